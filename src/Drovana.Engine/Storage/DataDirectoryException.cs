namespace Drovana.Engine;

/// <summary>The data directory cannot be used, or another instance holds it. The message is meant for the user.</summary>
public sealed class DataDirectoryException(string message, Exception? inner = null) : Exception(message, inner);

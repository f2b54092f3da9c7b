namespace Drovana.Engine;

/// <summary>The settings file is there but cannot be read (no permission, an I/O error). Starting anyway would
/// overwrite the player's profile, so the start stops; the message names the file and is meant for the user.</summary>
public sealed class SettingsStoreException(string message, Exception inner) : Exception(message, inner);

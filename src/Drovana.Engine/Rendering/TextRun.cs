namespace Drovana.Engine;

/// <summary>A stretch of text with one style: a colour and a size from tags, or null where no tag sets them.</summary>
public readonly record struct TextRun(string Text, Color? Color, int? Size);

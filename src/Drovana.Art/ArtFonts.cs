using Drovana.Engine;
using SkiaSharp;

namespace Drovana.Art;

/// <summary>The shipped typefaces (DejaVu Sans regular and bold), found under assets/fonts next to the program.</summary>
public sealed class ArtFonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private ArtFonts(SKTypeface regular, SKTypeface bold, string? directory)
    {
        Regular = regular;
        Bold = bold;
        Directory = directory;
    }

    public SKTypeface Regular { get; }

    public SKTypeface Bold { get; }

    /// <summary>The font folder in use, or null when the fonts were not found.</summary>
    public string? Directory { get; }

    /// <summary>Loads the shipped fonts, falling back to the system default (with one log line) when they are missing.</summary>
    public static ArtFonts Load(Log log)
    {
        var dir = FindDirectory();
        if (dir is not null)
        {
            var regular = SKTypeface.FromFile(Path.Combine(dir, RegularFile));
            var bold = SKTypeface.FromFile(Path.Combine(dir, BoldFile));
            if (regular is not null && bold is not null) return new ArtFonts(regular, bold, dir);
        }
        log.Warn("art: shipped fonts not found, using the system default");
        return new ArtFonts(SKTypeface.Default, SKTypeface.Default, null);
    }

    /// <summary>assets/fonts beside the program, else in the nearest parent folder that has one (a source checkout).</summary>
    public static string? FindDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, RegularFile))) return candidate;
        }
        return null;
    }
}

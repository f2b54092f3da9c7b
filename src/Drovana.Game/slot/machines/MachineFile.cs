using System.Text.Json;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// A machine as a JSON file, the form a designer edits: <see cref="Write"/> gives a definition's file and
/// <see cref="Read"/> reads one back, with every fault of the file named by its field and reason. The file is read
/// through the JSON document and written through the JSON writer, without reflection, so that trimming cannot cut
/// it and one pass over a broken file can name all its faults instead of the first.
/// </summary>
public static class MachineFile
{
    /// <summary>Largest file read, in bytes.</summary>
    public const int MaxBytes = Drovana.Engine.ResourceFolder.MaxBytes;

    public const int Reels = 5;
    public const int MinRows = 3, MaxRows = 4;
    public const int MaxStripCells = 180;
    public const int MinSymbols = 3;
    public const int MaxBets = 20, MaxFreeSpins = 1000, MaxLevel = 1000, MaxPickObjects = 12;
    public const double MaxPay = 100_000, MaxBet = 1_000_000;

    /// <summary>A symbol's name: also the name of its picture beside the file, so it holds no path.</summary>
    public const int MaxNameLength = 32;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
        // A field given twice is a fault, not a silent choice of one of the two.
        AllowDuplicateProperties = false,
    };

    /// <summary>The definition's file, indented.</summary>
    public static byte[] Write(SlotMachine machine)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", machine.SceneName);
            w.WriteNumber("levelToUnlock", machine.LevelToUnlock);
            w.WriteStartObject("grid");
            w.WriteNumber("reels", machine.Grid.Reels);
            w.WriteNumber("rows", machine.Grid.Rows);
            w.WriteEndObject();
            w.WriteNumber("iconsPerReel", machine.IconsPerReel);
            w.WriteNumber("iconsPerReelDifference", machine.IconsPerReelDifference);
            w.WriteStartArray("symbols");
            foreach (SymbolDefinition s in machine.Symbols)
            {
                w.WriteStartObject();
                w.WriteString("name", s.ArtKey);
                w.WriteString("role", JsonFields.NameOf(s.Role));
                w.WriteString("frequency", JsonFields.NameOf(s.Frequency));
                float[] pays = [s.XTwo, s.XThree, s.XFour, s.XFive];
                if (pays.Any(p => p != 0))
                {
                    w.WritePropertyName("pays");
                    w.WriteRawValue("{ " + string.Join(", ", pays.Select((p, i) => (Pay: p, Run: i + 2)).Where(p => p.Pay != 0)
                        .Select(p => $"\"{p.Run}\": {Number(p.Pay)}")) + " }");
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("stackedWild");
            w.WriteString("symbol", machine.Symbols[machine.StackedWild.FirstId].ArtKey);
            w.WriteNumber("pieces", machine.StackedWild.Pieces);
            w.WriteEndObject();
            w.WriteString("order", JsonFields.NameOf(machine.Order));
            Rows(w, "lines", machine.Lines.Select(line => List(Enumerable.Range(0, line.Reels).Select(r => (float)line[r]))), 1);
            Numbers(w, "bets", machine.BetAmounts.Select(b => b));
            w.WriteNumber("pickObjects", machine.PickObjects);
            Numbers(w, "pickPrizes", machine.PickPrizes.Select(p => p));
            Numbers(w, "freeSpins", machine.FreeSpins.Select(n => (float)n));
            w.WriteStartObject("rules");
            w.WriteNumber("bonusOfferSpins", machine.Rules.BonusOfferSpins);
            w.WriteNumber("grantedPicks", machine.Rules.GrantedPicks);
            w.WriteNumber("bigWinFactor", machine.Rules.BigWinFactor);
            w.WriteNumber("firstBonusGame", machine.Rules.FirstBonusGame);
            w.WriteEndObject();
            w.WriteStartObject("theme");
            foreach ((string name, Func<MachineTheme, string> key) in ThemeKeys)
                w.WriteString(name, key(machine.Theme));
            w.WriteEndObject();
            if (machine.HoldAndSpin is { } feature)
                HoldAndSpin(w, feature);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void HoldAndSpin(Utf8JsonWriter w, HoldAndSpinFeature feature)
    {
        w.WriteStartObject("holdAndSpin");
        w.WriteNumber("triggerCount", feature.TriggerCount);
        w.WriteNumber("respins", feature.Respins);
        w.WriteNumber("landChance", feature.LandChance);
        Rows(w, "values", feature.Values.Select(entry => entry.Value.IsJackpot
            ? $"{{ \"jackpot\": \"{JsonFields.NameOf(entry.Value.Jackpot)}\", \"weight\": {entry.Weight} }}"
            : $"{{ \"multiple\": {Number(entry.Value.Multiple)}, \"weight\": {entry.Weight} }}"), 2);
        Jackpots j = feature.Jackpots;
        w.WritePropertyName("jackpots");
        w.WriteRawValue($"{{ \"mini\": {Number(j.Mini)}, \"minor\": {Number(j.Minor)}, \"major\": {Number(j.Major)}, \"grand\": {Number(j.Grand)} }}");
        w.WriteEndObject();
    }

    /// <summary>A list of short entries, one a line, as a designer reads them; <paramref name="depth"/> is the
    /// list's own nesting.</summary>
    private static void Rows(Utf8JsonWriter w, string name, IEnumerable<string> entries, int depth)
    {
        string indent = new(' ', 2 * depth);
        w.WritePropertyName(name);
        w.WriteRawValue("[\n" + string.Join(",\n", entries.Select(e => indent + "  " + e)) + "\n" + indent + "]");
    }

    /// <summary>A list of numbers on one line.</summary>
    private static void Numbers(Utf8JsonWriter w, string name, IEnumerable<float> values)
    {
        w.WritePropertyName(name);
        w.WriteRawValue(List(values));
    }

    private static string List(IEnumerable<float> values) => "[" + string.Join(", ", values.Select(Number)) + "]";

    /// <summary>A number in its shortest form that reads back as the same float.</summary>
    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The theme's fields as the file names them. A file's theme takes its keys from the built-in
    /// machines' themes, whose art and sounds the game has.</summary>
    private static readonly (string Name, Func<MachineTheme, string> Key)[] ThemeKeys =
    [
        ("symbolArt", t => t.SymbolArt),
        ("backdrop", t => t.Backdrop),
        ("freeSpinBackdrop", t => t.FreeSpinBackdrop),
        ("reelFrame", t => t.ReelFrame),
        ("lobbyIcon", t => t.LobbyIcon),
        ("reelStopSound", t => t.ReelStopSound),
        ("music", t => t.Music),
    ];

    /// <summary>
    /// Reads a machine file: the machine, or every fault found (a JSON syntax fault stops the reading at once, with
    /// its line and position). <paramref name="hasPicture"/> says whether a symbol name has a picture (built-in art
    /// of that name, or a PNG beside the file).
    /// </summary>
    public static MachineFileResult Read(ReadOnlySpan<byte> json, Func<string, bool> hasPicture)
    {
        if (json.Length > MaxBytes)
            return MachineFileResult.Broken(new FieldError("(file)", $"is {json.Length} bytes, above the {MaxBytes} a machine file may have"));
        // The document reads names and texts as UTF-16 on demand, and bad bytes would throw there, mid-reading.
        if (!System.Text.Unicode.Utf8.IsValid(json))
            return MachineFileResult.Broken(new FieldError("(file)", "is not UTF-8 text"));
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json.ToArray(), Options);
        }
        catch (JsonException e)
        {
            return MachineFileResult.Broken(new FieldError("(file)", e.LineNumber is { } line
                ? $"is not JSON at line {line + 1}, position {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}"
                : $"cannot be read: {FirstSentence(e.Message)}"));
        }
        using (document)
        {
            var errors = new List<FieldError>();
            SlotMachine? machine = JsonFields.Of(document.RootElement, "", errors) is { } root
                ? new MachineReader(root, errors, hasPicture).Machine()
                : null;
            return errors.Count == 0 && machine is not null
                ? new MachineFileResult(machine, [])
                : new MachineFileResult(null, errors);
        }
    }

    /// <summary>The parser's message without the path and position it appends (given apart).</summary>
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0)
            cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }

    /// <summary>The keys of every built-in machine's theme for each theme field.</summary>
    internal static IEnumerable<(string Name, string[] Keys)> BuiltInThemeKeys() =>
        ThemeKeys.Select(k => (k.Name, Machines.All.Select(m => k.Key(m.Theme)).Distinct().ToArray()));

    /// <summary>Whether <paramref name="name"/> can name a symbol: lower-case letters, digits and inner dashes.</summary>
    public static bool IsSymbolName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name[0] != '-' && name[^1] != '-' &&
        name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');

    /// <summary>Whether <paramref name="name"/> can name a machine (its scene): letters and digits.</summary>
    public static bool IsMachineName(string name) =>
        name.Length is > 0 and <= MaxNameLength && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>A text from the file as a reason shows it, cut short.</summary>
    internal static string Quote(string text) => text.Length <= 40 ? $"'{text}'" : $"'{text[..40]}…'";
}

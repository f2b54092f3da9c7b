/*
 * Checks the JSON form of a slot machine in both directions: MachineFile.Write exports a
 * definition, and MachineFile.Read gives back either a machine or a list of faults. Most tests
 * export a built-in machine, change the JSON and read it again. Exported gives the tree to edit,
 * Edited makes one change written as text, and the Read helpers supply the lookup for symbol
 * pictures. The remaining tests feed in text that is no machine at all, is too large or is damaged
 * at random, and expect faults, not exceptions.
 */
using System.Text;
using System.Text.Json.Nodes;
using Drovana.Engine;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Slot;

/// <summary>A machine as a designer's JSON file: written from a definition, read back, and every fault named.</summary>
public class MachineFileTests
{
    /// <summary>
    /// The cases carry only the scene name, by which the test looks the machine up again, so the
    /// names have to be unique.
    /// </summary>
    public static TheoryData<string> BuiltIn() => new(Machines.All.Select(m => m.SceneName));

    /// <summary>
    /// The second argument tells the reader whether a symbol name has a picture. Here only the
    /// built-in pictures count, so a name such as "kraken" is refused.
    /// </summary>
    private static MachineFileResult Read(byte[] json) => MachineFile.Read(json, name => MachineFiles.BuiltInPicture(name) is not null);

    private static MachineFileResult Read(string json) => Read(Encoding.UTF8.GetBytes(json));

    [Theory]
    [MemberData(nameof(BuiltIn))]
    public void A_built_in_machines_file_reads_back_as_the_same_definition(string name)
    {
        SlotMachine machine = Machines.All.Single(m => m.SceneName == name);
        MachineFileResult result = Read(MachineFile.Write(machine));

        Assert.Empty(result.Faults);
        SameDefinition(machine, result.Machine!);
    }

    /// <summary>Every field of the definition, the lists by their entries.</summary>
    internal static void SameDefinition(SlotMachine expected, SlotMachine actual)
    {
        // The fields are listed by hand, so one added to SlotMachine is not compared until it is
        // added here too.
        Assert.Equal(
            (expected.SceneName, expected.LevelToUnlock, expected.Grid, expected.IconsPerReel, expected.IconsPerReelDifference),
            (actual.SceneName, actual.LevelToUnlock, actual.Grid, actual.IconsPerReel, actual.IconsPerReelDifference));
        Assert.Equal(expected.Symbols.ToArray(), actual.Symbols.ToArray());
        Assert.Equal((expected.StackedWild, expected.Order), (actual.StackedWild, actual.Order));
        Assert.Equal(expected.Lines.ToArray(), actual.Lines.ToArray());
        Assert.Equal(expected.BetAmounts.ToArray(), actual.BetAmounts.ToArray());
        Assert.Equal((expected.PickObjects, expected.Rules, expected.Theme), (actual.PickObjects, actual.Rules, actual.Theme));
        Assert.Equal(expected.PickPrizes.ToArray(), actual.PickPrizes.ToArray());
        Assert.Equal(expected.FreeSpins.ToArray(), actual.FreeSpins.ToArray());
        // Settles first that both have the feature or both lack it, so the block below can rely on
        // the actual one being there.
        Assert.Equal(expected.HoldAndSpin is null, actual.HoldAndSpin is null);
        if (expected.HoldAndSpin is { } feature)
        {
            // Emptying Values on both sides lets the record's own equality compare all its other
            // fields; the list is then compared entry by entry on the next line.
            Assert.Equal(feature with { Values = [] }, actual.HoldAndSpin! with { Values = [] });
            Assert.Equal(feature.Values, actual.HoldAndSpin!.Values);
        }
    }

    [Fact]
    public void Edited_values_reach_the_definition()
    {
        JsonObject file = Exported();
        file["name"] = "MoonCopy";
        // Runs of 2 and 4 are left out on purpose: they must read as a pay of 0, as the expected
        // definition below shows.
        file["symbols"]![0]!["pays"] = new JsonObject { ["3"] = 7.5, ["5"] = 120 };
        file["symbols"]![0]!["frequency"] = "rare";
        // Replaces the whole list, so the machine must end up with just these two lines and none
        // of the exported ones.
        file["lines"] = new JsonArray(new JsonArray(0, 1, 2, 3, 3), new JsonArray(3, 3, 3, 3, 3));
        // The position in the list is the number of scatters, so entry 3 is what FreeSpinsFor(3)
        // returns.
        file["freeSpins"]![3] = 10;

        SlotMachine machine = Read(file.ToJsonString()).Machine!;

        Assert.Equal(new SymbolDefinition("mushroom", SymbolRole.Paying, IconInfo.Frequency.Rare, 0, 7.5f, 0, 120), machine.Symbols[0]);
        Assert.Equal([new PaylineRows(0, 1, 2, 3, 3), new PaylineRows(3, 3, 3, 3, 3)], machine.Lines.ToArray());
        Assert.Equal(("MoonCopy", 10), (machine.SceneName, machine.FreeSpinsFor(3)));
    }

    /// <summary>One edit of a built-in machine's exported file each, and the one fault it must give: field and
    /// reason.</summary>
    public static TheoryData<string, string, string, string> BrokenFiles() => new()
    {
        { "MoonGrove", "lines[3] = [0, 1, 4, 1, 0]", "lines[3][2]", "row 4 leaves the window's 4 rows (0 to 3)" },
        { "MoonGrove", "lines[0] = [0, 1, 2, 1]", "lines[0]", "has 4 rows, not one for each of the 5 reels" },
        { "MoonGrove", "lines[5] = [1, 1, 1, 1, 1]", "lines[5]", "is the same line as lines[0]" },
        { "MoonGrove", "lines[2] = [0, 1, -1, 1, 0]", "lines[2][2]", "must be a whole number from 0 to 3, not -1" },
        { "MoonGrove", "symbols[0].pays = {\"6\": 500}", "symbols[0].pays.6", "a run of 6 is longer than the 5 reels" },
        { "MoonGrove", "symbols[0].pays = {\"1\": 2}", "symbols[0].pays.1", "a run is a number of reels from 2" },
        { "MoonGrove", "symbols[7].pays = {\"3\": 2}", "symbols[7].pays", "a scatter symbol pays no line" },
        { "MoonGrove", "iconsPerReel = 7", "iconsPerReel", "a strip of 7 cells cannot hold the old window below the new one (8 cells for 4 rows)" },
        { "MoonGrove", "iconsPerReelDifference = 60", "iconsPerReelDifference", "the last reel's strip would have 260 cells, above the 180 a strip may have" },
        { "MoonGrove", "symbols[7].role = \"paying\"", "symbols", "needs one scatter symbol (the boosts act on it), has 0" },
        { "MoonGrove", "symbols[2].frequency = \"often\"", "symbols[2].frequency", "unknown frequency class 'often' (mostCommon, common, lessCommon, rare)" },
        { "MoonGrove", "symbols[2].role = \"joker\"", "symbols[2].role", "unknown role 'joker' (paying, wild, scatter, bonus, coin)" },
        { "MoonGrove", "symbols[3].name = \"acorn\"", "symbols[3].name", "'acorn' is also the name of symbols[1]" },
        { "MoonGrove", "symbols[3].name = \"../../etc/passwd\"", "symbols[3].name", "'../../etc/passwd' must be 1 to 32 lower-case letters, digits and inner dashes" },
        { "MoonGrove", "symbols[3].name = \"kraken\"", "symbols[3].name", "no built-in symbol picture is named 'kraken' and there is no kraken.png beside the file" },
        { "MoonGrove", "stackedWild.symbol = \"fox\"", "stackedWild.pieces", "the wild's pieces are symbols[6] to [7] and symbols[6] ('fox') is no wild" },
        { "MoonGrove", "stackedWild.pieces = 3", "stackedWild.pieces", "3 pieces from symbols[14] run past the table's 16 symbols" },
        { "MoonGrove", "stackedWild.symbol = \"tree-top\"", "stackedWild.pieces", "2 pieces from symbols[15] run past the table's 16 symbols" },
        { "MoonGrove", "stackedWild.symbol = \"owl\"", "stackedWild.pieces", "the wild's pieces are symbols[9] to [10] and symbols[10] ('stag') is no wild" },
        { "MoonGrove", "symbols[4] = {\"name\": \"lighthouse\", \"role\": \"scatter\", \"frequency\": \"rare\"}", "symbols", "needs one scatter symbol (the boosts act on it), has 2" },
        { "MoonGrove", "symbols[8].role = \"paying\"", "symbols", "needs a bonus or a coin symbol (the more-bonus boost acts on it), has neither" },
        { "MoonGrove", "symbols[8].role = \"coin\"", "holdAndSpin", "is missing: the coin symbol starts the feature" },
        { "MoonGrove", "grid.rows = 5", "grid.rows", "must be a whole number from 3 to 4, not 5" },
        { "MoonGrove", "bets[3] = 4", "bets[3]", "must be at least bets[2] (5): the bets rise" },
        { "MoonGrove", "bets[0] = 0", "bets[0]", "must be above 0" },
        { "MoonGrove", "freeSpins[2] = 1", "freeSpins[2]", "2 scatters award no free spins: a series starts at 3" },
        { "MoonGrove", "freeSpins = [0, 0, 0, 3]", "freeSpins", "must have 21 entries, not 4" },
        { "MoonGrove", "pickPrizes = [5, 10]", "pickPrizes", "must have 12 entries, not 2" },
        { "MoonGrove", "rules.grantedPicks = 13", "rules.grantedPicks", "must be a whole number from 1 to 12, not 13" },
        { "MoonGrove", "theme.backdrop = \"/etc/passwd\"", "theme.backdrop", "'/etc/passwd' is no built-in machine's (slotbg/night, coralbg/day)" },
        { "MoonGrove", "order = \"fromMiddle\"", "order", "unknown payout order 'fromMiddle' (fromLeft, fromRight)" },
        { "MoonGrove", "name = \"Moon Grove!\"", "name", "'Moon Grove!' must be 1 to 32 letters and digits, from a letter" },
        { "MoonGrove", "levelToUnlock = \"five\"", "levelToUnlock", "must be a whole number from 1 to 1000, not \"five\"" },
        { "MoonGrove", "levelToUnlock = 2.5", "levelToUnlock", "must be a whole number from 1 to 1000, not 2.5" },
        { "MoonGrove", "bets = {}", "bets", "must be a list, not an object" },
        { "MoonGrove", "rules = null", "rules", "must be an object, not null" },
        { "MoonGrove", "symbols[0].colour = \"red\"", "symbols[0].colour", "unknown field" },
        { "MoonGrove", "iconsPerReel = -", "iconsPerReel", "is missing" },
        { "CoralCove", "holdAndSpin.landChance = 1.5", "holdAndSpin.landChance", "must be a chance from 0 to 1" },
        { "CoralCove", "holdAndSpin.triggerCount = 16", "holdAndSpin.triggerCount", "must be from 1 to the cell count 15" },
        { "CoralCove", "holdAndSpin.values[0] = {\"multiple\": 2, \"jackpot\": \"mini\", \"weight\": 5}", "holdAndSpin.values[0]", "a coin carries a multiple of the total bet or a jackpot, one of the two" },
        { "CoralCove", "holdAndSpin.values[1] = {\"jackpot\": \"grand\", \"weight\": 5}", "holdAndSpin.values[1].jackpot", "must be Mini, Minor or Major (a full grid pays the Grand)" },
        { "CoralCove", "holdAndSpin.values[2].weight = 0", "holdAndSpin.values[2].weight", "must be at least 1" },
        { "CoralCove", "holdAndSpin.jackpots.major = -", "holdAndSpin.jackpots.major", "is missing" },
        { "CoralCove", "holdAndSpin.respins = \"three\"", "holdAndSpin.respins", "must be a whole number, not \"three\"" },
        { "CoralCove", "holdAndSpin = -", "holdAndSpin", "is missing: the coin symbol starts the feature" },
        { "CoralCove", "symbols[11].role = \"bonus\"", "holdAndSpin", "needs a coin symbol to start it" },
    };

    /// <summary>
    /// Each row starts from a file that reads without faults, so whatever is reported comes from
    /// the edit. Two of them worked out: "tree-top" is symbols[15], the last of 16, so a wild of 2
    /// pieces starting there would need a symbols[16]. MoonGrove's window of 5 × 4 cells can hold 0
    /// to 20 scatters, hence the 21 entries asked of freeSpins.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_its_fault_and_gives_no_machine(string machine, string edit, string field, string reason)
    {
        MachineFileResult result = Read(Edited(edit, Machines.All.Single(m => m.SceneName == machine)));

        Assert.Null(result.Machine);
        // The list must hold this one fault and nothing more, so a check that cannot work on a
        // value already found wrong has to keep quiet and not add a second message.
        Assert.Equal([new FieldError(field, reason)], result.Faults);
    }

    [Fact]
    public void Every_fault_of_a_file_is_named_in_one_reading()
    {
        // Four faults in four separate sections, so that the reader has to go on after each of
        // them.
        JsonObject file = Exported();
        file["lines"]![1] = new JsonArray(0, 0, 9, 0, 0);
        file["symbols"]![4]!["frequency"] = "sometimes";
        file["bets"]![1] = -2;
        file["theme"]!.AsObject().Remove("music");

        MachineFileResult result = Read(file.ToJsonString());

        // The order is that in which the reader checks the sections, symbols before lines, and not
        // the order of the edits above, which starts with the lines.
        Assert.Equal(["symbols[4].frequency", "lines[1][2]", "bets[1]", "theme.music"], result.Faults.Select(f => f.Field));
    }

    public static TheoryData<string, string> NotJson() => new()
    {
        { "{\n  \"name\": \"X\",\n  \"grid\": { \"reels\": 5 \"rows\": 4 }\n}", "(file): is not JSON at line 3, position 24: '\"' is invalid after a value. Expected either ',', '}', or ']'." },
        { "{\n  \"name\": 'X'\n}", "(file): is not JSON at line 2, position 11" },
        { "", "(file): is not JSON at line 1, position 1" },
        { "[1, 2]", ": must be an object, not a list" },
        { "{\n  \"name\": \"A\",\n  \"name\": \"B\"\n}", "(file): cannot be read: Duplicate property 'name'" },
        { new string('[', 100) + new string(']', 100), "(file): is not JSON at line 1, position 17" },
    };

    [Theory]
    [MemberData(nameof(NotJson))]
    public void A_file_that_is_not_a_machines_json_says_where(string text, string fault)
    {
        MachineFileResult result = Read(text);

        Assert.Null(result.Machine);
        // Exactly one fault, written as field, colon, reason. Only its beginning is compared, so
        // rows may leave out the rest of the parser's message.
        Assert.StartsWith(fault, Assert.Single(result.Faults).ToString());
    }

    [Fact]
    public void A_file_above_the_size_bound_is_not_parsed()
    {
        // The run of x alone is MaxBytes long, and the text around it takes the file over the
        // bound. The text is valid JSON, so parsing it would lead to faults on missing fields such
        // as the grid, and not to the single "(file)" fault expected here.
        var text = Encoding.UTF8.GetBytes("{\"name\": \"" + new string('x', MachineFile.MaxBytes) + "\"}");

        Assert.Equal("(file)", Assert.Single(Read(text).Faults).Field);
    }

    /// <summary>Every cut of the file and seeded byte changes: each reads as faults or a machine, never a throw.</summary>
    [Fact]
    public void No_damage_to_a_file_throws()
    {
        // Exported once and then only copied from: the cuts and the trials below must each start
        // from the undamaged bytes.
        byte[] file = MachineFile.Write(Machines.MoonGrove);
        // The last cut that is whole is the file without its closing brace.
        for (int length = 0; length < file.AsSpan().TrimEnd("\n"u8).Length; length++)
            Assert.NotEmpty(Read(file[..length]).Faults);
        // A fixed seed makes the same damage in each run, so a failure can be repeated.
        var random = new Xoshiro256(7);
        // Mostly characters that JSON itself uses, so that a good part of the damaged files gets
        // past the parser to the later checks. The é is cast to the single byte E9, which is not
        // valid UTF-8 when one of the other characters follows it.
        byte[] noise = "0123456789-.,:[]{}\"e a-z\u00e9\\/".Select(c => (byte)c).ToArray();
        for (int trial = 0; trial < 3000; trial++)
        {
            // A fresh copy for each trial keeps the damage at three bytes at most; otherwise it
            // would pile up until hardly any file could be parsed.
            byte[] damaged = (byte[])file.Clone();
            for (int k = 0; k < 3; k++)
                damaged[random.Range(0, damaged.Length)] = noise[random.Range(0, noise.Length)];
            MachineFileResult result = Read(damaged);
            // Exclusive or: a result has a machine or faults, never both and never neither. Either
            // outcome is allowed, since a changed digit may still leave a valid machine.
            Assert.True(result.Machine is not null ^ result.Faults.Count > 0);
        }
    }

    /// <summary>
    /// Writes and parses anew at each call, so a test may change the tree it gets without touching
    /// the machine or another test's tree. Without an argument it exports MoonGrove.
    /// </summary>
    internal static JsonObject Exported(SlotMachine? machine = null) =>
        JsonNode.Parse(MachineFile.Write(machine ?? Machines.MoonGrove))!.AsObject();

    /// <summary>The exported machine (MoonGrove) with one edit: "path = json", the path's value replaced (a value
    /// of "-" removes the field).</summary>
    private static string Edited(string edit, SlotMachine? machine = null)
    {
        JsonObject file = Exported(machine);
        // Splits at the first " = " with its spaces, so the value after it may contain anything,
        // further equals signs included.
        int eq = edit.IndexOf(" = ", StringComparison.Ordinal);
        string path = edit[..eq], value = edit[(eq + 3)..];
        // Turns indexes into ordinary steps: "symbols[0].pays" becomes "symbols.0.pays" and then
        // the three steps symbols, 0 and pays.
        string[] steps = path.Replace("]", "").Replace('[', '.').Split('.');
        // Walks down to the parent of the last step, because a node is replaced or removed through
        // its parent. A step that parses as a number indexes a list; any other is a property name.
        // All steps but the last must exist already.
        JsonNode parent = file;
        foreach (string step in steps[..^1])
            parent = int.TryParse(step, out int i) ? parent[i]! : parent[step]!;
        string last = steps[^1];
        // "-" is not JSON, so null is parsed in its place and left unused when the field is
        // removed. This differs from the edit "rules = null", which keeps the field with a null
        // value. Removal works for named fields only: for a list index the first branch below
        // would store null.
        JsonNode? node = JsonNode.Parse(value == "-" ? "null" : value);
        if (int.TryParse(last, out int index))
            parent[index] = node;
        else if (value == "-")
            parent.AsObject().Remove(last);
        else
            parent[last] = node;
        // Setting a name that does not exist yet adds it, which is how the edit with "colour"
        // brings in an unknown field.
        return file.ToJsonString();
    }
}

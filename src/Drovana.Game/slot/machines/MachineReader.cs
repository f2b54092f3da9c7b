/*
 * Builds a machine from the parsed root object in one pass: Machine calls a reader for each field
 * group, and each reader returns its value or null. Faults do not stop the pass; they gather in
 * one error list, which the caller also hands to the root's JsonFields, and a single entry there
 * keeps the machine out. Order matters, since the grid is read before the strips, pays, lines,
 * free spins and hold-and-spin feature that use its size, and the symbols before the stacked wild
 * and the feature that look into them. A reader whose input is null loosens its limits or gives up
 * quietly, so that one fault does not set off others.
 */
using System.Globalization;
using System.Text.Json;
using Drovana.Game.Rules;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// Reads a machine file's root object into a <see cref="SlotMachine"/> and holds it to what the game can play:
/// every check runs as soon as the fields it needs were read, so a file with several faults gets them all.
/// </summary>
internal sealed class MachineReader(JsonFields root, List<FieldError> errors, Func<string, bool> hasPicture)
{
    /// <summary>The fewest scatters that start free spins, as the payout evaluation counts them.</summary>
    private const int MinScatters = 3;

    private const int MaxBonusPosition = 99;

    /// <summary>
    /// Set once by Machine before the readers that use it. Null means the grid was missing or
    /// faulty: Strips then assumes one row and Pays the usual five reels, while Line, FreeSpins and
    /// HoldAndSpin give no value.
    /// </summary>
    private GridLayout? _grid;

    /// <summary>The machine, or null when a fault was found.</summary>
    public SlotMachine? Machine()
    {
        string? name = root.Text("name");
        if (name is not null && !MachineFile.IsMachineName(name))
            root.Fault("name", $"{MachineFile.Quote(name)} must be 1 to {MachineFile.MaxNameLength} letters and digits, from a letter");
        int? level = root.Int("levelToUnlock", 1, MachineFile.MaxLevel);
        _grid = Grid();
        (int? perReel, int? difference) = Strips();
        List<SymbolDefinition>? symbols = Symbols();
        WildGroup? wild = StackedWild(symbols);
        PayoutOrder? order = root.Choice<PayoutOrder>("order", "payout order");
        List<PaylineRows>? lines = Lines();
        List<float>? bets = Bets();
        int? pickObjects = root.Int("pickObjects", MachineFile.Reels, MachineFile.MaxPickObjects);
        List<float>? pickPrizes = PickPrizes(pickObjects);
        List<int>? freeSpins = FreeSpins();
        MachineRules? rules = Rules(pickObjects);
        MachineTheme? theme = Theme();
        HoldAndSpinFeature? holdAndSpin = HoldAndSpin(symbols);
        // Comes after the last reader, when all the root's fields, the optional holdAndSpin
        // included, have been asked for. The nested objects keep the same order.
        root.Finish();

        // The null-forgiving marks below rest on this test: a reader that returns null must have
        // left a fault, or waited on a value that did. A null without one would throw here or end
        // up inside the machine. Only holdAndSpin may be null without a fault, for a machine
        // without the feature.
        if (errors.Count > 0)
            return null;
        return new SlotMachine
        {
            SceneName = name!,
            LevelToUnlock = level!.Value,
            Grid = _grid!.Value,
            IconsPerReel = perReel!.Value,
            IconsPerReelDifference = difference!.Value,
            Symbols = [.. symbols!],
            StackedWild = wild!.Value,
            Order = order!.Value,
            Lines = [.. lines!],
            BetAmounts = [.. bets!],
            PickObjects = pickObjects!.Value,
            PickPrizes = [.. pickPrizes!],
            FreeSpins = [.. freeSpins!],
            Rules = rules!,
            Theme = theme!,
            HoldAndSpin = holdAndSpin,
        };
    }

    /// <summary>
    /// Both sizes are read before either is tested, so a grid wrong in both gets two faults. The
    /// lower and upper limit for reels are the same number, so only 5 passes; rows may be 3 or 4.
    /// </summary>
    private GridLayout? Grid()
    {
        if (root.Object("grid") is not { } grid)
            return null;
        int? reels = grid.Int("reels", MachineFile.Reels, MachineFile.Reels);
        int? rows = grid.Int("rows", MachineFile.MinRows, MachineFile.MaxRows);
        grid.Finish();
        return reels is { } r && rows is { } w ? new GridLayout(r, w) : null;
    }

    /// <summary>
    /// Returns the two strip sizes, each null on its own when faulty. The smallest strip is twice
    /// the rows: 6 cells for 3 rows, 8 for 4, and 2 when the grid could not be read.
    /// </summary>
    private (int?, int?) Strips()
    {
        // A build copies the old window into a strip's bottom cells, below the new window at its top.
        int minimum = 2 * (_grid?.Rows ?? 1);
        // A whole number from 0 to just below the minimum gets the reason that explains the two
        // windows. A negative, fractional, oversized or non-number value goes on to root.Int for
        // the general range check.
        int? perReel = root.Element("iconsPerReel") is { } e
            ? e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n) && n < minimum && n >= 0
                ? Fail<int>("iconsPerReel", $"a strip of {n} cells cannot hold the old window below the new one ({minimum} cells for {minimum / 2} rows)")
                : root.Int(e, "iconsPerReel", minimum, MachineFile.MaxStripCells)
            : null;
        int? difference = root.Int("iconsPerReelDifference", 0, MachineFile.MaxStripCells);
        // The difference counts once for each reel after the first, so the fifth strip is the
        // longest. With 40 cells and a difference of 35 it has 40 + 4 * 35 = 180 and passes; a
        // difference of 36 gives 184 and a fault.
        if (perReel is { } p && difference is { } d && p + (MachineFile.Reels - 1) * d > MachineFile.MaxStripCells)
            return (p, Fail<int>("iconsPerReelDifference",
                $"the last reel's strip would have {p + (MachineFile.Reels - 1) * d} cells, above the {MachineFile.MaxStripCells} a strip may have"));
        return (perReel, difference);
    }

    private List<SymbolDefinition>? Symbols()
    {
        // Shared by the Symbol calls for this one array, which fill it as they go, so that a name
        // taken by an earlier entry is noticed. The comparison is by exact characters.
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        List<SymbolDefinition>? symbols = root.Objects("symbols", MachineFile.MinSymbols, WindowLanes.MaxSymbols,
            (e, path) => Symbol(e, path, names));
        if (symbols is null)
            return null;
        int scatters = symbols.Count(s => s.Role == SymbolRole.Scatter);
        if (scatters != 1)
            root.Fault("symbols", $"needs one scatter symbol (the boosts act on it), has {scatters}");
        // Each role is counted by itself, so one bonus and one coin symbol may stand in the same
        // table. Together with the next check, a table has one of them or both.
        foreach (SymbolRole role in new[] { SymbolRole.Bonus, SymbolRole.Coin })
        {
            int count = symbols.Count(s => s.Role == role);
            if (count > 1)
                root.Fault("symbols", $"may have one {JsonFields.NameOf(role)} symbol, has {count}");
        }
        if (!symbols.Any(s => s.Role is SymbolRole.Bonus or SymbolRole.Coin))
            root.Fault("symbols", "needs a bonus or a coin symbol (the more-bonus boost acts on it), has neither");
        if (!symbols.Any(s => s.Role == SymbolRole.Paying))
            root.Fault("symbols", "needs a paying symbol, has none");
        return symbols;
    }

    /// <summary>
    /// Reads all four fields before deciding, so one entry can report a bad name, role, frequency
    /// and pays together. The definition is made only when all four gave a value.
    /// </summary>
    private SymbolDefinition? Symbol(JsonElement e, string path, Dictionary<string, int> names)
    {
        if (root.Nested(e, path) is not { } s)
            return null;
        string? name = s.Text("name");
        if (name is not null)
        {
            if (!MachineFile.IsSymbolName(name))
            {
                // A malformed name is dropped and never reaches the picture lookup, which
                // therefore sees only names that hold no path.
                s.Fault(s.Child("name"), $"{MachineFile.Quote(name)} must be 1 to {MachineFile.MaxNameLength} lower-case letters, digits and inner dashes");
                name = null;
            }
            else if (names.TryGetValue(name, out int first))
            {
                // The name is kept here, so the entry still becomes a definition and the checks on
                // the whole table can count it. The fault alone keeps the machine out.
                s.Fault(s.Child("name"), $"'{name}' is also the name of symbols[{first}]");
            }
            else
            {
                names[name] = names.Count;
                if (!hasPicture(name))
                    s.Fault(s.Child("name"), $"no built-in symbol picture is named '{name}' and there is no {name}.png beside the file");
            }
        }
        SymbolRole? role = s.Choice<SymbolRole>("role", "role");
        IconInfo.Frequency? frequency = s.Choice<IconInfo.Frequency>("frequency", "frequency class");
        float[]? pays = Pays(s, role);
        s.Finish();
        return name is not null && role is { } r && frequency is { } f && pays is not null
            ? new SymbolDefinition(name, r, f, pays[0], pays[1], pays[2], pays[3])
            : null;
    }

    /// <summary>The pays of runs 2 to 5, by run; absent ones pay nothing.</summary>
    private float[]? Pays(JsonFields symbol, SymbolRole? role)
    {
        // Slot 0 holds the pay for a run of 2 and slot 3 for a run of 5. Pays of 5 for run 3 and
        // 100 for run 5 become 0, 5, 0, 100. Without the field, all four stay 0, which is no
        // fault.
        var pays = new float[4];
        if (symbol.Element("pays", optional: true) is not { } e)
            return pays;
        // Has to come before the loop, because EnumerateObject throws on a value that is not an
        // object.
        if (symbol.Nested(e, symbol.Child("pays")) is not { } runs)
            return null;
        // Turns false at the first bad run and stays so, while the loop goes on to name the faults
        // of the remaining runs.
        bool whole = true;
        int reels = _grid?.Reels ?? MachineFile.Reels;
        foreach (JsonProperty run in e.EnumerateObject())
        {
            string path = runs.Child(run.Name);
            runs.Element(run.Name);
            // NumberStyles.None takes digits only, so a sign or a space in the run's name is
            // refused, as is a number too large for an int.
            if (!int.TryParse(run.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int length) || length < 2)
            {
                whole = Fault(path, "a run is a number of reels from 2");
                continue;
            }
            // Also keeps the index below in range: a run is at most 5 here, so length - 2 is at
            // most 3. Allowing more reels would need a longer array.
            if (length > reels)
            {
                whole = Fault(path, $"a run of {length} is longer than the {reels} reels");
                continue;
            }
            if (runs.Number(run.Value, path, 0, MachineFile.MaxPay) is { } pay)
                pays[length - 2] = (float)pay;
            else
                whole = false;
        }
        runs.Finish();
        // The pattern covers the three roles as a whole before the pays are looked at. Pays
        // written out as 0 are accepted for them, wilds may pay, and a role that could not be read
        // skips the check.
        if (role is SymbolRole.Scatter or SymbolRole.Bonus or SymbolRole.Coin && pays.Any(p => p != 0))
            whole = Fault(symbol.Child("pays"), $"a {JsonFields.NameOf(role.Value)} symbol pays no line");
        return whole ? pays : null;
    }

    /// <summary>
    /// The group is stored as an index into the symbol table and a count. In a table of 9 symbols,
    /// a wild at index 6 with 3 pieces passes, as 6 + 3 = 9; at index 5 its pieces would leave the
    /// last symbol outside. A wild of one piece may stand anywhere.
    /// </summary>
    private WildGroup? StackedWild(List<SymbolDefinition>? symbols)
    {
        if (root.Object("stackedWild") is not { } wild)
            return null;
        string? name = wild.Text("symbol");
        int? pieces = wild.Int("pieces", 1, MachineFile.MaxRows);
        wild.Finish();
        if (name is null || pieces is not { } n || symbols is null)
            return null;
        int first = symbols.FindIndex(s => s.ArtKey == name);
        if (first < 0)
            return Fail<WildGroup>(wild.Child("symbol"), $"no symbol is named {MachineFile.Quote(name)}");
        // Must precede the loop, which indexes the table up to first + n - 1.
        if (first + n > symbols.Count)
            return Fail<WildGroup>(wild.Child("pieces"), $"{n} pieces from symbols[{first}] run past the table's {symbols.Count} symbols");
        for (int i = first; i < first + n; i++)
            if (symbols[i].Role != SymbolRole.Wild)
                return Fail<WildGroup>(wild.Child("pieces"), $"the wild's pieces are symbols[{first}] to [{first + n - 1}] and symbols[{i}] ('{symbols[i].ArtKey}') is no wild");
        // Only the first piece is drawn; the others are placed above it and close the table.
        if (n > 1 && first + n != symbols.Count)
            return Fail<WildGroup>(wild.Child("symbol"), $"a wild of {n} pieces closes the table: its pieces must be the last {n} symbols");
        return new WildGroup(first, n);
    }

    private List<PaylineRows>? Lines()
    {
        List<PaylineRows>? lines = root.Array("lines", 1, LineWins.MaxLines, Line);
        if (lines is null)
            return null;
        for (int i = 0; i < lines.Count; i++)
        {
            int same = lines.IndexOf(lines[i]);
            if (same < i)
                Fault($"lines[{i}]", $"is the same line as lines[{same}]");
        }
        return lines;
    }

    private PaylineRows? Line(JsonElement e, string path)
    {
        // Without the grid neither the number of entries nor the highest row is known. No fault is
        // added, because the grid's own already keeps the machine out.
        if (_grid is not { } grid)
            return null;
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() != grid.Reels)
            return Fail<PaylineRows>(path, $"has {e.GetArrayLength()} rows, not one for each of the {grid.Reels} reels");
        // A line is one row index per reel. In a window of 3 rows, 0 to 2 pass and 3 gets the
        // reason that names the window; negative or non-integer cells are left to root.Int.
        List<int>? rows = JsonFields.Array(e, path, grid.Reels, grid.Reels, (cell, at) =>
            cell.ValueKind == JsonValueKind.Number && cell.TryGetInt32(out int row) && row >= 0 && row >= grid.Rows
                ? Fail<int>(at, $"row {row} leaves the window's {grid.Rows} rows (0 to {grid.Rows - 1})")
                : root.Int(cell, at, 0, grid.Rows - 1), errors);
        return rows is null ? null : new PaylineRows([.. rows]);
    }

    private List<float>? Bets()
    {
        List<float>? bets = root.Array("bets", 1, MachineFile.MaxBets, (e, path) => Positive(e, path, MachineFile.MaxBet));
        if (bets is null)
            return null;
        // Only a drop is a fault, so equal neighbours pass: 1, 5, 5, 10 is accepted, while 1, 5, 3
        // gets a fault at bets[2].
        for (int i = 1; i < bets.Count; i++)
            if (bets[i] < bets[i - 1])
                Fault($"bets[{i}]", $"must be at least bets[{i - 1}] ({bets[i - 1].ToString(CultureInfo.InvariantCulture)}): the bets rise");
        return bets;
    }

    private List<float>? PickPrizes(int? objects)
    {
        // There must be exactly one prize per pick object. When that number could not be read, any
        // length is let through, so the list gets no fault for a count that is unknown; its prizes
        // are still checked. A prize may be 0.
        int count = objects ?? 0;
        return root.Array("pickPrizes", objects is null ? 0 : count, objects is null ? int.MaxValue : count,
            (e, path) => root.Number(e, path, 0, MachineFile.MaxPay) is { } prize ? (float)prize : (float?)null);
    }

    private List<int>? FreeSpins()
    {
        if (_grid is not { } grid)
        {
            // The field is still asked for, though its value is dropped: its length cannot be
            // judged without the grid.
            root.Element("freeSpins");
            return null;
        }
        // The index is the number of scatters in the window, from 0 to all cells, hence one entry
        // more than there are cells.
        List<int>? spins = root.Array("freeSpins", grid.Cells + 1, grid.Cells + 1,
            (e, path) => root.Int(e, path, 0, MachineFile.MaxFreeSpins));
        // Entries 0, 1 and 2 must be 0: a list starting 0, 0, 0, 10 passes, and one starting 0, 0,
        // 5 gets a fault at freeSpins[2].
        for (int scatters = 0; spins is not null && scatters < MinScatters; scatters++)
            if (spins[scatters] > 0)
                Fault($"freeSpins[{scatters}]", $"{scatters} scatters award no free spins: a series starts at {MinScatters}");
        return spins;
    }

    private MachineRules? Rules(int? pickObjects)
    {
        if (root.Object("rules") is not { } rules)
            return null;
        int? offer = rules.Int("bonusOfferSpins", 1, 10_000);
        // No more picks may be granted than there are objects: with 8 objects, 9 picks are a
        // fault. If the object count is faulty, the file's general maximum of 12 applies.
        int? picks = rules.Int("grantedPicks", 1, pickObjects ?? MachineFile.MaxPickObjects);
        double? bigWin = rules.Number("bigWinFactor", 1, MachineFile.MaxPay);
        // A position in the bonus games' turn; the turn starts over past its last game.
        int? first = rules.Int("firstBonusGame", 1, MaxBonusPosition);
        rules.Finish();
        return offer is { } o && picks is { } p && bigWin is { } b && first is { } f
            ? new MachineRules { BonusOfferSpins = o, GrantedPicks = p, BigWinFactor = (float)b, FirstBonusGame = f }
            : null;
    }

    private MachineTheme? Theme()
    {
        if (root.Object("theme") is not { } theme)
            return null;
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string field, string[] known) in MachineFile.BuiltInThemeKeys())
        {
            if (theme.Text(field) is not { } key)
                continue;
            if (known.Contains(key))
                keys[field] = key;
            else
                theme.Fault(theme.Child(field), $"{MachineFile.Quote(key)} is no built-in machine's ({string.Join(", ", known)})");
        }
        theme.Finish();
        // Fewer keys than fields means that one was absent or unknown, and the lookups below would
        // throw on it. Their names must match those in MachineFile.ThemeKeys, so a new theme field
        // has to be added in both places.
        if (keys.Count < MachineFile.BuiltInThemeKeys().Count())
            return null;
        return new MachineTheme
        {
            SymbolArt = keys["symbolArt"],
            Backdrop = keys["backdrop"],
            FreeSpinBackdrop = keys["freeSpinBackdrop"],
            ReelFrame = keys["reelFrame"],
            LobbyIcon = keys["lobbyIcon"],
            ReelStopSound = keys["reelStopSound"],
            Music = keys["music"],
        };
    }

    /// <summary>The feature, which a machine has exactly when it has a coin symbol; its values are held to the
    /// feature's own rules.</summary>
    private HoldAndSpinFeature? HoldAndSpin(List<SymbolDefinition>? symbols)
    {
        const string Field = "holdAndSpin";
        // Also false when the symbols could not be read. The two presence checks below then stay
        // silent, the second by its own null test.
        bool coin = symbols?.Any(s => s.Role == SymbolRole.Coin) ?? false;
        if (root.Element(Field, optional: true) is not { } e)
        {
            if (coin)
                Fault(Field, "is missing: the coin symbol starts the feature");
            return null;
        }
        if (symbols is not null && !coin)
            Fault(Field, "needs a coin symbol to start it");
        if (root.Nested(e, Field) is not { } feature)
            return null;
        // These numbers are taken over their full range on purpose: Validate judges them below, so
        // the feature's limits are not repeated here.
        int? trigger = feature.Int("triggerCount", int.MinValue, int.MaxValue);
        int? respins = feature.Int("respins", int.MinValue, int.MaxValue);
        double? chance = feature.Number("landChance", double.NegativeInfinity, double.PositiveInfinity);
        List<CoinWeight>? values = feature.Array("values", 1, MaxCoinValues, (v, path) => CoinValue(feature, v, path));
        Jackpots? jackpots = null;
        if (feature.Object("jackpots") is { } j)
        {
            double? Of(string name) => j.Number(name, double.NegativeInfinity, double.PositiveInfinity);
            double? mini = Of("mini"), minor = Of("minor"), major = Of("major"), grand = Of("grand");
            j.Finish();
            if (mini is { } a && minor is { } b && major is { } c && grand is { } d)
                jackpots = new Jackpots(a, b, c, d);
        }
        feature.Finish();
        // The cell count comes from the machine's grid and not from the feature's object. Validate
        // needs a whole feature, so its faults appear only once all the parts could be read.
        if (_grid is not { } grid || trigger is not { } t || respins is not { } r || chance is not { } p || values is null || jackpots is null)
            return null;
        var read = new HoldAndSpinFeature(t, r, grid.Cells, p, values, jackpots);
        // The feature names its faults by its own fields, and the prefix makes them paths in the
        // file, such as holdAndSpin.respins. The feature is returned even with faults, as Machine
        // goes by the error list.
        foreach (FieldError fault in read.Validate())
            Fault($"{Field}.{fault.Field}", fault.Reason);
        return read;
    }

    private const int MaxCoinValues = 64;

    /// <summary>One entry of the coin law: a multiple of the total bet or a jackpot's name, and its weight.</summary>
    private CoinWeight? CoinValue(JsonFields feature, JsonElement e, string path)
    {
        if (feature.Nested(e, path) is not { } entry)
            return null;
        // Presence is noted apart from the value, so a multiple that is there but unreadable gets
        // a fault for its value and not also the one for carrying neither.
        bool hasMultiple = entry.Element("multiple", optional: true) is not null;
        bool hasJackpot = entry.Element("jackpot", optional: true) is not null;
        double? multiple = hasMultiple ? entry.Number("multiple", double.NegativeInfinity, double.PositiveInfinity) : null;
        Jackpot? jackpot = hasJackpot ? entry.Choice<Jackpot>("jackpot", "jackpot") : null;
        int? weight = entry.Int("weight", int.MinValue, int.MaxValue);
        entry.Finish();
        // Equal flags mean both or neither. Past this point exactly one is present, and the next
        // test drops the entry if that one was unreadable, so multiple has a value whenever
        // jackpot is null.
        if (hasMultiple == hasJackpot)
            return Fail<CoinWeight>(path, "a coin carries a multiple of the total bet or a jackpot, one of the two");
        if (weight is not { } w || (multiple is null && jackpot is null))
            return null;
        return new CoinWeight(jackpot is { } name ? Coin.Of(name) : new Coin(multiple!.Value), w);
    }

    /// <summary>
    /// The range lets 0 through so that it gets the plainer reason below; negative values and those
    /// above the maximum are faulted by Number.
    /// </summary>
    private float? Positive(JsonElement e, string path, double max)
    {
        if (root.Number(e, path, 0, max) is not { } value)
            return null;
        if (value > 0)
            return (float)value;
        return Fail<float>(path, "must be above 0");
    }

    /// <summary>
    /// Takes the full path in the file. The result is false in every case, so that a caller can
    /// record the fault and clear its flag in one assignment.
    /// </summary>
    private bool Fault(string path, string reason)
    {
        errors.Add(new(path, reason));
        return false;
    }

    /// <summary>
    /// Lets a fault and the missing value be one expression, as in a conditional or a return. The
    /// struct constraint makes T? a nullable value type, so null can stand for any T.
    /// </summary>
    private T? Fail<T>(string path, string reason) where T : struct
    {
        Fault(path, reason);
        return null;
    }
}

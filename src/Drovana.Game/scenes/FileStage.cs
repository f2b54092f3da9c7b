using System.Numerics;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// The stage of a machine read from a file: each symbol's picture is the built-in art of its name, the backdrop and
/// the frame are its theme's (a built-in machine's), the frame sized for the file's row count as the built-in
/// machine of that row count sizes its own, and the paytable's pages are made from the definition.
/// </summary>
internal sealed class FileStage : FramedStage
{
    private FileStage(FramedStage frameOwner, float stretchY, StageLook look, PaytablePages paytable)
        : base(frameOwner.Frame.Size, frameOwner.Frame.PixelsPerUnit, stretchY, [.. frameOwner.WinFrames])
    {
        Look = look;
        Paytable = paytable;
    }

    public override StageLook Look { get; }

    public override PaytablePages Paytable { get; }

    /// <summary>Why the machine cannot be played on this stage, or null when it can.</summary>
    public static string? Refusal(SlotMachine machine)
    {
        if (machine.HoldAndSpin is not null)
            return "a machine file's hold and spin has no board on its stage yet";
        foreach (SymbolDefinition symbol in machine.Symbols)
            if (MachineFiles.BuiltInPicture(symbol.ArtKey) is null)
                return $"the symbol '{symbol.ArtKey}' has no built-in picture (pictures beside the file are not drawn yet)";
        if (!Machines.All.Any(m => m.Grid.Rows == machine.Grid.Rows))
            return $"no built-in frame is sized for {machine.Grid.Rows} rows";
        return null;
    }

    /// <summary>The stage of <paramref name="machine"/>, which <see cref="Refusal"/> let through.</summary>
    public static FileStage For(SlotMachine machine)
    {
        var (owner, ownerStage) = BuiltIn(m => m.Theme.ReelFrame == machine.Theme.ReelFrame);
        var (_, rowsStage) = BuiltIn(m => m.Grid.Rows == machine.Grid.Rows);
        // The frame reaches as high as the frame of the built-in machine with as many rows.
        float stretch = owner.Grid.Rows == machine.Grid.Rows
            ? ownerStage.Frame.StretchY
            : rowsStage.FrameHalfHeight / ownerStage.FrameHalfHeight * ownerStage.Frame.StretchY;
        var (_, lookStage) = BuiltIn(m => m.Theme.SymbolArt == machine.Theme.SymbolArt);
        return new FileStage(ownerStage, stretch, lookStage.Look, Pages(machine, rowsStage.Paytable.LineArt));
    }

    private static (SlotMachine, FramedStage) BuiltIn(Func<SlotMachine, bool> match)
    {
        SlotMachine machine = Machines.All.First(match);
        return (machine, (FramedStage)MachineStages.For(machine.SceneName));
    }

    /// <summary>Symbol <paramref name="index"/>'s picture is the built-in art of its name, from whichever machine.</summary>
    protected override string SymbolKey(SlotMachine machine, int index) => MachineFiles.BuiltInPicture(machine.Symbols[index].ArtKey)!;

    /// <summary>The paytable of the definition: the wild, the scatter and the bonus symbol with their words; the wild's
    /// and the four last paying symbols' pay lists; up to twelve paying symbols; the rules in the definition's figures.</summary>
    private static PaytablePages Pages(SlotMachine machine, (string Prefix, int Height) lineArt)
    {
        var symbols = machine.Symbols;
        int Of(SymbolRole role) => symbols.ToList().FindIndex(s => s.Role == role);
        // A played file has a bonus symbol: one without has the coin, hence hold and spin, which is refused.
        int wild = Of(SymbolRole.Wild), scatter = Of(SymbolRole.Scatter), third = Of(SymbolRole.Bonus);
        string Name(int i) => symbols[i].ArtKey.ToUpperInvariant();
        int[] paying = [.. Enumerable.Range(0, symbols.Length).Where(i => symbols[i].Role == SymbolRole.Paying)];
        int[] top = [.. paying.TakeLast(4)];
        Vector2[] listPlaces = [new(-2.7f, 0.2f), new(0f, 0.2f), new(2.7f, 0.2f), new(-1.35f, -3.1f), new(1.35f, -3.1f)];
        string[] listNames = ["WildScore", "QScore", "AScore", "Ic4Score", "Ic1Score"];
        int[] listed = [wild, .. top];
        int firstFree = Enumerable.Range(0, machine.FreeSpins.Length).FirstOrDefault(n => machine.FreeSpins[n] > 0);
        return new PaytablePages(
            Specials:
            [
                ("WildText", wild, $"WILD \n {Name(wild)} SUBSTITUTES FOR \n ANY SYMBOL EXCEPT {Name(scatter)} AND {Name(third)}"),
                ("ScatterText", scatter, $"{firstFree} OR MORE {Name(scatter)} SYMBOLS \n ACTIVATE FREE SPINS"),
                ("BonusText", third, $"3 OR MORE {Name(third)} SYMBOLS \n ACTIVATE BONUS GAME"),
            ],
            PayLists: [.. listed.Select((icon, i) => (listNames[i], icon, listPlaces[i]))],
            PayingSymbols: [.. paying.Take(11).Append(wild)],
            RulesTitle: "WILDS, FREE SPINS AND BONUS GAMES",
            Rules:
            [
                (wild, 4.0f, $"{Name(wild)} IS A WILD: IT STANDS FOR\nEVERY SYMBOL BUT {Name(scatter)}\nAND {Name(third)}."),
                (scatter, 1.2f, $"{firstFree} OR MORE {Name(scatter)} ANYWHERE BRING\n{machine.FreeSpinsFor(firstFree)} FREE SPINS OR MORE. FREE SPINS\nCOST NOTHING; THEIR WINS ADD UP."),
                (third, -1.8f, $"{Name(third)} ON A PLAYED LINE STARTS\nTHE NEXT BONUS GAME IN TURN."),
            ],
            LineArt: lineArt);
    }
}

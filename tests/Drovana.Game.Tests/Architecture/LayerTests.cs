using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Architecture;

/// <summary>
/// The game's folders form layers: a folder's types name only types of its own folder and of folders in lower
/// layers, never those of a higher layer or of another folder in the same one.
/// </summary>
public class LayerTests
{
    private const string Root = "Drovana.Game.";

    /// <summary>The layers from the bottom up, by namespace under the game's root. An entry is one folder with its
    /// sub-folders (the slot controller and its machine definitions name each other); entries of one layer are
    /// folders apart.</summary>
    private static readonly string[][] Layers =
    [
        ["Base", "Effects", "History"],
        ["Rules"],
        ["Profile"],
        ["Handoff", "Advertising"],
        ["Slot"],
        ["Flow"],
        ["Minigames.Cards", "Minigames.Dice", "Minigames.HorseRace", "Minigames.Memory", "Minigames.Wheel", "Leaderboard"],
        ["Scenes"],
    ];

    [Fact]
    public void No_type_of_the_game_names_a_type_of_a_higher_layer_or_of_a_sibling_folder()
    {
        var faults = TypeReferences.Of(typeof(VantorSlots).Assembly.Location)
            .Where(r => Namespace(r.From).StartsWith(Root, StringComparison.Ordinal) && Namespace(r.To).StartsWith(Root, StringComparison.Ordinal))
            .Where(r => Folder(r.From) != Folder(r.To) && Layer(r.To) >= Layer(r.From))
            .Select(r => $"{r.From} (layer {Layer(r.From)}) names {r.To} (layer {Layer(r.To)})")
            .Order().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var unplaced = typeof(VantorSlots).Assembly.GetTypes().Select(t => t.Namespace ?? "")
            .Where(n => n.StartsWith(Root, StringComparison.Ordinal)).Distinct().Where(n => LayerOf(n) < 0);
        Assert.Empty(unplaced);
    }

    private static string Namespace(string type) => type.LastIndexOf('.') is var dot and > 0 ? type[..dot] : "";

    private static int Layer(string type) => LayerOf(Namespace(type));

    private static string Folder(string type) => Entry(Namespace(type)).Name;

    private static int LayerOf(string ns) => Entry(ns).Layer;

    /// <summary>The listed namespace that is the given one or contains it, with its layer; -1 for none.</summary>
    private static (string Name, int Layer) Entry(string ns) => Layers
        .SelectMany((names, layer) => names.Select(n => (Name: Root + n, Layer: layer)))
        .Where(e => ns == e.Name || ns.StartsWith(e.Name + ".", StringComparison.Ordinal))
        .DefaultIfEmpty(("", -1)).First();
}

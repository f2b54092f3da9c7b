using System.Collections.Immutable;
using System.Numerics;

namespace Drovana.Game.Scenes;

/// <summary>
/// What a machine's paytable pages show, by symbol table position: the special symbols' texts (wild, scatter, then
/// the third special: each its label's name, its symbol and its words) and the pay lists of
/// the first page, the paying symbols of the second in their order, and the rules of the third, each beside its
/// symbol (none for -1) at a height of the page under its title, and the lines' diagrams of the fourth: the key's prefix before a
/// line's rows (a digit a reel) and the diagram's height in pixels (72 wide).
/// </summary>
internal sealed record PaytablePages(
    ImmutableArray<(string Text, int Icon, string Words)> Specials,
    ImmutableArray<(string List, int Icon, Vector2 At)> PayLists,
    ImmutableArray<int> PayingSymbols,
    string RulesTitle,
    ImmutableArray<(int Icon, float Y, string Text)> Rules,
    (string Prefix, int Height) LineArt);

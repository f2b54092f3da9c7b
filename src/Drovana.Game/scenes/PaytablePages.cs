using System.Collections.Immutable;
using System.Numerics;

namespace Drovana.Game.Scenes;

/// <summary>
/// What a machine's paytable pages show, by symbol table position: the special symbols' texts and the pay lists of
/// the first page, the paying symbols of the second in their order, and the rules of the third, each beside its
/// symbol (none for -1) at a height of the page.
/// </summary>
internal sealed record PaytablePages(
    ImmutableArray<(string Text, int Icon)> Specials,
    ImmutableArray<(string List, int Icon, Vector2 At)> PayLists,
    ImmutableArray<int> PayingSymbols,
    ImmutableArray<(int Icon, float Y, string Text)> Rules);

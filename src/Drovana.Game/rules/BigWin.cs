namespace Drovana.Game.Rules;

/// <summary>A big win: a spin's line win above the machine's factor times the bet per line.</summary>
public static class BigWin
{
    public static bool Is(float lineWin, float betPerLine, float factor) => lineWin / betPerLine > factor;
}

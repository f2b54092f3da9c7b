using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>A HUD counter: its text and what it shows.</summary>
public sealed class DisplayInfo
{
    public enum FunctionType
    {
        LineCount = 0,
        BetAmount = 1,
        TotalBet = 2,
        TotalWin = 3,
    }

    public BitmapText? textObject;
    public FunctionType functionType;
}

using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>An on-screen button of the slot: its object, its faces and the operation a press runs.</summary>
public sealed class ButtonInfo
{
    /// <summary>The kinds of slot button; each runs the controller operation of its name (see
    /// <see cref="VantorSlots"/>'s table of them).</summary>
    public enum FunctionType
    {
        Spin = 0,
        DecreaseLines = 1,
        IncreaseLines = 2,
        DecreaseBet = 3,
        IncreaseBet = 4,
        PayTable = 5,
        MaxBet = 6,
        Settings = 7,
        LeaderBoard = 8,
        Boost = 9,
        Double = 10,
        Lobby = 11,
        CollectBonus = 12,
        HidePayTable = 13,
        Autoplay = 14,
        Turbo = 15,
        MenuOn = 16,
        NextPayTablePage = 17,
    }

    /// <summary>The button's object, with a sprite renderer and a 3D collider.</summary>
    public SceneObject? sprite;
    public Sprite? buttonUp;
    public Sprite? buttonDown;
    public FunctionType functionType;
}

namespace Drovana.Game.Slot.HoldAndSpin;

/// <summary>What a coin carries: a plain value (<see cref="None"/>) or a jackpot's name. The Grand is no coin's value:
/// a full grid pays it.</summary>
public enum Jackpot
{
    None = 0,
    Mini = 1,
    Minor = 2,
    Major = 3,
    Grand = 4,
}

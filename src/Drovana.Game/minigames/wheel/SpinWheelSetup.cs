using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// The wheel's configuration: the prizes by slice, the starting skin, the full turns per unit of the random spin
/// factor, the price of a paid turn and which turns are offered. It comes from the resource "FortuneWheelSetup"
/// (<see cref="SpinWheelSetupFile"/>); without one the wheel gets the default instance.
/// </summary>
public sealed class SpinWheelSetup
{
    public const string ResourceName = "FortuneWheelSetup";
    public const int Slices = 16;
    public const int DefaultTurnCost = 300;

    public RewardItem[] rewarItem = [];
    public WheelTheme theme;
    public int speed;
    public int spinDurationMin;
    public int spinDurationMax;
    public int spinTurnCost = DefaultTurnCost;
    public bool freeTurn;
    public bool paidTurn;
    public string assetDataPath = "";
    public string assetName = ResourceName;
    public string assetExt = ".json";

    /// <summary>What a missing or unreadable resource gives: 16 empty prizes, the default price, no turn flag.</summary>
    public static SpinWheelSetup CreateDefault() => new()
    {
        rewarItem = Enumerable.Range(0, Slices).Select(_ => new RewardItem()).ToArray(),
    };

    /// <summary>The resource "FortuneWheelSetup" of <paramref name="resources"/>, or the default instance.</summary>
    public static SpinWheelSetup Load(ResourceFolder resources, Log log)
    {
        if (!resources.TryLoad(ResourceName, out var text, out var problem))
        {
            log.Warn($"{ResourceName} {problem}: using the default setup");
            return CreateDefault();
        }
        return SpinWheelSetupFile.Read(text, log) ?? CreateDefault();
    }

    /// <summary>The average coin prize of one turn, each slice equally likely (non-coin prizes count 0).</summary>
    public double ExpectedCoinPrize()
    {
        double sum = 0;
        foreach (var item in rewarItem)
            if (item.rewardType == RewardType.Coin) sum += item.rewardQuantity;
        return rewarItem.Length == 0 ? 0 : sum / rewarItem.Length;
    }
}

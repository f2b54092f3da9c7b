/*
 * Loads the fortune wheel with the shipped setup and with damaged ones, and checks what the loader
 * makes of them. A damaged text is handed to WheelVisit in place of the resource; the test then
 * reads the warning and the mended setup, and spins the wheel to see that the payment matches the
 * slice it rests on. Damage falls into two kinds: a text that cannot be used as a whole gives the
 * default setup, while a single bad entry is mended and the rest kept.
 */
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Tests.Wheel;

/// <summary>The setup resource as shipped and as a damaged file on disk would give it.</summary>
[Collection(nameof(Flow.HandOffHolders))]
public class WheelSetupTests
{
    /// <summary>
    /// Prizes run from 100 to 1600, so index i holds (i + 1) * 100 and a shifted or lost prize is
    /// noticed.
    /// </summary>
    private static readonly int[] Sixteen = Enumerable.Range(1, 16).Select(i => i * 100).ToArray();

    [Fact]
    public void The_shipped_setup_has_sixteen_coin_prizes_both_turn_kinds_and_shows_them_on_the_slices()
    {
        using var visit = new WheelVisit();
        var setup = visit.Setup;
        Assert.Equal(16, setup.rewarItem.Length);
        Assert.All(setup.rewarItem, p => Assert.True(p.rewardType == RewardType.Coin && p.rewardQuantity > 0));
        Assert.Equal(TurnType.Both, visit.Ui.spinTurnType);
        Assert.Equal((300, 2, WheelTheme.Theme1), (setup.spinTurnCost, setup.speed, setup.theme));
        Assert.DoesNotContain(visit.LogLines, l => l.Contains(SpinWheelSetup.ResourceName));
        Assert.Equal(setup.rewarItem.Select(p => p.rewardQuantity.ToString()), visit.Wheel.chunkSlices.Select(s => s.valueText!.Text));
        // The shipped prizes add up to 12650, so the mean over 16 equally weighted slices is
        // 790.625.
        Assert.Equal(12650 / 16.0, setup.ExpectedCoinPrize());
    }

    /// <summary>
    /// Each row gives a name, the setup text (null for a missing file), the start of the warning,
    /// the 16 quantities left after mending and the turn kind. The Replace calls need the exact
    /// wording of SetupText: if it changed, nothing would be damaged and the row would fail for
    /// want of its warning. The prize of 600 is the one at index 5.
    /// </summary>
    public static TheoryData<string, string?, string, int[], TurnType> Damaged()
    {
        string shipped = File.ReadAllText(Path.Combine(ResourceDirOfTheBuild(), "FortuneWheelSetup.json"));
        // The default setup holds no prizes and allows free turns only, so the rows that fall back
        // to it expect zeros and FreeOnly.
        var zeros = new int[16];
        return new()
        {
            { "missing", null, "FortuneWheelSetup missing: using the default setup", zeros, TurnType.FreeOnly },
            { "truncated", shipped[..(shipped.Length / 2)], "FortuneWheelSetup does not parse", zeros, TurnType.FreeOnly },
            { "not JSON", "prizes: lots", "FortuneWheelSetup does not parse", zeros, TurnType.FreeOnly },
            { "a list, not an object", "[1, 2, 3]", "FortuneWheelSetup is not an object: using the default setup", zeros, TurnType.FreeOnly },
            {
                "12 prizes", WheelVisit.SetupText(Sixteen[..12]),
                "FortuneWheelSetup has 12 prizes, the wheel needs 16: the other 4 slices hold no prize", [.. Sixteen[..12], 0, 0, 0, 0], TurnType.Both
            },
            {
                "20 prizes", WheelVisit.SetupText([.. Sixteen, 9000, 9000, 9000, 9000]),
                "FortuneWheelSetup has 20 prizes, the wheel has 16 slices: the last 4 are left off", Sixteen, TurnType.Both
            },
            {
                "a negative quantity", WheelVisit.SetupText(Sixteen.Select((q, i) => i == 3 ? -50 : q)),
                "FortuneWheelSetup prize 3 has the negative quantity -50: no prize on its slice", Sixteen.Select((q, i) => i == 3 ? 0 : q).ToArray(), TurnType.Both
            },
            {
                "an unknown reward type", WheelVisit.SetupText(Sixteen).Replace("\"rewardQuantity\": 600, \"rewardType\": \"Coin\"", "\"rewardQuantity\": 600, \"rewardType\": \"Gem\""),
                "FortuneWheelSetup prize 5 has the unknown reward type Gem: no prize on its slice", Sixteen.Select((q, i) => i == 5 ? 0 : q).ToArray(), TurnType.Both
            },
            {
                "a negative price", WheelVisit.SetupText(Sixteen).Replace("\"spinTurnCost\": 300", "\"spinTurnCost\": -300"),
                "FortuneWheelSetup spinTurnCost is -300, not a whole number from 0 to 2147483647: using 300", Sixteen, TurnType.Both
            },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_setup_is_logged_mended_and_the_wheel_still_spins_and_pays_only_what_its_slices_show(
        string file, string? text, string logged, int[] quantities, TurnType mode)
    {
        using var visit = new WheelVisit(text);
        // The rest of the warning is left open, since only its beginning is fixed by the row.
        Assert.Contains(visit.LogLines, l => l.StartsWith("warning: " + logged));
        Assert.Equal(quantities, visit.Setup.rewarItem.Select(p => p.rewardQuantity));
        // A prize of unknown type is turned into a coin prize of quantity 0, so no other type is
        // left in the mended setup.
        Assert.All(visit.Setup.rewarItem, p => Assert.Equal(RewardType.Coin, p.rewardType));
        Assert.Equal(300, visit.Setup.spinTurnCost);
        Assert.Equal(mode, visit.Ui.spinTurnType);

        visit.Wheel.StartSpin();
        visit.StepUntilRest();
        // The wheel may rest on any slice, so the expected payment is looked up by the slice
        // selected. On an emptied slice that is 0 coins, and the collect button must still appear.
        Assert.Equal(quantities[visit.Wheel.SelectedReward], WheelScore.coins);
        Assert.True(visit.Wheel.buttoncollect!.SceneObject.ActiveSelf, file);
        Assert.Equal(0, visit.World.FaultCount);
    }

    /// <summary>The shipped resource folder of the source tree.</summary>
    private static string ResourceDirOfTheBuild() => Engine.ResourceFolder.Shipped.Directory!;
}

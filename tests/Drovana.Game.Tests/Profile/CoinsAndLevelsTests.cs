/*
 * Checks the profile's coin counter and level curve on a bare UserData object, with no slot scene
 * loaded. Make builds a fresh world from the prefab and runs one frame, after which the profile
 * stands at its starting 1000 coins. The tests compare coins, which changes at once, with
 * fluxCoins, the displayed amount that follows frame by frame.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Profile;

public class CoinsAndLevelsTests
{
    /// <summary>
    /// Holds just the parts that the tests read: a coin text, an experience bar and two sounds. The
    /// order of the sounds matters, as the profile has only their positions to go by.
    /// </summary>
    private static readonly Prefab Template = new("UserData", o =>
    {
        o.Tag = "Player";
        o.AddComponent<AudioSource>();
        var profile = o.AddComponent<UserData>();
        profile.rules = Machines.MoonGrove.Rules;
        profile.coinText = o.World.CreateObject("Coins", o.Transform).AddComponent<BitmapText>();
        profile.expBar = o.World.CreateObject("Bar", o.Transform).AddComponent<SpriteRenderer>();
        profile.audioInfo =
        [
            new AudioInfo { audioClip = o.World.Assets.DeclareSound("count", 0.1f), audioVolume = 0.5f },
            new AudioInfo { audioClip = o.World.Assets.DeclareSound("added", 0.1f), audioVolume = 0.8f },
        ];
    });

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (GameWorld game, UserData profile) Make()
    {
        var game = new GameWorld();
        var profile = game.World.Instantiate(Template, Vector3.Zero, Quaternion.Identity).GetComponent<UserData>()!;
        game.Host.Step();
        return (game, profile);
    }

    [Fact]
    public void A_counted_win_rolls_the_display_up_while_an_instant_one_shows_at_once_with_the_add_sound()
    {
        var (game, profile) = Make();
        using var _ = game;
        profile.AddCoins(250, true, 3);
        Assert.Equal(1250, profile.coins);
        Assert.Equal(1250, ProfileKeys.Coins.Read(game.Store));
        // No frame has run since the award, so the text still shows the old amount although
        // balance and store have moved.
        Assert.Equal("1000", profile.coinText!.Text);
        var seen = new List<float>();
        // The cap of 600 frames turns a display that never arrives into a failed check instead of
        // an endless loop.
        for (int i = 0; i < 600 && profile.fluxCoins < profile.coins; i++)
        {
            game.Host.Step();
            seen.Add(profile.fluxCoins);
        }
        Assert.Equal(1250, profile.fluxCoins);
        Assert.True(seen.Count > 3, "the display should take several frames to count up");
        // Equal to its own sorted copy, so the display never stepped back.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Equal("1250", profile.coinText.Text);

        profile.AddCoins(100, false, 3);
        Assert.Equal((1350f, "1350"), (profile.fluxCoins, profile.coinText.Text));
        var source = profile.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Equal("added", source.Clip!.Name);
    }

    [Fact]
    public void The_lowest_bet_level_counts_from_zero_speed_and_speeds_up_every_frame()
    {
        var (game, profile) = Make();
        using var _ = game;
        profile.AddCoins(1000, true, 0);
        game.Host.Step();
        // The first frame moves by a speed of zero and only then raises it, so the display first
        // changes on the second frame.
        Assert.Equal(1000, profile.fluxCoins);
        Assert.Equal(6, profile.incrementMuliplier); // 0 + 1000 / 500 + 4
        game.Host.Step();
        Assert.True(profile.fluxCoins > 1000);
    }

    [Fact]
    public void A_spend_drops_the_display_on_the_next_frame_without_counting()
    {
        var (game, profile) = Make();
        using var _ = game;
        profile.Debit(400);
        game.Host.Step();
        Assert.Equal(600, profile.fluxCoins);
        Assert.Equal("600", profile.coinText!.Text);
    }

    [Fact]
    public void Levels_follow_the_curve_and_an_award_reaches_at_most_one_level()
    {
        var (game, profile) = Make();
        using var _ = game;
        profile.AddExperience(1000);
        // Level 2 runs from 1000 to 4000 and the total is exactly 1000, so the bar is empty.
        Assert.Equal((2, 1000f, 4000f, true), (profile.level, profile.lastLevelExperience, profile.experienceToLevel, profile.isNextLevel));
        Assert.Equal(0, profile.expBar!.Transform.LocalScale.X);
        // The total of 8000 is past both 4000 and 7000, yet only one level is gained.
        profile.AddExperience(7000);
        Assert.Equal((3, 7000f), (profile.level, profile.experienceToLevel));
        // An award of nothing still runs the level check, which takes the level that was left
        // over.
        profile.AddExperience(0);
        Assert.Equal((4, 10000f), (profile.level, profile.experienceToLevel));
        // The bar is 42 wide when full; a third of the way from 7000 to 10000 gives 14.
        Assert.Equal(42f * (8000 - 7000) / (10000 - 7000), profile.expBar.Transform.LocalScale.X, 3);
        Assert.Equal(4, ProfileKeys.Level.Read(game.Store));
        Assert.Equal(8000, ProfileKeys.Experience.Read(game.Store));
    }

    /// <summary>
    /// Both rewards are 100 coins per level, and the second also covers the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(2, "LEVEL 2\n<size=5>\n<color=white>REWARD 200 COINS</color></size>")]
    [InlineData(10, "LEVEL 10\n<size=5>\n<color=white>REWARD 1,000 COINS</color></size>")]
    public void The_level_banner_shows_the_level_and_its_reward(int level, string text) =>
        Assert.Equal(text, VantorSlots.LevelBannerText(level));
}

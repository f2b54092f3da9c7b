/*
 * Follows coins from the slot scene into the double-up or a bonus game and back, or through a
 * closed game into the next start, and checks that the amount in play is neither lost nor paid
 * twice. On the way between scenes the amounts sit in statics such as BetScore.coins and
 * WheelScore.coins, so the class shares a collection with the other tests that use the holders.
 * The double-up tests play the card scene itself, while the free-spin test puts a MiniGameStub in
 * place of the bonus game, as only its result matters there.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Slot;
using Drovana.Game.Tests.Cards;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Flow;

[Collection(nameof(HandOffHolders))]
public class RoundTripTests
{
    private static string TotalWinShown(VantorSlots slots) =>
        slots.displayInfo.First(d => d.functionType == DisplayInfo.FunctionType.TotalWin).textObject!.Text;

    [Fact]
    public void A_win_doubled_by_the_joker_is_paid_back_on_return_and_counted_up_on_the_balance()
    {
        using var scene = new SlotScene(seed: 21, frameTime: 0.05f);
        float win = TripTests.WinASpin(scene);
        scene.Host.StepSeconds(10);
        var profile = scene.Profile;
        // The win is already part of this balance. The stake leaves it and twice the stake comes
        // back: with 1000 and a win of 40, the profile holds 960 during the double-up and 1040
        // after it.
        float balance = profile.coins;

        scene.Tap(ButtonInfo.FunctionType.Double);
        scene.Host.Step();

        Assert.Equal("Blackjack", scene.World.ActiveScene);
        Assert.Equal(balance - win, profile.coins);
        var game = scene.World.FindComponent<Minigames.Cards.CardGame>()!;
        Assert.Equal(win, game.coins);
        Assert.Equal(win.ToString("F0", CultureInfo.InvariantCulture), game.WinCoinsText!.Text);

        scene.Host.PressKey(Key.J);
        // Collecting leaves the doubled amount in BetScore.coins, and it reaches the balance once
        // the slot scene is back on the next step.
        scene.Host.PressKey(Key.C);
        Assert.Equal(2 * win, BetScore.coins);
        scene.Host.Step();

        Assert.Equal("MoonGrove", scene.World.ActiveScene);
        Assert.Equal(balance + win, profile.coins);
        // The profile's coins jump to the new balance at once, while fluxCoins climbs towards it
        // and must have caught up 20 seconds later.
        Assert.True(profile.fluxCoins < profile.coins, "the balance counts up");
        Assert.False(profile.isDoubleWinScene);
        Assert.False(profile.winDoubleBet);
        Assert.Equal((2 * win).ToString("F0", CultureInfo.InvariantCulture), TotalWinShown(scene.Slots));
        scene.Host.StepSeconds(20);
        Assert.Equal(profile.coins, profile.fluxCoins);
        Assert.Equal((balance + win).ToString("F0", CultureInfo.InvariantCulture), profile.coinText!.Text);
        Assert.Equal(0, scene.World.FaultCount);
    }

    [Fact]
    public void A_bonus_game_called_during_free_spins_returns_to_the_free_spins_with_their_look()
    {
        using var scene = new SlotScene(frameTime: 0.05f);
        MiniGameStub.Register(scene.World, "demo", _ => WheelScore.coins = 300);
        var profile = scene.Profile;
        var slots = scene.Slots;
        // Three free spins left of a series under way, and a spin of it has just called the wheel.
        slots.SetFreeSpinBack();
        (profile.progress.scattersLeft, profile.progress.scatterSpinning) = (3, true);
        slots.freeSpinfire!.SetActive(true);
        // The bonus call moves on from this position to the next game, whose scene name the stub
        // has taken over.
        profile.progress.bonusGame = 1;
        slots.tempBonusState = 3;
        float balance = profile.coins;
        slots.CallBonus();

        scene.Host.StepSeconds(4.2f);
        // The slot scene was built anew on the way back, so its component has to be fetched again;
        // the profile lives on across scenes.
        slots = scene.Slots;

        Assert.Equal(balance + 300, profile.coins);
        Assert.True(profile.progress.scatterSpinning);
        Assert.Same(slots.freeSpinBackgroundImage, slots.background!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(slots.freeSpinfire!.ActiveSelf);
        Assert.False(profile.inBonusGame);
        // The series goes on: the next free spin costs nothing, and its win waits for the end of the series.
        scene.Host.StepSeconds(3);
        Assert.True(slots.scatterObject!.ActiveSelf);
        Assert.Equal(2, profile.progress.scattersLeft);
        Assert.Equal(balance + 300, profile.coins);
    }

    [Theory]
    // What closing the game in the card scene collects: what is at stake then, as collecting would, and the next
    // start has it in the balance.
    [InlineData("at once", 2)]
    [InlineData("after a right guess", 4)]
    [InlineData("after a loss", 0)]
    [InlineData("after collecting, before the slot scene's first frame", 2)]
    public void Closing_the_game_during_the_double_up_keeps_the_amount_at_stake_for_the_next_start(string when, int halves)
    {
        // Knowing the deal beforehand lets a case guess the first card's colour right or wrong on
        // purpose. The "at once" row matches no case and presses nothing.
        var order = CardVisit.DealOrder();
        using var visit = new CardVisit(50);
        switch (when)
        {
            case "after a right guess": visit.Press(CardVisit.ColourKey(order[0].Symbol)); break;
            case "after a loss": visit.Press(CardVisit.ColourKey(order[0].Symbol, right: false)); break;
            case "after collecting, before the slot scene's first frame": visit.Press(Key.C); break;
        }
        // The stake is 50, so the rows count in units of 25: 2 is the stake itself, 4 the doubled
        // 100, and 0 a lost stake.
        float amount = 25f * halves;

        visit.World.Quit();

        Assert.Contains(visit.Slot.Game.Log.Lines,
            l => l.Contains("quit during the double-up: " + amount.ToString(CultureInfo.InvariantCulture) + " coins collected"));
        using var next = visit.Slot.Game.Restart();
        next.Host.LoadScene("MoonGrove");
        next.Host.Step();
        var profile = next.World.FindComponent<VantorSlots>()!.userData!;
        // Measured against the balance before the stake left it: unchanged for 2 halves, 50 more
        // for 4, and 50 less for 0.
        Assert.Equal(visit.BalanceBefore - 50 + amount, profile.coins);
    }
}

/*
 * Plays the card double-up in the headless host and checks what guesses, jokers, losses and
 * collecting do to the amount at stake. Each test opens a CardVisit, which wins a stake in the
 * slot scene and carries it into the card scene, then presses keys, taps elements or calls
 * OnButton and reads the state of CardGame. Guesses are made right or wrong on purpose by looking
 * up the next card in Order, which holds only for visits with the same seed as the twin visit that
 * produced it. Collecting or losing leaves the card scene, and one more frame lets the slot scene
 * book the returned amount into the profile.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Tests.Flow;

namespace Drovana.Game.Tests.Cards;

/// <summary>
/// The amount goes back through the static BetScore.coins, and xUnit runs the classes of one
/// collection one after another, so no other class here can overwrite it during a test.
/// </summary>
[Collection(nameof(HandOffHolders))]
public class CardGameTests
{
    /// <summary>
    /// Order[i] is the card dealt by the i-th guess or joker of a visit with the default seed,
    /// whatever its stake and joker count. A change to the shuffle or the seed moves these cards
    /// for every test that guesses.
    /// </summary>
    private static readonly (string Text, string Symbol)[] Order = CardVisit.DealOrder();

    /// <summary>
    /// Reduces a card to its text and symbol, so that cards of different visits compare by value.
    /// </summary>
    private static (string, string) Shown(Card card) => (card.Definition!.Text, card.Definition.Symbol);

    [Fact]
    public void The_first_guess_shuffles_the_full_deck_and_the_second_deals_its_next_card_beside_the_first()
    {
        using var visit = new CardVisit(100);
        // The deck is shuffled only at the first guess, so nothing is dealt yet.
        Assert.Empty(visit.Game.m_dealer);
        Assert.Equal(GameState.Invalid, visit.Game.m_state);

        visit.Press(CardVisit.ColourKey(Order[0].Symbol));

        var first = Assert.Single(visit.Game.m_dealer);
        Assert.Equal(GameState.Started, visit.Game.m_state);
        Assert.Equal(Order[0], Shown(first));
        var all = visit.Game.m_dealer.Select(Shown).Concat(visit.Deck.m_cards.Select(d => (d.Text, d.Symbol))).ToArray();
        // The dealt card and the rest of the deck together give 52 different cards, so the deal
        // neither lost nor doubled one.
        Assert.Equal(52, all.Distinct().Count());
        var inCreationOrder = visit.Deck.m_itemList.Select(i => (i.Card.Text, i.Card.Symbol));
        // Cards are dealt from the end of m_cards, so putting the dealt card last rebuilds the
        // deck as it was before the deal. Only then does a difference from the creation order
        // prove a shuffle.
        Assert.NotEqual(inCreationOrder, all.Skip(1).Concat(all.Take(1)));

        visit.Press(CardVisit.ColourKey(Order[1].Symbol));
        // The exact positions below hold only once the second card has landed.
        visit.Host.StepSeconds(CardGame.FlyTime);

        Assert.Equal([Order[0], Order[1]], visit.Game.m_dealer.Select(Shown));
        Assert.Same(visit.Game.m_dealer[1], visit.Game.lastCard);
        var plane = visit.Game.deckPlane!.Transform;
        float scale = plane.LocalScale.X;
        Assert.Equal(new Vector3(-2f, 2.5f, 0), visit.Game.m_dealer[0].Transform.Position);
        // Each further card lies half a card scale to the right and 0.01 nearer the viewer. With a
        // scale of 2 the second card would be at x = -1.
        Assert.Equal(new Vector3(scale * 0.5f - 2f, 2.5f, -0.01f), visit.Game.m_dealer[1].Transform.Position);
        foreach (var card in visit.Game.m_dealer)
        {
            Assert.Same(visit.Deck.Transform, card.Transform.Parent);
            Assert.Equal(plane.LocalScale, card.Transform.LocalScale);
            var frame = card.Transform.Find("Okvir")!.SceneObject.GetComponent<SpriteRenderer>()!;
            Assert.Same(visit.Game.DefOkvir!.GetComponent<SpriteRenderer>()!.Sprite, frame.Sprite);
            // The frame lies 0.005 in front of its card, half the step between two cards, so it
            // covers its own card but stays behind the next one.
            Assert.Equal(new Vector3(0, 0, -0.005f), frame.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_dealt_card_starts_on_the_deck_back_up_and_lands_face_up()
    {
        using var visit = new CardVisit(100);
        // A joker deals a card whatever its suit, so this test needs no entry of Order.
        visit.Press(Key.J);
        var card = visit.Game.lastCard!;
        var deck = visit.Game.deckPlane!.Transform.Position;

        // The press has already run a frame of the flight, so the start is compared to one decimal
        // only.
        Assert.Equal(deck.X, card.Transform.Position.X, 1);
        Assert.Equal(deck.Y, card.Transform.Position.Y, 1);
        // The face is the card's -z side and the viewer looks from -z, so a face direction with z
        // near +1 shows the back.
        Assert.True(Vector3.Transform(-Vector3.UnitZ, card.Transform.Rotation).Z > 0.99f, "face away from the camera");
        visit.Host.StepSeconds(CardGame.FlyTime);
        Assert.Equal(Quaternion.Identity, card.Transform.Rotation);
    }

    [Fact]
    public void A_right_colour_doubles_100_to_200_and_a_right_suit_then_makes_800()
    {
        using var visit = new CardVisit(100);
        Assert.Equal("100", visit.Game.WinCoinsText!.Text);

        visit.Press(CardVisit.ColourKey(Order[0].Symbol));
        Assert.Equal((200f, "200"), (visit.Game.coins, visit.Game.WinCoinsText.Text));

        // A right suit pays four times the amount where a colour pays double: 100 x 2 x 4 = 800.
        visit.Press(CardVisit.SuitKey(Order[1].Symbol));
        Assert.Equal((800f, "800"), (visit.Game.coins, visit.Game.WinCoinsText.Text));
        Assert.True(visit.Game.WinCoinsText.SceneObject.ActiveSelf);
        Assert.False(visit.Game.WinDealerText!.SceneObject.ActiveSelf);
        // A right guess says so, with what is now at stake, for a moment.
        Assert.Equal("Right! You win 800", visit.Game.PlayerWins!.GetComponent<BitmapText>()!.Text);
        Assert.True(visit.Game.PlayerWins.ActiveSelf);
        visit.Host.StepSeconds(2);
        Assert.False(visit.Game.PlayerWins.ActiveSelf);
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("suit")]
    public void A_wrong_guess_shows_the_dealer_instead_of_the_amount_and_hands_back_0_two_seconds_later(string guess)
    {
        using var visit = new CardVisit(100);
        var suit = Order[0].Symbol;
        // Takes the first suit that differs: Heart when the card is a Spade, Spade otherwise.
        var wrongSuit = new[] { "Spade", "Heart", "Diamond", "Club" }.First(s => s != suit);
        visit.Press(guess == "colour" ? CardVisit.ColourKey(suit, right: false) : CardVisit.SuitKey(wrongSuit));

        Assert.True(visit.Game.lose);
        // The amount drops to 0 at the guess itself; only the return to the slot waits.
        Assert.Equal(0f, visit.Game.coins);
        Assert.True(visit.Game.WinDealerText!.SceneObject.ActiveSelf);
        Assert.False(visit.Game.WinCoinsText!.SceneObject.ActiveSelf);
        Assert.True(visit.Game.WinDealerText.SceneObject.GetComponent<AudioSource>()!.IsPlaying);
        // 1.9 and then 0.15 seconds bracket the two second delay, leaving room for the frames the
        // press itself takes.
        visit.Host.StepSeconds(1.9f);
        Assert.True(visit.InCardGame);

        visit.Host.StepSeconds(0.15f);
        Assert.False(visit.InCardGame);
        Assert.Equal(0f, visit.Handed);
        // The slot scene needs a frame to take the handed amount into the profile. The stake left
        // the balance when the visit began, so a loss costs exactly those 100.
        visit.Host.Step();
        Assert.Equal(visit.BalanceBefore - 100, visit.Profile.coins);
    }

    [Theory]
    // Collecting before any guess hands back exactly the amount received, whole, fractional or 0, by each way of
    // collecting.
    [InlineData(100f, "C")]
    [InlineData(100f, "Escape")]
    [InlineData(100f, "button")]
    [InlineData(100f, "coins")]
    [InlineData(12.6f, "C")]
    [InlineData(0f, "button")]
    public void Collecting_at_once_hands_back_the_stake_unchanged(float stake, string how)
    {
        using var visit = new CardVisit(stake);
        switch (how)
        {
            case "C": visit.Press(Key.C); break;
            case "Escape": visit.Press(Key.Escape); break;
            case "button": visit.Tap(visit.Button("Collect")); break;
            case "coins": visit.TapTable("Coin Pile"); break;
        }

        Assert.False(visit.InCardGame);
        Assert.Equal(stake, visit.Handed);
        visit.Host.Step();
        // The stake left the balance on the way in and comes back whole, so nothing changes in
        // total.
        Assert.Equal(visit.BalanceBefore, visit.Profile.coins);
    }

    [Theory]
    // A stake with a fraction shows as the nearest whole number while the amount keeps the fraction; 0 plays too.
    [InlineData(12.6f, "13", "25")]
    [InlineData(12.4f, "12", "25")]
    [InlineData(0.2f, "0", "0")]
    [InlineData(0f, "0", "0")]
    public void A_fractional_or_zero_stake_plays_and_hands_back_exactly_what_it_holds(float stake, string shown, string doubled)
    {
        using var visit = new CardVisit(stake);
        Assert.Equal(shown, visit.Game.WinCoinsText!.Text);

        visit.Press(CardVisit.ColourKey(Order[0].Symbol));
        // The exact amount is doubled, not the rounded one shown: 12.6 shows as 13 but doubles to
        // 25.2, shown as 25 and not 26.
        Assert.Equal((stake * 2, doubled), (visit.Game.coins, visit.Game.WinCoinsText.Text));
        visit.Press(Key.C);

        Assert.Equal(stake * 2, visit.Handed);
        visit.Host.Step();
        // One stake leaves and two come back: for 12.6 the balance loses 12.6 and gains 25.2.
        Assert.Equal(visit.BalanceBefore - stake + stake * 2, visit.Profile.coins);
    }

    [Fact]
    public void Without_a_joker_the_joker_leaves_the_count_at_0_and_the_amount_as_it_is()
    {
        using var visit = new CardVisit(100, jokers: 0);
        Assert.Equal("0", visit.Game.JokerBr!.Text);

        visit.Press(Key.J);
        visit.Tap(visit.Button("Joker"));

        Assert.Equal((0, 100f, "0"), (visit.Profile.jokerBr, visit.Game.coins, visit.Game.JokerBr.Text));
        Assert.Empty(visit.Game.m_dealer);
        // Having no joker does not lock the button; only the fifth use in a visit does.
        Assert.True(visit.Button("Joker").Interactable);
    }

    [Fact]
    public void Of_ten_jokers_five_double_the_amount_the_fifth_locks_the_button_for_the_visit_and_shows_the_panel_for_five_seconds()
    {
        using var visit = new CardVisit(100, jokers: 10);
        var button = visit.Button("Joker");
        var panel = visit.Game.MessageJokerPanel!;

        for (int use = 1; use <= 4; use++)
        {
            visit.Press(Key.J);
            // Each joker doubles the amount: 200, 400, 800 and 1600 after the first four, so the
            // fifth makes 3200.
            Assert.Equal(100f * (1 << use), visit.Game.coins);
            Assert.True(button.Interactable);
            Assert.False(panel.ActiveSelf);
        }
        visit.Tap(button);

        Assert.Equal((3200f, 5, "5"), (visit.Game.coins, visit.Profile.jokerBr, visit.Game.JokerBr!.Text));
        Assert.False(button.Interactable);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(5, visit.Game.m_dealer.Count);
        // With the button locked the key is refused too, so neither the amount nor the joker count
        // moves.
        visit.Press(Key.J);
        Assert.Equal((3200f, 5), (visit.Game.coins, visit.Profile.jokerBr));
        // 4.8 and then 0.3 seconds bracket the five seconds the panel stays up.
        visit.Host.StepSeconds(4.8f);
        Assert.True(panel.ActiveSelf);
        visit.Host.StepSeconds(0.3f);
        Assert.False(panel.ActiveSelf);

        // The joker on the table still reaches the controller, which no longer locks nor stops it.
        visit.TapTable("Joker Card");
        // The sixth joker doubles 3200 to 6400 and takes the count from 5 to 4, without bringing
        // the panel up again.
        Assert.Equal((6400f, 4), (visit.Game.coins, visit.Profile.jokerBr));
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("red")]
    [InlineData("pik")]
    [InlineData("joker")]
    [InlineData("lose")]
    [InlineData("no such key")]
    [InlineData(null)]
    public void After_a_loss_every_key_of_the_table_collects_at_once(string? key)
    {
        // The profile holds three jokers, so the joker case would have one to spend; the count
        // must still be 3 at the end.
        using var visit = new CardVisit(100, jokers: 3);
        visit.Press(CardVisit.ColourKey(Order[0].Symbol, right: false));

        if (key == "joker") visit.TapTable("Joker Card");
        else
        {
            // A direct call runs no frame, so the step after it carries out the scene change.
            // TapTable runs its own frames.
            visit.Game.OnButton(key);
            visit.Host.Step();
        }

        Assert.False(visit.InCardGame);
        Assert.Equal(0f, visit.Handed);
        Assert.Equal(3, visit.Profile.jokerBr);
        // A null key adds nothing to the string, so its log line is just "OnButton = ".
        Assert.Contains("OnButton = " + key, visit.Slot.Game.Log.Lines);
    }

    [Fact]
    public void Table_keys_guess_and_unknown_keys_do_nothing()
    {
        using var visit = new CardVisit(100);
        visit.Game.OnButton("no such key");
        visit.Game.OnButton(null);
        Assert.Empty(visit.Game.m_dealer);

        visit.Game.OnButton(CardGame.ColorOf(Order[0].Symbol));
        // Club falls to the default arm, so "tref" also stands for any symbol not listed.
        visit.Game.OnButton(Order[1].Symbol switch { "Spade" => "pik", "Heart" => "herc", "Diamond" => "karon", _ => "tref" });

        Assert.Equal(800f, visit.Game.coins);
        Assert.Equal(2, visit.Game.m_dealer.Count);
    }

    [Fact]
    public void A_deck_that_runs_out_deals_nothing_and_judges_against_the_last_card()
    {
        // 52 jokers empty the deck, and OnButton bypasses the button that locks after five.
        // Starting from 1, the amount stays a power of two, which a float doubles exactly.
        using var visit = new CardVisit(1, jokers: 60);
        for (int i = 0; i < 52; i++) visit.Game.OnButton("joker");
        Assert.Empty(visit.Deck.m_cards);
        var last = visit.Game.lastCard!;
        Assert.Equal(Order[51], Shown(last));
        float amount = visit.Game.coins;

        // No card is left to deal, so the guess is judged against the last one: its own colour
        // wins and the other colour loses.
        visit.Game.OnButton(CardGame.ColorOf(last.Definition!.Symbol));
        Assert.Equal((52, amount * 2), (visit.Game.m_dealer.Count, visit.Game.coins));
        Assert.Same(last, visit.Game.lastCard);

        visit.Game.OnButton(CardGame.ColorOf(last.Definition.Symbol) == "red" ? "black" : "red");
        Assert.True(visit.Game.lose);
        Assert.Equal(52, visit.Game.m_dealer.Count);
    }

    [Theory]
    [InlineData(480, 819)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1000)]
    public void The_card_camera_keeps_its_aspect_whatever_the_screen(int width, int height)
    {
        using var visit = new CardVisit(100);
        visit.World.Screen.Width = width;
        visit.World.Screen.Height = height;
        visit.Host.Step();

        // The screens have ratios of about 0.586, 1.78 and 0.3, so an aspect taken from the screen
        // would fail on the last two.
        Assert.Equal(0.5859375f, visit.Game.Camera!.GetComponent<Camera>()!.Aspect);
        Assert.True(visit.Game.Camera.GetComponent<DepthSort>() is not null);
        Assert.Equal(TransparencySortMode.Orthographic, visit.Game.Camera.GetComponent<Camera>()!.TransparencySortMode);
    }
}

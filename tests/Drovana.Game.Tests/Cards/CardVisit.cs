using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Profile;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Cards;

/// <summary>
/// A double-up visit in the headless host: the shipped slot scene with a win of the stake on offer and the given
/// jokers in the profile, left through <c>Double</c> for the shipped "Blackjack" scene, which is past its first frame.
/// </summary>
internal sealed class CardVisit : IDisposable
{
    public CardVisit(float stake, int jokers = 1, ulong seed = 7)
    {
        Slot = new SlotScene(seed);
        Profile = Slot.Profile;
        Profile.jokerBr = jokers;
        Stake = stake;
        Slot.Slots.totalPayout = stake;
        Profile.winDoubleBet = true;
        BalanceBefore = Profile.coins;
        Slot.Slots.Double();
        Host.Step();
        Host.Step();
    }

    public SlotScene Slot { get; }
    public World World => Slot.World;
    public HeadlessHost Host => Slot.Host;
    public UserData Profile { get; }
    public float Stake { get; }

    /// <summary>The balance before the stake left it.</summary>
    public float BalanceBefore { get; }

    public CardGame Game => World.FindComponent<CardGame>()!;

    public CardDeck Deck => Game.Deck!;

    public bool InCardGame => World.ActiveScene == "Blackjack";

    /// <summary>The order in which a visit opened the same way deals its cards: a twin visit with the same seed is
    /// dealt once and its deck read, since the deck is shuffled at the first card.</summary>
    public static (string Text, string Symbol)[] DealOrder(ulong seed = 7)
    {
        using var twin = new CardVisit(100, seed: seed);
        twin.Game.OnHitMe();
        return twin.Game.m_dealer.Select(c => c.Definition!).Concat(Enumerable.Reverse(twin.Deck.m_cards))
            .Select(d => (d.Text, d.Symbol)).ToArray();
    }

    /// <summary>The key of the right colour (<paramref name="right"/>) or the wrong one for a card's suit.</summary>
    public static Key ColourKey(string suit, bool right = true) =>
        (CardGame.ColorOf(suit) == "red") == right ? Key.R : Key.B;

    public static Key SuitKey(string suit) => suit switch
    {
        "Spade" => Key.Digit1,
        "Heart" => Key.Digit2,
        "Diamond" => Key.Digit3,
        _ => Key.Digit4,
    };

    /// <summary>Presses a key and lets the frame it acts in run.</summary>
    public void Press(Key key) => Host.PressKey(key);

    /// <summary>A press in the middle of a screen element and its release.</summary>
    public void Tap(UiElement element) => Host.Tap(Slot.PointOf(element));

    /// <summary>Where a player presses a thing on the table: its centre through the card camera.</summary>
    public void TapTable(string name)
    {
        var camera = Camera.Main(World)!;
        var p = camera.WorldToScreenPoint(World.Find(name)!.Transform.Position);
        Host.Tap(new Vector2(p.X, p.Y));
    }

    public UiButton Button(string name) =>
        World.FindComponent<Canvas>()!.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: true)
            .Single(b => b.SceneObject.Name == name + " Button");

    public float Handed => BetScore.coins;

    public void Dispose() => Slot.Dispose();
}

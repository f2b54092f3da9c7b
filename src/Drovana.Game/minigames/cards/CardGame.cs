using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Profile;

namespace Drovana.Game.Minigames.Cards;

/// <summary>
/// The double-up card game, on the root object of the card table: the player guesses the colour (doubles) or the
/// suit (quadruples) of the next card of one shuffled deck, may spend a joker for a risk-free doubling, and collects
/// whenever he likes; a wrong guess loses the whole amount and collects 0 two seconds later. The amount comes in and
/// goes back through <see cref="BetScore"/>. The guesses, the joker and the 3D buttons' keys are in
/// CardGame.Play.cs.
/// </summary>
public sealed partial class CardGame : Component
{
    /// <summary>Seconds a card flies from the deck to its place.</summary>
    public const float FlyTime = 0.5f;

    /// <summary>The card camera's aspect, whatever the window.</summary>
    private const float CameraAspect = 0.5859375f;

    public CardDeck? Deck;
    public UiText? JokerBr;
    public UiButton? JokerButton;
    /// <summary>Jokers used in this visit, plus one.</summary>
    public int fivejokerbr;
    public SceneObject? MessageJokerPanel;
    public UserData? userData;
    public List<Card> m_dealer = new();
    public SceneObject? PlayerWins;
    public SceneObject? Camera;
    public SceneObject? DealerWins;
    public SceneObject? NobodyWins;
    public SceneObject? DefOkvir;
    public Card? lastCard;
    public string selectedColor = "";
    public string selectedSymbol = "";
    public UiText? WinCoinsText;
    public UiText? WinDealerText;
    public AudioSource? winSound;
    public GameState m_state;
    /// <summary>Set by a wrong guess; never cleared within the visit.</summary>
    public bool lose;
    public BetScore betScore = new();
    /// <summary>The amount at stake.</summary>
    public float coins;
    /// <summary>The player's message as the scene made it, the prefix of the amount.</summary>
    public string winsText = "";
    public SceneObject? deckPlane;

    /// <summary>The scene start: the profile, the deck's definitions, the messages hidden, the stake read.</summary>
    protected override void Awake()
    {
        userData = World.FindWithTag("Player")?.GetComponent<UserData>();
        m_state = GameState.Invalid;
        Deck?.Initialize();
        PlayerWins = Child("MessagePlayerWins");
        DealerWins = Child("MessageDealerWins");
        NobodyWins = Child("MessageTie");
        DefOkvir = Child("DefOkvir");
        deckPlane = Child("Deck-Plane");
        PlayerWins?.SetActive(false);
        DealerWins?.SetActive(false);
        if (winSound is not null) winSound.Mute = true;
        WinDealerText?.SceneObject.SetActive(false);
        NobodyWins?.SetActive(false);
        coins = betScore.getCoins();
        winsText = PlayerWins?.GetComponent<BitmapText>()?.Text ?? "";
        ShowMessage("Player");
        UpdateText();
        Camera = World.Find("Main Camera");
        if (Camera?.GetComponent<Engine.Camera>() is { } camera) camera.Aspect = CameraAspect;
        fivejokerbr = 1;
        ShowJokers();
    }

    /// <summary>Closing the game (window or signal) collects what is at stake, as <see cref="Back"/> would; the
    /// balance keeps it for the next start.</summary>
    protected override void OnQuit()
    {
        betScore.setCoins(coins);
        if (userData is not null) DoubleUpReturn.PayOnQuit(userData, Log);
    }

    /// <summary>Collects: the amount goes back through <see cref="BetScore"/> and the slot scene loads.</summary>
    public void Back()
    {
        betScore.setCoins(coins);
        World.LoadScene(DefData.mainScene);
    }

    /// <summary>Deals the card of a guess; the first of the visit clears the table and shuffles the full deck.</summary>
    public void OnHitMe()
    {
        if (m_state == GameState.Started)
        {
            HitDealer();
            return;
        }
        ShowMessage("");
        ClearTable();
        Deck?.Shuffle();
        HitDealer();
        m_state = GameState.Started;
    }

    private void ClearTable()
    {
        foreach (var card in m_dealer) Destroy(card.SceneObject);
        m_dealer.Clear();
        Deck?.Reset();
    }

    /// <summary>
    /// Deals the top card: it starts on the deck's plane at that plane's scale and flies, turning face up, to its
    /// place in the row: a quarter of its width (half the plane's x scale) right of the card before and a little
    /// nearer the camera. An empty deck deals nothing, and <see cref="lastCard"/> stays the card before.
    /// </summary>
    private void HitDealer()
    {
        if (Deck?.Pop() is not { } definition) return;
        var card = World.CreateObject("Card", Deck.Transform).AddComponent<Card>();
        card.Definition = definition;
        card.TryBuild();
        var from = deckPlane?.Transform.Position ?? Vector3.Zero;
        var scale = deckPlane?.Transform.LocalScale ?? Vector3.One;
        int n = m_dealer.Count;
        card.Transform.Position = from;
        card.Transform.LocalScale = scale;
        m_dealer.Add(card);
        card.SetFlyTarget(from, new Vector3(scale.X * (n * 0.5f) - 2f, 2.5f, n * -0.01f), FlyTime);
        lastCard = card;
        var frame = World.CreateObject("Okvir", card.Transform);
        frame.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        frame.Transform.LocalScale = Vector3.One;
        frame.AddComponent<SpriteRenderer>().Sprite = DefOkvir?.GetComponent<SpriteRenderer>()?.Sprite;
    }

    /// <summary>"Dealer", "Player" or "Nobody" shows that outcome's message; anything else hides the three.</summary>
    public void ShowMessage(string msg)
    {
        switch (msg)
        {
            case "Dealer":
                PlayerWins?.SetActive(false);
                WinDealerText?.SceneObject.SetActive(true);
                WinCoinsText?.SceneObject.SetActive(false);
                NobodyWins?.SetActive(false);
                break;
            case "Player":
                winSound?.Play();
                DealerWins?.SetActive(false);
                NobodyWins?.SetActive(false);
                break;
            case "Nobody":
                PlayerWins?.SetActive(false);
                DealerWins?.SetActive(false);
                NobodyWins?.SetActive(true);
                break;
            default:
                PlayerWins?.SetActive(false);
                DealerWins?.SetActive(false);
                NobodyWins?.SetActive(false);
                break;
        }
    }

    /// <summary>The amount at stake as the nearest whole number, after the player's message and on its own.</summary>
    public void UpdateText()
    {
        string amount = coins.ToString("F0", CultureInfo.InvariantCulture);
        if (PlayerWins?.GetComponent<BitmapText>() is { } message) message.Text = winsText + amount;
        if (WinCoinsText is not null) WinCoinsText.Text = amount;
    }

    private void ShowJokers()
    {
        if (JokerBr is not null) JokerBr.Text = (userData?.jokerBr ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private SceneObject? Child(string name) => Transform.Find(name)?.SceneObject;
}

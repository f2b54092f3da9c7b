using System.Collections;
using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Minigames.Cards;

public sealed partial class CardGame
{
    /// <summary>Seconds between a lost guess and the collection of 0.</summary>
    private const float LoseDelay = 2f;

    /// <summary>Seconds a right guess's message shows.</summary>
    private const float WinMessageTime = 1.6f;

    private Routine? _winMessage;

    /// <summary>Seconds the joker limit panel shows.</summary>
    private const float JokerPanelTime = 5f;

    /// <summary>The value of <see cref="fivejokerbr"/> at which the next joker locks the joker button.</summary>
    private const int JokerLock = 5;

    /// <summary>What the 3D buttons' keys do; built on first use and shared by every table.</summary>
    private static Dictionary<string, Action<CardGame>>? s_keys;

    public void RedButton() => GuessColor("red");

    public void BlackButton() => GuessColor("black");

    public void PikButton() => GuessSymbol(CardPieceIds.Spade);

    public void TrefButton() => GuessSymbol(CardPieceIds.Club);

    public void KaroButton() => GuessSymbol(CardPieceIds.Diamond);

    public void HercButton() => GuessSymbol(CardPieceIds.Heart);

    /// <summary>Deals and judges <see cref="selectedColor"/> against the card: right doubles the amount.</summary>
    public void CheckColor()
    {
        OnHitMe();
        Judge(selectedColor == ColorOf(lastCard?.Definition?.Symbol), 2);
    }

    /// <summary>Deals and judges <see cref="selectedSymbol"/> against the card's suit: right quadruples the amount.</summary>
    public void CheckSymbol()
    {
        OnHitMe();
        Judge(selectedSymbol == lastCard?.Definition?.Symbol, 4);
    }

    /// <summary>
    /// Spends a joker: a card is dealt and the amount doubles whatever it shows. The fifth joker of a visit locks the
    /// joker button and shows the limit panel for five seconds, and still doubles. Without a joker nothing happens.
    /// </summary>
    public void Joker()
    {
        if (userData is null)
        {
            ShowJokers();
            return;
        }
        userData.jokerBr--;
        if (fivejokerbr == JokerLock)
        {
            if (JokerButton is not null) JokerButton.Interactable = false;
            MessageJokerPanel?.SetActive(true);
            StartRoutine(HideJokerPanel());
        }
        if (userData.jokerBr < 0)
        {
            userData.jokerBr = 0;
        }
        else
        {
            fivejokerbr++;
            OnHitMe();
            Win(2);
        }
        CommitStake();
        ShowJokers();
    }

    /// <summary>The entry of the 3D buttons: after a loss every key collects; an unknown or missing key does nothing.</summary>
    public void OnButton(string? msg)
    {
        Log.Info("OnButton = " + msg);
        if (lose) msg = "collect";
        if (msg is null) return;
        s_keys ??= new Dictionary<string, Action<CardGame>>(StringComparer.Ordinal)
        {
            ["collect"] = static g => g.Back(),
            ["lose"] = static _ => { },
            ["red"] = static g => g.GuessColor("red"),
            ["black"] = static g => g.GuessColor("black"),
            ["joker"] = static g => g.Joker(),
            ["pik"] = static g => g.GuessSymbol(CardPieceIds.Spade),
            ["herc"] = static g => g.GuessSymbol(CardPieceIds.Heart),
            ["karon"] = static g => g.GuessSymbol(CardPieceIds.Diamond),
            ["tref"] = static g => g.GuessSymbol(CardPieceIds.Club),
        };
        if (s_keys.TryGetValue(msg, out var action)) action(this);
    }

    /// <summary>"red" for hearts and diamonds, "black" for every other suit.</summary>
    public static string ColorOf(string? suit) => suit is CardPieceIds.Heart or CardPieceIds.Diamond ? "red" : "black";

    private void GuessColor(string color)
    {
        selectedColor = color;
        CheckColor();
    }

    private void GuessSymbol(string suit)
    {
        selectedSymbol = suit;
        CheckSymbol();
    }

    /// <summary>Decided at once, while the card still flies.</summary>
    private void Judge(bool right, float factor)
    {
        if (right)
        {
            Win(factor);
            CommitStake();
            return;
        }
        ShowMessage("Dealer");
        lose = true;
        GetComponent<AudioSource>()?.Stop();
        coins = 0;
        CommitStake();
        UpdateText();
        DealerWins?.GetComponent<AudioSource>()?.Play();
        StartRoutine(Lost());
    }

    private void Win(float factor)
    {
        ShowMessage("Player");
        if (winSound is not null)
        {
            winSound.Mute = false;
            winSound.Play();
        }
        PlayerWins?.GetComponent<AudioSource>()?.Play();
        coins *= factor;
        UpdateText();
        // A right guess says so, with what is at stake now, for a moment.
        PlayerWins?.SetActive(true);
        if (_winMessage is not null) StopRoutine(_winMessage);
        _winMessage = StartRoutine(HideWinMessage());
    }

    private IEnumerator HideWinMessage()
    {
        yield return Wait.Seconds(WinMessageTime);
        PlayerWins?.SetActive(false);
        _winMessage = null;
    }

    /// <summary>Each guess's result and the jokers left go to the disk when made: a kill at the table leaves the stake
    /// as it stood for the next start.</summary>
    private void CommitStake()
    {
        if (userData is not { isDoubleWinScene: true }) return; // not a trip from the slot: nothing is at stake
        ProfileKeys.DoubleUpStake.Write(World.Store, coins);
        ProfileKeys.JokerBr.Write(World.Store, userData.jokerBr);
        World.Store.Save();
    }

    /// <summary>The losing routine: two seconds for the dealer's message, then the slot scene receives 0.</summary>
    private IEnumerator Lost()
    {
        yield return Wait.Seconds(LoseDelay);
        Back();
    }

    private IEnumerator HideJokerPanel()
    {
        yield return Wait.Seconds(JokerPanelTime);
        MessageJokerPanel?.SetActive(false);
    }
}

using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// The wheel's screen: its own coin counter (stored under "COINS_COUNT"), the free and paid spin buttons of the mode
/// the setup asks for, the prize texts, and the skin sets by theme.
/// </summary>
public sealed class UIManager : Component
{
    public const string CoinsKey = "COINS_COUNT";
    public const int StartingCoins = 3000;

    public SpinWheelSetup setup = SpinWheelSetup.CreateDefault();
    public SpinTurnTimer? spinTimer;
    public UiText? collectText;
    public WheelScore wheelScore = new();
    public TurnType spinTurnType;
    public UiText? coinsText;
    public UiText? paidTurnCostText;
    /// <summary>The pop-up's clip, played on every change: it holds, fades and hides itself.</summary>
    public const string CostPopClip = "AnimCost";

    public UiText? animTextCost;
    public SceneObject? _animCost;
    public Sprite[] chunkSp = [];
    public Sprite[] dotSp = [];
    public Sprite[] circleBorderSp = [];
    public Sprite[] arrowSp = [];
    public int _coins;
    public UiButton? spinBtnFree;
    public UiButton? spinBtnPaid;

    private SpinWheel? _wheel;

    /// <summary>The scene's screen manager, found on first use.</summary>
    public static UIManager? Instance(World world) => world.FindComponent<UIManager>();

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            if (coinsText is not null) coinsText.Text = _coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    private SpinWheel Wheel => _wheel ??= SpinWheel.Instance(World)!;

    protected override void Awake()
    {
        Coins = World.Store.GetInt(CoinsKey, StartingCoins);
        SetTurnType();
        bool paid = spinTurnType != TurnType.FreeOnly;
        spinBtnPaid?.SceneObject.SetActive(paid);
        spinBtnFree?.SceneObject.SetActive(!paid);
        spinTimer?.SceneObject.SetActive(spinTurnType == TurnType.Both);
        if (paid && paidTurnCostText is not null) paidTurnCostText.Text = (-setup.spinTurnCost).ToString(CultureInfo.InvariantCulture);
        if (spinBtnFree is not null) spinBtnFree.OnClick = OnClickFreeSpin;
        if (spinBtnPaid is not null) spinBtnPaid.OnClick = OnClickPaidSpin;
    }

    public void SetTurnType() => spinTurnType = (setup.freeTurn, setup.paidTurn) switch
    {
        (true, true) => TurnType.Both,
        (false, true) => TurnType.PaidOnly,
        _ => TurnType.FreeOnly,
    };

    /// <summary>A free turn is due: the free button shows in place of the paid one.</summary>
    public void ActivateFreeSpin()
    {
        if (spinBtnFree is not null)
        {
            spinBtnFree.Interactable = true;
            spinBtnFree.SceneObject.SetActive(true);
        }
        spinBtnPaid?.SceneObject.SetActive(false);
    }

    /// <summary>Ignored while the wheel turns (a free turn that comes due during a spin waits for its end).</summary>
    public void OnClickFreeSpin()
    {
        if (Wheel.spinning) return;
        if (spinBtnFree is not null)
        {
            spinBtnFree.Interactable = false;
            spinBtnFree.SceneObject.SetActive(false);
        }
        Wheel.StartSpin();
    }

    public void OnClickPaidSpin()
    {
        if (_coins < setup.spinTurnCost) return;
        ChangeCounter(-setup.spinTurnCost);
        if (spinBtnPaid is not null) spinBtnPaid.Interactable = false;
        Wheel.StartSpin();
    }

    public bool IsPaidTurnPossible() => _coins >= setup.spinTurnCost;

    /// <summary>Whether a turn can be taken now: the free one in its mode, else a paid one the counter allows.</summary>
    public bool IsTurnOffered() => spinTurnType == TurnType.FreeOnly || IsPaidTurnPossible();

    /// <summary>Sets the buttons for the next turn after a spin.</summary>
    public void SpinCompleted()
    {
        switch (spinTurnType)
        {
            case TurnType.PaidOnly:
                if (spinBtnPaid is not null) spinBtnPaid.Interactable = IsPaidTurnPossible();
                break;
            case TurnType.FreeOnly:
                if (spinBtnFree is not null) spinBtnFree.Interactable = true;
                break;
            case TurnType.Both:
                if (spinBtnPaid is not null)
                {
                    spinBtnPaid.SceneObject.SetActive(true);
                    spinBtnPaid.Interactable = IsPaidTurnPossible();
                }
                spinTimer?.SceneObject.SetActive(true);
                break;
        }
    }

    /// <summary>A prize of <paramref name="val"/> coins: the counter grows by it, the change and the prize text show,
    /// and the prize (not the sum) replaces the hand-off to the slot scene. The hand-off is never negative: a price
    /// is the wheel's own coins and goes through <see cref="ChangeCounter"/> alone.</summary>
    public void ManipulateCoins(int val)
    {
        if (collectText is not null) collectText.Text = " " + val.ToString(CultureInfo.InvariantCulture) + " COINS";
        wheelScore.setCoins(Math.Max(0, val));
        ChangeCounter(val);
    }

    /// <summary>Changes the wheel's own counter by <paramref name="val"/> (held at the int range) and pops the change up.</summary>
    private void ChangeCounter(int val)
    {
        if (animTextCost is not null) animTextCost.Text = (val > 0 ? "+" : "") + " " + val.ToString(CultureInfo.InvariantCulture);
        _animCost?.SetActive(true);
        _animCost?.GetComponent<Animation>()?.Play(CostPopClip);
        Coins = (int)Math.Clamp((long)_coins + val, int.MinValue, int.MaxValue); // saturates instead of wrapping
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) return;
        World.Store.SetInt(CoinsKey, _coins);
        World.Store.Save();
    }
}

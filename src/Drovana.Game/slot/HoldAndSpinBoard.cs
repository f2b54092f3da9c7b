using System.Globalization;
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot;

/// <summary>
/// What the player sees of the hold-and-spin feature: the coins' values on the window's cells, the jackpot meters
/// above the reels (each jackpot's multiple of the current total bet), and while a round runs the grid over the
/// window (locked coins and empty cells that spin alone), the respin counter, and the feature's and the jackpots'
/// banners. The controller drives it; it keeps only the animation's state.
/// </summary>
public sealed class HoldAndSpinBoard : Component
{
    private const float PopSeconds = 0.3f;
    private const float PopScale = 0.45f;
    private const float FlickerSeconds = 0.07f;

    /// <summary>The grid's cells over the window, in the window's cell order (reel × rows + row).</summary>
    public SpriteRenderer[] cells = [];

    /// <summary>The value over each cell, for the coins on the reels and in the grid.</summary>
    public BitmapText[] values = [];

    /// <summary>The grid over the window, shown while a round runs.</summary>
    public SceneObject? grid;

    public Sprite? lockedCoin;
    public Sprite? emptyCell;

    /// <summary>The faces an empty cell runs through while it respins.</summary>
    public Sprite[] spinFaces = [];

    public BitmapText? respinCounter;

    /// <summary>Mini, Minor, Major and Grand, each meter's value.</summary>
    public BitmapText[] meters = [];

    public SceneObject? featureBanner;
    public BitmapText? featureBannerText;
    public SceneObject? jackpotBanner;
    public BitmapText? jackpotBannerText;

    public VantorSlots? slots;

    private readonly float[] _pop = new float[32];
    private bool _respinning;
    private float _flicker;
    private int _face;
    private float _meterBet = -1;
    private string _respins = "";

    private HoldAndSpinFeature? Feature => slots?.machine.HoldAndSpin;

    protected override void Update()
    {
        ShowMeters();
        if (grid is not { ActiveSelf: true }) return;
        for (int i = 0; i < cells.Length; i++)
        {
            if (_pop[i] <= 0) continue;
            _pop[i] = MathF.Max(0, _pop[i] - Time.DeltaTime);
            float s = 1 + PopScale * MathF.Sin(MathF.PI * _pop[i] / PopSeconds);
            cells[i].Transform.LocalScale = new Vector3(s, s, 1);
        }
        if (!_respinning || spinFaces.Length == 0) return;
        _flicker -= Time.DeltaTime;
        if (_flicker > 0) return;
        _flicker = FlickerSeconds;
        for (int i = 0; i < cells.Length; i++)
            if (!values[i].SceneObject.ActiveSelf) cells[i].Sprite = spinFaces[(_face + i * 3) % spinFaces.Length];
        _face++;
    }

    /// <summary>The meters follow the total bet; their texts change only when it does.</summary>
    private void ShowMeters()
    {
        if (Feature is not { } feature || slots is null || meters.Length < 4) return;
        float bet = slots.GetTotalBet();
        if (bet == _meterBet) return;
        _meterBet = bet;
        for (int j = 0; j < 4; j++)
            meters[j].Text = Amount(feature.Jackpots.Of(Jackpot.Mini + j) * bet);
    }

    /// <summary>The value a coin shows: its jackpot's name, or its multiple of the total bet in coins.</summary>
    public static string ValueText(Coin coin, float totalBet) =>
        coin.IsJackpot ? coin.Jackpot.ToString().ToUpperInvariant() : Amount((float)(coin.Multiple * totalBet));

    /// <summary>An amount of coins as the board writes it: grouped, with at most two decimals.</summary>
    public static string Amount(double value) => value.ToString("#,0.##", CultureInfo.InvariantCulture);

    /// <summary>The coins of the window the reels stopped on show their values.</summary>
    public void ShowWindowCoins(ReadOnlySpan<Coin?> coins, float totalBet)
    {
        for (int i = 0; i < values.Length && i < coins.Length; i++)
            ShowValue(i, coins[i], totalBet);
    }

    public void HideWindowCoins()
    {
        foreach (var value in values) value.SceneObject.SetActive(false);
    }

    /// <summary>The grid takes the window's place with the round's coins locked in it.</summary>
    public void Open(HoldAndSpinRound round, float totalBet)
    {
        grid?.SetActive(true);
        var state = round.Cells;
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].Sprite = state[i].HasValue ? lockedCoin : emptyCell;
            cells[i].Transform.LocalScale = Vector3.One;
            _pop[i] = 0;
            ShowValue(i, state[i], totalBet);
        }
        ShowRespins(round.RespinsLeft);
    }

    /// <summary>The empty cells start spinning.</summary>
    public void StartRespin() => _respinning = true;

    /// <summary>The empty cells stop, empty until a landing locks a coin in one.</summary>
    public void StopRespin()
    {
        _respinning = false;
        for (int i = 0; i < cells.Length; i++)
            if (!values[i].SceneObject.ActiveSelf) cells[i].Sprite = emptyCell;
    }

    /// <summary>A landed coin pops and locks in its cell.</summary>
    public void Lock(int cell, Coin coin, float totalBet)
    {
        cells[cell].Sprite = lockedCoin;
        _pop[cell] = PopSeconds;
        ShowValue(cell, coin, totalBet);
    }

    /// <summary>"RESPINS n"; the text changes only with the count.</summary>
    public void ShowRespins(int left)
    {
        if (respinCounter is null) return;
        string text = "RESPINS " + left.ToString(CultureInfo.InvariantCulture);
        if (text == _respins) return;
        _respins = text;
        respinCounter.Text = text;
    }

    public void ShowFeatureBanner(string text)
    {
        featureBanner?.SetActive(true);
        if (featureBannerText is not null) featureBannerText.Text = text;
    }

    public void ShowJackpotBanner(string text)
    {
        jackpotBanner?.SetActive(true);
        if (jackpotBannerText is not null) jackpotBannerText.Text = text;
    }

    public void HideBanners()
    {
        featureBanner?.SetActive(false);
        jackpotBanner?.SetActive(false);
    }

    /// <summary>The round is over: the window shows again.</summary>
    public void Close()
    {
        _respinning = false;
        HideBanners();
        grid?.SetActive(false);
        HideWindowCoins();
    }

    private void ShowValue(int cell, Coin? coin, float totalBet)
    {
        var label = values[cell];
        label.SceneObject.SetActive(coin.HasValue);
        if (coin is { } c) label.Text = ValueText(c, totalBet);
    }
}

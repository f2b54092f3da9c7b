using Drovana.Engine;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Handoff;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Tests.Slot;
using Coin = Drovana.Game.Slot.HoldAndSpin.Coin;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The hold-and-spin feature in the "CoralCove" scene, with forced windows and scripted landings.</summary>
[Collection(nameof(HandOffHolders))]
public sealed class CoralCoveHoldAndSpinTests : IDisposable
{
    /// <summary>A CoralCove scene makes itself the scene the mini-games return to; the next test starts from MoonGrove.</summary>
    public void Dispose() => DefData.mainScene = Machines.MoonGrove.SceneName;

    private static readonly string Key = ProfileKeys.HoldAndSpinRound(SceneNames.CoralCove).Name;

    /// <summary>
    /// The respins' landings as a script over the round being played: (respin from 0, cell, the coin's value draw, see
    /// <see cref="DrawOf"/>). Every other empty cell stays empty. A respin asks one value per empty cell in cell
    /// order, so the cell a value is for is the next empty one.
    /// </summary>
    private sealed class Landings(VantorSlots slots, params (int Respin, int Cell, int Draw)[] script) : IRandomSource
    {
        private int _respin = -1, _next = int.MaxValue, _draw;

        public int Range(int minInclusive, int maxExclusive) => _draw;

        public float Value()
        {
            var cells = slots.HoldAndSpin!.Cells;
            int cell = _next;
            while (cell < cells.Length && cells[cell].HasValue) cell++;
            if (cell >= cells.Length)
            {
                _respin++;
                cell = 0;
                while (cells[cell].HasValue) cell++;
            }
            _next = cell + 1;
            foreach (var (respin, at, draw) in script)
                if (respin == _respin && at == cell)
                {
                    _draw = draw;
                    return 0;
                }
            return 0.99f;
        }
    }

    private static readonly HoldAndSpinFeature Feature = Machines.CoralCove.HoldAndSpin!;

    /// <summary>The integer draw over the value law's weights that gives <paramref name="coin"/>.</summary>
    private static int DrawOf(Coin coin)
    {
        int draw = 0;
        foreach (var entry in Feature.Values)
        {
            if (entry.Value == coin) return draw;
            draw += entry.Weight;
        }
        throw new ArgumentException($"{coin} is not in the value law");
    }

    private static SlotScene CoralCove(Action<ISettingsStore>? beforeLoad = null, string? dataDir = null) =>
        new(frameTime: 0.05f, beforeLoad: beforeLoad, dataDir: dataDir, scene: SceneNames.CoralCove);

    /// <summary>Presses Spin and makes the window's coins those given (null for any other symbol), with no line win.</summary>
    private static void SpinTo(SlotScene scene, params Coin?[] coins)
    {
        scene.Tap(ButtonInfo.FunctionType.Spin);
        BonusTests.Outcome(scene);
        ForceCoins(scene.Slots, coins);
    }

    /// <summary>Makes the spin under way draw these coins in its first cells and none elsewhere, as the press would
    /// have recorded them: the spin holds the feature's coins when there are enough to start it.</summary>
    internal static void ForceCoins(VantorSlots slots, params Coin?[] coins)
    {
        Array.Copy(coins, slots.windowCoins, coins.Length);
        for (int i = coins.Length; i < slots.windowCoins.Length; i++) slots.windowCoins[i] = null;
        slots.spin = slots.spin with { HoldAndSpinCoins = coins.Count(c => c.HasValue) >= Feature.TriggerCount };
    }

    internal static Coin?[] Coins(int count, double multiple = 1) => [.. Enumerable.Repeat<Coin?>(new Coin(multiple), count)];

    /// <summary>Steps the round to its end, noting every respin count the counter shows.</summary>
    private static List<string> PlayOut(SlotScene scene, Action? eachFrame = null)
    {
        var shown = new List<string>();
        var slots = scene.Slots;
        var board = slots.holdAndSpinBoard!;
        new Steps(scene.Host).Until("the round ends", () =>
        {
            eachFrame?.Invoke();
            string counter = board.respinCounter!.Text;
            if (board.grid!.ActiveSelf && (shown.Count == 0 || shown[^1] != counter)) shown.Add(counter);
            return slots.HoldAndSpin is null;
        }, 4000);
        return shown;
    }

    [Fact]
    public void A_drawn_window_of_six_coins_or_more_starts_the_round_on_its_coins_and_a_window_of_fewer_does_not()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        int coin = Machines.CoralCove.SymbolOf(SymbolRole.Coin);
        int[] CoinCells() => [.. Enumerable.Range(0, slots.faceIcons.Length).Where(c => slots.faceIcons[c] == coin)];
        scene.Profile.SetBalance(1_000_000);
        // No bonus offer: it leads to a mini-game.
        scene.Profile.progress.nextBonus = int.MaxValue;
        slots.holdAndSpinRandom = new Landings(slots);
        // Autoplay takes the spins and whatever panels they bring, and stops for the round; every stop before it
        // either had fewer than six coins or was a free spin, whose coins are blanks.
        bool wasSpinning = false;
        int stops = 0;
        for (int frame = 0; slots.HoldAndSpin is null; frame++)
        {
            Assert.True(frame < 400_000, $"no window of six coins in {stops} stops of autoplay");
            if (slots.DoubleWinPanel!.ActiveSelf) slots.notnow();
            if (slots.RateUsPanel!.ActiveSelf) slots.rateusoff();
            if (!slots.autoplay.Running && !slots.spinning) slots.StartAutoplay(500);
            bool free = scene.Profile.progress.scatterSpinning;
            scene.Host.Step();
            if (wasSpinning && !slots.spinning) stops++;
            if (wasSpinning && !slots.spinning && slots.HoldAndSpin is null)
                Assert.True(CoinCells().Length < Feature.TriggerCount || free, $"{CoinCells().Length} coins started nothing");
            wasSpinning = slots.spinning;
        }
        var round = slots.HoldAndSpin!;
        Assert.True(round.Coins >= Feature.TriggerCount);
        Assert.Equal(CoinCells(), Enumerable.Range(0, round.Cells.Length).Where(c => round.Cells[c].HasValue));
        Assert.True(scene.Game.Store.HasKey(Key));
    }

    [Fact]
    public void Six_coins_lock_a_landing_resets_the_respins_and_the_end_pays_the_coins_into_the_balance()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        slots.holdAndSpinRandom = new Landings(slots, (0, 9, DrawOf(new Coin(1))));
        float bet = slots.GetTotalBet();
        float before = scene.Profile.coins;
        SpinTo(scene, Coins(6, 2));
        scene.StepUntilStopped();

        var round = slots.HoldAndSpin!;
        Assert.Equal(6, round.Coins);
        Assert.True(slots.holdAndSpinBoard!.grid!.ActiveSelf);
        Assert.Contains("|1;3;", scene.Game.Store.GetString(Key));
        Assert.Equal(Math.Round(2 * bet).ToString(System.Globalization.CultureInfo.InvariantCulture), slots.holdAndSpinBoard.values[0].Text);
        var shown = PlayOut(scene);

        // One landing (a coin of 1) on the first respin, then three empty respins.
        Assert.Equal(["RESPINS 3", "RESPINS 2", "RESPINS 1", "RESPINS 0"], shown);
        Assert.False(scene.Game.Store.HasKey(Key));
        new Steps(scene.Host).Until("the balance counts up", () => scene.Profile.fluxCoins >= scene.Profile.coins, 400);
        Assert.Equal(before - bet + 13 * bet, scene.Profile.coins);
        Assert.False(slots.holdAndSpinBoard.grid.ActiveSelf);
    }

    [Fact]
    public void A_full_grid_pays_the_coins_and_the_Grand_and_a_jackpot_coin_has_its_banner()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        var board = slots.holdAndSpinBoard!;
        // Fourteen coins of 1; the first respin lands a Mini on the last cell and fills the grid.
        slots.holdAndSpinRandom = new Landings(slots, (0, 14, DrawOf(Coin.Of(Jackpot.Mini))));
        float bet = slots.GetTotalBet();
        float before = scene.Profile.coins;
        SpinTo(scene, Coins(14));
        scene.StepUntilStopped();
        var banners = new List<string>();
        PlayOut(scene, () =>
        {
            if (board.jackpotBanner!.ActiveSelf && (banners.Count == 0 || banners[^1] != board.jackpotBannerText!.Text))
                banners.Add(board.jackpotBannerText!.Text);
        });

        var jackpots = scene.Slots.machine.HoldAndSpin!.Jackpots;
        Assert.Equal(["MINI " + HoldAndSpinBoard.Amount(jackpots.Mini * bet), "GRAND " + HoldAndSpinBoard.Amount(jackpots.Grand * bet)], banners);
        Assert.Equal("MINI", board.values[14].Text);
        new Steps(scene.Host).Until("the balance counts up", () => scene.Profile.fluxCoins >= scene.Profile.coins, 2000);
        Assert.Equal(before - bet + (float)((14 + jackpots.Mini + jackpots.Grand) * bet), scene.Profile.coins);
    }

    [Fact]
    public void Five_coins_start_nothing_and_the_coins_of_a_free_spin_are_blanks()
    {
        using var scene = CoralCove();
        var slots = scene.Slots;
        SpinTo(scene, Coins(5));
        scene.StepUntilStopped();
        Assert.Null(slots.HoldAndSpin);
        Assert.True(slots.holdAndSpinBoard!.values[4].SceneObject.ActiveSelf);
        Assert.False(slots.holdAndSpinBoard.values[5].SceneObject.ActiveSelf);

        scene.Profile.progress.scatterSpinning = true;
        scene.Profile.progress.scattersLeft = 3;
        new Steps(scene.Host).Until("a free spin runs", () => slots.spinning, 400);
        Assert.All(slots.windowCoins, c => Assert.Null(c));
        Assert.False(scene.Game.Store.HasKey(Key));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_left_open_resumes_where_it_stood_after_a_restart_or_a_kill_and_pays_once(bool killed)
    {
        using var first = CoralCove();
        float bet = first.Slots.GetTotalBet();
        float before = first.Profile.coins;
        // The first respin lands a coin of 3; the window closes during the second.
        first.Slots.holdAndSpinRandom = new Landings(first.Slots, (0, 6, DrawOf(new Coin(3))));
        SpinTo(first, Coins(6));
        first.StepUntilStopped();
        new Steps(first.Host).Until("the second respin is stored", () => first.Slots.HoldAndSpin is { Coins: 7, RespinsLeft: 2 }, 400);
        string stored = first.Game.Store.GetString(Key);
        Assert.EndsWith("|1;2;1,1,1,1,1,1,3,-,-,-,-,-,-,-,-", stored);
        Assert.Equal(before - bet, first.Profile.coins);

        using var second = killed ? first.AfterKill() : first.Restart();
        var round = second.Slots.HoldAndSpin!;
        Assert.Equal((7, 2), (round.Coins, round.RespinsLeft));
        Assert.Equal(stored, second.Game.Store.GetString(Key));
        Assert.True(second.Slots.holdAndSpinBoard!.grid!.ActiveSelf);
        Assert.Equal((3 * bet).ToString(System.Globalization.CultureInfo.InvariantCulture), second.Slots.holdAndSpinBoard.values[6].Text);
        Assert.Equal(["RESPINS 2", "RESPINS 1", "RESPINS 0"], PlayOut(second));
        Assert.Equal(before - bet + 9 * bet, second.Profile.coins);

        using var third = second.Restart();
        Assert.Null(third.Slots.HoldAndSpin);
        Assert.Equal(before - bet + 9 * bet, third.Profile.coins);
    }

    [Theory]
    [InlineData("25")]
    [InlineData("x|1;3;1,1,1,1,1,1,-,-,-,-,-,-,-,-,-")]
    [InlineData("25|1;3;1,1,1,-,-,-,-,-,-,-,-,-,-,-,-")]
    [InlineData("25|1;9;1,1,1,1,1,1,-,-,-,-,-,-,-,-,-")]
    public void A_stored_round_that_does_not_read_is_dropped_and_the_machine_plays(string text)
    {
        using var scene = CoralCove(beforeLoad: s => s.SetString(Key, text));
        Assert.Null(scene.Slots.HoldAndSpin);
        Assert.False(scene.Game.Store.HasKey(Key));
        Assert.Contains(scene.Game.Log.Lines, l => l.Contains("hold-and-spin round does not read", StringComparison.Ordinal));
        scene.Tap(ButtonInfo.FunctionType.Spin);
        Assert.True(scene.Slots.spinning);
    }
}

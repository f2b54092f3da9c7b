using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Handoff;
using Drovana.Game.History;
using Drovana.Game.Minigames.Cards;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Xunit.Abstractions;
using static Drovana.Game.Slot.ButtonInfo.FunctionType;

namespace Drovana.Game.Tests.Slot;

[Collection(nameof(Flow.HandOffHolders))]
[Trait("Category", "Slow")]
public class SoakTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>A soak that ends on another machine leaves the mini-games' way back pointing at it.</summary>
    public void Dispose() => DefData.mainScene = SceneNames.MoonGrove;

    private const int Spins = 10_000;

    /// <summary>The longest stretch of game time the game may sit with nothing running and no spin possible.</summary>
    private const float MaxDeadSeconds = 10;

    /// <summary>
    /// Ten thousand paid spins played through the pointer and the keys as a player would: lines and bet changed on
    /// their buttons, Spin, Max Bet and Space, every panel answered at random (offers taken or declined, boosts
    /// chosen), chests tapped at random moments of the pick game. Two things must hold throughout: the game never
    /// sits for more than ten seconds with nothing running (no spin, bonus game, panel or paytable) and no spin
    /// possible; and the balance ends at the start, minus every bet, plus every amount the game said it won. A
    /// double-up now and then is played too (see the next test).
    /// </summary>
    [Fact]
    public void Ten_thousand_spins_played_by_hand_stay_live_and_keep_the_coin_ledger()
    {
        using var scene = OnRamDisk(2026, store => Drovana.Game.Profile.ProfileKeys.TripleXBr.Write(store, 40));
        // A player down to their last coins: the game's own gift comes early.
        scene.Profile.SetBalance(150);
        var player = new Player(scene, new System.Random(16), Spins, doubleUps: 0);
        player.Play();

        output.WriteLine($"{Spins} paid spins, {scene.World.Time.Time / 3600:F1} h of game time, longest dead stretch " +
                         $"{player.LongestDead} s; {string.Join(", ", player.Seen)}");
        Assert.Equal(0, scene.World.FaultCount);
        player.CheckLedger();
        // The history saw every paid spin and its bet, and kept only the newest hundred.
        var history = scene.Slots.history!;
        Assert.Equal((Spins, player.Bets), (history.Session.Spins, history.Session.CoinsBet));
        Assert.Equal(SpinHistory.Capacity, history.Entries.Count);
        Assert.Equal(scene.Slots.reelInfo.Sum(r => r.slotOrder.Length), SlotScene.CountCells(scene.World));
        Assert.Equal(5, SlotScene.CountReels(scene.World));
        // Every feature came up and was played, and every bonus game of the rotation was played to a prize.
        Assert.All(player.Seen.Values, n => Assert.True(n > 0, string.Join(", ", player.Seen)));
        Assert.All(BonusGames.Lineup.Away, game => Assert.True(player.Seen.ContainsKey(game.Trip!.Scene + " won"), string.Join(", ", player.Seen)));
    }

    /// <summary>
    /// Five hundred paid spins where every other double-up offer is taken and the card game is played by hand (keys,
    /// screen buttons and the table's coins, guesses at random, collected or lost). At every departure and every
    /// return the balance is the start, minus every bet, plus every amount paid; a stake is paid out of it and what
    /// the card game hands back is paid into it.
    /// </summary>
    [Fact]
    public void Five_hundred_spins_with_double_up_visits_keep_the_coin_ledger_at_every_trip()
    {
        using var scene = OnRamDisk(7);
        var player = new Player(scene, new System.Random(5), 500, doubleUps: 0.5);
        player.Play();

        output.WriteLine($"{player.Seen["double-up"]} double-up visits, {player.Seen["double-up lost"]} lost");
        Assert.Equal(0, scene.World.FaultCount);
        player.CheckLedger();
        Assert.True(player.Seen["double-up"] >= 40, string.Join(", ", player.Seen));
        Assert.True(player.Seen["double-up lost"] > 0 && player.Seen["double-up lost"] < player.Seen["double-up"]);
    }

    /// <summary>
    /// Two thousand paid spins where the newer controls pile on the rest: runs of autoplay of every length with
    /// stop conditions chosen at random (stopped by hand now and then), turbo switched on and off, slams while the
    /// reels turn, the settings, the menu with its info and history, the quit question, and a double-up now and then.
    /// The same two things hold: no dead stretch (a run of autoplay counts as running, but on a settled slot it must
    /// spin within the same bound) and the coin ledger.
    /// </summary>
    [Fact]
    public void Spins_with_autoplay_turbo_slams_and_the_players_panels_stay_live_and_keep_the_coin_ledger()
    {
        // The third start: the rating prompt greets the player.
        using var scene = OnRamDisk(3, store =>
        {
            Drovana.Game.Profile.ProfileKeys.Coins.Write(store, 1000);
            Drovana.Game.Profile.ProfileKeys.ReviewCounter.Write(store, 3);
        });
        var player = new Player(scene, new System.Random(3), 2000, doubleUps: 0.05, extras: true);
        player.Play();

        output.WriteLine($"{player.Spins} paid spins, {scene.World.Time.Time / 3600:F1} h of game time, longest dead stretch " +
                         $"{player.LongestDead} s; {string.Join(", ", player.Seen)}");
        Assert.Equal(0, scene.World.FaultCount);
        player.CheckLedger();
        Assert.Equal((player.Spins, player.Bets), (scene.Slots.history!.Session.Spins, scene.Slots.history.Session.CoinsBet));
        // Every newer control was used, and the old features came up beside them.
        Assert.All(Player.ExtraFeatures.Concat(["free spins", "pick game", "bonus offer", "level up", "double-up"]),
            feature => Assert.True(player.Seen[feature] > 0, string.Join(", ", player.Seen)));
    }

    /// <summary>
    /// Half an hour of play, with the panels' offers and boosts taken at random, served by the desktop's ad SDKs: the
    /// game asks for its interstitials where it always did, and their frequency cap shows none in the first two
    /// minutes and at most one every three minutes after; the rest are held back. The ledger holds as ever.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_play_with_the_desktop_ads_shows_interstitials_within_their_frequency_cap()
    {
        var log = new Log();
        var screen = new HouseAdScreen(log, ServerSettings.DefaultInterstitialCap);
        string? ramDisk = Directory.Exists("/dev/shm")
            ? Directory.CreateDirectory(Path.Combine("/dev/shm", "drovana-soak-" + Guid.NewGuid().ToString("N"))).FullName
            : null;
        using var scene = new SlotScene(seed: 11, frameTime: 0.25f, online: true, dataDir: ramDisk, services: s => s with
        {
            BannerAds = new DesktopBannerAds(screen),
            MediationAds = new DesktopMediationAds(screen, log),
            VideoAds = new DesktopVideoAds(screen),
        });
        var player = new Player(scene, new System.Random(30), int.MaxValue, doubleUps: 0.3, ads: screen, seconds: 1800);
        player.Play();

        var shown = log.Lines.Where(l => l.Contains("Interstitial shown", StringComparison.Ordinal)).ToList();
        int held = log.Lines.Count(l => l.Contains("Interstitial not shown, held by the frequency cap", StringComparison.Ordinal));
        output.WriteLine($"{player.Spins} paid spins in 30 min of game time: {shown.Count} interstitials shown, {held} held back by the cap; " +
                         string.Join(", ", player.Seen));
        Assert.Equal(0, scene.World.FaultCount);
        player.CheckLedger();
        double played = scene.World.Time.Time;
        Assert.InRange(shown.Count, 1, 1 + (int)((played - 120) / 180));
        Assert.True(held > 0, "the game asked for no interstitial the cap held back");
    }

    /// <summary>
    /// Four thousand paid spins over both machines from a new profile: MoonGrove until level 5 opens CoralCove's place,
    /// then every 250 spins a move to the other machine through the lobby's places, with double-ups now and then. Every bonus trip and double-up comes back to the machine it left;
    /// at every move, trip and return, and at the end, each machine's bets and stakes are what the wallet debited while
    /// it was played, and its line wins, free-spin totals, hold-and-spin pays, prizes and rewards what it credited.
    /// </summary>
    [Fact]
    public void Both_machines_played_in_turn_through_the_lobby_keep_each_ones_ledger_and_every_trip_returns_to_its_machine()
    {
        using var scene = OnRamDisk(20);
        var player = new Player(scene, new System.Random(20), 4000, doubleUps: 0.2, moveEvery: 250);
        player.Play();

        output.WriteLine($"{player.Spins} paid spins, {player.Moves} moves, {scene.World.Time.Time / 3600:F1} h of game time; " +
                         string.Join(", ", player.Seen));
        foreach (var (machine, book) in player.Books) output.WriteLine($"{machine}: {book}");
        Assert.Equal(0, scene.World.FaultCount);
        player.CheckLedger();
        Assert.True(player.Moves >= 10, $"{player.Moves} moves");
        var moonGrove = player.Books[Machines.MoonGrove.SceneName];
        var coralCove = player.Books[Machines.CoralCove.SceneName];
        Assert.All([moonGrove, coralCove], book => Assert.True(book.Spins > 1000 && book.Trips > 0, book.ToString()));
        Assert.True(coralCove.Rounds > 0 && coralCove.Credits["hold and spin"] > 0, coralCove.ToString());
        Assert.Equal(0, moonGrove.Rounds);
    }

    /// <summary>The store writes every frame that changes it, flushed to disk; on a RAM disk, where there is one,
    /// thousands of spins take seconds instead of minutes.</summary>
    private static SlotScene OnRamDisk(ulong seed, Action<ISettingsStore>? beforeLoad = null)
    {
        string? ramDisk = Directory.Exists("/dev/shm")
            ? Directory.CreateDirectory(Path.Combine("/dev/shm", "drovana-soak-" + Guid.NewGuid().ToString("N"))).FullName
            : null;
        return new SlotScene(seed: seed, frameTime: 0.25f, online: true, dataDir: ramDisk, beforeLoad: beforeLoad);
    }

    /// <summary>Plays one frame at a time: a press this frame, its release the next. <paramref name="doubleUps"/> is
    /// the chance that an idle player takes an open double-up offer.</summary>
    /// <param name="ads">The desktop's ad screen, when the game is served by the desktop ad SDKs: each full-screen ad
    /// stands the world still, as the desktop host does, and the player closes it as soon as it can be closed.</param>
    /// <param name="seconds">Game time after which the play ends (once the slot has settled), whatever the spins.</param>
    private sealed class Player(SlotScene scene, System.Random random, int spins, double doubleUps, bool extras = false,
        HouseAdScreen? ads = null, double seconds = double.MaxValue, int moveEvery = 0)
    {
        /// <summary>The slot controller of the slot scene loaded last; the scene is built anew after a double-up.</summary>
        private VantorSlots _slots = scene.Slots;
        private readonly Drovana.Game.Profile.UserData _profile = scene.Profile;
        private readonly InputState _input = scene.World.Input;
        private double _start, _bets, _staked, _owed, _debited, _credited;
        private float _lastCoins, _dead, _autoplayStill;
        private bool _autoplaying;
        private int _spins;
        private bool _refused;
        private SceneObject? _reading;
        private double _readFor;
        private Vector2? _release;
        private Key? _key;
        private Action? _afterRelease;
        private SceneObject? _tappedChest;
        private int _picksBefore;
        private UiButton? _collect;
        private UiButton? _play;
        private ReelInfo[] _lastReels = [];
        private bool _bannerShown;
        private bool _inCardGame;
        private bool _returned;
        private string _scene = scene.SceneName;
        private float _away;

        /// <summary>The machine played now, or the one a bonus trip, a double-up or the lobby left.</summary>
        private string _machine = scene.SceneName;
        private int _spinsAtMove;
        private HoldAndSpinRound? _round;
        private float _roundBet;
        private double _lastDebited, _lastCredited;

        /// <summary>Each machine's own ledger: what the player counted there and what the wallet moved meanwhile.</summary>
        public Dictionary<string, Book> Books { get; } = [];

        public float LongestDead { get; private set; }
        public double Rounding { get; private set; }
        public double Expected => _start - _bets - _staked + _owed;
        public double Bets => _bets;
        public int Spins => _spins;

        public Dictionary<string, int> Seen { get; } = new()
        {
            ["free spins"] = 0, ["pick game"] = 0, ["pick during announcement"] = 0, ["bonus offer"] = 0,
            ["double payout offer"] = 0, ["boost"] = 0, ["triple payout"] = 0, ["out of money"] = 0, ["level up"] = 0,
            ["max bet"] = 0, ["space"] = 0, ["double-up"] = 0, ["double-up lost"] = 0,
        };

        /// <summary>The newer controls, counted only when the player uses them.</summary>
        public static readonly string[] ExtraFeatures =
            ["autoplay run", "autoplay spin", "autoplay stopped by hand", "turbo", "slam", "settings", "menu", "quit question", "rating prompt"];

        private SceneObject[] _panels = [];

        /// <summary>
        /// The balance is the player's own count, and the wallet's debits and credits since the play began are the bets
        /// and double-up stakes paid and the wins and prizes handed back, less a running series' total not paid yet.
        /// </summary>
        public void CheckLedger(double unpaid = 0)
        {
            double tolerance = Math.Max(0.5, Rounding);
            var wallet = _profile.wallet;
            Assert.Equal(Expected - unpaid, _profile.coins, tolerance);
            Assert.Equal(_bets + _staked, wallet.Debited - _debited, tolerance);
            Assert.Equal(_owed - unpaid, wallet.Credited - _credited, tolerance);
            Book();
            foreach (var (machine, book) in Books)
            {
                double open = machine == _machine ? unpaid : 0;
                Assert.Equal(book.Bets + book.Staked, book.Debited, tolerance);
                Assert.Equal(book.Credits.Values.Sum() - open, book.Credited, tolerance);
            }
        }

        private Book Here => Books.TryGetValue(_machine, out var book) ? book : Books[_machine] = new Book();

        /// <summary>What the wallet moved since the last look, entered in the book of the machine being played.</summary>
        private void Book()
        {
            var wallet = _profile.wallet;
            Here.Debited += wallet.Debited - _lastDebited;
            Here.Credited += wallet.Credited - _lastCredited;
            (_lastDebited, _lastCredited) = (wallet.Debited, wallet.Credited);
        }

        private void Owe(string kind, double amount)
        {
            _owed += amount;
            Here.Credits[kind] = Here.Credits.GetValueOrDefault(kind) + amount;
        }

        public void Play()
        {
            if (extras)
                foreach (var feature in ExtraFeatures) Seen[feature] = 0;
            Bind();
            _start = _profile.coins;
            (_debited, _credited) = (_profile.wallet.Debited, _profile.wallet.Credited);
            (_lastDebited, _lastCredited) = (_debited, _credited);
            _lastCoins = _profile.coins;
            int frames = 0;
            while ((_spins < spins && scene.World.Time.Time < seconds) || !Settled())
            {
                if (ads?.FullScreen is { } kind)
                {
                    ads.Tick(kind == AdKind.Interstitial ? HouseAdScreen.InterstitialCloseDelay : HouseAdScreen.VideoLength);
                    Assert.True(ads.Close());
                    continue;
                }
                Assert.True(++frames < 2_000_000, $"the soak stalled: {_spins} paid spins in {scene.World.Time.Time / 3600:F1} h, " +
                                                  $"in {_scene}, reels turning {_slots.spinning}, panel {OpenPanel()?.Name}");
                if (_release is not null || _key is not null) Release();
                else if (_inCardGame) PlayCards();
                else if (_scene == LobbyScene.Name) ChooseMachine();
                else if (InBonusGame) PlayBonusGame();
                else if (!_returned) Act();
                scene.Host.Step();
                ads?.Tick(scene.Host.FrameTime);
                CountRounding();
                Book();
                if (_returned)
                {
                    // The slot scene's first frame back paid what the trip handed over. A bonus game may have come
                    // during free spins: what the series won so far is still to be paid at its end.
                    _returned = false;
                    CheckLedger(_profile.progress.totalFreeCoins);
                }
                Travel();
                if (_inCardGame || InBonusGame || _scene == LobbyScene.Name) continue;
                Account();
                Watch();
            }
        }

        /// <summary>The slot scene's controller, panels and buttons, as the scene loaded last built them.</summary>
        private void Bind()
        {
            _slots = scene.Slots;
            _panels =
            [
                _slots.BonusSpinPanel!, _slots.DoubleWinPanel!, _slots.isOutofMoney!, _slots.boostPanel!, _slots.NoInternetPanel!,
                _slots.TriplePayoutPanel!, _slots.RateUsPanel!, _slots.QuitPanel!, _slots.MenuPanel!, _slots.InfoPanel!,
                _slots.SettingsPanel!, _slots.HistoryPanel!, _slots.AutoplayPanel!,
            ];
            _lastReels = _slots.reelInfo;
            _bannerShown = false;
            _collect = scene.PanelButton(_slots.isOutofMoney!, "Collect 1000");
            _play = scene.PanelButton(_slots.BonusSpinPanel!, "Play");
        }

        private bool InBonusGame => !IsMachine(_scene) && _scene != LobbyScene.Name && !_inCardGame;

        private static bool IsMachine(string name) => GameScenes.Playable.Any(m => m.SceneName == name);

        public int Moves { get; private set; }

        /// <summary>The machine a move goes to: the one not played now.</summary>
        private SlotMachine Other => GameScenes.Playable.First(m => m.SceneName != _machine);

        /// <summary>In the lobby: the other machine's place, pressed once the lobby has drawn a frame.</summary>
        private void ChooseMachine()
        {
            _away += scene.Host.FrameTime;
            Assert.True(_away < 10, "the lobby opened no machine");
            if (_away < 0.5) return;
            var lobby = scene.World.FindComponent<Lobby>()!;
            int place = GameScenes.Playable.IndexOf(Other);
            Press(LobbyTests.EntryPoint(scene.World, lobby, place));
        }


        /// <summary>
        /// Follows the player between the scenes at the end of a frame. Leaving for the card game takes the stake off
        /// the balance; a bonus game of the rotation costs nothing to enter. The slot scene's first frame back pays
        /// what the trip's holder says. Both times nothing else is owed or pending, so the balance must be exactly what
        /// the ledger says.
        /// </summary>
        private void Travel()
        {
            string now = scene.World.ActiveScene, left = _scene;
            if (now == left) return;
            _scene = now;
            _inCardGame = now == BlackjackScene.Name;
            if (_inCardGame)
            {
                Seen["double-up"]++;
                float stake = scene.World.FindComponent<CardGame>()!.coins;
                _staked += stake;
                Here.Staked += stake;
                Here.Trips++;
                CheckLedger();
                return;
            }
            if (now == LobbyScene.Name)
            {
                _away = 0;
                CheckLedger();
                return;
            }
            if (!IsMachine(now))
            {
                Here.Trips++;
                Seen[now] = Seen.GetValueOrDefault(now) + 1;
                _away = 0;
                return;
            }
            if (left == LobbyScene.Name)
            {
                // A move: the other machine opens, nothing owed or pending on either.
                Moves++;
                _machine = now;
                _spinsAtMove = _spins;
                Bind();
                CheckLedger();
                return;
            }
            Assert.True(now == _machine, $"a trip to {left} came back to {now}, not to {_machine}");
            if (left == BlackjackScene.Name)
            {
                if (BetScore.coins == 0) Seen["double-up lost"]++;
                Owe("double-up", BetScore.coins);
            }
            else
            {
                float prize = BonusGames.Lineup.Away.First(g => g.Trip!.Scene == left).Trip!.Holder();
                if (prize > 0) Seen[left + " won"] = Seen.GetValueOrDefault(left + " won") + 1;
                Owe("prizes", prize);
            }
            _returned = true;
            Bind();
        }

        private static readonly Key[] BonusGameKeys = [Key.Digit1, Key.Digit3, Key.Digit6, Key.Enter, Key.C, Key.Space];

        /// <summary>
        /// A bonus game of the rotation played as a player who does not know it would: presses anywhere on the screen
        /// and the keys games answer to, at random, and after a minute its buttons too. It must bring the player back
        /// to the slot within ten minutes.
        /// </summary>
        private void PlayBonusGame()
        {
            _away += scene.Host.FrameTime;
            Assert.True(_away < 600, $"the player is stuck in {_scene}");
            if (random.NextDouble() < 0.5) return;
            var buttons = scene.World.Objects
                .Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
                .Select(o => o.GetComponent<UiButton>())
                .OfType<UiButton>()
                .Where(b => b.Interactable)
                .ToList();
            double roll = random.NextDouble();
            if (roll < 0.2) PressKey(BonusGameKeys[random.Next(BonusGameKeys.Length)]);
            else if (roll < 0.6 && _away > 60 && buttons.Count > 0) Press(scene.PointOf(buttons[random.Next(buttons.Count)]));
            else Press(new Vector2(random.NextSingle() * scene.World.Screen.Width, random.NextSingle() * scene.World.Screen.Height));
        }

        /// <summary>One guess, a joker or collecting, by key, screen button or the coins on the table, now and then.</summary>
        private void PlayCards()
        {
            var game = scene.World.FindComponent<CardGame>();
            if (game is null || game.lose || random.NextDouble() > 0.3) return;
            double roll = random.NextDouble();
            var buttons = scene.World.FindComponent<Canvas>()!.SceneObject.GetComponentsInChildren<UiButton>();
            if (roll < 0.3) PressKey(random.Next(2) == 0 ? Key.R : Key.B);
            else if (roll < 0.45) PressKey(Key.Digit1 + random.Next(4));
            else if (roll < 0.5) PressKey(Key.J);
            else if (roll < 0.7) Press(scene.PointOf(buttons[random.Next(buttons.Count)]));
            else if (roll < 0.85) PressKey(random.Next(2) == 0 ? Key.C : Key.Escape);
            else
            {
                var camera = Camera.Main(scene.World)!;
                var coins = camera.WorldToScreenPoint(scene.World.Find("Coin Pile")!.Transform.Position);
                Press(new Vector2(coins.X, coins.Y));
            }
        }

        private void Act()
        {
            if (OpenPanel() is { } panel)
            {
                // A player reads a panel for a while before answering it: mostly a second or two, now and then half a
                // minute, while the game goes on beneath.
                if (panel != _reading)
                {
                    _reading = panel;
                    _readFor = random.NextDouble() < 0.5 ? 5 + 25 * random.NextDouble() : 0.5 + 1.5 * random.NextDouble();
                }
                _readFor -= scene.Host.FrameTime;
                if (_readFor <= 0)
                {
                    _reading = null;
                    Answer(panel);
                }
                return;
            }
            if (_profile.inBonusGame)
            {
                if (_slots.picks > 0 && random.NextDouble() < 0.3) TapChest();
                return;
            }
            if (extras && ActOnExtras()) return;
            if (_spins >= spins || !Idle()) return;
            if (moveEvery > 0 && _spins - _spinsAtMove >= moveEvery && Still() && _profile.level >= Other.LevelToUnlock)
            {
                Tap(ButtonInfo.FunctionType.Lobby);
                return;
            }
            if (_profile.winDoubleBet && random.NextDouble() < doubleUps)
            {
                Tap(ButtonInfo.FunctionType.Double);
                return;
            }
            float coins = _profile.coins, total = _slots.GetTotalBet();
            float maxTotal = _slots.linesInfo.lineInfo.Length * _slots.betAmounts[_slots.maxBet];
            if (total > coins && coins >= 100)
            {
                // Short of coins: now and then the player buys some, else lowers the bet. Below 100 coins a press on
                // Spin brings the game's own gift.
                if (random.NextDouble() < 0.05)
                {
                    _profile.AddCoins(total * 20, false, 0);
                    Owe("purchases", total * 20);
                }
                else
                {
                    Tap(DecreaseBet);
                }
                return;
            }
            double roll = random.NextDouble();
            bool boosted = _profile.progress.isMoreBonus && _profile.progress.isMoreScatter;
            // Lines and bet wander over their whole range. Otherwise, by preference: the boost panel until both symbol
            // boosts run (a player fond of boosts, so that features pile up), triple payout while it is off, the
            // double-up when a win offers it, Max Bet when it is affordable, and Spin, Space or Enter.
            if (roll < 0.4) Tap((ButtonInfo.FunctionType)random.Next((int)DecreaseLines, (int)IncreaseBet + 1));
            else if (roll < 0.6 && !boosted) Tap(Boost);
            else if (roll < 0.62 && !_profile.tripleWinPayout) Tap(_slots.TripleX!);
            else if (roll < 0.46 && _profile.winDoubleBet) Tap(ButtonInfo.FunctionType.Double);
            else if (roll < 0.47 && coins >= maxTotal) PressSpin(MaxBet);
            else PressSpin(random.NextDouble() < 0.2 ? null : Spin);
        }

        /// <summary>
        /// The newer controls, at random: a slam, turbo or a panel while the reels turn, turbo now and then, and while a run of autoplay
        /// goes on mostly waiting (now and then stopping it by hand, opening a panel or switching turbo). On an idle
        /// slot: the autoplay panel (its counts, stop conditions and Close chosen at random when answered), the
        /// settings, the menu (info and history) and the back key's quit question. True when the frame's press is made
        /// or the player waits.
        /// </summary>
        private bool ActOnExtras()
        {
            if (_slots.spinning && !_slots.autoplay.Running)
            {
                // While the reels turn: a slam, turbo, or a panel opened over them.
                double press = random.NextDouble();
                if (press < 0.2)
                {
                    Seen["slam"]++;
                    if (random.NextDouble() < 0.5) Tap(Spin);
                    else PressKey(Key.Space);
                }
                else if (press < 0.22) ToggleTurbo();
                else if (press < 0.23) Tap(random.NextDouble() < 0.5 ? Settings : MenuOn);
                return true;
            }
            if (_slots.autoplay.Running)
            {
                double chance = random.NextDouble();
                if (_spins >= spins || chance < 0.002)
                {
                    Seen["autoplay stopped by hand"]++;
                    if (random.NextDouble() < 0.5) Tap(Spin);
                    else PressKey(Key.Space);
                }
                else if (chance < 0.004) ToggleTurbo();
                else if (chance < 0.005) Tap(random.NextDouble() < 0.5 ? Settings : MenuOn);
                return true;
            }
            if (_spins >= spins || !Idle()) return false;
            double roll = random.NextDouble();
            if (roll < 0.03)
            {
                if (random.NextDouble() < 0.5) Tap(ButtonInfo.FunctionType.Autoplay);
                else PressKey(Key.A);
            }
            else if (roll < 0.045) ToggleTurbo();
            else if (roll < 0.055)
            {
                Seen["settings"]++;
                Tap(Settings);
            }
            else if (roll < 0.065)
            {
                Seen["menu"]++;
                Tap(MenuOn);
            }
            else if (roll < 0.07)
            {
                Seen["quit question"]++;
                PressBack();
            }
            else return false;
            return true;
        }

        private void ToggleTurbo()
        {
            Seen["turbo"]++;
            if (random.NextDouble() < 0.5) Tap(Turbo);
            else PressKey(Key.T);
        }

        /// <summary>The reels are still, no bonus game, free spin or hold-and-spin round is under way, no panel shows: a
        /// press on Spin would spin.</summary>
        private bool Idle() => !_slots.spinning && !_profile.inBonusGame && _profile.progress.scattersLeft == 0 && _slots.HoldAndSpin is null &&
                               OpenPanel() is null;

        private bool Settled() => Still() && !_slots.autoplay.Running;

        /// <summary>Idle, and no level-up, free spin or free coins are still to come.</summary>
        private bool Still() => Idle() && !_profile.isNextLevel && !_profile.progress.scatterSpinning && !_slots.nextLevel!.ActiveSelf &&
                                  _profile.progress.totalFreeCoins == 0;

        private SceneObject? OpenPanel()
        {
            foreach (var panel in _panels)
                if (panel.ActiveSelf) return panel;
            return null;
        }

        /// <summary>A press that should start a spin: Max Bet, Spin, or (for null) Space or Enter.</summary>
        private void PressSpin(ButtonInfo.FunctionType? button)
        {
            _refused = true;
            if (button is { } type)
            {
                if (type == MaxBet) Seen["max bet"]++;
                Tap(type);
                return;
            }
            Seen["space"]++;
            _key = random.NextDouble() < 0.5 ? Key.Space : Key.Enter;
            _input.PressKey(_key.Value);
        }

        private void Answer(SceneObject panel)
        {
            if (panel == _slots.BonusSpinPanel)
            {
                Seen["bonus offer"]++;
                // The offer has one answer; the back key gives it too.
                if (random.NextDouble() < 0.3) PressBack();
                else Tap(_play!);
                return;
            }
            if (panel == _slots.isOutofMoney)
            {
                Seen["out of money"]++;
                Tap(_collect!, () =>
                {
                    if (!_slots.isOutofMoney!.ActiveSelf) Owe("rewards", 1000);
                });
                return;
            }
            if (panel == _slots.DoubleWinPanel) Seen["double payout offer"]++;
            if (panel == _slots.boostPanel) Seen["boost"]++;
            if (panel == _slots.TriplePayoutPanel) Seen["triple payout"]++;
            if (panel == _slots.RateUsPanel && extras) Seen["rating prompt"]++;
            // Any of its buttons but the quit panel's Yes; the back key now and then.
            var buttons = panel.GetComponentsInChildren<UiButton>().Where(b => b.SceneObject.Name != "Yes Button").ToList();
            if (random.NextDouble() < 0.15) PressBack();
            else Tap(buttons[random.Next(buttons.Count)]);
        }

        /// <summary>A chest at random, opened or not, at any moment of the game (taps during the announcement too).</summary>
        private void TapChest()
        {
            var items = _slots.bonusInfo.bonusItemInfo;
            int index = random.Next(items.Length);
            _tappedChest = items[index].@object;
            _picksBefore = _slots.picks;
            if (_slots.fadeValue == 1) Seen["pick during announcement"]++;
            Press(scene.PointOfChest(index));
        }

        private void Tap(ButtonInfo.FunctionType type) => Press(scene.PointOf(type));

        private void Tap(UiButton button, Action? after = null)
        {
            Press(scene.PointOf(button));
            _afterRelease = after;
        }

        private void Press(Vector2 at)
        {
            _input.PressPointer(at);
            _release = at;
        }

        private void PressBack() => PressKey(Key.Escape);

        private void PressKey(Key key)
        {
            _key = key;
            _input.PressKey(key);
        }

        private void Release()
        {
            if (_release is { } at) _input.ReleasePointer(at);
            if (_key is { } key) _input.ReleaseKey(key);
            _release = null;
            _key = null;
        }

        /// <summary>What the game owes for this frame: line wins of a new outcome, picked prizes, rewards and gifts.</summary>
        private void Account()
        {
            if (!ReferenceEquals(_slots.reelInfo, _lastReels))
            {
                // A new outcome was built and evaluated: a paid spin took its bet, and its lines' wins are owed now or
                // at the end of the series.
                _lastReels = _slots.reelInfo;
                bool free = _profile.progress.scatterSpinning;
                if (free) Seen["free spins"]++;
                else
                {
                    _bets += _slots.GetTotalBet();
                    Here.Bets += _slots.GetTotalBet();
                    Here.Spins++;
                    _spins++;
                    if (extras && _slots.autoplay.Running) Seen["autoplay spin"]++;
                }
                Owe(free ? "free spins" : "line wins", _slots.linesInfo.lineInfo.Sum(l => (double)l.winningValue));
            }
            if (_slots.HoldAndSpin is { } round && _round is null)
            {
                // A round started: its bet is the spin's, and it pays its own result when it ends.
                (_round, _roundBet) = (round, _slots.GetTotalBet());
                Here.Rounds++;
                Seen["hold and spin"] = Seen.GetValueOrDefault("hold and spin") + 1;
            }
            else if (_slots.HoldAndSpin is null && _round is { } ended)
            {
                Assert.True(ended.IsOver, "a hold-and-spin round left the machine before it was over");
                Owe("hold and spin", (float)(ended.Pays * _roundBet));
                _round = null;
            }
            if (_tappedChest is { } chest)
            {
                // The tap took a pick: the chest's prize is paid at the end of the game.
                if (_slots.picks == _picksBefore - 1) Owe("prizes", chest.GetComponent<BonusObjectValue>()!.Value);
                _tappedChest = null;
            }
            if (_profile.inBonusGame && _slots.fadeValue == 0) Seen["pick game"]++;
            if (_afterRelease is { } after && _release is null)
            {
                after();
                _afterRelease = null;
            }
            bool banner = _slots.nextLevel!.ActiveSelf;
            if (banner && !_bannerShown)
            {
                Seen["level up"]++;
                Owe("rewards", _profile.level * 100);
            }
            _bannerShown = banner;
        }

        private void CountRounding()
        {
            if (_profile.coins == _lastCoins) return;
            // The balance is a 32-bit float: every change may round by half a unit in the last place, and a frame
            // makes at most a few changes.
            Rounding += 2 * (MathF.BitIncrement(MathF.Abs(_profile.coins)) - MathF.Abs(_profile.coins));
            _lastCoins = _profile.coins;
        }

        /// <summary>
        /// Dead time: nothing runs (no spin, bonus game, panel or paytable) and no spin is possible, either because
        /// the game's state forbids one or because the player's last press on Spin started nothing. The wait before
        /// a free spin counts as dead, which is stricter than needed.
        /// </summary>
        private void Watch()
        {
            bool autoplay = _slots.autoplay.Running;
            if (autoplay && !_autoplaying && extras) Seen["autoplay run"]++;
            _autoplaying = autoplay;
            bool running = _slots.spinning || autoplay || _profile.inBonusGame || _slots.HoldAndSpin is not null || _slots.showPayTable || OpenPanel() is not null;
            if (running) _refused = false;
            _dead = running || (Idle() && !_refused) ? 0 : _dead + scene.Host.FrameTime;
            // A run of autoplay counts as running only while it spins or waits out a feature or a banner (a big win's
            // lasts longer the more it paid): on a settled slot it must spin again within the same bound.
            bool banner = _slots.bigWin!.ActiveSelf || _slots.fiveOfKind!.ActiveSelf || _slots.bigFreeSpins!.ActiveSelf;
            _autoplayStill = autoplay && !_slots.spinning && !banner && Still() ? _autoplayStill + scene.Host.FrameTime : 0;
            LongestDead = MathF.Max(LongestDead, MathF.Max(_dead, _autoplayStill));
            if (_dead > MaxDeadSeconds || _autoplayStill > MaxDeadSeconds)
                Assert.Fail($"no spin for {MathF.Max(_dead, _autoplayStill)} s after {_spins} spins: autoplay {autoplay}, " +
                            $"scattersLeft {_profile.progress.scattersLeft}, tempBonusState {_slots.tempBonusState}, " +
                            $"inBonusGame {_profile.inBonusGame}, turbo {_slots.turbo}, on {_machine}, hold and spin {_slots.HoldAndSpin?.ToText()}, " +
                            $"spinning {_slots.spinning}, panel {OpenPanel()?.Name}");
        }
    }

    /// <summary>One machine's ledger: paid spins, hold-and-spin rounds, bets and stakes, what it owes by kind, and what
    /// the wallet debited and credited while it was played.</summary>
    private sealed class Book
    {
        public int Spins, Rounds, Trips;
        public double Bets, Staked, Debited, Credited;
        public Dictionary<string, double> Credits { get; } = [];

        public override string ToString() =>
            $"{Spins} spins, {Rounds} hold-and-spin rounds, {Trips} trips, bets {Bets:F0}, stakes {Staked:F0}, debited {Debited:F0}, credited {Credited:F0} " +
            $"({string.Join(", ", Credits.Select(c => $"{c.Key} {c.Value:F0}"))})";
    }
}

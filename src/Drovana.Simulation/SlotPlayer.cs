using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Rules;
using Drovana.Game.Slot;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Simulation;

/// <summary>
/// One simulated player at one machine: every spin draws a new window, either straight from the strip generator's
/// chain (<see cref="WindowSampler"/>) or, faithful, by rebuilding the strips from the previous window as the game
/// does, and evaluates it over the active lines; each stop does what the game's <see cref="SpinSettlement"/> decides
/// (free-spin series, the bonus games, the hold-and-spin round, the bonus offer and its deferrals), with the machine's
/// rule values, for a new profile that earns experience and levels as the game's does. A hold-and-spin round is the
/// feature's own kernel, each coin's value drawn as it lands. Allocation-free once built; one per thread, with its
/// own random stream.
/// </summary>
public sealed class SlotPlayer
{
    private readonly MachineModel _model;
    private readonly MachineRules _rules;
    private readonly Tally _tally;
    private readonly int _lines;
    private readonly float _betPerLine;
    private readonly float _totalBet;
    private readonly WindowSampler? _sampler;
    private Xoshiro256 _random;
    private int[] _face;
    private int[] _prev;
    private readonly PayLines _payLines;
    private LineWins _wins;
    private readonly float[] _prizes;
    private readonly int[] _objects;
    private bool _iconsSet;
    private int _counterBonus;
    private int _bonusGame;
    private int _level = 1;
    private float _experience;
    private float _lastLevelExperience;
    private float _experienceToLevel = LevelCurve.FirstLevelUp;
    /// <summary>A level was reached whose banner has not shown yet.</summary>
    private bool _levelReached;
    private double _spinBonus;
    private double _spinPick;
    private double _spinExternal;
    private double _spinFeature;
    private readonly HoldAndSpinFeature? _feature;
    private readonly Coin?[] _coins;
    private readonly Landing[] _landed;

    /// <param name="faithful">Rebuild the strips as the game does instead of sampling the window (always so where
    /// the sampler does not draw the machine's window).</param>
    public SlotPlayer(MachineModel model, int lines, int betIndex, ulong seed, Tally tally, bool faithful)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(model.PickPrizes.Length, model.Grid.Reels, "pick prizes");
        _face = new int[model.Grid.Cells];
        _prev = new int[model.Grid.Cells];
        _model = model;
        _rules = model.Rules;
        _bonusGame = _rules.FirstBonusGame;
        _tally = tally;
        _lines = lines;
        _betPerLine = model.BetAmounts[betIndex];
        _totalBet = lines * _betPerLine;
        _random = new Xoshiro256(seed);
        _sampler = faithful || !WindowSampler.Draws(model.Grid) ? null : new WindowSampler(model);
        _feature = model.HoldAndSpin;
        _coins = new Coin?[model.Grid.Cells];
        _landed = new Landing[model.Grid.Cells];
        _payLines = new PayLines(model.Grid, model.LineCells);
        _prizes = (float[])model.PickPrizes.Clone();
        _objects = Enumerable.Range(0, _prizes.Length).ToArray();
    }

    public Tally Tally => _tally;

    /// <summary>The player's level, from 1.</summary>
    public int Level => _level;

    /// <summary>A level was reached whose banner waits for a stop outside a series and a bonus game.</summary>
    public bool LevelBannerDue => _levelReached;

    /// <summary>Plays <paramref name="paidSpins"/> paid spins, each with the free spins and bonus games it brings.</summary>
    public void Play(long paidSpins)
    {
        Xoshiro256 random = _random;
        for (long i = 0; i < paidSpins; i++)
            PaidSpin(ref random);
        _random = random;
    }

    private void PaidSpin(ref Xoshiro256 random)
    {
        Tally t = _tally;
        _counterBonus++;
        t.PaidSpins++;
        t.TotalBet += _totalBet;
        _spinBonus = 0;
        _spinPick = 0;
        _spinExternal = 0;
        _spinFeature = 0;

        int scattersLeft = 0;
        float lineWin = Spin(ref random, ref scattersLeft, free: false, seriesTotal: 0);
        if (scattersLeft > 0)
            t.SeriesStarted++;
        double free = 0;
        while (scattersLeft > 0)
        {
            scattersLeft--;
            t.FreeSpins++;
            free += Spin(ref random, ref scattersLeft, free: true, (float)free);
        }

        t.BaseLineWin += lineWin;
        t.FreeSpinWin += free;
        t.SumLineSquared += (double)lineWin * lineWin;
        if (lineWin > 0)
            t.LineHits++;
        t.HoldAndSpinWin += _spinFeature;
        t.SumHoldAndSpinSquared += _spinFeature * _spinFeature;
        double game = lineWin + free + _spinFeature;
        double all = game + _spinBonus;
        t.SumGameReturn += game;
        t.SumGameReturnSquared += game * game;
        t.SumReturn += all;
        t.SumReturnSquared += all * all;
        double scaled = game + _spinPick;
        t.SumScaled += scaled;
        t.SumScaledSquared += scaled * scaled;
        t.SumExternalSquared += _spinExternal * _spinExternal;
        t.SumScaledExternal += scaled * _spinExternal;
        t.SumFreeSquared += free * free;
        t.SumPickSquared += _spinPick * _spinPick;
        if (all > t.LargestReturn)
            t.LargestReturn = all;
        int band = WinBands.Of(all / _totalBet);
        t.BandSpins[band]++;
        t.BandReturn[band] += all;
        if (all > 0)
        {
            t.CurrentLosingStreak = 0;
        }
        else if (++t.CurrentLosingStreak > t.LongestLosingStreak)
        {
            t.LongestLosingStreak = t.CurrentLosingStreak;
        }
    }

    /// <summary>One spin from the press to the last reel's stop; returns its line win.</summary>
    /// <param name="scattersLeft">The series' spins still to come, this one's award added at the stop.</param>
    private float Spin(ref Xoshiro256 random, ref int scattersLeft, bool free, float seriesTotal)
    {
        // Every spin, free ones too, earns its total bet in experience at the press.
        if (LevelCurve.Award(_totalBet, ref _experience, ref _lastLevelExperience, ref _experienceToLevel, ref _level))
            _levelReached = true;
        MachineModel m = _model;
        Tally t = _tally;
        var symbols = new PaySymbols(m.Types, m.Pays);
        WindowLanes window;
        if (_sampler is null)
        {
            (_face, _prev) = (_prev, _face);
            StripKernel.Build(ref random, m.Frequencies, m.Wild, m.Layout, _iconsSet, _prev, Span<int>.Empty, _face);
            _iconsSet = true;
            window = WindowLanes.Of(_face, symbols);
        }
        else
        {
            window = _sampler.Sample(ref random);
        }
        PayoutKernel.Evaluate(window, _payLines, _lines, symbols, m.Order, _betPerLine, m.Multiplier, ref _wins);
        PayoutResult result = _wins.Result;
        for (ulong paying = _wins.PayMask; paying != 0; paying &= paying - 1)
        {
            int l = BitOperations.TrailingZeroCount(paying);
            t.SymbolRunHits[_wins.Icon(l) * 4 + _wins.Run(l) - 2]++;
        }
        if (result.FiveOfKind)
            t.FiveOfKind++;

        // A bonus game or a hold-and-spin round is played to its end within the stop, so none is ever under way at
        // the next one.
        var outcome = new SpinOutcome(result, m.FreeSpins[result.ScatterCount])
        {
            HoldAndSpinCoins = _feature is not null && CountCoins(window) >= _feature.TriggerCount,
        };
        var stop = SpinSettlement.Of(outcome, new StopState(free, scattersLeft, seriesTotal, _counterBonus,
            _rules.BonusOfferSpins, BonusUnderWay: false, _levelReached), _betPerLine, _rules);
        if (stop.HoldAndSpin)
            _spinFeature += PlayHoldAndSpin(ref random, _feature!, window);
        if (stop.BigWin)
            t.BigWins++;
        if (stop.BonusPicks > 0)
        {
            t.LineBonusTriggers++;
            CallBonus(ref random, stop.BonusPicks);
        }
        if (stop.LevelUp)
            _levelReached = false;
        if (stop.BonusOffer)
        {
            // The offer panel has no way to decline.
            t.OfferBonusTriggers++;
            (int picks, _counterBonus) = SpinSettlement.AcceptOffer(_rules);
            CallBonus(ref random, picks);
        }
        scattersLeft = stop.SpinsLeft;
        return stop.Win;
    }

    private int CountCoins(in WindowLanes window)
    {
        int coins = 0;
        for (int cell = 0; cell < _coins.Length; cell++)
            coins += window.Icon(cell) == _model.Coin ? 1 : 0;
        return coins;
    }

    /// <summary>The round a paid window's coins start, each coin's value drawn, played to its end; its pay in coins.</summary>
    private double PlayHoldAndSpin(ref Xoshiro256 random, HoldAndSpinFeature feature, in WindowLanes window)
    {
        for (int cell = 0; cell < _coins.Length; cell++)
            _coins[cell] = window.Icon(cell) == _model.Coin ? feature.DrawCoin(ref random) : null;
        var round = HoldAndSpinRound.Start(feature, _coins);
        while (!round.IsOver)
            round.Respin(ref random, _landed);
        Tally t = _tally;
        t.HoldAndSpinRounds++;
        t.HoldAndSpinCoins += round.Coins;
        if (round.IsFull)
            t.HoldAndSpinFull++;
        foreach (Coin? coin in round.Cells)
            if (coin is { IsJackpot: true } jackpot)
                t.Jackpots[(int)jackpot.Jackpot - 1]++;
        return round.Pays * _totalBet;
    }

    private void CallBonus(ref Xoshiro256 random, int picks)
    {
        _bonusGame = _model.BonusGames.Next(_bonusGame);
        _tally.BonusGames[_bonusGame - 1]++;
        var away = _model.AwayPrizes[_bonusGame - 1];
        bool pickGame = double.IsNaN(away);
        double prize = pickGame ? PickBonus.Play(ref random, _prizes, _objects, picks) * _betPerLine : away;
        if (pickGame)
        {
            _tally.PickWin += prize;
            _spinPick += prize;
        }
        else
        {
            _tally.ExternalWin += prize;
            _spinExternal += prize;
        }
        _spinBonus += prize;
    }
}

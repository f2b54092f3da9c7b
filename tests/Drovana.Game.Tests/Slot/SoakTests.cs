using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

public class SoakTests
{
    /// <summary>
    /// Ten thousand paid spins at random lines and bets, playing every feature that comes up (free spins, the bonus
    /// offer, the pick game, level-ups) as a player would. The balance must end at the start, minus every bet, plus
    /// every amount the game said it won.
    /// </summary>
    [Fact]
    public void Ten_thousand_spins_keep_the_coin_ledger()
    {
        using var scene = new SlotScene(seed: 2026, frameTime: 0.25f);
        var slots = scene.Slots;
        var profile = scene.Profile;
        var random = new System.Random(99);
        double start = profile.coins, bets = 0, owed = 0, rounding = 0;
        float lastCoins = profile.coins;
        int spins = 0, frames = 0;
        var lastReels = slots.reelInfo;
        bool bannerShown = false;

        while (spins < 10_000 || !Settled())
        {
            Assert.True(++frames < 2_000_000, "the soak stalled");
            CloseBlockingPanels();
            if (spins < 10_000 && Idle())
            {
                slots.lineCount = random.Next(1, slots.linesInfo.lineInfo.Length + 1);
                profile.currentBet = random.Next(0, slots.maxBet + 1);
                float total = slots.GetTotalBet();
                if (profile.coins < total)
                {
                    profile.AddCoins(total * 20, false, 0);
                    owed += total * 20;
                }
                slots.Spin(total);
                if (slots.spinning)
                {
                    spins++;
                    bets += total;
                }
            }
            if (profile.inBonusGame && slots.picks > 0 && slots.fadeValue == 0) Pick();
            if (!ReferenceEquals(slots.reelInfo, lastReels))
            {
                // A new outcome was built and evaluated: what its lines won is owed now or at the end of the series.
                lastReels = slots.reelInfo;
                owed += slots.linesInfo.lineInfo.Sum(l => (double)l.winningValue);
            }
            bool banner = slots.nextLevel!.ActiveSelf;
            if (banner && !bannerShown) owed += profile.level * 100;
            bannerShown = banner;
            scene.Host.Step();
            if (profile.coins != lastCoins)
            {
                // The balance is a 32-bit float: every change may round by half a unit in the last place, and a frame
                // makes at most a few changes.
                rounding += 2 * (MathF.BitIncrement(MathF.Abs(profile.coins)) - MathF.Abs(profile.coins));
                lastCoins = profile.coins;
            }
        }

        Assert.Equal(0, scene.World.FaultCount);
        Assert.Equal(start - bets + owed, profile.coins, Math.Max(0.5, rounding));
        Assert.Equal(slots.reelInfo.Sum(r => r.slotOrder.Length), SlotScene.CountCells(scene.World));
        Assert.Equal(5, SlotScene.CountReels(scene.World));

        bool Idle() => !slots.spinning && !profile.inBonusGame && profile.scattersLeft == 0 && slots.tempBonusState == 0;

        bool Settled() => Idle() && !profile.isNextLevel && !profile.scatterSpinning && !slots.nextLevel!.ActiveSelf &&
                          profile.totalFreeCoins == 0;

        void CloseBlockingPanels()
        {
            if (slots.BonusSpinPanel!.ActiveSelf && !slots.spinning) slots.BonusSpinWin();
            slots.DoubleWinPanel!.SetActive(false);
            slots.isOutofMoney!.SetActive(false);
        }

        void Pick()
        {
            var closed = slots.bonusInfo.bonusItemInfo
                .Select(i => i.@object!)
                .Where(o => o.GetComponent<BoxCollider>()!.Enabled && o.GetComponent<SpriteRenderer>()!.Enabled)
                .ToList();
            if (closed.Count == 0) return;
            var chest = closed[random.Next(closed.Count)];
            var value = chest.GetComponent<BonusObjectValue>()!;
            var p = slots.bonusInfo.bonusCamera!.WorldToScreenPoint(chest.Transform.Position);
            scene.World.Input.PressPointer(new Vector2(p.X, p.Y));
            scene.Host.Step();
            scene.World.Input.ReleasePointer(new Vector2(p.X, p.Y));
            if (value.displayValue) owed += value.Value;
        }
    }
}

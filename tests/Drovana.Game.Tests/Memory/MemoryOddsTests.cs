/*
 * Checks the exact odds of the memory game twice: against hand-counted distributions for one and
 * two kinds, then against 3000 random games played in the real scene. The second check tallies
 * which kind completes first and on which turn each game ends, and compares both tallies with the
 * odds by chi-square. The player and the world have fixed seeds.
 */
using Drovana.Engine;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Scenes;

namespace Drovana.Game.Tests.Memory;

public class MemoryOddsTests
{
    /// <summary>By hand: two kinds make 20 equally likely orders of AAABBB; two begin with a triple, twelve hold two of
    /// each in their first four cards.</summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 1.0 })]
    [InlineData(2, new[] { 0, 0, 0, 0.1, 0.3, 0.6, 0 })]
    public void The_turn_a_small_game_ends_on_is_what_counting_its_orders_gives(int kinds, double[] endsOnTurn)
    {
        var odds = MemoryOdds.For(kinds);
        // The array index is the turn number. For two kinds, 2/20 gives 0.1 at turn 3 and 12/20
        // gives 0.6 at turn 5, which leaves 0.3 for turn 4.
        Assert.Equal(endsOnTurn, odds.EndsOnTurn, (a, b) => Math.Abs(a - b) < 1e-12);
        Assert.Equal(1.0 / kinds, odds.FirstToComplete, 12);
    }

    [Fact]
    public void Blind_games_of_the_real_scene_complete_each_kind_first_and_end_on_each_turn_as_often_as_the_exact_odds_say()
    {
        var odds = MemoryOdds.For(MemoryKind.Shipped.Length);
        const int games = 3000;
        var first = new int[MemoryKind.Shipped.Length];
        var turns = new int[odds.EndsOnTurn.Length];
        var player = new Random(5);
        using var game = new GameWorld(seed: 2026);
        for (int g = 0; g < games; g++)
        {
            game.Host.LoadScene(MemoryGameScene.Name);
            game.Host.Step(2);
            var camera = game.World.Find("Main Camera")!;
            var cards = camera.GetComponent<Shuffle>()!.allMemoryCard;
            while (camera.GetComponent<ClickController>()!.Enabled)
            {
                var faceDown = cards.Where(c => !c.selected).ToArray();
                faceDown[player.Next(faceDown.Length)].Show();
            }
            first[cards.First(c => c.winner).cardnumber]++;
            turns[camera.GetComponent<Logic>()!.nroftries]++;
        }

        // Chi-square against the exact odds, at the 0.1% level (kinds: 5 degrees of freedom; turns: the turns
        // expected at least five times, the rest pooled).
        double kindsChi = first.Sum(n => Math.Pow(n - games * odds.FirstToComplete, 2) / (games * odds.FirstToComplete));
        Assert.True(kindsChi < 20.52, $"kinds completed first {string.Join(", ", first)}: chi-square {kindsChi:F1}");
        // Six kinds of three cards end a game on turns 3 to 13, because twelve cards can hold two
        // of each kind but a thirteenth completes one. Turn 3 expects 3000 × 6/816, about 22
        // games.
        var bins = Enumerable.Range(0, turns.Length).Where(t => games * odds.EndsOnTurn[t] >= 5).ToArray();
        var observed = bins.Select(t => (double)turns[t]).Append(games - bins.Sum(t => turns[t])).ToArray();
        var expected = bins.Select(t => games * odds.EndsOnTurn[t]).Append(games * (1 - bins.Sum(t => odds.EndsOnTurn[t]))).ToArray();
        // A pooled cell with nothing expected adds its observed count, which avoids dividing by
        // zero.
        double turnsChi = observed.Zip(expected, (o, e) => e > 0 ? (o - e) * (o - e) / e : o).Sum();
        // 29.59 is the 0.1% limit for ten degrees of freedom, so it fits eleven cells.
        Assert.True(turnsChi < 29.59, $"games by turn {string.Join(", ", turns)}: chi-square {turnsChi:F1}");
        Assert.InRange(bins.Length, 8, 11);
    }
}

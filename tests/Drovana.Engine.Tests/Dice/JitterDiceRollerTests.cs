/*
 * Runs the physics-based JitterDiceRoller through whole throws and checks that the dice come to
 * rest flat, that their value matches their faces and that equal seeds repeat. Throw makes a
 * standard two-dice roll, and Settle steps it at 60 frames a second under DiceGravity until
 * Rolling turns false; the tests then read Dice and Value. The last test lets a World drive the
 * roller instead of stepping it directly.
 */
using System.Numerics;
using Drovana.Engine.Jitter;
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Dice;

public class JitterDiceRollerTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 DiceGravity = new(0, -60, 0);

    /// <summary>A throw as the dice scene makes it: from above the table, down and away, with the force of a real tap.</summary>
    private static void Throw(IDiceRoller roller, float strength = 120f) =>
        roller.Roll("2d6", "d6-red-dots", new Vector3(0, 6, -4), Vector3.Normalize(new Vector3(0.2f, -1f, 1.5f)) * strength);

    /// <summary>Steps until the dice rest; the frames it took.</summary>
    private static int Settle(IDiceRoller roller, int maxFrames = 60 * 60)
    {
        // The first step is taken without looking at Rolling and is not counted, so the result is
        // one less than the steps made. The default limit of 3600 frames, a minute of simulated
        // time, ends the loop if the dice never rest; callers therefore have to check Rolling or
        // the count.
        int frames = 0;
        roller.Step(Frame, DiceGravity);
        while (roller.Rolling && frames < maxFrames)
        {
            roller.Step(Frame, DiceGravity);
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    public void Thrown_dice_come_to_rest_flat_on_the_table_and_the_value_is_their_upper_faces_times_1000(ulong seed)
    {
        var roller = new JitterDiceRoller(seed, new Log());
        Throw(roller);
        Assert.True(roller.Rolling);

        int frames = Settle(roller);

        Assert.False(roller.Rolling, $"still rolling after {frames} frames");
        Assert.Equal(2, roller.Dice.Count);
        foreach (var die in roller.Dice)
        {
            // Height of the die's centre. A die lying on top of the other would be above this
            // band, one that fell through the table below it.
            Assert.InRange(die.Position.Y, 0.45f, 0.6f);
            Assert.Equal(die.UpperFace, D6.UpperFace(die.Rotation, out float flatness));
            Assert.True(flatness > 0.98f, $"a die lies cocked ({flatness})");
            Assert.InRange(MathF.Abs(die.Position.X), 0, JitterDiceRoller.TableHalfWidth);
            Assert.InRange(MathF.Abs(die.Position.Z), 0, JitterDiceRoller.TableHalfWidth);
        }
        // Faces 3 and 5, for instance, give 8000.
        Assert.Equal(roller.Dice.Sum(d => d.UpperFace) * 1000, roller.Value(""));
        // An empty name counts the dice of any kind, while a given name counts just those thrown
        // under it, so an unused one gives 0.
        Assert.Equal(roller.Value(""), roller.Value("d6-red-dots"));
        Assert.Equal(0, roller.Value("d6-blue"));
    }

    [Fact]
    public void Throws_from_anywhere_over_the_table_with_the_dice_scenes_force_all_rest_flat_within_a_few_seconds()
    {
        // Seeded apart from the rollers, so the forty throws are the same in each run. Draws are
        // consumed in the order written: adding, dropping or moving one changes the throws that
        // follow.
        var place = new Xoshiro256(99);
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var roller = new JitterDiceRoller(seed, new Log());
            float w = JitterDiceRoller.TableHalfWidth;
            // A draw of 0.5 is the middle of each range: x and z at 0 and a height of 8. Draws
            // from 0 to 1 span the table's width and heights from 1 to 15.
            var spawn = new Vector3((place.Value() * 2 - 1) * w, place.Value() * 14 + 1, (place.Value() * 2 - 1) * w);
            var aim = spawn + new Vector3(0, 0.75f + 48 * place.Value(), -6 - 8 * place.Value());
            // The aim point lies above the spawn point, so its Y is positive and the negative
            // factor turns the force downwards. Normalize leaves only the direction; the strength
            // runs from 90 to 160.
            roller.Roll("2d6", "", spawn, Vector3.Normalize(aim) * (-90 - 70 * place.Value()));

            int frames = Settle(roller);

            // 300 frames at 60 a second are five seconds.
            Assert.True(frames < 5 * 60, $"throw {seed} took {frames} frames");
            Assert.All(roller.Dice, d =>
            {
                D6.UpperFace(d.Rotation, out float flatness);
                Assert.True(flatness > 0.98f, $"throw {seed} left a die cocked ({flatness})");
            });
        }
    }

    [Fact]
    public void The_same_seed_and_frames_give_the_same_dice_and_other_seeds_other_throws()
    {
        var first = new JitterDiceRoller(42, new Log());
        var second = new JitterDiceRoller(42, new Log());
        Throw(first);
        Throw(second);
        Settle(first);
        Settle(second);
        // Compared die by die, with no tolerance for drift between the two runs.
        Assert.Equal(first.Dice, second.Dice);

        var totals = new HashSet<int>();
        for (ulong seed = 100; seed < 112; seed++)
        {
            var roller = new JitterDiceRoller(seed, new Log());
            Throw(roller);
            Settle(roller);
            totals.Add(roller.Value(""));
        }
        // Two dice have 11 possible totals, from 2000 to 12000; three different ones among twelve
        // seeds are enough to show that the seed matters.
        Assert.True(totals.Count >= 3, "twelve seeds gave " + string.Join(", ", totals));
    }

    [Fact]
    public void Clear_removes_the_dice_of_earlier_throws_and_a_spec_it_cannot_throw_adds_none()
    {
        var roller = new JitterDiceRoller(7, new Log());
        Assert.True(roller.Rolling, "the roller reads rolling before its first step");
        Throw(roller);
        Settle(roller);
        roller.Clear();
        roller.Step(Frame, DiceGravity);
        Assert.Empty(roller.Dice);
        Assert.False(roller.Rolling);
        Assert.Equal(0, roller.Value(""));

        // One spec has the wrong number of sides and the other no count. Both are refused without
        // an exception.
        roller.Roll("2d20", "d6-red-dots", Vector3.Zero, Vector3.Zero);
        roller.Roll("d6", "d6-red-dots", Vector3.Zero, Vector3.Zero);
        Assert.Empty(roller.Dice);
    }

    [Fact]
    public void The_world_steps_its_roller_under_its_gravity()
    {
        // Nothing here steps the roller itself: world.Step has to pass on both the time and the
        // gravity. Twelve frames are 0.2 s, and from a height of 12 with no force the die is still
        // in free fall at the end.
        float FallenAfterAFifthOfASecond(Vector3 gravity)
        {
            var world = new World(new SettingsStore(), HeadlessServices.Create() with { Dice = new JitterDiceRoller(1, new Log()) }, new Log(), 1);
            world.Physics.Gravity = gravity;
            world.Services.Dice.Roll("1d6", "", new Vector3(0, 12, 0), Vector3.Zero);
            for (int i = 0; i < 12; i++) world.Step(Frame);
            return 12 - world.Services.Dice.Dice[0].Position.Y;
        }

        // Half of g t² at t = 0.2 s: about 0.2 under the default gravity, 1.2 under the dice scene's.
        Assert.InRange(FallenAfterAFifthOfASecond(Physics.DefaultGravity), 0.15f, 0.25f);
        // This range does not overlap the one above, so a roller that ignored the world's gravity
        // would fail one of the two.
        Assert.InRange(FallenAfterAFifthOfASecond(DiceGravity), 1.1f, 1.3f);
    }
}

/*
 * Checks the dice code that needs no physics: reading the upper face from a rotation, parsing dice
 * notation, and HeadlessDiceRoller, which comes to rest by elapsed time. D6.UpperFace is first
 * tested against D6.FaceUp and then used to verify the rotations of the roller's dice.
 */
using System.Numerics;

namespace Drovana.Engine.Tests.Dice;

public class DiceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_die_turned_to_show_a_face_reads_that_face_lying_flat_with_its_opposite_face_down(int face)
    {
        var turn = D6.FaceUp(face);
        Assert.Equal(face, D6.UpperFace(turn, out float flatness));
        Assert.Equal(1f, flatness, 4);
        // Upside down, the opposite face is on top.
        var flipped = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) * turn;
        // Opposite faces add up to 7. The half turn is the left factor, so it applies after the
        // first rotation.
        Assert.Equal(7 - face, D6.UpperFace(flipped, out _));
    }

    [Fact]
    public void A_die_on_its_edge_reads_the_nearer_face_and_shows_it_is_not_flat()
    {
        // Just short of 45 degrees, where two faces would tie, so face 1 is still the nearer. The
        // cosine of this angle is about 0.714, inside the range below.
        var onEdge = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4 - 0.01f);
        Assert.Equal(1, D6.UpperFace(onEdge, out float flatness));
        Assert.InRange(flatness, 0.70f, 0.72f);
    }

    /// <summary>
    /// A count of 0 marks notation that must be refused; the parsed number is then not looked at.
    /// Matching is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("2d6", 2)]
    [InlineData("1d6", 1)]
    [InlineData("10d6", 10)]
    [InlineData("11d6", 0)]
    [InlineData("0d6", 0)]
    [InlineData("d6", 0)]
    [InlineData("2d20", 0)]
    [InlineData("-2d6", 0)]
    [InlineData("2D6", 0)]
    [InlineData("", 0)]
    public void Only_one_to_ten_six_sided_dice_are_thrown(string notation, int count)
    {
        Assert.Equal(count > 0, DiceNotation.TryParseD6(notation, out int parsed));
        if (count > 0) Assert.Equal(count, parsed);
    }

    [Fact]
    public void The_headless_roller_rests_after_its_settle_time_with_seeded_faces_on_top()
    {
        var roller = new HeadlessDiceRoller(seed: 3);
        Assert.True(roller.Rolling);
        // With no dice thrown, one step ends the rolling state that a new roller reports.
        roller.Step(0.1f, Physics.DefaultGravity);
        Assert.False(roller.Rolling);

        roller.Roll("2d6", "d6-red-dots", new Vector3(1, 2, 3), new Vector3(0, -100, 0));
        roller.Step(HeadlessDiceRoller.SettleSeconds - 0.5f, Physics.DefaultGravity);
        Assert.True(roller.Rolling);
        roller.Step(0.5f, Physics.DefaultGravity);
        Assert.False(roller.Rolling);

        Assert.All(roller.Dice, d => Assert.Equal(d.UpperFace, D6.UpperFace(d.Rotation, out _)));
        Assert.Equal(roller.Dice.Sum(d => d.UpperFace) * 1000, roller.Value(""));
        // Same seed, but another position and force and no step at all: equal faces show that Roll
        // already fixes them, whatever the throw.
        var again = new HeadlessDiceRoller(seed: 3);
        again.Roll("2d6", "d6-red-dots", Vector3.Zero, Vector3.Zero);
        Assert.Equal(roller.Dice.Select(d => d.UpperFace), again.Dice.Select(d => d.UpperFace));

        roller.Clear();
        Assert.Equal(0, roller.Value(""));
        Assert.False(roller.Rolling);
    }
}

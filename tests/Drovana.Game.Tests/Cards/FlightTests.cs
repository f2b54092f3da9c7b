using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

public class FlightTests
{
    private static readonly Vector3 Source = new(3, -4, 0);
    private static readonly Vector3 Target = new(-1.5f, 2.5f, -0.03f);

    /// <summary>A card dealt now, as the dealer deals it: built, flying for half a second from where it was made.</summary>
    private static (CardTable Table, Card Card) Dealt()
    {
        var table = new CardTable();
        table.Host.Step();
        var card = table.Build(table.Def("9", "Heart", 9));
        card.SetFlyTarget(Source, Target, 0.5f);
        return (table, card);
    }

    /// <summary>Degrees between the card's face (its -z side) and the viewer's direction (-z).</summary>
    private static float TurnFromFaceUp(Card card)
    {
        var face = Vector3.Transform(-Vector3.UnitZ, card.Transform.Rotation);
        return MathF.Acos(Math.Clamp(Vector3.Dot(face, -Vector3.UnitZ), -1, 1)) * 180 / MathF.PI;
    }

    [Theory]
    // frames of 1/60 s into the flight -> fraction of the way, turn from face up in degrees. Halfway the arc brings
    // the card 2 x sin(1.57), about 2 units, nearer the viewer, turned 160 degrees.
    [InlineData(0, 0f, 180f)]
    [InlineData(3, 0.1f, 180f)]
    [InlineData(15, 0.5f, 160f)]
    [InlineData(24, 0.8f, 83.2f)]
    public void A_flying_card_arcs_towards_the_viewer_and_turns_face_up_late(int frames, float fraction, float turn)
    {
        var (table, card) = Dealt();

        table.Host.Step(frames);

        var line = Source + (Target - Source) * fraction;
        var arc = MathF.Sin(fraction * 3.14f) * -2f;
        Assert.Equal(line.X, card.Transform.Position.X, 3);
        Assert.Equal(line.Y, card.Transform.Position.Y, 3);
        Assert.Equal(line.Z + arc, card.Transform.Position.Z, 3);
        Assert.Equal(turn, TurnFromFaceUp(card), 1);
        Assert.True(card.m_flying);
    }

    [Fact]
    public void After_half_a_second_the_card_lies_face_up_at_its_place_and_stays()
    {
        var (table, card) = Dealt();

        table.Host.Step(30);

        Assert.False(card.m_flying);
        Assert.Equal(Target, card.Transform.Position);
        Assert.Equal(Quaternion.Identity, card.Transform.Rotation);
        table.Host.Step(10);
        Assert.Equal(Target, card.Transform.Position);
    }
}

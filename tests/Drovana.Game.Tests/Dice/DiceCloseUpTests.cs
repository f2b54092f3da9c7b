using System.Numerics;
using Drovana.Engine;
using Drovana.Engine.Jitter;

namespace Drovana.Game.Tests.Dice;

[Collection(nameof(Flow.HandOffHolders))]
public class DiceCloseUpTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(21)]
    public void Once_the_dice_rest_the_camera_closes_in_until_their_faces_read_large_between_the_title_and_the_board(ulong seed)
    {
        using var visit = new DiceVisit(new JitterDiceRoller(seed, new Log()));
        var camera = visit.World.Find("camera")!.GetComponent<Camera>()!;
        visit.TapTable();
        visit.StepUntilRested();
        float before = Edge(camera, visit.Roller.Dice[0].Position);

        visit.Host.Step(120);

        Assert.False(visit.Dice.Rolling);
        foreach (var die in visit.Roller.Dice)
        {
            // The table's view shows a die's edge about 38 pixels wide on the phone's 480 x 800; dice lying far apart
            // keep the camera further back than two side by side.
            Assert.InRange(Edge(camera, die.Position), 1.4f * before, 3.2f * before);
            var centre = camera.WorldToScreenPoint(die.Position);
            float fromTop = visit.World.Screen.Height - centre.Y;
            // Under the title (to 130 pixels) and over the board (from 560), inside the width.
            Assert.InRange(fromTop, 130, 560);
            Assert.InRange(centre.X, 40, visit.World.Screen.Width - 40);
        }
    }

    /// <summary>How many pixels wide a die's edge lying across the view shows at <paramref name="at"/>.</summary>
    private static float Edge(Camera camera, Vector3 at) =>
        Vector3.Distance(camera.WorldToScreenPoint(at - Vector3.UnitX / 2) with { Z = 0 },
            camera.WorldToScreenPoint(at + Vector3.UnitX / 2) with { Z = 0 });
}

using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

public class DepthSortTests
{
    [Fact]
    public void The_card_camera_orders_overlapping_cards_along_its_view_axis()
    {
        var table = new CardTable();
        Camera camera = null!;
        table.World.Build(() =>
        {
            var o = table.World.CreateObject("Main Camera");
            o.Transform.Position = new Vector3(0, 0, -10);
            camera = o.AddComponent<Camera>();
            camera.Orthographic = false;
            o.AddComponent<DepthSort>();
        });
        // The first card dealt far to the left, a later one to the right and a hair nearer: the later one must be
        // drawn over the first, although it lies farther from the camera.
        var first = new Vector3(-2, 2.5f, 0);
        var later = new Vector3(3, 2.5f, -0.01f);

        Assert.Equal(TransparencySortMode.Orthographic, camera.TransparencySortMode);
        Assert.True(camera.SortDepth(first) > camera.SortDepth(later), "the later card draws after the first");
        camera.TransparencySortMode = TransparencySortMode.Default;
        Assert.True(camera.SortDepth(first) < camera.SortDepth(later), "by distance the order would flip");
    }
}

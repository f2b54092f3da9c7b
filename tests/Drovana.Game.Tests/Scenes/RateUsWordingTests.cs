using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Handoff;
using Drovana.Game.Slot.Machines;
using Drovana.Game.Tests.Flow;
using Drovana.Game.Tests.Slot;

namespace Drovana.Game.Tests.Scenes;

/// <summary>The rating prompt speaks of the machine it shows on.</summary>
[Collection(nameof(HandOffHolders))]
public sealed class RateUsWordingTests : IDisposable
{
    /// <summary>A CoralCove scene makes itself the scene the mini-games return to; the next test starts from MoonGrove.</summary>
    public void Dispose() => DefData.mainScene = Machines.MoonGrove.SceneName;

    [Theory]
    [InlineData(SceneNames.MoonGrove, "slotpanel/rateus", "A few stars in the store help the grove grow.")]
    [InlineData(SceneNames.CoralCove, "slotpanel/rateuscove", "A few stars in the store keep the cove in the sun.")]
    public void The_prompt_has_the_machines_title_board_and_line(string machine, string board, string line)
    {
        using var scene = new SlotScene(scene: machine);
        var panel = scene.Slots.RateUsPanel!;
        Assert.Equal(board, panel.Transform.GetChild(0).SceneObject.GetComponent<UiImage>()!.Sprite!.Key);
        var texts = panel.GetComponentsInChildren<UiText>(includeInactive: true).Select(t => t.Text).ToArray();
        Assert.Contains(line, texts);
        Assert.DoesNotContain(texts, t => machine == SceneNames.CoralCove && t.Contains("grove", StringComparison.OrdinalIgnoreCase));
    }
}

using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;

namespace Drovana.Game.Scenes;

/// <summary>
/// The part of a slot scene that is its machine's own: how the reels move, the symbols' pictures, the backdrop and
/// the frame around the window with the masks over the strips. <see cref="SlotSceneBuilder"/> builds the rest, the
/// chrome every machine shares, around it.
/// </summary>
internal interface IMachineStage
{
    /// <summary>How far the frame around the window reaches above (and below) the window's centre, in world
    /// units: banners stand on its top.</summary>
    float FrameHalfHeight { get; }

    /// <summary>What the paytable's pages show of the machine.</summary>
    PaytablePages Paytable { get; }

    /// <summary>The machine's banners and fanfare in the chrome.</summary>
    StageLook Look { get; }

    /// <summary>Sets the reels' motion and their symbol table with its pictures.</summary>
    void ConfigureReels(SlotSceneBuilder scene, VantorSlots slots);

    SpriteRenderer BuildBackdrop(SlotSceneBuilder scene);

    SpriteRenderer BuildReelFrame(SlotSceneBuilder scene, SpriteRenderer backdrop);

    /// <summary>Where the stage's own pieces go on a wide screen, beside what the chrome places.</summary>
    void PlaceWide(SlotSceneBuilder scene, WideLayout layout);
}

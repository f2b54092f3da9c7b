using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    /// <summary>The pick game lies in its own part of the world, seen by its own camera.</summary>
    private const float PickX = 100f;
    private const int PickColumns = 3;
    private const float PickPitchX = 3.1f;
    private const float PickPitchY = 2.65f;
    private const float PickGridY = -1.2f;
    private const float PickPixelsPerUnit = 48f;

    /// <summary>
    /// The clearing with twelve chests and the picks-left counter, its camera (drawn beneath the slot camera, so it
    /// shows once the slot camera is switched off), the bonus word, and the clearing backdrop that fades in over the
    /// reels with "BonusStart" and out with "BonusEnd".
    /// </summary>
    private void BuildPickGame(SpriteRenderer reelFrame)
    {
        var clearing = Art("slotbg/pick", 480, 800, BackdropPixelsPerUnit);
        var cameraObject = Place("Bonus Camera", new Vector3(PickX, 0, CameraZ));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.Aspect = ViewAspect;
        camera.Depth = -1;
        camera.ClearColor = new Color(0.03f, 0.02f, 0.08f);
        Silent(cameraObject);
        Picture("Pick Clearing", clearing, new Vector3(PickX, 0, BackgroundZ)).SceneObject.AddComponent<CoverView>().View = camera;

        var parent = Place("Bonus Game", new Vector3(PickX, 0, 0));
        var closed = Art("slotpick/closed", 110, 100, PickPixelsPerUnit);
        var items = new BonusItemInfo[_machine.PickObjects];
        int rows = (items.Length + PickColumns - 1) / PickColumns;
        for (int i = 0; i < items.Length; i++)
        {
            float x = (i % PickColumns - (PickColumns - 1) / 2f) * PickPitchX;
            float y = PickGridY + ((rows - 1) / 2f - i / PickColumns) * PickPitchY;
            // Hidden and closed to picks until the pick game's fade-in enables them.
            var look = Picture("Chest " + (i + 1), closed, new Vector3(PickX + x, y, 0), parent.Transform);
            look.Enabled = false;
            var chest = look.SceneObject;
            chest.Tag = "Item";
            var collider = chest.AddComponent<BoxCollider>();
            collider.Size = new Vector3(closed.Size.X, closed.Size.Y, 0.2f);
            collider.Enabled = false;
            chest.AddComponent<BonusObjectValue>();
            items[i] = new BonusItemInfo { @object = chest };
        }
        // The picks-left counter runs along the path below the chests, clear of the moon.
        float counterY = PickGridY - rows / 2f * PickPitchY - 0.75f;
        _slots.pickCaption = Label("Picks Caption", "PICKS LEFT", new Vector3(PickX - 0.9f, counterY, -0.1f), 0.45f, Moonlight, parent.Transform);
        var picksLeft = Label("Picks Left", "", new Vector3(PickX + 1.9f, counterY, -0.1f), 0.8f, Gold, parent.Transform);

        var word = Picture("Bonus Word", Art("slotbanner/bonus", 420, 160, BannerPixelsPerUnit), At(0, WindowCenterY, BannerZ - 0.5f));
        word.Color = word.Color.WithAlpha(0);
        word.SceneObject.AddComponent<Animation>().AddClip(new AnimationClip("ShowBonusWord", 3.1f)
            .AnimateScale((0, new Vector3(0.2f, 0.2f, 1)), (0.35f, new Vector3(1.15f, 1.15f, 1)), (0.5f, Vector3.One), (3.1f, Vector3.One))
            .AnimateAlpha((0, 0), (0.25f, 1), (2.6f, 1), (3.1f, 0)));

        var cover = Picture("Bonus Backdrop", clearing, At(0, 0, BonusCoverZ));
        cover.Color = cover.Color.WithAlpha(0);
        cover.SceneObject.AddComponent<CoverView>().View = _camera.GetComponent<Camera>();
        var fades = cover.SceneObject.AddComponent<Animation>();
        fades.AddClip(new AnimationClip("BonusStart", 0.5f).AnimateAlpha((0, 0), (0.5f, 1)));
        fades.AddClip(new AnimationClip("BonusEnd", 0.6f).AnimateAlpha((0, 1), (0.6f, 0)));
        Silent(cover.SceneObject).Loop = true;

        _slots.bonusInfo = new BonusInfo
        {
            bonusText = word.SceneObject,
            bonusBackground = cover.SceneObject,
            bonusInfoParent = parent,
            bonusAmountText = picksLeft,
            bonusCamera = camera,
            bonusItemInfo = items,
            winningAmounts = [.. _machine.PickPrizes],
            fadeObjects = [reelFrame],
        };
        _slots.openChest = Art("slotpick/open", 110, 100, PickPixelsPerUnit);
    }
}

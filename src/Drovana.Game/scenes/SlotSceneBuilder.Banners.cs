using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    /// <summary>Banners show large over the window: about 7.5 units wide.</summary>
    private const float BannerPixelsPerUnit = 56f;
    private const float FireStretchY = 0.8f;
    private const float FreeSpinPlateScale = 1.5f;
    /// <summary>The five-of-a-kind banner's height: between the top row and the reel frame.</summary>
    private const float FiveOfKindY = 5.75f;

    private void BuildBanners()
    {
        var bigWin = Banner("Big Win", _stage.Look.BigWinBanner, 420, 220);
        _slots.bigWin = bigWin;
        _slots.bigWinText = Label("Big Win Amount", "0", BannerPoint(-0.95f), 0.8f, Gold, bigWin.Transform);

        // Five of a kind shows above the reels, so that the line it celebrates stays in view.
        var five = Banner("Five Of A Kind", "slotbanner/fiveofkind", 420, 200);
        five.Transform.Position = At(0, FiveOfKindY, BannerZ);
        _slots.fiveOfKind = five;
        _slots.fiveOfKindText = Label("Five Of A Kind Amount", "", At(0, FiveOfKindY - 0.86f, BannerZ - 0.1f), 0.7f, Gold, five.Transform);

        var freeSpins = Banner("Free Spins Award", _stage.Look.FreeSpinsBanner, 420, 220);
        _slots.bigFreeSpins = freeSpins;
        _slots.numOfSpins = Label("Free Spins Number", "", BannerPoint(-0.95f), 0.9f, Gold, freeSpins.Transform);
        var total = Label("Free Spins Total", "", BannerPoint(-0.9f), 0.55f, Gold, freeSpins.Transform);
        total.SceneObject.SetActive(false);
        _slots.freeSpinTotalText = total;

        var levelUp = Banner("Level Up", "slotbanner/levelup", 400, 240);
        Silent(levelUp);
        // The level, then the reward in smaller type, centred on the banner's number box.
        Label("Level Text", "", BannerPoint(-0.72f), 0.55f, Gold, levelUp.Transform).LineSpacing = 0.9f;
        _slots.nextLevel = levelUp;
    }

    private SceneObject Banner(string name, string art, int width, int height)
    {
        var banner = Picture(name, Art(art, width, height, BannerPixelsPerUnit), BannerPoint(0)).SceneObject;
        banner.SetActive(false);
        return banner;
    }

    /// <summary>A point on the banners' plane, <paramref name="dy"/> below or above the window's centre.</summary>
    private Vector3 BannerPoint(float dy) => At(0, WindowCenterY + dy, BannerZ - (dy == 0 ? 0 : 0.1f));

    /// <summary>The coin shower, the spin-start sparkle, the free-spin fire band and indicator, the background music.</summary>
    private void BuildEffects()
    {
        var shower = Place("Coin Shower", At(0, ViewHalfHeight + 0.5f, BannerZ + 0.5f)).AddComponent<ParticleEmitter>();
        shower.Sprite = Art("slotfx/coin", 32, 32);
        shower.RateOverTime = 36;
        shower.Lifetime = 3f;
        shower.StartSpeed = 3f;
        shower.StartSize = 0.45f;
        shower.Gravity = new Vector3(0, -7f, 0);
        shower.MaxParticles = 160;
        shower.Emitting = false;
        _slots.coinShower = shower;

        var sparkle = Place("Diamond Burst", At(0, WindowCenterY, BannerZ + 0.5f)).AddComponent<ParticleEmitter>();
        sparkle.Sprite = Art("slotfx/diamond", 24, 24);
        sparkle.RateOverTime = 0;
        sparkle.Lifetime = 0.8f;
        sparkle.StartSpeed = 6f;
        sparkle.StartSize = 0.3f;
        sparkle.Gravity = new Vector3(0, -2f, 0);
        sparkle.MaxParticles = 64;
        sparkle.Emitting = false;
        sparkle.SceneObject.AddComponent<BurstOnPlay>().count = 28;
        _slots.sendDiamonds = sparkle;

        // The fire rises from the top of the reel frame behind the free-spin counter.
        var fireArt = Art("slothud/fire", 480, 120, BackdropPixelsPerUnit);
        float fireHeight = fireArt.Size.Y * FireStretchY;
        var fire = Picture("Free Spin Fire", fireArt, At(0, FrameTop + fireHeight / 2 - 0.1f, FireZ));
        fire.Transform.LocalScale = new Vector3(1, FireStretchY, 1);
        fire.SceneObject.SetActive(false);
        _slots.freeSpinfire = fire.SceneObject;
        _slots.freeSpinBackgroundImage = Art(_machine.Theme.FreeSpinBackdrop, 480, 800, BackdropPixelsPerUnit);

        // The free-spin plate takes the info line's place; its count sits in the plate's lower box.
        var scatter = Picture("Free Spins Left", Art("slothud/freespin", 200, 60), At(0, InfoRowY, HudZ + 0.05f));
        scatter.Transform.LocalScale = new Vector3(FreeSpinPlateScale, FreeSpinPlateScale, 1);
        _slots.scatterCountObject = Label("Free Spins Count", "", At(0, InfoRowY - 0.16f, HudZ), 0.24f, Gold, scatter.Transform);
        _slots.scatterObject = scatter.SceneObject;

        _slots.specialAudio = Silent(Place("Special Audio", At(0, 0, 0)));
        var music = Silent(Place("Spin Music", At(0, 0, 0)));
        music.Loop = true;
        _slots.backgroundSpinAudio = music;
    }
}

using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Advertising;
using Drovana.Game.Base;
using Drovana.Game.Effects;
using Drovana.Game.Profile;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

public sealed partial class SlotSceneBuilder
{
    private const float ExpRowY = 7.05f;
    private const float ExpBarX = 0.35f;
    /// <summary>The fill is 8 px at this density, so its full scale of 42 spans 3 units, just inside the trough.</summary>
    private const float BarFillPixelsPerUnit = 112f;

    /// <summary>Where the profile is made: at the slot camera, which its displays are placed for.</summary>
    internal static readonly Vector3 ProfilePosition = new(CenterX, 0, CameraZ);

    /// <summary>
    /// The profile template "UserData" (tag "Player"): the profile with its sound source, and the balance, experience
    /// and level displays at the top of the screen. The profile is made at <see cref="ProfilePosition"/> (by the slot
    /// scene, the loading screen or the lobby) and kept across scene loads, so the displays are placed relative to it.
    /// The profile opens the progress of <paramref name="machine"/> and follows its rules for a new machine's first
    /// bonus game and the offer.
    /// </summary>
    internal static Prefab UserDataTemplate(World world, SlotMachine machine)
    {
        Sprite Art(string key, int width, int height, float pixelsPerUnit = HudPixelsPerUnit) =>
            world.Assets.DeclareSprite(key, width, height, pixelsPerUnit);
        var coin = Art("slothud/coin", 64, 64);
        var trough = Art("slothud/bar-back", 300, 28);
        var fill = Art("slothud/bar-fill", 8, 24, BarFillPixelsPerUnit);
        var star = Art("slothud/level", 72, 72);
        var sounds = ProfileSounds(world.Assets);
        return new Prefab("UserData", o =>
        {
            o.Tag = "Player";
            Silent(o);
            var user = o.AddComponent<UserData>();
            user.audioInfo = sounds;
            user.machine = machine.SceneName;
            user.rules = machine.Rules;
            o.AddComponent<Ads>();
            var scene = new Displays(o.World, o.Transform);

            var coinInfo = scene.Group("CoinInfo", new Vector2(-3.85f, TopRowY));
            scene.Picture("Coin", coin, new Vector2(-3.85f, TopRowY), coinInfo);
            user.coinText = scene.Text("Coin Text", new Vector2(-3.4f, TopRowY), 0.42f, Gold, coinInfo, TextAnchor.MiddleLeft);

            var expInfo = scene.Group("ExpInfo", new Vector2(ExpBarX, ExpRowY));
            scene.Picture("Bar Trough", trough, new Vector2(ExpBarX, ExpRowY), expInfo, 0.1f);
            float left = ExpBarX - 42 * fill.Size.X / 2;
            var bar = scene.Picture("Bar Fill", fill, new Vector2(left, ExpRowY), expInfo, 0.05f);
            bar.SceneObject.AddComponent<LeftAnchoredFill>();
            user.expBar = bar;
            user.expText = scene.Text("Exp Text", new Vector2(ExpBarX, ExpRowY), 0.2f, Color.White, expInfo);

            var levelInfo = scene.Group("LevelInfo", new Vector2(1.6f, TopRowY));
            scene.Picture("Level Star", star, new Vector2(1.6f, TopRowY), levelInfo, 0.05f);
            user.levelText = scene.Text("Level Text", new Vector2(1.6f, TopRowY - 0.03f), 0.3f, new Color(0.2f, 0.1f, 0.3f), levelInfo);
        });
    }

    /// <summary>Places the profile's displays while the template builds: at HUD points of the slot view, measured
    /// from the profile, which stands where the slot camera is.</summary>
    private sealed class Displays(World world, Transform root)
    {
        private Vector3 Point(Vector2 at, float dz) => root.Position + new Vector3(at.X, at.Y, HudZ + dz - CameraZ);

        public Transform Group(string name, Vector2 at) => Make(name, at, root, 0).Transform;

        public SpriteRenderer Picture(string name, Sprite sprite, Vector2 at, Transform parent, float dz = 0)
        {
            var renderer = Make(name, at, parent, dz).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            return renderer;
        }

        public BitmapText Text(string name, Vector2 at, float height, Color color, Transform parent,
            TextAnchor anchor = TextAnchor.MiddleCenter)
        {
            var text = Make(name, at, parent, -0.1f).AddComponent<BitmapText>();
            text.CharacterSize = height / text.FontSize;
            text.Color = color;
            text.Anchor = anchor;
            text.Alignment = anchor is TextAnchor.MiddleLeft ? TextAlignment.Left : TextAlignment.Center;
            return text;
        }

        private SceneObject Make(string name, Vector2 at, Transform parent, float dz)
        {
            var o = world.CreateObject(name, parent);
            o.Transform.Position = Point(at, dz);
            return o;
        }
    }
}

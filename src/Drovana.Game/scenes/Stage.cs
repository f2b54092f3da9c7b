using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;

namespace Drovana.Game.Scenes;

/// <summary>
/// What the screens around the slot scene are built from: a camera of the slot's own view, a backdrop that fills it,
/// and screen-space boards with texts and buttons. They stand far from the slot camera's place, where the profile
/// and its displays are, so those never show on these screens.
/// </summary>
internal sealed class Stage(World world)
{
    private const float ViewHalfHeight = 8.5f;
    private const float ViewAspect = 0.625f;
    private const float BackdropPixelsPerUnit = 45f;
    private const int ButtonWidth = 160;
    private const int ButtonHeight = 56;

    private static readonly Vector3 Origin = new(100, 0, 0);

    public static readonly Color Moonlight = new(0.86f, 0.9f, 1f);

    private Camera? _camera;

    public Camera Camera()
    {
        var o = world.CreateObject("Main Camera");
        o.Transform.Position = Origin + new Vector3(0, 0, -10);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.Aspect = ViewAspect;
        camera.ClearColor = new Color(0.03f, 0.02f, 0.08f);
        return _camera = camera;
    }

    /// <summary>A full-view picture painted at 480 x 800, behind everything, covering the view of any screen.</summary>
    public SpriteRenderer Backdrop(string key)
    {
        var backdrop = Picture("Backdrop", world.Assets.DeclareSprite(key, 480, 800, BackdropPixelsPerUnit), 0, 0, 5);
        backdrop.SceneObject.AddComponent<CoverView>().View = _camera;
        return backdrop;
    }

    /// <summary>A picture at a point of the view (units from its centre, y up), painted at the backdrop's density.</summary>
    public SpriteRenderer Picture(string name, string key, int width, int height, float x, float y, float scale = 1)
    {
        var renderer = Picture(name, world.Assets.DeclareSprite(key, width, height, BackdropPixelsPerUnit), x, y, 4);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
        return renderer;
    }

    private SpriteRenderer Picture(string name, Sprite sprite, float x, float y, float z)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = Origin + new Vector3(x, y, z);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    public Transform Canvas(string name)
    {
        var o = world.CreateObject(name);
        o.AddComponent<Canvas>();
        return o.Transform;
    }

    /// <summary>A board of the slot's dialog style ("slotpanel/ART", declared as the slot scene declares its boards), centred <paramref name="dy"/> reference pixels
    /// below the middle of the screen.</summary>
    public UiImage Board(Transform parent, string name, string art, int width, int height, float dy = 0)
    {
        var board = world.CreateObject(name, parent).AddComponent<UiImage>();
        board.Sprite = world.Assets.DeclareSprite("slotpanel/" + art, width, height, SlotSceneBuilder.HudPixelsPerUnit);
        board.Anchor = new Vector2(0.5f, 0.5f);
        board.Rect = new Rect(-width / 2f, -height / 2f + dy, width, height);
        return board;
    }

    /// <summary>A word-wrapped text in a rectangle measured from the top middle of its parent (or from another
    /// <paramref name="anchor"/> point of it).</summary>
    public UiText Text(Transform parent, string name, string text, int fontSize, Rect rect, TextAnchor alignment = TextAnchor.UpperCenter,
        Vector2? anchor = null)
    {
        var label = world.CreateObject(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Moonlight;
        label.Alignment = alignment;
        label.Anchor = anchor ?? new Vector2(0.5f, 0);
        label.Rect = rect;
        return label;
    }

    /// <summary>A button of the slot's panels with its caption painted on, centred <paramref name="dx"/> reference
    /// pixels from the middle of its parent and <paramref name="up"/> above its bottom edge.</summary>
    public UiButton Button(Transform parent, string caption, float dx, float up, Action click)
    {
        var button = world.CreateObject(caption + " Button", parent).AddComponent<UiButton>();
        button.Sprite = world.Assets.DeclareSprite("slotuibutton/" + caption, ButtonWidth, ButtonHeight, SlotSceneBuilder.HudPixelsPerUnit);
        button.Anchor = new Vector2(0.5f, 1f);
        button.Rect = new Rect(dx - ButtonWidth / 2f, -ButtonHeight - up, ButtonWidth, ButtonHeight);
        button.OnClick = click;
        return button;
    }
}

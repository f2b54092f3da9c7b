using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Scenes;

/// <summary>
/// The loading screen: the grove under a rising moon with the game's title, and the progress bar filling towards
/// the slot scene while the start's work (the slot's art, the profile) is done behind it.
/// </summary>
public static class StartupScene
{
    public const string Name = SceneNames.StartupScene;

    /// <summary>Progress units a second: the bar fills in 0.1 s, or waits at 100 for the start's work, so that a
    /// returning player (the art read back from its cache) is not kept waiting by the bar itself.</summary>
    private const float Speed = 1000f;

    public static void Build(World world, IReadOnlyList<SlotMachine> machines)
    {
        var stage = new Stage(world);
        stage.Camera();
        stage.Backdrop("loading/backdrop");
        stage.Picture("Logo", "loading/logo", 440, 220, 0, 4.6f);

        var canvas = stage.Canvas("Loading Canvas");
        var trough = world.CreateObject("Loading Trough", canvas).AddComponent<UiImage>();
        trough.Sprite = world.Assets.DeclareSprite("loading/bar", 400, 48);
        trough.RaycastTarget = false;
        trough.Anchor = new Vector2(0.5f, 1f);
        trough.Rect = new Rect(-190, -150, 380, 46);
        var fill = world.CreateObject("Loading Bar", trough.Transform).AddComponent<UiImage>();
        fill.Sprite = world.Assets.DeclareSprite("loading/bar-fill", 372, 26);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.Rect = new Rect(13, 11, 354, 24);
        stage.Text(canvas, "Loading Caption", "Gathering moonlight…", 17, new Rect(-190, -96, 380, 30),
            TextAnchor.MiddleCenter, new Vector2(0.5f, 1f));

        var work = world.CreateObject("Startup Work");
        work.Transform.Position = SlotSceneBuilder.ProfilePosition;
        var startupWork = work.AddComponent<StartupWork>();
        startupWork.userData = SlotSceneBuilder.UserDataTemplate(world, Machines.MoonGrove);
        startupWork.machines = machines;

        var screen = world.CreateObject("Loading Screen").AddComponent<LobbyX>();
        screen.currentAmount = 0;
        screen.speed = Speed;
        screen.LoadingBar = fill;
        screen.startupWork = startupWork;
    }
}

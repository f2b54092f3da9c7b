using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Flow;

namespace Drovana.Game.Scenes;

/// <summary>The scene the app opens: a night-blue view of the slot's shape and the start-up switch, which leaves on
/// the first frame. It declares the art of both screens the switch leads to, so the host paints it while the window
/// opens.</summary>
public static class LaunchScene
{
    public const string Name = SceneNames.Launch;

    public static void Build(World world)
    {
        var stage = new Stage(world);
        stage.Camera().SceneObject.AddComponent<loading>();
        world.DeclareSceneArt(GdprScene.Name);
        world.DeclareSceneArt(StartupScene.Name);
    }
}

using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Tests.Flow;

/// <summary>A mini-game scene reduced to what the slot scene meets: on its first frame it plays, then loads "MoonGrove".</summary>
internal sealed class MiniGameStub : Component
{
    private Action<UserData>? _play;

    /// <summary>Registers a scene under <paramref name="scene"/> whose game is <paramref name="play"/>: it sees the
    /// profile as the departure left it and writes its result into the holders.</summary>
    public static void Register(World world, string scene, Action<UserData> play) =>
        world.Scenes.Register(scene, w => w.CreateObject("MiniGame").AddComponent<MiniGameStub>()._play = play);

    protected override void Start()
    {
        if (World.FindWithTag("Player")?.GetComponent<UserData>() is { } profile) _play?.Invoke(profile);
        World.LoadScene("MoonGrove");
    }
}

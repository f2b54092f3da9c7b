using Drovana.Engine;
using Drovana.Game.Base;

namespace Drovana.Game.Flow;

/// <summary>
/// The real work of the start, done while the loading screen's bar fills. On its first frame it declares the slot
/// scene's art, which the desktop host then paints in the background, and makes the profile from
/// <see cref="userData"/> at this object's position unless one exists (which loads the stored fields and starts the
/// ad configuration request). Done once the host has had a frame to take the art up and has painted it all.
/// </summary>
public sealed class StartupWork : Component
{
    public Prefab? userData;

    private long _declaredOnFrame = long.MaxValue;

    public bool IsDone => Time.FrameCount > _declaredOnFrame && !World.Assets.Preparing;

    protected override void Start()
    {
        if (World.Find("UserData(Clone)") is null && userData is not null)
            Instantiate(userData, Transform.Position, Transform.Rotation);
        _declaredOnFrame = Time.FrameCount;
        World.DeclareSceneArt(SceneNames.MoonGrove);
    }
}

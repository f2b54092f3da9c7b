using Drovana.Engine;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Flow;

/// <summary>
/// The real work of the start, done while the loading screen's bar fills. On its first frame it makes the profile
/// from <see cref="userData"/> at this object's position unless one exists (which loads the stored fields and starts
/// the ad configuration request), chooses the machine to open, the one played last (<see cref="LastMachine"/>), and
/// declares that machine's art, which the desktop host then paints in the background. Done once the host has had a
/// frame to take the art up and has painted it all.
/// </summary>
public sealed class StartupWork : Component
{
    public Prefab? userData;
    /// <summary>The machines that can be played.</summary>
    public IReadOnlyList<SlotMachine> machines = [];

    private long _declaredOnFrame = long.MaxValue;

    /// <summary>The machine the loading screen opens, chosen on the first frame.</summary>
    public SlotMachine Machine { get; private set; } = Machines.MoonGrove;

    public bool IsDone => Time.FrameCount > _declaredOnFrame && !World.Assets.Preparing;

    protected override void Start()
    {
        if (World.Find("UserData(Clone)") is null && userData is not null)
            Instantiate(userData, Transform.Position, Transform.Rotation);
        Machine = LastMachine.Of(World.Store, machines, Log);
        _declaredOnFrame = Time.FrameCount;
        World.DeclareSceneArt(Machine.SceneName);
    }
}

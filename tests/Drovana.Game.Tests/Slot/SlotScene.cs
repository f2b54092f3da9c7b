using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

/// <summary>The shipped slot scene running in the headless host, past its first frame.</summary>
internal sealed class SlotScene : IDisposable
{
    public SlotScene(ulong seed = 7, Action<ISettingsStore>? beforeLoad = null, float frameTime = 1f / 60f)
    {
        Game = new GameWorld(seed);
        beforeLoad?.Invoke(Game.Store);
        Game.Host.FrameTime = frameTime;
        Game.Host.LoadScene("MoonGrove");
        Game.Host.Step();
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public VantorSlots Slots => World.FindComponent<VantorSlots>()!;
    public UserData Profile => Slots.userData!;

    /// <summary>Steps until the reels have stopped (or a few simulated minutes have passed).</summary>
    public int StepUntilStopped(int maxFrames = 20_000)
    {
        int frames = 0;
        while (Slots.spinning && frames < maxFrames)
        {
            Host.Step();
            frames++;
        }
        return frames;
    }

    public void Dispose() => Game.Dispose();
}

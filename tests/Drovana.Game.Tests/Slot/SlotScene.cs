using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Slot;

namespace Drovana.Game.Tests.Slot;

/// <summary>The shipped slot scene running in the headless host, past its first frame.</summary>
internal sealed partial class SlotScene : IDisposable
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

    /// <summary>Reel cells ("Slot " and a number) among the live objects.</summary>
    public static int CountCells(World world) => world.Objects.Count(o => !o.IsDestroyed && CellName().IsMatch(o.Name));

    /// <summary>Reels ("Reel " and a number) among the live objects.</summary>
    public static int CountReels(World world) => world.Objects.Count(o => !o.IsDestroyed && ReelName().IsMatch(o.Name));

    [System.Text.RegularExpressions.GeneratedRegex(@"^Slot \d+$")]
    private static partial System.Text.RegularExpressions.Regex CellName();

    [System.Text.RegularExpressions.GeneratedRegex(@"^Reel \d$")]
    private static partial System.Text.RegularExpressions.Regex ReelName();

    public void Dispose() => Game.Dispose();
}

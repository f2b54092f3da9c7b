using BenchmarkDotNet.Attributes;
using Drovana.Engine;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;

namespace Drovana.Bench;

/// <summary>The slot scene in the headless host, as the game runs it.</summary>
public abstract class SlotSceneBenchmark
{
    protected const float Frame = 1f / 60f;
    protected World World = null!;
    protected VantorSlots Slots = null!;
    protected UserData Profile = null!;

    /// <param name="store">The settings as the scene's profile finds them.</param>
    protected void LoadScene(SettingsStore? store = null)
    {
        World = new World(store ?? new SettingsStore(), HeadlessServices.Create(), new Log(), seed: 1);
        GameScenes.Register(World.Scenes);
        World.LoadSceneNow("MoonGrove");
        World.Step(Frame);
        Slots = World.FindComponent<VantorSlots>()!;
        Profile = Slots.userData!;
    }
}

/// <summary>
/// A spin's rebuild of all five strips with their scene objects, at the shipped sizes and the editor maxima, and the
/// frame it happens in (which drops the old objects from the world's lists and runs the new ones' first frame).
/// </summary>
[MemoryDiagnoser]
public class ReelRebuildBenchmarks : SlotSceneBenchmark
{
    [Params(20, 100)]
    public int IconsPerReel;

    [GlobalSetup]
    public void Setup()
    {
        LoadScene();
        Slots.iconsPerReel = IconsPerReel;
        Slots.iconsPerReelDifference = IconsPerReel == 20 ? 5 : 20;
        Slots.GenerateNewReels();
    }

    [Benchmark]
    public void GenerateNewReelsInItsFrame()
    {
        Slots.GenerateNewReels();
        World.Step(Frame);
    }
}

/// <summary>The evaluation with its writes into the lines, and a whole paid spin from the press to the last stop.</summary>
[MemoryDiagnoser]
public class SpinBenchmarks : SlotSceneBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        // Keep every iteration an ordinary paid spin: no level-up banner holds the controls, and the balance pays
        // every bet.
        var store = new SettingsStore();
        ProfileKeys.ExperienceToLevel.Write(store, float.MaxValue);
        ProfileKeys.Coins.Write(store, 1_000_000_000f);
        LoadScene(store);
    }

    [Benchmark]
    public void CalculatePayout() => Slots.CalculatePayout();

    /// <summary>A frame of the slot at rest (nothing moving, the payline boxes drawn in the GUI pass).</summary>
    [Benchmark]
    public void IdleFrame() => World.Step(Frame);

    /// <summary>Returns the frames the spin took.</summary>
    [Benchmark]
    public int PaidSpin()
    {
        Slots.Spin(Slots.GetTotalBet());
        int frames = 0;
        while (Slots.spinning)
        {
            World.Step(Frame);
            frames++;
        }
        // Features a spin may start (free spins, a bonus game) are left out of the next iteration.
        Slots.StopAllRoutines();
        Profile.inBonusGame = false;
        Profile.progress.scattersLeft = 0;
        Profile.progress.scatterSpinning = false;
        Slots.tempBonusState = 0;
        return frames;
    }
}

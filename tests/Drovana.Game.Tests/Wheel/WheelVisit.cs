using Drovana.Engine;
using Drovana.Game.Minigames.Wheel;

namespace Drovana.Game.Tests.Wheel;

/// <summary>
/// The fortune wheel scene in the headless host, past its first frame: with the shipped setup, or with the
/// resource folder <see cref="ResourceDir"/> holding the given "FortuneWheelSetup" text (none when null).
/// </summary>
internal sealed class WheelVisit : IDisposable
{
    public const string Shipped = "shipped";

    public WheelVisit(string? setupText = Shipped, float frameTime = 0.05f, Action<ISettingsStore>? beforeLoad = null, ulong seed = 7)
    {
        ResourceDir = Directory.CreateTempSubdirectory("drovana-wheel-").FullName;
        if (setupText is not null && setupText != Shipped)
            File.WriteAllText(Path.Combine(ResourceDir, SpinWheelSetup.ResourceName + ".json"), setupText);
        var resources = setupText == Shipped ? ResourceFolder.Shipped : new ResourceFolder(ResourceDir);
        Game = new GameWorld(seed, services: s => s with { Resources = resources });
        beforeLoad?.Invoke(Game.Store);
        Host.FrameTime = frameTime;
        Host.LoadScene("demo");
        Host.Step();
    }

    public string ResourceDir { get; }
    public GameWorld Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public SpinWheel Wheel => World.FindComponent<SpinWheel>()!;
    public UIManager Ui => World.FindComponent<UIManager>()!;
    public SpinWheelSetup Setup => Wheel.setup;

    /// <summary>What the game logged.</summary>
    public IEnumerable<string> LogLines => Game.Log.Lines;

    /// <summary>Whether the button shows and takes presses.</summary>
    public static bool Offered(UiButton? button) => button is { Interactable: true } && button.SceneObject.ActiveInHierarchy;

    public void Tap(UiElement element) => Host.Tap(UiPoint.Of(World, element));

    /// <summary>Steps until the spin has ended (at most <paramref name="seconds"/>).</summary>
    public void StepUntilRest(float seconds = 12)
    {
        for (int i = 0; i < seconds / Host.FrameTime && Wheel.spinning; i++) Host.Step();
        Assert.False(Wheel.spinning, "the wheel still turns");
    }

    /// <summary>The wheel's angle in [0, 360).</summary>
    public float Angle => Wheel.Transform.LocalEulerAngles.Z;

    /// <summary>A setup text of 16 prizes of the given quantities (or fewer or more), and other fields.</summary>
    public static string SetupText(IEnumerable<int> quantities, string type = "Coin", bool free = true, bool paid = true, int speed = 2,
        string extra = "") =>
        "{" + extra + $"\"speed\": {speed}, \"freeTurn\": {Json(free)}, \"paidTurn\": {Json(paid)}, \"spinTurnCost\": 300, \"rewarItem\": [" +
        string.Join(",", quantities.Select(q => $"{{\"rewardQuantity\": {q}, \"rewardType\": \"{type}\"}}")) + "]}";

    private static string Json(bool b) => b ? "true" : "false";

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(ResourceDir, recursive: true); } catch (IOException) { }
    }
}

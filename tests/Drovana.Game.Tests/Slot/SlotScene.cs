using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Base;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot;
using Drovana.Game.Slot.Machines;

namespace Drovana.Game.Tests.Slot;

/// <summary>The shipped slot scene running in the headless host, past its first frame.</summary>
internal sealed partial class SlotScene : IDisposable
{
    /// <param name="machine">The machine with other values (its rules, say), or the second machine of the tests; the
    /// shipped one when null.</param>
    /// <param name="services">Changes to the headless services, such as recording ad SDKs.</param>
    /// <param name="scene">The machine's scene to load: that of <paramref name="machine"/>, else MoonGrove.</param>
    public SlotScene(ulong seed = 7, Action<ISettingsStore>? beforeLoad = null, float frameTime = 1f / 60f, bool online = false,
        string? dataDir = null, SlotMachine? machine = null, Func<PlatformServices, PlatformServices>? services = null,
        string? scene = null)
    {
        SceneName = scene ?? machine?.SceneName ?? SceneNames.MoonGrove;
        Game = new GameWorld(seed, dataDir, services: s =>
        {
            s = services?.Invoke(s) ?? s;
            return online ? GameWorld.Online(s) : s;
        });
        if (machine?.SceneName == Flow.SecondMachine.Name) Flow.SecondMachine.Register(Game.World);
        else if (machine is not null) Game.World.Scenes.Register(machine.SceneName, SlotSceneBuilder.For(machine));
        beforeLoad?.Invoke(Game.Store);
        Game.Host.FrameTime = frameTime;
        Game.Host.LoadScene(SceneName);
        Game.Host.Step();
    }

    public GameWorld Game { get; }
    public string SceneName { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public VantorSlots Slots => World.FindComponent<VantorSlots>()!;
    public UserData Profile => Slots.userData!;

    /// <summary>Steps until the reels have stopped; fails when they still turn after a few simulated minutes.
    /// Returns the frames run.</summary>
    public int StepUntilStopped()
    {
        long start = World.Time.FrameCount;
        new Steps(Host).Until("the reels stop", () => !Slots.spinning, 20_000);
        return (int)(World.Time.FrameCount - start);
    }

    /// <summary>Where a player presses a slot button: its object's centre through the slot camera.</summary>
    public Vector2 PointOf(ButtonInfo.FunctionType type)
    {
        var button = Slots.buttonInfo.First(b => b.functionType == type).sprite!;
        var p = Slots.GetComponent<Camera>()!.WorldToScreenPoint(button.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a player presses a panel's element: the middle of its rectangle on screen.</summary>
    public Vector2 PointOf(UiElement element)
    {
        var r = CanvasOf(element).ScreenRectOf(element);
        return new Vector2(r.X + r.Width / 2, World.Screen.Height - (r.Y + r.Height / 2));
    }

    private static Canvas CanvasOf(UiElement element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
        throw new InvalidOperationException($"{element.SceneObject.Name} is on no canvas");
    }

    /// <summary>Where a player presses a chest of the pick game: its centre through the pick game's camera.</summary>
    public Vector2 PointOfChest(int index)
    {
        var chest = Slots.bonusInfo.bonusItemInfo[index].@object!;
        var p = Slots.bonusInfo.bonusCamera!.WorldToScreenPoint(chest.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The button of a panel by its caption ("Play", "Close" ...).</summary>
    public UiButton PanelButton(SceneObject panel, string caption) =>
        panel.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.SceneObject.Name == caption + " Button");

    /// <summary>Takes the bonus games' scenes out, as in a build without them: the rotation then skips them in the
    /// slot scene, for tests of the slot alone.</summary>
    public SlotScene WithoutBonusScenes()
    {
        foreach (var game in BonusGames.Lineup.Away) World.Scenes.Unregister(game.Trip!.Scene);
        return this;
    }

    public void Tap(ButtonInfo.FunctionType type) => Host.Tap(PointOf(type));

    public void Tap(UiElement element) => Host.Tap(PointOf(element));

    /// <summary>Starts the pick game with <paramref name="picks"/> picks as a bonus symbol line would, and steps
    /// past the announcement and the fade-in when <paramref name="untilPickable"/>.</summary>
    public void StartPickGame(int picks, bool untilPickable = true)
    {
        Profile.progress.bonusGame = 5;
        Slots.tempBonusState = picks;
        Slots.CallBonus();
        if (untilPickable) Host.StepSeconds(3.7f);
    }

    /// <summary>Reel cells ("Slot " and a number) among the live objects.</summary>
    public static int CountCells(World world) => world.Objects.Count(o => !o.IsDestroyed && CellName().IsMatch(o.Name));

    /// <summary>Reels ("Reel " and a number) among the live objects.</summary>
    public static int CountReels(World world) => world.Objects.Count(o => !o.IsDestroyed && ReelName().IsMatch(o.Name));

    [System.Text.RegularExpressions.GeneratedRegex(@"^Slot \d+$")]
    private static partial System.Text.RegularExpressions.Regex CellName();

    [System.Text.RegularExpressions.GeneratedRegex(@"^Reel \d$")]
    private static partial System.Text.RegularExpressions.Regex ReelName();

    /// <summary>The app closed and started again on the same data directory: the scene loads afresh.</summary>
    public SlotScene Restart(ulong seed = 8)
    {
        World.Quit();
        Game.Store.Save();
        return new SlotScene(seed, dataDir: Game.DataDir, scene: SceneName);
    }

    /// <summary>A new run on the same data directory after this one was killed: no quit hooks, no save, the files as
    /// the last write left them.</summary>
    public SlotScene AfterKill(ulong seed = 8) => new(seed, dataDir: Game.DataDir, scene: SceneName);

    public void Dispose() => Game.Dispose();
}

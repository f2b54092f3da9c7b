using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Scenes;

namespace Drovana.Game.Tests.Memory;

/// <summary>
/// The shipped "memorygame_main" scene in the headless host, dealt and past the cards' first frame: loaded into a
/// world of its own, where a test may change the dealer's kinds and values before the deal, or the one a trip from
/// the slot scene has just loaded it into.
/// </summary>
internal sealed class MemoryTable : IDisposable
{
    private readonly bool _ownsWorld;

    public MemoryTable(ulong seed = 7, float frameTime = 1f / 60f, Action<Shuffle>? beforeDeal = null)
    {
        Game = new GameWorld(seed);
        _ownsWorld = true;
        Host.FrameTime = frameTime;
        Host.LoadScene(MemoryGameScene.Name);
        beforeDeal?.Invoke(Shuffle);
        Host.Step(2);
    }

    /// <summary>The scene a trip has loaded into <paramref name="game"/>, dealt on the frames run here.</summary>
    public MemoryTable(GameWorld game)
    {
        Game = game;
        Assert.Equal(MemoryGameScene.Name, World.ActiveScene);
        Host.Step(2);
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public SceneObject MainCamera => World.Find("Main Camera")!;
    public Shuffle Shuffle => MainCamera.GetComponent<Shuffle>()!;
    public Logic Logic => MainCamera.GetComponent<Logic>()!;
    public List<MemoryCard> Cards => Shuffle.allMemoryCard;

    public IReadOnlyList<string> Said => Game.Log.Lines;

    /// <summary>The first card in deal order of a kind that is still face down.</summary>
    public MemoryCard FaceDown(int kind) => Cards.First(c => c.cardnumber == kind && !c.selected);

    /// <summary>A player's click on the card: a press at its centre through the camera.</summary>
    public void Turn(MemoryCard card) => Click(card.Transform.Position);

    /// <summary>A press and release at the point of the table seen at <paramref name="world"/>.</summary>
    public void Click(Vector3 world)
    {
        var p = Camera.Main(World)!.WorldToScreenPoint(world);
        Host.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>Where a player presses a screen element: the middle of its rectangle.</summary>
    public Vector2 PointOf(UiElement element)
    {
        var r = World.Find("UI Root")!.GetComponent<Canvas>()!.ScreenRectOf(element);
        return new Vector2(r.X + r.Width / 2, World.Screen.Height - (r.Y + r.Height / 2));
    }

    public T Element<T>(string name) where T : UiElement =>
        World.Find("UI Root")!.GetComponentsInChildren<T>(includeInactive: true).Single(e => e.SceneObject.Name == name);

    /// <summary>Turns cards so that the kinds come up in <paramref name="kinds"/> order.</summary>
    public void TurnKinds(params int[] kinds)
    {
        foreach (int kind in kinds) Turn(FaceDown(kind));
    }

    /// <summary>Turns face-down cards in deal order, as a player who knows nothing would, until the game ends.</summary>
    public void PlayBlind()
    {
        while (MainCamera.GetComponent<ClickController>()!.Enabled) Turn(Cards.First(c => !c.selected));
    }

    public void Dispose()
    {
        if (_ownsWorld) Game.Dispose();
    }
}

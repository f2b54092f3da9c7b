using Drovana.Engine;
using Drovana.Game.Base;

namespace Drovana.Game.Flow;

/// <summary>
/// The loading screen: from its first frame the progress runs up by <see cref="speed"/> a second to 100 and then
/// loads the slot scene of the machine played last. The progress is timed, not measured; but it waits at 100 for
/// <see cref="startupWork"/>, so the slot scene never opens before its art is painted.
/// </summary>
public sealed class LobbyX : Component
{
    public float currentAmount;
    public UiImage? LoadingBar;
    public bool loading;
    public float speed;
    public StartupWork? startupWork;

    protected override void Awake() => Log.Info("awake");

    protected override void Start() => loading = true;

    protected override void Update()
    {
        if (!loading) return;
        if (currentAmount < 100) currentAmount += speed * Time.DeltaTime;
        else if (startupWork is null || startupWork.IsDone) LodingScreen();
        if (LoadingBar is not null) LoadingBar.FillAmount = currentAmount / 100;
    }

    public void LodingScreen() => World.LoadScene(startupWork?.Machine.SceneName ?? SceneNames.MoonGrove);
}

using Drovana.Engine;
using Drovana.Game.Base;

namespace Drovana.Game.Flow;

#pragma warning disable CS8981 // the start-up switch keeps its design name
/// <summary>The start-up switch: on its first frame, the consent question until it has been answered, else the
/// loading screen.</summary>
public sealed class loading : Component
#pragma warning restore CS8981
{
    protected override void Start() =>
        World.LoadScene(World.Store.GetInt(ConsentKeys.ResultGdpr) != 0 ? SceneNames.StartupScene : SceneNames.GDPR);
}

using System.Globalization;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// Builds six result rows from a template when its object starts: each a copy of <see cref="templatesFinisText"/>
/// under this object, its child "Textfinis" showing the first horse's place, suffix and name. Without a race
/// controller in the scene it logs "Prazna" and builds nothing.
/// </summary>
public sealed class FinishText : Component
{
    private const int Rows = 6;

    public Prefab? templatesFinisText;

    protected override void Start()
    {
        if (World.FindComponent<Game>() is null)
        {
            Log.Info("Prazna");
            return;
        }
        if (World.FindComponent<Horse>() is not { } horse || templatesFinisText is null) return;
        string text = horse.Place.ToString(CultureInfo.InvariantCulture) + Game.getOrdinalSuffix(horse.Place) + horse.Name;
        for (int i = 0; i < Rows; i++)
        {
            var row = Instantiate(templatesFinisText, Vector3.Zero, Quaternion.Identity);
            row.Transform.SetParent(Transform, worldPositionStays: false);
            if (row.Transform.Find("Textfinis")?.SceneObject.GetComponent<UiText>() is { } label) label.Text = text;
        }
    }
}

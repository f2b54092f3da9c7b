using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Protocol;

namespace Drovana.Game.Leaderboard;

/// <summary>One line of the board: a plate (the player's own is marked), the rank, the name and the score.</summary>
public sealed class LeaderboardRow
{
    public required UiImage Plate { get; init; }
    public required UiText Rank { get; init; }
    public required UiText Name { get; init; }
    public required UiText Score { get; init; }
    public required Sprite Normal { get; init; }
    public required Sprite Own { get; init; }

    /// <summary>Shows the line, marked when it is the player's.</summary>
    public void Show(RankedScore line)
    {
        Plate.SceneObject.SetActive(true);
        Plate.Sprite = line.Own ? Own : Normal;
        Rank.Text = line.Rank.ToString(CultureInfo.InvariantCulture);
        Name.Text = line.Name;
        Score.Text = line.Score.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void Hide() => Plate.SceneObject.SetActive(false);

    public bool IsOwn => Plate.SceneObject.ActiveSelf && Plate.Sprite == Own;
}

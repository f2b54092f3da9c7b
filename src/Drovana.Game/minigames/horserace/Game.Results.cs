using System.Collections;
using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

public sealed partial class Game
{
    /// <summary>Seconds between the fifth horse crossing the line and the results.</summary>
    private const float ResultsDelay = 3f;

    /// <summary>
    /// The results routine, started at every placing: the placed horses' lines go into their places' texts (the
    /// player's in lime, with the prize below), and once five are placed the results and the collect button show
    /// 3 s later. The collect button waits for the player's own horse to be placed, so that collecting always hands
    /// back its prize. A pass runs at once when its placing starts it, in the middle of that frame's placing walk.
    /// </summary>
    private IEnumerator Results()
    {
        SortByPlace();
        for (int i = 0; i < HorsesInfo.Length; i++)
        {
            var horse = HorsesInfo[i].HorseScripts;
            // A horse that reached the line in this frame but is placed after the one that started this pass gets
            // its line from its own placing's pass.
            if (horse.TrackCompletionPercentage < 1 || horse.Place == HorseRace.Horse.NoPlace) continue;
            string line = horse.Place.ToString(CultureInfo.InvariantCulture) + getOrdinalSuffix(horse.Place) + " " + horse.Name;
            bool player = horse == playerHorse;
            if (FinishText[horse.Place - 1] is { } text) text.Text = player ? "<color=lime>" + line + "</color>" : line;
            if (player && FinishText[6] is { } prize) prize.Text = PlayerWins.ToString(CultureInfo.InvariantCulture) + " COINS ";
            if (tmp != HorsesInfo.Length) continue;
            yield return Wait.Seconds(ResultsDelay);
            TextOn?.SetActive(false);
            youWinText?.SetActive(true);
            if (playerHorse is { Place: not HorseRace.Horse.NoPlace }) buttoncollect?.SetActive(true);
        }
    }

    /// <summary>Orders <see cref="HorsesInfo"/> by place, unplaced last, keeping the order of equal places, so the
    /// placing walk of the same frame goes on in list order.</summary>
    private void SortByPlace()
    {
        for (int i = 1; i < HorsesInfo.Length; i++)
        {
            var info = HorsesInfo[i];
            int j = i - 1;
            for (; j >= 0 && HorsesInfo[j].HorseScripts.Place > info.HorseScripts.Place; j--) HorsesInfo[j + 1] = HorsesInfo[j];
            HorsesInfo[j + 1] = info;
        }
    }

    /// <summary>"st", "nd", "rd" or "th" for a number, judged on its decimal text: 11, 12 and 13 end in "th".</summary>
    public static string getOrdinalSuffix(int num)
    {
        string text = num.ToString(CultureInfo.InvariantCulture);
        if (text.EndsWith("11", StringComparison.Ordinal) || text.EndsWith("12", StringComparison.Ordinal) ||
            text.EndsWith("13", StringComparison.Ordinal)) return "th";
        if (text.EndsWith('1')) return "st";
        if (text.EndsWith('2')) return "nd";
        if (text.EndsWith('3')) return "rd";
        return "th";
    }
}

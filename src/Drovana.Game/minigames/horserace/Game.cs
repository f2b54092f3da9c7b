using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// The horse race: the player picks one of six horses, all six run with changing speeds while the camera follows the
/// chosen one, and the chosen horse's place decides the prize, the stake times 10, 5, 2 or 1. The prize goes into
/// <see cref="BetScore"/> the moment that horse crosses the line; the results and the collect button show 3 s after
/// the fifth horse crosses. The results lines are in Game.Results.cs, the progress bar in Game.Progress.cs.
/// </summary>
public sealed partial class Game : Component
{
    /// <summary>One runner of the race, in the order of the choice buttons.</summary>
    public sealed record HorseInfo(Horse HorseScripts);

    /// <summary>The stake, shared by every race.</summary>
    public static float PlayerCredits;

    public float PlayerWins;
    public GuiStyle? MinimapItem;
    public GuiStyle? MinimapBox;
    public AudioSource? StartRaceAudio;
    public AudioSource? HorsesNoiseAudio;
    public AudioSource? EndRaceAudio;
    public HorseInfo[] HorsesInfo = [];
    public SceneObject? ButtonHorseOff;
    public SceneObject? TextOn;
    public SceneObject? Horse;
    public SceneObject? youWinText;
    public SceneObject? buttoncollect;
    public UiText?[] FinishText = new UiText?[7];
    public CameraFollowHorse? CameraFollowerScript;
    public bool IsStarted;
    public bool IsEnded;
    public Horse? playerHorse;
    /// <summary>The mark that rides above the player's horse once it is chosen.</summary>
    public SceneObject? playerMarker;
    public int tmp = 1;
    public BetScore betScore = new();
    public float native_width = 480;
    public float native_height = 800;

    protected override void Awake() =>
        PlayerCredits = BetScore.isBetGame ? betScore.getCoins() : RacePrize.Stake;

    public void ButtonHorseBlue() => StartRace(0);

    public void ButtonHorseCyan() => StartRace(1);

    public void ButtonHorseGreen() => StartRace(2);

    public void ButtonHorsePink() => StartRace(3);

    public void ButtonHorseRed() => StartRace(4);

    public void ButtonHorseYellow() => StartRace(5);

    /// <summary>Starts the race with horse <paramref name="i"/> as the player's; a second choice (two keys in one
    /// frame) changes nothing.</summary>
    public void StartRace(int i)
    {
        if (IsStarted || i < 0 || i >= HorsesInfo.Length) return;
        StartRaceAudio?.Play();
        Horse?.SetActive(true);
        HorsesNoiseAudio?.Play();
        IsStarted = true;
        playerHorse = HorsesInfo[i].HorseScripts;
        if (CameraFollowerScript is not null) CameraFollowerScript.HorseTransform = playerHorse.Transform;
        MarkPlayerHorse(playerHorse);
        ButtonHorseOff?.SetActive(false);
    }

    /// <summary>The mark rides above the chosen horse, and the strip under the track names it.</summary>
    private void MarkPlayerHorse(Horse horse)
    {
        if (playerMarker is not null)
        {
            playerMarker.Transform.SetParent(horse.Transform, worldPositionStays: false);
            playerMarker.Transform.LocalPosition = MarkerOffset;
            playerMarker.SetActive(true);
        }
        if (Horse?.GetComponent<UiText>() is { } strip) strip.Text = "Your horse: " + horse.Name + "\n" + strip.Text;
    }

    private static readonly System.Numerics.Vector3 MarkerOffset = new(0.1f, 1.05f, -0.01f);

    /// <summary>Collects: the slot scene loads and pays what <see cref="BetScore"/> holds.</summary>
    public void Back() => World.LoadScene(DefData.mainScene);

    /// <summary>Places every horse that has reached the line, in list order. The player's prize is set before the
    /// results routine starts, so that its first pass already shows the prize (for a horse placed last, no later
    /// pass would).</summary>
    protected override void Update()
    {
        for (int i = 0; i < HorsesInfo.Length; i++)
        {
            var horse = HorsesInfo[i].HorseScripts;
            if (horse.TrackCompletionPercentage < 1 || horse.Place != HorseRace.Horse.NoPlace) continue;
            horse.Place = tmp;
            tmp++;
            if (horse == playerHorse) PayPlayer(horse.Place);
            TextOn?.SetActive(true);
            StartRoutine(Results());
            IsEnded = true;
        }
    }

    private void PayPlayer(int place)
    {
        PlayerWins = PlayerCredits * CheckMiltiplier(place);
        EndRaceAudio?.Play();
        HorsesNoiseAudio?.Stop();
        betScore.setCoins(PlayerWins);
        Log.Info("horse race prize " + PlayerWins.ToString(CultureInfo.InvariantCulture));
        if (youWinText is { ActiveSelf: true }) buttoncollect?.SetActive(true);
    }

    public int CheckMiltiplier(int place) => RacePrize.Multiplier(place, BetScore.isBetGame);
}

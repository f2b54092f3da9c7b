using System.Globalization;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// The countdown to the next free turn, 30 minutes from the moment the last one became available (stored under
/// "TIMER_KEY" when the app is paused). At zero it offers the free turn and hides itself. The hours shown are all the
/// hours left, days included, should the device clock go back while it runs.
/// </summary>
public sealed class SpinTurnTimer : Component
{
    public const string TimerKey = "TIMER_KEY";

    public static TimeSpan timeStamp = TimeSpan.FromMinutes(30);

    public UiText? timerText;
    public DateTime nextFreeTurn;
    public TimeSpan remainingTime;

    private long _shownSecond = long.MinValue;

    private DateTime Now => World.Services.Clock.Now;

    /// <summary>Reads the stored time once, on the first frame shown: later showings keep the time in memory, so a
    /// free turn taken is not offered again from the stale stored one. The stored time is when the last free turn
    /// became available, so one after now (a clock turned back, a planted file) is held to now: the wait is never
    /// longer than the 30 minutes.</summary>
    protected override void Start()
    {
        var stored = World.Store.GetString(TimerKey, Now.ToString("o", CultureInfo.InvariantCulture));
        nextFreeTurn = DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at : DateTime.MinValue;
        if (nextFreeTurn > Now)
        {
            Log.Info("wheel: the stored free-turn time is after now; counting from now");
            nextFreeTurn = Now;
        }
    }

    protected override void Update()
    {
        remainingTime = timeStamp - (Now - nextFreeTurn);
        // The text changes once a second; it is built only then.
        long second = (long)Math.Floor(remainingTime.TotalSeconds);
        if (second != _shownSecond && timerText is not null)
        {
            _shownSecond = second;
            timerText.Text = string.Format(CultureInfo.InvariantCulture, "Next Free Spin: {0:D1}:{1:D2}:{2:D2}",
                (long)remainingTime.TotalHours, remainingTime.Minutes, remainingTime.Seconds);
        }
        if (remainingTime.TotalMinutes <= 0) ActivateFreeSpin();
    }

    public void ActivateFreeSpin()
    {
        nextFreeTurn = Now;
        UIManager.Instance(World)?.ActivateFreeSpin();
        SceneObject.SetActive(false);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused) return;
        World.Store.SetString(TimerKey, nextFreeTurn.ToString("o", CultureInfo.InvariantCulture));
        World.Store.Save();
    }
}

using Drovana.Engine;
using Drovana.Game.Rules;

namespace Drovana.Game.Profile;

public partial class UserData
{
    /// <summary>Seconds between two looks at the free-bonus clock.</summary>
    private const float FreeBonusLookInterval = 5f;

    /// <summary>Seconds between two log lines of the clock: it is looked at far more often than it needs saying.</summary>
    private const double FreeBonusLogInterval = 60;

    private double _clockLoggedAt = double.NegativeInfinity;

    public void SetDoubleWinPayout()
    {
        doubleWinPayout = true;
        Log.Info("DoubleWinPayout set");
        doubleWinPayoutTimer = Boosts.DoublePayoutSeconds;
    }

    public void ResetDoubleWinPayout()
    {
        doubleWinPayout = false;
        Log.Info("DoubleWinPayout reset");
    }

    public void SetTripleWinPayout()
    {
        tripleWinPayout = true;
        Log.Info("TripleWinPayout set");
        tripleWinPayoutTimer = Boosts.TriplePayoutSeconds;
    }

    public void ResetTripleWinPayout()
    {
        tripleWinPayout = false;
        Log.Info("TripleWinPayout reset");
    }

    public void setLastFreeBonus()
    {
        lastFreeBonusDate = World.Services.Clock.Now;
        SetTimePrefs(ProfileKeys.LastFreeBonus, lastFreeBonusDate);
    }

    /// <summary>The reminder is always due 48 hours after the player last opened, left or paused the game.</summary>
    public void SetNotification()
    {
        var notifications = World.Services.Notifications;
        notifications.Cancel(1);
        var period = TimeSpan.FromSeconds(notificationPeriod);
        notifications.Schedule(new LocalNotification(1, "Drovana Slots", "Your bonus is ready, click here to collect",
            period, period, Color.FromBytes(255, 68, 68), Sound: true, Vibrate: true, Lights: true, "app_icon"));
        Log.Info("Notification set");
    }

    /// <summary>Wall-clock check every few seconds; when the period has passed the bonus becomes collectable.</summary>
    private void TickFreeBonusClock()
    {
        if (freeBonusActive) return;
        intervalTimer += Time.DeltaTime;
        if (intervalTimer <= FreeBonusLookInterval) return;
        intervalTimer = 0;
        double since = (World.Services.Clock.Now - lastFreeBonusDate).TotalSeconds;
        if (Time.Time - _clockLoggedAt >= FreeBonusLogInterval)
        {
            _clockLoggedAt = Time.Time;
            Log.Info("Free bonus clock " + ((long)since).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (since <= freeBonusPeriod) return;
        freeBonusActive = true;
        if (World.Find("SlotCamera") is { } slotCamera) Messages.Send(slotCamera, "ShowCollectBonus", null);
    }

    /// <summary>Payout boosts count down with the frame time; double payout resumes after triple payout ends.</summary>
    private void TickPayoutTimers()
    {
        if (doubleWinPayout)
        {
            doubleWinPayoutTimer -= Time.DeltaTime;
            if (doubleWinPayoutTimer <= 0) ResetDoubleWinPayout();
        }
        if (tripleWinPayout) tripleWinPayoutTimer -= Time.DeltaTime;
        if (tripleWinPayoutTimer > 0) return;
        // Checked every frame, so a double payout paused by the slot screen while triple payout showed resumes once
        // the triple indicator is gone; the reset is logged only when triple payout was really running.
        if (tripleWinPayout) ResetTripleWinPayout();
        if (doubleWinPayoutTimer > 0) doubleWinPayout = true;
    }
}

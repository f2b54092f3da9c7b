namespace Drovana.Engine;

/// <summary>A desktop screen saver is the user's business: the wish is kept and a change is logged.</summary>
public sealed class DesktopScreenSleep(Log log) : IScreenSleep
{
    private bool _neverSleep;

    public bool NeverSleep
    {
        get => _neverSleep;
        set
        {
            if (_neverSleep == value) return;
            _neverSleep = value;
            log.Info(value ? "screen sleep off" : "screen sleep on");
        }
    }
}

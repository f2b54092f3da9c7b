namespace Drovana.Engine;

/// <summary>Quitting on the desktop: the game asks, and the host sees <see cref="QuitRequested"/> after the frame and
/// closes (running the quit hooks).</summary>
public sealed class DesktopAppLifetime(Log log) : IAppLifetime
{
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        log.Info("quit requested");
    }
}

using System.ComponentModel;
using System.Diagnostics;

namespace Drovana.Engine;

/// <summary>Opens addresses with xdg-open, started directly with the address as its one argument (no shell): web
/// addresses, and the pages shipped in the app's resources (the privacy policy).</summary>
public sealed class DesktopUrlOpener(Log log, ResourceFolder shipped) : IUrlOpener
{
    public const int MaxLength = 2048;

    public DesktopUrlOpener(Log log) : this(log, ResourceFolder.Shipped)
    {
    }

    public bool Open(string url)
    {
        if (!IsOpenable(url) && !(url.Length <= MaxLength && shipped.HoldsPage(url)))
        {
            log.Warn("refused to open an address that is not a plain http or https address nor a shipped page");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warn("cannot start xdg-open: " + e.Message);
            return false;
        }
    }

    /// <summary>Only absolute http or https addresses with a host, of at most <see cref="MaxLength"/> characters and
    /// without control characters or white space.</summary>
    public static bool IsOpenable(string url) =>
        url.Length is > 0 and <= MaxLength
        && !url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}

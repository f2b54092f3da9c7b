using System.ComponentModel;
using System.Diagnostics;

namespace Drovana.Engine;

/// <summary>Opens addresses with xdg-open, started directly with the address as its one argument (no shell).</summary>
public sealed class DesktopUrlOpener(Log log) : IUrlOpener
{
    public const int MaxLength = 2048;

    public bool Open(string url)
    {
        if (!IsOpenable(url))
        {
            log.Warn("refused to open an address that is not a plain http or https address");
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

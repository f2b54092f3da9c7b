using Drovana.Engine;

namespace Drovana.Game.Tests;

/// <summary>A browser that records the addresses it is asked to open.</summary>
internal sealed class RecordingBrowser : IUrlOpener
{
    public readonly List<string> Opened = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }

    /// <summary>The address is the privacy policy shipped in the resources, a readable page that the desktop
    /// opener accepts.</summary>
    public static void AssertShippedPolicy(string url)
    {
        var uri = new Uri(url);
        Assert.True(uri.IsFile, url);
        Assert.Equal(ServerSettings.PrivacyPolicyPage, Path.GetFileName(uri.LocalPath));
        Assert.Contains("<h1>Drovana Slots: Privacy policy</h1>", File.ReadAllText(uri.LocalPath));
        Assert.True(ResourceFolder.Shipped.HoldsPage(url));
    }
}

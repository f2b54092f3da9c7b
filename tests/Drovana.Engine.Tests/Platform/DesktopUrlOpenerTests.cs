/*
 * Checks which addresses DesktopUrlOpener agrees to open. IsOpenable is a static check on a web
 * address, while Open refuses an unacceptable one by returning false and logging a single line.
 * For local files a ResourceFolder draws the border: PageAddress turns the name of an existing
 * page into its address, and HoldsPage recognises such an address again. The last test builds that
 * folder on disk, with a page inside, a file outside and a link from one to the other.
 */
using Drovana.Engine;

namespace Drovana.Engine.Tests.Platform;

public class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://play.example/store/apps/details?id=com.drovana.slots")]
    [InlineData("http://example.org/privacy#top")]
    [InlineData("HTTPS://EXAMPLE.ORG/")]
    public void Absolute_http_and_https_addresses_may_be_opened(string url)
    {
        Assert.True(DesktopUrlOpener.IsOpenable(url));
    }

    [Theory]
    [InlineData("")]
    [InlineData("privacy.html")]
    [InlineData("/privacy")]
    [InlineData("//example.org/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("http://")]
    [InlineData("https://example.org/a\nb")]
    [InlineData("https://example.org/\u0000")]
    [InlineData("https://example.org/\u001b[31m")]
    [InlineData(" https://example.org/")]
    [InlineData("-https://example.org/")]
    public void Other_addresses_are_refused(string url)
    {
        Assert.False(DesktopUrlOpener.IsOpenable(url));
    }

    [Fact]
    public void The_length_bound_is_2048_characters()
    {
        const string start = "https://example.org/";
        // The 20 characters of the prefix count towards the bound, so this address is exactly
        // MaxLength long and passes, while one more character is refused.
        Assert.True(DesktopUrlOpener.IsOpenable(start + new string('a', DesktopUrlOpener.MaxLength - start.Length)));
        Assert.False(DesktopUrlOpener.IsOpenable(start + new string('a', DesktopUrlOpener.MaxLength - start.Length + 1)));
    }

    [Fact]
    public void A_refused_address_is_logged_and_nothing_is_started()
    {
        var log = new Log();
        Assert.False(new DesktopUrlOpener(log).Open("javascript:alert(1)"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Of_local_files_only_a_page_directly_in_the_shipped_folder_may_be_opened()
    {
        using var dir = new Drovana.Engine.Tests.Storage.TempDirectory();
        var shipped = Directory.CreateDirectory(dir.File("resources")).FullName;
        File.WriteAllText(Path.Combine(shipped, "page.html"), "<p>hi</p>");
        File.WriteAllText(dir.File("outside.html"), "<p>no</p>");
        // The link lies directly in the shipped folder but leads to the outside file, so a check
        // of the path alone would let it through.
        File.CreateSymbolicLink(Path.Combine(shipped, "link.html"), dir.File("outside.html"));
        var folder = new ResourceFolder(shipped);
        string page = folder.PageAddress("page.html")!;

        Assert.True(folder.HoldsPage(page));
        Assert.Null(folder.PageAddress("missing.html"));
        // Even the address of the good page is accepted only bare: adding a query or a fragment is
        // enough to have it refused.
        foreach (var refused in new[]
                 {
                     new Uri(dir.File("outside.html")).AbsoluteUri, page + "?x=1", page + "#top",
                     new Uri(Path.Combine(shipped, "missing.html")).AbsoluteUri, new Uri(Path.Combine(shipped, "link.html")).AbsoluteUri,
                     new Uri(shipped).AbsoluteUri + "/../outside.html", "file:///etc/passwd", "https://example.org/page.html",
                 })
            Assert.False(folder.HoldsPage(refused), refused);
        var log = new Log();
        Assert.False(new DesktopUrlOpener(log, folder).Open(new Uri(dir.File("outside.html")).AbsoluteUri));
        Assert.Single(log.Lines);
    }
}

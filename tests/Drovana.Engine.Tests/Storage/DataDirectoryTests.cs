/*
 * Pins down how a data directory is chosen, created and held by one user at a time. The default
 * path is worked out from strings passed as arguments, while the other tests open real directories
 * under a TempDirectory. An open DataDirectory keeps its lock until it is disposed, so the order
 * of Open and Dispose decides whether the next Open succeeds or throws DataDirectoryException.
 * Locals declared with using are disposed in reverse order, which releases the lock before the
 * temp folder is deleted.
 */
using Drovana.Engine;

namespace Drovana.Engine.Tests.Storage;

public class DataDirectoryTests
{
    /// <summary>
    /// Only an absolute XDG value is taken: null, the empty string and "relative/xdg" each give
    /// /home/p/.local/share/test-product.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/test-product")]
    [InlineData("", "/home/p", "/home/p/.local/share/test-product")]
    [InlineData(null, "/home/p", "/home/p/.local/share/test-product")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/test-product")]
    public void The_default_follows_xdg_data_home_then_the_home_folder(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataDirectory.DefaultPath(TestProduct.Identity.DataFolder, xdg, home));
    }

    [Fact]
    public void Without_xdg_or_home_there_is_a_clear_error()
    {
        var e = Assert.Throws<DataDirectoryException>(() => DataDirectory.DefaultPath(TestProduct.Identity.DataFolder, null, ""));
        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    public void An_explicit_directory_is_created_with_its_parents_and_holds_the_settings_file()
    {
        using var temp = new TempDirectory();
        var wanted = Path.Combine(temp.Path, "a", "b");
        using var data = DataDirectory.Open(wanted, TestProduct.Identity);
        Assert.True(Directory.Exists(wanted));
        Assert.Equal(Path.Combine(wanted, "settings.txt"), data.SettingsFile);
    }

    [Fact]
    public void A_file_where_the_directory_should_be_gives_an_error_naming_it()
    {
        using var temp = new TempDirectory();
        // A regular file stands as the parent of the wanted directory, so creating "data" below it
        // fails even for root, which permissions would not stop.
        var blocker = temp.File("not-a-dir");
        File.WriteAllText(blocker, "");
        var e = Assert.Throws<DataDirectoryException>(() => DataDirectory.Open(Path.Combine(blocker, "data"), TestProduct.Identity));
        Assert.Contains(blocker, e.Message);
    }

    [Fact]
    public void Releasing_the_directory_lets_the_next_instance_in()
    {
        using var temp = new TempDirectory();
        // Disposed at once: a lock that outlived Dispose would make the next Open throw, even
        // within the same process.
        DataDirectory.Open(temp.Path, TestProduct.Identity).Dispose();
        using var again = DataDirectory.Open(temp.Path, TestProduct.Identity);
        Assert.Equal(temp.Path, again.Path);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_reports_its_error_and_not_another_running_game()
    {
        using var temp = new TempDirectory();
        // A socket where the lock file should be: it exists, but no file opens on it (as a read-only file system
        // refuses the open of a lock file that exists).
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix,
            System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(temp.File(InstanceLock.FileName)));

        var e = Assert.Throws<DataDirectoryException>(() => DataDirectory.Open(temp.Path, TestProduct.Identity));
        Assert.DoesNotContain("already running", e.Message);
        Assert.Contains(temp.File(InstanceLock.FileName), e.Message);
        // This is the Linux text for ENXIO, the error that opening a socket file gives, so the
        // assertion depends on the platform.
        Assert.Contains("No such device or address", e.Message);
    }

    /// <summary>How a second game might try to get past a running one's lock: the lock file deleted, or replaced by
    /// another file.</summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced")]
    public void A_lock_file_deleted_or_replaced_under_a_running_game_does_not_let_a_second_one_in(string how)
    {
        using var temp = new TempDirectory();
        using var first = DataDirectory.Open(temp.Path, TestProduct.Identity);
        var lockFile = temp.File(InstanceLock.FileName);
        // Either branch leaves the first instance holding a file that the path no longer names. A
        // lock on that open file alone would not stop a second Open, which would find or create
        // another file there.
        if (how == "deleted")
        {
            File.Delete(lockFile);
        }
        else
        {
            File.WriteAllText(temp.File("other"), "");
            File.Move(temp.File("other"), lockFile, overwrite: true);
        }

        var e = Assert.Throws<DataDirectoryException>(() => DataDirectory.Open(temp.Path, TestProduct.Identity));
        Assert.StartsWith("Test Product is already running", e.Message);
    }
}

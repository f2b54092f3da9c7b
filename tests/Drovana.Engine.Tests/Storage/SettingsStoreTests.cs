/*
 * Pins the contract of SettingsStore: typed reads with fallbacks, the line-based text format, the
 * handling of damaged or unreadable files, and when a write reaches the disk. xUnit builds a new
 * instance of the class for each case, so each gets its own directory and log. Tests save through
 * one store and read back through a second on the same path, since the first would answer from
 * memory. The shared log is a second witness: a clean load must leave it empty, and damage must
 * add a line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Storage;

public class SettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly Log _log = new();

    private string FilePath => _dir.File("settings.txt");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call loads the file afresh, so a second Open within a test acts as a restart. The
    /// stores of one test share one log.
    /// </summary>
    private SettingsStore Open() => new(FilePath, _log);

    [Fact]
    public void Absent_keys_read_zero_empty_or_the_fallback()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(0f, store.GetFloat("Coins"));
        Assert.Equal("", store.GetString("Coins"));
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal("x", store.GetString("Coins", "x"));
        Assert.False(store.HasKey("Coins"));

        store.SetFloat("Coins", 1000f);
        Assert.True(store.HasKey("Coins"));
        store.DeleteKey("Coins");
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0f, store.GetFloat("Coins"));
        Assert.Empty(_log.Lines);
    }

    // A number of the other kind converts (a float to the nearest int, halves away from zero, held in the int
    // range); a text where a number is read, or a number where a text is, reads the fallback and is logged.
    [Theory]
    [InlineData("i\tCoins\t500", "float", "500", false)]
    [InlineData("i\tCoins\t-16777217", "float", "-16777216", false)]
    [InlineData("f\tLevel\t3", "int", "3", false)]
    [InlineData("f\tLevel\t2.5", "int", "3", false)]
    [InlineData("f\tLevel\t-2.5", "int", "-3", false)]
    [InlineData("f\tLevel\t1E+10", "int", "2147483647", false)]
    [InlineData("f\tLevel\t-1E+10", "int", "-2147483648", false)]
    [InlineData("s\tCoins\t500", "float", "0", true)]
    [InlineData("s\tLevel\tfive", "int", "0", true)]
    [InlineData("i\tName\t5", "text", "", true)]
    public void A_value_read_as_another_kind_converts_between_numbers_and_is_refused_with_a_warning_otherwise(
        string line, string readAs, string expected, bool warned)
    {
        var key = line.Split('\t')[1];
        // The first version of the format has no checksum, so a file can be written by hand. The
        // end line holds the number of entries, here 1.
        File.WriteAllText(FilePath, $"drovana-settings 1\n{line}\nend\t1\n");
        var store = Open();
        string read = readAs switch
        {
            "int" => store.GetInt(key).ToString(CultureInfo.InvariantCulture),
            "float" => store.GetFloat(key).ToString(CultureInfo.InvariantCulture),
            _ => store.GetString(key),
        };
        Assert.Equal(expected, read);
        // The check works both ways: a refused read must log a warning that names the key, and a
        // conversion between numbers must log none.
        Assert.Equal(warned, _log.Lines.Any(l => l.StartsWith("warning: settings store:") && l.Contains($"\"{key}\"")));
    }

    /// <summary>
    /// Strings that clash with the format: a tab separates fields, a newline ends an entry, a
    /// backslash starts an escape, and "end\t3" looks like the closing line. A lone surrogate has
    /// no UTF-8 form, so it survives only if it is written as an escape.
    /// </summary>
    public static TheoryData<string, string> OddTexts => new()
    {
        { "plain", "value" },
        { "", "empty key" },
        { "tab\tkey", "tab\tvalue" },
        { "line\nbreak\r\n", "two\nlines\r" },
        { "back\\slash\\t", "\\n is not a newline\\" },
        { "control\u0001\u001f\u007f", "\0nul" },
        { "unicode ümlaut ☾ 🌙", "emoji 🎰 and ßtraße" },
        { "lone \ud800 surrogate", "\udc00" },
        { "end\t3", "drovana-settings 1" },
        { " spaces ", "  " },
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Keys_and_values_with_odd_characters_survive_a_reload(string key, string text)
    {
        var store = Open();
        store.SetString(key, text);
        // The suffixes keep the three kinds under separate keys, so that the odd key is also tried
        // on the int and float lines.
        store.SetInt(key + "#i", -42);
        store.SetFloat(key + "#f", 0.1f);
        store.Save();

        var back = Open();
        Assert.Equal(text, back.GetString(key));
        Assert.Equal(-42, back.GetInt(key + "#i"));
        Assert.Equal(0.1f, back.GetFloat(key + "#f"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(int.MinValue, float.MinValue)]
    [InlineData(int.MaxValue, float.MaxValue)]
    [InlineData(0, -0f)]
    [InlineData(1, float.Epsilon)]
    [InlineData(-1, 1234567.9f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 1f / 3f)]
    public void Numbers_round_trip_exactly_whatever_the_current_culture(int i, float f)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give 0,3 for
        // 0.3. Reading back under the invariant culture would show that.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var store = Open();
            store.SetInt("i", i);
            store.SetFloat("f", f);
            store.Save();
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

            var back = Open();
            Assert.Equal(i, back.GetInt("i"));
            // Comparing bits tells -0f from 0f, which are equal as floats.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(back.GetFloat("f")));
        }
        finally
        {
            // Runs even when an assertion fails, so the German culture doesn't stay on this
            // thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_float_written_under_a_german_locale_is_stored_with_a_point()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var store = Open();
            store.SetFloat("Coins", 1234.5f);
            store.Save();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Contains("f\tCoins\t1234.5\n", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// 1e39 lies above float.MaxValue, about 3.4e38, so it parses to infinity and belongs with the
    /// non-finite numbers.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    public void Non_finite_floats_are_dropped_on_load_with_a_log_line_and_the_rest_is_kept(string number)
    {
        // The end line counts the entries written in the file, including the one that is dropped
        // on load, hence 2.
        File.WriteAllText(FilePath, $"drovana-settings 1\nf\tTimer\t{number}\ni\tLevel\t5\nend\t2\n");
        var store = Open();
        Assert.False(store.HasKey("Timer"));
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Contains(_log.Lines, l => l.Contains("\"Timer\""));
        // An unusable number costs only its own entry; the file isn't treated as corrupt.
        Assert.False(File.Exists(FilePath + ".bad"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("drovana-settings 1\ni\tLevel\t5\n")] // cut off before the end line
    [InlineData("drovana-settings 1\ni\tLevel\t5\nend\t2\n")] // an entry missing
    [InlineData("drovana-settings 1\ni\tLevel\tfive\nend\t1\n")]
    [InlineData("drovana-settings 1\ni\tLevel\t99999999999\nend\t1\n")]
    [InlineData("drovana-settings 1\nf\tCoins\t1,5\nend\t1\n")]
    [InlineData("drovana-settings 1\nx\tLevel\t5\nend\t1\n")]
    [InlineData("drovana-settings 1\ns\tName\tbad\\q escape\nend\t1\n")]
    [InlineData("drovana-settings 1\ns\tName\tcut \\u12\nend\t1\n")]
    [InlineData("drovana-settings 1\ni\tLevel\nend\t1\n")]
    [InlineData("drovana-settings 1\nend\t0\ni\tLevel\t5\n")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string contents)
    {
        File.WriteAllText(FilePath, contents);
        var store = Open();

        Assert.False(store.HasKey("Level"));
        Assert.False(File.Exists(FilePath));
        // The file is moved, not deleted, so its contents can still be recovered by hand.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(_log.Lines, l => l.Contains(".bad"));

        // The store stays usable after the move, and a save creates a new file at the old path.
        store.SetInt("Level", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("Level"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_make_the_file_corrupt()
    {
        // The bytes 0xff and 0xfe never occur in UTF-8. The header, the entry and the count around
        // them are well formed, so only the encoding can make the file corrupt.
        File.WriteAllBytes(FilePath, [.. "drovana-settings 1\ns\tName\t"u8, 0xff, 0xfe, .. "\nend\t1\n"u8]);
        Open();
        Assert.True(File.Exists(FilePath + ".bad"));
    }

    /// <summary>
    /// What stands at the settings path instead of a file that the store may read. The test's
    /// switch sets up each kind.
    /// </summary>
    public enum NotOurs
    {
        Directory,
        Fifo,
        LinkToDevZero,
        OverOneMegabyte,
    }

    [Theory]
    [InlineData(NotOurs.Directory)]
    [InlineData(NotOurs.Fifo)]
    [InlineData(NotOurs.LinkToDevZero)]
    [InlineData(NotOurs.OverOneMegabyte)]
    public async Task Anything_but_a_regular_file_of_at_most_a_megabyte_is_put_aside_without_being_read(NotOurs kind)
    {
        switch (kind)
        {
            case NotOurs.Directory: Directory.CreateDirectory(FilePath); break;
            case NotOurs.Fifo:
                // .NET has no call that makes a FIFO, so the system tool does it. Checking the
                // exit code keeps the case from running against a path where nothing was made.
                using (var mkfifo = Process.Start("mkfifo", FilePath))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case NotOurs.LinkToDevZero: File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case NotOurs.OverOneMegabyte:
                // The value alone fills the limit, so the header and the other lines push the file
                // just over it. Its form is valid, which leaves only the size as a reason to
                // refuse it.
                File.WriteAllText(FilePath, "drovana-settings 1\ns\tBig\t" + new string('x', SettingsStore.MaxFileBytes) + "\nend\t1\n");
                break;
        }

        // A FIFO would hold the open until a writer came, /dev/zero would fill the memory: neither may hang.
        var opening = Task.Run(Open);
        // Turns a hang into a failed assertion after ten seconds. The opening task isn't cancelled
        // by this.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) == opening, "opening the store hung");
        var store = await opening;

        Assert.False(store.HasKey("Big"));
        // Path.Exists also sees a directory, for which File.Exists would be false whether it had
        // moved or not.
        Assert.False(Path.Exists(FilePath));
        Assert.True(Path.Exists(FilePath + ".bad"));
        Assert.Contains(_log.Lines, l => l.StartsWith("error: settings store:") && l.Contains(".bad"));
        store.SetInt("Level", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("Level"));
    }

    /// <summary>
    /// Ways in which a path can be present and still fail to open. Unlike the NotOurs cases, these
    /// must throw and move nothing, because the saved values may be intact.
    /// </summary>
    public enum Unreadable
    {
        NoPermission,
        SymbolicLinkLoop,
    }

    [Theory]
    [UnlessRoot(Unreadable.NoPermission)]
    [InlineData(Unreadable.SymbolicLinkLoop)]
    [UnsupportedOSPlatform("windows")]
    public void A_file_that_is_there_but_cannot_be_read_stops_the_start_and_is_left_as_it_is(Unreadable kind)
    {
        var original = Open();
        original.SetFloat("Coins", 500f);
        original.Save();
        // Taken while the file can still be read, for the comparison at the end.
        var saved = File.ReadAllBytes(FilePath);
        var target = FilePath;
        if (kind == Unreadable.NoPermission)
        {
            File.SetUnixFileMode(FilePath, UnixFileMode.None);
        }
        else
        {
            // The file stays beside the two links that point at each other, as a user's broken setup would.
            target = _dir.File("loop-a");
            // A link may be made before its target exists. Once both are there, following either
            // one never ends, and the open fails with an error other than "not found".
            File.CreateSymbolicLink(target, _dir.File("loop-b"));
            File.CreateSymbolicLink(_dir.File("loop-b"), target);
        }

        var e = Assert.Throws<SettingsStoreException>(() => new SettingsStore(target, _log));
        Assert.Contains(target, e.Message);
        Assert.False(Path.Exists(target + ".bad"));
        // The test itself needs access again to read the file back and compare it.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void The_last_five_damaged_files_are_kept_newest_first()
    {
        // Seven damaged files meet five places: each Open moves the current file to .bad and
        // shifts the older ones up by one, so "damage 1" and "damage 2" drop off the end.
        for (int damage = 1; damage <= 7; damage++)
        {
            File.WriteAllText(FilePath, $"damage {damage}");
            Open();
        }
        string[] kept = [".bad", ".bad.1", ".bad.2", ".bad.3", ".bad.4"];
        Assert.Equal(["damage 7", "damage 6", "damage 5", "damage 4", "damage 3"], kept.Select(k => File.ReadAllText(FilePath + k)));
        Assert.False(Path.Exists(FilePath + ".bad.5"));
    }

    [Fact]
    public void Every_single_bit_flip_of_a_saved_file_is_put_aside_and_logged()
    {
        // The store writes this file itself, so it carries a checksum. Without one, a flip that
        // turns 2109 into 2108 would load as a valid value.
        var store = Open();
        store.SetFloat("Coins", 2109f);
        store.SetInt("Level", 12);
        store.SetFloat("Experience", 345.5f);
        store.SetString("LastFreeBonus", "-8584975396854775808");
        store.SetInt("JokerBr", 1);
        store.Save();
        var good = File.ReadAllBytes(FilePath);

        var accepted = new List<string>();
        // bit / 8 is the byte and bit % 8 the bit within it, lowest first: 19 is bit 3 of byte 2.
        for (int bit = 0; bit < good.Length * 8; bit++)
        {
            var flipped = (byte[])good.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(FilePath, flipped);
            int before = _log.Lines.Count;
            Open();
            // A flip counts as accepted if the file is still in place or if no line logged since
            // the flip reports the move. Collecting them shows each failing position at once.
            if (Path.Exists(FilePath) || !_log.Lines.Skip(before).Any(l => l.Contains("moved to"))) accepted.Add($"byte {bit / 8} bit {bit % 8}");
            // Clears the place for the next round, so that no older damaged files build up.
            File.Delete(FilePath + ".bad");
        }
        Assert.Empty(accepted);
    }

    [Fact]
    public void A_file_of_the_first_version_still_reads_and_is_saved_with_a_checksum()
    {
        File.WriteAllText(FilePath, "drovana-settings 1\nf\tCoins\t1500\nend\t1\n");
        var store = Open();
        Assert.Equal(1500f, store.GetFloat("Coins"));
        // Save writes although no value has changed, and that brings the file to the second
        // version.
        store.Save();
        var lines = File.ReadAllLines(FilePath);
        Assert.Equal("drovana-settings 2", lines[0]);
        // The fields are the entry count and the checksum as eight lower-case hex digits.
        Assert.Matches("^end\t1\t[0-9a-f]{8}$", lines[^1]);
        Assert.Equal(1500f, Open().GetFloat("Coins"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_crlf_and_blank_lines_reads()
    {
        // The byte order mark, the CRLF ends, the blank lines and the space before 7 must all be
        // tolerated, and Name must read without a trailing carriage return.
        File.WriteAllText(FilePath, "\uFEFFdrovana-settings 1\r\n\r\ni\tLevel\t 7\r\ns\tName\tMoon\r\nend\t2\r\n\r\n");
        var store = Open();
        Assert.Equal(7, store.GetInt("Level"));
        Assert.Equal("Moon", store.GetString("Name"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Commit_writes_only_when_something_changed_since_the_last_write()
    {
        var store = Open();
        store.Commit();
        Assert.False(File.Exists(FilePath), "nothing changed yet");

        store.SetInt("Level", 1);
        store.SetFloat("Coins", 10f);
        store.Commit();
        Assert.Equal(1, Open().GetInt("Level"));

        // With the file gone, its return is the sign of a write. The store keeps its values in
        // memory, so a commit without changes has to leave the path empty.
        File.Delete(FilePath);
        store.Commit();
        store.SetInt("Level", 1); // the same value is no change
        store.SetFloat("Coins", 10f);
        store.Commit();
        Assert.False(File.Exists(FilePath));

        store.SetFloat("Coins", -0f);
        store.Commit();
        Assert.True(File.Exists(FilePath));

        File.Delete(FilePath);
        // Deleting a key that isn't there is no change; deleting one that is there, as below, is.
        store.DeleteKey("absent");
        store.Commit();
        Assert.False(File.Exists(FilePath));
        store.DeleteKey("Level");
        store.Commit();
        Assert.False(Open().HasKey("Level"));

        File.Delete(FilePath);
        store.Save();
        Assert.True(File.Exists(FilePath), "an explicit save always writes");
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_logs_once_and_the_next_commit_retries()
    {
        var store = Open();
        store.SetInt("Level", 1);
        store.Save();
        var old = File.ReadAllBytes(FilePath);

        // A directory that is not empty cannot be removed or opened for writing in the temp file's place.
        var temp = FilePath + ".tmp";
        Directory.CreateDirectory(Path.Combine(temp, "busy"));
        store.SetInt("Level", 2);
        store.Commit();
        store.Save();
        store.Save();
        Assert.Equal(old, File.ReadAllBytes(FilePath));
        // Three attempts have failed by now, but a failure that repeats is logged only the first
        // time.
        Assert.Single(_log.Lines, l => l.StartsWith("error: settings store: cannot write"));
        Assert.Equal(2, store.GetInt("Level"));

        Directory.Delete(temp, recursive: true);
        // The failed write left the change pending, so this commit retries without a new Set call.
        store.Commit();
        Assert.Equal(2, Open().GetInt("Level"));
    }

    /// <summary>
    /// With "victim" the link points at an existing file, with "missing" at nothing. Writing
    /// through it would overwrite the first and create the second.
    /// </summary>
    [Theory]
    [InlineData("victim")]
    [InlineData("missing")]
    public void A_symbolic_link_in_the_temp_files_place_is_replaced_never_written_through(string target)
    {
        var victim = _dir.File(target);
        if (target == "victim") File.WriteAllText(victim, "not the store's");
        File.CreateSymbolicLink(FilePath + ".tmp", victim);

        var store = Open();
        store.SetInt("Level", 3);
        store.Save();

        // The null stands for a file that must still not exist.
        Assert.Equal(target == "victim" ? "not the store's" : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
        // LinkTarget is null for a regular file, so the link itself didn't end up at the settings
        // path.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(3, Open().GetInt("Level"));
    }

    [Fact]
    public void A_store_in_memory_keeps_values_and_writes_nothing()
    {
        // Without a path the store lives in memory only, and Commit and Save must pass without an
        // error.
        var store = new SettingsStore();
        store.SetString("Name", "Moon");
        store.Commit();
        store.Save();
        Assert.Equal("Moon", store.GetString("Name"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir.Path));
    }
}

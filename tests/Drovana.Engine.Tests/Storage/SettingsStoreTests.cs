using System.Globalization;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Storage;

public class SettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly Log _log = new();

    private string FilePath => _dir.File("settings.txt");

    public void Dispose() => _dir.Dispose();

    private SettingsStore Open() => new(FilePath, _log);

    [Fact]
    public void Absent_keys_read_zero_empty_or_the_fallback_and_a_key_of_another_kind_reads_as_absent()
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
        Assert.Equal(-1, store.GetInt("Coins", -1));
        Assert.Equal("", store.GetString("Coins"));
        store.DeleteKey("Coins");
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0f, store.GetFloat("Coins"));
    }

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
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(back.GetFloat("f")));
        }
        finally
        {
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

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    public void Non_finite_floats_are_dropped_on_load_with_a_log_line_and_the_rest_is_kept(string number)
    {
        File.WriteAllText(FilePath, $"drovana-settings 1\nf\tTimer\t{number}\ni\tLevel\t5\nend\t2\n");
        var store = Open();
        Assert.False(store.HasKey("Timer"));
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Contains(_log.Lines, l => l.Contains("\"Timer\""));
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
        Assert.Equal(contents, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(_log.Lines, l => l.Contains(".bad"));

        store.SetInt("Level", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("Level"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_make_the_file_corrupt()
    {
        File.WriteAllBytes(FilePath, [.. "drovana-settings 1\ns\tName\t"u8, 0xff, 0xfe, .. "\nend\t1\n"u8]);
        Open();
        Assert.True(File.Exists(FilePath + ".bad"));
    }

    [Fact]
    public void A_path_that_cannot_be_read_as_a_file_gives_an_empty_store_and_a_log_line()
    {
        Directory.CreateDirectory(FilePath);
        var store = Open();
        Assert.False(store.HasKey("Level"));
        Assert.Contains(_log.Lines, l => l.StartsWith("error: settings store:") && l.Contains("unreadable"));
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_crlf_and_blank_lines_reads()
    {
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

    public enum WriteFault
    {
        DiskFull,
        NoWritableTempFile,
    }

    [Theory]
    [InlineData(WriteFault.DiskFull)]
    [InlineData(WriteFault.NoWritableTempFile)]
    public void A_failed_write_keeps_the_old_file_logs_once_and_the_next_commit_retries(WriteFault fault)
    {
        var store = Open();
        store.SetInt("Level", 1);
        store.Save();
        var old = File.ReadAllBytes(FilePath);

        var temp = FilePath + ".tmp";
        store.SetInt("Level", 2);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Block();
            if (attempt == 0) store.Commit();
            else store.Save();
        }
        Assert.Equal(old, File.ReadAllBytes(FilePath));
        Assert.Single(_log.Lines, l => l.StartsWith("error: settings store: cannot write"));
        Assert.Equal(2, store.GetInt("Level"));

        if (Directory.Exists(temp)) Directory.Delete(temp, recursive: true);
        File.Delete(temp);
        store.Commit();
        Assert.Equal(2, Open().GetInt("Level"));

        // The writer fills a temp file beside the target. Pointing that name at /dev/full makes every write fail
        // with "no space left"; a directory in its place cannot be opened for writing at all.
        void Block()
        {
            if (File.Exists(temp) || Directory.Exists(temp)) return;
            if (fault == WriteFault.DiskFull) File.CreateSymbolicLink(temp, "/dev/full");
            else Directory.CreateDirectory(Path.Combine(temp, "busy"));
        }
    }

    [Fact]
    public void A_store_in_memory_keeps_values_and_writes_nothing()
    {
        var store = new SettingsStore();
        store.SetString("Name", "Moon");
        store.Commit();
        store.Save();
        Assert.Equal("Moon", store.GetString("Name"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir.Path));
    }
}

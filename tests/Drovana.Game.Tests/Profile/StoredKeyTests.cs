/*
 * Checks how typed keys turn values into settings lines and back, using a SettingsStore on a
 * temporary file. The first test goes through Save and a second store to check the text on disk;
 * the others set and read values in one store without saving.
 */
using Drovana.Engine;
using Drovana.Game.Profile;

namespace Drovana.Game.Tests.Profile;

/// <summary>Each type of stored key keeps the encoding the settings file has always had.</summary>
public class StoredKeyTests
{
    private static (SettingsStore store, string file) Store()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("drovana-test-").FullName, DataDirectory.SettingsFileName);
        return (new SettingsStore(file, new Log()), file);
    }

    /// <summary>
    /// A bool shares the int's type letter and is stored as 1 or 0, and a string keeps its
    /// semicolons as they are.
    /// </summary>
    public static TheoryData<StoredKey, object, string> Written => new()
    {
        { new StoredKey<int>("Count", 0, StoredLife.Saved), 7, "i\tCount\t7" },
        { new StoredKey<float>("Amount", 0f, StoredLife.Saved), 312.5f, "f\tAmount\t312.5" },
        { new StoredKey<bool>("Switch", false, StoredLife.Saved), true, "i\tSwitch\t1" },
        { new StoredKey<bool>("Switch", false, StoredLife.Saved), false, "i\tSwitch\t0" },
        { new StoredKey<string>("Text", "", StoredLife.Pending), "1;5;40", "s\tText\t1;5;40" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void A_value_is_written_as_its_type_always_was_and_reads_back_the_same(StoredKey key, object value, string line)
    {
        var (store, file) = Store();
        // The theory passes the key as its base type, so dynamic lets the run time pick the Write
        // and Read of the key's own value type.
        dynamic typed = key;
        typed.Write(store, (dynamic)value);
        Assert.True(store.Save());

        Assert.Contains(line, File.ReadAllLines(file));
        // A second store on the same file makes the value come from disk, not from the first
        // store's memory.
        Assert.Equal(value, (object)typed.Read(new SettingsStore(file, new Log())));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_switch_reads_true_only_for_exactly_one(int stored, bool expected)
    {
        var (store, _) = Store();
        store.SetInt("Switch", stored);
        // The default is true, so a false result can only come from the stored number.
        Assert.Equal(expected, new StoredKey<bool>("Switch", true, StoredLife.Saved).Read(store));
    }

    [Fact]
    public void Seeding_gives_an_absent_key_its_default_keeps_a_present_one_and_never_writes_a_pending_one()
    {
        var (store, _) = Store();
        store.SetFloat("Kept", 3);
        new StoredKey<float>("Kept", 1000f, StoredLife.Saved).Seed(store);
        new StoredKey<int>("Fresh", 4, StoredLife.Written).Seed(store);
        new StoredKey<float>("Owed", 5f, StoredLife.Pending).Seed(store);

        Assert.Equal((3f, 4), (store.GetFloat("Kept"), store.GetInt("Fresh")));
        Assert.False(store.HasKey("Owed"));
        // Seeding left this key out of the store, so the read falls back to the key's default of
        // 5.
        Assert.Equal(5f, new StoredKey<float>("Owed", 5f, StoredLife.Pending).Read(store));
    }
}

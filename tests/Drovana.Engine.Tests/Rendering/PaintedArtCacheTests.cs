/*
 * Tests PaintedArtCache, which wraps a sprite painter and keeps its output on disk, so that a
 * later start can read the art instead of painting it. A call to Start plays one program start;
 * successive starts share only the directory, with the art file and the key file in it. Within a
 * start, fresh art goes to a side file, and Save brings it together with the art already stored.
 * The next start takes the file over only if its version, its keyed hash and its entries hold up;
 * otherwise Loaded is 0 and the painter is called again, which CountingPainter makes visible.
 */
using Drovana.Engine.Tests.Storage;

namespace Drovana.Engine.Tests.Rendering;

public class PaintedArtCacheTests
{
    /// <summary>Paints <see cref="Pixels"/> and counts what it painted.</summary>
    private sealed class CountingPainter : ISpritePainter
    {
        /// <summary>
        /// A field rather than a property, because Interlocked needs a reference to it; the count
        /// then stays right even if painting runs on several threads.
        /// </summary>
        public int Painted;

        public byte[] Paint(Sprite sprite)
        {
            Interlocked.Increment(ref Painted);
            return Pixels(sprite);
        }
    }

    /// <summary>A sprite's bytes: counting up from its key's length, so that a byte out of place shows.</summary>
    private static byte[] Pixels(Sprite sprite) =>
        Enumerable.Range(sprite.Key.Length, sprite.PixelWidth * sprite.PixelHeight * 4).Select(i => (byte)(i % 251)).ToArray();

    /// <summary>
    /// The two differ in size and in key length, so art handed out for the wrong sprite shows: the
    /// first has 128 bytes counting up from 8, the second 60 bytes counting up from 11.
    /// </summary>
    private static readonly Sprite[] Sprites =
    [
        new("symbol/7", 8, 4, 100, []),
        new("button/spin", 3, 5, 100, []),
    ];

    /// <summary>
    /// The painter is new for every start, so its count covers that start alone. The default
    /// version must stay the text that Plant hashes.
    /// </summary>
    private static (PaintedArtCache Cache, CountingPainter Painter) Start(string directory, string version = "art 1")
    {
        var painter = new CountingPainter();
        return (new PaintedArtCache(painter, directory, version, new Log()), painter);
    }

    /// <summary>
    /// The bytes are compared wherever they come from, so a caller need only look at the painter's
    /// count to tell stored art from fresh.
    /// </summary>
    private static void PaintAll(PaintedArtCache cache)
    {
        foreach (var sprite in Sprites)
            Assert.Equal(Pixels(sprite), cache.Paint(sprite));
    }

    [Fact]
    public void A_second_start_reads_the_painted_art_instead_of_painting()
    {
        using var dir = new TempDirectory();
        var (first, painter) = Start(dir.Path);
        PaintAll(first);
        first.Save();
        first.Dispose();
        Assert.Equal(2, painter.Painted);

        var (second, again) = Start(dir.Path);
        Assert.Equal(2, second.Loaded);
        PaintAll(second);
        Assert.Equal(0, again.Painted);
    }

    /// <summary>
    /// Pairs a name for the failure message with a way to damage the file. In the layout that Plant
    /// writes, the last 32 bytes are the keyed hash, so cutting 40 removes all of it and 8 bytes
    /// before it.
    /// </summary>
    public static TheoryData<string, Action<string>> Spoiled() => new()
    {
        { "missing", path => File.Delete(path) },
        { "one byte flipped", path => { var b = File.ReadAllBytes(path); b[b.Length / 2] ^= 1; File.WriteAllBytes(path, b); } },
        { "cut short", path => { var b = File.ReadAllBytes(path); File.WriteAllBytes(path, b[..(b.Length - 40)]); } },
        { "empty", path => File.WriteAllBytes(path, []) },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_missing_or_damaged_file_is_painted_afresh_and_rewritten(string what, Action<string> spoil)
    {
        using var dir = new TempDirectory();
        var (first, _) = Start(dir.Path);
        PaintAll(first);
        first.Save();
        first.Dispose();
        spoil(dir.File(PaintedArtCache.FileName));

        var (second, painter) = Start(dir.Path);
        Assert.True(second.Loaded == 0, what);
        PaintAll(second);
        Assert.Equal(2, painter.Painted);
        second.Save();
        // One more start proves that the save replaced the damaged file with one that loads in
        // full.
        Assert.Equal(2, Start(dir.Path).Cache.Loaded);
    }

    [Fact]
    public void Art_of_another_version_is_painted_afresh()
    {
        using var dir = new TempDirectory();
        var (first, _) = Start(dir.Path, "art 1");
        PaintAll(first);
        first.Save();
        first.Dispose();

        // The file is intact and under the right key; the version text alone makes it unusable.
        var (newer, painter) = Start(dir.Path, "art 2");
        Assert.Equal(0, newer.Loaded);
        PaintAll(newer);
        Assert.Equal(2, painter.Painted);
    }

    [Fact]
    public void Stored_art_is_copied_from_the_file_and_a_later_save_keeps_it_beside_what_was_painted_since()
    {
        using var dir = new TempDirectory();
        var (first, _) = Start(dir.Path);
        // Only the first sprite is painted and saved, so the next start finds one stored and one
        // missing.
        first.Paint(Sprites[0]);
        first.Save();
        first.Dispose();

        var (second, painter) = Start(dir.Path);
        // Larger than either sprite needs, so only the leading 128 or 60 bytes are compared below.
        var buffer = new byte[200];
        Assert.True(second.IsStored(Sprites[0]));
        Assert.False(second.IsStored(Sprites[1]));
        Assert.True(second.CopyStored(Sprites[0], buffer));
        Assert.Equal(Pixels(Sprites[0]), buffer[..(8 * 4 * 4)]);
        Assert.False(second.CopyStored(Sprites[1], buffer));
        second.Paint(Sprites[1]);
        // What was painted afresh lies in the side file, read back from there until the save.
        Assert.True(File.Exists(dir.File(PaintedArtCache.FileName + ".painting")));
        Assert.True(second.CopyStored(Sprites[1], buffer));
        Assert.Equal(Pixels(Sprites[1]), buffer[..(3 * 5 * 4)]);
        // The second request is answered from the side file, which is why the painter's count is
        // still 1 further down.
        Assert.Equal(buffer[..(3 * 5 * 4)], second.Paint(Sprites[1]));
        second.Save();
        second.Dispose();
        Assert.Equal(1, painter.Painted);
        Assert.False(File.Exists(dir.File(PaintedArtCache.FileName + ".painting")));

        // Both sprites must now load: the one carried over from the old file and the one that was
        // in the side file.
        var (third, again) = Start(dir.Path);
        Assert.Equal(2, third.Loaded);
        PaintAll(third);
        Assert.Equal(0, again.Painted);
    }

    [Fact]
    public void Art_painted_to_be_stored_hands_back_nothing_is_copied_from_the_side_file_and_saved_whole()
    {
        using var dir = new TempDirectory();
        // Over a megabyte: the save copies it across in several pieces.
        var large = new Sprite("backdrop/grove", 700, 500, 100, []);
        var (first, painter) = Start(dir.Path);
        // The first call paints and stores; the repeat finds the art already there and also
        // returns true without painting.
        Assert.True(first.PaintStored(large));
        Assert.True(first.PaintStored(large));
        Assert.Equal(1, painter.Painted);
        var buffer = new byte[700 * 500 * 4];
        Assert.True(first.CopyStored(large, buffer));
        Assert.Equal(Pixels(large), buffer);
        first.Save();
        first.Dispose();

        var (second, again) = Start(dir.Path);
        Assert.Equal(1, second.Loaded);
        // The buffer still holds the right pixels from the first start, and without clearing them
        // a copy that wrote nothing would pass.
        Array.Clear(buffer);
        Assert.True(second.CopyStored(large, buffer));
        Assert.Equal(Pixels(large), buffer);
        Assert.Equal(0, again.Painted);
    }

    /// <summary>A file as a hostile machine might plant it: the body given, under this install's key when
    /// <paramref name="signed"/>, so that only the reading of the body stands between it and the game.</summary>
    private static void Plant(string dir, Action<BinaryWriter> body, bool signed = true)
    {
        // The writer is disposed before the hash is taken, which flushes it, and leaveOpen keeps
        // the stream usable afterwards. An earlier start must have saved in this directory, since
        // a signed file needs its key file.
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("DRVART01"u8);
            // This must match the version that Start uses, or the file would be turned away for
            // its version and the body never be tested.
            writer.Write(System.Security.Cryptography.SHA256.HashData("art 1"u8));
            body(writer);
        }
        var key = signed ? File.ReadAllBytes(Path.Combine(dir, PaintedArtCache.KeyFileName)) : new byte[32];
        // The argument is worked out before the write, so the hash covers everything up to this
        // point and not itself.
        bytes.Write(System.Security.Cryptography.HMACSHA256.HashData(key, bytes.ToArray()));
        File.WriteAllBytes(Path.Combine(dir, PaintedArtCache.FileName), bytes.ToArray());
    }

    /// <summary>
    /// A body is a count, then for a sprite its key, width, height, byte length and pixels. In the
    /// overflow case 65536 × 16384 × 4 is 2 to the power 32, which wraps to 0 in 32 bits and would
    /// agree with the stated length of 0. The FIFO and /dev/zero cases stand for reads that would
    /// block or never end.
    /// </summary>
    public static TheoryData<string, Action<string>> Planted() => new()
    {
        { "a FIFO", dir => { File.Delete(Path.Combine(dir, PaintedArtCache.FileName)); Assert.Equal(0, Mkfifo(Path.Combine(dir, PaintedArtCache.FileName), 0x1B6)); } },
        { "a link to /dev/zero", dir => { File.Delete(Path.Combine(dir, PaintedArtCache.FileName)); File.CreateSymbolicLink(Path.Combine(dir, PaintedArtCache.FileName), "/dev/zero"); } },
        { "a key string longer than the file", dir => Plant(dir, w => { w.Write(1); w.Write7BitEncodedInt(int.MaxValue); w.Write("x"u8); }) },
        { "a pixel length past the end", dir => Plant(dir, w => { w.Write(1); w.Write("symbol/7"); w.Write(8); w.Write(4); w.Write(128); w.Write(new byte[10]); }) },
        { "a sprite size whose byte count overflows", dir => Plant(dir, w => { w.Write(1); w.Write("symbol/7"); w.Write(65536); w.Write(16384); w.Write(0); }) },
        { "a count of sprites past the end", dir => Plant(dir, w => w.Write(int.MaxValue)) },
        { "a well-formed file under another key", dir => Plant(dir, w => { w.Write(1); w.Write("symbol/7"); w.Write(8); w.Write(4); w.Write(128); w.Write(new byte[128]); }, signed: false) },
        { "another key file", dir => File.WriteAllBytes(Path.Combine(dir, PaintedArtCache.KeyFileName), new byte[32]) },
    };

    /// <summary>Whatever is planted where the cache should be, the start does not hang or fail: it paints afresh.</summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public async Task A_planted_file_is_not_trusted_and_the_art_is_painted_afresh(string what, Action<string> plant)
    {
        using var dir = new TempDirectory();
        var (first, _) = Start(dir.Path);
        PaintAll(first);
        first.Save();
        first.Dispose();
        // Planting comes after a full save, because the cases need a key file to sign with or a
        // stored file to replace.
        plant(dir.Path);

        var (second, painter) = Start(dir.Path);
        using var _ = second;
        // A guard against a hang (a FIFO once held the read for good), not a measure of speed.
        Assert.True(await Task.WhenAny(second.Loading, Task.Delay(TimeSpan.FromSeconds(30))) == second.Loading, what);
        // Zero is expected even for correctly signed files, whose faults lie in the body alone.
        // The name of the case is passed along so that a failure says which one it was.
        Assert.True(second.Loaded == 0, what);
        PaintAll(second);
        Assert.Equal(2, painter.Painted);
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts. The mode is passed as 0x1B6 because C# has
    /// no octal literals; it is octal 666, read and write for everyone before the process's umask
    /// applies.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, int mode);
}

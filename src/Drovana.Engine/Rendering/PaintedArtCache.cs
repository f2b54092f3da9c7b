using System.Buffers;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Drovana.Engine;

/// <summary>
/// Keeps painted sprites in one file of the data directory, so that a second start reads the pixels instead of
/// painting them. The file is keyed by the art code's version and signed with a keyed hash (HMAC-SHA256) whose key is
/// this install's own random key (<see cref="KeyFileName"/>), so that only a file this install wrote is trusted. It
/// is opened as the settings are read: only a regular file of at most <see cref="MaxFileBytes"/>, every length
/// checked against what remains. A file of another version, another key, a damaged, oversized or foreign one (a FIFO,
/// a device) or a missing one is ignored and the sprites are painted again, silently apart from a log line.
/// The file is checked and indexed on a worker thread from construction on, so that the start goes on meanwhile; the
/// first paint waits for it. A sprite's pixels are read from the file when it is painted and not kept, so the art
/// of scenes not shown costs no memory; what is painted afresh goes to a side file (<see cref="FileName"/> + ".painting")
/// at once, and is read back from there, for the same reason. Paints on any thread like the painter it wraps;
/// <see cref="Save"/> writes the file atomically when anything new was painted, and disposing removes the side file.
/// </summary>
public sealed class PaintedArtCache : ISpritePainter, IDisposable
{
    public const string FileName = "painted-art.cache";
    public const string KeyFileName = "painted-art.key";
    public const long MaxFileBytes = 256L << 20;
    private const int KeyBytes = 32;
    private static readonly byte[] Magic = "DRVART01"u8.ToArray();
    private const int HashLength = 32;
    private const string SpillSuffix = ".painting";
    /// <summary>The piece in which saving copies pixels across.</summary>
    private const int CopyPiece = 1 << 20;

    private readonly ISpritePainter _painter;
    private readonly string _path;
    private readonly byte[] _version;
    private readonly Log _log;
    private readonly string _keyPath;
    private byte[] _key = [];
    /// <summary>Where each sprite's pixels lie in the file.</summary>
    private readonly Dictionary<(string Key, int Width, int Height), Place> _stored = new();
    /// <summary>Sprites painted in this run, in the side file until <see cref="Save"/>.</summary>
    private readonly ConcurrentDictionary<(string Key, int Width, int Height), Place> _fresh = new();
    private readonly Task<int> _load;
    private readonly object _spillLock = new();
    private FileStream? _file;
    private FileStream? _spill;
    private long _spillEnd;
    private bool _spillFailed;

    /// <summary>A sprite's pixels in one of the files.</summary>
    private readonly record struct Place(FileStream File, long Offset, int Length);

    /// <param name="version">Identifies the art code; any change of it invalidates the file.</param>
    public PaintedArtCache(ISpritePainter painter, string directory, string version, Log log)
    {
        _painter = painter;
        _path = Path.Combine(directory, FileName);
        _keyPath = Path.Combine(directory, KeyFileName);
        _version = SHA256.HashData(Encoding.UTF8.GetBytes(version));
        _log = log;
        _load = Task.Run(Load);
    }

    /// <summary>The check of the file, started at construction.</summary>
    public Task Loading => _load;

    /// <summary>Sprites found in the file at start (waits for the check).</summary>
    public int Loaded => _load.GetAwaiter().GetResult();

    public byte[] Paint(Sprite sprite)
    {
        _load.Wait();
        var key = (sprite.Key, sprite.PixelWidth, sprite.PixelHeight);
        if (_fresh.TryGetValue(key, out var place) && Read(place) is { } painted) return painted;
        if (_stored.TryGetValue(key, out place) && Read(place) is { } stored) return stored;
        var pixels = _painter.Paint(sprite);
        Spill(key, pixels);
        return pixels;
    }

    /// <summary>Paints a sprite not stored yet into pooled memory and keeps it in the side file, so that painting a
    /// scene's art leaves no garbage for the heap to grow by; false when the side file cannot take it.</summary>
    public bool PaintStored(Sprite sprite)
    {
        if (IsStored(sprite)) return true;
        var key = (sprite.Key, sprite.PixelWidth, sprite.PixelHeight);
        int length = sprite.PixelWidth * sprite.PixelHeight * 4;
        var pixels = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            _painter.Paint(sprite, pixels.AsSpan(0, length));
            Spill(key, pixels.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
        return _fresh.ContainsKey(key);
    }

    public bool IsStored(Sprite sprite)
    {
        _load.Wait();
        var key = (sprite.Key, sprite.PixelWidth, sprite.PixelHeight);
        return _fresh.ContainsKey(key) || _stored.ContainsKey(key);
    }

    public bool CopyStored(Sprite sprite, Span<byte> into)
    {
        _load.Wait();
        var key = (sprite.Key, sprite.PixelWidth, sprite.PixelHeight);
        return (_fresh.TryGetValue(key, out var place) || _stored.TryGetValue(key, out place)) &&
               into.Length >= place.Length && ReadInto(place, into[..place.Length]);
    }

    /// <summary>Writes every sprite known (read back from the old file as it goes) when anything was painted in
    /// this run; a failed write is logged and changes nothing on disk.</summary>
    public void Save()
    {
        _load.Wait();
        if (_fresh.IsEmpty) return;
        var fresh = _fresh.ToArray();
        var kept = _stored.Where(e => !_fresh.ContainsKey(e.Key)).ToArray();
        try
        {
            if (_key.Length != KeyBytes)
            {
                _key = RandomNumberGenerator.GetBytes(KeyBytes);
                AtomicFile.Replace(_keyPath, _key);
            }
            AtomicFile.Replace(_path, stream =>
            {
                using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, _key);
                // The pixels go across through one piece of memory, so that saving holds no sprite whole.
                var piece = new byte[CopyPiece];
                using (var writer = new BinaryWriter(new HashingStream(stream, hash), Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(_version);
                    writer.Write(fresh.Length + kept.Length);
                    foreach (var (key, place) in fresh.Concat(kept)) WriteEntry(writer, key, place, piece);
                }
                stream.Write(hash.GetHashAndReset());
            });
            _fresh.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"art: cannot keep the painted art in {_path}: {e.Message}");
        }
    }

    public void Dispose()
    {
        _load.Wait();
        _file?.Dispose();
        lock (_spillLock)
        {
            if (_spill is null) return;
            _spill.Dispose();
            try
            {
                File.Delete(_spill.Name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover side file is started afresh by the next run.
            }
        }
    }

    /// <summary>Writes freshly painted pixels to the side file and notes where; on a failure they are only not kept.</summary>
    private void Spill((string Key, int Width, int Height) key, ReadOnlySpan<byte> pixels)
    {
        FileStream spill;
        long at;
        lock (_spillLock)
        {
            if (_spillFailed) return;
            try
            {
                _spill ??= new FileStream(_path + SpillSuffix, FileMode.Create, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _spillFailed = true;
                _log.Info($"art: cannot keep freshly painted art in {_path + SpillSuffix}: {e.Message}");
                return;
            }
            (spill, at) = (_spill, _spillEnd);
            _spillEnd += pixels.Length;
        }
        try
        {
            RandomAccess.Write(spill.SafeFileHandle, pixels, at);
            _fresh[key] = new Place(spill, at, pixels.Length);
        }
        catch (IOException e)
        {
            _log.Info($"art: cannot keep freshly painted art in {spill.Name}: {e.Message}");
        }
    }

    /// <summary>Writes a sprite's entry, its pixels copied from where they lie piece by piece.</summary>
    private void WriteEntry(BinaryWriter writer, (string Key, int Width, int Height) key, Place place, byte[] piece)
    {
        writer.Write(key.Key);
        writer.Write(key.Width);
        writer.Write(key.Height);
        writer.Write(place.Length);
        for (int done = 0; done < place.Length;)
        {
            int length = Math.Min(piece.Length, place.Length - done);
            if (!ReadInto(place with { Offset = place.Offset + done, Length = length }, piece.AsSpan(0, length)))
                throw new IOException($"{place.File.Name} changed under the game");
            writer.Write(piece, 0, length);
            done += length;
        }
    }

    /// <summary>A sprite's pixels from the file; null when they cannot be read.</summary>
    private byte[]? Read(Place place)
    {
        var pixels = new byte[place.Length];
        return ReadInto(place, pixels) ? pixels : null;
    }

    private bool ReadInto(Place place, Span<byte> into)
    {
        try
        {
            for (int done = 0; done < into.Length;)
            {
                int read = RandomAccess.Read(place.File.SafeFileHandle, into[done..], place.Offset + done);
                if (read == 0) return false;
                done += read;
            }
            return true;
        }
        catch (IOException e)
        {
            _log.Info($"art: cannot read {place.File.Name}, painting afresh: {e.Message}");
            return false;
        }
    }

    /// <summary>Checks the file and indexes its sprites, keeping it open for reading them; returns the sprites found.</summary>
    private int Load()
    {
        FileStream file;
        try
        {
            _key = BoundedFile.Read(_keyPath, KeyBytes, out var key) == FileFound.Read && key.Length == KeyBytes ? key : [];
            switch (BoundedFile.Open(_path, MaxFileBytes, out var handle))
            {
                case FileFound.Missing:
                    return 0;
                case FileFound.NotRegular:
                    _log.Info($"art: {_path} is not a regular file, painting afresh");
                    return 0;
                case FileFound.TooLarge:
                    _log.Info($"art: {_path} is larger than {MaxFileBytes} bytes, painting afresh");
                    return 0;
            }
            file = new FileStream(handle!, FileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"art: cannot read {_path}, painting afresh: {e.Message}");
            return 0;
        }
        try
        {
            int count = Index(file);
            if (count > 0) _file = file;
            else file.Dispose();
            return count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or FormatException)
        {
            file.Dispose();
            _stored.Clear();
            _log.Info(e is InvalidDataException ? $"art: {e.Message}, painting afresh" : $"art: cannot read {_path}, painting afresh: {e.Message}");
            return 0;
        }
    }

    private int Index(FileStream stream)
    {
        long length = stream.Length;
        if (_key.Length != KeyBytes || length < Magic.Length + HashLength * 2 + sizeof(int) ||
            !HashMatches(stream.SafeFileHandle, length - HashLength, _key))
            throw new InvalidDataException("the painted-art cache is damaged or not this install's");
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) ||
            !reader.ReadBytes(_version.Length).AsSpan().SequenceEqual(_version))
            throw new InvalidDataException("the painted-art cache is of other art");
        try
        {
            int count = reader.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                string key = reader.ReadString();
                int width = reader.ReadInt32(), height = reader.ReadInt32(), size = reader.ReadInt32();
                if (width <= 0 || height <= 0 || size != (long)width * height * 4 || stream.Position + size > length - HashLength)
                    throw new InvalidDataException($"sprite {key}: {size} bytes for {width} x {height}");
                _stored[(key, width, height)] = new Place(stream, stream.Position, size);
                stream.Seek(size, SeekOrigin.Current);
            }
            return count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            throw new InvalidDataException($"the painted-art cache is damaged ({e.Message})");
        }
    }

    /// <summary>Whether the keyed hash of the first <paramref name="body"/> bytes is the one stored after them, read in
    /// pieces so that the file is never held whole.</summary>
    private static bool HashMatches(SafeFileHandle file, long body, byte[] key)
    {
        using var hash = IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, key);
        var buffer = new byte[CopyPiece];
        for (long at = 0; at < body;)
        {
            int read = RandomAccess.Read(file, buffer.AsSpan(0, (int)Math.Min(buffer.Length, body - at)), at);
            if (read == 0) return false;
            hash.AppendData(buffer, 0, read);
            at += read;
        }
        var stored = new byte[HashLength];
        return RandomAccess.Read(file, stored, body) == HashLength && CryptographicOperations.FixedTimeEquals(hash.GetHashAndReset(), stored);
    }

    /// <summary>Passes writes through and hashes them.</summary>
    private sealed class HashingStream(Stream inner, IncrementalHash hash) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            hash.AppendData(buffer);
            inner.Write(buffer);
        }
    }
}

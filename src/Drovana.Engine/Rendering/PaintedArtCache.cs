using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Drovana.Engine;

/// <summary>
/// Keeps painted sprites in one file of the data directory, so that a second start reads the pixels instead of
/// painting them. The file is keyed by the art code's version and signed with a keyed hash (HMAC-SHA256) whose key is
/// this install's own random key (<see cref="KeyFileName"/>), so that only a file this install wrote is trusted. It is
/// read as the settings are: only a regular file of at most <see cref="MaxFileBytes"/>, every length checked against
/// what remains. A file of another version, another key, a damaged, oversized or foreign one (a FIFO, a device) or a
/// missing one is ignored and the sprites are painted again, silently apart from a log line.
/// The file is read on a worker thread from construction on, so that the start goes on meanwhile; the first paint waits
/// for it. Paints on any thread like the painter it wraps; <see cref="Save"/> writes the file atomically when anything
/// new was painted.
/// </summary>
public sealed class PaintedArtCache : ISpritePainter
{
    public const string FileName = "painted-art.cache";
    public const string KeyFileName = "painted-art.key";
    public const int MaxFileBytes = 256 << 20;
    private const int KeyBytes = 32;
    private static readonly byte[] Magic = "DRVART01"u8.ToArray();

    private readonly ISpritePainter _painter;
    private readonly string _path;
    private readonly byte[] _version;
    private readonly string _keyPath;
    private byte[] _key = [];
    private readonly Log _log;
    private readonly ConcurrentDictionary<(string Key, int Width, int Height), byte[]> _pixels = new();
    private readonly Task<int> _load;
    private volatile bool _changed;

    /// <param name="version">Identifies the art code; any change of it invalidates the file.</param>
    public PaintedArtCache(ISpritePainter painter, string directory, string version, Log log)
    {
        _painter = painter;
        _path = Path.Combine(directory, FileName);
        _keyPath = Path.Combine(directory, KeyFileName);
        _version = SHA256.HashData(Encoding.UTF8.GetBytes(version));
        _log = log;
        _load = Task.Run(ReadFile);
    }

    /// <summary>The read of the file, started at construction.</summary>
    public Task Load => _load;

    /// <summary>Sprites read from the file at start (waits for the read).</summary>
    public int Loaded => _load.GetAwaiter().GetResult();

    public byte[] Paint(Sprite sprite)
    {
        _load.Wait();
        var key = (sprite.Key, sprite.PixelWidth, sprite.PixelHeight);
        if (_pixels.TryGetValue(key, out var pixels)) return pixels;
        pixels = _painter.Paint(sprite);
        _pixels[key] = pixels;
        _changed = true;
        return pixels;
    }

    /// <summary>Writes every sprite painted so far when the file lacks any; a failed write is logged and changes
    /// nothing on disk.</summary>
    public void Save()
    {
        _load.Wait();
        if (!_changed) return;
        _changed = false;
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(_version);
            var entries = _pixels.ToArray();
            writer.Write(entries.Length);
            foreach (var ((key, width, height), pixels) in entries)
            {
                writer.Write(key);
                writer.Write(width);
                writer.Write(height);
                writer.Write(pixels.Length);
                writer.Write(pixels);
            }
        }
        try
        {
            if (_key.Length != KeyBytes)
            {
                _key = RandomNumberGenerator.GetBytes(KeyBytes);
                AtomicFile.Replace(_keyPath, _key);
            }
            body.Write(HMACSHA256.HashData(_key, body.GetBuffer().AsSpan(0, (int)body.Length)));
            AtomicFile.Replace(_path, body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"art: cannot keep the painted art in {_path}: {e.Message}");
        }
    }

    /// <summary>Reads the file into the pixels; returns the sprites read.</summary>
    private int ReadFile()
    {
        byte[] bytes;
        try
        {
            _key = ReadKey();
            switch (BoundedFile.Read(_path, MaxFileBytes, out bytes))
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"art: cannot read {_path}, painting afresh: {e.Message}");
            return 0;
        }
        const int hash = 32;
        if (_key.Length != KeyBytes || bytes.Length < Magic.Length + hash * 2 + sizeof(int) ||
            !CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(_key, bytes.AsSpan(0, bytes.Length - hash)),
                bytes.AsSpan(bytes.Length - hash)))
        {
            _log.Info("art: the painted-art cache is damaged or not this install's, painting afresh");
            return 0;
        }
        using var reader = new BinaryReader(new MemoryStream(bytes, 0, bytes.Length - hash), Encoding.UTF8);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) ||
            !reader.ReadBytes(_version.Length).AsSpan().SequenceEqual(_version))
        {
            _log.Info("art: the painted-art cache is of other art, painting afresh");
            return 0;
        }
        try
        {
            var stream = reader.BaseStream;
            int count = reader.ReadInt32();
            var read = new List<((string, int, int), byte[])>();
            for (int i = 0; i < count; i++)
            {
                string key = reader.ReadString();
                int width = reader.ReadInt32(), height = reader.ReadInt32(), length = reader.ReadInt32();
                if (width <= 0 || height <= 0 || length != (long)width * height * 4 || length > stream.Length - stream.Position)
                    throw new InvalidDataException($"sprite {key}: {length} bytes for {width} x {height}");
                read.Add(((key, width, height), reader.ReadBytes(length)));
            }
            if (stream.Position != stream.Length) throw new InvalidDataException("bytes after the last sprite");
            foreach (var (key, pixels) in read) _pixels[key] = pixels;
            return read.Count;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or FormatException)
        {
            _log.Info($"art: the painted-art cache is damaged ({e.Message}), painting afresh");
            return 0;
        }
    }

    /// <summary>This install's key, or none when its file is missing or not one (a new key comes with the next save).</summary>
    private byte[] ReadKey() =>
        BoundedFile.Read(_keyPath, KeyBytes, out var key) == FileFound.Read && key.Length == KeyBytes ? key : [];
}

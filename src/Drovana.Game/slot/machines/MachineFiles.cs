using System.Text;
using Drovana.Engine;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// Machine files on disk: one read with its pictures looked up beside it, and the <see cref="Folder"/> of the data
/// directory read at start, where a broken file is logged with its fault and left out. A file is read only when it
/// is a regular file of at most <see cref="MachineFile.MaxBytes"/>; nothing in it names a path, and a symbol's
/// picture is <c>NAME.png</c> in the file's own folder, found by the symbol's name alone.
/// </summary>
public static class MachineFiles
{
    public const string Folder = "machines";

    /// <summary>Largest picture beside a file, in bytes.</summary>
    public const long MaxPictureBytes = 4 << 20;

    /// <summary>The machine in the file at <paramref name="path"/>, or its faults.</summary>
    public static MachineFileResult Read(string path)
    {
        string name = Path.GetFileName(path);
        if (!name.EndsWith(".json", StringComparison.Ordinal))
            return MachineFileResult.Broken(new FieldError("(file)", "a machine file's name ends in .json"));
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!new ResourceFolder(folder).TryLoad(name[..^".json".Length], out string text, out string problem))
            return MachineFileResult.Broken(new FieldError("(file)", problem));
        return MachineFile.Read(Encoding.UTF8.GetBytes(text), symbol => BuiltInPicture(symbol) is not null || PictureBeside(folder, symbol) is not null);
    }

    /// <summary>The art key of the built-in picture named <paramref name="symbol"/>, from the first built-in machine
    /// that has a symbol of that name; null for none.</summary>
    public static string? BuiltInPicture(string symbol)
    {
        foreach (SlotMachine machine in Machines.All)
            foreach (SymbolDefinition s in machine.Symbols)
                if (s.ArtKey == symbol)
                    return machine.Theme.SymbolArt + symbol;
        return null;
    }

    /// <summary>The path of <c>NAME.png</c> in <paramref name="folder"/> when it is a regular file (not a link) of
    /// at most <see cref="MaxPictureBytes"/>; null otherwise. Only a symbol name reaches this, which holds no path.</summary>
    public static string? PictureBeside(string folder, string symbol)
    {
        if (!MachineFile.IsSymbolName(symbol))
            return null;
        var file = new FileInfo(Path.Combine(folder, symbol + ".png"));
        return file.Exists && !file.Attributes.HasFlag(FileAttributes.ReparsePoint) && file.Length <= MaxPictureBytes
            ? file.FullName
            : null;
    }

    /// <summary>
    /// The machines of <c>machines/*.json</c> in <paramref name="dataDirectory"/>, in file name order; each broken
    /// file, and each whose machine's name another file took first, is logged with its faults and left out.
    /// </summary>
    public static IReadOnlyList<SlotMachine> LoadFolder(string dataDirectory, Log log)
    {
        string folder = Path.Combine(dataDirectory, Folder);
        var machines = new List<SlotMachine>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"machines: cannot list {folder}: {e.Message}");
            return machines;
        }
        foreach (string path in files.Order(StringComparer.Ordinal))
        {
            string file = Path.GetFileName(path);
            MachineFileResult result = Read(path);
            if (result.Machine is { } machine && Machines.All.Any(m => m.SceneName == machine.SceneName))
                result = MachineFileResult.Broken(new FieldError("name", $"'{machine.SceneName}' is a built-in machine's name"));
            else if (result.Machine is { } named && machines.Any(m => m.SceneName == named.SceneName))
                result = MachineFileResult.Broken(new FieldError("name", $"'{named.SceneName}' is the machine of an earlier file"));
            if (result.Machine is { } loaded)
            {
                machines.Add(loaded);
                log.Info($"machine {file} loaded: {loaded.SceneName}");
            }
            else
            {
                foreach (FieldError fault in result.Faults)
                    log.Warn($"machine {file} left out: {fault}");
            }
        }
        return machines;
    }
}

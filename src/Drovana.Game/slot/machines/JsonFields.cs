using System.Text.Json;
using static System.FormattableString;
using Drovana.Game.Slot.HoldAndSpin;

namespace Drovana.Game.Slot.Machines;

/// <summary>
/// Reads the fields of one JSON object of a machine file, each named by its path from the file's root. A field
/// missing, of the wrong kind or out of its range adds a fault to the shared list and reads as null, so one pass
/// finds every fault; <see cref="Finish"/> adds one for each field the object has that nobody read.
/// </summary>
internal sealed class JsonFields
{
    private readonly JsonElement _object;
    private readonly List<FieldError> _errors;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private JsonFields(JsonElement element, string path, List<FieldError> errors)
    {
        _object = element;
        Path = path;
        _errors = errors;
    }

    public string Path { get; }

    /// <summary>The object at <paramref name="path"/>, or null (and a fault) when the element is no object.</summary>
    public static JsonFields? Of(JsonElement element, string path, List<FieldError> errors)
    {
        if (element.ValueKind == JsonValueKind.Object)
            return new JsonFields(element, path, errors);
        errors.Add(new(path, $"must be an object, not {Kind(element)}"));
        return null;
    }

    public string Child(string name) => Path.Length == 0 ? name : $"{Path}.{name}";

    /// <summary>The field's element; null (and a fault unless <paramref name="optional"/>) when it is missing.</summary>
    public JsonElement? Element(string name, bool optional = false)
    {
        _read.Add(name);
        if (_object.TryGetProperty(name, out JsonElement value))
            return value;
        if (!optional)
            Fault(Child(name), "is missing");
        return null;
    }

    public JsonFields? Object(string name) => Element(name) is { } e ? Of(e, Child(name), _errors) : null;

    public int? Int(string name, int min, int max) => Element(name) is { } e ? Int(e, Child(name), min, max) : null;

    public double? Number(string name, double min, double max) =>
        Element(name) is { } e ? Number(e, Child(name), min, max) : null;

    public string? Text(string name) => Element(name) is { } e ? Text(e, Child(name)) : null;

    /// <summary>The field's text read as one of <paramref name="names"/> (by its lower-camel-case name).</summary>
    public T? Choice<T>(string name, string what) where T : struct, Enum
    {
        if (Text(name) is not { } text)
            return null;
        foreach (T value in Enum.GetValues<T>())
            if (string.Equals(NameOf(value), text, StringComparison.Ordinal))
                return value;
        Fault(Child(name), $"unknown {what} '{text}' ({string.Join(", ", Enum.GetValues<T>().Select(v => NameOf(v)))})");
        return null;
    }

    /// <summary>The field's list, each entry read by <paramref name="read"/> with its path; null when any is
    /// faulty.</summary>
    public List<T>? Array<T>(string name, int minCount, int maxCount, Func<JsonElement, string, T?> read) where T : struct =>
        Element(name) is { } e ? Array(e, Child(name), minCount, maxCount, read, _errors) : null;

    /// <summary>The same for a list of objects.</summary>
    public List<T>? Objects<T>(string name, int minCount, int maxCount, Func<JsonElement, string, T?> read) where T : class =>
        Element(name) is { } e ? List(e, Child(name), minCount, maxCount, (item, at) => read(item, at) is { } v ? (true, v) : (false, default!), _errors) : null;

    public static List<T>? Array<T>(JsonElement e, string path, int minCount, int maxCount, Func<JsonElement, string, T?> read,
        List<FieldError> errors) where T : struct =>
        List(e, path, minCount, maxCount, (item, at) => read(item, at) is { } v ? (true, v) : (false, default), errors);

    private static List<T>? List<T>(JsonElement e, string path, int minCount, int maxCount,
        Func<JsonElement, string, (bool Read, T Value)> read, List<FieldError> errors)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            errors.Add(new(path, $"must be a list, not {Kind(e)}"));
            return null;
        }
        int count = e.GetArrayLength();
        if (count < minCount || count > maxCount)
        {
            errors.Add(new(path, minCount == maxCount
                ? $"must have {minCount} entries, not {count}"
                : $"must have {minCount} to {maxCount} entries, not {count}"));
            return null;
        }
        var items = new List<T>(count);
        bool whole = true;
        int i = 0;
        foreach (JsonElement item in e.EnumerateArray())
        {
            (bool ok, T value) = read(item, $"{path}[{i++}]");
            if (ok)
                items.Add(value);
            else
                whole = false;
        }
        return whole ? items : null;
    }

    public int? Int(JsonElement e, string path, int min, int max)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int value) && value >= min && value <= max)
            return value;
        Fault(path, min == int.MinValue && max == int.MaxValue
            ? $"must be a whole number, not {Shown(e)}"
            : Invariant($"must be a whole number from {min} to {max}, not {Shown(e)}"));
        return null;
    }

    public double? Number(JsonElement e, string path, double min, double max)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double value) && value >= min && value <= max)
            return value;
        Fault(path, double.IsInfinity(min) && double.IsInfinity(max)
            ? $"must be a number, not {Shown(e)}"
            : Invariant($"must be a number from {min} to {max}, not {Shown(e)}"));
        return null;
    }

    public string? Text(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.String)
            return e.GetString();
        Fault(path, $"must be a text, not {Kind(e)}");
        return null;
    }

    public void Fault(string path, string reason) => _errors.Add(new(path, reason));

    /// <summary>A fault for every field of the object that was not read.</summary>
    public void Finish()
    {
        foreach (JsonProperty property in _object.EnumerateObject())
            if (!_read.Contains(property.Name))
                Fault(Child(property.Name), "unknown field");
    }

    public JsonFields? Nested(JsonElement e, string path) => Of(e, path, _errors);

    /// <summary>How a file names an enumeration value: its name with a lower-case first letter.</summary>
    public static string NameOf<T>(T value) where T : struct, Enum
    {
        string name = value.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>The value as the file has it, cut short.</summary>
    private static string Shown(JsonElement e)
    {
        if (e.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
            return Kind(e);
        string raw = e.GetRawText();
        return raw.Length <= 24 ? raw : raw[..24] + "…";
    }
}

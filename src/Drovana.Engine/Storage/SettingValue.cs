namespace Drovana.Engine;

internal enum SettingKind : byte
{
    Int,
    Float,
    Text,
}

/// <summary>One stored value: its kind and the payload of that kind.</summary>
internal readonly struct SettingValue
{
    private SettingValue(SettingKind kind, int i, float f, string text)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Text = text;
    }

    public SettingKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, "");

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingKind.Text, 0, 0f, value);

    /// <summary>Exact sameness: floats compare by their bits, so -0 and 0 differ and NaN equals itself.</summary>
    public bool SameAs(SettingValue other) => Kind == other.Kind && Kind switch
    {
        SettingKind.Int => Int == other.Int,
        SettingKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}

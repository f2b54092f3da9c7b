using System.Globalization;
using Drovana.Engine;

namespace Drovana.StoreChurn;

/// <summary>The state one churn round writes, and the check that a store holds one complete round.</summary>
public static class ChurnState
{
    public const string RoundKey = "round";
    private const int IntKeys = 8;

    public static void Write(ISettingsStore store, int round)
    {
        for (int i = 0; i < IntKeys; i++) store.SetInt("int " + i, round);
        store.SetFloat("float", round + 0.25f);
        store.SetString("text", Text(round));
        store.SetInt(RoundKey, round);
    }

    /// <summary>The round the store holds (0 for an empty store), or null when its keys disagree (a torn state).</summary>
    public static int? ReadRound(ISettingsStore store)
    {
        if (!store.HasKey(RoundKey)) return Keys().Any(store.HasKey) ? null : 0;
        int round = store.GetInt(RoundKey);
        for (int i = 0; i < IntKeys; i++)
            if (store.GetInt("int " + i, -1) != round) return null;
        if (store.GetFloat("float", -1f) != round + 0.25f || store.GetString("text") != Text(round)) return null;
        return round;
    }

    private static IEnumerable<string> Keys() =>
        Enumerable.Range(0, IntKeys).Select(i => "int " + i).Append("float").Append("text");

    private static string Text(int round) => "round\t" + round.ToString(CultureInfo.InvariantCulture) + "\n";
}

/*
 * Turns the setup text into a SpinWheelSetup: Read parses it and checks the root, Int and Bool
 * fetch the single fields, and Prizes builds the slice array through Prize and TypeOf. Read
 * returns null only when the text does not parse or its root is not an object. Other problems are
 * settled field by field or prize by prize, so one bad entry does not cost the rest. A missing
 * single field takes its fallback silently; a present but unusable one is also logged.
 */
using Drovana.Engine;
using System.Text.Json;

namespace Drovana.Game.Minigames.Wheel;

/// <summary>
/// Reads the JSON text of "FortuneWheelSetup". A text that does not parse gives nothing (the caller takes the default
/// instance); otherwise every problem is logged and mended so the wheel stays playable and never pays what the file
/// did not mean: a prize with a negative quantity or an unknown type becomes an empty coin prize, a wheel short of 16
/// prizes gets empty ones for the rest, extra prizes are left off, and a field of the wrong kind or out of range
/// keeps its default.
/// </summary>
public static class SpinWheelSetupFile
{
    private const string Name = SpinWheelSetup.ResourceName;

    public static SpinWheelSetup? Read(string text, Log log)
    {
        JsonDocument document;
        try
        {
            // Root, prize list and prize take three levels; nesting beyond eight raises
            // JsonException and ends in the same null as broken syntax.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            log.Warn($"{Name} does not parse ({e.Message}): using the default setup");
            return null;
        }
        // Elements read from the document are unusable once it is disposed, so the setup must be
        // completely built inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"{Name} is not an object: using the default setup");
                return null;
            }
            var setup = new SpinWheelSetup
            {
                theme = (WheelTheme)Int(root, "theme", 0, 0, 4, log),
                speed = Int(root, "speed", 1, 0, 100, log),
                spinDurationMin = Int(root, "spinDurationMin", 0, 0, int.MaxValue, log),
                spinDurationMax = Int(root, "spinDurationMax", 0, 0, int.MaxValue, log),
                spinTurnCost = Int(root, "spinTurnCost", SpinWheelSetup.DefaultTurnCost, 0, int.MaxValue, log),
                freeTurn = Bool(root, "freeTurn", log),
                paidTurn = Bool(root, "paidTurn", log),
                rewarItem = Prizes(root, log),
            };
            return setup;
        }
    }

    private static RewardItem[] Prizes(JsonElement root, Log log)
    {
        var items = new RewardItem[SpinWheelSetup.Slices];
        // Stays 0 when the list is missing or not an array, so the shortage warning below then
        // reports 0 prizes as well.
        int count = 0;
        if (root.TryGetProperty("rewarItem", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            count = list.GetArrayLength();
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // Only the first 16 entries are read, but count holds the full length: 18 entries
                // log that the last 2 are left off.
                if (i == items.Length) break;
                items[i] = Prize(entry, i, log);
                i++;
            }
        }
        else log.Warn($"{Name} has no prize list");
        if (count < items.Length)
            log.Warn($"{Name} has {count} prizes, the wheel needs {items.Length}: the other {items.Length - count} slices hold no prize");
        else if (count > items.Length)
            log.Warn($"{Name} has {count} prizes, the wheel has {items.Length} slices: the last {count - items.Length} are left off");
        // Fills the slots the loop did not reach, so no element is null: with 14 entries these are
        // indexes 14 and 15.
        for (int i = 0; i < items.Length; i++) items[i] ??= new RewardItem();
        return items;
    }

    private static RewardItem Prize(JsonElement entry, int index, Log log)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            log.Warn($"{Name} prize {index} is not an object: no prize on its slice");
            return new RewardItem();
        }
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 2.5 or a value beyond the int range.
        if (!entry.TryGetProperty("rewardQuantity", out var q) || q.ValueKind != JsonValueKind.Number || !q.TryGetInt32(out int quantity))
        {
            log.Warn($"{Name} prize {index} has no whole-number quantity: no prize on its slice");
            return new RewardItem();
        }
        if (quantity < 0)
        {
            log.Warn($"{Name} prize {index} has the negative quantity {quantity}: no prize on its slice");
            return new RewardItem();
        }
        var type = RewardType.Coin;
        // A prize without a type stays a coin prize and keeps its quantity; only a type that is
        // present and unknown empties it.
        if (entry.TryGetProperty("rewardType", out var t))
        {
            string found = t.ValueKind == JsonValueKind.String ? t.GetString()! : t.GetRawText();
            if (!TypeOf(t, out type))
            {
                log.Warn($"{Name} prize {index} has the unknown reward type {found}: no prize on its slice");
                return new RewardItem();
            }
        }
        // The file supplies no picture, so rewardSprite is left null here.
        return new RewardItem { rewardQuantity = quantity, rewardType = type };
    }

    /// <summary>A reward type by name ("Coin") or by its stored number (0).</summary>
    private static bool TypeOf(JsonElement t, out RewardType type)
    {
        type = RewardType.Coin;
        // Enum.TryParse also accepts numbers in text, so "1" would pass as Diamond; the
        // first-character test refuses it. An empty string already fails TryParse, so the index 0
        // is not reached.
        if (t.ValueKind == JsonValueKind.String)
            return Enum.TryParse(t.GetString(), ignoreCase: false, out type) && Enum.IsDefined(type) && !char.IsDigit(t.GetString()![0]);
        if (t.ValueKind == JsonValueKind.Number && t.TryGetInt32(out int n) && Enum.IsDefined((RewardType)n))
        {
            type = (RewardType)n;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Out-of-range values are replaced, not clamped: a speed of 101 gives the fallback 1, not 100.
    /// </summary>
    private static int Int(JsonElement root, string field, int fallback, int min, int max, Log log)
    {
        if (!root.TryGetProperty(field, out var v)) return fallback;
        // Only the theme may be given by name. A name that matches no theme falls through to the
        // warning, since it is not a number.
        if (v.ValueKind == JsonValueKind.String && field == "theme" && Enum.TryParse<WheelTheme>(v.GetString(), out var theme) &&
            Enum.IsDefined(theme) && !char.IsDigit(v.GetString()![0]))
            return (int)theme;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= min && n <= max) return n;
        log.Warn($"{Name} {field} is {v.GetRawText()}, not a whole number from {min} to {max}: using {fallback}");
        return fallback;
    }

    private static bool Bool(JsonElement root, string field, Log log)
    {
        if (!root.TryGetProperty(field, out var v)) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        log.Warn($"{Name} {field} is {v.GetRawText()}, not true or false: using false");
        return false;
    }
}

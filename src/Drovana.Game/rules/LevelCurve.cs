namespace Drovana.Game.Rules;

/// <summary>
/// The experience the levels take: a new profile reaches level 2 at 1000, and every level after it 3000 later. An
/// award reaches at most one new level, however large it is.
/// </summary>
public static class LevelCurve
{
    /// <summary>The experience a new profile needs for level 2.</summary>
    public const float FirstLevelUp = 1000f;

    /// <summary>The experience between one level and the next after that.</summary>
    public const float LevelStep = 3000f;

    /// <summary>Adds <paramref name="amount"/> to <paramref name="experience"/>; true when that reached a new level,
    /// whose bounds then move on.</summary>
    public static bool Award(float amount, ref float experience, ref float lastLevelExperience, ref float experienceToLevel,
        ref int level)
    {
        experience += amount;
        if (experience < experienceToLevel) return false;
        lastLevelExperience = experienceToLevel;
        experienceToLevel += LevelStep;
        level++;
        return true;
    }
}

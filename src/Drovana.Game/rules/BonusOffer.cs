namespace Drovana.Game.Rules;

/// <summary>
/// The bonus offer: shown when a spin without a line win stops after enough paid spin requests and starts no bonus
/// game of its own (one bonus at a time; the offer stays due for a later losing spin).
/// </summary>
public static class BonusOffer
{
    public static bool Due(float lineWin, int counterBonus, int nextBonus, bool bonusStarted) =>
        lineWin == 0 && !bonusStarted && counterBonus >= nextBonus;
}

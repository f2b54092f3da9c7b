namespace Drovana.Game.Slot.Rules;

/// <summary>The bonus offer: shown when a spin without a line win stops after enough paid spin requests.</summary>
public static class BonusOffer
{
    public static bool Due(float lineWin, int counterBonus, int nextBonus) => lineWin == 0 && counterBonus >= nextBonus;
}

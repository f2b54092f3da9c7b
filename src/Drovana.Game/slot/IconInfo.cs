using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>One symbol definition; a symbol is identified by its position in the controller's symbol table.</summary>
public sealed class IconInfo
{
    public enum IconType
    {
        Normal = 0,
        Bonus = 1,
        Scatter = 2,
        Wild = 3,

        /// <summary>The hold-and-spin coin: pays no line, ends a wild's run as a scatter does, and is no scatter.</summary>
        Coin = 4,
    }

    /// <summary>How often the strip generator keeps a drawn symbol: with probability 1 / (value + 1).</summary>
    public enum Frequency
    {
        MostCommon = 0,
        Common = 1,
        LessCommon = 2,
        Rare = 3,
    }

    /// <summary>The frequency a symbol boost gives its symbol while it runs.</summary>
    public const Frequency BoostedFrequency = Frequency.Common;

    /// <summary>A symbol's frequency while a boost of it runs: <see cref="BoostedFrequency"/>, or its own where that
    /// is more common already (a boost never makes its symbol rarer).</summary>
    public static Frequency Boosted(Frequency frequency) => frequency < BoostedFrequency ? frequency : BoostedFrequency;

    /// <summary>Stacked cells of the multi-cell wild; read only from the entry at the wild's position.</summary>
    public int numOfWilds = 2;
    public Sprite? sprite;
    public Sprite[] spriteAnimation = [];
    /// <summary>Seconds each animation frame stays (a wait, despite the name).</summary>
    public float animatedFramesPerSecond;
    public IconType iconType;
    public Frequency frequency;
    /// <summary>Pays for runs of 2 to 5, as multiples of the bet per line (editor ranges 0-5, 0-50, 0-250, 0-1000).</summary>
    public float xTwo;
    public float xThree;
    public float xFour;
    public float xFive;
}

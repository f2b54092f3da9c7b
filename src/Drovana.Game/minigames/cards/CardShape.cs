using System.Numerics;
using Drovana.Engine;

namespace Drovana.Game.Minigames.Cards;

/// <summary>One named rectangle of a card atlas: texture coordinates on its texture, v = 0 at the bottom.</summary>
public sealed class CardShape
{
    /// <summary>The name the shape is found by.</summary>
    public string Id = "";

    /// <summary>The texture the rectangle lies on.</summary>
    public Sprite? Image;

    /// <summary>Lower-left texture coordinate.</summary>
    public Vector2 Min = Vector2.Zero;

    /// <summary>Upper-right texture coordinate.</summary>
    public Vector2 Max = Vector2.One;

    /// <summary>Upper left.</summary>
    public Vector2 UV0 => new(Min.X, Max.Y);

    /// <summary>Upper right.</summary>
    public Vector2 UV1 => new(Max.X, Max.Y);

    /// <summary>Lower right.</summary>
    public Vector2 UV2 => new(Max.X, Min.Y);

    /// <summary>Lower left.</summary>
    public Vector2 UV3 => new(Min.X, Min.Y);

    /// <summary>The texture coordinate at fractions (<paramref name="tu"/>, <paramref name="tv"/>) across the
    /// rectangle from its lower-left corner.</summary>
    public Vector2 UV(float tu, float tv) => new(Min.X + (Max.X - Min.X) * tu, Min.Y + (Max.Y - Min.Y) * tv);
}

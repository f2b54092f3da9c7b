using System.Numerics;

namespace Drovana.Engine;

/// <summary>Draws a sprite centred on its object, tinted by <see cref="Tint"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public override Material Material { get; set; } = new();

    /// <summary>Mirrors the sprite horizontally.</summary>
    public bool FlipX { get; set; }

    /// <summary>The colour the sprite is drawn with: the renderer's colour times the material's.</summary>
    public Color Tint => Color * Material.Color;

    /// <summary>World-space box around the sprite's quad (sprite size under the object's full transform); empty at the
    /// object's position when there is no sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var half = Sprite.Size * 0.5f;
            var m = Transform.LocalToWorld;
            Span<Vector3> corners = stackalloc Vector3[4];
            corners[0] = Vector3.Transform(new Vector3(-half.X, -half.Y, 0), m);
            corners[1] = Vector3.Transform(new Vector3(half.X, -half.Y, 0), m);
            corners[2] = Vector3.Transform(new Vector3(half.X, half.Y, 0), m);
            corners[3] = Vector3.Transform(new Vector3(-half.X, half.Y, 0), m);
            return Bounds.Around(corners);
        }
    }
}

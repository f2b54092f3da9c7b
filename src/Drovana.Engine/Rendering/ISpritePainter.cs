namespace Drovana.Engine;

/// <summary>Paints declared sprites for the desktop host's texture cache; it may be called from several threads at once.</summary>
public interface ISpritePainter
{
    /// <summary>RGBA pixels of the sprite's pixel size, 8 bits a channel, premultiplied by alpha, rows from the top.</summary>
    byte[] Paint(Sprite sprite);

    /// <summary>Paints the sprite's pixels (as <see cref="Paint(Sprite)"/> gives them) into the start of
    /// <paramref name="into"/>, which holds at least its width x height x 4 bytes.</summary>
    void Paint(Sprite sprite, Span<byte> into) => Paint(sprite).CopyTo(into);

    /// <summary>Paints the sprite and keeps it stored, handing no pixels back, so that a host that copies stored
    /// pixels at the upload holds none meanwhile; false when this painter keeps nothing and the sprite is to be
    /// painted with <see cref="Paint(Sprite)"/>.</summary>
    bool PaintStored(Sprite sprite) => false;

    /// <summary>Whether the sprite's pixels are kept ready to be copied (read back rather than painted), so that a
    /// host can copy them straight into its texture when it needs them instead of painting ahead.</summary>
    bool IsStored(Sprite sprite) => false;

    /// <summary>Copies a stored sprite's pixels (as <see cref="Paint"/> gives them) into the start of
    /// <paramref name="into"/>; false when they cannot be had, and the sprite is to be painted.</summary>
    bool CopyStored(Sprite sprite, Span<byte> into) => false;
}

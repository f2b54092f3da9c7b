namespace Drovana.Engine;

/// <summary>Paints declared sprites for the desktop host's texture cache; it may be called from several threads at once.</summary>
public interface ISpritePainter
{
    /// <summary>RGBA pixels of the sprite's pixel size, 8 bits a channel, premultiplied by alpha, rows from the top.</summary>
    byte[] Paint(Sprite sprite);
}

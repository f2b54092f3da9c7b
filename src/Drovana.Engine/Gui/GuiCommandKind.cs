namespace Drovana.Engine;

/// <summary>Which control produced a draw command.</summary>
public enum GuiCommandKind
{
    Label,
    Button,
    Box,
    Texture,
    SliderTrack,
    SliderThumb,
    Image,
    Text,
}

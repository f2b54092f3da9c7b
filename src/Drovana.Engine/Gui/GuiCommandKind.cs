namespace Drovana.Engine;

/// <summary>Which control produced a draw command (the first six come from the immediate-mode GUI).</summary>
public enum GuiCommandKind
{
    Label,
    Button,
    Box,
    Texture,
    SliderTrack,
    SliderThumb,

    /// <summary>A picture of the screen-space UI (images, buttons, drop-down boxes).</summary>
    Image,

    /// <summary>A text of the screen-space UI.</summary>
    Text,
}

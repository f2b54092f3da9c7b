namespace Drovana.Engine.Raylib;

/// <summary>What the app hands the desktop host to turn declarations into pictures, sounds and text: the painter of
/// every declared sprite, the synthesiser of every declared sound and the TTF file the texts are drawn in.</summary>
public sealed record HostArt(ISpritePainter Painter, ISoundSynthesizer Synthesizer, string FontFile);

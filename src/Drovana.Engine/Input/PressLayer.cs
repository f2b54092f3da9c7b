namespace Drovana.Engine;

/// <summary>
/// The layers a pointer press can belong to, from the bottom up. A press belongs to exactly one: the topmost layer
/// with something under the pointer that takes presses (see <see cref="InputState.PressLayer"/>).
/// </summary>
public enum PressLayer
{
    /// <summary>Nothing above the world lay under the pointer: the press is for the world's ray users.</summary>
    World,

    /// <summary>A control of the immediate-mode GUI (a button or a slider) lay under the pointer.</summary>
    Gui,

    /// <summary>A press target of a screen-space UI canvas lay under the pointer.</summary>
    Ui,
}

namespace Drovana.Engine;

/// <summary>An element that reacts to a press released inside it: a button or a drop-down.</summary>
public abstract class UiSelectable : UiElement
{
    protected UiSelectable() => RaycastTarget = true;

    /// <summary>When false the element shows its disabled look and presses on it do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer went down on it and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A press and release inside the element.</summary>
    internal abstract void Click();
}

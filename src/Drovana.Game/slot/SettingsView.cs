using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>The settings panel's face: the slider fills and the turbo switch show the controller's settings, the
/// fullscreen switch the display's mode, every frame the panel is open, whatever changed them.</summary>
public sealed class SettingsView : Component
{
    public VantorSlots? slots;
    public UiImage? musicFill;
    public UiImage? soundFill;
    public UiButton? turboSwitch;
    public UiButton? fullscreenSwitch;
    /// <summary>The switches' faces: 0 off, 1 on.</summary>
    public Sprite[] switchFaces = [];

    protected override void Update()
    {
        if (slots is null || switchFaces.Length < 2) return;
        var settings = slots.settings;
        if (musicFill is not null) musicFill.FillAmount = settings.MusicVolume;
        if (soundFill is not null) soundFill.FillAmount = settings.SoundVolume;
        if (turboSwitch is not null) turboSwitch.Sprite = switchFaces[settings.Turbo ? 1 : 0];
        if (fullscreenSwitch is not null) fullscreenSwitch.Sprite = switchFaces[World.Services.Display.Fullscreen ? 1 : 0];
    }
}

/*
 * Runs the demo scene from three callbacks: Start sets up the button and launches a first spin,
 * Update keeps the idle motion going and OnGui draws the button. Space and the button both go
 * through Press, which starts the Spin routine unless one is still running. The routine spreads
 * its work over frames by yielding, and it alone changes the coin count.
 */
using System.Collections;
using System.Numerics;
using Drovana.Art;
using Drovana.Engine;

namespace Drovana.App.Demo;

/// <summary>The demo's behaviour: a SPIN button that runs a routine turning the gems one after another and counting
/// coins up; the star and the crystal turn and the bonus clock fills all the time.</summary>
public sealed class DemoController : Component
{
    /// <summary>
    /// The scene's parts are assigned from outside; those left null are skipped, and an empty gem
    /// list goes straight to the coins.
    /// </summary>
    public Transform[] gems = Array.Empty<Transform>();
    public Transform? star;
    public BitmapText? counter;
    public Sprite? buttonBackground;
    public Transform? crystal;
    public UiImage? clock;
    public AudioSource? sound;

    private int _coins = 1000;
    private Routine? _spin;
    private GuiStyle? _buttonStyle;

    protected override void Start()
    {
        _buttonStyle = new GuiStyle(World.Gui.Skin.Button) { Background = buttonBackground, FontSize = 30, TextColor = Color.FromBytes(0xFF, 0xE9, 0xA6) };
        ShowCoins();
        _spin = StartRoutine(Spin());
    }

    protected override void Update()
    {
        if (star is not null) star.Rotate(new Vector3(0, 0, -45f * Time.DeltaTime));
        if (crystal is not null) crystal.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
        // Fills once every 6 seconds and starts over: at 9 seconds the amount is 0.5.
        if (clock is not null) clock.FillAmount = (float)(Time.Time / 6 % 1);
        if (Input.GetKeyDown(Key.Space)) Press();
    }

    protected override void OnGui()
    {
        var gui = World.Gui;
        // Maps a 480 × 800 layout onto the screen, so the button's rectangle below is in those
        // units at any window size.
        gui.Scale = new Vector2(World.Screen.Width / 480f, World.Screen.Height / 800f);
        if (gui.Button(new Rect(120, 640, 240, 80), "SPIN", _buttonStyle)) Press();
    }

    private void Press()
    {
        // Matches only a routine that exists and is unfinished. Without this check two spins would
        // run at once, both turning the gems and changing _coins.
        if (_spin is { IsDone: false }) return;
        sound?.PlayOneShot(Sounds.Get("click"));
        _spin = StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        Log.Info("demo: spin");
        foreach (var gem in gems)
        {
            for (float t = 0; t < 0.3f; t += Time.DeltaTime)
            {
                // One full cosine period in 0.3 s fakes a turn by scaling the width: 1 at the
                // start, -1 (mirrored) at 0.15 s, then back towards 1.
                gem.LocalScale = new Vector3(MathF.Cos(t / 0.3f * MathF.PI * 2), 1, 1);
                yield return null;
            }
            // The last frame rarely falls exactly on 0.3 s, so the scale is set back to full here.
            gem.LocalScale = Vector3.One;
            sound?.PlayOneShot(Sounds.Get("reel-stop"));
            yield return Wait.Seconds(0.05f);
        }
        int target = _coins + 250;
        while (_coins < target)
        {
            // Adds 5 per frame, so 250 coins take 50 frames whatever the frame rate; Min keeps the
            // count from passing the target.
            _coins = Math.Min(target, _coins + 5);
            // True on every fifth step, so counting from 1000 to 1250 plays the sound ten times.
            if (_coins % 25 == 0) sound?.PlayOneShot(Sounds.Get("coin"), 0.5f);
            ShowCoins();
            yield return null;
        }
        sound?.PlayOneShot(Sounds.Get("chime"));
    }

    private void ShowCoins()
    {
        if (counter is not null) counter.Text = $"Coins <color=#FFE9A6><size=8>{_coins}</size></color>";
    }
}

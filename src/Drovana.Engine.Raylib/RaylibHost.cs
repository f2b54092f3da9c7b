using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Drovana.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable window titled "Drovana Slots" (480 wide at the start scene camera's aspect to begin
/// with) running the world at 60 frames a second. Each frame it reads focus and input, steps the world by the frame
/// time, then draws the layers of <see cref="Gui"/> (world, GUI pass, world above the GUI, screen-space UI) into the
/// game view, letterboxed to the main camera's aspect with black bars. Escape is the game's back key and never closes
/// the window; the close button, the game's quit request and SIGTERM, SIGHUP or SIGINT run the quit hooks and end the
/// loop. Losing focus or being minimised pauses the world.
/// </summary>
public sealed class RaylibHost
{
    public const string Title = "Drovana Slots";
    public const int ReferenceWidth = 480;
    public const int ReferenceHeight = 800;
    private const int FontSize = 96;
    private const float FixedFrameTime = 1f / 60f;
    private const float MaxFrameTime = 0.1f;

    private readonly World _world;
    private readonly HostOptions _options;
    private readonly HostArt _art;
    private readonly Log _log;
    private bool? _active;
    private bool _fullscreen;

    public RaylibHost(World world, HostOptions options, HostArt art)
    {
        _world = world;
        _options = options;
        _art = art;
        _log = world.Log;
    }

    /// <summary>Opens the window and runs until it closes (or the frame count is reached); returns the exit code.</summary>
    public int Run(string startScene)
    {
        using var signals = new QuitSignals();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(ReferenceWidth, ReferenceHeight, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("drovana: cannot open a window (is a display available?)");
            return 1;
        }
        try
        {
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(60);
            if (_options.Fullscreen) ToggleBorderlessWindowed();
            _fullscreen = _options.Fullscreen;
            return RunOpen(startScene, signals);
        }
        finally
        {
            CloseWindow();
        }
    }

    private int RunOpen(string startScene, QuitSignals signals)
    {
        using var audio = OpenAudio();
        using var textures = new TextureCache(_art.Painter, _world.Assets, _log);
        using var font = GlyphFont.Load(_art.FontFile, FontSize);
        var text = new TextDrawer();
        var worldRenderer = new WorldRenderer(_world.Assets, textures, font, text);
        var guiRenderer = new GuiRenderer(textures, font, text);
        var input = new DesktopInput();

        var view = UpdateView();
        _world.LoadSceneNow(startScene);
        FitWindowToCamera();
        PrepareDeclared(textures, audio);
        string paintedFor = _world.ActiveScene;

        for (int frame = 1; ; frame++)
        {
            if (WindowShouldClose() || QuitRequested())
            {
                _world.Quit();
                return 0;
            }
            if (signals.Received)
            {
                _log.Info($"quit on {signals.Name}");
                _world.Quit();
                return signals.ExitCode;
            }
            TrackFocus();
            input.Poll(_world.Input, view);
            _world.Step(_options.Frames is null ? Math.Min(GetFrameTime(), MaxFrameTime) : FixedFrameTime);
            audio?.Tick();
            FollowDisplay();
            if (!ReferenceEquals(paintedFor, _world.ActiveScene))
            {
                // A new scene declares its sprites and sounds as it builds: make them together rather than one by one
                // as they are drawn or played.
                paintedFor = _world.ActiveScene;
                PrepareDeclared(textures, audio);
            }

            view = UpdateView();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            BeginView(view);
            worldRenderer.Draw(_world, aboveGui: false);
            guiRenderer.DrawGui(_world.Gui, view);
            worldRenderer.Draw(_world, aboveGui: true);
            guiRenderer.DrawUi(_world.Gui, view);
            EndView();
            if (frame == _options.Frames)
            {
                bool saved = _options.ScreenshotPath is not { } path || SaveScreenshot(path);
                EndDrawing();
                _world.Quit();
                return saved ? 0 : 1;
            }
            EndDrawing();
        }
    }

    private void PrepareDeclared(TextureCache textures, RaylibAudio? audio)
    {
        textures.PaintDeclared();
        audio?.LoadDeclared(_world.Assets.Sounds);
    }

    /// <summary>Gives the window the start scene camera's own aspect at the reference width, so the game fills it
    /// without bars until the player resizes it.</summary>
    private void FitWindowToCamera()
    {
        if (_options.Fullscreen || Camera.Main(_world)?.Aspect is not (> 0 and < float.PositiveInfinity and var aspect)) return;
        SetWindowSize(ReferenceWidth, (int)MathF.Round(ReferenceWidth / aspect));
    }

    /// <summary>Sizes the game view for this frame and tells the world its pixel size.</summary>
    private Rect UpdateView()
    {
        float aspect = Camera.Main(_world)?.Aspect ?? (float)ReferenceWidth / ReferenceHeight;
        var view = Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), aspect);
        _world.Screen.Width = (int)view.Width;
        _world.Screen.Height = (int)view.Height;
        return view;
    }

    private static void BeginView(Rect view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)view.X, GetRenderHeight() - (int)(view.Y + view.Height), (int)view.Width, (int)view.Height);
        BeginScissorMode((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    private static void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        EndScissorMode();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
    }

    /// <summary>Switches between the window and borderless fullscreen when the game's wish changed.</summary>
    private void FollowDisplay()
    {
        if (_world.Services.Display.Fullscreen == _fullscreen) return;
        _fullscreen = !_fullscreen;
        ToggleBorderlessWindowed();
        _log.Info(_fullscreen ? "fullscreen" : "windowed");
    }

    private bool QuitRequested() => _world.Services.App is DesktopAppLifetime { QuitRequested: true };

    /// <summary>Pauses the world when the window loses focus or is minimised and resumes it when it comes back;
    /// a window that never had focus (as under a bare X server) is not paused.</summary>
    private void TrackFocus()
    {
        bool active = IsWindowFocused() && !IsWindowMinimized();
        if (_active is null)
        {
            if (active) _active = true;
            return;
        }
        if (active == _active) return;
        _active = active;
        _world.Pause(!active);
    }

    private RaylibAudio? OpenAudio()
    {
        // Raylib and the sound libraries under it would print their own errors; the log line below is the one
        // that counts.
        SetTraceLogLevel(TraceLogLevel.None);
        using (NativeStderr.Silence()) InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (!IsAudioDeviceReady())
        {
            _log.Warn("audio: no sound device, running silent");
            return null;
        }
        var audio = new RaylibAudio(_art.Synthesizer);
        _world.Audio.Output = audio;
        return audio;
    }

    private bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (ExportImage(image, full))
            {
                _log.Info($"screenshot saved to {full}");
                return true;
            }
            _log.Error($"cannot save the screenshot to {full}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

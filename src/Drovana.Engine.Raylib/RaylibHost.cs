using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Drovana.Engine.Raylib;

/// <summary>
/// The desktop host: a resizable window titled with the product's name (at its reference width and the start scene
/// camera's aspect to begin with) running the world at 60 frames a second. Each frame it reads focus and input, steps the world by the frame
/// time, then draws the layers of <see cref="Gui"/> (world, GUI pass, world above the GUI, screen-space UI) into the
/// game view, which fills the window from 9:16 to 21:9 (see <see cref="HouseAdLayout.GameView"/>); the scenes' cameras
/// show more of the world on a window of another shape than they were laid out for. Escape is the game's back key and never closes
/// the window; the close button, the game's quit request and SIGTERM, SIGHUP or SIGINT run the quit hooks and end the
/// loop. Losing focus or being minimised pauses the world.
/// <para>A scene's declared art is painted when it loads; art declared later (a loading screen declares the scene
/// it leads to) is painted on worker threads while frames go on, and <see cref="Assets.Preparing"/> says so. The
/// house ads are drawn over the game: the banner in a band of its own below the game view, a full-screen ad over
/// the whole window, during which the world is paused and not stepped and the pointer and Escape belong to the ad.
/// The first frame of every scene is logged with the time since the process started.</para>
/// </summary>
public sealed class RaylibHost
{
    private const int FontSize = 96;
    private const float FixedFrameTime = 1f / 60f;
    private const float MaxFrameTime = 0.1f;

    private readonly World _world;
    private readonly HostOptions _options;
    private readonly HostArt _art;
    private readonly Log _log;
    private readonly HouseAdScreen? _ads;
    private bool? _active;
    private bool _fullscreen;
    private bool _paused;
    private bool _pausedForAd;
    private TextureCache? _textures;
    private Task<GlyphFont.Rasterized>? _font;

    public RaylibHost(World world, HostOptions options, HostArt art, HouseAdScreen? ads = null)
    {
        _world = world;
        _options = options;
        _art = art;
        _ads = ads;
        _log = world.Log;
    }

    /// <summary>
    /// Opens the <paramref name="product"/>'s window and runs until it closes (or the frame count is reached); returns the exit code. Opening the
    /// window takes the longest of the start, so everything that needs no window is done on worker threads meanwhile:
    /// <paramref name="build"/> makes the host (the world and its services), the start scene is built (for the view of
    /// the window as it first opens) and its art painted, and the font is rasterised. The world is not touched on
    /// this thread until then.
    /// </summary>
    public static int Run(ProductIdentity product, Func<RaylibHost> build, string startScene)
    {
        using var signals = new QuitSignals();
        var prepared = Task.Run(() =>
        {
            var host = build();
            host.Prepare(startScene, product);
            return host;
        });

        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: what is drawn is textured quads whose edges the painted art smooths already, and with a
        // software GL the multisampled buffers of a large window would cost more memory than all the scene's art.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(product.ReferenceWidth, product.ReferenceHeight, product.Name);
        RaylibHost? started = null;
        try
        {
            started = prepared.GetAwaiter().GetResult();
            if (!IsWindowReady())
            {
                Console.Error.WriteLine("drovana: cannot open a window (is a display available?)");
                return 1;
            }
            return started.RunOpen(signals, product.ReferenceWidth);
        }
        finally
        {
            started?._textures?.Dispose();
            CloseWindow();
        }
    }

    /// <summary>The start's work that needs no window: the start scene at the reference size, its art begun, the font.</summary>
    private void Prepare(string startScene, ProductIdentity product)
    {
        _font = Task.Run(() => GlyphFont.Rasterize(_art.FontFile, FontSize));
        _world.Screen.Width = product.ReferenceWidth;
        _world.Screen.Height = product.ReferenceHeight;
        _world.LoadSceneNow(startScene);
        _textures = new TextureCache(_art.Painter, _world.Assets, _log);
        _textures.BeginPainting();
    }

    private int RunOpen(QuitSignals signals, int referenceWidth)
    {
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        if (_options.Fullscreen) ToggleBorderlessWindowed();
        _fullscreen = _options.Fullscreen;
        var textures = _textures!;
        using var audio = OpenAudio();
        using var font = GlyphFont.Load(_font!.GetAwaiter().GetResult());
        var text = new TextDrawer();
        var worldRenderer = new WorldRenderer(_world.Assets, textures, font, text);
        var guiRenderer = new GuiRenderer(textures, font, text);
        var adRenderer = _ads is null ? null : new HouseAdRenderer(_ads, _world.Assets, textures, font, text);
        var input = new DesktopInput();

        FitWindowToCamera(referenceWidth);
        var view = UpdateView();
        PrepareDeclared(textures, audio);
        string paintedFor = _world.ActiveScene;
        string? firstFrameLogged = null;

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
            float frameTime = _options.Frames is null ? Math.Min(GetFrameTime(), MaxFrameTime) : FixedFrameTime;
            if (_ads?.FullScreen is not null)
            {
                WatchAd(frameTime);
            }
            else
            {
                _ads?.Tick(frameTime);
                input.Poll(_world.Input, view);
                _world.Step(frameTime);
                if (_ads?.FullScreen is not null) LeaveInputToAd();
            }
            TrackPause();
            audio?.Tick();
            FollowDisplay();
            if (!ReferenceEquals(paintedFor, _world.ActiveScene))
            {
                // A new scene declares its sprites and sounds as it builds: make them together rather than one by one
                // as they are drawn or played.
                paintedFor = _world.ActiveScene;
                textures.ReleaseOutsideScene();
                PrepareDeclared(textures, audio);
            }
            _world.Assets.Preparing = textures.PaintInBackground();

            view = UpdateView();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            BeginView(view);
            worldRenderer.Draw(_world, aboveGui: false);
            guiRenderer.DrawGui(_world.Gui, view);
            worldRenderer.Draw(_world, aboveGui: true);
            guiRenderer.DrawUi(_world.Gui, view);
            EndView();
            adRenderer?.Draw(GetScreenWidth(), GetScreenHeight());
            if (frame == _options.Frames)
            {
                bool saved = _options.ScreenshotPath is not { } path || SaveScreenshot(path);
                EndDrawing();
                _world.Quit();
                return saved ? 0 : 1;
            }
            EndDrawing();
            adRenderer?.DeclareArt();
            if (!ReferenceEquals(firstFrameLogged, _world.ActiveScene))
            {
                firstFrameLogged = _world.ActiveScene;
                var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                _log.Info($"frame: first of {firstFrameLogged} drawn {since.TotalMilliseconds:0} ms after launch");
            }
        }
    }

    /// <summary>A frame of a full-screen ad: its clock runs, and a click on its close button or the interstitial's
    /// PLAY ON (or Escape or Enter), once the close button shows, closes it. The world stands still meanwhile.</summary>
    private void WatchAd(float frameTime)
    {
        var ads = _ads!;
        ads.Tick(frameTime);
        var poster = HouseAdLayout.Poster(GetScreenWidth(), GetScreenHeight());
        var at = GetMousePosition();
        bool clicked = IsMouseButtonPressed(MouseButton.Left)
            && (HouseAdLayout.CloseButton(poster).Contains(at) || (ads.FullScreen == AdKind.Interstitial && HouseAdLayout.PlayOn(poster).Contains(at)));
        if (clicked || IsKeyPressed(KeyboardKey.Escape) || IsKeyPressed(KeyboardKey.Enter)) ads.Close();
    }

    /// <summary>An ad came up during the frame: a press under way ends, as when another app takes the screen.</summary>
    private void LeaveInputToAd()
    {
        var pointer = _world.Input.MousePosition;
        for (int b = 0; b < 3; b++)
            if (_world.Input.GetMouseButton(b)) _world.Input.ReleasePointer(pointer, b);
        _world.Input.SetTouches(Array.Empty<Touch>());
    }

    private void PrepareDeclared(TextureCache textures, RaylibAudio? audio)
    {
        textures.PaintDeclared();
        audio?.LoadDeclared(_world.Assets.Sounds);
    }

    /// <summary>Gives the window the size asked for, else the start scene camera's own aspect at the reference width.</summary>
    private void FitWindowToCamera(int referenceWidth)
    {
        if (_options.Fullscreen) return;
        if (_options.Size is var (width, height))
        {
            ResizeCentred(width, height);
            return;
        }
        if (Camera.Main(_world)?.Aspect is not (> 0 and < float.PositiveInfinity and var aspect)) return;
        ResizeCentred(referenceWidth, (int)MathF.Round(referenceWidth / aspect));
    }

    /// <summary>Resizes the window and centres it again on its monitor: the window opened centred at the reference
    /// size, and a larger one left where it was would hang off the screen's right and bottom edges.</summary>
    private void ResizeCentred(int width, int height)
    {
        SetWindowSize(width, height);
        int monitor = GetCurrentMonitor();
        int screenWidth = GetMonitorWidth(monitor), screenHeight = GetMonitorHeight(monitor);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = GetMonitorPosition(monitor);
            SetWindowPosition((int)origin.X + Math.Max(0, (screenWidth - width) / 2), (int)origin.Y + Math.Max(0, (screenHeight - height) / 2));
        }
        var at = GetWindowPosition();
        _log.Info($"window: {width} x {height} at {at.X:0},{at.Y:0} on a monitor of {screenWidth} x {screenHeight}");
    }


    /// <summary>Sizes the game view for this frame (above the banner's band while the banner shows) and tells the
    /// world its pixel size.</summary>
    private Rect UpdateView()
    {
        var view = HouseAdLayout.GameView(GetScreenWidth(), GetScreenHeight(), _ads is { BannerShown: true });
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

    /// <summary>Pauses the world when the window loses focus or is minimised, or while a full-screen ad shows, and
    /// resumes it when all are over; a window that never had focus (as under a bare X server) is not paused for it.</summary>
    private void TrackPause()
    {
        bool focused = IsWindowFocused() && !IsWindowMinimized();
        if (_active is null)
        {
            if (focused) _active = true;
        }
        else
        {
            _active = focused;
        }
        bool forAd = _active != false && _ads?.FullScreen is not null;
        bool paused = _active == false || forAd;
        if (paused == _paused && forAd == _pausedForAd) return;
        _paused = paused;
        _pausedForAd = forAd;
        _world.Pause(paused, forAd);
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

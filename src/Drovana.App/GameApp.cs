using Drovana.Art;
using Drovana.Engine;
using Drovana.Engine.Jitter;
using Drovana.Engine.Raylib;
using Drovana.Game.Profile;
using Drovana.Game.Scenes;
using Drovana.Game.Slot.Machines;

namespace Drovana.App;

/// <summary>Plays the game in a window: resolves the data directory, builds the world and hands it, with the art
/// that paints and synthesises its declarations, to the desktop host.</summary>
public static class GameApp
{
    public const string LogFileName = "drovana.log";

    public static int Run(AppOptions options)
    {
        DataDirectory data;
        try
        {
            data = DataDirectory.Open(options.DataDirectory, DrovanaProduct.Identity);
        }
        catch (DataDirectoryException e)
        {
            Console.Error.WriteLine($"drovana: {e.Message}");
            return 2;
        }

        using (data)
        using (var file = new LogFile(Path.Combine(data.Path, LogFileName)))
        {
            var log = new Log(Console.Out, file);
            SettingsStore store, records;
            try
            {
                store = new SettingsStore(data.SettingsFile, log);
                records = new SettingsStore(data.RecordsFile, log);
                // The board itself is read with the services; a file of it there but unreadable stops the start here,
                // by the same rule as the settings and the records.
                DesktopLeaderboard.CheckReadable(data.Path);
            }
            catch (SettingsStoreException e)
            {
                Console.Error.WriteLine($"drovana: {e.Message}");
                return 2;
            }
            // The data directory's machines are scenes too, so a scene asked for is known only after they are read.
            var fromFiles = GameScenes.FromFiles(data.Path, log);
            var scenes = new SceneRegistry();
            GameScenes.Register(scenes, fromFiles);
            if (options.Scene is { } requested && !scenes.Contains(requested))
            {
                Console.Error.WriteLine($"drovana: no scene named {requested}; known scenes: {string.Join(", ", scenes.Names)}");
                return 2;
            }
            // The world and its services are made on a worker thread while the window opens.
            PaintedArtCache? painted = null;
            RaylibHost Build()
            {
                ulong seed = options.Seed ?? SharedRandom.SeedFromClock();
                var server = ServerSettings.Load(Path.Combine(data.Path, ServerSettings.FileName), DrovanaProduct.Identity, log);
                if (options.Server is { } serverHost)
                {
                    server = server with { Host = serverHost };
                    log.Info($"server: {serverHost} from the command line");
                }
                var adScreen = new HouseAdScreen(log, server.InterstitialCap);
                var dice = new DeferredDiceRoller(() => new JitterDiceRoller(seed, log));
                bool fullscreen = options.Fullscreen ?? GameSettings.Load(store, log).Fullscreen;
                var services = DesktopServices.Create(log, data.Path, dice, adScreen, server, records, fullscreen);
                var world = new World(store, services, log, seed);
                GameScenes.Register(world.Scenes, fromFiles);
                var art = new ArtBook(log);
                // The art code's build identifies its pictures: a new build paints afresh.
                painted = new PaintedArtCache(art, data.Path, typeof(ArtBook).Assembly.ManifestModule.ModuleVersionId.ToString(), log);
                return new RaylibHost(world, new HostOptions
                {
                    Fullscreen = fullscreen,
                    Frames = options.Frames,
                    Size = options.Size,
                    ScreenshotPath = options.Screenshot,
                }, new HostArt(painted, new SoundBook(log), Path.Combine(art.Fonts.Directory ?? "", ArtFonts.BoldFile)), adScreen);
            }
            int code = RaylibHost.Run(DrovanaProduct.Identity, Build, options.Scene ?? GameScenes.FirstScene);
            painted?.Save();
            painted?.Dispose();
            return code;
        }
    }
}

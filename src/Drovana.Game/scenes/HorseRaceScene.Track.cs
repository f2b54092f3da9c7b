using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Minigames.HorseRace;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Scenes;

public sealed partial class HorseRaceScene
{
    /// <summary>The top lane's middle and the step down to the next; lower lanes stand nearer the camera.</summary>
    private const float FirstLaneY = -1.05f;
    private const float LaneStep = 1.02f;

    /// <summary>Pictures a second of the running cycle at an animation speed of 1 (a speed of 3 is half of it).</summary>
    private const float RunFramesPerSecond = 10f;
    private const int RunFrames = 8;

    /// <summary>The sky behind everything, fitted to the screen and carried with the camera; the far hills and the
    /// grove scroll at a fifth and a half of the track's pace.</summary>
    private void BuildSky()
    {
        var sky = Picture("Background", Art("sky", 480, 800, 45f), new Vector3(0, 0, 40), _camera.Transform, order: -10);
        sky.SceneObject.AddComponent<FitToCamera>().BgSprite = sky;
        Layer("Far Hills", "hills", 2048, 480, 96f, 0.2f, 1, y: 2.3f, order: -6);
        Layer("Grove", "grove", 2048, 420, 100f, 0.5f, 2, y: 1.55f, order: -5);
    }

    private void Layer(string name, string art, int width, int height, float pixelsPerUnit, float factor, int tiles, float y, int order)
    {
        var layer = _world.CreateObject(name);
        var sprite = Art(art, width, height, pixelsPerUnit);
        float left = CameraWaitsAt - ViewHalfHeight * 480f / 800f;
        layer.Transform.Position = new Vector3(left, y, 20 - order);
        var parallax = layer.AddComponent<Parallax>();
        parallax.Camera = _camera;
        parallax.Factor = factor;
        for (int i = 0; i < tiles; i++)
            Picture(name + " " + i, sprite, new Vector3(sprite.Size.X * (i + 0.5f), 0, 0), layer.Transform, order);
        // A tile before the first, for a screen wider than the phone the scene was laid out for.
        Picture(name + " Lead-in", sprite, new Vector3(-sprite.Size.X / 2, 0, 0), layer.Transform, order);
    }

    /// <summary>Where the turf begins, left of the camera's first view; the horses stop at the track's width from
    /// x = 0, out of view past the finish.</summary>
    private const float TrackStartsAt = -2.5f;

    /// <summary>The turf pieces (the track lays them end to end), the chalk start line and the chequered finish under
    /// its banner.</summary>
    private void BuildTrack()
    {
        var track = _world.CreateObject("Track");
        track.Transform.Position = new Vector3(TrackStartsAt, 0, 2);
        track.AddComponent<TrackManager>();
        var turf = Art("turf", (int)(Course.PieceWidth * 100), 910);
        for (int i = 0; i < Course.PieceCount; i++)
            Picture("Track Piece " + i, turf, i == 0 ? new Vector3(Course.PieceWidth / 2, -3.95f, 0) : Vector3.Zero, track.Transform);

        // Turf before the track, which a screen wider than the phone shows left of the start.
        for (int i = 1; i <= 2; i++)
            Picture("Track Lead-in " + i, turf, new Vector3(TrackStartsAt - (i - 0.5f) * Course.PieceWidth, -3.95f, 2), null);

        var start = Picture("Start Line", Art("startline", 150, 760), new Vector3(Course.StartLine, -3.45f, 1f));
        start.SceneObject.Tag = "StartLine";
        var finish = Picture("Finish Line", Art("finishline", 190, 900), new Vector3(Course.FinishLine, -2.95f, 1f));
        finish.SceneObject.Tag = "FinishLine";
    }

    private Horse[] BuildHorses()
    {
        var herd = _world.CreateObject("Horses");
        var horses = new Horse[Runners.Length];
        for (int i = 0; i < Runners.Length; i++)
        {
            var (art, name, bar, _) = Runners[i];
            var o = _world.CreateObject("Horse " + name, herd.Transform);
            o.Transform.Position = new Vector3(Course.Gate, FirstLaneY - i * LaneStep, -0.05f * i);
            o.AddComponent<SpriteRenderer>();
            var run = o.AddComponent<Animator>();
            run.Frames = Enumerable.Range(0, RunFrames).Select(f => Art($"horse/{art}/{f}", 352, 224, 160f)).ToArray();
            run.FramesPerSecond = RunFramesPerSecond;
            run.Speed = 0;
            var horse = o.AddComponent<Horse>();
            horse.Name = name;
            horse.MinimapColor = bar;
            horse.collisionSphere = new Sphere2(Vector2.Zero, Course.BodyRadius);
            horse.trackManager = _world.FindComponent<TrackManager>();
            horses[i] = horse;
        }
        return horses;
    }

    /// <summary>The race controller, after the horses so that it places them on the frame they reach the line.</summary>
    private void BuildGame(Horse[] horses)
    {
        var o = _world.CreateObject("Game");
        _game = o.AddComponent<RaceGame>();
        _game.HorsesInfo = horses.Select(h => new RaceGame.HorseInfo(h)).ToArray();
        foreach (var horse in horses) horse.game = _game;
        _game.CameraFollowerScript = _follower;
        _game.StartRaceAudio = Sound(o, _world.Assets.DeclareSound("race-bugle", 1.6f), 0.8f);
        _game.HorsesNoiseAudio = Sound(o, _world.Assets.DeclareSound("hoofbeats", 2f), 0.55f, loop: true);
        _game.EndRaceAudio = Sound(o, _world.Assets.DeclareSound("win-fanfare", 1.8f), 0.85f);
        _game.MinimapBox = new GuiStyle("minimapbox") { Background = Art("minimap", 952, 120) };
        _game.MinimapItem = new GuiStyle("minimapitem") { Background = Art("marker", 32, 32) };

        var mark = _world.CreateObject("Your Horse", o.Transform);
        var text = mark.AddComponent<BitmapText>();
        text.Text = "YOU\n↓";
        text.FontSize = 14;
        text.CharacterSize = 0.05f;
        text.Color = new Color(1f, 0.86f, 0.3f);
        text.SortingOrder = 20;
        mark.SetActive(false);
        _game.playerMarker = mark;
    }
}

/*
 * Plays whole horse races in the headless host, frame by frame, and checks what the player sees
 * and is paid. A typical test opens a RaceVisit, picks a horse by key with Choose, steps until a
 * race event has happened and then reads the scene's objects. Tests that need the horse of a given
 * place ask KernelPlaces, which runs the race kernel on the same seed; that forecast holds only
 * for a choice made on the scene's first frame. The prize goes into the static BetScore, so the
 * class shares a test collection with RaceTripTests.
 */
using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.HorseRace;
using Drovana.Game.Tests.Flow;
using RaceGame = Drovana.Game.Minigames.HorseRace.Game;

namespace Drovana.Game.Tests.HorseRace;

/// <summary>The race scene played through the headless host: the prize writes into <see cref="BetScore"/>.</summary>
[Collection(nameof(HandOffHolders))]
public class HorseRaceSceneTests
{
    /// <summary>
    /// Scene and kernel must draw the same random numbers in the same order, so a draw added to one
    /// alone can change the places and fail this test. Odds measured on the kernel speak for the
    /// played race only while this holds.
    /// </summary>
    [Theory]
    [InlineData(3UL)]
    [InlineData(17UL)]
    [InlineData(40UL)]
    public void The_scene_places_its_horses_exactly_as_the_race_kernel_does_for_the_same_seed(ulong seed)
    {
        using var visit = new RaceVisit(seed);
        visit.Choose(2);
        visit.StepUntil(() => visit.Placed == 6);

        Assert.Equal(visit.KernelPlaces(), visit.Horses.Select(h => h.Place));
        Assert.Equal(0, visit.Game.World.FaultCount);
    }

    /// <summary>
    /// The prize is the stake of 1000 times the place's multiplier: 10, 5 and 2 for the first
    /// three, then 1, so the fourth and sixth horses bring the stake back.
    /// </summary>
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(2, 5000)]
    [InlineData(3, 2000)]
    [InlineData(4, 1000)]
    [InlineData(6, 1000)]
    public void The_chosen_horse_pays_by_its_place_and_its_result_line_is_lime(int place, float prize)
    {
        using var visit = new RaceVisit(5);
        // KernelPlaces holds a place per horse, so the index of the wanted place is the horse to
        // back. With places 3, 1, 2, 6, 5, 4 and place 1 that is horse 1.
        int chosen = Array.IndexOf(visit.KernelPlaces(), place);
        // Both fields are static and may hold values from an earlier test. With isBetGame true,
        // places four to six would pay 0 instead of 1000.
        BetScore.coins = 0;
        BetScore.isBetGame = false;
        visit.Choose(chosen);
        var horse = visit.Horses[chosen];
        var race = visit.Race;

        Assert.False(race.ButtonHorseOff!.ActiveSelf);
        Assert.True(race.Horse!.ActiveSelf);
        visit.StepUntil(() => horse.Place != Horse.NoPlace);

        Assert.Equal(place, horse.Place);
        Assert.Equal(prize, BetScore.coins);
        Assert.Contains("horse race prize " + prize.ToString(CultureInfo.InvariantCulture), visit.Game.Log.Lines);
        string line = place.ToString(CultureInfo.InvariantCulture) + RaceGame.getOrdinalSuffix(place) + " " + horse.Name;
        // FinishText is indexed by place minus one, so entries 0 to 5 are the result lines and
        // entry 6 is the prize line.
        Assert.Equal("<color=lime>" + line + "</color>", race.FinishText[place - 1]!.Text);
        Assert.Equal(prize.ToString(CultureInfo.InvariantCulture) + " COINS ", race.FinishText[6]!.Text);
        visit.StepUntil(() => race.buttoncollect!.ActiveSelf);
        // Every other line is plain, and collecting (Enter) loads the slot scene with the prize in the holder.
        var others = visit.Horses.Where(h => h != horse && h.Place != Horse.NoPlace).ToArray();
        // Horses without a place are left out, since the sixth may still be running and has no
        // line to index.
        Assert.All(others, h => Assert.Equal(h.Place + RaceGame.getOrdinalSuffix(h.Place) + " " + h.Name, race.FinishText[h.Place - 1]!.Text));
        visit.Host.PressKey(Key.Enter);
        Assert.Equal("MoonGrove", visit.Game.World.ActiveScene);
        Assert.Equal(prize, BetScore.coins);
    }

    [Fact]
    public void The_chosen_horse_is_marked_on_the_track_and_named_under_it_and_the_choice_says_the_race_is_free()
    {
        using var visit = new RaceVisit(9);
        var race = visit.Race;
        string keys = visit.Game.World.Objects.Single(o => o.Name == "Choice Keys").GetComponent<UiText>()!.Text;
        Assert.Contains("free", keys);
        Assert.DoesNotContain("stake", keys);
        Assert.False(race.playerMarker!.ActiveSelf);

        visit.Choose(2);
        Assert.True(race.playerMarker.ActiveInHierarchy);
        // As a child of the horse's transform, the marker is carried along as the horse runs.
        Assert.Same(visit.Horses[2].Transform, race.playerMarker.Transform.Parent);
        Assert.StartsWith("Your horse: " + visit.Horses[2].Name + "\n1st 10000", race.Horse!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_results_and_collect_show_three_seconds_after_the_fifth_horse_and_a_second_choice_changes_nothing()
    {
        using var visit = new RaceVisit(9);
        var race = visit.Race;
        visit.Choose(0);
        visit.Host.PressKey(Key.Digit2);
        Assert.Same(visit.Horses[0], race.playerHorse);

        visit.StepUntil(() => visit.Placed >= 1);
        // The first crossing already sets IsEnded and shows TextOn, while the results wait for the
        // fifth horse.
        Assert.True(race.TextOn!.ActiveSelf && race.IsEnded);
        visit.StepUntil(() => visit.Placed >= 5);
        float fifth = (float)visit.Game.World.Time.Time;
        visit.StepUntil(() => race.youWinText!.ActiveSelf);

        // The wait is seen only at frame ends, so it can be off by a frame, 1/60 or about 0.017 s,
        // which the 0.02 allows.
        Assert.Equal(3f, (float)visit.Game.World.Time.Time - fifth, 0.02f);
        Assert.False(race.TextOn.ActiveSelf);
        // C collects as Enter does, once; the keys of the hidden choice buttons do nothing.
        visit.StepUntil(() => race.buttoncollect!.ActiveSelf);
        visit.Host.PressKey(Key.Digit3);
        Assert.Same(visit.Horses[0], race.playerHorse);
        visit.Host.PressKey(Key.C);
        Assert.Equal("MoonGrove", visit.Game.World.ActiveScene);
    }

    [Fact]
    public void A_last_horse_still_running_when_the_results_show_gets_its_collect_button_and_its_prize_when_it_crosses()
    {
        using var visit = new RaceVisit(5);
        int last = Array.IndexOf(visit.KernelPlaces(), 6);
        BetScore.coins = 0;
        visit.Choose(last);
        var horse = visit.Horses[last];
        visit.StepUntil(() => visit.Placed == 5);
        // Held back, so that it is still well short of the line when the results show.
        horse.newPos.X -= 12;
        // Twelve units at no more than 4 a second take at least three seconds, the whole delay of
        // the results, on top of what the horse still had to run.
        visit.StepUntil(() => visit.Race.youWinText!.ActiveSelf);

        Assert.Equal(Horse.NoPlace, horse.Place);
        Assert.False(visit.Race.buttoncollect!.ActiveSelf);
        // Enter has nothing to collect while the button is hidden, so the race scene must stay
        // until the prize is written.
        visit.Host.PressKey(Key.Enter);
        Assert.Equal("HorseRaceGame", visit.Game.World.ActiveScene);
        visit.StepUntil(() => horse.Place != Horse.NoPlace);
        Assert.True(visit.Race.buttoncollect.ActiveSelf);
        Assert.Equal(1000f, BetScore.coins);
    }

    /// <summary>
    /// Easing closes the gap to the target speed by half the frame time, so two seconds close all
    /// of it and a longer frame must be held at the target. From 1 to 3.5 in a frame of 3.5 s the
    /// share would be 1.75, an overshoot to 5.375.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void Frames_of_two_seconds_or_more_bring_each_horse_to_its_target_speed_and_never_past_the_end_of_the_track(float frame)
    {
        using var visit = new RaceVisit(12);
        visit.Choose(0);
        visit.Host.FrameTime = frame;
        var track = visit.Game.World.FindComponent<TrackManager>()!;
        // ToArray fixes the targets before the step; a lazy query would read newVelocity only
        // afterwards, when it may have changed.
        var targets = visit.Horses.Select(h => h.newVelocity).ToArray();
        visit.Host.Step();

        Assert.Equal(targets, visit.Horses.Select(h => h.Velocity));
        // Forty frames are at least 80 s, well over the 30 s a race can take, so the whole field
        // has reached the end of the track.
        for (int i = 0; i < 40; i++)
        {
            visit.Host.Step();
            Assert.All(visit.Horses, h => Assert.InRange(h.Transform.Position.X, RaceCourse.Meadow.Gate, track.TrackWidth));
        }
        Assert.All(visit.Horses, h => Assert.Equal(track.TrackWidth, h.Transform.Position.X));
        // Horses home in the same frame are placed in list order, each with its result line.
        Assert.Equal([1, 2, 3, 4, 5, 6], visit.Horses.Select(h => h.Place).Order());
        Assert.All(visit.Horses, h => Assert.EndsWith(" " + h.Name + (h == visit.Race.playerHorse ? "</color>" : ""), visit.Race.FinishText[h.Place - 1]!.Text));
        Assert.Equal(0, visit.Game.World.FaultCount);
    }

    [Fact]
    public void The_camera_waits_for_the_chosen_horse_then_follows_it_and_stops_on_the_finish_line()
    {
        using var visit = new RaceVisit(21);
        var camera = visit.Game.World.Find("Main Camera")!.Transform;
        float waiting = camera.Position.X;
        float finish = visit.Game.World.FindWithTag("FinishLine")!.Transform.Position.X;
        visit.Choose(4);
        var horse = visit.Horses[4].Transform;

        // Until the horse comes level with the camera the view must not move at all, so the
        // comparison is exact on each frame.
        while (horse.Position.X < waiting)
        {
            Assert.Equal(waiting, camera.Position.X);
            visit.Host.Step();
        }
        visit.Host.Step(30);
        Assert.True(camera.Position.X > waiting);
        Assert.InRange(camera.Position.X - horse.Position.X, -0.5f, 0.5f);
        var seen = new List<float>();
        // 2400 frames are 40 s, enough for a slow horse to pass the line. Positions are collected
        // so that Max also shows an overshoot that was corrected later.
        for (int i = 0; i < 60 * 40; i++)
        {
            visit.Host.Step();
            seen.Add(camera.Position.X);
        }
        Assert.True(seen.Max() <= finish);
        Assert.Equal(finish, camera.Position.X);
        // The horse has run on beyond the line, so the camera stopped by its own limit and not
        // because the horse did.
        Assert.True(horse.Position.X > finish);
    }

    [Fact]
    public void The_progress_bar_draws_its_frame_and_a_marker_per_horse_in_its_colour_at_its_progress_once_the_race_runs()
    {
        using var visit = new RaceVisit(4);
        var gui = visit.Game.World.Gui;
        // A frame has to be drawn before the choice, or the missing minimap would prove nothing.
        visit.Host.Step();
        Assert.DoesNotContain(gui.Commands, c => c.Background?.Key == "horserace/minimap");

        visit.Choose(1);
        // The shortest race takes 12.5 s, so after eight seconds the field is well under way and
        // no horse is near the end, which the last assertion relies on.
        visit.Host.StepSeconds(8);
        var markers = gui.Commands.Where(c => c.Background?.Key == "horserace/marker").ToArray();
        Assert.Single(gui.Commands, c => c.Background?.Key == "horserace/minimap");
        Assert.Equal(6, markers.Length);
        // Markers follow the controller's own list, which it sorts by place, so they are compared
        // with HorsesInfo and not with the button order of Horses.
        var info = visit.Race.HorsesInfo;
        // m is 34 / 6, about 5.67, so the markers lie 9.67 apart, at 4, 13.67 and so on to 52.33.
        // A horse halfway along is expected at 2.4 + 463.53 * 0.5, about 234.17.
        float m = (60f - 26f) / 6f;
        for (int i = 0; i < 6; i++)
        {
            var horse = info[i].HorseScripts;
            Assert.Equal(horse.MinimapColor, markers[i].BackgroundColor);
            Assert.Equal(2.4f + (480 - 4.8f - m - 6) * horse.TrackCompletionPercentage, markers[i].Rect.X, 3);
            Assert.Equal(4f + i * (m + 4), markers[i].Rect.Y, 3);
        }
        Assert.All(visit.Horses, h => Assert.InRange(h.TrackCompletionPercentage, 0.05f, 0.95f));
    }

    [Fact]
    public void The_finish_text_builder_makes_six_rows_of_the_first_horse_in_a_race_and_says_Prazna_without_one()
    {
        static Prefab Row() => new("Row", o => o.World.CreateObject("Textfinis", o.Transform).AddComponent<UiText>());
        using var empty = new GameWorld();
        var board = empty.World.CreateObject("Board").AddComponent<FinishText>();
        board.templatesFinisText = Row();
        empty.Host.Step();
        Assert.Equal(["Prazna"], empty.Log.Lines);
        Assert.Equal(0, board.Transform.ChildCount);

        using var visit = new RaceVisit(1);
        var rows = visit.Game.World.CreateObject("Board").AddComponent<FinishText>();
        rows.templatesFinisText = Row();
        visit.Host.Step();
        Assert.Equal(6, rows.Transform.ChildCount);
        // No horse has finished, so the first horse's place is still 2147483647, the largest int,
        // whose suffix is "th". The six rows repeat that one horse.
        Assert.All(rows.Transform.Children, r => Assert.Equal("2147483647thBlue Comet", r.Find("Textfinis")!.SceneObject.GetComponent<UiText>()!.Text));
    }

    [Fact]
    public void The_track_lays_its_pieces_end_to_end_and_the_sky_covers_the_view_from_its_left_edge()
    {
        using var visit = new RaceVisit(2);
        var world = visit.Game.World;
        var track = world.FindComponent<TrackManager>()!;
        var pieces = track.Transform.Children.Select(p => p.SceneObject.GetComponent<SpriteRenderer>()!.Bounds).ToArray();
        Assert.Equal(RaceCourse.Meadow.TrackEnd, track.TrackWidth, 3);
        for (int i = 1; i < pieces.Length; i++) Assert.Equal(pieces[i - 1].Max.X, pieces[i].Min.X, 3);
        Assert.Equal(pieces[0].Max.Y, pieces[^1].Max.Y);

        var camera = Camera.Main(world)!;
        var sky = world.FindComponent<FitToCamera>()!.BgSprite!.Bounds;
        // OrthographicSize is half the view's height, so half the width is that times the screen's
        // aspect: a size of 5 at 1920 by 1080 gives 8.89.
        float halfWidth = camera.OrthographicSize * world.Screen.Width / world.Screen.Height;
        var at = camera.Transform.Position;
        Assert.Equal(at.X - halfWidth, sky.Min.X, 3);
        // Only the left edge must match; on the other three sides the sky may reach past the view,
        // and 1e-3 absorbs rounding.
        Assert.True(sky.Max.X >= at.X + halfWidth - 1e-3f && sky.Min.Y <= at.Y - camera.OrthographicSize + 1e-3f &&
                    sky.Max.Y >= at.Y + camera.OrthographicSize - 1e-3f);
    }
}

using Drovana.Engine;

namespace Drovana.Game.Minigames.HorseRace;

/// <summary>
/// A whole race played without a scene, on the runners' own rules (<see cref="HorseRun"/>) and in the scene's order
/// of a frame: the speed routines start on the first frame, the player chooses on it, and from the next frame the
/// horses run, then the controller places those that reached the line, then each routine whose spell is over draws
/// its next speed. The spells count frame time as the engine's routines do. Allocates nothing per race.
/// </summary>
public sealed class RaceKernel
{
    private readonly RaceCourse _course;
    private readonly float[] _x;
    private readonly float[] _velocity;
    private readonly float[] _target;
    private readonly double[] _spellLeft;
    private readonly bool[] _stopped;

    public RaceKernel(RaceCourse course)
    {
        _course = course;
        int n = course.Runners;
        (_x, _velocity, _target, _spellLeft, _stopped) = (new float[n], new float[n], new float[n], new double[n], new bool[n]);
    }

    /// <summary>Runs one race at a fixed frame time until every horse is placed; <paramref name="places"/> gets each
    /// horse's place (1 to the number of runners) by its index. Returns the frames the race took.</summary>
    public int Run(IRandomSource random, float deltaTime, Span<int> places)
    {
        int n = _course.Runners;
        for (int i = 0; i < n; i++)
        {
            (_x[i], _velocity[i], _stopped[i], places[i]) = (_course.Gate, 0, false, Horse.NoPlace);
            _target[i] = HorseRun.DrawPace(random);
            _spellLeft[i] = HorseRun.DrawSpell(random);
        }
        int next = 1, frames = 1;
        float end = _course.TrackEnd;
        while (next <= n)
        {
            frames++;
            for (int i = 0; i < n; i++)
            {
                if (_stopped[i]) continue;
                _velocity[i] = HorseRun.Ease(_velocity[i], _target[i], deltaTime);
                _x[i] = HorseRun.Advance(_x[i], _velocity[i], deltaTime, end);
                if (_x[i] >= end) _stopped[i] = true;
            }
            for (int i = 0; i < n; i++)
            {
                if (places[i] != Horse.NoPlace) continue;
                if (HorseRun.Completion(_x[i], _course.BodyRadius, _course.StartLine, _course.FinishLine) >= 1) places[i] = next++;
            }
            for (int i = 0; i < n; i++)
            {
                _spellLeft[i] -= deltaTime;
                if (_spellLeft[i] > 1e-6) continue;
                _target[i] = HorseRun.DrawPace(random);
                _spellLeft[i] = HorseRun.DrawSpell(random);
            }
        }
        return frames;
    }
}

using Drovana.Engine;
using Xunit.Sdk;

namespace Drovana.Game.Tests;

/// <summary>
/// A play-through written as named steps over a headless host. A step that fails ends the test with its number and
/// name (and, for a wait, the frames it waited), so a long trip says where it broke.
/// </summary>
internal sealed class Steps(HeadlessHost host)
{
    private int _number;

    /// <summary>Does <paramref name="action"/>; an exception from it (a failed assertion too) is reported as this
    /// step's failure, with the original as the inner exception.</summary>
    public Steps Step(string name, Action action)
    {
        _number++;
        try
        {
            action();
        }
        catch (Exception e) when (e is not StepFailed)
        {
            throw new StepFailed($"{Title(name)} failed: {e.Message}", e);
        }
        return this;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, checking it before each; fails when it still
    /// does not after <paramref name="maxFrames"/> frames.</summary>
    public Steps Until(string name, Func<bool> condition, int maxFrames) =>
        Step(name, () =>
        {
            for (int waited = 0; !condition(); waited++)
            {
                if (waited == maxFrames) throw new StepFailed($"{Title(name)} did not come about within {maxFrames} frames");
                host.Step();
            }
        });

    /// <summary>Fails, naming this step, unless <paramref name="condition"/> holds now.</summary>
    public Steps Check(string name, Func<bool> condition) =>
        Step(name, () =>
        {
            if (!condition()) throw new StepFailed($"{Title(name)} does not hold");
        });

    private string Title(string name) => $"step {_number} \"{name}\"";

    private sealed class StepFailed(string message, Exception? inner = null) : XunitException(message, inner);
}

using Drovana.Engine;

namespace Drovana.Engine.Tests.Core;

/// <summary>A world with an in-memory store and headless device services, for tests of the engine core.</summary>
internal static class TestWorld
{
    public static World Create(ulong seed = 1) => new(new SettingsStore(), HeadlessServices.Create(), new Log(), seed);
}

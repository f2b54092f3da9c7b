/*
 * Checks that typed text gathers between frames, is readable during the next frame and is gone in
 * the one after.
 */
using Drovana.Engine.Tests.Core;

namespace Drovana.Engine.Tests.Input;

public class TypedTextTests
{
    /// <summary>Notes what the keyboard typed in every frame.</summary>
    private sealed class Reader : Component
    {
        public readonly List<string> Frames = new();

        protected internal override void Update() => Frames.Add(Input.TypedText);
    }

    [Fact]
    public void Typed_characters_arrive_in_order_for_one_frame_only()
    {
        var world = TestWorld.Create();
        var host = new HeadlessHost(world);
        var reader = world.CreateObject("Field").AddComponent<Reader>();
        host.Step();

        // Both calls fall before one step, so their text is joined. Type runs a frame of its own,
        // which makes four frames in all.
        world.Input.TypeText("Mo");
        world.Input.TypeText("ön");
        host.Step();
        host.Step();
        host.Type("ʼ🌙");

        Assert.Equal(["", "Moön", "", "ʼ🌙"], reader.Frames);
    }
}

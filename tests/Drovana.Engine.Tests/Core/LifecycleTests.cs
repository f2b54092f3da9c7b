/*
 * Pins down when a World runs component hooks, delayed calls, routines, destruction and scene
 * loads, and how lookup, messaging and parenting behave. Many tests attach Probe components, whose
 * hooks append "label:event" to one static Journal, then drive the world with Step or a
 * HeadlessHost and compare the Journal with the expected order. The Journal is shared state: the
 * constructor replaces it before each test, and tests clear it after setup so that creation
 * entries don't mix with those of the frame being checked.
 */
using System.Collections;
using System.Numerics;
using Drovana.Engine;

namespace Drovana.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Static, so that all probes write into one list and a test can compare the order of
        /// events across objects.
        /// </summary>
        public static List<string> Journal = new();
        public string Label = "";

        protected internal override void Awake() => Journal.Add(Label + ":awake");
        protected internal override void Start() => Journal.Add(Label + ":start");
        protected internal override void Update() => Journal.Add(Label + ":update");
        protected internal override void OnGui() => Journal.Add(Label + ":gui");
        protected internal override void OnPause(bool paused) => Journal.Add(Label + ":pause " + paused);
        protected internal override void OnQuit() => Journal.Add(Label + ":quit");
        protected internal override void OnDestroyed() => Journal.Add(Label + ":destroyed");

        public void Ping() => Journal.Add(Label + ":ping");

        public void Note(string text) => Journal.Add(Label + ":" + text);

        public IEnumerator Later()
        {
            Journal.Add(Label + ":routine");
            yield return null;
        }
    }

    private static Probe AddProbe(SceneObject o, string label)
    {
        Probe p = null!;
        // Creation hooks wait until the build callback returns, so Label is set before Awake
        // writes it. A hook that ran any earlier would record ":awake" with the empty default
        // label.
        o.World.Build(() =>
        {
            p = o.AddComponent<Probe>();
            p.Label = label;
        });
        return p;
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so each theory row also starts with an empty
    /// journal.
    /// </summary>
    public LifecycleTests() => Probe.Journal = new List<string>();

    [Fact]
    public void Hooks_run_in_the_documented_order_within_a_frame()
    {
        var world = TestWorld.Create();
        var a = AddProbe(world.CreateObject("a"), "a");
        AddProbe(world.CreateObject("b"), "b");
        a.Invoke("Ping", 0);
        // The single step below is expected to log "a:later", so the routine must already be
        // waiting at its yield when StartRoutine returns; the step then resumes it.
        a.StartRoutine(RunNextFrame());
        Probe.Journal.Clear();
        world.Step(0.02f);
        // Each phase covers both objects before the next phase begins: starts, updates, due
        // delayed calls, routines, then GUI. A zero delay therefore means later in the same frame,
        // not at once.
        Assert.Equal(["a:start", "b:start", "a:update", "b:update", "a:ping", "a:later", "a:gui", "b:gui"], Probe.Journal);
        Probe.Journal.Clear();
        // No step follows, so the pause and quit hooks have to run inside these calls themselves.
        world.Pause(true);
        world.Pause(false);
        world.Quit();
        Assert.Equal(["a:pause True", "b:pause True", "a:pause False", "b:pause False", "a:quit", "b:quit"], Probe.Journal);

        IEnumerator RunNextFrame()
        {
            yield return null;
            Probe.Journal.Add("a:later");
        }
    }

    [Fact]
    public void Creation_hooks_wait_for_the_build_and_for_activation()
    {
        var world = TestWorld.Create();
        var hidden = world.CreateObject("hidden");
        // Switched off before the probe is added, so its Awake is held back by inactivity as well
        // as by the build.
        hidden.SetActive(false);
        world.Build(() =>
        {
            hidden.AddComponent<Probe>().Label = "h";
            world.CreateObject("v").AddComponent<Probe>().Label = "v";
            Assert.Empty(Probe.Journal);
        });
        Assert.Equal(["v:awake"], Probe.Journal);
        // Activation alone releases the postponed Awake; no step is needed.
        hidden.SetActive(true);
        Assert.Equal(["v:awake", "h:awake"], Probe.Journal);
    }

    [Fact]
    public void Find_by_name_and_tag_skips_inactive_objects()
    {
        var world = TestWorld.Create();
        var first = world.CreateObject("Panel");
        first.Tag = "Player";
        var second = world.CreateObject("Panel");
        second.Tag = "Player";
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent.Transform);
        // Both panels match by name and by tag, and the one created first is returned for as long
        // as it is active.
        Assert.Same(first, world.Find("Panel"));
        Assert.Same(first, world.FindWithTag("Player"));
        first.SetActive(false);
        Assert.Same(second, world.Find("Panel"));
        Assert.Same(second, world.FindWithTag("Player"));
        Assert.Single(world.FindAllWithTag("Player"));
        // Lookup goes by ActiveInHierarchy: the child's own flag stays true, but its inactive
        // parent hides it.
        parent.SetActive(false);
        Assert.Null(world.Find("Child"));
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Instantiate_names_the_copy_with_Clone_and_runs_its_creation_hooks_at_once()
    {
        var world = TestWorld.Create();
        var template = new Prefab("UserData", o =>
        {
            o.Tag = "Player";
            o.AddComponent<Probe>().Label = "profile";
            world.CreateObject("Child", o.Transform);
        });
        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal("UserData(Clone)", copy.Name);
        // No step has run, so Awake ran inside Instantiate, yet only after the builder had set the
        // label; otherwise the entry would lack "profile".
        Assert.Equal(["profile:awake"], Probe.Journal);
        Assert.Same(copy, world.FindWithTag("Player"));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.NotNull(copy.Transform.Find("Child"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyImmediate_does_not()
    {
        var world = TestWorld.Create();
        var later = world.CreateObject("later");
        var now = world.CreateObject("now");
        var nowChild = world.CreateObject("nowChild", now.Transform);
        AddProbe(later, "later");
        var killer = AddProbe(world.CreateObject("killer"), "killer");
        world.Destroy(later);
        // Destroy only marks the object: it can still be found, and still gets its Update, until
        // the coming step ends.
        Assert.Same(later, world.Find("later"));
        world.DestroyImmediate(now);
        Assert.Null(world.Find("now"));
        // Immediate destruction takes the children along with the object.
        Assert.Null(world.Find("nowChild"));
        Assert.True(nowChild.IsDestroyed);
        Probe.Journal.Clear();
        world.Step(0.02f);
        Assert.Null(world.Find("later"));
        Assert.Contains("later:update", Probe.Journal);
        // The last entry of the frame, so the object goes only after the update and GUI hooks of
        // both probes.
        Assert.Equal("later:destroyed", Probe.Journal[^1]);
        Assert.DoesNotContain(world.Objects, o => o.IsDestroyed);
        Assert.False(killer.IsDestroyed);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_state_and_the_rest_goes()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("one", w => w.CreateObject("scene-one"));
        world.Scenes.Register("two", w => w.CreateObject("scene-two"));
        world.LoadSceneNow("one");
        var kept = world.CreateObject("kept");
        kept.Transform.LocalPosition = new Vector3(5, 0, 0);
        world.KeepAcrossLoads(kept);
        // Unlike LoadSceneNow, this only requests the load: the old scene's object is still found
        // on the next line, and the step performs the switch.
        world.LoadScene("two");
        Assert.NotNull(world.Find("scene-one"));
        world.Step(0.02f);
        Assert.Null(world.Find("scene-one"));
        Assert.NotNull(world.Find("scene-two"));
        Assert.Same(kept, world.Find("kept"));
        Assert.Equal(5, kept.Transform.Position.X);
        Assert.Equal("two", world.ActiveScene);
    }

    private sealed class Clicker : Component
    {
        public Probe Target = null!;
        public bool Typed;

        protected internal override void Update()
        {
            if (!Input.GetMouseButtonDown(0)) return;
            // Scheduled before "click handled" is logged, so a journal with the ping after that
            // entry proves that a zero delay doesn't call the target from within this Update.
            Ping(Target, 0);
            Probe.Journal.Add("click handled");
        }

        public void Ping(Probe target, float delay)
        {
            // The same method is reached either through a delegate or by looking up its name; the
            // theory below runs both ways against the same expectations.
            if (Typed) target.Invoke(target.Ping, delay);
            else target.Invoke("Ping", delay);
        }
    }

    /// <summary>By name or as a typed operation, the same schedule.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invoked_operation_runs_after_the_current_input_handling_and_after_its_delay(bool typed)
    {
        var world = TestWorld.Create();
        var target = AddProbe(world.CreateObject("t"), "t");
        var clicker = world.CreateObject("c").AddComponent<Clicker>();
        (clicker.Target, clicker.Typed) = (target, typed);
        var host = new HeadlessHost(world, 0.1f);
        // Uses up the first frame, so that Start entries don't appear in the journals compared
        // below.
        host.Step();
        Probe.Journal.Clear();
        host.Press(Vector2.Zero);
        // One press yields exactly one frame of entries. The target updates before the clicker
        // because it was created first.
        Assert.Equal(["t:update", "click handled", "t:ping", "t:gui"], Probe.Journal);

        Probe.Journal.Clear();
        clicker.Ping(target, 0.25f);
        // Frames last 0.1 s, so two steps reach 0.2 s, short of the 0.25 s delay; the third
        // reaches 0.3 s and runs the call.
        host.Step(2);
        Assert.DoesNotContain("t:ping", Probe.Journal);
        host.Step();
        // Only the ping has to be unique here; the frame's update and GUI entries are in the
        // journal too.
        Assert.Single(Probe.Journal, "t:ping");

        Probe.Journal.Clear();
        clicker.Ping(target, 0);
        // Even a call with no delay stays pending until the next frame, so it can still be
        // cancelled here.
        target.CancelInvoke();
        host.Step();
        Assert.DoesNotContain("t:ping", Probe.Journal);
    }

    [Fact]
    public void A_failing_typed_operation_is_a_fault_of_its_target_and_the_frame_goes_on()
    {
        var world = TestWorld.Create();
        var target = AddProbe(world.CreateObject("t"), "t");
        target.Invoke(() => throw new InvalidOperationException("broken"), 0);
        target.Invoke(target.Ping, 0);
        Probe.Journal.Clear();
        world.Step(0.02f);
        Assert.Equal(1, world.FaultCount);
        // The lambda belongs to no component by itself, so the fault is logged under the type of
        // the component it was invoked on.
        Assert.Contains(world.Log.Lines, l => l.StartsWith("error: Probe.", StringComparison.Ordinal) && l.Contains("broken"));
        Assert.Equal(["t:start", "t:update", "t:ping", "t:gui"], Probe.Journal);
    }

    [Fact]
    public void Broadcast_reaches_active_children_and_send_only_the_object()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        var grandchild = world.CreateObject("grandchild", child.Transform);
        var off = world.CreateObject("off", root.Transform);
        AddProbe(root, "root");
        AddProbe(child, "child");
        AddProbe(grandchild, "grandchild");
        AddProbe(off, "off");
        // Its probe stays attached, so only the inactive state can keep "off" out of the
        // broadcast.
        off.SetActive(false);
        Probe.Journal.Clear();
        root.GetComponent<Probe>()!.BroadcastMessage("Note", "hi");
        Assert.Equal(["root:hi", "child:hi", "grandchild:hi"], Probe.Journal);
        Probe.Journal.Clear();
        root.GetComponent<Probe>()!.SendMessage("Note", "only");
        Assert.Equal(["root:only"], Probe.Journal);
    }

    [Fact]
    public void Parenting_keeps_the_world_position_unless_told_otherwise()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = world.CreateObject("c");
        child.Transform.Position = new Vector3(11, 5, 0);
        child.Transform.SetParent(parent.Transform);
        AssertClose(new Vector3(11, 5, 0), child.Transform.Position);
        // The world offset (1, 0, 0) turned back by 90 degrees is (0, -1, 0), and divided by the
        // scale of 2 gives (0, -0.5, 0).
        AssertClose(new Vector3(0, -0.5f, 0), child.Transform.LocalPosition);
        var other = world.CreateObject("o");
        other.Transform.LocalPosition = new Vector3(1, 0, 0);
        other.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Here the local position is kept instead: (1, 0, 0) scaled by 2 and turned by 90 degrees
        // is (0, 2, 0), which added to (10, 5, 0) gives (10, 7, 0).
        AssertClose(new Vector3(10, 7, 0), other.Transform.Position);
    }

    /// <summary>
    /// Compares by distance because rotating by 90 degrees in floats leaves tiny remainders that
    /// exact equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_rest_of_the_frame_still_runs()
    {
        var world = TestWorld.Create();
        // Created before the good object, so its Update throws first and the good one's hooks have
        // to run after a fault.
        world.CreateObject("bad").AddComponent<Faulty>();
        AddProbe(world.CreateObject("good"), "good");
        Probe.Journal.Clear();
        world.Step(0.02f);
        Assert.Contains("good:update", Probe.Journal);
        Assert.Contains("good:gui", Probe.Journal);
        Assert.Equal(1, world.FaultCount);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("error: Faulty.Update on bad", StringComparison.Ordinal));
    }
}

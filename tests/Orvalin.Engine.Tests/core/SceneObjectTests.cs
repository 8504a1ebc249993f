/*
 * Checks the life of scene objects: creation, showing, ticking, copying, reparenting, scene loads
 * and destruction. Most tests build a small tree, change it, advance the world with Step and then
 * look at the log, at IsAlive or at what FindShown returns. Several changes take effect only at a
 * set point of a frame, so the place of each Step among the calls is part of what is tested.
 * Linked, Stepper and Resting are small helpers that make references, fixed ticks and rests
 * visible.
 */
namespace Orvalin.Engine.Tests;

public sealed class SceneObjectTests : WorldTest
{
    [Fact]
    public void A_template_is_whole_and_findable_before_its_first_hook_and_ticks_from_the_next_frame()
    {
        var template = new Template(
            "Thing",
            () =>
            {
                // The draft name does not last: the instance is found as Thing(Clone), after the
                // template.
                var root = new SceneObject("draft");
                root.Add<Probe>().Report = Note;
                root.Add<Probe>().Report = hook =>
                {
                    // Looks up the child that the builder adds after both probes. It can be found
                    // here only if the hooks wait until the whole tree is built; otherwise the
                    // lookup gives null and fails.
                    if (hook == "created")
                        Note(SceneObject.FindShown("Thing(Clone)/Late")!.Name);
                };
                root.AddChild("Late");
                return root;
            }
        );
        // Posting makes the instance appear inside frame 1. Its start and late tick still fall in
        // that frame, but its first tick comes in frame 2.
        World.Post(() => template.Instantiate());
        Step(2);
        AssertEvents("created@1 shown@1 Late@1 started@1 late@1 tick@2 late@2");
    }

    [Fact]
    public void Creation_waits_for_the_first_showing_and_a_disabled_behaviour_gets_nothing_more()
    {
        var root = new SceneObject("Root");
        root.SetActive(false);
        var child = root.AddChild("Child");
        child.Add(new Probe { Report = Note, Enabled = false });
        Step();
        // FindShown passes over anything under a hidden parent, while Find on the root still
        // reaches it.
        Assert.Null(SceneObject.FindShown("Child"));
        Assert.Same(child, root.Find("Child"));

        root.SetActive(true);
        Step(2);
        // Showing the root brings the created hook that was held back. Shown, started and the
        // ticks stay away because the probe is disabled.
        AssertEvents("created@1");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_children_moved_away()
    {
        var root = new SceneObject("Root");
        var (stays, leaves) = (root.AddChild("Stays").Add<Probe>(), root.AddChild("Leaves"));
        root.Destroy();
        // The root is only marked so far, so a child moved out before the frame ends is no longer
        // part of what is destroyed.
        leaves.SetParent(null);
        Assert.True(stays.IsAlive());

        Step();
        Assert.Equal((false, false, true), (root.IsAlive(), stays.IsAlive(), leaves.IsAlive()));
        Assert.Null(SceneObject.FindShown<Probe>());
    }

    [Fact]
    public void Reparenting_keeps_the_world_or_the_local_placement()
    {
        var parent = new SceneObject("Parent")
        {
            Position = new(1, 2, 0),
            LocalScale = new(2),
            LocalAngle = 90,
        };
        var kept = new SceneObject("Kept") { Position = new(3, 2, 0) };
        var carried = new SceneObject("Carried") { Position = new(3, 0, 0) };
        kept.SetParent(parent);
        // The local place (3, 0, 0) is read in the parent's terms: scaled by 2 it is (6, 0, 0),
        // turned by 90 degrees (0, 6, 0), and moved by (1, 2, 0) it ends at (1, 8, 0).
        carried.SetParent(parent, keepWorld: false);

        Assert.True(kept.Position.IsAt(new(3, 2, 0)) && kept.LocalScale == new Vector3(0.5f));
        // To look unchanged in the world, the child must undo the parent's 90 degrees, just as its
        // scale of 0.5 undoes the 2.
        Assert.Equal(-90f, kept.LocalAngle, 0.01f);
        Assert.True(carried.Position.IsAt(new(1, 8, 0)));
    }

    [Fact]
    public void Fixed_ticks_keep_to_game_time_whatever_the_length_of_the_frames()
    {
        var stepper = new SceneObject("Stepper").Add<Stepper>();
        // The spread runs the query once and in order, so each count follows its own frame. The
        // counts fit a fixed step of 0.02 seconds with the remainder carried over: the running
        // times 0.05, 0.055, 0.065, 0.065 and 0.165 hold 2, 2, 3, 3 and 8 whole steps.
        int[] counts =
        [
            .. new[] { 0.05f, 0.005f, 0.01f, 0f, 0.1f }.Select(seconds =>
            {
                World.Step(seconds);
                return stepper.Steps;
            }),
        ];
        Assert.Equal([2, 2, 3, 3, 8], counts);

        Clock.Scale = 0f;
        World.Step(1f);
        Assert.Equal(8, stepper.Steps);
    }

    [Fact]
    public void A_copy_points_into_itself_but_keeps_references_to_the_outside()
    {
        var (root, outside) = (new SceneObject("Row"), new SceneObject("Outside"));
        var inner = root.AddChild("Inner");
        root.Add(new Linked { Targets = [inner, outside], Rename = () => inner.Name = "Renamed" });
        (root.Tag, root.IsStatic) = ("Player", true);

        var copy = root.Copy();
        // The callback captured the first tree's inner object, yet in the copy it must rename the
        // copy's own child. The original therefore still reads Inner in the check below.
        copy.Require<Linked>().Rename!();

        Assert.Equal(("Row(Clone)", "Inner", "Player", true), (copy.Name, inner.Name, copy.Tag, copy.IsStatic));
        Assert.Equal([copy.Child("Renamed"), outside], copy.Require<Linked>().Targets);
    }

    [Fact]
    public void A_single_load_replaces_all_but_survivors_and_a_held_load_changes_nothing()
    {
        foreach (var name in new[] { "A", "B", "C", "Held" })
            World.Options.Templates.AddScene(name, () => [new SceneObject(name)]);
        Scenes.LoadNow("A");
        new SceneObject("Service").SurviveSceneLoads();
        _ = new SceneObject("Stray");
        // The held load is asked for first, yet it must not keep B and C from loading.
        Scenes.Load("Held").AllowActivation = false;
        // A single load, so it clears away A and Stray; Service is spared by its mark, and C then
        // joins B because it is additive.
        Scenes.Load("B");
        Scenes.Load("C", SceneMode.Additive);
        Step(2);

        string[] all = ["A", "B", "C", "Held", "Service", "Stray"];
        Assert.Equal(["B", "C", "Service"], all.Where(name => SceneObject.FindShown(name) is not null));
    }

    [Fact]
    public void Quitting_runs_the_hooks_and_preferences_outlive_the_world()
    {
        // Report is set after Add, so created and shown have already gone by and the log starts
        // with quitting.
        new SceneObject("Root").Add<Probe>().Report = Note;
        Prefs.SetFloat("speed", 1.5f);
        World.Dispose();
        AssertEvents("quit@0 hidden@0 destroyed@0");

        using var next = new World(World.Options);
        Assert.Equal(1.5f, Prefs.GetFloat("speed"));
    }

    /// <summary>
    /// Holds both kinds of reference a copy has to sort out: objects in a list and an object
    /// captured by a delegate.
    /// </summary>
    private sealed class Linked : Component
    {
        public List<SceneObject> Targets { get; init; } = [];
        public Action? Rename { get; init; }
    }

    private sealed class Stepper : Behaviour
    {
        public int Steps { get; private set; }

        protected override void FixedTick() => Steps++;
    }

    [Fact]
    public void A_resting_behaviour_keeps_its_place_among_the_ticks_and_learns_how_many_it_skipped()
    {
        var root = new SceneObject("Root");
        var first = root.Add<Probe>();
        var resting = root.Add<Resting>();
        var last = root.Add<Probe>();
        List<int> skipped = [];
        // Report is called for all hooks, so both the hook and the frame are tested, to wake the
        // other just once.
        first.Report = hook =>
        {
            if (hook == "tick" && Clock.Frame == 5)
                skipped.Add(resting.EndRest());
        };
        resting.Report = hook => Note($"{hook}-resting");
        last.Report = hook =>
        {
            if (hook == "tick" && Clock.Frame == 7)
                skipped.Add(resting.EndRest());
        };
        Step(2);
        // Drops the entries of frames 1 and 2, so the log begins with the first rest.
        Events.Clear();

        // Frames 3 and 4 are skipped and the tick of frame 5 is not, which makes the first count
        // 2. The second rest skips the ticks of 6 and 7, again 2, but the late tick of 7 still
        // runs because the rest is over by then.
        resting.StartRest();
        // The first behaviour ends the rest in its own tick, before the resting one's place, in the third frame.
        Step(3);
        resting.StartRest();
        // The last ends it after that place, so the frame's tick is already skipped.
        Step(2);
        // One shown later still comes after it.
        root.Add<Probe>().Report = hook => Note($"{hook}-new");
        Step();

        Assert.Equal([2, 2], skipped);
        AssertEvents(
            "tick-resting@5 late-resting@5 late-resting@7 started-new@8 tick-resting@8 tick-new@8 late-resting@8 "
                + "late-new@8"
        );
    }

    private sealed class Resting : Behaviour
    {
        public Action<string>? Report { get; set; }

        public void StartRest() => Rest();

        /// <summary>
        /// Hands on the number of ticks missed, as Wake returns it.
        /// </summary>
        public int EndRest() => Wake();

        protected override void Tick() => Report?.Invoke("tick");

        protected override void LateTick() => Report?.Invoke("late");
    }
}

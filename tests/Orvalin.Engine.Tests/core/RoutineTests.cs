/*
 * Checks in which frame routines run, pause and end. Each test starts routines, mostly on the
 * host, advances the world with Step and compares the log with entries such as a1@6: the text
 * noted and the frame it was noted in. Steps writes most entries, and its number rises by one
 * after each wait, so an entry tells when that wait ended. StartRoutine runs the first step inside
 * the call, so entries made before any Step carry frame 0.
 */
namespace Orvalin.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    /// <summary>
    /// Its Report stays null unless a test sets it, so its own hooks do not mix with the entries of
    /// the routines.
    /// </summary>
    private readonly Probe host;

    public RoutineTests() => host = new SceneObject("Host").Add<Probe>();

    /// <summary>
    /// The counts fit frames of 1/60 second: 0.1 seconds is 6 frames, 0.11 is 6.6 and so ends in
    /// the seventh, and 0 still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.11f, 7)]
    public void The_first_step_runs_in_the_call_and_a_wait_lasts_at_least_a_frame(float seconds, int frames)
    {
        host.StartRoutine(Steps("a", Wait.Seconds(seconds)));
        Step(10);
        AssertEvents($"a0@0 a1@{frames}");
    }

    [Fact]
    public void A_waiter_resumes_in_the_frame_its_child_ends_or_the_next_if_it_ended_at_once()
    {
        // The slow child ends in frame 2 and p goes on in that same frame. The quick child has no
        // waits and is over before p can wait for it, so p2 comes one frame later, in 3.
        host.StartRoutine(Steps("p", Steps("slow", null, null), Steps("quick")));
        Step(5);
        AssertEvents("p0@0 slow0@0 slow1@1 slow2@2 p1@2 quick0@2 p2@3");
    }

    [Fact]
    public void Steps_taken_in_turn_are_waited_for_only_while_they_run()
    {
        host.StartRoutine(InTurn());
        Step(3);
        AssertEvents("quick0@0 slow0@0 slow1@1 slow2@2 instant0@2 next0@2 next1@3 done@3");

        IEnumerator InTurn()
        {
            // Each routine starts only when the one before it is over, and one that ends in its
            // first step is not handed out. That is why instant0 and next0 still fall in frame 2,
            // with no frame lost between them.
            foreach (var running in host.Unfinished(Steps("quick"), Steps("slow", null, null), Steps("instant")))
                yield return running;
            // The cast matters: a bare null would be taken as the whole params array, and Steps
            // would fail on its Length.
            foreach (var running in host.Unfinished(Steps("next", (object?)null)))
                yield return running;
            Note("done");
        }
    }

    [Fact]
    public void Routines_share_a_wait_and_resume_in_the_order_they_started()
    {
        // Both routines begin to wait in frame 1, and 0.05 seconds is three frames, so both resume
        // in frame 4.
        var wait = Wait.Seconds(0.05f);
        host.StartRoutine(Steps("a", null, wait));
        Step();
        host.StartRoutine(Steps("b", wait));
        Step(3);
        AssertEvents("a0@0 a1@1 b0@1 a2@4 b1@4");
    }

    [Fact]
    public void Real_time_waits_go_on_while_game_time_stands_still()
    {
        Clock.Scale = 0f;
        host.StartRoutine(Steps("game", Wait.Seconds(0.05f)));
        host.StartRoutine(Steps("real", Wait.RealSeconds(0.05f)));
        Step(10);
        AssertEvents("game0@0 real0@0 real1@3");
    }

    [Fact]
    public void A_routine_that_waits_for_a_tween_goes_on_in_the_frame_the_tween_ends_or_is_called_off()
    {
        var target = new SceneObject("Target");
        var doomed = new SceneObject("Doomed");
        var cancelled = Tween.Scale(target, 2f, 1f);
        host.StartRoutine(Steps("moved", Tween.MoveX(target, 1f, 0.05f)));
        host.StartRoutine(Steps("cancelled", cancelled));
        host.StartRoutine(Steps("doomed", Tween.MoveX(doomed, 1f, 1f)));
        Step();
        cancelled.Cancel();
        // Destroy takes effect only at the end of frame 2, after the routines have run, so this
        // waiter resumes in frame 3, while the one whose tween was cancelled directly resumes in
        // 2.
        doomed.Destroy();
        Step(4);
        AssertEvents("moved0@0 cancelled0@0 doomed0@0 cancelled1@2 moved1@3 doomed1@3");
        Assert.Equal(1f, target.Position.X);
    }

    [Fact]
    public void An_end_of_frame_wait_sees_the_layout_of_its_frame()
    {
        var list = new SceneObject("Canvas").Add(new Canvas { Mode = CanvasMode.Overlay }).Owner.AddChild("List");
        list.Add(new LayoutList { Vertical = true });
        host.StartRoutine(AddRowsAndMeasure());
        Step(2);
        AssertEvents("before 0@1 after 50@1");

        IEnumerator AddRowsAndMeasure()
        {
            yield return null;
            var (first, second) = (list.AddChild("First"), list.AddChild("Second"));
            first.Rect.Size = second.Rect.Size = new Vector2(100f, 50f);
            // New rows share one position until the layout has run; afterwards they lie one row
            // height, 50, apart.
            Note($"before {first.Position.Y - second.Position.Y}");
            yield return Wait.EndOfFrame;
            Note($"after {first.Position.Y - second.Position.Y}");
        }
    }

    [Fact]
    public void A_frame_runs_ticks_tweens_routines_late_ticks_end_of_frame_and_destruction_in_that_order()
    {
        // Uses up the host's started hook and first tick while Report is still null, so that the
        // log holds frame 2 alone.
        Step();
        host.Report = Note;
        host.Owner.Destroy();
        // The second end-of-frame wait is asked for at the end of frame 2 and does not resume in
        // that frame. Destruction then stops the routine, so r3 never appears.
        host.StartRoutine(Steps("r", null, Wait.EndOfFrame, Wait.EndOfFrame));
        Tween.Call(0f, () => Note("tween"));
        Step(2);
        AssertEvents("r0@1 tick@2 tween@2 r1@2 late@2 r2@2 hidden@2 destroyed@2");
    }

    [Fact]
    public void Hiding_stops_routines_for_good_but_disabling_does_not()
    {
        host.StartRoutine(Steps("a", null, null));
        host.Enabled = false;
        Step();
        host.Owner.SetActive(false);
        // A hidden owner does not run even the first step, so refused0 is missing from the log,
        // and showing the owner again does not bring a2 back.
        host.StartRoutine(Steps("refused"));
        host.Owner.SetActive(true);
        Step(2);
        AssertEvents("a0@0 a1@1");
    }

    [Fact]
    public void A_routine_that_stops_its_owner_finishes_its_step_and_no_other_runs()
    {
        // Started first, so in frame 1 it runs before the child, whose child1 would otherwise be
        // noted in that frame.
        host.StartRoutine(StopEverything());
        host.StartRoutine(Steps("other", Steps("child", null, null)));
        Step(3);
        AssertEvents("other0@0 child0@0 rest@1");
    }

    [Fact]
    public void Stopping_takes_children_along_and_frees_waiters_on_other_objects()
    {
        var routine = host.StartRoutine(Steps("a", Steps("child", Wait.Seconds(0.05f))));
        new SceneObject("Other").Add<Probe>().StartRoutine(Steps("waiter", routine));
        host.StartRoutine(StopEverything());
        // Stops by the name of the iterator method; had it failed, rest@1 would be in the log.
        host.StopRoutine(nameof(StopEverything));
        // The child would have noted child1 in frame 3. The waiter on the other object is let go
        // in the next frame instead of hanging.
        host.StopRoutine(routine);
        Step(10);
        AssertEvents("a0@0 child0@0 waiter0@0 waiter1@1");
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        host.StartRoutine(Steps("parent", Throw()));
        host.StartRoutine(Steps("other", null, null));
        Step(2);
        AssertEvents("parent0@0 other0@0 parent1@1 other1@1 other2@2");
        // RemoveAll both counts the matching reports and takes them out of the list.
        Assert.Equal(1, Exceptions.RemoveAll(text => text.Contains("on purpose")));

        static IEnumerator Throw()
        {
            // Puts the throw into frame 1, so it happens while the world runs its routines and not
            // inside the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("on purpose");
        }
    }

    /// <summary>
    /// Notes the name with 0, 1 and so on before each wait, and with the number of waits once all
    /// are over. Without waits it notes only name0 and ends in its first step.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            Note(name + i);
            yield return waits[i];
        }
        Note(name + waits.Length);
    }

    private IEnumerator StopEverything()
    {
        yield return null;
        host.StopAllRoutines();
        // The step in progress runs on to its next yield even though its own routine has just been
        // stopped; only what follows that yield is lost.
        Note("rest");
        yield return null;
        Note("never");
    }
}

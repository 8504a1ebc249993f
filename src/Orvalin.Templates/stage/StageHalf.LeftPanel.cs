/*
 * Builds the left side panel: level number, moves, clock and two goal slots, all stored in fields
 * of the stage. AddLeftPanel needs UILayer1 to exist and hands the busier parts to AddMoves,
 * AddClock and AddGoalSlot. SidePanel and GoalSparks are also used by the right panel, so a change
 * to either shows on both sides.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Templates;

// The level's number, its moves and its goals.
public static partial class StageHalf
{
    private const int TabOutline = 0x4a1238;

    /// <summary>
    /// GoalDisappear ends at scale 0, so an icon that has played it stays invisible until Restore
    /// or GoalAppear brings the scale back to 1. Restore does so almost at once, in 0.01 s.
    /// </summary>
    private static readonly ClipSet GoalIconClips = new(
        new Clip("Restore", 0.01f).Scale("1"),
        new Clip("GoalAchieve", 0.3f).Scale("1 .08:1.25> .2:.95 1").Angle("0 -7 5 0"),
        new Clip("GoalAppear", 0.35f).Scale("0 1^"),
        new Clip("GoalDisappear", 0.35f).Scale("1 .12:1.2 0<")
    );

    /// <summary>
    /// Sizes and speeds are written in small units and multiplied by 100 for the UI: a star of 0.3
    /// to 0.5 comes out 30 to 50 across, beside a 138 icon.
    /// </summary>
    private static readonly Particles GoalSparks = new Particles("fx_star")
        .Burst(12)
        .Evenly()
        .Life(0.45f, 0.7f)
        .Speed(4f, 6f)
        .Drag(4f)
        .Size(0.3f, 0.5f)
        .Tumble(300f)
        .Colors(0xffe14a, 0xffffff)
        .Grow("1 1 0")
        .Scaled(100f);

    /// <summary>
    /// If it starts together with GoalDisappear, the 0.15 s delay lets the icon pass its 0.12 s
    /// swell before the puff shows.
    /// </summary>
    private static readonly Particles GoalPuff = new Particles("fx_smoke")
        .Burst(7)
        .Evenly()
        .After(0.15f)
        .Life(0.35f)
        .Speed(2.5f)
        .Drag(3f)
        .Size(0.6f)
        .Fade("1 .8 0")
        .Scaled(100f);

    private static void AddLeftPanel(StageScene stage)
    {
        var panel = stage.panelLeft = SidePanel(stage, "PanelLeft", side: 0f, width: 390);
        Picture(panel, "Panel", "ui_ingame_panel_normal_left_a", 0, 65, 300, 920);
        Words(panel, "StageCaption", -37, 478, 98, 35, key: "stage.level");
        Words(panel, "StageNo", 53, 478, 66, 42);
        Words(panel, "MovesCaption", 0, 386, 170, 42, TabOutline, "stage.moves");
        Words(panel, "GoalsCaption", 0, 80, 170, 42, TabOutline, "stage.goals");

        AddMoves(stage, Node(panel, "Move", 0, 74));
        AddClock(stage, Picture(panel, "Clock", "hud_clock", 0, 252, 160, 160).Owner);

        var goals = Node(panel, "Goal", 0, -140);
        (stage.imgGoalIcon1, stage.imgGoalAchieved1, stage.fxGoalAchievedOn1, stage.fxGoalAchievedOff1) = AddGoalSlot(
            stage.gaGoal1 = Node(goals, "Goal_Dummy1", 0, 75)
        );
        (stage.imgGoalIcon2, stage.imgGoalAchieved2, stage.fxGoalAchievedOn2, stage.fxGoalAchievedOff2) = AddGoalSlot(
            stage.gaGoal2 = Node(goals, "Goal_Dummy2", 0, -75)
        );

        // The counts are placed well below their icons; this brings them up to the icon's corner.
        var counts = Node(goals, "Counts", 26, 60);
        stage.txtGoalCount1 = Words(counts, "GoalCount1", 0, 0, 104, 58);
        stage.txtGoalCount2 = Words(counts, "GoalCount2", 0, 0, 104, 58);
    }

    /// <summary>The popup frame moves a side panel to suit the screen.</summary>
    private static SceneObject SidePanel(StageScene stage, string name, float side, float width)
    {
        // The same side value serves as pivot and anchor, so 0 holds the panel to the left edge
        // and 1 to the right, and width grows inwards. MoveToBack runs per panel, so the one built
        // later ends up behind the earlier one.
        var rect = stage.UILayer1.AddChild(name).Rect;
        rect.Pivot = new(side, 0.5f);
        rect.Owner.MoveToBack();
        return rect.Place(new(side, 0.5f), Vector2.Zero, new(width, StageScene.TARGET_SCREEN_HEIGHT)).Owner;
    }

    private static void AddMoves(StageScene stage, SceneObject box)
    {
        stage.moveIcon = Picture(box, "MoveIcon", "ui_ingame_panel_arrow", 0, 0, 58, 66).Owner;
        // A pivot past 1 leaves the icon's right edge 0.05 × 58 = 2.9 units left of the box's
        // origin. The count's 0.42 pivot shifts it the other way, with 58.8 of its 140 units to
        // the left and 81.2 to the right.
        stage.moveIcon.Rect.Pivot = new(1.05f, 0.5f);

        var count = Words(box, "Moves", 0, 0, 140, 112);
        // Words gives each label an outline, so the large count has to clear it here.
        count.OutlineColor = count.ShadowColor = Rgba.Clear;
        count.Rect.Pivot = new(0.42f, 0.5f);
        stage.moves = count.Owner;
        stage.moves.Animate(new Clip("AddMoves", 0.35f).Scale("1 .1:1.35> .24:.94 1"));

        stage.medal = Picture(box, "Medal", "hud_medal", -22, 224, 52, 58).Owner;
        stage.medalAmount = Words(stage.medal, "MedalAmount", 50, -4, 50, 44);

        // At 178 inside a box that sits at 74, this lands at 252, the height of the clock. Its
        // clip grows it by 0.3 s, holds it until 0.85 s and ends at scale 0, so it vanishes
        // without being switched off.
        stage.moveBooster = Picture(box, "MoveBooster", null, 0, 178, 130, 130).Owner;
        stage.moveBooster.Animate(
            new Clip(Animator.DefaultClip, 1.1f).Scale("0 .3:1.2^ .85:1.2 0<").X("150 .8:150 20<")
        );
    }

    private static void AddClock(StageScene stage, SceneObject clock)
    {
        stage.clock = clock;
        clock.Animate(new Clip(Animator.DefaultClip, 0.4f).Scale("1 1.2> 1"));
        Picture(clock, "ClockGage", "hud_clock_time", 0, 0, 108, 108).Fill = ImageFill.Clockwise;
        // Both rings lie on the same spot and start switched off. The second pulses in 0.5 s,
        // twice as fast as the first.
        stage.clockEffectA = Warning("Warning", 0xffb300, 1f);
        stage.clockEffectB = Warning("Alarm", 0xff3b4e, 0.5f);

        SceneObject Warning(string name, int color, float period)
        {
            var ring = Picture(clock, name, "fx_ring", 0, 0, 180, 180);
            ring.Color = Rgba.Hex(color);
            ring.Owner.Animate(new Clip(Animator.DefaultClip, period).Scale("1 1.4>").Alpha("1 0").Loop());
            ring.Owner.SetActive(false);
            return ring.Owner;
        }
    }

    /// <summary>
    /// The caller unpacks this tuple by position, and neighbouring items have the same type, so
    /// swapping two of them would still compile and cross the stage's fields.
    /// </summary>
    private static (Image Icon, Image Done, SceneObject Complete, SceneObject Leave) AddGoalSlot(SceneObject slot)
    {
        // Fully clear, so it only provides a named area of 170 by 150, a little larger than the
        // 138 icon.
        Picture(slot, "GoalIconForHighlightInTutorial", null, 8, -6, 170, 150).Color = Rgba.Clear;
        var icon = Picture(slot, "GoalIcon", null, 0, 0, 138, 138);
        icon.Owner.Animate(GoalIconClips);
        var done = Picture(slot, "GoalAchieved", "ui_icon_check", 52, -40, 78, 78);
        done.Owner.Popping();
        return (
            icon,
            done,
            slot.AddChild("AchievedOn").Emit(GoalSparks).Owner,
            slot.AddChild("AchievedOff").Emit(GoalPuff).Owner
        );
    }
}

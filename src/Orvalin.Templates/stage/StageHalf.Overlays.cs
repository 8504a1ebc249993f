/*
 * Builds what lies over the board: the shuffle and no-move statement, the skip hint, the
 * moves-left text, character roots, goal notice, saving box notice and tutorial overlay.
 * AddOverlays runs last in Build, because its parts need the UI layers and LessonOverlay.Build
 * receives the whole stage. The statement, skip hint and skip closer start switched off.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

// What appears over the board now and then.
public static partial class StageHalf
{
    private const int RibbonOutline = 0x7a1230;

    /// <summary>
    /// Order -1 puts the spoon and the pieces behind the bowl, so they seem to sit in it. While
    /// shuffling, green moves opposite to the others: it starts at .7 when red and yellow are at 0,
    /// and is at 0 when they reach .6.
    /// </summary>
    private static readonly Rig BowlRig = new Rig()
        .Bone("bowl", "statement_bowl")
        .Bone("bowl/spoon", "statement_spoon", 0f, 0.35f, order: -1)
        .Bone("bowl/red", "goalicon_basic_red", -0.65f, 1.15f, scale: 0.6f, order: -1)
        .Bone("bowl/yellow", "goalicon_basic_yellow", 0.65f, 1.15f, scale: 0.6f, order: -1)
        .Bone("bowl/green", "goalicon_basic_green", 0f, 1.2f, scale: 0.6f, order: -1)
        .With(
            new Clip("shuffling", 2f)
                .On("bowl")
                .Angle("0 6 -6 6 -6 6 -6 0")
                .On("spoon")
                .Angle("0 -28 28 -28 28 -28 28 0")
                .On("red", "yellow")
                .Y("0 .6> 0< .6> 0< .6> 0<")
                .Angle("0 360/")
                .On("green")
                .Y(".7 0< .8> 0< .8> 0< .7>")
                .Angle("0 -360/"),
            new Clip("cannot_move", 2f)
                .On("bowl")
                .Squash("1 .3:1 .5:.88 .8:1 1")
                .On("spoon")
                .Angle("0 .3:0 .6:48< .75:40 .9:48 48")
                .On("red", "yellow", "green")
                .Y("0 .3:.15 .7:-.3< -.3")
        );

    private static void AddOverlays(StageScene stage)
    {
        AddStatement(stage);
        AddSkip(stage);
        stage.movesLeft = Words(stage.UILayer3, "MovesLeft", 0, 0, 400, 200).Owner;

        stage.uiChaRoot = Corner(stage.UILayer2, "UIChaRoot", Vector2.Zero, new(260, -485));
        stage.rewardChaRoot = Corner(stage.UILayer3, "RewardChaRoot", Vector2.Zero, Vector2.Zero);

        AddGoalNotice(stage);

        stage.savingBoxNotice = SavingBoxTemplates.Notice(stage.UILayer3).Owner;

        stage.ingameTutorialService = LessonOverlay.Build(stage);
    }

    private static SceneObject Corner(SceneObject layer, string name, Vector2 corner, Vector2 position) =>
        layer.AddChild(name).Rect.Place(corner, position, Vector2.Zero).Owner;

    private static void AddStatement(StageScene stage)
    {
        var banner = stage.stateExpression = Node(stage.UILayer3, "StateExpression", 0, -30);
        Picture(banner, "Plate", "ui_plate", 0, 170, 370, 370);
        var bowl = Node(banner, "Bowl", 0, 76);
        // The rig is laid out in small units: red's offset of -0.65 becomes 65 units to the left.
        bowl.LocalScale = new(100f);
        Picture(banner, "Ribbon", "statement_banner", 0, -16, 1120, 220);

        var captions = Node(banner, "Captions", 0, 2);
        // One string serves as the caption's node name, the end of its text key and the name of a
        // BowlRig clip. A new statement needs all three to match.
        foreach (var statement in (string[])["shuffling", "cannot_move"])
            Words(captions, statement, 0, 0, 850, 64, RibbonOutline, $"stage.{statement}");

        banner.Add(new StatementBanner { skeleton = bowl.AddSkeleton(BowlRig), captions = captions });
        // The banner is up by 0.3 s, holds until 1.75 s and is gone at 2 s, the length of both
        // bowl clips. Change the three lengths together.
        banner.Animate(new Clip(Animator.DefaultClip, 2f).Scale("0 .3:1^ 1.75:1 0<"));
        banner.SetActive(false);
    }

    private static void AddSkip(StageScene stage)
    {
        stage.skipInform = stage.UILayer3.AddChild("SkipInform").Rect.Stretch().Owner;
        var hint = Corner(stage.skipInform, "skipBtn", Vector2.UnitX, Vector2.Zero);
        Words(hint, "Text", -14, 0, 270, 46, key: "stage.skip");
        hint.Animate(new Clip(Animator.DefaultClip, 1.2f).Scale("1 1.07 1").Loop());
        stage.skipInform.SetActive(false);

        // A separate object from the hint, so each is switched on by itself. The script is added
        // first because the tap area needs its Clicked method.
        stage.skipCloser = stage.UILayer3.Box("SkipCloser").Stretched().Hidden();
        stage.skipCloser.TapArea(stage.skipCloser.Add<SkipCloserScript>().Clicked);
    }
}

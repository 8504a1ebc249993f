/*
 * Builds the hidden goal banner on UILayer3, called from AddOverlays. A red and a purple board
 * share one popup script and one row of two goal slots, so the script can switch boards without a
 * second set of goals.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

// The band that drops in to announce the goals.
public static partial class StageHalf
{
    private static void AddGoalNotice(StageScene stage)
    {
        var banner = stage.goalNotice = Node(stage.UILayer3, "GoalNotice", 0, 0).Hidden();
        var notice = banner.Add(
            new GoalNoticePopupScript
            {
                panelNormal = NoticeBoard(banner, "PanelNormal", Hue.Red, "ui.title.goalnotice"),
                panelHard = NoticeBoard(banner, "PanelHard", Hue.Purple, "ui.title.goalnotice.hard"),
            }
        );

        // The row hangs from the banner, not from a board, so it stays whichever board is switched
        // off.
        var goals = banner.Row("Goals", spacing: 120).At(0, -20);
        notice.Goal1 = goals.GoalSlot("Goal1", 170).Icon.Owner;
        notice.Goal2 = goals.GoalSlot("Goal2", 170).Icon.Owner;
    }

    private static SceneObject NoticeBoard(SceneObject banner, string name, Hue hue, string titleKey)
    {
        var board = banner.Board(880, 370).Named(name).At(0, 6);
        board.Glow(520, Rgba.Hex(0xffd970)).Sized(700, 240).At(0, -22);
        board.Ribbon(titleKey, hue);
        return board;
    }
}

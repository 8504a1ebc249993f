/*
 * Builds the scene for any account test on the shared developer page, then hands the test the
 * labels, inputs and dropdown it works with. The type argument gives the scene its name and its
 * component, while the buttons come from the list on AccountTest. The board and the side panel are
 * reached as parents of what DevPage returns, so a change of nesting there breaks the layout here.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>
/// The account scenes: the identity picker and the controls on the left, above the social fields and the output;
/// the record read on the right, above the log.
/// </summary>
internal static class AccountPage
{
    public static SceneObject Build<T>()
        where T : AccountTest, new()
    {
        var name = typeof(T).Name;
        var (root, controls, feed) = DevPage.Build(name, 3);
        var test = root.Add<T>();
        test.feedText = feed;
        foreach (var control in AccountTest.Controls)
            controls.Control(control, () => test.Run(control));
        controls.At(DevPage.ControlsX, 250);
        var board = controls.Parent!;

        var fields = board.Fields(["SnsInfo", "SnsID"], 2, new Vector2(440, 64), 20);
        test._snsInfoInputField = fields["SnsInfo"];
        test._snsIDInputField = fields["SnsID"];
        test._outputText = board
            .Text(TextStyle.Caption.Sized(24) with { Alignment = Alignment.TopLeft }, 900, 70)
            .Named("Output")
            .Plain()
            .Pinned(Alignment.TopLeft, 60 + 450, -640);

        var side = feed.Owner.Parent!;
        test._summaryText = side.Text(TextStyle.Caption.Sized(24) with { Alignment = Alignment.TopLeft }, 720, 130)
            .Named("Summary")
            .Plain()
            .Pinned(Alignment.Top, 0, -145);
        test._userInfoText = side.Text(TextStyle.Caption.Sized(20) with { Alignment = Alignment.TopLeft }, 720, 190)
            .Named("UserInfo")
            .Plain()
            .Pinned(Alignment.Top, 0, -325);
        // The user information is 190 tall and centred 325 below the top, so it ends at 420; the
        // log's top margin of 440 clears it.
        feed.Stretched(20, 440, 20, 20);

        DevPage.Identity(side, out test._PIDDropdown, out test._PIDText, out test._clubIDText);
        return root;
    }
}

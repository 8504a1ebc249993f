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
            .Pinned(Alignment.Top, 0, -85);
        test._userInfoText = side.Text(TextStyle.Caption.Sized(20) with { Alignment = Alignment.TopLeft }, 720, 190)
            .Named("UserInfo")
            .Plain()
            .Pinned(Alignment.Top, 0, -265);
        feed.Stretched(20, 380, 20, 20);

        var top = board.Box("Identity", 930, 60).Pinned(Alignment.TopLeft, 60 + 465, -80);
        test._PIDText = top.Text(TextStyle.Caption.Sized(26).Left, 200, 50)
            .Named("PID")
            .Saying("0")
            .Pinned(Alignment.Right, -280);
        test._clubIDText = top.Text(TextStyle.Caption.Sized(26).Left, 150, 50)
            .Named("ClubID")
            .Saying("0")
            .Pinned(Alignment.Right, -75);
        test._PIDDropdown = top.Picker(330).Named("Picker").Pinned(Alignment.Left, 440);
        return root;
    }
}

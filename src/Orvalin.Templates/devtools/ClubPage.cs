using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>
/// The club scene: the identity picker and the controls on the left, above the fields that they send; the clubs
/// found, the chosen club and the information of the last call on the right, above the log.
/// </summary>
internal static class ClubPage
{
    private static readonly string[] FieldNames =
    [
        "Name",
        "Introduction",
        "Emblem",
        "Type",
        "LevelLimit",
        "SearchName",
        "Message",
        "MessageID",
        "FirePID",
        "InvitePID",
        "LeaderPID",
        "BellMessageID",
        "BellID",
    ];

    public static SceneObject Build()
    {
        var (root, controls, feed) = DevPage.Build(nameof(ClubTest), 4);
        var test = root.Add<ClubTest>();
        test.feedText = feed;
        foreach (var control in ClubTest.Controls)
            controls.Control(control, () => test.Run(control));
        controls.At(DevPage.ControlsX, 110);
        var board = controls.Parent!;

        var fields = board.Fields(FieldNames, 5, new Vector2(172, 64), -285);
        test._clubNameInputField = fields["Name"];
        test._clubIntroductionInputField = fields["Introduction"];
        test._clubEmblemIndexInputField = fields["Emblem"];
        test._clubTypeInputField = fields["Type"];
        test._clubLevelLimitInputField = fields["LevelLimit"];
        test._searchClubNameInputField = fields["SearchName"];
        test._clubSendMessageInputField = fields["Message"];
        test._clubMessageIDInputField = fields["MessageID"];
        test._fireClubPIDInputField = fields["FirePID"];
        test._inviteClubPIDInputField = fields["InvitePID"];
        test._leaderPIDInputField = fields["LeaderPID"];
        test._clubGoldenBellMessageIDInputField = fields["BellMessageID"];
        test._clubGoldenBellIDInputField = fields["BellID"];

        test._outputText = board
            .Text(TextStyle.Caption.Sized(22) with { Alignment = Alignment.TopLeft }, 930, 66)
            .Named("Output")
            .Plain()
            .Pinned(Alignment.BottomLeft, 60 + 465, 50);

        var side = feed.Owner.Parent!;
        var clubs = side.Scroll(720, 250, spacing: 4).Named("Clubs").Pinned(Alignment.Top, 0, -20 - 125);
        test._clubInfoContent = clubs.Content.Owner;
        test._clubInfoPrefab = Row(side);
        test._selectedClubIDText = side.Text(TextStyle.Caption.Sized(24).Left, 720, 30)
            .Named("SelectedClub")
            .Saying("0")
            .Pinned(Alignment.Top, 0, -290);
        test._clubInfoText = side.Text(TextStyle.Caption.Sized(22) with { Alignment = Alignment.TopLeft }, 720, 200)
            .Named("ClubInfo")
            .Plain()
            .Pinned(Alignment.Top, 0, -420);
        feed.Stretched(20, 530, 20, 20);

        // The picker goes last, so that its list opens over the controls.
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

    /// <summary>The hidden row that each club found is copied from: a button with its four labels.</summary>
    private static SceneObject Row(SceneObject side)
    {
        var row = side.Card(700, 44).Named("ClubRow").Hidden();
        row.TapArea();
        (string Name, float X, float Width)[] columns =
        [
            ("ClubIDText", 10, 90),
            ("ClubNameText", 110, 330),
            ("LeaderPIDText", 450, 130),
            ("MemberCountText", 590, 100),
        ];
        foreach (var (name, x, width) in columns)
            row.Text(TextStyle.Caption.Sized(24).Left, width, 36)
                .Named(name)
                .Plain()
                .Pinned(Alignment.Left, x + width / 2);
        return row;
    }
}

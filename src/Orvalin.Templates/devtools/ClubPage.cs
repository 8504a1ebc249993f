/*
 * Builds the club scene on the shared developer page and wires each label, input and list to a
 * field of ClubTest. The inputs are made from one list of names and then picked out of the
 * returned dictionary by the same names. The right side is stacked by hand from the top, with the
 * log taking what is left, and a hidden row there serves as the pattern for the club list.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>
/// The club scene: the identity picker and the controls on the left, above the fields that they send; the clubs
/// found, the chosen club and the information of the last call on the right, above the log.
/// </summary>
internal static class ClubPage
{
    /// <summary>
    /// Each name is at once the caption, the object's name and the dictionary key. A name changed
    /// here but not in the lookups in Build throws KeyNotFoundException when the scene is built.
    /// The order sets the places: five to a line, so thirteen names fill lines of 5, 5 and 3.
    /// </summary>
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
        controls.At(DevPage.ControlsX, 125);
        var board = controls.Parent!;

        // Five cells of 172 with four gaps of 10 make 900, which fits the 920 units on the
        // controls' side of the board.
        var fields = board.Fields(FieldNames, 5, new Vector2(172, 64), -262);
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
            .Text(TextStyle.Caption.Sized(22) with { Alignment = Alignment.TopLeft }, 930, 88)
            .Named("Output")
            .Plain()
            .Pinned(Alignment.BottomLeft, 60 + 465, 92);

        var side = feed.Owner.Parent!;
        var clubs = side.Scroll(720, 250, spacing: 4).Named("Clubs").Pinned(Alignment.Top, 0, -205);
        test._clubInfoContent = clubs.Content.Owner;
        // The pattern row hangs on the side panel and not in the list's content, so it never
        // counts as one of the clubs listed.
        test._clubInfoPrefab = Row(side);
        side.Text(TextStyle.Caption.Sized(24).Left, 200, 30)
            .Named("SelectedCaption")
            .Saying("selected club")
            .Pinned(Alignment.TopLeft, 120, -350);
        test._selectedClubIDText = side.Text(TextStyle.Caption.Sized(24).Left, 500, 30)
            .Named("SelectedClub")
            .Saying("0")
            .Pinned(Alignment.TopLeft, 480, -350);
        test._clubInfoText = side.Text(TextStyle.Caption.Sized(22) with { Alignment = Alignment.TopLeft }, 720, 200)
            .Named("ClubInfo")
            .Plain()
            .Pinned(Alignment.Top, 0, -480);
        feed.Stretched(20, 590, 20, 20);

        // The picker goes last, so that its list opens over the rest.
        DevPage.Identity(side, out test._PIDDropdown, out test._PIDText, out test._clubIDText);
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
        // X is a column's left edge, but a label is placed by its middle, hence the added half
        // width. LeaderPIDText starts at 450 and is 130 wide, so its middle is at 515 and it ends
        // at 580, 10 short of the next column.
        foreach (var (name, x, width) in columns)
            row.Text(TextStyle.Caption.Sized(24).Left, width, 36)
                .Named(name)
                .Plain()
                .Pinned(Alignment.Left, x + width / 2);
        return row;
    }
}

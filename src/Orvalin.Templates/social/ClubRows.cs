using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>The rows and small parts that the club popups share.</summary>
internal static class ClubRows
{
    public const float MemberRowHeight = 116f;

    /// <summary>
    /// A player on a paper card: rank, portrait, name over a club line or alone, the crown for a leader, the level,
    /// the figure of the list, and the leader's menu that slides over the right end.
    /// </summary>
    public static ClubMemberEntryScript MemberRow(SceneObject parent, float width)
    {
        var card = parent.Card(width, MemberRowHeight).Named("ClubMemberEntry");
        var row = card.Add<ClubMemberEntryScript>();
        row.imgBack = card.Get<Image>()!;
        row.btnShowClubInfo = card.TapArea(row.Clicked);
        var left = -width / 2;

        (row.imgRankBG, row.txtRank) = RankBadge(card, left + 70);
        var portrait = card.Box("Profile", 96, 96).At(left + 185, 0);
        row.imgProfile = portrait.Icon(null, 84);
        row.imgProfileFrameNormal = portrait.Icon("ui_portrait_frame_wood", 96).Owner;
        row.imgProfileFrameGold = portrait.Icon("ui_portrait_frame_gold", 100).Hidden().Owner;

        var nameWidth = width - 620;
        var names = card.Box("Names", nameWidth, 100).At(left + 250 + nameWidth / 2, 0);
        row.txtName = names.Text(TextStyle.Body.Sized(38).Left, nameWidth).Plain().Named("PlayerName");
        row.txtName.Wrap = false;
        row.goNameInClub = names.Box("NameInClub", nameWidth, 100);
        row.txtPlayerNameInClub = row
            .goNameInClub.Text(TextStyle.Body.Sized(36).Left, nameWidth)
            .Plain()
            .Named("PlayerName")
            .At(0, 20);
        row.txtPlayerNameInClub.Wrap = false;
        row.imgEmblem = row.goNameInClub.Icon("ui_club_team_a", 40).Pinned(Alignment.Left, 20, -26);
        row.txtClubName = row
            .goNameInClub.Text(TextStyle.Caption.Sized(28).Left, nameWidth - 50)
            .Plain()
            .Named("ClubName")
            .Pinned(Alignment.Left, (nameWidth - 50) / 2 + 46, -26);
        row.txtClubName.Wrap = false;
        row.imgLeader = card.Icon("ui_club_leader", 48).At(left + 146, 36);

        row.goLevel = card.Box("Level", 120, 100).At(width / 2 - 300, 0);
        row.txtLevelTag = row.goLevel.Text(TextStyle.Caption.Sized(26), 120).At(0, 22);
        row.txtLevel = row.goLevel.Text(TextStyle.Heading.Sized(40), 120).At(0, -16);

        var figure = card.Box("Score", 190, 100).At(width / 2 - 120, 0);
        row.txtScoreTag = figure.Text(TextStyle.Caption.Sized(26), 190).At(0, 26);
        row.imgFigure = figure.Icon("ui_icon_trophy", 52).At(-50, -14);
        row.txtFigure = figure.Text(TextStyle.Heading.Sized(40), 110).At(30, -14);

        row.goMenu = card.Box("Menu", 440, 100).At(width / 2 - 230, 0).Hidden();
        row.goMenu.Solid();
        var purge = row.goMenu.Button(Hue.Red, null, row.Fire, 210, 90).Named("ButtonPurge").At(-110, 0);
        row.txtPurge = purge.Caption();
        var cancel = row.goMenu.Button(Hue.Gray, null, row.Cancel, 210, 90).Named("ButtonCancel").At(110, 0);
        row.txtCancel = cancel.Caption();
        return row;
    }

    /// <summary>The round medal or the small board that carries a rank number.</summary>
    public static (Image, Label) RankBadge(SceneObject parent, float x)
    {
        var badge = parent.Icon("ui_card_paper", 90).Named("RankBG").At(x, 0);
        var number = badge.Owner.Text(TextStyle.Heading.Sized(40), 90).Named("Rank").Saying("");
        number.Wrap = false;
        return (badge, number);
    }

    /// <summary>A label over a value, in a pale pill: a club's members, type, limit, score or helps.</summary>
    public static (Label Tag, Label Value) Figure(SceneObject parent, float width, float x, float y)
    {
        var pill = parent.Surface("Figure", "ui_counter", width, 70).At(x, y);
        var (tagWidth, valueWidth) = (width * 0.55f, width * 0.35f);
        var tag = pill.Text(TextStyle.Caption.Sized(30).Left, tagWidth).Pinned(Alignment.Left, 30 + tagWidth / 2, 0);
        var value = pill.Text(TextStyle.Body.Sized(36).Right, valueWidth)
            .Pinned(Alignment.Right, -30 - valueWidth / 2, 0)
            .Plain();
        tag.Wrap = value.Wrap = false;
        return (tag, value);
    }

    /// <summary>A pair of arrow buttons either side of a value, to step through choices.</summary>
    public static (Button Left, Label Value, Button Right) Stepper(
        SceneObject parent,
        float width,
        Action left,
        Action right
    )
    {
        var box = parent.Box("Stepper", width, 100);
        var value = box.Surface("Value", "ui_input", width - 220, 90).Text(TextStyle.Body.Sized(40), width - 260);
        var back = box.RoundButton(Hue.Blue, "back", left, 90).Named("Left").Pinned(Alignment.Left, 45, 0);
        var next = box.RoundButton(Hue.Blue, "next", right, 90).Named("Right").Pinned(Alignment.Right, -45, 0);
        return (back, value, next);
    }
}

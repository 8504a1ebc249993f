/*
 * Builds four club popups: the details, the edit form, the emblem grid and the purge question.
 * Register ties each catalog key to a factory, and the factory gives Kit.Popup the board size and
 * the method that fills the board. Each of those methods creates the controls, stores the ones the
 * popup needs in its fields and connects the buttons to the popup's methods. Most buttons get no
 * caption here, so their caption labels are stored for the popup to fill. Figures, member rows,
 * steppers and rank badges come from ClubRows, which keeps them alike across popups.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>
/// The club popups that stand over a club: its details with the member list, the leader's edit form, the emblem grid
/// and the question before a member is fired.
/// </summary>
internal sealed class ClubInfoTemplates : ITemplateSet
{
    /// <summary>
    /// Emblem indices run from 0 to 13, and a sprite from ui_emblem_00 to ui_emblem_13 is asked for
    /// by name, so raising the count needs the matching sprites.
    /// </summary>
    private const int EmblemCount = 14;
    /// <summary>
    /// The figures are 70 high, so a step of 76 leaves 6 between them; the five centres fall at
    /// -62, -138, -214, -290 and -366.
    /// </summary>
    private const float FigureTop = -62;
    private const float FigureStep = 76;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStreetClubInfo", () => Kit.Popup<ClubInfoPopupScript>(1500, 1000, Info));
        catalog.AddPopup("PopupStreetClubEdit", () => Kit.Popup<ClubEditPopupScript>(1100, 1000, Edit));
        catalog.AddPopup("PopupStreetClubEmblem", () => Kit.Popup<ClubEmblemPopupScript>(1000, 880, Emblems));
        catalog.AddPopup("PopupStreetClubMemberPurge", () => Kit.Popup<ClubMemberPurgePopupScript>(900, 760, Purge));
    }

    /// <summary>The club on the left, with its emblem above its figures; its members on the right.</summary>
    private static void Info(ClubInfoPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);

        // The parts inside are at most 460 wide and so end at x -210 on the board, exactly where
        // the member list's inset begins (230 - 440).
        var club = board.Box("Club", 480, 800).At(-440, -20);
        club.Glow(280, Rgba.Hex(0xffe08a, 0.6f)).Owner.At(0, 305);
        popup.imgClubEmblem = club.Icon("ui_club_team_a", 160).At(0, 305);
        popup.imgClubEmblem.Moving(new IdleMotion { Bob = 4 });
        popup.txtClubName = club.Text(TextStyle.Heading.Sized(40), 460, 100).Plain().At(0, 172);
        var about = club.Inset(460, 130).At(0, 50);
        popup.txtClubIntroduction = about.Text(TextStyle.Body.Sized(30), 420, 120).Plain();
        // The five figures end where the buttons beside them end, clear of the panel's wooden edge.
        (popup.txtMmbersTag, popup.txtMembers) = ClubRows.Figure(club, 460, 0, FigureTop);
        (popup.txtClubTypeTag, popup.txtClubType) = ClubRows.Figure(club, 460, 0, FigureTop - FigureStep);
        (popup.txtLevelLimitTag, popup.txtLevelLimit) = ClubRows.Figure(club, 460, 0, FigureTop - 2 * FigureStep);
        (popup.txtClubScoreTag, popup.txtClubScore) = ClubRows.Figure(club, 460, 0, FigureTop - 3 * FigureStep);
        (popup.txtWeeklyHelpsTag, popup.txtWeeklyHelps) = ClubRows.Figure(club, 460, 0, FigureTop - 4 * FigureStep);

        var list = board.Inset(880, 660).At(230, 70);
        var scroll = list.Scroll(860, 640, spacing: 10);
        popup.trClubMemberList = scroll.Content.Owner;
        // The template is a child of the board and not of the scrolled content, so it does not
        // count as a member row. It is switched off on the next line, and a row made from it has
        // to be switched on.
        popup.clubMemberEntryTemplate = ClubRows.MemberRow(board, 840);
        popup.clubMemberEntryTemplate.Owner.SetActive(false);

        var buttons = board.Row("Buttons", spacing: 40).Sized(880, 120).At(230, -370);
        popup.btnJoin = buttons.Button(Hue.Green, null, popup.JoinClub, 340).Named("ButtonJoin");
        popup.txtJoinBtn = popup.btnJoin.Caption();
        popup.btnEdit = buttons
            .Button(Hue.Blue, null, popup.EditClub, 300)
            .WithIcon("ui_sign_pencil")
            .Named("ButtonEdit");
        popup.txtEditBtn = popup.btnEdit.Caption();
        popup.btnLeave = buttons
            .Button(Hue.Red, null, popup.LeaveClub, 300)
            .WithIcon("ui_sign_exit")
            .Named("ButtonLeave");
        popup.txtLeaveBtn = popup.btnLeave.Caption();
    }

    private static void Edit(ClubEditPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);
        var column = board.Box("Form", 960, 760).At(0, 10);
        // Every line of the form hangs from this height: name at 340, introduction tag at 250 and
        // field at 130, type tag at -5 and stepper at -80, limit tag at -165 and stepper at -240.
        // Moving one line means checking the offsets of those below it.
        var top = 340f;

        (popup.txtClubNameTag, popup.txtClubName) = Line(column, top);
        // With rich text off, markup typed into a club name shows as plain characters instead of
        // restyling the label; the introduction field gets the same setting.
        popup.txtClubName.RichText = false;

        popup.txtClubIntroductionTag = Tag(column, top - 90);
        popup.ifClubIntroduction = column.Input(960, null, limit: 500, height: 170, multiline: true).At(0, top - 210);
        popup.ifClubIntroduction.TextLabel.RichText = false;

        popup.txtClubTypeTag = Tag(column, top - 345);
        (popup.btnClubTypeHandleL, popup.txtClubType, popup.btnClubTypeHandleR) = ClubRows.Stepper(
            column,
            520,
            popup.ClubTypeLeftHandle,
            popup.ClubTypeRightHandle
        );
        // Stepper returns its buttons and label but not the box around them, so the box is reached
        // as the parent of the left button. This holds only while that button is a direct child of
        // the box.
        popup.btnClubTypeHandleL.Owner.Parent!.At(-220, top - 420);

        popup.txtLevelLimitTag = Tag(column, top - 505);
        (popup.btnLevelLimitHandleL, popup.txtLevelLimit, popup.btnLevelLimitHandleR) = ClubRows.Stepper(
            column,
            520,
            popup.LevelLimitLeftHandle,
            popup.LevelLimitRightHandle
        );
        popup.btnLevelLimitHandleL.Owner.Parent!.At(-220, top - 580);

        // The steppers reach from -480 to 40, and this card from 120 to 480, so it fills the free
        // space to their right.
        var emblem = column.Card(360, 330, honey: true).At(300, top - 500);
        popup.imgClubEmblem = emblem.Icon("ui_club_team_a", 170).At(0, 50);
        popup.imgClubEmblem.Moving(new IdleMotion { Pulse = 0.03f, Period = 1.6f });
        popup.btnChange = emblem
            .Button(Hue.Blue, null, popup.ChangeClubEmblem, 280, 96)
            .Named("ButtonChange")
            .At(0, -100);
        popup.txtChangeBtn = popup.btnChange.Caption();

        popup.btnEdit = board.ButtonRow().Button(Hue.Green, null, popup.EditClub, 340).Named("ButtonEdit");
        popup.txtEditBtn = popup.btnEdit.Caption();
    }

    /// <summary>
    /// The label is as wide as the column and aligned left, so its text begins at the column's left
    /// edge without an offset.
    /// </summary>
    private static Label Tag(SceneObject parent, float y) => parent.Text(TextStyle.Body.Sized(38).Left, 960).At(0, y);

    /// <summary>
    /// The tag covers -480 to -180 and the value -170 to 470, so the pair fills the column side by
    /// side with 10 between.
    /// </summary>
    private static (Label, Label) Line(SceneObject parent, float y)
    {
        var tag = parent.Text(TextStyle.Body.Sized(38).Left, 300).At(-330, y);
        var value = parent.Text(TextStyle.Heading.Sized(44).Left, 640).At(150, y);
        value.Wrap = false;
        return (tag, value);
    }

    /// <summary>Every emblem on a honey card; the chosen one wears the bright rim and a tick.</summary>
    private static void Emblems(ClubEmblemPopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.Close);
        // The size follows from the cells: five columns give 5 * 150 + 4 * 22 = 838 and three rows
        // give 3 * 150 + 2 * 22 = 494. Fourteen emblems leave one place free; a sixteenth would
        // need a fourth row and a taller grid.
        popup.emblems = board.Grid("Emblems", columns: 5, new(150, 150), spacing: 22).Sized(838, 494).At(0, 40);
        for (var i = 0; i < EmblemCount; i++)
        {
            // The press handler needs its own copy, because a for loop shares one variable among
            // its lambdas and every cell would otherwise pick 14.
            var index = i;
            var cell = popup.emblems.Card(150, 150, honey: true).Named($"Emblem{i:D2}");
            cell.Icon($"ui_emblem_{i:D2}", 116);
            cell.Pressable(() => popup.Pick(index));
            // The mark is kept in no field; it is told apart by its name under the cell, so
            // renaming it can break a lookup.
            var mark = cell.Box("Selected", 150, 150).Hidden();
            mark.CardOutline();
            mark.Icon("ui_icon_check", 60).Pinned(Alignment.BottomRight, -22, 22);
        }
        var ok = board.OkButton(popup.ApplySelected);
        popup.txtButton = ok.Caption();
    }

    /// <summary>The member on a card, with rank, helps and level, under the question.</summary>
    private static void Purge(ClubMemberPurgePopupScript popup, SceneObject board)
    {
        popup.txtTitle = board.Ribbon(hue: Hue.Purple);
        board.CloseButton(popup.Close);
        popup.txtMessage = board.Text(TextStyle.Body.Sized(40), 760, 110).At(0, 210);
        // Card positions run from -380 to 380: badge -355 to -265, portrait -250 to -120, then the
        // name from -100. The helps and level pairs below start at the same -100 and end at 325.
        var card = board.Card(760, 200).At(0, 20);
        (popup.imgRankBG, popup.txtRank) = ClubRows.RankBadge(card, -310);
        var portrait = card.Box("Profile", 130, 130).At(-185, 0);
        // The picture has no sprite until the popup sets one. The frame is 16 larger, so it shows
        // a rim of 8 around it.
        popup.imgProfile = portrait.Icon(null, 114);
        portrait.Icon("ui_portrait_frame_wood", 130);
        popup.txtName = card.Text(TextStyle.Heading.Sized(42).Left, 440).Plain().At(120, 36);
        popup.txtName.Wrap = false;
        popup.txtHelp = card.Text(TextStyle.Caption.Sized(30).Left, 120).At(-40, -38);
        popup.txtHelpCount = card.Text(TextStyle.Body.Sized(38).Left, 90).At(65, -38);
        popup.txtLevel = card.Text(TextStyle.Caption.Sized(30).Left, 120).At(175, -38);
        popup.txtLevelCount = card.Text(TextStyle.Body.Sized(38).Left, 90).At(280, -38);
        popup.btnPurge = board.ButtonRow().Button(Hue.Red, null, popup.Purge, 340).Named("ButtonPurge");
        popup.txtBtnPurge = popup.btnPurge.Caption();
    }
}

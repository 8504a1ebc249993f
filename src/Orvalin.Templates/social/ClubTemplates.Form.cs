/*
 * Fills the make-club page of the club popup and stores every control it makes in the popup's
 * fields. Build calls MakeClubPage with a page that is still hidden, and FormLabel and Chooser lay
 * out the two halves of a line. Each line repeats one y for its label and its field, so both must
 * change together. No wording is set here: labels and captions are only handed over, and presses
 * go to the popup's own methods.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

// The make-club form: labels on the left, the fields and choosers on the right, and the price on the button.
internal sealed partial class ClubTemplates
{
    /// <summary>
    /// Measured from the page's centre: -770 + 70 = -700 is a label's left edge, and its width of
    /// 420 ends it at -280, 30 short of the inputs, which start at 200 - 450 = -250.
    /// </summary>
    private const float LabelX = -PageWidth / 2 + 70;
    private const float FieldX = 200;

    private static void MakeClubPage(ClubPopupScript popup, SceneObject page)
    {
        // Build keeps no reference to this page, so it has to be stored here for the popup to
        // reach it.
        popup.goContentMakeClub = page;
        popup.txtClubNameDesc = FormLabel(page, 262);
        popup.ifClubName = page.Input(900, null, height: 96).At(FieldX, 262);
        (popup.txtClubNameHolder, popup.txtClubName) = (popup.ifClubName.Placeholder!, popup.ifClubName.TextLabel);
        popup.ifClubName.Changed += _ => popup.OnClubNameChanged();

        popup.txtClubIntroductionDesc = FormLabel(page, 150);
        popup.ifClubIntroduction = page.Input(900, null, height: 96).At(FieldX, 150);
        (popup.txtClubIntroductionHolder, popup.txtClubIntroduction) = (
            popup.ifClubIntroduction.Placeholder!,
            popup.ifClubIntroduction.TextLabel
        );

        var emblem = page.Panel(140, 140).At(FieldX - 260, 40);
        popup.imgClubEmblemSelected = emblem.Icon("ui_club_team_a", 110);
        popup.imgClubEmblemSelected.Moving(new IdleMotion { Bob = 3 });
        var change = page.Button(Hue.Blue, null, popup.ChangeClubEmblem, 260, 90).At(FieldX + 20, 40);
        popup.txtChangeBtn = change.Caption();

        popup.txtClubTypeDesc = FormLabel(page, -72);
        (popup.btnClubTypeHandleL, popup.txtClubType, popup.btnClubTypeHandleR) = Chooser(
            page,
            -72,
            popup.ClubTypeLeftHandle,
            popup.ClubTypeRightHandle
        );
        popup.txtLevelLimitDesc = FormLabel(page, -172);
        (popup.btnLevelLimitHandleL, popup.txtLevelLimit, popup.btnLevelLimitHandleR) = Chooser(
            page,
            -172,
            popup.LevelLimitLeftHandle,
            popup.LevelLimitRightHandle
        );

        popup.btnMakeClub = page.Button(Hue.Green, null, popup.MakeClub, 420, 110)
            .Named("ButtonMakeClub")
            .At(0, -PageHeight / 2 + 64);
        popup.btnMakeClub.WithIcon("ui_lobby_icon_gold");
        popup.imgBtnMakeClub = popup.btnMakeClub.Image;
        popup.txtMakeClubCost = popup.btnMakeClub.Caption();
    }

    private static Label FormLabel(SceneObject page, float y) =>
        page.Text(TextStyle.Heading.Sized(38).Left, 420).Pivoted(Alignment.Left).At(LabelX, y);

    /// <summary>
    /// The arrows sit 260 either side of the value, at -60 and 460, clear of the panel that runs
    /// from 30 to 370. Both are buttons of one type, so a caller that swaps them still compiles.
    /// </summary>
    private static (Orvalin.Engine.Button, Label, Orvalin.Engine.Button) Chooser(
        SceneObject page,
        float y,
        Action left,
        Action right
    )
    {
        var less = page.RoundButton(Hue.Orange, "back", left, 84).At(FieldX - 260, y);
        var value = page.Panel(340, 84).At(FieldX, y).Text(TextStyle.Body.Sized(38)).Stretched(20, 6, 20, 10);
        var more = page.RoundButton(Hue.Orange, "next", right, 84).At(FieldX + 260, y);
        return (less, value, more);
    }
}

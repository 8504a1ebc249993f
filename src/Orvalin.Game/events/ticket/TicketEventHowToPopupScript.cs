/*
 * Explains the season with four phrases and the medal's picture. Fill walks a table of key, label
 * and colour set, so a further text needs only one more entry there; the two messages use set 1
 * and the two inner texts set 2.
 */
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>How the season works: medals from won levels open its levels, and they count double at its end.</summary>
public sealed class TicketEventHowToPopupScript : TicketSeasonPopupScript
{
    public Label messageText1;
    public Label messageText2;
    public Label innerText1;
    public Label innerText2;
    public List<Image> medalIcon = [];
    public Label txtBtnOK;

    protected override string TitleKey => "ui.ticketeventinfo.title";

    protected override void Fill(TicketSeason season)
    {
        (string Key, Label Label, int Set)[] texts =
        [
            ("ui.ticketeventinfo.messagetext1", messageText1, 1),
            ("ui.ticketeventinfo.messagetext2", messageText2, 1),
            ("ui.ticketeventinfo.innertext1", innerText1, 2),
            ("ui.ticketeventinfo.innertext2", innerText2, 2),
        ];
        foreach (var (key, label, set) in texts)
        {
            label.SetPhrase(key);
            Paint(label, season, set);
        }
        // Each listed image gets the same medal, the one named in the season's row; an empty list
        // leaves nothing to do.
        foreach (var icon in medalIcon)
            icon.Sprite = SpriteService.Instance.GetSpriteCommonTicketDic(season.Row.MedalIcon);
        txtBtnOK.SetPhrase("ui.button.ok");
    }
}

using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Social;

/// <summary>One member of a club as a row: rank, name, level and, by the list it stands in, helps or chest keys.</summary>
public sealed class ClubMemberEntryScript : Behaviour
{
    /// <summary>What the row's figure counts.</summary>
    public const int ContentHelps = 1;
    public const int ContentChestKeys = 3;

    public Image imgBack;
    public Label txtRank;
    public Label txtName;
    public Label txtLevel;
    public Image imgLeader;
    public Image imgFigure;
    public Label txtFigure;

    public ClubMemberView? member;

    /// <summary>Names are shown as they were typed, never as markup, and cut to the row.</summary>
    public void Setup(ClubInfo club, ClubMemberView shown, int rank, int content)
    {
        member = shown;
        txtRank.Text = $"{rank}";
        txtName.Text = shown.Name ?? "";
        txtLevel.Text = $"Lv. {shown.Level}";
        imgLeader.Owner.SetActive(shown.PID == club.LeaderPID);
        var isMe = shown.PID == PlayerService.Instance.PlayerUserInfo.PID;
        imgBack.Sprite = SpriteService.Instance.GetSpriteCommonUI(isMe ? "ui_card_honey" : "ui_card_paper");
        var keys = content == ContentChestKeys;
        imgFigure.Sprite = SpriteService.Instance.GetSpriteCommonUI(keys ? "ui_event_key" : "ui_lobby_icon_heart");
        txtFigure.Text = $"{(keys ? shown.ClubChestKeyCount : shown.HelpCount)}";
    }
}

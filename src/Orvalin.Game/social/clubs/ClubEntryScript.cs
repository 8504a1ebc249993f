using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>One club in a list: to join, with its members and a join button; or ranked, with its place and score.</summary>
public sealed class ClubEntryScript : Behaviour
{
    public ClubInfo? club;
    public SceneObject rtrLeftGroup;
    public Image imgRankBG;
    public Label txtRank;
    public Image imgEmblem;
    public Label txtName;
    public Label txtMembersTag;
    public Label txtMembersCount;
    public Label txtScoreTag;
    public Label txtScoreCount;
    public Button btnJoin;
    public Label txtJoinBtn;

    /// <summary>How far the emblem and name move left when there is no rank before them.</summary>
    public float rankColumnWidth = 120f;

    private Vector2? leftGroupPlace;

    public void Setup(ClubInfo shown, int rank)
    {
        club = shown;
        leftGroupPlace ??= rtrLeftGroup.Rect.AnchoredPosition;
        var ranked = rank >= 1;
        imgRankBG.Owner.SetActive(ranked);
        txtScoreTag.Owner.Parent!.SetActive(ranked);
        btnJoin.Owner.SetActive(!ranked);
        rtrLeftGroup.Rect.AnchoredPosition = leftGroupPlace.Value - new Vector2(ranked ? 0 : rankColumnWidth, 0);
        txtRank.Text = ranked ? $"{rank}" : "";
        if (ranked)
            ClubMemberEntryScript.ShowRank(imgRankBG, txtRank, rank, "ui_club_board_b");
        imgEmblem.Sprite = ClubService.Instance.GetEmblemSprite(shown.Emblem);
        txtName.Text = PlainText.Name(shown.Name);
        txtMembersCount.Text = $"{shown.MemberCount} / {ClubService.CLUB_MEMBERS_MAX}";
        txtScoreCount.Text = $"{shown.Score}";
        CheckLanguageChanged();
    }

    public void CheckLanguageChanged()
    {
        txtMembersTag.SetPhrase("ui.tag.members");
        txtScoreTag.SetPhrase("ui.tag.score");
        txtJoinBtn.SetPhrase("ui.button.join");
        foreach (var label in new[] { txtRank, txtName, txtMembersCount, txtScoreCount })
            label.Font = LanguageService.Instance.currentFont;
    }

    /// <summary>The row's button: the club's own popup, from which it can be joined.</summary>
    public void ShowClubInfo()
    {
        UiSounds.Click();
        ClubPopupScript.OpenInfo(club);
    }
}

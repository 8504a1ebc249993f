using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>One friend as a row: rank by level, portrait, game and network names, club and level, and a tick box.</summary>
public sealed class FriendEntryScript : Behaviour
{
    public FriendView? friend;
    public SceneObject rectTLeftGroup;
    public Image imgRankBG;
    public Label txtRank;
    public Image imgProfile;
    public SceneObject imgFrameNormal;
    public SceneObject imgFrameGold;
    public Label txtPlayerName;
    public Image imgFBIcon;
    public Label txtFBName;
    public Image imgClubEmblem;
    public Label txtClubName;
    public Label txtlevelTag;
    public Label txtLevel;
    public Toggle selected;

    /// <summary>The row slides out, its friend served: it is on the screen a little longer, but no longer chosen.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>The club popup's friends tab shows the row without the tick box, further to the left.</summary>
    public void Setup(FriendView shown, bool inClubPopup, int rank)
    {
        friend = shown;
        IsLeaving = false;
        rectTLeftGroup.Rect.AnchoredPosition = rectTLeftGroup.Rect.AnchoredPosition with { X = inClubPopup ? -75 : 0 };
        selected.Owner.SetActive(!inClubPopup);
        ClubMemberEntryScript.ShowRank(imgRankBG, txtRank, rank);
        imgProfile.Sprite = null;
        SpriteService.Instance.GetSpriteClubProfile(shown.AvatarIndex, shown.ProfileUrl, new(imgProfile));
        imgFrameGold.SetActive(shown.IsGoldTicketActivate);
        imgFrameNormal.SetActive(!shown.IsGoldTicketActivate);
        txtPlayerName.Text = PlainText.Name(shown.Name, PlainText.RowNameLength);
        txtFBName.Text = PlainText.Name(shown.FacebookName, PlainText.RowNameLength);
        imgClubEmblem.Sprite = ClubService.Instance.GetEmblemSprite(shown.ClubEmblem);
        imgClubEmblem.Owner.SetActive(!string.IsNullOrEmpty(shown.ClubName));
        txtClubName.Text = PlainText.Name(shown.ClubName, 16);
        txtlevelTag.SetPhrase("ui.tag.level");
        txtLevel.Text = $"{shown.Level}";
    }

    public void ToggleSelected(bool on)
    {
        UiSounds.Click();
        PopupService.Instance.popupStreetSendMessage?.Get<SendMessagePopupScript>()?.FriendEntrySelectedToggled();
    }

    public void Remove()
    {
        IsLeaving = true;
        Tween
            .MoveLocalX(Owner.Children[0], 1000, MessageEntryScript.removeTime)
            .Ease(Easing.InBack)
            .OnComplete(() => Owner.SetActive(false));
    }
}

using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;
using static Orvalin.Game.Social.MessageService;

namespace Orvalin.Game.Social;

/// <summary>
/// The mail page of the book: the hearts waiting for the player and the requests for hearts, five senders to a row,
/// requests first, then the friends' hearts, then the club's.
/// </summary>
public sealed class UIMailBook : UIPage
{
    public const int BundleSize = 5;

    /// <summary>The groups the page lists, in the order it lists them.</summary>
    public static readonly MessageGroup[] Listed =
    [
        MessageGroup.HeartRequestReceived,
        MessageGroup.HeartRecieved,
        MessageGroup.ClubHeartReceived,
    ];

    public Label descriptionText;
    public Label message;
    public SceneObject trMessageEntryList;
    public MessageEntryScript messageEntryTemplate;

    /// <summary>The book's mail tab starts this each time it is opened.</summary>
    public IEnumerator Refresh()
    {
        descriptionText.SetPhrase("ui.tip.mailbook.checkmessages");
        trMessageEntryList.SetActive(false);
        message.Owner.SetActive(false);
        var popups = PopupService.Instance;
        popups.ShowServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        var fetched = new NetResult();
        yield return MessageService.Instance.GetMessageList(fetched);
        if (fetched.errno != 0)
        {
            popups.HideServerLoadingPopup();
            yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
            CommonNetworkErrorPopupScript.Open(fetched.errno);
            yield break;
        }
        var bundles = Bundles().ToList();
        if (bundles.Count == 0)
        {
            message.SetPhrase("ui.tip.mailbook.messagenotexist");
            popups.HideServerLoadingPopup();
            yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
            message.Owner.SetActive(true);
            yield break;
        }
        foreach (var row in trMessageEntryList.Children)
            row.SetActive(false);
        for (var i = 0; i < bundles.Count; i++)
        {
            var row =
                i < trMessageEntryList.Children.Count
                    ? trMessageEntryList.Children[i].Require<MessageEntryScript>()
                    : messageEntryTemplate.Owner.Copy(trMessageEntryList).Require<MessageEntryScript>();
            row.Setup(bundles[i].Group, bundles[i].Messages);
            row.Owner.LocalScale = Vector3.One;
            row.Owner.Rect.AnchoredPosition = Vector2.Zero;
            row.Owner.SetActive(true);
        }
        trMessageEntryList.Rect.AnchoredPosition = Vector2.Zero;
        popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        trMessageEntryList.SetActive(true);
    }

    /// <summary>Each listed group cut, in its order, into rows of at most five.</summary>
    public static IEnumerable<(MessageGroup Group, List<UserMessage> Messages)> Bundles()
    {
        foreach (var group in Listed)
        foreach (var chunk in MessageService.Instance.GetMessageListByGroup(group)?.Chunk(BundleSize) ?? [])
            yield return (group, chunk.ToList());
    }
}

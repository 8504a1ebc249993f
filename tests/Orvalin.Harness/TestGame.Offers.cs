using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The timed offers as a player meets them: a sale opened from its button, the daily gift and the notices.
public sealed partial class TestGame
{
    /// <summary>Opens the popup of a running event as its HUD button would, and waits until it is up.</summary>
    public T OpenOffer<T>(int eventId)
        where T : BasePopupScript
    {
        World.MakeCurrent();
        Events.ActivateEventPopup(eventId, new() { ["eventId"] = eventId });
        var popup = AwaitPopup<T>();
        AwaitPopupsAtRest();
        Run(1f);
        return popup;
    }

    /// <summary>Taps today's gift once it can be tapped, taps away a long-term box it opens, and waits for the claim.</summary>
    public void OpenDailyGift(DailyAttendPopupScript gift)
    {
        AwaitPopupsAtRest();
        RunUntil("today can be tapped", () => gift.btnShortTermAttend.Exists(button => button.Interactable), 10f);
        Click(gift.btnShortTermAttend.First(button => button.Interactable).Owner);
        RunUntil(
            "the claim can be pressed",
            () =>
            {
                if (PopupService.Instance.rewardDirector.closer is { Interactable: true, Owner.IsActive: true })
                    Click(new Vector2(Screen.Width, Screen.Height) / 2);
                return gift.btnClaim.Interactable;
            },
            20f
        );
    }

    /// <summary>Has the server list notices of these kinds for the running version, from a day ago to a day ahead.</summary>
    public void WithNotices(TestServer server, params int[] kinds)
    {
        var now = Player.GetServerUtcNow();
        foreach (var kind in kinds)
            server.Database.Run(
                $"INSERT INTO notices (StartDate, EndDate, NoticeType, VersionInfo) VALUES ({Wire(now.AddDays(-1))}, {Wire(now.AddDays(1))}, {kind}, '1.0.0')"
            );

        static string Wire(DateTime date) =>
            date.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Has the street's next arrival show a gift notice with these rewards, each written "Type,SubType,Count", and
    /// waits until it stands at rest; the player then holds one heart, the next due in an hour.
    /// </summary>
    public NoticeMessagePopup ArriveToGiftNotice(TestServer server, params string[] rewards)
    {
        ExpectLog("Missing table cell");
        var columns = string.Concat(
            Enumerable.Range(1, rewards.Length).Select(i => $",RewardType{i},RewardSubType{i},RewardCount{i}")
        );
        TableService.Instance.NoticeDataTable.Fill(
            new CSVData(
                $"Index,NoticeEntrance,TitleKey,HeadLineKey,MessageKey1{columns}\n"
                    + $"9,StreetSceneInit,ui.notice.title.gift,ui.notice.head.gift,ui.notice.gift.1,{string.Join(',', rewards)}"
            )
        );
        WithNotices(server, 9);
        Arrive();
        var notice = AwaitPopup<NoticeMessagePopup>();
        AwaitPopupsAtRest();
        Me.HeartCount = 1;
        Me.HeartFillTime = Player.GetServerUtcNow().AddHours(1);
        return notice;
    }

    /// <summary>Enters the street again, as after a level.</summary>
    public void Arrive()
    {
        World.MakeCurrent();
        SceneService.SwitchTo(SceneName.StreetScene);
        RunUntil("the street is arriving", () => SceneService.streetScene is { IsInitialized: false });
    }

    /// <summary>The list element of the shop's first cell of a kind, scrolled into view.</summary>
    public CoinPurchasePopupElement ShopElementOf(CoinPurchasePopupScript.ElementType kind)
    {
        var shop = AwaitPopup<CoinPurchasePopupScript>();
        var view = shop.scrollView.Require<ScrollView>();
        for (var step = 0; step <= 20; step++)
        {
            World.MakeCurrent();
            view.NormalizedPosition = new Vector2(step / 20f, view.NormalizedPosition.Y);
            Step(2);
            var element = shop.Elements.FirstOrDefault(element =>
                element.Owner.IsShown
                && element.ElementType == kind
                && view.Viewport.ScreenBounds.Contains(element.Owner.Rect.ScreenBounds.Center)
            );
            if (element is not null)
                return element;
        }
        throw new InvalidOperationException($"The shop shows no {kind} cell.");
    }
}

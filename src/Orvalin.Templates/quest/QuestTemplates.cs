using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The quest diary, the HUD's quest bar and the banner of a new quest.</summary>
internal sealed class QuestTemplates : ITemplateSet
{
    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStreetQuest", Diary);
        catalog.AddPopup("PopupStreetFamilyFloor", FamilyFloorTemplates.Build);
        catalog.AddPopup("UIQuestAlarm", Alarm);
        catalog.AddPopup(QuestService.SkipButtonName, SkipButton);
        catalog.AddPopup(QuestService.SpecificSceneName, StillPicture);
        catalog.Add(Constants.COMMON_UI_PREFAB_PATH + "ProgressBarQuest", Bar);
    }

    private const float DiaryHeight = 900;

    /// <summary>How far the bookmarks hang below the diary's lower edge.</summary>
    private const float TabsHang = 76;

    /// <summary>The HUD's top row down to the foot of the pictures that hang under the quest bar.</summary>
    private const float HudTopRow = 160;

    private static SceneObject Diary()
    {
        var diary = Kit.Popup<QuestPopupScript>(
            1560,
            DiaryHeight,
            (popup, body) =>
            {
                body.Ribbon("ui.title.quest");
                body.CloseButton(popup.Close);
                var tabs = TabBar(body, popup);

                body.At(0, 40);
                var quest = body.Box("QuestTab", 1400, 800).At(0, -20);
                tabs.questTab = quest;
                popup.questBook = QuestPage(quest);
                var story = body.Box("StoryTab", 1400, 800).At(0, -25).Hidden();
                tabs.storyTab = story;
                popup.storyBook = StoryBookTemplates.Build(story);
                var family = body.Box("FamilyTab", 1400, 800).At(0, -25).Hidden();
                tabs.familyTab = family;
                popup.familyBook = FamilyBookTemplates.Build(family, tabs);
                var mail = body.Box("MailTab", 1400, 800).At(0, -10).Hidden();
                tabs.mailTab = mail;
                tabs.mailBook = MailPage(mail);

                popup.questBook.MovingMarble = body.Icon("ui_quest_marble", 90).Named("MovingMarble").Owner.Hidden();
                popup.questBook.MovingMarble.Sorted();
            }
        );
        ClearTheHudTopRow(diary.Child("Panel"));
        return diary.ShrinkingEffects();
    }

    /// <summary>
    /// The stars and the quest bar stay on show above the diary. Where the diary would reach up to them, as on a
    /// screen no taller than the layout's, it shrinks and stands just below them, its bookmarks still on the screen.
    /// </summary>
    private static void ClearTheHudTopRow(SceneObject board)
    {
        const float BottomMargin = 8;
        var screen = Kit.ScreenHeightInLayout;
        var (scale, middle) = (board.LocalScale.X, board.Rect.AnchoredPosition.Y);
        var top = screen / 2 - middle - (DiaryHeight / 2 + Kit.RibbonRise) * scale;
        if (top >= HudTopRow)
            return;
        var fit = MathF.Min(scale, (screen - HudTopRow - BottomMargin) / (DiaryHeight + Kit.RibbonRise + TabsHang));
        board.LocalScale = new Vector3(fit);
        board.Rect.AnchoredPosition = board.Rect.AnchoredPosition with
        {
            Y = screen / 2 - HudTopRow - (DiaryHeight / 2 + Kit.RibbonRise) * fit,
        };
    }

    /// <summary>Lets the player move a scene past a passage that waits for them.</summary>
    private static SceneObject SkipButton() =>
        Kit.Sheet<SkipScript>(
            (skip, root) =>
            {
                root.Rect.Stretch();
                root.Button(Hue.Blue, "ui.button.skip", skip.Skip, 230, 96)
                    .Named("Button")
                    .Pinned(Alignment.TopRight, -150, -190);
            }
        );

    /// <summary>A still picture over the whole screen, which the scene fades in and a tap dismisses.</summary>
    private static SceneObject StillPicture() =>
        Kit.Sheet<SpecificSceneScript>(
            (still, root) =>
            {
                // The game puts the scene's own picture in; it starts clear so that it can fade in.
                var picture = root.AddChild("Picture").Stretched().Add(new Image { Color = Rgba.White.WithAlpha(0f) });
                picture.Owner.TapArea(still.Skip);
                picture.Owner.Hidden();
            }
        );

    /// <summary>Bookmarks that hang from the diary's lower edge, one for each tab.</summary>
    private static BookTabsScript TabBar(SceneObject body, QuestPopupScript popup)
    {
        var row = body.Row("Tabs", spacing: 14).Pinned(Alignment.Bottom, 0, -28);
        var tabs = row.Add(new BookTabsScript { questScript = popup });
        popup.tabButtons = tabs;
        string[] keys = ["ui.diary.tab.quest", "ui.diary.tab.story", "ui.diary.tab.family", "ui.diary.tab.mail"];
        var buttons = new SceneObject[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var number = i;
            var tab = row.Box($"Tab{i}", 250, 96);
            var off = tab.Picture("ui_tab_wood").Named("Off").Sized(250, 84).At(0, 6);
            off.Owner.LocalScale = new Vector3(1, -1, 1);
            var on = tab.Picture("ui_tab_honey").Named("TabOn").Sized(250, 96).Hidden();
            on.Owner.LocalScale = new Vector3(1, -1, 1);
            tab.Text(TextStyle.Outlined.Sized(38), 210, 60).At(0, 2).Phrase(keys[i]);
            tab.Pressable(() => tabs.TabPublic(number));
            buttons[i] = tab;
            if (i == BookTabsScript.StoryTab)
                popup.tabStoryNoticeIcon = tab.Badge(Hue.Red, 46).Saying("!").Owner.Parent!.Hidden();
        }
        (tabs.questTabButton, tabs.storyTabButton, tabs.familyTabButton, tabs.mailTabButton) = (
            buttons[0],
            buttons[1],
            buttons[2],
            buttons[3]
        );
        return tabs;
    }

    /// <summary>The quest page: the room that the quest belongs to, and the quest with its price.</summary>
    private static UIQuestBook QuestPage(SceneObject tab)
    {
        var book = tab.Add<UIQuestBook>();
        var room = tab.Card(520, 620).At(-330, 0);
        book.ChapterNameText = room.Text(TextStyle.Caption, 460).At(0, 255);
        book.ChapterText = room.Text(TextStyle.Heading.Sized(50), 460).At(0, 195);
        var frame = room.Inset(440, 330).At(0, -5);
        var questImage = frame.Picture("ui_family_floor_11").Stretched(10, 10, 10, 10);
        book.StarsHeld = room.Text(TextStyle.Body.Sized(38), 190).At(-55, -235);
        (book.StarButton, book.StartBubblePoint) = Curio(room, "StarButton", "ui_quest_marble", 74, -200);
        (book.PotionButton, book.PotionBubblePoint) = Curio(room, "PotionButton", "ui_quest_flask", 96, 105);
        (book.GiftBoxButton, book.GemBubblePoint) = Curio(
            room,
            "GiftBoxButton",
            ConstantsData.GemIconSpriteName,
            84,
            200
        );

        // The right page: the quest and its price, or the end of the story so far.
        var page = tab.Box("Page", 620, 640).At(300, 0);
        var entryPage = page.Box("QuestEntry", 620, 640);
        book.QuestEntry = entryPage;
        var entry = entryPage.Add<QuestEntryScript>();
        entry.questImage = questImage;
        entry.GroupText = entryPage.Text(TextStyle.Caption, 560).At(0, 265);
        entry.questName = entryPage.Text(TextStyle.Heading.Sized(52), 580, 130).At(0, 180);
        // Each tip may wrap to two lines; the inset leaves them a clear margin above, between and below.
        var notes = entryPage.Inset(560, 220).At(0, -5);
        entry.descriptionText1 = notes.Text(TextStyle.Body.Sized(36), 500, 90).At(0, 55);
        entry.descriptionText2 = notes.Text(TextStyle.Body.Sized(36), 500, 90).At(0, -55);
        var cost = entryPage.Box("Cost", 300, 100).At(0, -170);
        cost.Icon("ui_quest_marble", 90).At(-60, 0).Moving(new IdleMotion { Sway = 4 });
        entry.GemCountText = cost.Text(TextStyle.Gold.Sized(70), 180).At(60, 0);
        entry.completeButton = entryPage
            .Button(Hue.Green, "ui.quest.button.complete", entry.Execute, 380, 130)
            .Named("ButtonComplete")
            .At(0, -275);
        var gem = entry.completeButton.Owner.Icon("ui_quest_marble", 64).Named(QuestEntryScript.GemName).At(-145, 4);
        entry.animMarbleBounce = gem.Owner.Animate(
            new Clip(QuestEntryScript.BounceClip, 0.45f).Squash("1 .7 1.2 .92 1").Y("0 -6 16 0 0")
        );
        entry.animMarbleBounce.Enabled = false;
        entry.fxMarble = entry.completeButton.Owner.Sparkles(200).Hidden();
        (entry.completeReadySprite, entry.completeShortSprite) = ("ui_btn_rect_green", "ui_btn_rect_gray");
        (entry.completeReadyInk, entry.completeShortInk) = (Hue.Green.Ink(), Hue.Gray.Ink());

        var empty = page.Box("QuestEmpty", 620, 640).Hidden();
        book.QuestEmpty = empty;
        empty.Burst(360).At(0, 90);
        empty.Icon("ui_icon_star", 200).At(0, 90).Moving(new IdleMotion { Sway = 5 });
        book.QuestEmptyMessage = empty.Text(TextStyle.Body, 560, 220).At(0, -150).Phrase(UIQuestBook.EmptyMessageKey);
        book.RemainingTime = empty.Text(TextStyle.Caption, 560).At(0, -280).Hidden();
        return book;
    }

    /// <summary>
    /// A thing on the page's lower edge that stirs now and then and, when tapped, tells in a bubble over it what it is.
    /// </summary>
    private static (Button, SceneObject) Curio(SceneObject page, string name, string sprite, float size, float x)
    {
        var holder = page.Box(name, 96, 96).At(x, -235);
        holder
            .Icon(sprite, size)
            .Moving(
                new IdleMotion
                {
                    Bob = 3,
                    Sway = 4,
                    Period = 2.6f + x / 400,
                }
            );
        var tipAt = page.Box(name + "Tip", 1, 1).At(x, -160);
        return (holder.Pressable(), tipAt);
    }

    /// <summary>The letters tab: the hearts in the mail, as the mail page lays them out, its word of no mail in front.</summary>
    private static UIMailBook MailPage(SceneObject tab)
    {
        var page = MailTemplates.Page(tab.Box("MailPage").At(0, 0));
        page.LocalScale = new Vector3(0.8f);
        var mail = page.Require<UIMailBook>();
        mail.message.Owner.SiblingIndex = int.MaxValue;
        return mail;
    }

    private static SceneObject Alarm() =>
        Kit.Sheet<UIQuestAlarm>(
            (alarm, root) =>
            {
                alarm.uiLayer = UIBase.EUILayer.LAYER_3;
                // In the top right corner, over the HUD's quest bar, off the screen until a quest comes: a diary
                // opened with it, to show what the quest brought, keeps its title and its close button in sight.
                var banner = root.Board(280, 150).Pinned(Alignment.TopRight, alarm._startPosX, -97);
                alarm.okButton = banner.Add<Button>();
                var frame = banner.Inset(120, 96).At(-62, -4);
                alarm.image = frame.Picture("ui_family_floor_11").Stretched(6, 6, 6, 6);
                alarm.image.Owner.Pressable();
                alarm.titleText = banner.Text(TextStyle.Heading.Sized(28), 110, 110).At(64, -4);
                banner.Sparkles(260, 4);
            }
        );

    private static SceneObject Bar()
    {
        var root = HudTemplates.Root(500, 100).Pivoted(Alignment.Left);
        var script = root.Add<QuestProgressBarScript>();
        // The HUD binds the press to the bar's bubble.
        root.TapArea();
        script.sldProgress = root.ProgressBar(Hue.Green, 380, 64).At(-40, 0);
        script.count = script.sldProgress.Caption();
        script.trPotion = root.Box("Potion", 1, 1).At(-40, 40);
        // A press anywhere on the bar is the bar's own.
        foreach (var part in script.sldProgress.Owner.Subtree())
            part.Get<Graphic>()?.CatchesPointer = false;
        var icon = root.Icon("box_blue_2", 110).Named("RewardIcon").At(195, 8).Moving(new IdleMotion { Sway = 4 });
        script.goRewardIcon = icon;
        script.goRewardIconMoving = root.Icon("box_blue_2", 110).Named("RewardIconMoving").At(195, 8).Hidden().Owner;
        script.effect_trail_arrival = root.Sparkles(160).Named("effect_trail_arrival").At(195, 8).Hidden();
        // The characters and rooms to come stand over the bar, three of each at most in a group.
        for (var i = 0; i < ComingIcons; i++)
        {
            script.characterIcons.Add(Coming(root, "CharacterIcon" + i, "profile_ben"));
            script.spaceIcons.Add(Coming(root, "SpaceIcon" + i, "tuto_house"));
        }
        script.goCharacterIconMoving = Coming(root, "CharacterIconMoving", "profile_ben");
        script.goSpaceIconMoving = Coming(root, "SpaceIconMoving", "tuto_house");
        foreach (var moving in (SceneObject[])[script.goCharacterIconMoving, script.goSpaceIconMoving])
            moving.Sparkles(110, 5).Named("effect_trail_arrival").Hidden();
        script.toolTip = Tooltip(root);
        return root;
    }

    private const int ComingIcons = 3;

    /// <summary>A small framed picture that hangs under the bar where its opening is.</summary>
    private static SceneObject Coming(SceneObject bar, string name, string sprite)
    {
        var icon = bar.Box(name, 60, 60).At(0, -58).Hidden();
        icon.Picture("ui_book_photo").Named("Frame").Stretched();
        icon.Icon(sprite, 50).Named("Picture").At(0, 2);
        return icon;
    }

    /// <summary>
    /// A bubble that hangs under the point it is put at, its tail reaching up to it: the rewards of a character or a
    /// room, or the box or the gems of the group, beside the stars still needed.
    /// </summary>
    private static QuestProgressBarToolTipScript Tooltip(SceneObject bar)
    {
        var tip = bar.Box("ToolTip", 1, 1).At(195, 0).Hidden();
        var script = tip.Add<QuestProgressBarToolTipScript>();
        var bubble = tip.Picture("ui_bubble").Named("Frame").Sized(480, 170).At(0, -TipDrop).Owner;
        // The tail's point stands just under the reward, above the bubble's top edge.
        var tail = tip.Picture("ui_bubble_tail").Pivoted(Alignment.Bottom).At(0, -TipDrop + 85 + 22);
        tail.Owner.LocalAngle = 180f;
        script._tail = tail.Rect;
        var rewards = bubble.Box("Rewards", 220, 150).At(-110, 4);
        var slots = rewards.Row("Slots", 8);
        for (var i = 0; i < TipSlots; i++)
            script._rewardSlots.Add(TipSlot(slots, i));
        foreach (var box in (string[])["box_blue_2", "box_yellow_2", "box_pink_2", "box_red_2", "box_blue_2"])
            script._boxRewards.Add(rewards.Icon(box, 120).Named("BoxReward" + script._boxRewards.Count).Hidden().Owner);
        script._gemReward = rewards.Icon("ui_quest_reward_gems", 120).Named("GemReward").Hidden().Owner;
        script.nextCountText = bubble.Text(TextStyle.Body.Sized(32), 230, 130).At(115, 4);
        return script;
    }

    private const int TipSlots = 3;

    /// <summary>A reward's icon over its count or its duration, small enough for three to fit in the bubble.</summary>
    private static RewardSlotElement TipSlot(SceneObject row, int index)
    {
        var cell = row.Box("RewardSlot" + index, 84, 120).Add<RewardSlotElement>();
        var root = cell.Owner;
        cell.rewardImage = root.Icon(null, 76).At(0, 14);
        cell.countText = root.Text(TextStyle.Outlined.Sized(30), 84).Named("Count").At(0, -40);
        cell.countText.Wrap = false;
        cell.timeText = root.Tag(Hue.Purple, 84, 0, -40, height: 36);
        cell.timeText.Wrap = false;
        cell.timeImage = cell.timeText.Owner.Parent!.Hidden();
        root.SetActive(false);
        return cell;
    }

    /// <summary>How far below the reward it tells of the bubble's middle hangs.</summary>
    private const float TipDrop = 175f;
}

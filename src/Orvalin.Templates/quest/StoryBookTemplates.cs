/*
 * Builds the object tree for the diary's story tab and wires its parts into the scripts that drive
 * it. Build gets the hidden tab box from the diary, lays a turning book in it and returns the
 * script that holds the pages. The list pages are bound into the book's papers at once, while the
 * info and relation pages are handed over unbound, for the script to use. Pictures, names and
 * comments that depend on a character are left empty here. Within a page the order of creation is
 * the stacking order, so covers and effects are added after what they lie over.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Quest;

namespace Orvalin.Templates;

/// <summary>The story tab of the diary: lists of characters, then each character's info and relation pages.</summary>
internal static class StoryBookTemplates
{
    public static UIStoryBook Build(SceneObject tab)
    {
        // The script is added before the book because the book's page buttons are written straight
        // into its fields.
        var story = tab.Add<UIStoryBook>();
        var book = tab.Book(out story.prevButton, out story.nextButton);
        story.bookMain = book;

        var cover = book.EndPage("LeftEnd");
        var first = book.Page("ListPage0");
        story.leftStart = ListPage(first);
        var second = book.Page("ListPage1");
        story.pageElement = ListPage(second);
        story.rightEnd = book.EndPage("RightEnd");
        // A paper is a pair of faces, front then back: paper 0 carries the left end and the first
        // list, paper 1 the second list and the right end. LastTurnable is an index into this
        // array, so adding a paper means looking at both.
        book.Papers = [new Paper(cover, first), new Paper(second, story.rightEnd)];
        book.LastTurnable = 0;

        story.infoElement = InfoPage(book.Page("InfoPage"));
        story.relationElement = RelationPage(book.Page("RelationPage"));

        // The lock and the burst belong to the tab and not to a page, and come after the book so
        // that they show over it. Both start hidden.
        story.lockSpine = tab.Icon("ui_icon_lock", 180).Named("Lock").Owner.Hidden();
        story.effect_unlock_1 = tab.Burst(420).Named("Unlock").Owner.Hidden();
        story.effect_unlock_1.Sparkles(300);
        return story;
    }

    private static UIStoryPageElement ListPage(SceneObject page)
    {
        var lists = page.Add<UIStoryPageElement>();
        // A group is 330 tall and hangs from its top, so the first runs from 330 down to 0 and the
        // second from -10 to -340, which leaves 10 between them.
        lists.content1 = Group(page, "Group0", 330);
        lists.content2 = Group(page, "Group1", -10);
        return lists;
    }

    /// <summary>A group's title over a grid of portraits, four to a row.</summary>
    private static UIPageContentElement Group(SceneObject page, string name, float top)
    {
        var group = page.Box(name, 560, 330).Pivoted(Alignment.Top).At(0, top);
        var content = group.Add<UIPageContentElement>();
        content.mansionNameText = group.PageTitle(null);
        // The text sits inside the title's plate; moving the parent takes plate and text along
        // together.
        content.mansionNameText.Owner.Parent!.Pinned(Alignment.Top, 0, -38);
        content.grid = group.Box("Grid", 520, 260).Pivoted(Alignment.Top).Pinned(Alignment.Top, 0, -84);
        // The only cell built here is this hidden one, without portrait or name, given to the
        // script as content.element beside the grid. Four cells of 124 take 496 of the grid's 520.
        var icon = content.grid.Box("Element", 124, 144).Hidden();
        var profile = icon.Add<UIStoryProfileElement>();
        var photo = icon.Picture("ui_book_photo").Named("Photo").Sized(112, 112).At(0, 14);
        profile.characterImage = photo.Owner.Icon(null, 96).Named("Portrait").At(0, 2);
        profile.nameText = icon.Text(TextStyle.Body.Sized(28), 130, 36).At(0, -58);
        profile._button = icon.Pressable();
        // The badge's text is a child of its disc, so the parent is what has to be hidden, or an
        // empty red disc would stay.
        profile.noticeIcon = photo.Owner.Badge(Hue.Red, 44).Saying("!").Owner.Parent!.Hidden();
        content.element = icon;
        return content;
    }

    private static SceneObject InfoPage(SceneObject page)
    {
        var info = page.Add<UIStoryInfoElement>();
        info.nameText = page.Text(TextStyle.Heading.Sized(54), 520, 70).At(0, 300);
        info.subTitleText = page.Text(TextStyle.Caption, 520, 44).At(0, 248);
        var photo = page.Picture("ui_book_photo").Named("Photo").Sized(440, 440).At(0, 10);
        var portrait = photo.Owner.Box("Portrait", 400, 400).At(0, 4);
        // The picture is laid out at 800 and shrunk to 0.46, about 368 across, inside the 440
        // photo. Reveal repeats this box, offset and scale, so change them in both places or the
        // character jumps when the reveal ends.
        portrait.LocalScale = new Vector3(0.46f);
        info.characterImage = portrait.Icon(null, 800).Named("Picture");
        // Added after the portrait to cover it; the lock comes later still and lies over both.
        info.characterOpenEffect = Reveal(photo.Owner);
        info.lockImage = photo.Owner.Icon("ui_icon_lock", 170).Named("Lock").Owner;
        // Between the photo and the book's frame, which covers the page's lower edge.
        info.descriptionText = page.Text(TextStyle.Body.Sized(32), 540, 100).At(0, -262);

        // Centred near the photo's right edge at 220, so the gift overlaps the picture and must be
        // created after it.
        var gift = page.Box("Gift", 170, 170).At(215, -70);
        gift.Glow(240);
        info.giftSpine = gift.Icon("ui_quest_reward_chest", 150)
            .Named("GiftBox")
            .Moving(new IdleMotion { Sway = 7 })
            .Owner;
        gift.Sparkles(190, 5);
        gift.Tag(Hue.Red, 180, 0, -92, 56).Phrase("ui.book.story.gift");
        info.giftButton = gift.Pressable();
        return page;
    }

    private static SceneObject RelationPage(SceneObject page)
    {
        var relations = page.Add<UIStoryRelationElement>();
        page.PageTitle("ui.book.story.relations");
        relations.emptyText = page.Text(TextStyle.Caption, 460, 120).At(0, -20).Phrase("ui.book.story.empty").Owner;
        // Three cards of 186 with two gaps of 14 fill 586, from 248 down to -338 around the middle
        // at -45.
        var slots = page.Column("Slots", spacing: 14).At(0, -45);
        relations.slot1 = Slot(slots, "Slot1");
        relations.slot2 = Slot(slots, "Slot2");
        relations.slot3 = Slot(slots, "Slot3");
        return page;
    }

    /// <summary>A relation: its picture and mood on the left, hidden by a sticker until read, and its comment.</summary>
    private static UIRelationElement Slot(SceneObject column, string name)
    {
        var card = column.Card(580, 186).Named(name);
        var slot = card.Add<UIRelationElement>();
        var picture = card.Box("Character", 170, 170).At(-186, 0);
        // The group lets picture, mood and sparkles fade as one; the sticker has its own, so the
        // two can cross-fade.
        picture.Add<CanvasGroup>();
        slot.characterObj = picture;
        slot.auraImage = picture.Icon("ui_quest_story_aura_happy", 170).Named("Aura");
        slot.characterImage = picture.Icon(null, 140).Named("Picture");
        slot.auraFx = picture.Sparkles(170, 4).Hidden();
        slot.commentText = card.Text(TextStyle.Body.Sized(30), 350, 150).At(86, 0);

        // Same place and size as the character box and created later, so it hides the character
        // until it is faded or removed.
        var sticker = card.Box("Sticker", 170, 170).At(-186, 0);
        sticker.Add<CanvasGroup>();
        sticker.Icon("ui_quest_sticker", 166);
        slot.productImage = sticker;
        // A child of the sticker, so the gift goes when the sticker goes. It hangs over the
        // sticker's lower right corner.
        slot.giftIcon = GiftIcon(sticker.Box("GiftSpot", 84, 84).At(56, -46));
        slot.rewardButton = sticker.Pressable();
        slot.openEffect = card.Burst(240).At(-186, 0).Owner.Hidden();
        slot.countText = card.Text(TextStyle.Gold.Sized(54), 260, 70).At(-186, 30).Hidden();
        return slot;
    }

    /// <summary>The sticker's gift: a picture in a bright round badge, its amount beneath.</summary>
    private static QuestStoryGiftIconScript GiftIcon(SceneObject spot)
    {
        var icon = spot.Box("GiftIcon", 84, 84);
        icon.Add<CanvasGroup>();
        var gift = icon.Add<QuestStoryGiftIconScript>();
        icon.Burst(110).Named("Glow");
        gift.productImage = icon.Icon("ui_lobby_icon_gold", 64).Named("Gift");
        gift.productAmount = icon.Text(TextStyle.Gold.Sized(30), 120, 40).At(0, -38).Named("Amount");
        return gift;
    }

    private static readonly Particles PaperScraps = new Particles("fx_confetti")
        .Rate(16f, 3.6f)
        .Life(1.4f, 2.2f)
        .Ring(1.2f, 2.2f)
        .Speed(0.6f, 2f)
        .Gravity(1.6f)
        .Drag(1.2f)
        .Size(0.22f, 0.36f)
        .Tumble(300f)
        .Colors(0xfff4d8, 0xffd9e4, 0xfff0a0, 0xe3f1ff)
        .Fade("0 1 1 0")
        .Scaled(100f);

    /// <summary>The reveal of a character over its portrait, laid out as the portrait is.</summary>
    private static CharacterOpenEffectScript Reveal(SceneObject photo)
    {
        var reveal = photo.Box("CharacterOpenEffect", 440, 440).Hidden();
        var layout = reveal.Box("Layout", 400, 400).At(0, 4);
        // The same numbers as the portrait box in InfoPage, so that the character here falls
        // exactly on the one beneath.
        layout.LocalScale = new Vector3(0.46f);
        var effect = reveal.Add<CharacterOpenEffectScript>();
        effect._raysImage = layout.Burst(980);
        effect._glowImage = layout.Glow(900);
        effect._characterImage = layout.Icon(null, 800).Named("Character");
        // Created after the character so that the white flash can cover it, while rays and glow
        // stay behind.
        effect._flashImage = layout.Glow(820, Rgba.White);
        // A child of reveal and not of layout, so the 0.46 scale does not shrink the scraps.
        effect._paperParticle = reveal.Box("Paper").With(paper => paper.Emit(PaperScraps)).Hidden();
        return effect;
    }
}

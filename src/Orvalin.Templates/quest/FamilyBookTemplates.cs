/*
 * Builds the family tab of the diary and returns its UIFamilyBook with the fields filled. Build
 * makes the book and its arrows with the shared book parts, then adds the end pages, the portrait
 * page and a page for floors. Portraits and FloorPage fill their page and return the same object,
 * so the calls can be nested. Last come the effects for opening a floor, placed on the tab itself
 * and not on a page, so turning pages does not carry them along.
 */
using Orvalin.Game.Quest;

namespace Orvalin.Templates;

/// <summary>The family tab of the diary: the two who came home, then the floors of the house, three to a page.</summary>
internal static class FamilyBookTemplates
{
    /// <summary>
    /// Three cards and two gaps take 3 * 194 + 2 * 20 = 622 of the 640 that PageHeight() allows, so
    /// a taller card or a wider gap soon pushes the third one off the page.
    /// </summary>
    private const float CardWidth = 590;
    private const float CardHeight = 194;

    public static UIFamilyBook Build(SceneObject tab, BookTabsScript tabs)
    {
        var family = tab.Add<UIFamilyBook>();
        family.bookTab = tabs;
        // The arrows are written straight into the component's fields as out arguments, so the
        // component must be added first.
        var book = tab.Book(out family.prevButton, out family.nextButton);
        family.familyMain = book;
        family.leftEnd = book.EndPage("LeftEnd");
        family.rightEnd = book.EndPage("RightEnd");
        family.page0 = Portraits(book.Page("Portraits"), family);
        // This page is built with a single floor card, which FloorPage stores in
        // familyFloorElement. Like the other pages it starts hidden, because Page hides what it
        // creates.
        family.pageElement = FloorPage(book.Page("PageElement"));

        var effect = tab.Box("FloorOpenEffect", 300, 200);
        var open = effect.Add<UIFamilyFloorOpenEffect>();
        // The sparkles and the burst start hidden, but the lock and the box around them do not.
        open.ui_fx_room_open = effect.Sparkles(320, 8).Hidden();
        open.effect_unlock_1 = effect.Burst(300).Owner.Hidden();
        open.lockObject = effect.Icon("ui_icon_lock", 110).Named("Lock").Owner;
        family.floorOpenEffect = open;
        // The arrival trail hangs on the tab beside the effect box, not inside it, so it can be
        // moved or shown on its own. Its picture has no sprite until one is set through
        // arrivalPicture.
        var trail = tab.Box("Arrival", 130, 130).Hidden();
        trail.Glow(220);
        open.arrivalPicture = trail
            .Picture("ui_book_photo")
            .Named("Frame")
            .Sized(150, 120)
            .Owner.Icon(null, 110)
            .Named("Icon");
        open.effect_trail_arrival = trail;
        return family;
    }

    private static SceneObject Portraits(SceneObject page, UIFamilyBook family)
    {
        page.PageTitle("ui.title.familyBook");
        page.Text(TextStyle.Caption, 520, 50).At(0, 236).Phrase("ui.book.family.portraits");
        (family.dizeProfile, family.dizeNameText) = Portrait(page, "Dize", "profile_dize", -140, 30, -4);
        (family.benProfile, family.benNameText) = Portrait(page, "Ben", "profile_ben", 140, -70, 5);
        return page;
    }

    /// <summary>A photo pinned a little askew to the album's page.</summary>
    private static (Button, Label) Portrait(SceneObject page, string name, string sprite, float x, float y, float tilt)
    {
        // The sprite and the name are children of the photo, so the tilt set below turns all three
        // together, and the returned button covers the whole photo.
        var photo = page.Picture("ui_book_photo").Named(name).Sized(280, 320).At(x, y);
        photo.Owner.LocalAngle = tilt;
        photo.Owner.Icon(sprite, 240).At(0, 26);
        var label = photo.Owner.Text(TextStyle.Heading.Sized(44), 240, 56).At(0, -128);
        return (photo.Owner.Pressable(), label);
    }

    private static SceneObject FloorPage(SceneObject page)
    {
        var holder = page.Box("Floors", CardWidth, PageHeight()).At(0, 0);
        var floors = holder.Add<UIFamilyPageElement>();
        floors.floorGrid = holder.Column("FloorGrid", spacing: 20);
        floors.familyFloorElement = Card(floors.floorGrid);
        return page;
    }

    private static float PageHeight() => BookParts.PageHeight - 40;

    private static UIFamilyFloorElement Card(SceneObject grid)
    {
        var card = grid.Card(CardWidth, CardHeight).Named("Floor");
        var floor = card.Add<UIFamilyFloorElement>();
        floor.bgButton = card.TapArea();
        var frame = card.Inset(260, 176).Named("Picture").At(-160, 0);
        floor.pictureFrame = frame;
        floor.bgImage = frame.Picture("ui_family_floor_11").Named("Room").Stretched(8, 8, 8, 8);
        floor.lockImage = frame.Icon("ui_icon_lock", 96).Named("Lock").Owner;
        var plate = card.Box("Title", 300, 56).At(135, 58);
        floor.titlePlate = plate;
        floor.floorTitleText = plate.Text(TextStyle.Heading.Sized(38), 300, 56);
        floor.characterGrid = card.Row("Residents", spacing: 6).At(135, -34);
        // One hidden resident is built and kept in characterElement, with its parts in its own
        // component. Three residents with their gaps would take 3 * 96 + 2 * 6 = 300, the width of
        // the title plate above.
        var resident = floor.characterGrid.Box("Resident", 96, 118).Hidden();
        var portrait = resident.Add<UIFamilyFloorCharacterElement>();
        var photo = resident.Picture("ui_book_photo").Named("Photo").Sized(86, 86).At(0, 14);
        portrait.characterImage = photo.Owner.Icon(null, 74).Named("Face");
        portrait._profileButton = photo.Owner.Pressable();
        portrait.characterNameText = resident.Text(TextStyle.Body.Sized(24), 100, 30).At(0, -46);
        floor.characterElement = resident;
        return floor;
    }
}

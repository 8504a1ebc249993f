/*
 * Registers and builds four popups that each explain one thing: a free item, what stars are for,
 * how to earn them, and a spotlight on one spot of the screen. The catalog gets the builder
 * methods, and each builder lays out the parts and assigns to its script those that the script has
 * to reach. Where a text, icon or caption is created empty, filling it is left to the script.
 * Caption and PopsIn serve the two cards of the star popup.
 */
using Orvalin.Game.Shop;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The popups that explain one thing each.</summary>
internal sealed class TutorialPopups : ITemplateSet
{
    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupStageItemTutorial", FreeItem);
        catalog.AddPopup("PopupStreetStarTutorial", Stars);
        catalog.AddPopup("PopupStreetHowToGetStars", HowToGetStars);
        catalog.AddPopup("UIGuide", Guide);
    }

    private static SceneObject FreeItem() =>
        Kit.Popup<ItemTutorialPopupScript>(
            860,
            800,
            (popup, body) =>
            {
                popup.txtTitle = body.Ribbon();
                var show = body.Inset(700, 310).At(0, 130);
                show.Burst(400);
                popup.fx = show.Box("Fx").Hidden();
                popup.Owner.ShrinkingEffects();
                // Particle sizes and the emitting box are given in world units, so the holder is
                // scaled up to the UI's pixels.
                popup.fx.LocalScale = new(Sprite.PixelsPerUnit);
                popup.fx.AddChild("Stars").Emit(Fx.Stars(12, 3f, Tints.Gold));
                popup
                    .fx.AddChild("Twinkle")
                    .Emit(
                        new Particles("fx_spark").Rate(7).Life(0.6f, 1f).Box(4.6f, 2.2f).Size(0.3f, 0.6f).Grow("0 1 0")
                    );

                // No picture yet, since the item varies; the popup keeps the object so that it can
                // be given one.
                popup.icon = show.Icon(null, 240).Moving(new IdleMotion { Sway = 4 }).Owner;
                popup.icon.Sorted();
                popup.txtAmount = show.Text(TextStyle.Gold.Sized(88), 200).At(215, -80);
                // Starts just below the inset, which ends 425 from the top (400 - 130 + 155), and
                // leaves 800 - 440 - 205 = 155 for the message.
                popup.txtMessage = body.Paragraph(top: 440, bottom: 205);
                popup.btnOK = body.ButtonRow().Button(Hue.Green, null, popup.CloseClicked).Named("ButtonOK");
                popup.txtBtnOK = popup.btnOK.Caption();
            }
        );

    private static SceneObject Stars() =>
        Kit.Popup<StarTutoPopupScript>(
            1120,
            860,
            (popup, body) =>
            {
                body.Ribbon("ui.title.stars");
                body.CloseButton(popup.Close);

                // The cards reach from 90 to 470 on either side of the middle, which leaves a gap
                // of 180 between them for the arrow of 130.
                var win = body.Card(380, 370).At(-280, 120);
                win.Burst(300).At(0, 50);
                win.Icon("ui_icon_star", 200).At(0, 50).Moving(new IdleMotion { Sway = 5 });
                popup.starCount = win.Text(TextStyle.Gold, 130).At(105, -10).Saying("+1");
                popup.starBaseText = Caption(win);

                var spend = body.Card(380, 370).At(280, 120);
                spend.Icon("tuto_house", 230).At(0, 52).Owner.Sparkles(260);
                popup.questBaseText = Caption(spend);

                var arrow = body.Box("Arrow").At(0, 130);
                // The picture points down, so a quarter turn makes it point right, from the star
                // to the house.
                arrow.Icon("tuto_arrow", 130).Owner.LocalAngle = 90f;
                // Must be assigned before the entrances below are set up, as one of them is added
                // to this text's object.
                popup.guideText = body.Text(TextStyle.Body, 940, 130).At(0, -150);

                (popup.sesStar, popup.sesArrow) = (PopsIn(win, 0.15f), PopsIn(arrow, 0.35f));
                (popup.sesLevelClear, popup.sesMessage) = (PopsIn(spend, 0.55f), PopsIn(popup.guideText.Owner, 0.75f));
                body.OkButton(popup.Close);
            }
        );

    private static SceneObject HowToGetStars() =>
        Kit.Popup<HowToGetStarsPopupScript>(
            860,
            740,
            (popup, body) =>
            {
                body.Ribbon("ui.title.stars");
                body.CloseButton(popup.Close);
                body.Burst(340).At(0, 120);
                body.Icon("ui_icon_star", 220).At(0, 120);
                // The star's lower edge lies 360 from the top (370 - 120 + 110), so the text
                // begins 30 below it.
                body.Paragraph("ui.tip.startuto.3", top: 390);
                body.ButtonRow().Button(Hue.Green, "ui.button.play", popup.Play).Named("ButtonPlay");
            }
        );

    private static SceneObject Guide() =>
        Kit.Sheet<UIGuide>(
            (guide, root) =>
            {
                // Shared by the hole and the tap area, so that what can be tapped is as large as
                // what is lit.
                const float HoleSize = 220;
                // Named by the script's own key, as the button below is; neither is assigned to a
                // field, so the names are what ties them to UIGuide.
                var shade = root.Box(UIGuide.BG_IMAGE_KEY).Stretched();
                shade.Add(
                    new HoledFader
                    {
                        Color = Rgba.Black.WithAlpha(IngameTutorialService.FaderAlpha),
                        CatchesPointer = true,
                    }
                );
                guide.uiLayer = UIBase.EUILayer.LAYER_3;
                // The hole lies under the object with the HoledFader, not beside it, and the
                // script gets it as its image.
                guide.image = shade.Box("Frame", HoleSize, HoleSize).Add(new FaderHole { round = true }).Owner;
                root.Box(UIGuide.DEST_BUTTON_KEY, HoleSize, HoleSize).TapArea();
            }
        );

    /// <summary>
    /// One place for both cards, so their captions line up. The text ends 163 below the middle of a
    /// card that ends at 185.
    /// </summary>
    private static Label Caption(SceneObject card) => card.Text(TextStyle.Body.Sized(38), 330, 96).At(0, -115);

    /// <summary>
    /// The star popup staggers its parts in reading order: star card at 0.15 seconds, arrow at
    /// 0.35, house card at 0.55 and message at 0.75. The returned script is kept by the popup.
    /// </summary>
    private static ShopEntryScript PopsIn(SceneObject part, float delay) =>
        part.Add(new ShopEntryScript { delay = delay });
}

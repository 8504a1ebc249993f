/*
 * Builds three full-screen overlays, for a purchase, a choice of account and an advert, and
 * registers each under the path that its script names. Each builder lays a cover over the screen,
 * adds the fixed parts, then subscribes to the script's Opened and Advanced events. Opened starts
 * the entrance animation, after filling in the product or the accounts where there are any, and
 * Advanced refreshes the countdown bar with its caption. Clicks lead back into the script through
 * Cancel, Buy or Choose, so no outcome is decided here.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The screens of the local sign-in and advert services. Both say that they are local.</summary>
internal sealed class PlatformTemplates : ITemplateSet
{
    private const int AboveTheGame = 30_000;
    private const float AccountsWidth = 900f;

    private static readonly string[] AccountColours = ["orange", "green", "blue", "pink"];
    private static readonly string[] HoopColours = ["red", "yellow", "green", "blue", "pink", "orange"];

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(SignInDialogue.TemplatePath, SignIn);
        catalog.Add(AdvertScreen.TemplatePath, Advert);
        catalog.Add(StoreDialogue.TemplatePath, Store);
    }

    private static SceneObject Store() =>
        Kit.Sheet<StoreDialogue>(
            (dialogue, root) =>
            {
                Cover(root, Rgba.Hex(0x140a24, alpha: 0.75f));
                var body = root.Board(1000, 720);
                body.Ribbon("platform.store.title", Hue.Blue);
                body.CloseButton(dialogue.Cancel);
                // Room for three lines, so that the words stay at the size of a caption.
                body.Text(TextStyle.Caption.Sized(38), 860, 150).Phrase("platform.store.local").At(0, 180);
                var product = body.Text(TextStyle.Heading, 820).Named("Product").At(0, 50);
                var price = body.Text(TextStyle.Body, 820).Named("Price").At(0, -30);
                var timer = body.ProgressBar(Hue.Blue, 700, 60).At(0, -105);
                var row = body.ButtonRow();
                row.Button(Hue.Gray, "ui.button.cancel", dialogue.Cancel).Named("Cancel");
                row.Button(Hue.Green, "platform.store.buy", dialogue.Buy).Named("Buy");

                // The product is read when the event is raised, not while the template is built,
                // so the script must have set Product before it raises Opened.
                dialogue.Opened += () =>
                {
                    // A product with an empty title key is shown by its Id, so the sentence still
                    // names something.
                    var named = dialogue.Product!.TitleKey;
                    product.SetPhrase(
                        "platform.store.product",
                        named.Length > 0 ? LanguageService.Instance.Get(named) : dialogue.Product.Id
                    );
                    price.SetPhrase("platform.store.price", dialogue.Product.LocalizedPriceString);
                    PopIn(body, "snd_cmn_ui_store_open");
                };
                dialogue.Advanced += () =>
                {
                    // The bar empties as time passes: a Progress of 0.25 shows as 0.75. The
                    // sign-in and advert bars show Progress itself and fill up.
                    timer.Value = 1f - dialogue.Progress;
                    timer.Caption().SetPhrase("platform.store.countdown", dialogue.SecondsLeft);
                };
            }
        );

    private static SceneObject SignIn() =>
        Kit.Sheet<SignInDialogue>(
            (dialogue, root) =>
            {
                Cover(root, Rgba.Hex(0x140a24, alpha: 0.75f));
                var body = root.Board(1040, 720);
                body.Ribbon("platform.signin.title", Hue.Blue);
                body.CloseButton(dialogue.Cancel);
                body.Text(TextStyle.Caption, AccountsWidth).Phrase("platform.signin.local").At(0, 210);
                var row = body.Row("Accounts", spacing: 20).At(0, 0);
                var timer = body.ProgressBar(Hue.Blue, 760).At(0, -240);

                dialogue.Opened += () =>
                {
                    // The cards are made at opening because their number and width depend on the
                    // account list, which is read only then.
                    for (var i = 0; i < dialogue.Accounts.Count; i++)
                        AccountCard(row, dialogue, i);
                    PopIn(body, "snd_cmn_ui_popup_common_open");
                };
                dialogue.Advanced += () =>
                {
                    timer.Value = dialogue.Progress;
                    // Suggested must be set by the time Advanced is raised, since the caption
                    // names that account.
                    timer
                        .Caption()
                        .SetPhrase("platform.signin.countdown", dialogue.Suggested!.DisplayName, dialogue.SecondsLeft);
                };
            }
        );

    private static void AccountCard(SceneObject row, SignInDialogue dialogue, int index)
    {
        var account = dialogue.Accounts[index];
        // Shares the row's width out among the cards, less 20 each for the row's spacing, and
        // stops at 260. Three accounts would get 280 and are held to 260; four get 205, which with
        // three gaps fills 880 of the 900.
        var width = Math.Min(260f, AccountsWidth / dialogue.Accounts.Count - 20f);
        var card = row.Card(width, 300, honey: account == dialogue.Suggested).Named(account.DisplayName);
        // The colours repeat after the fourth account, so a longer list still finds a picture.
        card.Icon($"ui_account_{AccountColours[index % AccountColours.Length]}", width * 0.65f).At(0, 42);
        card.Text(TextStyle.Body, width - 30f).Plain().Saying(account.DisplayName).At(0, -88);
        card.Pressable(() => dialogue.Choose(account));
    }

    private static SceneObject Advert() =>
        Kit.Sheet<AdvertScreen>(
            (advert, root) =>
            {
                Cover(root, Rgba.Hex(0x58b9f2));
                var poster = root.Box("Poster").At(0, 40);
                poster.Burst(1700, Rgba.Hex(0xfff3b8)).At(-430, 0);
                // Moving works on components, hence the detour through Rect and back by Owner. The
                // spin sits on the ring, so the hoops circle its middle together while each one
                // pulses by itself.
                Hoops(poster.Box("Hoops").At(-430, 0).Rect.Moving(new IdleMotion { Spin = 24 }).Owner);
                poster
                    .Picture("ui_advert_box")
                    .At(-430, 0)
                    .Moving(
                        new IdleMotion
                        {
                            Bob = 14,
                            Sway = 4,
                            Pulse = 0.03f,
                        }
                    );
                poster
                    .Text(TextStyle.Gold.Sized(120), 780)
                    .Phrase("platform.advert.product")
                    .At(460, 130)
                    .Moving(new IdleMotion { Pulse = 0.03f, Period = 1.2f });
                poster.Text(TextStyle.On(Hue.Blue, 66), 760, 220).Phrase("platform.advert.slogan").At(460, -80);

                // The chain holds the label by now, so it climbs to the parent to pin the whole
                // pill. Pinning the label would only shift the words inside it.
                root.Tag(Hue.Gray, 300)
                    .Phrase("platform.advert.local")
                    .Owner.Parent!.Pinned(Alignment.TopLeft, 190, -80);
                root.CloseButton(advert.Cancel).Pinned(Alignment.TopRight, -96, -90);
                var timer = root.ProgressBar(Hue.Green, 900, 76).Pinned(Alignment.Bottom, 0, 90);

                // Only the poster grows in; the backdrop, tag, close button and timer keep their
                // size from the start.
                advert.Opened += () => PopIn(poster, "snd_cmn_ui_advert");
                advert.Advanced += () =>
                {
                    timer.Value = advert.Progress;
                    timer.Caption().SetPhrase("platform.advert.countdown", advert.SecondsLeft);
                };
            }
        );

    private static void Hoops(SceneObject ring)
    {
        const int Count = 12;
        for (var i = 0; i < Count; i++)
        {
            // Twelve hoops stand 30 degrees apart at a radius of 385, so hoop 3 is turned by 90
            // degrees. With six colours, each one appears twice, on opposite sides of the ring.
            var place = new Vector3(385, 0, 0).Turned(360f * i / Count);
            ring.Icon($"ui_network_loop_{HoopColours[i % HoopColours.Length]}", 84)
                .At(place.X, place.Y)
                .Moving(new IdleMotion { Pulse = 0.15f, Phase = i / 3f });
        }
    }

    /// <summary>
    /// Gives the root its own overlay canvas, and a backdrop that fills it and catches the pointer.
    /// The builders call this before adding their own parts, which makes the backdrop the root's
    /// first child.
    /// </summary>
    private static void Cover(SceneObject root, Rgba colour)
    {
        root.Add(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = AboveTheGame });
        root.Box("Backdrop").Stretched().Add(new Image { Color = colour, CatchesPointer = true });
    }

    private static void PopIn(SceneObject part, string sound)
    {
        UiSounds.Play(sound);
        // The scale must be zero before the tween starts, so that the part grows from nothing. It
        // overshoots a little and settles at one, so a different scale given to the part while
        // building would be lost.
        part.LocalScale = Vector3.Zero;
        Tween.Scale(part, Vector3.One, PopupService.POPUP_ACTIVATE_ANIM_DURATION).Ease(Easing.OutBack);
    }
}

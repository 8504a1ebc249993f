using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>
/// The dialogue window of the street's scenes: a shade over the street, the two speakers standing behind a paper card
/// with their name ribbons, a picture that the conversation may hold up between them, and the HUD's own controls kept
/// above it all.
/// </summary>
internal sealed class DialogueTemplates : ITemplateSet
{
    // Above the HUD, below the short notices.
    private const int Order = 140;

    // A speaker's figure is about one and a half units tall; this many pixels to a unit makes it tower over the card,
    // and walks it out of sight at the window's far side.
    private const float FigureScale = 400f;
    private const float CardWidth = 1500f;
    private const float CardHeight = 330f;
    private const float CardMargin = 40f;
    private static readonly TextStyle LineText = new(50, TextStyle.Brown);

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(UIDialogue), Dialogue);
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(ConversationPopupScript), Conversation);
    }

    /// <summary>Two speakers, each over a name plate, above one line of talk with a button that skips it.</summary>
    private static SceneObject Conversation() =>
        Kit.Sheet<ConversationPopupScript>(
            (_, root) =>
            {
                root.Sorted(Order);
                foreach (var (side, hue) in (ReadOnlySpan<(float, Hue)>)[(-1f, Hue.Red), (1f, Hue.Blue)])
                {
                    var speaker = root.Box(side < 0 ? "CharacterLeft" : "CharacterRight", 420, 520)
                        .Pinned(Alignment.Bottom, side * 540, CardHeight + CardMargin);
                    speaker.Box("Image", 400, 400).At(0, 60).Add(new Image { KeepAspect = true });
                    var name = speaker.Tag(hue, 340, 0, -220).Named("Text");
                    name.Owner.Parent!.Named("Name");
                }
                var line = root.Box("LineBox", CardWidth, CardHeight)
                    .Pivoted(Alignment.Bottom)
                    .Pinned(Alignment.Bottom, 0, CardMargin);
                line.Card(CardWidth, CardHeight).Stretched().CardOutline();
                line.Text(LineText).Named("Text").Sized(CardWidth - UIDialogue.TextMargin, 190).At(0, -10);
                line.Surface("btn_skip", "ui_btn_round_green", 96, 96)
                    .Pinned(Alignment.BottomRight, -80, 70)
                    .Pressable();
            }
        );

    private static SceneObject Dialogue() =>
        Kit.Sheet<UIDialogue>(
            (dialogue, root) =>
            {
                root.Sorted(Order);
                root.Add<CanvasGroup>();

                // The shade keeps the street from being touched while the window waits between entries.
                var shade = root.Box("BgImage").Stretched().Solid();
                shade.Sorted(Order);
                shade.Add(new PressArea { Pressed = dialogue.ScreenTouched });
                dialogue.bgImage = shade.Require<Image>();

                dialogue.image = root.Box("Image", 1000, 560)
                    .Pinned(Alignment.Center, 0, 120)
                    .Hidden()
                    .Add(new Image { KeepAspect = true });

                // Each speaker faces the middle, so the left one is mirrored; a step outwards is then positive on both.
                dialogue.characterLeft = Anchor(root, "CharacterLeft", -1f);
                dialogue.characterRight = Anchor(root, "CharacterRight", 1f);

                var card = root.Box("TextBox", CardWidth, CardHeight)
                    .Pivoted(Alignment.Bottom)
                    .Pinned(Alignment.Bottom, 0, CardMargin)
                    .Hidden();
                card.Sorted(Order + 2);
                card.Card(CardWidth, CardHeight).Stretched().CardOutline();
                dialogue.textBoxRect = card.Rect;
                dialogue.dialogueText = card.Text(LineText)
                    .Named("DialogueText")
                    .Sized(CardWidth - UIDialogue.TextMargin, 190)
                    .At(0, -10);
                dialogue.dialogueText.Alignment = Alignment.TopLeft;
                dialogue.leftNameText = Plate(card, Hue.Red, -1f, "LeftName");
                dialogue.rightNameText = Plate(card, Hue.Blue, 1f, "RightName");

                // Over the whole window, so that a tap anywhere goes on; the arrow sits in the card's corner.
                var next = root.Box("NextButton").Stretched();
                next.Sorted(Order + 3);
                next.Add(new PressArea { Pressed = dialogue.ScreenTouched });
                dialogue.nextButton = next.TapArea();
                next.Icon("ui_icon_arrow", 60)
                    .Named("Arrow")
                    .Pinned(Alignment.Bottom, CardWidth / 2 - 150, CardMargin + 45)
                    .Moving(new IdleMotion { Bob = 10, Period = 0.7f })
                    .Owner.LocalAngle = -90;

                // Finishes the line at once; above the tap area, beside the arrow.
                var skip = root.Box("SkipLayer").Stretched();
                skip.Sorted(Order + 4);
                var face = skip.Surface("SkipButton", "ui_btn_round_green", 96, 96)
                    .Pinned(Alignment.Bottom, CardWidth / 2 - 60, CardMargin + 48)
                    .Hidden();
                foreach (var x in (float[])[-14, 14])
                    face.Icon("ui_icon_arrow", 46).At(x, 2);
                dialogue.skipButton = face.Pressable();

                // The HUD's speed control and scene skip come to stand right after this line while the window is up.
                var top = root.Box("Top").Stretched();
                top.Sorted(Order + 5);
                dialogue.blackLine = top.Box("BlackLine", 10, 10).Pinned(Alignment.Top);
            }
        );

    private static SceneObject Anchor(SceneObject root, string name, float facing)
    {
        var anchor = root.Box(name, 10, 10).Pinned(Alignment.Bottom, 600 * facing, 150);
        anchor.LocalScale = new(FigureScale * facing, FigureScale, 1f);
        return anchor;
    }

    private static Label Plate(SceneObject card, Hue hue, float side, string name)
    {
        var label = card.Tag(hue, 340, x: side * 520, y: CardHeight / 2).Named(name);
        label.Owner.Parent!.Named(side < 0 ? "LeftPlate" : "RightPlate");
        return label;
    }
}

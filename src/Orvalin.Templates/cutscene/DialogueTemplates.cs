using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The dialogue window of the street's scenes: two speakers over a paper card with their name ribbons.</summary>
internal sealed class DialogueTemplates : ITemplateSet
{
    // Above the HUD, below the short notices.
    private const int Order = 140;
    private static readonly TextStyle LineText = new(50, TextStyle.Brown);

    public void Register(TemplateCatalog catalog) =>
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(UIDialogue), Dialogue);

    private static SceneObject Dialogue() =>
        Kit.Sheet<UIDialogue>(
            (_, root) =>
            {
                root.Sorted(Order);
                // The figures stand behind the card, their feet hidden by it.
                root.Box(UIDialogue.LEFT_KEY, 10, 10).Pinned(Alignment.Bottom, -560, -10);
                root.Box(UIDialogue.RIGHT_KEY, 10, 10).Pinned(Alignment.Bottom, 560, -10);

                // The card stands by its lower edge, a margin above the screen's bottom.
                var panel = root.Box(UIDialogue.PANEL_KEY, 1500, 330)
                    .Pivoted(Alignment.Bottom)
                    .Pinned(Alignment.Bottom, 0, 40)
                    .Sorted(Order + 2)
                    .Owner;
                panel.Card(1500, 330).Stretched().CardOutline();
                panel.Text(LineText).Named("Line").Stretched(90, 70, 90, 60).Alignment = Alignment.TopLeft;
                panel.Tag(Hue.Red, 340, x: -520, y: 165).Owner.Parent!.Named("LeftPlate");
                panel.Tag(Hue.Blue, 340, x: 520, y: 165).Owner.Parent!.Named("RightPlate");
                panel
                    .Icon("ui_icon_arrow", 60)
                    .Named("Next")
                    .Pinned(Alignment.BottomRight, -60, 40)
                    .Moving(new IdleMotion { Bob = 10, Period = 0.7f })
                    .Owner.LocalAngle = -90;

                root.Box(UIDialogue.TAP_KEY).Stretched().TapArea();
            }
        );
}

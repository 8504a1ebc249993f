using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The bubble in which a character in the street says something.</summary>
internal sealed class BubbleTemplates : ITemplateSet
{
    // Under the dialogue window, above the street's HUD.
    private const int Order = 130;
    private static readonly TextStyle Saying = new(44, TextStyle.Brown);

    public void Register(TemplateCatalog catalog) =>
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(TalkBubble), Bubble);

    private static SceneObject Bubble() =>
        Kit.Sheet<TalkBubble>(
            (_, root) =>
            {
                root.Sorted(Order);
                root.Bubble(460, 130).Named(TalkBubble.BUBBLE_KEY).Text(Saying).Named("Text").Stretched(24, 12, 24, 16);
            }
        );
}

/*
 * Registers the character tool's scene and the speech bubble it uses, both as builders and not as
 * finished objects. The scene takes the shared developer page, moves the grid up and gives the
 * tool its text field, name label, standing place and bubble parent. The bubble is registered
 * under the path that the character service names, so the two must keep using the same constant.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>
/// The character tool: its controls along the top, the character standing below them with the bubble over its
/// head, and the log on the right.
/// </summary>
internal static class CharacterToolPage
{
    private static readonly TextStyle Saying = new(40, TextStyle.Brown);

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(CharacterServiceForCharacterTool.BubblePath, Bubble);
        catalog.AddScene(nameof(CharacterTool), () => [Build()]);
    }

    private static SceneObject Build()
    {
        var (root, controls, feed) = DevPage.Build(nameof(CharacterTool), 5);
        var tool = root.Add<CharacterTool>();
        tool.feedText = feed;
        foreach (var control in CharacterTool.Controls)
            controls.Control(control, () => tool.Run(control));
        controls.At(DevPage.ControlsX, 330);
        var board = controls.Parent!;
        tool.speechField = board.Fields(["Speech"], 1, new Vector2(900, 64), 240).GetValueOrDefault("Speech");
        tool.nameText = board
            .Text(TextStyle.Heading.Sized(44), 300, 60)
            .Named("Name")
            .Saying("")
            .At(DevPage.ControlsX - 300, -380);

        board.AddChild("CharacterService").Add<CharacterServiceForCharacterTool>();
        tool.standAt = new Vector3(DevPage.ControlsX, -850, 0);
        // The bubble's parent is a small box 230 units right of the character's x, so a change to
        // one place calls for a change to the other.
        tool.bubbleParent = board.Box("BubbleSpot", 10, 10).At(DevPage.ControlsX + 230, 110);
        return root;
    }

    private static SceneObject Bubble()
    {
        var root = new SceneObject("TalkBubble");
        var back = root.Surface("Back", "ui_bubble", 460, 130);
        back.Text(Saying, 400, 60).Named("Text").Plain();
        // The negative offset drops the tail by its own height, so that it hangs below the
        // bubble's lower edge.
        back.Tail().Named("Tail").Pinned(Alignment.Bottom, 0, -Kit.TailHeight);
        root.Add<SpeechBubble>();
        return root;
    }
}

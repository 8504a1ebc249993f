using Orvalin.Game.Cutscene;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Harness;

// The dialogue window of the street's scenes, as a player meets it.
public sealed partial class TestGame
{
    /// <summary>The dialogue window on screen, or null.</summary>
    public UIDialogue? Dialogue
    {
        get
        {
            World.MakeCurrent();
            return SceneObject.FindShown<UIDialogue>();
        }
    }

    /// <summary>Whether a tap on the window would be taken: its next button is up and listening.</summary>
    public bool DialogueTakesTaps =>
        Dialogue is { nextButton.Owner.IsShown: true } dialogue && dialogue.nextButton.Owner.Require<Image>().Enabled;

    /// <summary>Taps the middle of the screen when the window takes taps; answers whether it did.</summary>
    public bool TapDialogue()
    {
        if (!DialogueTakesTaps)
            return false;
        Click(new Vector2(Screen.Width, Screen.Height) / 2);
        return true;
    }

    /// <summary>
    /// Plays a scene of one conversation in the street, its keys written as in a scene ("count=1 name0=Dize"), and
    /// answers the window once it is up. The step's end sets <paramref name="finished"/>.
    /// </summary>
    public UIDialogue OpenDialogue(string keys, Action? finished = null)
    {
        World.MakeCurrent();
        var scene = new AnimData();
        scene.AddNode(new(Kind.OPEN_DIALOGUE, keys.Split([' ', '='], StringSplitOptions.RemoveEmptyEntries)));
        SceneService.streetScene!.animPlayer!.PlayAnim(
            scene,
            () => finished?.Invoke(),
            false,
            true,
            false,
            false,
            1,
            1
        );
        UIDialogue? open = null;
        RunUntil("the dialogue is up", () => (open = Dialogue) is not null, 2f);
        return open!;
    }
}

namespace Orvalin.Game.Cutscene;

/// <summary>
/// The window in which two speakers talk. A tap finishes the line being typed, the next tap goes on, and after the
/// last line the window goes.
/// </summary>
// TODO(cutscene): the window holds and types its lines but is not drawn yet; it needs its panel, plates and figures.
public sealed class UIDialogue : Behaviour
{
    public const float CharactersPerSecond = 40f;

    public sealed record DialogueData(int type, string name, string comment, string animName);

    public AnimPlayer? player;
    public string leftKey = "";
    public string rightKey = "";
    public string leftPlate = "";
    public string rightPlate = "";
    public List<DialogueData> lines = [];
    public int line;
    public float typed;

    public string Shown =>
        line < lines.Count ? lines[line].comment[..Math.Min(lines[line].comment.Length, (int)typed)] : "";

    public bool IsTyping => line < lines.Count && typed < lines[line].comment.Length;

    public static UIDialogue Create(AnimPlayer player)
    {
        var dialogue = player.Owner.AddChild("UIDialogue").Add<UIDialogue>();
        dialogue.player = player;
        return dialogue;
    }

    public void Init(string left, string right, string leftName, string rightName, List<DialogueData> entries) =>
        (leftKey, rightKey, leftPlate, rightPlate, lines, line, typed) = (
            left,
            right,
            leftName,
            rightName,
            entries,
            0,
            0f
        );

    public void Show() => StartRoutine(Typing());

    /// <summary>A tap: the first finishes the line, the second goes on to the next.</summary>
    public void Tap()
    {
        if (IsTyping)
            typed = lines[line].comment.Length;
        else if (++line < lines.Count)
            typed = 0f;
    }

    private IEnumerator Typing()
    {
        while (line < lines.Count)
        {
            typed += Clock.Delta * CharactersPerSecond;
            yield return null;
        }
        yield return Wait.Seconds(0.5f);
        Close();
    }

    public void Close()
    {
        if (Owner.IsAlive())
            Owner.Destroy();
    }
}

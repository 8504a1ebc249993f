using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.DevTools;

/// <summary>
/// The character tool's page: steps through the characters that have a figure and lets the one shown say a line in
/// the speech bubble, on either side, and fall silent again.
/// </summary>
public sealed class CharacterTool : BaseTest
{
    public const float BubbleSeconds = 0.4f;

    // The figures are drawn a unit tall; this is how tall they stand on the page.
    private static readonly Vector3 FigureScale = new(300f, 300f, 1f);

    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls =
    [
        nameof(NextCharacter),
        nameof(Speak),
        nameof(TurnBubble),
        nameof(Hush),
        nameof(FreshCopy),
    ];

    public List<string> names = [];
    public int index = -1;
    public SpeechBubble.BubbleDirection direction = SpeechBubble.BubbleDirection.Left;

    /// <summary>What the bubble says.</summary>
    public TextInput? speechField;

    /// <summary>Where the bubble hangs.</summary>
    public SceneObject? bubbleParent;

    public Label? nameText;

    /// <summary>Where the characters stand, from the service's place at the middle of the page.</summary>
    public Vector3 standAt;

    private static CharacterServiceForCharacterTool Service => CharacterServiceForCharacterTool.Instance;

    protected override void OnStarted()
    {
        var table = TableService.Instance.SpinePrefabDataTable;
        names =
        [
            .. table
                .Rows.Where(row =>
                    row.PrefabName is { Length: > 0 }
                    && table.GetPath(row.Key) is { } path
                    && AssetBundleMgr.instance.GetObject<Template>(path, withLog: false) is not null
                )
                .Select(row => row.Key),
        ];
        Say($"{names.Count} characters: {string.Join(", ", names)}");
        if (Service.charRoot is { } root)
            (root.LocalPosition, root.LocalScale) = (standAt, FigureScale);
        NextCharacter();
    }

    public void NextCharacter()
    {
        if (names.Count == 0)
            return;
        index = (index + 1) % names.Count;
        Show(withoutDic: false);
    }

    /// <summary>Makes the shown character's figure anew, as the tool's fresh copies do.</summary>
    public void FreshCopy()
    {
        if (index < 0)
            return;
        // The character on screen is returned as it is; a fresh copy is made once another one is shown.
        var name = names[index];
        NextCharacter();
        index = names.IndexOf(name);
        Show(withoutDic: true);
    }

    public void Speak()
    {
        var speech = speechField?.Text is { Length: > 0 } typed ? typed : "Hello! Have you seen my cat?";
        var bubble = Service.InitSpeechBubble(Vector3.Zero, bubbleParent, speech, direction, 40, 620f, 30f, 40f, 1f);
        Service.DoShowSpeechBuble(bubble?.Get<SpeechBubble>(), BubbleSeconds, null);
    }

    public void TurnBubble()
    {
        direction =
            direction == SpeechBubble.BubbleDirection.Left
                ? SpeechBubble.BubbleDirection.Right
                : SpeechBubble.BubbleDirection.Left;
        Say($"The bubble's tail points {direction}.");
    }

    public void Hush() =>
        Service.DoInactiveSpeechBuble(Service._bubble, BubbleSeconds, null, () => Say("The bubble is hidden."));

    private void Show(bool withoutDic)
    {
        var name = names[index];
        var figure = Service.GetCharacterGO(name, 0, withoutDic);
        nameText?.Text = figure is null ? $"{name} has no figure" : name;
        Say($"{name} : {Service.characterGODic.Count} kept");
    }
}

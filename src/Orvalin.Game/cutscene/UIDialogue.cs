using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// The window in which two speakers talk. Lines are typed out; a tap finishes the line being typed, the next goes on
/// to the next line, and half a second after the last the window is gone. The one who is silent stands a little
/// smaller and greyed.
/// </summary>
public sealed class UIDialogue : UIBase
{
    public const string PANEL_KEY = "Panel";
    public const string LINE_KEY = "Panel/Line";
    public const string NEXT_KEY = "Panel/Next";
    public const string LEFT_PLATE_KEY = "Panel/LeftPlate";
    public const string RIGHT_PLATE_KEY = "Panel/RightPlate";
    public const string LEFT_KEY = "Left";
    public const string RIGHT_KEY = "Right";
    public const string TAP_KEY = "Tap";
    public const float CharactersPerSecond = 45f;
    public const float SilentScale = 0.95f;
    public const float FigureScale = 300f;
    private const string TypeSound = "snd_cmn_ui_button_common";
    private static readonly Rgba Silent = Rgba.Hex(0x9a9a9a);

    public sealed record DialogueData(int type, string name, string comment, string animName);

    public AnimPlayer? player;
    public string leftKey = "";
    public string rightKey = "";
    public List<DialogueData> lines = [];
    public int line;
    public float typed;
    private bool closing;
    private Label? text;
    private float panelY;
    private readonly SceneObject?[] figures = new SceneObject?[2];

    public string Shown =>
        line < lines.Count ? lines[line].comment[..Math.Min(lines[line].comment.Length, (int)typed)] : "";

    public bool IsTyping => line < lines.Count && typed < lines[line].comment.Length;

    /// <summary>Which side speaks the current line: 0 left, 1 right, −1 neither.</summary>
    public int Speaking =>
        line < lines.Count
            ? (
                lines[line].name == leftKey ? 0
                : lines[line].name == rightKey ? 1
                : -1
            )
            : -1;

    public static UIDialogue? Create(AnimPlayer player)
    {
        if (UIService.Create<UIDialogue>() is not { } dialogue)
            return null;
        dialogue.player = player;
        return dialogue;
    }

    public override void Initialize()
    {
        text = Owner.Child(LINE_KEY).Require<Label>();
        panelY = Owner.Child(PANEL_KEY).LocalPosition.Y;
        Owner.Child(TAP_KEY).Require<Button>().Clicked += Tap;
    }

    public void Init(string left, string right, string leftName, string rightName, List<DialogueData> entries)
    {
        (leftKey, rightKey, lines, line, typed, closing) = (left, right, entries, 0, 0f, false);
        Plate(LEFT_PLATE_KEY, leftName);
        Plate(RIGHT_PLATE_KEY, rightName);
        figures[0] = Lend(left, LEFT_KEY, 1f);
        figures[1] = Lend(right, RIGHT_KEY, -1f);
    }

    private void Plate(string path, string name)
    {
        var plate = Owner.Child(path);
        plate.SetActive(name.Length > 0);
        plate.GetInChildren<Label>(includeHidden: true)!.Text = name;
    }

    /// <summary>Borrows the speaker's UI copy; the right one faces the left.</summary>
    private SceneObject? Lend(string key, string slot, float facing)
    {
        if (!Enum.TryParse<UICharacterService.Name>(key, out var name))
            return null;
        var scale = new Vector3(FigureScale * facing, FigureScale, 1f);
        return UICharacterService.Instance.GetCha(name, Owner.Child(slot), Vector3.Zero, scale, 0);
    }

    public override void Show()
    {
        var panel = Owner.Child(PANEL_KEY);
        panel.LocalPosition = panel.LocalPosition with { Y = panelY - 700f };
        Tween.MoveLocalY(panel, panelY, 0.3f).Ease(Easing.OutBack);
        UiSounds.Play("snd_cmn_ui_popup_common_open");
        StartRoutine(Typing());
    }

    /// <summary>A tap: the first finishes the line, the second goes on to the next.</summary>
    public void Tap()
    {
        if (closing || line >= lines.Count)
            return;
        if (IsTyping)
            typed = lines[line].comment.Length;
        else
        {
            UiSounds.Play(TypeSound);
            line++;
            typed = 0f;
        }
    }

    private IEnumerator Typing()
    {
        while (line < lines.Count)
        {
            typed += Clock.Delta * CharactersPerSecond;
            Refresh();
            yield return null;
        }
        closing = true;
        Tween.MoveLocalY(Owner.Child(PANEL_KEY), panelY - 700f, 0.3f).Ease(Easing.InBack);
        yield return Wait.Seconds(0.5f);
        Close();
    }

    /// <summary>Shows the line as typed so far, and brightens whoever says it.</summary>
    public void Refresh()
    {
        text?.Text = Shown;
        Owner.Child(NEXT_KEY).SetActive(!IsTyping && line < lines.Count);
        for (var side = 0; side < 2; side++)
        {
            if (figures[side] is not { } figure || figure.Get<Skeleton>() is not { } skeleton)
                continue;
            var speaks = Speaking == side || Speaking < 0;
            foreach (var part in figure.GetAllInChildren<Renderer>(includeHidden: true))
                part.Color = speaks ? Rgba.White : Silent;
            figure.Parent!.LocalScale = new(speaks ? 1f : SilentScale);
            if (speaks && Speaking == side && lines[line].animName is { Length: > 0 } clip && skeleton.Has(clip))
                skeleton.AnimationName = clip;
        }
    }

    public override void Close()
    {
        foreach (var figure in figures)
            if (figure is not null)
                UICharacterService.Instance.ReturnCha(figure);
        if (Owner.IsAlive())
            Owner.Destroy();
    }
}

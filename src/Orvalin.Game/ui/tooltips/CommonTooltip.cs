namespace Orvalin.Game.Ui;

/// <summary>A scene's general tooltip: a message, a message over a button, or what a chest or wheel ticket may give.</summary>
public partial class CommonTooltip : BaseToolTipScript
{
    private const int MessageForm = 0;
    private const int RewardsForm = 1;
    private const int ButtonForm = 2;
    private const float HalfScreenWidth = 960f;

    public UiRect frame;

    /// <summary>What the tooltip follows while it shows.</summary>
    public SceneObject? AttatchedTrs;
    public Label messageOnly;
    public Vector2 _padding = new(50f, 40f);
    public SceneObject messageAndButton;
    public Label message;
    public Button btn;
    public Label txtBtn;

    /// <summary>Leaves the tooltip hidden, with its parts' creation hooks run.</summary>
    public override void Initialize()
    {
        Owner.SetActive(true);
        Owner.SetActive(false);
    }

    // The scene binding initialises it; doing so while it is being shown would hide it again.
    protected override void OnCreated() { }

    public override void BeforeShow(Hashtable ht)
    {
        Owner.MoveToFront();
        Owner.SetActive(true);
        var form = ht["type"] as int?;
        messageOnly.Owner.SetActive(form == MessageForm);
        slotArea.SetActive(form == RewardsForm);
        messageAndButton.SetActive(form == ButtonForm);
        if (form is null)
            return;

        frame.Size = form switch
        {
            MessageForm => Fit(messageOnly, ht["message"]) + _padding,
            RewardsForm => ShowRewards(ht),
            ButtonForm => ShowButton(ht) + _padding,
            _ => Vector2.Zero,
        };
        if (ht["position"] is Vector3 position)
            Owner.Position = position;
        AttatchedTrs = ht["attatch"] as SceneObject ?? (ht["attatch"] as Component)?.Owner;

        // The frame slides to stay on the screen, and the tail stays on the point.
        var (x, reach) = (Owner.LocalPosition.X, Math.Max(0f, HalfScreenWidth - frame.Size.X / 2f));
        frame.Owner.LocalPosition = frame.Owner.LocalPosition.WithX(Math.Clamp(x, -reach, reach) - x);
    }

    public override void AfterShow() => AttatchedTrs = null;

    public override void Hide()
    {
        (_currentCorr, AttatchedTrs) = (null, null);
        base.Hide();
    }

    /// <summary>Replaces what the button does.</summary>
    public void AddButtonListener(Action listener)
    {
        btn.ClearListeners();
        btn.Clicked += listener;
    }

    protected override void Tick()
    {
        base.Tick();
        if (IsShowing && AttatchedTrs.IsAlive())
            Owner.Position = AttatchedTrs.Position;
    }

    /// <summary>Gives a label its text, if there is one, and the size of that text.</summary>
    private static Vector2 Fit(Label label, object? text)
    {
        if (text is not null)
            label.SetText(text.ToString());
        label.Get<SizeFitter>()?.Apply();
        return label.Rect.Size;
    }

    private Vector2 ShowButton(Hashtable ht)
    {
        Fit(txtBtn, ht["btntext"]);
        var (text, button) = (Fit(message, ht["message"]), btn.Rect.Size);
        return new Vector2(Math.Max(text.X, button.X), text.Y + button.Y);
    }
}

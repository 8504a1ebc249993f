namespace Orvalin.Game.Ui;

/// <summary>A bubble that grows, holds until its time is up or the player touches elsewhere, and shrinks away.</summary>
public class BaseToolTipScript : UIListElement
{
    public float _alphaAnimTime = 0.5f;
    public float _duration = 3f;

    /// <summary>Set while the tooltip shows.</summary>
    protected Routine? _currentCorr;
    private bool _touched;

    public bool IsShowing => _currentCorr is { IsDone: false };

    /// <summary>Ignored while the tooltip is still showing.</summary>
    public void Show(Hashtable? dataTable)
    {
        if (IsShowing)
            return;
        Owner.LocalScale = Vector3.One;
        BeforeShow(dataTable ?? []);
        _currentCorr = StartRoutine(GrowHoldShrink());
    }

    /// <summary>Fills the tooltip and shows its object.</summary>
    public virtual void BeforeShow(Hashtable ht) { }

    public virtual void AfterShow() { }

    protected override void Tick()
    {
        if (IsShowing && Pointer.IsDown && UIService.GetTopUI()?.IsWithin(Owner) != true)
            _touched = true;
    }

    private IEnumerator GrowHoldShrink()
    {
        // A showing that was cut short may have left its shrinking behind.
        Tween.Cancel(Owner);
        _touched = false;
        Owner.LocalScale = Vector3.Zero;
        yield return Tween.Scale(Owner, 1f, _alphaAnimTime).Ease(Easing.OutBack);

        for (var until = Clock.Time + _duration; Clock.Time < until && !_touched; )
            yield return null;

        yield return Tween.Scale(Owner, 0f, _alphaAnimTime).Ease(Easing.InBack);
        _currentCorr = null;
        AfterShow();
        Owner.SetActive(false);
    }
}

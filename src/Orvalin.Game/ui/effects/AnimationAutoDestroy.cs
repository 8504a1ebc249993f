namespace Orvalin.Game.Ui;

/// <summary>Destroys its object, or only hides it, once the first animator on or below it has played through.</summary>
public class AnimationAutoDestroy : Behaviour
{
    public bool disableOnly;

    protected override void Tick()
    {
        if (Owner.GetInChildren<Animator>() is not { NormalizedTime: >= 1f })
            return;
        if (disableOnly)
            Owner.SetActive(false);
        else
            Owner.Destroy();
    }
}

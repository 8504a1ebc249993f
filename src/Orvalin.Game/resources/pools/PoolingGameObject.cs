using Orvalin.Game.Ui;

namespace Orvalin.Game.Resources;

/// <summary>
/// Sits on every pooled object. It switches the object's pictures off and on, which is cheaper than hiding the object,
/// and can send it back to its pool after a time. Subclasses reset what is particular to one kind of object.
/// </summary>
public class PoolingGameObject : Behaviour
{
    /// <summary>The automatic return counts in steps of this many seconds, so it rounds up.</summary>
    private const float TICK = 0.5f;

    public AbstractGameObjectPool? gameObjectPool;

    /// <summary>Whether the object is lent.</summary>
    public bool active;

    /// <summary>Seconds after which it returns by itself; never, unless above 0.</summary>
    public float returnTime = PoolRow.Never;

    public float simSpeed = 1f;

    // Parts that the template hides are left to the behaviours that show them.
    private List<Renderer> rendererList = [];
    private List<Canvas> canvasList = [];
    private List<Animator> animatorList = [];
    private List<ParticleEmitter> particleSystemList = [];
    private List<GetTextScript> phraseList = [];

    protected override void OnCreated()
    {
        rendererList = Owner.GetAllInChildren<Renderer>();
        canvasList = Owner.GetAllInChildren<Canvas>();
        animatorList = Owner.GetAllInChildren<Animator>();
        particleSystemList = Owner.GetAllInChildren<ParticleEmitter>();
        phraseList = Owner.GetAllInChildren<GetTextScript>();
    }

    /// <summary>Wakes the object as it is lent.</summary>
    public void Prepare()
    {
        SetPartsEnabled(true);
        foreach (var animator in animatorList)
            animator.SetTrigger("Play");
        foreach (var particles in particleSystemList)
        {
            particles.SimulationSpeed = simSpeed;
            particles.Play();
        }

        // The language may have changed while the object rested.
        foreach (var phrase in phraseList)
            phrase.GetText(phrase.key);
        if (returnTime > 0f)
            StartRoutine(CheckReturnTime());
        PrepareEach();
    }

    /// <summary>Puts the object to rest, when it is made and whenever it comes back.</summary>
    public void Restore()
    {
        foreach (var animator in animatorList)
            animator.Rebind();
        // Cleared first, the particles that nobody has looked at yet are dropped without being worked out.
        foreach (var particles in particleSystemList)
        {
            particles.Clear();
            particles.Stop();
        }
        SetPartsEnabled(false);
        StopAllRoutines();
        RestoreEach();
    }

    public void Return() => gameObjectPool?.ReturnGameObject(Owner);

    protected virtual void PrepareEach() { }

    protected virtual void RestoreEach() { }

    private IEnumerator CheckReturnTime()
    {
        yield return Wait.Seconds(MathF.Ceiling(returnTime / TICK) * TICK);
        Return();
    }

    private void SetPartsEnabled(bool enabled)
    {
        foreach (var renderer in rendererList)
            renderer.Enabled = enabled;
        foreach (var animator in animatorList)
            animator.Enabled = enabled;
        foreach (var canvas in canvasList)
            canvas.Enabled = enabled;
    }
}

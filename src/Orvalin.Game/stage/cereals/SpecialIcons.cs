namespace Orvalin.Game.Stage;

/// <summary>The animated icon of a line bomb or, with a twinkle, of an area bomb.</summary>
public abstract class UIBombScript : Behaviour
{
    public SceneObject tr;
    public SpriteRenderer sr;
    public Animator anim;
    public ParticleEmitter? psTwinkle;

    public void SetSize(float size) => tr.LocalScale = new Vector3(size, size, 1f);

    public void SetSortingOrder(int order)
    {
        sr.SortingOrder = order;
        psTwinkle?.SortingOrder = order + 1;
    }

    protected override void OnShown()
    {
        anim.Enabled = true;
        anim.SetTrigger("Play");
    }

    protected override void OnHidden() => anim.Enabled = false;
}

public sealed class UIRowBombScript : UIBombScript;

public sealed class UIColumnBombScript : UIBombScript;

public sealed class UIRangeBombScript : UIBombScript;

public sealed class UIMultiRangeBombScript : UIBombScript;

/// <summary>The owl's icon, which is drawn as a particle.</summary>
public sealed class UIOwlScript : Behaviour
{
    public ParticleEmitter ps;

    public void SetSize(int size) => ps.StartSize = size;

    public void SetSortingOrder(int order) => ps.SortingOrder = order;
}

/// <summary>The colour bomb's icon, which is drawn as a particle.</summary>
public sealed class UIColorBombScript : Behaviour
{
    public ParticleEmitter psColorBomb;
    public ParticleEmitter psTwinkle;

    public void SetSize(int size) => psColorBomb.StartSize = size;

    public void SetSortingOrder(int order) => (psColorBomb.SortingOrder, psTwinkle.SortingOrder) = (order, order + 1);
}

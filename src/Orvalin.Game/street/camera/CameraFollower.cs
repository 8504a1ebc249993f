namespace Orvalin.Game.Street;

/// <summary>Keeps an object where another one is, and puts it back where it was when it goes.</summary>
public sealed class CameraFollower : Behaviour
{
    public Vector3 startPos;
    public SceneObject? startParent;
    public SceneObject? attachObj;

    protected override void OnCreated() => (startPos, startParent) = (Owner.Position, Owner.Parent);

    protected override void LateTick()
    {
        if (attachObj.IsAlive())
            Owner.Position = attachObj.Position;
    }

    protected override void OnDestroyed()
    {
        if (startParent.IsAlive())
            Owner.SetParent(startParent);
        Owner.Position = startPos;
    }
}

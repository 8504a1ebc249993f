namespace Orvalin.Game.Street;

/// <summary>Carries a cloud across the sky at its own speed, and hands it back to rest once it has left on the right.</summary>
public sealed class CloudControl : Behaviour
{
    /// <summary>Where a cloud has gone out of the sky.</summary>
    public const float RightEdge = 70f;

    public float speed;

    protected override void OnCreated() => Restart();

    /// <summary>Sets out across the sky again, at a new speed.</summary>
    public void Restart()
    {
        var data = LightmapSwitch.supportData;
        speed = data is null
            ? 0f
            : data.cloudMinSpeed + (data.cloudMaxSpeed - data.cloudMinSpeed) * Chance.Decoration.NextSingle();
    }

    protected override void Tick()
    {
        var at = Owner.LocalPosition;
        Owner.LocalPosition = at with { X = at.X + Clock.Delta * speed * 0.06f };
        if (Owner.LocalPosition.X > RightEdge)
            CloudMgr.Instance.Recycle(this);
    }
}

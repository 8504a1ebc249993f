namespace Orvalin.Game.DevTools;

/// <summary>Lights its spotlight while a body is inside its trigger volume.</summary>
public sealed class TriggerPointExample : Behaviour
{
    public SceneObject? spotLight;

    protected override void OnCreated()
    {
        spotLight = Owner.Find("Spotlight");
        spotLight?.SetActive(false);
        if (Get<TriggerVolume>() is not { } volume)
            return;
        volume.Entered += _ => spotLight?.SetActive(true);
        volume.Left += _ => spotLight?.SetActive(false);
    }
}

namespace Orvalin.Game.Stage;

/// <summary>Shows the words that go with the animation the banner is playing: the child of the same name.</summary>
public sealed class StatementBanner : Behaviour
{
    public Skeleton skeleton;
    public SceneObject captions;

    protected override void LateTick()
    {
        foreach (var caption in captions.Children)
            caption.SetActive(caption.Name == skeleton.Current()?.Name);
    }
}

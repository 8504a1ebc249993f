using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Engine;

// Pictures that the game will soon draw, which the host can put on the graphics card while a loading screen hides the
// pause that this takes, rather than in the middle of play when they first show.
public sealed partial class World
{
    private readonly HashSet<Texture> seenPictures = [];
    private readonly Queue<Texture> picturesToLoad = [];

    /// <summary>Asks the host to have every picture ready that the object and those below it draw, hidden or not.</summary>
    public void LoadPicturesOf(SceneObject root)
    {
        foreach (var target in root.Subtree())
        {
            foreach (var component in target.ComponentList)
            {
                if (component is Renderer { Picture: { } picture })
                    LoadPicture(picture);
                else if (component is Animator animator)
                    LoadPicturesOf(animator.Clips);
            }
        }
    }

    /// <summary>The next picture that the game asked for ahead of its use, each only once.</summary>
    public bool TakePictureToLoad([NotNullWhen(true)] out Texture? picture) => picturesToLoad.TryDequeue(out picture);

    private void LoadPicturesOf(ClipSet clips)
    {
        // Every pooled object that is made comes through here, so the walk makes no garbage of its own.
        foreach (var clip in clips.All)
        {
            foreach (var channel in clip.Channels)
            {
                foreach (var name in channel.Sprites)
                {
                    if (Assets.FindSprite(name) is { } sprite)
                        LoadPicture(sprite.Texture);
                }
            }
        }
    }

    private void LoadPicture(Texture picture)
    {
        if (seenPictures.Add(picture))
            picturesToLoad.Enqueue(picture);
    }
}

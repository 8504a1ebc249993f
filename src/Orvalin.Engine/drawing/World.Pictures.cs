using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Engine;

// Pictures that the game will soon draw, which the host can put on the graphics card while a loading screen hides the
// pause that this takes, rather than in the middle of play when they first show.
public sealed partial class World
{
    private readonly HashSet<Texture> seenPictures = [];
    private readonly HashSet<Texture> seenInPerspective = [];
    private readonly Queue<(Texture Picture, bool InPerspective, bool Awaited)> picturesToLoad = [];

    /// <summary>
    /// The host's answer to whether a picture is ready to draw without a pause, given whether it is seen in
    /// perspective and so needs its smaller copies too. Without a host to draw them, every picture is.
    /// </summary>
    public Func<Texture, bool, bool> IsPictureReady { get; set; } = static (_, _) => true;

    /// <summary>Asks the host to have every picture ready that the object and those below it draw, hidden or not.</summary>
    /// <param name="inPerspective">Whether a camera in perspective will see them, which may draw them far smaller.</param>
    /// <param name="again">Asks for those too that were asked for before, which the host may have let go since.</param>
    public void LoadPicturesOf(SceneObject root, bool inPerspective = false, bool again = false) =>
        Walk(root, inPerspective, again ? Asking.Again : Asking.Once);

    /// <summary>Asks the host to have one picture ready, such as one that a clip plays into, seen flat.</summary>
    public void LoadPicture(Texture picture) => Visit(picture, inPerspective: false, Asking.Once);

    /// <summary>Whether the host has every picture ready that the object and those below it draw, hidden or not.</summary>
    public bool ArePicturesReady(SceneObject root, bool inPerspective = false) => Walk(root, inPerspective, Asking.Not);

    /// <summary>The next picture that the game asked for ahead of its use, each only once.</summary>
    public bool TakePictureToLoad([NotNullWhen(true)] out Texture? picture) => TakePictureToLoad(out picture, out _);

    /// <summary>The same, with whether it is to be seen in perspective.</summary>
    public bool TakePictureToLoad([NotNullWhen(true)] out Texture? picture, out bool inPerspective) =>
        TakePictureToLoad(out picture, out inPerspective, out _);

    /// <summary>
    /// The same, with whether something on the screen waits for it: asked for again, rather than ahead behind a
    /// loading screen or a fade, so that the frame that asks is seen.
    /// </summary>
    public bool TakePictureToLoad([NotNullWhen(true)] out Texture? picture, out bool inPerspective, out bool awaited)
    {
        var taken = picturesToLoad.TryDequeue(out var next);
        (picture, inPerspective, awaited) = next;
        return taken;
    }

    /// <summary>Asks for every picture below the object, or answers whether every one is ready.</summary>
    private bool Walk(SceneObject root, bool inPerspective, Asking asking)
    {
        foreach (var target in root.Subtree())
        {
            foreach (var component in target.ComponentList)
            {
                if (component is Renderer { Picture: { } picture })
                {
                    if (!Visit(picture, inPerspective, asking))
                        return false;
                }
                else if (component is Animator animator && !Walk(animator.Clips, inPerspective, asking))
                    return false;
                else if (component is Skeleton skeleton && !Walk(skeleton, inPerspective, asking))
                    return false;
            }
        }
        return true;
    }

    private bool Walk(ClipSet clips, bool inPerspective, Asking asking)
    {
        // Every pooled object that is made comes through here, so the walk makes no garbage of its own.
        foreach (var clip in clips.All)
        {
            foreach (var channel in clip.Channels)
            {
                foreach (var name in channel.Sprites)
                {
                    if (Assets.FindSprite(name) is { } sprite && !Visit(sprite.Texture, inPerspective, asking))
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// A skeleton draws no picture of its own but one for each bone, and any clip of its rig may key others in, such
    /// as a face that only one pose shows: all of them count, in the skeleton's skin.
    /// </summary>
    private bool Walk(Skeleton skeleton, bool inPerspective, Asking asking)
    {
        foreach (var name in skeleton.Rig.SpriteNames)
        {
            if (skeleton.SpriteNamed(name) is { } sprite && !Visit(sprite.Texture, inPerspective, asking))
                return false;
        }
        return true;
    }

    /// <summary>Asks for one picture, and goes on; or answers whether it is ready.</summary>
    private bool Visit(Texture picture, bool inPerspective, Asking asking)
    {
        if (asking == Asking.Not)
            return IsPictureReady(picture, inPerspective);
        // A picture asked for flat and then in perspective is asked for again, for its smaller copies.
        var first = seenPictures.Add(picture) | (inPerspective && seenInPerspective.Add(picture));
        if (first || (asking == Asking.Again && !IsPictureReady(picture, inPerspective)))
            picturesToLoad.Enqueue((picture, inPerspective, asking == Asking.Again));
        return true;
    }

    private enum Asking
    {
        Not,
        Once,
        Again,
    }
}

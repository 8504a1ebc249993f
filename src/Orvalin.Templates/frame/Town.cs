namespace Orvalin.Templates;

/// <summary>The picture of the town behind the intro, the loading screen and the street.</summary>
static class Town
{
    const float SkeletonScale = Sprite.PixelsPerUnit;
    static readonly Vector2 PictureSize = new(1920f, 1080f);

    /// <summary>Adds the town at a time of day, large enough to cover a screen of any shape.</summary>
    public static SceneObject AddTown(this SceneObject canvas, string name, string timeOfDay)
    {
        var shape = Screen.Size.X / Screen.Size.Y / (PictureSize.X / PictureSize.Y);
        var picture = canvas
            .AddChild(name)
            .Add(
                new Image
                {
                    Sprite = AssetBundleMgr.instance.GetObject<Sprite>($"dynamic/common/ui/loading/town_{timeOfDay}"),
                }
            );
        picture.Rect.Size = PictureSize * Math.Max(shape, 1f / shape);
        return picture.Owner;
    }

    /// <summary>Adds a cut-out figure to a canvas.</summary>
    public static Skeleton AddFigure(this SceneObject parent, string name, Rig rig, string? looping, float x, float y)
    {
        var holder = parent.AddChild(name);
        (holder.LocalPosition, holder.LocalScale) = (new(x, y, 0f), new(SkeletonScale));
        return holder.AddSkeleton(rig, looping);
    }

    /// <summary>Adds a canvas that fills a camera's view.</summary>
    public static SceneObject AddScreen(this SceneObject parent, string name, Camera camera, int layer)
    {
        var screen = parent.AddChild(name);
        screen.Layer = layer;
        return screen.Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera }).Owner;
    }
}

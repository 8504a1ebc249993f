using Orvalin.Game.Resources;

namespace Orvalin.Templates;

/// <summary>
/// The pictures of the town behind the intro, the loading screen and the street. Each is one opaque picture of
/// 1920 by 1080 with a few small things moving on it, placed from its middle.
/// </summary>
internal static class Town
{
    private static readonly Vector2 PictureSize = new(1920f, 1080f);

    /// <summary>Adds a picture that covers a screen of any shape.</summary>
    public static SceneObject AddScenery(this SceneObject canvas, string name, string scene)
    {
        var sprite = AssetBundleMgr.instance.GetObject<Sprite>($"dynamic/common/ui/loading/{scene}");
        var picture = canvas.AddChild(name).Add(new Image { Sprite = sprite });
        picture.Rect.Size = PictureSize;
        return picture.Owner.Add<CoverParent>().Owner;
    }

    /// <summary>Drifting clouds and passing birds.</summary>
    public static SceneObject WithSky(this SceneObject scene)
    {
        scene.AddFigure("Clouds", TownRigs.Clouds, TownRigs.Loop, 0, 0);
        scene.AddFigure("Birds", TownRigs.Birds, TownRigs.Loop, 0, 0).Play(TownRigs.Flap, loop: true, track: 1);
        return scene;
    }

    public static SceneObject WithButterfly(this SceneObject scene, float x, float y)
    {
        scene.AddFigure("Butterfly", TownRigs.Butterfly, TownRigs.Loop, x, y).Play(TownRigs.Flap, loop: true, track: 1);
        return scene;
    }

    public static SceneObject WithPetals(this SceneObject scene)
    {
        scene.AddHolder("Petals", 0, 0).Emit(TownRigs.Petals);
        return scene;
    }

    /// <summary>Stands Dize on the ground, facing right.</summary>
    public static Skeleton AddDize(this SceneObject scene, string looping, float x, float y, float size) =>
        scene.AddCharacter("Dize", Cast.Dize, looping, new(x, y), new(-size, size));

    /// <summary>Sits Ben on the ground, facing left.</summary>
    public static Skeleton AddBen(this SceneObject scene, string looping, float x, float y, float size) =>
        scene.AddCharacter("Ben", Cast.Ben, looping, new(x, y), new(size));

    /// <summary>Adds a cut-out figure to a canvas.</summary>
    public static Skeleton AddFigure(
        this SceneObject parent,
        string name,
        Rig rig,
        string? looping,
        float x,
        float y
    ) => parent.AddHolder(name, x, y).AddSkeleton(rig, looping);

    /// <summary>Adds a canvas that fills a camera's view.</summary>
    public static SceneObject AddScreen(this SceneObject parent, string name, Camera camera, int layer)
    {
        var screen = parent.AddChild(name);
        screen.Layer = layer;
        return screen.Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera }).Owner;
    }

    private static Skeleton AddCharacter(
        this SceneObject scene,
        string name,
        Rig rig,
        string looping,
        Vector2 feet,
        Vector2 size
    )
    {
        scene
            .Picture("intro_shadow")
            .Named(name + "Shadow")
            .At(feet.X + 10, feet.Y + 4)
            .Sized(380 * size.Y, 80 * size.Y);
        var character = scene.AddFigure(name, rig, looping, feet.X, feet.Y);
        character.Owner.LocalScale *= size.WithZ(1f);
        return Cast.Enliven(character);
    }

    private static SceneObject AddHolder(this SceneObject parent, string name, float x, float y)
    {
        var holder = parent.AddChild(name);
        (holder.LocalPosition, holder.LocalScale) = (new(x, y, 0f), new(Pooled.UiScale));
        return holder;
    }
}

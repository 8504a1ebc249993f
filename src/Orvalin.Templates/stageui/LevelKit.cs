namespace Orvalin.Templates;

/// <summary>Parts that the popups around a level share.</summary>
internal static class LevelKit
{
    private static readonly Clip PopIn = new Clip(Animator.DefaultClip, 0.3f).Scale("0 1^");

    /// <summary>A goal's icon with its count on the lower right corner.</summary>
    public static (Image Icon, Label Count) GoalSlot(this SceneObject parent, string name, float size)
    {
        var icon = parent.Icon(null, size).Named(name);
        var count = icon
            .Owner.Text(TextStyle.Outlined.Sized(size * 0.42f), size)
            .Named("GoalCount")
            .At(size * 0.36f, -size * 0.34f);
        count.Wrap = false;
        return (icon, count);
    }

    /// <summary>The stock on an item's corner, with the mark that replaces it where the item is free.</summary>
    public static (SceneObject Badge, Label Count, Image Infinite) Stock(this SceneObject parent, float size)
    {
        var count = parent.Badge(Hue.Red, size);
        var badge = count.Owner.Parent!;
        return (badge, count, badge.Icon("ui_mark_infinite", size * 0.8f).Named("Infinite").Hidden());
    }

    /// <summary>Makes something spring up each time it is shown.</summary>
    public static SceneObject Popping(this SceneObject target) => target.With(it => it.Animate(PopIn));
}

namespace Orvalin.Templates;

/// <summary>Builders for things that stand in the world rather than in the interface.</summary>
public static class WorldKit
{
    /// <summary>A child that scales everything below it, since pools reset the scale of their objects' roots.</summary>
    public static SceneObject AddPivot(this SceneObject parent, float scale = 1f) =>
        parent.AddChild("pivot").Posed(scale: scale);

    public static SceneObject AddPicture(
        this SceneObject parent,
        string name,
        string? sprite,
        int? order,
        int tint = 0xffffff,
        float alpha = 1f
    )
    {
        var child = parent.AddChild(name);
        child.Add(
            new SpriteRenderer
            {
                Sprite = sprite is null ? null : Art.Sprite(sprite),
                SortingOrder = order,
                Color = Rgba.Hex(tint, alpha),
            }
        );
        return child;
    }

    /// <summary>A picture that adds light.</summary>
    public static SceneObject AddLight(
        this SceneObject parent,
        string name,
        string sprite,
        int? order,
        int tint = 0xffffff,
        float alpha = 1f
    )
    {
        var child = parent.AddPicture(name, sprite, order, tint, alpha);
        child.Require<SpriteRenderer>().Additive = true;
        return child;
    }

    /// <summary>Adds one emitter for each layer of an effect, the last in front.</summary>
    public static SceneObject EmitAll(this SceneObject target, int? order, params Particles[] layers)
    {
        foreach (var layer in layers)
            target.Emit(layer, order);
        return target;
    }

    public static SceneObject Posed(
        this SceneObject target,
        float x = 0f,
        float y = 0f,
        float angle = 0f,
        float scale = 1f
    )
    {
        target.LocalPosition = new Vector3(x, y, 0f);
        target.LocalAngle = angle;
        target.LocalScale = new Vector3(scale, scale, 1f);
        return target;
    }

    public static SceneObject ScaledBy(this SceneObject target, float width, float height)
    {
        target.LocalScale = new Vector3(width, height, 1f);
        return target;
    }
}

namespace Orvalin.Templates;

/// <summary>Puts the street's drawings into the world, measured in its units (a room is 6.4 wide).</summary>
internal static class Outdoor
{
    /// <summary>A drawing that stands upright, facing the camera, on its own pivot.</summary>
    public static SceneObject Standing(
        this SceneObject parent,
        string name,
        string sprite,
        Vector3 at,
        float scale = 1f,
        int tint = 0xffffff
    )
    {
        var child = parent.AddChild(name);
        child.LocalPosition = at;
        child.LocalScale = new Vector3(scale, scale, 1f);
        child.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite), Color = Rgba.Hex(tint) });
        return child;
    }

    /// <summary>An upright drawing stretched to a size in units, as walls are.</summary>
    public static SceneObject Spanning(
        this SceneObject parent,
        string name,
        string sprite,
        Vector3 at,
        Vector2 size,
        int tint = 0xffffff
    )
    {
        var child = parent.Standing(name, sprite, at, tint: tint);
        child.Require<SpriteRenderer>().Size = size;
        return child;
    }

    /// <summary>Marks a drawing that covers all of its rectangle, so that it hides what stands behind it.</summary>
    public static SceneObject Walling(this SceneObject drawing)
    {
        drawing.Require<SpriteRenderer>().Opaque = true;
        return drawing;
    }

    /// <summary>
    /// A ground tile lying flat, centred on the point, its top edge away from the camera. A drawing with holes lies
    /// on the ground without hiding it.
    /// </summary>
    public static SceneObject Lying(
        this SceneObject parent,
        string name,
        string sprite,
        Vector3 at,
        Vector2 size,
        int tint = 0xffffff,
        bool solid = true
    )
    {
        var tile = parent.Spanning(name, sprite, at, size, tint);
        tile.Require<SpriteRenderer>().Opaque = solid;
        tile.LocalAngles = new Vector3(90f, 0f, 0f);
        return tile;
    }

    /// <summary>A side wall running back from a front at this point, as seen from the right or the left.</summary>
    public static SceneObject Receding(
        this SceneObject parent,
        string name,
        Vector3 front,
        float depth,
        float height,
        int tint,
        bool facesRight
    )
    {
        var wall = parent.Spanning(name, "out_wall", front, new Vector2(depth, height), tint).Walling();
        // The drawing's pivot is its bottom middle, so it is turned about a point half its depth behind the front.
        wall.LocalPosition = front + new Vector3(0f, 0f, depth / 2f);
        wall.LocalAngles = new Vector3(0f, facesRight ? -90f : 90f, 0f);
        return wall;
    }

    /// <summary>A box that rays stop at, from the object's origin up to a height, across a width.</summary>
    public static BoxCollider Touchable(this SceneObject target, Vector2 size, float bottom = 0f, float depth = 0.2f) =>
        target.Add(
            new BoxCollider
            {
                Center = new Vector3(0f, bottom + size.Y / 2f, 0f),
                Size = new Vector3(size.X, size.Y, depth),
            }
        );
}

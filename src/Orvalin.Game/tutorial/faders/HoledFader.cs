namespace Orvalin.Game.Tutorial;

/// <summary>A sheet of colour that is not drawn where its children are. Holes may touch and overlap.</summary>
public sealed class HoledFader : Image
{
    private const int OvalSlices = 24;
    private const float RimWidth = 5f;

    /// <summary>Holes grow by this much, so that no hair of darkness is left between two cells.</summary>
    private const float Overlap = 0.5f;

    private static readonly Rgba RimColor = Rgba.Hex(0xffdf6b);
    private static readonly Vector2[] Sides = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    private readonly List<(Rect Box, bool Round)> holes = [];
    private readonly List<float> levels = [];

    /// <summary>Where holes cross one band: x is along the band's lower edge and y along its upper one.</summary>
    private readonly List<(Vector2 Left, Vector2 Right)> gaps = [];

    /// <summary>The last holes stay open after their objects have gone, or the board would blink as the sheet fades.</summary>
    public void ForgetHoles() => holes.Clear();

    protected override void Draw(Painter painter)
    {
        if (Owner.Children.Count > 0)
            MeasureHoles();

        SliceIntoBands();
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i] > levels[i - 1])
                DrawBand(painter, levels[i - 1], levels[i]);
        }
        foreach (var (box, round) in holes)
        {
            if (!round)
                DrawRim(painter, box);
        }
    }

    private static float HalfWidthAt(Rect oval, float y) =>
        oval.Width / 2f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((y - oval.Center.Y) / (oval.Height / 2f), 2f)));

    private void MeasureHoles()
    {
        holes.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            var size = child.Rect.Size * child.LocalScale.XY() + new Vector2(2f * Overlap);
            if (child.Get<FaderHole>() is { } hole)
                holes.Add((Engine.Rect.Around(child.LocalPosition.XY(), size), hole.round));
        }
    }

    /// <summary>Cuts the sheet across wherever an outline bends, so that every edge is straight within a band.</summary>
    private void SliceIntoBands()
    {
        levels.Clear();
        levels.Add(Rect.Area.Min.Y);
        levels.Add(Rect.Area.Max.Y);
        foreach (var (box, round) in holes)
        {
            var slices = round ? OvalSlices : 1;
            for (var i = 0; i <= slices; i++)
                levels.Add(box.Center.Y + box.Height / 2f * float.CosPi((float)i / slices));
        }
        levels.Sort();
    }

    private void DrawBand(Painter painter, float bottom, float top)
    {
        gaps.Clear();
        foreach (var (box, round) in holes)
        {
            if (!box.Contains(new Vector2(box.Center.X, (bottom + top) / 2f)))
                continue;
            var half = round ? new(HalfWidthAt(box, bottom), HalfWidthAt(box, top)) : new Vector2(box.Width / 2f);
            gaps.Add((new Vector2(box.Center.X) - half, new Vector2(box.Center.X) + half));
        }
        gaps.Sort(static (a, b) => (a.Left.X + a.Left.Y).CompareTo(b.Left.X + b.Left.Y));
        gaps.Add((new(Rect.Area.Max.X), new(Rect.Area.Max.X)));

        var color = painter.Pack(Color);
        var from = new Vector2(Rect.Area.Min.X);
        foreach (var (left, right) in gaps)
        {
            var to = Vector2.Max(from, left);
            if (to != from)
                painter.Quad(Texture.White, At(from.X, bottom), At(to.X, bottom), At(to.Y, top), At(from.Y, top));
            from = Vector2.Max(to, right);
        }

        Vertex At(float x, float y) => new(new Vector3(x, y, 0f), new Vector2(0.5f), color);
    }

    /// <summary>Outlines the sides that border on darkness, so that neighbouring cells read as one shape.</summary>
    private void DrawRim(Painter painter, Rect box)
    {
        var color = RimColor.WithAlpha(Color.A / IngameTutorialService.FaderAlpha);
        foreach (var side in Sides)
        {
            var middle = box.Center + side * box.Size / 2f;
            var size = (Vector2.One - Vector2.Abs(side)) * box.Size + new Vector2(RimWidth);
            if (!IsOpenAt(middle + side))
                painter.Sprite(Sprite.White, Engine.Rect.Around(middle, size), color);
        }
    }

    private bool IsOpenAt(Vector2 point)
    {
        foreach (var (box, _) in holes)
        {
            if (box.Contains(point))
                return true;
        }
        return false;
    }
}

/*
 * Places and switches two sets of four covers, both driven by the directions in MaskSides. The map
 * mask has a rail on each side of the view, and ShowMapMask picks the sides to show from the
 * current window and map. The upper mask has shutters further out that are shown together. Each
 * Setup method reads the camera's size, so it has to run again if that size changes.
 */
namespace Orvalin.Game.Stage;

// The rails that hide the cut where a large map runs on past the window.
public sealed partial class StageScene
{
    private const float MapMaskInset = 0.25f;
    private const float MapMaskZ = -3f;
    private const float MapMaskLength = 200f;
    private const float MapMaskThickness = 5.4f;
    private const float UpperMaskZ = -9f;

    /// <summary>
    /// The names are also the names of the child objects under mapMask and, with "Closed" in front,
    /// under upperMask, so renaming one here breaks the lookup.
    /// </summary>
    private static readonly (string Name, Vector2 Outwards)[] MaskSides =
    [
        ("Top", Vector2.UnitY),
        ("Bottom", -Vector2.UnitY),
        ("Left", -Vector2.UnitX),
        ("Right", Vector2.UnitX),
    ];

    public void SetupMapMask()
    {
        // With an orthographic size of 8 and an aspect of 0.5, reach is (3.75, 7.75), which puts
        // the top rail at y 7.75 and the left one at x -3.75.
        var reach = new Vector2(StageLayout.WindowAspect, 1f) * mapCamera.OrthographicSize - new Vector2(MapMaskInset);
        foreach (var (name, outwards) in MaskSides)
        {
            var rail = mapMask.Child(name);
            rail.LocalPosition = (outwards * reach).WithZ(MapMaskZ);
            rail.LocalScale =
                outwards.X == 0f ? new(MapMaskLength, MapMaskThickness, 1f) : new(MapMaskThickness, MapMaskLength, 1f);
        }
    }

    public void ShowMapMask()
    {
        // The corners of the window can be filler tiles, so their row or column may lie outside
        // the grid, even below zero.
        var first = activatedTileList[0][0].tile;
        var last = activatedTileList[^1][^1].tile;
        var grid = tileListPerMap[currentMap];
        var open = new bool[grid.Count, grid[0].Count];
        foreach (var (row, cells) in grid.Index())
        foreach (var (column, cell) in cells.Index())
            open[row, column] = !cell.tile.IsBlocked();

        var sides = MapMaskSides.For(open, (first.row, first.column), (last.row, last.column));
        mapMask.Child("Top").SetActive(sides.Top);
        mapMask.Child("Left").SetActive(sides.Left);
        mapMask.Child("Bottom").SetActive(sides.Bottom);
        mapMask.Child("Right").SetActive(sides.Right);
        mapMask.SetActive(true);
    }

    public void HideMapMask() => mapMask.SetActive(false);

    public void MoveMapMask(Vector3 targetPosition, float duration, float delay, Easing easeType) =>
        Tween.MoveLocal(mapMask, targetPosition, duration).Ease(easeType).Delay(delay);

    public void SetupUpperMask()
    {
        // One distance serves all four sides: a size of 8 gives (8 + 3.75) * 1.03, about 12.1.
        var reach = (mapCamera.OrthographicSize + 3.75f) * 1.03f;
        foreach (var (name, outwards) in MaskSides)
        {
            var shutter = upperMask.Child("Closed" + name);
            shutter.SetActive(false);
            shutter.Position = (outwards * reach).WithZ(UpperMaskZ);
        }
    }

    public void ShowUpperMask()
    {
        // SetupUpperMask leaves each shutter switched off, so switching on the parent alone would
        // show none of them.
        foreach (var shutter in upperMask.Children)
            shutter.SetActive(true);
        upperMask.SetActive(true);
    }

    public void HideUpperMask() => upperMask.SetActive(false);
}

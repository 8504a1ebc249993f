using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Where the board goes on a screen of a given size, and how much of the world the cameras see.</summary>
/// <param name="DesignSize">Half the height of the design view, in world units.</param>
/// <param name="Viewport">The board's share of the screen's width and height; it is centred.</param>
/// <param name="MapSize">Half the height the map camera sees, so that the window of tiles fills the viewport.</param>
/// <param name="IsNarrow">The screen is too square for the board to take its full height.</param>
public readonly record struct StageLayout(float DesignSize, Vector2 Viewport, float MapSize, bool IsNarrow)
{
    private const float Edges = 2f * TileScript.TILE_EDGE_SIZE_IN_PIXEL;
    private const float WindowWidth = StageScene.WindowColumns * TileScript.TILE_SIZE_IN_PIXEL + Edges;
    private const float WindowHeight = StageScene.WindowRows * TileScript.TILE_SIZE_IN_PIXEL + Edges;

    /// <summary>Width over height of the window of tiles with its edges.</summary>
    public const float WindowAspect = WindowWidth / WindowHeight;

    private const float NarrowAspect = 1.4f;

    /// <summary>What a wide screen keeps free above and below the board, as a share of its height.</summary>
    private const float WideMargin = 0.035f;

    // What a narrow screen keeps free: a side panel each way, in design pixels, and a margin in screen pixels.
    private const float PanelWidth = 240f;
    private const float NarrowMargin = 200f;

    public Vector2 ViewportOrigin => (Vector2.One - Viewport) / 2f;

    public static StageLayout For(float width, float height)
    {
        var aspect = width / height;
        var designHeight = MathF.Max(StageScene.TARGET_SCREEN_HEIGHT, StageScene.TARGET_SCREEN_WIDTH / aspect);
        var designSize = designHeight / StageScene.PIXEL_PER_UNIT / 2f;

        var narrow = aspect < NarrowAspect;
        var boardWidth = narrow
            ? width - 2f * PanelWidth * width / StageScene.TARGET_SCREEN_WIDTH - NarrowMargin
            : height * (1f - 2f * WideMargin) * WindowAspect;
        var viewport = new Vector2(boardWidth / width, boardWidth / WindowAspect / height);

        return new(designSize, viewport, WindowHeight / StageScene.PIXEL_PER_UNIT / 2f, narrow);
    }
}

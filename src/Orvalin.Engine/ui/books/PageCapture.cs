namespace Orvalin.Engine;

/// <summary>
/// A camera that draws one page, and nothing else, into a picture of the page's size on the screen. While it runs
/// the page is seen only in that picture.
/// </summary>
internal sealed class PageCapture
{
    private const int Order = -1000;

    private Camera? camera;
    private RenderTexture? picture;

    public RenderTexture? Start(SceneObject holder, SceneObject? page)
    {
        if (page is null)
            return null;
        camera ??= holder
            .AddChild("PageCamera")
            .Add(
                new Camera
                {
                    Order = Order,
                    LayerMask = 0,
                    Background = Rgba.Clear,
                }
            );
        var size = page.Rect.ScreenBounds.Size;
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        if (picture is null || picture.Width != width || picture.Height != height)
            picture = new RenderTexture(width, height);

        var corners = page.Rect.WorldCorners();
        camera.Owner.Position = (corners[0] + corners[2]) / 2;
        camera.Owner.Rotation = page.Rotation;
        camera.OrthographicSize = Vector3.Distance(corners[0], corners[1]) / 2;
        camera.Target = picture;
        camera.Subject = page;
        camera.Owner.SetActive(true);
        return picture;
    }

    public void Stop()
    {
        if (camera is null)
            return;
        camera.Subject = null;
        camera.Owner.SetActive(false);
    }
}

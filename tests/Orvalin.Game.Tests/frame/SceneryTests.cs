/*
 * Checks at several screen widths that the intro's background keeps its 16:9 shape and covers the
 * screen.
 */
namespace Orvalin.Game.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(1920)]
    [InlineData(1440)]
    [InlineData(2160)]
    public void The_intro_fills_the_screen_without_stretching(int width)
    {
        using var game = TestGame.AtIntro(new() { Width = width });
        game.Run(0.5f);
        AssertCovers("Background");

        void AssertCovers(string name)
        {
            var bounds = SceneObject.FindShown(name)!.Rect.ScreenBounds;
            Assert.Equal(16f / 9f, bounds.Width / bounds.Height, 0.001f);
            // Both X and Y must be at most 0 with one of them at 0, and likewise at the far edges:
            // no gap, and no more overhang than needed.
            Assert.Equal(0f, Math.Max(bounds.X, bounds.Y), 1f);
            Assert.Equal(0f, Math.Min(bounds.Max.X - width, bounds.Max.Y - Screen.Height), 1f);
        }
    }
}

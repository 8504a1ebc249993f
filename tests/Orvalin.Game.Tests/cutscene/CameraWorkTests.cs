using Orvalin.Game.Cutscene;

namespace Orvalin.Game.Tests;

public sealed class CameraWorkTests
{
    [Fact]
    public void A_fade_to_black_stays_and_the_fade_back_hides_the_overlay_and_leaves_it_opaque()
    {
        using var game = TestGame.InStreet();
        var black = game.Street.blackOut!.Require<BlackOutScript>();

        CameraWorkService.Instance.FadeOut(0.5f);
        Assert.True(black.Owner.IsActive);
        Assert.False(black.focus.IsActive);
        game.Run(0.6f);
        Assert.Equal(1f, black.Color.A, 3);
        Assert.Equal(1f, black.cover.Color.A, 3);

        CameraWorkService.Instance.FadeIn(0.5f);
        game.Run(0.25f);
        Assert.InRange(black.Color.A, 0.2f, 0.8f);
        game.Run(0.35f);
        Assert.False(black.Owner.IsActive);
        Assert.Equal(Rgba.Black, black.Color);
    }

    [Fact]
    public void A_closed_focus_circle_opens_from_the_screen_width_over_its_point_holds_and_closes()
    {
        using var game = TestGame.InStreet();
        var black = game.Street.blackOut!.Require<BlackOutScript>();
        var point = new Vector3(-6f, 4f, 0f);
        black.Diameter = 0f;

        game.Street.StartRoutine(CameraWorkService.Instance.CircleFocusOut(point, 300f, 1f, 0.5f, 0.5f));
        game.Step();
        Assert.InRange(black.Diameter, 1200f, BlackOutScript.FocusScreenWidth);
        Assert.Equal(Rgba.Clear, black.cover.Color);
        var onScreen = game.Street.mainCamera.WorldToScreen(point);
        var centre = black.focus.Rect.ScreenBounds.Center;
        Assert.InRange(Vector2.Distance(centre, new Vector2(onScreen.X, onScreen.Y)), 0f, 2f);

        game.Run(1.2f);
        Assert.Equal(300f, black.Diameter, 1);
        game.Run(0.9f);
        Assert.Equal(0f, black.Diameter, 1);
        Assert.True(black.Owner.IsActive);
    }

    [Theory]
    [InlineData(CameraWorkService.YPos.First, 0f)]
    [InlineData(CameraWorkService.YPos.Second, 3.7f)]
    [InlineData(CameraWorkService.YPos.Fifth, 14.8f)]
    [InlineData((CameraWorkService.YPos)7, 0f)]
    public void Each_floor_stands_a_floors_height_above_the_one_below(CameraWorkService.YPos floor, float height) =>
        Assert.Equal(height, CameraWorkService.GetYPosInFloor(floor), 3);

    [Fact]
    public void The_camera_tracks_and_tilts_at_an_even_pace_and_is_set_at_once_when_fixed()
    {
        using var game = TestGame.InStreet();
        var work = CameraWorkService.Instance;
        var camera = game.Street.mainCamera.Owner;
        work.FixPosition(new Vector3(0f, 10f, -100f));
        work.FixAngle(new Vector3(0f, 0f, 0f));
        Assert.Equal(new Vector3(0f, 10f, -100f), camera.Position);

        var track = work.StartRoutine(work.Track(new Vector3(20f, 10f, -100f), 1f));
        var tilt = work.StartRoutine(work.Tilt(new Vector3(0f, 10f, 0f), 1f));
        game.Run(0.25f);
        Assert.Equal(5f, camera.Position.X, 0.6f);
        Assert.Equal(2.5f, camera.LocalAngles.Y, 0.3f);
        game.Run(0.85f);
        Assert.True(track.IsDone && tilt.IsDone);
        Assert.Equal(20f, camera.Position.X, 0.01f);
        Assert.Equal(10f, camera.LocalAngles.Y, 0.01f);
    }
}

using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The street's camera under the player's hand: a drag pans, the wheel zooms, within widening bounds.</summary>
public sealed class CameraTests
{
    private static CameraHandleScript Handle(TestGame game) => game.StreetCamera.Require<CameraHandleScript>();

    [Theory]
    [InlineData(-140f, 10f)]
    [InlineData(-139f, 99.33f)]
    [InlineData(-73f, 55f)]
    [InlineData(-6f, 10f)]
    public void Pan_speed_falls_as_the_camera_comes_near_except_at_the_far_bound_itself(float z, float speed)
    {
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(0f, 14f, z));
        Assert.Equal(speed, Handle(game).GetPanSpeed(), 0.01f);
    }

    [Fact]
    public void A_short_drag_does_nothing_and_a_longer_one_pans_the_picture_with_the_pointer_and_stops_at_the_near_bounds()
    {
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(0f, 5f, -6f));
        var centre = new Vector2(960f, 700f);

        game.Pan(centre, centre + new Vector2(15f, 0f));
        Assert.Equal(0f, game.StreetCamera.Position.X);
        game.Pan(centre, centre + new Vector2(25f, 0f));
        Assert.Equal(-25f / 1920f * 10f, game.StreetCamera.Position.X, 0.001f);

        for (var i = 0; i < 40; i++)
            game.Pan(centre, centre + new Vector2(900f, -400f));
        Assert.Equal(new Vector3(-53f, 21f, -6f), game.StreetCamera.Position);
        for (var i = 0; i < 40; i++)
            game.Pan(centre, centre + new Vector2(-900f, 400f));
        Assert.Equal(new Vector3(44.5f, 1.5f, -6f), game.StreetCamera.Position);
    }

    [Fact]
    public void The_wheel_moves_five_units_a_notch_within_the_depth_and_the_pan_range_narrows_as_it_goes_far()
    {
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(44.5f, 1.5f, -6f));
        game.Zoom(1);
        Assert.Equal(new Vector3(44.5f, 1.5f, -6f), game.StreetCamera.Position);

        game.Zoom(-1);
        var k = (140f - 11f) / 134f;
        Assert.Equal(new Vector3(28f + 16.5f * k, 11.7f - 10.2f * k, -11f), game.StreetCamera.Position);
        game.Zoom(-40);
        Assert.Equal(new Vector3(28f, 11.7f, -140f), game.StreetCamera.Position);
    }

    [Fact]
    public void While_a_scene_holds_the_camera_neither_drags_nor_the_wheel_move_it()
    {
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(0f, 14f, -60f));
        CameraHandleScript.ignoreCameraMove = true;
        game.Pan(new Vector2(960f, 700f), new Vector2(1500f, 700f));
        game.Zoom(3);
        Assert.Equal(new Vector3(0f, 14f, -60f), game.StreetCamera.Position);
    }
}

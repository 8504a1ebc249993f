/*
 * Checks how far drags and the wheel move the street's camera, and where its bounds stop it. Most
 * tests put the camera at a known place, send pointer input and compare the position with numbers
 * worked out by hand. Depth runs from -140, the far end, to -6, the near end; it sets both the pan
 * speed and the sideways and vertical bounds. The last tests cast a ray through the foot of the
 * view to see that it lands on the ground.
 */
using Orvalin.Game.Quest;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The street's camera under the player's hand: a drag pans, the wheel zooms, within widening bounds.</summary>
public sealed class CameraTests
{
    private static CameraHandleScript Handle(TestGame game) => game.StreetCamera.Require<CameraHandleScript>();

    /// <summary>
    /// Short of the far bound the speed is 10 + 90 × (-6 - z) / 134: at -73 that is 10 + 90 × 67 /
    /// 134 = 55, and at -139 it is 99.33. At -140 exactly it is 10 again, so -139 stands in the
    /// table to pin the jump.
    /// </summary>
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
        // Once a drag is long enough its whole length counts, not just the part past the
        // threshold: 25 of 1920 pixels at speed 10 gives 0.13 units. The sign is negative because
        // the camera moves against the pointer, which makes the picture follow it.
        game.Pan(centre, centre + new Vector2(25f, 0f));
        Assert.Equal(-25f / 1920f * 10f, game.StreetCamera.Position.X, 0.001f);

        // One drag of 900 pixels moves about 4.7 units sideways, so forty would cover some 187,
        // well past the 97.5 between the two side bounds.
        for (var i = 0; i < 40; i++)
            game.Pan(centre, centre + new Vector2(900f, -400f));
        Assert.Equal(new Vector3(-53f, 21f, -6f), game.StreetCamera.Position);
        for (var i = 0; i < 40; i++)
            game.Pan(centre, centre + new Vector2(-900f, 400f));
        Assert.Equal(new Vector3(44.5f, 1.5f, -6f), game.StreetCamera.Position);
    }

    [Fact]
    public void A_pan_let_go_over_the_interface_follows_the_next_drag_without_waiting_for_it_to_go_far_enough()
    {
        // The camera asks every frame whether the pointer is over the interface, and leaves the pan as it was while
        // it is, pressed or not: a pan let go there, the pointer resting on it, is still going when the next press
        // lands in the street.
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(0f, 5f, -6f));
        var (centre, over) = (new Vector2(960f, 700f), game.Find("UIHud/ButtonConfig").Rect.ScreenBounds.Center);
        // The point must really lie under the interface, or the release below would be an ordinary
        // one in the street and the test would prove nothing.
        Assert.NotNull(UiSystem.TopAt(over));

        game.PointerDown(centre);
        game.World.Input.MovePointer(centre + new Vector2(100f, 0f));
        game.Step();
        game.World.Input.MovePointer(over);
        game.Step();
        game.PointerUp();
        game.Run(0.5f);
        var after = game.StreetCamera.Position.X;

        // Fifteen pixels are too few to start a pan, as the short-drag test shows, so any movement
        // here comes from the pan that is still going.
        game.Pan(centre, centre + new Vector2(15f, 0f));
        Assert.Equal(after - 15f / 1920f * 10f, game.StreetCamera.Position.X, 0.001f);
        // The drag before was let go in the street and ended the pan, so the same fifteen pixels
        // now move nothing.
        game.Pan(centre, centre + new Vector2(15f, 0f));
        Assert.Equal(after - 15f / 1920f * 10f, game.StreetCamera.Position.X, 0.001f);
    }

    [Fact]
    public void The_wheel_moves_five_units_a_notch_within_the_depth_and_the_pan_range_narrows_as_it_goes_far()
    {
        using var game = TestGame.InFixtureStreet();
        game.PutCamera(new Vector3(44.5f, 1.5f, -6f));
        // The camera is already at the near end, so a notch inward changes nothing.
        game.Zoom(1);
        Assert.Equal(new Vector3(44.5f, 1.5f, -6f), game.StreetCamera.Position);

        game.Zoom(-1);
        // k is 1 at depth -6 and 0 at -140. At -11 it is 129 / 134 = 0.963, which draws the right
        // bound in from 44.5 to 43.88 and lifts the lowest height from 1.5 to 1.88. The camera
        // starts in that corner, so both bounds push it.
        var k = (140f - 11f) / 134f;
        Assert.Equal(new Vector3(28f + 16.5f * k, 11.7f - 10.2f * k, -11f), game.StreetCamera.Position);
        // Forty notches ask for 200 units; the depth stops at -140, where k is 0 and only 28 and
        // 11.7 remain.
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

    // The nearer the depth, the lower and wider the camera may go: at -14 the floor may be no lower than 2.11.
    [Theory]
    [InlineData(0f, 0f, -14f, 0f, 2.109f, -14f)]
    [InlineData(-6.4f, 7.4f, -14f, -6.4f, 7.4f, -14f)]
    [InlineData(80f, 25f, -14f, 43.51f, 20.70f, -14f)]
    [InlineData(0f, 14f, -200f, 0f, 14f, -140f)]
    [InlineData(-40f, 0f, -2f, -40f, 1.5f, -6f)]
    public void A_place_outside_the_players_reach_comes_to_the_nearest_within_it(
        float x,
        float y,
        float z,
        float toX,
        float toY,
        float toZ
    )
    {
        // The depth is brought into range first and the other bounds follow from the result: from
        // z = -2 the lowest height is 1.5, the one for -6, where -2 itself would have given about
        // 1.2. At -14 the factor is 126 / 134 = 0.94, so the right bound is 28 + 16.5 × 0.94 =
        // 43.51.
        var at = CameraHandleScript.WithinReach(new Vector3(x, y, z));
        Assert.Equal(toX, at.X, 0.01f);
        Assert.Equal(toY, at.Y, 0.01f);
        Assert.Equal(toZ, at.Z, 0.01f);
    }

    [Fact]
    public void A_room_chosen_from_the_list_of_homes_is_seen_with_the_ground_below_it_on_every_floor()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(8, stars: 0);
        PopupService.Instance.uiHud.FamilyFloorButtonClicked();
        var list = game.AwaitPopup<FamilyFloorPopupScript>();
        game.AwaitPopupsAtRest();
        var open = list
            .Owner.GetAllInChildren<FamilyFloorListElement>()
            .Where(row => row.Owner.IsActive && !row.lockIcon!.IsActive)
            .ToList();
        // Without an open row the loop below would pass without having looked at any room.
        Assert.NotEmpty(open);
        foreach (var row in open)
        {
            game.Click(row.frameImage!.Owner);
            game.Run(0.8f);
            AssertGroundAtTheFoot(game, row.floorTitleText!.Text);
        }
    }

    [Fact]
    public void The_camera_over_a_held_piece_stands_high_enough_on_every_floor_for_the_ground_to_fill_the_foot_of_the_view()
    {
        using var game = TestGame.InFixtureStreet();
        Assert.NotEmpty(game.Street.floorCameraYPos);
        // The table counts from 0 and the message from 1, so entry 0 is reported as floor 1.
        foreach (var (floor, height) in game.Street.floorCameraYPos.Index())
        {
            game.PutCamera(new Vector3(0f, height, -13f));
            AssertGroundAtTheFoot(game, $"floor {floor + 1}");
        }
    }

    /// <summary>The middle of the screen's lowest row looks onto the ground, beyond the camera's near end.</summary>
    private static void AssertGroundAtTheFoot(TestGame game, string where)
    {
        game.World.MakeCurrent();
        var camera = game.Street.mainCamera;
        var ray = camera.RayThrough(new Vector2(Screen.Width / 2f, 0.5f));
        // Origin.Y / -Direction.Y is the distance along the ray to height 0, and the dot product
        // turns it into depth along the camera's axis, the measure that Near and Far use. From
        // height 6 with a fall of 0.5 per unit the distance is 12; with a dot product of 0.9 the
        // depth is 10.8. A level or rising ray never meets the ground, and infinity then fails the
        // test against Far.
        var depth =
            ray.Direction.Y < 0f
                ? ray.Origin.Y / -ray.Direction.Y * Vector3.Dot(ray.Direction, camera.Owner.Forward)
                : float.PositiveInfinity;
        Assert.True(
            depth > camera.Near && depth < camera.Far,
            $"{where}: from {camera.Owner.Position} the foot of the view meets the ground {depth} ahead"
        );
    }
}

/*
 * Drives the street's vehicles through a test game and checks their number, speed, spacing and
 * visibility. Each test starts a game of its own, finds the BusCarControl objects and reads them
 * after some steps or seconds. A place on the road is a share of its length, held in ptIter, so a
 * distance in units is divided by road.length before it is added.
 */
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The cars and buses drive round the street's road, keep their distance, and stay away from close views.</summary>
public sealed class TrafficTests
{
    [Fact]
    public void A_road_gets_a_vehicle_for_every_44_units_at_nine_units_a_second()
    {
        using var game = TestGame.InStreet();
        var vehicles = SceneObject.FindAllShown<BusCarControl>();
        var road = vehicles[0].roadPath!;
        Assert.Equal((int)MathF.Ceiling(road.length * 0.0225f), vehicles.Count);
        Assert.Equal(9f / road.length, vehicles[0].carTopSpeed, 5);
        Assert.Equal(vehicles.Count, vehicles.Select(vehicle => vehicle.Owner.Name).Distinct().Count());
        Assert.All(vehicles, vehicle => Assert.StartsWith("vehicle", vehicle.Owner.Name));

        // A hundred units of straight road: three vehicles, each at 0.09 of it a second.
        var straight = new RoadPath([new(0f, 0f, 0f), new(50f, 0f, 0f)]);
        // The way back counts too, so two points 50 apart make a length of 100, and 100 * 0.0225 =
        // 2.25 is rounded up to three.
        Assert.Equal(100f, straight.length, 0);
    }

    [Fact]
    public void A_vehicle_stops_behind_another_and_takes_five_seconds_to_reach_its_speed_once_the_way_is_free()
    {
        using var game = TestGame.InStreet();
        var vehicles = SceneObject.FindAllShown<BusCarControl>();
        var (front, rear) = (vehicles[0], vehicles[1]);
        var road = front.roadPath!;
        // The rest of the traffic stands still behind the two, wherever it had got to.
        foreach (var (i, other) in vehicles.Skip(2).Index())
        {
            other.state = BusCarControl.BusCarState.dead;
            // The others stand 20 units apart behind the rear vehicle's 0.1. One lap is added
            // before the remainder to keep the share positive: on a road of 400 units the third
            // gets 1.1 - 0.15 = 0.95.
            other.ptIter = (1.1f - 20f * (i + 1) / road.length) % 1f;
            other.Owner.Position = road.PointAt(other.ptIter);
        }
        rear.ptIter = 0.1f;
        front.ptIter = 0.1f + 6f / road.length;
        front.state = BusCarControl.BusCarState.dead;
        front.Owner.Position = road.PointAt(front.ptIter);
        game.Step(12);
        Assert.Equal((BusCarControl.BusCarState.stopping, 0f), (rear.state, rear.carSpeed));
        var stoppedAt = rear.ptIter;
        game.Run(1f);
        Assert.Equal(stoppedAt, rear.ptIter);

        // The gap grows from 6 units to 46, and the rear vehicle's speed climbs from 0 towards 1,
        // with about half of it reached after 2.5 of the five seconds.
        front.ptIter += 40f / road.length;
        front.Owner.Position = road.PointAt(front.ptIter);
        game.Step(12);
        Assert.Equal(BusCarControl.BusCarState.running, rear.state);
        game.Run(2.5f);
        Assert.InRange(rear.carSpeed, 0.4f, 0.65f);
        game.Run(3f);
        Assert.Equal(1f, rear.carSpeed);
    }

    [Fact]
    public void The_traffic_hides_while_the_camera_is_close_to_the_houses()
    {
        using var game = TestGame.InStreet();
        var car = SceneObject.FindAllShown<BusCarControl>()[0].Owner.Require<SpriteRenderer>();
        game.Step();
        Assert.True(car.Enabled);
        var camera = game.Street.mainCamera.Owner;
        camera.Position = camera.Position with { Z = -20f };
        game.Step();
        Assert.False(car.Enabled);
    }
}

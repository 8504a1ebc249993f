using Orvalin.Game.Cutscene;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The covers open as the camera comes near and close as it goes far, for the rooms the quests reached.</summary>
public sealed class RoomTests
{
    private static string OpenRooms(StreetScene street) => string.Join(' ', street._openPlaceKeys.Order());

    [Fact]
    public void Zooming_in_opens_the_reached_rooms_and_hides_the_mood_and_they_close_only_beyond_the_far_bound()
    {
        using var game = TestGame.InFixtureStreet(me => me.QuestFloor = 7);
        var street = game.Street;

        // The intro leaves the camera in front of the house, but the mood sends it back to where the street is seen
        // whole before the rooms are judged: they stay shut and the mood's effects show from the first frame.
        Assert.Equal(CameraWorkService.DEFAULT_POS, game.StreetCamera.Position);
        Assert.Empty(street._openPlaceKeys);
        Assert.True(MoodService.Instance.EffectsVisible);
        game.Zoom(-1);
        Assert.Empty(street._openPlaceKeys);

        game.PutCamera(new Vector3(0f, 14f, -40f));

        game.Zoom(1);
        Assert.Equal(-35f, game.StreetCamera.Position.Z);
        Assert.Empty(street._openPlaceKeys);
        Assert.True(MoodService.Instance.EffectsVisible);

        game.Zoom(1);
        Assert.Equal("1_1_1 1_1_2 1_1_3 1_1_4 1_1_5 1_2_2", OpenRooms(street));
        Assert.False(MoodService.Instance.EffectsVisible);
        Assert.False(street.FindPlace("1_1_3")!.Owner.IsActive);
        Assert.True(street.FindPlace("1_2_3")!.Owner.IsActive);
        Assert.True(street.GetFloorBg(1, 1, 3)!.IsActive);

        game.Zoom(-6);
        Assert.Equal(-60f, game.StreetCamera.Position.Z);
        Assert.Equal(6, street._openPlaceKeys.Count);
        Assert.True(MoodService.Instance.EffectsVisible);

        game.Zoom(-1);
        Assert.Empty(street._openPlaceKeys);
        Assert.True(street.FindPlace("1_1_3")!.Owner.IsActive);
        Assert.False(street.GetFloorBg(1, 1, 3)!.IsActive);
    }

    [Fact]
    public void A_street_left_with_its_rooms_open_comes_back_whole_with_them_shut_and_the_mood_showing()
    {
        using var game = TestGame.InStreet();
        game.PutCamera(new Vector3(0f, 10f, -20f));
        game.Street.UpdateFloorOpen(game.StreetCamera.Position, forceUpdate: true);
        Assert.True(StreetScene.PlaceOpened);
        Assert.False(MoodService.Instance.EffectsVisible);

        game.ToStage(1).ToStreet();
        Assert.Equal(CameraWorkService.DEFAULT_POS, game.StreetCamera.Position);
        Assert.Empty(game.Street._openPlaceKeys);
        Assert.True(MoodService.Instance.EffectsVisible);
    }

    [Theory]
    [InlineData(0, "1_1_1")]
    [InlineData(1, "1_1_1")]
    [InlineData(12, "1_1_1 1_1_2 1_1_3 1_1_4 1_1_5 1_2_2 1_2_3 1_2_4 1_2_5 1_3_2")]
    public void Rooms_count_five_floors_to_a_column_and_the_first_door_always_opens(int questFloor, string open)
    {
        using var game = TestGame.InFixtureStreet(me => me.QuestFloor = questFloor);
        game.PutCamera(new Vector3(0f, 10f, -20f));
        game.Street.UpdateFloorOpen(game.StreetCamera.Position, forceUpdate: true);
        Assert.Equal(open, OpenRooms(game.Street));
    }

    [Fact]
    public void A_room_past_the_limit_closes_the_open_room_farthest_from_the_camera()
    {
        using var game = TestGame.InFixtureStreet(me => me.QuestFloor = 15);
        var street = game.Street;
        game.PutCamera(new Vector3(-6.4f, 2f, -20f));
        street.OpenPlace();
        Assert.Equal(13, street._openPlaceKeys.Count);

        // Two more covers beyond the house make fifteen; a sixteenth pushes out the farthest of them all.
        var far = AddCover(game, "Cover_A_4_9", x: 60f);
        street.OpenPlace(far);
        street.OpenPlace(AddCover(game, "Cover_A_5_9", x: -30f));
        Assert.Equal(15, street._openPlaceKeys.Count);
        street.OpenPlace(AddCover(game, "Cover_A_3_9", x: -20f));
        Assert.Equal(15, street._openPlaceKeys.Count);
        Assert.DoesNotContain(far.GetKey(), street._openPlaceKeys);
        Assert.True(far.Owner.IsActive);
    }

    [Fact]
    public void An_open_room_hides_its_sign_and_a_second_cover_of_a_room_is_refused()
    {
        using var game = TestGame.InFixtureStreet(me =>
        {
            me.QuestFloor = 5;
            me.LocalSideLayoutData.Set(5, StreetFixture.Sign);
        });
        var street = game.Street;
        var sign = street._sideObjects.Single(side => side.CachedSideObjectData!.ID == StreetFixture.Sign).Owner;
        var roof = street._sideObjects.Single(side => side.CachedSideObjectData!.ID == StreetFixture.Roof);
        street.ClosePlace(false);
        Assert.True(sign.IsActive);

        street.OpenPlace(street.FindPlace("1_1_1"));
        street.OpenPlace(street.FindPlace("1_1_5"));
        Assert.False(sign.IsActive);
        Assert.False(roof._boxCol!.Enabled);
        street.ClosePlace(false);
        Assert.True(sign.IsActive);
        Assert.True(roof._boxCol.Enabled);

        game.ExpectLog("Already contain key:1_1_3");
        var twin = AddCover(game, "Cover_A_3_1", x: 0f);
        Assert.NotSame(twin, street.FindPlace("1_1_3"));
    }

    [Fact]
    public void A_room_keeps_its_cover_until_every_picture_it_draws_is_on_the_card()
    {
        using var game = TestGame.InStreet();
        game.Me.QuestFloor = 7;
        var street = game.Street;
        var world = game.World;
        HashSet<Texture> onCard = [];
        world.IsPictureReady = (picture, _) => onCard.Contains(picture);
        List<Texture> AskedFor()
        {
            List<Texture> asked = [];
            // Asked for by a room that waits on the screen, not ahead behind the street's loading screen.
            while (world.TakePictureToLoad(out var picture, out var inPerspective, out var awaited))
            {
                Assert.True(inPerspective && awaited);
                asked.Add(picture);
            }
            return asked;
        }
        Texture[] PicturesOf(string key)
        {
            var place = street.FindPlace(key)!;
            var pivot = street.FindFloorPivot(place.Batiment, place.PlaceNum, place.FloorNum)!;
            // The pictures that the world asks the host about are those that the room draws.
            List<Texture> drawn = [];
            var host = world.IsPictureReady;
            world.IsPictureReady = (picture, _) =>
            {
                drawn.Add(picture);
                return true;
            };
            world.ArePicturesReady(pivot, inPerspective: true);
            world.IsPictureReady = host;
            Assert.NotEmpty(drawn);
            return [.. drawn];
        }
        while (world.TakePictureToLoad(out _)) { }

        // Near the house, the reached rooms wait under their covers, and ask for what they draw.
        game.PutCamera(new Vector3(-6.4f, 9.25f, -28f));
        street.UpdateFloorOpen(game.StreetCamera.Position, forceUpdate: true);
        var waiting = street.RoomsAwaitingPictures.Select(place => place.GetKey()).Order().ToList();
        Assert.Contains("1_1_3", waiting);
        Assert.DoesNotContain("1_1_3", street._openPlaceKeys);
        Assert.True(street.FindPlace("1_1_3")!.Owner.IsActive);
        Assert.Superset(PicturesOf("1_1_3").ToHashSet(), AskedFor().ToHashSet());

        // Once one room's pictures are there, that room opens in the next frame, and only it.
        onCard.UnionWith(PicturesOf("1_1_3"));
        game.Step();
        Assert.Contains("1_1_3", street._openPlaceKeys);
        Assert.False(street.FindPlace("1_1_3")!.Owner.IsActive);
        Assert.True(street.GetFloorBg(1, 1, 3)!.IsActive);
        foreach (var key in waiting.Where(key => key != "1_1_3" && PicturesOf(key).Except(onCard).Any()))
            Assert.DoesNotContain(key, street._openPlaceKeys);

        // A room that still waits asks again, each frame, for what is not there, which the host may have let go.
        game.Step();
        Assert.NotEmpty(AskedFor());

        // Every open room has all its pictures on the card; gone far, the waiting rooms stop waiting.
        onCard.UnionWith(waiting.SelectMany(PicturesOf));
        game.Step();
        Assert.Empty(street.RoomsAwaitingPictures);
        Assert.Equal(waiting.Union(street._openPlaceKeys).Order(), street._openPlaceKeys.Order());
        Assert.All(street._openPlaceKeys, key => Assert.Subset(onCard, PicturesOf(key).ToHashSet()));
    }

    // The ground floors' fronts are the doors that the street puts in the houses' outdoor slots; each must be the
    // cover of the room behind it, so that a camera come close to a ground floor opens all three of its rooms.
    [Theory]
    [InlineData(150, 0f, "1_1_1 1_2_1 1_3_1", "")]
    [InlineData(1299, 0f, "1_1_1 1_2_1 1_3_1", "")]
    [InlineData(150, 20.8f, "", "")]
    [InlineData(1299, 20.8f, "", "2_1_1 2_2_1 2_3_1")]
    [InlineData(1299, -20.8f, "", "3_1_1 3_2_1 3_3_1")]
    public void A_camera_come_close_to_a_ground_floor_opens_every_reached_room_behind_its_doors(
        int won,
        float x,
        string family,
        string neighbours
    )
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => QuestRoadGrant.Grant(me, won) });
        var street = game.Street;
        game.ComeCloseTo(new Vector3(x, 2f, -20f));
        string[] doors = ["1_1_1", "1_2_1", "1_3_1", "2_1_1", "2_2_1", "2_3_1", "3_1_1", "3_2_1", "3_3_1"];
        var open = doors.Where(key => street._openPlaceKeys.Contains(key)).ToList();
        Assert.Equal(string.Join(' ', family, neighbours).Trim(), string.Join(' ', open));
        foreach (var key in doors)
        {
            var door = street.FindPlace(key)!.Owner;
            Assert.Equal(!open.Contains(key), door.IsActive);
            Assert.Equal(open.Contains(key), street.GetFloorBg(street.FindPlace(key)!)!.IsActive);
        }
    }

    private static Place AddCover(TestGame game, string name, float x)
    {
        var cover = game.Street.Owner.AddChild(name);
        cover.LocalPosition = new Vector3(x, 0f, 0f);
        var place = cover.Add<Place>();
        place.Initialize();
        game.Street.GetFloorBg(1, 1, 1);
        return place;
    }
}

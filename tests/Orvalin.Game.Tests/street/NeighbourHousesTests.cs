using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The neighbours' houses join the street beside the family's, and the saves made before them keep what they have.</summary>
public sealed class NeighbourHousesTests
{
    // A layout as the game stored it before the neighbours' houses: the family's three columns, the bakery restored
    // and furnished with its counter animating, and the seven outdoor slots with the bakery's door and the first roof.
    private const string OldHome = """
        {"buildingList":[{"placeList":[
        {"floorList":[{"dirty":false,"isRewarded":true,"furnitureList":[11112,11121],"activeFurnitureList":[true,false]},
        {"dirty":true,"isRewarded":false,"furnitureList":[],"activeFurnitureList":[]}]},
        {"floorList":[{"dirty":true,"isRewarded":false,"furnitureList":[],"activeFurnitureList":[]}]},
        {"floorList":[{"dirty":true,"isRewarded":false,"furnitureList":[],"activeFurnitureList":[]}]}]}],
        "hasDeco":[],"activateDeco":[]}
        """;

    private const string OldSide = """{"sideObjList":[10111,0,10132,0,0,0,0]}""";

    [Fact]
    public void A_save_from_before_the_neighbours_keeps_its_rooms_and_choices_and_grows_the_two_houses_dirty()
    {
        using var game = TestGame.InStreet(
            new TestOptions
            {
                Player = me =>
                {
                    me.LocalHomeLayoutData = RecordJson.Read<HomeData>(OldHome)!;
                    me.LocalSideLayoutData = RecordJson.Read<SideData>(OldSide)!;
                    me.QuestStatusList = [new() { id = "3", assignSequenceCompleted = true }];
                },
            }
        );
        var home = game.Me.LocalHomeLayoutData;
        Assert.Equal([3, 3, 3], home.buildingList.Select(building => building.placeList.Count));
        Assert.All(
            home.buildingList,
            building => Assert.All(building.placeList, place => Assert.Equal(5, place.floorList.Count))
        );
        var bakery = home.GetFloor(1, 1, 1)!;
        Assert.Equal((false, true), (bakery.dirty, bakery.isRewarded));
        Assert.Equal([11112, 11121], bakery.furnitureList);
        Assert.Equal([true, false], bakery.activeFurnitureList);
        Assert.True(home.IsActivateObject(11112));
        Assert.All(
            home.buildingList.Skip(1).SelectMany(building => building.placeList).SelectMany(place => place.floorList),
            room => Assert.Equal((true, 0), (room.dirty, room.furnitureList.Count))
        );

        // The old choices stand where they were; the neighbours' slots show their boarded fronts and no roof yet.
        Assert.Equal([10111, 0, 10132, 0, 0, 0, 0], game.Me.LocalSideLayoutData.sideObjList);
        var street = game.Street;
        Assert.Equal("building1_place1_floor1_Int_bg(Clone)", street.GetFloorBg(1, 1, 1)!.Name);
        Assert.Equal("building2_place3_floor5_Int_dirt(Clone)", street.GetFloorBg(2, 3, 5)!.Name);
        Assert.Equal("Door_B_1_1_dirty", street.FindPlace("2_1_1")!.Owner.Name);
        Assert.Equal("Door_C_1_3_dirty", street.FindPlace("3_3_1")!.Owner.Name);
        Assert.Empty(StreetScene.GetSlotObj(2, 10)!.Children);
    }

    [Theory]
    // house, place, floor: the room's number, which the quests' floor must reach before it opens
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 3, 5, 15)]
    [InlineData(2, 1, 1, 16)]
    [InlineData(2, 2, 3, 23)]
    [InlineData(3, 3, 5, 45)]
    public void A_room_opens_only_once_the_quests_reach_its_house_column_and_floor(
        int building,
        int place,
        int floor,
        int number
    )
    {
        using var game = new TestGame();
        var cover = new SceneObject($"Cover_{(char)('A' + building - 1)}_{floor}_{place}").Add<Place>();
        cover.Initialize();
        Assert.Equal(number, StreetScene.RoomNumber(cover));
    }

    [Theory]
    // won levels: the quest that waits and the stars in hand
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(240, 47, 9)]
    [InlineData(241, 48, 1)]
    [InlineData(1309, 135, 84)]
    public void A_granted_level_pays_each_quest_once_the_next_level_is_won_and_stops_at_the_end(
        int won,
        int reached,
        int stars
    )
    {
        using var game = new TestGame();
        game.Quests.Initialize();
        var costs = game.Quests.Quests.Select(quest => quest.cost).ToList();
        Assert.Equal((reached, stars), QuestRoadGrant.Road(costs, won));
    }

    [Fact]
    public void A_granted_player_finds_the_rooms_of_the_quests_played_restored_and_the_next_quest_payable()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => QuestRoadGrant.Grant(me, 241) });
        var me = game.Me;
        Assert.Equal((241, 9, "47"), (me.Level, me.StarCount, me.QuestStatusList[0].id));
        Assert.Equal(16, me.QuestFloor);
        var home = me.LocalHomeLayoutData;
        Assert.All(
            Enumerable
                .Range(1, 3)
                .SelectMany(place => Enumerable.Range(1, 5), (place, floor) => home.GetFloor(1, place, floor)!),
            room => Assert.Equal((false, 4), (room.dirty, room.furnitureList.Count))
        );
        // The waiting quest's scene has cleaned the flower shop and brought its first two pieces; the room above waits.
        Assert.Equal((false, 2), (home.GetFloor(2, 1, 1)!.dirty, home.GetFloor(2, 1, 1)!.furnitureList.Count));
        Assert.True(home.GetFloor(2, 1, 2)!.dirty);
        // The family's doors are up, and of the neighbours' only the flower shop's.
        var side = me.LocalSideLayoutData.sideObjList;
        Assert.Equal([10111, 10121, 10131, 10141], side.Take(4));
        Assert.Equal([20181, 0, 0, 0], side.Skip(7).Take(4));
    }
}

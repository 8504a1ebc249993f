/*
 * Builds the fixture street from a new save, checks that its rooms are dirty, then changes one
 * room's record and restarts the game to see the street rebuilt from what was saved.
 */
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

/// <summary>The house as the saved layout builds it, at every entry into the street.</summary>
public sealed class HouseTests
{
    [Fact]
    public void A_new_house_stands_dirty_behind_its_covers_and_a_cleaned_room_shows_its_furniture_again_after_a_restart()
    {
        using var game = TestGame.InFixtureStreet();
        var street = game.Street;
        Assert.Equal(13, street.placeDic.Count);
        Assert.Equal("BatA_right_1door_dirty", street.FindPlace("1_1_1")!.Owner.Name);
        foreach (var place in new[] { 1, 2, 3 })
        {
            // GetFloorBg finds a background even while it is hidden, so the name shows which art
            // was chosen and IsActive shows that the cover still hides it.
            var background = street.GetFloorBg(1, place, 3)!;
            Assert.Equal($"building1_place{place}_floor3_Int_dirt(Clone)", background.Name);
            Assert.False(background.IsActive);
        }
        Assert.Empty(street.FurnitureObjects);
        Assert.Equal(3, street.placeDic.Values.Max(place => place.PlaceNum));

        var home = PlayerService.Instance.PlayerUserInfo.LocalHomeLayoutData;
        Assert.Equal(3, home.buildingList[0].placeList.Count);
        // GetFloor counts from 1, so this is the second floor of the first column.
        var room = home.GetFloor(1, 1, 2)!;
        room.dirty = false;
        room.Add(StreetFixture.SofaBlue);
        room.Add(StreetFixture.LampOnly);
        // The save has to come before the restart, because the second street is built from the
        // stored layout.
        PlayerService.Instance.SaveLocalUserInfo();

        game.Restart();
        game.ToStreet();
        Assert.Equal("building1_place1_floor2_Int_bg(Clone)", game.Street.GetFloorBg(1, 1, 2)!.Name);
        Assert.Equal("sofa_blue(Clone)", game.Piece(StreetFixture.SofaBlue).Name);
        Assert.Equal("lamp(Clone)", game.Piece(StreetFixture.LampOnly).Name);
        Assert.Same(game.Street.GetFloorBg(1, 1, 2), game.Piece(StreetFixture.LampOnly).Parent!.Parent);
    }
}

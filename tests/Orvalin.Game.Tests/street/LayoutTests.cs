/*
 * Pins down how the saved layout is stored and addressed, mostly on bare records without a street.
 * Furniture ids carry their position in their digits: building, place, floor, slot and variant,
 * each counted from 1, while the lists behind them count from 0. The tests cover the stored JSON
 * and binary forms, the replacing and flagging of pieces, and the choice of a story by quest
 * index.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The saved layout of the house: its records, their digits and their stored forms.</summary>
public sealed class LayoutTests
{
    [Fact]
    public void A_new_house_is_two_columns_of_five_dirty_empty_rooms_in_its_stored_form()
    {
        using var game = new TestGame();
        var room = """{"dirty":true,"isRewarded":false,"furnitureList":[],"activeFurnitureList":[]}""";
        var column = $$"""{"floorList":[{{string.Join(',', Enumerable.Repeat(room, 5))}}]}""";
        Assert.Equal(
            $$"""{"buildingList":[{"placeList":[{{column}},{{column}}]}],"hasDeco":[],"activateDeco":[]}""",
            RecordJson.Write(new HomeData())
        );
        // Each of the three houses has seven outdoor slots, and a new list reaches the last of them.
        Assert.Equal(
            $$"""{"sideObjList":[0,0,10131,{{string.Join(',', Enumerable.Repeat(0, 18))}}]}""",
            RecordJson.Write(new SideData())
        );
    }

    [Fact]
    public void A_piece_takes_the_place_of_its_slots_last_one_and_stands_still_and_a_new_slot_is_added()
    {
        // The two lists run in parallel, one flag to each piece. 11121 and 11122 differ only in
        // the last digit, the variant, so they share slot 2 and the new piece takes over that
        // index with its flag reset to false. 11131 names slot 3, which is still empty, so both
        // lists grow by one.
        var room = new FloorData { furnitureList = [11111, 11122], activeFurnitureList = [true, true] };
        room.Add(11121);
        Assert.Equal([11111, 11121], room.furnitureList);
        Assert.Equal([true, false], room.activeFurnitureList);
        room.Add(11131);
        Assert.Equal([11111, 11121, 11131], room.furnitureList);
        Assert.Equal([true, false, false], room.activeFurnitureList);
    }

    /// <summary>
    /// A new house has places 0 and 1 with floors 0 to 4, so place 2 and floor 5 fail. In the first
    /// row the negative place ends the check, and the floor and slot of 5 after it are not looked
    /// at.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 5, 5, true)]
    [InlineData(1, -1, -1, -1, false)]
    [InlineData(0, 2, -1, -1, false)]
    [InlineData(0, 1, 5, -1, false)]
    [InlineData(0, 1, 4, -1, true)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 0, 0, 1, false)]
    public void Slots_are_asked_for_from_0_and_a_negative_index_asks_only_about_the_levels_above(
        int building,
        int place,
        int floor,
        int slot,
        bool has
    )
    {
        var home = new HomeData();
        home.buildingList[0].placeList[0].floorList[0].Add(11111);
        Assert.Equal(has, home.HaveSlot(building, place, floor, slot));
    }

    [Fact]
    public void Only_a_flagged_slot_of_a_room_the_layout_holds_plays_its_animation()
    {
        var home = new HomeData();
        var room = home.buildingList[0].placeList[0].floorList[1];
        room.Add(11211);
        room.Add(11221);
        room.activeFurnitureList[1] = true;
        // 11211 is in the room but its flag is off, and 11221 is flagged. 21111 asks for a second
        // building and 13211 for a third column, which a new layout lacks, so both give false.
        Assert.Equal([false, true, false, false], new[] { 11211, 11221, 21111, 13211 }.Select(home.IsActivateObject));
    }

    [Fact]
    public void The_side_layout_reaches_the_last_slot_of_its_table_and_grows_when_a_later_slot_is_written()
    {
        using var game = new TestGame(new() { ExtraAssets = [StreetFixture.Assets()] });
        var side = new SideData();
        Assert.Equal([0, 0, 10131, 0, 0], side.sideObjList);
        side.sideObjList = [];
        // Set counts slots from 1, so writing slot 2 into an empty list first fills slot 1 with 0.
        side.Set(2, 7);
        Assert.Equal([0, 7], side.sideObjList);
    }

    [Fact]
    public void A_rooms_binary_record_reads_back_what_it_wrote_and_ignores_an_odd_list_of_pairs()
    {
        var room = new BgData(BgData.EFloorPos.FLOOR_3, BgData.EPlacePos.PLACE_2, true, false, [1, 10, 2, 20]);
        using var bytes = new MemoryStream();
        room.Save(new BinaryWriter(bytes));
        // The entry for key 9 is there to show that Load replaces what the record held and does
        // not merge into it.
        var read = new BgData { objDic = { [9] = 9 } };
        read.Load(new BinaryReader(new MemoryStream(bytes.ToArray())));
        Assert.Equal(room.ToString(), read.ToString());
        Assert.Equal(
            "[BgData]<floor:FLOOR_3>, <place:PLACE_2>, <isDoorOpen:True>, <isDirty:False>[Key:1, value:10][Key:2, value:20]",
            read.ToString()
        );
        // With three numbers the last key has no value, and the whole list is dropped, including
        // the complete pair 1 and 2.
        Assert.Empty(new BgData(default, default, false, true, [1, 2, 3]).objDic);
    }

    [Fact]
    public void A_story_slot_hands_over_along_its_chain_until_a_gap_or_an_entry_not_yet_open()
    {
        Dictionary<string, Story> stories = new()
        {
            ["3a1"] = new()
            {
                id = "3a1",
                openQuestIndex = 1,
                closeQuestIndex = 5,
            },
            ["3a2"] = new()
            {
                id = "3a2",
                openQuestIndex = 6,
                closeQuestIndex = 9,
            },
            ["3b1"] = new()
            {
                id = "3b1",
                openQuestIndex = 1,
                closeQuestIndex = 2,
            },
            ["3b3"] = new()
            {
                id = "3b3",
                openQuestIndex = 1,
                closeQuestIndex = 99,
            },
            ["3c1"] = new()
            {
                id = "3c1",
                openQuestIndex = 4,
                closeQuestIndex = 9,
            },
        };
        // At quest 7, 3a1 has closed at 5, so 3a2 answers; at 10 that has closed too and there is
        // no 3a3. 3b3 is open at 5 but is not reached, since 3b2 is missing. 3c1 opens only at 4,
        // so 3 finds nothing, and quest 1 shows that the opening index itself counts as open.
        Assert.Equal(
            ["3a2", null, null, null, "3a1"],
            new[] { ("a", 7), ("a", 10), ("b", 5), ("c", 3), ("a", 1) }.Select(ask =>
                Story.Lookup(stories, 3, ask.Item1, 1, ask.Item2)?.id
            )
        );
    }
}

/*
 * Plays the picker of furniture and roof variants through real presses, taps and keys on a small
 * fixture street, and on the full street for the check of the camera. Most tests start from
 * WithSofa, open the picker on the blue sofa, try variants and leave by OK, cancel or another way.
 * They then compare the pieces that stand in the room with the ids in the player's layout, which
 * must change together. Where the upload matters, a test server is shared with the game and its
 * stored layout is read as well.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>Holding a changeable piece offers its slot's other variants, which stand in the room at once.</summary>
public sealed class PickerTests
{
    /// <summary>
    /// Half of this, 1.85, is added to a floor pivot's height to find the middle of the room.
    /// </summary>
    private const float RoomHeight = 3.7f;

    /// <summary>
    /// Looked up anew at each use, so it shows the layout as it is at that moment; the floor must
    /// already have been grown, as WithSofa does.
    /// </summary>
    private static FloorData Room => PlayerService.Instance.PlayerUserInfo.LocalHomeLayoutData.GetFloor(1, 1, 2)!;

    /// <summary>
    /// Room 1-1-2 gets the blue sofa in slot 1 and a lamp that has no other variant. Quest floor 2
    /// is just enough to reach that room; with 1 its cover would stay shut over both pieces.
    /// </summary>
    private static TestGame WithSofa(TestServer? server = null)
    {
        var game = TestGame.InFixtureStreet(
            me =>
            {
                var room = me.LocalHomeLayoutData.Grow(1, 1, 2);
                room.dirty = false;
                room.Add(StreetFixture.SofaBlue);
                room.Add(StreetFixture.LampOnly);
                me.QuestFloor = 2;
            },
            server
        );
        game.PutCamera(new Vector3(-6.4f, 5.55f, -12f));
        // The covers are judged at once from the camera's new place, so that each test starts with
        // the room open and its pieces within reach.
        game.Street.UpdateFloorOpen(game.StreetCamera.Position, forceUpdate: true);
        return game;
    }

    [Fact]
    public void A_long_press_marks_the_piece_then_brings_the_camera_close_and_offers_the_variants_with_the_current_one_chosen()
    {
        using var game = WithSofa();
        var sofa = game.Piece(StreetFixture.SofaBlue);

        game.PointerDown(game.OnScreen(sofa));
        // The finger stays down through both waits and each returns the time it took, so their sum
        // is the time since the press: about 0.2 s to the mark and 1.1 s more to the picker.
        var marked = game.RunUntil("the press mark shows", () => game.IsShown("ui_fx_deco_loading(Clone)"));
        var opened = game.RunUntil("the picker opens", () => PopupService.Instance.UISelectObject.IsOpened);

        // The mark comes at 0.2 s; at 1 s the camera sets off, and the picker opens once it is there.
        Assert.InRange(marked, 0.18f, 0.25f);
        Assert.InRange(marked + opened, 1.28f, 1.36f);
        game.PointerUp();
        var picker = game.AwaitPopup<UISelectObjectPopupScript>();
        game.AwaitPopupsAtRest();

        // Sideways the camera lines up with the sofa; its height goes from 5.55 to 5.75 and its
        // depth from -12 to -13.
        Assert.Equal(new Vector3(sofa.Position.X, 5.75f, -13f), game.StreetCamera.Position);
        AssertClearOfTheBoard(game, sofa, picker);
        Assert.False(game.IsShown("ui_fx_deco_loading(Clone)"));
        // The variants come as red, blue, green, so the blue sofa that stands in the room is index
        // 1, and only the second marker is lit.
        Assert.Equal(1, picker.selectedIdx);
        Assert.Equal([false, true, false], picker.selectedImageList.Select(marker => marker.IsActive));
        Assert.True(picker.cancelButton!.Owner.IsActive);
        Assert.Contains("snd_str_fx_object_pick", game.Sounds);
    }

    [Fact]
    public void Holds_that_end_while_the_picker_comes_or_is_open_offer_nothing_more_and_OK_still_leads_back()
    {
        using var game = WithSofa();
        var sofa = game.Piece(StreetFixture.SofaBlue);
        var touch = sofa.Require<TouchEventScript>();

        // Two holds end on the sofa as the camera makes for it, and one on the roof once the picker is open.
        touch.Pressed();
        game.Run(0.1f);
        touch.Pressed();
        var picker = game.AwaitPopup<UISelectObjectPopupScript>();
        game.AwaitPopupsAtRest();
        // Green is chosen before the roof is held, so the last check also proves that the stray
        // hold did not undo the choice.
        game.PickVariant(picker, 2);
        var roof = game.Street._sideObjects.Single(side => side.CachedSideObjectData!.ID == StreetFixture.Roof);
        roof.Owner.Require<TouchEventScript>().Pressed();
        game.AwaitPopupsAtRest();
        // The open picker is itself not on this stack, so an entry here could only be something
        // left waiting by the extra holds.
        Assert.Empty(PopupService.Instance.popupInfoStack);

        game.Click(picker.okButton!.Owner);
        game.AwaitPopupsAtRest();
        // One OK has to lead all the way back to the street; a second picker opened by the extra
        // holds would be on top here.
        Assert.Null(game.TopPopup);
        Assert.False(picker.IsOpen);
        Assert.Contains(StreetFixture.SofaGreen, Room.furnitureList);
    }

    /// <summary>The held piece, the whole of its box, is on the screen and clear of the picker's board and its title.</summary>
    internal static void AssertClearOfTheBoard(TestGame game, SceneObject piece, UISelectObjectPopupScript picker)
    {
        var box = piece.GetInChildren<BoxCollider>(includeHidden: true)!;
        // All eight corners are projected, since in perspective any of them may be the outermost.
        // Each factor of 0.5 reaches half the size from the centre: a box 2 wide around 0 gives x
        // at -1 and 1.
        var corners = (
            from x in new[] { -0.5f, 0.5f }
            from y in new[] { -0.5f, 0.5f }
            from z in new[] { -0.5f, 0.5f }
            select game.OnScreen(box.Owner.ToWorld(box.Center + box.Size * new Vector3(x, y, z)))
        ).ToList();
        // The smallest and largest coordinates of the corners make the upright screen rectangle
        // around the piece, which may be a little larger than its outline.
        var seen = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var frame = picker.Owner.FirstDescendant("PopupFrameSmall")!;
        // The ribbon is measured apart from the frame, so a title that sticks out of the board
        // counts too.
        var (board, ribbon) = (frame.Rect.ScreenBounds, frame.FirstDescendant("Ribbon")!.Rect.ScreenBounds);
        var screen = new Rect(0f, 0f, game.World.Options.ScreenWidth, game.World.Options.ScreenHeight);
        // The intersection equals the piece's rectangle only when no part of it is cut off by the
        // screen's edge.
        Assert.True(
            screen.Intersect(seen) == seen,
            $"{piece.Name} from {seen.Min} to {seen.Max} reaches beyond the screen"
        );
        Assert.False(
            seen.Overlaps(board) || seen.Overlaps(ribbon),
            $"{piece.Name} from {seen.Min} to {seen.Max} is behind the board"
        );
    }

    /// <summary>
    /// In each house, a piece held on any floor shows beside the board while its variants are tried; once the choice
    /// is made the camera stays where the player may take it, with the room's middle in the middle of the screen, so
    /// that the room, and neither the pavement nor the floor below it, fills the view.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_every_floor_the_held_piece_shows_beside_the_board_and_its_room_fills_the_view_after_the_choice(
        int building
    )
    {
        using var game = TestGame.InStreet(new TestOptions { Settings = { [DeveloperRoad.LevelSetting] = "1300" } });
        for (var floor = 1; floor <= 5; floor++)
        {
            // Walks through the columns without trying all fifteen rooms: house 1 gives columns 3,
            // 1, 2, 3, 1 for floors 1 to 5, so each house has every column visited at least once.
            var place = (building + floor) % 3 + 1;
            var slot = FurnitureId.Make(building, place, floor, 1, 1);
            var room = game.Street.FindFloorPivot(building, place, floor)!.Position;
            game.ComeCloseTo(room + new Vector3(0f, 2f, -14f));

            var picker = game.OpenPicker(game.Piece(slot));
            AssertClearOfTheBoard(game, game.Piece(slot), picker);
            game.PickVariant(picker, 1);
            // Checked again because another variant may have a box of another size; the same id
            // finds the piece before and after the change.
            AssertClearOfTheBoard(game, game.Piece(slot), picker);
            // Floors 2 and 4 leave by OK and floors 1, 3 and 5 by cancel, so both ways back are
            // tried in each house.
            game.Click((floor % 2 == 0 ? picker.okButton : picker.cancelButton)!.Owner);
            game.AwaitPopupsAtRest();

            var camera = game.StreetCamera.Position;
            // A share of the screen's height, where 0.5 is the exact middle; the check below lets
            // it lie anywhere in the middle third. The camera is within reach when WithinReach
            // hands it back unchanged.
            var middle = game.OnScreen(room + new Vector3(0f, RoomHeight / 2f, 0f)).Y / game.World.Options.ScreenHeight;
            Assert.True(
                camera == CameraHandleScript.WithinReach(camera) && middle is > 1f / 3f and < 2f / 3f,
                $"room {building}-{place}-{floor}: from {camera} the room's middle shows at {middle:0.00} of the height"
            );
        }
    }

    [Fact]
    public void Variants_named_dirt_in_lower_or_title_case_are_not_offered_but_one_in_capitals_is()
    {
        using var game = WithSofa();
        var offered = game.Street.GetFurnitureList(1, 1, 2, 1).Select(row => row.ID);
        // The order counts as well: these are the indexes 0, 1 and 2 that the other tests hand to
        // PickVariant.
        Assert.Equal([StreetFixture.Sofa, StreetFixture.SofaBlue, StreetFixture.SofaGreen], offered);
    }

    [Fact]
    public void Each_choice_stands_in_the_room_at_once_and_cancel_brings_back_the_first_without_a_word_to_the_server()
    {
        // Declared before the game, so that it is disposed after it and outlives anything the game
        // still sends.
        using var server = new TestServer();
        using var game = WithSofa(server);
        // Read before the first choice, to be compared with what the server holds at the end.
        var stored = server.Stored<string>(game, "HomeLayoutData");
        var picker = game.OpenPicker(game.Piece(StreetFixture.SofaBlue));

        game.PickVariant(picker, 0);
        Assert.Equal("sofa_red(Clone)", game.Piece(StreetFixture.Sofa).Name);
        game.PickVariant(picker, 2);
        Assert.Equal("sofa_green(Clone)", game.Piece(StreetFixture.SofaGreen).Name);
        Assert.Contains(StreetFixture.SofaGreen, Room.furnitureList);

        game.Click(picker.cancelButton!.Owner);
        game.AwaitPopupsAtRest();
        Assert.Equal([StreetFixture.SofaBlue, StreetFixture.LampOnly], Room.furnitureList);
        Assert.Equal("sofa_blue(Clone)", game.Piece(StreetFixture.SofaBlue).Name);
        // Just one piece is found in slot 1, so the red and green sofas that were tried have not
        // been left standing beside the blue one.
        Assert.Single(game.Street.Owner.GetAllInChildren<FurnitureObject>(), piece => piece.Data!.slot == 1);
        Assert.False(picker.IsOpened || picker.Owner.IsShown);
        Assert.True(game.Street.IsCharacterActive);
        // Gives a wrongly started upload a second to arrive; compared at once, the stored layout
        // could look untouched too early.
        game.Run(1f);
        Assert.Equal(stored, server.Stored<string>(game, "HomeLayoutData"));
    }

    [Fact]
    public void The_characters_fade_out_while_a_piece_is_picked_and_back_in_once_it_is_put_down()
    {
        using var game = WithSofa();
        var dize = CharacterService.Instance.GetCharacterGO("Dize", cached: true)!.Require<Skeleton>();
        var picker = game.OpenPicker(game.Piece(StreetFixture.SofaBlue));
        // Half a second covers the whole fade. On the way back 0.1 s catches it halfway and 0.4 s
        // more completes it, and the characters count as active only when the tint is full again.
        game.Run(0.5f);
        Assert.Equal(0f, dize.Tint.A);
        Assert.False(game.Street.IsCharacterActive);

        game.Click(picker.cancelButton!.Owner);
        game.Run(0.1f);
        Assert.InRange(dize.Tint.A, 0.01f, 0.99f);
        Assert.False(game.Street.IsCharacterActive);
        game.Run(0.4f);
        Assert.Equal(1f, dize.Tint.A);
        Assert.True(game.Street.IsCharacterActive);
    }

    /// <summary>
    /// The first point is the one that closes a picker opened by a held piece, in the test of the
    /// closer; during a scene the same tap must do nothing.
    /// </summary>
    [Theory]
    [InlineData(960f, 1000f)]
    [InlineData(960f, 60f)]
    public void A_scenes_picker_waits_for_its_choice_whatever_else_is_tapped(float x, float y)
    {
        using var game = WithSofa();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        // After the sequence type the arguments go in pairs of name and value; these point to slot
        // 1 of room 1-1-2, where the sofa stands.
        scene.AddNode(
            new NodeData(
                NodeData.ESequence.SELECT_UI,
                "objectType",
                "0",
                "batiment",
                "1",
                "place",
                "1",
                "floor",
                "2",
                "slot",
                "1"
            )
        );
        var finished = false;
        // The callback tells when the scene is over, so it must stay silent through the stray tap
        // and run once OK is clicked.
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        var picker = game.AwaitPopup<UISelectObjectPopupScript>();
        game.AwaitPopupsAtRest();

        game.Click(new Vector2(x, y));
        game.Run(1f);
        Assert.True(picker.IsOpened && picker.Owner.IsShown);
        Assert.False(finished);

        game.Click(picker.okButton!.Owner);
        game.Run(1f);
        Assert.True(finished);
        Assert.False(picker.IsOpened || picker.Owner.IsShown);
    }

    [Theory]
    [InlineData("closer")]
    [InlineData("escape")]
    public void Closing_the_picker_otherwise_than_by_its_buttons_counts_as_cancel(string how)
    {
        using var game = WithSofa();
        var picker = game.OpenPicker(game.Piece(StreetFixture.SofaBlue));
        // Red replaces blue first, so that the checks below can see the blue sofa being brought
        // back.
        game.PickVariant(picker, 0);

        if (how == "closer")
            game.Click(new Vector2(960f, 1000f));
        else
            game.Press(Key.Escape);
        game.AwaitPopupsAtRest();

        Assert.False(picker.IsOpened);
        Assert.Equal([StreetFixture.SofaBlue, StreetFixture.LampOnly], Room.furnitureList);
        Assert.Equal("sofa_blue(Clone)", game.Piece(StreetFixture.SofaBlue).Name);
        Assert.True(game.Street.IsCharacterActive);
    }

    [Fact]
    public void OK_keeps_the_choice_uploads_the_layout_and_the_room_is_rebuilt_the_same_after_a_restart()
    {
        using var server = new TestServer();
        using var game = WithSofa(server);
        var picker = game.OpenPicker(game.Piece(StreetFixture.SofaBlue));
        game.PickVariant(picker, 2);
        game.Click(picker.okButton!.Owner);
        game.AwaitPopupsAtRest();

        // The new id takes the old one's place in the list: the sofa stays ahead of the lamp, and
        // there is still one flag for each piece.
        Assert.Equal([StreetFixture.SofaGreen, StreetFixture.LampOnly], Room.furnitureList);
        Assert.Equal([false, false], Room.activeFurnitureList);
        game.AwaitPush(
            "the layout reaches the server",
            () => server.Stored<string>(game, "HomeLayoutData").Contains($"{StreetFixture.SofaGreen}")
        );

        // Restarted only once the upload has arrived, so the green sofa seen afterwards was
        // rebuilt from a saved layout and not left over from the choice.
        game.Restart();
        game.ToStreet();
        Assert.Equal("sofa_green(Clone)", game.Piece(StreetFixture.SofaGreen).Name);
    }

    [Fact]
    public void A_piece_that_cannot_be_changed_never_shows_the_mark_and_a_drag_that_starts_on_a_piece_pans()
    {
        using var game = WithSofa();
        var lamp = game.Piece(StreetFixture.LampOnly);
        // Half a second longer than the 1 s after which a changeable piece would send the camera
        // off.
        game.LongPress(lamp, 1.5f);
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
        Assert.False(game.IsShown("ui_fx_deco_loading(Clone)"));

        var sofa = game.OnScreen(game.Piece(StreetFixture.SofaBlue));
        var before = game.StreetCamera.Position;
        game.Pan(sofa, sofa + new Vector2(300f, 0f));
        game.Run(1.5f);
        // The finger goes 300 pixels to the right and the street follows it, so the camera itself
        // moves left and its X falls.
        Assert.True(game.StreetCamera.Position.X < before.X - 0.5f);
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
    }

    [Fact]
    public void A_roof_offers_the_other_roofs_and_its_slot_grows_the_side_layout_before_it_is_read()
    {
        using var server = new TestServer();
        // Two entries cover slots 1 and 2 only, so slot 3, the roof's, has no place in the list
        // yet.
        using var game = TestGame.InFixtureStreet(me => me.LocalSideLayoutData.sideObjList = [0, 0], server);
        var street = game.Street;
        Assert.DoesNotContain(street._sideObjects, side => side.CachedSideObjectData!.slot == 3);

        // With no roof chosen yet, the picker is opened as a script would, on the empty slot.
        var picker = PopupService.Instance.UISelectObject;
        picker.Activate();
        picker.OpenUISelect(
            [street.sideObjectDic[StreetFixture.Roof], street.sideObjectDic[StreetFixture.RoofBlue]],
            3,
            0,
            false
        );
        game.AwaitPopupsAtRest();
        var side = PlayerService.Instance.PlayerUserInfo.LocalSideLayoutData.sideObjList;
        // Slot 3 is kept at index 2, so opening the picker adds a third entry and fills it with
        // the first roof offered. The list is fetched once, and the later check relies on the
        // choice being written into this same list.
        Assert.Equal([0, 0, StreetFixture.Roof], side);
        Assert.Equal(0, picker.selectedIdx);

        game.PickVariant(picker, 1);
        Assert.Equal("roof_blue", StreetScene.GetSlotObj(1, 3)!.Children.Single().Name);
        game.Click(picker.okButton!.Owner);
        game.AwaitPopupsAtRest();
        Assert.Equal([0, 0, StreetFixture.RoofBlue], side);
        game.AwaitPush(
            "the roof reaches the server",
            () => server.Stored<string>(game, "SideLayoutData") == $"{{\"sideObjList\":[0,0,{StreetFixture.RoofBlue}]}}"
        );
    }
}

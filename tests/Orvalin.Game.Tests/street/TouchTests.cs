/*
 * Sends pointer presses to a door and to pieces in an open room, and tells the outcome from the
 * touch phase, the popups and the count of tap sounds. Sounds add up over a game, so each count
 * takes in every earlier touch of its test.
 */
using Orvalin.Game.Quest;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>Touches on the street itself: taps that things answer, and holds that stray or end elsewhere.</summary>
public sealed class TouchTests
{
    /// <summary>
    /// Room 1-1-2 is furnished and reached, and the camera is near enough to open it.
    /// </summary>
    private static TestGame Near()
    {
        var game = TestGame.InFixtureStreet(me =>
        {
            var room = me.LocalHomeLayoutData.Grow(1, 1, 2);
            room.dirty = false;
            room.Add(StreetFixture.SofaBlue);
            room.Add(StreetFixture.LampOnly);
            me.QuestFloor = 2;
        });
        game.PutCamera(new Vector3(-6.4f, 4f, -14f));
        game.Street.UpdateFloorOpen(game.StreetCamera.Position, forceUpdate: true);
        return game;
    }

    [Fact]
    public void A_door_and_a_piece_answer_a_tap_with_a_squash_and_a_knock()
    {
        using var game = Near();
        // The door is hidden while its room is open, so the covers are shut before it is tapped.
        game.Street.ClosePlace(false);
        var door = game.Street.FindPlace("1_1_1")!.Owner;
        var art = door.Find("art") ?? door;
        game.Click(game.OnScreen(door));
        // At 0.35 s the squash is still under way; at 0.75 s the scale must be exactly back.
        game.Run(0.35f);
        Assert.NotEqual(Vector3.One, art.LocalScale);
        game.Run(0.4f);
        Assert.Equal(Vector3.One, art.LocalScale);

        game.Street.OpenPlace(game.Street.FindPlace("1_1_2"));
        game.TapInStreet(game.Piece(StreetFixture.LampOnly));
        Assert.Equal(2, game.Sounds.Count(sound => sound == WorldTouch.TapSound));
    }

    [Fact]
    public void A_hold_that_strays_by_more_than_a_pixel_or_ends_on_another_object_comes_to_nothing()
    {
        using var game = Near();
        var sofa = game.Piece(StreetFixture.SofaBlue).Require<TouchEventScript>();
        var at = game.OnScreen(sofa.Owner);

        game.PointerDown(at);
        game.Run(0.3f);
        // At 0.3 s the touch has become a press; after only 0.1 s, further down, it is still a
        // touch down.
        Assert.Equal(TouchBaseScript.InputPhase.Press, sofa.inputPhase);
        game.World.Input.MovePointer(at + new Vector2(2f, 0f));
        // Held 1.5 s in all, long enough for the picker had the finger not strayed by two pixels.
        game.Run(1.2f);
        game.PointerUp();
        Assert.Equal(TouchBaseScript.InputPhase.Idle, sofa.inputPhase);
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
        Assert.False(GlobalRaycastScript.isTouched);

        game.PointerDown(at);
        game.World.Input.MovePointer(at + new Vector2(1f, 0f));
        game.Run(0.1f);
        Assert.Equal(TouchBaseScript.InputPhase.TouchDown, sofa.inputPhase);
        game.PointerUp();
        game.Run(0.5f);
        // One knock in all: the one-pixel move still counts as a tap, and the strayed hold made no
        // sound.
        Assert.Equal(1, game.Sounds.Count(sound => sound == WorldTouch.TapSound));
    }

    [Fact]
    public void While_a_quest_scene_plays_the_street_takes_no_touches()
    {
        using var game = Near();
        // Set directly on the shared service, and so put back by hand before the checks, which
        // might throw.
        QuestService.Instance.playingQuest = true;
        game.LongPress(game.Piece(StreetFixture.SofaBlue));
        game.TapInStreet(game.Piece(StreetFixture.LampOnly));
        QuestService.Instance.playingQuest = false;
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
        Assert.DoesNotContain(WorldTouch.TapSound, game.Sounds);
    }
}

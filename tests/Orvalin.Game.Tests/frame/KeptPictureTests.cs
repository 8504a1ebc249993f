namespace Orvalin.Game.Tests;

/// <summary>Whole scenes drawn frame by frame, reusing what did not change, must look as when painted afresh.</summary>
public sealed class KeptPictureTests
{
    [Fact]
    public void A_combo_of_bombs_with_its_particles_and_pieces_falling()
    {
        using var game = TestGame.OnBoard("R.-.|.R/..*.!../..@@.../...*.../R.!..-./.*...*.");
        game.CompareKeptPictures();
        game.Swipe("2,2>2,3");
        game.RunUntilNextMove();
    }

    [Fact]
    public void The_street_panned_and_zoomed_then_a_quest_with_its_diary_scene_and_rewards()
    {
        using var game = TestGame.InStreet();
        game.CompareKeptPictures();
        game.Zoom(3);
        game.Run(1f);
        game.Pan(new Vector2(600f, 300f), new Vector2(400f, 350f));
        game.Run(1f);
        game.WaitOnQuest(1, stars: 1);
        game.CarryOutQuest();
    }

    /// <summary>
    /// The long runs of the play-tester can draw this way throughout; a short sitting of the same kind crosses the
    /// four sorts of scene that keep the most: the street, a popup over it, a quest's scene and a board with specials.
    /// </summary>
    [Fact]
    public void A_sitting_drawn_both_ways_from_the_street_through_the_shop_and_a_quest_to_a_level_with_specials()
    {
        using var game = TestGame.InStreet(new() { ComparesKeptPictures = true });
        game.OpenShop();
        game.Press(Key.Escape);
        game.AwaitNoPopup();
        game.WaitOnQuest(1, stars: 1);
        game.CarryOutQuest();
        game.ToStage(7);
        game.RunUntilNextMove();
        game.Swipe("3,5>4,5");
        game.RunUntilNextMove();
    }
}

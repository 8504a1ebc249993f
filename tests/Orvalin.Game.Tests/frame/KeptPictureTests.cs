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
}

namespace Orvalin.Game.Tests;

public sealed class SceneOpeningTests
{
    /// <summary>How long the quest's scene waits after the street's buttons leave, as from the diary.</summary>
    private const float Pause = 0.5f;

    /// <summary>The frames of a scene's opening: its first steps, and a clip's first frames with the street under it.</summary>
    private const int OpeningFrames = 12;

    [Theory]
    [InlineData("scene_0001_a")] // a clip first, and the family made behind it
    [InlineData("scene_0002_a")] // two of the family in a room
    [InlineData("scene_0010_a")] // all three, in the room that the quest opens
    [InlineData("scene_0070_a")]
    public void What_a_scene_opens_with_is_asked_for_before_the_scene_starts(string scene)
    {
        using var game = TestGame.InStreet();
        var (world, quests, street) = (game.World, game.Quests, game.Street);
        // As a host: what was drawn or asked for in a frame is on the card from the next one on, and a picture that a
        // frame draws before that is sent in the middle of it. The scene is to find all of its opening there, asked
        // for in the pause before it. Only the clip's picture, of those that the game makes, is large enough to count.
        HashSet<Texture> onCard = [];
        List<(long Frame, string Picture)> late = [];
        var list = new DrawList();
        var watching = false;
        void Frame()
        {
            world.Draw(list);
            foreach (var pass in list.Passes)
            foreach (var batch in pass.Batches)
            {
                var texture = batch.Texture;
                var counts = texture is IFilePixels || texture == street.videoPlayer?.Texture;
                if (watching && counts && !onCard.Contains(texture))
                    late.Add((world.Frame, texture.Name));
                onCard.Add(texture);
            }
            // What is asked for once the scene has started comes too late for it.
            while (world.TakePictureToLoad(out var picture))
            {
                if (!watching)
                    onCard.Add(picture);
            }
        }
        Frame();
        game.BeforeFrame = Frame;

        quests.playingQuest = true;
        quests.PrepareQuestAnim(scene);
        game.Run(Pause);
        watching = true;
        quests.PlayQuestAnim(scene, null, ignoreCam: true);
        game.Step(OpeningFrames);

        Assert.Empty(late);
        Assert.NotEmpty(street.animPlayer!.characterList);
    }
}

using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Tests;

public sealed class AnimPlayerTests
{
    private const string FirstScene = "scene_0001_a";

    [Fact]
    public void The_first_scene_cleans_the_bakery_and_ends_the_same_whether_watched_or_skipped()
    {
        var watched = Play(skipAfter: null);
        var skipped = Play(skipAfter: 3f);
        Assert.Equal(watched, skipped);
        Assert.False(watched.Dirty);
        Assert.Contains("11111", watched.Furniture);
    }

    [Fact]
    public void The_dialogue_types_its_lines_greys_the_silent_speaker_and_goes_after_the_last()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(
            new(
                Kind.OPEN_DIALOGUE,
                "nameSub1",
                "Abigale",
                "nameSub2",
                "Dize",
                "count",
                "2",
                "name0",
                "Abigale",
                "comment0",
                "scene_0001_a.0",
                "name1",
                "Dize",
                "comment1",
                "scene_0001_a.1"
            )
        );
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        game.Step();
        var dialogue = player._uiDialogue!;
        var dize = dialogue.Owner.Child(UIDialogue.RIGHT_KEY);

        Assert.True(dialogue.IsTyping);
        Assert.Equal(UIDialogue.SilentScale, dize.LocalScale.X);
        Assert.NotEqual(Rgba.White, dize.GetInChildren<Skeleton>()!.Color);
        dialogue.Tap();
        Assert.False(dialogue.IsTyping);
        dialogue.Tap();
        game.Step();
        Assert.Equal((1, 1f), (dialogue.Speaking, dize.LocalScale.X));
        dialogue.Tap();
        dialogue.Tap();
        game.Run(0.4f);
        Assert.True(dialogue.Owner.IsAlive());
        game.Run(0.4f);
        Assert.False(dialogue.Owner.IsAlive());
        Assert.True(finished);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 1 }, 2, 0)]
    [InlineData(new[] { 0, 1, 1 }, 1, 1)]
    [InlineData(new[] { 0, 1, 1 }, 0, 2)]
    public void Random_acting_counts_down_from_the_total(int[] rates, int draw, int chosen) =>
        Assert.Equal(chosen, AnimPlayer.DrawFromTop(rates, draw));

    [Fact]
    public void Waits_of_nothing_and_idlers_with_nothing_to_do_still_give_the_frame_back()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(new(Kind.IDLE_LOOP, "name", "Nobody", "interval", "0", "rate_move", "0", "rate_comment", "0"));
        scene.AddNode(new(Kind.DELAY, "interval", "0"));
        scene.AddNode(new(Kind.DELAY, "interval", "0"));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        Assert.False(finished);
        game.Step(3);
        Assert.True(finished);
    }

    [Fact]
    public void A_scene_that_asks_for_a_name_waits_until_one_is_confirmed()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(new(Kind.OPEN_NAME_POPUP));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        game.Run(1f);
        var popup = PopupService.Instance.PopupStreetUserNameChange;
        Assert.True(popup.Owner.IsShown);
        Assert.False(finished);

        popup.Close();
        game.Run(1f);
        Assert.False(finished);

        popup.NameInput.Text = "Mina";
        popup.OnClickConfirm();
        game.Run(1f);
        Assert.True(finished);
    }

    private static (bool Dirty, string Furniture, bool Dialogue, Vector3 Camera) Play(float? skipAfter)
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = AnimData.LoadFileEdt(
            string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, FirstScene)
        );
        Assert.True(scene.Count > 20);
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        if (skipAfter is { } seconds)
        {
            game.Run(seconds);
            player.SkipAnim();
        }
        game.RunUntil(
            "the scene ends",
            () =>
            {
                player._uiDialogue?.Tap();
                return finished;
            },
            120f
        );
        game.Run(2.5f);
        var room = game.Me.LocalHomeLayoutData.GetFloor(1, 1, 1)!;
        return (
            room.dirty,
            string.Join(' ', room.furnitureList),
            player._uiDialogue is not null,
            game.StreetCamera.Position
        );
    }
}

public sealed class TalkBubbleTests
{
    [Fact]
    public void A_bubble_follows_its_speaker_through_a_pan_and_hides_when_the_camera_draws_back()
    {
        using var game = TestGame.InStreet();
        var dize = CharacterService.Instance.GetCharacterGO("Dize", true)!;
        dize.Position = new(-6f, 0f, -3f);
        game.PutCamera(new(-6f, 4f, -30f));
        var bubble = CharacterService.Instance.GetTalkBubble("Dize", "Hello", 0, 0)!;
        CharacterService.Instance.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        var shape = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        var before = shape.LocalPosition.X;

        game.PutCamera(new(-2f, 4f, -30f));
        game.Step();
        Assert.True(shape.LocalPosition.X < before - 50f);
        Assert.True(shape.IsShown);

        game.PutCamera(new(-2f, 4f, -60f));
        game.Step();
        Assert.False(shape.IsShown);

        CharacterService.Instance.InactivateTalkBuble(bubble);
        game.Run(0.5f);
        Assert.False(bubble.Owner.IsAlive());
    }
}

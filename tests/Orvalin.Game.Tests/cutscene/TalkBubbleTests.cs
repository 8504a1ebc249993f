/*
 * Checks what a talk bubble looks like and where it sits: its line breaks, frame size, tail and
 * place over the speaker. Most tests place Dize and the camera by hand, prepare and activate a
 * bubble, and run 0.4 s so that it is fully up before anything is measured. Later camera moves and
 * flips need a Step before the bubble shows their effect. Offsets from the offsets file decide
 * where a bubble points, and its margins decide how large the frame is.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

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

        // The camera goes 4 units to the right while Dize stays put, so she and her bubble must
        // slide left on the screen.
        game.PutCamera(new(-2f, 4f, -30f));
        game.Step();
        Assert.True(shape.LocalPosition.X < before - 50f);
        Assert.True(shape.IsShown);

        game.PutCamera(new(-2f, 4f, -60f));
        game.Step();
        Assert.False(shape.IsShown);

        // The 0.5 s below covers both the shrink and the short wait after it; checked sooner, the
        // bubble would not be available yet.
        CharacterService.Instance.InactivateTalkBuble(bubble);
        game.Run(0.5f);
        Assert.True(bubble.IsAvailable && !bubble.Owner.IsShown);
    }

    /// <summary>
    /// A break replaces the first space met once the line has its count, so words are never split.
    /// With a limit of 7, "one two" is exactly 7 long and the next space becomes the break; "three"
    /// has only 5, so "four" stays with it. With a limit of 3, "a" is too short to break after, and
    /// the line runs on through the long word. Only one space is used up, which is why the second
    /// of two opens the next line.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 7, "one two\nthree four")]
    [InlineData("a verylongword b", 3, "a verylongword\nb")]
    [InlineData("ab cd\nef gh", 2, "ab\ncd\nef\ngh")]
    [InlineData("two  spaces", 3, "two\n spaces")]
    [InlineData("short line stays", 300, "short line stays")]
    public void A_bubble_breaks_after_the_word_that_reaches_its_count_of_characters(
        string text,
        int limit,
        string wrapped
    ) => Assert.Equal(wrapped, TalkBubble.Wrap(text, limit));

    [Fact]
    public void The_offsets_file_sets_the_wrap_and_margins_and_each_key_keeps_its_first_points()
    {
        using var game = TestGame.InStreet();
        game.ExpectLog("bubble offset fields");
        game.ExpectLog("Key Already Contained : Cat");
        var characters = CharacterService.Instance;
        // A key keeps the first points it was given, so entries already present would win over the
        // ones read here.
        characters._offsets.Clear();
        // Records end with "|" and fields with ",", and line breaks around or inside a record do
        // no harm. The Bubble record gives the wrap, the vertical margin, the horizontal margin
        // and, in its last field, the font size. In the other records the first pair of numbers is
        // the point for Right and the second the point for Left. The second Cat is logged and
        // dropped.
        characters.ReadOffsets("Bubble,12,30,50,1,40|\r\nCat,-1,2,\n1,3|Cat,9,9,9,9|Dog,0,1|");

        Assert.Equal(
            (12, 30f, 50f, 40),
            (
                characters._bubbleTextWidth,
                characters._verticalMargin,
                characters._horizontalMargin,
                characters._fontSize
            )
        );
        Assert.Equal(new Vector3(-1f, 2f, 0f), characters.GetOffsetPosition("Cat", TalkBubble.BubbleDirection.Right));
        Assert.Equal(new Vector3(1f, 3f, 0f), characters.GetOffsetPosition("Cat", TalkBubble.BubbleDirection.Left));
        // A record short of fields is passed over, so the dog gets the defaults, which it keeps.
        Assert.Equal(new Vector3(-0.6f, 3f, 0f), characters.GetOffsetPosition("Dog", TalkBubble.BubbleDirection.Left));
        Assert.True(characters._offsets.ContainsKey("Dog"));
    }

    [Fact]
    public void Each_speakers_bubble_points_at_its_own_head_and_turns_with_it()
    {
        using var game = TestGame.InStreet();
        var characters = CharacterService.Instance;
        var (dize, ben) = (characters.GetCharacterGO("Dize", true)!, characters.GetCharacterGO("Ben", true)!);
        // Both stand on the same spot, so any difference between their bubbles comes from their
        // own offsets and not from where they are.
        dize.Position = ben.Position = new(-6f, 0f, -3f);
        game.PutCamera(new(-6f, 2f, -14f));
        var bubble = characters.GetTalkBubble("Dize", "Hello", 0, 0)!;
        characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        var shape = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        var overDize = shape.LocalPosition;

        // Flipping mirrors the figure's own space, and the offset is taken in that space, so the
        // point crosses to her other side without a new bubble.
        CharacterService.FlipCharacter(dize);
        game.Step();
        Assert.True(shape.LocalPosition.X > overDize.X + 10f, "the mirrored point is on the other side");

        characters.HideAllTalkBubbleImmediately();
        dize.SetActive(false);
        var barked = characters.GetTalkBubble("Ben", "Woof", 0, 0)!;
        characters.ActivateTalkBubble(barked);
        game.Run(0.4f);
        Assert.True(barked.Owner.Child(TalkBubble.BUBBLE_KEY).LocalPosition.Y < overDize.Y - 50f, "Ben is shorter");
    }

    [Fact]
    public void The_tail_is_on_the_side_the_speaker_faces_and_a_second_line_reuses_the_bubble()
    {
        using var game = TestGame.InStreet();
        var characters = CharacterService.Instance;
        var dize = characters.GetCharacterGO("Dize", true)!;
        dize.Position = new(-6f, 0f, -3f);
        // The sign of the X scale is the way a figure faces. It is made positive here so that the
        // test starts from a known side, the one with the left tail.
        dize.LocalScale = dize.LocalScale with { X = Math.Abs(dize.LocalScale.X) };
        game.PutCamera(new(-6f, 2f, -14f));
        var bubble = characters.GetTalkBubble("Dize", "Hello", 0, 0)!;
        characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        Assert.Equal(("TailLeft", true, false), Tails(bubble));
        // The shown tail's tip is where the speaker's offset falls on the screen.
        var drawn = bubble.GetTailObject().Rect.ScreenBounds;
        // The tip is drawn a sixth of the tail's width in from its left edge: a tail 60 wide that
        // starts at 300 has its tip at 310.
        var tip = drawn.Min.X + drawn.Size.X / 6f;
        var offset = characters.GetOffsetPosition("Dize", TalkBubble.BubbleDirection.Left);
        // The offset is in the speaker's space, so it goes through the world to the screen before
        // it can be compared with the drawn tail.
        var head = game.Street.mainCamera.WorldToScreen(dize.ToWorld(offset));
        Assert.InRange(tip, head.X - 3f, head.X + 3f);

        CharacterService.FlipCharacter(dize);
        // No time runs between this and the next line, so the bubble is still Dize's when she
        // speaks again. The second that follows would let a shrink finish if the new line had not
        // stopped it.
        characters.InactivateTalkBuble(bubble);
        var again = characters.GetTalkBubble("Dize", "Goodbye", 0, 0)!;
        characters.ActivateTalkBubble(again);
        game.Run(1f);
        Assert.Same(bubble, again);
        Assert.True(again.Owner.IsAlive(), "the new line stops the old one shrinking away");
        Assert.Equal(("TailRight", false, true), Tails(again));
        Assert.Equal("Goodbye", again.Owner.Child(TalkBubble.TEXT_KEY).Require<Label>().Text);
    }

    /// <summary>
    /// Gives the name of the tail the bubble says it uses and whether each of the two is shown, so
    /// a test sees that the right one is up and the other is down.
    /// </summary>
    private static (string, bool, bool) Tails(TalkBubble bubble)
    {
        var frame = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        return (bubble.GetTailObject().Name, frame.Child("TailLeft").IsShown, frame.Child("TailRight").IsShown);
    }

    /// <summary>
    /// The frame is the text as wrapped plus the offsets file's margins, 76 across and 56 down; a line without a width
    /// of its own wraps at the file's 14 characters.
    /// </summary>
    [Theory]
    [InlineData("EN", "scene_0002_a.ben.0", 0, 1)]
    [InlineData("EN", "scene_0021_a.dize.0", 0, 1)]
    [InlineData("EN", "scene_0021_a.dize.0", 5, 2)]
    [InlineData("KO", "scene_0021_a.dize.0", 0, 1)]
    [InlineData("KO", "scene_0021_a.dize.0", 4, 2)]
    [InlineData("EN", "scene_0001_a.0", 20, 3)]
    [InlineData("EN", "scene_0009_idle.abigale.0", 0, 4)]
    [InlineData("KO", "scene_0009_idle.abigale.0", -1, 3)]
    public void The_frame_fits_the_words_and_their_margins(string language, string key, int limit, int lines)
    {
        using var game = TestGame.InStreet();
        // The language has to be chosen before the words are fetched and the bubble is made, since
        // both the text and the label's font follow it.
        game.ChooseLanguage(language);
        var characters = CharacterService.Instance;
        characters.GetCharacterGO("Dize", true)!.Position = new(-6f, 0f, -3f);
        game.PutCamera(new(-6f, 2f, -14f));
        var said = LanguageService.Instance.Get(key)!;
        var bubble = characters.GetTalkBubble("Dize", said, 0, limit)!;
        characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);

        var label = bubble.Owner.Child(TalkBubble.TEXT_KEY).Require<Label>();
        Assert.Same(LanguageService.Instance.currentFont, label.Font);
        Assert.Equal(lines, label.Text.Split('\n').Length);
        var text = label.Measure(label.Text);
        var frame = bubble.Owner.Child(TalkBubble.BUBBLE_KEY).Rect.Size;
        // The margins are totals for both sides together: text measuring 200 by 40 gives a frame
        // of 276 by 96.
        Assert.Equal(text + new Vector2(76f, 56f), frame);
        Assert.InRange(text.Y / lines, TalkBubble.DefaultFontSize, TalkBubble.DefaultFontSize * 1.5f);
        // The frame is sized from the whole text, so each line is measured alone to show that none
        // is wider than that; the half unit allows for rounding.
        foreach (var line in label.Text.Split('\n'))
            Assert.True(label.Measure(line).X <= text.X + 0.5f, $"\"{line}\" fits in its frame");
    }

    [Fact]
    public void A_bubble_by_the_screens_side_moves_in_to_be_read_while_its_tail_still_points_at_the_speaker()
    {
        using var game = TestGame.InStreet();
        var dize = CharacterService.Instance.GetCharacterGO("Dize", true)!;
        dize.Position = new(-6f, 0f, -3f);
        game.PutCamera(new(-6f, 2f, -14f));
        var bubble = CharacterService.Instance.GetTalkBubble("Dize", "Hello there, neighbours!", 0, 0)!;
        CharacterService.Instance.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        var shape = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        var tail = bubble.GetTailObject();
        // Taken while the speaker is well inside the screen, as the tail's place when the body has
        // not been pushed aside.
        var centred = tail.LocalPosition.X;

        // The speaker steps to the very edge of the screen.
        game.PutCamera(new(-6f + 5.2f, 2f, -14f));
        game.Step();
        // Positions in the bubble are counted from its middle, so the screen's left side is at
        // minus half its width. With a half width of 960 and a body 400 wide, the body's centre
        // may go no further left than -760, give or take the half unit.
        var half = bubble.rectTransform.Size.X / 2f;
        Assert.True(shape.LocalPosition.X - shape.Rect.Size.X / 2f >= -half - 0.5f, "the body is on screen");
        // The tail is a child of the body and is measured from it, so when the body is held back
        // to the right, the tail must move left to keep pointing at the speaker.
        Assert.True(tail.LocalPosition.X < centred - 20f, "the tail leans back toward the speaker");
    }
}

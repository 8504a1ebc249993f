using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class DialogueTests
{
    private const string Pair = "nameSub1=Abigale nameSub2=Dize animName=stand1 animSubName=act000_stand";

    /// <summary>Entry 1: Ben comes on at the right, in Dize's place, a little aside and larger.</summary>
    private const string BenComesOn =
        "dialogueType1=2 name1=Ben bool1=False animName1=stand2 offsetX1=0.1 offsetY1=0.05 sizeX1=1.2 sizeY1=1.1 "
        + "nameSub1_1=family.name.ben";

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 5)]
    [InlineData(6, 0, 0)]
    [InlineData(6, 1, 6)]
    [InlineData(10, 1, 10)]
    [InlineData(12, 0, 0)]
    [InlineData(12, 1, 10)]
    [InlineData(12, 2, 12)]
    [InlineData(15, 2, 15)]
    [InlineData(17, 2, 15)]
    [InlineData(17, 3, 17)]
    [InlineData(17, 9, 17)]
    public void A_line_is_held_back_five_characters_then_shown_a_chunk_at_each_step(int length, int steps, int shown) =>
        Assert.Equal(shown, DialogueTyping.Shown(length, steps));

    [Fact]
    public void A_tap_finishes_the_line_being_typed_and_the_next_goes_on()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=3 name0=Abigale comment0=scene_0006_a.ben.0 name1=Dize comment1=scene_0001_a.0 "
                + "name2=Dize comment2=scene_0002_a.ben.0"
        );
        game.RunUntil("the line starts", () => dialogue.isSeq, 1f);
        List<int> seen = [];
        while (dialogue.isSeq)
        {
            game.Step();
            seen.Add(dialogue.Shown.Length);
        }
        Assert.Equal([10, 12], seen.Distinct());

        Assert.True(game.TapDialogue());
        game.RunUntil("the second line starts", () => dialogue.isSeq && game.DialogueTakesTaps, 1f);
        Assert.True(game.TapDialogue());
        Assert.Equal((1, Line("scene_0001_a.0"), false), (dialogue.flag, dialogue.Shown, dialogue.isSeq));

        game.TapDialogue();
        game.RunUntil("the third line shows", () => dialogue.Shown == "Woof!", 1f);
        Assert.False(dialogue.isSeq);
    }

    [Fact]
    public void Every_tap_that_moves_the_window_on_is_heard_and_the_last_closes_it_with_a_popup_s_sound()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=2 name0=Abigale comment0=scene_0001_a.0 name1=Dize comment1=scene_0002_a.ben.0"
        );
        game.RunUntil("the line starts", () => dialogue.isSeq && game.DialogueTakesTaps, 1f);
        game.ForgetHistory();

        // Finishing a line being typed is silent; going on clicks; sending the window away closes it.
        game.TapDialogue();
        game.Step();
        Assert.Empty(game.Sounds);
        game.TapDialogue();
        game.RunUntil("the last line shows", () => dialogue.Shown == "Woof!" && game.DialogueTakesTaps, 2f);
        Assert.Equal(["snd_cmn_ui_button_common"], game.Sounds);
        game.TapDialogue();
        game.TapDialogue();
        game.Run(1f);
        Assert.False(dialogue.Owner.IsAlive());
        Assert.Equal(["snd_cmn_ui_button_common", "snd_cmn_ui_popup_common_close"], game.Sounds);
    }

    [Fact]
    public void The_silent_speaker_is_greyed_and_smaller_and_only_the_talker_s_plate_shows()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} name_left=family.name.abigale count=2 name0=Dize comment0=scene_0001_a.1 animName0=ingame_happy3 "
                + "name1=Abigale comment1=scene_0001_a.2 animName1=ig_smile2 timeScale1=2"
        );
        game.Run(0.6f);
        var (left, right) = (dialogue.leftSpine!, dialogue.rightSpine!);
        Assert.Equal((new Rgba(0.85f, 0.85f, 0.85f), Rgba.White), (left.Color, right.Color));
        Assert.Equal((0.95f, 1f), (left.Owner.LocalScale.X, right.Owner.LocalScale.X));
        Assert.Equal("ingame_happy3", right.AnimationName);
        Assert.Equal(
            (false, true),
            (dialogue.leftNameText.Owner.Parent!.IsActive, dialogue.rightNameText.Owner.Parent!.IsActive)
        );

        game.TapDialogue();
        game.Run(0.3f);
        Assert.Equal((Rgba.White, new Rgba(0.85f, 0.85f, 0.85f)), (left.Color, right.Color));
        Assert.Equal(("ig_smile2", 2f), (left.AnimationName, left.Speed));
        Assert.True(dialogue.leftNameText.Owner.Parent!.IsActive);
        Assert.Equal("Abigale", dialogue.leftNameText.Text);
        Assert.False(dialogue.rightNameText.Owner.Parent!.IsActive);
    }

    [Fact]
    public void The_window_reads_its_speakers_places_sizes_speeds_and_who_mirrors_them_in_the_street()
    {
        using var game = TestGame.InStreet();
        var street = CharacterService.Instance.GetCharacterGO("Abigale", true)!.GetInChildren<Skeleton>()!;
        var dialogue = game.OpenDialogue(
            "nameSub1=Abigale nameSub2=Dize animName=ig_smile2 animSubName=act000_stand offset1=0.2_0.1_0 "
                + "offset2=-0.1_0_0 sizeX=1.1_1.2_1 sizeY=0.9_0.8_1 timeScale_left=1.5 timeScale_right=0.5 "
                + "bool=True boolSub=False count=1 name0=Abigale comment0=scene_0001_a.1"
        );
        Assert.Equal(UIDialogue.OffStage, dialogue.leftSpine!.Owner.LocalPosition.X);
        game.Run(0.6f);

        var (left, right) = (dialogue.leftSpine!.Owner, dialogue.rightSpine!.Owner);
        Assert.Equal(new(0.2f, 0.1f, 0f), left.LocalPosition);
        Assert.Equal(-0.1f, right.LocalPosition.X, 4);
        Assert.Equal(new(1.1f, 1.2f, 1f), left.LocalScale);
        Assert.Equal(new(0.9f * 0.95f, 0.8f * 0.95f, 1f), right.LocalScale);
        Assert.Equal((1.5f, 0.5f), (dialogue.leftSpine.Speed, dialogue.rightSpine.Speed));
        Assert.Equal((street, null), (dialogue.leftOwner, dialogue.rightOwner));
        Assert.Equal(("ig_smile2", 1.5f), (street.AnimationName, street.Speed));
    }

    [Fact]
    public void A_speaker_without_a_first_animation_stays_out_of_sight_and_all_leave_at_the_end()
    {
        using var game = TestGame.InStreet();
        var ended = false;
        var dialogue = game.OpenDialogue(
            "nameSub1=Abigale nameSub2=Dize animName=stand1 count=1 name0=Abigale comment0=scene_0002_a.ben.0",
            () => ended = true
        );
        game.Run(0.6f);
        var (left, right) = (dialogue.leftSpine!.Owner, dialogue.rightSpine!.Owner);
        Assert.Equal((0f, UIDialogue.OffStage), (left.LocalPosition.X, right.LocalPosition.X));

        game.TapDialogue();
        game.TapDialogue();
        game.Run(0.25f);
        Assert.True(dialogue.Owner.IsAlive());
        Assert.InRange(left.LocalPosition.X, 0.1f, 1.1f);
        game.Run(0.3f);
        Assert.False(dialogue.Owner.IsAlive());
        game.Run(0.3f);
        Assert.True(ended);
    }

    [Fact]
    public void A_picture_fades_in_and_out_and_one_said_by_nobody_hides_the_speakers()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=3 dialogueType0=1 path0=Textures/StreetScene/Dialogue/tea_room_dream comment0=scene_0001_a.1 "
                + "name1=Dize comment1=scene_0002_a.ben.0 dialogueType2=1 name2=Abigale path2=Textures/StreetScene/Dialogue/tea_room_dream "
                + "comment2=scene_0001_a.2"
        );
        game.Step();
        var picture = dialogue.image;
        Assert.True(picture.Owner.IsShown);
        Assert.NotNull(picture.Sprite);
        Assert.False(dialogue.leftSpine!.Owner.IsActive || dialogue.rightSpine!.Owner.IsActive);
        game.Run(0.5f);
        Assert.InRange(picture.Alpha, 0.4f, 0.6f);
        game.Run(0.6f);
        Assert.Equal(1f, picture.Alpha);

        game.TapDialogue();
        game.Run(0.5f);
        Assert.InRange(picture.Alpha, 0.4f, 0.6f);
        // The last line stays while the picture fades, and only then does the next start.
        Assert.Equal(Line("scene_0001_a.1"), dialogue.Shown);
        game.Run(0.8f);
        Assert.False(picture.Owner.IsActive);
        Assert.True(dialogue.leftSpine.Owner.IsActive && dialogue.rightSpine!.Owner.IsActive);
        Assert.Equal("Woof!", dialogue.Shown);

        // With a picture up, the window waits for it to fade before it goes.
        game.TapDialogue();
        game.Run(2f);
        Assert.True(picture.Owner.IsShown && dialogue.leftSpine.Owner.IsActive);
        game.TapDialogue();
        game.Run(0.7f);
        Assert.True(dialogue.Owner.IsAlive());
        game.Run(0.4f);
        Assert.False(dialogue.Owner.IsAlive());
    }

    [Fact]
    public void A_change_of_speaker_walks_the_old_one_off_and_the_new_one_on_and_goes_on_by_itself()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} boolSub=True count=4 name0=Dize comment0=scene_0001_a.1 "
                + $"{BenComesOn} "
                + "dialogueType2=2 name2=Dize bool2=True animName2=act000_stand sizeX2=1 sizeY2=1 "
                + "name3=Ben comment3=scene_0002_a.ben.0"
        );
        game.Run(0.6f);
        var dize = dialogue.rightSpine!.Owner;
        game.TapDialogue();
        game.Run(0.2f);
        Assert.InRange(dize.LocalPosition.X, 0.2f, 1.1f);
        game.Run(0.4f);
        Assert.False(dize.IsAlive());
        var ben = dialogue.rightSpine!;
        Assert.Equal("Ben", ben.Owner.Name);
        game.Run(0.3f);
        Assert.Equal(new(0.1f, 0.05f, 0f), ben.Owner.LocalPosition);
        Assert.Equal(new(1.2f, 1.1f, 1f), ben.Owner.LocalScale);
        Assert.Equal(("stand2", true), (ben.AnimationName, ben.Loop));
        var street = CharacterService.Instance.characterGODic["Ben"].GetInChildren<Skeleton>()!;
        Assert.Equal(street, dialogue.rightOwner);
        Assert.Equal("stand2", street.AnimationName);

        // The left side had nobody mirroring it, and gets nobody; the plate falls back on the key.
        game.RunUntil("Ben speaks", () => dialogue.flag == 3 && dialogue.Shown == "Woof!", 3f);
        Assert.Equal(("Dize", null), (dialogue.leftSpine!.Owner.Name, dialogue.leftOwner));
        Assert.Equal(("Dize", "Ben"), (dialogue.leftNameText.Text, dialogue.rightNameText.Text));
        Assert.True(dialogue.rightNameText.Owner.Parent!.IsActive);
    }

    /// <summary>
    /// Skips while Dize walks off, as Ben walks on, or in the very frame that the change begins: the change is done at
    /// once, and Ben says the next line in Dize's place, at his size, with his plate and an animation that Dize lacks.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    public void A_skip_during_a_change_of_speaker_brings_the_newcomer_on_at_once_to_say_the_next_line(float after)
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=3 name0=Dize comment0=scene_0001_a.0 "
                + $"{BenComesOn} "
                + "name2=Ben comment2=scene_0002_a.ben.0 animName2=bowwow"
        );
        var dize = dialogue.rightSpine!;
        Assert.False(dize.Has("bowwow"));
        game.RunUntil("the line starts", () => dialogue.isSeq, 1f);
        var skip = dialogue.skipButton.Owner;
        game.Click(skip);
        game.Click(skip);
        Assert.Equal(1, dialogue.flag);
        game.Run(after);
        Assert.True(skip.IsShown);
        game.Click(skip);

        Assert.Equal(2, dialogue.flag);
        Assert.False(dize.Owner.IsAlive());
        var ben = dialogue.rightSpine!;
        Assert.Equal("Ben", ben.Owner.Name);
        Assert.Equal(new(0.1f, 0.05f, 0f), ben.Owner.LocalPosition);
        game.RunUntil("Ben speaks", () => dialogue.Shown == "Woof!", 1f);
        game.Run(UIDialogue.ScaleSeconds + 0.05f);
        Assert.Equal(new(0.1f, 0.05f, 0f), ben.Owner.LocalPosition);
        Assert.Equal(new(1.2f, 1.1f, 1f), ben.Owner.LocalScale);
        Assert.Equal(Rgba.White, ben.Color);
        Assert.Equal("bowwow", ben.AnimationName);
        Assert.Equal(Line("family.name.ben"), dialogue.rightNameText.Text);
        Assert.Equal(
            (false, true),
            (dialogue.leftNameText.Owner.Parent!.IsActive, dialogue.rightNameText.Owner.Parent!.IsActive)
        );
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("Don't contain animation"));
    }

    [Fact]
    public void An_entry_with_an_interval_goes_on_by_itself()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=2 name0=Dize comment0=scene_0001_a.1 interval0=2 name1=Abigale comment1=scene_0002_a.ben.0"
        );
        game.Run(1.9f);
        Assert.Equal(0, dialogue.flag);
        game.Run(0.2f);
        Assert.Equal(1, dialogue.flag);
    }

    [Fact]
    public void The_skip_button_finishes_the_line_then_goes_on()
    {
        using var game = TestGame.InStreet();
        var dialogue = game.OpenDialogue(
            $"{Pair} count=2 name0=Dize comment0=scene_0001_a.0 name1=Abigale comment1=scene_0002_a.ben.0"
        );
        game.RunUntil("the line starts", () => dialogue.isSeq, 1f);
        game.Click(dialogue.skipButton.Owner);
        Assert.Equal((0, Line("scene_0001_a.0")), (dialogue.flag, dialogue.Shown));
        game.Click(dialogue.skipButton.Owner);
        Assert.Equal(1, dialogue.flag);
    }

    [Fact]
    public void The_window_holds_the_hud_s_speed_and_skip_above_it_and_gives_them_back_where_they_were()
    {
        using var game = TestGame.InStreet();
        var hud = PopupService.Instance.uiHud;
        var (speed, skip) = (hud.goQuestPlaySpeed, hud.animSkipButton.Owner);
        var before = (speed.Parent, speed.SiblingIndex, skip.Parent, skip.SiblingIndex);
        var ended = false;
        var dialogue = game.OpenDialogue($"{Pair} count=1 name0=Dize comment0=scene_0001_a.1", () => ended = true);
        Assert.Equal(dialogue.blackLine.Parent, speed.Parent);
        Assert.Equal(
            (dialogue.blackLine.SiblingIndex + 1, dialogue.blackLine.SiblingIndex + 2),
            (speed.SiblingIndex, skip.SiblingIndex)
        );

        // Skipping the scene closes the window at once, and the scene goes on.
        game.Street.animPlayer!.SkipAnim();
        game.Run(0.3f);
        Assert.False(dialogue.Owner.IsAlive());
        Assert.True(ended);
        Assert.True(speed.IsAlive() && skip.IsAlive());
        Assert.Equal(before, (speed.Parent, speed.SiblingIndex, skip.Parent, skip.SiblingIndex));
    }

    [Fact]
    public void The_short_init_plays_both_speakers_at_their_own_pace_with_nobody_mirroring_them()
    {
        using var game = TestGame.InStreet();
        var dialogue = Window(game);
        var street = CharacterService.Instance.GetCharacterGO("Abigale", true)!.GetInChildren<Skeleton>()!;
        (dialogue.leftOwner, dialogue.rightOwner) = (street, street);
        Meet(dialogue, new(1.1f, 1.1f, 1f), [new("Abigale", "scene_0001_a.1", "", 1f, 0f, true)]);
        game.Run(0.6f);
        var (left, right) = (dialogue.leftSpine!, dialogue.rightSpine!);
        Assert.Equal((null, null), (dialogue.leftOwner, dialogue.rightOwner));
        Assert.Equal((1f, 1f), (left.Speed, right.Speed));
        Assert.Equal(("stand1", "act000_stand"), (left.AnimationName, right.AnimationName));
        Assert.Equal((0.2f, -0.1f), (left.Owner.LocalPosition.X, right.Owner.LocalPosition.X));
        Assert.Equal(new(1.1f, 1.1f, 1f), left.Owner.LocalScale);
    }

    [Fact]
    public void Playing_a_side_at_once_sets_colours_sizes_and_the_talker_s_animation_without_waiting()
    {
        using var game = TestGame.InStreet();
        var dialogue = Window(game);
        Meet(
            dialogue,
            new(1.2f, 1.1f, 1f),
            [new("Abigale", "", "ig_smile2", 2f, 0f, false), new("Dize", "", "act000_stand", 0.5f, 0f, true)]
        );
        var street = CharacterService.Instance.GetCharacterGO("Abigale", true)!.GetInChildren<Skeleton>()!;
        dialogue.leftOwner = street;
        var (left, right) = (dialogue.leftSpine!, dialogue.rightSpine!);

        dialogue.PlaySequence(true);
        Assert.Equal((Rgba.White, new Rgba(0.85f, 0.85f, 0.85f)), (left.Color, right.Color));
        Assert.Equal(
            (new Vector3(1.2f, 1.1f, 1f), new Vector3(0.95f, 0.95f, 1f)),
            (left.Owner.LocalScale, right.Owner.LocalScale)
        );
        Assert.Equal(("ig_smile2", 2f, false), (left.AnimationName, left.Speed, left.Loop));
        Assert.Equal(("ig_smile2", 2f, false), (street.AnimationName, street.Speed, street.Loop));

        dialogue.flag = 1;
        dialogue.PlaySequence(false);
        Assert.Equal(("act000_stand", 0.5f, true), (right.AnimationName, right.Speed, right.Loop));
        Assert.Equal((new Rgba(0.85f, 0.85f, 0.85f), Rgba.White), (left.Color, right.Color));
        Assert.Equal(new Vector3(1.2f * 0.95f, 1.1f * 0.95f, 1f), left.Owner.LocalScale);
        Assert.Equal(Vector3.One, right.Owner.LocalScale);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(2160)]
    public void The_window_s_size_follows_the_screen_s_width(int width)
    {
        using var game = TestGame.InStreet(new() { Width = width, Height = 720 });
        Assert.Equal(new Vector3(width / 1920f, width / 1920f, 1f), Window(game).GetSize());
    }

    [Fact]
    public void The_window_puts_an_entry_s_key_in_the_player_s_language_whoever_built_the_entry()
    {
        using var game = TestGame.InStreet();
        var dialogue = Window(game);
        Meet(dialogue, Vector3.One, [new("Abigale", "scene_0002_a.ben.0", "", 1f, 0f, true)]);
        dialogue.Show();
        dialogue.Refresh();
        game.RunUntil("the line shows", () => dialogue.Shown.Length > 0 && !dialogue.isSeq, 1f);
        Assert.Equal(Line("scene_0002_a.ben.0"), dialogue.Shown);
    }

    [Fact]
    public void A_scene_s_line_without_a_phrase_shows_its_key_and_is_reported_once()
    {
        using var game = TestGame.InStreet();
        game.ExpectLog("Missing phrase: scene_none.0");
        var dialogue = game.OpenDialogue($"{Pair} count=1 name0=Abigale comment0=scene_none.0");
        game.RunUntil("the line shows", () => dialogue.Shown.Length > 0 && !dialogue.isSeq, 2f);
        Assert.Equal("scene_none.0", dialogue.Shown);
        Assert.Single(game.Log, entry => entry.Message.Contains("scene_none.0"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_text_box_lies_wholly_on_screen(int width, int height)
    {
        using var game = TestGame.InStreet(new() { Width = width, Height = height });
        var dialogue = game.OpenDialogue($"{Pair} count=1 name0=Abigale comment0=scene_0001_a.0");
        game.Run(0.8f);

        var card = dialogue.textBoxRect.ScreenBounds;
        Assert.True(card.Min.X >= -0.5f && card.Min.Y >= -0.5f, $"{card} starts on screen");
        Assert.True(card.Max.X <= width + 0.5f && card.Max.Y <= height + 0.5f, $"{card} ends on screen");
        Assert.True(card.Min.Y > 1f || card.Max.Y < height - 1f, $"{card} keeps a margin from the edge");
    }

    /// <summary>A dialogue window opened by hand, as another builder of entries than the scene would open it.</summary>
    private static UIDialogue Window(TestGame game)
    {
        game.World.MakeCurrent();
        return UIService.Create<UIDialogue>()!;
    }

    /// <summary>Abigale on the left and Dize on the right, by the short init: each at their own pace, nobody mirroring.</summary>
    private static void Meet(UIDialogue dialogue, Vector3 leftSize, List<UIDialogue.DialogueData> entries) =>
        dialogue.Init(
            "Abigale",
            "Dize",
            "stand1",
            "act000_stand",
            new(0.2f, 0f, 0f),
            new(-0.1f, 0f, 0f),
            leftSize,
            Vector3.One,
            entries
        );

    private static string Line(string key) => LanguageService.Instance.Get(key)!;

    [Fact]
    public void A_character_forgotten_by_the_street_is_destroyed_and_made_anew_when_next_asked_for()
    {
        using var game = TestGame.InStreet();
        var characters = CharacterService.Instance;
        var first = characters.GetCharacterGO("Abigale", true)!;
        characters.RemoveCharacterGOFromMemory("Abigale");
        characters.RemoveCharacterGOFromMemory("Nobody");
        game.Step(1);
        Assert.False(first.IsAlive());
        var second = characters.GetCharacterGO("Abigale", true)!;
        Assert.NotSame(first, second);
        Assert.Same(second, characters.GetCharacterGO("Abigale", true));
    }

    [Fact]
    public void The_conversation_panels_skip_button_lets_the_waiting_scene_go_on()
    {
        using var game = TestGame.InStreet();
        var panel = Assets
            .Load<Template>(Constants.STREETSCENE_UI_PREFAB_PATH + nameof(ConversationPopupScript))!
            .Instantiate(PopupService.Instance.UILayer2)
            .Require<ConversationPopupScript>();
        Assert.All(
            (object?[])[panel.leftNameText, panel.rightNameText, panel.lineBoxText, panel.leftImage, panel.rightImage],
            Assert.NotNull
        );
        var quests = game.Quests;
        var wait = quests.StartRoutine(quests.WaitForSkip(0f));
        quests.btnSkipQuest!.Owner.SetActive(false);
        game.Click(panel.skipButton!.Owner);
        game.Step(2);
        Assert.True(wait.IsDone);
    }
}

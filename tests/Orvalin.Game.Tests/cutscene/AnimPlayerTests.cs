using System.Globalization;
using System.Text.RegularExpressions;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Tests;

public sealed class AnimPlayerTests
{
    /// <summary>
    /// Plays the whole story in quest order, each quest's scene then its standby, once watched and once skipped at a
    /// step drawn at random, so that every scene finds the house the earlier ones left.
    /// </summary>
    [Fact]
    public void Every_story_scene_ends_the_same_whether_watched_or_skipped_at_a_random_step()
    {
        var watched = PlayStory(skips: null);
        var skipped = PlayStory(skips: new Random(20261229));
        Assert.Equal(Scenes.Count * 2, watched.Count);
        foreach (var (name, state) in watched)
            Assert.True(state == skipped[name], $"{name} ends otherwise when skipped:\n{state}\n{skipped[name]}");

        var house = watched[Scenes[^1].Standby];
        Assert.DoesNotContain("dirty", house, StringComparison.Ordinal);
        Assert.Equal(60, Regex.Matches(house, @"\b1[1-3]\d{3}\b").Count);
        Assert.Contains("10111,10121,10131,10141", house, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_scene_is_a_quest_s_scene_or_a_template_that_one_of_them_plays()
    {
        var folder = Path.Combine(SourceTree.Root, "content", "scenes");
        var used = Scenes.SelectMany(scene => new[] { scene.Assign, scene.Standby }).ToHashSet();
        foreach (var file in Directory.GetFiles(folder, "*.txt"))
            Assert.Contains(Path.GetFileNameWithoutExtension(file), used);
        var sources = string.Join('\n', used.Select(name => File.ReadAllText(Path.Combine(folder, name + ".txt"))));
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "template"), "*.txt"))
            Assert.Contains("=" + Path.GetFileNameWithoutExtension(file), sources);
        foreach (var (assign, standby) in Scenes)
        {
            // A standby runs beside the street and must never hold it, and only a standby may hand out idling.
            var waits = Regex.Matches(
                File.ReadAllText(Path.Combine(folder, standby + ".txt")),
                @"^(DELAY|WAIT_FOR_SKIP|OPEN_DIALOGUE|SELECT_UI|CLICK)\b",
                RegexOptions.Multiline
            );
            Assert.Empty(waits);
            Assert.DoesNotContain(
                "IDLE_SEQUENCE",
                File.ReadAllText(Path.Combine(folder, assign + ".txt")),
                StringComparison.Ordinal
            );
        }
    }

    /// <summary>The quests' scenes in quest order, from the quest table.</summary>
    private static readonly List<(string Assign, string Standby)> Scenes =
    [
        .. File.ReadLines(Path.Combine(SourceTree.Root, "content", "tables", "QuestData.csv"))
            .Skip(1)
            .Select(line => line.Split(','))
            .Select(cells => (cells[^2], cells[^1])),
    ];

    private static Dictionary<string, string> PlayStory(Random? skips)
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        Dictionary<string, string> ends = [];
        foreach (var (assign, standby) in Scenes)
        {
            ends[assign] = PlayScene(game, player, assign, skips);
            var name = standby;
            var scene = Load(name);
            var finished = false;
            player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
            game.RunUntil($"{name} hands the street back at once", () => finished, 0.5f);
            game.Run(1f);
            Assert.False(player.mainCorExecuting);
            ends[name] = Rooms(game);
        }
        return ends;
    }

    private static string PlayScene(TestGame game, AnimPlayer player, string name, Random? skips)
    {
        var scene = Load(name);
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        if (skips?.Next(1, scene.Count) is { } step)
        {
            game.RunUntil(
                $"{name} reaches step {step}",
                () => Answer(player) || finished || scene.Sequence >= step,
                120f
            );
            player.SkipAnim();
        }
        game.RunUntil($"{name} ends", () => Answer(player) || finished, 120f);
        game.Run(2.5f);
        Assert.Null(player._uiDialogue);
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
        return Rooms(game) + Cast(game) + Camera(game);
    }

    /// <summary>Taps through a dialogue and takes the piece a picker offers first. Never the end of a wait.</summary>
    private static bool Answer(AnimPlayer player)
    {
        player._uiDialogue?.Tap();
        if (PopupService.Instance.UISelectObject is { IsOpened: true } picker)
            picker.OkButtonClick();
        if (QuestService.Instance.specificScene is { Owner.IsShown: true, Color.A: >= 1f })
            QuestService.Instance.SkipConversation();
        return false;
    }

    private static AnimData Load(string name)
    {
        var scene = AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name));
        Assert.True(scene.Count > 0, $"{name} is not in the content");
        return scene;
    }

    private static string Rooms(TestGame game) =>
        string.Join(
            ' ',
            game.Me.LocalHomeLayoutData.buildingList.SelectMany(building => building.placeList)
                .SelectMany(place => place.floorList)
                .Select(room => $"[{(room.dirty ? "dirty" : "clean")} {string.Join(',', room.furnitureList)}]")
        ) + $"\noutside {string.Join(',', game.Me.LocalSideLayoutData.sideObjList)}";

    private static string Cast(TestGame game) =>
        string.Concat(
            CharacterService
                .Instance.characterGODic.OrderBy(pair => pair.Key, StringComparer.Ordinal)
                .Where(pair => pair.Value.IsAlive())
                .Select(pair =>
                    $"\n{pair.Key} {pair.Value.IsActive} {Round(pair.Value.Position)} {Math.Sign(pair.Value.LocalScale.X)} {pair.Value.GetInChildren<Skeleton>()?.AnimationName}"
                )
        );

    private static string Camera(TestGame game) =>
        $"\ncamera {Round(game.StreetCamera.Position)} {Round(game.StreetCamera.LocalAngles)}";

    private static string Round(Vector3 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{at.X:0.0}_{at.Y:0.0}_{at.Z:0.0}");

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
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_dialogue_card_lies_wholly_on_screen(int width, int height)
    {
        using var game = TestGame.InStreet(new() { Width = width, Height = height });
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
                "1",
                "name0",
                "Abigale",
                "comment0",
                "scene_0001_a.0"
            )
        );
        player.PlayAnim(scene, () => { }, false, true, false, false, 1, 1);
        game.Run(0.5f);

        var card = player._uiDialogue!.Owner.Child(UIDialogue.PANEL_KEY).Rect.ScreenBounds;
        Assert.True(card.Min.X >= -0.5f && card.Min.Y >= -0.5f, $"{card} starts on screen");
        Assert.True(card.Max.X <= width + 0.5f && card.Max.Y <= height + 0.5f, $"{card} ends on screen");
        Assert.True(card.Min.Y > 1f || card.Max.Y < height - 1f, $"{card} keeps a margin from the edge");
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
    public void The_pictures_of_a_room_that_a_scene_cleans_and_furnishes_are_asked_for_before_its_first_frame()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        HashSet<Texture> Asked()
        {
            HashSet<Texture> asked = [];
            while (game.World.TakePictureToLoad(out var picture))
                asked.Add(picture);
            return asked;
        }
        Asked();
        var scene = new AnimData();
        scene.AddNode(new(Kind.DELAY, "interval", "1"));
        scene.AddNode(new(Kind.CHANGE_BG, "batiment=1 place=0 floor=0".Split(' ', '=')));
        scene.AddNode(new(Kind.DATA, "objectType=0 batiment=1 place=1 floor=1 slot=1 count=11111".Split(' ', '=')));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        var asked = Asked();

        game.RunUntil("the room is clean and furnished", () => finished);
        var room = game.Street.GetFloorBg(1, 1, 1)!;
        Assert.Contains("Int_bg", room.Name, StringComparison.Ordinal);
        var shown = room.GetAllInChildren<SpriteRenderer>(includeHidden: true)
            .Select(picture => picture.Sprite?.Texture)
            .OfType<Texture>()
            .ToHashSet();
        Assert.Contains(game.Street.FurnitureObjects[1111].Owner, room.Subtree());
        Assert.NotEmpty(shown);
        Assert.Subset(asked, shown);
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
        Assert.True(bubble.IsAvailable && !bubble.Owner.IsShown);
    }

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
        characters._offsets.Clear();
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
        dize.Position = ben.Position = new(-6f, 0f, -3f);
        game.PutCamera(new(-6f, 2f, -14f));
        var bubble = characters.GetTalkBubble("Dize", "Hello", 0, 0)!;
        characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        var shape = bubble.Owner.Child(TalkBubble.BUBBLE_KEY);
        var overDize = shape.LocalPosition;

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
        dize.LocalScale = dize.LocalScale with { X = Math.Abs(dize.LocalScale.X) };
        game.PutCamera(new(-6f, 2f, -14f));
        var bubble = characters.GetTalkBubble("Dize", "Hello", 0, 0)!;
        characters.ActivateTalkBubble(bubble);
        game.Run(0.4f);
        Assert.Equal(("TailLeft", true, false), Tails(bubble));
        // The shown tail's tip is where the speaker's offset falls on the screen.
        var drawn = bubble.GetTailObject().Rect.ScreenBounds;
        var tip = drawn.Min.X + drawn.Size.X / 6f;
        var offset = characters.GetOffsetPosition("Dize", TalkBubble.BubbleDirection.Left);
        var head = game.Street.mainCamera.WorldToScreen(dize.ToWorld(offset));
        Assert.InRange(tip, head.X - 3f, head.X + 3f);

        CharacterService.FlipCharacter(dize);
        characters.InactivateTalkBuble(bubble);
        var again = characters.GetTalkBubble("Dize", "Goodbye", 0, 0)!;
        characters.ActivateTalkBubble(again);
        game.Run(1f);
        Assert.Same(bubble, again);
        Assert.True(again.Owner.IsAlive(), "the new line stops the old one shrinking away");
        Assert.Equal(("TailRight", false, true), Tails(again));
        Assert.Equal("Goodbye", again.Owner.Child(TalkBubble.TEXT_KEY).Require<Label>().Text);
    }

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
        LanguageService.Instance.SetLanguage(language);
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
        Assert.Equal(text + new Vector2(76f, 56f), frame);
        Assert.InRange(text.Y / lines, TalkBubble.DefaultFontSize, TalkBubble.DefaultFontSize * 1.5f);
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
        var centred = tail.LocalPosition.X;

        // The speaker steps to the very edge of the screen.
        game.PutCamera(new(-6f + 5.2f, 2f, -14f));
        game.Step();
        var half = bubble.rectTransform.Size.X / 2f;
        Assert.True(shape.LocalPosition.X - shape.Rect.Size.X / 2f >= -half - 0.5f, "the body is on screen");
        Assert.True(tail.LocalPosition.X < centred - 20f, "the tail leans back toward the speaker");
    }
}

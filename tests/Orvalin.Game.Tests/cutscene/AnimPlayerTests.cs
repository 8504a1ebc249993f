/*
 * Plays cutscenes in a running street and checks what they do to the rooms, the characters, the
 * camera and the popups. The story tests take their scene names from the quest table and read them
 * through Load, while the others mostly build a short AnimData step by step. Either way PlayAnim
 * gets a callback that sets a local flag, and the test advances the game until the flag is up.
 * Where a scene may stop for the player, the wait condition also calls Answer, which taps it
 * onward. A story run keeps one game for all its scenes, so each starts from what the earlier ones
 * left.
 */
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
        // Without a Random nothing is skipped. The fixed seed draws the same steps on each run
        // over the same scenes, so a failure can be repeated.
        var watched = PlayStory(skips: null);
        var skipped = PlayStory(skips: new Random(20261229));
        // Each quest adds two entries, its scene and its standby. The entries are keyed by name,
        // so a name used twice would overwrite its first state and leave the count short.
        Assert.Equal(Scenes.Count * 2, watched.Count);
        foreach (var (name, state) in watched)
            Assert.True(state == skipped[name], $"{name} ends otherwise when skipped:\n{state}\n{skipped[name]}");

        // The state after the last standby is the finished house: the rooms and the objects
        // outside, without cast or camera.
        var house = watched[Scenes[^1].Standby];
        Assert.DoesNotContain("dirty", house, StringComparison.Ordinal);
        // Counts whole numbers from 11000 to 13999. 11111 is one of them, but 10111 is not, since
        // its second digit is 0, which is why that group is looked for separately below.
        Assert.Equal(60, Regex.Matches(house, @"\b1[1-3]\d{3}\b").Count);
        Assert.Contains("10111,10121,10131,10141", house, StringComparison.Ordinal);
    }

    /// <summary>
    /// A piece that a scene brings in glows white and fades back. Hidden or taken away while it still glows, it
    /// leaves the room with a white flash instead.
    /// </summary>
    [Fact]
    public void No_story_scene_hides_what_it_brought_in_before_its_glow_has_faded()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        List<string> cut = [];
        List<Burn> glowing = [];
        // Compares the burns that glowed at the last look with those shown now. One that has gone
        // while its colour is still not black was hidden in mid-glow and is noted with its red
        // value. The answer is always false, so that the call can stand in a wait condition
        // without ending the wait.
        bool Watch(string scene)
        {
            var shown = SceneObject.FindAllShown<Burn>();
            foreach (var burn in glowing)
            {
                if (!shown.Contains(burn) && burn.Color != Rgba.Black)
                    cut.Add($"{scene}: {burn.Owner.Name} at {burn.Color.R:F2}");
            }
            glowing = shown.FindAll(burn => burn.Color != Rgba.Black);
            return false;
        }
        foreach (var name in Scenes.SelectMany(scene => new[] { scene.Assign, scene.Standby }))
        {
            var finished = false;
            player.PlayAnim(Load(name), () => finished = true, false, true, false, true, 1, 1);
            // Watch and Answer come before the flag because || stops at the first true: with the
            // flag in front, the frame in which the scene ends would go unwatched.
            game.RunUntil($"{name} ends", () => Watch(name) || Answer(game, player) || finished, 120f);
            // The look-out goes on for 150 frames after the end, so a glow that outlasts its scene
            // is still followed before the next scene starts.
            for (var frame = 0; frame < 150; frame++)
            {
                Watch(name);
                game.Step();
            }
        }
        Assert.Empty(cut);
    }

    [Fact]
    public void A_shop_front_that_a_room_s_opening_hides_while_it_glows_shows_its_own_colours_when_it_closes_again()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        // Splitting at blanks and equals signs gives the alternating keys and values that a node
        // takes: batiment, 1, place, 0, floor, 0. A value written this way can therefore hold
        // neither character.
        scene.AddNode(new(Kind.CLOSE_FLOOR, "batiment=1 place=0 floor=0".Split(' ', '=')));
        scene.AddNode(new(Kind.DATA, "objectType=1 slot=1 count=10111 boolSub=True".Split(' ', '=')));
        // The room must open while the front still glows, or the case is not met, so this wait has
        // to stay shorter than the glow.
        scene.AddNode(new(Kind.DELAY, "interval", "1"));
        scene.AddNode(new(Kind.OPEN_FLOOR, "batiment=1 place=0 floor=0".Split(' ', '=')));
        scene.AddNode(new(Kind.DELAY, "interval", "2"));
        scene.AddNode(new(Kind.CLOSE_FLOOR, "batiment=1 place=0 floor=0".Split(' ', '=')));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        game.RunUntil("the front is closed again", () => finished, 10f);
        game.Step();

        var front = SceneObject.FindShown("BatA_right_1door");
        Assert.NotNull(front);
        // A front without a Burn counts as unlit, just like one whose Burn has gone back to black.
        Assert.Equal(Rgba.Black, front.Get<Burn>()?.Color ?? Rgba.Black);
    }

    [Fact]
    public void Every_shipped_scene_is_a_quest_s_scene_the_intro_or_a_template_that_one_of_them_plays()
    {
        var folder = Path.Combine(SourceTree.Root, "content", "scenes");
        // A set, since only membership matters. The intro is added by hand because no quest in the
        // table names it.
        var used = Scenes.SelectMany(scene => new[] { scene.Assign, scene.Standby }).ToHashSet();
        used.Add(StreetScene.IntroSceneName);
        // This lists the top folder only. The templates lie in a folder below and are held to a
        // different rule, as scenes name them in a setting and the quest table does not.
        foreach (var file in Directory.GetFiles(folder, "*.txt"))
            Assert.Contains(Path.GetFileNameWithoutExtension(file), used);
        // Only the scenes in use are joined, not the templates, so a template that nothing but
        // another template plays fails the check.
        var sources = string.Join('\n', used.Select(name => File.ReadAllText(Path.Combine(folder, name + ".txt"))));
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "template"), "*.txt"))
            Assert.Contains("=" + Path.GetFileNameWithoutExtension(file), sources);
        // With Multiline the ^ matches at the start of each line, so a step is found by its kind,
        // and the same word further along a line does not count.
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

    /// <summary>
    /// Plays all the scenes in one game and returns the state after each, by scene name. A scene
    /// goes through PlayScene, which answers and may skip it, whereas a standby is played here
    /// without any answers, since it must not ask for them.
    /// </summary>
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
            // The limit of 0.5 is the check itself: a standby that held the street any longer
            // would fail here.
            game.RunUntil($"{name} hands the street back at once", () => finished, 0.5f);
            game.Run(1f);
            // The player must be free again before the next quest's scene is handed to it.
            Assert.False(player.mainCorExecuting);
            // Only the rooms are kept for a standby. It may leave characters idling, and where
            // they happen to be at this moment is no part of the outcome.
            ends[name] = Rooms(game);
        }
        // A step that lacks a setting its kind reads, or names a part that its character lacks, points at the scene.
        Assert.Empty(
            game.Log.Select(entry => entry.Message)
                .Where(line =>
                    line.StartsWith("seqDataDic", StringComparison.Ordinal)
                    || line.StartsWith("Can't find", StringComparison.Ordinal)
                )
                .Distinct()
        );
        return ends;
    }

    /// <summary>
    /// Plays one scene to its end, skipping from a drawn step if there is a Random, and returns
    /// rooms, cast and camera as one text, so that two runs can be compared with ==.
    /// </summary>
    private static string PlayScene(TestGame game, AnimPlayer player, string name, Random? skips)
    {
        var scene = Load(name);
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        // Without a Random the result is null and the scene is watched in full. With one, the step
        // runs from 1 to Count - 1, so a scene of 5 steps is skipped at 1 to 4; one of a single
        // step gives 1.
        if (skips?.Next(1, scene.Count) is { } step)
        {
            // The flag ends this wait too, because a scene can finish before Sequence is seen at
            // the drawn step. SkipAnim is then called all the same.
            game.RunUntil(
                $"{name} reaches step {step}",
                () => Answer(game, player) || finished || scene.Sequence >= step,
                120f
            );
            player.SkipAnim();
        }
        game.RunUntil($"{name} ends", () => Answer(game, player) || finished, 120f);
        // Leaves time for movements that outlast the callback, so that both runs are read at rest.
        game.Run(2.5f);
        // A dialogue or picker left open would stand in the way of the next scene, so the end
        // state must be free of both.
        Assert.Null(player._uiDialogue);
        Assert.False(PopupService.Instance.UISelectObject.IsOpened);
        return Rooms(game) + Cast(game) + Camera(game);
    }

    /// <summary>Taps through a dialogue and takes the piece a picker offers first. Never the end of a wait.</summary>
    private static bool Answer(TestGame game, AnimPlayer player)
    {
        // Once a name has been given, the other taps wait for the next call.
        if (game.AnswerNamePopup())
            return false;
        player._uiDialogue?.NextButtonClick();
        foreach (var area in SceneObject.FindAllShown<UIClick>())
            area.ClickAreaButton();
        if (PopupService.Instance.UISelectObject is { IsOpened: true } picker)
            picker.OkButtonClick();
        // The conversation is skipped only when it is shown and its alpha has reached 1, so not
        // while it is still fading in.
        if (QuestService.Instance.specificScene is { Owner.IsShown: true, Color.A: >= 1f })
            QuestService.Instance.SkipConversation();
        return false;
    }

    /// <summary>
    /// Reads a scene by name and insists on at least one step. An empty one would otherwise pass
    /// for a scene that was played, and PlayScene could not draw a step from it, as Next(1, 0)
    /// throws.
    /// </summary>
    private static AnimData Load(string name)
    {
        var scene = AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name));
        Assert.True(scene.Count > 0, $"{name} is not in the content");
        return scene;
    }

    /// <summary>
    /// One bracket for each room, such as [clean 11111,11121], then a line for the objects outside.
    /// The lists are not sorted, so the same furniture in another order counts as a difference.
    /// </summary>
    private static string Rooms(TestGame game) =>
        string.Join(
            ' ',
            game.Me.LocalHomeLayoutData.buildingList.SelectMany(building => building.placeList)
                .SelectMany(place => place.floorList)
                .Select(room => $"[{(room.dirty ? "dirty" : "clean")} {string.Join(',', room.furnitureList)}]")
        ) + $"\noutside {string.Join(',', game.Me.LocalSideLayoutData.sideObjList)}";

    /// <summary>
    /// One line for each living character, sorted by ordinal key so that the dictionary's own order
    /// cannot make two runs differ. The sign of the X scale tells which way a figure faces, and a
    /// figure without a skeleton leaves the animation blank.
    /// </summary>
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

    /// <summary>
    /// One decimal hides the small differences that frame timing makes: 1.21 and 1.23 both read
    /// 1.2. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Round(Vector3 at) =>
        string.Create(CultureInfo.InvariantCulture, $"{at.X:0.0}_{at.Y:0.0}_{at.Z:0.0}");

    [Fact]
    public void The_characters_of_a_scene_stand_on_the_floor_where_it_puts_them_at_the_size_of_their_popup_copies()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        player.PlayAnim(Load("scene_0004_a"), () => { }, false, true, false, true, 1, 1);
        // The figures are measured once the first dialogue is up, after the scene has had the
        // chance to place them.
        game.RunUntil("the first line", () => player._uiDialogue is not null, 60f);

        foreach (var name in new[] { "Abigale", "Dize", "Ben" })
        {
            var figure = CharacterService.Instance.characterGODic[name];
            // The height of the bone is compared with that of the object that carries it, so the
            // check holds whatever floor the figure stands on.
            var feet = figure.GetInChildren<Skeleton>()!.BonePosition("figure");
            Assert.Equal(0f, feet.Y - figure.Position.Y, 3);
        }
        // A grown-up is a little under two units tall, as in the rooms that the scenes were framed on.
        var hat = CharacterService.Instance.characterGODic["Dize"].GetInChildren<Skeleton>()!.BonePosition("hat");
        Assert.InRange(hat.Y, 1.2f, 1.6f);
    }

    /// <summary>
    /// The rates add up to 2, and taking them off one by one leaves 2, 1 and 0. The chosen entry is
    /// the first whose remainder is not above the draw: 2 picks entry 0, 1 picks entry 1 and 0
    /// picks entry 2. An entry with rate 0 is thus still picked by a draw equal to the total.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1 }, 2, 0)]
    [InlineData(new[] { 0, 1, 1 }, 1, 1)]
    [InlineData(new[] { 0, 1, 1 }, 0, 2)]
    public void Random_acting_counts_down_from_the_total(int[] rates, int draw, int chosen) =>
        Assert.Equal(chosen, AnimPlayer.DrawFromTop(rates, draw));

    [Fact]
    public void An_idling_piece_moves_the_figure_that_its_path_names_and_not_the_first_one_in_the_street()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        // Abigale comes first on purpose: a search that ignored the path and took the first figure
        // would move her, and the checks on both figures below would fail.
        scene.AddNode(new(Kind.SPINE_CREATE, "name", "Abigale", "animName", "stand1"));
        scene.AddNode(new(Kind.SPINE_CREATE, "name", "Ben", "animName", "sit2_idle"));
        scene.AddNode(new(Kind.POS_SET, "name", "Ben", "pos", "1_0_0"));
        scene.AddNode(new(Kind.PLAY_ANIM, "name", "Characters/ben", "animName", "stand2", "bool", "True"));
        scene.AddNode(new(Kind.MOVE_TO, "name", "Characters/ben", "pos", "3_0_0"));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        game.RunUntil("the piece ends", () => finished);
        game.Step(2);

        var ben = CharacterService.Instance.characterGODic["Ben"];
        var abigale = CharacterService.Instance.characterGODic["Abigale"];
        Assert.Equal("stand2", ben.GetInChildren<Skeleton>()!.AnimationName);
        Assert.Equal("stand1", abigale.GetInChildren<Skeleton>()!.AnimationName);
        Assert.Equal(3f, ben.Position.X, 3);
    }

    [Fact]
    public void A_hop_goes_over_the_middle_of_its_way_as_high_as_its_offset_and_lands_where_the_step_says()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(new(Kind.SPINE_CREATE, "name", "Ben", "animName", "sit2_idle"));
        scene.AddNode(new(Kind.POS_SET, "name", "Ben", "pos", "1_0.5_0.7"));
        // The hop starts and lands at height 0.5 and rises by 1.2, so its top is at 1.7. It takes
        // 1, and the wait of 1.2 after it keeps the scene from ending before the landing.
        scene.AddNode(new(Kind.MOVE_PARABOLA, "name", "Ben", "pos", "3_0.5_0.7", "offsetY", "1.2", "interval", "1"));
        scene.AddNode(new(Kind.DELAY, "interval", "1.2"));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        // No frame is run in between, so Ben must already be in the dictionary when PlayAnim
        // returns.
        var ben = CharacterService.Instance.characterGODic["Ben"];
        // Each extreme starts at the opposite end of the float range, so the first position seen
        // replaces it.
        var (least, most, highest) = (float.MaxValue, float.MinValue, float.MinValue);
        game.RunUntil(
            "the hop lands",
            () =>
            {
                (least, most) = (Math.Min(least, ben.Position.X), Math.Max(most, ben.Position.X));
                highest = Math.Max(highest, ben.Position.Y);
                return finished;
            }
        );

        // The way leads from X 1 to X 3, so both extremes must stay within it, give or take 0.01.
        // The height may peak as low as 1.6, because the frames need not fall exactly on the top
        // at 1.7.
        Assert.InRange(least, 0.99f, 3.01f);
        Assert.InRange(most, 0.99f, 3.01f);
        Assert.InRange(highest, 1.6f, 1.71f);
        Assert.Equal(3f, ben.Position.X, 3);
        Assert.Equal(0.5f, ben.Position.Y, 3);
    }

    [Fact]
    public void A_scene_that_asks_for_a_tap_on_the_street_waits_for_it_and_goes_on_once_the_player_taps_there()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(new(Kind.SCREEN_MODE, "bool", "True"));
        // An interval of 0 puts the camera in place at once. It shares the X of the tap, -6.4, so
        // that the spot is in view when it is clicked.
        scene.AddNode(new(Kind.ZOOM_IN, "pos", "-6.4_0.76_-12", "interval", "0"));
        scene.AddNode(new(Kind.CLICK, "pos", "-6.4_0.9_1"));
        scene.AddNode(new(Kind.SCREEN_MODE, "bool", "False"));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        game.Run(1f);
        var area = Assert.Single(SceneObject.FindAllShown<UIClick>());
        Assert.False(finished);

        // The click goes to the button's own object instead of through Answer, so the test covers
        // the way from the player's tap to the scene.
        game.Click(area.clickAreaButton.Owner);
        game.RunUntil("the scene goes on", () => finished, 5f);
        Assert.Empty(SceneObject.FindAllShown<UIClick>());
    }

    [Fact]
    public void The_mood_s_effects_leave_as_a_scene_s_camera_sets_off_for_a_room_and_return_once_it_is_back_out()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        // The waits set the clock for the checks below: the first move runs from 0 to 1, the
        // second from 1.5 to 2, the way out from 2.5 to 4.5, and the scene ends at about 5.
        scene.AddNode(new(Kind.ZOOM_IN, "pos", "0_8.16_-12", "interval", "1"));
        scene.AddNode(new(Kind.DELAY, "interval", "1.5"));
        scene.AddNode(new(Kind.ZOOM_IN, "pos", "0.8_8.46_-10", "interval", "0.5"));
        scene.AddNode(new(Kind.DELAY, "interval", "1"));
        scene.AddNode(new(Kind.ZOOM_OUT, "interval", "2"));
        scene.AddNode(new(Kind.DELAY, "interval", "2.5"));
        var finished = false;
        Assert.True(MoodService.Instance.EffectsVisible);
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);

        // Before the camera has gone far, the leaves are gone, and from one room to the next they stay away.
        game.Run(0.2f);
        Assert.False(MoodService.Instance.EffectsVisible);
        // This brings the clock to 2, just as the move to the second room ends.
        game.Run(1.8f);
        Assert.False(MoodService.Instance.EffectsVisible);

        // On the way back out the camera would still pass through them, so they wait until it is there.
        game.Run(0.8f);
        Assert.True(game.StreetCamera.Position.Z > -35f);
        Assert.False(MoodService.Instance.EffectsVisible);
        game.RunUntil("the scene is over", () => finished, 5f);
        Assert.Equal(CameraWorkService.DEFAULT_POS, game.StreetCamera.Position);
        Assert.True(MoodService.Instance.EffectsVisible);

        // A decoration's scene looks at it out on the square, short of where the rooms open, so they stay; and the road
        // after it puts the camera straight back.
        QuestService.Instance.PlayDecoAnimGet(2003);
        // Z rises towards 0 as the camera moves in. Passing -100 shows that it has left its usual
        // place, and the next line holds it short of -35, the depth that separates rooms from
        // square in this test.
        game.RunUntil("the hydrangeas' scene has come in", () => game.StreetCamera.Position.Z > -100f, 10f);
        Assert.True(game.StreetCamera.Position.Z < -35f);
        Assert.True(MoodService.Instance.EffectsVisible);
        game.RunUntil("the road is back in the street", () => !QuestService.Instance.playingDecoAnimGet, 20f);
        game.Run(0.5f);
        Assert.Equal(CameraWorkService.DEFAULT_POS, game.StreetCamera.Position);
        Assert.True(MoodService.Instance.EffectsVisible);
    }

    [Fact]
    public void What_an_idler_says_at_a_stop_keeps_the_size_of_its_letters()
    {
        // In these keys the first number is the stop and the last one the remark. Only remark 0
        // has a fontSize, so remark 1 is expected to come out with 0.
        var node = new NodeData(
            Kind.IDLE_LOOP,
            "count_pos_comment_0",
            "2",
            "pos_comment_0_comment_0",
            "idle.hello",
            "pos_comment_0_fontSize_0",
            "40",
            "pos_comment_0_comment_1",
            "idle.bye"
        );

        var stop = new IdleLoopPosInfo(node, 0);

        Assert.Equal(
            [("idle.hello", 40), ("idle.bye", 0)],
            stop.commentList.Select(said => (said.comment, said.fontSize))
        );
    }

    [Fact]
    public void An_idler_at_a_stop_says_its_remark_in_letters_of_the_size_that_the_stop_gives()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        scene.AddNode(new(Kind.SPINE_CREATE, "name", "Ben", "animName", "sit2_idle"));
        scene.AddNode(new(Kind.POS_SET, "name", "Ben", "pos", "-6_0_-3"));
        // These settings leave nothing to chance: moving has rate 1 and remarking on the spot rate
        // 0, there is a single stop with a single remark, and the shortest and longest comment
        // times are both 3.
        scene.AddNode(
            new(
                Kind.IDLE_LOOP,
                "name",
                "Ben",
                "interval",
                "0",
                "rate_move",
                "1",
                "rate_comment",
                "0",
                "count",
                "1",
                "pos_pos_0",
                "-5_0_-3",
                "rate_pos_0",
                "1",
                "animSubName_pos_0",
                "walk",
                "comment_pos_min_0",
                "3",
                "comment_pos_max_0",
                "3",
                "count_pos_comment_0",
                "1",
                "pos_comment_0_comment_0",
                "scene_0121_idle.ben.0",
                "comment_0_pos_comment_rate_0",
                "1",
                "pos_comment_0_fontSize_0",
                "40"
            )
        );
        game.PutCamera(new(-6f, 2f, -14f));
        player.PlayAnim(scene, () => { }, false, true, false, false, 1, 1);
        TalkBubble? said = null;
        // The condition stores the bubble as it finds it, so that it can be examined after the
        // wait. Bubbles that are available are passed over, since they are not speaking for
        // anyone.
        game.RunUntil(
            "Ben says his remark",
            () => (said = SceneObject.FindAllShown<TalkBubble>().Find(bubble => !bubble.IsAvailable)) is not null,
            5f
        );

        Assert.Equal(40, said!.Owner.Child(TalkBubble.TEXT_KEY).Require<Label>().FontSize);
    }

    [Fact]
    public void Waits_of_nothing_and_idlers_with_nothing_to_do_still_give_the_frame_back()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        var scene = new AnimData();
        // No figure has this name and both rates are 0, so the loop has nothing to move or say. If
        // it did not give the frame back, it would spin without end and the test would hang.
        scene.AddNode(new(Kind.IDLE_LOOP, "name", "Nobody", "interval", "0", "rate_move", "0", "rate_comment", "0"));
        scene.AddNode(new(Kind.DELAY, "interval", "0"));
        scene.AddNode(new(Kind.DELAY, "interval", "0"));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, false, 1, 1);
        // The flag must still be down when PlayAnim returns, which shows that waits of 0 do give
        // up the frame, and three steps must then be enough to get through them.
        Assert.False(finished);
        game.Step(3);
        Assert.True(finished);
    }

    [Fact]
    public void The_pictures_of_a_room_that_a_scene_cleans_and_furnishes_are_asked_for_before_its_first_frame()
    {
        using var game = TestGame.InStreet();
        var player = game.Street.animPlayer!;
        // Empties the queue of pictures to load and returns what was in it. Taking is final, so a
        // second call would not give the same pictures again.
        HashSet<Texture> Asked()
        {
            HashSet<Texture> asked = [];
            while (game.World.TakePictureToLoad(out var picture))
                asked.Add(picture);
            return asked;
        }
        // The street asked for its reached rooms' pictures as it came up, and the scene asks for the rest: between
        // them, every picture of the clean, furnished room.
        var scene = new AnimData();
        // The wait keeps the cleaning and furnishing from happening at once, so pictures found in
        // the queue now were asked for ahead of need.
        scene.AddNode(new(Kind.DELAY, "interval", "1"));
        scene.AddNode(new(Kind.CHANGE_BG, "batiment=1 place=0 floor=0".Split(' ', '=')));
        scene.AddNode(new(Kind.DATA, "objectType=0 batiment=1 place=1 floor=1 slot=1 count=11111".Split(' ', '=')));
        var finished = false;
        player.PlayAnim(scene, () => finished = true, false, true, false, true, 1, 1);
        // This has to come before the first frame is run, or pictures asked for only as they
        // appear would be counted as well.
        var asked = Asked();

        game.RunUntil("the room is clean and furnished", () => finished);
        var room = game.Street.GetFloorBg(1, 1, 1)!;
        Assert.Contains("Int_bg", room.Name, StringComparison.Ordinal);
        // Hidden parts are included, as they may be shown later and need their pictures too.
        var shown = room.GetAllInChildren<SpriteRenderer>(includeHidden: true)
            .Select(picture => picture.Sprite?.Texture)
            .OfType<Texture>()
            .ToHashSet();
        Assert.Contains(game.Street.FurnitureObjects[1111].Owner, room.Subtree());
        // An empty set is a subset of anything, so without this line the next check could pass on
        // a room with no pictures. Subset takes the larger set first.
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

        // Closing the popup is not an answer: the scene must still be waiting after another run.
        // Only the confirmation below, with a name filled in, lets it go on.
        popup.Close();
        game.Run(1f);
        Assert.False(finished);

        popup.NameInput.Text = "Mina";
        popup.OnClickConfirm();
        game.Run(1f);
        Assert.True(finished);
    }
}

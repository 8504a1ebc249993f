/*
 * Checks what a change of mood does to the street's light, sky, clouds, rain and night glows, and
 * how the player's mood states and the mood's numbers behave. Most tests build a TestGame, change
 * the mood through MoodService, step some frames so the scene can catch up, and then read the
 * state that CloudMgr and LightmapSwitch share with the running scene. Some tests rearrange that
 * shared state by hand first, so their order of steps matters. The tests of NewClouds and
 * PickWeighted build no game: the roll is passed in, which makes the result exact.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>Each mood lights the street, its sky and its clouds in its own way, and the mood's numbers are kept.</summary>
public sealed class MoodTests
{
    /// <summary>
    /// Looked up at each use instead of being stored, so this class never holds on to a service
    /// from an earlier test's game.
    /// </summary>
    private static MoodService Moods => MoodService.Instance;

    /// <summary>
    /// Its length is the expected count of fogs, light maps, light data entries and player states
    /// below, so a mood added here needs all of them. NightDark must stay last, because one test
    /// inspects the scene its loop ends in.
    /// </summary>
    private static readonly Mood[] StreetMoods =
    [
        Mood.SunnyMorning,
        Mood.SunnyNoon,
        Mood.CloudyDark,
        Mood.SunsetDark,
        Mood.NightBright,
        Mood.NightDark,
    ];

    [Fact]
    public void The_rain_keeps_falling_across_the_far_street_long_after_it_began()
    {
        using var game = TestGame.InStreet();
        var camera = game.SceneService.streetScene.mainCamera;
        Moods.SetMood(Mood.CloudyDark, forceChange: true);
        // Near, the rooms open and the weather is put away; it belongs to the street seen from afar.
        camera.Owner.Position = camera.Owner.Position with
        {
            Z = -50f,
        };
        game.SceneService.streetScene.UpdateFloorOpen(camera.Owner.Position, true);
        game.Run(40f);

        // Single also fails when a second rain hangs on the camera.
        var rain = camera.Owner.Children.Single(child => child.Name.StartsWith("Rain"));
        Assert.True(rain.IsActive, "the rain shows at the far camera");
        var drops = rain.Children.Select(drop => camera.WorldToScreen(drop.Position)).ToList();
        // Drops are projected to screen points and counted within 1920 by 1080. With no drops the
        // check below is 0 > 0 and fails, so an empty rain cannot pass.
        var seen = drops.Count(at => at.X is >= 0f and <= 1920f && at.Y is >= 0f and <= 1080f);
        Assert.True(seen > drops.Count / 2, $"{seen} of {drops.Count} drops are on screen");
    }

    [Fact]
    public void Every_mood_gives_the_street_its_own_light_map_fog_sky_clouds_and_music()
    {
        using var game = TestGame.InStreet();
        var camera = game.SceneService.streetScene.mainCamera;
        // Sets drop duplicates, so two moods sharing a fog colour or a light map would leave fewer
        // than six entries and fail the counts after the loop.
        HashSet<Rgba> fogs = [];
        HashSet<Sprite> maps = [];
        foreach (var mood in StreetMoods)
        {
            Moods.SetMood(mood, forceChange: true);
            game.Step(2);
            Assert.Equal(mood, Moods.currentMood);
            var light = Assert.IsType<SceneLight>(camera.Light);
            Assert.True(light.FogOn);
            fogs.Add(light.FogColor);
            maps.Add(Assert.IsType<Sprite>(light.Map));
            Assert.Equal($"{mood}_Sky", CloudMgr.Instance.skyObj?.Name);
            Assert.InRange(CloudMgr.Instance.cloudList.Count, 1, CloudMgr.FirstClouds);
            Assert.Equal(mood.ToString(), LightmapSwitch.MoodScene?.Name);
            Assert.NotEmpty(Moods._moodEffList);
        }
        Assert.Equal(StreetMoods.Length, fogs.Count);
        Assert.Equal(StreetMoods.Length, maps.Count);

        // The town is lit and fogged, and the hills take the dark night's own tint.
        var list = new DrawList();
        // The loop has left the street in NightDark, the last of StreetMoods, so this drawing and
        // the hills' tint below belong to that mood.
        game.World.Draw(list);
        Assert.Contains(list.Passes.ToArray(), pass => pass.Light?.Map is not null);
        Assert.Contains(list.Vertices.ToArray(), vertex => vertex.Burn >> 24 == 255);
        var hills = SceneObject.FindShown("hills")!.Get<MoodColorObject>()!;
        Assert.True(hills.Tint.R < 0.3f);
    }

    [Fact]
    public void A_cloud_that_leaves_rests_until_its_drawing_comes_again_so_that_the_sky_builds_nothing_more()
    {
        using var game = TestGame.InStreet();
        Moods.SetMood(Mood.SunnyMorning, forceChange: true);
        game.Step();
        var clouds = CloudMgr.Instance;
        // Clouds in the sky and at rest together make one per drawing; this set is the reference
        // that the end of the test compares against.
        HashSet<CloudControl> made = [.. clouds.cloudList, .. clouds.restingClouds];
        Assert.Equal(clouds.cloudResourceList.Count, made.Count);

        // Three departures per cloud make the drawings come round again. The index wraps by the
        // current count, and the check that closes each turn keeps that count from being zero in
        // the next.
        for (var departure = 0; departure < 3 * made.Count; departure++)
        {
            var leaving = clouds.cloudList[departure % clouds.cloudList.Count];
            // One unit past the right edge, so the next step takes the cloud out of the sky
            // without waiting for it to drift there.
            leaving.Owner.LocalPosition = leaving.Owner.LocalPosition with { X = CloudControl.RightEdge + 1f };
            game.Step();
            Assert.False(leaving.Owner.IsShown);
            Assert.Contains(leaving, clouds.restingClouds);
            Assert.NotEmpty(clouds.cloudList);
        }

        // SetEquals ignores repeats, so a cloud listed twice in the sky would slip through here;
        // the count of distinct names below catches it.
        Assert.True(made.SetEquals(clouds.cloudList.Concat(clouds.restingClouds)), "no cloud was built or lost");
        Assert.All(clouds.cloudList, cloud => Assert.True(cloud.Owner.IsShown));
        Assert.Equal(clouds.cloudList.Count, clouds.cloudList.Select(cloud => cloud.Owner.Name).Distinct().Count());
    }

    // Noon and morning are switched off, so that a draw among the switched-on moods never gives noon.
    [Theory]
    [InlineData(1, new[] { false, false, true })]
    [InlineData(2, new[] { false, false, false })]
    [InlineData(3, new[] { true, true, true })]
    public void A_decoration_lesson_due_fixes_the_mood_of_the_visit_and_the_switches_it_talks_about(
        int lesson,
        bool[] morningNoonCloudyOn
    )
    {
        using var game = TestGame.InStreet(
            new TestOptions
            {
                Player = me => (me.Level, me.CoinCount, me.GemCount) = (40, 50000, 5000),
                StreetTutorials = true,
                SeenTutorials = [.. Enum.GetValues<Config.UITutorial>().Except(TestGame.DecorationLessons)],
            }
        );
        // The first lesson is due while noon has no decoration; the second, once noon has one; the third, once both
        // of them have been seen.
        if (lesson >= 2)
            game.SetPlayer(me =>
                me.LocalExternalDecoList.Find(state => state.MoodType == Mood.SunnyNoon)!.Inventory = [1102]
            );
        // The preparations add up: lesson 3 also gets noon's decoration from the step above, and
        // only then has the first two lessons marked as seen.
        if (lesson == 3)
            game.SeeAllStreetTutorials(Config.UITutorial.Deco_1, Config.UITutorial.Deco_2);
        // Starting from a mood other than noon means the noon found at the end must come from the
        // draw.
        Moods.SetMood(Mood.NightDark, forceChange: true);
        game.Step();
        // The panel is asked while it opens, before its own lesson can start and count as seen.
        PopupService.Instance.PopupStreetMoodDeco.Activate();
        Assert.IsType<MoodDecoPopupScript>(PopupService.Instance.currentPopupInfo?.popupScript);
        var states = game.Me.LocalExternalDecoList;
        // With morning and noon off and the rest on, the expected rows show what each lesson
        // changes: lesson 1 leaves the three switches alone, lesson 2 turns cloudy off, and lesson
        // 3 turns morning and noon on.
        states.ForEach(state => state.IsOn = state.MoodType is not (Mood.SunnyMorning or Mood.SunnyNoon));

        Moods.SetRandomMood();
        game.Step();

        Assert.Equal(Mood.SunnyNoon, Moods.currentMood);
        Assert.Equal(
            morningNoonCloudyOn,
            new[] { Mood.SunnyMorning, Mood.SunnyNoon, Mood.CloudyDark }.Select(mood =>
                states.Find(state => state.MoodType == mood)!.IsOn
            )
        );
    }

    [Fact]
    public void A_new_cloud_comes_from_the_resting_drawings_in_the_moods_order_whenever_each_left_the_sky()
    {
        using var game = TestGame.InStreet();
        Moods.SetMood(Mood.SunnyMorning, forceChange: true);
        game.Step();
        var clouds = CloudMgr.Instance;
        // Sorted by the place of each cloud's drawing in the mood's list, matched by name, so the
        // first two are the earliest drawings whichever clouds are in the sky now.
        var byDrawing = clouds
            .cloudList.Concat(clouds.restingClouds)
            .OrderBy(cloud => clouds.cloudResourceList.FindIndex(drawing => drawing.Name == cloud.Owner.Name))
            .ToList();
        var (earlier, later) = (byDrawing[0], byDrawing[1]);
        // The later drawing left the sky first; of two resting, the draw may only take the first in the mood's order.
        clouds.cloudList.Clear();
        clouds.cloudList.AddRange(byDrawing.Skip(2));
        clouds.restingClouds.Clear();
        // Put in against the mood's order on purpose: a draw that simply took the first resting
        // cloud would bring back the later one and fail.
        clouds.restingClouds.AddRange([later, earlier]);
        // The lists were edited directly, so the two clouds are hidden by hand; otherwise the
        // earlier one could count as shown without MakeCloud having shown it.
        later.Owner.SetActive(false);
        earlier.Owner.SetActive(false);

        clouds.MakeCloud(Mood.SunnyMorning, isLeft: true);

        Assert.Contains(earlier, clouds.cloudList);
        Assert.True(earlier.Owner.IsShown);
        Assert.Equal([later], clouds.restingClouds);
    }

    [Fact]
    public void Night_lights_windows_and_lamps_and_takes_them_away_with_the_night()
    {
        using var game = TestGame.InStreet();
        // Searches the scene anew at each call, so the second count sees what the change to noon
        // removed.
        int Glows() => SceneObject.FindAllShown<SpriteRenderer>().Count(glow => glow.Owner.Name == "night_glow");
        Moods.SetMood(Mood.NightBright, forceChange: true);
        game.Step(2);
        Assert.True(Glows() > 20);
        Moods.SetMood(Mood.SunnyNoon, forceChange: true);
        game.Step(2);
        Assert.Equal(0, Glows());
    }

    [Fact]
    public void The_first_change_loads_even_the_mood_the_light_starts_with_and_later_same_ones_load_nothing()
    {
        using var game = TestGame.AtIntro();
        Assert.Equal(Mood.SunnyMorning, LightmapSwitch.curMood);
        Assert.False(LightmapSwitch.isLoad);
        // The mood asked for equals curMood and is not forced, yet it must load because isLoad is
        // still false. Comparing moods alone would skip this first load.
        LightmapSwitch.SetLightmap(Mood.SunnyMorning, forceChange: false);
        Assert.True(LightmapSwitch.isLoad);

        game.ToStreet();
        Moods.SetMood(Mood.SunnyNoon, forceChange: true);
        // The scene object serves as the mark of a load: the same instance afterwards means
        // nothing was loaded, a different one means it was.
        var loaded = LightmapSwitch.MoodScene;
        LightmapSwitch.SetLightmap(Mood.SunnyNoon, forceChange: false);
        Assert.Same(loaded, LightmapSwitch.MoodScene);
        LightmapSwitch.SetLightmap(Mood.SunnyNoon, forceChange: true);
        Assert.NotSame(loaded, LightmapSwitch.MoodScene);
    }

    [Fact]
    public void The_light_data_holds_one_entry_a_mood_and_a_mood_beyond_it_changes_nothing()
    {
        using var game = TestGame.InStreet();
        var entries = LightMapSupportData.LoadLightMapList();
        Assert.Equal(StreetMoods.Length, entries.Count);
        var bytes = Assets.Load<TextAsset>(LightMapSupportData.Path)!.Bytes;
        // The file must be exactly four bytes plus, per entry, the fixed part and its colours; an
        // entry with two colours takes FixedBytes + 2 * MoodColorData.Bytes. Stray or missing
        // bytes break the equality.
        Assert.Equal(
            4 + entries.Sum(e => LightMapSupportData.FixedBytes + MoodColorData.Bytes * e.moodColorDatas!.Count),
            bytes.Length
        );

        LightmapSwitch.SetFog(Mood.CloudyDark);
        var light = LightmapSwitch.Light;
        // Video has no entry in the data, so both the light and the index stay those of
        // CloudyDark, which is 2 counting from zero.
        LightmapSwitch.SetFog(Mood.Video);
        Assert.Same(light, LightmapSwitch.Light);
        Assert.Equal(2, LightmapSwitch.supportData!.index);
    }

    /// <summary>
    /// In each row left plus expected stays within 4 to 6: two left must bring two in whatever the
    /// low roll, six left admit none, and four left take 0, 1 or 2 as the roll grows.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(4, 2, 1)]
    [InlineData(4, 7, 1)]
    [InlineData(4, 8, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(6, 5, 0)]
    public void Clouds_that_enter_keep_between_the_least_and_the_most(int left, int roll, int expected) =>
        Assert.Equal(expected, CloudMgr.NewClouds(left, (4, 6), roll, many: 3));

    /// <summary>
    /// Rates 1 and 3 split the draws: 0 falls to the first effect, 1 to 3 to the second. A draw of
    /// 4 equals the sum of the rates and picks nothing, which the test turns into 0, an index
    /// neither effect has.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    public void A_weighted_effect_is_drawn_by_its_rate(int draw, int expectedIndex)
    {
        List<MoodEffectData.Data> weighted = [new() { Index = 1, Rate = 1 }, new() { Index = 2, Rate = 3 }];
        Assert.Equal(expectedIndex, MoodService.PickWeighted(weighted, draw)?.Index ?? 0);
    }

    [Fact]
    public void Missing_moods_are_added_at_the_end_and_the_states_there_are_kept()
    {
        using var game = TestGame.InStreet();
        var states = PlayerService.Instance.PlayerUserInfo.LocalExternalDecoList;
        states.Clear();
        states.Add(
            new ExternalDecoState
            {
                MoodType = Mood.NightDark,
                IsOn = false,
                Inventory = [2001],
            }
        );
        // The additions are read through the list fetched before, so the method has to fill that
        // same list; with a new one, the count here would stay 1.
        Moods.UpdateUserMoodData();
        Assert.Equal(StreetMoods.Length, states.Count);
        Assert.Equal(Mood.NightDark, states[0].MoodType);
        Assert.False(states[0].IsOn);
        Assert.Equal([2001], states[0].Inventory);
        Assert.All(states.Skip(1), state => Assert.True(state.IsOn));
    }
}

/*
 * Tries out the experimental scenes, partly by calling their logic directly and partly inside a
 * running game. The mood keys are checked first as a pure choice and then on a real street, and
 * the light maps by the sets built from lists of sprites. The yard and bundle scenes are started
 * as developer scenes and watched over many frames. Only the bundle test needs a server, whose
 * store must be filled before the scene opens and begins to download.
 */
using Orvalin.Game.DevTools;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The scene experiments: mood keys, light-map sets and bundle downloads.</summary>
public sealed class ExperimentsTests
{
    /// <summary>
    /// The pressed text is a set of keys held together, not a sequence. HA gives the mood of A
    /// because A is asked about before H, and GD that of D for the same reason. C and E have no
    /// mood, so CE gives null.
    /// </summary>
    [Theory]
    [InlineData("A", MoodService.Mood.SunnyMorning)]
    [InlineData("B", MoodService.Mood.SunnyNoon)]
    [InlineData("D", MoodService.Mood.SunsetDark)]
    [InlineData("F", MoodService.Mood.NightBright)]
    [InlineData("G", MoodService.Mood.NightDark)]
    [InlineData("H", MoodService.Mood.CloudyDark)]
    [InlineData("HA", MoodService.Mood.SunnyMorning)]
    [InlineData("GD", MoodService.Mood.SunsetDark)]
    [InlineData("CE", null)]
    public void The_first_mood_key_in_the_keys_order_picks_the_mood(string pressed, MoodService.Mood? mood) =>
        Assert.Equal(mood, ChangeLightmap.Picked(key => pressed.Contains(key.ToString())));

    [Fact]
    public void The_mood_keys_change_the_street_of_the_running_game()
    {
        using var game = TestGame.InStreet();
        // The component is added to a street that is already running, so the test sees it change
        // the live mood and light maps.
        new SceneObject(nameof(ChangeLightmap)).Add<ChangeLightmap>();
        foreach (
            var (key, mood) in (ValueTuple<Key, MoodService.Mood>[])
                [(Key.F, MoodService.Mood.NightBright), (Key.B, MoodService.Mood.SunnyNoon)]
        )
        {
            game.Press(key);
            game.RunUntil("the mood is set", () => !MoodService.Instance.isSettingMood);
            Assert.Equal(mood, MoodService.Instance.currentMood);
            Assert.Equal(mood, LightmapSwitch.curMood);
        }
    }

    [Fact]
    public void Light_maps_pair_in_natural_order_and_unequal_lists_make_no_sets()
    {
        using var game = new TestGame();
        // The sprites share one white texture and differ by name alone, which is what the sorting
        // goes by.
        Sprite Map(string name) => new(name, Texture.White, new Rect(0, 0, 1, 1), Vector2.One);
        // The lists start in the wrong order on purpose. Plain text order would keep map10 before
        // map2, while natural order compares 10 with 2 and puts map2 first. Near and far maps then
        // pair by position, so map2 goes with far2.
        var sets = new SceneObject("Sets").Add(
            new BfTempCode
            {
                DayNear = [Map("map10"), Map("map2")],
                DayFar = [Map("far10"), Map("far2")],
                NightNear = [Map("n1")],
                NightFar = [Map("f1")],
            }
        );
        // One near map against no far maps: the lengths 1 and 0 differ, so no set is made at all.
        var broken = new SceneObject("Broken").Add(new BfTempCode { DayNear = [Map("map1")] });
        game.Step();

        Assert.Equal(
            ["map2/far2", "map10/far10"],
            sets.dayLightMaps.Select(e => $"{e.Directional!.Name}/{e.Color!.Name}")
        );
        Assert.Single(sets.nightLightMaps);
        Assert.Empty(broken.dayLightMaps);
        // The message is only demanded of a debug build; other builds may stay silent.
        Assert.True(
            game.HasLogged("the Near and Far LightMap lists must be of equal length")
                || !game.World.Options.IsDebugBuild
        );
    }

    [Fact]
    public void The_yards_gate_lights_only_while_the_cube_passes_through_it_and_the_camera_flies_home()
    {
        using var game = new TestGame();
        Templates.GameHost.StartDeveloperScene(game.World, nameof(PathTest));
        game.Step(2);
        var start = game.Find("PathTest/Camera").Position;
        Assert.False(game.IsShown("Gate/Spotlight"));
        game.World.MakeCurrent();
        game.Click(Gui.Buttons.Single(button => button.Text == "AA").Area.Center);
        var lit = new List<bool>();
        // The light is sampled after each frame, because its lit spell is short and a single look
        // at the end would miss it.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            lit.Add(game.IsShown("Gate/Spotlight"));
        }
        Assert.Contains(true, lit);
        Assert.False(lit[^1]);
        // Pairs each sample with the next and counts the changes from dark to lit. Off, off, on,
        // on, off gives one such change, while a flicker would give two or more.
        Assert.Equal(1, lit.Zip(lit.Skip(1)).Count(pair => pair is (false, true)));
        // A whole flight time is added after the 90 frames, so the camera must be back by then.
        // The small distance allows for rounding.
        game.Run(PathTest.FlightSeconds);
        Assert.True(Vector3.Distance(start, game.Find("PathTest/Camera").Position) < 0.01f);
    }

    [Fact]
    public void The_bundle_scene_downloads_from_the_local_servers_store_under_its_platform_folder()
    {
        using var server = new TestServer();
        Directory.CreateDirectory(Path.Combine(server.BundleFolder, "Android"));
        File.WriteAllBytes(Path.Combine(server.BundleFolder, "Android", "street_1"), [1, 2, 3, 4]);
        using var game = server.NewGame();
        Templates.GameHost.StartDeveloperScene(game.World, nameof(BundleTest));
        var test = game.Find(nameof(BundleTest)).Require<BundleTest>();
        game.Step(2);
        Assert.EndsWith("/bundles/Android/", test.url);
        // Splitting on the folder name gives one piece more than it has occurrences, so 1 means
        // that the platform folder was not appended twice.
        Assert.Equal(1, test.url.Split("Android/").Length - 1);
        game.RunUntil("the bundle is down", () => File.Exists(UpdateMgr.GetBundleDirPath() + "street_1"));
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(UpdateMgr.GetBundleDirPath() + "street_1"));
    }
}

using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Templates;

/// <summary>
/// What each mood puts up: its sky with its clouds behind the street, its own scene (the lit windows and lamps of the
/// night) and its effects. The sky hangs under the camera's "Mood" node, in that node's units.
/// </summary>
internal sealed class MoodTemplates : ITemplateSet
{
    private static readonly Mood[] Moods =
    [
        Mood.SunnyMorning,
        Mood.SunnyNoon,
        Mood.CloudyDark,
        Mood.SunsetDark,
        Mood.NightBright,
        Mood.NightDark,
    ];

    /// <summary>The colour each mood gives its clouds.</summary>
    private static readonly Dictionary<Mood, int> CloudTints = new()
    {
        [Mood.SunnyMorning] = 0xfff0dc,
        [Mood.SunnyNoon] = 0xffffff,
        [Mood.CloudyDark] = 0x9aa2ac,
        [Mood.SunsetDark] = 0xffb8b0,
        [Mood.NightBright] = 0x56608a,
        [Mood.NightDark] = 0x2a3048,
    };

    public void Register(TemplateCatalog catalog)
    {
        foreach (var mood in Moods)
        {
            catalog.Add($"{CloudMgr.Folder}{mood}/{mood}_Sky", () => Sky(mood));
            for (var n = 1; n <= CloudCount(mood); n++)
            {
                var number = n;
                catalog.Add($"{CloudMgr.Folder}{mood}/Cloud_{n:D2}", () => Cloud(mood, number));
            }
            catalog.Add(LightmapSwitch.MoodSceneFolder + mood, () => MoodScene(mood));
        }
        MoodEffects.Register(catalog);
    }

    private static int CloudCount(Mood mood) => mood is Mood.CloudyDark ? 14 : 10;

    private static SceneObject Sky(Mood mood)
    {
        var sky = new SceneObject($"{mood}_Sky");
        sky.Spanning("picture", $"sky_{mood}", new(0f, -60f, 0f), new(300f, 250f));
        if (mood is Mood.NightBright or Mood.NightDark)
        {
            var stars = sky.Spanning("stars", "sky_stars", new(0f, -10f, -0.5f), new(260f, 90f));
            stars.Require<SpriteRenderer>().Color = new Rgba(1f, 1f, 1f, mood is Mood.NightBright ? 0.9f : 0.45f);
            if (mood is Mood.NightBright)
                sky.Standing("moon", "sky_moon", new(55f, 22f, -1f), 6f);
        }
        if (mood is Mood.SunnyMorning)
            sky.Standing("sun", "sky_sun", new(-70f, 8f, -1f), 7f);
        if (mood is Mood.SunsetDark)
            sky.Standing("sun", "sky_sun", new(60f, -30f, -1f), 9f, 0xffb080);
        return sky;
    }

    private static SceneObject Cloud(Mood mood, int number)
    {
        var cloud = new SceneObject($"Cloud_{number:D2}");
        var drawing = "abc"[number % 3];
        var scale = 3f + number % 4 * 0.6f;
        cloud.Standing("drawing", $"cloud_{drawing}", new(0f, -4f + number * 7 % 30, 0f), scale, CloudTints[mood]);
        return cloud;
    }

    /// <summary>A mood's own objects beside the street: at night, the lit windows and lamps.</summary>
    private static SceneObject MoodScene(Mood mood)
    {
        var scene = new SceneObject(mood.ToString());
        if (mood is Mood.NightBright or Mood.NightDark)
            scene.Add(new NightLights { WindowsLit = mood is Mood.NightBright ? 0.6f : 0.3f });
        else if (mood is Mood.SunsetDark)
            scene.Add(new NightLights { WindowsLit = 0.15f, LampGlow = 0.5f });
        return scene;
    }
}

using Orvalin.Game.Street;

namespace Orvalin.Templates;

/// <summary>The effects of the moods: birds and leaves by day, rain in the grey, fireflies at night.</summary>
internal static class MoodEffects
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add(MoodService.EffectFolder + "Birds", Birds);
        catalog.Add(MoodService.EffectFolder + "Leaves", Leaves);
        catalog.Add(MoodService.EffectFolder + "Rain", Rain);
        catalog.Add(MoodService.EffectFolder + "Fireflies", Fireflies);
    }

    private static SceneObject Birds()
    {
        var root = new SceneObject("Birds");
        for (var i = 0; i < 7; i++)
            root.Standing($"bird_{i}", "fx_bird", new(-60f + i * 17f, 22f + i * 5 % 9, 20f + i * 3), 1.6f)
                .Add(new Drift { Speed = 3f + i % 3, Reach = 90f });
        return root;
    }

    private static SceneObject Leaves()
    {
        var root = new SceneObject("Leaves");
        for (var i = 0; i < 24; i++)
            root.Standing($"leaf_{i}", "fx_leaf", new(-30f + i * 2.6f, i * 7 % 14, -6f - i % 5 * 4f), 1.2f)
                .Add(
                    new Wander
                    {
                        Velocity = new(0f, -0.9f, 0f),
                        Sway = 1.2f,
                        Bottom = -0.2f,
                        Top = 14f,
                    }
                );
        return root;
    }

    /// <summary>
    /// Streaks that fall in front of the camera, which they follow. The wind carries them sideways, so they come back
    /// in at the other side; otherwise the whole shower drifts out of view within half a minute.
    /// </summary>
    private static SceneObject Rain()
    {
        var root = new SceneObject("Rain");
        for (var i = 0; i < 90; i++)
        {
            var (x, y, z) = (-9f + i * 37 % 180 / 10f, -6f + i * 53 % 120 / 10f, 8f + i % 9 * 1.5f);
            root.Standing($"drop_{i}", "fx_rain", new(x, y, z), 0.5f + i % 3 * 0.15f)
                .Add(
                    new Wander
                    {
                        Velocity = new(-0.6f, -14f, 0f),
                        Bottom = -7f,
                        Top = 7f,
                        Left = -9f,
                        Right = 9f,
                    }
                );
        }
        return root;
    }

    private static SceneObject Fireflies()
    {
        var root = new SceneObject("Fireflies");
        for (var i = 0; i < 30; i++)
        {
            var fly = root.Standing(
                $"fly_{i}",
                "fx_glow",
                new(-24f + i * 29 % 48, 0.6f + i % 5 * 0.5f, -6f - i * 7 % 30),
                0.5f,
                0xd8ff80
            );
            fly.Require<SpriteRenderer>().Additive = true;
            fly.Add(
                new Wander
                {
                    Velocity = new(0.2f, 0.25f, 0f),
                    Sway = 0.8f,
                    Bottom = 0.3f,
                    Top = 3.5f,
                }
            );
        }
        return root;
    }
}

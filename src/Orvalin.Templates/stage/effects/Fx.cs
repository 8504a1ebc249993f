namespace Orvalin.Templates;

/// <summary>The layers that effects are made of. Sizes are across, in the board's units; a cell is 1.5.</summary>
public static class Fx
{
    /// <summary>A brief ball of light.</summary>
    public static Particles Flash(int color, float size, float seconds = 0.25f) =>
        new Particles("fx_glow").Size(size).Life(seconds).Color(color).Grow(".5 .25:1> 1").Fade("1 .2:1 0").Glow();

    /// <summary>A cartoon star of impact.</summary>
    public static Particles Bang(int color, float size) =>
        new Particles("fx_bang").Size(size).Life(0.24f).Color(color).Tumble(60).Grow(".3 .4:1> .7<").Fade("1 .5:1 0");

    /// <summary>A thin ring that races outwards.</summary>
    public static Particles Ring(int color, float size, float seconds = 0.35f) =>
        new Particles("fx_ring").Size(size).Life(seconds).Color(color).Grow(".2 1>").Fade("1 .3:1 0").Glow();

    /// <summary>A broad shock front, clear in the middle.</summary>
    public static Particles Wave(int color, float size, float seconds = 0.5f) =>
        Ring(color, size, seconds) with
        {
            Sprite = "fx_wave",
        };

    /// <summary>A turning sunburst.</summary>
    public static Particles Rays(int color, float size, float seconds = 0.5f) =>
        new Particles("fx_rays")
            .Size(size)
            .Life(seconds)
            .Color(color)
            .Angle(0, 30)
            .Spin(70)
            .Grow(".3 1>")
            .Fade("0 .15:.9 0")
            .Glow();

    /// <summary>Glints that scatter about <paramref name="reach"/> units.</summary>
    public static Particles Sparks(int color, int count, float reach) =>
        new Particles("fx_spark")
            .Burst(count)
            .Life(0.35f, 0.65f)
            .Speed(reach * 2.5f, reach * 5.5f)
            .Drag(5)
            .Size(0.35f, 0.7f)
            .Color(color, Tints.White)
            .Grow(".4 .2:1 0<")
            .Glow();

    /// <summary>Solid stars that scatter and sink.</summary>
    public static Particles Stars(int count, float reach, params int[] colors) =>
        new Particles("fx_star")
            .Burst(count)
            .Life(0.5f, 0.85f)
            .Speed(reach * 2.5f, reach * 4.5f)
            .Drag(4)
            .Gravity(3)
            .Size(0.32f, 0.62f)
            .Tumble(300)
            .Colors(colors)
            .Grow("1 .6:1 0");

    /// <summary>Lines of speed around a blast.</summary>
    public static Particles Streaks(int color, int count, float reach) =>
        new Particles("fx_streak")
            .Burst(count)
            .Evenly()
            .Aligned()
            .Life(0.25f, 0.4f)
            .Ring(0.4f)
            .Speed(reach * 4.5f, reach * 7f)
            .Drag(6)
            .Size(0.5f + reach * 0.25f)
            .Color(color, Tints.White)
            .Grow("1 .3:1.2 0")
            .Glow();

    /// <summary>Pieces that are thrown up and fall.</summary>
    public static Particles Debris(string sprite, int count, params int[] colors) =>
        new Particles(sprite)
            .Burst(count)
            .Life(0.5f, 0.8f)
            .Toward(90, 220)
            .Ring(0.1f, 0.4f)
            .Speed(3.5f, 7.5f)
            .Drag(1.5f)
            .Gravity(20)
            .Size(0.38f, 0.68f)
            .Tumble(500)
            .Colors(colors)
            .Grow("1 .65:1 0");

    /// <summary>Light things that puff out and drift down.</summary>
    public static Particles Flutter(string sprite, int count, float reach, params int[] colors) =>
        new Particles(sprite)
            .Burst(count)
            .Life(0.6f, 0.95f)
            .Speed(reach * 3f, reach * 6f)
            .Drag(5)
            .Gravity(2.5f)
            .Size(0.35f, 0.6f)
            .Tumble(240)
            .Colors(colors)
            .Fade("1 .6:1 0");

    /// <summary>A ring of puffs that thins out before it can hide the board.</summary>
    public static Particles Smoke(int color, int count, float reach) =>
        new Particles("fx_smoke")
            .Burst(count)
            .Evenly()
            .Life(0.4f, 0.65f)
            .Speed(reach * 4f, reach * 6f)
            .Drag(6)
            .Gravity(-1.5f)
            .Size(0.55f + reach * 0.2f, 0.8f + reach * 0.3f)
            .Tumble(90)
            .Color(color, Tints.White)
            .Grow(".4 .3:1> .2<")
            .Fade("1 .6:.85 0");

    /// <summary>Light that is drawn inwards while something charges up.</summary>
    public static Particles Gather(int color, float radius, float seconds) =>
        new Particles("fx_streak")
            .Rate(45, seconds - 0.2f)
            .Aligned()
            .Life(0.25f)
            .Ring(radius)
            .Speed(-radius * 3.4f)
            .Size(0.6f, 1f)
            .Color(color, Tints.White)
            .Fade("0 1 .6")
            .Glow();

    /// <summary>A light that grows until something goes off.</summary>
    public static Particles Charge(int color, float size, float seconds) =>
        new Particles("fx_glow").Size(size).Life(seconds).Color(color).Grow(".4 1<").Fade("0 1").Glow();

    /// <summary>An endless few glints over an area.</summary>
    public static Particles Twinkle(int color, float size, float perSecond) =>
        new Particles("fx_spark")
            .Rate(perSecond)
            .Life(0.5f, 0.7f)
            .Box(size, size)
            .Size(0.3f, 0.55f)
            .Spin(-60, 60)
            .Color(color, Tints.White)
            .Grow("0 1 0")
            .Glow();

    /// <summary>Glitter that a moving object leaves behind.</summary>
    public static Particles Glitter(int color, float perSecond) =>
        new Particles("fx_spark")
            .Rate(perSecond)
            .InWorld()
            .Life(0.3f, 0.55f)
            .Box(0.5f, 0.5f)
            .Speed(0, 0.8f)
            .Size(0.3f, 0.6f)
            .Color(color, Tints.White)
            .Grow("1 0<")
            .Glow();

    /// <summary>Something that bursts into pieces within its cell.</summary>
    public static Particles[] Shatter(int color, string sprite = "fx_shard", int count = 7) =>
        [Flash(color, 2.4f), Ring(color, 2.1f), Debris(sprite, count, color), Sparks(color, 4, 0.9f)];

    /// <summary>A full explosion that reaches <paramref name="reach"/> units.</summary>
    public static Particles[] Blast(int color, float reach) =>
        [
            Smoke(Tints.Cream, (int)(6 + reach * 2), reach * 0.6f),
            Flash(color, reach * 2.4f, 0.4f),
            Rays(Tints.Gold, reach * 2.2f),
            Wave(color, reach * 2.1f),
            Bang(Tints.Flame, reach * 1.15f),
            Bang(Tints.Cream, reach * 0.8f),
            Streaks(Tints.Gold, 14, reach),
            Stars((int)(reach * 4), reach, Tints.Gold, Tints.Cream, color),
        ];

    /// <summary>The same layers, this much later.</summary>
    public static Particles[] After(this IEnumerable<Particles> layers, float seconds) =>
        [.. layers.Select(layer => layer.After(seconds))];
}

namespace Orvalin.Engine;

/// <summary>
/// What a <see cref="ParticleEmitter"/> emits. Every method answers a new recipe, so recipes can be shared and built
/// upon. Lengths are units, angles are degrees anticlockwise from the right, and two numbers are a random range:
/// <code>new Particles("fx_spark").Burst(8).Life(.3f, .5f).Speed(3, 6).Drag(4).Size(.4f).Fade("1 1 0").Glow()</code>
/// </summary>
public sealed record Particles(string Sprite)
{
    internal int PerPulse { get; private init; } = 1;
    internal int Pulses { get; private init; } = 1;
    internal float Interval { get; private init; }
    internal float StartDelay { get; private init; }
    internal Spread Lifetime { get; private init; } = new(1f, 1f);
    internal Spread Velocity { get; private init; }
    internal Spread Scale { get; private init; } = new(1f, 1f);
    internal Spread Rotation { get; private init; }
    internal Spread Turning { get; private init; }
    internal Spread Heading { get; private init; } = new(0f, 360f);
    internal Spread Radius { get; private init; }
    internal Vector2 Offset { get; private init; }
    internal Vector2 BoxSize { get; private init; }
    internal float Aspect { get; private init; } = 1f;
    internal float Pull { get; private init; }
    internal float Resistance { get; private init; }
    internal Rgba ColorMin { get; private init; } = Rgba.White;
    internal Rgba ColorMax { get; private init; } = Rgba.White;
    internal Rgba[] Palette { get; private init; } = [Rgba.White];
    internal Keys? AlphaOverLife { get; private init; }
    internal Keys? WidthOverLife { get; private init; }
    internal Keys? HeightOverLife { get; private init; }
    internal bool IsAdditive { get; private init; }
    internal bool IsAligned { get; private init; }
    internal bool IsEven { get; private init; }
    internal bool IsInWorld { get; private init; }
    internal (float Spacing, float Seconds, float Drift) Wake { get; private init; }

    /// <summary>Emits this many at once.</summary>
    public Particles Burst(int count) => this with { PerPulse = count };

    /// <summary>Repeats the burst, for ever unless told how often.</summary>
    public Particles Every(float seconds, int times = int.MaxValue) => this with { Interval = seconds, Pulses = times };

    /// <summary>Emits steadily, for ever unless told how long.</summary>
    public Particles Rate(float perSecond, float? seconds = null) =>
        Burst(1).Every(1f / perSecond, (int?)(seconds * perSecond) ?? int.MaxValue);

    /// <summary>Starts this much later.</summary>
    public Particles After(float seconds) => this with { StartDelay = StartDelay + seconds };

    public Particles Life(float min, float? max = null) => this with { Lifetime = new(min, max ?? min) };

    /// <summary>A negative speed draws particles in towards the centre.</summary>
    public Particles Speed(float min, float? max = null) => this with { Velocity = new(min, max ?? min) };

    /// <summary>Times the sprite's own size.</summary>
    public Particles Size(float min, float? max = null) => this with { Scale = new(min, max ?? min) };

    /// <summary>Makes particles this many times as wide.</summary>
    public Particles Stretch(float aspect) => this with { Aspect = aspect };

    public Particles Angle(float min, float? max = null) => this with { Rotation = new(min, max ?? min) };

    /// <summary>Degrees a second.</summary>
    public Particles Spin(float min, float? max = null) => this with { Turning = new(min, max ?? min) };

    /// <summary>Any angle, spinning either way at up to this many degrees a second.</summary>
    public Particles Tumble(float spin) => Angle(0f, 360f).Spin(-spin, spin);

    /// <summary>Turns each particle's right side to where it is going.</summary>
    public Particles Aligned() => this with { IsAligned = true };

    /// <summary>Emits in a fan instead of all round.</summary>
    public Particles Toward(float degrees, float fan = 0f) =>
        this with
        {
            Heading = new(degrees - fan / 2f, degrees + fan / 2f),
        };

    /// <summary>Spaces a burst's directions, and takes its colours, in turn instead of at random.</summary>
    public Particles Evenly() => this with { IsEven = true };

    /// <summary>Starts particles this far along their direction.</summary>
    public Particles Ring(float min, float? max = null) => this with { Radius = new(min, max ?? min) };

    /// <summary>Starts particles anywhere in a rectangle.</summary>
    public Particles Box(float width, float height) => this with { BoxSize = new Vector2(width, height) };

    public Particles At(float x, float y) => this with { Offset = new Vector2(x, y) };

    /// <summary>Downward acceleration; negative floats up.</summary>
    public Particles Gravity(float pull) => this with { Pull = pull };

    /// <summary>Slows particles, which then get no further than their speed divided by this.</summary>
    public Particles Drag(float resistance) => this with { Resistance = resistance };

    /// <summary>A 0xRRGGBB colour, or any between two.</summary>
    public Particles Color(int min, int? max = null) =>
        this with
        {
            ColorMin = Rgba.Hex(min),
            ColorMax = Rgba.Hex(max ?? min),
        };

    /// <summary>One of several 0xRRGGBB colours.</summary>
    public Particles Colors(params int[] colors) =>
        Color(0xffffff) with
        {
            Palette = [.. colors.Select(rgb => Rgba.Hex(rgb))],
        };

    /// <summary>The alpha over a life, as <see cref="Keys"/> from 0 to 1.</summary>
    public Particles Fade(string keys) => this with { AlphaOverLife = Keys.Parse(keys) };

    /// <summary>The size over a life, as <see cref="Keys"/> from 0 to 1; the height may have its own.</summary>
    public Particles Grow(string keys, string? heightKeys = null) =>
        this with
        {
            WidthOverLife = Keys.Parse(keys),
            HeightOverLife = Keys.Parse(heightKeys ?? keys),
        };

    /// <summary>Adds light instead of covering what is behind.</summary>
    public Particles Glow(bool additive = true) => this with { IsAdditive = additive };

    /// <summary>Leaves particles where they were emitted when the emitter moves on.</summary>
    public Particles InWorld() => this with { IsInWorld = true };

    /// <summary>
    /// Shows each particle only by the marks it drops along its way, which drift apart at up to the given speed.
    /// <see cref="Fade"/> and <see cref="Grow"/> then apply to the marks.
    /// </summary>
    public Particles Trail(float perSecond, float seconds, float drift = 0f) =>
        this with
        {
            Wake = (1f / perSecond, seconds, drift),
        };

    /// <summary>The same picture, this many times as large.</summary>
    public Particles Scaled(float factor) =>
        this with
        {
            Scale = Scale * factor,
            Velocity = Velocity * factor,
            Radius = Radius * factor,
            Offset = Offset * factor,
            BoxSize = BoxSize * factor,
            Pull = Pull * factor,
        };
}

namespace Orvalin.Engine;

/// <summary>
/// Emits <see cref="Particles"/>, starting whenever it is shown. Particles are worked out only when somebody looks,
/// so an emitter that is not drawn costs nothing, unless it has to follow its object to leave them in the world.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>What an emitter has before it is given a recipe. Recipes never change, so all emitters share it.</summary>
    private static readonly Particles NoRecipe = new("");

    private Particles recipe = NoRecipe;
    private Sprite? sprite;
    private List<Particle> particles = [];
    private bool emitting;
    private int seed;
    private int nextPulse;
    private double age;
    private double updatedAt;
    private Vector3? lastPosition;

    internal override Texture? Picture => sprite?.Texture;

    /// <summary>Setting the recipe also resets the start values.</summary>
    public Particles Recipe
    {
        get => recipe;
        set
        {
            (recipe, sprite, Additive) = (value, Art.Sprite(value.Sprite), value.IsAdditive);
            (StartLifetime, StartSpeed, StartSize) = (value.Lifetime.Max, value.Velocity.Max, value.Scale.Max);
            (StartColorMin, StartColorMax) = (value.ColorMin, value.ColorMax);
        }
    }

    public bool PlaysWhenShown { get; set; } = true;
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>The upper end of the recipe's range; like all start values, it applies to particles yet to be born.</summary>
    public float StartLifetime { get; set; } = 1f;

    public float StartSpeed { get; set; }
    public float StartSize { get; set; } = 1f;

    /// <summary>The width, when it should not follow <see cref="StartSize"/>.</summary>
    public float StartSizeX
    {
        get => field > 0f ? field : StartSize * recipe.Aspect;
        set;
    }

    /// <summary>Radians clockwise, on top of the recipe's angle.</summary>
    public float StartRotation { get; set; }

    /// <summary>Times the recipe's ring, on which particles yet to be born start.</summary>
    public float RadiusScale { get; set; } = 1f;

    /// <summary>Whether particles start on a ring round the emitter.</summary>
    public bool HasRing => recipe.Radius.Max != 0f;

    /// <summary>Whether particles are drawn stretched along their way.</summary>
    public bool IsStretched => recipe.IsAligned && recipe.Aspect != 1f;

    public Rgba StartColorMin { get; set; } = Rgba.White;
    public Rgba StartColorMax { get; set; } = Rgba.White;

    public bool Loops => recipe.Pulses == int.MaxValue;

    /// <summary>Whether it is emitting or still has particles.</summary>
    public bool IsRunning
    {
        get
        {
            CatchUp();
            return IsBusy;
        }
    }

    protected internal override bool HasContent => IsBusy;

    internal override bool AnnouncesContent => true;

    private bool IsBusy => emitting || particles.Count > 0;

    /// <summary>Starts from the beginning. The first particles are born late enough to take start values set now.</summary>
    public void Play()
    {
        particles.Clear();
        (emitting, nextPulse, age, updatedAt, lastPosition) = (true, 0, 0, Owner.World.Time, null);
        seed = Owner.World.Decoration.Next();
        Asleep = !recipe.IsInWorld;
        Announce();
    }

    /// <summary>Stops emitting and lets the particles live out their time.</summary>
    public void Stop()
    {
        CatchUp();
        emitting = false;
    }

    /// <summary>Drops the particles, and those that were due by now without having been worked out yet.</summary>
    public void Clear()
    {
        CatchUp(makesParticles: false);
        particles.Clear();
    }

    protected internal override void OnCopied() => particles = [];

    protected override void OnShown()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnHidden()
    {
        emitting = false;
        particles.Clear();
    }

    protected override void LateTick()
    {
        CatchUp();
        Asleep = !emitting || !recipe.IsInWorld;
    }

    /// <param name="makesParticles">False only counts the pulses that are due, for particles about to be dropped.</param>
    private void CatchUp(bool makesParticles = true)
    {
        var elapsed = (Owner.World.Time - updatedAt) * SimulationSpeed;
        if (!IsBusy || elapsed <= 0)
            return;
        (updatedAt, age) = (Owner.World.Time, age + elapsed);
        if (emitting)
            EmitDue(elapsed, makesParticles);

        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            if (age - particles[i].Birth < particles[i].Life + recipe.Wake.Seconds)
                particles[kept++] = particles[i];
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }
}

/*
 * Builds the line bomb templates: the wind-up at the centre, the heads that fly out, the impacts
 * where they stop, and the giant versions made with a range bomb. Launch and GiantLaunch time
 * their bursts by the shared head start delays, so the centre kicks as the heads are due to leave.
 * AddLine pairs a head with its impact for one direction, and Salvo sets three heads abreast per
 * side; both rely on AddHead for the head itself. The flying layers are shared static templates
 * without a direction, which AddHead gives them.
 */
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>Line bombs: the rocket winds up, splits, and its halves fly to the ends of the line.</summary>
internal sealed class RocketEffects : ITemplateSet
{
    /// <summary>
    /// Angles are in degrees, counter-clockwise from the right. Launch also compares against Right
    /// to tell a row from a column.
    /// </summary>
    private const float Right = 0f;
    private const float Up = 90f;
    private const float Left = 180f;
    private const float Down = 270f;

    /// <summary>Heads are timed in the effect camera's units, so they are not scaled down like other effects.</summary>
    private const float UpperCell = Pooled.Cell * Pooled.UpperScale;

    /// <summary>A head keeps pace with the hits, which travel a cell in this time.</summary>
    private const float SecondsPerCell = 0.028f;

    /// <summary>
    /// Crosses a cell in 0.028 s, so nine cells take about 0.25 s. Changing this speed alone would
    /// part the rocket from the hits.
    /// </summary>
    private static readonly Particles Head = Flying("special_rocket").Size(1.15f).Aligned();

    /// <summary>
    /// Flies at the head's own speed and leaves its glow behind as a trail, so the flame stays
    /// attached to the rocket.
    /// </summary>
    private static readonly Particles Exhaust = Flying("fx_glow")
        .Trail(150, 0.4f)
        .Size(1.1f)
        .Stretch(1.6f)
        .Aligned()
        .Color(Tints.Flame)
        .Grow("1", "1 0<")
        .Fade(".42 0")
        .Glow();

    /// <summary>
    /// The drift lets the sparks stray from the line, and they outlive the exhaust's trail by 0.15
    /// s.
    /// </summary>
    private static readonly Particles Cinders = Flying("fx_spark")
        .Trail(110, 0.55f, drift: 1.3f)
        .Size(0.5f)
        .Color(Tints.Cream)
        .Grow("1 0")
        .Glow();

    /// <summary>
    /// Has no speed, unlike the three layers above, so it stays where the head started.
    /// </summary>
    private static readonly Particles Scorch = new Particles("fx_comet")
        .Size(1.2f)
        .Life(0.5f)
        .Color(Tints.Gold)
        .Grow(".1 .3:.75>", "1 .4:1 0")
        .Fade(".45 0<")
        .Glow();

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddEffect(
            GameObjectPoolKey.RowBombCenter,
            Launch("special_default_row", Right, LINE_BOMB_HEAD_START_DELAY)
        );
        catalog.AddEffect(
            GameObjectPoolKey.ColumnBombCenter,
            Launch("special_default_column", Up, LINE_BOMB_HEAD_START_DELAY)
        );

        // Each direction needs two keys, one for the flying head and one for the impact at its
        // end.
        AddLine(catalog, GameObjectPoolKey.RowBombLeft, GameObjectPoolKey.LineBombStuckLeft, Left);
        AddLine(catalog, GameObjectPoolKey.RowBombRight, GameObjectPoolKey.LineBombStuckRight, Right);
        AddLine(catalog, GameObjectPoolKey.ColumnBombUp, GameObjectPoolKey.LineBombStuckUp, Up);
        AddLine(catalog, GameObjectPoolKey.ColumnBombDown, GameObjectPoolKey.LineBombStuckDown, Down);

        // Held back by the head start delay, so the flash of the crossing comes when the charge is
        // full.
        Particles[] crossing =
        [
            Fx.Rays(Tints.Sky, 7f),
            Fx.Wave(Tints.Sky, 5f),
            Fx.Stars(10, 2.2f, Tints.Sky, Tints.Cream),
        ];
        catalog.AddEffect(
            GameObjectPoolKey.CrossBombCenter,
            [Fx.Charge(Tints.Sky, 4f, LINE_BOMB_HEAD_START_DELAY), .. crossing.After(LINE_BOMB_HEAD_START_DELAY)]
        );
        // A row and a column launch laid over each other with the same wind-up, so both rockets
        // split at once.
        catalog.AddEffect(
            GameObjectPoolKey.CrossBomb,
            [
                .. Launch("special_default_row", Right, LINE_BOMB_HEAD_START_DELAY),
                .. Launch("special_default_column", Up, LINE_BOMB_HEAD_START_DELAY),
            ]
        );

        catalog.AddEffect(GameObjectPoolKey.LineXRangeBombCenter, GiantLaunch(Tints.Violet));
        catalog.AddEffect(GameObjectPoolKey.LineXMultiRangeBombCenter, GiantLaunch(Tints.Mint));
        catalog.AddAbove(
            GameObjectPoolKey.LineXRangeBombHor,
            root => Salvo(root.AddPivot().AddChild("line_hor"), -Vector2.UnitY, ('L', Left), ('R', Right))
        );
        catalog.AddAbove(
            GameObjectPoolKey.LineXRangeBombVert,
            root => Salvo(root.AddPivot().AddChild("line_vert"), Vector2.UnitX, ('U', Up), ('D', Down))
        );
    }

    /// <summary>The stage turns the lifetime of one second into the time the head needs to reach its end.</summary>
    private static Particles Flying(string sprite) => new Particles(sprite).Life(1f).Speed(UpperCell / SecondsPerCell);

    private static Particles[] Launch(string sprite, float angle, float windUp)
    {
        // Along the flight the rocket is squeezed to 0.72 at 70% of the wind-up and then shoots
        // out to 1.35; across it bulges meanwhile, like a spring.
        const string Along = "1 .7:.72 1.35<";
        const string Across = "1 .7:1.35 1<";
        var rocket = new Particles(sprite).Life(windUp);
        // The column sprite is not turned, so its flight runs along its height and the two curves
        // change places. Any angle but Right counts as a column.
        return
        [
            Fx.Charge(Tints.Flame, 2.8f, windUp),
            angle == Right ? rocket.Grow(Along, Across) : rocket.Grow(Across, Along),
            Fx.Smoke(Tints.Cream, 6, 0.8f).After(windUp),
            Fx.Flash(Tints.Gold, 2.2f).Stretch(2.6f).Angle(angle).After(windUp),
            Fx.Bang(Tints.Cream, 1.7f).After(windUp),
        ];
    }

    private static Particles[] GiantLaunch(int color)
    {
        // The row goes first and the column's rocket lives for the difference, so the column delay
        // must be the longer of the two.
        const float Rows = LINE_X_RANGE_BOMB_ROW_HEAD_START_DELAY;
        const float Columns = LINE_X_RANGE_BOMB_COL_HEAD_START_DELAY;
        Particles[] kick = [Fx.Wave(color, 7f), Fx.Flash(color, 6f), Fx.Stars(8, 2.6f, color, Tints.Gold)];
        // The row rocket fills the time up to its kick, the column rocket the time from there to
        // the second kick, and the rays outlast both by 0.3 s.
        return
        [
            Fx.Rays(color, 7f, Columns + 0.3f),
            new Particles("special_default_row").Size(2.6f).Life(Rows).Grow(".4 .7:.85> 1.15<", ".4 .7:1.1> .9"),
            new Particles("special_default_column")
                .Size(2.6f)
                .Life(Columns - Rows)
                .After(Rows)
                .Grow(".4 .7:1.1> .9", ".4 .7:.85> 1.15<"),
            .. kick.After(Rows),
            .. kick.After(Columns),
        ];
    }

    private static void AddLine(
        TemplateCatalog catalog,
        GameObjectPoolKey head,
        GameObjectPoolKey impact,
        float direction
    )
    {
        catalog.AddAbove(head, root => AddHead(root.AddPivot(), direction));
        // The stars are thrown back the way the head came: a head going right (0) sends them
        // around 180 degrees, one going down (270) around 450, which is straight up.
        catalog.AddEffect(
            impact,
            Fx.Smoke(Tints.Cream, 4, 0.6f),
            Fx.Bang(Tints.Gold, 1.5f),
            Fx.Stars(5, 1.4f, Tints.Gold, Tints.Red).Toward(direction + 180f, 140f)
        );
    }

    private static void AddHead(SceneObject parent, float direction)
    {
        // Toward gives the shared layer its direction for this head. The head is drawn one order
        // above its exhaust and cinders.
        parent.AddChild("Particle_boxBooster_1").Emit(Exhaust.Toward(direction), OL_SPECIAL_FX);
        parent.AddChild("Particle_boxBooster_2").Emit(Cinders.Toward(direction), OL_SPECIAL_FX);
        parent.AddChild("Particle_head").Emit(Head.Toward(direction), OL_SPECIAL_FX + 1);
    }

    /// <summary>Three heads abreast in each of two directions.</summary>
    /// <param name="abreast">From the first of the three lines to the second.</param>
    private static void Salvo(SceneObject parent, Vector2 abreast, params (char Letter, float Direction)[] sides)
    {
        foreach (var (letter, direction) in sides)
        {
            for (var line = 1; line <= 3; line++)
            {
                var place = abreast * ((line - 2) * UpperCell);
                var head = parent.AddChild($"head_{letter}{line}").Posed(place.X, place.Y);
                // Points backwards, opposite to the flight.
                head.AddChild("distort").Emit(Scorch.Angle(direction + 180f), OL_SPECIAL_FX);
                AddHead(head, direction);
            }
        }
    }
}

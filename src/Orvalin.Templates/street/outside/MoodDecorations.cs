namespace Orvalin.Templates;

/// <summary>
/// The decorations of the grey days, the sunset and the two nights. Each is a drawing standing on its foot and one
/// part that moves on its own, on the joint that it turns about; as with the others, "Play" is what it does while it
/// waits, and every other clip returns to it.
/// </summary>
internal sealed class MoodDecorations : ITemplateSet
{
    /// <summary>A decoration's template name, its drawing, its moving part's name, picture and place, and its clips.</summary>
    private sealed record Look(
        string Name,
        string Body,
        string? Part,
        string? PartSprite,
        Vector3 PartAt,
        Clip[] Clips
    );

    private static readonly Look[] Looks =
    [
        // The duckling bobs in the puddle, and now and then both quack and the duckling hops.
        new(
            "rain_ducks",
            "deco_duck",
            "Duckling",
            "deco_duckling",
            new(1.05f, 0f, -0.05f),
            [
                new Clip(Animator.DefaultClip, 1.8f).On("Duckling").Y("0 .05 0").Angle("0 4 0 -4 0").Loop(),
                new Clip("quack", 0.9f)
                    .On("")
                    .Squash("1 .2:.9 .4:1.08 1")
                    .On("Duckling")
                    .Y("0 .3:.4> .6:0< 0")
                    .Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The hydrangeas nod under the rain, and shake the drops off now and then.
        new(
            "hydrangeas",
            "deco_hydrangea",
            null,
            null,
            default,
            [
                new Clip(Animator.DefaultClip, 4f).On("").Angle("0 1 0 -1 0").Loop(),
                new Clip("shake", 1.2f).On("").Angle("0 -4 3 -2 0").Squash("1 .95 1").Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The balloons tug at their strings in the evening breeze.
        new(
            "balloon_stand",
            "deco_balloon_stand",
            "Balloons",
            "deco_balloons",
            new(0f, 1.62f, 0.02f),
            [
                new Clip(Animator.DefaultClip, 3.6f).On("Balloons").Angle("0 4 0 -4 0").Y("0 .06 0 .06 0").Loop(),
                new Clip("float", 1.8f).On("Balloons").Y("0 .4> .1 0").Angle("0 -8 6 0").Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        new(
            "maple",
            "deco_maple_pot",
            "Leaves",
            "deco_maple_leaves",
            new(0f, 1.5f, -0.02f),
            [
                new Clip(Animator.DefaultClip, 5f).On("Leaves").Angle("0 1.5 0 -1.5 0").Loop(),
                new Clip("rustle", 1.4f)
                    .On("Leaves")
                    .Angle("0 -4 4 -3 2 0")
                    .Squash("1 1.04 .97 1")
                    .Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The scooter ticks over where it is parked, gives a toot, and rolls a little forward and back.
        new(
            "scooter",
            "deco_scooter",
            null,
            null,
            default,
            [
                new Clip(Animator.DefaultClip, 2.4f).On("").Y("0 .015 0").Loop(),
                new Clip("beep", 0.8f).On("").Squash("1 .15:.92 .3:1.06 .5:.96 1").Then(Animator.DefaultClip),
                new Clip("roll", 2.4f).On("").X("0 -.5 -.5 0").Angle("0 1.5 0 -1.5 0").Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The tube looks about the sky, and now and then stops to peer at a star.
        new(
            "telescope",
            "deco_telescope_stand",
            "Tube",
            "deco_telescope_tube",
            new(0f, 1.52f, -0.02f),
            [
                new Clip(Animator.DefaultClip, 6f).On("Tube").Angle("0 3 0 -3 0").Loop(),
                new Clip("peek", 2.4f).On("Tube").Angle("0 -14> -14 -10 -14 0").Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        new(
            "owl",
            "deco_owl_post",
            "Owl",
            "deco_owl",
            new(0f, 1.6f, -0.02f),
            [
                new Clip(Animator.DefaultClip, 3.2f).On("Owl").Squash("1 1.03 1").Loop(),
                new Clip("hoot", 1f).On("Owl").Squash("1 .2:.9 .4:1.1 .6:.94 1").Then(Animator.DefaultClip),
                new Clip("turn", 2.4f).On("Owl").ScaleX("1 .2:-1! 2:-1 2.2:1! 1").Then(Animator.DefaultClip),
                Decorations.Hop("Owl"),
            ]
        ),
        // The lanterns' glow breathes, brighter and dimmer.
        new(
            "lantern_tree",
            "deco_lantern_tree",
            "Glow",
            "deco_lantern_glow",
            new(0f, 1.0f, -0.05f),
            [
                new Clip(Animator.DefaultClip, 3f).On("Glow").Alpha("1 .55 1").Scale("1 .94 1").Loop(),
                new Clip("sway", 2f)
                    .On("")
                    .Angle("0 2 -2 1 0")
                    .On("Glow")
                    .Alpha("1 .3 1 .4 1")
                    .Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The steam rises from the pot and melts away.
        new(
            "cocoa_cart",
            "deco_cocoa_cart",
            "Steam",
            "deco_cocoa_steam",
            new(0f, 1.96f, 0.02f),
            [
                new Clip(Animator.DefaultClip, 2.6f).On("Steam").Y("0 .5").Alpha("0 .3:.9 1:0").Scale(".8 1.1").Loop(),
                new Clip("pour", 1.4f).On("").Angle("0 -3 3 0").Squash("1 .96 1").Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        // The cat's tail swishes; now and then it stretches and settles again.
        new(
            "night_cat",
            "deco_cat",
            "Tail",
            "deco_cat_tail",
            new(0.3f, 0.92f, 0.02f),
            [
                new Clip(Animator.DefaultClip, 2.8f).On("Tail").Angle("0 14 -6 10 0").Loop(),
                new Clip("stretch", 1.6f)
                    .On("")
                    .Squash("1 .3:1.1 .8:.92 1")
                    .On("Tail")
                    .Angle("0 30 30 0")
                    .Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
        new(
            "glow_mushrooms",
            "deco_mushrooms",
            "Glow",
            "deco_mushroom_glow",
            new(0f, 0f, -0.05f),
            [
                new Clip(Animator.DefaultClip, 4f).On("Glow").Alpha("1 .45 1").Scale("1 .92 1").Loop(),
                new Clip("pulse", 1.2f)
                    .On("")
                    .Squash("1 1.06 .96 1")
                    .On("Glow")
                    .Alpha("1 .2:.2 .5:1 1")
                    .Then(Animator.DefaultClip),
                Decorations.Bounce(),
            ]
        ),
    ];

    public void Register(TemplateCatalog catalog)
    {
        foreach (var look in Looks)
            catalog.Add(Decorations.Folder + look.Name, () => Build(look));
    }

    private static SceneObject Build(Look look)
    {
        var decoration = new SceneObject(look.Name);
        decoration.Add(new SpriteRenderer { Sprite = Art.Sprite(look.Body) });
        if (look is { Part: { } name, PartSprite: { } sprite })
        {
            var part = decoration.AddChild(name);
            part.LocalPosition = look.PartAt;
            part.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite) });
        }
        decoration.Animate(new ClipSet(look.Clips));
        return decoration;
    }
}

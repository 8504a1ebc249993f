namespace Orvalin.Templates;

/// <summary>
/// The outdoor decorations, standing on the pavement as the street's props do. Their scenes place them and set off
/// the clips below by name; "Play" is what each does while it waits, and every other clip returns to it.
/// </summary>
internal sealed class Decorations : ITemplateSet
{
    public const string Folder = "Dynamic/streetscene/deco/";

    /// <summary>Hops up, squashing as it lands, and goes back to waiting.</summary>
    internal static Clip Hop(string target = "") =>
        new Clip("hop", 0.7f)
            .On(target)
            .Y("0 .45> 0< 0")
            .Squash("1 .25:1.08 .5:1 .62:.86 1")
            .Then(Animator.DefaultClip);

    /// <summary>Swells a little and settles, as a thing does that has just been put down.</summary>
    internal static Clip Bounce(string target = "") =>
        new Clip("bounce", 0.5f).On(target).Squash("1 .2:.88 .45:1.08 1").Then(Animator.DefaultClip);

    public void Register(TemplateCatalog catalog)
    {
        catalog.Add(Folder + "icecream_cart", IceCreamCart);
        catalog.Add(Folder + "sunflowers", Sunflowers);
        catalog.Add(Folder + "rain_frog", RainFrog);
        // The season's and the sale's gifts, drawn as their pictures are.
        foreach (var (name, sprite, size) in Gifts)
            catalog.Add(Folder + name, () => Gift(name, sprite, size));
    }

    /// <summary>Each gift's drawing, and the size of a square picture; none for a drawing that stands on its foot.</summary>
    private static readonly (string Name, string Sprite, float? Size)[] Gifts =
    [
        ("flower_cart", "ui_moodicon_flowercart", 2.6f),
        ("ticket_planter", "deco_ticket_planter", 2.4f),
        ("ticket_lamp", "deco_gift_lamp", null),
        ("ticket_bench", "deco_gift_bench", null),
        ("ticket_fountain", "deco_ticket_fountain", 2.8f),
    ];

    /// <summary>The cart, and its parasol swaying on its pole.</summary>
    private static SceneObject IceCreamCart()
    {
        var cart = new SceneObject("icecream_cart");
        cart.Add(new SpriteRenderer { Sprite = Art.Sprite("deco_cart") });
        var parasol = cart.AddChild("Parasol");
        parasol.LocalPosition = new Vector3(0f, 1.72f, 0.02f);
        parasol.Add(new SpriteRenderer { Sprite = Art.Sprite("deco_cart_parasol") });
        cart.Animate(
            new ClipSet(
                new Clip(Animator.DefaultClip, 3.2f).On("Parasol").Angle("0 3 0 -3 0").Loop(),
                Bounce(),
                new Clip("spin", 1.2f).On("Parasol").Angle("0 -30> 20 -8 0").Then(Animator.DefaultClip),
                new Clip("roll", 2.4f).X("0 .6 .6 0").Angle("0 -1.5 0 1.5 0").Then(Animator.DefaultClip)
            )
        );
        return cart;
    }

    /// <summary>The pot of sunflowers, nodding in the sun.</summary>
    private static SceneObject Sunflowers()
    {
        var pot = new SceneObject("sunflowers");
        var flowers = pot.AddChild("Flowers");
        flowers.Add(new SpriteRenderer { Sprite = Art.Sprite("deco_sunflowers") });
        pot.Animate(
            new ClipSet(
                new Clip(Animator.DefaultClip, 4f).On("Flowers").Angle("0 2 0 -2 0").Loop(),
                Bounce("Flowers"),
                new Clip("nod", 1.6f).On("Flowers").Angle("0 -6> 3 0").Squash("1 .96 1").Then(Animator.DefaultClip)
            )
        );
        return pot;
    }

    /// <summary>The frog in its raincoat, holding its umbrella up.</summary>
    private static SceneObject RainFrog()
    {
        var frog = new SceneObject("rain_frog");
        var body = frog.AddChild("Body");
        body.Add(new SpriteRenderer { Sprite = Art.Sprite("deco_frog") });
        var umbrella = body.AddChild("Umbrella");
        umbrella.LocalPosition = new Vector3(0.62f, 0.8f, -0.02f);
        umbrella.LocalAngles = new Vector3(0f, 0f, -8f);
        umbrella.Add(new SpriteRenderer { Sprite = Art.Sprite("deco_frog_umbrella") });
        frog.Animate(
            new ClipSet(
                new Clip(Animator.DefaultClip, 2.6f).On("Body/Umbrella").Angle("0 4 0 -3 0").Loop(),
                Bounce("Body"),
                Hop("Body"),
                new Clip("twirl", 1.4f).On("Body/Umbrella").Angle("0 -18> 14 -6 0").Then(Animator.DefaultClip)
            )
        );
        return frog;
    }

    /// <summary>A gift that stands as its picture, its bottom on the ground.</summary>
    private static SceneObject Gift(string name, string sprite, float? size)
    {
        var gift = new SceneObject(name);
        var picture = gift.AddChild("Picture");
        var drawing = picture.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite) });
        if (size is { } side)
        {
            // A picture hangs on its middle, so it is lifted by half its height.
            picture.LocalPosition = new Vector3(0f, side / 2f, 0f);
            drawing.Size = new Vector2(side, side);
        }
        gift.Animate(
            new ClipSet(
                new Clip(Animator.DefaultClip, 3f).On("Picture").Angle("0 1.5 0 -1.5 0").Loop(),
                Bounce("Picture")
            )
        );
        return gift;
    }
}

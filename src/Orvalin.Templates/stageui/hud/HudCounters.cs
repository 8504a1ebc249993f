/*
 * Builds the currency counters of the HUD and registers each under its prefab path. Pill makes the
 * pressable button with its label, Socket marks the icon's place at the left end, and Counter
 * joins the two with an icon, the arrival clip and a timed glint. Coins and Gems extend a Counter,
 * while Hearts combines Pill and Socket itself because its icon beats and carries the count.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>The counters along the top of the screen: a pill with an icon on its left end.</summary>
internal sealed class HudCounters : ITemplateSet
{
    private const float IconSize = 108f;
    /// <summary>
    /// Distance of the icon's centre from the button's left edge. The socket, the panel's margin,
    /// the plus sign and the pivot of the gems are derived from it, so they shift together.
    /// </summary>
    private const float IconInset = 44f;

    /// <summary>The jump of an icon that a reward has landed on.</summary>
    public static readonly Clip Arrival = new Clip(UIHud.ArrivalClip, 0.35f).Scale("1 .08:1.3> .2:.94 1");

    /// <summary>
    /// Static fields are initialised in the order they are written, so Arrival has to stay above
    /// this field and Beating, or they would be built from null.
    /// </summary>
    private static readonly ClipSet Still = Arrival;
    /// <summary>
    /// After a landing the heart goes over to its loop: it rests for 2.3 seconds, then beats twice,
    /// to 1.09 and to 1.06, within the 3 seconds.
    /// </summary>
    private static readonly ClipSet Beating = new(
        Arrival.Then("Play"),
        new Clip("Play", 3f).Loop().Scale("1 2.3:1 2.45:1.09 2.6:1 2.75:1.06 1")
    );

    public void Register(TemplateCatalog catalog)
    {
        const string Common = Constants.COMMON_UI_PREFAB_PATH;
        catalog.Add(Constants.STREETSCENE_UI_PREFAB_PATH + "ButtonHeart", Hearts);
        catalog.Add(Common + "ButtonCoin", Coins);
        catalog.Add(Common + "ButtonJewel", Gems);
        catalog.Add(Common + "ButtonStar", () => Counter("Star", ConstantsData.StarIconSpriteName, 230));
        catalog.Add(Common + "ButtonTrophy", () => Counter("Trophy", "ui_icon_trophy", 230));
        catalog.Add(Common + "ButtonMove", () => Counter("Move", "item_move_5", 200));
    }

    private static SceneObject Hearts()
    {
        // The pill's label shows the remaining time here, since the number of hearts is written on
        // the heart itself.
        var root = Pill("Heart", "RemainingTime", 256, fontSize: 36);
        var heart = Socket(root, "Heart");
        var image = heart.Icon(ConstantsData.HeartIconSpriteName, IconSize + 6).Named("HeartImage").Owner;
        // The clips run on the image instead of the socket. The count and the endless mark are its
        // children, so they beat along with it.
        image.Animate(Beating);
        image.Text(TextStyle.On(Hue.Red, 52), 80).Named("Count").At(0, 4);
        image.Icon("hud_endless", 68).Named("Unlimited").At(0, 4).Hidden();
        return root;
    }

    private static SceneObject Coins()
    {
        var root = Counter("Coin", ConstantsData.CoinIconSpriteName, 262);
        AddPlus(root);
        root.Pin().Pinned(Alignment.TopRight, -16, -20);
        return root;
    }

    private static SceneObject Gems()
    {
        // Used both as the button's width and as the divisor of the pivot, which must agree: 44 /
        // 262 puts the pivot at about 0.168, right on the socket.
        const float Width = 262;
        var root = Counter("Jewel", ConstantsData.GemIconSpriteName, Width);
        // Gems land on the button's own position, so that is where its icon is.
        root.Rect.Pivot = new Vector2(IconInset / Width, 0.5f);
        AddPlus(root);
        return root;
    }

    private static SceneObject Counter(string name, string icon, float width)
    {
        var root = Pill(name, "Count", width, fontSize: 42);
        var socket = Socket(root, name);
        socket.Icon(icon, IconSize);
        socket.Animate(Still);
        // The glint's rhythm is derived from the arguments to keep the counters out of step. Star,
        // 230 wide, gets an interval of 3.15 and a delay of 1.6; Trophy has the same interval but
        // a delay of 2.4. Renaming or resizing a counter therefore changes its timing too.
        socket.Effect(
            "Glint",
            new Particles("fx_spark")
                .Every(2f + width / 200f)
                .After(name.Length * 0.4f)
                .Life(0.7f)
                .Box(0.5f, 0.5f)
                .Size(0.6f)
                .Spin(90)
                .Grow("0 1 0")
                .Glow()
        );
        return root;
    }

    /// <summary>
    /// The panel begins 34 from the left edge and its text 66 further in, at 100. A regular icon
    /// ends at 44 + 54 = 98, so the label just clears it.
    /// </summary>
    private static SceneObject Pill(string name, string label, float width, float fontSize)
    {
        var root = HudTemplates.Root(width, 100);
        root.Pressable();
        root.Picture("ui_counter")
            .Named(name + "Panel")
            .Stretched(IconInset - 10, 14, 4, 10)
            .Owner.Text(TextStyle.Body.Sized(fontSize))
            .Named(label)
            .Stretched(66, 8, 22, 12)
            .Wrap = false;
        return root;
    }

    private static SceneObject Socket(SceneObject root, string name) =>
        root.Box(name).Pinned(Alignment.Left, IconInset, 0);

    /// <summary>
    /// Sits 78 from the left edge and below the middle, on the lower right of the icon.
    /// </summary>
    private static void AddPlus(SceneObject root)
    {
        var plus = root.Picture("ui_btn_round_green")
            .Named("Plus")
            .Sized(50, 50)
            .Pinned(Alignment.Left, IconInset + 34, -32);
        plus.Owner.Icon("ui_sign_plus", 32).At(0, 1);
    }
}

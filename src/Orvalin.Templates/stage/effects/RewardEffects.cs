/*
 * Builds the objects that carry rewards across the screen: goal icons, coins, rising points and an
 * event booster, along with two bursts for the coin counter. Register assigns each builder to its
 * pool key, in the UI or above the board. Builders lay out the children, then attach the script or
 * clip that works on them. Clips reach those children by name, so a renamed child stops moving.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>What flies between the board and the panels: goals, coins, boosters and points.</summary>
internal sealed class RewardEffects : ITemplateSet
{
    private const string Coin = "ui_lobby_icon_gold";
    private const float GoalIconPixels = 82f;

    private static readonly Particles Glitter = Fx.Glitter(Tints.Gold, 30).Scaled(0.7f);
    /// <summary>
    /// Narrowing to 0.15 of the width and back makes a flat picture look like a turning coin.
    /// </summary>
    private static readonly ClipSet Spin = new Clip("Play", 0.45f).Loop().On("pivot/coin").ScaleX("1 .15< 1>");
    /// <summary>
    /// The text stays opaque until 0.8 s and fades out over the remaining 0.4 s, still rising
    /// towards 110.
    /// </summary>
    private static readonly ClipSet Rise = new Clip("Play", 1.2f)
        .On("Body")
        .Y("0 110>")
        .Scale(".3 .25:1^")
        .Alpha("1 .8:1 0");
    private static readonly ClipSet Sway = new Clip("Play", 0.6f).Loop().On("Booster").Angle("-8 8 -8");

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddInUi(GameObjectPoolKey.PieceAchievement, FlyingGoal);
        catalog.AddInUi(GameObjectPoolKey.CrunchTimeCoin, FlyingCoin);
        catalog.AddInUi(GameObjectPoolKey.RisingInfo, RisingInfo);
        catalog.AddAbove(GameObjectPoolKey.EventBoosterInstallBeam, FlyingBooster);

        catalog.AddUiEffect(
            GameObjectPoolKey.CoinIconSet,
            Fx.Rays(Tints.Gold, 3.4f, 0.8f),
            Fx.Ring(Tints.Gold, 2.4f),
            Fx.Stars(10, 1.2f, Tints.Gold, Tints.Flame)
        );
        catalog.AddUiEffect(
            GameObjectPoolKey.AddCoinFX,
            Fx.Flash(Tints.Gold, 1.8f),
            Fx.Debris(Coin, 3, Tints.White).Scaled(0.7f).Size(0.2f, 0.3f),
            Fx.Sparks(Tints.Gold, 4, 0.8f)
        );
    }

    private static void FlyingGoal(SceneObject root)
    {
        // The same size as the icon, so the root's bounds match what is seen.
        root.Rect.Size = new Vector2(GoalIconPixels);
        root.Add<Canvas>();

        // Each icon has an order of its own. With all the glitter below them, a flock takes two draw calls.
        root.AddPivot(Pooled.UiScale).Emit(Glitter, StageScene.FirstGoalFlightOrder - 1);
        // The sprite is left empty because the goal differs from flight to flight.
        root.Icon(null, GoalIconPixels).Named("Color");
    }

    private static void FlyingCoin(SceneObject root)
    {
        root.Add(new Canvas { SortingOrder = 100 });
        root.AddPivot(Pooled.UiScale).EmitAll(null, Glitter).AddPicture("coin", Coin, null).Posed(scale: 0.55f);
        root.Animate(Spin);
    }

    private static void RisingInfo(SceneObject root)
    {
        var body = root.Box("Body");
        // Rise fades the body through this group, which takes the icon and the text along
        // together.
        body.Add<CanvasGroup>();
        // The script receives its icon and label here, side by side around the centre of the body.
        root.Add(
            new RisingInfoScript
            {
                imgInfo = body.Icon(null, 64).At(-30, 0),
                txtInfo = body.Text(TextStyle.Outlined, 80).At(36, 0),
            }
        );
        root.Animate(Rise);
    }

    private static void FlyingBooster(SceneObject root)
    {
        // Halo, glitter and picture share this order.
        const int Order = 99;
        root.AddLight("Halo", "fx_glow", Order, Tints.Gold).Posed(scale: 2.6f);
        root.Emit(Glitter, Order);
        // Initialisers run in the order written, so the picture named Booster exists before Sway,
        // which looks for that name, is attached.
        root.Add(
            new EventBoosterInstallBeamScript
            {
                srBooster = root.AddPicture("Booster", null, Order).Require<SpriteRenderer>(),
                anim = root.Animate(Sway),
            }
        );
    }
}

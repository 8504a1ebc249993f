/*
 * Builds the show for a cleared stage and registers it under the path of its pool key. Build hangs
 * glow, rays, confetti, Dize, ribbon and coins on one root and animates them with two clips of
 * equal length: one on the root, one on the coin row that AddCoins fills. Clips find their targets
 * by child name, so renaming a child means changing its track as well. Parts made through Pixels
 * are laid out in pixels, the others in the show's own large units.
 */
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>Dize leaping up behind the "level clear" ribbon, with confetti and the coins of the win.</summary>
internal sealed class StageClearShow : ITemplateSet
{
    /// <summary>The controller enlarges the show this many times; it is laid out in units of that size.</summary>
    private const float ShowScale = 175f;
    private const float Seconds = 3f;

    /// <summary>
    /// One instance is shared by all shows, so it must not be altered after this. Its sizes are in
    /// show units: 0.2 becomes 35 pixels at a scale of 175.
    /// </summary>
    private static readonly Particles Confetti = new Particles("fx_confetti")
        .Burst(36)
        .Every(0.3f, 3)
        .After(0.15f)
        .Life(1.3f, 1.9f)
        .Speed(4f, 10f)
        .Toward(90f, 170f)
        .Drag(2f)
        .Gravity(4f)
        .Size(0.2f, 0.34f)
        .Tumble(420f)
        .Colors(0xf0384a, 0xffd224, 0x5cc832, 0x2fa8f5, 0xe667d8, 0xff8f1f)
        .Fade("1 1 1 0");

    public void Register(TemplateCatalog catalog) =>
        catalog.Add(PoolCatalogue.PathOf(GameObjectPoolKey.StageClearDize), Build);

    private static SceneObject Build()
    {
        var show = new SceneObject("effect_ingame_clear") { Layer = Layers.Ui };
        Pixels(show, "Shade", 0f).Glow(2000, Rgba.Hex(0x140a34)).Named("Glow");
        var rays = Pixels(show, "Rays", 0.6f);
        rays.Burst(1000, Rgba.Hex(0xffe98a));
        show.AddChild("Confetti").Emit(Confetti);

        var dize = show.AddChild("ui_dize_levelclear_prefab");
        dize.LocalPosition = new(0f, -0.85f, 0f);
        dize.LocalScale = new(0.4f);
        Cast.Enliven(dize.AddSkeleton(Cast.Dize));

        var ribbon = Pixels(show, "Ribbon", -0.6f);
        ribbon.Picture("statement_banner").At(0, -16);
        ribbon.Text(TextStyle.On(Hue.Red, 108), 840).Phrase("stage.clear").At(0, 2);

        AddCoins(show.AddChild("VFX_ingame_result_start"));
        show.Animate(
            new Clip(Animator.DefaultClip, Seconds)
                .On("Shade/Glow")
                .Alpha("0 .3:1 2.5:1 0")
                .On("Rays")
                .Scale("0 .4:1> 2.5:1 2.9:0< 0")
                .On("Ribbon")
                .Scale("0 .35:1^ 2.7:1 2.95:0< 0")
        );
        return show;
    }

    /// <summary>
    /// The holder's scale of 1/175 cancels the enlargement, so its children are measured in pixels.
    /// Its own y is still in show units: -0.6 puts the ribbon 105 pixels below the centre.
    /// </summary>
    private static SceneObject Pixels(SceneObject show, string name, float y)
    {
        var holder = show.AddChild(name);
        holder.LocalPosition = new(0f, y, 0f);
        holder.LocalScale = new(1f / ShowScale);
        return holder;
    }

    private static void AddCoins(SceneObject row)
    {
        row.LocalPosition = new(-0.18f, 0f, 0f);
        row.LocalScale = new(0.5f);
        var shower = new StageClearCoinScript { COIN_POS_Y = -3.1f };
        var clip = new Clip(Animator.DefaultClip, Seconds);
        for (var i = 0; i < StageClearCoinScript.RowX.Count; i++)
        {
            var coin = row.AddChild($"Coin{i + 1}");
            // The script holds the coin while the clip scales the face inside it, so moving and
            // scaling do not disturb each other.
            var face = coin.AddChild("Face");
            face.LocalScale = new(0.68f);
            face.Add(
                new SpriteRenderer
                {
                    Sprite = Art.Sprite("ui_lobby_icon_gold"),
                    SortingOrder = StageScene.FirstGoalFlightOrder,
                }
            );
            shower.coinList.Add(coin);

            // Coins pop up 0.05 seconds apart: the first starts at 0.4 and is full at 0.65, the
            // third starts at 0.5. Each shrinks within 0.1 seconds of landing, a time taken from
            // the script's own constants so that both stay in step. The last one must still land
            // and shrink within Seconds.
            var appears = 0.4f + 0.05f * i;
            var lands =
                StageClearCoinScript.PauseSeconds
                + StageClearCoinScript.FlightSeconds
                + StageClearCoinScript.FlightInterval * i;
            clip = clip.On($"{coin.Name}/Face")
                .Scale(FormattableString.Invariant($"0 {appears}:0 {appears + 0.25f}:1^ {lands}:1 {lands + 0.1f}:0 0"));
        }
        // Added only once coinList is full, so the script joins the row with its coins complete.
        row.Add(shower);
        row.Animate(clip);
    }
}

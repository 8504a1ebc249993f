/*
 * Draws a web that covers a list of tiles and takes it through its layers as hits land. Setup ties
 * the web to its tiles and shows its first look, Attacked lowers layerCurrent, and SetLayerCurrent
 * turns the count into sound and animation. At zero, Removed ends the hit, counts the goal and
 * frees the tiles, while the figure stays until its fall is over.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A web and its spider. Hits tear the web, then daze the spider, who finally drops.</summary>
public sealed class SpiderScript : CoverScript
{
    public const float ATTACK_SIMULATION_DURATION = 1f;
    private const float LongestStartDelay = 0.7f;
    private const float DropSeconds = 2f;

    /// <summary>By layers left: how that state is reached, and the ways to wait in it.</summary>
    private static readonly (string? Sound, string? Change, string[] Idles)[] Looks =
    [
        ("snd_stg_fx_spider_drop", "dead", []),
        ("snd_stg_fx_spider_attack", "4to5", ["idle_05"]),
        ("snd_stg_fx_spider_attack", "3to4", ["idle_04"]),
        ("snd_stg_fx_spider_web_destroy", "2to3", ["idle_03a", "idle_03c", "idle_03b"]),
        ("snd_stg_fx_spider_web_attack", "1to2", ["idle_02"]),
        (null, null, ["idle_01a", "idle_01c", "idle_01b"]),
    ];

    public Spider spider;

    public void Setup(Spider spider, List<TileScript> tileList)
    {
        (this.spider, this.tileList, layerCurrent) = (spider, tileList, spider.layerCurrent);
        tileList.ForEach(tile => tile.SetSpider(this));
        Owner.LocalPosition = tileList.Middle();
        figure.Skin = spider.isStrong ? "red" : "black";

        // Shown at once, and started again a moment later so that the webs of a level do not move in step.
        SetLayerCurrent(layerCurrent, onSetup: true);
        // The call reads the layerCurrent field when it runs, so a hit within the first 0.7
        // seconds is not drawn over with the old count.
        Tween.Call(
            Owner,
            Chance.Decoration.NextSingle() * LongestStartDelay,
            () => SetLayerCurrent(layerCurrent, onSetup: true)
        );
    }

    /// <summary>
    /// Only draws: the parameter hides the field, which the caller must set itself. With 2 layers
    /// left it plays 3to4 and queues idle_04; 7 layers look the same as 5.
    /// </summary>
    public void SetLayerCurrent(int layerCurrent, bool onSetup)
    {
        var (sound, change, idles) = Looks[Math.Min(layerCurrent, Looks.Length - 1)];
        if (sound is not null && !onSetup)
            BoardObjects.PlaySound(sound);
        figure.ClearTracks();
        if (change is not null)
            figure.Play(change);
        if (idles.Length > 0)
            figure.Queue(idles[Chance.Decoration.Next(idles.Length)], loop: true);
    }

    public override void Restore()
    {
        base.Restore();
        spider = null!;
    }

    protected override bool IsHurtBy(HitType hitType) => !spider.isStrong || hitType == HitType.DirectAttack;

    protected override IEnumerator Attacked(LayerHit hit)
    {
        Stage.ShowOverBoard(GameObjectPoolKey.SpiderHit, Owner.Position, EffectDepth);
        // Damage beyond the last layer stops at zero, since a negative count would index outside
        // Looks.
        layerCurrent = Math.Max(0, layerCurrent - hit.Args.Damage);
        SetLayerCurrent(layerCurrent, onSetup: false);
        if (layerCurrent == 0)
        {
            Removed(hit);
            yield break;
        }
        yield return Wait.Seconds(ATTACK_SIMULATION_DURATION);
        HitComplete(hit);
    }

    private void Removed(LayerHit hit)
    {
        HitComplete(hit);
        Stage.GoalAchieved(1, GoalType.Spider);
        tileList.ForEach(tile => tile.RemoveSpider());
        // The tiles are free at once; only the object waits two seconds, so that the fall is seen
        // before it goes back.
        Tween.Call(Owner, DropSeconds, () => BoardObjects.GiveBack(Owner));
    }
}

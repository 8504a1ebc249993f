/*
 * Runs a balloon that covers two by two tiles and reacts to a hit according to its layer. Layers 3
 * and 2 are shed in place; at layer 1 a hit moves it up a row, or lets it fly away if it is under
 * its goal. CoverScript passes accepted hits to Attacked, whose routines end the hit with
 * HitComplete. Occupy keeps tileList and the tiles' own references to the balloon in agreement.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A balloon that loses its sandbags, then its ropes, and from then on rises a row with every hit.</summary>
public sealed class BalloonScript : CoverScript
{
    public const float Scale = 0.5f;
    public const float MOVE_DURATION = 1f;
    private const float FlyAwayHeight = 5f;
    private const string Free = "5_ballon_idle",
        Tied = "3_line_idle",
        Weighted = "1_idle";

    public Balloon balloon;

    /// <summary>The burner's flare.</summary>
    public SceneObject fx;

    public void Setup(Balloon balloon, List<TileScript> tileList)
    {
        (this.balloon, layerCurrent) = (balloon, Math.Clamp(balloon.layerCurrent, 1, Balloon.LAYER_MAX));
        Occupy(tileList);
        (Owner.LocalPosition, Owner.LocalScale) = (tileList.Middle(), new Vector3(Scale));

        // Shown at once, and started again a moment later so that the balloons of a level do not sway in step.
        SetLayerCurrent(layerCurrent);
        // The delay is between 0 and 0.9 seconds. The lambda reads the field when it fires, so it
        // shows the layer of that moment.
        Tween.Call(Owner, Chance.Decoration.Next(10) / 10f, () => SetLayerCurrent(layerCurrent));
    }

    /// <summary>
    /// Changes the picture and leaves the count alone.
    /// </summary>
    public void SetLayerCurrent(int layerCurrent) =>
        figure.Play(
            layerCurrent switch
            {
                1 => Free,
                2 => Tied,
                _ => Weighted,
            },
            loop: true
        );

    public override void Restore()
    {
        base.Restore();
        balloon = null!;
        figure.ClearTracks();
        fx.SetActive(false);
        CommonUtil.ChangeLayersRecursively(Owner, DrawLayers.Map);
        figure.SortingOrder = Constants.OL_BALLOON;
    }

    protected override IEnumerator Attacked(LayerHit hit)
    {
        var layer = layerCurrent;
        // The layer before the hit picks the reaction, and the count stops at 1 so that a free
        // balloon keeps moving. At layer 2 with damage 1 the ropes go and 1 is left; the next hit
        // leads to Move.
        layerCurrent = Math.Max(1, layer - hit.Args.Damage);
        return layer switch
        {
            3 => Shed(hit, "2_boom_sand", Tied, GameObjectPoolKey.BalloonFragment3, seconds: 0.5f),
            2 => Shed(hit, "4_boom_line", Free, GameObjectPoolKey.BalloonFragment2, seconds: 0.4f),
            _ => Move(hit),
        };
    }

    private IEnumerator Shed(LayerHit hit, string clip, string idle, GameObjectPoolKey fragment, float seconds)
    {
        Act(clip, idle, "snd_stg_fx_balloon_shed");
        Stage.ShowOverBoard(fragment, Owner.LocalPosition);
        yield return Wait.Seconds(seconds);
        HitComplete(hit);
    }

    private IEnumerator Move(LayerHit hit)
    {
        Act("6_ballon_damage", Free, "snd_stg_fx_balloon_rise");
        // Switching the flare off first makes it start anew, even if it is still on from the last
        // hit.
        fx.SetActive(false);
        fx.SetActive(true);
        // Reading order puts the upper row first. A balloon on rows 4 and 5 moves to rows 3 and 4,
        // so its old top tiles become its bottom ones.
        var top = tileList[..2];
        var leaves = top.Exists(tile => tile.tile.IsBalloonGoal());

        // At the top of the screen, and not at its goal, it stays where it is.
        if (!leaves && top.TrueForAll(tile => Stage.IsActivatedTile(tile) && tile.activatedRow > 0))
            Occupy([
                .. top.Select(tile => Stage.activatedTileList[tile.activatedRow - 1][tile.activatedColumn]),
                .. top,
            ]);
        // Occupy has already replaced tileList, so Middle gives the new place, or the present one
        // if the balloon could not rise.
        var destination = leaves ? Owner.Position + Vector3.UnitY * FlyAwayHeight : tileList.Middle();
        Tween.Move(Owner, destination, MOVE_DURATION).Ease(leaves ? Easing.InQuad : Easing.InOutQuad);
        if (leaves)
            figure.Play("vanish", track: 1);
        yield return Wait.Seconds(MOVE_DURATION);

        HitComplete(hit);
        if (!leaves)
            yield break;
        // Stage is found through tileList[0], so the goal must be counted before the list is
        // emptied.
        Stage.GoalAchieved(1, GoalType.Balloon);
        Occupy([]);
        BoardObjects.GiveBack(Owner);
    }

    private void Act(string clip, string idle, string sound)
    {
        figure.Play(clip);
        figure.Queue(idle, loop: true);
        BoardObjects.PlaySound(sound);
    }

    private void Occupy(List<TileScript> tiles)
    {
        // Old tiles are released before new ones are claimed, because a rising balloon keeps two
        // of them and would otherwise lose those. The filter spares a tile that another balloon
        // holds by now.
        foreach (var tile in tileList.Where(tile => tile.balloon == this))
            tile.RemoveBalloon();
        tileList = tiles;
        tiles.ForEach(tile => tile.SetBalloon(this));
    }
}

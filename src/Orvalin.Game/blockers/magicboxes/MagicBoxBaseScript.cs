using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A magic box: a quarter of a big one, or on its own a small one that turns cereals into its contents.</summary>
public abstract class MagicBoxBaseScript(MagicBoxBaseScript.SmallMagicboxType boxType)
    : GroupCellScript<MagicBoxGroupScript>
{
    public enum SmallMagicboxType
    {
        Magicbox1,
        Magicbox2,
        Magicbox12,
        Magicbox3,
    }

    public const int DrawnLayers = 8;

    /// <summary>A small box is drawn in four parts, on the second to the fifth extra picture.</summary>
    private static readonly (string Name, Vector3 Place)[] Layout =
    [
        ("center", new(0.11f, 0.09f, -0.7f)),
        ("left", new(-0.764f, 0.26f, -0.8f)),
        ("bottom", new(0.29f, -0.768f, -0.9f)),
        ("corner", new(-0.583f, -0.597f, -1f)),
    ];

    public readonly SmallMagicboxType boxType = boxType;

    public MagicBoxGroupScript? magicBoxGroup => group;

    public int GetLayerCurrent() => Record.layerCurrent;

    /// <summary>The small box that this cell of a big one becomes.</summary>
    public Blocker AsSmallBox() =>
        boxType switch
        {
            SmallMagicboxType.Magicbox1 => new MagicBox(GetLayerCurrent(), 0),
            SmallMagicboxType.Magicbox2 => new MagicBox2(GetLayerCurrent(), 0),
            SmallMagicboxType.Magicbox12 => new MagicBox12(GetLayerCurrent(), 0),
            _ => new MagicBox3(GetLayerCurrent(), 0),
        };

    public override void SetGroup(MagicBoxGroupScript group)
    {
        base.SetGroup(group);
        SetupAppearance(null);
    }

    public override void SetupAppearance(PieceGroupScript? pieceGroup) =>
        SetLayerCurrent(group is null ? Record.layerCurrent : 0, pieceGroup);

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        var layer = Math.Min(layerCurrent, DrawnLayers);
        foreach (var (part, (name, place)) in Parts.Skip(1).Zip(Layout))
        {
            part.Sprite = layer > 0 ? Drawing($"MagicBox1_{layer}_{name}") : null;
            (part.SortingOrder, part.Owner.LocalPosition) = (Constants.OL_BOX, place);
        }
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound(Record.layerCurrent > 1 ? "snd_stg_fx_magicbox" : "snd_stg_fx_magicbox_open");
        ShowFragments(hitArgs, GameObjectPoolKey.MagicBoxSmallFragment1, DrawnLayers);
        SetLayerCurrent(LayersAfter(hitArgs), pieceGroup);
        if (LayersAfter(hitArgs) > 0 || hitArgs.Has(HitArg.ClearSmallMagicbox))
            yield break;

        // A box that is marked as a goal is counted with its last layer, like any other blocker.
        if (!piece.goal)
            OwnTile.CountGoal(GoalType.MagicBox);
        Open();
    }

    /// <summary>Hands out the contents of a small box that has lost its last layer.</summary>
    protected abstract void Open();
}

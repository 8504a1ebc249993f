using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>A crystal that, chipped out of its rock, beams every piece of one colour and then breaks.</summary>
public sealed class CrystalGroupScript : SharedCountGroupScript, IBeamAttacker
{
    public const float Scale = 0.55f;
    private const float BreakSeconds = 0.5f;

    /// <summary>The colours it can shine in, in the order of <see cref="colorPosList"/>.</summary>
    public static readonly IReadOnlyList<Piece.Color> Colors = [Piece.Color.Red, Piece.Color.Yellow, Piece.Color.Green];

    public Skeleton saCrystal;

    /// <summary>Where the beams of each colour start.</summary>
    public List<SceneObject> colorPosList = [];
    public int colorToActivate;

    public bool attackComplete { get; private set; }

    private int HitsTaken => Crystal.LAYER_MAX - layerCurrent;

    private string ColorWord => Colors[colorToActivate].SpriteWord()!;

    public void Setup(List<TileScript> tileList)
    {
        Cover<CrystalScript>(tileList, Scale).ForEach(cell => cell.SetGroup(this));
        layerCurrent = Crystal.LAYER_MAX;
        saCrystal.ClearTracks();
        SetLayerCurrent();
    }

    public void SetLayerCurrent() => saCrystal.Queue($"layer_{HitsTaken}_idle", loop: true);

    /// <summary>The last beam has landed: the beamed pieces may go, and the crystal with them.</summary>
    public void AttackCompleted()
    {
        attackComplete = true;
        tileList.ForEach(tile => (tile.TopPiece as CrystalScript)?.UnsetGroup());
        ClearCells();
        saCrystal.Play($"out_{ColorWord}");
        BoardObjects.PlaySound("snd_stg_fx_crystal_break");
        Tween.Call(Owner, BreakSeconds, Leave);
    }

    public override void Restore()
    {
        base.Restore();
        saCrystal.Play("empty");
        (attackComplete, colorToActivate) = (false, 0);
    }

    protected override IEnumerator SimulateAttacked()
    {
        colorToActivate = Chance.Range(0, Colors.Count);
        BoardObjects.PlaySound("snd_stg_fx_crystal_hit");
        if (layerCurrent == 0)
        {
            Activate();
            yield break;
        }
        saCrystal.Play($"layer_{HitsTaken}");
        yield return CommonUtil.WFS_05;
        SetLayerCurrent();
    }

    private void Activate()
    {
        saCrystal.Play($"active_{ColorWord}", loop: true);

        // With no piece of its colour about, nothing else would keep the turn open until the goal has counted.
        stageSceneScript.AddToStableCheckList(Owner);
        var onCarpet = tileList.Exists(tile => tile.spread is not null);
        stageSceneScript.ActivateCrystal(this, colorToActivate, colorPosList[colorToActivate], onCarpet);
    }

    private void Leave()
    {
        stageSceneScript.GoalAchieved(1, GoalType.Crystal);
        stageSceneScript.Land(Owner);
    }
}

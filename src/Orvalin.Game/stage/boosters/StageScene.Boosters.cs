/*
 * Puts the level's starting boosters on the board. SetBoosters runs the move, chosen and event
 * boosters under the settingBoosters flag, and SetNormalBoosters passes each chosen one to
 * InstallBombBoosterNormally. That method draws shuffled tiles from
 * SelectTileListToInstallBoosters and converts them through a Convert hit, or sets a drop flag
 * when the board has too few. SpecialFor supplies the piece for these hits and for the event
 * boosters too.
 */
using Orvalin.Game.Board;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// The boosters the player brings into the level.
public sealed partial class StageScene
{
    /// <summary>With fewer plain pieces than this, a booster waits for the refill.</summary>
    private const int FewestTilesForBooster = 6;

    /// <summary>
    /// The pause follows the booster in its row, and is spent only if that booster was in use or
    /// granted.
    /// </summary>
    private static readonly (ItemType Booster, float Pause)[] ChosenBoosters =
    [
        (ItemType.ColorBomb, 0.3f),
        (ItemType.LineRangeBomb, 0.3f),
        (ItemType.Owl2, 2f),
    ];

    public IEnumerator SetBoosters()
    {
        // The flag stays up until all three kinds are done and a further half second has passed.
        settingBoosters = true;
        // Each kind of booster is waited for only if it has something to show.
        foreach (var placing in Unfinished(SetMoveBoosters(), SetNormalBoosters(), SetEventBoosters()))
            yield return placing;
        yield return Wait.Seconds(0.5f);
        settingBoosters = false;
    }

    /// <summary>Places the boosters chosen before the level; auto-play gets all three.</summary>
    public IEnumerator SetNormalBoosters()
    {
        foreach (var (booster, pause) in ChosenBoosters)
        {
            // Auto-play marks the owl as in use before placing it, while the two bombs are placed
            // without that mark.
            if (IsAutoPlay && booster == ItemType.Owl2)
                GrantBooster(booster);
            else if (IsAutoPlay || ItemService.Instance.IsBoosterInUse(booster))
                InstallBombBoosterNormally(booster);
            else
                continue;
            yield return Wait.Seconds(pause);
        }
    }

    public void InstallBombBoosterNormally(ItemType boosterType)
    {
        var tiles = SelectTileListToInstallBoosters();
        if (tiles.Count < FewestTilesForBooster)
        {
            // The flags are only ever raised here, so a later booster of another kind can't clear
            // one already set.
            dropColor |= boosterType == ItemType.ColorBomb;
            dropLineRange |= boosterType == ItemType.LineRangeBomb;
            return;
        }

        switch (boosterType)
        {
            // One booster becomes two pieces on different tiles. The count check above guarantees
            // that tiles[1] exists.
            case ItemType.LineRangeBomb:
                Place(tiles[0], ItemType.RangeBomb);
                Place(tiles[1], ItemType.LineBomb);
                break;
            case ItemType.ColorBomb:
                Place(tiles[0], ItemType.ColorBomb);
                break;
            case ItemType.Owl2:
                Place(tiles[0], ItemType.Owl);
                var owls = BoardObjects.Borrow(GameObjectPoolKey.BoosterOwlSet, UILayer3);
                BoardObjects.PlaySound("snd_stg_fx_owl_start");
                owls.LocalScale = Vector3.One;
                owls.Position = uiEffectCamera.ScreenToWorld(Vector3.Zero) with { Z = 0f };
                break;
        }

        void Place(TileScript tile, ItemType special) =>
            StartRoutine(tile.Hit(HitType.Convert, new() { [HitArg.PieceToConvert] = SpecialFor(special) }));
    }

    /// <summary>The plain pieces a booster may replace, shuffled; those the tutorial is about are spared.</summary>
    public List<TileScript> SelectTileListToInstallBoosters()
    {
        var tiles = WindowTiles().Where(HoldsFreeCereal).Except(TilesInTutorial()).ToList();
        ShuffleList(tiles);
        return tiles;
    }

    private IEnumerable<TileScript> TilesInTutorial()
    {
        // Without a tutorial nothing is spared, and the tutorial service is not asked for steps.
        if (!TutorialWillRun)
            return [];

        var map = indexPerMap[currentMap];
        // Gathers the highlights of every step in this turn, not just the first. The tile script
        // sits on the parent of the highlighted "Flow" object.
        return Enumerable
            .Range(0, ingameTutorialService.GetNumberOfSeqsInThisTurn(currentStage, map, currentTurnInThisMap))
            .Select(step =>
                ingameTutorialService.FillAndGetTutorialSeqInfo(currentStage, map, currentTurnInThisMap, step)
            )
            .SelectMany(step => step.highlightObjectList)
            .Where(highlight => highlight.Name == "Flow")
            .Select(highlight => highlight.Parent!.Require<TileScript>());
    }

    private void GrantBooster(ItemType booster)
    {
        ItemService.Instance.SetBoosterInUse(booster, true);
        InstallBombBoosterNormally(booster);
    }

    /// <summary>
    /// Each call makes a new piece, so two tiles never share one. Items with no special piece give
    /// null, which callers must expect; a line bomb is a row or a column by chance.
    /// </summary>
    private static SpecialCereal? SpecialFor(ItemType booster) =>
        booster switch
        {
            ItemType.Owl => new MissileCereal(),
            ItemType.ColorBomb => new ColorBombCereal(),
            ItemType.LineBomb => Chance.Range(0, 2) == 1 ? new ColumnBombCereal() : new RowBombCereal(),
            ItemType.RangeBomb => new RangeBombCereal(),
            ItemType.MultiRangeBomb => new MultipleRangeBombCereal(),
            _ => null,
        };
}

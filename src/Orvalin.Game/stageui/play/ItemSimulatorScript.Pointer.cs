using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// Carrying the held item over the board, and what letting go of it does.
public sealed partial class ItemSimulatorScript
{
    /// <summary>The child of a marker that shows while it sits on a tile.</summary>
    public const string IndicatorName = "Item_Position_Loop";

    private Vector2 touchPosition;

    /// <summary>A blow is under way, and the pointer is ignored.</summary>
    private bool itemSimulating;

    /// <summary>The press began after the item was picked up, so it is not the one that clicked the button.</summary>
    private bool pressed;

    /// <summary>The open cell under a screen point.</summary>
    public TileScript? GetTileUsingItemLocatedOn(Vector2 touchScreenPosition)
    {
        var point = stageSceneScript.mapCamera.ScreenToWorld(touchScreenPosition).XY();
        foreach (var tile in stageSceneScript.WindowTiles())
            if (
                !tile.tile.IsBlocked()
                && Rect.Around(tile.Owner.Position.XY(), new(TileScript.TILE_SIZE_IN_PIXEL / StageScene.PIXEL_PER_UNIT))
                    .Contains(point)
            )
                return tile;
        return null;
    }

    protected override void Tick()
    {
        // A tap on a popup, or one made while the board moves, must not spend the item.
        if (
            itemSimulating
            || usingItem is null
            || !stageSceneScript.isWaiting
            || PopupService.Instance.DoesPopupExist()
        )
        {
            pressed = false;
            return;
        }

        pressed |= Pointer.WentDown;
        if (!pressed)
            return;
        touchPosition = Pointer.Position;
        if (Pointer.IsDown)
            OnTouchMoved();
        else
            OnTouchEnded();
    }

    private void OnTouchMoved()
    {
        if (usingItem != hammer && usingItem != crossHammer)
            return;
        var tile = GetTileUsingItemLocatedOn(touchPosition);
        if (tile is not null && tile == tileUsingItemLocatedOn)
            return;

        tileUsingItemLocatedOn = tile;
        var onScreen = tile is null
            ? touchPosition
            : stageSceneScript.mapCamera.WorldToScreen(tile.Owner.Position).XY();
        MoveMarker(stageSceneScript.uiEffectCamera.ScreenToWorld(onScreen));
        ShowIndicator(false);
        ShowIndicator(tile is not null);
    }

    private void OnTouchEnded()
    {
        pressed = false;
        var stage = stageSceneScript;
        var tile = tileUsingItemLocatedOn = GetTileUsingItemLocatedOn(touchPosition);

        if (stage.closeTutorialCallbackForItemUse is not null)
        {
            if (stage.touchAvailableTileListInTutorial is not [var taught, ..])
                return;
            if (tile != taught)
            {
                ShowIndicator(false);
                return;
            }
        }
        // Between the lesson's two steps the item stays in hand, or the second could never be done.
        else if (stage.ingameTutorialService.ProcessingTutorialInThisTurn())
            return;

        if (tile is null)
            PutDown();
        else if (usingItem != magicHand)
            StartRoutine(Use(tile));
    }

    private IEnumerator Use(TileScript tile)
    {
        var stage = stageSceneScript;
        var blow =
            usingItem == hammer ? stage.UseHammer(tile)
            : usingItem == crossHammer ? stage.UseCrossHammer(tile)
            : stage.UseConverter(tile);

        // The stage swings a hammer of its own.
        itemSimulating = true;
        usingItem?.SetActive(false);
        yield return stage.StartRoutine(blow);
        PutDown();
    }

    private void MoveMarker(Vector3 place) => usingItem?.Position = place with { Z = usingItem.Position.Z };

    private void ShowIndicator(bool shown) => usingItem?.Child(IndicatorName).SetActive(shown);
}

using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.StageUi;

/// <summary>
/// Holds the item that the player has picked up; its object is shown for just that long. A hammer is carried to a tile,
/// while the magic hand stays at its button and makes the next swap a free one.
/// </summary>
public sealed partial class ItemSimulatorScript : Behaviour
{
    // The markers that are carried over the board.
    public SceneObject hammer,
        crossHammer,
        magicHand;

    /// <summary>No item is a converter, so the stage has neither its marker nor its button.</summary>
    public SceneObject? converter;
    public ItemButtonScript? converterButton;

    public StageScene stageSceneScript;
    public ItemButtonScript hammerButton,
        crossHammerButton,
        magicHandButton;

    /// <summary>The marker of the item that is held.</summary>
    public SceneObject? usingItem;
    public TileScript? tileUsingItemLocatedOn;

    private readonly List<PieceGroupScript> frozenPieces = [];
    private ItemButtonScript? heldButton;
    private bool waitForSwappingOrMagicHandButtonOff;

    public void Setup()
    {
        stageSceneScript = SceneService.Instance.stageScene;
        (hammerButton, crossHammerButton, magicHandButton) = (
            stageSceneScript.hammer,
            stageSceneScript.crossHammer,
            stageSceneScript.magicHand
        );
    }

    /// <summary>The hammers switch swiping off while they are held; the magic hand needs it.</summary>
    public void ActivateItem(ItemType itemType)
    {
        if (itemType is ItemType.Hammer or ItemType.CrossHammer)
            PieceTouchOff();

        if (itemType == ItemType.Hammer)
            ActivateHammer();
        else if (itemType == ItemType.CrossHammer)
            ActivateCrossHammer();
        else if (itemType == ItemType.MagicHand)
            ActivateMagicHand();
    }

    public void ActivateHammer() => Hold(hammer, hammerButton);

    public void ActivateCrossHammer() => Hold(crossHammer, crossHammerButton);

    public void ActivateMagicHand()
    {
        Hold(magicHand, magicHandButton);
        waitForSwappingOrMagicHandButtonOff = true;
    }

    public void InactivateItem(ItemType itemType)
    {
        if (itemType == ItemType.Hammer)
            InactivateHammer();
        else if (itemType == ItemType.CrossHammer)
            InactivateCrossHammer();
        else if (itemType == ItemType.MagicHand)
            InactivateMagicHand();

        if (itemType is ItemType.Hammer or ItemType.CrossHammer)
            PieceTouchOn();
    }

    public void InactivateHammer() => LetGo();

    public void InactivateCrossHammer() => LetGo();

    public void InactivateMagicHand()
    {
        QuitWaitingForSwappingOrMagicHandButtonOff();
        LetGo();
    }

    public void ActivateConverter()
    {
        if (converter is not null && converterButton is not null)
            Hold(converter, converterButton);
    }

    public void InactivateConverter() => LetGo();

    /// <summary>Puts back whatever is held.</summary>
    public void PutDown() => heldButton?.Off(false);

    public bool IsWaitingForSwapping() => usingItem == magicHand && waitForSwappingOrMagicHandButtonOff;

    public void QuitWaitingForSwappingOrMagicHandButtonOff() => waitForSwappingOrMagicHandButtonOff = false;

    public void PieceTouchOff()
    {
        foreach (var tile in stageSceneScript.WindowTiles())
            if (!tile.IsEmpty() && tile.pieceGroup is { } group)
                frozenPieces.Add(group);
        SetPieceTouch(false);
    }

    /// <summary>Frees the very pieces that were frozen: the blow may have sent some of them back to their pool.</summary>
    public void PieceTouchOn()
    {
        SetPieceTouch(true);
        frozenPieces.Clear();
    }

    private void SetPieceTouch(bool enabled)
    {
        frozenPieces.ForEach(group => group.touchEnabled = enabled);
        stageSceneScript.ClearTouchInfo();
        stageSceneScript.StopTouchPivoting();
    }

    private void Hold(SceneObject marker, ItemButtonScript button)
    {
        Owner.SetActive(true);
        (usingItem, heldButton) = (marker, button);
        itemSimulating = pressed = false;
        MoveMarker(button.Owner.Position);
        marker.SetActive(true);
    }

    private void LetGo()
    {
        ShowIndicator(false);
        usingItem?.SetActive(false);
        (usingItem, heldButton, tileUsingItemLocatedOn) = (null, null, null);
        Owner.SetActive(false);
    }
}

/*
 * Runs the hammers and sets up the item buttons. Both hammer routines follow one order:
 * PayForHammer checks and charges, RaiseHammer places the tool, the blow lands after the swing,
 * and SettleAfterHammer begins the next turn. PayForHammer clears isWaiting, so a routine that
 * gets past it must reach SettleAfterHammer. SetupItem opens or locks buttons by the player's
 * level.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// The items the player can use on the board.
public sealed partial class StageScene
{
    private const string HammerSound = "snd_stg_fx_item_hammer";
    private const float HammerSwingSeconds = 0.97f;
    private const float CrossHammerRiseSeconds = 0.5f;
    private const float CrossHammerSwingSeconds = 0.95f;

    private static readonly ItemType[] BoardItems = [ItemType.Hammer, ItemType.CrossHammer, ItemType.MagicHand];

    private static ItemData ItemTable => TableService.Instance.ItemDataTable;

    public void SetupItem()
    {
        foreach (var item in BoardItems)
        {
            // Every entry of BoardItems needs an arm in GetItemButtonScript, or the button is null
            // here.
            var button = GetItemButtonScript(item)!;
            if (IsItemOpen(item))
                button.Opened();
            else
                button.Locked();
        }
        itemSimulatorScript.Setup();
    }

    public ItemButtonScript? GetItemButtonScript(ItemType itemType) =>
        itemType switch
        {
            ItemType.Hammer => hammer,
            ItemType.CrossHammer => crossHammer,
            ItemType.MagicHand => magicHand,
            _ => null,
        };

    public IEnumerator UseHammer(TileScript tile)
    {
        if (!PayForHammer(ItemType.Hammer, tile))
            yield break;
        // Counted only once the hammer is accepted, so a refused tap leaves the count alone.
        hammerItemUseCount++;

        BoardObjects.PlaySound(HammerSound);
        var head = RaiseHammer(GameObjectPoolKey.Hammer, "silver_hammer_prefab", tile);
        Act(head, "stanby");
        Act(head, "play");
        yield return Wait.Seconds(HammerSwingSeconds);

        Strike(tile, ATTACK_DELAY_TERM);
        yield return SettleAfterHammer(tile);
    }

    public IEnumerator UseCrossHammer(TileScript tile)
    {
        if (!PayForHammer(ItemType.CrossHammer, tile))
            yield break;
        crossHammerItemUseCount++;

        var head = RaiseHammer(GameObjectPoolKey.CrossHammer, "gold_hammer_prefab", tile);
        Act(head, "cancel");
        BoardObjects.PlaySound("snd_stg_fx_item_flourish");
        yield return Wait.Seconds(CrossHammerRiseSeconds);

        Act(head, "stanby");
        Act(head, "play");
        BoardObjects.PlaySound(HammerSound);
        // The blow falls 0.5 + 0.95 = 1.45 seconds after the hammer is raised, in step with its
        // two animations.
        yield return Wait.Seconds(CrossHammerSwingSeconds);

        Strike(tile, ATTACK_DELAY_TERM);
        CrossBomb(tile.activatedRow, tile.activatedColumn, 1, false, tile.spread is not null);
        yield return SettleAfterHammer(tile);
    }

    /// <summary>The converter has no effect on the board.</summary>
    public IEnumerator UseConverter(TileScript tile)
    {
        yield break;
    }

    /// <summary>
    /// An item missing from the table gets the highest possible stage and so stays locked.
    /// </summary>
    private static int OpenStageOf(ItemType item) => ItemTable.GetData(item)?.OpenStage ?? int.MaxValue;

    private static bool IsItemOpen(ItemType item) => OpenStageOf(item) <= Player.PlayerUserInfo.Level;

    /// <summary>
    /// Jelly is enough by itself, even with no piece to hit. Otherwise the resting piece must react
    /// to a direct attack or be locked.
    /// </summary>
    private static bool CanBeHammered(TileScript tile) =>
        tile.IsStable()
        && (
            tile.jelly is not null || RestingPiece(tile)?.piece is { directAttackReactive: true } or { IsLocked: true }
        );

    /// <summary>Takes the hammer and closes the board, unless the blow would be wasted or the tutorial forbids it.</summary>
    private bool PayForHammer(ItemType item, TileScript tile)
    {
        // The charge comes last, so a wasted tap or a tile the tutorial did not ask for costs
        // nothing.
        if (!CanBeHammered(tile))
            return false;
        if (closeTutorialCallbackForItemUse is not null && touchAvailableTileListInTutorial?.FirstOrDefault() != tile)
            return false;
        // An item lent by the tutorial short-circuits the test, so UseItem is not called for it.
        if (!ItemService.Instance.IsItemInUseInTutorial(item) && !Player.UseItem(item))
            return false;

        closeTutorialCallbackForItemUse?.Invoke();
        isWaiting = false;
        return true;
    }

    private SceneObject RaiseHammer(GameObjectPoolKey key, string headName, TileScript tile)
    {
        var tool = BoardObjects.Borrow(key, upperLayer);
        tool.Position = EffectPoint(tile, HudZ);
        // The world position puts the tool over the tile; only its local depth is then replaced.
        tool.LocalPosition = tool.LocalPosition with { Z = ITEM_SIMULATION_Z };
        return tool.Child(headName);
    }

    private IEnumerator SettleAfterHammer(TileScript tile)
    {
        // The next turn must wait until the struck tile has come to rest.
        while (!tile.IsStable())
            yield return null;
        StartGeneralTurn();
    }
}

using Orvalin.Game.Board;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Stage;

// The tutorial's hold on the board, the items and the boosters.
public sealed partial class StageScene
{
    public IngameTutorialService ingameTutorialService;
    public Action? closeTutorialCallbackForSwap;
    public Action? closeTutorialCallbackForItemTouch;
    public Action? closeTutorialCallbackForItemUse;

    /// <summary>The only tiles that take touch; empty locks the board, and null leaves it free.</summary>
    public List<TileScript>? touchAvailableTileListInTutorial;

    public ItemButtonScript hammer;
    public ItemButtonScript crossHammer;
    public ItemButtonScript magicHand;
    public ItemSimulatorScript itemSimulatorScript;

    /// <summary>Winning this level unlocks an item.</summary>
    public bool isItemOpenStage;
    public SceneObject? itemTutorialPopup;
    public bool closeItemTutorialPopup;
    public bool movingToItemIcon;

    public bool settingBoosters;
    public bool boostersSetComplete;

    // A booster that found no room on the board comes in with the next refill instead.
    public bool dropOwl;
    public bool dropLineRange;
    public bool dropColor;

    public int grandPrizeTargetCount;

    public int extraMovesPurchaseCount;
    public int extraTryCount;
    public int hammerItemUseCount;
    public int crossHammerItemUseCount;
    public int magicHandItemUseCount;
    public bool boosterUsed;
}

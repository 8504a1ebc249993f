using Orvalin.Game.Board;
using Orvalin.Game.Events;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// The pieces that count towards the grand-prize event.
public sealed partial class StageScene
{
    private EventStateIngameGrandPrize? UnfinishedGrandPrize =>
        eventStateGrandPrize?.IsCompleted() == false ? eventStateGrandPrize : null;

    public bool IsGrandPrizeTarget(EventStateIngameGrandPrize.TargetType target) =>
        !crunchTimeStarted && UnfinishedGrandPrize is { } prize && target == prize.GetTarget(prize.GetPrevStep());

    /// <summary>Counts one target, unless the step is full, and lets a "+1" rise from its tile.</summary>
    public void AddGrandPrizeTargetCount(TileScript tile, EventStateIngameGrandPrize.TargetType target)
    {
        if (
            UnfinishedGrandPrize is not { } prize
            || prize._specificData.countCurrent >= prize.GetAccumAmount(prize.GetPrevStep())
        )
            return;
        prize.AddCount(1);

        var notice = BoardObjects.Borrow(GameObjectPoolKey.RisingInfo, UILayer1);
        notice.LocalScale = Vector3.One;
        notice.Position = EffectPoint(tile, HudZ);
        var info = notice.Require<RisingInfoScript>();
        info.SetImage(prize.GetTargetSprite(prize.GetPrevStep()));
        info.SetText("+1");
        notice.Require<Animator>().Play();
    }
}

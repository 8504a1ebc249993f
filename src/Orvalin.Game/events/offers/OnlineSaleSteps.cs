using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;

namespace Orvalin.Game.Events;

/// <summary>
/// What buying a step of a three-step sale does besides handing over its product: the step is counted, and the gold
/// step also counts and gives the decoration. A money purchase does this in the same save as its grant, however late
/// the store hands it over.
/// </summary>
public static class OnlineSaleSteps
{
    /// <summary>Counts the step if it is still waiting for its purchase; false when it has been counted already.</summary>
    public static bool Bought(OnlineSaleEventState sale, int order)
    {
        if (sale.GetPendingStep() != order)
            return false;
        sale.AddPurchaseCount(order, 1);
        if (order == 1)
        {
            sale.AddPurchaseCount(2, 1);
            var row = TableService.Instance.OnlineSaleEvent3StepPopupDataTable.Find(sale.key);
            if (row is not null && TableService.Instance.ExternalDecoListDataTable.Find(row.ProductIndex3) is { } deco)
            {
                List<RandomReward> gift = [new(RewardType.Deco, deco.Id, 1)];
                PlayerService.Instance.AddRewards(gift, true);
                PlayerService.Instance.UpdateAfterGetReward(gift);
            }
        }
        sale.SetPendingStep(-1);
        return true;
    }

    /// <summary>A product has been granted: the three-step sale that is waiting for it counts its step.</summary>
    public static void Granted(int productKey)
    {
        var tables = TableService.Instance;
        foreach (var state in EventService.Instance.eventStateList)
            if (
                state is OnlineSaleEventState { key: >= 100 and < 200 } sale
                && sale.GetPendingStep() is >= 0 and < 2 and var order
                && tables.OnlineSaleEvent3StepPopupDataTable.Find(sale.key)?.ProductIndexList[order] == productKey
            )
            {
                Bought(sale, order);
                return;
            }
    }
}

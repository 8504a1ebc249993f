using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Shop;

/// <summary>
/// The panel of what a wheel may give, while its picture is pressed: one line a reward, a reward that the wheel has in
/// several amounts as a range. Single amounts stand four in a row, ranges two, each kind on rows of its own.
/// </summary>
public sealed class RouletteView : ContentsPanel
{
    public const int Slots = 8;

    public List<PackageItemSlot> _slots = [];
    public readonly List<RouletteRewardData> _rewardDataList = [];

    public int _widthShort = 300;
    public int _widthLong = 150;
    public int _height = 65;
    public int _bottomSpace = 24;
    public int _margine = 20;

    /// <summary>One line of the panel.</summary>
    public sealed class RouletteRewardData
    {
        public RewardType rewardType;
        public string Image = "";
        public int SubType;
        public int RewardCountMin;
        public int RewardCountMax;
        public string RewardCountMinString = "";
        public string RewardCountMaxString = "";

        /// <summary>The wheel has this reward in more than one amount.</summary>
        public bool IsLong;
    }

    /// <summary>Merges the wheel's slots by reward, keeping the smallest and largest amount of each.</summary>
    public void InitRewardList(CoinPurchasePopupScript.ElementData elementData)
    {
        _rewardDataList.Clear();
        var tables = TableService.Instance;
        if (
            elementData.Info?.rewardList.FirstOrDefault() is not { type: RewardType.RouletteTicket } ticket
            || tables.WheelProductDataTable.GetData(ticket.referenceId) is not { } wheel
        )
            return;
        foreach (var key in tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group))
        {
            if (tables.WheelGachaDataTable.GetData(key) is not { } row)
                continue;
            if (GetRewardData(row.RewardType, row.RewardValue) is { } line)
            {
                if (row.RewardCount > line.RewardCountMax)
                    (line.RewardCountMax, line.RewardCountMaxString, line.IsLong) = (row.RewardCount, row.Count, true);
                else if (row.RewardCount < line.RewardCountMin)
                    (line.RewardCountMin, line.RewardCountMinString, line.IsLong) = (row.RewardCount, row.Count, true);
            }
            else
                _rewardDataList.Add(
                    new()
                    {
                        rewardType = row.RewardType,
                        SubType = row.RewardValue,
                        Image = row.Icon,
                        RewardCountMin = row.RewardCount,
                        RewardCountMax = row.RewardCount,
                        RewardCountMinString = row.Count,
                        RewardCountMaxString = row.Count,
                    }
                );
        }
        // Single amounts first; the sort keeps the wheel's order within each kind.
        var ordered = _rewardDataList.OrderBy(line => line.IsLong).ToList();
        _rewardDataList.Clear();
        _rewardDataList.AddRange(ordered);
    }

    public RouletteRewardData? GetRewardData(RewardType rewardType, int subType) =>
        _rewardDataList.Find(line => line.rewardType == rewardType && line.SubType == subType);

    public override void UpdateData(CoinPurchasePopupScript.ElementData elementData)
    {
        InitRewardList(elementData);
        var capacity = _rewardDataList is [{ IsLong: true }, ..] ? 2 : 4;
        var (column, row) = (0, 0);
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.Owner.SetActive(i < _rewardDataList.Count);
            if (i >= _rewardDataList.Count)
                continue;
            var line = _rewardDataList[i];
            if (line.IsLong != _rewardDataList[Math.Max(0, i - 1)].IsLong)
                (column, row, capacity) = (0, row + 1, 4);
            var (text, step) = line.IsLong
                ? ($"{line.RewardCountMin} ~ {line.RewardCountMax}", _widthLong)
                : (line.RewardCountMinString, _widthShort);
            slot.Owner.Rect.AnchoredPosition = new Vector2(column * step, -row * _height);
            if (column + 1 < capacity)
                (column, row) = i == _rewardDataList.Count - 1 ? (0, row + 1) : (column + 1, row);
            else
                (column, row) = (0, row + 1);
            slot.UpdateData(SpriteService.Instance.GetSprite(line.Image), text);
        }
        rectTransform.Size = new Vector2(rectTransform.Size.X, _bottomSpace + 2 * _margine + _height * row);
    }
}

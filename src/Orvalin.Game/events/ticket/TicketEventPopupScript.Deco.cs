using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;

namespace Orvalin.Game.Events;

// The panel beside the strip that shows the next decoration the gold track still holds, and at which level.
public sealed partial class TicketEventPopupScript
{
    /// <summary>The picture of the decoration shown, in the panel's "DecoPosition".</summary>
    public Image? _decoObject;

    /// <summary>The first decoration of the gold track that is neither taken nor owned, or -1.</summary>
    public int GetNextDecoRewardIndex()
    {
        if (Season is not { } season || CachedState is not { } state)
            return -1;
        for (var i = 0; i < season.LevelColumns; i++)
        {
            var reward = season.Gold[i];
            if (
                reward.RewardType == RewardType.Deco
                && !state.ContainsGoldRewardedList(reward.Index)
                && !IsOwned(reward)
            )
                return i;
        }
        return -1;
    }

    /// <summary>1 for the track's first decoration, 2 for its second, and so on.</summary>
    public int GetDecoRewardOrder(int decoRewardIndex) =>
        1 + (Season?.Gold.Take(decoRewardIndex).Count(reward => reward.RewardType == RewardType.Deco) ?? 0);

    /// <summary>Shows a decoration with the first or the later placing of the season row.</summary>
    public void CreateDecoobject(int rewardSubType, SceneObject parent, int order)
    {
        if (Season is not { } season || _decoObject is not { } picture)
            return;
        var row = season.Row;
        var (size, x, y) =
            order == 1
                ? (row.DecoObjectSize1, row.DecoObjectPosX1, row.DecoObjectPosY1)
                : (row.DecoObjectSize2, row.DecoObjectPosX2, row.DecoObjectPosY2);
        if (picture.Owner.Parent != parent)
            picture.Owner.SetParent(parent, keepWorld: false);
        picture.Sprite = Sprites.GetSlotItemSprite(RewardType.Deco, rewardSubType);
        picture.Owner.Rect.AnchoredPosition = new(x, y);
        picture.Owner.LocalScale = new Vector3(size <= 0 ? 1f : size);
    }

    public void UpdateDecoObject()
    {
        if (GetNextDecoRewardIndex() == -1)
            SlideDeco(Vector2.Zero, _decoPositionRootStartPos, hideAfter: true);
        else
            ShowDecoPreview();
    }

    /// <summary>Whether a gold decoration is already the player's, so that it counts as taken.</summary>
    public static bool IsOwned(TicketEventRewardData.Data reward) =>
        reward.RewardType == RewardType.Deco
        && TableService.Instance.ExternalDecoListDataTable.Find(reward.RewardSubtype) is { } decoration
        && PlayerService.Instance.GetExternalDecoState(decoration.Mood)?.Inventory.Contains(decoration.Id) == true;

    private void ShowDecoPreview()
    {
        var i = GetNextDecoRewardIndex();
        decoPositionRoot.SetActive(i != -1 && !forHarvest);
        if (i == -1 || Season is not { } season)
            return;
        var level = season.Ladder[i].Level;
        if (decoPositionRoot.Find("LevelText")?.Get<Label>() is { } label)
            label.Text = $"{level}";
        if (decoPositionRoot.Find("LevelGem")?.Get<Image>() is { } gem)
            gem.Sprite = season.GemSprite(level);
        if (decoPositionRoot.Find("DecoPosition") is { } spot)
            CreateDecoobject(season.Gold[i].RewardSubtype, spot, GetDecoRewardOrder(i));
    }

    private void SlideDeco(Vector2 from, Vector2 to, bool hideAfter = false)
    {
        StartRoutine(Slide());

        IEnumerator Slide()
        {
            yield return Ui.AnimUtils.MoveAnchoredPosition(
                decoPositionRoot.Rect,
                new(from, 0),
                new(to, 0),
                t => MathF.Sin(t * MathF.PI / 2),
                0.1f
            );
            if (hideAfter)
                decoPositionRoot.SetActive(false);
        }
    }
}

using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

/// <summary>A booster that is chosen before a level, with the buffs that make it free.</summary>
/// <param name="Buffs">Its own infinite buff first, then those it shares with other boosters.</param>
/// <param name="PopInDelay">Seconds until its button pops into the ready popup.</param>
public sealed record Booster(ItemType Item, BuffType[] Buffs, string SpriteStem, string LogName, float PopInDelay)
{
    public static readonly IReadOnlyList<Booster> All =
    [
        new(
            ItemType.LineRangeBomb,
            [
                BuffType.LineRangeInfinity,
                BuffType.ColorRangeInfinity,
                BuffType.OwlRangeInfinity,
                BuffType.BoosterSetInfinity,
            ],
            "linerange",
            "bomb",
            0.4f
        ),
        new(
            ItemType.Owl2,
            [BuffType.Owl2Infinity, BuffType.ColorOwlInfinity, BuffType.OwlRangeInfinity, BuffType.BoosterSetInfinity],
            "owl_2",
            "owl",
            0.5f
        ),
        new(
            ItemType.ColorBomb,
            [
                BuffType.ColorInfinity,
                BuffType.ColorRangeInfinity,
                BuffType.ColorOwlInfinity,
                BuffType.BoosterSetInfinity,
            ],
            "color",
            "flower",
            0.3f
        ),
    ];

    public BuffType OwnBuff => Buffs[0];
    public string Sprite => $"special_default_{SpriteStem}";
    public string GraySprite => $"special_gray_{SpriteStem}";

    /// <summary>How long buffs keep it free, or null when none runs. Each further buff adds its whole length.</summary>
    public TimeSpan? TimeLeftFree
    {
        get
        {
            TimeSpan? total = null;
            foreach (var kind in Buffs)
                if (PlayerService.Instance.FindBuffEffect(kind) is { } buff && buff.IsValid())
                    total = total + buff.GetDuration() ?? buff.GetLeftTime();
            return total;
        }
    }

    public static Booster? Of(ItemType item)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Item == item)
                return All[i];
        return null;
    }
}

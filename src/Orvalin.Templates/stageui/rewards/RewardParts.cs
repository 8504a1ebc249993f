using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>Parts that the HUD, the reward overlay and the popups that list rewards have in common.</summary>
public static class RewardParts
{
    public const float CellSize = 200f;

    /// <summary>Pixels to a unit of the effects and rigs.</summary>
    public const float UnitScale = 100f;

    /// <summary>Particles among the UI, which start each time they are shown.</summary>
    public static SceneObject Effect(this SceneObject parent, string name, params Particles[] layers)
    {
        var effect = parent.AddChild(name);
        effect.LocalScale = new Vector3(UnitScale);
        foreach (var layer in layers)
            effect.AddChild(layer.Sprite).Emit(layer);
        return effect;
    }

    /// <summary>The red mark on a button that has news; hidden until the game shows it.</summary>
    public static Image Pin(this SceneObject button) =>
        button
            .Picture("hud_pin")
            .Named("effect_pin_red")
            .Moving(new IdleMotion { Pulse = 0.1f, Period = 0.9f })
            .Hidden();

    /// <summary>A reward's icon over its count or its duration.</summary>
    public static RewardSlotElement RewardCell(this SceneObject parent) =>
        parent.Box("RewardCell", CellSize, CellSize).Add<RewardSlotElement>().With(Furnish);

    /// <summary>Builds a cell's parts on an object that is already there, such as a list's element.</summary>
    public static void Furnish(RewardSlotElement cell)
    {
        var root = cell.Owner;
        root.Glow(CellSize * 1.2f).At(0, 14);
        cell.rewardImage = root.Icon(null, 160).At(0, 14);
        cell.countText = root.Text(TextStyle.Outlined.Sized(54), CellSize)
            .Named("Count")
            .At(0, -78)
            .With(count => count.Wrap = false);
        cell.timeText = root.Tag(Hue.Purple, 180, 0, -80, height: 66).With(time => time.Wrap = false);
        cell.timeImage = cell.timeText.Owner.Parent!.Hidden();
    }

    /// <summary>The panel of a chest's contents. It stands above the point where it is put.</summary>
    public static RandomBoxView RandomBoxPanel(this SceneObject parent)
    {
        var panel = parent.Picture("ui_bubble").Named("RandomBoxView").Pivoted(Alignment.Bottom).Hidden().Owner;
        var area = panel.Box("SlotArea").Stretched();
        return panel.Add(new RandomBoxView { slotArea = area, slot = area.RewardSlot().Hidden().Owner });
    }

    /// <summary>What bursts out of a box as it opens.</summary>
    internal static SceneObject Fanfare(this SceneObject parent, string name) =>
        parent.Effect(
            name,
            Fx.Flash(Tints.Gold, 9f, 0.5f),
            Fx.Wave(Tints.Gold, 9f),
            Fx.Stars(14, 4.5f, Tints.Gold, Tints.Cream),
            Fx.Flutter("fx_confetti", 40, 4.5f, Tints.Rainbow).Life(1.1f, 1.8f)
        );
}

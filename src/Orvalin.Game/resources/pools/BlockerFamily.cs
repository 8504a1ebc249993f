namespace Orvalin.Game.Resources;

/// <summary>The kinds of blocker that have pools of their own.</summary>
public enum BlockerFamily
{
    Locker,
    Bush,
    Bush2,
    Jam,
    Pumpkin,
    Pancake,
    MagicBox,
    Maple,
    WoodBracelet,
    Walnut,
    Bat,
    SpreadRollRange,
    SpreadRollCross,
    Stick,
    SpiderBomb,
    Pearl,
    Crystal,
}

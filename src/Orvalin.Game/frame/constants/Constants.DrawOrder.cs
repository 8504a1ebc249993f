/*
 * Fixes how the parts of the board are stacked, with float depths under LZ_ and PORTAL_LAYER, and
 * integer orders under OL_. The orders run from -50 to -24, so anything left at order 0 draws over
 * them all. Constants with the same order are not ranked against each other by these numbers. To
 * move one part, compare it with its neighbours in the whole list, since several rely on lying
 * between two others.
 */
namespace Orvalin.Game.Frame;

// Depths and drawing orders of the board. A larger order draws on top.
public static partial class Constants
{
    public const float PORTAL_LAYER = -4f;
    public const float LZ_TILE = 1f;
    public const float LZ_TILE_EDGE = 0f;
    public const float LZ_TILE_CLOSED = 0.5f;

    public const int OL_TILE = -50;
    public const int OL_CLOSED = -50;
    public const int OL_TILE_EDGE = -49;
    public const int OL_TARGETED = -49;
    public const int OL_FLOW_HINT = -49;
    public const int OL_ICE_SPIRIT = -48;
    public const int OL_ICE = -47;
    public const int OL_CARPET = -47;
    public const int OL_CARPET_EDGE = -46;
    public const int OL_ICE_FX = -46;
    public const int OL_CARPET_FX = -45;
    /// <summary>
    /// The upper edge of a portal lies under the pieces at -38 and the lower edge at -33 lies over
    /// them, so a piece is drawn between the two.
    /// </summary>
    public const int OL_PORTAL_EDGE_UPPER = -44;
    public const int OL_PORTAL_FX_BG = -43;
    public const int OL_PORTAL_FX_SHOCK = -42;
    public const int OL_PORTAL_FX_SWIRL = -41;
    /// <summary>
    /// The nest is drawn in two parts around the bat: back at -40, bat at -39, front at -38. Keep
    /// the three in this order.
    /// </summary>
    public const int OL_BAT_NEST = -40;
    public const int OL_HINT = -39;
    public const int OL_BAT = -39;
    public const int OL_SPECIAL = -39;
    public const int OL_PIECE = -38;
    public const int OL_FLOWER = -38;
    public const int OL_BAT_NEST_FRONT = -38;
    public const int OL_PANDA = -38;
    public const int OL_BOX = -36;
    public const int OL_BALL = -36;
    public const int OL_JELLY = -36;
    public const int OL_BUSH = -36;
    public const int OL_LOCKER = -34;
    public const int OL_FRUIT_GOAL = -34;
    public const int OL_BAMBOO = -34;
    public const int OL_BUSH2_FLOWER = -34;
    public const int OL_STICK = -34;
    public const int OL_OVEN = -33;
    public const int OL_CRYSTAL = -33;
    public const int OL_LOCKER_SPIDER = -33;
    public const int OL_CANNON = -33;
    public const int OL_PORTAL_EDGE_LOWER = -33;
    public const int OL_SPIDER = -30;
    public const int OL_BALLOON = -30;
    public const int OL_FLOWER_FX = -29;
    public const int OL_PORTAL_FX_PARTICLE = -29;
    public const int OL_SPECIAL_FUSION = -25;
    public const int OL_SPECIAL_FX = -24;
}

namespace Orvalin.Game.Frame;

// The pace of the board. Times are in seconds.
public static partial class Constants
{
    /// <summary>The unit of which the motions of pieces, blockers and effects are multiples.</summary>
    public const float STANDARD_TIME = 0.7f;

    /// <summary>The speed at which a piece starts to fall.</summary>
    public const float STANDARD_SPEED = 10.4f;

    /// <summary>How many checks in a row must find the board at rest before a turn ends.</summary>
    public const int STABLE_CHECK_COUNT = 2;

    /// <summary>A blast marks its cells this long after it starts.</summary>
    private const float MarkLag = 0.2f;

    public const float LINE_BOMB_HEAD_START_DELAY = 0.3f;
    public const float LINE_BOMB_MARK_TARGETED_DELAY = LINE_BOMB_HEAD_START_DELAY + MarkLag;
    public const float LINE_BOMB_MARK_TARGETED_DURATION = 0.5f;

    public const float RANGE_BOMB_EXP_DELAY = 0.5f;
    public const float RANGE_BOMB_X_RANGE_BOMB_EXP_DELAY = 0.8f;
    public const float RANGE_BOMB_MARK_TARGETED_DELAY = RANGE_BOMB_EXP_DELAY + MarkLag;
    public const float RANGE_BOMB_MARK_TARGETED_DURATION = 0.5f;
    public const float RANGE_BOMB_ATTACK_DELAY_TERM = 0.14f;

    public const float OWL_EXP_STARTING_DELAY = 0f;
    public const float OWL_MARK_TARGETED_STARTING_DELAY = OWL_EXP_STARTING_DELAY + MarkLag;
    public const float OWL_EXP_LANDING_DELAY = 0f;
    public const float OWL_MARK_TARGETED_LANDING_DELAY = OWL_EXP_LANDING_DELAY + MarkLag;

    public const float LINE_X_RANGE_BOMB_ROW_HEAD_START_DELAY = 0.3f;
    public const float LINE_X_RANGE_BOMB_ROW_MARK_TARGETED_DELAY = LINE_X_RANGE_BOMB_ROW_HEAD_START_DELAY + MarkLag;
    public const float LINE_X_RANGE_BOMB_COL_HEAD_START_DELAY = LINE_X_RANGE_BOMB_ROW_HEAD_START_DELAY + 0.5f;
    public const float LINE_X_RANGE_BOMB_COL_MARK_TARGETED_DELAY = LINE_X_RANGE_BOMB_COL_HEAD_START_DELAY + MarkLag;
}

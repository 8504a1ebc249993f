using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The touch and swap under way, the refill's allowances, and the moves and hints on offer.
public sealed partial class StageScene
{
    public const float SWAP_DURATION = 0.14f;
    public const float FUSING_DURATION = 1f;
    public const float NORMAL_PIVOTING_TIME_LIMIT = 60f;
    public const float SPECIAL_PIVOTING_TIME_LIMIT = 60f;
    public const float HINT_WAIT_TIME = 7f;
    public const float FLOW_HINT_TERM = 0.1f;
    public const float FLOW_HINT_LINE_TERM = 0.1f;
    public const float FLOW_HINT_PERIOD = 40f;

    // The swap the player asked for.
    public PieceGroupScript? swapFromPieceGroup;
    public PieceGroupScript? swapToPieceGroup;
    public TileScript? swapFromTile;
    public TileScript? swapToTile;

    // The swap in progress, as the match pass sees it.
    public PieceGroupScript? swapFrom;
    public PieceGroupScript? swapTo;

    /// <summary>Seconds of one blocker move, and of one leg of a reshuffle.</summary>
    public float interval = 0.5f;
    public bool pauseSwapping;

    /// <summary>The finger that owns the board, or -1.</summary>
    public int touchFingerID = -1;
    public Vector3 touchPosition;
    public TileScript? tileTouchBegan;
    public TileScript? tileTouchBeganBefore;

    /// <summary>Seconds the selection marker has been shown; 0 without a marker.</summary>
    public float touchPivotingTime;
    public SceneObject? touchPivot;
    public Routine? touchPivotingCoroutine;

    public bool dropPieceReady = true;
    public int dropFrequency;
    public readonly Dictionary<Tile.PieceEntranceProperty.Candidate, int> pieceCountDroppable = [];
    public readonly Dictionary<TileScript, int[]> candFreqOnEntTile = [];

    public bool swappable = true;
    public List<SwapInfo>? swappableInfo;
    public bool relocatable;
    public readonly List<RelocateInfo> relocateInfoList = [];
    public readonly List<RelocateInfo2> relocateInfoList2 = [];

    public readonly List<TileScript> tileListShowingHint = new(WindowColumns);
    public bool showingHint;
    public float hintWaitTime;
    public float timeToShowFlowHint;
}

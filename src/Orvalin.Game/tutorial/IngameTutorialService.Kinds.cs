using Orvalin.Game.Board;

namespace Orvalin.Game.Tutorial;

// What a step is made of.
public sealed partial class IngameTutorialService
{
    public const string TileListKey = "tileList";
    public const string ItemTypeKey = "itemType";

    public enum popupType
    {
        /// <summary>No message box.</summary>
        popup,
        Flow,
    }

    public enum PointingWay
    {
        None,
        Arrow,
        TouchFinger,
        SwapFinger,
    }

    public enum PointingDirection
    {
        None,
        Left,
        Right,
        Up,
        Down,
        RightDown,
        LeftDown,
        RightUp,
        LeftUp,
    }

    /// <summary>What the player does to end a step.</summary>
    public enum CloseType
    {
        Close,
        Swap,
        ItemTouch,
        ItemUse,
        CloseAndResumeCheck,
    }

    /// <summary>One step of a lesson in the running level.</summary>
    public sealed class TutorialSeqInfo
    {
        public popupType popupType { get; set; } = popupType.Flow;

        /// <summary>The gap between the highlight and the message box, which lies below it when negative.</summary>
        public float positionYFromHighlight { get; set; }
        public string message { get; set; } = "";
        public List<SceneObject> highlightObjectList { get; set; } = [];
        public List<Vector2> highlightObjectScaleFactorList { get; set; } = [];
        public List<Vector2> highlightObjectPivotList { get; set; } = [];
        public bool highlightCircle { get; set; }

        /// <summary>One hole around everything, instead of one for each piece.</summary>
        public bool showHighlightObjectInMaxBounds { get; set; }
        public bool withHighlightAnim { get; set; }
        public PointingWay poitingWay { get; set; }
        public PointingDirection pointingDirection { get; set; }
        public Dictionary<string, object> touchAvailableInfo { get; set; } = [];
        public CloseType closeCallbackType { get; set; }

        /// <summary>Whether the board is the player's again when the step ends.</summary>
        public bool enableTouch { get; set; }
        public bool showFader { get; set; } = true;
        public bool withOKButton { get; set; }

        /// <summary>Whether the highlights and the touchable things have been looked up.</summary>
        public bool filled { get; set; }
        public float delay { get; set; }

        /// <summary>The tiles that the player may touch; empty if the step frees none.</summary>
        public List<TileScript> TouchableTiles =>
            touchAvailableInfo.GetValueOrDefault(TileListKey) as List<TileScript> ?? [];
    }
}

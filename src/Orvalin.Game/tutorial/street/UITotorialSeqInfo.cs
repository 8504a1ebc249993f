/*
 * Carries the data of one step to DoShowUI, which plays it and also keeps notes in it for putting
 * lifted objects back.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

public sealed partial class UITutorialScript
{
    /// <summary>A step made ready to play: its message, what it lifts and blocks, and how it ends.</summary>
    public sealed class UITotorialSeqInfo
    {
        public UITutorialSeq.SeqType seqType;
        public UITutorialSeq.PassType passType = UITutorialSeq.PassType.NoWait;
        public float uiPosX;
        public float uiPosY;
        public string? message;
        public string arg = "";
        public float delay;
        public float waitTimeToTouch;
        /// <summary>
        /// If false, a step that would wait for a click passes at once.
        /// </summary>
        public bool waitForClick = true;
        public float waitForPass;
        public List<SceneObject> touchDisabbledObjectList = [];
        public List<SceneObject> touchEnabledObjectList = [];
        public int highlightType;
        public List<SceneObject> highlightObjList = [];
        /// <summary>
        /// Filled by HighlightObjects: entry i here and in the index list belongs to
        /// highlightObjList[i], so that list must not change while the step plays.
        /// </summary>
        public List<SceneObject?> highlightObjParentList = [];
        public List<int> highlightObjectSiblingIdxList = [];
        public bool highlightObjectSortingOrderRearrange;
        public bool useArrow;
        public SceneObject? arrowPosGO;
        public PointingPosition arrowPos;
        public bool useFinger;
        public SceneObject? fingerPosGO;
        public Action? beforeSeqCallBack;
        public Action? afterSeqCallBack;
        /// <summary>
        /// The popup that a SendMessage step calls, or whose opening or closing the step awaits.
        /// </summary>
        public PopupService.UIPrefabName uiPrefabName = PopupService.UIPrefabName.NONE;
        public bool withFader = true;
        public bool withButton;
    }
}

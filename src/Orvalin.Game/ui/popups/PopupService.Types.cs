/*
 * Holds the animation choices and the records that the popup queue passes around. A PopupInfo is
 * made for each opening and serves as currentPopupInfo or waits on popupInfoStack while covered,
 * whereas PopupAndAssembleArgs holds only what is needed to open a popup later.
 */
namespace Orvalin.Game.Ui;

public partial class PopupService
{
    /// <summary>
    /// Order matters: the slides come first because code tests for them with &lt;= SlidingFromRight
    /// and casts them to screen sides 0 to 3.
    /// </summary>
    public enum ActivateAnimationType
    {
        SlidingFromTop,
        SlidingFromBottom,
        SlidingFromLeft,
        SlidingFromRight,
        PoppingUp,
        FadeIn,
        JustActive,
        Customizing,
        Nothing,
        UseDefault,
    }

    /// <summary>
    /// Slides run opposite to the opening ones: 0 is SlidingToBottom here, yet side 0 is above the
    /// screen.
    /// </summary>
    public enum CloseAnimationType
    {
        SlidingToBottom,
        SlidingToTop,
        SlidingToRight,
        SlidingToLeft,
        SinkingDown,
        FadeOut,
        JustInactive,
        Customizing,
        Nothing,
        DelayClose,
        UseDefault,
    }

    /// <summary>One showing of a popup.</summary>
    public class PopupInfo(SceneObject popup, Hashtable? args, Vector3 originPosition, bool fadeBehind, bool setCloser)
    {
        public readonly SceneObject popup = popup;
        public readonly BasePopupScript popupScript = popup.Require<BasePopupScript>();
        public readonly PopupSpineAlphaScript? popupSpineAlpha = popup.Get<PopupSpineAlphaScript>();
        public readonly Hashtable? args = args;

        /// <summary>Where slides end, and where every close puts the popup back.</summary>
        public readonly Vector3 originPosition = originPosition;
        public readonly bool fadeBehind = fadeBehind;
        public readonly bool setCloser = setCloser;

        /// <summary>
        /// Found or added on first use, then kept on the script, so later showings reuse it.
        /// </summary>
        internal CanvasGroup Group => popupScript.currentCanvas ??= popup.GetOrAdd<CanvasGroup>();
    }

    /// <summary>A popup that waits for the street to start.</summary>
    public class PopupAndAssembleArgs(SceneObject popup, Hashtable? assembleArgs)
    {
        public SceneObject popup { get; set; } = popup;
        public Hashtable? assembleArgs { get; set; } = assembleArgs;
    }
}

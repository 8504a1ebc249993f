/*
 * Sets its texts on each activation, shrinks its four entries before the opening animation and, if
 * opened with the quest flag, offers the next level shortly after closing. Assemble stores the
 * flag that Close reads.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>Explains how stars are won and spent. Opened for a quest that lacks stars, it leads on to the next level.</summary>
public sealed class StarTutoPopupScript : StandardPopupScript
{
    public const string IsQuestKey = "isQuest";

    private const float ReadyPopupDelay = 0.1f;

    public Label starBaseText;
    public Label questBaseText;
    public Label guideText;
    public Label starCount;
    public bool isQuest;
    public ShopEntryScript sesStar;
    public ShopEntryScript sesArrow;
    public ShopEntryScript sesLevelClear;
    public ShopEntryScript sesMessage;

    /// <summary>
    /// Null arguments, a missing key or a value other than true count as no quest.
    /// </summary>
    public override void Assemble(Hashtable? assembleArgs) => isQuest = assembleArgs?[IsQuestKey] is true;

    public override void Activate(Hashtable? assembleArgs = null)
    {
        SetText();
        base.Activate(assembleArgs);
    }

    public void SetText()
    {
        starBaseText.SetPhrase("ui.tip.startuto.1");
        questBaseText.SetPhrase("ui.tip.startuto.2");
        guideText.SetPhrase("ui.tip.startuto.3");
        starCount.Font = LanguageService.Instance.currentFont;
    }

    public override void BeforeActivateAnimationEveryTime()
    {
        foreach (var entry in (ShopEntryScript[])[sesStar, sesArrow, sesLevelClear, sesMessage])
        {
            // The size is set while the entry is off, so that it is already zero when the entry
            // comes on again.
            entry.Enabled = false;
            entry.Owner.LocalScale = Vector3.Zero;
            entry.Enabled = true;
        }
    }

    public override void Close()
    {
        PopupService.Instance.ClosePopup(closePrevious: true);
        if (isQuest)
            Tween.Call(ReadyPopupDelay, OfferNextLevel);
    }

    private static void OfferNextLevel()
    {
        // Hearts are counted after the delay, not at closing; with none left, nothing opens.
        if (PlayerService.Instance.GetHeart() > 0)
            PopupService.Instance.PopupCommonStageReady.Activate();
    }
}

using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Asks for a rating in the store, after certain levels, until the player has given one.</summary>
public sealed class RatePopupScript : StandardPopupScript
{
    /// <summary>Holds the level at which the player was last asked and whether they rated, as in "29_false".</summary>
    public const string PreferenceKey = "StarPopupKey";

    private static readonly int[] RateStages =
    [
        ConstantsData.EvaluationCondition1,
        ConstantsData.EvaluationCondition2,
        ConstantsData.EvaluationCondition3,
    ];

    public Label txtTitle,
        txtMessage;
    public Button btnOK,
        btnCancel;
    public int currentStage;

    private bool isOk;

    /// <summary>The level at which the player last put it off; null once they have rated.</summary>
    private static int? PutOffAt =>
        Prefs.GetString(PreferenceKey, "0_false").Split('_') is [var stage, not "true"]
            ? int.TryParse(stage, out var number)
                ? number
                : 0
            : null;

    /// <summary>Whether to ask after this level was cleared.</summary>
    public static bool CheckShow(int stage) => RateStages.Contains(stage) && stage >= PutOffAt;

    /// <summary>Whether the settings offer it: only once the game has stopped asking by itself.</summary>
    public static bool IsEvaluationEnabled(int stage) => stage >= RateStages.Max() && PutOffAt is not null;

    public override void Activate(Hashtable? assembleArgs = null)
    {
        SetTexts();
        base.Activate(assembleArgs);
        if (assembleArgs?["Stage"] is int stage)
            currentStage = stage;
    }

    public void SetTexts()
    {
        txtTitle.SetPhrase("ui.title.rate");
        txtMessage.SetPhrase("ui.tip.rate");
    }

    public void OK()
    {
        btnOK.ClearListeners();
        Remember("true");
        isOk = true;
        ShowAppReview();
        Close();
    }

    public void Cancel()
    {
        Remember("false");
        Close();
    }

    public void ShowAppReview()
    {
        Log4Cs.Log("Open Url:" + Constants.StorePage);
        Links.Open(Constants.StorePage);
    }

    public void ShowRewardUI() => Close();

    protected override void OnAppPaused(bool paused)
    {
        // Closing takes whichever popup is on top, so only while that is still this one.
        if (!paused && isOk && PopupService.Instance.currentPopupInfo?.popupScript == this)
            Close();
    }

    private void Remember(string rated)
    {
        Prefs.SetString(PreferenceKey, $"{currentStage}_{rated}");
        Prefs.Save();
    }
}

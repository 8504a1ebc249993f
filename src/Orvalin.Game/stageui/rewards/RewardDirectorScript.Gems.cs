/*
 * Runs the gem picks as coroutines around selectedGemIndexList, whose length gives both the number
 * of picks and the reward due next. ShowGemSelectingView brings the gems in and waits for a tap;
 * SelectGem records a gem and starts OpenGem, which reveals that pick's reward and, on the third,
 * changes the closer mode and the message. ResetGems has to run before the gems are used again,
 * since picks left in the list would block new ones.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// Six gems, of which the player picks three. The rewards are settled beforehand: a pick only decides where one shows.
// The hint asks for the picks first and offers the caller's message once all three are open.
public sealed partial class RewardDirectorScript
{
    private const string PickGemsKey = "ui.tip.pickgems";
    public const int GEM_SELECTION_TOTAL = 3;
    /// <summary>
    /// Index of the gem with delay 0 in GemDelays, so the gem the icon lands on is the first to
    /// show.
    /// </summary>
    private const int FirstGem = 2;
    private const float GemIconScale = 2f;
    private const float GemsLingerSeconds = 1.5f;

    /// <summary>The gems spread outwards from the one that the caller's icon turns into.</summary>
    private static readonly float[] GemDelays = [0.24f, 0.15f, 0f, 0.1f, 0.18f, 0.28f];

    public List<QuestRewardGemScript> gemList;
    public Vector3 FX_POS_REWARDS_ONLY;

    private readonly List<int> selectedGemIndexList = [];
    private Tween? gemsRemoval;
    private string gemsPickedMessage = "";

    public int gemCountSelected => selectedGemIndexList.Count;

    public void ShowGemSelectingView(
        List<RandomReward> rewardList,
        SceneObject? goGemIconOnStartingPos,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnHide,
        float delay
    )
    {
        StartRoutine(Show());

        IEnumerator Show()
        {
            // Begin gets no fade here; SetFading applies the caller's choice once the icon has
            // landed.
            yield return Begin(ViewMode.GemSelecting, CloserMode.Blocked, delay, fadeBehind: null);
            SetRewards(rewardList);
            if (goGemIconOnStartingPos is { } icon)
            {
                yield return FlyIn(
                    icon,
                    icon.Position,
                    gemList[FirstGem].Owner.Position,
                    GemIconScale,
                    BOX_SCALE_UP_DURATION
                );
                icon.SetActive(false);
            }
            SetFading(fadeBehind);
            foreach (var (gem, wait) in gemList.Zip(GemDelays))
                Tween.Call(Owner, wait, gem.Show);
            ShowBurst(withFX, FX_POS_REWARDS_ONLY);
            gemsPickedMessage = message;
            yield return AwaitTap(LanguageService.Instance.Get(PickGemsKey) ?? message, -messagePos, callbackOnHide);
        }
    }

    public void SelectGem(int gemIndex)
    {
        // A gem is listed before it opens, so a second tap on it during its animation is ignored,
        // as is a fourth pick.
        if (gemCountSelected >= GEM_SELECTION_TOTAL || selectedGemIndexList.Contains(gemIndex))
            return;
        selectedGemIndexList.Add(gemIndex);
        // The count already includes this gem: tapping gems 4, 0 and 5 passes picks 1, 2 and 3,
        // which reveal rewards 0, 1 and 2.
        StartRoutine(OpenGem(gemIndex, pick: gemCountSelected));
    }

    public void ShowRewardFromGem(int rewardIndex, int gemIndex)
    {
        // With fewer cells than picks, the gem opens without revealing a reward.
        if (rewardIndex >= CellCount)
            return;
        rewardSlotElementList[rewardIndex].Owner.Position = gemList[gemIndex].Owner.Position;
        Reveal(rewardSlotElementList[rewardIndex]);
    }

    private IEnumerator OpenGem(int gemIndex, int pick)
    {
        yield return gemList[gemIndex].Open();
        ShowRewardFromGem(pick - 1, gemIndex);
        if (pick < GEM_SELECTION_TOTAL)
            yield break;

        foreach (var (index, gem) in gemList.Index())
            if (!selectedGemIndexList.Contains(index))
                StartRoutine(gem.Close());
        closerMode = CloserMode.GetRewards;
        txtMessage.SetText(gemsPickedMessage);
        gemsRemoval = Tween.Call(Owner, GemsLingerSeconds, () => gemList.ForEach(gem => gem.Hide()));
    }

    private void ResetGems()
    {
        // A removal still pending would hide the gems after they were initialized for the next
        // view.
        gemsRemoval?.Cancel();
        selectedGemIndexList.Clear();
        gemList.ForEach(gem => gem.Initialize());
    }
}

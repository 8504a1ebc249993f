using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using HeartState = Orvalin.Game.Frame.Constants.HeartState;

namespace Orvalin.Game.StageUi;

// The counters show the purse's shown amounts, which catch up with the held ones as flying rewards land. They are
// written when the purse says that one has changed; only the hearts' timer and the moves are looked at every frame.
public sealed partial class UIHud
{
    /// <summary>The clip with which an icon greets a reward.</summary>
    public const string ArrivalClip = "ani_scale";
    private const int RichPurse = 3000;
    private const int RichShakeSpan = 2980;

    public Label heartCountText;
    public Label heartRemainingText;
    public Label coinCountText;
    public Label gemCounter;
    public Label starCountText;
    public Label trophyCountText;
    public Label moveCountText;
    public SceneObject heartUnlimited;
    public HeartState HeartButtonState;

    /// <summary>The number that each label was last written for, so that an idle HUD makes no strings.</summary>
    private readonly Dictionary<Label, long> written = [];

    /// <summary>The purse that the counters listen to, once they do.</summary>
    private Purse? purse;

    /// <summary>The counters of the purse are to be written again at the next frame, for a new language.</summary>
    private bool countersStale;

    private static long ThisSecond => Player.GetServerUtcNow().Ticks / TimeSpan.TicksPerSecond;

    protected override void Tick()
    {
        if (!initialized || Player.PlayerUserInfo is null)
            return;
        SetHeartInfo();
        SetMoveInfo();
        if (countersStale)
            WritePurseCounters();
        SetTrophyPlayInfo();
        SetDynamicInfo();
    }

    public void SetHeartInfo()
    {
        // Out of sight, as during a level, the timer need not run.
        if (HeartButtonState != HeartState.None && heartButton is { IsButtonOn: false, IsProcessingOnOff: false })
            return;
        var state =
            Player.HasUnlimitedHearts ? HeartState.Unlimited
            : Player.GetHeart() < Constants.MAX_HEART ? HeartState.Normal
            : HeartState.Max;
        if (state != HeartButtonState)
        {
            HeartButtonState = state;
            heartUnlimited.SetActive(state == HeartState.Unlimited);
            heartCountText.Owner.SetActive(state != HeartState.Unlimited);
            written.Remove(heartRemainingText);
            written.Remove(heartCountText);
        }

        if (state != HeartState.Unlimited)
            Write(heartCountText, Player.GetHeart(), static () => Player.GetHeartStr());
        if (state == HeartState.Max)
            Write(heartRemainingText, 0, static () => LanguageService.Instance.Get("ui.tag.full"));
        else
            Write(
                heartRemainingText,
                (long)Player.HeartCountdown.TotalSeconds,
                static () => Player.GetRemainingTimeStrForHeart()
            );
    }

    public void SetCoinInfo() => Write(coinCountText, Player.coinCntForView, static () => Player.GetCoinStr());

    public void SetStarInfo() => Write(starCountText, Player.starCntForView, static () => Player.GetStarStr());

    public void SetGemInfo() => Write(gemCounter, Player.gemCntForView, static () => Player.GetGemStr());

    public void SetTrophyInfo() => Write(trophyCountText, Player.trophyCntForView, static () => Player.GetTrophyStr());

    public void SetMoveInfo() => Write(moveCountText, OwnedMoves(), static () => OwnedMoves().ToString());

    /// <summary>Has every text written again, in the current language and its font.</summary>
    public void UpdateFonts()
    {
        written.Clear();
        countersStale = true;
        // Buttons only slide out of sight, so their captions would never notice a new language.
        foreach (var caption in buttons.Values.SelectMany(button => button.Object.GetAllInChildren<GetTextScript>()))
            caption.GetText(caption.key);
    }

    public void HeartButtonGetAnim() => Greet(heartButton, "Heart/HeartImage");

    public void CoinButtonGetAnim() => Greet(coinButton, "Coin");

    public void GemButtonGetAnim() => Greet(gemButton, "Jewel");

    public void StarButtonGetAnim() => Greet(starButton, "Star");

    public void TrophyButtonGetAnim() => Greet(trophyButton, "Trophy");

    public void PlayButtonGetAnim() => Greet(playButton);

    public void MoodButtonGetAnim() => Greet(moodButton);

    /// <summary>Rattles the coin counter through random amounts below the real one.</summary>
    public IEnumerator DoSetCoinInfoAfterRandLittle(float duration, int shakeAmount)
    {
        var coins = Player.GetCoin();
        var lowest = coins > RichPurse ? coins - RichShakeSpan : coins / 3;
        for (var i = 0; i < shakeAmount; i++)
        {
            coinCountText.Text = Chance.Range(lowest, Player.GetCoin()).ToString();
            yield return Wait.Seconds(duration / shakeAmount);
        }
        written.Remove(coinCountText);
        SetCoinInfo();
    }

    private static int OwnedMoves() => Player.GetItemQuantity(ItemType.Move5);

    private static void Greet(HudButton? button, string? icon = null) =>
        (icon is null ? button?.Object : button?.Object.Child(icon))?.Require<Animator>().SetTrigger(ArrivalClip);

    private void BindCounters()
    {
        heartCountText = LabelOf(heartButton, "Heart/HeartImage/Count");
        heartRemainingText = LabelOf(heartButton, "HeartPanel/RemainingTime");
        coinCountText = LabelOf(coinButton, "CoinPanel/Count");
        gemCounter = LabelOf(gemButton, "JewelPanel/Count");
        starCountText = LabelOf(starButton, "StarPanel/Count");
        trophyCountText = LabelOf(trophyButton, "TrophyPanel/Count");
        moveCountText = LabelOf(moveButton, "MovePanel/Count");
        heartUnlimited = heartButton.Object.Child("Heart/HeartImage/Unlimited");
        HeartButtonState = HeartState.None;

        static Label LabelOf(HudButton button, string path) => button.Object.Child(path).Require<Label>();
    }

    private void RefreshCounters()
    {
        SetHeartInfo();
        WritePurseCounters();
        SetMoveInfo();
    }

    private void WritePurseCounters()
    {
        countersStale = false;
        SetCoinInfo();
        SetStarInfo();
        SetTrophyInfo();
        SetGemInfo();
    }

    private void ListenToPurse()
    {
        if (purse is not null)
            return;
        purse = Player.Purse;
        purse.Changed += OnPurseChanged;
    }

    private void OnPurseChanged(PurseChange change)
    {
        if (!initialized)
            return;
        switch (change.Currency)
        {
            case Currency.Coin:
                SetCoinInfo();
                break;
            case Currency.Star:
                SetStarInfo();
                break;
            case Currency.Gem:
                SetGemInfo();
                break;
            default:
                SetTrophyInfo();
                break;
        }
    }

    protected override void OnDestroyed()
    {
        purse?.Changed -= OnPurseChanged;
        base.OnDestroyed();
    }

    private void Write(Label label, long number, Func<string> text)
    {
        if (IsStale(label, number))
            label.SetText(text());
    }

    /// <summary>True once for each new number.</summary>
    private bool IsStale(Label label, long number)
    {
        var stale = !written.TryGetValue(label, out var known) || known != number;
        written[label] = number;
        return stale;
    }
}

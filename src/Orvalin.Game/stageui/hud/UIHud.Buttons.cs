/*
 * Makes the HUD's fixed buttons from templates and picks the pictures and numbers they show. Each
 * group of buttons has its own Create method, which goes through Make and stores the result in
 * buttons under its type; the properties read it back from there. A group that already stands is
 * not made again, so these methods can be called repeatedly. What a click does is settled when the
 * button is made, and a button made without a handler is disabled. The counters' labels are bound
 * at the end of CreateCounters, so nothing can be written to them earlier.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.StageUi;

// Makes the fixed buttons from their templates, and gives them their faces.
public sealed partial class UIHud
{
    private const string Common = Constants.COMMON_UI_PREFAB_PATH;
    private const string Street = Constants.STREETSCENE_UI_PREFAB_PATH;

    public SceneObject coinPinRed;
    /// <summary>
    /// Set by CreateLobby, so it is usable only once the quest progress bar has been made.
    /// </summary>
    public QuestProgressBarScript questProgressBarScript;

    /// <summary>
    /// The counters and play buttons are looked up directly, so the method that makes them must
    /// have run first; the lobby's buttons go through GetHudButton and may be null.
    /// </summary>
    public HudButton heartButton => buttons[HudButtonType.HeartButton];
    public HudButton coinButton => buttons[HudButtonType.CoinButton];
    public HudButton gemButton => buttons[HudButtonType.GemButton];
    public HudButton starButton => buttons[HudButtonType.StarButton];
    public HudButton trophyButton => buttons[HudButtonType.TrophyButton];
    public HudButton moveButton => buttons[HudButtonType.MoveButton];
    public HudButton playButton => buttons[HudButtonType.PlayButton];
    /// <summary>
    /// The cast holds because CreateTrophyPlayButton stores a DynamicHudButton under this type.
    /// </summary>
    public DynamicHudButton trophyPlayButton => (DynamicHudButton)buttons[HudButtonType.TrophyPlayButton];

    // The stage's HUD has none of these.
    public HudButton? configButton => GetHudButton(HudButtonType.ConfigButton);
    public HudButton? questButton => GetHudButton(HudButtonType.QuestButton);
    public HudButton? familyFloorButton => GetHudButton(HudButtonType.FamilyFloorButton);
    public HudButton? moodButton => GetHudButton(HudButtonType.MoodButton);
    public HudButton? clubButton => GetHudButton(HudButtonType.ClubButton);
    public HudButton? questProgressBar => GetHudButton(HudButtonType.QuestProgressBar);

    // Where flying rewards land.
    public Vector3 heartOnPos => heartButton.OnPosOf("Heart");
    /// <summary>
    /// Measured from the button's shown place, not its present one, so a reward heads for the right
    /// spot even while the button is sliding or beyond the edge.
    /// </summary>
    public Vector3 coinOnPos => coinButton.OnPosOf("Coin");
    public Vector3 starOnPos => starButton.OnPosOf("Star");
    public Vector3 trophyOnPos => trophyButton.OnPosOf("Trophy");
    public Vector3 moveOnPos => moveButton.OnPosOf("Move");

    /// <summary>Shows on the play button the level it leads to, and whether that is a hard one.</summary>
    public void SetPlayButton(bool streetScene)
    {
        var (stages, level) = (StageService.Instance, Player.PlayerUserInfo.Level);
        // The level is compared first, so a player past FINAL_STAGE gets the normal picture and
        // ParseStage is not asked for a stage beyond the last.
        var hard = level <= StageService.FINAL_STAGE && stages.ParseStage(0, level).IsHard;
        playButton.ButtonTarget.Image.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            hard ? "ui_lobby_icon_play_hard" : "ui_lobby_icon_play_normal"
        );

        var trophy = stages.stageMode == Constants.StageMode.TrophyEvent ? LiveEvents.GetTrophyEventState() : null;
        // The street shows the player's own level. In a stage it is the trophy event's stage if
        // that mode is on and the event has a state, and otherwise the number of the stage being
        // played.
        var number = streetScene ? level : trophy?._specificData.stage ?? stages.currentStageInfo.stageNo;
        playButton.Object.Child("StageNo").Require<Label>().Text = number.ToString();
    }

    /// <summary>
    /// Without a club button nothing is assigned, and the club service is not asked either.
    /// </summary>
    public void SetClubButtonImage() =>
        clubButton?.ButtonTarget.Image.Sprite = SpriteService.Instance.GetSpriteStreetSceneUI(
            ClubService.Instance.IsJoiningClub() ? "ui_club_joining" : "ui_club_notjoining"
        );

    /// <summary>Whether the shop has something to give away, for nothing or for an advert.</summary>
    public bool HasShopNotice() => LiveEvents.eventStateList.OfType<EventStateShop>().Any(IsGivenAway);

    /// <summary>
    /// The currency test relies on the order of the enum: whatever sorts after Ad counts as paid.
    /// An offer with no row in the product table yields a null level, and comparing null gives
    /// false, so it raises no notice.
    /// </summary>
    private static bool IsGivenAway(EventStateShop offer) =>
        LiveEvents.IsInProgressAndOpen(offer)
        && ProductService.GetCurrency(offer.purchaseLimit, offer.GetPurchaseCount()) <= Constants.CurrencyType.Ad
        && (offer.GetLeftCount(Constants.CurrencyType.Free) > 0 || offer.GetLeftCount(Constants.CurrencyType.Ad) > 0)
        && TableService.Instance.ShopEventProductDataTable.Find(offer.key)?.NeedLevel <= Player.PlayerUserInfo.Level;

    /// <summary>
    /// InStreet is read while the button is being made, not when it is pressed. Outside the street
    /// the null handler makes CreateButton disable the button.
    /// </summary>
    private static Action? StreetOnly(Action click) => InStreet ? click : null;

    private void CreateCounters()
    {
        // The heart button is made first and stands for the whole group. Without this check a
        // second call would replace the entries in buttons and leave the earlier objects on the
        // screen.
        if (buttons.ContainsKey(HudButtonType.HeartButton))
            return;
        Create(HudButtonType.HeartButton, Street + "ButtonHeart", HudPlace.HEART_BUTTON_ON_POS, HeartButtonClicked);
        Create(
            HudButtonType.CoinButton,
            Common + "ButtonCoin",
            HudPlace.COIN_BUTTON_ON_POS,
            StreetOnly(CoinButtonClicked)
        );
        Create(
            HudButtonType.GemButton,
            Common + "ButtonJewel",
            HudPlace.JEWEL_BUTTON_ON_POS,
            StreetOnly(GemButtonClicked)
        );
        Create(
            HudButtonType.StarButton,
            Common + "ButtonStar",
            HudPlace.STAR_BUTTON_ON_POS,
            StreetOnly(StarButtonClicked)
        );
        // This shares the star counter's place, so the two would overlap if both were shown. It
        // has no handler, and neither has the move counter, so both only display.
        Create(HudButtonType.TrophyButton, Common + "ButtonTrophy", HudPlace.TROPHY_BUTTON_ON_POS);
        Create(HudButtonType.MoveButton, Common + "ButtonMove", HudPlace.MOVE_BUTTON_ON_POS);
        // Make has already added NA, so the star counter belongs to both phases and Setup keeps it
        // on show for Success.
        starButton.AddSetupList(AssignOrSuccess.Success);
        coinPinRed = coinButton.Object.Child("effect_pin_red");
        // Looks up children of the heart, coin, gem, star, trophy and move buttons, so it must
        // follow all six calls above.
        BindCounters();

        // A plus promises a shop.
        foreach (var purse in (HudButton[])[coinButton, gemButton])
            purse.Object.Child("Plus").SetActive(InStreet && Popups.PopupCommonCoinPurchase is not null);
    }

    private void CreatePlayButton()
    {
        if (buttons.ContainsKey(HudButtonType.PlayButton))
            return;
        Create(
            HudButtonType.PlayButton,
            Street + "ButtonPlay",
            HudPlace.PLAY_BUTTON_ON_POS,
            StreetOnly(PlayButtonClicked)
        );
    }

    private void CreateTrophyPlayButton()
    {
        // Only the making is skipped on later calls; the purpose below is set anew each time, so
        // calling again follows an event that has opened or ended.
        if (!buttons.ContainsKey(HudButtonType.TrophyPlayButton))
            buttons[HudButtonType.TrophyPlayButton] = Make<DynamicHudButton>(
                Street + "ButtonTrophyPlay",
                HudPlace.TROPHY_PLAY_BUTTON_ON_POS,
                StreetOnly(TrophyPlayButtonClicked)
            );
        // SetPurpose shows the button at once and UnsetPurpose hides it at once, both without a
        // slide.
        if (OpenTrophyEvent is { } trophy)
            trophyPlayButton.SetPurpose(DynamicHudButton.ForEvent, trophy.id, false);
        else
            trophyPlayButton.UnsetPurpose();
    }

    private void CreateLobby()
    {
        if (configButton is not null)
            return;
        Create(HudButtonType.ConfigButton, Street + "ButtonConfig", HudPlace.CONFIG_BUTTON_ON_POS, ConfigButtonClicked);
        Create(HudButtonType.QuestButton, Street + "ButtonQuest", HudPlace.QUEST_BUTTON_ON_POS, QuestButtonClicked);
        Create(
            HudButtonType.FamilyFloorButton,
            Street + "ButtonFamilyFloorList",
            HudPlace.FLOOR_BUTTON_ON_POS,
            FamilyFloorButtonClicked
        );
        Create(HudButtonType.MoodButton, Street + "ButtonMoodList", HudPlace.MOOD_BUTTON_ON_POS, MoodButtonClicked);
        Create(HudButtonType.ClubButton, Street + "ButtonClub", HudPlace.CLUB_BUTTON_ON_POS, ClubButtonClicked);
        // The handler reads questProgressBarScript only when pressed, so it can be passed here
        // before the field is set below.
        var bar = Create(
            HudButtonType.QuestProgressBar,
            Common + "ProgressBarQuest",
            HudPlace.QUEST_PROGRESS_BAR_ON_POS,
            () => questProgressBarScript.OnClickTooltipButton()
        );
        bar.AddSetupList(AssignOrSuccess.Success);
        questProgressBarScript = bar.Object.Require<QuestProgressBarScript>();
    }

    /// <summary>
    /// Overwrites any entry of the same type without removing its object, so callers check first.
    /// </summary>
    private HudButton Create(HudButtonType type, string path, HudPlace place, Action? click = null) =>
        buttons[type] = Make<HudButton>(path, place, click);

    /// <summary>
    /// T decides which CreateButton override runs. Each button starts in the NA phase; callers add
    /// further phases themselves.
    /// </summary>
    private T Make<T>(string path, HudPlace place, Action? click)
        where T : HudButton, new()
    {
        var button = new T();
        button.CreateButton(Owner, path, place, click);
        button.AddSetupList(AssignOrSuccess.NA);
        return button;
    }
}

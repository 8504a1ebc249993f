/*
 * Gathers fixed values used around the board: sprite names, rating rewards, talk bubble placement,
 * camera positions, quest texts and advertising limits. It holds no logic, and nothing in it
 * changes after start-up. Strings here must match assets and text keys exactly, so renaming one
 * means renaming the other.
 */
namespace Orvalin.Game.Frame;

/// <summary>Icon names, layout offsets and limits of the game around the board.</summary>
public static class ConstantsData
{
    public const string CoinIconSpriteName = "ui_lobby_icon_gold";
    public const string HeartIconSpriteName = "ui_lobby_icon_heart";
    /// <summary>
    /// The value decides the picture, not the constant's name: the star uses a sprite with "gem" in
    /// its name, while the gem below uses "ui_daily_jewel".
    /// </summary>
    public const string StarIconSpriteName = "ui_lobby_icon_gem";
    public const string GemIconSpriteName = "ui_daily_jewel";
    public const string TicketIconSpriteName = "ui_ticket_base_buy";
    public const string AdIconSpriteName = "icon_ad_button";
    public const string Profile_Club_Facebook_SpriteName = "profile_club_facebook";
    public const string Profile_Club_M_SpriteName = "profile_club_m";
    public const string Profile_Club_W_SpriteName = "profile_club_w";

    /// <summary>What the player gets for rating the game.</summary>
    public const int EvaluationReward = 500;
    public const int EvaluationCondition1 = 29;
    public const int EvaluationCondition2 = 60;
    public const int EvaluationCondition3 = 0;
    public const float RewardEnterEffectInterval = 0.15f;

    /// <summary>
    /// The right and left offsets are not mirror images: both X values are negative, -0.4 and -0.6,
    /// and the height is the same.
    /// </summary>
    public const float TalkBubbleOffsetRight_X = -0.4f;
    public const float TalkBubbleOffsetRight_Y = 3f;
    public const float TalkBubbleOffsetLeft_X = -0.6f;
    public const float TalkBubbleOffsetLeft_Y = 3f;
    public const string TalkBubbleOffsetResourcePath = "Dynamic/Common/Data/";
    /// <summary>
    /// Built from the resource path, giving "content/Dynamic/Common/Data/", so a change to that
    /// path moves both.
    /// </summary>
    public const string TalkBubbleOffsetPath = "content/" + TalkBubbleOffsetResourcePath;
    public const string TalkBubbleOffsetFileName = "TalkBubbleOffset";
    public const string TalkBubbleAnimDataFileName = "TalkBubbleAnimData";
    public const float TalkBubbleDefaultWidth = 300f;
    public const float TalkbubbleAppearPos = -35f;
    public const float FloorOpenCameraPos = -35f;
    public const float FloorCloseCameraPos = -60f;

    /// <summary>
    /// Raising this calls for a text under each new key; the last one now is
    /// "ui.book.quest.marble.7".
    /// </summary>
    public const int QuestDescriptionCount = 7;

    /// <summary>A text key; the number runs from 1 to <see cref="QuestDescriptionCount"/>.</summary>
    public const string QuestDescriptionName = "ui.book.quest.marble.{0}";
    public const int NickNameLengthLimit = 25;

    public const int IngameAdLevel = 35;
    /// <summary>
    /// The two lists are independent, so a code added to one is not in the other. String comparison
    /// is exact by default: "jp" would not match "JP".
    /// </summary>
    public static readonly IReadOnlyList<string> IngameAdBanList = ["JP", "CH"];
    public static readonly IReadOnlyList<string> IngameAdsBlackListForAdReset = ["RU", "DK"];
}

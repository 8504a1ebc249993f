using System.Text;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// Everything the game knows about clubs: the player's own club and its members, the chat last fetched, the
/// rankings, the emblems and the level limits a club may ask for. It also listens for the club's pushed notices.
/// </summary>
public sealed partial class ClubService : Singleton<ClubService>
{
    public const int CLUB_OPEN_LEVEL = 35;
    public const int CLUB_MEMBERS_MAX = 30;
    public const int CLUB_MAKE_COST = 500;
    public const int LEVEL_LIMIT_INTERVAL = 50;
    public const int HELP_REWARD_COIN = 3;
    public const int TICKET_REWARD_COIN = 30;
    public static readonly TimeSpan HEART_REQUEST_CHAT_DISABLE_DURATION = TimeSpan.FromHours(6);

    /// <summary>Shown for an emblem number that has no picture.</summary>
    public const string FallbackEmblem = "ui_club_team_a";
    public const string EmblemPrefix = "ui_emblem_";

    private List<int>? levelLimitList;
    private List<Sprite> emblemSpriteList = [];
    private bool initialized;
    public ClubInfo? myClub;
    public Dictionary<long, ClubMemberView>? myClubMemberDic;
    private ChatLog? chatMessageDic;
    public List<ClubInfo>? worldRankOfClubs;
    public List<ClubInfo>? domesticRankOfClubs;
    public List<ClubMemberView>? worldRankOfPlayers;
    public List<ClubMemberView>? domesticRankOfPlayers;
    private readonly StringBuilder heartRequestChatAvailableRemainingTimeSB = new();
    public bool needToCheckHeartRequestChatButtonState;

    private static PlayerService Player => PlayerService.Instance;
    private static NetService Net => NetService.Instance;

    /// <summary>Runs at every street start, once the street's pictures are loaded.</summary>
    public void Init()
    {
        if (!initialized)
        {
            emblemSpriteList =
            [
                .. SpriteService.Instance.StreetUiSprites(EmblemPrefix).OrderBy(s => s.Name, StringComparer.Ordinal),
            ];
            initialized = emblemSpriteList.Count > 0;
        }
        needToCheckHeartRequestChatButtonState = true;
    }

    public Sprite? GetEmblemSprite(int index) =>
        index >= 0 && index < emblemSpriteList.Count
            ? emblemSpriteList[index]
            : SpriteService.Instance.GetSpriteCommonUI(FallbackEmblem);

    public IReadOnlyList<Sprite> GetEmblemSpriteList() => emblemSpriteList;

    /// <summary>After an account change nothing of the old player's clubs may show.</summary>
    public void ClearCaches()
    {
        myClub = null;
        myClubMemberDic = null;
        chatMessageDic = null;
        (worldRankOfClubs, domesticRankOfClubs, worldRankOfPlayers, domesticRankOfPlayers) = (null, null, null, null);
        needToCheckHeartRequestChatButtonState = true;
    }

    /// <summary>The stored club id decides; the club itself may not be loaded yet.</summary>
    public bool IsJoiningClub() => Player.PlayerUserInfo.ClubID > 0;

    public void SetMyClub(long clubID, ClubInfo? club)
    {
        Player.PlayerUserInfo.ClubID = clubID;
        Player.SaveLater();
        myClub = club;
    }

    public void UnsetMyClub()
    {
        myClub = null;
        Player.PlayerUserInfo.ClubID = 0;
        Player.SaveLater();
    }

    /// <summary>Loads the club and makes it the player's, also when the load fails: the id is what counts.</summary>
    public IEnumerator JoinedClub(long clubID, NetResult result)
    {
        var club = new NetResult<ClubInfo>();
        yield return GetClub(clubID, club);
        result.errno = club.errno == 0 ? 0 : (int)NetService.ErrorCode.ServerError;
        SetMyClub(clubID, club.value);
        RefreshHudButton();
        if (
            EventService.Instance.GetInProgressAndOpenEventState(EventService.EventAlias.ClubChest)
                is EventStateClubChest chest
            && !chest.IsBoundIntoClub()
        )
            chest.BindIntoClub();
    }

    public void LeftClub()
    {
        UnsetMyClub();
        RefreshHudButton();
    }

    public void UpdateMyClub(string introduction, int emblem, short clubType, int levelLimit)
    {
        if (myClub is null)
            return;
        (myClub.Introduction, myClub.Emblem, myClub.Type, myClub.LevelLimit) = (
            introduction,
            emblem,
            clubType,
            levelLimit
        );
    }

    /// <summary>Members are added or replaced, never removed: mail from one who has left still finds a name.</summary>
    public void UpdateMyClubMemberDic(List<ClubMemberView> members)
    {
        myClubMemberDic ??= [];
        foreach (var member in members)
            myClubMemberDic[member.PID] = member;
    }

    public ChatLog GetChatMessageDic() => chatMessageDic ??= new();

    /// <summary>The chat becomes the fetched list; no list leaves it empty.</summary>
    public void SetChatMessageDic(List<ClubMessage>? messages) => GetChatMessageDic().Replace(messages);

    public List<int> GetLevelLimitList() => levelLimitList ?? UpdateLevelLimitList();

    /// <summary>The first choice is the level clubs open at, then every fifty levels up to the player's own.</summary>
    public List<int> UpdateLevelLimitList()
    {
        levelLimitList ??= [];
        levelLimitList.Clear();
        var steps = Player.PlayerUserInfo.Level / LEVEL_LIMIT_INTERVAL;
        for (var i = 0; i <= steps; i++)
            levelLimitList.Add(i == 0 ? CLUB_OPEN_LEVEL : i * LEVEL_LIMIT_INTERVAL);
        return levelLimitList;
    }

    /// <summary>Empty while no request locks the next one; rebuilt every frame into one buffer.</summary>
    public string GetRemainingTimeStrForHeartRequestChatAvailable()
    {
        var lockedUntil = Player.PlayerUserInfo.HeartRequestChatAvailableTime;
        if (lockedUntil == DateTime.MinValue)
            return "";
        return CommonUtil.ConvertTimeSpanToRemainingTimeString(
            lockedUntil - Player.GetServerUtcNow(),
            heartRequestChatAvailableRemainingTimeSB,
            CommonUtil.TimeUnit.Hour
        );
    }

    /// <summary><see cref="DateTime.MinValue"/> lifts the lock.</summary>
    public void UpdateHeartRequestChatAvailableTime(DateTime time)
    {
        Player.PlayerUserInfo.HeartRequestChatAvailableTime = time;
        Player.UpdateHeartRequestChatAvailableTime();
        needToCheckHeartRequestChatButtonState = true;
    }

    /// <summary>Listens for the loaded club's chat, once the server confirms the club is still there.</summary>
    public void RegisterChatUpdatedCallback()
    {
        if (myClub is null)
            return;
        Net.GetClubInfo(
            myClub.ID,
            answer =>
            {
                if (answer.errno == 0 && myClub is { } club)
                    Net.RegisterClubMessageEvent(club.ID, ChatUpdatedCallback);
            }
        );
    }

    public void UnregisterChatUpdatedCallback()
    {
        if (myClub is { } club)
            Net.UnregisterClubMessageEvent(club.ID);
    }

    /// <summary>The notice says only that the chat changed; the open club popup fetches it again.</summary>
    /// <remarks>A push while another popup covers the club popup is dropped; the next poll catches up.</remarks>
    public void ChatUpdatedCallback(ClubMessage message)
    {
        if (ClubPopupScript.Current is { IsCurrent: true, IsChatRunning: true } popup)
            StartRoutine(popup.ChatUpdatedNotified());
    }

    public void RegisterPurgedFromClubCallback() => Net.RegisterFiredFromClubEvent(PurgedFromClubCallback);

    public void UnregisterPurgedFromClubCallback() => Net.UnregisteFiredFromClubEvent();

    /// <summary>The popup follows at once, open or not, so that it never shows the chat of a club that is gone.</summary>
    public void PurgedFromClubCallback()
    {
        LeftClub();
        ClubPopupScript.Current?.SetStateLeft();
    }

    public void GetClubForPlayerRank(long clubID) => Net.GetClubInfo(clubID, _ => { });

    public void WaitAndExecute(SceneObject target, Action action) => StartRoutine(DoWaitAndExecute(target, action));

    /// <summary>Runs the action once the object is on screen, or grown to full size.</summary>
    public IEnumerator DoWaitAndExecute(SceneObject target, Action action)
    {
        while (!target.IsShown && target.WorldScale.X < 1f)
            yield return Wait.Seconds(0.1f);
        action();
    }

    protected override void OnAppFocus(bool focus)
    {
        if (focus && myClub is not null)
            RegisterChatUpdatedCallback();
    }

    private static void RefreshHudButton()
    {
        if (PopupService.Instance.uiHud.IsAlive())
            PopupService.Instance.uiHud.SetClubButtonImage();
    }
}

namespace Orvalin.Game.Social;

/// <summary>The player's club, and the server's calls about clubs.</summary>
// TODO(social): nobody has a club yet, so the answers stay empty.
public sealed partial class ClubService : Singleton<ClubService>
{
    public const int CLUB_OPEN_LEVEL = 35;

    public bool IsJoiningClub() => PlayerService.Instance.PlayerUserInfo.ClubID > 0;

    public IEnumerator GetClub(long clubID, NetResult<ClubInfo> netResult)
    {
        yield break;
    }

    public IEnumerator GetClubMemberList(long clubID, NetResult<List<ClubMemberView>> netResult)
    {
        yield break;
    }

    public void ClearCaches() { }
}

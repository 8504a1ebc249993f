/*
 * Keeps the given friend and requests their picture for the profile object's image. SetProfile is
 * an iterator, so nothing happens until it is stepped.
 */
using Orvalin.Game.Net;
using Orvalin.Game.Social;

namespace Orvalin.Game.Player;

/// <summary>Shows a friend's picture.</summary>
public sealed class ProfileScript : Behaviour
{
    public SceneObject profile;
    public SceneObject nameObject;
    public FacebookFriend? friend;

    public IEnumerator SetProfile(FacebookFriend friend)
    {
        this.friend = friend;
        ImageLoadService.Instance.LoadProfile(friend.picture?.data?.url, new(profile.Require<Image>()));
        yield return null;
    }
}

namespace Orvalin.Game.Street;

// TODO(street): the notices of the street and its local notifications.
public sealed partial class StreetScene
{
    public IEnumerator GetNotice()
    {
        yield break;
    }

    public void CheckNoticePopupOnStreetSceneStart() { }

    public void SetLocalNotiRewards() { }

    public void SetLocalNotification() { }
}

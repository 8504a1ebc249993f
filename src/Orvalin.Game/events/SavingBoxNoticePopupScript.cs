namespace Orvalin.Game.Events;

/// <summary>Shows what a win put into the saving box.</summary>
public sealed class SavingBoxNoticePopupScript : Behaviour
{
    // TODO(events): the notice.
    public IEnumerator Show(int amountToAdd, int amountCurrent, int amountMax)
    {
        yield break;
    }
}

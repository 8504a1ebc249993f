namespace Orvalin.Game.Net;

/// <summary>Waits for an outside service, but not for ever.</summary>
public static class Patience
{
    public static IEnumerator While(Func<bool> pending, float seconds)
    {
        for (var elapsed = 0f; pending() && elapsed <= seconds; elapsed += Clock.Delta)
            yield return Wait.EndOfFrame;
    }

    /// <summary>The status that a sign-in reports.</summary>
    public static ServiceLoadingStatus StatusOf(bool succeeded) =>
        succeeded ? ServiceLoadingStatus.Success : ServiceLoadingStatus.NetworkError;
}

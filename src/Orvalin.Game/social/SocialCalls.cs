using Orvalin.Game.Model;

namespace Orvalin.Game.Social;

/// <summary>How the social services wait for the server.</summary>
internal static class SocialCalls
{
    /// <summary>
    /// Starts the call and waits until it is answered, copying the errno into the caller's result. The server client
    /// answers every call, at once when the server is marked inactive, so there is no time-out here; an answer given
    /// at once costs no frame.
    /// </summary>
    public static IEnumerator Answer(
        Func<Action<NetResult>, long> call,
        NetResult result,
        Action<NetResult>? succeeded = null,
        Action? failed = null
    )
    {
        var answered = ServerWait.Ask(done =>
            call(answer =>
            {
                result.errno = answer.errno;
                if (answer.errno == 0)
                    succeeded?.Invoke(answer);
                else
                    failed?.Invoke();
                done(answer);
            })
        );
        if (!answered.IsDone)
            yield return answered;
    }
}

using Orvalin.Game.Net;

namespace Orvalin.Game.Model;

/// <summary>Every wait for the server starts the same way: make the call, and treat one that never went out as a failed request.</summary>
public static class ServerWait
{
    /// <summary>What a call answers when it did not go out, so that no answer will come.</summary>
    public const long NotSent = -1;

    /// <summary>
    /// Starts the call and hands back its answer for a routine to yield, which goes on in the frame after it comes; a
    /// call that did not go out is answered at once as a network failure, so nothing waits for a callback that never
    /// runs.
    /// </summary>
    public static Completion<NetResult> Ask(Func<Action<NetResult>, long> call)
    {
        var answer = new Completion<NetResult>();
        if (call(answer.Complete) == NotSent)
            answer.Complete(NetResult.Failure(ServiceLoadingStatus.NetworkError, NetService.ErrorCode.WebException));
        return answer;
    }
}

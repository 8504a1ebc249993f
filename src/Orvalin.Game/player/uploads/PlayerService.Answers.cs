using Orvalin.Game.Model;
using Orvalin.Game.Net;

namespace Orvalin.Game.Player;

// Every wait for the server starts the same way: make the call, and treat one that never went out as a failed request.
public sealed partial class PlayerService
{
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

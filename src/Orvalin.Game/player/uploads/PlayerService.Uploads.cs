/*
 * Holds what the uploads share: the availability check, the failure log and the NotSent answer.
 * Push does all three for calls with one value, and UpdateItemsCount does the same for the eight
 * item counts. The overwrite flags make the check but hand their callback to the server call
 * unwrapped. Callers that wait must test for NotSent, as Ask does.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Player;

// The server's copy is updated one field at a time. An upload answers its task id and is never repeated: whatever
// does not arrive goes up with the next start's merge.
public sealed partial class PlayerService
{
    /// <summary>What an upload answers without a network. Its callback then never runs.</summary>
    public const long NotSent = ServerWait.NotSent;

    /// <summary>
    /// Compares the nodes as text: two nulls are the same, and the same properties in another order
    /// are not.
    /// </summary>
    public static bool IsJsonDataSame(JsonNode? a, JsonNode? b) => a?.ToString() == b?.ToString();

    /// <summary>A callback that logs a failure under the upload's name before passing the result on.</summary>
    public Callback GetResultAction(string methodName, Callback? resultAction) =>
        result =>
        {
            // Any errno but zero is logged, and the result is passed on either way.
            if (result.errno != 0)
                logger.LogError("<{0}> Error Code : {1}", methodName, result.errno);
            resultAction?.Invoke(result);
        };

    /// <summary>
    /// Takes eight values, which Push cannot carry, so it repeats the check and names itself for
    /// the log.
    /// </summary>
    public long UpdateItemsCount(
        int item0,
        int item1,
        int item2,
        int item3,
        int item4,
        int item5,
        int item6,
        int item7,
        Callback? resultAction = null
    ) =>
        IsUserInfoUpdateAvailable()
            ? Server.UpdateItemsCount(
                item0,
                item1,
                item2,
                item3,
                item4,
                item5,
                item6,
                item7,
                GetResultAction(nameof(UpdateItemsCount), resultAction)
            )
            : NotSent;

    /// <summary>
    /// Only Constants.True becomes true; any other flag value is sent as false.
    /// </summary>
    public long UpdateIsForceOverwriteData(short flag, Callback? resultAction = null) =>
        UpdateIsForceOverwriteData(flag == Constants.True, resultAction);

    public long UpdateIsForceOverwriteData(bool isOverwrite, Callback? resultAction = null) =>
        IsUserInfoUpdateAvailable() ? Server.UpdateIsForceOverwriteData(isOverwrite, resultAction) : NotSent;

    public long UpdateIsForceOverwriteTrophyCount(short flag, Callback? resultAction = null) =>
        UpdateIsForceOverwriteTrophyCount(flag == Constants.True, resultAction);

    public long UpdateIsForceOverwriteTrophyCount(bool isOverwrite, Callback? resultAction = null) =>
        IsUserInfoUpdateAvailable() ? Server.UpdateIsForceOverwriteTrophyCount(isOverwrite, resultAction) : NotSent;

    public long UpdateIsForceOverwriteClubChestKeyCount(short flag, Callback? resultAction = null) =>
        UpdateIsForceOverwriteClubChestKeyCount(flag == Constants.True, resultAction);

    public long UpdateIsForceOverwriteClubChestKeyCount(bool isOverwrite, Callback? resultAction = null) =>
        IsUserInfoUpdateAvailable()
            ? Server.UpdateIsForceOverwriteClubChestKeyCount(isOverwrite, resultAction)
            : NotSent;

    /// <summary>
    /// Sends all eight counts even when a single one has changed.
    /// </summary>
    private long UploadStock(UserInfo r, Callback? done) =>
        UpdateItemsCount(
            r.Item0Count,
            r.Item1Count,
            r.Item2Count,
            r.Item3Count,
            r.Item4Count,
            r.Item5Count,
            r.Item6Count,
            r.Item7Count,
            done
        );

    /// <summary>
    /// The compiler fills in the name of the calling method, so callers leave it out unless the log
    /// should show another. When updates are unavailable, neither the server call nor the callback
    /// runs.
    /// </summary>
    private long Push<T>(
        Func<T, Callback?, long> send,
        T value,
        Callback? resultAction,
        [CallerMemberName] string name = ""
    ) => IsUserInfoUpdateAvailable() ? send(value, GetResultAction(name, resultAction)) : NotSent;
}

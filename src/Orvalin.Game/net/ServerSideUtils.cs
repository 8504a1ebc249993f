using System.Globalization;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Player;

namespace Orvalin.Game.Net;

/// <summary>Asks the launcher, once per run, where the server lives and whether it is open.</summary>
public sealed partial class ServerSideUtils : Singleton<ServerSideUtils>
{
    private static readonly Wait Poll = Wait.Seconds(0.1f);

    /// <summary>This run's launch info came from the launcher, and not from the cache.</summary>
    public bool initialized;
    public string? liveVersion;
    public string? serverURL;
    public string? wsURL;
    public string? assetURL;

    /// <summary>The open content phase, then "_" and the date of the next one.</summary>
    public string? phase;
    public bool active;

    public IEnumerator Initialize()
    {
        if (initialized)
            yield break;
        IntroProgress.Show(IntroProgress.GettingLaunchInfo);
        NetResult? result = null;
        NetService.Instance.GetLaunchInfo("real", (short)Constants.Platform.Android, answer => result = answer);
        while (result is null)
            yield return Poll;

        var config = ConfigService.Instance.config;
        if (result.Succeeded)
        {
            Log4Cs.LogInfo("Get Launch Info succeeded. " + result.jsonData?.ToJsonString());
            if (Parse(result.Read<string>("LaunchInfo")) is { } fresh)
            {
                Apply(fresh);
                initialized = true;
                config.launchInfo = fresh;
                ConfigService.Instance.Save();
            }
            Log4Cs.LogInfo($"Get Launch Info succeeded. {liveVersion} : {serverURL} : {wsURL} : {assetURL} : {active}");
        }
        if (!initialized && config.launchInfo is { } cached)
            Apply(cached);
    }

    public int GetPhase() => int.TryParse(PhasePiece(0), out var number) ? number : 1;

    /// <summary>When the next phase opens; the maximum date when none is announced.</summary>
    public DateTime GetNextPhaseDateTime() =>
        DateTime.TryParse(PhasePiece(1), CultureInfo.InvariantCulture, out var date) ? date : DateTime.MaxValue;

    private string? PhasePiece(int index) => phase?.Split('_').ElementAtOrDefault(index);

    private void Apply(LaunchInfo info)
    {
        (liveVersion, serverURL, wsURL) = (info.liveVersion, info.serverURL, info.wsURL);
        (assetURL, phase, active) = (info.assetURL, info.phase, info.active);
        NetService.Instance.SetBaseUrl(info.serverURL);
        NetService.Instance.SetBaseWsUrl(info.wsURL);
        NetService.Instance.SetServerActive(info.active);
    }

    private static LaunchInfo? Parse(string? text)
    {
        if (WireJson.TryParse(text) is not JsonObject info)
            return null;
        string?[] values =
        [
            .. new[] { "version", "game", "ws", "asset", "phase", "active" }.Select(name => info[name]?.ToString()),
        ];
        return
            values is [{ } version, { } game, { } ws, { } asset, { } phase, var open]
            && bool.TryParse(open, out var active)
            ? new(version, game, ws, asset, phase, active)
            : null;
    }

    /// <summary>The launcher's last good answer, kept in the settings for when it cannot be reached.</summary>
    public sealed record LaunchInfo(
        string liveVersion,
        string serverURL,
        string wsURL,
        string assetURL,
        string phase,
        bool active
    );
}

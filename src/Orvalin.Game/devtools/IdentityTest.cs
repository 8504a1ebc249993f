using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.DevTools;

/// <summary>
/// A developer scene that talks to the server under one of several device identities: this device's own first, then
/// the testers'. Choosing one forgets the player and club that the last answer showed.
/// </summary>
public abstract class IdentityTest : BaseTest
{
    public List<string> _PIDs = [];
    public List<string> _dummyPIDs = [.. TesterDevices];
    public Dropdown? _PIDDropdown;
    public Label? _PIDText;
    public Label? _clubIDText;
    public long _PID;
    public int _PIDIndex;

    protected static NetService Net => NetService.Instance;

    /// <summary>Lists this device's identity and the testers' in the form given, and offers them in the picker.</summary>
    protected void ListIdentities(string own, Func<string, string> form)
    {
        _PIDs.Clear();
        _PIDs.Add(own);
        _PIDs.AddRange(_dummyPIDs.Select(form));
        _PIDIndex = 0;
        if (_PIDDropdown is null)
            return;
        _PIDDropdown.SetOptions(_PIDs);
        _PIDDropdown.Changed -= OnChangePIDInfo;
        _PIDDropdown.Changed += OnChangePIDInfo;
    }

    /// <summary>The player that an answer holds; none, and a line that says so, when it holds none.</summary>
    protected UserInfo? UserIn(NetResult result)
    {
        if (result.Read<UserInfo>("userInfo") is { } user)
            return user;
        Say("The answer holds no userInfo.");
        return null;
    }

    public void OnChangePIDInfo(int index)
    {
        Say($"PIDChanged index : {index}");
        _PIDIndex = index;
        _PIDText?.Text = "0";
        _clubIDText?.Text = "0";
        Net.UUID = _PIDs[index];
    }
}

namespace Orvalin.Game.DevTools;

/// <summary>A small record for trying the JSON writer and reader.</summary>
public sealed class UserInfoDic
{
    public int key;
    public string data;

    public UserInfoDic(int key, string data) => (this.key, this.data) = (key, data);

    public UserInfoDic()
        : this(0, "") { }
}

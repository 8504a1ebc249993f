namespace Orvalin.Game.Resources;

public sealed partial class UpdateMgr : Singleton<UpdateMgr>
{
    public static string GetBundleDirPath() => App.DataFolder + "/Bundle/Android/";
}

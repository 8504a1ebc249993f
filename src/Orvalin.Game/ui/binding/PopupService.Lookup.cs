using System.Runtime.CompilerServices;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    private static readonly Dictionary<string, string> ChildByShortName = new()
    {
        ["BoosterPurchase"] = "PopupCommonBoosterPurchase",
        ["CommonMessage"] = "PopupCommonGeneral",
        ["HeartRecharge"] = "PopupCommonHeartRecharge",
        ["ServerLoading"] = "PopupCommonServerLoading",
        ["CoinPurchase"] = "PopupCommonCoinPurchase",
        ["DailyAttend"] = "PopupStreetDailyAttend",
        ["Exit"] = "PopupStreetExit",
        ["StarTutorial"] = "PopupStreetStarTutorial",
        ["Club"] = "PopupStreetClub",
        ["ClubInfo"] = "PopupStreetClubInfo",
        ["ClubMemberPurge"] = "PopupStreetClubMemberPurge",
        ["ClubEdit"] = "PopupStreetClubEdit",
        ["ClubEmblem"] = "PopupStreetClubEmblem",
        ["ClubSearch"] = "PopupStreetClubSearch",
        ["SendMessage"] = "PopupStreetSendMessage",
        ["ExtraMovesPurchase"] = "PopupStageExtraMovesPurchase",
        ["Giveup"] = "PopupStageGiveup",
        ["ItemPurchase"] = "PopupStageItemPurchase",
        ["Success"] = "PopupStageSuccess",
        ["ItemTutorial"] = "PopupStageItemTutorial",
    };

    private readonly Dictionary<string, SceneObject> lastBound = [];
    private readonly Dictionary<UIPrefabName, BasePopupScript> _popupList = [];

    /// <summary>The object of a popup's short name, such as "Exit", from the scene in which it was last bound.</summary>
    public SceneObject? GetPopup(string? name) =>
        name is not null && ChildByShortName.TryGetValue(name, out var child) ? Bound(child) : null;

    /// <summary>The script registered under a value in the current scene.</summary>
    public BasePopupScript? GetPopUp(UIPrefabName value) => _popupList.GetValueOrDefault(value);

    public void CreatePopups(SceneName sceneName)
    {
        _popupList.Clear();
        foreach (var name in SceneUi.RegisteredIn(sceneName))
            if (ScriptOf(name) is { } script)
                _popupList[name] = script;
    }

    // Like a field that a template sets, these are null only until a scene that has the object is bound.
    private SceneObject Bound(string child) => lastBound.GetValueOrDefault(child).OrNull()!;

    private T Bound<T>(string child)
        where T : Component => Bound(child)?.Get<T>()!;

    /// <summary>A component of the child last bound under that name, for the properties that areas add.</summary>
    public T BoundChild<T>(string child)
        where T : Component => Bound<T>(child);

    /// <summary>The script of the popup that is named like the calling property.</summary>
    private T Registered<T>([CallerMemberName] string child = "")
        where T : BasePopupScript => Bound<T>(child);

    private BasePopupScript? ScriptOf(UIPrefabName popup) => Bound<BasePopupScript>(popup.ToString());
}

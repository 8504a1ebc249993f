/*
 * Declares the street's data tables, notice popup and popup prefabs in one Area, and extends
 * PopupService and TableService with typed properties for reaching them. The popup properties look
 * up a bound child by its prefab name, the table properties look up by type. A new popup or table
 * therefore needs both its entry in the Area and its property here.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Street;

/// <summary>The street's own popups: notices, the mood decorations and the object picker.</summary>
public static class StreetUi
{
    public static readonly Area Area = new("street")
    {
        Order = 120,
        Tables =
        [
            () => new MoodEffectData(),
            () => new MoodData(),
            () => new ExternalDecoListData(),
            () => new ExternalDecoProductData(),
        ],
        Street = [new("PopupStreetNoticeMessage", 2, Ui.Placement.Anchored)],
        StreetPopups =
        [
            UIPrefabName.UISelectObject,
            UIPrefabName.PopupStreetMoodDeco,
            UIPrefabName.PopupStreetDecoSelect,
        ],
        Bound = scene =>
        {
            // Other scenes pass through with nothing done. In the street the mood list is set up
            // here, or skipped when the lookup gives null.
            if (scene == SceneName.StreetScene)
                PopupService.Instance.PopupStreetMoodDeco?.InitListView();
        },
    };

    extension(PopupService popups)
    {
        // Taking the name with nameof ties the lookup to the UIPrefabName member, so a misspelt
        // name fails to compile.
        public MoodDecoPopupScript PopupStreetMoodDeco =>
            popups.BoundChild<MoodDecoPopupScript>(nameof(UIPrefabName.PopupStreetMoodDeco));

        public DecoSelectScript PopupStreetDecoSelect =>
            popups.BoundChild<DecoSelectScript>(nameof(UIPrefabName.PopupStreetDecoSelect));

        public UISelectObjectPopupScript UISelectObject =>
            popups.BoundChild<UISelectObjectPopupScript>(nameof(UIPrefabName.UISelectObject));
    }

    extension(TableService tables)
    {
        public MoodEffectData MoodEffectDataTable => tables.Table<MoodEffectData>();
        public MoodData MoodDataTable => tables.Table<MoodData>();
        public ExternalDecoListData ExternalDecoListDataTable => tables.Table<ExternalDecoListData>();
        public ExternalDecoProductData ExternalDecoProductDataTable => tables.Table<ExternalDecoProductData>();
    }
}

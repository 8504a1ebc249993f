/*
 * Plugs the quests into the game through one `Area` value, which lists their tables, street
 * children, popups and arrival step, and sets up the popups once a scene is bound. The extension
 * members below then let other code reach those same children and tables as typed properties,
 * looked up by name or by type, so the declarations and the lookups must stay in step.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Quest;

/// <summary>The quests' popups and alarm in the street.</summary>
public static class QuestUi
{
    public static readonly Area Area = new("quest")
    {
        Order = 110,
        Tables =
        [
            () => new FamilyFloorData(),
            () => new FamilyCharacterData(),
            () => new StoryLeftPageData(),
            () => new GemRewardData(),
        ],
        Street =
        [
            new Child("UIQuestAlarm", 3, Placement.Hidden),
            new Child(QuestService.SkipButtonName, 2, Placement.Hidden),
            new Child(QuestService.SpecificSceneName, 2, Placement.AsItIs),
        ],
        StreetPopups = [UIPrefabName.PopupStreetFamilyFloor, UIPrefabName.PopupStreetQuest],
        Arrival = [ArrivalStep.Do(ArrivalMoment.BeforePopups, () => QuestService.Instance.Initialize())],
        Bound = scene =>
        {
            // The popups set up here are declared under `StreetPopups`, so other scenes leave at
            // once.
            if (scene != SceneName.StreetScene)
                return;
            PopupService.Instance.PopupStreetFamilyFloor?.InitList();
            PopupService.Instance.PopupStreetQuest?.Initialize();
        },
    };

    extension(PopupService popups)
    {
        // The string must equal the child's name in `Street` above, since the lookup goes by it.
        public UIQuestAlarm questAlarm => popups.BoundChild<UIQuestAlarm>("UIQuestAlarm");

        public FamilyFloorPopupScript PopupStreetFamilyFloor =>
            popups.BoundChild<FamilyFloorPopupScript>(nameof(UIPrefabName.PopupStreetFamilyFloor));

        public QuestPopupScript PopupStreetQuest =>
            popups.BoundChild<QuestPopupScript>(nameof(UIPrefabName.PopupStreetQuest));

        // The default 0 equals `BookTabsScript.QuestTab`; with no diary bound, the call does
        // nothing.
        public void ShowQuestPopup(int tabToActivate = 0) =>
            popups.PopupStreetQuest?.Activate(new() { ["tabToActivate"] = tabToActivate });

        public void HideQuestPopup() => popups.PopupStreetQuest?.CloseWithoutAnim();
    }

    /// <summary>
    /// Each table type read here has its factory in `Tables` above; a new one needs both.
    /// </summary>
    extension(TableService tables)
    {
        public FamilyFloorData FamilyFloorDataTable => tables.Table<FamilyFloorData>();
        public FamilyCharacterData FamilyCharacterDataTable => tables.Table<FamilyCharacterData>();
        public StoryLeftPageData StoryLeftPageDataTable => tables.Table<StoryLeftPageData>();
        public GemRewardData GemRewardDataTable => tables.Table<GemRewardData>();
    }
}

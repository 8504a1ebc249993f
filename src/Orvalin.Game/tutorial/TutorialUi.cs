using Orvalin.Game.Frame;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tutorial;

/// <summary>The lessons' popups: the star lesson in the street, the booster lesson in a level, and the lesson overlay.</summary>
public static class TutorialUi
{
    public static readonly Area Area = new("tutorial")
    {
        Order = 90,
        Tables = [() => new StreetTutorialData()],
        Street = [new("PopupStreetStarTutorial")],
        Stage = [new("PopupStageItemTutorial")],
        StreetPopups = [UIPrefabName.UITutorial],
    };

    extension(TableService tables)
    {
        public StreetTutorialData StreetTutorialDataTable => tables.Table<StreetTutorialData>();
    }
}

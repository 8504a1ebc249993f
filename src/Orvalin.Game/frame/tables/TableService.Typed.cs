/*
 * Holds each typed table in a property of its own and lists them in TypedTables in loading order.
 * A table is born empty with the service and gets its rows only when its LoadTable runs: that
 * takes the class name, reads the CSV of that name under Folder and hands it to Fill, which
 * replaces whatever records were there. The class name is therefore part of the data contract, and
 * renaming a table class changes which CSV it looks for. A new table needs both a property here
 * and an entry in the list, since nothing gathers the properties by itself.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

public sealed partial class TableService
{
    /// <summary>
    /// The initializer gives an empty table and not null, so reading a property before loading
    /// finds no rows instead of failing. The same holds after a load whose CSV was missing, because
    /// Fill(null) clears the records and returns. An instance put in through the setter starts out
    /// with the rows it brings; the setter itself loads nothing.
    /// </summary>
    public StreetTutorialData StreetTutorialDataTable { get; set; } = new();
    public BuffData BuffDataTable { get; set; } = new();
    public ItemData ItemDataTable { get; set; } = new();
    public WheelGachaData WheelGachaDataTable { get; set; } = new();
    public BoxItemGroupData BoxItemGroupDataTable { get; set; } = new();
    public TicketEventRewardData TicketEventRewardDataTable { get; set; } = new();
    public SpinePrefabData SpinePrefabDataTable { get; set; } = new();
    public DefaultLanguageData DefaultLanguageDataTable { get; set; } = new();
    public LanguageFontData LanguageFontDataTable { get; set; } = new();
    public LanguageListData LanguageListDataTable { get; set; } = new();
    public FamilyFloorData FamilyFloorDataTable { get; set; } = new();
    public FamilyCharacterData FamilyCharacterDataTable { get; set; } = new();
    public PackageProductData PackageProductDataTable { get; set; } = new();
    public ProductData ProductDataTable { get; set; } = new();
    public SaleEventPopupProductData SaleEventPopupProductDataTable { get; set; } = new();
    public SaleEventPopupData SaleEventPopupDataTable { get; set; } = new();
    public ShopEventProductData ShopEventProductDataTable { get; set; } = new();
    public NoticeData NoticeDataTable { get; set; } = new();
    /// <summary>
    /// Keyed by the version text, so a lookup has to pass exactly the string in the Version column.
    /// It loads from Folder followed by "VersionData", the name of its class. When two rows carry
    /// the same version, the first one stays and the second is reported as a duplicate.
    /// </summary>
    public VersionData VersionDataTable { get; set; } = new();
    public LocalNotificationData LocalNotificationDataTable { get; set; } = new();
    public BoxProductData BoxProductDataTable { get; set; } = new();
    public StoryLeftPageData StoryLeftPageDataTable { get; set; } = new();
    public WheelProductData WheelProductDataTable { get; set; } = new();
    public GemRewardData GemRewardDataTable { get; set; } = new();
    public VariableProductData VariableProductDataTable { get; set; } = new();
    public OnlineSaleEventPopupData OnlineSaleEventPopupDataTable { get; set; } = new();
    public OnlineSaleEvent3StepPopupData OnlineSaleEvent3StepPopupDataTable { get; set; } = new();
    public MoodEffectData MoodEffectDataTable { get; set; } = new();
    public MoodData MoodDataTable { get; set; } = new();
    public DailyRepeatEventData DailyRepeatEventDataTable { get; set; } = new();
    public ExternalDecoListData ExternalDecoListDataTable { get; set; } = new();
    public TicketEventLevelData TicketEventLevelDataTable { get; set; } = new();
    public TicketEventData TicketEventDataTable { get; set; } = new();
    public TicketEventUIThemeData TicketEventUIThemeDataTable { get; set; } = new();
    public TicketEventRewardBackSpriteData TicketEventRewardBackSpriteDataTable { get; set; } = new();
    public ExternalDecoProductData ExternalDecoProductDataTable { get; set; } = new();
    public SavingBoxEventData SavingBoxEventDataTable { get; set; } = new();
    /// <summary>
    /// The list is an expression, so each read builds a new array from the current property values.
    /// A table swapped in through a setter shows up at the next read, while an array fetched
    /// earlier still holds the old instance.
    /// </summary>
    public EventClubChestData EventClubChestDataTable { get; set; } = new();

    /// <summary>Every typed table, in loading order.</summary>
    public TypedTable[] TypedTables =>
        [
            StreetTutorialDataTable,
            BuffDataTable,
            ItemDataTable,
            WheelGachaDataTable,
            BoxItemGroupDataTable,
            TicketEventRewardDataTable,
            SpinePrefabDataTable,
            DefaultLanguageDataTable,
            LanguageFontDataTable,
            LanguageListDataTable,
            FamilyFloorDataTable,
            FamilyCharacterDataTable,
            PackageProductDataTable,
            ProductDataTable,
            SaleEventPopupProductDataTable,
            SaleEventPopupDataTable,
            ShopEventProductDataTable,
            NoticeDataTable,
            VersionDataTable,
            LocalNotificationDataTable,
            BoxProductDataTable,
            StoryLeftPageDataTable,
            WheelProductDataTable,
            GemRewardDataTable,
            VariableProductDataTable,
            OnlineSaleEventPopupDataTable,
            OnlineSaleEvent3StepPopupDataTable,
            MoodEffectDataTable,
            MoodDataTable,
            DailyRepeatEventDataTable,
            ExternalDecoListDataTable,
            TicketEventLevelDataTable,
            TicketEventDataTable,
            TicketEventUIThemeDataTable,
            TicketEventRewardBackSpriteDataTable,
            ExternalDecoProductDataTable,
            SavingBoxEventDataTable,
            EventClubChestDataTable,
        ];
}

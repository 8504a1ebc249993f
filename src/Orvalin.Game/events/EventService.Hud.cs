/*
 * Turns an event's id or state into what is drawn for it: a remaining-time text and an icon. The
 * time overloads narrow from id to state to a plain duration, which the last one formats. The icon
 * comes in two steps, first a name with its atlas, then the sprite from the matching SpriteService
 * lookup, so a new atlas needs a change in both.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

// What the HUD and the popups show of an event: its icon and the time it has left.
public sealed partial class EventService
{
    public string GetRemainingTimeStr(bool isInProgressAndOpen, TimeSpan duration) =>
        isInProgressAndOpen
            ? CommonUtil.ConvertTimeSpanToRemainingTimeString(duration, eventRemainingTimeSB, CommonUtil.TimeUnit.Hour)
            : LanguageService.Instance.Get("ui.tag.expired") ?? "";

    /// <summary>
    /// No state gives an empty text, whereas a state that is no longer running and open gives the
    /// "expired" text. The time left is measured against the server's clock.
    /// </summary>
    public string GetRemainingTimeStr(EventState? state) =>
        state is null ? "" : GetRemainingTimeStr(IsInProgressAndOpen(state), EndOf(state) - Player.GetServerUtcNow());

    public string GetRemainingTimeStr(int eventId) => GetRemainingTimeStr(GetEventState(eventId));

    /// <summary>The name of an event's HUD icon and its atlas, or null for one that has none.</summary>
    public (string Name, string Atlas)? GetEventIconName(int eventID)
    {
        var tables = TableService.Instance;
        var key = GetEventKey(eventID);
        // The arms are tried from the top, so the key ranges for type 3 rely on their order: 50
        // reads the first sale table, 150 the three-step one and 201 the saving box. A box without
        // a state counts as not full.
        var street = (GetEventType(eventID), eventID) switch
        {
            (5, EventAlias.ClubChest) => tables.EventClubChestDataTable.Find(1)?.HudIcon,
            (4, _) when tables.TicketEventDataTable.Find(key) is { } season => tables
                .TicketEventUIThemeDataTable.Find(season.BackGroundType)
                ?.HudIcon,
            (3, _) when key < 100 => tables.OnlineSaleEventPopupDataTable.Find(key)?.HudIcon,
            (3, _) when key < 200 => tables.OnlineSaleEvent3StepPopupDataTable.Find(key)?.HudIcon,
            (3, _) when key < 300 && tables.SavingBoxEventDataTable.Find(key) is { } box => (
                GetEventState(eventID) as EventStateSavingBox
            )?.IsFull() == true
                ? box.HudIconFull
                : box.HudIconNotFull,
            (_, EventAlias.IngameOven) => "ui_event_oven",
            (_, EventAlias.IngameTeapot) => "ui_event_teapot",
            (_, EventAlias.IngameDispenser) => "ui_event_pop",
            (_, EventAlias.IngameStarter) => "ui_event_newb",
            (_, EventAlias.IngameMagicBox) => "ui_event_treasuremap",
            (_, EventAlias.IngameDoubleBomb) => "ui_event_double_bomb",
            (_, EventAlias.IngameMagicKey) => "ui_event_key",
            (_, EventAlias.IngameJackpot) => "ui_event_jackpot",
            (_, EventAlias.IngameGrandPrize) => "ui_event_grandprize",
            _ => null,
        };
        // The three trophy events share one icon, and theirs alone comes from the common atlas.
        if (eventID is EventAlias.IngameTrophy1 or EventAlias.IngameTrophy2 or EventAlias.IngameTrophy3)
            return ("ui_event_trophy", SpriteService.CommonUI);
        // An empty name in a table row counts as no icon.
        return string.IsNullOrEmpty(street) ? null : (street, SpriteService.StreetUI);
    }

    /// <summary>
    /// The pattern fails on a null result, so an event without an icon gives no sprite.
    /// </summary>
    public Sprite? GetEventIconSprite(int eventID) =>
        GetEventIconName(eventID) is var (name, atlas)
            ? atlas == SpriteService.CommonUI
                ? SpriteService.Instance.GetSpriteCommonUI(name)
                : SpriteService.Instance.GetSpriteStreetSceneUI(name)
            : null;
}

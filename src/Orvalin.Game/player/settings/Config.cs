/*
 * Holds the device's settings and push ids, and the counts of tutorial showings. It only keeps
 * values: a change made through AddEventPushId or RemoveEventPushId is not saved by itself, so the
 * caller has to see to that.
 */
using Orvalin.Game.Net;

namespace Orvalin.Game.Player;

/// <summary>The choices that stay on this device. Its fields are the members of the settings file, in order.</summary>
public class Config
{
    /// <summary>
    /// The member names, not their numbers, are the keys of tutorialShowed, so renaming one loses
    /// its stored count.
    /// </summary>
    public enum UITutorial
    {
        None,
        RangeBombBooster,
        OwlBooster,
        ColorBombBooster,
        Intro,
        QuestBook_1,
        Stage_1,
        StoryBook_1,
        ChangeFurniture_1,
        FamilyFloor_1,
        Profile_1,
        Profile_2,
        Club_1,
        QuestBook_2,
        TicketEvent,
        Deco_1,
        Deco_2,
        Deco_3,
        Deco_4,
    }

    /// <summary>
    /// Shares the tutorialShowed dictionary with UITutorial, so a name used in both would share one
    /// count.
    /// </summary>
    public enum IngameTutorial
    {
        UseHammer,
        UseCrossHammer,
        MagicHand,
    }

    public bool bgm;
    public bool effect;
    public bool push;
    public string? language;
    public int heartFullPushId;
    public int freeRoulettePushId;
    public Dictionary<string, int>? eventPushIds;
    public int comebackPushId;
    public int unlimitedHeartPushId;

    /// <summary>How often each tutorial of either kind has been shown, by its name.</summary>
    public Dictionary<string, int>? tutorialShowed;
    public ServerSideUtils.LaunchInfo? launchInfo;

    /// <summary>
    /// Leaves both dictionaries null, so code that uses them has to create them or fall back.
    /// </summary>
    public Config() { }

    public Config(bool bgm, bool effect, bool push, string language) =>
        (this.bgm, this.effect, this.push, this.language, eventPushIds, tutorialShowed) = (
            bgm,
            effect,
            push,
            language,
            [],
            []
        );

    /// <summary>
    /// An empty event id, a missing dictionary and an unknown event all give 0.
    /// </summary>
    public int GetEventPushId(string? eventId) =>
        string.IsNullOrEmpty(eventId) ? 0 : eventPushIds?.GetValueOrDefault(eventId) ?? 0;

    public void AddEventPushId(string eventId, int id) => (eventPushIds ??= [])[eventId] = id;

    public void RemoveEventPushId(string eventId) => eventPushIds?.Remove(eventId);
}

namespace Orvalin.Game.Frame;

/// <summary>The moments of the street's arrival, in the order in which it reaches them.</summary>
public enum ArrivalMoment
{
    /// <summary>First: the live events are brought up to date.</summary>
    Events,

    /// <summary>The notices are fetched.</summary>
    Notices,

    /// <summary>Just before the popups are bound, for instance the quests preparing.</summary>
    BeforePopups,

    /// <summary>Once popups and screens are bound: the characters.</summary>
    Characters,

    /// <summary>Then the services that the street's screens use, such as clubs and products.</summary>
    Services,

    /// <summary>The house is built.</summary>
    House,

    /// <summary>The mood and the rooms, after the house.</summary>
    Mood,

    /// <summary>Last before the loading screen leaves, while the HUD takes no touch.</summary>
    BeforeFade,

    /// <summary>After the fade: the HUD's point animations.</summary>
    PointAnimations,

    /// <summary>Arrival popups are pushed; the last pushed opens first.</summary>
    QueuePopups,

    /// <summary>After the arrival popups and tutorials, before the street is ready.</summary>
    Reminders,
}

/// <summary>One thing an area does when the street is entered: at once, or a routine that the street waits for.</summary>
public sealed record ArrivalStep(ArrivalMoment Moment, Func<IEnumerator?> Run)
{
    public static ArrivalStep Do(ArrivalMoment moment, Action step) =>
        new(
            moment,
            () =>
            {
                step();
                return null;
            }
        );

    public static ArrivalStep Wait(ArrivalMoment moment, Func<IEnumerator> step) => new(moment, step);
}

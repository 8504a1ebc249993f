using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

/// <summary>
/// Every area that adds to the frame, each by its registration class. A new area adds its line here and nowhere else.
/// The order is the order in which services start and, after the overlays, in which children are built, so the
/// events come first and the screens before the areas that open popups over them.
/// </summary>
public static class Areas
{
    public static readonly IReadOnlyList<Area> All =
    [
        EventsUi.Area,
        LevelUi.Area,
        PlayerUi.Area,
        SocialUi.Area,
        LevelScreensUi.Area,
        FrameUi.Area,
        CommonUi.Area,
        NetUi.Area,
        TutorialUi.Area,
        ShopUi.Area,
        QuestUi.Area,
        StreetUi.Area,
        CutsceneUi.Area,
    ];

    private static readonly ArrivalStep[] ArrivalSteps = [.. All.SelectMany(area => area.Arrival)];

    /// <summary>
    /// Runs every area's steps of some moments of the street's arrival, moment by moment and within one in gathering
    /// order. It answers the routines to wait for; the steps after one run only once the caller has waited for it.
    /// </summary>
    public static IEnumerable<IEnumerator> Arrive(params ArrivalMoment[] moments)
    {
        foreach (var moment in moments)
        foreach (var step in ArrivalSteps)
            if (step.Moment == moment && step.Run() is { } wait)
                yield return wait;
    }

    /// <summary>Lets each area finish a scene whose layers and popups have just been bound.</summary>
    public static void SceneBound(SceneName scene)
    {
        foreach (var area in All)
            area.Bound?.Invoke(scene);
    }
}

/*
 * Counts tutorial showings in the config's tutorialShowed dictionary, for both kinds of tutorial
 * alike, keyed by the enum member's name. The queries treat a missing entry as not shown, and the
 * methods that change counts call Save once they are done.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Player;

public partial class ConfigService
{
    /// <summary>
    /// Created on first use, as a config may hold no dictionary yet; even a query can therefore
    /// create an empty one, without saving it.
    /// </summary>
    private Dictionary<string, int> Showings => config.tutorialShowed ??= [];

    public void TutorialShowed(Config.UITutorial tutorial) => SetShowings(tutorial, ShowingsOf(tutorial) + 1);

    public bool IsTutorialShowed(Config.UITutorial tutorial) => ShowingsOf(tutorial) > 0;

    public int GetTutorialPlayCount(Config.UITutorial tutorial) => ShowingsOf(tutorial);

    /// <summary>
    /// False for a tutorial without a table row. With a PlayCount of 3, two showings are not enough
    /// unless the row is forced, and a tutorial with no recorded count is not completed even at a
    /// PlayCount of 0.
    /// </summary>
    public bool IsTutorialCompeted(Config.UITutorial tutorial) =>
        TableService.Instance.StreetTutorialDataTable.GetData(tutorial) is { } row && IsTutorialCompleted(row);

    /// <summary>A forced tutorial is done after one showing, any other after as many as its row asks for.</summary>
    public bool IsTutorialCompleted(StreetTutorialData.Data row) =>
        Showings.TryGetValue(row.TutorialKey.ToString(), out var count)
        && count >= (row.ForceTutorial ? 1 : row.PlayCount);

    /// <summary>
    /// Replaces the count rather than adding to it, so a lower number sets the tutorial back.
    /// </summary>
    public void SetTutorialComplete(Config.UITutorial tutorial, int count) => SetShowings(tutorial, count);

    /// <summary>Marks several tutorials at once, with a single save.</summary>
    public void SetTutorialsComplete(IEnumerable<Config.UITutorial> tutorials, int count)
    {
        foreach (var tutorial in tutorials)
            Showings[tutorial.ToString()] = count;
        Save();
    }

    public void IngameTutorialShowed(Config.IngameTutorial tutorial) => SetShowings(tutorial, ShowingsOf(tutorial) + 1);

    public bool IsIngameTutorialShowed(Config.IngameTutorial tutorial) => ShowingsOf(tutorial) > 0;

    private int ShowingsOf(Enum tutorial) => Showings.GetValueOrDefault(tutorial.ToString());

    private void SetShowings(Enum tutorial, int count)
    {
        Showings[tutorial.ToString()] = count;
        Save();
    }
}

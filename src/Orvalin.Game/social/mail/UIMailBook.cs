using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>The diary's letters: the hearts that friends and the club have sent.</summary>
public sealed class UIMailBook : UIPage
{
    /// <summary>Shown while there is no letter to read.</summary>
    public SceneObject? emptyPage;

    // TODO(social): the hearts mail book, its letters from the server and their buttons; until then it has no letters.
    public IEnumerator Refresh()
    {
        emptyPage?.SetActive(true);
        yield break;
    }
}

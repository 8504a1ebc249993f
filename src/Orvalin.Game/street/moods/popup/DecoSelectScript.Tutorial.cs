using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Street;

// A street lesson points at the buy button of the first cell that sells (a season's decorations are won, not
// bought, and have none); the player's tap buys as usual and moves the lesson on.
public sealed partial class DecoSelectScript
{
    public void Tutorial1() => StartRoutine(PointAtFirstBuyButton());

    public void Tutorial2() => StartRoutine(PointAtFirstBuyButton());

    public void Tutorial4() => StartRoutine(PointAtFirstBuyButton());

    private IEnumerator PointAtFirstBuyButton()
    {
        var lessons = UITutorialService.Instance;
        if (
            UITutorialService.Overlay is not { } overlay
            || _elements.FirstOrDefault(cell => cell.Owner.IsShown && cell.buyButton.Owner.IsActive) is not { } cell
            || cell.Owner.Parent is not { } home
        )
            yield break;
        var at = cell.Owner.SiblingIndex;
        cell.Owner.SetParent(overlay.highlightLayer, keepWorld: true);
        cell.Owner.MoveToFront();
        var button = cell.buyButton;
        var selling = button.Owner.IsActive;
        button.Owner.SetActive(false);
        overlay.arrow.Attatch(UITutorialScript.PointingPosition.BOTTOM, button.Owner.Rect);
        overlay.arrow.Show();
        yield return Wait.Seconds(1f);

        void PutBack()
        {
            if (cell.Owner.IsAlive() && home.IsAlive() && cell.Owner.Parent != home)
            {
                cell.Owner.SetParent(home, keepWorld: true);
                cell.Owner.SiblingIndex = at;
            }
            overlay.arrow.Hide();
            overlay.arrow.Dettatch();
        }
        void Next()
        {
            overlay.HideTextBox();
            PutBack();
            lessons.GoToNext();
        }
        button.Clicked += Next;
        button.Owner.SetActive(selling);
        while (lessons.processingTutorial)
            yield return null;
        button.Clicked -= Next;
        // A lesson that was skipped leaves the cell in the list too, and nothing pointing at it.
        PutBack();
    }
}

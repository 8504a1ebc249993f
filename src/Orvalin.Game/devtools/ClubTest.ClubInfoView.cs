/*
 * Ties one row of the club list to a callback: the constructor finds the labels and hooks the
 * row's button, and a click turns the text of the ID label back into a number. The row keeps its
 * club's ID nowhere else, so whoever builds a row must write it into that label.
 */
using System.Globalization;
using Orvalin.Game.Frame;

namespace Orvalin.Game.DevTools;

public sealed partial class ClubTest
{
    /// <summary>One club row: its four labels, found by name, and the button that selects the club.</summary>
    public sealed class ClubInfoView
    {
        public Label? clubIDText;
        public Label? clubNameText;
        public Label? leaderPIDText;
        public Label? memberCountText;
        public Action<long>? onClickAction;

        public ClubInfoView(SceneObject rootView, Action<long>? action)
        {
            clubIDText = LabelOf(rootView, "ClubIDText");
            clubNameText = LabelOf(rootView, "ClubNameText");
            leaderPIDText = LabelOf(rootView, "LeaderPIDText");
            memberCountText = LabelOf(rootView, "MemberCountText");
            onClickAction = action;
            rootView.Get<Button>()?.Clicked += OnClick;
        }

        public void OnClick()
        {
            Debug.Log("ClubInfoView is Clicked " + clubNameText?.Text);
            // Read at click time: a label that is missing, empty or not a number calls nothing,
            // while "42" calls onClickAction(42).
            if (onClickAction is not null && long.TryParse(clubIDText?.Text, CultureInfo.InvariantCulture, out var id))
                onClickAction(id);
        }

        private static Label? LabelOf(SceneObject row, string name) => row.Find(name)?.Get<Label>();
    }
}

using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using static Orvalin.Game.Quest.AnimationSequence;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Street;

// The intro's scene, played once for a player who has never seen it.
public sealed partial class StreetScene
{
    /// <summary>The scene of the way home on its own, ahead of the family's arrival.</summary>
    public const string IntroSceneName = "scene_0000_a";

    /// <summary>
    /// Plays the intro's scene unless the player has watched it, or a developer is watching a scene of their own, and
    /// then remembers that they have. The street's arrival does not start it.
    /// </summary>
    public IEnumerator ProcessIntro()
    {
        var player = PlayerService.Instance;
        if (
            player.PlayerUserInfo.IsIntroMovieWatched == Constants.False
            && DeveloperRoad.Scene is null
            && QuestService.Instance.animPlayer is { } animPlayer
        )
        {
            androidEscapeButtonBlock = true;
            CameraWorkService.Instance.FadeOut(0f);
            SetupUI(AssignOrSuccess.Assign, withAnim: false);
            var intro = AnimData.LoadFileEdt(AnimPlayer.PathOf(IntroSceneName));
            yield return animPlayer.DoPlayAnim(
                intro,
                completeAction: null,
                isEditor: false,
                ignoreCam: true,
                new Dictionary<Kind, Action?>
                {
                    // The loading screen goes once the clip covers the street.
                    [Kind.PLAY_VIDEO] = HideIntro,
                    [Kind.MAX] = HideIntroLayer,
                },
                withPreLoad: false,
                startIndex: 0,
                endIndex: -1
            );
            player.PlayerUserInfo.IsIntroMovieWatched = Constants.True;
            player.UpdateIsIntroMovieWatched(true);
            player.UpdateQuestList();
            player.Purse.FlushNow();
            androidEscapeButtonBlock = false;
        }
        yield return null;
    }

    /// <summary>Hides the top layer that the intro left over the street, while it is still there.</summary>
    private static void HideIntroLayer()
    {
        foreach (var left in loadingObj.Where(left => left.IsAlive()))
            left.SetActive(false);
    }
}

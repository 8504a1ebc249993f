using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using static Orvalin.Game.Quest.AnimationSequence;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Street;

// The intro's scene, played once for a player who has never seen it, and points carried between the street's camera
// and the UI's.
public sealed partial class StreetScene
{
    public const string IntroSceneName = "scene_0000_a";

    /// <summary>Plays the intro's scene unless the player has watched it, and then remembers that they have.</summary>
    public IEnumerator ProcessIntro()
    {
        var player = PlayerService.Instance;
        if (
            player.PlayerUserInfo.IsIntroMovieWatched == Constants.False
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
                    [Kind.PLAY_VIDEO] = HideIntro,
                    [Kind.MAX] = () => SceneObject.FindShown("UILayer3(Temp)")?.SetActive(false),
                },
                withPreLoad: false,
                startIndex: 0,
                endIndex: -1
            );
            player.PlayerUserInfo.IsIntroMovieWatched = Constants.True;
            player.UpdateIsIntroMovieWatched(true);
            player.SaveLocalUserInfo();
            player.UpdateQuestList();
            androidEscapeButtonBlock = false;
        }
        yield return null;
    }

    /// <summary>The point of the UI that stands where a point of the street is seen.</summary>
    public Vector3 WorldPointInNormalCameraToWorldPointInUICamera(Vector3 position) =>
        UICamera.ScreenToWorld(mainCamera.WorldToScreen(position));

    /// <summary>The point of the street, at the same depth, that is seen where a point of the UI stands.</summary>
    public Vector3 WorldPointInUICameraToWorldPointInNormalCamera(Vector3 position) =>
        mainCamera.ScreenToWorld(UICamera.WorldToScreen(position));
}

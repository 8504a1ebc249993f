/*
 * Carries out the scene steps for waiting, sound, the camera, the mood, video and the rooms and
 * objects of the house. RunStreetStep chooses a case by the node's kind and reads its values from
 * the node by key. What it returns sets the pace: a routine is one for the scene to wait for,
 * while null lets the next step start at once, even if a camera move is still running.
 * LoadPicturesAhead and PrepareVideo only get pictures or a clip ready before they are needed. The
 * replaying flag and the pending step actions are shared with the play loop in DoPlayAnim.
 */
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

public sealed partial class AnimPlayer
{
    /// <summary>Steps of waiting, sound, camera, mood and the house.</summary>
    private IEnumerator? RunStreetStep(NodeData node, bool skip)
    {
        var camera = CameraWorkService.Instance;
        switch (node.seq)
        {
            case Kind.PLAY_SOUND:
                SoundService.Instance.PlaySound(
                    SoundService.SoundType.StreetFX,
                    node.GetString(N.NAME_KEY),
                    node.GetFloat(N.FLOAT_KEY, 1f)
                );
                break;
            case Kind.DELAY:
                // Returned rather than started here, so that the scene stands still until the time
                // is over.
                return Delay(skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f));
            case Kind.WAIT_FOR_SKIP:
                // A scene that the player skips as a whole does not stop to be skipped again.
                return skip ? Delay(0f) : QuestService.Instance.WaitForSkip(node.GetFloat(N.INTERVAL_KEY, 0f));
            case Kind.FADE_IN:
                camera.FadeIn(skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.FADE_OUT:
                camera.FadeOut(skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.CIRCLE_FOCUS_IN:
                // Started on its own and not returned, so the steps after it run while the circle
                // still moves.
                StartRoutine(
                    camera.CircleFocusIn(
                        node.GetVector3(N.POS_KEY),
                        node.GetFloat(N.DIAMETER_KEY, 0f),
                        skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f)
                    )
                );
                break;
            case Kind.CIRCLE_FOCUS_OUT:
                // A skip cuts only the main interval to 0; the delay and the sub-interval are
                // handed over as the node has them.
                StartRoutine(
                    camera.CircleFocusOut(
                        node.GetVector3(N.POS_KEY),
                        node.GetFloat(N.DIAMETER_KEY, 0f),
                        skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f),
                        node.GetFloat(N.DELAY_KEY, 0f),
                        node.GetFloat(N.SUB_INTERVAL_KEY, 0f)
                    )
                );
                break;
            case Kind.ZOOM_IN or Kind.ZOOM_OUT:
                var delay = node.GetFloat(N.DELAY_KEY, 0f);
                // A step replayed for a start part-way through the scene takes no time, just like
                // a skipped one.
                var time = skip || replaying ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f);
                var option = node.GetInt(N.OPTION_KEY, 0);
                // The node stores the ease one higher than the camera takes it: 3 gives 2, 1 gives
                // 0, and 0 or less gives -1.
                var ease = option >= 1 ? option - 1 : -1;
                // Zooming out ignores any position in the node and goes back to the default one.
                var to = node.seq == Kind.ZOOM_IN ? node.GetVector3(N.POS_KEY) : CameraWorkService.DEFAULT_POS;
                StartRoutine(
                    node.seq == Kind.ZOOM_IN
                        ? camera.ZoomIn(delay, to, time, ease)
                        : camera.ZoomOut(delay, to, time, ease)
                );
                break;
            case Kind.CAMERA_PAN:
                // The ease is shifted down by one as for the zooms, so an option of 0 gives -1 and
                // 3 gives 2.
                StartRoutine(
                    camera.Pan(
                        node.GetFloat(N.ANGLE_KEY, 0f),
                        skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f),
                        node.GetInt(N.OPTION_KEY, 0) - 1
                    )
                );
                break;
            case Kind.MOOD:
                // A number that is no defined mood is passed over without a log, and the mood is
                // left as it was.
                if (Enum.IsDefined((MoodService.Mood)node.GetInt(N.MOOD_KEY, 0)))
                    MoodService.Instance.SetMood((MoodService.Mood)node.GetInt(N.MOOD_KEY, 0), setDefaultPos: true);
                break;
            // The pattern fails when Room answers null, so a step for a room that does not exist
            // ends in the default case and the scene goes on.
            case Kind.OPEN_FLOOR or Kind.CLOSE_FLOOR when Room(node) is var (building, place, floor):
                if (node.seq == Kind.OPEN_FLOOR)
                    Street?.OpenFloor(building, (BgData.EPlacePos)place, (BgData.EFloorPos)floor);
                else
                    Street?.CloseFloor(building, (BgData.EPlacePos)place, (BgData.EFloorPos)floor);
                break;
            case Kind.CHANGE_BG:
                ChangeBg(node);
                break;
            case Kind.SCREEN_MODE:
                Street?.uiHud?.QuestPlayMode(node.GetBool(N.BOOL_KEY, false));
                break;
            case Kind.DATA:
                PlaceObject(node);
                break;
            case Kind.PLAY_VIDEO:
                return PlayVideo(node.GetString(N.NAME_KEY));
            case Kind.OBJECT_ACTIVATE:
                ObjectActivate(node);
                break;
            case Kind.CHILD_VISIBLE:
                ChildVisible(node);
                break;
            default:
                return null;
        }
        return null;
    }

    /// <summary>The street's playing of a clip, which the scene waits for; a missing clip is passed over.</summary>
    private IEnumerator? PlayVideo(string path)
    {
        // The street is tested first, so no clip is looked up without a street to play it.
        if (Street is not { } street || AssetBundleMgr.instance.GetObject<VideoClip>(path) is not { } clip)
            return null;
        // DoPlayAnim leaves this kind's action to this method, so that it runs only once there is
        // a clip to play, and before the street's routine is started. With no clip the action
        // stays pending.
        TakeStepAction(Kind.PLAY_VIDEO);
        return street.PlayVideo(clip);
    }

    /// <summary>Has the street make a scene's clip ready to show at once; answers whether there was one.</summary>
    private static bool PrepareVideo(NodeData node)
    {
        if (Street is not { } street || ClipOf(node) is not { } clip)
            return false;
        street.PrepareVideo(clip);
        return true;
    }

    private static IEnumerator Delay(float seconds)
    {
        // Even a wait of nothing gives the frame back, so that a scene of delays never holds the game.
        yield return seconds > 0f ? Wait.Seconds(seconds) : null;
    }

    /// <summary>A room counted from 0, or nothing (and a log) when the house has no such room.</summary>
    private static (int Building, int Place, int Floor)? Room(NodeData node)
    {
        var (building, place, floor) = (
            node.GetInt(N.BATIMENT_KEY, 0),
            node.GetInt(N.PLACE_KEY, 0),
            node.GetInt(N.FLOOR_KEY, 0)
        );
        // Buildings count from 1, so a node without that key, read as 0, is refused. Place and
        // floor must be values that their enums define.
        if (building >= 1 && Enum.IsDefined((BgData.EPlacePos)place) && Enum.IsDefined((BgData.EFloorPos)floor))
            return (building, place, floor);
        Log.Error($"There is no room {building}_{place}_{floor} in the house");
        return null;
    }

    /// <summary>The pictures of the room that a step cleans, or of the piece of furniture that it places.</summary>
    private static void LoadPicturesAhead(NodeData node)
    {
        // Read without Room's checks, so numbers out of range go on to the loaders as they are.
        var (building, place, floor) = (
            node.GetInt(N.BATIMENT_KEY, 0),
            node.GetInt(N.PLACE_KEY, 0),
            node.GetInt(N.FLOOR_KEY, 0)
        );
        // Place and floor go up by one, as in ChangeBg: 0 and 2 ask for place 1 and floor 3. Any
        // other kind is read as a step that places something, where object type 0 is furniture
        // with its id under COUNT_KEY; other types load nothing here.
        if (node.seq == Kind.CHANGE_BG)
            StreetScene.LoadPicturesOfRestoredRoom(building, place + 1, floor + 1);
        else if (node.GetInt(N.OBJECT_TYPE_KEY, 0) == 0)
            Street?.LoadPicturesOfFurniture(node.GetInt(N.COUNT_KEY, 0));
    }

    private static void ChangeBg(NodeData node)
    {
        // CleanRoom is given place and floor one higher than the node stores them, so 0 and 1
        // become 1 and 2. When Room answers null, nothing is cleaned.
        if (Room(node) is var (building, place, floor))
            House.CleanRoom(building, place + 1, floor + 1);
    }

    private void PlaceObject(NodeData node)
    {
        // COUNT_KEY holds the id of the thing to place here, not an amount.
        var id = node.GetInt(N.COUNT_KEY, 0);
        SceneObject? made;
        // A type other than 0 goes outside and needs only a slot. Type 0 goes into a room, whose
        // place and floor are passed as stored, without the step up by one that ChangeBg makes.
        if (node.GetInt(N.OBJECT_TYPE_KEY, 0) != 0)
            made = House.PlaceOutside(node.GetInt(N.SLOT_KEY, 0), id, forceActive: true);
        else
        {
            var (building, place, floor) = (
                node.GetInt(N.BATIMENT_KEY, 0),
                node.GetInt(N.PLACE_KEY, 0),
                node.GetInt(N.FLOOR_KEY, 0)
            );
            made = House.Furnish(building, place, floor, id, addRoom: false);
        }
        // Null means that nothing was placed, so there is no arrival to show.
        if (made is not null)
            ShowArrival(node, made, "");
    }

    private static void ObjectActivate(NodeData node)
    {
        // Floor is read before place here, while the calls below take place before floor.
        var (building, floor, place, slot) = (
            node.GetInt(N.BATIMENT_KEY, 0),
            node.GetInt(N.FLOOR_KEY, 0),
            node.GetInt(N.PLACE_KEY, 0),
            node.GetInt(N.SLOT_KEY, 0)
        );
        var on = node.GetBool(N.BOOL_KEY, false);
        // Done before the object is looked up, so the house gets the flag even when the slot holds
        // no object.
        House.SetPlaying(building, place, floor, slot, on);
        if (StreetScene.GetInSlotObj(building, place, floor, slot) is not { } obj)
            return;
        // The object's own animator comes first; one among its children, hidden ones included, is
        // looked for only when it has none.
        if (obj.Get<Animator>() is { } own)
            own.Play();
        else if (obj.GetInChildren<Animator>(includeHidden: true) is { } child)
        {
            if (on)
                child.Play();
            else
                child.Rebind();
        }
    }

    private static void ChildVisible(NodeData node)
    {
        // The lookup takes place and floor one higher than stored: 0 and 0 ask for place 1 and
        // floor 1.
        var obj = StreetScene.GetInSlotObj(
            node.GetInt(N.BATIMENT_KEY, 0),
            node.GetInt(N.PLACE_KEY, 0) + 1,
            node.GetInt(N.FLOOR_KEY, 0) + 1,
            node.GetInt(N.SLOT_KEY, 0)
        );
        // The index counts the children of the object's first child, not the object's own, so 2
        // needs at least three of them there. With no object, no child or an index out of range,
        // nothing changes.
        var index = node.GetInt(N.INDEX_KEY, 0);
        // Set means hidden, as the scenes were written.
        if (obj is { Children: [var first, ..] } && index >= 0 && first.Children.Count > index)
            first.Children[index].SetActive(!node.GetBool(N.BOOL_KEY, false));
    }
}

using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

// What a scene shows as it opens, asked for before it plays. Without a graphics card, putting a character's or a clip's
// pictures on the card takes longer than a frame, and the pause before a quest's scene hides that time, where the
// scene's first frame would show it.
public sealed partial class AnimPlayer
{
    /// <summary>What the clip's thread is given to decode its first frame before the picture goes to the card.</summary>
    private const int FramesToDecodeFirstPicture = 4;

    /// <summary>
    /// Has the host make ready what the scene's opening steps draw: its characters, objects and effects, the rooms it
    /// opens and cleans, the furniture it places, and its clip with the clip's captions. Nothing that it makes stays.
    /// Each costly piece takes a frame of its own, so that the pause is not one long frame instead.
    /// </summary>
    public IEnumerator PrepareOpening(AnimData data)
    {
        var preparedVideo = false;
        foreach (var node in Opening(data))
        {
            switch (node.seq)
            {
                case Kind.SPINE_CREATE:
                    LoadPicturesOfCharacter(node.GetString(N.NAME_KEY));
                    break;
                case Kind.OBJECT_CREATE:
                    LoadPicturesOfTemplate(node.GetString(N.NAME_KEY));
                    break;
                case Kind.PLAY_EFFECT_V2:
                    LoadPicturesOfTemplate(EffectPath(node));
                    break;
                case Kind.OPEN_FLOOR when Room(node) is var (building, place, floor):
                    Street?.LoadPicturesOfRoom(building, place + 1, floor + 1);
                    break;
                case Kind.CHANGE_BG or Kind.DATA:
                    LoadPicturesAhead(node);
                    break;
                case Kind.PLAY_VIDEO when !preparedVideo && Street is { } street && ClipOf(node) is { } clip:
                    preparedVideo = true;
                    // The picture goes to the card once the clip's thread has had a few frames for its first frame,
                    // which that trip would otherwise wait for; the captions are read in the frame after.
                    street.DecodeVideoAhead(clip);
                    for (var frame = 0; frame < FramesToDecodeFirstPicture; frame++)
                        yield return null;
                    street.PrepareVideo(clip);
                    yield return null;
                    street._moviePanel?.Prepare(clip.Name);
                    break;
                default:
                    continue;
            }
            yield return null;
        }
    }

    /// <summary>
    /// The steps that a scene takes before it first waits a while, which show together as it opens. A clip is not
    /// such a wait: what comes after it is made behind it.
    /// </summary>
    public static IEnumerable<NodeData> Opening(AnimData data) =>
        data.nodeList.TakeWhile(node => node.seq is not (Kind.DELAY or Kind.WAIT_FOR_SKIP));

    private static void LoadPicturesOfCharacter(string name)
    {
        // A character met before is asked for as it stands; its copies, and one never met, through a copy of its own.
        if (CharacterService.Instance.characterGODic.TryGetValue(name, out var known) && known.IsAlive())
            World.Current.LoadPicturesOf(known, inPerspective: true);
        else if (CharacterService.TemplateOf(name) is { } template)
            StreetScene.LoadPicturesOf(template);
    }

    private static VideoClip? ClipOf(NodeData node) =>
        AssetBundleMgr.instance.FindObject<VideoClip>(node.GetString(N.NAME_KEY));

    private static void LoadPicturesOfTemplate(string path)
    {
        if (AssetBundleMgr.instance.FindObject<Template>(path) is { } template)
            StreetScene.LoadPicturesOf(template);
    }
}

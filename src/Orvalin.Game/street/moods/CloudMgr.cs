using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Street;

/// <summary>
/// Puts up the sky of a mood behind the street and keeps its clouds coming: each cloud that leaves on the right
/// makes room for a few that enter on the left, as many as the mood's numbers allow. One cloud of each drawing is
/// made with the sky, and one that leaves rests hidden until its drawing comes again, so that a sky watched for an
/// hour builds nothing.
/// </summary>
public sealed class CloudMgr : Singleton<CloudMgr>
{
    public const int CloudDrawings = 19;
    public const int FirstClouds = 10;
    public const string Folder = "Scenes/MoodScene/cloud/";

    public SceneObject? skyObj;
    public SceneObject? parentObj;
    public readonly List<Template> cloudResourceList = [];
    public readonly List<CloudControl> cloudList = [];

    /// <summary>The clouds out of the sky, one for each drawing that is not in it.</summary>
    public readonly List<CloudControl> restingClouds = [];
    public MoodService.Mood curMood = MoodService.Mood.NightDark;

    private Comparison<CloudControl>? byDrawing;

    public void SetCloud(MoodService.Mood mood)
    {
        curMood = mood;
        LoadCloudPrefab(mood);
        SetSky(mood);
        ClearCloud();
        if (Parent() is { } parent)
        {
            foreach (var drawing in cloudResourceList)
            {
                var cloud = drawing.Instantiate(parent);
                cloud.Name = drawing.Name;
                cloud.SetActive(false);
                restingClouds.Add(cloud.Get<CloudControl>() ?? cloud.Add<CloudControl>());
            }
        }
        for (var i = 0; i < FirstClouds; i++)
            MakeCloud(mood, isLeft: false);
    }

    public void LoadCloudPrefab(MoodService.Mood mood)
    {
        cloudResourceList.Clear();
        for (var n = 1; n <= CloudDrawings; n++)
        {
            if (AssetBundleMgr.instance.FindObject<Template>($"{Folder}{mood}/Cloud_{n:D2}") is { } cloud)
                cloudResourceList.Add(cloud);
        }
    }

    public void SetSky(MoodService.Mood mood)
    {
        if (skyObj is not null && skyObj.IsAlive())
            skyObj.DestroyNow();
        skyObj = null;
        // The video shows no street and so no sky.
        if (mood == MoodService.Mood.Video)
            return;
        if (AssetBundleMgr.instance.GetObject<Template>($"{Folder}{mood}/{mood}_Sky") is not { } sky)
            return;
        if (Parent() is not { } parent)
        {
            Log.Error("Can't find parentObj. name is StreetSceneComponents/Mood");
            return;
        }
        skyObj = sky.Instantiate(parent);
        skyObj.Name = sky.Name;
        skyObj.LocalPosition = new Vector3(0f, 0f, 20f);
        skyObj.LocalScale = Vector3.One;
    }

    public void ClearCloud()
    {
        foreach (var cloud in cloudList.Concat(restingClouds))
        {
            if (cloud.Owner.IsAlive())
                cloud.Owner.DestroyNow();
        }
        cloudList.Clear();
        restingClouds.Clear();
    }

    /// <summary>Brings a resting cloud into the sky: at the left edge, or anywhere across it.</summary>
    public void MakeCloud(MoodService.Mood mood, bool isLeft)
    {
        if (cloudResourceList.Count == 0)
        {
            Log.Error("Can't find cloud resource");
            return;
        }
        restingClouds.RemoveAll(static cloud => !cloud.Owner.IsAlive());
        var count = restingClouds.Count;
        if (count == 0)
            return;
        // The resting drawings are drawn from in the mood's own order of them, whenever each left the sky; the draw
        // leaves out the last of them unless it is the only one. They are put in that order where they rest, since
        // a sorted copy would be garbage made each time a cloud leaves a sky that is watched for hours.
        restingClouds.Sort(byDrawing ??= (a, b) => DrawingNumber(a).CompareTo(DrawingNumber(b)));
        var control = restingClouds[count == 1 ? 0 : Chance.Decoration.Next(0, count - 1)];
        restingClouds.Remove(control);
        control.Restart();
        cloudList.Add(control);
        var cloud = control.Owner;
        cloud.LocalScale = Vector3.One;
        var x = isLeft ? Chance.Decoration.Next(-90, -70) : Chance.Decoration.Next(-70, 30);
        cloud.LocalPosition = new Vector3(x, 0f, 0f);
        cloud.SetActive(true);
    }

    /// <summary>A cloud has left on the right: a few new ones enter, within the mood's bounds.</summary>
    public void Recycle(CloudControl ctrl)
    {
        cloudList.Remove(ctrl);
        // It rests only once the newcomers are drawn, so that its own drawing does not come straight back.
        ctrl.Owner.SetActive(false);
        var data = LightmapSwitch.supportData;
        var count = NewClouds(
            cloudList.Count,
            (data?.cloudMinCount ?? 0, data?.cloudMaxCount ?? 0),
            Chance.Decoration.Next(0, 10),
            Chance.Decoration.Next(2, 4)
        );
        for (var i = 0; i < count; i++)
            MakeCloud(curMood, isLeft: true);
        restingClouds.Add(ctrl);
    }

    /// <summary>How many clouds enter when one has left and <paramref name="left"/> remain.</summary>
    /// <param name="roll">A number from 0 to 9: mostly one, now and then two or three, or enough for the least.</param>
    /// <param name="many">Two or three, for the rolls of 8 and 9.</param>
    public static int NewClouds(int left, (int Least, int Most) bounds, int roll, int many)
    {
        var (least, most) = bounds;
        var count = roll switch
        {
            < 2 => left < least ? least - left : 0,
            < 8 => 1,
            _ => many,
        };
        return left + count > most ? Math.Max(most - left, 0) : count;
    }

    private int DrawingNumber(CloudControl cloud)
    {
        for (var n = 0; n < cloudResourceList.Count; n++)
            if (cloudResourceList[n].Name == cloud.Owner.Name)
                return n;
        return -1;
    }

    private SceneObject? Parent() =>
        parentObj is not null && parentObj.IsAlive()
            ? parentObj
            : parentObj = SceneService.Instance.streetScene?.mainCamera?.Owner.Find("Mood");
}

using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Street;

// A clip played full screen for a scene, with its captions, while the street's own cameras rest.
public sealed partial class StreetScene
{
    public const string VideoLayerName = "Video";
    private const int VideoFrameRate = 60;
    private const int StreetFrameRate = 40;

    /// <summary>The world is still drawn for this many frames of a clip, so that the change is never seen.</summary>
    private const long FramesBeforeWorldStops = 9;

    public VideoPlayer? videoPlayer;
    public VideoPanel? _moviePanel;

    /// <summary>Set when the clip has ended, failed or been skipped; the playing routine then ends.</summary>
    public bool _movieEnd;

    /// <summary>Counts the clips started, so that one started over another takes the screen from it.</summary>
    private int videoRuns;

    /// <summary>Set while a clip's own score holds the street's music paused, until the last clip has ended.</summary>
    private bool musicHeldForVideo;

    /// <summary>Has a clip's first frame put on the graphics card ahead of <see cref="PlayVideo(VideoClip)"/>.</summary>
    public void PrepareVideo(VideoClip clip)
    {
        // The first few frames decode on the clip's own thread while the host puts the picture on the card, which
        // would otherwise wait for the first of them.
        DecodeVideoAhead(clip);
        if (videoPlayer?.Texture is { } pictures)
            World.Current.LoadPicture(pictures);
    }

    /// <summary>Has a clip's first frames decoding on its own thread, its picture not yet asked for.</summary>
    public void DecodeVideoAhead(VideoClip clip)
    {
        if (videoPlayer is null)
            return;
        videoPlayer.Prepare(clip);
        if (videoPlayer.Texture is not null)
            videoPlayer.DecodeAhead();
    }

    /// <summary>Plays a clip to its end, or until <see cref="StopVideo"/>, with only the UI and the video drawn.</summary>
    public IEnumerator PlayVideo(VideoClip? clip)
    {
        if (clip is null || videoPlayer is null || _moviePanel is null)
        {
            yield return null;
            yield break;
        }

        var run = ++videoRuns;
        uiHud?.uiSkip.SetActive(true);
        uiHud?.skipButton.Owner.SetActive(false);
        _movieEnd = false;
        _moviePanel.Owner.SetActive(true);
        _moviePanel.LoadData(clip.Name);
        void End() => _movieEnd = true;
        void Fail(string why)
        {
            // The clip is left off where it broke, and the scene goes on as if it had ended.
            Log.Warning($"The clip {clip.Name} cannot be played: {why}");
            _movieEnd = true;
        }
        videoPlayer.Clip = clip;
        videoPlayer.Ended += End;
        videoPlayer.Failed += Fail;
        App.TargetFrameRate = VideoFrameRate;
        videoPlayer.Play();
        _moviePanel.Show(videoPlayer.Texture);
        var sound =
            clip.Sound.Length > 0 ? SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, clip.Sound) : null;
        if (DeveloperRoad.LogsSounds)
            Log.Info(
                clip.Sound.Length == 0
                    ? $"Clip {clip.Name}: has no sound track"
                    : $"Clip {clip.Name}: its sound track {clip.Sound} {(sound is null ? "is not heard" : "plays")}"
            );
        // A clip with its own score is not played over the street's music.
        if (sound is not null && SoundService.Instance.isBgmPlaying)
        {
            SoundService.Instance.PauseBGM();
            musicHeldForVideo = true;
        }

        var cameras = SceneObject.FindAllShown<Camera>();
        var masks = new int[cameras.Count];
        var (ui, video) = (Layers.Named(DrawLayers.Ui), Layers.Named(VideoLayerName));
        var masksChanged = false;
        while (!_movieEnd && run == videoRuns)
        {
            _moviePanel.UpdateCaption(videoPlayer.Frame);
            if (!masksChanged && videoPlayer.Frame > FramesBeforeWorldStops)
            {
                masksChanged = true;
                for (var i = 0; i < cameras.Count; i++)
                {
                    masks[i] = cameras[i].LayerMask;
                    if (!Layers.Contains(masks[i], ui) && !Layers.Contains(masks[i], video))
                        cameras[i].LayerMask = 0;
                }
            }
            yield return null;
        }

        videoPlayer.Ended -= End;
        videoPlayer.Failed -= Fail;
        if (run != videoRuns)
        {
            // A scene started again plays its clip in this one's place, and must find the cameras as they were.
            RestoreMasks(cameras, masks, masksChanged);
            sound?.Stop();
            yield break;
        }
        uiHud?.uiSkip.SetActive(false);
        videoPlayer.Stop();
        videoPlayer.Clip = null;
        sound?.Stop();
        if (musicHeldForVideo)
        {
            musicHeldForVideo = false;
            SoundService.Instance.UnpauseBGM();
        }
        _movieEnd = false;
        App.TargetFrameRate = StreetFrameRate;
        _moviePanel.Show(null);
        _moviePanel.Owner.SetActive(false);
        RestoreMasks(cameras, masks, masksChanged);
        yield return null;
    }

    private static void RestoreMasks(List<Camera> cameras, int[] masks, bool changed)
    {
        if (!changed)
            return;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsAlive())
                cameras[i].LayerMask = masks[i];
    }

    /// <summary>
    /// Plays a clip file of the device, given as a path or a file address, for its length while the street's two
    /// cameras rest. A file that cannot be read is logged and nothing plays.
    /// </summary>
    public IEnumerator PlayVideo(string url)
    {
        var cameras = SceneObject
            .FindAllShown<Camera>()
            .Where(camera => camera.Owner.Name is "BGCamera" or "Camera")
            .ToList();
        if (videoPlayer is null || _moviePanel is null)
            yield break;
        var path = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsFile ? address.LocalPath : url;
        VideoClip clip;
        try
        {
            clip = VideoClip.Read(Path.GetFileNameWithoutExtension(path), () => File.OpenRead(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The clip at {url} cannot be played: {e.Message}");
            yield break;
        }
        var wasEnabled = videoPlayer.Enabled;
        videoPlayer.Enabled = true;
        yield return Wait.EndOfFrame;

        void Fail(string why) => Log.Error($"The clip at {url} cannot be played: {why}");
        videoPlayer.Failed += Fail;
        videoPlayer.Clip = clip;
        videoPlayer.Play();
        _moviePanel.Owner.SetActive(true);
        _moviePanel.Show(videoPlayer.Texture);
        foreach (var camera in cameras)
            camera.Enabled = false;
        yield return Wait.Seconds(clip.Seconds);

        videoPlayer.Failed -= Fail;
        videoPlayer.Stop();
        videoPlayer.Clip = null;
        videoPlayer.Enabled = wasEnabled;
        _moviePanel.Show(null);
        _moviePanel.Owner.SetActive(false);
        foreach (var camera in cameras.Where(camera => camera.IsAlive()))
            camera.Enabled = true;
    }

    /// <summary>Ends the clip that is playing at its next frame.</summary>
    public void StopVideo() => _movieEnd = true;
}

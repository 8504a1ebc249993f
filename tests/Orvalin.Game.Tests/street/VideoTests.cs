/*
 * Checks video clips from the single frame up to a whole street scene. Most tests draw pictures
 * with Picture or Stills, which Pack encodes and Read opens as a clip, and StreetWithClip puts
 * that clip and its captions among the game's assets. Play starts a scene with the clip as its one
 * step and returns a flag that turns true when the scene is over, so a test runs frames until then
 * and compares the street with what it noted before. Other tests read the shipped clips or call
 * the street's own video and intro routines.
 */
using Orvalin.ContentBuild;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Tests;

public sealed class VideoTests
{
    private const string ClipPath = "dynamic/video/test_clip";
    private const float Rate = 30f;

    [Fact]
    public void Frames_come_back_as_they_were_drawn_and_decoding_them_leaves_no_garbage()
    {
        const int Width = 37;
        const int Height = 21;
        // Still frames, a moving square, a frame that changes everywhere, and stills again.
        var pictures = Enumerable
            .Range(0, 12)
            .Select(i =>
                Picture(
                    Width,
                    Height,
                    (x, y) =>
                        i == 6 ? (byte)(x * 7 + y * 3 + i) : (byte)(x >= i * 2 && x < i * 2 + 8 && y < 9 ? 200 + i : x)
                )
            )
            .ToList();
        var clip = Read(Width, Height, pictures);
        var decoder = new ClipDecoder(clip);
        var target = new byte[decoder.PictureBytes];
        for (var i = 0; i < pictures.Count; i++)
        {
            // The buffer holds frame i - 1 when frame i is decoded over it, since Pack encodes
            // each picture against the one before. The frames therefore have to be taken in order.
            decoder.Decode(i, target, target);
            Assert.True(target.AsSpan().SequenceEqual(pictures[i]), $"frame {i} differs");
        }

        // The first round has already run the decoder's code, so one-time costs fall outside the
        // count. Frame 0 can follow the last picture in the buffer because it was encoded without
        // a predecessor.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < pictures.Count; i++)
            decoder.Decode(i, target, target);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_clip_shows_its_captions_from_their_frames_and_the_world_rests_from_frame_ten_until_it_is_skipped()
    {
        // At 30 frames a second, 400 frames last about 13 seconds: enough to pass the last caption
        // at frame 300 and still be playing at 320, when the skip is tried.
        using var game = StreetWithClip(Read(8, 8, Stills(400)));
        var street = game.Street;
        // A mask of zero draws nothing. The world's mask is noted while it is still in place, and
        // checked not to be zero, or the comparison after the skip would prove nothing.
        var world = street.mainCamera.LayerMask;
        Assert.NotEqual(0, world);
        var finished = Play(street.animPlayer!);

        var player = street.videoPlayer!;
        var panel = street._moviePanel!;
        game.RunUntil("the clip starts", () => player.IsPlaying);
        Assert.True(panel.Owner.IsShown);
        Assert.Equal(60, App.TargetFrameRate);
        List<(long Frame, string Caption, bool WorldDrawn)> seen = [];
        game.RunUntil(
            "the clip reaches frame 320",
            () =>
            {
                seen.Add((player.Frame, panel.CurrentCaption, street.mainCamera.LayerMask != 0));
                return player.Frame >= 320;
            }
        );
        // The last entry at or before a frame is taken, so a frame that was passed over or seen
        // twice still has one answer. 119 and 121 stand on either side of the caption change at
        // 120.
        string CaptionAt(long frame) => seen.Last(moment => moment.Frame <= frame).Caption;
        Assert.Equal("Sixty years ago", CaptionAt(119)[..15]);
        Assert.StartsWith("Today", CaptionAt(121), StringComparison.Ordinal);
        Assert.StartsWith("Today", CaptionAt(299), StringComparison.Ordinal);
        Assert.StartsWith("With her", CaptionAt(301), StringComparison.Ordinal);
        Assert.All(seen.Where(moment => moment.Frame <= 8), moment => Assert.True(moment.WorldDrawn));
        Assert.All(seen.Where(moment => moment.Frame >= 11), moment => Assert.False(moment.WorldDrawn));
        Assert.NotEqual(0, street.UICamera.LayerMask);

        // A press on the middle of the screen brings up the skip button, which is not there to be
        // clicked before.
        game.PointerDown(Screen.Size / 2);
        game.Step(2);
        game.PointerUp();
        game.RunUntil("the skip button is offered", () => street.uiHud!.skipButton.Owner.IsShown);
        game.Click(street.uiHud!.skipButton.Owner);
        game.RunUntil("the scene goes on", () => finished[0]);
        Assert.Equal(world, street.mainCamera.LayerMask);
        Assert.Equal(40, App.TargetFrameRate);
        Assert.False(panel.Owner.IsShown);
        Assert.False(street.uiHud.uiSkip.IsShown);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_that_breaks_in_the_middle_ends_and_gives_back_the_world_and_the_frame_rate()
    {
        var pictures = Stills(60);
        var bytes = Pack(8, 8, pictures);
        // The last frames are cut off, as a file that was not fully written.
        var clip = VideoClip.Read("test_clip", () => new MemoryStream(bytes[..^40]));
        using var game = StreetWithClip(clip);
        var street = game.Street;
        var world = street.mainCamera.LayerMask;
        var finished = Play(street.animPlayer!);
        // A host draws each frame, which is what decodes them.
        game.BeforeFrame = () => street.videoPlayer!.Texture?.ReadPixels();

        game.RunUntil("the scene goes on past the broken clip", () => finished[0], 10f);
        Assert.True(game.HasLogged("The clip test_clip cannot be played"));
        // The break has to come at frame 10 or later, when the world has been put to rest, or the
        // mask compared below would never have changed.
        Assert.InRange(street.videoPlayer!.Frame, 10, 59);
        Assert.Equal(world, street.mainCamera.LayerMask);
        Assert.Equal(40, App.TargetFrameRate);
        Assert.False(street._moviePanel!.Owner.IsShown);
    }

    [Fact]
    public void A_scene_asks_for_its_clip_picture_before_the_clip_starts_and_plays_into_that_same_picture()
    {
        using var game = StreetWithClip(Read(8, 8, Stills(60)));
        var (street, world) = (game.Street, game.World);
        // The pictures the street itself asked for are taken off the queue first, so that what is
        // found afterwards was asked for by the scene.
        while (world.TakePictureToLoad(out _)) { }
        Play(street.animPlayer!);
        List<Texture> asked = [];
        while (world.TakePictureToLoad(out var picture))
            asked.Add(picture);

        // No frame has been run since Play, so the request has to be made within that call.
        var clipPicture = Assert.Single(asked, picture => picture.Name == "test_clip");
        Assert.False(street.videoPlayer!.IsPlaying);
        game.RunUntil("the clip starts", () => street.videoPlayer.IsPlaying);
        Assert.Same(clipPicture, street.videoPlayer.Texture);
        // It plays from its start, whatever was decoded ahead.
        Assert.InRange(street.videoPlayer.Frame, 0, 1);
    }

    [Fact]
    public void A_scene_started_over_during_its_clip_plays_the_clip_again_and_then_goes_on()
    {
        using var game = StreetWithClip(Read(8, 8, Stills(60)));
        var street = game.Street;
        var world = street.mainCamera.LayerMask;
        Play(street.animPlayer!);
        game.RunUntil("the world rests", () => street.mainCamera.LayerMask == 0);
        var again = Play(street.animPlayer!);
        game.RunUntil("the scene started over goes on", () => again[0], 5f);
        // The mask was 0 when the scene started over. A second start that took this as the state
        // to give back would leave the street undrawn, so the comparison is with the mask from
        // before the first start.
        Assert.Equal(world, street.mainCamera.LayerMask);
        Assert.False(street._moviePanel!.Owner.IsShown);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_captions_stay_under_the_clip_and_the_two_sit_in_the_middle_of_any_screen(int width, int height)
    {
        using var game = StreetWithClip(Read(8, 8, Stills(60)), width, height);
        Play(game.Street.animPlayer!);
        game.RunUntil("the clip starts", () => game.Street.videoPlayer!.IsPlaying);
        var panel = game.Street._moviePanel!.Owner;
        var page = panel.Find("Story/Page")!.Rect.ScreenBounds;
        var captions = panel.Find("Story/Captions")!.Rect.ScreenBounds;

        Assert.InRange(page.Width, 0.5f * width, width);
        // The band of captions starts where the page ends, and the margins above and below the two match.
        var (top, bottom) = page.Center.Y < captions.Center.Y ? (page, captions) : (captions, page);
        Assert.Equal(top.Y + top.Height, bottom.Y, 1f);
        var (before, after) = (top.Y, height - (bottom.Y + bottom.Height));
        Assert.Equal(before, after, 1f);
        Assert.InRange(before, 0.08f * height, height);
    }

    [Fact]
    public void A_missing_clip_is_passed_over()
    {
        using var game = TestGame.InStreet();
        game.ExpectLog("Missing VideoClip: dynamic/video/nowhere");
        var finished = Play(game.Street.animPlayer!, "dynamic/video/nowhere");
        game.Step(2);
        Assert.True(finished[0]);
        Assert.False(game.Street._moviePanel!.Owner.IsShown);
    }

    /// <summary>
    /// The folder that holds a manifest.json gives the clip its name, so
    /// content/video/x/manifest.json yields x. A clip added to the source tree is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedClips =>
        [
            .. Directory
                .GetFiles(
                    Path.Combine(SourceTree.Root, "content", "video"),
                    "manifest.json",
                    SearchOption.AllDirectories
                )
                .Select(manifest => Path.GetFileName(Path.GetDirectoryName(manifest)!))
                .Order(),
        ];

    [Theory]
    [MemberData(nameof(ShippedClips))]
    public void A_shipped_clip_reads_and_its_captions_and_score_fit_its_length(string name)
    {
        using var game = TestGame.InStreet();
        var clip = Assets.Load<VideoClip>("dynamic/video/" + name)!;
        Assert.InRange(clip.Seconds, 8f, 20f);
        var decoder = new ClipDecoder(clip);
        var target = new byte[decoder.PictureBytes];
        // No picture is compared; a frame that cannot be decoded fails the test by its exception.
        // The frames run upwards from 0 because each builds on the one left in the buffer.
        for (var i = 0; i < clip.FrameCount; i++)
            decoder.Decode(i, target, target);

        var captions = VideoCaptionData.Read(clip.Name, Assets.Load<TextAsset>(VideoPanel._dataPath + clip.Name)!.Text);
        Assert.InRange(captions.CaptionDataList.Count, 3, 6);
        Assert.Equal(0, captions.CaptionDataList[0].Frame);
        // A caption set at FrameCount or later would never come up, as the last frame is
        // FrameCount - 1.
        Assert.All(captions.CaptionDataList, caption => Assert.InRange(caption.Frame, 0, clip.FrameCount - 1));
        Assert.All(
            captions.CaptionDataList,
            caption => Assert.NotEmpty(LanguageService.Instance.Get(caption.LanguageDataKey))
        );

        // The score is played as a street sound, and it ends with the pictures, give or take a ringing chord.
        var score = SoundService.Instance.GetSoundStreetFX(clip.Sound);
        Assert.NotNull(score);
        // For a clip of 12 seconds the score may last from 11.5 to 13.
        Assert.InRange(score.Length, clip.Seconds - 0.5f, clip.Seconds + 1f);
    }

    [Fact]
    public void A_clip_with_its_own_score_holds_the_street_music_until_it_ends()
    {
        using var game = StreetWithClip(Read(8, 8, Stills(60), "snd_str_clip_mansion_a"));
        var sounds = SoundService.Instance;
        sounds.PlayStreetBGM();
        game.Step(1);
        Assert.True(sounds.isBgmPlaying);
        var finished = Play(game.Street.animPlayer!);
        game.RunUntil("the clip starts", () => game.Street.videoPlayer!.IsPlaying);
        Assert.False(sounds.isBgmPlaying);
        game.RunUntil("the scene goes on", () => finished[0], 5f);
        Assert.True(sounds.isBgmPlaying);
    }

    /// <summary>
    /// Returns as soon as the scene has been started. The flag is an array of one element because
    /// the callback sets it later, and a plain bool would be handed back as a copy that never
    /// changes.
    /// </summary>
    private static bool[] Play(AnimPlayer player, string path = ClipPath)
    {
        var finished = new bool[1];
        var scene = new AnimData();
        scene.AddNode(new NodeData(Kind.PLAY_VIDEO, "name", path));
        player.PlayAnim(scene, () => finished[0] = true, false, true, false, true, 1, 1);
        return finished;
    }

    [Fact]
    public void A_clip_file_plays_for_its_length_while_the_streets_cameras_rest_and_a_missing_one_plays_nothing()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        var file = Path.Combine(Path.GetTempPath(), $"clip-{Guid.NewGuid():N}.clip");
        File.WriteAllBytes(file, Pack(8, 8, Stills(15)));
        try
        {
            // The cameras are collected while they are still on, and the count of two keeps a
            // renamed one from slipping out of the checks. PlayVideo turns whole cameras off,
            // where a scene's clip only empties the main camera's layer mask.
            var cameras = SceneObject
                .FindAllShown<Camera>()
                .Where(camera => camera.Owner.Name is "Camera" or "BGCamera")
                .ToList();
            Assert.Equal(2, cameras.Count);
            var playing = street.StartRoutine(street.PlayVideo(new Uri(file).AbsoluteUri));
            game.Step(2);
            Assert.All(cameras, camera => Assert.False(camera.Enabled));
            Assert.True(street._moviePanel!.Owner.IsShown);
            // 15 frames at 30 a second take 0.5 seconds, so the clip is over within 0.6.
            game.Run(0.6f);
            Assert.True(playing.IsDone);
            Assert.All(cameras, camera => Assert.True(camera.Enabled));
            Assert.False(street._moviePanel.Owner.IsShown);

            game.ExpectLog("cannot be played");
            // This is a plain path and not a URI, and the message repeats it as given. IsDone is
            // read without a step in between, so the routine has to give up within StartRoutine.
            var missing = street.StartRoutine(street.PlayVideo(file + ".gone"));
            Assert.True(missing.IsDone);
            Assert.True(game.HasLogged($"The clip at {file}.gone cannot be played"));
            Assert.All(cameras, camera => Assert.True(camera.Enabled));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_plays_the_way_home_once_over_the_loading_layer_and_is_then_remembered_as_watched(bool watched)
    {
        using var game = TestGame.InStreet();
        game.SetPlayer(me => me.IsIntroMovieWatched = watched ? Constants.True : Constants.False);
        var street = game.Street;
        var left = new SceneObject("IntroLayer");
        // The list is static, so a layer added here is the one that ProcessIntro finds.
        StreetScene.loadingObj.Add(left);
        var intro = street.StartRoutine(street.ProcessIntro());

        if (watched)
        {
            game.Step(1);
            Assert.True(intro.IsDone);
            Assert.True(left.IsAlive() && left.IsShown);
            Assert.False(street._moviePanel!.Owner.IsShown);
            return;
        }
        // The leftover layer is hidden at once, and goes for good when the clip covers the street.
        Assert.False(left.IsShown);
        Assert.True(street.androidEscapeButtonBlock);
        game.RunUntil("the clip starts", () => street.videoPlayer!.IsPlaying);
        Assert.Equal("the_way_home", street.videoPlayer!.Clip!.Name);
        Assert.True(street._moviePanel!.Owner.IsShown);
        game.Run(0.5f);
        Assert.False(left.IsAlive());
        Assert.Empty(StreetScene.loadingObj);
        Assert.Equal(Constants.False, game.Me.IsIntroMovieWatched);

        // The mark was still False during the clip and is set only when the intro ends. Stopping
        // the clip early shows that an intro cut short counts as watched too.
        street.StopVideo();
        game.RunUntil("the intro has ended", () => intro.IsDone, 5f);
        Assert.Equal(Constants.True, game.Me.IsIntroMovieWatched);
        Assert.False(street.androidEscapeButtonBlock);
        Assert.False(street._moviePanel.Owner.IsShown);
    }

    [Fact]
    public void A_point_of_the_street_is_carried_to_the_ui_where_it_is_seen_and_back()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        var point = new Vector3(1.5f, 8f, 0.7f);
        var ui = street.WorldPointInNormalCameraToWorldPointInUICamera(point);
        var seen = street.mainCamera.WorldToScreen(point).XY();
        // Each point is projected by its own camera, and the two places on the screen have to
        // agree within 0.01. The way back has to end within 0.001 of the starting point.
        Assert.True(Vector2.Distance(seen, street.UICamera.WorldToScreen(ui).XY()) < 0.01f);
        Assert.True(Vector3.Distance(point, street.WorldPointInUICameraToWorldPointInNormalCamera(ui)) < 0.001f);
    }

    /// <summary>
    /// Opens the street with the clip under ClipPath and its captions under the caption path and
    /// the clip's name, which has to be the test_clip that Read gives. At 30 frames a second the
    /// captions change at 0, 4 and 10 seconds, so a clip of 60 frames shows only the first.
    /// </summary>
    private static TestGame StreetWithClip(VideoClip clip, int width = 1920, int height = 1080)
    {
        var assets = new FakeAssets
        {
            [ClipPath] = clip,
            [VideoPanel._dataPath + "test_clip"] = new TextAsset(
                "test_clip",
                """
                { "CaptionDataList": [
                    { "Frame": 0, "LanguageDataKey": "video.the_way_home.0" },
                    { "Frame": 120, "LanguageDataKey": "video.the_way_home.1" },
                    { "Frame": 300, "LanguageDataKey": "video.the_way_home.2" } ] }
                """
            ),
        };
        return TestGame.InStreet(
            new TestOptions
            {
                ExtraAssets = [assets],
                Width = width,
                Height = height,
            }
        );
    }

    /// <summary>
    /// Repeat puts the same array into the list each time, so a write to one picture would change
    /// them all.
    /// </summary>
    private static List<byte[]> Stills(int count) =>
        [.. Enumerable.Repeat(Picture(8, 8, (x, y) => (byte)(x + y)), count)];

    /// <summary>
    /// Fills the picture row by row, four bytes to a pixel: a shade of 200 becomes 200, 100, 55,
    /// 255. At a width of 8 the pixel at x 3, y 2 starts at (2 * 8 + 3) * 4 = 76.
    /// </summary>
    private static byte[] Picture(int width, int height, Func<int, int, byte> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var at = (y * width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                shade(x, y),
                (byte)(shade(x, y) / 2),
                (byte)(255 - shade(x, y)),
                255
            );
        }
        return pixels;
    }

    /// <summary>
    /// Encodes the first picture against null and each later one against its predecessor, so the
    /// order of the list is the order of playing. A picture has to hold width * height * 4 bytes.
    /// </summary>
    private static byte[] Pack(int width, int height, List<byte[]> pictures, string sound = "") =>
        ClipFile.Write(
            width,
            height,
            Rate,
            sound,
            [.. pictures.Select((picture, i) => ClipEncoder.Encode(width, i > 0 ? pictures[i - 1] : null, picture))]
        );

    /// <summary>
    /// The clip gets a way to open its bytes and not an open stream, so each opening starts at the
    /// first byte.
    /// </summary>
    private static VideoClip Read(int width, int height, List<byte[]> pictures, string sound = "")
    {
        var bytes = Pack(width, height, pictures, sound);
        return VideoClip.Read("test_clip", () => new MemoryStream(bytes));
    }
}

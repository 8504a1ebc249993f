/*
 * Tries bundle updates from a store to a playable level: a web server on the loopback address
 * holds a manifest and files, UpdateMgr brings them into the bundle folder, and AssetBundleMgr
 * finds assets in them. The game, the store and the folder path are fields, built anew for each
 * test. A test puts its files and manifest into the store before it starts the update that should
 * see them, then runs frames until that update reports that it is done.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Levels = "permanent/stageinfo/stageinfo_9";

    private readonly TestGame game = TestGame.InStreet();
    private readonly Store store = new();
    private readonly string folder = UpdateMgr.GetBundleDirPath();

    public BundleTests()
    {
        // The wait set up here gives up after 5000 milliseconds and its result is ignored, so a
        // request that hangs slows a frame down but does not stop the test.
        Network.Current.IsReachable = true;
        // The store answers in real time, which the frames must not outrun.
        game.BeforeFrame = () => SpinWait.SpinUntil(() => !Network.Current.IsBusy, 5000);
    }

    private static AssetBundleMgr Bundles => AssetBundleMgr.instance;

    public void Dispose()
    {
        store.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_published_bundle_is_offered_fetched_and_its_level_plays()
    {
        // The zip's entry carries the full asset path under the bundle's own name, which is how
        // level 901 is found. Its content is the text of level 1.
        store.Files[Levels] = Zip(
            $"{Levels}/901.json",
            Assets.Load<TextAsset>("permanent/stageinfo/stageinfo_0/1")!.Text
        );
        store.Files["escaped"] = [1];
        // The first entry stays within the bundle folder, the second climbs out of it and the
        // third is a rooted path. The store does hold a file called escaped, so its absence below
        // is not for want of a file to send.
        store.Publish($"{Levels},crc:1,size:1500000\n../escaped,crc:1,size:9\n{game.DataFolder}/rooted,crc:1");
        // Neither of these local files is in the manifest. The update must delete withdrawn/file
        // along with its directory, yet leave version.txt alone.
        Util.SaveString("", folder + "withdrawn/file");
        Util.SaveString("", folder + "version.txt");

        var update = UpdateMgr.Instance.StartUpdate(store.Url);
        game.Run(2f);
        var popup = game.Find("PopupCommonGeneral").Require<CommonMessagePopupScript>();
        // The size offered comes from the manifest and not from the small zip: 1500000 bytes read
        // as 1.50 MB.
        Assert.Contains("1.50 MB", popup.txtMessage.Text);
        game.Click(popup.buttonO.Owner);
        game.RunUntil("the update ends", () => update.IsDone);

        // The listing starts one level above the bundle folder, so a file written beside it would
        // appear as an extra path.
        Assert.Equal(
            ["asset.manifest", Levels, "version.txt"],
            Util.GetAllFiles(folder + "..").Select(file => Path.GetRelativePath(folder, file)).Order()
        );
        Assert.False(Directory.Exists(folder + "withdrawn"));
        Assert.Equal(901, game.ToStage(901).SceneService.stageScene.currentStage);
    }

    [Fact]
    public void A_file_that_could_not_be_fetched_is_wanted_again()
    {
        Util.SaveString("old", folder + "a");
        Util.SaveString("a,crc:1", folder + "asset.manifest");
        store.Files["b"] = [1];
        // The store has no file a yet, so that request gets a 404 while b succeeds. The local
        // manifest must then keep a's old line with crc 1 and take over b's new line.
        store.Publish("a,crc:2\nb,crc:7");

        Update();
        Assert.Equal("a,crc:1\nb,crc:7", Util.LoadString(folder + "asset.manifest"));

        store.Files["a"] = "new"u8.ToArray();
        // Nothing is published again: the recorded crc 1 still differs from the store's crc 2, and
        // that difference alone makes this update fetch a.
        Update();
        Assert.Equal("new", Util.LoadString(folder + "a"));
    }

    [Fact]
    public void Local_bundles_survive_a_store_that_is_down()
    {
        Util.SaveString("kept", folder + "dir/a");
        Util.SaveString("dir/a,crc:1", folder + "asset.manifest");

        // Nothing was published, so even the manifest is answered with a 404. An update that took
        // this for an empty manifest would delete the local file.
        Update();

        Assert.Equal(
            ("kept", "dir/a,crc:1"),
            (Util.LoadString(folder + "dir/a"), Util.LoadString(folder + "asset.manifest"))
        );
    }

    [Fact]
    public void A_switch_releases_bundles_unless_they_are_kept_and_a_damaged_one_is_skipped()
    {
        Util.SaveFile(Zip("kept/a.txt", ""), folder, "kept");
        Util.SaveFile(Zip("passing/a.txt", ""), folder, "passing");
        Util.SaveString("no zip", folder + "damaged");
        // Loading with withRelease set to false is what lets this bundle outlive the release
        // below; passing gets no such call and is gone afterwards.
        Bundles.LoadAssetBundleFile("kept", withRelease: false);

        string[] names = ["kept", "passing", "damaged"];
        Assert.Equal([true, true, false], names.Select(name => Bundles.FindObject<TextAsset>(name + "/a") is not null));
        Bundles.ReleaseAssets(SceneName.StreetScene);
        Assert.Equal([true, false, false], names.Select(Bundles.IsLoaded));
    }

    private static byte[] Zip(string entry, string text)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes may be taken only
        // after this block. The writer closes first, as the later using is disposed first, and
        // ToArray still works on the closed stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry(entry).Open()))
            writer.Write(text);
        return bytes.ToArray();
    }

    /// <summary>
    /// Runs an update that needs no answer from the player. The test with the popup starts its
    /// update itself, because it has to click between the start and the end.
    /// </summary>
    private void Update()
    {
        var update = UpdateMgr.Instance.StartUpdate(store.Url);
        game.RunUntil("the update ends", () => update.IsDone);
    }

    /// <summary>A web server on this machine that has the given files and no others.</summary>
    private sealed class Store : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port. The real number is known once the listener
        /// has started, so Url is read after the constructor.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Store()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public Dictionary<string, byte[]> Files { get; } = [];
        public string Url => $"http://{listener.LocalEndpoint}/";

        public void Publish(string manifest) => Files[BundleManifest.FileName] = Encoding.UTF8.GetBytes(manifest);

        public void Dispose() => listener.Dispose();

        /// <summary>
        /// Answers one connection after another until the listener is disposed, which makes the
        /// pending accept fail and ends the loop.
        /// </summary>
        private async Task Serve()
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var reader = new StreamReader(stream);
                // A request line such as "GET /dir/a HTTP/1.1" splits into three; the middle part
                // without its leading slash, dir/a, is the key in Files. An unknown key gives
                // null, which becomes the 404 below.
                var body = Files.GetValueOrDefault((await reader.ReadLineAsync())!.Split(' ')[1][1..]);
                // The headers are read up to the blank line, since closing a socket with unread
                // input can reset the connection before the client has the answer.
                while (await reader.ReadLineAsync() is { Length: > 0 }) { }
                stream.Write(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {(body is null ? 404 : 200)} -\r\nConnection: close\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n"
                    )
                );
                // A null body turns into an empty span, so nothing follows the headers, in keeping
                // with their Content-Length of 0.
                stream.Write(body);
            }
        }
    }
}

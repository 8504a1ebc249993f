using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop.Tests;

/// <summary>Pictures decoded ahead going to the card in the real window, a share of them a frame.</summary>
// The process has one window at a time, so the tests that open it take turns.
[Collection(nameof(Window))]
public sealed class PictureUploadTests
{
    private const long Budget = 64 << 10;

    [Fact]
    public void Pictures_go_within_the_budget_room_included_and_count_as_there_only_once_whole()
    {
        InWindow(cache =>
        {
            // A large picture's room alone is more than a frame's budget; a small one fits in a frame, room and all.
            // A room on the screen waits for the first.
            var (large, small, next, last) = (
                new FilePicture(256, 256, seed: 1),
                new FilePicture(64, 64, seed: 2),
                new FilePicture(256, 256, seed: 4),
                new FilePicture(256, 256, seed: 5)
            );
            Ahead(cache, large, awaited: true);
            foreach (var picture in new[] { small, next, last })
                Ahead(cache, picture);
            List<(long Sent, Texture? Sending, bool LargeReady, bool SmallReady)> frames = [];
            for (var frame = 0; frame < 30 && cache.Sending != last; frame++)
                frames.Add((Frame(cache, frame), cache.Sending, cache.IsReady(large), cache.IsReady(small)));

            var (largeBytes, smallBytes) = (MipChain.Bytes(256, 256), MipChain.Bytes(64, 64));
            var lastBand = largeBytes % Budget;
            var bands = Enumerable.Repeat<(long, Texture?, bool, bool)>((Budget, next, true, true), 5);
            (long, Texture?, bool, bool)[] expected =
            [
                // The large picture's room takes a frame of its own; then each frame sends its budget's worth.
                (0, large, false, false),
                .. Enumerable.Repeat<(long, Texture?, bool, bool)>((Budget, large, false, false), 5),
                // Its last band leaves room for the small one, which goes whole, but not for the next large one.
                (lastBand + smallBytes, null, true, true),
                // The frame after, in which the room that waited for it opens, makes no room; the next makes the
                // large one's alone.
                (0, null, true, true),
                (0, next, true, true),
                .. bands,
                // Nothing waited for that one: the frame after it goes on.
                (lastBand, null, true, true),
                (0, last, true, true),
            ];
            Assert.Equal(largeBytes, Budget * 5 + lastBand);
            Assert.Equal(expected, frames);
            AssertOnCard(cache.Drawing(large, shrunk: true), large);
            AssertOnCard(cache.Drawing(small, shrunk: true), small);
        });
    }

    [Fact]
    public void A_picture_drawn_before_all_of_it_has_gone_is_finished_then_whole()
    {
        InWindow(cache =>
        {
            var picture = new FilePicture(300, 200, seed: 3);
            Ahead(cache, picture);
            Assert.Equal(0, Frame(cache, 0));
            var sent = Frame(cache, 1);
            Assert.Equal(picture, cache.Sending);
            Assert.False(cache.IsReady(picture));
            Assert.InRange(sent, 1, Budget);

            var copy = cache.Drawing(picture, shrunk: true);
            Assert.True(cache.IsReady(picture));
            Assert.Null(cache.Sending);
            Assert.Equal(MipChain.Bytes(300, 200), cache.LoadedBytes);
            AssertOnCard(copy, picture);
        });
    }

    [Fact]
    public void Pictures_that_a_room_waits_for_stay_on_a_full_card_until_they_are_drawn()
    {
        InWindow(cache =>
        {
            // The card has room for one of the room's two pictures: neither may leave for the other before the room,
            // which opens only with both there, has drawn them.
            var (first, second) = (new FilePicture(128, 128, seed: 6), new FilePicture(128, 128, seed: 7));
            cache.BudgetBytes = MipChain.Bytes(128, 128);
            Ahead(cache, first, awaited: true);
            Ahead(cache, second, awaited: true);
            for (var frame = 0; frame < 30; frame++)
                Frame(cache, frame);
            Assert.Equal((true, true), (cache.IsReady(first), cache.IsReady(second)));

            // Once drawn, they are like any other picture again, and the one drawn longest ago leaves for room.
            cache.BeginFrame(30);
            _ = cache.Drawing(first, shrunk: true);
            _ = cache.Drawing(second, shrunk: true);
            cache.EndFrame();
            cache.BeginFrame(31);
            _ = cache.Drawing(second, shrunk: true);
            cache.EndFrame();
            Assert.Equal((false, true), (cache.IsReady(first), cache.IsReady(second)));
        });
    }

    [Fact]
    public void A_picture_asked_for_ahead_takes_its_room_on_the_card_before_its_pixels_are_decoded()
    {
        InWindow(cache =>
        {
            // Room for two: a third asked for ahead sends the one drawn longest ago away at once, so that its decoded
            // pixels never lie in memory beside a full card.
            var (old, recent) = (new FilePicture(128, 128, seed: 8), new FilePicture(128, 128, seed: 9));
            var ahead = new FilePicture(128, 128, seed: 10, held: true);
            cache.BudgetBytes = 2 * (GpuTexture.BytesOf(old) + GpuTexture.BytesOf(old) / 3);
            for (var frame = 0; frame < 4; frame++)
            {
                cache.BeginFrame(frame);
                if (frame < 2)
                    _ = cache.Drawing(frame == 0 ? old : recent, shrunk: true);
                cache.EndFrame();
            }
            Assert.True(cache.Ahead(ahead, shrunk: true));
            Assert.Equal((false, true, false), (cache.IsReady(old), cache.IsReady(recent), ahead.IsDecoded));

            ahead.Release();
            ahead.WaitDecoded();
            for (var frame = 4; frame < 10; frame++)
                _ = Frame(cache, frame);
            Assert.Equal((true, true), (cache.IsReady(recent), cache.IsReady(ahead)));
            Assert.InRange(cache.Bytes, 1, cache.BudgetBytes);
        });
    }

    private static void Ahead(TextureCache cache, FilePicture picture, bool awaited = false)
    {
        Assert.True(cache.Ahead(picture, shrunk: true, awaited));
        picture.WaitDecoded();
    }

    /// <summary>A frame's uploads, and the bytes of pixels that went.</summary>
    private static long Frame(TextureCache cache, int frame)
    {
        var before = cache.LoadedBytes;
        cache.BeginFrame(frame);
        cache.UploadDecoded(Budget);
        cache.EndFrame();
        return cache.LoadedBytes - before;
    }

    /// <summary>Reads every level back from the card and finds the picture and its smaller copies as they were made.</summary>
    private static void AssertOnCard(GpuTexture copy, FilePicture picture)
    {
        Assert.True(copy.Complete);
        Assert.True(copy.HasMipmaps);
        var (width, height) = (picture.Width, picture.Height);
        var expected = new byte[MipChain.Bytes(width, height)];
        picture.ReadPixels().CopyTo(expected, 0);
        MipChain.Fill(expected, width, height);
        var read = NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glGetTexImage");
        var getLevel = Marshal.GetDelegateForFunctionPointer<GetTexImage>(read);
        Rlgl.EnableTexture(copy.Id);
        for (var level = 0; level < MipChain.Levels(width, height); level++)
        {
            var (w, h) = MipChain.SizeOf(width, height, level);
            var on = new byte[4 * w * h];
            var handle = GCHandle.Alloc(on, GCHandleType.Pinned);
            getLevel(0x0DE1, level, 0x1908, 0x1401, handle.AddrOfPinnedObject());
            handle.Free();
            var offset = (int)MipChain.OffsetOf(width, height, level);
            Assert.True(expected.AsSpan(offset, on.Length).SequenceEqual(on), $"Level {level} differs on the card.");
        }
        Rlgl.DisableTexture();
    }

    private static void InWindow(Action<TextureCache> play)
    {
        using var display = new VirtualDisplay();
        SetNativeVariable("DISPLAY", display.Name, overwrite: true);
        using var window = new Window(VirtualDisplay.Width, VirtualDisplay.Height);
        using var cache = new TextureCache(new GlCalls());
        play(cache);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetTexImage(int target, int level, uint format, uint type, nint pixels);

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, bool overwrite);

    /// <summary>A picture as if read from a file, with no two neighbouring pixels alike.</summary>
    /// <param name="held">Keeps its decoding waiting until <see cref="Release"/>.</param>
    private sealed class FilePicture(int width, int height, int seed, bool held = false)
        : Texture($"picture {seed}", width, height, () => Pixels(width, height, seed)),
            IFilePixels
    {
        private readonly ManualResetEventSlim decoded = new();
        private readonly ManualResetEventSlim released = new(initialState: !held);

        public bool IsDecoded => decoded.IsSet;

        public void Release() => released.Set();

        public override void CopyPixelsTo(nint address)
        {
            Assert.True(released.Wait(TimeSpan.FromSeconds(10)));
            base.CopyPixelsTo(address);
            decoded.Set();
        }

        /// <summary>Waits for the decoding thread, which then makes the smaller copies, a small picture's at once.</summary>
        public void WaitDecoded()
        {
            Assert.True(decoded.Wait(TimeSpan.FromSeconds(10)));
            Thread.Sleep(100);
        }

        private static byte[] Pixels(int width, int height, int seed)
        {
            var random = new Random(seed);
            var pixels = new byte[4 * width * height];
            random.NextBytes(pixels);
            for (var at = 3; at < pixels.Length; at += 4)
                pixels[at] = byte.MaxValue;
            return pixels;
        }
    }
}

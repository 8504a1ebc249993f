/*
 * Checks that bytes come out of the engine whole and without waste. One test puts the same random
 * bytes in a temporary folder and in a zip in memory, and loads both as text assets. The other has
 * a render target write its pixels into unmanaged memory and counts what that allocates. Both
 * clean up in a finally block, so a failed assertion leaves neither folder nor memory behind.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Orvalin.Engine.Tests;

public sealed class AssetBytesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300_000)]
    public void A_data_file_reads_whole_from_a_folder_and_from_a_bundle(int size)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        var folder = Directory.CreateTempSubdirectory("orvalin-assets-");
        try
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, "data.bytes"), bytes);
            var zipped = new MemoryStream();
            // The archive writes its directory of entries when it is disposed, so the bytes are
            // taken only after this block.
            using (var zip = new ZipArchive(zipped, ZipArchiveMode.Create, leaveOpen: true))
            using (var entry = zip.CreateEntry("data.bytes").Open())
                entry.Write(bytes);

            foreach (
                var source in new[]
                {
                    ContentSource.FromFolder(folder.FullName),
                    ContentSource.FromZip(zipped.ToArray()),
                }
            )
                Assert.Equal(bytes, ((TextAsset)source.Load("data", typeof(TextAsset))!).Bytes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_render_target_clears_the_rows_asked_for_without_an_array_of_its_size()
    {
        var target = new RenderTexture(640, 360);
        var size = 4 * target.Width * target.Height;
        var memory = Marshal.AllocHGlobal(size);
        var read = new byte[size];
        try
        {
            Marshal.Copy(Enumerable.Repeat(byte.MaxValue, size).ToArray(), 0, memory, size);
            var (row, first, end) = (4 * target.Width, 10, 30);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The pointer is to where row 10 belongs, not to the start of the picture. Rows 10 to
            // 29 must turn from 255 to 0, and the rows on both sides must stay at 255.
            target.CopyRowsTo(memory + first * row, first, end - first);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Marshal.Copy(memory, read, 0, size);
            // The whole picture is 640 x 360 x 4 = 921,600 bytes, so the limit is 92,160, while
            // the twenty rows asked for take 51,200.
            Assert.True(allocated < size / 10, $"{allocated} bytes allocated");
            Assert.Equal(-1, read.AsSpan(0, first * row).IndexOfAnyExcept(byte.MaxValue));
            Assert.Equal(-1, read.AsSpan(first * row, (end - first) * row).IndexOfAnyExcept((byte)0));
            Assert.Equal(-1, read.AsSpan(end * row).IndexOfAnyExcept(byte.MaxValue));

            target.CopyPixelsTo(memory);
            Marshal.Copy(memory, read, 0, size);
            Assert.Equal(-1, read.AsSpan().IndexOfAnyExcept((byte)0));
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }
}

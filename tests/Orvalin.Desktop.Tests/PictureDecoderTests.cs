/*
 * Checks the decoder's round trip: Begin queues a picture, FirstDecoded offers one that is done,
 * and Take hands over its pixels, level count and opacity and forgets it. The results are compared
 * with the same work done on the test's own thread. A second case covers a picture that is not
 * read from a file and one whose decoding throws.
 */
namespace Orvalin.Desktop.Tests;

/// <summary>Pictures decoded on other threads, ahead of their upload.</summary>
public sealed class PictureDecoderTests
{
    [Fact]
    public void Pictures_from_files_decode_apart_to_the_same_pixels_once_each()
    {
        using var decoder = new PictureDecoder();
        // Sprites can share a texture, so duplicates are dropped; otherwise the pending count
        // below would not match the array's length.
        Texture[] pictures =
        [
            .. new[] { "crystal_prism", "box1_center", "title_board" }
                .Select(name => ContentSource.BuiltIn.FindSprite(name)!.Texture)
                .Distinct(),
        ];
        Assert.True(pictures.Length > 1);
        // The first is to be seen in perspective, and gets its smaller copies behind its pixels.
        decoder.Begin(pictures[0], withMipmaps: true);
        foreach (var picture in pictures)
        {
            // Repeated calls must not queue a picture twice, nor cost the first one the smaller
            // copies it was begun with.
            decoder.Begin(picture);
            decoder.Begin(picture);
        }
        Assert.Equal(pictures.Length, decoder.Pending);
        Assert.True(SpinWait.SpinUntil(() => decoder.FirstDecoded() is not null, 10_000));
        Assert.Contains(decoder.FirstDecoded(), pictures);

        // Taking a picture waits for its decoding if it has not ended yet.
        foreach (var picture in pictures)
        {
            var mipmapped = picture == pictures[0];
            Assert.Equal(
                mipmapped ? MipChain.Bytes(picture.Width, picture.Height) : 4L * picture.Width * picture.Height,
                decoder.BytesOf(picture)
            );
            var (pixels, levels, opaque) = decoder.Take(picture);
            try
            {
                var expected = picture.ReadPixels();
                if (mipmapped)
                {
                    // The full-size pixels stay at the front of the longer array, and Fill works
                    // out the smaller levels behind them.
                    Array.Resize(ref expected, (int)MipChain.Bytes(picture.Width, picture.Height));
                    MipChain.Fill(expected, picture.Width, picture.Height);
                }
                Assert.Equal(mipmapped ? MipChain.Levels(picture.Width, picture.Height) : 1, levels);
                // Opacity is judged on the full-size level alone, at four bytes a pixel.
                Assert.Equal(GpuTexture.AllOpaque(expected.AsSpan(0, 4 * picture.Width * picture.Height)), opaque);
                Assert.Equal(expected, Bytes(pixels, expected.Length));
            }
            finally
            {
                // The pixels are native memory that the caller owns after Take, so they are freed
                // even when an assertion fails.
                PictureDecoder.Free(pixels);
            }
            Assert.Equal(default, decoder.Take(picture));
        }
        Assert.Equal(0, decoder.Pending);
    }

    [Fact]
    public void Pictures_that_change_or_fail_are_left_to_their_upload_and_asking_again_costs_nothing()
    {
        using var decoder = new PictureDecoder();
        var glyphs = new Texture("glyphs", 4, 4, () => new byte[64]);
        var damaged = new DamagedPicture();
        decoder.Begin(glyphs);
        decoder.Begin(damaged);

        // Only the damaged picture implements IFilePixels, so it alone is pending; the glyphs are
        // left out.
        Assert.Equal(1, decoder.Pending);
        // The renderer asks again for every batch of every frame, which must cost nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        decoder.Begin(glyphs);
        decoder.Begin(damaged);
        // The counter covers this thread only, so what the decoding threads allocate does not
        // disturb it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(default, decoder.Take(glyphs));
        Assert.Equal(default, decoder.Take(damaged));
        Assert.Null(decoder.FirstDecoded());
    }

    private static byte[] Bytes(nint pixels, int length)
    {
        var bytes = new byte[length];
        System.Runtime.InteropServices.Marshal.Copy(pixels, bytes, 0, bytes.Length);
        return bytes;
    }

    private sealed class DamagedPicture() : Texture("damaged", 2, 2, () => []), IFilePixels
    {
        public override void CopyPixelsTo(nint address) => throw new InvalidDataException("damaged is not a picture.");
    }
}

namespace Orvalin.Desktop.Tests;

/// <summary>The smaller copies made on the decoding threads, and the share of the card that a frame may send.</summary>
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 16 + 4)]
    [InlineData(4, 1, 3, 16 + 8 + 4)]
    [InlineData(5, 3, 3, 60 + 8 + 4)]
    [InlineData(1, 7, 3, 28 + 12 + 4)]
    [InlineData(2048, 1792, 12, 19_573_404)]
    public void A_chain_halves_each_side_rounding_down_to_a_single_pixel(int width, int height, int levels, long bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Bytes(width, height));
        Assert.Equal((1, 1), MipChain.SizeOf(width, height, levels - 1));
        var last = MipChain.OffsetOf(width, height, levels - 1);
        Assert.Equal(bytes - 4, last);
    }

    [Fact]
    public void Each_level_is_the_mean_of_what_it_covers_odd_edges_included()
    {
        // Three by three: the right column and bottom row are taken into the last pixel of the smaller level, and
        // the alpha is averaged like the colours, which are premultiplied.
        byte[] picture =
        [
            .. Pixel(0, 0, 0, 0),
            .. Pixel(40, 0, 0, 40),
            .. Pixel(90, 0, 0, 90),
            .. Pixel(0, 0, 0, 0),
            .. Pixel(40, 0, 0, 40),
            .. Pixel(90, 0, 0, 90),
            .. Pixel(0, 0, 30, 255),
            .. Pixel(0, 0, 30, 255),
            .. Pixel(0, 0, 30, 255),
        ];
        var chain = new byte[MipChain.Bytes(3, 3)];
        picture.CopyTo(chain, 0);
        MipChain.Fill(chain, 3, 3);

        Assert.Equal(picture, chain[..36]);
        // Nine pixels into one: reds 0+40+90 twice, blues 30 three times, alphas 260 and 765.
        Assert.Equal(Pixel(29, 0, 10, 114), chain[36..]);
    }

    [Fact]
    public void A_flat_picture_stays_flat_at_every_level()
    {
        var (width, height) = (6, 5);
        var chain = new byte[MipChain.Bytes(width, height)];
        for (var at = 0; at < 4 * width * height; at += 4)
            Pixel(12, 34, 56, 200).CopyTo(chain, at);
        MipChain.Fill(chain, width, height);
        for (var at = 0; at < chain.Length; at += 4)
            Assert.Equal(Pixel(12, 34, 56, 200), chain[at..(at + 4)]);
    }

    [Theory]
    [InlineData(4096, 100, 16384, false, 4)]
    [InlineData(4096, 3, 16384, false, 3)] // the last rows of a level
    [InlineData(28, 5, 100, false, 3)] // an odd width
    [InlineData(4096, 100, 1000, false, 1)] // a row wider than the budget still goes first in a frame
    [InlineData(4096, 100, 1000, true, 0)] // but not after others
    [InlineData(4096, 100, -5, true, 0)] // nor once the frame has sent more than its share
    [InlineData(4096, 0, 16384, false, 0)]
    public void A_frame_sends_whole_rows_while_they_fit(
        long rowBytes,
        int rowsLeft,
        long bytesLeft,
        bool anySent,
        int rows
    ) => Assert.Equal(rows, UploadBudget.RowsThatFit(rowBytes, rowsLeft, bytesLeft, anySent));

    [Theory]
    [InlineData(20_000_000, 4_000_000, false, true)] // a large picture's room goes first in a frame
    [InlineData(20_000_000, 4_000_000, true, false)] // but has a frame to itself
    [InlineData(20_000, 30_000, true, true)] // a small one's goes beside what fits
    [InlineData(30_000, 30_000, true, true)]
    [InlineData(30_001, 30_000, true, false)]
    public void A_frame_makes_room_for_a_picture_within_what_is_left_or_first(
        long roomBytes,
        long bytesLeft,
        bool anyDone,
        bool makes
    ) => Assert.Equal(makes, UploadBudget.MakesRoom(roomBytes, bytesLeft, anyDone));

    private static byte[] Pixel(byte red, byte green, byte blue, byte alpha) => [red, green, blue, alpha];
}

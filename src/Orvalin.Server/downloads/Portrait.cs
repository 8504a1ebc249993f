/*
 * Draws a small face as a PNG from nothing but a social id, so no picture has to be stored. Draw
 * digests the id into bytes, lets one byte decide each feature, and paints a list of ovals over a
 * backdrop pixel by pixel before handing the result to Png. Reordering the palettes or the byte
 * positions changes the faces of existing players.
 */
using System.Numerics;

namespace Orvalin.Server;

/// <summary>Draws a smiling face for a social id; the same id always gets the same face.</summary>
internal static class Portrait
{
    private const int Size = 128;
    private const int Ink = 0x4a2a18;
    private const int Blush = 0xf08a7a;

    private static readonly int[] Backdrops = [0xbfe6ff, 0xffe3a8, 0xcdeeb4, 0xffd0dc, 0xdcd0ff, 0xb8efe4];
    private static readonly int[] Shirts = [0xe5483c, 0x3b82d6, 0x4fae3d, 0xf29a1f, 0x8c55c9];
    private static readonly int[] Skins = [0xffdcb8, 0xf3c08f, 0xd39a68, 0x9f6a44];
    private static readonly int[] Hairs = [0x3a2418, 0x7a4522, 0xd9a03c, 0xb5482a, 0xcfd2d8];

    public static byte[] Draw(string socialId)
    {
        var genes = Convert.FromHexString(Sessions.Digest(socialId));
        // The remainder keeps any byte within the palette: 10 with four skins picks index 2.
        int Pick(int gene, int[] choices) => choices[genes[gene] % choices.Length];
        int skin = Pick(0, Skins),
            hair = Pick(1, Hairs);
        // Hair length is 36, 44 or 52. The hair oval is centred at 18 plus that length, so its top
        // stays at 18 and only the lower end moves.
        float hairLength = 36 + genes[2] % 3 * 8,
            parting = genes[3] % 2 == 0 ? -12 : 12;

        (float X, float Y, float RadiusX, float RadiusY, int Colour)[] ovals =
        [
            (64, 18 + hairLength, 40, hairLength, hair),
            (64, 134, 48, 36, Pick(4, Shirts)),
            (64, 98, 11, 12, skin),
            (64, 64, 33, 34, skin),
            (64, 78, 12, 10, Ink),
            (64, 72, 16, 8, skin),
            (51, 63, 3.5f, 5, Ink),
            (77, 63, 3.5f, 5, Ink),
            (43, 75, 6, 4, Blush),
            (85, 75, 6, 4, Blush),
            (64 + parting, 36, 24, 14, hair),
            (64 - parting * 1.6f, 39, 14, 11, hair),
        ];

        var pixels = new byte[Size * Size * 3];
        for (var i = 0; i < Size * Size; i++)
        {
            var colour = Rgb(Pick(5, Backdrops));
            // Later ovals cover earlier ones. The smile depends on this: a skin oval hides the
            // upper part of the ink oval below it.
            foreach (var (x, y, radiusX, radiusY, paint) in ovals)
            {
                var reach = new Vector2((i % Size - x) / radiusX, (i / Size - y) / radiusY).Length();
                // Reach is 1 on the oval's edge, where cover is one half. It fades over about a
                // pixel to either side, which smooths the outline.
                var cover = Math.Clamp((1 - reach) * Math.Min(radiusX, radiusY) + 0.5f, 0, 1);
                colour = Vector3.Lerp(colour, Rgb(paint), cover);
            }
            for (var channel = 0; channel < 3; channel++)
                pixels[i * 3 + channel] = (byte)colour[channel];
        }
        return Png.Encode(Size, Size, pixels);
    }

    /// <summary>
    /// Splits 0x4a2a18 into 74, 42 and 24.
    /// </summary>
    private static Vector3 Rgb(int colour) => new(colour >> 16, colour >> 8 & 0xff, colour & 0xff);
}

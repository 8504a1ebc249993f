/*
 * Tests the content build from end to end: SVG sheets go in, and the sprites, atlases, bundles or
 * error reports that come out are examined. Each test writes its sheets into a Workshop, builds,
 * and looks sprites up by name. Block draws plain squares whose colour tells them apart, and Texel
 * reads one pixel back, so a wrong position, page or colour shows up as a wrong number.
 */
namespace Orvalin.ContentBuild.Tests;

public sealed class ArtTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so no test sees
    /// another's sheets or output.
    /// </summary>
    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Sprites_reach_the_game_with_their_pixels_and_measures()
    {
        // The gradient is defined in a different sheet from the one that uses it, so the veil
        // below also proves that definitions are shared between sheets.
        shop.Sheet("palette", "<defs><linearGradient id='lime-ink'><stop stop-color='lime'/></linearGradient></defs>");
        // The first picture is a pattern: data-each makes a red and a blue sprite from it, and the
        // pair then uses both by those names.
        shop.Sheet(
            "a",
            """
            <defs><filter id='blur'><feGaussianBlur stdDeviation='1'/></filter></defs>
            <svg id='{each}' data-each='red blue' width='20' height='20'><rect width='20' height='20' fill='{each}' filter='url(#blur)'/></svg>
            <svg id='pair' width='40' height='20' data-pivot='0.5 0' data-slice='1 2 3 4' data-density='2'><use href='#red'/><use href='#blue' x='20'/></svg>
            <svg id='veil' width='8' height='8' data-path='dynamic/veil'><rect width='8' height='8' fill='url(#lime-ink)' opacity='.2'/></svg>
            """
        );
        var assets = shop.BuildAssets();

        var pair = assets.Load<SpriteAtlas>("Dynamic/things")!.Find("pair")!;
        Assert.Equal((40f, 0f, new Margins(1, 2, 3, 4)), (pair.Size.X, pair.Pivot.Y, pair.Slice));
        // The density of 2 gives 40 units 80 texels, while the size checked above stays at 40.
        Assert.Equal(80f, pair.Uv.Width * pair.Texture.Width, precision: 2);
        // A quarter across is 10 of 40 units, in the red half; three quarters is 30, in the blue
        // half, which starts at 20.
        Assert.Equal([255, 0, 0, 255], Texel(pair, 0.25f));
        Assert.Equal([0, 0, 255, 255], Texel(pair, 0.75f));

        var veil = assets.FindSprite("veil")!;
        Assert.Same(veil.Texture, assets.Load<Texture>("dynamic/veil"));
        // Lime is (0, 255, 0), and a fifth of 255 is 51. Green is 51 as well as alpha, so the
        // colours are stored multiplied by their alpha.
        Assert.Equal([0, 51, 0, 51], Texel(veil, 0.5f));
    }

    [Fact]
    public void A_sprite_knows_where_its_ink_lies()
    {
        shop.Sheet(
            "a",
            """
            <svg id='corner' width='100' height='100'><rect x='50' width='50' height='20'/></svg>
            <svg id='ring' width='200' height='200'><circle cx='100' cy='100' r='70' fill='none' stroke='red' stroke-width='20'/></svg>
            """
        );
        var assets = shop.BuildAssets();

        var (corner, ring) = (assets.FindSprite("corner")!.Ink, assets.FindSprite("ring")!.Ink);
        // The ranges let the box start a little before the ink but never after it. The ink begins
        // at 50 of 100 across; its height is counted from the bottom, so the top 20 begin at 0.8.
        Assert.InRange(corner.Box.X, 0.47f, 0.5f);
        Assert.InRange(corner.Box.Y, 0.77f, 0.8f);
        Assert.True(corner.OuterRadius > 1f, "Ink in a corner fits no ring.");
        // Radii are fractions of half the width. The stroke of 20 around a radius of 70 covers 60
        // to 80 of 100, hence 0.6 and 0.8, again with slack only away from the ink.
        Assert.InRange(ring.InnerRadius, 0.56f, 0.6f);
        Assert.InRange(ring.OuterRadius, 0.8f, 0.84f);
    }

    [Fact]
    public void A_crowded_atlas_spills_onto_more_pages_and_keeps_each_edge_its_own_colour()
    {
        // The squares have sides from 353 to 936 and cover about 5.39 million units, more than the
        // 4.19 million texels of one page of 2048, so one page cannot hold them. The number in the
        // red channel identifies each.
        var shades = Enumerable.Range(1, 12).ToList();
        shop.Sheet("a", string.Concat(shades.Select(n => Block($"s{n}", $"rgb({n},0,0)", side: 300 + n * 53))));
        var assets = shop.BuildAssets();

        var sprites = shades.ConvertAll(n => assets.FindSprite($"s{n}")!);
        Assert.InRange(sprites.DistinctBy(sprite => sprite.Texture).Count(), 2, 3);
        Assert.All(sprites, sprite => Assert.InRange(Math.Max(sprite.Texture.Width, sprite.Texture.Height), 1, 2048));
        // Reads two units outside the left edge, and the next line does so on the right. The
        // sprite's own colour must continue there, or smoothing would mix in a neighbour's or an
        // empty texel.
        Assert.Equal(shades, sprites.Select(sprite => (int)Texel(sprite, -2f / sprite.Size.X)[0]));
        Assert.Equal(shades, sprites.Select(sprite => (int)Texel(sprite, 1f + 2f / sprite.Size.X)[0]));
    }

    [Fact]
    public void The_sprites_shown_every_day_come_first_whatever_their_sheets_each_group_on_pages_of_its_own()
    {
        var sides = Enumerable.Range(1, 12).ToList();
        shop.Sheet("a", string.Concat(sides.Select(n => Block($"s{n}", "red", side: 300 + n * 53))));
        shop.Sheet("z", Block("hud", "blue"));
        // Builds on every call, so it sees the sheets as they are at that moment.
        Sprite Find(string name) => shop.BuildAssets().FindSprite(name)!;
        // Without the list the two land on different pages, which shows that the list is what
        // joins them further down.
        Assert.NotSame(Find("s12").Texture, Find("hud").Texture);

        // A group under a heading has a page to itself, however much room the page before it has left.
        shop.Write(AtlasStep.EverydayList, "# on every screen\nhud\n s12 # the largest\n[in a level]\ns1\n");
        var assets = shop.BuildAssets();
        // The list written above puts hud and s12 in its first group and s1 under a heading. It
        // also has comments and stray spaces, which must not become part of a name.
        var (largest, hud, least) = (assets.FindSprite("s12")!, assets.FindSprite("hud")!, assets.FindSprite("s1")!);
        Assert.Same(largest.Texture, hud.Texture);
        Assert.Equal([0, 0, 255, 255], Texel(hud, 0.5f));
        var pages = sides.Select(n => assets.FindSprite($"s{n}")!.Texture).ToList();
        // Of the twelve squares only s1 itself may be on its page.
        Assert.Single(pages, page => page == least.Texture);
        // The side of s1 is 300 + 53 = 353, so the page has to shrink to about its one sprite.
        Assert.InRange(Math.Max(least.Texture.Width, least.Texture.Height), 353, 400);
    }

    [Fact]
    public void A_sheet_packed_by_name_keeps_what_shares_a_name_on_one_page()
    {
        // Tallest first, the two large ones would take a page each and the small ones would join the second.
        string[] pieces = ["room1_a", "room1_b", "room2_a", "room2_b"];
        // Two sides of 1200 exceed a page of 2048, but 1200 + 500 = 1700 fits, so each room can
        // have a page to itself.
        var blocks = pieces.Select(name => Block(name, "red", side: name.EndsWith('a') ? 1200 : 500));
        shop.Write(
            "art/rooms.svg",
            $"<svg xmlns='http://www.w3.org/2000/svg' data-atlas='rooms' data-density='1' data-order='name'>\n{string.Concat(blocks)}\n</svg>"
        );
        var assets = shop.BuildAssets();

        var pages = pieces.Select(name => assets.FindSprite(name)!.Texture).ToList();
        Assert.Same(pages[0], pages[1]);
        Assert.Same(pages[2], pages[3]);
        Assert.NotSame(pages[0], pages[2]);
    }

    [Fact]
    public void Only_what_changed_is_built_again_and_what_is_gone_is_removed()
    {
        shop.Sheet("a", Block("one", "red"));
        shop.Sheet("b", Block("two", "red"));
        shop.Sheet("c", Block("three", "red"), atlas: "other");
        shop.Build();
        // Nothing changed since the build before, so no job may run.
        Assert.Empty(shop.Build().JobsRun);

        shop.Sheet("a", Block("one", "blue"));
        // The sheet b and the atlas named other are untouched, so neither may appear among the
        // jobs.
        Assert.Equal(["SheetStep:a.svg", "AtlasStep:dynamic/Things.atlas"], shop.Build().JobsRun);

        File.Delete(shop.PathOf("art/b.svg"));
        File.Delete(shop.PathOf("art/c.svg"));
        // A page of the output is deleted as well as two sources, so the build must notice missing
        // results and not only changed input.
        File.Delete(Path.Combine(shop.Output, "dynamic/Things.atlas.0.png"));
        var assets = shop.BuildAssets();
        Assert.Equal([0, 0, 255, 255], Texel(assets.FindSprite("one")!, 0.5f));
        Assert.Null(assets.FindSprite("two"));
        // The sheet c was the only one in this atlas, so its files must go with it.
        Assert.Empty(Directory.GetFiles(shop.Output, "other*"));
    }

    [Fact]
    public void A_bundle_holds_the_chosen_assets()
    {
        shop.Sheet("a", Block("one", "red"));
        shop.Sheet("b", Block("two", "red"), atlas: "other");
        shop.Build();
        // The prefix has a capital and the path found below has not, so the choice ignores case.
        BundlePacker.Pack(shop.Output, shop.PathOf("bundle"), ["Dynamic/"]);

        var bundle = ContentSource.FromZip(File.ReadAllBytes(shop.PathOf("bundle")));
        Assert.Equal(["dynamic/Things"], bundle.Paths);
        Assert.Equal([255, 0, 0, 255], Texel(bundle.FindSprite("one")!, 0.5f));
    }

    [Theory]
    [InlineData("<svg id='x' width='9'/>", 2, "width and a height")]
    [InlineData("<svg id='x' width='9' height='9' data-slice='5 0 5 0'/>", 2, "overlap")]
    [InlineData("<svg id='x' width='9' height='9'>\n<path fill='url(#nope)'/></svg>", 3, "nope")]
    [InlineData("<svg id='x' width='9' height='9'/>\n<svg id='x' width='9' height='9'/>", 3, "already has x")]
    [InlineData("<svg id='x' width='9' height='9'><use href='#y'/></svg><g id='y'><use href='#x'/></g>", 2, "itself")]
    [InlineData("\n<svg id=x/>", 3, "unexpected token")]
    public void A_mistake_is_reported_with_its_line_until_it_is_mended(string body, int line, string message)
    {
        shop.Sheet("a", body);
        // The first build's result is ignored on purpose: the second must report the mistake again
        // although the sheet has not changed, so a failed job must not count as done.
        shop.Build();

        var error = Assert.Single(shop.Build().Errors);
        Assert.Equal((shop.PathOf("art/a.svg"), line), (error.File, error.Line));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The fill covers the whole square, so any texel inside it has the expected colour.
    /// </summary>
    private static string Block(string name, string fill, int side = 8) =>
        $"<svg id='{name}' width='{side}' height='{side}'><rect width='{side}' height='{side}' fill='{fill}'/></svg>";

    /// <summary>The texel halfway up a sprite, at a fraction of its width.</summary>
    private static byte[] Texel(Sprite sprite, float across)
    {
        var (texture, uv) = (sprite.Texture, sprite.Uv.At(new(across, 0.5f)));
        // Four bytes a texel, row by row. In a texture of 8 by 8, the middle is row 4 and column
        // 4: (4 * 8 + 4) * 4 = 144. A fraction below 0 or above 1 reads beside the sprite, which
        // the test of the edges relies on.
        var first = ((int)(uv.Y * texture.Height) * texture.Width + (int)(uv.X * texture.Width)) * 4;
        return texture.ReadPixels()[first..(first + 4)];
    }
}

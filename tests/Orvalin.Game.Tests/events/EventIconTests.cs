/*
 * Checks the mapping from event ids to icons, by name and by atlas. The icon is looked up by the
 * id alone, so the test asks the service directly and needs no server, no listed event and no
 * player progress.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

/// <summary>The icon that the HUD shows for each running event, by its id.</summary>
public sealed class EventIconTests
{
    [Theory]
    [InlineData(500010000, "ui_event_key", false)]
    [InlineData(500020000, null, false)]
    [InlineData(400010000, "ui_event_ticket_0001", false)]
    [InlineData(400020000, "ui_event_ticket_0002", false)]
    [InlineData(300010000, "hud_sale_bakery", false)]
    [InlineData(300020000, "hud_sale_ribbon", false)]
    [InlineData(301010000, "hud_sale_3step", false)]
    [InlineData(302010000, "hud_savingbox", false)]
    [InlineData(303000000, null, false)]
    [InlineData(900010000, "ui_event_oven", false)]
    [InlineData(900020000, "ui_event_teapot", false)]
    [InlineData(900030000, "ui_event_pop", false)]
    [InlineData(900040000, "ui_event_newb", false)]
    [InlineData(900050000, "ui_event_treasuremap", false)]
    [InlineData(900060000, "ui_event_double_bomb", false)]
    [InlineData(900070000, "ui_event_key", false)]
    [InlineData(900080000, "ui_event_jackpot", false)]
    [InlineData(900090000, "ui_event_grandprize", false)]
    [InlineData(900100000, "ui_event_trophy", true)]
    [InlineData(900110000, "ui_event_trophy", true)]
    [InlineData(900120000, "ui_event_trophy", true)]
    [InlineData(900130000, null, false)]
    public void Each_event_shows_its_own_icon_from_its_own_atlas(int id, string? icon, bool common)
    {
        using var game = new TestGame();

        var shown = game.Events.GetEventIconName(id);

        // An id without an icon gives null rather than an error, and the null-conditional access
        // turns that into the null name that such rows expect.
        Assert.Equal(icon, shown?.Name);
        // Without an icon there is no atlas to compare. The trophy icons come from the common
        // atlas and the others from the street's.
        if (icon is not null)
            Assert.Equal(common ? SpriteService.CommonUI : SpriteService.StreetUI, shown?.Atlas);
    }
}

/*
 * Checks that a streak event's popup borrows its host from the shared character service and hands
 * it back on closing. The theory pairs four event ids with the character expected, puts a state
 * for the id straight into the event list, then opens and closes the popup while game time runs on
 * until the popups rest.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Events;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class EventPopupHostTests
{
    public static TheoryData<int, UICharacterService.Name> Hosts =>
        new()
        {
            { Alias.IngameOven, UICharacterService.Name.Sam },
            { Alias.IngameTeapot, UICharacterService.Name.Abigale2 },
            { Alias.IngameDoubleBomb, UICharacterService.Name.Peach },
            { Alias.IngameDispenser, UICharacterService.Name.Gev },
        };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void A_streak_popups_host_comes_up_at_every_opening_and_is_handed_back_at_its_close(
        int id,
        UICharacterService.Name name
    )
    {
        using var game = TestGame.InStreet();
        EventService.Instance.eventStateList.Add(
            EventService.Build(id, LevelEventFixture.Listed(id, DateTime.UtcNow, DateTime.UtcNow.AddDays(1)), null)!
        );
        var popup = Assert.IsAssignableFrom<EventIngamePopupScript>(
            EventService.Instance.GetEventPopup(id)!.Get<BasePopupScript>()
        );
        // Borrowing and returning the character first gets hold of the instance that the popup
        // must be lent at both openings.
        var lent = UICharacterService.Instance.GetCha(name, PopupService.Instance.UILayer2, default, Vector3.One, 0);
        UICharacterService.Instance.ReturnCha(lent!);

        // The second round shows that a host given back can be lent again.
        for (var opening = 0; opening < 2; opening++)
        {
            EventService.Instance.ActivateEventPopup(id, null);
            game.AwaitPopupsAtRest();
            game.Run(0.7f);
            Assert.Same(lent, popup.host);
            Assert.True(lent!.IsShown);
            Assert.Equal(PopupService.Instance.UILayer2, lent.Parent);
            Assert.True(lent.GetInChildren<Skeleton>()!.AnimationName is { Length: > 0 });
            popup.Close();
            game.AwaitPopupsAtRest();
            game.Run(0.7f);
            Assert.False(lent.IsShown);
        }
    }
}

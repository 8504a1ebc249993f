/*
 * Guards the registrations that put the game together: the areas with their services, the children
 * bound to each scene, and the popups that the street can open. The expected lists are written out
 * in full, so adding, removing or moving an entry has to be repeated here.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tests;

public sealed class AreasTests
{
    [Fact]
    public void The_areas_start_their_services_in_the_fixed_order()
    {
        using var game = new TestGame();
        // Services are flattened area by area, each area's in its listed order, and every start
        // function is run, so the types come out in starting order.
        Type[] started = [.. Areas.All.SelectMany(area => area.Services).Select(start => start().GetType())];
        Assert.Equal(
            [
                typeof(EventService),
                typeof(StageService),
                typeof(PlayerService),
                typeof(MessageService),
                typeof(ItemService),
                typeof(RewardService),
                typeof(SceneService),
                typeof(NotificationService),
                typeof(AnalyticsService),
                typeof(ProductService),
                typeof(AdService),
            ],
            started
        );
        // The agent's static members must point at the very same objects as the services' own
        // instances, not at second copies.
        Assert.Same(EventService.Instance, ServiceAgent.eventService);
        Assert.Same(ProductService.Instance, ServiceAgent.productService);
    }

    [Fact]
    public void Every_area_is_found_by_its_registration_class_each_in_a_place_of_its_own()
    {
        Assert.Equal(
            [
                "events",
                "stage",
                "player",
                "social",
                "stageui",
                "frame",
                "ui",
                "net",
                "tutorial",
                "shop",
                "quest",
                "street",
                "cutscene",
            ],
            Areas.All.Select(area => area.Name)
        );
        // Two areas with the same order would leave their sequence undecided.
        Assert.Equal(Areas.All.Count, Areas.All.Select(area => area.Order).Distinct().Count());
    }

    [Theory]
    [InlineData(SceneName.IntroScene)]
    [InlineData(SceneName.StreetScene)]
    [InlineData(SceneName.StageScene)]
    public void A_scene_binds_each_child_once_with_its_overlays_under_the_rest(SceneName scene)
    {
        var children = SceneUi.ChildrenOf(scene);
        Assert.Equal(children.Count, children.Select(child => child.Name).Distinct().Count());
        // Within a layer, the leading overlays are skipped and no overlay may follow. Overlay,
        // overlay, panel passes; overlay, panel, overlay fails, as the last would cover the panel.
        foreach (var layer in children.GroupBy(child => child.Layer))
            Assert.True(
                layer
                    .SkipWhile(child => child.Placement == Placement.Overlay)
                    .All(child => child.Placement != Placement.Overlay),
                $"an overlay of layer {layer.Key} is built over another child"
            );
    }

    /// <summary>
    /// NONE and Close_All_Immediate are values of the enum without a popup of their own. The rest
    /// must be registered, in ascending order of value.
    /// </summary>
    [Fact]
    public void The_street_finds_every_popup_by_value() =>
        Assert.Equal(
            Enum.GetValues<UIPrefabName>().Except([UIPrefabName.NONE, UIPrefabName.Close_All_Immediate]),
            SceneUi.RegisteredIn(SceneName.StreetScene)
        );
}

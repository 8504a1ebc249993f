/*
 * Follows the single copy of Dize that UICharacterService lends out from one borrower to the next,
 * and back to the service when Init runs again.
 */
using Orvalin.Game.Cutscene;
using Name = Orvalin.Game.Cutscene.UICharacterService.Name;

namespace Orvalin.Game.Tests;

public sealed class UICharacterServiceTests
{
    [Fact]
    public void One_copy_passes_between_borrowers_and_is_taken_back_when_a_scene_starts()
    {
        using var game = TestGame.InStreet();
        var service = UICharacterService.Instance;
        service.Init();
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));

        var dize = service.GetCha(Name.Dize, first, Vector3.Zero, Vector3.One, 120)!;
        // This would hand Dize back after 0.2 s, when the second borrower already has her, so
        // GetCha must stop a tween left by the first.
        Tween.MoveLocalY(dize, -900f, 0.2f).OnComplete(() => service.ReturnCha(dize));
        Assert.Same(dize, service.GetCha(Name.Dize, second, new(5f, 6f, 0f), new(-430f, 430f, 0f), 130));
        game.Run(0.5f);
        Assert.Equal((second, new Vector3(5f, 6f, 0f), true), (dize.Parent, dize.LocalPosition, dize.IsShown));
        Assert.Equal(130, dize.Require<Skeleton>().SortingOrder);

        // Dize is away with her borrower, hence the one added to the count.
        var copies = service.Owner.Children.Count + 1;
        service.Init();
        Assert.Equal((service.Owner, false, 0), (dize.Parent, dize.IsActive, dize.Require<Skeleton>().SortingOrder));
        Assert.Equal(copies, service.Owner.Children.Count);
    }
}

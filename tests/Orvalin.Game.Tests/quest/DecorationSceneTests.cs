using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The decorations' scenes: which scripts each plays, and which idle in the current mood.</summary>
public sealed class DecorationSceneTests
{
    private static TestGame WithDecorations()
    {
        var game = TestGame.InStreet();
        TableService.Instance.ExternalDecoListDataTable.Fill(
            new CSVData(
                """
                Id,Mood,SpinePrefabKey,Category,UIIcon,IconOffsetX,IconOffsetY,IconSizeX,IconSizeY,ProductDataId,AnimDataDir,AnimDataGet,AnimDataIdle
                1101,SunnyNoon,Balloons,Character,i,0,0,0,0,1,D,Get,A;B
                1102,SunnyNoon,Kite,Character,i,0,0,0,0,1,K,Get,A
                2001,CloudyDark,Lanterns,Character,i,0,0,0,0,1,L,Get,A
                """
            )
        );
        MoodService.Instance.currentMood = MoodService.Mood.SunnyNoon;
        return game;
    }

    [Theory]
    [InlineData(0, new[] { "sunnynoon/d/get" })]
    [InlineData(1, new[] { "sunnynoon/d/get" })]
    [InlineData(2, new[] { "sunnynoon/d/a", "sunnynoon/d/b" })]
    [InlineData(3, new string[0])]
    public void A_decoration_names_its_scripts_under_its_mood_and_folder(int type, string[] paths)
    {
        using var game = WithDecorations();
        Assert.Equal(paths, game.Quests.GetDecoAnimPathList(1101, type));
    }

    [Fact]
    public void Only_the_equipped_decorations_of_the_current_mood_idle_and_the_loop_ends_with_its_player()
    {
        using var game = WithDecorations();
        game.ExpectLog("streetscene/template");
        game.SetPlayer(me =>
            me.LocalExternalDecoList = [
                new()
                {
                    MoodType = MoodService.Mood.SunnyNoon,
                    Equipped = [1101],
                    Inventory = [1101, 1102],
                },
                new()
                {
                    MoodType = MoodService.Mood.CloudyDark,
                    Equipped = [2001],
                    Inventory = [2001],
                },
            ]
        );
        var main = game.Street.animPlayer!;
        main.GetChildPlayer("Kite", forDecoGO: true);
        main.GetChildPlayer("Lanterns", forDecoGO: true);
        game.Quests.PlayDecoAnimIdleAll();
        game.Step();
        Assert.Equal(["Balloons"], main.childPlayerDic.Keys);

        var balloons = main.childPlayerDic["Balloons"];
        game.Quests.StopDecoAnimIdle(1101);
        game.Step(2);
        Assert.Empty(main.childPlayerDic);
        Assert.False(balloons.Owner.IsAlive());

        game.SetPlayer(me => me.LocalExternalDecoList[0].IsOn = false);
        game.Quests.PlayDecoAnimIdleAll();
        Assert.Empty(main.childPlayerDic);
    }
}

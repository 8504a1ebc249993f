/*
 * Holds RecordJson to the exact text that the plain serializer makes by reflection, so that saves
 * and uploads keep their form. One test fills each listed type with made-up values and compares
 * both ways, writing and reading; the other does so with a real new player, before and after a
 * restart. The types are known only at run time, so two helpers call the generic methods through
 * reflection.
 */
using System.Text.Json;
using Orvalin.Game.Events;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class RecordJsonTests
{
    /// <summary>The record's JSON as every earlier version wrote it: found by looking at the types as they run.</summary>
    private static readonly JsonSerializerOptions ByLooking = new()
    {
        IncludeFields = true,
        Converters = { new WireJson.DateConverter("MM/dd/yyyy HH:mm:ss") },
    };

    /// <summary>
    /// A type that RecordJson is to write or read on its own belongs here, or its form goes
    /// unchecked.
    /// </summary>
    public static TheoryData<Type> Shapes =>
        [
            typeof(LocalUserInfo),
            typeof(Player.Player),
            typeof(List<QuestStatus>),
            typeof(List<NoticeStatus>),
            typeof(List<EventState>),
            typeof(List<UserBuffEffect>),
            typeof(List<ExternalDecoState>),
            typeof(List<DailyRepeatEventState>),
            typeof(HomeData),
            typeof(SideData),
            typeof(List<long>),
        ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_member_is_written_and_read_as_before(Type type)
    {
        using var game = new TestGame();
        var value = new JsonFiller().Make(type, depth: 0);
        var before = JsonSerializer.Serialize(value, type, ByLooking);

        // The first check covers writing. The second reads the old text and writes it again, so a
        // member that is skipped in reading shows up as a difference.
        Assert.Equal(before, Write(value, type));
        Assert.Equal(before, Write(Read(before, type), type));
        // The made-up record comes back whole, so that what differs above is the writer's doing.
        Assert.Equal(
            before,
            JsonSerializer.Serialize(JsonSerializer.Deserialize(before, type, ByLooking), type, ByLooking)
        );
    }

    [Fact]
    public void A_new_players_save_is_the_same_text_as_before()
    {
        using var game = new TestGame().StartPlayer();
        // The quotes inside this text have to be escaped in the JSON, which an empty list would
        // not test.
        game.SetPlayer(me => me.EventStateList.Add(new() { id = 123456789, specificData = "{\"step\":1}" }));

        var before = JsonSerializer.Serialize(game.Me, ByLooking);

        Assert.Equal(before, RecordJson.Write(game.Me));
        // After a restart the record comes from the file, so equal text means that nothing was
        // lost or altered on the way.
        game.KillAndStart();
        Assert.Equal(before, RecordJson.Write(game.Me));
    }

    /// <summary>
    /// Finding the method by name alone works only while there is one public Write; a second
    /// overload would make the lookup throw. What Write itself throws arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static string Write(object? value, Type type) =>
        (string)typeof(RecordJson).GetMethod(nameof(RecordJson.Write))!.MakeGenericMethod(type).Invoke(null, [value])!;

    private static object? Read(string json, Type type) =>
        typeof(RecordJson).GetMethod(nameof(RecordJson.Read))!.MakeGenericMethod(type).Invoke(null, [json]);
}

using System.Reflection;
using System.Text.Json;
using Orvalin.Game.Events;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

public sealed class RecordJsonTests
{
    /// <summary>The record's JSON as every earlier version wrote it: found by looking at the types as they run.</summary>
    private static readonly JsonSerializerOptions ByLooking = new()
    {
        IncludeFields = true,
        Converters = { new WireJson.DateConverter("MM/dd/yyyy HH:mm:ss") },
    };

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
        var value = new Filler().Make(type, depth: 0);
        var before = JsonSerializer.Serialize(value, type, ByLooking);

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
        game.SetPlayer(me => me.EventStateList.Add(new() { id = 123456789, specificData = "{\"step\":1}" }));

        var before = JsonSerializer.Serialize(game.Me, ByLooking);

        Assert.Equal(before, RecordJson.Write(game.Me));
        game.KillAndStart();
        Assert.Equal(before, RecordJson.Write(game.Me));
    }

    private static string Write(object? value, Type type) =>
        (string)typeof(RecordJson).GetMethod(nameof(RecordJson.Write))!.MakeGenericMethod(type).Invoke(null, [value])!;

    private static object? Read(string json, Type type) =>
        typeof(RecordJson).GetMethod(nameof(RecordJson.Read))!.MakeGenericMethod(type).Invoke(null, [json]);

    /// <summary>Gives every member that JSON sees a value of its own, so that a member written wrongly or lost shows.</summary>
    private sealed class Filler
    {
        private const int Deepest = 5;
        private int next = 1;

        public object? Make(Type type, int depth)
        {
            var number = next++;
            if (Nullable.GetUnderlyingType(type) is { } inner)
                return Make(inner, depth);
            if (type == typeof(string))
                return $"텍스트 {number} \"x\"";
            if (type == typeof(bool))
                return true;
            if (type == typeof(DateTime))
                return new DateTime(2031, 4, 5, 6, 7, number % 60);
            if (type.IsEnum)
                return Enum.GetValues(type).Cast<object>().LastOrDefault() ?? Activator.CreateInstance(type);
            if (type.IsPrimitive || type == typeof(decimal))
                return Convert.ChangeType(number % 100 + 1, type, null);
            if (type.IsArray)
            {
                var array = Array.CreateInstance(type.GetElementType()!, 1);
                array.SetValue(Make(type.GetElementType()!, depth + 1), 0);
                return array;
            }
            if (type == typeof(object) || depth > Deepest || type.IsAbstract || type.IsInterface)
                return null;
            var made = Activator.CreateInstance(type)!;
            if (made is IDictionary dictionary && type.GetGenericArguments() is [var key, var item])
                dictionary[Make(key, depth + 1)!] = Make(item, depth + 1);
            else if (made is IList list && type.GetGenericArguments() is [var element])
            {
                list.Clear();
                list.Add(Make(element, depth + 1));
            }
            else
                Fill(made, depth);
            return made;
        }

        private void Fill(object made, int depth)
        {
            foreach (var member in made.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                if (member is FieldInfo { IsInitOnly: false, IsLiteral: false } field)
                    field.SetValue(made, Make(field.FieldType, depth + 1));
                else if (
                    member is PropertyInfo { CanWrite: true, SetMethod.IsPublic: true } property
                    && property.GetIndexParameters().Length == 0
                )
                    property.SetValue(made, Make(property.PropertyType, depth + 1));
            }
        }
    }
}

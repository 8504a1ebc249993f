using System.Text.Json.Serialization;
using Orvalin.Game.Events;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Player;

/// <summary>
/// The shapes of the save and of the record's lists, described when the game is compiled, so that reading or writing
/// them first costs no look at the types. Any other type is still read and written the same way, by looking.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalUserInfo))]
[JsonSerializable(typeof(Player))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<long>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<QuestStatus>))]
[JsonSerializable(typeof(List<NoticeStatus>))]
[JsonSerializable(typeof(List<EventState>))]
[JsonSerializable(typeof(List<UserBuffEffect>))]
[JsonSerializable(typeof(List<ExternalDecoState>))]
[JsonSerializable(typeof(List<DailyRepeatEventState>))]
[JsonSerializable(typeof(HomeData))]
[JsonSerializable(typeof(SideData))]
internal sealed partial class RecordJsonTypes : JsonSerializerContext;

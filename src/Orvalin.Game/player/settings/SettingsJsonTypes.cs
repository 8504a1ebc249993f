using System.Text.Json.Serialization;

namespace Orvalin.Game.Player;

/// <summary>The shape of the settings file, described when the game is built, so that its first read or write looks at no type.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Config))]
internal sealed partial class SettingsJsonTypes : JsonSerializerContext;

using System.Text.Json;

namespace Orvalin.Game.Tutorial;

/// <summary>How step files are read: public fields by their exact names, enumerations as numbers.</summary>
public static class StepJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <exception cref="JsonException">The text is not a step file.</exception>
    public static UITutorialSeqList? Read(string text) => JsonSerializer.Deserialize<UITutorialSeqList>(text, Options);
}

using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>The game's language for each language of the device.</summary>
public sealed partial class DefaultLanguageData()
    : TypedTable<SystemLanguage, DefaultLanguageData.Data>(row => row.SystemLanguage)
{
    public sealed partial class Data
    {
        public SystemLanguage SystemLanguage;
        public string IngameLanguageKey;
    }
}

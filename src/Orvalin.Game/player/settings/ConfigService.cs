using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Owns the settings: reads their file once, and writes it whole after every change.</summary>
public partial class ConfigService : Singleton<ConfigService>
{
    private static readonly Logger logger = new("[ConfigService]");

    public const string CONFIG_SAVE_FILE_NAME = "config";
    internal static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SettingsJsonTypes.Default, new DefaultJsonTypeInfoResolver()),
    };

    public Config config;

    /// <summary>The file is named by encrypting with this key, so it must not be one that puts a "/" in the name.</summary>
    public static string CONFIG_ENCRYPTION_KEY => App.Setting("config-key", "k3strune+Orv1n");

    public static string FilePath =>
        Path.Join(App.DataFolder, Encryption.Encrypt(CONFIG_ENCRYPTION_KEY, CONFIG_SAVE_FILE_NAME));

    protected override void OnCreated() =>
        config = LoadConfig() ?? new Config(true, true, true, LanguageService.GetSystemLanguage());

    /// <summary>Null when there is no file, or nothing can be made of it.</summary>
    public Config? LoadConfig()
    {
        var stored = ServiceUtil.LoadTextFile(FilePath);
        var json = stored.Length == 0 ? "" : Encryption.Decrypt(CONFIG_ENCRYPTION_KEY, stored);
        try
        {
            return json.Length == 0 ? null : JsonSerializer.Deserialize<Config>(json, Json);
        }
        catch (JsonException damage)
        {
            Log.Warning($"The settings file is damaged: {damage.Message}");
            return null;
        }
    }

    public void Save() =>
        ServiceUtil.SaveTextFile(
            FilePath,
            Encryption.Encrypt(CONFIG_ENCRYPTION_KEY, JsonSerializer.Serialize(config, Json))
        );

    public void ToggleEffect(bool enabled) => Store(out config.effect, enabled);

    /// <summary>A screen that is only restoring its toggle passes false, and leaves the music as it is.</summary>
    public void ToggleBgm(bool enabled, bool clicked)
    {
        Store(out config.bgm, enabled);
        if (clicked && enabled)
            SoundService.Instance.PlayBGM();
        else if (clicked)
            SoundService.Instance.StopBGM();
    }

    public void TogglePush(bool enabled)
    {
        if (!enabled)
        {
            config.heartFullPushId = config.freeRoulettePushId = 0;
            config.eventPushIds?.Clear();
            NotificationService.Instance.DisablePush();
        }
        Store(out config.push, enabled);
    }

    public void ChangeLanguage(string language)
    {
        Store(out config.language, language);
        LanguageService.Instance.SetLanguage(language);
    }

    public void SaveHeartFullPushId(int id) => Store(out config.heartFullPushId, id);

    public void SaveFreeRoulettePushId(int id) => Store(out config.freeRoulettePushId, id);

    public void SaveEventPushId(string eventId, int id)
    {
        config.AddEventPushId(eventId, id);
        Save();
    }

    private void Store<T>(out T setting, T value)
    {
        setting = value;
        Save();
    }
}

using System.Text.Json.Serialization;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>
/// The player's state in one live event. Only the public fields are saved and uploaded; the rest is decoded again from
/// the id each time a saved record is rebuilt.
/// </summary>
public class EventState
{
    /// <summary>Every event id has this many digits: its type, a key of four and four purchase limits.</summary>
    public const int IdDigits = 9;

    public int id;
    public DateTime startDateUtc;
    public DateTime endDateUtc;

    /// <summary>The player has seen the event's announcement.</summary>
    public bool informed;

    /// <summary>The progress of this kind of event, as JSON text.</summary>
    public string? specificData = "";

    /// <summary>
    /// The last purchase of a shop event, which goes out in the list beside the fields above although the list is
    /// written as plain states; other kinds leave the key out. It is not read back: the progress holds it.
    /// </summary>
    [JsonPropertyName("PurchaseDate")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public virtual DateTime? WrittenPurchaseDate => null;

    [JsonIgnore]
    public int type;

    [JsonIgnore]
    public int key;

    [JsonIgnore]
    public int limitFree;

    [JsonIgnore]
    public int limitAd;

    [JsonIgnore]
    public int limitCoin;

    [JsonIgnore]
    public int limitCash;

    /// <summary>For the JSON reader and the game's own sale: nothing is decoded.</summary>
    public EventState() { }

    /// <summary>An event that the server has just announced.</summary>
    public EventState(EventInfo eventInfo)
    {
        id = eventInfo.EventType;
        Decode();
        (startDateUtc, endDateUtc, informed, specificData) = (eventInfo.StartDate, eventInfo.EndDate, false, "");
    }

    /// <summary>A saved record, rebuilt into its kind.</summary>
    public EventState(EventState saved)
    {
        id = saved.id;
        Decode();
        (startDateUtc, endDateUtc) = (saved.startDateUtc, saved.endDateUtc);
        (informed, specificData) = (saved.informed, saved.specificData);
    }

    public static bool IsWellFormedId(int eventId) => eventId is >= 100_000_000 and <= 999_999_999;

    public void Informed() => informed = true;

    public void UpdateStartAndEndDate(EventInfo eventInfo) =>
        (startDateUtc, endDateUtc) = (eventInfo.StartDate, eventInfo.EndDate);

    public int GetEventType() => type;

    public int GetKey() => key;

    public int GetLimitFree() => limitFree;

    public int GetLimitAd() => limitAd;

    public int GetLimitCoin() => limitCoin;

    public int GetLimitCash() => limitCash;

    /// <summary>Whether the player may take part now, besides the time window.</summary>
    public virtual bool IsOpen() => true;

    /// <summary>The player level from which the event opens.</summary>
    public virtual int GetOpenLevel() => 30;

    /// <summary>Writes the progress into <see cref="specificData"/>. Runs before every save and upload.</summary>
    public virtual void UpdateSpecificData() { }

    /// <summary>The player's level, which most events open by.</summary>
    protected static int PlayerLevel => PlayerService.Instance.PlayerUserInfo.Level;

    protected static T? ReadProgress<T>(string? text)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return RecordJson.Read<T>(text);
        }
        catch (System.Text.Json.JsonException fault)
        {
            Log.Warning($"An event's progress does not read: {fault.Message}");
            return null;
        }
    }

    protected void WriteProgress<T>(T progress) => specificData = RecordJson.Write(progress);

    // Digits from the right: the four limits, then the key of four, then the type. Other lengths carry no meaning.
    private void Decode()
    {
        if (!IsWellFormedId(id))
            return;
        var digits = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        (limitFree, limitAd, limitCoin, limitCash) = (
            digits[5] - '0',
            digits[6] - '0',
            digits[7] - '0',
            digits[8] - '0'
        );
        key = int.Parse(digits.AsSpan(1, 4), System.Globalization.CultureInfo.InvariantCulture);
        type = digits[0] - '0';
    }
}

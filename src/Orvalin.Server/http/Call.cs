namespace Orvalin.Server;

/// <summary>One API request inside its transaction: who asks, what they sent, and the answer so far.</summary>
internal sealed class Call(HttpContext http, Input body, Database db, DateTime now)
{
    public HttpContext Http => http;
    public Database Db => db;
    public DateTime Now => now;
    public Input Data => body["Data"];

    /// <summary>The signed-in player; 0 on the few calls that need no session.</summary>
    public long Pid { get; set; }

    public string DeviceId { get; set; } = "";

    /// <summary>The chest keys that a club's chest asks for, which every club record tells.</summary>
    public int ChestKeyGoal { get; init; }

    public JsonObject Answer { get; } = new() { ["errno"] = 0 };

    /// <summary>Socket messages, held back until the call's changes are safely stored.</summary>
    public List<Action<SocketHub>> Pushes { get; } = [];

    /// <summary>A session value, which travels in the query or beside the data in the body.</summary>
    public string Credential(string name) =>
        http.Request.Query.TryGetValue(name, out var value) ? value.ToString()
        : body[name].IsText ? body[name].Text(int.MaxValue)
        : "";

    public string QueryText(string name, int maxLength, int minLength = 0) =>
        http.Request.Query[name] is [{ } text] && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw new Refusal(Errno.InvalidData);

    public long QueryNumber(string name, long min = 0, long max = long.MaxValue) =>
        long.TryParse(QueryText(name, 20), out var number) && number >= min && number <= max
            ? number
            : throw new Refusal(Errno.InvalidData);

    public void AnswerList(string member, List<JsonObject> rows) => Answer[member] = new JsonArray([.. rows]);

    /// <summary>Answers a list where finding nothing is a refusal of its own.</summary>
    public void AnswerFound(string member, List<JsonObject> rows)
    {
        Refusal.If(rows.Count == 0, Errno.NoData);
        AnswerList(member, rows);
    }
}

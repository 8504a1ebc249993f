namespace Orvalin.Server.Tests;

public sealed record Answer(HttpStatusCode Status, JsonNode? Json)
{
    public int? Errno => (int?)Json?["errno"];

    public JsonNode Ok()
    {
        Assert.Equal((HttpStatusCode.OK, 0), (Status, Errno));
        return Json!;
    }

    /// <summary>One member of each entry of a list in the answer.</summary>
    public List<T> Each<T>(string list, string member) =>
        [.. Ok()[list]!.AsArray().Select(entry => entry![member]!.GetValue<T>())];
}

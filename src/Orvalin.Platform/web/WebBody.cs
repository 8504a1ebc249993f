using System.Net.Http.Headers;

namespace Orvalin.Platform;

public sealed record WebBody(string ContentType, string Text)
{
    internal HttpContent ToContent() =>
        new StringContent(Text) { Headers = { ContentType = MediaTypeHeaderValue.Parse(ContentType) } };
}

namespace Orvalin.Game.Tests;

public sealed class NetworkAddressTests
{
    [Theory]
    [InlineData("https://play.example.org/login", true)]
    [InlineData("wss://play.example.org/socket", true)]
    [InlineData("http://127.0.0.1:5000/login", true)]
    [InlineData("http://localhost:5000/login", true)]
    [InlineData("ws://[::1]:5000/socket", true)]
    [InlineData("http://play.example.org/login", false)]
    [InlineData("ws://play.example.org/socket", false)]
    [InlineData("http://localhost.example.org/login", false)]
    [InlineData("http://10.0.0.7/login", false)]
    [InlineData("ftp://127.0.0.1/file", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Plain_http_and_ws_go_only_to_this_machine(string address, bool allowed) =>
        Assert.Equal(allowed, Network.IsAllowed(new Uri(address)));
}

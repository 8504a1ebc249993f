using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

public sealed class BaseTestTests
{
    [Theory]
    [InlineData("abc", "7abc2")]
    [InlineData("ABC", "7ABCC")]
    [InlineData("zzz", "ezzz6")]
    [InlineData("aBcdef", "AaBcdef2")]
    // Too short to have a third character: left as it is.
    [InlineData("", "")]
    [InlineData("a", "a")]
    [InlineData("ab", "ab")]
    public void The_device_id_gets_one_digit_of_its_sum_on_each_side(string id, string expected) =>
        Assert.Equal(expected, BaseTest.GetDeviceID(id));
}

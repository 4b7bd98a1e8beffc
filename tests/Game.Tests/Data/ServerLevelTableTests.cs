using LocalServer.Game;
using Velkor.Ravenbolt;

namespace Game.Tests.Data;

/// <summary>The server works out levels with a table of its own; the client's formula must agree with it.</summary>
public class ServerLevelTableTests
{
    [Theory]
    [InlineData(-5.0)]
    [InlineData(0.0)]
    [InlineData(3699.0)]
    [InlineData(3700.0)]
    [InlineData(3701.0)]
    [InlineData(250_000.0)]
    [InlineData(1e12)]
    public void Client_and_server_give_a_rating_the_same_level(double rating) =>
        Assert.Equal(Global.CalculateUserLevel(rating), PlayerLevels.Of(rating));

    [Fact]
    public void Every_level_limit_agrees()
    {
        for (var level = 0; level <= PlayerLevels.TopLevel; level++)
        {
            Assert.Equal(Global.CalculateUserLevelLimit(level), PlayerLevels.LimitOf(level));
            Assert.Equal(Global.CalculateUserLevel(PlayerLevels.LimitOf(level) + 1), PlayerLevels.Of(PlayerLevels.LimitOf(level) + 1));
        }
    }
}

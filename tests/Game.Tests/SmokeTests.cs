/*
 * Proves only that the test assembly loads and tests run.
 */
namespace Game.Tests;

public class SmokeTests
{
    [Fact]
    public void The_assembly_loads() => Assert.NotNull(typeof(SmokeTests).Assembly);
}

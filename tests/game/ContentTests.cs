/*
 * Loads the game's content and runs ContentCheck on it; an exception fails the test.
 */
namespace PimHoblins.Tests;

public sealed class ContentTests
{
    [Fact]
    public void EveryContentFileLoads() => ContentCheck.Run(GameContent.Load());
}

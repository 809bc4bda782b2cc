using Plumfeld.Playtesting;

namespace Plumfeld.Tests.Games.Abc;

public sealed class LetterGameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Smoke(int level)
    {
        using var app = Playtest.InLetterGame(level, LetterFixtures.Levels(), LetterFixtures.Letters());
        app.TraceLevel();
    }
}

using Tumblix.Tools.Monkey;

namespace Tumblix.Game.Tests;

/// <summary>A taste of the <c>monkey</c> command, which plays any seed for as long as it is told to.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void AShortSessionBreaksNothingAndItsSeedPlaysTheSameAgain()
    {
        const int Steps = 4000, StepsRepeated = 1000;

        Assert.Equal(Record(Steps).Take(StepsRepeated), Record(StepsRepeated).Take(StepsRepeated));
    }

    private static List<string> Record(int steps)
    {
        List<string> record = [];
        using var monkey = new Monkey(seed: 3);
        monkey.Stepping += record.Add;
        monkey.Play(steps);
        return record;
    }
}

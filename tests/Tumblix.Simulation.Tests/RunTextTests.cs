/*
 * Fixes the text form of a recorded run: version, orb, upgrades, seed, block age, inputs and
 * actions, split at semicolons. Reading has two stages: RunText.Read returns null for text that
 * does not parse, while IsInOrder on the resulting run judges whether its values and the order of
 * its actions make sense.
 */
namespace Tumblix.Simulation.Tests;

public sealed class RunTextTests
{
    [Fact]
    public void ARunComesBackFromItsTextAsItWas()
    {
        var run = new RecordedRun(
            7,
            new OrbLevels(19, 0, 3, 12, 5),
            -123456789,
            4321,
            [new(0, false), new(0, false), new(1, true), new(-1, false), new(0.37f, false), new(-0.1f, true), new(1, false)],
            [
                new(0, RunActionKind.PickPowerUp, PowerUp.SlowMotion), new(0, RunActionKind.RunPicked),
                new(3, RunActionKind.Pause, Milliseconds: 2500), new(6, RunActionKind.UseAbility),
            ]);

        string text = RunText.Write(run);
        var read = RunText.Read(text)!;

        // Equal neighbouring inputs are joined as a count and a sign, so two idle steps become 2n.
        // Capitals and square brackets mark inputs whose flag is set. An action is
        // step:kind:power-up, with milliseconds added for a pause only.
        Assert.Equal("1;7;19,0,3,12,5;-123456789;4321;2n1R1l1(0.37)1[-0.1]1r;0:1:6,0:2:0,3:5:0:2500,6:0:0", text);
        Assert.Equal((run.orbNr, run.Upgrades, run.Seed, run.BlockAge), (read.orbNr, read.Upgrades, read.Seed, read.BlockAge));
        Assert.Equal(run.Inputs.ToArray(), read.Inputs.ToArray());
        Assert.Equal(run.Actions.ToArray(), read.Actions.ToArray());
    }

    /// <summary>
    /// Besides broken syntax, the rows cover a pause without its milliseconds, milliseconds on
    /// another kind of action, a count too large for an int, and more than 15000 inputs, whether in
    /// one group or summed over two.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2;0;0,0,0,0,0;1;0;5r;")]
    [InlineData("1;0;0,0,0,0;1;0;5r;")]
    [InlineData("1;0;0,0,0,0,0;1;5r;")]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;3:5:0")]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;3:1:0:20")]
    [InlineData("1;0;0,0,0,0,0;1;0;5x;")]
    [InlineData("1;0;0,0,0,0,0;1;0;0r;")]
    [InlineData("1;0;0,0,0,0,0;1;0;r;")]
    [InlineData("1;0;0,0,0,0,0;1;0;5(2);")]
    [InlineData("1;0;0,0,0,0,0;1;0;5(0.5;")]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;1:2")]
    [InlineData("1;0;0,0,0,0,0;1;0;15001r;")]
    [InlineData("1;0;0,0,0,0,0;1;0;9999999999r;")]
    [InlineData("1;0;0,0,0,0,0;1;0;10000r10000r;")]
    public void AnythingElseIsNoRun(string? text) => Assert.Null(RunText.Read(text));

    /// <summary>
    /// These texts parse, so Read must not return null here. With five inputs an action may stand
    /// at step 5, after the last one, but not at 6, and several actions may share a step.
    /// </summary>
    [Theory]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;0:0:0,6:0:0", false)]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;3:0:0,2:0:0", false)]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;1:9:0", false)]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;1:1:99", false)]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;1:5:0:-3", false)]
    [InlineData("1;0;0,0,0,0,0;1;-1;5r;", false)]
    [InlineData("1;0;0,0,0,0,0;1;0;5r;2:0:0,2:1:7,5:4:0,5:5:0:900", true)]
    public void ActionsMustLieInOrderBetweenTheSteps(string text, bool inOrder) =>
        Assert.Equal(inOrder, RunText.Read(text)!.IsInOrder);
}

/*
 * Turns a recorded run into text and back, with Write and Read as mirror images that must agree on
 * the order of fields and the steering keys. Write shortens the inputs by run-length coding, and
 * ReadInputs expands them to one entry per physics step. Read splits the text at semicolons and
 * gives null as soon as a field does not parse. It checks the form only: whether the actions are
 * in order and of known kinds is left to RecordedRun.IsInOrder, which RunReplay.Play tests before
 * playing.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Tumblix.Simulation.Runs;

/// <summary>
/// A recorded run as one line of text, for the wire and the score cache:
/// "1;orb;five upgrade levels;seed;age of the level's blocks;inputs;actions".
/// Inputs are counts of equal steps, each followed by l, n or r for full left, none or full right, or by a steering value
/// in parentheses; in capitals or square brackets while jump is held. An action is "step:kind:power-up", and a pause adds
/// ":milliseconds".
/// </summary>
public static class RunText
{
    /// <summary>Five minutes of steps: longer runs are refused unread, and not played.</summary>
    public const int LongestRun = 5 * 60 * PhysicsStep.PerSecond;

    private const string Version = "1";
    /// <summary>
    /// A key's index is the move plus 1, and 3 more while jump is held: full right with jump is 1 +
    /// 1 + 3 = 5, or R. KeyOf and ReadInputs both rely on this order.
    /// </summary>
    private const string Keys = "lnrLNR";

    public static string Write(RecordedRun run)
    {
        var text = new StringBuilder();
        var levels = run.Upgrades;
        text.AppendJoin(';', Version, Number(run.orbNr), string.Join(',', new[]
        {
            levels.JumpForce, levels.Speed, levels.CoinMultiplier, levels.AbilityDuration, levels.AbilityReload,
        }.Select(Number)), Number(run.Seed), Number(run.BlockAge)).Append(';');
        // The stretch of equal inputs begins at from and is written once to meets a different
        // input or the end. Three steps of full right, then two of jumping without steering, give
        // "3r2N".
        for (int from = 0, to = 1; from < run.Inputs.Length; to++)
        {
            if (to == run.Inputs.Length || run.Inputs[to] != run.Inputs[from])
            {
                text.Append(Number(to - from)).Append(KeyOf(run.Inputs[from]));
                from = to;
            }
        }

        // Kinds and power-ups go out as their enum numbers, so renumbering either enum changes the
        // meaning of text already stored. A pause of 1.5 seconds after 120 steps is
        // "120:5:0:1500".
        text.Append(';').AppendJoin(',', run.Actions.Select(action =>
            $"{Number(action.Step)}:{Number((int)action.Kind)}:{Number((int)action.PowerUp)}"
            + (action.Kind == RunActionKind.Pause ? $":{Number(action.Milliseconds)}" : "")));
        return text.ToString();
    }

    /// <returns>Null for anything that is not a run of at most <see cref="LongestRun"/> steps in this form.</returns>
    public static RecordedRun? Read(string? text)
    {
        string[] parts = text?.Split(';') ?? [];
        // Null text becomes an empty array and fails the pattern like any wrong number of fields.
        // The orb and levels may be any integers here.
        if (parts is not [Version, var orb, var levels, var seed, var age, var inputs, var actions]
            || ReadNumber(orb) is not { } orbNr || ReadNumber(seed) is not { } seedNumber || ReadNumber(age) is not { } blockAge
            || levels.Split(',').Select(part => ReadNumber(part)).ToArray() is not [{ } jump, { } speed, { } coins, { } duration, { } reload]
            || ReadInputs(inputs) is not { } steps || ReadActions(actions) is not { } done)
        {
            return null;
        }

        return new RecordedRun(orbNr, new OrbLevels(jump, speed, coins, duration, reload), seedNumber, blockAge, steps, done);
    }

    /// <summary>
    /// The R format gives back the same float when read, which a replay needs to steer exactly as
    /// before.
    /// </summary>
    private static string KeyOf(OrbInput input) => input.Move is -1 or 0 or 1
        ? $"{Keys[(int)input.Move + 1 + (input.Jump ? 3 : 0)]}"
        : input.Jump ? $"[{input.Move.ToString("R", CultureInfo.InvariantCulture)}]"
        : $"({input.Move.ToString("R", CultureInfo.InvariantCulture)})";

    private static ImmutableArray<OrbInput>? ReadInputs(string text)
    {
        var inputs = ImmutableArray.CreateBuilder<OrbInput>();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            // This is -1 if no key follows and 0 if a key has no count before it; both are
            // refused.
            int digits = rest.IndexOfAny("lnrLNR([");
            if (digits <= 0 || ReadNumber(rest[..digits]) is not { } count || count <= 0 || inputs.Count + count > LongestRun)
            {
                return null;
            }

            OrbInput input;
            int key = Keys.IndexOf(rest[digits]);
            if (key >= 0)
            {
                // Undoes KeyOf: R at index 5 gives 5 % 3 - 1 = 1, with jump held.
                input = new OrbInput((key % 3) - 1, key >= 3);
                rest = rest[(digits + 1)..];
            }
            else
            {
                bool jump = rest[digits] == '[';
                int end = rest.IndexOf(jump ? ']' : ')');
                // A missing closing mark makes end -1, below digits. NaN parses as a float but
                // fails the range test.
                if (end < digits || !float.TryParse(rest[(digits + 1)..end], NumberStyles.Float, CultureInfo.InvariantCulture,
                    out float move) || move is not (>= -1 and <= 1))
                {
                    return null;
                }

                input = new OrbInput(move, jump);
                rest = rest[(end + 1)..];
            }

            inputs.AddRange(Enumerable.Repeat(input, count));
        }

        return inputs.ToImmutable();
    }

    private static ImmutableArray<RunAction>? ReadActions(string text)
    {
        var actions = ImmutableArray.CreateBuilder<RunAction>();
        // Splitting empty text would give one empty entry, which would be refused, though a run
        // may have no actions.
        foreach (string entry in text.Length == 0 ? [] : text.Split(','))
        {
            int?[] numbers = [.. entry.Split(':').Select(part => ReadNumber(part))];
            bool isPause = numbers.Length > 1 && numbers[1] == (int)RunActionKind.Pause;
            if (actions.Count >= LongestRun || numbers.Length != (isPause ? 4 : 3) || numbers.Any(number => number is null))
            {
                return null;
            }

            // The casts accept numbers that the enums do not define.
            actions.Add(new RunAction(
                numbers[0]!.Value, (RunActionKind)numbers[1]!.Value, (PowerUp)numbers[2]!.Value, isPause ? numbers[3]!.Value : 0));
        }

        return actions.ToImmutable();
    }

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Eleven characters are enough for the longest int, -2147483648. Spaces and group separators
    /// are refused.
    /// </summary>
    private static int? ReadNumber(ReadOnlySpan<char> text) =>
        text.Length <= 11 && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : null;
}

using System.Collections.Immutable;
using System.Text;

namespace Tumblix.Game.Levels.Career;

/// <summary>
/// An orb's input for each physics step from the moment a level is entered. As text it is a row of counts and keys: r for
/// right, l for left, n for neither, in capitals while jump is held, so "40r5R" rolls right and then jumps.
/// </summary>
public sealed class Route(IEnumerable<OrbInput> inputs)
{
    private const string Keys = "lnrLNR";

    public ImmutableArray<OrbInput> Inputs { get; } = [.. inputs];

    /// <returns>Null if the text is no route.</returns>
    public static Route? Parse(string text)
    {
        List<OrbInput> inputs = [];
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            int digits = rest.IndexOfAny(Keys);
            if (digits < 0 || !ushort.TryParse(rest[..digits], out ushort count))
            {
                return null;
            }

            int key = Keys.IndexOf(rest[digits]);
            inputs.AddRange(Enumerable.Repeat(new OrbInput((key % 3) - 1, key >= 3), count));
            rest = rest[(digits + 1)..];
        }

        return new Route(inputs);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int from = 0, to = 1; from < Inputs.Length; to++)
        {
            if (to == Inputs.Length || Inputs[to] != Inputs[from])
            {
                text.Append(to - from).Append(Keys[Math.Sign(Inputs[from].Move) + (Inputs[from].Jump ? 4 : 1)]);
                from = to;
            }
        }

        return text.ToString();
    }
}

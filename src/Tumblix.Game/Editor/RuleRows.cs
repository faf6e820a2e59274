using System.Globalization;
using Tumblix.Formats.Maps;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Game.Editor;

/// <summary>
/// The rules of the edited map. The first rows are active, the next offers to add a rule, and only the last can go.
/// </summary>
public sealed class RuleRows(Action changed)
{
    private const int UsualRows = 4;

    private readonly List<CustomMapRule> rows =
        [.. Enumerable.Range(0, UsualRows).Select(row => new CustomMapRule(row, changed))];

    /// <summary>Four, unless a loaded map has more rules than that.</summary>
    public IReadOnlyList<CustomMapRule> ruleDummies => rows;

    public int NumberOfRules { get; private set; }

    public void Load(IReadOnlyList<Rule> rules)
    {
        rows.Clear();
        for (int row = 0; row < Math.Max(UsualRows, rules.Count); row++)
        {
            rows.Add(new CustomMapRule(row, changed, rules.ElementAtOrDefault(row)));
        }

        NumberOfRules = rules.Count;
    }

    public void AddRule() => Resize(NumberOfRules + 1);

    /// <summary>The row remembers its rule, so adding again brings it back.</summary>
    public void RemoveRule() => Resize(NumberOfRules - 1);

    /// <summary>Copies of the active rows' rules.</summary>
    public List<Rule> ToRules() => [.. rows.Take(NumberOfRules).Select(row => row.ruleInfo)];

    private void Resize(int count)
    {
        NumberOfRules = Math.Clamp(count, 0, rows.Count);
        changed();
    }
}

/// <summary>One rule row. A new one asks for more than 42 of something: coins in even rows, jumps in odd ones.</summary>
public sealed class CustomMapRule(int rulePosition, Action changed, Rule? loaded = null)
{
    private const int DefaultValue = 42;

    public Rule.Type Type { get; private set; } = loaded?.type ?? (Rule.Type)(rulePosition % 2);

    public Rule.Operator Operator { get; private set; } = loaded?.oprtr ?? Rule.Operator.IsMoreThan;

    public int Value { get; private set; } = loaded?.value ?? DefaultValue;

    /// <summary>A new record each time.</summary>
    public Rule ruleInfo => new() { type = Type, oprtr = Operator, value = Value };

    public void RuleTypeDropdownValueChanged(int value)
    {
        Type = (Rule.Type)value;
        changed();
    }

    public void RuleOperatorDropdownValueChanged(int value)
    {
        Operator = (Rule.Operator)value;
        changed();
    }

    public void RuleValueInputValueChanged(string value)
    {
        Value = int.TryParse(value, CultureInfo.InvariantCulture, out int number)
            ? Math.Clamp(number, -MapLimits.MaxNumber, MapLimits.MaxNumber)
            : DefaultValue;
        changed();
    }
}

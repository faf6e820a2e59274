namespace Tumblix.Tools.Bench;

/// <summary>Measures one feature. Every implementation in this assembly is part of <c>bench</c>.</summary>
public interface IBenchmark
{
    IEnumerable<Measurement> Measure();
}

/// <summary>A figure and the most that it may be.</summary>
public sealed record Measurement(string Name, double Value, double Limit, string Unit)
{
    public bool Holds => Value <= Limit;
}

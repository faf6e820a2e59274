namespace Tumblix.Engine.Widgets;

/// <summary>Lays its children on top of each other, each filling it unless it is aligned.</summary>
public sealed class Stack : Widget;

/// <summary>Takes up the spare room of a row or column.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;
}

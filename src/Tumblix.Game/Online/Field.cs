using Tumblix.Formats.Store;

namespace Tumblix.Game.Online;

/// <summary>One field of a request's form, written as a pair: <c>("mapid", 5)</c>.</summary>
internal readonly record struct Field(string Name, string Value)
{
    public static implicit operator Field((string Name, string Value) pair) => new(pair.Name, pair.Value);

    public static implicit operator Field((string Name, int Value) pair) => new(pair.Name, WireNumber.Write(pair.Value));

    public static Field[] UnlessEmpty(string name, string value) => value == "" ? [] : [new(name, value)];
}

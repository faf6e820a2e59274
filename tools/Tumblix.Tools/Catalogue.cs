namespace Tumblix.Tools;

/// <summary>Finds the tool's commands, shots and benchmarks, so that adding one is adding a file.</summary>
public static class Catalogue
{
    public static IEnumerable<T> Of<T>() =>
        typeof(Catalogue).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}

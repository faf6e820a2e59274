namespace Tumblix.Tools.Shots;

/// <summary>The pictures of one feature. Every implementation in this assembly is part of <c>shots</c>.</summary>
public interface IShotSet
{
    void Take(Studio studio);
}

namespace Tumblix.Tools;

/// <summary>One verb of the developer tool. Every implementation in this assembly is offered on the command line.</summary>
public interface ICommand
{
    /// <summary>The words that select the command, such as "levels solve".</summary>
    string Name { get; }

    /// <summary>The command's arguments and purpose in one line, for the help text.</summary>
    string Usage { get; }

    /// <returns>The exit code of the process.</returns>
    int Run(Arguments arguments);
}

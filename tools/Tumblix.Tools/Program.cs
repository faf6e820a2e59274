/*
 * Picks the command whose name begins the arguments, runs it and returns its exit code, or
 * explains the usage and returns 2.
 */
using Tumblix.Tools;

var commands = Catalogue.Of<ICommand>().OrderBy(command => command.Name).ToList();

// "bench server" must win over "bench".
var chosen = commands
    .Where(command => args.AsSpan().StartsWith(command.Name.Split(' ')))
    .MaxBy(command => command.Name.Length);

if (chosen is null)
{
    Console.Error.WriteLine("Commands:");
    commands.ForEach(command => Console.Error.WriteLine($"  {command.Name} {command.Usage}"));
    return 2;
}

try
{
    // The words of the name are cut off first: "bench server --maps 5" leaves "--maps 5".
    return chosen.Run(new Arguments(args[chosen.Name.Split(' ').Length..]));
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\nUsage: {chosen.Name} {chosen.Usage}");
    return 2;
}

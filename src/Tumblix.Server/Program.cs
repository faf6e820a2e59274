using System.Data.Common;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Tumblix.Server;
using Tumblix.Server.Storage;

SqliteTuning.PrepareForManyReaders();

// The framework watches everything below its content root, which would otherwise be wherever the server was started.
var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
if (builder.Configuration["data"] is not { Length: > 0 } dataFolder)
{
    Console.Error.WriteLine("Usage: Tumblix.Server --urls http://127.0.0.1:5080 --data DIR");
    return 2;
}

try
{
    // The environment and the command line come again, so that they hold over the data folder's file.
    builder.Configuration.AddSettingsFile(dataFolder).AddEnvironmentVariables("TUMBLIX_").AddCommandLine(args);
    builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

    await using var app = builder.Build();
    await using var api = new GameApi(
        dataFolder, ServerSettings.From(builder.Configuration), TimeProvider.System,
        failure => app.Logger.LogError("{Failure}", failure));
    app.Run(api.Serve);
    await app.RunAsync();
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or DbException
    or InvalidDataException or FormatException or InvalidOperationException)
{
    Console.Error.WriteLine($"The server cannot start: {error.Message}");
    return 1;
}

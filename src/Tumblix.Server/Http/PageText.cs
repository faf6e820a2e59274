using System.Net;

namespace Tumblix.Server.Http;

/// <summary>The few pages that a browser is shown, for a link in a mail: a message, and a form that asks before it acts.</summary>
internal static class PageText
{
    public static string Message(string heading, string text) => Page(heading, $"<p>{Encode(text)}</p>");

    /// <summary>A page whose one button posts the field back to the address that it came from.</summary>
    public static string Form(string heading, string text, string field, string value, string button) => Page(
        heading,
        $"""
        <p>{Encode(text)}</p>
        <form method="post"><input type="hidden" name="{Encode(field)}" value="{Encode(value)}"><button>{Encode(button)}</button></form>
        """);

    private static string Encode(string text) => WebUtility.HtmlEncode(text);

    private static string Page(string heading, string body) =>
        $$"""
        <!DOCTYPE html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Tumblix</title>
        <style>
        body { font: 18px/1.5 sans-serif; max-width: 32em; margin: 3em auto; padding: 0 1em; color: #1d2433; }
        button { font: inherit; padding: .5em 1.5em; border: 0; border-radius: .4em; background: #2f6fd6; color: #fff; }
        </style>
        </head>
        <body>
        <h1>{{Encode(heading)}}</h1>
        {{body}}
        </body>
        </html>
        """;
}

using System.Collections.Frozen;
using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Core;

/// <summary>Every text that the player reads, by key, in the chosen language.</summary>
public sealed class I18n
{
    private const string Fallback = "en";

    private static readonly FrozenSet<string> KnownLanguages =
        "AF AR EU BY BG CA ZH CS DA NL EN ET FO FI FR DE EL IW HU IS IN IT JA KO LV LT NO PL PT RO RU SH SK SL ES SV TH TR UK VI"
        .Split(' ').ToFrozenSet();

    private readonly PreGame preGame;

    /// <summary>The device's, which names its language.</summary>
    private readonly CultureInfo culture;
    private readonly DebugLog debug;
    private readonly Dictionary<string, string> fields = [];

    public I18n(PreGame preGame, CultureInfo culture, DebugLog debug)
    {
        (this.preGame, this.culture, this.debug) = (preGame, culture, debug);
        LoadLanguage();
    }

    /// <summary>
    /// Formats every figure and date that the player reads, in the chosen language: with the device's own conventions where
    /// the device speaks that language too, and the language's usual ones where it does not.
    /// </summary>
    public CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>The text of a key. A missing one is logged and shown as the key.</summary>
    public string this[string key]
    {
        get
        {
            if (fields.TryGetValue(key, out string? text))
            {
                return text;
            }

            debug.LogBug($"The key {key} was not found in the dictionary.");
            return fields[key] = key;
        }
    }

    /// <summary>The text of a key with its {0}, {1}, … filled in.</summary>
    public string this[string key, params object[] values] => string.Format(Culture, this[key], values);

    /// <summary>The entries of a language file, in order.</summary>
    public static IEnumerable<(string Key, string Text)> Parse(string file) =>
        from line in file.Replace("\r\n", "\n").Split('\n')
        let split = line.IndexOf('=')
        where split >= 0 && !line.StartsWith('#')
        select (line[..split], line[(split + 1)..].Replace("\\n", "\n"));

    public void LoadLanguage()
    {
        string code = preGame.Language == "system" ? GetLanguage() : preGame.Language;
        debug.Log($"lang = {preGame.Language}");
        debug.Log($"lang = {code}");

        string? file = code.All(char.IsAsciiLetter) ? Read(code) : null;
        if (file is null)
        {
            (code, file) = (Fallback, Read(Fallback));
        }

        if (file is null)
        {
            debug.LogError($"File not found for I18n: Assets/Resources/I18n/{code}.txt");
        }

        fields.Clear();
        foreach (var (key, text) in Parse(file ?? ""))
        {
            fields[key] = text;
        }

        Culture = CultureOf(code);

        static string? Read(string language) => ContentFolder.ReadText($"I18n/{language}.txt");
    }

    // A run time's decimal mark is a text of the language, which the other figures must not contradict.
    private CultureInfo CultureOf(string language)
    {
        string mark = fields.GetValueOrDefault("komma", ".");
        bool devicesWillDo = culture.TwoLetterISOLanguageName == language && culture.NumberFormat.NumberDecimalSeparator == mark;
        return devicesWillDo ? culture : CultureInfo.GetCultureInfo(language);
    }

    /// <summary>The device's language in the game server's codes, a few of which are not the standard ones.</summary>
    public string Get2LetterISOCodeFromSystemLanguage() => culture.TwoLetterISOLanguageName.ToUpperInvariant() switch
    {
        "BE" => "BY",
        "HE" => "IW",
        "ID" => "IN",
        "NB" or "NN" => "NO",
        "SR" or "HR" or "BS" => "SH",
        var code => KnownLanguages.Contains(code) ? code : "EN",
    };

    /// <summary>The device's language, not the chosen one, in lower case.</summary>
    public string GetLanguage() => Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant();
}

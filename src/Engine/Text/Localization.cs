using System.Text.Json;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Engine.Text;

/// <summary>Looks terms up in the current language. Each language is one table of the content, by its code.</summary>
public sealed class Localization
{
    public const string FallbackLanguage = "en";

    private readonly ContentStore _content;
    private readonly Dictionary<string, Dictionary<string, string>> _tables = [];

    internal Localization(ContentStore content) => _content = content;

    public event Action? LanguageChanged;

    public string LanguageCode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LanguageChanged?.Invoke();
            }
        }
    } = FallbackLanguage;

    /// <summary>A term that the language lacks comes in English. A raw key is never given back.</summary>
    public string Translate(string term)
    {
        var text = Table(LanguageCode).GetValueOrDefault(term) ?? Table(FallbackLanguage).GetValueOrDefault(term);
        if (text is not null)
        {
            return text;
        }

        Log.Error($"There is no text for the term {term}.");
        return Table(FallbackLanguage)[term] = "";
    }

    private Dictionary<string, string> Table(string code)
    {
        if (!_tables.TryGetValue(code, out var table))
        {
            _tables[code] = table = _content.ReadAtHand(code.ToLowerInvariant(), Read) ?? [];
        }

        return table;
    }

    private static Dictionary<string, string>? Read(string file) =>
        JsonSerializer.Deserialize(File.ReadAllBytes(file), ContentJson.Default.DictionaryStringString);
}

namespace Emberband.AppFramework;

public sealed class DictionaryLoadedEvent : LoadedEvent;

public sealed class DictionaryFailedEvent : LoadFailedEvent;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LocalizationComponent : LoadingComponent
{
    public const string MissingMarker = "<NoKey>";

    readonly Dictionary<string, string> texts = [];

    /// <summary>
    /// Decides which dictionary the game reads at start-up, and in which script's forms its Chinese is drawn; changing it
    /// later changes no text.
    /// </summary>
    [Bound]
    public Language Language
    {
        get;
        set
        {
            field = value;
            TextLayout.TraditionalChinese = value == Language.ChineseTraditional;
        }
    } = Language.English;

    public DictionaryReader Reader { get; set; } = new();

    /// <summary>Raised with each key that is asked for and not there.</summary>
    public event Action<string>? KeyMissing;

    public bool Has(string key) => texts.ContainsKey(key);

    /// <returns>False, with nothing changed, when the key is empty or taken.</returns>
    public bool Add(string key, string text) => key.Length > 0 && texts.TryAdd(key, text);

    /// <returns>The key behind <see cref="MissingMarker"/> when the dictionary lacks it.</returns>
    public string GetText(string key)
    {
        if (texts.TryGetValue(key, out var text))
            return text;
        KeyMissing?.Invoke(key);
        return MissingMarker + key;
    }

    /// <summary>The text with its placeholders filled. One that the values do not fit is logged and given unfilled.</summary>
    public string GetText(string key, params ReadOnlySpan<object?> values)
    {
        var text = GetText(key);
        try
        {
            return Has(key) ? PlayerFormat.Fill(text, values) : text;
        }
        catch (FormatException exception)
        {
            Log.Error($"The text '{key}' does not fit its {values.Length} values: {exception.Message}");
            return text;
        }
    }

    /// <summary>Ends in a <see cref="DictionaryLoadedEvent"/> or a <see cref="DictionaryFailedEvent"/>.</summary>
    public void Read(string assetName, int priority, object? userData = null)
    {
        Resources.LoadAsync<string>(assetName, priority, Parse, Fail);

        void Parse(string text)
        {
            if (Reader.ParseData(this, text, userData))
                Fire(new DictionaryLoadedEvent { AssetName = assetName, UserData = userData });
            else
                Fail("The dictionary cannot be parsed.");
        }

        void Fail(string message) =>
            Fire(
                new DictionaryFailedEvent
                {
                    AssetName = assetName,
                    Message = message,
                    UserData = userData,
                }
            );
    }
}

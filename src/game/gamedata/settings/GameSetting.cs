/*
 * Keeps the user's choices in one JSON object, which the typed getters read with a default and the
 * setters change through Set. Init loads it and works out the language; Save writes it only when
 * Set has marked it as changed. Setters alone don't touch the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FrameWork;

namespace KavoGame;

/// <summary>The user's choices. One that is missing from the file, or is of the wrong kind there, has its default.</summary>
public sealed class GameSetting
{
    private const string SAVE_FILE = "setting";
    private const string LANGUAGE_FIELD = "language";

    private JsonObject setting = [];
    private bool isDirty;
    private LANGUAGE language;

    /// <summary>
    /// A stopped main loop leaves a fresh instance behind, which has defaults until Init is called
    /// on it.
    /// </summary>
    static GameSetting() => MainLoop.Stopped += static () => Instance = new();

    public static GameSetting Instance { get; private set; } = new();

    public bool musicOn { get => IsToggleOn("music", true); set => SetToggleVal("music", value); }
    public bool soundEffectOn { get => IsToggleOn("sound", true); set => SetToggleVal("sound", value); }
    public bool isShadowOn { get => IsToggleOn("shadow", true); set => SetToggleVal("shadow", value); }
    public float volume { get => Maths.Saturate(GetFloatVal("volume", 1)); set => SetFloatVal("volume", value); }

    /// <summary>Never AUTO after <see cref="Init"/>.</summary>
    public LANGUAGE Language { get => language; set => SetLanguage(value); }

    public void Init()
    {
        // A file without a JSON object at its root counts as empty. The language comes second
        // because GetLanguage reads the new object.
        setting = Utils.GetJsonFromFile(SAVE_FILE, checkInside: false) as JsonObject ?? [];
        (language, isDirty) = (GetLanguage(), false);
    }

    /// <summary>Writes the file if something has changed.</summary>
    public void Save()
    {
        if (!isDirty)
            return;

        isDirty = false;
        Utils.SaveJsonToFile(setting, SAVE_FILE);
    }

    public void SetLanguage(LANGUAGE value)
    {
        // A language guessed from the locale isn't stored until another one is chosen.
        if (value != language)
            Set(LANGUAGE_FIELD, (int)(language = value));
    }

    public bool IsToggleOn(string key, bool defVal) => setting[key] is JsonValue value && value.TryGetValue(out bool isOn) ? isOn : defVal;

    public float GetFloatVal(string key, float defVal) =>
        setting[key]?.GetValueKind() == JsonValueKind.Number ? Utils.GetJsonFloat(setting[key]) : defVal;

    public void SetToggleVal(string key, bool bOn) => Set(key, bOn);

    public void SetFloatVal(string key, float val) => Set(key, (double)val);

    private void Set(string key, JsonNode value) => (setting[key], isDirty) = (value, true);

    private LANGUAGE GetLanguage()
    {
        // Only 1 to 5 are accepted; AUTO's 0, or a number such as 9, leads on to the locale.
        if (setting[LANGUAGE_FIELD] is JsonValue value && value.TryGetValue(out int stored) && (LANGUAGE)stored is >= LANGUAGE.ENG and <= LANGUAGE.RUS)
            return (LANGUAGE)stored;

        // For example, zh-TW and zh-Hant-HK give CHT, while zh, zh-CN and zh-Hans-HK give CHS, as
        // Hans outweighs the region. A language without a case gives ENG.
        return Device.Current.Locale.Split('-') switch
        {
            ["zh", .. var rest] when !rest.Contains("Hans") && rest.Intersect(["Hant", "TW", "HK", "MO"]).Any() => LANGUAGE.CHT,
            ["zh", ..] => LANGUAGE.CHS,
            ["pt", ..] => LANGUAGE.PT,
            ["ru", ..] => LANGUAGE.RUS,
            _ => LANGUAGE.ENG,
        };
    }
}

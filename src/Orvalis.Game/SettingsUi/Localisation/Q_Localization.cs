namespace Orvalis.Game.SettingsUi;

/// <summary>The text tables and the current language. Keys ignore case; an unknown key shows as itself.</summary>
public static partial class Q_Localization
{
    public const string LessonTable = "localization_Tutorial";

    public static readonly string[] LocalizationFilenames =
    [
        "localization_Sys",
        "localization_Tov",
        "localization_Qwest",
        LessonTable,
        "localization_Legends",
        "localization_Help",
        "localization_DLC",
    ];

    static readonly int LanguageCount = Enum.GetValues<GameLanguage>().Length;
    static readonly Dictionary<string, string[]> Lang = new(StringComparer.OrdinalIgnoreCase);

    // A record of our own serves the logo scene, until the saved one has been loaded.
    static SaveDataSettings settings = new();
    static string? lastSceneName;

    // A converted older game installs its settings after its profile, so both moments count.
    static Q_Localization()
    {
        SavesManager.Subscribe(OnProfileLoaded);
        InGameEventManager.Subsribe(InGameEvents.OnSettingsLoaded, OnProfileLoaded);
    }

    public static event Action? LanguageChanged;

    public static GameLanguage Language => settings.language;

    /// <summary>The text of a key; <paramref name="m"/> while there is no language.</summary>
    public static string GetTextLang(string code, string m = "") =>
        settings.language < 0 ? m
        : Lang.TryGetValue(code, out var texts) ? texts[(int)settings.language]
        : code;

    public static IEnumerable<string> Keys => Lang.Keys;

    /// <summary>The text of a key in the given language, whichever is current.</summary>
    public static string GetTextIn(string code, GameLanguage language) =>
        Lang.TryGetValue(code, out var texts) ? texts[(int)language] : code;

    public static bool HasText(string key) => Lang.ContainsKey(key);

    public static void LoadLanguages(bool forceLoading = false)
    {
        if (Lang.Count > 0 && !forceLoading)
            return;
        Lang.Clear();
        foreach (string table in LocalizationFilenames)
        foreach (string line in Q_LoadText.LoadTextToArray(table, replaceNewLines: false))
            AddLine(table, line);
    }

    /// <summary>Switches the language and translates every label on stage again.</summary>
    public static void SetLang(GameLanguage language)
    {
        settings.language = language;
        Fonts.HanForms = language == GameLanguage.Japanese ? HanForms.Japanese : HanForms.Chinese;
        Fonts.Upright = language is GameLanguage.Japanese or GameLanguage.Chinese;
        FirebaseMessagingManager.Instance.ChangeTopic(language);
        RelabelMap();

        if (Stage.ActiveScene.Name != lastSceneName)
            Stage.All<Label>(includeInactive: true).ForEach(Q_locaHolder.AdoptAuthoredKey);
        foreach (var holder in Stage.All<Q_locaHolder>(includeInactive: true))
            holder.Refresh();
        lastSceneName = Stage.ActiveScene.Name;
        LanguageChanged?.Invoke();
    }

    /// <summary>Shows the text of a key on a label, now and after every language switch.</summary>
    public static void ChangeLocaHolder(Label textObject, string code) =>
        textObject.Owner.GetOrAdd<Q_locaHolder>().Show(code);

    /// <summary>Translates the authored keys in a fresh copy of a template, and returns it.</summary>
    public static SceneObject Translate(SceneObject tree)
    {
        tree.AllInTree<Label>(includeInactive: true).ForEach(Q_locaHolder.AdoptAuthoredKey);
        return tree;
    }

    static void OnProfileLoaded(object? _) => settings = SavesManager.Instance.Settings;

    static void AddLine(string table, string line)
    {
        var fields = (table == LessonTable ? line.Replace('#', '\n') : line).Split('\t');
        string key = fields[0].ToLowerInvariant();
        if (key.Length == 0)
            return;
        if (fields.Length <= LanguageCount)
            Log.OutError($" file: {table}; errorString: {line}");
        else if (!Lang.TryAdd(key, fields[1..(LanguageCount + 1)]))
            EngineLog.Error(
                $"Dublicate localization text: {key}, file={table}_KEY, oldValue={Lang[key][0]}, newValue={fields[1]}"
            );
    }

    // The chart's place names label themselves when they are switched on.
    static void RelabelMap()
    {
        if (NewGlobalMap.singletone == null)
            return;
        foreach (var names in NewGlobalMap.singletone.MapSignatures.Where(names => names.ActiveInHierarchy))
        {
            names.Active = false;
            names.Active = true;
        }
    }
}

namespace Orvalis.Engine.Storage;

/// <summary>
/// Assets that the game asks for by path: templates, texts, textures, sprites, bytes and data. Content registers how
/// each is made; it is made on first use and then shared. One path may hold one asset of each type.
/// </summary>
public static class Resources
{
    static readonly Dictionary<(Type Type, string Path), (Func<object> Make, Lazy<object> Made)> Assets = [];

    public static void Register<T>(string path, Func<T> make)
        where T : class
    {
        if (!Assets.TryAdd((typeof(T), path), (make, new Lazy<object>(make))))
            throw new InvalidOperationException($"There already is a {typeof(T).Name} at \"{path}\".");
    }

    /// <summary>Takes an asset away again, as if its file were missing.</summary>
    public static void Unregister<T>(string path) => Assets.Remove((typeof(T), path));

    /// <summary>Forgets an asset that was made, so that the next load makes it anew.</summary>
    public static void Unload<T>(string path)
    {
        if (Assets.TryGetValue((typeof(T), path), out var asset))
            Assets[(typeof(T), path)] = asset with { Made = new Lazy<object>(asset.Make) };
    }

    /// <summary>Forgets every asset of a type in and below a folder that was made.</summary>
    public static void UnloadAll<T>(string folder)
    {
        foreach (string path in PathsIn<T>(folder).ToList())
            Unload<T>(path);
    }

    public static bool Exists<T>(string path) => Assets.ContainsKey((typeof(T), path));

    /// <summary>Null when no asset of this type has the path.</summary>
    public static T? Load<T>(string path)
        where T : class => Assets.TryGetValue((typeof(T), path), out var asset) ? (T)asset.Made.Value : null;

    /// <summary>Loads in the next frame, so that the caller's own frame stays short.</summary>
    public static ResourceLoad<T> LoadAsync<T>(string path)
        where T : class => new(path);

    /// <summary>The paths of all assets of a type in and below a folder, in ordinal order. "" lists everything.</summary>
    public static IEnumerable<string> PathsIn<T>(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return Assets
            .Keys.Where(key => key.Type == typeof(T) && key.Path.StartsWith(prefix, StringComparison.Ordinal))
            .Select(key => key.Path)
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Every registered asset with the means to make it, for checks of the content.</summary>
    public static IEnumerable<(string Path, Lazy<object> Asset)> All() =>
        Assets.Select(entry => (entry.Key.Path, entry.Value.Made));

    internal static void Reset() => Assets.Clear();
}

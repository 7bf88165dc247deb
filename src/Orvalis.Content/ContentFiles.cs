namespace Orvalis.Content;

/// <summary>The plain files of the <c>content/</c> folder, which the build packs into this assembly.</summary>
public static class ContentFiles
{
    const string Prefix = "content/";

    // A Windows build writes its own separator into the resource names.
    static readonly Dictionary<string, string> ResourceByPath = typeof(ContentFiles)
        .Assembly.GetManifestResourceNames()
        .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/'));

    public static bool Exists(string path) => ResourceByPath.ContainsKey(path);

    /// <summary>The paths of all files in and below a folder, in ordinal order.</summary>
    public static IEnumerable<string> In(string folder) =>
        ResourceByPath
            .Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    public static string Text(string path)
    {
        if (!ResourceByPath.TryGetValue(path, out var resource))
            throw new FileNotFoundException($"There is no {Prefix}{path}.");
        using var reader = new StreamReader(typeof(ContentFiles).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}

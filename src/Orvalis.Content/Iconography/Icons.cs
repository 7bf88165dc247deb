using System.Collections.Concurrent;

namespace Orvalis.Content.Iconography;

/// <summary>
/// The pictures in <c>content/icons</c>, by path without the extension. A name may ask for a variant:
/// <c>items/sails~red</c> recolours the shapes filled with currentColor, and <c>items/sails+3</c> adds grade stars.
/// </summary>
public static class Icons
{
    const string Folder = "icons";
    const string Extension = ".svg";

    static readonly ConcurrentDictionary<string, Sprite> Sprites = [];

    public static IEnumerable<string> Names =>
        ContentFiles
            .In(Folder)
            .Where(path => path.EndsWith(Extension))
            .Select(path => path[(Folder.Length + 1)..^Extension.Length])
            .Concat(OfficerPortraits.Names);

    public static bool Exists(string name) =>
        IconVariant.Parse(name) is { } variant
        && (ContentFiles.Exists(PathOf(variant)) || OfficerPortraits.Svg(variant.File) != null);

    /// <summary>The icon, one world unit wide. It is rasterised when it is first shown.</summary>
    public static Sprite Get(string name) => Sprites.GetOrAdd(name, Create);

    static Sprite Create(string name)
    {
        if (IconVariant.Parse(name) is not { } variant || !Exists(name))
            throw new ArgumentException($"There is no icon \"{name}\".");
        var texture = IconPainter.Paint(
            () => OfficerPortraits.Svg(variant.File) ?? ContentFiles.Text(PathOf(variant)),
            variant
        );
        texture.Name = name;
        return new Sprite(texture) { PixelsPerUnit = texture.Width };
    }

    static string PathOf(IconVariant variant) => $"{Folder}/{variant.File}{Extension}";
}

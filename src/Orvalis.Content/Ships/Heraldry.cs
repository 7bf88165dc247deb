using Orvalis.Content.Catalogues;
using Orvalis.Content.Iconography;

namespace Orvalis.Content.Ships;

/// <summary>The flags and coats of arms that ships show, made from the icons of their items so that the two agree.</summary>
public static class Heraldry
{
    const int FlagWidth = 128;
    const int FlagHeight = 96;
    const string BareCanvas = "none";

    // The cloth in a flag's icon, inside its outline, as shares of the icon.
    static readonly Rect ClothInIcon = new(0.075f, 0.22f, 0.85f, 0.56f);

    static readonly Texture Nothing = new(1, 1, [Colour.Clear]);
    static readonly Dictionary<int, string> FlagIcons = IconsOf("faction", "flag");
    static readonly Dictionary<int, string> ArmsIcons = IconsOf("arms");

    /// <summary>Flags 0 to 31 and 32 to 39, for <see cref="FlagCloth"/>. The texture offset picks one of them.</summary>
    public static IReadOnlyList<Material> FlagSheets { get; } = [.. Sheet.All.Select(sheet => sheet.ToMaterial())];

    public static int ArmsCount => ArmsIcons.Count;

    /// <summary>A coat of arms for a sail's <see cref="Material.Emblem"/>. Number 0 leaves the canvas bare.</summary>
    public static Texture Arms(int number) => ArmsIcons[number] == BareCanvas ? Nothing : Picture(ArmsIcons[number]);

    /// <summary>A material that shows one flag for good.</summary>
    public static Material Flag(int number)
    {
        int sheet = Array.FindLastIndex(Sheet.All, sheet => sheet.First <= number);
        var material = FlagSheets[sheet].Copy();
        material.TextureOffset = Sheet.All[sheet].OffsetOf(number);
        return material;
    }

    static Texture Picture(string icon) => Icons.Get($"items/{icon}").Texture;

    static Dictionary<int, string> IconsOf(params string[] kinds) =>
        TableRow
            .ReadAll(ItemTable.File)
            .Where(item => kinds.Contains(item["kind"]))
            .ToDictionary(
                item => int.Parse(item.Properties("properties").First(property => property.Name == "number").Value),
                item => item["icon"]
            );

    /// <summary>A grid of flags, laid out where the flag component's offsets look for them: rows count upwards.</summary>
    sealed record Sheet(int First, int Columns, int Rows, Vector2 FirstOffset)
    {
        public static readonly Sheet[] All = [new(0, 8, 4, new(0.002f, -1.503f)), new(32, 4, 2, new(0.002f, -4.003f))];

        Vector2 Cells => new(Columns, Rows);

        public Vector2 OffsetOf(int number)
        {
            var (row, column) = Math.DivRem(number - First, Columns);
            return FirstOffset + new Vector2(column, -row) / Cells;
        }

        public Material ToMaterial() =>
            new()
            {
                Texture = Texture.Paint(Columns * FlagWidth, Rows * FlagHeight, ColourAt, repeats: true),
                TextureScale = Vector2.One / Cells,
                TextureOffset = FirstOffset,
            };

        Colour ColourAt(float u, float v)
        {
            var place = (new Vector2(u, v) - FirstOffset) * Cells;
            int column = (int)Maths.Wrap(MathF.Floor(place.X), Columns);
            int row = (int)Maths.Wrap(-MathF.Floor(place.Y), Rows);
            if (!FlagIcons.TryGetValue(First + row * Columns + column, out var name))
                return Colour.White;

            var icon = Picture(name);
            int x = (int)((ClothInIcon.X + Maths.Wrap(place.X, 1) * ClothInIcon.Width) * icon.Width);
            int y = (int)((ClothInIcon.Y + Maths.Wrap(place.Y, 1) * ClothInIcon.Height) * icon.Height);
            return icon.Pixels[y * icon.Width + x].ToColour();
        }
    }
}

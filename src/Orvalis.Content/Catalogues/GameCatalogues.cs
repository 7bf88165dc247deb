using Orvalis.Content.Scenes;
using Orvalis.Engine.Storage;

namespace Orvalis.Content.Catalogues;

/// <summary>The items, loot tables and ship types, and the scene objects that load them.</summary>
public static class GameCatalogues
{
    public static void Register()
    {
        var items = TableRow.ReadAll(ItemTable.File);
        Resources.Register(TowarListLoad.AssetName, () => ItemTable.ForReader(items));
        Resources.Register(TowarLootLoad.AssetName, () => LootTable.ForReader(TableRow.ReadAll(LootTable.File)));
        Resources.Register(ShipListLoader.AssetName, () => ShipTable.ForReader(TableRow.ReadAll(ShipTable.File)));
        foreach (var item in items.DistinctBy(item => item["icon"]))
            Resources.Register(ItemListReader.IconFolder + item["icon"], () => IconOf(item));
    }

    /// <summary>The three loaders, each on an object of its own because two of them switch theirs off.</summary>
    public static SceneObject Loaders()
    {
        var items = new TowarListLoad { Order = StartOrder.Catalogues };
        var loot = new TowarLootLoad { TowarListLoad = items, Order = StartOrder.Catalogues };
        var ships = new ShipListLoader
        {
            TowarListLoad = items,
            LootTables = loot,
            Order = StartOrder.Catalogues,
        };
        return new SceneObject(
            "Catalogues",
            new SceneObject("Items").With(items),
            new SceneObject("Loot tables").With(loot),
            new SceneObject("Ship types").With(ships)
        );
    }

    /// <summary>A faction's flag as notices and screens want it: turned, like the icon of its item.</summary>
    public static Sprite FactionFlag(int faction) =>
        Resources.Load<Sprite>(ItemListReader.IconFolder + FactionIcons[faction])!;

    static string[] FactionIcons =>
        field ??= [
            .. TableRow
                .ReadAll(ItemTable.File)
                .Where(item => item["kind"] == "faction")
                .OrderBy(item => item["id"], StringComparer.Ordinal)
                .Select(item => item["icon"]),
        ];

    static Sprite IconOf(TableRow item)
    {
        var upright = Icons.Get("items/" + item["icon"]);
        return item["kind"] is "flag" or "faction" ? TurnedLeft(upright) : upright;
    }

    // Screens turn a flag's icon a quarter clockwise, so it is handed to them turned the other way.
    static Sprite TurnedLeft(Sprite upright)
    {
        var source = upright.Texture;
        var turned = new Texture(source.Height, source.Width, Turn) { Name = source.Name };
        return new Sprite(turned) { PixelsPerUnit = upright.PixelsPerUnit };

        Pixel[] Turn()
        {
            var pixels = new Pixel[source.Pixels.Length];
            for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
                pixels[(source.Width - 1 - x) * source.Height + y] = source.Pixels[y * source.Width + x];
            return pixels;
        }
    }
}

namespace Orvalis.Game.Data.Catalogues;

/// <summary>Lookups by id. Ids are compared exactly, and the first match in file order wins.</summary>
public static class CatalogueLookups
{
    public static Tovar? WithId(this List<Tovar> items, string id) => items.Find(item => item._ID == id);

    public static Loot? WithId(this List<Loot> tables, string id) => tables.Find(table => table.ID == id);

    public static ShipParams? WithId(this List<ShipParams> types, string id) => types.Find(type => type.ID == id);
}

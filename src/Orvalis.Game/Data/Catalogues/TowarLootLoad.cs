/*
 * Turns the loot text into a list of tables in one pass over its keywords: a new-record word opens
 * a table, and the words after it fill that table. Item ids become catalogue indices during the
 * read, so the item catalogue must be filled first. Words that match no case are passed over.
 */
namespace Orvalis.Game.Data.Catalogues;

/// <summary>The loot tables, read once after the item catalogue.</summary>
public sealed class TowarLootLoad : Component
{
    public const string AssetName = "LootLists";

    public required TowarListLoad TowarListLoad;

    public List<Loot> LootList { get; private set; } = [];

    protected override void Start()
    {
        // Were the catalogue still empty here, no id would match and only the chest entries would
        // remain.
        LootList = GetLootList(TowarListLoad.Tovars);
        Owner.Active = false;
    }

    public static List<Loot> GetLootList(List<Tovar> items) => Read(KeywordStream.Load(AssetName), items);

    public static List<Loot> Read(string text, List<Tovar> items)
    {
        var tables = new List<Loot>();
        var words = new KeywordStream(text);
        while (words.MoveNext())
        {
            switch (words.Word)
            {
                case KeywordStream.NewRecord:
                    tables.Add(new Loot());
                    break;
                case "ID":
                    words.Current(tables).ID = words.Text();
                    break;
                case "Сундук_Пиастры":
                    AddEntry(Loot.PiastresChest, firstNumber: 1);
                    break;
                case "Сундук_Золото":
                    AddEntry(Loot.GoldChest, firstNumber: 1);
                    break;
                // An id that the catalogue lacks fails this guard and adds no entry; only
                // developer mode logs it.
                case "byID" when items.WithId(words.Text()) is { } item:
                    AddEntry(item._SysIndex, firstNumber: 2);
                    break;
                case "byID" when Q_Core.DEV_MODE:
                    EngineLog.Info("LootList\nID of towar not found\n" + words.Text());
                    break;
            }
        }
        return tables;

        // Takes three consecutive numbers: 1 to 3 for a chest, 2 to 4 after byID, whose id comes
        // first.
        void AddEntry(int index, int firstNumber) =>
            words
                .Current(tables)
                .Add(index, words.Number(firstNumber), words.Number(firstNumber + 1), words.Number(firstNumber + 2));
    }
}

/*
 * Pivots the item rows into tab-separated lines, each headed by a keyword of the reader and
 * holding one field per item. ForReader walks the rows in file order, takes each item's keyword
 * and value pairs from CellsOf, and puts them in the column of that item's index. The dictionaries
 * translate the table's words into the reader's, and a word they lack throws a fault that names
 * the row.
 */
namespace Orvalis.Content.Catalogues;

/// <summary>Turns <c>content/items.tsv</c>, a line per item, into the catalogue reader's text, a column per item.</summary>
public static class ItemTable
{
    public const string File = "items.tsv";

    /// <summary>
    /// GameCatalogues also tests the words "flag" and "faction" in the raw table, to turn icons and
    /// to find the factions' flags, so renaming either key here means changing it there too.
    /// </summary>
    static readonly Dictionary<string, string> Kinds = new()
    {
        ["goods"] = "обычный",
        ["sails"] = "паруса",
        ["pistol"] = "пистолеты",
        ["plating"] = "корпус",
        ["spyglass"] = "подзорная",
        ["artefact"] = "артефакт",
        ["cannon"] = "пушки",
        ["ammunition"] = "ядра",
        ["flag"] = "флаг",
        ["arms"] = "герб",
        ["gunner"] = "команда_орудий",
        ["topman"] = "команда_парус",
        ["boarder"] = "команда_абордаж",
        ["wounded"] = "команда_ранен",
        ["paint"] = "раскраска_корпуса",
        ["aura"] = "ДЕКОР_АУРА",
        ["water"] = "ДЕКОР_ВОДА",
        ["trail"] = "ДЕКОР_ШЛЕЙФ",
        ["figurehead"] = "ДЕКОР_НОС",
        ["side"] = "ДЕКОР_БОРТ",
        ["ship"] = "Корабль",
        ["gun-officer"] = "офицер_орудий",
        ["sail-officer"] = "офицер_парус",
        ["boarding-officer"] = "офицер_абордаж",
        ["experience"] = "Очки_опыта",
        ["faction"] = "фракция",
    };

    /// <summary>
    /// Only the `effect` property has its value translated; other properties pass theirs on with at
    /// most a change of punctuation.
    /// </summary>
    static readonly Dictionary<string, string> Effects = new()
    {
        ["poison"] = "яд",
        ["blinding"] = "ослепление",
        ["fire"] = "огонь",
        ["magic"] = "магия",
        ["healing"] = "лечение",
    };

    /// <summary>
    /// Only the name is translated. `speed=5` puts 5 on the line Скорость, and `kept` alone puts 1
    /// on its line.
    /// </summary>
    static readonly Dictionary<string, string> PlainProperties = new()
    {
        ["number"] = "SYS_index",
        ["upgrade"] = "Перк_слот",
        ["kept"] = "Нельзя_выбросить",
        ["stocked"] = "Всегда_в_продаже",
        ["season"] = "Продажа_в_период_(дд.мм-дд.мм)",
        ["loot"] = "Вероятность_лута",
        ["berths"] = "Макс_команда_чел",
        ["skill"] = "Опытность",
        ["sail-slots"] = "Слоты_парусов",
        ["plating-slots"] = "Слоты_обшивки",
        ["cannon-slots"] = "Слоты_орудий",
        ["exposure"] = "Меткость_по_нам",
        ["hold"] = "Расширяет_трюм",
        ["speed"] = "Скорость",
        ["turning"] = "Маневренность",
        ["setting"] = "Открытие_паруса",
        ["cost"] = "Затрата_магии",
        ["energy"] = "Магия_запас",
        ["power"] = "Сила_артефакта_множитель",
        ["recharge"] = "Перезаряд_артефакта",
        ["hull"] = "Корпус_HP",
        ["sails"] = "Парус_HP",
        ["crew"] = "Команда_HP",
        ["sail-skill-needed"] = "Требуемая_эффективность_парус",
        ["gun-skill-needed"] = "Требуемая_эффективность_корпус",
        ["hull-armour"] = "Броня_корпус",
        ["sail-armour"] = "Броня_парус",
        ["crew-armour"] = "Броня_команда",
        ["hull-repair"] = "Ремонт_корпс_час",
        ["sail-repair"] = "Ремонт_парус_час",
        ["pistol-damage"] = "Абордаж_урон_выстрел",
        ["blow-min"] = "Абордаж_урон_мин",
        ["blow-max"] = "Абордаж_урон_макс",
        ["range"] = "Дальность",
        ["hull-damage"] = "Урон_корпус",
        ["sail-damage"] = "Урон_парус",
        ["crew-damage"] = "Урон_команд",
        ["volley"] = "Количество_выстрелов",
        ["width"] = "Ширина_стрельбы",
        ["precision"] = "Меткость",
        ["aim"] = "Время_прицеливания",
        ["reload"] = "Скорость_перезаряд",
        ["swing"] = "Поворот_макс",
        ["swing-speed"] = "Поворот_скорость",
        ["zoom"] = "Увеличение",
        ["scan"] = "Скорость_сканировния",
        ["reveals"] = "Степень_сканирования",
    };

    /// <summary>
    /// With four items, of which item 2 has `needs=rum:3 needs=silk:1`, two lines start with
    /// Цена_товар: one holds "rum 3" and the other "silk 1", both in the third item's field, with
    /// the other fields empty.
    /// </summary>
    public static string ForReader(List<TableRow> items)
    {
        // A key that an item uses several times, as a price in several goods does, gets a line for each use.
        var lines = new OrderedDictionary<(string Key, int Use), string[]>();
        foreach (var (index, item) in items.Index())
        {
            // Indices count from 0 and are compared as text, so an empty cell or "07" is refused
            // as well as a row out of place.
            if (item["index"] != index.ToString())
                throw item.Fault($"this is item {index}, and saves depend on the order");
            foreach (var uses in CellsOf(item).GroupBy(cell => cell.Key, cell => cell.Value))
            foreach (var (use, value) in uses.Index())
            {
                // A line is made at its first use, as wide as the whole item list. Items that
                // never fill their place leave a null, which Join writes as an empty field, so the
                // columns stay aligned.
                if (!lines.TryGetValue((uses.Key, use), out var line))
                    lines.Add((uses.Key, use), line = new string[items.Count]);
                line[index] = value;
            }
        }
        // The use number only keeps the lines apart and is not written. Lines come out in order of
        // first appearance, so ID leads.
        return string.Join('\n', lines.Select(line => line.Key.Key + "\t" + string.Join('\t', line.Value)));
    }

    /// <summary>
    /// The cells before the properties are given for each item even when empty. The description is
    /// a key made from the id: "rum" gives "rum_desc".
    /// </summary>
    static IEnumerable<(string Key, string Value)> CellsOf(TableRow item) =>
        [
            ("ID", item["id"]),
            ("Тип", item.Translate(Kinds, item["kind"])),
            ("Описание", item["id"] + "_desc"),
            ("Иконка", item["icon"]),
            ("Цена_купить", item["price"]),
            ("Цена_продать", item["sells"]),
            ("Вес", item["weight"]),
            .. item.Properties("properties").SelectMany(property => CellsOf(item, property.Name, property.Value)),
        ];

    /// <summary>
    /// One property can fill several lines: `lost` writes its value under two keywords. In `needs`,
    /// "rum:3" becomes "rum 3".
    /// </summary>
    static (string Key, string Value)[] CellsOf(TableRow item, string property, string value) =>
        property switch
        {
            "lost" => [("Теряется_если_проиграли", value), ("Теряется_если_проиграли_прем", value)],
            "needs" => [("Цена_товар", value.Replace(':', ' '))],
            "effect" => [("Урон_тип", item.Translate(Effects, value))],
            _ => [(item.Translate(PlainProperties, property), value)],
        };
}

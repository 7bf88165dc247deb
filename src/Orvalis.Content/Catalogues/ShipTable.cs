/*
 * Writes each ship type as a block of lines, a keyword and its value on each, opened by a marker
 * line, with the blocks in row order. LinesOf copies the plain columns under translated keywords,
 * then adds the faction, boarding damage, ammunition and extras, whose cells must be translated or
 * split first. A missing column, or an unknown faction or extra, throws a fault that names the
 * row.
 */
namespace Orvalis.Content.Catalogues;

/// <summary>Turns <c>content/ships.tsv</c> into the text that the ship-type reader takes.</summary>
public static class ShipTable
{
    public const string File = "ships.tsv";

    /// <summary>
    /// The table must have all of these columns, since the row's indexer throws for an absent one.
    /// An empty cell still gives a line, with nothing after the keyword.
    /// </summary>
    static readonly Dictionary<string, string> PlainColumns = new()
    {
        ["id"] = "ID",
        ["name"] = "Название",
        ["model"] = "Корпус",
        ["paint"] = "Раскраска",
        ["arms"] = "Герб",
        ["xp"] = "Опыт_и_известность",
        ["hull"] = "Корпус_HP",
        ["sails"] = "Парус_HP",
        ["crew"] = "Команда_HP",
        ["speed"] = "Скорость",
        ["turning"] = "Маневренность",
        ["setting"] = "Скорость_открытия_парусов",
        ["volley"] = "Количество_выстрелов",
        ["reload"] = "Перезаряд",
        ["precision"] = "Меткость_ИИ",
        ["range"] = "Дальность",
        ["width"] = "Ширина_зоны_атаки_ИИ",
        ["hull-armour"] = "Броня_корпус",
        ["sail-armour"] = "Броня_парус",
        ["crew-armour"] = "Броня_команда",
        ["boarding-reload"] = "Абордаж_перезаряд",
        ["loot"] = "Лут",
    };

    /// <summary>
    /// Optional words of the `extras` cell, written only for the ships that have them.
    /// </summary>
    static readonly Dictionary<string, string> Extras = new()
    {
        ["artefact"] = "Артефакт",
        ["exposure"] = "Меткость_по_нам",
        ["figurehead"] = "Декор_нос",
        ["side"] = "Декор_борт",
        ["aura"] = "Декор_аура",
        ["water"] = "Декор_вода",
        ["trail"] = "Декор_шлейф",
    };

    static readonly Dictionary<string, string> Factions = new()
    {
        ["none"] = "none",
        ["lesson"] = "Туториал",
        ["pirates"] = "Пираты",
        ["returned"] = "Вернувшиеся",
        ["seekers"] = "Искатели",
        ["black-flame"] = "Черное_пламя",
        ["traders"] = "Торговцы",
        ["kingdom"] = "Королевство",
        ["dominion"] = "Доминион",
        ["order"] = "Орден",
        ["protectorate"] = "Протекторат",
    };

    /// <summary>
    /// Paired by position with the words of the `ammunition` cell, so their order matters. Zip
    /// stops at the shorter side: two words give two lines, and a fourth word is dropped.
    /// </summary>
    static readonly string[] AmmunitionKeywords = ["Ядра_корпус", "Ядра_парус", "Ядра_команда"];

    public static string ForReader(List<TableRow> types) => string.Join('\n', types.SelectMany(LinesOf));

    /// <summary>
    /// A boarding cell of "5-9" is written as "5 9".
    /// </summary>
    static IEnumerable<string> LinesOf(TableRow type) =>
        [
            "<Добавить>",
            .. PlainColumns.Select(column => $"{column.Value} {type[column.Key]}"),
            $"Фракция {type.Translate(Factions, type["faction"])}",
            $"Абордаж_урон {type["boarding"].Replace('-', ' ')}",
            .. AmmunitionKeywords.Zip(type.Words("ammunition"), (keyword, item) => $"{keyword} {item}"),
            .. type.Properties("extras").Select(extra => $"{type.Translate(Extras, extra.Name)} {extra.Value}"),
        ];
}

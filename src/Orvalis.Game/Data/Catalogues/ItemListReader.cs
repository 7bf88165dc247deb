/*
 * Catalogue rows are matched to setters by their first cell. Read creates the items from the ID
 * row, so that row has to precede the ones that fill them in. Each later row then goes to ReadRow,
 * which applies the row's setter from Rows to the item in the same column. Icon cells go to
 * SetIcon, which also searches the items read so far. Goods prices are first kept as ids and
 * counts, and Link turns the ids into items after the last line. Unknown row names are skipped and
 * a malformed number ends the read with an exception, but a bad sale period is only logged.
 */
using System.Globalization;
using Orvalis.Engine.Storage;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data.Catalogues;

/// <summary>Reads the catalogue's text: a line per attribute, a tab-separated column per item.</summary>
public static class ItemListReader
{
    /// <summary>
    /// Ends in a slash because SetIcon appends the picture's name to it directly.
    /// </summary>
    public const string IconFolder = "Items/";

    /// <summary>
    /// These two rows are named because Read treats them apart: the kind row also reports to
    /// kindWordRead, and the icon row needs the whole item list, which a setter in Rows does not
    /// receive.
    /// </summary>
    const string KindRow = "Тип",
        IconRow = "Иконка";

    /// <summary>
    /// Setters by exact row name, run by ReadRow for filled cells only, so a blank cell keeps the
    /// field's default. The three setters that ignore their cell raise the flag on any text at all,
    /// whereas "Всегда_в_продаже" needs the number 1. Fields read with Scaled hold hundredths
    /// (weight) or tenths of the written value, so code that uses them has to divide by the same
    /// factor.
    /// </summary>
    static readonly Dictionary<string, Action<Tovar, string>> Rows = new()
    {
        ["SYS_index"] = (item, cell) => item._UnvrsalSysIndex = Whole(cell),
        ["Описание"] = (item, cell) => item._Desc = cell,
        ["Вес"] = (item, cell) => item._Mass = Scaled(cell, 100),
        ["Цена_купить"] = (item, cell) => item._Price = Whole(cell),
        ["Цена_продать"] = (item, cell) => item._Price_SELL = Whole(cell),
        ["Нельзя_выбросить"] = (item, _) => item._CantThrowAway = true,
        ["Теряется_если_проиграли"] = (item, _) => item._LostOnDefeat = true,
        ["Теряется_если_проиграли_прем"] = (item, _) => item._LostOnDefeatPrem = true,
        ["Перк_слот"] = (item, cell) => item._PerkSlotCategory = Whole(cell),
        ["Вероятность_лута"] = (item, cell) => item._LootSearching = Whole(cell),
        ["Макс_команда_чел"] = (item, cell) => item._TeamMAX = Whole(cell),
        ["Опытность"] = (item, cell) => item._TeamXP = Whole(cell),
        ["Слоты_парусов"] = (item, cell) => item._SlotParus = Whole(cell),
        ["Слоты_обшивки"] = (item, cell) => item._SlotCase = Whole(cell),
        ["Слоты_орудий"] = (item, cell) => item._SlotCanon = Whole(cell),
        ["Меткость_по_нам"] = (item, cell) => item._PrecissionOnUs = Whole(cell),
        ["Расширяет_трюм"] = (item, cell) => item._TrumExtension = Whole(cell),
        ["Скорость"] = (item, cell) => item._Speed = Whole(cell),
        ["Маневренность"] = (item, cell) => item._Maneur = Whole(cell),
        ["Открытие_паруса"] = (item, cell) => item._ParusOpening = Whole(cell),
        ["Затрата_магии"] = (item, cell) => item._ArtefEnergyCost = Whole(cell),
        ["Магия_запас"] = (item, cell) => item._ArtefMagicMax = Whole(cell),
        ["Сила_артефакта_множитель"] = (item, cell) => item._ArtefMagicPow = Whole(cell),
        ["Перезаряд_артефакта"] = (item, cell) => item._ArtefCulldown = Scaled(cell, 10),
        ["Корпус_HP"] = (item, cell) => item._CaseHP = Whole(cell),
        ["Парус_HP"] = (item, cell) => item._ParuHP = Whole(cell),
        ["Команда_HP"] = (item, cell) => item._TeamHP = Whole(cell),
        ["Требуемая_эффективность_парус"] = (item, cell) => item._ReqEffect_pars = Whole(cell),
        ["Требуемая_эффективность_корпус"] = (item, cell) => item._ReqEffect_case = Whole(cell),
        ["Броня_парус"] = (item, cell) => item._Def_pars = Whole(cell),
        ["Броня_команда"] = (item, cell) => item._Def_team = Whole(cell),
        ["Броня_корпус"] = (item, cell) => item._Def_case = Whole(cell),
        ["Ремонт_корпс_час"] = (item, cell) => item._RepairCase = Whole(cell),
        ["Ремонт_парус_час"] = (item, cell) => item._RepairPars = Whole(cell),
        ["Абордаж_урон_выстрел"] = (item, cell) => item._AbordDmg_shoot = Whole(cell),
        ["Абордаж_урон_мин"] = (item, cell) => item._AbordDamage_min = Whole(cell),
        ["Абордаж_урон_макс"] = (item, cell) => item._AbordDamage_max = Whole(cell),
        ["Дальность"] = (item, cell) => item._distance = Whole(cell),
        ["Урон_корпус"] = (item, cell) => item._damage_case = Whole(cell),
        ["Урон_парус"] = (item, cell) => item._damage_parus = Whole(cell),
        ["Урон_команд"] = (item, cell) => item._damage_team = Whole(cell),
        ["Количество_выстрелов"] = (item, cell) => item._CanonsShootCount = Whole(cell),
        ["Ширина_стрельбы"] = (item, cell) => item._ShootZone_Wide = Scaled(cell, 10),
        ["Меткость"] = (item, cell) => item._Precision = Whole(cell),
        ["Время_прицеливания"] = (item, cell) => item._ShootZone_PrecisTime = Scaled(cell, 10),
        ["Скорость_перезаряд"] = (item, cell) => item._ReloadSpeed = Whole(cell),
        ["Поворот_макс"] = (item, cell) => item._Rotate_limit = Whole(cell),
        ["Поворот_скорость"] = (item, cell) => item._Rotate_speed = Scaled(cell, 10),
        ["Увеличение"] = (item, cell) => item._Zoom = Whole(cell),
        ["Скорость_сканировния"] = (item, cell) => item._ScanSpeed = Scaled(cell, 10),
        ["Степень_сканирования"] = (item, cell) => item._ScanPARAMS = cell,
        ["Всегда_в_продаже"] = (item, cell) => item._AlwaysInStock = Whole(cell) == 1,
        [KindRow] = (item, cell) => item._Type = KindOf(cell),
        ["Урон_тип"] = (item, cell) => item._damage_TYPE = DamageTypeOf(cell) ?? item._damage_TYPE,
        ["Цена_товар"] = AddGoodsPrice,
        ["Продажа_в_период_(дд.мм-дд.мм)"] = SetSalePeriod,
    };

    /// <param name="kindWordRead">Told of every item and kind word of a "Тип" row, in the order they are read.</param>
    /// <exception cref="FormatException">A cell is malformed or stands in a column that has no item.</exception>
    public static List<Tovar> Read(IEnumerable<string> lines, Action<Tovar, string>? kindWordRead = null)
    {
        var items = new List<Tovar>();
        foreach (var line in lines)
        {
            // Decimal commas become dots before the split, so "1,5" and "1.5" read alike. The ID
            // row makes an item of each cell after the first, even a blank one, which keeps list
            // positions equal to columns. For the kind row the two delegates are joined: the
            // setter runs first, so kindWordRead sees _Type already set, and a null callback
            // leaves the setter alone.
            var cells = line.Replace(',', '.').Split('\t');
            if (cells[0] == "ID")
                items.AddRange(cells[1..].Select((id, column) => new Tovar { _ID = id, _SysIndex = column }));
            else if (cells[0] == IconRow)
                ReadRow(items, IconRow, cells[1..], (item, cell) => SetIcon(item, cell, items));
            else if (Rows.TryGetValue(cells[0], out var apply))
                ReadRow(items, cells[0], cells[1..], cells[0] == KindRow ? apply + kindWordRead : apply);
        }
        // Waits until all rows are in, because a goods price may be spread over several rows and
        // Link builds its result from the complete list of ids.
        foreach (var item in items)
            Link(item, items);
        return items;
    }

    /// <summary>
    /// Applies one row's setter across the items. The key serves only the error message; the caller
    /// has already cut it off, so cell 0 belongs to item 0.
    /// </summary>
    static void ReadRow(List<Tovar> items, string key, string[] cells, Action<Tovar, string> apply)
    {
        foreach (var (column, cell) in cells.Index())
        {
            // Blank cells are passed over before the column check, so trailing tabs beyond the
            // last item do no harm.
            if (cell.Length == 0)
                continue;
            // Also reached when a row with values comes before the ID row, as the list is then
            // still empty.
            if (column >= items.Count)
                throw new FormatException($"The row {key} has a value in column {column}, where there is no item.");
            apply(items[column], cell);
        }
    }

    /// <summary>
    /// Gives _Price_TOW one entry per stored id, in the same order, so entry i goes with entry i of
    /// _Price_TOW_cnt. An id that matches no item yields null and keeps its place, so the pairs
    /// stay aligned.
    /// </summary>
    static void Link(Tovar item, List<Tovar> items) =>
        item._Price_TOW = [.. item._Price_TOW_PostEncode.Select(items.WithId)];

    /// <summary>
    /// Adds one good to the item's price; repeated "Цена_товар" rows add further goods. A cell "rum
    /// 3" appends the id "rum" and the count 3.
    /// </summary>
    static void AddGoodsPrice(Tovar item, string cell)
    {
        // At least two parts are required, and any after the second are ignored. Two spaces in a
        // row make the count an empty part, which Whole then rejects.
        if (cell.Split(' ') is not [var id, var count, ..])
            throw new FormatException($"The price '{cell}' of {item._ID} has no count.");
        // Id and count are appended together so that both arrays keep the same length and order.
        item._Price_TOW_PostEncode = [.. item._Price_TOW_PostEncode, id];
        item._Price_TOW_cnt = [.. item._Price_TOW_cnt, Whole(count)];
    }

    static void SetSalePeriod(Tovar item, string cell)
    {
        // Splits first into the two dates and then each into day and month: "05.12-10.01" becomes
        // 05, 12 and 10, 01, stored as month 12, day 5 to month 1, day 10. The start may thus be
        // later in the year than the end.
        var dates = Array.ConvertAll(cell.Split('-'), date => date.Split('.'));
        try
        {
            item._AlwaysInStockFromMonth = Whole(dates[0][1]);
            item._AlwaysInStockFromDay = Whole(dates[0][0]);
            item._AlwaysInStockTillMonth = Whole(dates[1][1]);
            item._AlwaysInStockTillDay = Whole(dates[1][0]);
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            // Logged and not rethrown, so the remaining cells are still read. Values assigned
            // before the failure stay on the item.
            EngineLog.Error($"The sale period '{cell}' of {item._ID} is not day.month-day.month.");
        }
    }

    // The item that shows the picture is the first to name it by the time its cell is read.
    static void SetIcon(Tovar item, string cell, List<Tovar> items)
    {
        // A failed parse leaves 0, which is what marks an item with a picture of its own.
        if (int.TryParse(cell, CultureInfo.InvariantCulture, out item._IconID))
            return;
        // One or two parts give the last one as the name: both "sail" and "3|sail" name the
        // picture "sail".
        var parts = cell.Split('|');
        item._IconID_filename = parts.Length <= 2 ? parts[^1] : "";
        // The item's own name is already set, so the search finds the item itself at the latest
        // and never returns null.
        item.GetIconHere = items.Find(other => other._IconID_filename == item._IconID_filename);
        item.spriteIcon =
            Resources.Load<Sprite>(IconFolder + item._IconID_filename)
            ?? throw new FormatException($"The picture '{item._IconID_filename}' of {item._ID} does not exist.");
    }

    /// <summary>
    /// Accepts whole numbers only: "1.5" throws a FormatException, and a value beyond the range of
    /// int an OverflowException.
    /// </summary>
    static int Whole(string cell) => int.Parse(cell, CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps fractions in an int field: 1.5 with factor 10 is stored as 15. Rounding matters
    /// because a float product can fall just short of the whole number, and a bare cast would then
    /// lose a unit. Exact halves go to the even neighbour, so 2.5 becomes 2.
    /// </summary>
    static int Scaled(string cell, int factor) => (int)MathF.Round(TowarListLoad.parseFloat(cell) * factor);

    /// <summary>
    /// Null for an unknown word lets the setter in Rows keep the damage type the item already has.
    /// </summary>
    static int? DamageTypeOf(string word) =>
        word switch
        {
            "яд" => 1,
            "ослепление" => 2,
            "огонь" => 3,
            "магия" => 4,
            "лечение" => 5,
            _ => null,
        };

    /// <summary>
    /// Words are matched exactly, including case. Unlike an unknown damage type, an unknown kind
    /// overwrites the field, with NONE.
    /// </summary>
    static SlotType KindOf(string word) =>
        word switch
        {
            "паруса" => SlotType.Parus,
            "пистолеты" => SlotType.Guns,
            "корпус" => SlotType.Case,
            "подзорная" => SlotType.Zoom,
            "артефакт" => SlotType.Artefact,
            "пушки" => SlotType.Canon,
            "ядра" => SlotType.Canonballs,
            "флаг" => SlotType.Flag,
            "герб" => SlotType.Herb,
            "команда_орудий" => SlotType.Team_Canon,
            "команда_парус" => SlotType.Team_Parus,
            "команда_абордаж" => SlotType.Team_Abordage,
            "команда_ранен" => SlotType.Team_wunded,
            "раскраска_корпуса" => SlotType.Case_color,
            "ДЕКОР_АУРА" => SlotType.decor_aura,
            "ДЕКОР_ВОДА" => SlotType.decor_water,
            "ДЕКОР_ШЛЕЙФ" => SlotType.decor_patch,
            "ДЕКОР_НОС" => SlotType.decor_nose,
            "ДЕКОР_БОРТ" => SlotType.decor_bort,
            "Корабль" => SlotType.SHIP,
            "офицер_орудий" => SlotType.Officer_Canon,
            "офицер_парус" => SlotType.Officer_Parus,
            "офицер_абордаж" => SlotType.Officer_Abordage,
            "Очки_опыта" => SlotType.XP_poin,
            "фракция" => SlotType.Fraction,
            _ => SlotType.NONE,
        };
}

/*
 * Builds the list of ship types from a text of keywords and arguments. Start passes the loaded
 * items and loot tables to GetShipParams, which fetches the text and leaves the parsing to Read.
 * Read begins a record at each marker and applies the keywords after it to that record, resolving
 * ids against the two lists, which therefore have to be filled first. Other code reaches the
 * result through SingletoneEnemy, which SetUp assigns before the list is read.
 */
namespace Orvalis.Game.Data.Catalogues;

/// <summary>The ship types, read once after the item catalogue and the loot tables.</summary>
public sealed class ShipListLoader : Component
{
    public const string AssetName = "ShipsListEnemy";
    /// <summary>
    /// Needs a record before it; as the first marker it makes Current throw a FormatException.
    /// </summary>
    const string CopyOfPrevious = "<Копировать_предыдущий>";

    /// <summary>
    /// Keywords followed by one whole number, stored as written except for the hull, which the text
    /// counts from 1: hull 3 is stored as 2.
    /// </summary>
    static readonly Dictionary<string, Action<ShipParams, int>> NumberFields = new()
    {
        ["Корпус"] = (type, value) => type.CaseIndex = value - 1,
        ["Опыт_и_известность"] = (type, value) => type.XP_and_POP = value,
        ["Раскраска"] = (type, value) => type.CaseColor = value,
        ["Декор_нос"] = (type, value) => type.dcr_nose = value,
        ["Декор_борт"] = (type, value) => type.dcr_bort = value,
        ["Декор_вода"] = (type, value) => type.dcr_watr = value,
        ["Декор_аура"] = (type, value) => type.dcr_aura = value,
        ["Декор_шлейф"] = (type, value) => type.dcr_ptch = value,
        ["Меткость_по_нам"] = (type, value) => type._PrecissionOnUs = value,
        ["Герб"] = (type, value) => type.Herb = value,
        ["Скорость"] = (type, value) => type.Base_Speed = value,
        ["Скорость_открытия_парусов"] = (type, value) => type.Base_Parus_Open = value,
        ["Маневренность"] = (type, value) => type.Base_Maneur = value,
        ["Перезаряд"] = (type, value) => type.Base_Reload = value,
        ["Меткость_ИИ"] = (type, value) => type.Base_Precission = value,
        ["Ширина_зоны_атаки_ИИ"] = (type, value) => type.Base_Width = value,
        ["Количество_выстрелов"] = (type, value) => type.Base_Shoot_count = value,
        ["Абордаж_перезаряд"] = (type, value) => type.Base_Abord_rel = value,
        ["Дальность"] = (type, value) => type.Base_Range = value,
        ["Броня_корпус"] = (type, value) => type.Base_DefCase = value,
        ["Броня_команда"] = (type, value) => type.Base_DefTeam = value,
        ["Броня_парус"] = (type, value) => type.Base_DefParu = value,
        ["Корпус_HP"] = (type, value) => type.Base_MaxHP_Case = value,
        ["Парус_HP"] = (type, value) => type.Base_MaxHP_Paru = value,
        ["Команда_HP"] = (type, value) => type.Base_MaxHP_Team = value,
    };

    /// <summary>
    /// Null until SetUp has run; the component set up last is the one held.
    /// </summary>
    public static ShipListLoader SingletoneEnemy = null!;

    public required TowarListLoad TowarListLoad;

    /// <summary>Must start before this component does.</summary>
    public required TowarLootLoad LootTables;

    /// <summary>
    /// Empty until Start, which replaces the list instead of filling it, so a reference taken
    /// earlier stays empty.
    /// </summary>
    public List<ShipParams> ShipParams { get; private set; } = [];

    protected override void SetUp() => SingletoneEnemy = this;

    protected override void Start()
    {
        ShipParams = GetShipParams(TowarListLoad.Tovars, LootTables.LootList);
        Owner.Active = false;
    }

    /// <summary>
    /// Needs no component, only the two lists. A missing asset yields an empty list, not an
    /// exception.
    /// </summary>
    public static List<ShipParams> GetShipParams(List<Tovar> items, List<Loot> tables) =>
        Read(KeywordStream.Load(AssetName), items, tables);

    /// <summary>
    /// A keyword before the first record throws, but an unknown word is skipped even there, since
    /// the null from OtherField stops Current from being called. Arguments come round again as
    /// words and are normally skipped that way, so no id or name may be spelled like a keyword.
    /// </summary>
    public static List<ShipParams> Read(string text, List<Tovar> items, List<Loot> tables)
    {
        var types = new List<ShipParams>();
        var words = new KeywordStream(text);
        while (words.MoveNext())
        {
            if (words.Word == KeywordStream.NewRecord)
                Begin(new ShipParams(), types);
            else if (words.Word == CopyOfPrevious)
                Begin(words.Current(types).Copy(), types);
            else if (NumberFields.TryGetValue(words.Word, out var set))
                set(words.Current(types), words.Number());
            else
                OtherField(words, items, tables)?.Invoke(words.Current(types));
        }
        return types;
    }

    /// <summary>
    /// Makes the record the target of the keywords that follow, since Current returns the last in
    /// the list. A copy keeps all other values of its predecessor, its ID included, until a keyword
    /// replaces them.
    /// </summary>
    static void Begin(ShipParams type, List<ShipParams> types)
    {
        // Taken before the record is added, so the first gets ~0 = -1 and the second ~1 = -2;
        // applying ~ again gives back the position.
        type.MyArrayNumber = ~types.Count;
        // Copy shares the array, so without a new one an artefact added to the copy would appear
        // on the previous type too. A copied type therefore starts with no artefacts.
        type.ArtefactOnBoard = new Tovar?[type.ArtefactOnBoard.Length];
        types.Add(type);
    }

    // A name that matches nothing leaves its field as it was.
    static Action<ShipParams>? OtherField(KeywordStream words, List<Tovar> items, List<Loot> tables) =>
        words.Word switch
        {
            "ID" => type => type.ID = words.Text(),
            "Название" => type => type.NameLang = words.Text(),
            "Фракция" => type => type.Fraction = V_Core.ParseFraction(words.Text()),
            "Лут" => type => type.ShipLoot = tables.WithId(words.Text()) ?? type.ShipLoot,
            "Абордаж_урон" => type => (type.Base_Abord_min, type.Base_Abord_max) = (words.Number(1), words.Number(2)),
            "Артефакт" => type => AddArtefact(type, items.WithId(words.Text())),
            "Ядра_корпус" => type => type.Amunition_case = items.WithId(words.Text()) ?? type.Amunition_case,
            "Ядра_парус" => type => type.Amunition_paru = items.WithId(words.Text()) ?? type.Amunition_paru,
            "Ядра_команда" => type => type.Amunition_team = items.WithId(words.Text()) ?? type.Amunition_team,
            _ => null,
        };

    /// <summary>
    /// Fills the places in the order of the text. An unknown id arrives as null, which leaves the
    /// place free for the next artefact.
    /// </summary>
    static void AddArtefact(ShipParams type, Tovar? artefact)
    {
        var free = Array.IndexOf(type.ArtefactOnBoard, null);
        // IndexOf gives -1 once all places are taken, so with four places a fifth artefact is
        // dropped silently.
        if (free >= 0)
            type.ArtefactOnBoard[free] = artefact;
    }
}

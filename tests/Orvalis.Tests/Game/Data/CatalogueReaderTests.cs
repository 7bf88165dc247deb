/*
 * Checks how catalogue text becomes items, loot tables, ship types and stat lines. The item list
 * is a table with one column per item and one row per property, while loot and ship lists are runs
 * of words in which marks such as <Добавить> open a new entry. Items feeds rows straight to the
 * reader; the tests of TowarListLoad register a text under its asset name first and let it load
 * that. The loot and ship readers are handed items that were read before, because their texts
 * refer to items by ID.
 */
using System.Globalization;
using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Data;

public class CatalogueReaderTests : EngineTest
{
    /// <summary>
    /// Semicolons stand for the tabs of the real table so that the columns can be seen in the
    /// tests; a cell here therefore cannot hold a semicolon itself.
    /// </summary>
    static List<Tovar> Items(params string[] lines) =>
        ItemListReader.Read(lines.Select(line => line.Replace(';', '\t')));

    [Fact]
    public void CellsLandOnTheItemOfTheirColumn()
    {
        var items = Items(
            "ID;A;;C",
            "Вес;1,25;;0.125",
            "Время_прицеливания;;-0,3",
            "Тип;паруса;Паруса;фракция",
            "Нельзя_выбросить;0",
            "Всегда_в_продаже;2;1",
            "Урон_тип;огонь",
            "Урон_тип;вода",
            "unknown;x;x;x;x"
        );

        // The empty heading still makes an item. Without it C would move to index 1 and the cells
        // would no longer match their columns.
        Assert.Equal([("A", 0), ("", 1), ("C", 2)], items.Select(item => (item._ID, item._SysIndex)));
        // Weights are whole hundredths and either decimal mark is read: 1,25 gives 125, an empty
        // cell gives 0, and 0.125 comes to 12.5 and ends as 12.
        Assert.Equal([125, 0, 12], items.Select(item => item._Mass));
        // This row counts in tenths, so -0,3 becomes -3.
        Assert.Equal(-3, items[1]._ShootZone_PrecisTime);
        // Kind words are matched by case: паруса is known, Паруса is not and leaves NONE.
        Assert.Equal([SlotType.Parus, SlotType.NONE, SlotType.Fraction], items.Select(item => item._Type));
        // The two flags read their cells differently. Here even a 0 sets the flag and only the
        // items without a cell stay false; in the next check 1 sets it and 2 does not.
        Assert.Equal([true, false, false], items.Select(item => item._CantThrowAway));
        Assert.Equal([false, true, false], items.Select(item => item._AlwaysInStock));
        // A repeated row adds its damage type to the earlier one instead of replacing it, and the
        // two together give 3.
        Assert.Equal(3, items[0]._damage_TYPE);
    }

    /// <summary>
    /// In turn: a fraction where a whole number is needed, more cells than the heading has items, a
    /// goods price without its count, and a picture name that nothing is registered under.
    /// </summary>
    [Theory]
    [InlineData("Скорость;1,5")]
    [InlineData("Скорость;1;2")]
    [InlineData("Цена_товар;Iron")]
    [InlineData("Иконка;missing")]
    public void ABadCellEndsTheLoad(string row) => Assert.Throws<FormatException>(() => Items("ID;A", row));

    [Fact]
    public void GoodsPricesKeepRowOrderAndUnknownIdsStayEmpty()
    {
        var items = Items("ID;Gun;Iron", "Цена_товар;Mithril 2", "Цена_товар;Iron 10");

        // Mithril is no item of this table, so its place holds null but still keeps its count of
        // 2. The goods and their counts are matched by position, and dropping the unknown one
        // would pair Iron with the wrong count.
        Assert.Equal([null, items[1]], items[0]._Price_TOW);
        Assert.Equal([2, 10], items[0]._Price_TOW_cnt);
    }

    [Fact]
    public void ABrokenSalePeriodIsLoggedAndReadingGoesOn()
    {
        using var log = new OwnLogLines();

        var periods = Items("ID;A;B", "Продажа_в_период_(дд.мм-дд.мм);01.12;02.11-31.01")
            .Select(item =>
                (
                    item._AlwaysInStockFromMonth,
                    item._AlwaysInStockFromDay,
                    item._AlwaysInStockTillMonth,
                    item._AlwaysInStockTillDay
                )
            );

        // The first period has no end: its day and month of start are kept and the end stays 0.
        // The second item is still read, and its period may run over the new year, from 2 November
        // to 31 January.
        Assert.Equal([(12, 1, 0, 0), (11, 2, 1, 31)], periods);
        Assert.Equal([Severity.Error], log.Severities);
    }

    [Fact]
    public void IconsAreAtlasNumbersOrSharedPictures()
    {
        var sword = new Sprite(Texture.White);
        Resources.Register("Items/sword", () => sword);

        // D names the picture a row before B does, so D shows its own: it had no earlier item to share with.
        var items = Items("ID;A;B;C;D;E", "Иконка;17;;;sword", "Иконка;;x|sword;sword");

        // A number is kept as it is, a picture found by name leaves 0, and -1 is left for E, which
        // has no cell in either row.
        Assert.Equal([17, 0, 0, 0, -1], items.Select(item => item._IconID));
        Assert.Equal([null, sword, sword, sword, null], items.Select(item => item.spriteIcon));
        // C gets the same picture after B and so points at B instead of itself. A has only a
        // number and E nothing, so both have null.
        Assert.Equal([null, items[1], items[1], items[3], null], items.Select(item => item.GetIconHere));
    }

    [Fact]
    public void WellKnownItemsNeedTheirKindAndCrewRanksFollowColumnOrder()
    {
        // Each repeat brings its own leading tab. After the tab that already ends the row's text,
        // the third Rum gets an empty kind and the six crew words fall on a to f.
        var crew = string.Concat(Enumerable.Repeat("\tкоманда_парус", 6));
        Resources.Register(
            TowarListLoad.AssetName,
            () => $"ID\tRum\tRum\tRum\ta\tb\tc\td\te\tf\r\nТип\tобычный\tядра\t{crew}\r\n"
        );

        // Tovars is read right after this, so the text has to be registered before the component
        // joins the stage.
        var catalogue = Stage.Add(new SceneObject("Items")).Add(new TowarListLoad());

        Assert.Same(catalogue, TowarListLoad.singletone);
        // The last Rum is ordinary goods too, but for want of a kind word: only the word binds.
        Assert.Equal(SlotType.NONE, catalogue.Tovars[2]._Type);
        Assert.Equal(0, TowarListLoad.Rum._SysIndex);
        Assert.Equal(("a", "e"), (TowarListLoad.TEAM_rank_P1._ID, TowarListLoad.TEAM_rank_P5._ID));
        // A lookup by ID gives the first of several items with the same name, here 0 for Rum. It
        // minds the case, and an ID that is not found gives -1.
        Assert.Equal([0, 8, -1], new[] { "Rum", "f", "rum" }.Select(catalogue.GetTypeByID));
    }

    [Theory]
    [InlineData(".", ",", ',', '.')]
    [InlineData(",", ".", '.', ',')]
    [InlineData(",", "\u00a0", '.', ',')]
    public void TheDecimalMarkPairFollowsTheDevicesCulture(string mark, string thousands, char replaced, char by)
    {
        var before = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only; the clone can be given other separators.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (mark, thousands);
        CultureInfo.CurrentCulture = culture;
        try
        {
            Resources.Register(TowarListLoad.AssetName, () => "ID\tA\r\nВес\t1,5\r\n");
            var items = TowarListLoad.GetTovars();
            // GetTovars also sets this pair: rep_it is the mark to replace and rep_on the one to
            // put in its place. It follows the decimal mark alone, as the last two rows differ in
            // their thousands mark and expect the same pair.
            Assert.Equal((replaced, by), (Q_Core.rep_it, Q_Core.rep_on));
            // The catalogue itself reads either mark, whatever the culture.
            Assert.Equal(150, items[0]._Mass);
        }
        finally
        {
            // The culture and the pair outlive the test body, so they are put back even when a
            // check fails; otherwise later tests could run with this row's marks.
            CultureInfo.CurrentCulture = before;
            (Q_Core.rep_it, Q_Core.rep_on) = (',', '.');
        }
    }

    [Fact]
    public void LootTablesSkipUnknownWordsAndItemsAndStopAtTheEndMark()
    {
        const string text =
            "a remark  <Добавить> ID chest\nСундук_Пиастры 10 50 100\tbyID C 1 2 30 byID Z 1 2 3 Сундук_Золото 4 5 6 "
            + "<Добавить>\r\n<Конец_файла> <Добавить>";

        // Just one table comes out: the second <Добавить> is given no ID before the end mark, and
        // the third stands behind it.
        var table = Assert.Single(TowarLootLoad.Read(text, Items("ID;A;B;C")));

        Assert.Equal("chest", table.ID);
        // Each inner row is one field across the three entries. Piastres have index -1, gold -2,
        // and C its item index 2. The unknown Z is skipped together with its numbers 1 2 3, which
        // would otherwise be taken for the next words.
        Assert.Equal(
            [
                [-1, 2, -2],
                [10, 1, 4],
                [50, 2, 5],
                [100, 30, 6],
            ],
            new[] { table.TowarIndex, table.TowarMin, table.TowarMax, table.TowarChance }
        );
    }

    [Fact]
    public void ACopiedShipTypeKeepsEverythingButArtefactsAndPosition()
    {
        var items = Items("ID;A;B");
        List<Loot> tables = [new() { ID = "chest" }];
        const string text =
            "<Добавить> ID first Корпус 1 Фракция Орден Лут chest Абордаж_урон 5 9 Ядра_парус B Артефакт B "
            + "<Копировать_предыдущий> ID second Лут Z Ядра_парус Z Артефакт Z Артефакт A Артефакт A Артефакт A Артефакт A Артефакт B";

        var types = ShipListLoader.Read(text, items, tables);

        // The number counts down from -1 by place in the list and is not copied, or both ships
        // would have -1.
        Assert.Equal([("first", -1), ("second", -2)], types.Select(type => (type.ID, type.MyArrayNumber)));
        Assert.All(
            types,
            type =>
            {
                // Корпус 1 is stored as 0, one less than written. The second ship names none of
                // these values and has them from the copy.
                Assert.Equal((0, 7, 5, 9), (type.CaseIndex, type.Fraction, type.Base_Abord_min, type.Base_Abord_max));
                // The second ship's own words for these name Z, which is unknown, so the copied
                // loot and ammunition stay.
                Assert.Equal((tables[0], items[1]), (type.ShipLoot, type.Amunition_paru));
            }
        );
        Assert.Equal([items[1], null, null, null], types[0].ArtefactOnBoard);
        // The second ship starts with four empty places: Z is passed over, the four A fill them
        // and the B after them finds no room. Had the artefacts been copied, the first place would
        // still hold B.
        Assert.All(types[1].ArtefactOnBoard, artefact => Assert.Same(items[0], artefact));
    }

    /// <summary>
    /// In turn: a property before any ship is open, a copy with nothing to copy, a pair of numbers
    /// cut short, and a word in place of a number.
    /// </summary>
    [Theory]
    [InlineData("Скорость 3 <Добавить>")]
    [InlineData("<Копировать_предыдущий>")]
    [InlineData("<Добавить> Абордаж_урон 5")]
    [InlineData("<Добавить> Скорость fast")]
    public void ABrokenShipListIsRefused(string text) =>
        Assert.Throws<FormatException>(() => ShipListLoader.Read(text, [], []));

    /// <summary>
    /// Values are whole numbers scaled by the flags: -20 in tenths is -2.0, and 125 with both flags
    /// set is read in hundredths as 1.25. Zero writes nothing at all, and an empty colour leaves
    /// out the tags.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "", "")]
    [InlineData(3, false, false, "green", "<color=green>+3%</color>\n")]
    [InlineData(-20, true, false, "", "-2.0%\n")]
    [InlineData(125, true, true, "", "+1.25%\n")]
    public void AStatIsWrittenWithSignScaleAndColour(
        int value,
        bool tenths,
        bool hundredths,
        string colour,
        string expected
    ) =>
        Assert.Equal(
            expected,
            new TovarParameter(value, "speed", "%", true, tenths, hundredths).GetResultString(colour)
        );
}

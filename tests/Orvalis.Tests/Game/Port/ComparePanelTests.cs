/*
 * Tests the panel that sets two items side by side. The first two tests need no running game: they
 * build bare sails, turn each into a description and let Columns merge the two into a title column
 * and two value columns. The others start the whole game and drive the panel through the equipment
 * and hold screens, checking the place shown beside an item and the rows offered for comparison.
 * They change static state such as UI_Hold.WindowType and the panel's fields, so their steps
 * depend on order.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Port;

public class ComparePanelTests
{
    const string Green = ComparePanel.colorGreen,
        Red = ComparePanel.colorRed,
        White = ComparePanel.colorBase;

    /// <summary>
    /// Both sides share one slot type and start from a blank item, so a case differs only in the
    /// stat that its callback sets.
    /// </summary>
    static Tovar Sails(Action<Tovar> set)
    {
        var item = new Tovar { _Type = SlotType.Parus };
        set(item);
        return item;
    }

    // Item 1 against item 2, stat by stat: the colour that each side's value takes, or none.
    public static TheoryData<string, Action<Tovar>, Action<Tovar>, string?, string?> Cases =>
        new()
        {
            // Faster sail setting is the better sail.
            { "faster setting", t => t._ParusOpening = 8, t => t._ParusOpening = 4, Green, White },
            { "slower setting", t => t._ParusOpening = 2, t => t._ParusOpening = 6, White, Green },
            { "quicker reload", t => t._ReloadSpeed = 12, t => t._ReloadSpeed = 10, White, Green },
            { "more speed", t => t._Speed = 5, t => t._Speed = 3, Green, White },
            { "weight against none", t => t._Mass = 300, t => { }, Red, null },
            { "a bonus against none", t => t._Speed = 5, t => { }, Green, null },
            { "a penalty against none", t => t._Speed = -5, t => { }, Red, null },
            { "equal values", t => t._Speed = 2, t => t._Speed = 2, "", "" },
            { "buying prices", t => t._Price = 1000, t => t._Price = 800, White, White },
        };

    /// <summary>
    /// A case passes only if one title line is left, which shows that the stats neither side sets
    /// are dropped. Speed 5 against 3, for example, gives one line with 5 in green and 3 in white.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBetterValueIsGreen(
        string what,
        Action<Tovar> first,
        Action<Tovar> second,
        string? left,
        string? right
    )
    {
        var (titles, one, two) = ComparePanel.Columns(
            ComparePanel.GenerateDescription(Sails(first)),
            ComparePanel.GenerateDescription(Sails(second))
        );
        // The titles end in a line break, which would otherwise split off an empty last entry and
        // fail the count.
        Assert.Single(titles.TrimEnd('\n').Split('\n'));
        Assert.True(Coloured(one, left), $"{what}: item 1 reads {one}");
        Assert.True(Coloured(two, right), $"{what}: item 2 reads {two}");
    }

    [Fact]
    public void NothingIsListedWhereBothAreNought()
    {
        var (titles, one, two) = ComparePanel.Columns(
            ComparePanel.GenerateDescription(Sails(_ => { })),
            ComparePanel.GenerateDescription(Sails(_ => { }))
        );
        Assert.Equal(("", "", ""), (titles, one, two));
        // A blank sail still yields all 36 entries, so the empty columns above come from Columns
        // leaving out the pairs of noughts, not from a short description.
        Assert.Equal(36, ComparePanel.GenerateDescription(Sails(_ => { })).Count);
    }

    [Fact]
    public Task ThePlacesAreNamedByWhereTheItemsLieAndANewItemOneKeepsTheSecondsPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            ConfigPanel.Singleton.CallEquipment();
            game.RunFrames();
            string Place(string key) => "(" + Q_Localization.GetTextLang(key) + ")";
            var panel = UI_Equip.singleton!.comparePanel;
            var catalogue = TowarListLoad.singletone.Tovars;
            var (small, large, larger) = (
                catalogue.WithId("Cannons01")!,
                catalogue.WithId("Cannons03")!,
                catalogue.WithId("Cannons04")!
            );

            // The panel is put into its hold mode with no second item, so the first place checked
            // belongs to item 1 alone.
            panel.isEquipComparePanel = false;
            (UI_Hold.WindowType, panel.item2Tovar) = (2, null);
            panel.UpdateComparedItem1(small);
            Assert.Equal(Place("conf_title_4"), panel.item1Hold.Text);

            panel.ShowItem2Info(large, CompareItem.ItemHolder.Trum);
            Assert.Equal(Place("conf_title_5"), panel.item2Hold.Text);
            // Only item 1 changes here. Item 2 and its place must survive, or the label would name
            // the wrong place for an item still on show.
            panel.UpdateComparedItem1(larger);
            Assert.Equal(large, panel.item2Tovar);
            Assert.Equal(Place("conf_title_5"), panel.item2Hold.Text);

            // The same check with the second item lying in the store, so that a place fixed to the
            // hold's title would fail.
            panel.ShowItem2Info(small, CompareItem.ItemHolder.Store);
            panel.UpdateComparedItem1(large);
            Assert.Equal(Place("conf_title_6"), panel.item2Hold.Text);
        });

    // The hold window hands its first tile to the panel, and an empty grid clears it. Another cannon aboard is offered
    // once as fitted for every slot that carries it, and once from the hold while a unit is spare; the compared cannon
    // itself is not offered from the hold.
    [Fact]
    public Task TheHoldWindowComparesItsChosenItemWithTheSameKindAboard() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var profile = SavesManager.Profile;
            var port = ConfigPanel.Singleton;
            var fitted = profile.ItemInSlot(SlotNumbers.Cannons[0])!;
            // A plain cannon, with upgrade category 0, that differs from the fitted one, so the
            // two can be told apart in the rows.
            var other = TowarListLoad.singletone.Tovars.First(item =>
                item._Type == SlotType.Canon && item != fitted && item._PerkSlotCategory == 0
            );
            profile.AddTovarUNIVERSAL(other._SysIndex, 1);
            port.Call_Trum_Store_Storage();
            NEW_UI_aditional.singletne.onHoldPointUP(UI_Hold.HoldWindow);
            game.RunFrames(3);
            var hold = UI_Hold.singletne;
            var panel = hold.comparePanel;
            Assert.Equal(hold.seletdedItem!.t_curr, panel.item1Tovar);

            (CompareItem.ItemHolder, Tovar)[] Rows()
            {
                // The list is emptied and frames are run before refilling, so that rows from an
                // earlier call are not counted again. The list's first child is skipped because it
                // is not read as a compared item.
                panel.ClearItemList();
                game.RunFrames();
                panel.FillListByTovar(other);
                return
                [
                    .. panel
                        .compareList!.Children.Skip(1)
                        .Select(row => row.Get<CompareItem>())
                        .Select(row => (row.itemHolder, row.item!)),
                ];
            }
            // The expected number is counted from the profile, so the test holds for a ship with
            // any number of cannon slots carrying this item.
            int fittedSlots = SlotNumbers.Cannons.ToArray().Count(slot => profile.ItemInSlot(slot) == fitted);
            Assert.Equal(
                Enumerable.Repeat((CompareItem.ItemHolder.Equipped, fitted), fittedSlots),
                Rows().Where(row => row.Item2 == fitted)
            );
            Assert.DoesNotContain(Rows(), row => row.Item2 == other);
            // Until now the fitted cannon was listed only as equipped. One spare unit must add a
            // row marked Trum.
            profile.AddTovarUNIVERSAL(fitted._SysIndex, 1);
            Assert.Contains((CompareItem.ItemHolder.Trum, fitted), Rows());

            port.Call_BACK();
            game.RunFrames();
            // The storage grid is expected to be empty, so the tile chosen earlier in the hold
            // must not linger in the panel.
            NEW_UI_aditional.singletne.onHoldPointUP(UI_Hold.StorageWindow);
            game.RunFrames(3);
            Assert.Null(panel.item1Tovar);
            Assert.Equal(("", "", ""), (panel.item1Params.Text, panel.item1ParamsTitle.Text, panel.item1Hold.Text));
        });

    /// <summary>
    /// A null colour stands for the dash shown where a side has no value. An empty string asks for
    /// a value with no colour tag, and the length check keeps a lone line break from passing as
    /// one. Any other string must appear in a colour tag.
    /// </summary>
    static bool Coloured(string value, string? colour) =>
        colour switch
        {
            null => value == " - \n",
            "" => value.Length > 1 && !value.Contains("<color"),
            _ => value.Contains($"<color={colour}>"),
        };
}

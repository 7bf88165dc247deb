/*
 * Builds one fixed game as the nameless text fields of the older save files or the older cloud
 * copy, and checks that the running game has taken it over. The field methods rest on Times, Group
 * and Groups, which spread an integer over groupSize fields. The values written and those in
 * AssertLoaded belong together and must change together. Equipment reads the slots from
 * ConfigPanel, so the game has to be started first.
 */
namespace Orvalis.Playtest.Scenarios.Saves;

/// <summary>One game in the formats of earlier versions.</summary>
/// <param name="groupSize">Over how many fields a grouped integer is spread.</param>
sealed class OlderGame(int groupSize)
{
    public static readonly OlderGame Files = new(groupSize: 8),
        Cloud = new(groupSize: 1);

    // csharpier-ignore-start
    public static string[] SettingsLines() =>
    [
        "Old Salt", "0", "0,25", "50", "False", "0.5", "0.3", "0.4", "False", "True", "True", "1.4",
        .. Times(5, "False"), "2", "-200", "True", "True", "False", .. Times(40, "113"),
        "False", "0.01", "0.35", "2", "False", "False", "True", "0",
        "False", .. Times(24, "5"), "True", "02:00:00", .. Times(4, "98"),
    ];

    /// <summary>
    /// Only its position tells what a field is, so one too many or too few shifts the rest.
    /// Decimals come with a comma and with a point: "1,5" must load as 1.5.
    /// </summary>
    public string[] ProfileFields() =>
    [
        "1,5", "-0.5", "1", .. Groups(12, 2), "99", "Harbour", .. Groups(10, 0),
        .. Group(1760), .. Group(3), .. Group(14), .. Group(150), "9.5", "0", .. Group(0), .. Group(4321),
        .. Groups(20, 77), .. Groups(18, 6), .. Groups(28, 0), .. Group(30), .. Group(0), .. Groups(9, -40),
        .. Equipment(), .. Inventory(), "55", .. Groups(20, 4),
    ];

    public string[] QuestFields() =>
        [.. Group(1), .. Group(1), .. Group(3), .. Group(0), "True", "False", .. Group(4321), "True"];
    // csharpier-ignore-end

    /// <summary>Fails unless the running game is this one.</summary>
    public static void AssertLoaded()
    {
        var (profile, quest) = (SavedGames.Profile, SavedGames.Quest);
        Assert.Equal((4321, 150, 70f), (profile.piastresAmount, profile.depositAmount, profile.morale));
        // The sum of 24 is twelve skills of 2.
        Assert.Equal((1.5f, "Harbour", 24), (profile.respawnPosX, profile.lastVisitedTown, profile.skills.Summ));
        // Index 8 is the last of the nine values of -40, so a shift among the fields before it
        // would show.
        Assert.Equal((6, -40), (profile.statistics.monstersKilled, profile.fractions.fractionToPlayer[8]));
        Assert.Equal((55, 4), (profile.teamPay, profile.totemBuffs[19]));
        // These 5 are the rum of a new profile, whose hold Inventory writes out.
        Assert.Equal(5, profile.GetTowarCountUNIVERSAL(TowarListLoad.Rum._SysIndex));
        Assert.Equal((1, 1, 3, false), (quest.EXE, quest.ENABLE, quest.DaysTo_Block, quest.ShowOnMap));
        Assert.Equal((4321, true), (quest.SCR[0].param_int_save, quest.SCR[0].param_bool[0]));
    }

    static string[] Times(int count, string field) => [.. Enumerable.Repeat(field, count)];

    /// <summary>
    /// The fields add up to the value: 150 over eight fields is seven 1s and 143, over one field
    /// just 150. Zero ends in -7.
    /// </summary>
    string[] Group(int value) => [.. Times(groupSize - 1, "1"), $"{value - (groupSize - 1)}"];

    IEnumerable<string> Groups(int count, int value) => Enumerable.Repeat(value, count).SelectMany(Group);

    IEnumerable<string> Equipment() =>
        ConfigPanel.Singleton.AllSlots_New.SelectMany(slot =>
            Group(new SaveDataProfile().allSlotsEqIndx[slot.Auto_InedxNumber])
                .Concat(Times(slot.IsForSale ? 1 : 0, "False"))
        );

    /// <summary>
    /// A cell of the hold becomes three grouped integers: its count, its item and 0.
    /// </summary>
    IEnumerable<string> Inventory()
    {
        var start = new SaveDataProfile();
        return start
            .itemCount.Zip(start.itemProduct, (count, item) => new[] { count, item, 0 })
            .SelectMany(cell => cell.SelectMany(Group));
    }
}

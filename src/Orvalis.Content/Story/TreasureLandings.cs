using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// Twelve treasure shores marked on the charts. Each has a story of its own that leads the captain to the mark; there
/// the captain goes ashore, and each shore's totems offer a blessing of their own. An old hunter's chart lists them
/// all, and pays its finder once every shore is cleared.
/// </summary>
public static class TreasureLandings
{
    public const string PowerGot = "DLC_TotPowerGET",
        PowerLost = "DLC_TotPowerFAIL";

    /// <summary>The chart of all the shores, which the journal's go-to link leads to the nearest one still waiting.</summary>
    public const string HuntersChart = "DLC_Land_INTO";

    /// <summary>Where the twelve shores lie, in the order of their numbers.</summary>
    public static readonly Place[] Shores =
    [
        CalmSpots.TurtleBank,
        CalmSpots.HerringGround,
        CalmSpots.MermaidsComb,
        CalmSpots.FarewellDeep,
        CalmSpots.GibbetReach,
        CalmSpots.OysterGround,
        EasternSpots.PepperBank,
        EasternSpots.MonsoonReach,
        EasternSpots.SilkRoads,
        NewWorldSpots.LotusBank,
        NewWorldSpots.DragonsWake,
        NewWorldSpots.TyphoonReach,
    ];

    /// <summary>What each shore's chest holds besides the shore's own finds: gear, officers and curiosities.</summary>
    static readonly string[][] Found =
    [
        ["Sail_prk_3", "Hull_prk_4", "Canon_prk_2"],
        ["Sail_prk_4", "Hull_prk_6", "Canon_prk_4"],
        ["Artefact_violin", "Zoom_prk_3", "Abord_perk_2"],
        ["Abord_perk_3", "Abord_perk_4", "Off_A_1"],
        ["Abord_perk_6", "Abord_perk_7", "Off_A_2"],
        ["Artef_weak_5", "Zoom_prk_4", "Off_P_1"],
        ["Sail_prk_6", "Canon_prk_6", "Off_P_2"],
        ["Sail_prk_7", "Canon_prk_8", "Off_C_1"],
        ["Sail_prk_8", "Abord_perk_9", "Off_C_2"],
        ["Artef_strong_4", "Abord_perk_11", "Off_P_3"],
        ["Artef_strong_8", "Guns05", "Off_C_3"],
        ["Sails06", "Hull06", "Off_A_3"],
    ];

    public static string Id(int number) => $"DLC_Land_{number}";

    internal static IEnumerable<EventBuilder> All() =>
        [
            .. Shores.Select(
                (shore, i) =>
                    StoryOf(i + 1, Shore(i + 1).On(shore.Map))
                        .SailTo(shore, SeaSites.Circle, EventIcons.Chest)
                        .LandForTreasure()
                        // The window tells the win of the kind of level the shore turned out to be.
                        .Reward("DLC_Land_found", [.. Found[i].Select(item => Goods(item))])
            ),
            TheHuntersChart(),
            TheFishermensRumours(),
            Event(PowerGot).Tell(PowerGot),
            Event(PowerLost).Tell(PowerLost),
        ];

    /// <summary>A shore's quest, which the journal lists from the first page of its story on.</summary>
    static EventBuilder Shore(int number) => Quest(Id(number)).RunningFromTheStart();

    /// <summary>How the captain comes to hear of each shore, up to the sailing for its mark.</summary>
    static EventBuilder StoryOf(int number, EventBuilder shore) =>
        number switch
        {
            // Any two of three harbours know the turtle-catchers' old bank.
            1 => shore
                .VisitSome(
                    2,
                    (Towns.PortAmity, "DLC_Land_1_amity"),
                    (Towns.Kingsferry, "DLC_Land_1_ferry"),
                    (Towns.SanTelmo, "DLC_Land_1_telmo")
                )
                .Tell("DLC_Land_1_story", "DLC_Land_1_go"),
            // The herring men want provisions for the landing party.
            2 => shore
                .Visit(Towns.Saltmarket)
                .Tell("DLC_Land_2_story")
                .WhenCarryingInAll(30, "Saltfish", "Grain")
                .Visit(Towns.Saltmarket)
                .Tell("DLC_Land_2_fed", "DLC_Land_2_go"),
            // Any port of the east of the first sea has the mermaid-hunter's daughter; the mark is made out at sea.
            3 => shore
                .VisitAny([Towns.Lanternwick, Towns.MothersHaven, Towns.GallowsCay])
                .Tell("DLC_Land_3_story", "DLC_Land_3_away")
                .WhenAwayFrom(Towns.Lanternwick, 6)
                .Tell("DLC_Land_3_go"),
            // The Deep is open to boats only in the kinder months, and its wreckers must be beaten first.
            4 => shore
                .Visit(Towns.Kingsferry)
                .Tell("DLC_Land_4_story", "DLC_Land_4_wreckers")
                .Fight(Faction.Pirates, strength: 110, at: CalmSpots.OldWifesEddy, icon: EventIcons.Skull)
                .Branch(Way("DLC_Land_4_spoils", Needs.Sunk(2)), Way(""))
                .WhenMonth(3, 11)
                .Tell("DLC_Land_4_go")
                .With(Event("DLC_Land_4_spoils", Id(4)).Reward("DLC_Land_4_spoils_text", Money(600), Goods("Rum", 10))),
            // The Gallows men leave their half of the chart in a warehouse, for the captain to fetch.
            5 => shore
                .Visit(Towns.GallowsCay)
                .Tell("DLC_Land_5_story", "DLC_Land_5_fetch")
                .Store(Towns.Saltmarket, Goods("OldChart"))
                .WhenStored(Towns.Saltmarket, "OldChart", 1)
                .Visit(Towns.Saltmarket)
                .Tell("DLC_Land_5_go"),
            // The oyster-wife's riddle, and a keepsake drawn from her basket.
            6 => shore
                .Visit(Towns.SaintBrannock)
                .TellLines("DLC_Land_6_riddle_1", "DLC_Land_6_riddle_2", "DLC_Land_6_riddle_3")
                .StartOneOf(["DLC_Land_6_pearl", "DLC_Land_6_shell"])
                .Note("DLC_Land_6_go")
                .With(
                    Event("DLC_Land_6_pearl", Id(6)).Reward("DLC_Land_6_pearl_text", Goods("Pearls", 2)),
                    Event("DLC_Land_6_shell", Id(6)).Reward("DLC_Land_6_shell_text", Goods("CrabShell", 3))
                ),
            // The spice guild tells its bank only to a captain it trusts.
            7 => shore
                .WhenReputation(Faction.Traders, from: 50)
                .Visit(Towns.Cinnabar)
                .TellOneOf(
                    Version("DLC_Land_7_friend", needs: Needs.ReputationAbove(Faction.Traders, 250)),
                    Version("DLC_Land_7_story")
                )
                .Note("DLC_Land_7_go"),
            // A pilot of the monsoon offers himself for the passage, for a fee.
            8 => shore
                .Visit(Towns.MarisolBay)
                .Propose(
                    "DLC_Land_8_story",
                    Answer("DLC_Land_8_hire", starts: "DLC_Land_8_pilot"),
                    Answer("DLC_Land_8_alone")
                )
                .Note("DLC_Land_8_go")
                .With(
                    Event("DLC_Land_8_pilot", Id(8))
                        .Visit(Towns.MarisolBay, carrying: Money(300))
                        .Reward("DLC_Land_8_pilot_text", Morale(15), Goods("Zoom_prk_2"))
                ),
            // A silk smuggler's route is known to the captain of any ship taken by boarding.
            9 => shore
                .Visit(Towns.Emberhold)
                .Tell("DLC_Land_9_story", "DLC_Land_9_board")
                .Board(1)
                .Tell("DLC_Land_9_go"),
            // The lotus society deals only with captains who have made a name.
            10 => shore
                .WhenStatistic(StatisticParameters.QuestsCompleted, 5)
                .Visit(Towns.JadeLanding)
                .Tell("DLC_Land_10_story", "DLC_Land_10_go"),
            // The dragon's wake is sailed only by those whose guns have brought down a tower.
            11 => shore
                .Visit(Towns.RedLantern)
                .Tell("DLC_Land_11_story", "DLC_Land_11_tower")
                .RazeTowers(1)
                .Tell("DLC_Land_11_go"),
            // The typhoon's reach is crossed only at the turn of a season, by a navigator who knows his trade.
            _ => shore
                .Visit(Towns.HeronGate)
                .Tell("DLC_Land_12_story", "DLC_Land_12_season")
                .WhenSkill(SkillTypes.Navigator, 1)
                .WhenDay(1, 31)
                .Tell("DLC_Land_12_go"),
        };

    // An old treasure hunter's chart with every shore on it, paid for once all of them are cleared.
    static EventBuilder TheHuntersChart() =>
        Enumerable
            .Range(1, Shores.Length)
            .Aggregate(
                Quest(HuntersChart)
                    .RunningFromTheStart()
                    .Visit(Towns.Lanternwick)
                    .Tell("DLC_Land_INTO_offer", "DLC_Land_INTO_note"),
                (chart, number) => chart.WhenOff(Id(number))
            )
            .Reward("DLC_Land_INTO_done", Money(10000), Goods("Artef_strong_12"))
            .Start(Rumours);

    /// <summary>
    /// Once every shore on the old chart is cleared, the fishermen of the New World sell the bearing of one more now
    /// and then: the same reef, whose totems stand differently at each landing, so that a captain who keeps coming
    /// back meets every kind of shore in the end.
    /// </summary>
    public const string Rumours = "Treasure_Rumours";

    const int DaysBetweenRumours = 5;

    static EventBuilder TheFishermensRumours() =>
        Event(Rumours, "treasure_rumours")
            .On(MapTypes.NewWorld)
            .AfterHours(DaysBetweenRumours * 24)
            .Tell("treasure_rumours_heard")
            .SailTo(NewWorldSpots.GingerRoads, SeaSites.Circle, EventIcons.Chest)
            .LandForTreasure()
            .Reward("DLC_Land_found", Drawn(Tovar.RandomNewLootIndex), Drawn(Tovar.RandomPiastresIndex))
            .Repeat();
}

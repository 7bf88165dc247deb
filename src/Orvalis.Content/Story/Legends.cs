using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The legends of the journal: old stories of the seas, which the player pieces together town by town. Each ends in a
/// prize that no shop sells, and each has a picture of its own in the journal.
/// </summary>
static class Legends
{
    public const string Lantern = "leg_lantern";

    /// <summary>What a legend tells a captain who ran from its fight.</summary>
    const string Fled = "leg_fled";

    /// <summary>The picture of each legend, by its title key.</summary>
    public static readonly IReadOnlyDictionary<string, LegendScene> Pictures = new Dictionary<string, LegendScene>
    {
        [Lantern] = new(LegendSky.Night, new Motif("items/side-lanterns", 226, 108, 58, Lit: true), Ship(96, 118, 62)),
        ["leg_bell"] = new(LegendSky.Fog, new Motif("items/flag-bell", 160, 92, 64), Ship(252, 122, 40)),
        ["leg_gallows"] = new(LegendSky.Storm, new Motif("chart/skull", 90, 70, 46), Ship(210, 116, 70)),
        ["leg_cooper"] = new(LegendSky.Dusk, new Motif("items/keg", 104, 140, 46, Lit: true), Ship(224, 114, 58)),
        ["leg_fiddler"] = new(LegendSky.Night, new Motif("items/violin", 150, 84, 60, Lit: true), Ship(256, 124, 36)),
        ["leg_candle"] = new(LegendSky.Dawn, new Motif("items/medicine", 90, 106, 40, Lit: true), Ship(214, 116, 62)),
        ["leg_viceroy"] = new(
            LegendSky.Noon,
            new Motif("items/ship-galleon", 196, 112, 84),
            new Motif("items/flag-dominion", 84, 70, 36, Lit: true)
        ),
        ["leg_ember"] = new(
            LegendSky.Dusk,
            new Motif("items/flag-black-flame", 90, 66, 40, Lit: true),
            new Motif("fire", 214, 94, 44, Lit: true),
            Ship(214, 122, 64)
        ),
        ["leg_pearl"] = new(LegendSky.Noon, new Motif("items/necklace", 110, 74, 48, Lit: true), Ship(232, 118, 54)),
        ["leg_vesper"] = new(
            LegendSky.Dusk,
            new Motif("items/flag-order", 112, 70, 40, Lit: true),
            new Motif("items/goblet", 228, 110, 44, Lit: true)
        ),
        ["leg_anvil"] = new(
            LegendSky.Storm,
            new Motif("items/mallet", 96, 74, 44, Lit: true),
            new Motif("items/cannon", 214, 120, 64, Lit: true)
        ),
        ["leg_whale"] = new(LegendSky.Ice, new Motif("items/flag-whale", 170, 118, 90), Ship(66, 120, 34)),
        ["leg_tolling"] = new(LegendSky.Night, new Motif("chart/ghost-ship", 178, 108, 76, Lit: true)),
        ["leg_cinder"] = new(
            LegendSky.Ice,
            new Motif("frost", 92, 72, 40, Lit: true),
            new Motif("fire", 128, 96, 30, Lit: true),
            Ship(228, 118, 60)
        ),
        ["leg_lastwatch"] = new(LegendSky.Fog, new Motif("chart/fort", 104, 102, 60), Ship(236, 124, 44)),
        ["leg_sisters"] = new(
            LegendSky.Storm,
            new Motif("chart/ghost-ship", 110, 110, 56, Lit: true),
            new Motif("chart/ghost-ship", 176, 104, 48, Lit: true, Mirrored: true),
            new Motif("chart/ghost-ship", 236, 112, 52, Lit: true)
        ),
        [HeronPrincess.Title] = HeronPrincess.Picture,
        ["leg_junk"] = new(
            LegendSky.Dawn,
            new Motif("items/ship-junk", 200, 110, 84),
            new Motif("items/gem", 86, 72, 30, Lit: true)
        ),
        ["leg_kite"] = new(LegendSky.Noon, new Motif("items/flag-swallow", 124, 60, 40, Lit: true), Ship(220, 120, 56)),
        ["leg_serpent"] = new(
            LegendSky.Storm,
            new Motif("items/arms-serpent", 170, 108, 96, Lit: true),
            Ship(62, 124, 34)
        ),
        ["leg_twice"] = new(
            LegendSky.Night,
            new Motif("chart/ghost-ship", 120, 110, 60, Lit: true),
            new Motif("compass", 236, 70, 40, Lit: true)
        ),
    };

    public static IEnumerable<EventBuilder> All() =>
        [
            TheLantern(),
            TheBell(),
            TheGallows(),
            TheCooper(),
            TheFiddler(),
            TheCandle(),
            TheViceroy(),
            TheEmberQueen(),
            ThePearlDiver(),
            TheVesperBells(),
            TheAnvil(),
            TheWhale(),
            TheTollingDeep(),
            TheFrozenFire(),
            TheLastWatch(),
            TheGreySisters(),
            HeronPrincess.Build(),
            TheEmperorsJunk(),
            TheKite(),
            TheSerpent(),
            TheCaptainWhoSailedTwice(),
        ];

    static Motif Ship(float x, float y, float size) => new("chart/ship", x, y, size);

    // A packet lost in a gale, a lantern that still burns, and a girl who was never written among the drowned.
    static EventBuilder TheLantern() =>
        Legend(Lantern)
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.Lanternwick)
            .Tell("leg_lantern_1")
            .Visit(Towns.MothersHaven)
            .Tell("leg_lantern_2")
            .Visit(Towns.Saltmarket)
            .Reward("leg_lantern_3", Money(500), Goods("Artef_strong_7"));

    // A church bell carried off by raiders, that still rings under the water when a ship is doomed.
    static EventBuilder TheBell() =>
        Legend("leg_bell")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.SanTelmo)
            .Tell("leg_bell_1")
            .Visit(Towns.PuertoAlba)
            .Tell("leg_bell_2")
            .Search(CalmSpots.PilotsRest, 0.3f, passes: 3, icon: EventIcons.Chest)
            .Reward("leg_bell_3", Goods("Off_C_4"), Money(800), Reputation(Faction.Dominion, 20));

    // A pirate hanged on the cay, whose crew still sails for his gold; the captain may lie his way to it.
    static EventBuilder TheGallows() =>
        Legend("leg_gallows")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.GallowsCay)
            .Tell("leg_gallows_1")
            .FightUntilWon(
                Fled,
                legend => legend.Fight(Faction.Pirates, strength: 120, at: CalmSpots.AnchorLoss, icon: EventIcons.Skull)
            )
            .Tell("leg_gallows_2")
            .Ask(
                "leg_gallows_ask",
                Answer("leg_gallows_lie", starts: "leg_gallows_lied"),
                Answer("leg_gallows_truth", starts: "leg_gallows_honest")
            )
            .Visit(Towns.SaintBrannock)
            .Reward("leg_gallows_3", Goods("Artef_strong_3"), Money(1000))
            .With(
                Event("leg_gallows_lied", "leg_gallows")
                    .Reward("leg_gallows_lied_done", Money(600), Progress(Achievement.Deceiver)),
                Event("leg_gallows_honest", "leg_gallows")
                    .Reward("leg_gallows_honest_done", Reputation(Faction.Pirates, 25))
            );

    // A cooper's widow, a hold of rum and a wreck off Cooper's Deep: sell the rum, or give it back.
    static EventBuilder TheCooper() =>
        Legend("leg_cooper")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.Saltmarket)
            .Tell("leg_cooper_1")
            .SailTo(CalmSpots.CoopersDeep, SeaSites.WreckTask, EventIcons.Chest)
            .Reward("leg_cooper_2", Goods("Rum", 30))
            .Ask(
                "leg_cooper_ask",
                Answer("leg_cooper_return", starts: "leg_cooper_returned"),
                Answer("leg_cooper_sell", starts: "leg_cooper_sold")
            )
            .Visit(Towns.Kingsferry)
            .Reward("leg_cooper_3", Goods("ShipBrig"), Reputation(Faction.Kingdom, 20))
            .With(
                Event("leg_cooper_returned", "leg_cooper")
                    .Visit(Towns.Saltmarket, carrying: Goods("Rum", 30))
                    .Reward("leg_cooper_returned_done", Reputation(Faction.Traders, 30), Progress(Achievement.Saint)),
                Event("leg_cooper_sold", "leg_cooper").Reward("leg_cooper_sold_done", Money(900))
            );

    // A fiddler who played a drowned crew to rest, and whose tune still opens the green water at night.
    static EventBuilder TheFiddler() =>
        Legend("leg_fiddler")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.PortAmity)
            .Tell("leg_fiddler_1")
            .Visit(Towns.Lanternwick)
            .Tell("leg_fiddler_2")
            .WhenCarrying(Goods("Artefact_violin"))
            .WhenHour(0, 4)
            .Search(CalmSpots.FiddlersGreen, 0.3f, passes: 1, icon: EventIcons.Chest)
            .Reward("leg_fiddler_3", Goods("Artef_strong_11"), Morale(30), Progress(Achievement.Maestro));

    // A nun who kept a candle for every sailor the fever took; the captain brings the medicine she never had.
    static EventBuilder TheCandle() =>
        Legend("leg_candle")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.SaintBrannock)
            .Tell("leg_candle_1")
            .Visit(Towns.MothersHaven, carrying: Goods("Medicine", 15))
            .Tell("leg_candle_2")
            .Visit(Towns.PortAmity)
            .Reward("leg_candle_3", Goods("Off_A_4"), Reputation(Faction.Order, 25), Progress(Achievement.Doctor));

    // The treasure galleon that a viceroy sank rather than surrender, and the Dominion ships that still guard her.
    static EventBuilder TheViceroy() =>
        Legend("leg_viceroy")
            .RunningFromTheStart()
            .On(MapTypes.EasternWaters)
            .Visit(Towns.MarisolBay)
            .Tell("leg_viceroy_1")
            .FightUntilWon(Fled, legend => legend.Fight(Faction.Dominion, strength: 140))
            .Tell("leg_viceroy_2")
            .SailTo(EasternSpots.ViceroysFolly, SeaSites.WreckTask, EventIcons.Chest)
            .Visit(Towns.Regentsport)
            .Reward("leg_viceroy_3", Goods("Artef_strong_5"), Goods("GoldBars", 3), Reputation(Faction.Kingdom, 20));

    // The Black Flame's first captain, burnt on her own deck; her heirs can be turned on one another.
    static EventBuilder TheEmberQueen() =>
        Legend("leg_ember")
            .RunningFromTheStart()
            .On(MapTypes.EasternWaters)
            .Visit(Towns.CutlassReach)
            .Tell("leg_ember_1")
            .Visit(Towns.Emberhold)
            .Tell("leg_ember_2")
            .Ask(
                "leg_ember_ask",
                Answer("leg_ember_trick", starts: "leg_ember_tricked"),
                Answer("leg_ember_fight", starts: "")
            )
            .FightUntilWon(
                Fled,
                legend =>
                    legend.Fight(
                        Faction.BlackFlame,
                        strength: 150,
                        against: Faction.Pirates,
                        at: EasternSpots.EmberShoal,
                        icon: EventIcons.Skull
                    )
            )
            .Reward("leg_ember_3", Goods("Artef_strong_6"), Money(1500), Reputation(Faction.BlackFlame, -30))
            .With(
                Event("leg_ember_tricked", "leg_ember").Reward("leg_ember_tricked_done", Progress(Achievement.Tricky))
            );

    // A diver's daughter who went down for a pearl the size of a fist, and came up a different woman.
    static EventBuilder ThePearlDiver() =>
        Legend("leg_pearl")
            .RunningFromTheStart()
            .On(MapTypes.EasternWaters)
            .Visit(Towns.Cinnabar)
            .Tell("leg_pearl_1")
            .Search(EasternSpots.PearlGround, 0.3f, passes: 4, icon: EventIcons.Chest)
            .Tell("leg_pearl_2")
            .Visit(Towns.Westwatch)
            .Reward("leg_pearl_3", Goods("Off_P_5"), Goods("Pearls", 5));

    // The bells of Vesperine, melted into a chalice by a bishop who sold it to pay for the walls.
    static EventBuilder TheVesperBells() =>
        Legend("leg_vesper")
            .RunningFromTheStart()
            .On(MapTypes.EasternWaters)
            .Visit(Towns.Vesperine)
            .Tell("leg_vesper_1")
            .Visit(Towns.Highcrown, carrying: Goods("Wine", 20))
            .Tell("leg_vesper_2")
            .Visit(Towns.Vesperine)
            .Reward("leg_vesper_3", Goods("Artef_strong_9"), Goods("GoldChalice"), Reputation(Faction.Order, 30));

    // A smith who forged a gun on a reef, and the tower that the reef's lords built to keep it.
    static EventBuilder TheAnvil() =>
        Legend("leg_anvil")
            .RunningFromTheStart()
            .On(MapTypes.EasternWaters)
            .Visit(Towns.Westwatch)
            .Tell("leg_anvil_1")
            .SailTo(EasternSpots.Anvil, SeaSites.Tower, EventIcons.Fort)
            .Tell("leg_anvil_2")
            .Visit(Towns.Highcrown)
            .Reward("leg_anvil_3", Goods("Cannons06"), Reputation(Faction.Protectorate, 25));

    // The white whale of the northern ice, which the whalers of Whalebone have hunted for three lifetimes.
    static EventBuilder TheWhale() =>
        Legend("leg_whale")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .Visit(Towns.Whalebone)
            .Tell("leg_whale_1")
            .Search(GhostlySpots.WhalersGrave, 0.3f, passes: 3, icon: EventIcons.Monster)
            .Tell("leg_whale_2")
            .Ask(
                "leg_whale_ask",
                Answer("leg_whale_spare", starts: "leg_whale_spared"),
                Answer("leg_whale_hunt", starts: "leg_whale_hunted")
            )
            .Visit(Towns.LastLight)
            .Reward("leg_whale_3", Goods("Artef_strong_13"), Money(1200))
            .With(
                Event("leg_whale_spared", "leg_whale")
                    .Reward("leg_whale_spared_done", Morale(20), Progress(Achievement.CreatureProtector)),
                Event("leg_whale_hunted", "leg_whale")
                    .Reward("leg_whale_hunted_done", Goods("Ambergris", 3), Goods("WhaleOil", 20))
            );

    // A bell that rings from under the sea, and the drowned crew that rises when it does.
    static EventBuilder TheTollingDeep() =>
        Legend("leg_tolling")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .Visit(Towns.DrownedBell)
            .Tell("leg_tolling_1")
            .WhenHour(20, 24)
            .Search(GhostlySpots.TollingReach, 0.3f, passes: 1, icon: EventIcons.GhostShip)
            .FightUntilWon(
                Fled,
                legend =>
                    legend.Fight(
                        Faction.Returned,
                        strength: 150,
                        at: GhostlySpots.TollingReach,
                        icon: EventIcons.GhostShip
                    )
            )
            .Tell("leg_tolling_2")
            .Visit(Towns.DrownedBell)
            .Reward("leg_tolling_3", Goods("Artef_strong_14"), Reputation(Faction.Returned, 30));

    // A fire that burns on the ice and never melts it, kept by the Black Flame's exiles.
    static EventBuilder TheFrozenFire() =>
        Legend("leg_cinder")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .Visit(Towns.Cinderfrost)
            .Tell("leg_cinder_1")
            .Search(GhostlySpots.FrostbiteBank, 0.3f, passes: 2, icon: EventIcons.Chest)
            .Tell("leg_cinder_2")
            .Visit(Towns.Whalebone, carrying: Goods("Furs", 10))
            .Reward("leg_cinder_3", Goods("ShipFrigate"), Reputation(Faction.Seekers, 25));

    // The last watch-tower of a drowned coast, whose keeper still signals to ships that no longer come.
    static EventBuilder TheLastWatch() =>
        Legend("leg_lastwatch")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .Visit(Towns.LastLight)
            .Tell("leg_lastwatch_1")
            .SailTo(GhostlySpots.LostWatch, SeaSites.Circle, EventIcons.Fort)
            .Tell("leg_lastwatch_2")
            .Visit(Towns.DrownedBell)
            .Reward("leg_lastwatch_3", Goods("Off_C_5"), Money(1500));

    // Three ghost ships that sail together and take one ship a winter.
    static EventBuilder TheGreySisters() =>
        Legend("leg_sisters")
            .RunningFromTheStart()
            .On(MapTypes.GhostlySeas)
            .Visit(Towns.Whalebone)
            .Tell("leg_sisters_1")
            .Visit(Towns.Cinderfrost)
            .Tell("leg_sisters_2")
            .FightUntilWon(
                Fled,
                legend =>
                    legend.Fight(
                        Faction.Returned,
                        strength: 170,
                        at: GhostlySpots.GreySisters,
                        icon: EventIcons.GhostShip
                    )
            )
            .Reward(
                "leg_sisters_3",
                Goods("Artef_strong_15"),
                Goods("Oscar"),
                Money(2000),
                Reputation(Faction.Returned, -30)
            );

    // The emperor's treasure junk that pirates took and could never sail out of the Jade Deep.
    static EventBuilder TheEmperorsJunk() =>
        Legend("leg_junk")
            .RunningFromTheStart()
            .On(MapTypes.NewWorld)
            .Visit(Towns.JadeLanding)
            .Tell("leg_junk_1")
            .FightUntilWon(
                Fled,
                legend =>
                    legend.Fight(Faction.Pirates, strength: 150, at: NewWorldSpots.InkPool, icon: EventIcons.Skull)
            )
            .Tell("leg_junk_2")
            .Visit(Towns.RedLantern)
            .Reward("leg_junk_3", Goods("ShipWarJunk"), Goods("Jade", 5));

    // A boy who flew a kite over the Kite Water to show a lost fleet the way home.
    static EventBuilder TheKite() =>
        Legend("leg_kite")
            .RunningFromTheStart()
            .On(MapTypes.NewWorld)
            .Visit(Towns.HeronGate)
            .Tell("leg_kite_1")
            .Search(NewWorldSpots.KiteWater, 0.3f, passes: 3, icon: EventIcons.Chest)
            .Tell("leg_kite_2")
            .Visit(Towns.JadeLanding, carrying: Goods("Silk", 5))
            .Reward("leg_kite_3", Goods("Off_A_5"), Reputation(Faction.Protectorate, 20));

    // The serpent of the Paper Moon, that coils round a pearl and lets no ship by.
    static EventBuilder TheSerpent() =>
        Legend("leg_serpent")
            .RunningFromTheStart()
            .On(MapTypes.NewWorld)
            .Visit(Towns.RedLantern)
            .Tell("leg_serpent_1")
            .Visit(Towns.HeronGate, carrying: Goods("Porcelain", 10))
            .Tell("leg_serpent_2")
            .SailTo(NewWorldSpots.PaperMoon, SeaSites.Serpent, EventIcons.Monster)
            .Reward("leg_serpent_3", Goods("ShipGaleoDLC"), Goods("Oscar"), Money(3000));

    // A captain who signed on twice in the same port, a hundred years apart; his log crosses all four seas.
    static EventBuilder TheCaptainWhoSailedTwice() =>
        Legend("leg_twice")
            .RunningFromTheStart()
            .On(MapTypes.CalmWaters)
            .Visit(Towns.Kingsferry)
            .Tell("leg_twice_1")
            .Visit(Towns.Regentsport)
            .Tell("leg_twice_2")
            .Visit(Towns.LastLight)
            .Tell("leg_twice_3")
            .Visit(Towns.JadeLanding)
            .Reward("leg_twice_4", Goods("Artef_strong_10"), Goods("Zoom05"), Goods("SecondCommission"), Money(2500));
}

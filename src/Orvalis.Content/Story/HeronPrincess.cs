using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The longest legend of the seas: the princess of the Shard, who broke her crown in four so that no usurper could
/// wear it. The chart sends the captain ashore on the New World's islands at fixed steps of the story, which the
/// chart's markers and the journal's go-to link look for by position, so those steps must never move.
/// </summary>
public static class HeronPrincess
{
    public const string Id = "LegPrinc";
    public const string Title = "leg_princ";

    /// <summary>The camps of the islands that the story sends the captain to, by the numbers they know it by.</summary>
    public const int ShrineCove = 20,
        PirateCamp = 58,
        TombOfThePrincess = 29;

    /// <summary>The point on the chart that shows the Lost Isle's pirate camp while the story waits there.</summary>
    public const string PirateCampMark = "Land_Title_1";

    /// <summary>The steps that wait ashore, and the camps they wait for.</summary>
    public static readonly (int Step, int Camp, string Mark)[] Landings =
    [
        (18, ShrineCove, IslandMarks.Shard),
        (21, PirateCamp, PirateCampMark),
        (24, ShrineCove, IslandMarks.Shard),
        (55, TombOfThePrincess, IslandMarks.Forgotten),
    ];

    public static readonly LegendScene Picture = new(
        LegendSky.Dusk,
        new Motif("items/junk-sail", 222, 104, 70),
        new Motif("items/crown", 88, 62, 34, Lit: true),
        new Motif("chart/landing", 70, 126, 60)
    );

    public static EventBuilder Build() =>
        Legend(Id, Title)
            .RunningFromTheStart()
            .On(MapTypes.NewWorld)
            // The keeper of the herons, and the wreckers who know how her junk was lost.
            .Visit(Towns.HeronGate)
            .Tell("leg_princ_1")
            .Visit(Towns.RedLantern)
            .Tell("leg_princ_2")
            .Fight(Faction.BlackFlame, strength: 120, at: NewWorldSpots.SerpentsCoil, icon: EventIcons.Skull)
            .Tell("leg_princ_3")
            // A scholar reads the court script of her chart for a price in jade.
            .Visit(Towns.JadeLanding)
            .Tell("leg_princ_4")
            .Visit(Towns.JadeLanding, carrying: Goods("Jade", 3))
            .Tell("leg_princ_5")
            .SailTo(NewWorldSpots.CraneShoal, SeaSites.WreckTask, EventIcons.Chest)
            .Reward("leg_princ_6", Goods("Silk", 4), Morale(10), Reputation(Faction.Seekers, 10))
            .Tell("leg_princ_7")
            .At(18)
            .VisitCamp(ShrineCove, IslandMarks.Shard)
            .Reward("leg_princ_8", Goods("OldChart"))
            .At(21)
            .VisitCamp(PirateCamp, PirateCampMark)
            .Reward("leg_princ_9", Goods("SealedLetter"))
            .At(24)
            .VisitCamp(ShrineCove, IslandMarks.Shard)
            .Give(-Goods("SealedLetter"))
            .Tell("leg_princ_10")
            // The four pieces of the crown, kept by the seas she gave them to.
            .Visit(Towns.Cinnabar)
            .Tell("leg_princ_11")
            .Visit(Towns.Cinnabar, carrying: Money(1500))
            .Tell("leg_princ_12")
            .Fight(Faction.Pirates, strength: 140, at: EasternSpots.MutinyBank, icon: EventIcons.Skull)
            .Tell("leg_princ_13")
            .Visit(Towns.LastLight)
            .Tell("leg_princ_14")
            .Search(GhostlySpots.KnellDeep, 0.35f, passes: 3, icon: EventIcons.Skull)
            .Fight(Faction.Returned, strength: 140, at: GhostlySpots.KnellDeep, icon: EventIcons.GhostShip)
            .Reward("leg_princ_15", Money(1200), Goods("Pearls", 3), Reputation(Faction.Order, 15), Morale(10))
            .Visit(Towns.HeronGate, carrying: Goods("Silk", 4))
            .Reward("leg_princ_16", Goods("Off_P_4"), Reputation(Faction.Protectorate, 20), Morale(10))
            .Fight(Faction.BlackFlame, strength: 160, at: NewWorldSpots.BambooSound, icon: EventIcons.Skull)
            .Reward("leg_princ_17", Money(800), Goods("GoldBars", 2))
            .At(55)
            .VisitCamp(TombOfThePrincess, IslandMarks.Forgotten)
            .Reward(
                "leg_princ_18",
                Goods("LostCrown"),
                Goods("Artef_strong_16"),
                Goods("Oscar"),
                Money(5000),
                Reputation(Faction.Protectorate, 30)
            );
}

static class StepChecks
{
    /// <summary>Stops the build if the next step would not stand where the code that looks for it expects it.</summary>
    public static EventBuilder At(this EventBuilder builder, int step) =>
        builder.NextStep == step
            ? builder
            : throw new InvalidOperationException($"{builder.Id} would write step {step} at {builder.NextStep}.");
}

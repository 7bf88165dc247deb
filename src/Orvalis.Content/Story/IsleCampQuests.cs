using Orvalis.Content.Geography;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// Two camps of the New World's islands that the journal sends the captain to clear: the skeletons' ridge camp on the
/// Lost Isle, whose totem must be woken besides, and the crag camp on the Shard, whose one chest must be emptied. The
/// camp is made whole again when the captain comes to it, whatever he did there before.
/// </summary>
public static class IsleCampQuests
{
    /// <summary>The numbers by which the camps know their quests.</summary>
    public const int RidgeCamp = 1,
        CragCamp = 2;

    public const string Ridge = "Isle_Camp_Ridge",
        Crag = "Isle_Camp_Crag";

    internal static IEnumerable<EventBuilder> All() =>
        [
            Quest(Ridge, "isle_ridge")
                .RunningFromTheStart()
                .On(MapTypes.NewWorld)
                .Note("isle_ridge_note")
                .VisitCamp(RidgeCamp, Islands.CastawayVillage.Id)
                .Reward("isle_ridge_done", Money(900), Reputation(Faction.Seekers, 10)),
            Quest(Crag, "isle_crag")
                .RunningFromTheStart()
                .On(MapTypes.NewWorld)
                .Note("isle_crag_note")
                .VisitCamp(CragCamp, Islands.Shardfoot.Id)
                .Reward("isle_crag_done", Money(700), Reputation(Faction.Traders, 10)),
        ];
}

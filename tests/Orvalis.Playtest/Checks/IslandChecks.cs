using Orvalis.Content.Places.Isles;

namespace Orvalis.Playtest.Checks;

/// <summary>What landing on the New World's islands takes for granted about their ground, buoys, boats and places.</summary>
static class IslandChecks
{
    /// <summary>How deep a buoy must lie for a ship to reach it, and how high a beach and a place must stand.</summary>
    const float ShipWater = -0.3f,
        DryGround = 0.012f;

    /// <summary>A ship lying at her berth lands again within this distance of any landing place.</summary>
    const float LandsWithin = 0.84f;

    [ContentCheck]
    static IEnumerable<string> EveryLandingLiesInShipWaterBesideADryBeach()
    {
        foreach (var land in IsleLand.All)
        {
            var (landings, exits) = IsleSea.Landings(land);
            for (int i = 0; i < landings.points.Length; i++)
            {
                var buoy = landings.points[i];
                if (land.HeightAt(buoy) > ShipWater)
                    yield return $"{land.Id}'s landing place {i} lies in water too shallow for a ship";
                if (land.HeightAt(exits.points[i]) < DryGround)
                    yield return $"{land.Id}'s way back aboard {i} is not on dry ground";
                var berth = buoy + Vector3.Transform(IsleSea.Berth, landings.rotations[i]);
                if (land.HeightAt(berth) > ShipWater)
                    yield return $"{land.Id}'s berth {i} lies in water too shallow for a ship";
                if (landings.points.Any(other => Vector3.Distance(berth, other) < LandsWithin))
                    yield return $"a ship at {land.Id}'s berth {i} would land again at once";
            }
        }
    }

    [ContentCheck]
    static IEnumerable<string> EveryPlaceOfAnIslandStandsOnItsDryGroundWithItsScene()
    {
        foreach (var land in IsleLand.All)
        foreach (var place in IsleDetail.Places[land.Index])
        {
            var at = IsleDetail.Where(land, place);
            if (at.Y < DryGround)
                yield return $"{place.Scene} of {land.Id} is not on dry ground";
            if (!Stage.IsRegistered(place.Scene))
                yield return $"{place.Scene} of {land.Id} has no scene";
        }
        foreach (var land in IsleLand.All)
            if (!Stage.IsRegistered(IsleSea.DetailScene(land)))
                yield return $"{land.Id} has no detail scene";
    }
}

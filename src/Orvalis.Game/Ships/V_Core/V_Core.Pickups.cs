namespace Orvalis.Game.Ships;

public sealed partial class V_Core
{
    /// <summary>A location is being loaded, so every pickup belongs to it.</summary>
    public static bool LocaLoad;

    /// <summary>Floating loot: money, then two looks for items.</summary>
    public required Template[] Pref_PickUp;

    /// <summary>Sets loot afloat: an item of the catalogue, or one of <see cref="Loot"/>'s chests.</summary>
    /// <param name="localPickup">It belongs to a location, and does not glitter.</param>
    public void Put_PickUp(Vector3 where, int TowarIndex, int counts, bool localPickup, SceneObject? ItParent)
    {
        int look =
            TowarIndex < 0 ? 0
            : Rng.Range(0, 100) > 50 ? 1
            : 2;
        var pickup = Pref_PickUp[look].Copy(where, Quaternion.Identity, ItParent).Get<PickUp>();
        (pickup.Type, pickup.Count) = (TowarIndex, counts);
        if (!LocaLoad && !localPickup)
            return;

        pickup.spawnedFromLocation = true;
        pickup.DestroyParticleSystem(1);
        pickup.DestroyParticleSystem(2);
    }
}

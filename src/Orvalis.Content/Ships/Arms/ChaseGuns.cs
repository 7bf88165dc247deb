namespace Orvalis.Content.Ships;

/// <summary>The bow and stern guns of the larger hulls.</summary>
public static class ChaseGuns
{
    const int SmallestWithBowGuns = 5;
    const int SmallestWithSternGuns = 7;
    const int Fireship = 9;

    /// <summary>Gives a hull the guns that its size calls for.</summary>
    public static void Fit(SceneObject root, Ship ship, ShipMounts mounts)
    {
        if (ship.CaseIndex is >= SmallestWithBowGuns and not Fireship)
            Mount(root, ship, "Bow guns", mounts.BowMuzzles, isForward: true);
        if (ship.CaseIndex is >= SmallestWithSternGuns and not Fireship)
            Mount(root, ship, "Stern guns", mounts.SternMuzzles, isForward: false);
    }

    static void Mount(SceneObject root, Ship ship, string name, Vector3[] muzzles, bool isForward)
    {
        // The muzzles stand beside the zone, which is scaled to its range. The guns never use the last of them.
        var points = root.AddChild($"{name} muzzles");
        foreach (var muzzle in muzzles.Append(muzzles[0]))
            points.AddChild("Muzzle", muzzle);

        var zone = Zones.Cone();
        var node = root.AddChild(zone.Owner);
        (node.Name, node.LocalPosition) = (name, new(0, 0, muzzles[0].Z));
        node.Add(
            new AditionalCanons
            {
                FrontCanons = isForward,
                MyShootPoints = points,
                MyTeleg = zone,
                MyShip = ship,
            }
        );
    }
}

namespace Orvalis.Game.Landing;

// Every treasure landing is dressed anew: ruins and camps, plants and trees, barrels and traps, at random within
// fixed areas. The areas are drawn in the level's own units, a world unit being 0.238 of them.
public sealed partial class ExploreLandingTotems
{
    /// <summary>Buildings keep everything else this far off, and the forsaken town's houses this far.</summary>
    const float BuildingReach = 0.1f;
    const float HouseReach = 0.23f;

    /// <summary>How near the camp fire no plant grows, in world units.</summary>
    const float CampFireClear = 0.0244f * Explore.Scaler;

    /// <summary>Squared distance round a chest's opening spot that is cleared of plants.</summary>
    const float ChestClearSq = 0.002f;

    /// <summary>One scatter of plants: how many, from which list, over which area, at which height and scale.</summary>
    public enum PlantTest
    {
        None,
        Camp,
        Free,
    }

    public readonly record struct PlantGroup(
        int Min,
        int Max,
        PlantList List,
        float X0,
        float X1,
        float Z0,
        float Z1,
        float Y,
        float Scale,
        PlantTest Test
    );

    public enum PlantList
    {
        Low,
        Mid,
        Big,
        Large,
        Huge,
    }

    /// <summary>The twenty-eight scatters of plants, terrace by terrace, in the level's units.</summary>
    public static readonly PlantGroup[] PlantGroups =
    [
        new(8, 17, PlantList.Low, -2.195f, 1.418f, 3.7f, 5.28f, 0.103f, 0.85f, PlantTest.Camp),
        new(6, 10, PlantList.Mid, -2.195f, 1.418f, 3.7f, 5.28f, 0.103f, 0.8f, PlantTest.Camp),
        new(8, 14, PlantList.Low, -2.316f, 1.288f, 5.703f, 8.049f, 0.321f, 0.85f, PlantTest.None),
        new(2, 6, PlantList.Mid, -2.316f, 1.288f, 5.703f, 8.049f, 0.321f, 0.8f, PlantTest.None),
        new(1, 3, PlantList.Big, -2.316f, 1.288f, 5.703f, 8.049f, 0.321f, 0.7f, PlantTest.None),
        new(3, 6, PlantList.Large, -2.316f, 1.288f, 5.703f, 8.049f, 0.321f, 0.9f, PlantTest.Free),
        new(2, 5, PlantList.Low, 1.267f, 2.17f, 6.703f, 8.049f, 0.321f, 0.85f, PlantTest.None),
        new(0, 3, PlantList.Large, 1.267f, 2.17f, 6.703f, 8.049f, 0.321f, 0.85f, PlantTest.Free),
        new(30, 40, PlantList.Low, -3.152f, 4.078f, 8.968f, 12.074f, 0.537f, 0.85f, PlantTest.None),
        new(20, 27, PlantList.Mid, -3.152f, 4.078f, 8.968f, 12.074f, 0.537f, 0.8f, PlantTest.None),
        new(4, 6, PlantList.Big, -3.152f, 4.078f, 8.968f, 12.074f, 0.537f, 0.7f, PlantTest.None),
        new(12, 18, PlantList.Large, -3.152f, 4.078f, 8.968f, 12.074f, 0.537f, 0.85f, PlantTest.Free),
        new(1, 4, PlantList.Huge, -3.152f, 4.078f, 8.968f, 12.074f, 0.537f, 0.8f, PlantTest.Free),
        new(10, 15, PlantList.Low, -5.09f, -3.514f, 9.941f, 12.074f, 0.537f, 0.8f, PlantTest.None),
        new(4, 8, PlantList.Mid, -5.09f, -3.514f, 9.941f, 12.074f, 0.537f, 0.8f, PlantTest.None),
        new(12, 20, PlantList.Low, -2.197f, 1.239f, 14.858f, 17.733f, 1.122f, 0.85f, PlantTest.None),
        new(11, 15, PlantList.Mid, -2.197f, 1.239f, 14.858f, 17.733f, 1.122f, 0.8f, PlantTest.None),
        new(2, 5, PlantList.Big, -2.197f, 1.239f, 14.858f, 17.733f, 1.122f, 0.7f, PlantTest.Free),
        new(5, 7, PlantList.Large, -2.197f, 1.239f, 14.858f, 17.733f, 1.122f, 0.85f, PlantTest.Free),
        new(0, 2, PlantList.Huge, -2.197f, 1.239f, 14.858f, 17.733f, 1.122f, 0.8f, PlantTest.Free),
        new(4, 8, PlantList.Low, 3.74f, 5.314f, 14.792f, 16.21f, 1.122f, 0.85f, PlantTest.None),
        new(5, 8, PlantList.Mid, 3.74f, 5.314f, 14.792f, 16.21f, 1.122f, 0.8f, PlantTest.None),
        new(0, 2, PlantList.Big, 3.74f, 5.314f, 14.792f, 16.21f, 1.122f, 0.7f, PlantTest.None),
        new(0, 3, PlantList.Large, 3.74f, 5.314f, 14.792f, 16.21f, 1.122f, 0.85f, PlantTest.Free),
        new(4, 8, PlantList.Low, -6.29f, -4.738f, 14.792f, 16.21f, 1.122f, 0.85f, PlantTest.None),
        new(5, 8, PlantList.Mid, -6.29f, -4.738f, 14.792f, 16.21f, 1.122f, 0.8f, PlantTest.None),
        new(0, 2, PlantList.Big, -6.29f, -4.738f, 14.792f, 16.21f, 1.122f, 0.7f, PlantTest.None),
        new(0, 3, PlantList.Large, -6.29f, -4.738f, 14.792f, 16.21f, 1.122f, 0.85f, PlantTest.Free),
    ];

    /// <summary>The group of huge trees that the forsaken town goes without.</summary>
    const int TopHugeTrees = 19;

    /// <summary>Whether a point is clear of the buildings placed, and in the forsaken town of its houses.</summary>
    public bool CheckInAztec(Vector3 coord)
    {
        if (Explore.Level_Type == 6 && additionalData != null)
            foreach (var house in additionalData.HousesCheckAsAztectNoFoliage)
                if (house != null && Vector3.Distance(house.Position, coord) < HouseReach)
                    return false;
        foreach (var building in new_azt)
            if (building != null && Vector3.Distance(building.Position, coord) < BuildingReach)
                return false;
        return true;
    }

    /// <summary>Puts a plant under <paramref name="root"/> and scales it down to the level.</summary>
    public static SceneObject InstantiateTree(
        Template tree,
        Vector3 position,
        Quaternion rotation,
        SceneObject? root,
        float scale
    )
    {
        var plant = tree.Copy(position, rotation, root);
        plant.LocalScale *= scale * Explore.Scaler;
        return plant;
    }

    /// <summary>Dresses the level: buildings, plants, barrels, traps, and then clears the plants off the chests.</summary>
    public void GenerateFoliage(int mintrp, int maxtrp, int minBarel, int MaxBarel)
    {
        int type = Explore.Level_Type;
        PlaceBuildings(type);
        var room = new ShoreRoom();
        for (int group = 0; group < PlantGroups.Length; group++)
            if (!(group == TopHugeTrees && type == 6))
                ScatterPlants(PlantGroups[group], explore, mainland, fire_camp, CheckInAztec, room);
        PlaceBarrels(type, minBarel, MaxBarel, room);
        PlaceTraps(mintrp, maxtrp);
        ClearChests();
    }

    internal static Vector3 Design(float x, float y, float z) => new Vector3(x, y, z) * Explore.Scaler;

    static float Eighths() => 45 * Rng.Range(0, 8);

    static float AnyYaw() => Rng.Range(0, 360);

    void PlaceBuildings(int type)
    {
        bool camp = type is 1 or 8;
        // Slot 0, near the shore's end of the high ground.
        if (camp || Rng.Range(0, 2) == 1)
        {
            var (complex, yaw) = camp ? (Rng.Range(9, 11), AnyYaw()) : (Rng.Range(0, 9), Eighths());
            Build(0, complex, yaw, Design(Rng.Range(-1.481f, -0.456f), 0.321f, Rng.Range(6.499f, 7.501f)));
        }
        {
            var (complex, yaw) = (Rng.Range(0, 9), Eighths());
            if (type == 8 || (type == 1 && Rng.Value > 0.25f))
                (complex, yaw) = (9, AnyYaw());
            Build(1, complex, yaw, Design(Rng.Range(0.069f, 1.541f), 0.321f, Rng.Range(7.077f, 7.52f)));
        }
        if (type is 1 or 5 or 8 || (type is 0 or 3 && Rng.Range(0, 2) == 1))
        {
            var (complex, yaw) = (Rng.Range(0, 9), Eighths());
            if (type == 1 && Rng.Value > 0.25f)
                (complex, yaw) = (Rng.Range(9, 11), AnyYaw());
            else if (type == 8 && Rng.Value > 0.5f)
                (complex, yaw) = (Rng.Range(9, 11), AnyYaw());
            else if (type == 5 && Rng.Value > 0.5f)
                (complex, yaw) = (11, AnyYaw());
            Build(2, complex, yaw, new Vector3(Rng.Range(-0.854f, -0.246f), 0.127449f, 2.747f));
        }
        if (type is 0 or 1 or 3 or 5 or 8)
        {
            var (complex, yaw) = type switch
            {
                1 => (Rng.Range(9, 11), AnyYaw()),
                5 => (11, AnyYaw()),
                _ => (Rng.Range(0, 9), Eighths()),
            };
            Build(3, complex, yaw, new Vector3(Rng.Range(0.133f, 0.451f), 0.127449f, Rng.Range(2.35f, 2.684f)));
            int far = type == 5 ? 11 : Rng.Range(0, 9);
            Build(5, far, Eighths(), Design(Rng.Range(-1.32f, 0.48f), 1.12f, Rng.Range(15.5f, 16.68f)));
        }
        Build(6, SideComplex(type, campKinds: type is 1 or 8), Eighths(), Design(4.507f, 1.12f, 15.668f));
        if (Rng.Range(0, 3) >= 1)
            Build(7, SideComplex(type, campKinds: type == 8), Eighths(), Design(-5.452f, 1.12f, 15.668f));
    }

    /// <summary>A complex of the high ground's sides: a camp's where <paramref name="campKinds"/>, few on the fiery paths.</summary>
    static int SideComplex(int type, bool campKinds) =>
        campKinds ? Rng.Range(9, 11)
        : type == 2 ? Rng.Range(0, 6)
        : Rng.Range(0, 9);

    void Build(int slot, int complex, float yaw, Vector3 at)
    {
        if (additionalData == null || complex >= additionalData.Azt_complx.Length)
            return;
        var building = additionalData.Azt_complx[complex].Copy(at, Turned(yaw));
        if (mainland != null)
            building.SetParent(mainland, keepWorldPose: true);
        new_azt[slot] = building;
    }

    static Template[] ListOf(Explore explore, PlantList list) =>
        list switch
        {
            PlantList.Low => explore.Fol_Low,
            PlantList.Mid => explore.Fol_Mid,
            PlantList.Big => explore.Fol_Big,
            PlantList.Large => explore.Fol_Larg,
            _ => explore.Fol_Huge,
        };

    /// <summary>
    /// One group's plants under <paramref name="root"/>: none near the camp fire where the group says so, none off the
    /// free spots where it says so and <paramref name="isFree"/> is given, and none whose stem would stand in something
    /// solid or up in the rising ground. A plant left out is not drawn again.
    /// </summary>
    internal static void ScatterPlants(
        PlantGroup group,
        Explore explore,
        SceneObject? root,
        SceneObject? fire,
        Func<Vector3, bool>? isFree,
        ShoreRoom room
    )
    {
        var list = ListOf(explore, group.List);
        int count = Rng.Range(group.Min, group.Max);
        for (int i = 0; i < count; i++)
        {
            var at = Design(Rng.Range(group.X0, group.X1), group.Y, Rng.Range(group.Z0, group.Z1));
            var template = list.Length > 0 ? Rng.Pick(list) : null;
            var yaw = Turned(Rng.Range(0f, 360f));
            bool blocked = group.Test switch
            {
                PlantTest.Camp => fire != null
                    && Vector3.Distance(fire.Position, at with { Y = fire.Position.Y }) < CampFireClear,
                PlantTest.Free => isFree != null && !isFree(at),
                _ => false,
            };
            if (!blocked && template != null && room.TakeStem(at))
                InstantiateTree(template, at, yaw, root, group.Scale);
        }
    }

    void PlaceBarrels(int type, int minBarel, int MaxBarel, ShoreRoom room)
    {
        var (barrel, free) = (explore.Barrel, (Func<Vector3, bool>)CheckInAztec);
        BarrelSpots(barrel, mainland, Rng.Range(minBarel, MaxBarel), LowBarrels, free, stack: 2, room);
        BarrelSpots(barrel, mainland, Rng.Range(minBarel, MaxBarel), MiddleBarrels, free, stack: 2, room);
        if (type == 2)
        {
            BarrelSpots(
                barrel,
                mainland,
                Rng.Range(minBarel, MaxBarel),
                (3.74f, 5.314f, 14.792f, 16.21f, 1.122f),
                free,
                0,
                room
            );
            BarrelSpots(
                barrel,
                mainland,
                Rng.Range(minBarel, MaxBarel),
                (-6.29f, -4.738f, 14.792f, 16.21f, 1.122f),
                null,
                0,
                room
            );
        }
        else
            BarrelSpots(barrel, mainland, 1, HighBarrels, free, stack: 1, room);
    }

    /// <summary>The areas of the barrel spots that every kind of level gets, in the level's units, with their height.</summary>
    internal static readonly (float X0, float X1, float Z0, float Z1, float Y) LowBarrels =
            (-1.481f, 1.541f, 6.499f, 7.52f, 0.3851f),
        MiddleBarrels = (-4.118f, 3.473f, 10.454f, 11.64f, 0.5961f),
        HighBarrels = (-1.32f, 0.48f, 15.5f, 16.68f, 1.1841f);

    /// <summary>
    /// Barrels at random spots of an area, each spot kept only if <paramref name="isFree"/> (when given) takes it; a
    /// spot may grow a second barrel, and with <paramref name="stack"/> 2 a third. Lone barrels take any turn. A spot
    /// where a barrel would stand in something solid, on a plant's stem or up in the rising ground is drawn again.
    /// </summary>
    internal static void BarrelSpots(
        Template? barrel,
        SceneObject? root,
        int spots,
        (float X0, float X1, float Z0, float Z1, float Y) area,
        Func<Vector3, bool>? isFree,
        int stack,
        ShoreRoom room
    )
    {
        if (barrel == null)
            return;
        for (int i = 0; i < spots; i++)
        {
            if (FirstBarrel(barrel, root, area, isFree, anyTurn: stack == 0, room) is not { } spot)
                continue;
            if (stack >= 1 && Rng.Range(0, 100) > 60)
                room.Lay(barrel, (spot + new Vector3(0.07f, 0, 0.0724f)) * Explore.Scaler, Turned(Eighths()), root);
            if (stack >= 2 && Rng.Range(0, 100) > 80)
                room.Lay(barrel, (spot + new Vector3(0.102f, 0, -0.026f)) * Explore.Scaler, Turned(Eighths()), root);
        }
    }

    /// <summary>How many spots are drawn for a barrel that finds no room before the spot is given up.</summary>
    const int BarrelTries = 30;

    /// <summary>
    /// Lays the first barrel of a spot and tells where, in the level's units: a spot that the free-spot test refuses is
    /// given up, one without room for the barrel is drawn anew.
    /// </summary>
    static Vector3? FirstBarrel(
        Template barrel,
        SceneObject? root,
        (float X0, float X1, float Z0, float Z1, float Y) area,
        Func<Vector3, bool>? isFree,
        bool anyTurn,
        ShoreRoom room
    )
    {
        for (int tries = 0; tries < BarrelTries; tries++)
        {
            var spot = new Vector3(Rng.Range(area.X0, area.X1), area.Y, Rng.Range(area.Z0, area.Z1));
            var yaw = anyTurn ? Rng.Range(0f, 360f) : Eighths();
            if (isFree != null && !isFree(spot * Explore.Scaler))
                return null;
            if (room.Lay(barrel, spot * Explore.Scaler, Turned(yaw), root))
                return spot;
        }
        return null;
    }

    void PlaceTraps(int mintrp, int maxtrp)
    {
        var data = additionalData;
        if (data == null)
            return;
        TrapSpots(data.TrapMud, Rng.Range(mintrp, maxtrp), -1.481f, 1.541f, 6.499f, 7.52f, 0.321f, cluster: true);
        TrapSpots(data.Trap, Rng.Range(mintrp, maxtrp), -4.118f, 3.473f, 10.454f, 11.64f, 0.532f, cluster: true);
        TrapSpots(data.TrapMud, Rng.Range(mintrp, maxtrp / 2), -1.32f, 0.48f, 15.5f, 16.68f, 1.122f, cluster: true);
        TrapSpots(
            data.TrapMud,
            Rng.Range(mintrp / 2, maxtrp / 3),
            3.74f,
            5.314f,
            14.792f,
            16.21f,
            1.122f,
            cluster: false
        );
        TrapSpots(
            data.TrapMud,
            Rng.Range(mintrp / 2, maxtrp / 3),
            -6.29f,
            -4.738f,
            14.792f,
            16.21f,
            1.122f,
            cluster: false
        );
    }

    void TrapSpots(Template? trap, int spots, float x0, float x1, float z0, float z1, float y, bool cluster)
    {
        if (trap == null)
            return;
        for (int i = 0; i < spots; i++)
        {
            var spot = new Vector3(Rng.Range(x0, x1), y, Rng.Range(z0, z1));
            if (!CheckInAztec(spot * Explore.Scaler))
                continue;
            LayTrap(trap, spot);
            if (cluster && Rng.Range(0, 100) > 60)
                LayTrap(trap, spot + new Vector3(0.28f, 0, 0.2896f));
            if (cluster && Rng.Range(0, 100) > 80)
                LayTrap(trap, spot + new Vector3(0.408f, 0, -0.104f));
        }
    }

    void LayTrap(Template trap, Vector3 spot)
    {
        var laid = trap.Copy(spot * Explore.Scaler, Quaternion.FromEuler(270, Rng.Range(0f, 360f), 0));
        if (mainland != null)
            laid.SetParent(mainland, keepWorldPose: true);
    }

    /// <summary>No plant may stand on a chest's opening spot.</summary>
    public static void ClearChests()
    {
        Explore.AllChests = [.. Stage.All<ChestOpening>()];
        var plants = Stage.All<Foliage>(includeInactive: true);
        foreach (var chest in Explore.AllChests)
        {
            if (chest.OpenArea == null)
                continue;
            foreach (var plant in plants)
                if (Vector3.DistanceSquared(plant.Owner.Position, chest.OpenArea.Position) < ChestClearSq)
                    plant.Owner.Destroy();
        }
    }
}

namespace Orvalis.Game.World;

// A whole location is built in one call: its root is put at its place on the chart, and everything in the file is
// made under it in the root's own frame.
public sealed partial class Location_Load
{
    /// <summary>The folder of the location files.</summary>
    public const string FileFolder = "Locations";

    const int Townsperson = 53;
    const int LootChest = 82;
    const int Serpent = 87;
    const int SerpentShipChild = 3;
    const float NightEnds = 6,
        NightBegins = 20;
    const float LeviathanChance = 0.75f;
    const int FewestStrikes = 2,
        MostStrikes = 4;
    const string Money = "Сундук_Пиастры",
        Gold = "Сундук_Золото",
        ById = "byID";

    // Where a townsperson stands, from the point of its record.
    static readonly Vector3 TownspersonLift = new(0, 0.007f, 0),
        TownspersonStep = new(-0.051f, 0, -0.163f);

    /// <summary>Where the player's ship is put when she arrives at the location last loaded with a landing place.</summary>
    public static SceneObject? PlayerSpawn;

    /// <summary>Builds a location file at a place on the chart, turned by a yaw in degrees, and returns its root.</summary>
    /// <param name="CoordOnMap">In map units; its y is not used.</param>
    /// <param name="SETPLAYERSPOUN">The location's first place of arrival becomes <see cref="PlayerSpawn"/>.</param>
    /// <param name="INIT_AS_QUEST">The location belongs to a task of the script, which marks its ships.</param>
    /// <returns>None, with an error, when the file is missing or cannot be read.</returns>
    public static SceneObject? LOAD(
        string filename,
        Vector3 CoordOnMap,
        float LocRotation,
        bool SETPLAYERSPOUN,
        bool INIT_AS_QUEST
    )
    {
        var loader = Instance;
        if (loader == null)
        {
            EngineLog.Error($"No location loader to build \"{filename}\".");
            return null;
        }
        V_Core.LocaLoad = true;
        SceneObject? root = null;
        try
        {
            if (Resources.Load<string>($"{FileFolder}/{filename}") is not { } text)
                throw new FormatException("there is no such file");
            var file = LocationFile.Parse(text, loader.prefabNames.Length);
            root = loader.Loca_Holder.Copy(PlaceOnSea(CoordOnMap), Quaternion.FromEuler(0, LocRotation, 0));
            if (SETPLAYERSPOUN)
                Arrive(root, file.Spawns[0]);
            if (loader.Build(root, file, INIT_AS_QUEST))
                foreach (var spawn in file.Spawns)
                    Arrive(root, spawn);
            return root;
        }
        catch (FormatException problem)
        {
            EngineLog.Error($"Location \"{filename}\" cannot be built: {problem.Message}.");
            LetGoOfSpawn();
            if (root != null)
                root.DestroyNow();
            return null;
        }
        finally
        {
            LetGoOfSpawn();
            V_Core.LocaLoad = false;
        }
    }

    static void LetGoOfSpawn()
    {
        if (PlayerSpawn != null && PlayerSpawn.Parent != null)
            PlayerSpawn.Parent = null;
    }

    /// <summary>The world point of a place on the chart, with the floating origin taken off.</summary>
    static Vector3 PlaceOnSea(Vector3 onMap) =>
        new(
            onMap.X * NewGlobalMap.SCALE_COORD - NewGlobalMap.OFFSET.X,
            -NewGlobalMap.OFFSET.Y,
            onMap.Z * NewGlobalMap.SCALE_COORD - NewGlobalMap.OFFSET.Z
        );

    static void Arrive(SceneObject root, LocationFile.Spawn spawn)
    {
        if (PlayerSpawn == null)
            return;
        PlayerSpawn.SetParent(root, keepWorldPose: false);
        PlayerSpawn.LocalPosition = spawn.Position;
        PlayerSpawn.LocalRotation = Quaternion.FromEuler(0, spawn.Yaw, 0);
    }

    /// <summary>Makes the objects of a file under its root. Tells whether a townsperson was among them.</summary>
    bool Build(SceneObject root, LocationFile file, bool asQuest)
    {
        int water = 0;
        bool townsfolk = false;
        int waterQuality = SavesManager.Instance.Settings.waterQuality;
        foreach (var record in file.Records)
        {
            if (LocationFile.IsLeviathanMarker(record.Kind))
                MayRaiseLeviathan();
            if (record.Skipped)
                continue;
            int kind = record.Kind;
            if (kind is 55 or 87 or 88)
                ReconfigCreatures = record.Extra!;
            if (kind == LootChest)
            {
                if (NewGlobalMap.AllowSpounLoot)
                    PutLoot(root, record);
                continue;
            }
            if (LocationFile.IsWater(kind) && !LocationFile.KeepsWater(ref water, waterQuality))
                continue;
            var template = kind == Townsperson && IsNight ? NPC_night : LoadPrefab(kind);
            if (template == null)
                continue;
            var made = template.Copy(
                root.PointToWorld(record.Position),
                root.Rotation * Quaternion.FromEuler(record.Rotation),
                root
            );
            made.LocalScale = record.Scale;
            if (asQuest && kind is 55 or (>= 58 and <= 65) or 87 or 88)
                MarkAsQuest(made, kind);
            if (kind == Townsperson)
            {
                made.LocalPosition += TownspersonLift + TownspersonStep;
                made.Active = false;
                townsfolk = true;
            }
            if (kind is 100 or 101 && made.Find<ShipSpoun>() is { } spawner)
                spawner.ShipID = record.Extra!;
        }
        return townsfolk;
    }

    static bool IsNight => SavesManager.Profile.map.time is <= NightEnds or > NightBegins;

    static void MayRaiseLeviathan()
    {
        if (!Q_Network.TournamentSpectator && Rng.Value > LeviathanChance)
            ColossusAttack.AttackCount = Rng.Range(FewestStrikes, MostStrikes + 1);
    }

    static void MarkAsQuest(SceneObject made, int kind)
    {
        var holder = made;
        if (kind == Serpent)
        {
            if (made.ChildCount <= SerpentShipChild)
            {
                EngineLog.Error($"The serpent {made.Name} has no ship on its child {SerpentShipChild}.");
                return;
            }
            holder = made.Child(SerpentShipChild);
        }
        if (holder.Find<Ship>() is { } ship)
            ship.IsQwest = true;
    }

    /// <summary>A chest's money, gold or item, by chance. Nothing of the chest itself stays.</summary>
    static void PutLoot(SceneObject root, LocationFile.Record record)
    {
        string[] words = record.Extra!.Replace('^', ' ').Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return;
        int item;
        int first;
        switch (words[0])
        {
            case Money:
                (item, first) = (PickUp.Money, 1);
                break;
            case Gold:
                (item, first) = (PickUp.Gold, 1);
                break;
            case ById when words.Length > 1:
                if (TowarListLoad.singletone.Tovars.Find(tovar => tovar._ID == words[1]) is not { } found)
                    return;
                (item, first) = (found._SysIndex, 2);
                break;
            default:
                return;
        }
        if (words.Length < first + 3)
            throw new FormatException($"the loot \"{record.Extra}\" lacks its amounts or its chance");
        int least = WholeNumber(words[first]),
            most = WholeNumber(words[first + 1]),
            chance = WholeNumber(words[first + 2]);
        if (Rng.Range(0, 100) >= chance)
            return;
        V_Core.MySelf.Put_PickUp(
            root.PointToWorld(record.Position),
            item,
            Rng.Range(least, most),
            localPickup: false,
            root
        );
    }

    static int WholeNumber(string word) =>
        int.TryParse(word, out int value) ? value : throw new FormatException($"\"{word}\" is not a whole number");
}

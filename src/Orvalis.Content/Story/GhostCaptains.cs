using System.IO.Compression;
using System.Text;

namespace Orvalis.Content.Story;

/// <summary>
/// The captains whose ships come as ghosts while no resource server is set: an archive of their ships, one entry a
/// captain, made from the ship types once the catalogues are read. The same captains sail every game.
/// </summary>
public static class GhostCaptains
{
    const int Seed = 1753;
    const int WeakestHull = 1,
        StrongestHull = 6;

    /// <summary>A real player's ship carries more than her type's hit points, and the ghost takes half of them.</summary>
    const int HitPointShare = 2;
    const int MostArtefacts = 2;

    public static readonly string[] Names =
    [
        "Abel Marrow",
        "Bess Calloway",
        "Cato Venn",
        "Dorcas Pike",
        "Elias Thorne",
        "Fenella Ward",
        "Gideon Hale",
        "Hester Vane",
        "Ira Blackwood",
        "Jemima Crowe",
        "Kit Ormsby",
        "Lettice Fane",
        "Matthias Dray",
        "Nell Harrow",
        "Obadiah Quill",
        "Prudence Locke",
        "Quentin Ashby",
        "Rosamund Teague",
        "Silas Grey",
        "Tabitha Rook",
        "Urban Kell",
        "Verity Strand",
        "Walter Fenwick",
        "Xenia Holt",
        "Yorick Salt",
        "Zillah Morrow",
        "Anselm Drake",
        "Barnaby Coil",
        "Clemency Hart",
        "Desmond Lyle",
        "Eudora Finch",
        "Fergus Tallow",
        "Grizel Mace",
        "Hosea Wren",
        "Isolde Brack",
        "Jasper Lune",
    ];

    public static void Register() => Resources.Register(TWSClient.BuiltInArchive, Archive);

    /// <summary>One entry a captain, named by the captain's id, holding the ship's configuration.</summary>
    public static byte[] Archive()
    {
        var random = new Random(Seed);
        // Out of play, as when the content is checked, the lists are read afresh.
        var items =
            TowarListLoad.singletone?.Tovars
            ?? ItemListReader.Read(Q_LoadText.LoadTextToArray(TowarListLoad.AssetName, replaceNewLines: false));
        var allTypes = ShipListLoader.SingletoneEnemy is { ShipParams.Count: > 0 } loader
            ? loader.ShipParams
            : ShipListLoader.GetShipParams(items, TowarLootLoad.GetLootList(items));
        var types = allTypes
            .Where(type =>
                type.Fraction >= 0
                && type.CaseIndex is >= WeakestHull and <= StrongestHull
                && V_Core.HasHull(type.CaseIndex)
            )
            .ToList();
        int[] flags = NumbersOf(items, ZUR_global.SlotType.Flag);
        int[] artefacts = [.. NumbersOf(items, ZUR_global.SlotType.Artefact).Where(number => number > 0)];

        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (number, name) in Names.Index())
            {
                var ship = Ship(name, $"captain-{number + 1:00}", types[random.Next(types.Count)], random);
                if (flags.Length > 0)
                    ship.flagIndex = flags[random.Next(flags.Length)];
                for (int slot = random.Next(MostArtefacts + 1); slot > 0 && artefacts.Length > 0; slot--)
                    ship.artefactSlots.Add(
                        new()
                        {
                            slotType = ZUR_global.SlotType.Artefact,
                            _UnvrsalSysIndex = artefacts[random.Next(artefacts.Length)],
                        }
                    );
                using var entry = archive.CreateEntry(ship.playerID!).Open();
                entry.Write(Encoding.UTF8.GetBytes(ship.SaveToJsonString()));
            }
        return zip.ToArray();
    }

    static int[] NumbersOf(List<Tovar> items, ZUR_global.SlotType kind) =>
        [.. items.Where(item => item._Type == kind).Select(item => item._UnvrsalSysIndex).Distinct()];

    static PlayerShipConfig Ship(string name, string id, ShipParams type, Random random)
    {
        // Only the artefacts of a ghost's fittings are sailed; her other slots may stay unlisted.
        var ship = new PlayerShipConfig
        {
            playerID = id,
            playerName = name,
            shipTovarIndex = type.CaseIndex,
        };
        ship.fracIndex = type.Fraction;
        ship.herbIndex = type.Herb;
        ship.caseColorIndex = type.CaseColor;
        (ship.decorIndexNose, ship.decorIndexBort, ship.decorIndexAura) = (type.dcr_nose, type.dcr_bort, type.dcr_aura);
        (ship.decorIndexWater, ship.decorIndexPatch) = (type.dcr_watr, type.dcr_ptch);
        // Captains differ a little from the type they sail, as players' fittings do.
        float fitting = 1 + (float)random.NextDouble() * 0.3f;
        ship.Max_HP_case = (int)(type.Base_MaxHP_Case * HitPointShare * fitting);
        ship.Max_HP_parus = (int)(type.Base_MaxHP_Paru * HitPointShare * fitting);
        ship.Max_HP_team = (int)(type.Base_MaxHP_Team * HitPointShare * fitting);
        (ship.defenceCase, ship.defenceParus, ship.defenceTeam) = (
            type.Base_DefCase,
            type.Base_DefParu,
            type.Base_DefTeam
        );
        (ship.zalpCnt, ship.shootPrecission) = (type.Base_Shoot_count, type.Base_Precission);
        ship.Base_Speed = type.Base_Speed;
        ship.Base_Parus_Open = type.Base_Parus_Open;
        ship.Base_Maneur = type.Base_Maneur;
        ship.Base_Reload = type.Base_Reload;
        ship.Base_Precission = type.Base_Precission;
        ship.Base_Width = type.Base_Width;
        ship.Base_Shoot_count = type.Base_Shoot_count;
        ship.Base_Abord_min = type.Base_Abord_min;
        ship.Base_Abord_max = type.Base_Abord_max;
        ship.Base_Abord_rel = type.Base_Abord_rel;
        ship.Base_Range = type.Base_Range;
        ship.Base_DefCase = type.Base_DefCase;
        ship.Base_DefTeam = type.Base_DefTeam;
        ship.Base_DefParu = type.Base_DefParu;
        return ship;
    }
}

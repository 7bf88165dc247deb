using Newtonsoft.Json;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data;

/// <summary>A snapshot of a player's ship. In this form other players' ships come to be fought as ghosts.</summary>
public sealed partial class PlayerShipConfig
{
    const string DefaultFile = "shipProfile.json";
    const int Hostile = 100;
    const int NoDecoration = -1;

    public string? playerID,
        playerName;

    /// <summary>The hull's number, from 0.</summary>
    public int shipTovarIndex = -1;

    /// <summary>Sails, plating, cannons and artefacts.</summary>
    [JsonProperty(Required = Required.Always)]
    public List<PlayerShipSlot> parusSlots = [],
        caseSlots = [],
        canonSlots = [],
        artefactSlots = [];

    /// <summary>The spyglass and the pistols.</summary>
    public PlayerShipSlot? zoomSlot,
        gunSlot;
    public int flagIndex = 10;

    /// <summary>The faction, plus 100 for an enemy.</summary>
    public int fracIndex = -1;

    /// <summary>The coat of arms and the paint.</summary>
    public int herbIndex,
        caseColorIndex;

    /// <summary>The decorations: bow, side, aura, water and trail.</summary>
    public int decorIndexNose = NoDecoration,
        decorIndexBort = NoDecoration,
        decorIndexAura = NoDecoration,
        decorIndexWater = NoDecoration,
        decorIndexPatch = NoDecoration;
    public int defenceCase,
        defenceTeam,
        defenceParus;

    /// <summary>Shots in a broadside.</summary>
    public int zalpCnt;
    public float shootPrecission;

    /// <summary>The values of the same names in <see cref="ShipParams"/>.</summary>
    public int Base_Speed,
        Base_Parus_Open,
        Base_Maneur,
        Base_Reload,
        Base_Precission,
        Base_Width,
        Base_Shoot_count,
        Base_Abord_min,
        Base_Abord_max,
        Base_Abord_rel,
        Base_Range,
        Base_DefCase,
        Base_DefTeam,
        Base_DefParu;
    public int Max_HP_case = 10,
        Max_HP_parus = 10,
        Max_HP_team = 10;

    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    /// <summary>None for a text that is malformed, or that names a hull, look, faction or artefact which we do not have.</summary>
    public static PlayerShipConfig? CreateFromJson(string jsonString)
    {
        try
        {
            var config = JsonConvert.DeserializeObject<PlayerShipConfig>(jsonString);
            if (config is not null)
                FiniteNumbers.Repair(config);
            return config is not null && config.HasSoundSlots() && config.HasKnownLooks() ? config : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string SaveToJsonString() => JsonConvert.SerializeObject(this);

    public void SaveToJsonFile(string fileName = "") =>
        AtomicFile.WriteText(
            SaveLoadUtils.GetPersistentFilePath(fileName == "" ? DefaultFile : fileName),
            SaveToJsonString()
        );

    static bool IsKnown(SlotType kind, int number, int lowest = 0) =>
        number >= lowest && Catalogue.Exists(item => item._Type == kind && item._UnvrsalSysIndex >= number);

    IEnumerable<PlayerShipSlot> ListedSlots() => [.. parusSlots, .. caseSlots, .. canonSlots, .. artefactSlots];

    bool HasSoundSlots() =>
        ListedSlots().All(slot => slot is not null)
        && artefactSlots.Count <= ShipParams.ArtefactPlaces
        && artefactSlots.TrueForAll(slot => IsKnown(SlotType.Artefact, slot._UnvrsalSysIndex));

    bool HasKnownLooks() =>
        IsKnown(SlotType.SHIP, shipTovarIndex)
        && IsKnown(SlotType.Fraction, fracIndex >= Hostile ? fracIndex - Hostile : fracIndex)
        && IsKnown(SlotType.Flag, flagIndex)
        && IsKnown(SlotType.Herb, herbIndex)
        && IsKnown(SlotType.Case_color, caseColorIndex)
        && IsKnown(SlotType.decor_nose, decorIndexNose, NoDecoration)
        && IsKnown(SlotType.decor_bort, decorIndexBort, NoDecoration)
        && IsKnown(SlotType.decor_aura, decorIndexAura, NoDecoration)
        && IsKnown(SlotType.decor_water, decorIndexWater, NoDecoration)
        && IsKnown(SlotType.decor_patch, decorIndexPatch, NoDecoration);
}

using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data.Catalogues;

/// <summary>One item of the catalogue: anything that can be owned, traded, equipped or counted.</summary>
public sealed class Tovar
{
    // What a reward names in place of a catalogue index.
    public const int PiastresIndex = -2;
    public const int RandomPiastresIndex = -200;
    public const int RandomArtefactIndex = -201;
    public const int RandomNewLootIndex = -202;
    public const int RandomAlcoholIndex = -203;

    /// <summary>The id, which is also the text key of the item's name.</summary>
    public string _ID = "";

    /// <summary>Position in the catalogue. Saves store it.</summary>
    public int _SysIndex;

    /// <summary>Weight in hundredths.</summary>
    public int _Mass;

    /// <summary>Number within the kind: the hull, flag, paint, decoration, ball or artefact effect.</summary>
    public int _UnvrsalSysIndex;

    public bool _CantThrowAway;

    /// <summary>A defeat takes the item only when this and <see cref="_LostOnDefeatPrem"/> are both set.</summary>
    public bool _LostOnDefeat;

    public bool _LostOnDefeatPrem;

    /// <summary>Every town offers it.</summary>
    public bool _AlwaysInStock;

    /// <summary>First month of a seasonal sale; 0 when there is none.</summary>
    public int _AlwaysInStockFromMonth;

    public int _AlwaysInStockFromDay;

    public int _AlwaysInStockTillMonth;

    public int _AlwaysInStockTillDay;

    /// <summary>Entry in the icon atlas; -1 for none, 0 when a picture is named.</summary>
    public int _IconID = -1;

    public string? _IconID_filename;

    /// <summary>The first item that uses the same picture.</summary>
    public Tovar? GetIconHere;

    public Sprite? spriteIcon;

    /// <summary>Text key of the description.</summary>
    public string _Desc = "";

    public SlotType _Type;

    /// <summary>Above 0 for an upgrade, which goes into a sub-slot.</summary>
    public int _PerkSlotCategory;

    /// <summary>Extra loot, in percent.</summary>
    public int _LootSearching;

    /// <summary>Crew capacity.</summary>
    public int _TeamMAX;

    /// <summary>Experience that a crewman or an officer brings to a deck.</summary>
    public int _TeamXP;

    /// <summary>Number of sail slots.</summary>
    public int _SlotParus;

    /// <summary>Number of plating slots.</summary>
    public int _SlotCase;

    /// <summary>Number of cannon slots.</summary>
    public int _SlotCanon;

    /// <summary>Percentage of an enemy's precision that applies against this ship.</summary>
    public int _PrecissionOnUs;

    /// <summary>Hold capacity.</summary>
    public int _TrumExtension;

    public int _Speed;

    /// <summary>Manoeuvrability.</summary>
    public int _Maneur;

    /// <summary>How fast the sails are set.</summary>
    public int _ParusOpening;

    public int _Price;

    public int _Price_SELL;

    /// <summary>Goods asked on top of the money; an entry is empty when its id is unknown.</summary>
    public Tovar?[] _Price_TOW = [];

    /// <summary>How many of each of those goods.</summary>
    public int[] _Price_TOW_cnt = [];

    /// <summary>The id of each of those goods.</summary>
    public string[] _Price_TOW_PostEncode = [];

    public int _ArtefEnergyCost;

    /// <summary>Artefact energy reserve.</summary>
    public int _ArtefMagicMax;

    /// <summary>Artefact power, in percent.</summary>
    public int _ArtefMagicPow;

    /// <summary>Artefact recharge, in tenths of a second.</summary>
    public int _ArtefCulldown;

    /// <summary>Hull hit points.</summary>
    public int _CaseHP;

    /// <summary>Sail hit points.</summary>
    public int _ParuHP;

    /// <summary>Crew hit points.</summary>
    public int _TeamHP;

    /// <summary>Sail crew experience needed for full effectiveness.</summary>
    public int _ReqEffect_pars;

    /// <summary>Cannon crew experience needed for full effectiveness.</summary>
    public int _ReqEffect_case;

    /// <summary>Sail armour.</summary>
    public int _Def_pars;

    /// <summary>Crew armour.</summary>
    public int _Def_team;

    /// <summary>Hull armour.</summary>
    public int _Def_case;

    /// <summary>Hull points repaired per game hour.</summary>
    public int _RepairCase;

    /// <summary>Sail points repaired per game hour.</summary>
    public int _RepairPars;

    /// <summary>Damage of a shot when boarding.</summary>
    public int _AbordDmg_shoot;

    /// <summary>Least damage of a blow when boarding.</summary>
    public int _AbordDamage_min;

    /// <summary>Greatest damage of a blow when boarding.</summary>
    public int _AbordDamage_max;

    /// <summary>Firing range.</summary>
    public int _distance;

    /// <summary>0 plain, 1 poison, 2 blinding, 3 fire, 4 magic, 5 healing.</summary>
    public int _damage_TYPE;

    /// <summary>Damage to hulls.</summary>
    public int _damage_case;

    /// <summary>Damage to sails.</summary>
    public int _damage_parus;

    /// <summary>Damage to crews.</summary>
    public int _damage_team;

    /// <summary>Shots per volley.</summary>
    public int _CanonsShootCount;

    /// <summary>Width of the firing zone, in tenths.</summary>
    public int _ShootZone_Wide;

    public int _Precision;

    /// <summary>Aiming time, in tenths of a second.</summary>
    public int _ShootZone_PrecisTime;

    /// <summary>Reload time, in seconds.</summary>
    public int _ReloadSpeed;

    /// <summary>How far the guns swing, in degrees.</summary>
    public int _Rotate_limit;

    /// <summary>How fast they swing, in tenths.</summary>
    public int _Rotate_speed;

    /// <summary>Spyglass magnification.</summary>
    public int _Zoom;

    /// <summary>Spyglass scanning time, in tenths of a second.</summary>
    public int _ScanSpeed;

    /// <summary>Six '0' or '1' flags: the spyglass shows hit points, defences, guns, precision, artefacts, cargo.</summary>
    public string _ScanPARAMS = "";

    /// <summary>Flags are stored hanging and shown a quarter turn clockwise.</summary>
    public bool NeedRotateIcon => _Type is SlotType.Flag or SlotType.Fraction;

    public bool IsOfficer => _Type is >= SlotType.Officer_Canon and <= SlotType.Officer_Abordage;

    public bool IsDecor => _Type == SlotType.Case_color || IsDecorSlot(_Type);

    public bool IsSmallSlotPerk => _PerkSlotCategory > 0;

    /// <summary>Listed in a town's view of all goods.</summary>
    public bool IsTownAll =>
        _Type
            is (>= SlotType.NONE and <= SlotType.Canonballs)
                or SlotType.ALL
                or SlotType.ALL_decor
                or > SlotType.Fraction;

    /// <summary>Accepted by the panel that compares equipment.</summary>
    public bool IsCompareItem => _Type is >= SlotType.Parus and <= SlotType.Canonballs;

    /// <summary>Can be sold or thrown away.</summary>
    public bool CanGetRidOf => _Price_SELL > 0 || _ID.Contains("_free", StringComparison.Ordinal);

    public bool IsEquip() => _Type is >= SlotType.Parus and <= SlotType.Canon;
}

namespace Orvalis.Game.Data.Catalogues;

/// <summary>A type of computer-controlled ship, tower or monster.</summary>
public sealed class ShipParams
{
    public const int ArtefactPlaces = 4;

    public string ID = "";

    /// <summary>Text key of the name.</summary>
    public string NameLang = "";

    /// <summary>The complement of the position in the list, which names the type to other players.</summary>
    public int MyArrayNumber;

    /// <summary>Experience and fame for defeating it.</summary>
    public int XP_and_POP;

    /// <summary>Hull model, counted from 0.</summary>
    public int CaseIndex;

    /// <summary>Hull paint.</summary>
    public int CaseColor;

    /// <summary>Figurehead; -1 for none, as with the other decorations.</summary>
    public int dcr_nose = -1;

    /// <summary>Side decoration.</summary>
    public int dcr_bort = -1;

    public int dcr_watr = -1;

    public int dcr_aura = -1;

    /// <summary>Trail.</summary>
    public int dcr_ptch = -1;

    /// <summary>Percentage of an attacker's precision that applies against it.</summary>
    public int _PrecissionOnUs = 100;

    /// <summary>Coat of arms.</summary>
    public int Herb;

    /// <summary>Faction number.</summary>
    public int Fraction = -1;

    public Loot? ShipLoot;

    public int Base_Speed;

    /// <summary>How fast the sails are set.</summary>
    public int Base_Parus_Open;

    /// <summary>Manoeuvrability.</summary>
    public int Base_Maneur;

    public int Base_Reload;

    public int Base_Precission;

    /// <summary>Half-opening of its firing zone, in degrees.</summary>
    public int Base_Width;

    public int Base_Shoot_count;

    /// <summary>Least boarding damage.</summary>
    public int Base_Abord_min;

    /// <summary>Greatest boarding damage.</summary>
    public int Base_Abord_max;

    /// <summary>Boarding reload.</summary>
    public int Base_Abord_rel;

    /// <summary>Range added to that of the ammunition.</summary>
    public int Base_Range;

    /// <summary>Hull armour.</summary>
    public int Base_DefCase;

    /// <summary>Crew armour.</summary>
    public int Base_DefTeam;

    /// <summary>Sail armour.</summary>
    public int Base_DefParu;

    /// <summary>Hull hit points.</summary>
    public int Base_MaxHP_Case = 10;

    /// <summary>Sail hit points.</summary>
    public int Base_MaxHP_Paru = 10;

    /// <summary>Crew hit points.</summary>
    public int Base_MaxHP_Team = 10;

    public Tovar?[] ArtefactOnBoard = new Tovar?[ArtefactPlaces];

    /// <summary>Ammunition against hulls.</summary>
    public Tovar? Amunition_case;

    /// <summary>Ammunition against sails.</summary>
    public Tovar? Amunition_paru;

    /// <summary>Ammunition against crews.</summary>
    public Tovar? Amunition_team;

    /// <summary>A shallow copy, which shares the artefact array with this record.</summary>
    public ShipParams Copy() => (ShipParams)MemberwiseClone();
}

namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    const int PrecisionTotem = 0,
        DefenceTotem = 4;
    const int TotemPrecision = 15,
        TotemDefence = 2;
    const int PrecisionPerSkillLevel = 4,
        EnergyPerSkillLevel = 7;
    const int BareCrewHitPoints = 20;
    const int NoFlag = 10,
        PlainPaint = 2,
        Undecorated = -1;
    const string NothingScanned = "000000";

    /// <summary>Speed, turning, and how fast the sails are set.</summary>
    public static int __Speed,
        __Maneur,
        __ParusOpening;

    /// <summary>The hold's capacity, and the cargo's weight in hundredths of that unit.</summary>
    public static int __TrumExtension,
        __Mass;

    /// <summary>The factor that the load puts on speed; 0 when overloaded.</summary>
    public static float GRUZOPODJOMmul = 1;

    /// <summary>Extra loot, in percent.</summary>
    public static int __LootSearching;

    /// <summary>The percentage of an attacker's precision that counts against this ship.</summary>
    public static int __PrecissionOnUs;

    /// <summary>The most artefact energy that the ship holds.</summary>
    public static int __ArtefMagicMax;
    public static int __TeamMAX;

    /// <summary>The experience that the sail and gun crews need for full effect, and what they have.</summary>
    public static int __ReqEffect_pars,
        __ReqEffect_case,
        __TeamXP_pars,
        __TeamXP_case;

    /// <summary>The effectiveness of the sail and gun crews, 0.01 to 1.2.</summary>
    public static float Efective_Parus = 1,
        Efective_Case = 1;

    /// <summary>The defences of sails, crew and hull.</summary>
    public static int __Def_pars,
        __Def_team,
        __Def_case;

    /// <summary>Hull and sail points of one repair step.</summary>
    public static int __RepairCase,
        __RepairPars;

    /// <summary>In a boarding: the pistol's bonus, and the range of a blow.</summary>
    public static int __AbordReload,
        __AbordDamage_min,
        __AbordDamage_max;

    /// <summary>Range on top of the ammunition's, balls to a broadside, precision in percent, and seconds to reload.</summary>
    public static int __distance_addon,
        __CanonsShootCount,
        __ShootZone_Precis,
        __ReloadSpeed;

    /// <summary>In tenths: aiming time, the firing zone's width, and how fast and how far the guns swing.</summary>
    public static int __ShootZone_PrecisTime,
        __ShootZone_Wide,
        __Rotate_speed,
        __Rotate_limit;

    /// <summary>The spyglass: its speed in tenths, and a '1' for each of the six facts that it reveals.</summary>
    public static int __ScanSpeed;
    public static string __ScanPARAMS = NothingScanned;

    /// <summary>The hull, counted from 0.</summary>
    public static int __SHIP_FROM_LIST;

    /// <summary>The flag, faction, coat of arms and paint.</summary>
    public static int FlagIndex = NoFlag,
        FracIndex = -1,
        HerbIndex,
        CaseColorIndex;

    /// <summary>The decorations: bow, side, aura, water and trail.</summary>
    public static int Decor_Index_Nose = Undecorated,
        Decor_Index_Bort = Undecorated,
        Decor_Index_Aura = Undecorated,
        Decor_Index_Watr = Undecorated,
        Decor_Index_Patch = Undecorated;

    public static void RecalcMass() => NotBuilt.Yet();
}

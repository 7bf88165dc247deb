using static Orvalis.Game.Data.Catalogues.ZUR_global;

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

    /// <summary>Weighs the cargo. Speed falls from a third of a load on, and an overloaded ship does not move.</summary>
    public static void RecalcMass()
    {
        const float NoticeSeconds = 7;
        __Mass = Profile.ItemsIn(SaveDataProfile.Hold).Sum(stack => stack.Count * stack.Item._Mass);
        float weight = __Mass * 0.01f;
        float load = weight / __TrumExtension;
        GRUZOPODJOMmul = load > 1 ? 0 : Math.Min(1, 1.1f - 0.3f * load);
        if (GRUZOPODJOMmul == 0 && Q_Notify.singletone != null)
            Q_Notify.AddNotify(
                Q_Notify.singletone.Overload,
                NoticeSeconds,
                ReplaceSame: true,
                "notf_overload",
                ColorRed: true
            );
        Analytics.singletone.EventShipOverload(__TrumExtension, weight);
    }

    static void StartFromSkillsAndTotems()
    {
        var skills = SavesManager.Skills;
        int totemDefence = Profile.totemBuffs[DefenceTotem] > 0 ? TotemDefence : 0;
        int totemPrecision = Profile.totemBuffs[PrecisionTotem] > 0 ? TotemPrecision : 0;

        __Speed = skills.sailsSpeed;
        __Maneur = skills.sailsManeurity;
        __AbordDamage_max = skills.abordageDamage;
        __distance_addon = skills.shootDistance;
        __ArtefMagicMax = skills.artefactEnergy * EnergyPerSkillLevel;
        __ShootZone_Precis = skills.shootPrecision * PrecisionPerSkillLevel + totemPrecision;
        __Def_team = skills.abordageDefence + totemDefence;
        __Def_case = __Def_pars = totemDefence;
        __TrumExtension = 1;
        __ScanPARAMS = NothingScanned;

        __ParusOpening = __LootSearching = __TeamMAX = __PrecissionOnUs = __RepairCase = __RepairPars = 0;
        __ReqEffect_pars = __ReqEffect_case = __TeamXP_pars = __TeamXP_case = __AbordReload = __AbordDamage_min = 0;
        __CanonsShootCount = __ShootZone_PrecisTime = __ShootZone_Wide = __ReloadSpeed = __Rotate_speed = 0;
        __Rotate_limit = __ScanSpeed = __SHIP_FROM_LIST = 0;

        (FlagIndex, FracIndex, HerbIndex, CaseColorIndex) = (NoFlag, -1, 0, PlainPaint);
        Decor_Index_Nose = Decor_Index_Bort = Decor_Index_Aura = Decor_Index_Watr = Decor_Index_Patch = Undecorated;
        (MyShip.Max_HP_case, MyShip.Max_HP_parus, MyShip.Max_HP_team) = (0, 0, BareCrewHitPoints);
    }

    static void AddEquipment()
    {
        foreach (var slot in Singleton.AllSlots_New)
        {
            if (!slot.Enabled || Profile.ItemInSlot(slot.Auto_InedxNumber) is not { } item)
                continue;
            TakeByKind(item);
            AddSeaworthiness(item);
            AddArmament(item);
            if (!CrewRules.IsFitCrew(item))
                AddHitPoints(item, count: 1);
        }
        __AbordReload = Math.Max(1, __AbordReload);
        __ReloadSpeed = Math.Max(1, __ReloadSpeed);
    }

    static void TakeByKind(Tovar item)
    {
        int number = item._UnvrsalSysIndex;
        switch (item._Type)
        {
            case SlotType.SHIP:
                __SHIP_FROM_LIST = number;
                break;
            case SlotType.Officer_Parus:
                __TeamXP_pars += item._TeamXP;
                break;
            case SlotType.Officer_Canon:
                __TeamXP_case += item._TeamXP;
                break;
            case SlotType.Flag:
                MyShip.SetFlag(FlagIndex = number, false);
                break;
            case SlotType.Fraction:
                MyShip.SetFlag(FracIndex = number, true);
                break;
            case SlotType.Herb:
                MyShip.SetHerb(HerbIndex = number);
                break;
            case SlotType.Case_color:
                MyShip.SetCaseColor(CaseColorIndex = number);
                break;
            case SlotType.decor_aura:
                MyShip.SetDecor_Aura(Decor_Index_Aura = number);
                break;
            case SlotType.decor_water:
                MyShip.SetDecor_Water(Decor_Index_Watr = number);
                break;
            case SlotType.decor_patch:
                MyShip.SetDecor_Patch(Decor_Index_Patch = number);
                break;
            case SlotType.decor_nose:
                MyShip.SetDecor_Nose(Decor_Index_Nose = number);
                break;
            case SlotType.decor_bort:
                MyShip.SetDecor_Bort(Decor_Index_Bort = number);
                break;
        }
    }

    static void AddSeaworthiness(Tovar item)
    {
        __TrumExtension += item._TrumExtension;
        __TeamMAX += item._TeamMAX;
        __PrecissionOnUs += item._PrecissionOnUs;
        __LootSearching += item._LootSearching;
        __Speed += item._Speed;
        __Maneur += item._Maneur;
        __ParusOpening += item._ParusOpening;
        __ReqEffect_pars += item._ReqEffect_pars;
        __ReqEffect_case += item._ReqEffect_case;
        __Def_pars += item._Def_pars;
        __Def_team += item._Def_team;
        __Def_case += item._Def_case;
        __RepairCase += item._RepairCase;
        __RepairPars += item._RepairPars;
    }

    static void AddArmament(Tovar item)
    {
        __ArtefMagicMax += item._ArtefMagicMax;
        __AbordReload += item._AbordDmg_shoot;
        __AbordDamage_min += item._AbordDamage_min;
        __AbordDamage_max += item._AbordDamage_max;
        __CanonsShootCount += item._CanonsShootCount;
        __ShootZone_Precis += item._Precision;
        __ShootZone_PrecisTime += item._ShootZone_PrecisTime;
        __ShootZone_Wide += item._ShootZone_Wide;
        __distance_addon += item._distance;
        __ReloadSpeed += item._ReloadSpeed;
        __Rotate_speed += item._Rotate_speed;
        __Rotate_limit += item._Rotate_limit;
        __ScanSpeed += item._ScanSpeed;
        if (item._ScanPARAMS.Length > 2)
            __ScanPARAMS = item._ScanPARAMS;
    }

    static void AddCrewHitPoints()
    {
        foreach (var (item, count) in Profile.ItemsIn(SaveDataProfile.Hold))
            if (CrewRules.IsFitCrew(item))
                AddHitPoints(item, count);
    }

    static void AddHitPoints(Tovar item, int count)
    {
        MyShip.Max_HP_case += count * item._CaseHP;
        MyShip.Max_HP_parus += count * item._ParuHP;
        MyShip.Max_HP_team += count * item._TeamHP;
    }

    static void RateCrew()
    {
        __TeamXP_case += Profile.GetTowarCountAsTeamXP(SlotType.Team_Canon);
        __TeamXP_pars += Profile.GetTowarCountAsTeamXP(SlotType.Team_Parus);
        Efective_Parus = Effectiveness(__TeamXP_pars, __ReqEffect_pars);
        Efective_Case = Effectiveness(__TeamXP_case, __ReqEffect_case);
    }

    static float Effectiveness(int experience, int needed) =>
        needed == 0 ? 0.01f : Math.Min(1.2f, 0.01f + 0.99f / needed * experience);
}

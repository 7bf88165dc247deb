/*
 * Builds the snapshot from the ship that the player sails now. FillFromCurrentShip takes the
 * captain, the strength and the base values, has CreateFromTovarIndex lay out the hull's slots,
 * fills these from the saved profile and ends with the looks from ConfigPanel.
 * CreateFromTovarIndex replaces the slots with empty ones, so it has to run before the filling.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data;

public sealed partial class PlayerShipConfig
{
    /// <summary>In place of an artefact limit: as many as the hull has.</summary>
    public const int HullsOwnLimit = -1;

    const int FallbackHull = 1;
    const string UnnamedAlly = "Allied Captain";
    const string UnnamedEnemy = "Enemy Captain";
    const string UnknownPlayerId = "local";

    /// <summary>Lays out the empty slots of a hull.</summary>
    public void CreateFromTovarIndex(int _shipTovarIndex, int artefactLimit = HullsOwnLimit)
    {
        var hull = Catalogue.FindLast(item => item._Type == SlotType.SHIP && item._UnvrsalSysIndex == _shipTovarIndex);
        // An unknown hull gets no artefact slots and, through the null checks below, empty lists
        // for the other kinds too, while its number becomes FallbackHull. For HullsOwnLimit the
        // ship's template gives the limit: index 2 loads Ships/Rank3. Any other limit is used as
        // passed.
        if (hull is null)
            artefactLimit = 0;
        else if (artefactLimit == HullsOwnLimit)
            artefactLimit = Resources
                .Load<Template>($"Ships/Rank{_shipTovarIndex + 1}")!
                .Root.Get<Ship>()
                .ArtefactsLimit;

        shipTovarIndex = hull is null ? FallbackHull : _shipTovarIndex;
        caseSlots = Slots(SlotType.Case, SlotNumbers.Plating, hull?._SlotCase ?? 0);
        parusSlots = Slots(SlotType.Parus, SlotNumbers.Sails, hull?._SlotParus ?? 0);
        canonSlots = Slots(SlotType.Canon, SlotNumbers.Cannons, hull?._SlotCanon ?? 0);
        artefactSlots = Slots(SlotType.Artefact, SlotNumbers.Artefacts, artefactLimit);
        zoomSlot = Slot(SlotType.Zoom, SlotNumbers.Spyglass);
        gunSlot = Slot(SlotType.Guns, SlotNumbers.Pistols);
    }

    public void FillFromCurrentShip(bool ally)
    {
        var ship = V_Core.MyShip;
        if (ship == null)
        {
            Log.OutError("PlayerShipConfig::FillFromCurrentShip  V_Core.MyShip is null!");
            return;
        }
        TakeCaptain(Outside.Get<IGameServices>(), ally);
        TakeStrength(ship);
        TakeBaseValues(ship.ParamsLink);
        // CaseIndex is one above the catalogue's number, so 3 becomes 2. Passing the live ship's
        // limit spares loading her template.
        CreateFromTovarIndex(ship.CaseIndex - 1, ship.ArtefactsLimit);
        // Append leaves the lists as they are and only adds the two single slots to this pass.
        // FillFrom reads the profile at the slot's number and at the two after it, for the
        // upgrades.
        foreach (var slot in ListedSlots().Append(zoomSlot).Append(gunSlot))
            slot?.FillFrom(SavesManager.Profile);
        TakeLooks(ally);
    }

    static PlayerShipSlot Slot(SlotType kind, int number) => new() { slotType = kind, profileSlotIndex = number };

    /// <summary>
    /// The shorter of the two decides: a count of 5 with 4 numbers gives 4 slots, and a count of 0
    /// gives an empty list.
    /// </summary>
    static List<PlayerShipSlot> Slots(SlotType kind, ReadOnlySpan<int> numbers, int count) =>
        [.. numbers.ToArray().Take(count).Select(number => Slot(kind, number))];

    void TakeCaptain(IGameServices account, bool ally)
    {
        playerID = account.UserId == "" ? UnknownPlayerId : account.UserId;
        playerName = account.UserName;
        if (playerName == "")
            playerName = ally ? UnnamedAlly : UnnamedEnemy;
    }

    void TakeStrength(Ship ship)
    {
        (Max_HP_case, Max_HP_parus, Max_HP_team) = (ship.Max_HP_case, ship.Max_HP_parus, ship.Max_HP_team);
        (defenceCase, defenceParus, defenceTeam) = (ship.DefenceCase, ship.DefenceParus, ship.DefenceTeam);
        (zalpCnt, shootPrecission) = (ship.ZalpCnt, ship.ShootPrecission_z);
    }

    /// <summary>
    /// The values are copied one by one, so a new one needs both a field in the snapshot and a line
    /// here, or it keeps its default.
    /// </summary>
    void TakeBaseValues(ShipParams type)
    {
        Base_Speed = type.Base_Speed;
        Base_Parus_Open = type.Base_Parus_Open;
        Base_Maneur = type.Base_Maneur;
        Base_Reload = type.Base_Reload;
        Base_Precission = type.Base_Precission;
        Base_Width = type.Base_Width;
        Base_Shoot_count = type.Base_Shoot_count;
        Base_Abord_min = type.Base_Abord_min;
        Base_Abord_max = type.Base_Abord_max;
        Base_Abord_rel = type.Base_Abord_rel;
        Base_Range = type.Base_Range;
        Base_DefCase = type.Base_DefCase;
        Base_DefTeam = type.Base_DefTeam;
        Base_DefParu = type.Base_DefParu;
    }

    void TakeLooks(bool ally)
    {
        flagIndex = ConfigPanel.FlagIndex;
        // An enemy of faction 2 is stored as 102, and HasKnownLooks takes the 100 off again before
        // it looks the faction up.
        fracIndex = ConfigPanel.FracIndex + (ally ? 0 : Hostile);
        herbIndex = ConfigPanel.HerbIndex;
        caseColorIndex = ConfigPanel.CaseColorIndex;
        decorIndexNose = ConfigPanel.Decor_Index_Nose;
        decorIndexBort = ConfigPanel.Decor_Index_Bort;
        decorIndexAura = ConfigPanel.Decor_Index_Aura;
        decorIndexWater = ConfigPanel.Decor_Index_Watr;
        decorIndexPatch = ConfigPanel.Decor_Index_Patch;
    }
}

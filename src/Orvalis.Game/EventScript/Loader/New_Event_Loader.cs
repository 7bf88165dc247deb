/*
 * Readies each step of the loaded events according to its type, writing the results back into the
 * step. ProcessEvents is the entry and hands the steps one by one to Prepare, which turns ids into
 * object references and has map objects made for steps with a place. Ids are looked up on the
 * spot, so the ship, loot and goods lists and the global map must be there before the call.
 */
namespace Orvalis.Game.EventScript;

/// <summary>Prepares freshly loaded events: resolves the ids in their steps and makes their hidden map objects.</summary>
public sealed partial class New_Event_Loader : Component
{
    /// <summary>A fight step has a place of its own if it has this entry, its icon.</summary>
    const int FightIcon = 5;

    static readonly Colour ForbiddenWaters = Colour.Bytes(94, 29, 0);

    public static New_Event_Loader Singleton { get; private set; } = null!;

    /// <summary>
    /// A step may name an event that stands later in the list, so the list must be complete before
    /// this runs.
    /// </summary>
    public void ProcessEvents()
    {
        foreach (var eve in Events.NewEventsList)
        {
            // EXE is the index of the current step in SCR, so each event begins at its first step.
            eve.EXE = eve.DaysTo_Block = eve.DaysTo_Unblock = 0;
            for (int index = 0; index < eve.SCR.Count; index++)
                Prepare(eve, index);
        }
    }

    /// <summary>An unknown id leaves an empty entry, so that positions still match.</summary>
    public static void FillParamEvent(CMD cmd) =>
        cmd.param_event = cmd.param_event_ids.ConvertAll(id => Events.FindEvent(id)!);

    /// <inheritdoc cref="FillParamEvent"/>
    public static void FillParamTovar(CMD cmd) =>
        cmd.param_tovar = cmd.param_tovar_ids.ConvertAll(id => TowarListLoad.singletone.Tovars.WithId(id)!);

    protected override void SetUp()
    {
        Singleton = this;
        // ProcessEvents is called directly, so it works although its owner is inactive.
        Owner.Active = false;
    }

    void Prepare(NewEvent eve, int index)
    {
        var step = eve.SCR[index];
        switch (step.type)
        {
            // With fewer than two extra numbers no case matches and param_int keeps its values.
            // Otherwise extras of 7 and 3 overwrite its first two entries, which must already
            // exist.
            case CommandTypes.ChangeItemAmount when step.param_int_extra1 is [var code, var amount, ..]:
                (step.param_int[0], step.param_int[1]) = (code, amount);
                break;
            case CommandTypes.ChangeItemAmountForWarehouse
            or CommandTypes.IfEventDisabled
            or CommandTypes.IfVisitOneTown
            or CommandTypes.IfVisitSomeTowns
            or CommandTypes.SetPriceInTown
            or CommandTypes.IfVisitLandLocation
            or CommandTypes.IfVisitAnyTown:
                FillParamEvent(step);
                break;
            case CommandTypes.IfItemEquipped:
                FillParamTovar(step);
                break;
            case CommandTypes.IfTownWarehouseHasItems:
                FillParamTovar(step);
                FillParamEvent(step);
                break;
            case CommandTypes.Town:
                MakeTownPoint(eve, index);
                FillParamTovar(step);
                break;
            case CommandTypes.Fort:
                MakeFortPoint(eve, index);
                break;
            case CommandTypes.IfVisitLocationInOpenWorld:
                MakeOpenSeaPoint(eve, index);
                break;
            case CommandTypes.IfVisitArea:
                SetAreaRadial(step);
                break;
            // Differs from a visit area only in its tint; that one passes no colour and keeps the
            // prefab's.
            case CommandTypes.IfLeaveArea:
                SetAreaRadial(step, ForbiddenWaters);
                break;
            case CommandTypes.Fight:
                ResolveFleet(step);
                // Five entries or fewer mean a fight without a map point; its fleet is resolved
                // all the same.
                if (step.param_int.Count > FightIcon)
                    MakeFightPoint("EPFight_", eve, index);
                break;
            case CommandTypes.MultiPhaseSeaBattle:
                ResolvePhases(step);
                MakeFightPoint("EP_MPF_", eve, index);
                break;
            case CommandTypes.PlayerFight:
                MakeFightPoint("EPPlayerFight_", eve, index);
                break;
        }
    }

    /// <summary>
    /// The length of param_int_extra1 sets the number of ships, and position pairs each ship with
    /// its loot. With three entries, ids 0 to 2 of both lists are read: a fourth id is ignored, a
    /// missing third throws. Results are appended, so param_ship and param_loot must start empty to
    /// stay in step with the ids.
    /// </summary>
    static void ResolveFleet(CMD step)
    {
        for (int ship = 0; ship < step.param_int_extra1.Count; ship++)
        {
            step.param_ship.Add(ShipListLoader.SingletoneEnemy.ShipParams.WithId(step.param_ship_ids[ship])!);
            step.param_loot.Add(ShipListLoader.SingletoneEnemy.LootTables.LootList.WithId(step.param_loot_ids[ship])!);
        }
    }

    /// <summary>
    /// A step without phases is passed over. Only phases that spawn an enemy are resolved, and
    /// these must carry the ship's id as their first string.
    /// </summary>
    static void ResolvePhases(CMD step)
    {
        foreach (var phase in step.waterMultiPhase?.tasks ?? [])
            if (phase.type == WaterFightTasksType.SpounEnemy)
                phase.shipParams = ShipListLoader.SingletoneEnemy.ShipParams.WithId(phase.paramString[0]);
    }
}

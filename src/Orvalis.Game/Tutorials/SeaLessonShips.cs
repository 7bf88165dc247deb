using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Tutorials;

/// <summary>
/// How the lessons at sea fit out the ships they sail and fight: a hold emptied of all but what is fitted, the lesson's
/// own items and crew, and foes that carry no artefacts. The player's own hold is read back from the save afterwards.
/// </summary>
public static class SeaLessonShips
{
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>Every item in the hold that is not fitted goes, unless it is to be kept.</summary>
    public static void EmptyHold(Func<Tovar, bool> keep)
    {
        var profile = Profile;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
        {
            if (profile.itemWhere[cell] != SaveDataProfile.Hold || profile.itemProduct[cell] < 0)
                continue;
            if (Array.IndexOf(profile.allSlotsEqIndx, cell) >= 0 || profile.ItemInCell(cell) is not { } item)
                continue;
            if (keep(item))
                continue;
            int held = profile.GetTowarCountUNIVERSAL(item._SysIndex);
            if (held > 0)
                profile.DecTowarUNIVERSAL(item._SysIndex, held, SaveDataProfile.Hold);
        }
    }

    /// <summary>Adds the first item of that id to the hold, fitted where it fits, and loads the first ammunition.</summary>
    public static void Give(string id, int count)
    {
        if (TowarListLoad.singletone.Tovars.WithId(id) is not { } item)
        {
            Log.OutError($"A lesson at sea has no item {id}.");
            return;
        }
        Profile.AddTovarUNIVERSAL(item._SysIndex, count, SaveDataProfile.Hold, AUTOEQUIP: true, Upd_MainPanel: true);
        NewControlling.singletone.SetAmunition(0, Auto: true);
    }

    /// <summary>A third of the ship's crew of each of the gun, sail and boarding crews, of the best rank.</summary>
    public static void SignOnCrew()
    {
        int each = ConfigPanel.__TeamMAX / 3;
        foreach (
            var rank in (Tovar[])[TowarListLoad.TEAM_rank_A5, TowarListLoad.TEAM_rank_C5, TowarListLoad.TEAM_rank_P5]
        )
            Profile.AddTovarUNIVERSAL(
                rank._SysIndex,
                each,
                SaveDataProfile.Hold,
                AUTOEQUIP: false,
                Upd_MainPanel: true
            );
    }

    /// <summary>How many rounds of any ammunition the hold carries.</summary>
    public static int RoundsInHold()
    {
        var profile = Profile;
        int rounds = 0;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
            if (
                profile.itemWhere[cell] == SaveDataProfile.Hold
                && profile.ItemInCell(cell) is { _Type: SlotType.Canonballs }
            )
                rounds += profile.itemCount[cell];
        return rounds;
    }

    /// <summary>Whether an item is a man of the crew.</summary>
    public static bool IsCrew(Tovar item) => item._Type is >= SlotType.Team_Canon and <= SlotType.Team_Abordage;

    /// <summary>A foe of a lesson at sea: an AI quest ship of the pirates' side with her type's own loot.</summary>
    public static Ship Spawn(ShipParams type, Vector3 at, float heading, float speed) =>
        V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: -1,
            Flag: 0,
            SpounX: at.X,
            SpounY: at.Z,
            Angle: heading,
            isMy: false,
            isAI: true,
            TargetSpped: speed,
            isqwest: true,
            isQwestChangeTeam: true,
            initialFracIndex: 0,
            Loot_Index: type.ShipLoot
        );

    /// <summary>Takes a ship's artefacts away, so that she uses none.</summary>
    public static void DisarmArtefacts(Ship ship)
    {
        for (int place = 0; place < ship.ArtefactsLimit && place < Ship.ArtefactSlots; place++)
        {
            ship.ArtefactOnBoard[place] = 0;
            ship.ArtefactTovar[place] = null;
        }
        ship.ResetMyArtefacts();
    }
}

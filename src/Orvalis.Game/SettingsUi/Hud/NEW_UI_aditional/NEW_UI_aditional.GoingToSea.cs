namespace Orvalis.Game.SettingsUi;

public sealed partial class NEW_UI_aditional
{
    const float SamePointSquared = 0.01f;

    /// <summary>Leaves the map for the sea. The action runs behind the black screen, unless another player is there already.</summary>
    public static void Ship_Map_TimeGoStop(Q_Core.Q_delegate? addIt = null)
    {
        NewGlobalMap.ClearMapTrack();
        var map = NewGlobalMap.singletone;
        if (map == null || map.ShipPoint == null)
        {
            Log.OutError($"Ship_Map_TimeGoStop(...):: {(map == null ? "gmap" : "ShipPoint")} == null");
            return;
        }
        Q_Core.Q_delegate onArrival = LeaveTown;
        if (!(Q_Network.InRoom && IsAnotherPlayerAt(map.ShipPoint.Position)))
            onArrival += addIt;
        NewGlobalMap.ShowMap(Show: false, onArrival);
    }

    /// <summary>The map's go-to-sea button: enters the point at hand, else meets a hostile fleet, else just puts to sea.</summary>
    public static void Ship_Map_TimeGoStop_nodelegat()
    {
        if (PointOnMap.AtHand() is { } atHand)
        {
            atHand.Owner.Get<Q_UI_button>().DelegateAction?.Invoke();
            return;
        }
        if (Events.FightBAR_cnt != 0 && !V_Core.MyShip.InMapTown)
        {
            if (HostileBar() is int bar and >= 0)
            {
                Events.Singletone.FightBarAct(bar);
                return;
            }
            Events.Singletone.DisableAllFightBars();
        }
        Ship_Map_TimeGoStop();
    }

    /// <summary>
    /// The go-to-sea button would sail out to a hostile fleet that the chart offers, rather than go in anywhere or
    /// simply put to sea; the helm and the chart's hint say so.
    /// </summary>
    public static bool WouldMeetFleet() =>
        NewGlobalMap.MapShowed
        && Events.FightBAR_cnt != 0
        && V_Core.MyShip is { InMapTown: false }
        && PointOnMap.AtHand() == null
        && HostileBar() >= 0;

    /// <summary>The first bar on show that offers a hostile fleet, or -1.</summary>
    public static int HostileBar()
    {
        var script = Events.Singletone;
        for (int bar = 0; bar < Events.FightBarCount; bar++)
            if (script.FightBAR[bar].Active && script.FightBAR_skip1[bar].Colour != script.skipAllay1)
                return bar;
        return -1;
    }

    static bool IsAnotherPlayerAt(Vector3 point)
    {
        foreach (var (index, marker) in Ship.MapShipsArray.Index())
        {
            if (marker == null)
                Log.OutError($"Ship_Map_TimeGoStop(...):: go == null; a={index}");
            else if (
                marker.Find<MapShip>() is { OwnerOnMap: false } other
                && Vector3.DistanceSquared(other.OSM_MustBeHere, point) < SamePointSquared
            )
                return true;
        }
        return false;
    }

    static void LeaveTown()
    {
        WeatherController.SetWeather(hourpass: false);
        Events.InTown = false;
        Events.CloseTownServices();
        Events.InTown_sale_list = null;
        Port.townUpgradeBtnBack.Active = Port.townUpgradeBtn.Active = false;
    }
}

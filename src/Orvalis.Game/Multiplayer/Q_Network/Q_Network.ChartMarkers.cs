namespace Orvalis.Game.Multiplayer;

// A marker on the chart for each other player's ship on the same chart, and the names of the players met.
public sealed partial class Q_Network
{
    /// <summary>The marker of another player's ship on the chart.</summary>
    public Template? OtherShipOnMap_Prefab;

    /// <summary>The players' names: this player's first, then up to ten others; an empty slot is free.</summary>
    public static readonly string?[] PlayersNameList = new string?[11];

    /// <summary>The name that each other player of the room gives their own ship, by the relay's number for them.</summary>
    readonly Dictionary<int, string> senderNames = [];

    void NameSender(int sender, string name)
    {
        senderNames[sender] = name;
        ShowWaitingLinesOf(sender);
    }

    /// <summary>Who speaks in the chat: the name that the relay's sender gave their ship, or their number till then.</summary>
    public string SpeakerName(int sender) => senderNames.GetValueOrDefault(sender) ?? "#" + sender;

    /// <summary>Keeps a name that a description carried, in the first free slot, unless it is kept already.</summary>
    void RegisterPlayerName(string name)
    {
        if (Array.IndexOf(PlayersNameList, name, 1) >= 1)
            return;
        int free = Array.FindIndex(PlayersNameList, 1, string.IsNullOrEmpty);
        if (free < 1)
            return;
        PlayersNameList[free] = name;
        RefreshPlayerList();
    }

    /// <summary>The chart marker with this id that the sending player made here; nobody else's moves for them.</summary>
    MapShip? MarkerOf(int sender, int uniqueId)
    {
        foreach (var marker in Ship.MapShipsArray)
            if (
                marker != null
                && marker.Find<MapShip>() is { } ship
                && ship.UniquieID == uniqueId
                && madeMarkers.TryGetValue(ship, out int maker)
                && maker == sender
            )
                return ship;
        return null;
    }

    /// <summary>
    /// Takes the other captains' marks off the chart once the sea is left: no report will come for them, and while the
    /// chart is put away their fading waits, so they would stand on it when it is next opened.
    /// </summary>
    void ClearChartMarkers()
    {
        foreach (var marker in madeMarkers.Keys)
            if (marker != null)
                marker.Owner.Destroy();
        madeMarkers.Clear();
    }

    void MarkOnChart(int sender, int uniqueId, Vector3 coord, bool onMap, int sentFaction, int faction, string name)
    {
        var marker = MarkerOf(sender, uniqueId);
        if (marker == null)
        {
            if (OtherShipOnMap_Prefab == null || CountOf(madeMarkers, sender) >= MostMarkersPerPlayer)
                return;
            var point = NewGlobalMap.singletone.ShipPoint;
            var made = OtherShipOnMap_Prefab.Copy(coord / NewGlobalMap.SCALE_COORD, Q_math.ZeroAngle, point.Parent);
            made.LocalRotation = Q_math.ZeroAngle;
            // Appended rather than searched for: while the chart is hidden a search would not see the new marker.
            Ship.AddMapShip(made);
            marker = made.Get<MapShip>();
            madeMarkers[marker] = sender;
            (marker.UniquieID, marker.WasFraction) = (uniqueId, faction - 1);
            marker.OSM_PrevMustBeHere = marker.OSM_MustBeHere = made.Position;
            if (marker.PlayerName != null)
                marker.PlayerName.Text = "\n\n\n" + ChatText.Plain(name);
        }
        marker.OwnerOnMap = onMap;
        marker.Fraction = faction;
        marker.ShowFlag(sentFaction);
    }
}

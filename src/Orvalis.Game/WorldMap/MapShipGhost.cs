namespace Orvalis.Game.WorldMap;

/// <summary>
/// The marker of another player's ship met as a ghost. It waits a random while, then sails a route to a random point of
/// the map, and waits again; it sails only while the map is up.
/// </summary>
public sealed class MapShipGhost : Component
{
    public enum shipState
    {
        Waiting,
        Moving,
    }

    /// <summary>Frames, not seconds, that a ghost waits between voyages.</summary>
    public const int ShortestWait = 500,
        LongestWait = 3999;

    /// <summary>Squared map units within which a route point counts as reached.</summary>
    public const float ReachedSquared = 0.003f;

    static readonly Vector2 Roam = new(2, 1.1f);

    /// <summary>How often a random point is drawn again when it falls on land.</summary>
    const int SeaDraws = 30;

    public shipState state = shipState.Waiting;
    public int waitTimer = 1000;
    public List<Vector3> shipPath = [];
    public int swimTo;

    /// <summary>Map units per second.</summary>
    public float moveSpeed = 0.02f;

    /// <summary>Where the marker goes at the next physics step.</summary>
    public Vector3 newPosition;
    public bool positionChanged;

    /// <summary>Which of its event's ghosts this is.</summary>
    public int UniquieID;

    int mapNumber;
    string name = "";

    public WorldText? playerName,
        playerNameShadow,
        playerNameGlowShadow;

    public required PointOnMap point;

    public int MapNumber
    {
        get => mapNumber;
        set => mapNumber = value;
    }

    /// <summary>The ghost player's name, written into all three layers of the label.</summary>
    public string Name
    {
        get => name;
        set
        {
            name = value;
            foreach (var label in (WorldText?[])[playerName, playerNameShadow, playerNameGlowShadow])
                if (label != null)
                    label.Text = value;
        }
    }

    public void ToWaitingState()
    {
        state = shipState.Waiting;
        waitTimer = Rng.Range(ShortestWait, LongestWait + 1);
        shipPath.Clear();
    }

    /// <summary>Where the ghost's name is drawn among the chart's sprites, below the points of events.</summary>
    const int NameSortOrder = 60;

    protected override void Start()
    {
        waitTimer = Rng.Range(ShortestWait, LongestWait + 1);
        if (playerName != null)
            (playerName.SortLayer, playerName.SortOrder) = (SortLayer.Default, NameSortOrder);
        newPosition = Owner.Position;
    }

    protected override void Step()
    {
        if (state == shipState.Waiting)
            Wait();
        else if (NewGlobalMap.MapShowed)
            Sail();
    }

    void Wait()
    {
        if (waitTimer-- > 1)
            return;
        SetOut(RouteToSea(NewGlobalMap.CellOf(Owner.Position), Roam));
    }

    /// <summary>
    /// A route to a random point within the given reach of the middle. A point on land would give a straight line
    /// over it, so the point is drawn again, a number of times, until the route keeps to the sea.
    /// </summary>
    public static List<Vector3> RouteToSea((int Column, int Row) start, Vector2 reach)
    {
        var route = new List<Vector3>();
        for (int draw = 0; draw < SeaDraws; draw++)
        {
            var target = new Vector3(Rng.Range(-reach.X, reach.X), 0, Rng.Range(-reach.Y, reach.Y));
            var (column, row) = NewGlobalMap.CellOf(target);
            route = NewGlobalMap.FindPath(start.Column, start.Row, column, row);
            if (route.Count > 0 && route.TrueForAll(IsSea))
                return route;
        }
        return route.Count > 0 && route.TrueForAll(IsSea) ? route : [];
    }

    /// <summary>The cell under a point of the chart can be sailed.</summary>
    static bool IsSea(Vector3 onMap)
    {
        int column = NewGlobalMap.RealWrldToGridX(onMap.X),
            row = NewGlobalMap.RealWrldToGridY(onMap.Z);
        return NewGlobalMap.grid[column, row] == NewGlobalMap.SeaCell
            || NewGlobalMap.IsStrait(NewGlobalMap.CurrentMap, column, row);
    }

    /// <summary>Takes a planned route; without one the marker stays where it is and waits again.</summary>
    public void SetOut(List<Vector3>? route)
    {
        shipPath = route is null ? [] : [.. route];
        if (shipPath.Count > 2)
            shipPath.RemoveAt(shipPath.Count - 1);
        swimTo = 0;
        if (shipPath.Count == 0)
        {
            ToWaitingState();
            return;
        }
        state = shipState.Moving;
    }

    void Sail()
    {
        if (swimTo >= shipPath.Count)
        {
            ToWaitingState();
            return;
        }
        var goal = shipPath[swimTo];
        var heading = (goal - Owner.Position) with { Y = 0 };
        if (heading != Vector3.Zero)
            heading = Vector3.Normalize(heading);
        newPosition += heading * moveSpeed * Clock.Delta;
        positionChanged = true;
        float angle = Owner.LocalEuler.Z;
        Q_math.AngularFlow_GRAD(ref angle, 180 - MathF.Atan2(-heading.X, -heading.Z) * 180 / MathF.PI, 2, 3);
        Owner.LocalEuler = new(0, 0, angle);
        if (
            Vector3.DistanceSquared(goal with { Y = 0 }, Owner.Position with { Y = 0 }) <= ReachedSquared
            && ++swimTo >= shipPath.Count
        )
            ToWaitingState();
    }

    protected override void PhysicsStep()
    {
        if (!positionChanged)
            return;
        Owner.Position = newPosition;
        point.mypos = newPosition.XZ;
        positionChanged = false;
    }
}

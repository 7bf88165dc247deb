namespace Orvalis.Game.WorldMap;

/// <summary>The map icon of an event's step. It lights up while the ship's marker stands on it, and is then entered.</summary>
public sealed class PointOnMap : Component
{
    /// <summary>How near, in map units, the marker must come.</summary>
    public const float Reach = 0.1f;

    /// <summary>A town's point was entered; cleared whenever the map opens.</summary>
    public static bool ClickedTown;

    /// <summary>Shown while the ship's marker can enter this point.</summary>
    public required SceneObject ClickHighlight;

    /// <summary>A highlight of its own, which fades in and out.</summary>
    public SceneObject? MapHighlight;

    /// <summary>On only while the marker stands on the point.</summary>
    public FlatCollider? MyCollision;

    public NewEvent? MyEvent { get; set; }
    public int MyCMDindex = -1;
    public Vector2 mypos;

    /// <summary>The click action is bound.</summary>
    public bool Inited;

    /// <summary>A ghost ship's marker, entered as soon as a route ends beside it.</summary>
    public bool isGhostShip;

    /// <summary>This town last told the ship that she is in it.</summary>
    public bool collidedWithShip;

    public bool IsTown =>
        MyEvent != null
        && MyCMDindex != -1
        && MyCMDindex < MyEvent.SCR.Count
        && MyEvent.SCR[MyCMDindex].type == CommandTypes.Town;

    public bool IsGhostShip => isGhostShip;

    /// <summary>
    /// The point that the go-to-sea button enters: of those the ship's marker stands on, the one nearest the marker,
    /// so that a ship laid alongside a ghost that floats over a fort meets the ghost she sailed to.
    /// </summary>
    public static PointOnMap? AtHand()
    {
        var lit = Stage.All<PointOnMap>().Where(point => point.ClickHighlight.ActiveInHierarchy);
        if (NewGlobalMap.singletone is not { } map)
            return lit.FirstOrDefault();
        var marker = map.ShipPoint.Position.XZ;
        return lit.MinBy(point => Vector2.DistanceSquared(point.mypos, marker));
    }

    /// <summary>Binds the press to <see cref="Enter"/>, once.</summary>
    public void Init()
    {
        if (Inited)
            return;
        Inited = true;
        if (Owner.Find<Q_UI_button>() is { } button)
            button.DelegateAction = Enter;
    }

    protected override void Start()
    {
        isGhostShip = MyEvent != null && MyEvent.ID.Contains("Ghost", StringComparison.Ordinal);
        Init();
    }

    protected override void OnEnable() => ClickHighlight.Active = false;

    protected override void PhysicsStep()
    {
        var map = NewGlobalMap.singletone;
        if (map == null)
            return;
        var marker = map.ShipPoint.Position;
        bool near = IsNear(marker.XZ, mypos);
        if (MyCollision != null)
            MyCollision.Enabled = near;
        if (IsTown && near)
        {
            collidedWithShip = true;
            SetInTown(true);
        }
        else if (IsTown && collidedWithShip)
        {
            collidedWithShip = false;
            SetInTown(false);
        }
        ClickHighlight.Active = near;
    }

    /// <summary>Strictly within reach: a marker exactly at the edge does not light the point.</summary>
    public static bool IsNear(Vector2 marker, Vector2 point) => Vector2.Distance(marker, point) < Reach;

    static void SetInTown(bool inTown)
    {
        if (V_Core.MyShip != null)
            V_Core.MyShip.InMapTown = inTown;
    }

    /// <summary>Leaves the map for the point's place: a town or fort is entered, a fight is sailed to.</summary>
    public void Enter()
    {
        if (!ClickHighlight.Active || IsBlocked() || MyEvent is not { } eve)
            return;
        var type = MyCMDindex >= 0 && MyCMDindex < eve.SCR.Count ? eve.SCR[MyCMDindex].type : CommandTypes.None;
        var script = Events.Singletone;
        switch (type)
        {
            case CommandTypes.Town:
                eve.Answer_FORVARD = true;
                CalmTheWater();
                Ship.ClearShips();
                ClickedTown = true;
                script.DisableAllFightBars();
                NEW_UI_aditional.Ship_Map_TimeGoStop();
                break;
            case CommandTypes.Fort:
                eve.Answer_FORVARD = true;
                CalmTheWater();
                LaunchBarOrSail(script);
                break;
            case CommandTypes.IfVisitLocationInOpenWorld:
                LaunchBarOrSail(script);
                break;
            case CommandTypes.Fight
            or CommandTypes.MultiPhaseSeaBattle
            or CommandTypes.PlayerFight
            or CommandTypes.GhostPlayerFight:
                if (Events.FightBAR_cnt > 0)
                    script.DisableAllFightBars();
                NEW_UI_aditional.Ship_Map_TimeGoStop(() =>
                    Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true)
                );
                break;
        }
    }

    static bool IsBlocked() =>
        (M_Event_ResultWin.singletone != null && M_Event_ResultWin.singletone.MySelf.Active)
        || (Q_Message.singletone != null && Q_Message.singletone.IsOpened())
        || (Q_Menu.singletone != null && Q_Menu.singletone.Menu.ActiveInHierarchy)
        || Q_Core.Pause;

    static void CalmTheWater()
    {
        WeatherController.HighWATER = WeatherController.TargHightWATER = false;
        WeatherController.WaterChanger = 0.9f;
        Log.OutDebug($"targHeightWat={WeatherController.TargHightWATER}");
    }

    // A hostile fleet waiting on the map is met first; only without one does the ship simply put to sea. The fleet's
    // bar puts to sea by itself, with its fight as the action at full black, which a second plain request would
    // replace.
    static void LaunchBarOrSail(Events script)
    {
        if (NEW_UI_aditional.HostileBar() is int bar and >= 0)
        {
            script.FightBarAct(bar);
            return;
        }
        script.DisableAllFightBars();
        NEW_UI_aditional.Ship_Map_TimeGoStop();
    }
}

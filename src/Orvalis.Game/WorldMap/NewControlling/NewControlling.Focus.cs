namespace Orvalis.Game.WorldMap;

// The buttons that keep the camera on one of the enemies.
public sealed partial class NewControlling
{
    public const int FocusButtons = 3;
    public const int NoFocus = -1;
    const int LastHull = 13;

    static readonly string[] MonsterTypes =
    [
        "SYS_kraken",
        "SYS_crab",
        "SYS_unicorn",
        "SYS_dragon",
        "SYS_crab_small",
        "SYS_kraken_small",
        "SYS_kraken_qween",
        "SYS_kraken_child",
    ];

    /// <summary>The button whose ship the camera is kept on.</summary>
    public static int LinkIt = NoFocus;

    /// <summary>The buttons, and the mark that each shows while it is the chosen one.</summary>
    public required SceneObject[] CamAlign,
        CamAlignEye;

    /// <summary>Each button's hull bar and picture.</summary>
    public required Image[] CamAlignHP,
        CamAlignIcon;
    public required AutoFocusIcons AutoFocusIcons;

    /// <summary>The ship behind each button.</summary>
    public readonly Ship?[] CamShipLink = new Ship?[FocusButtons];

    public void LinkToIt(int id)
    {
        LinkIt = id;
        for (int i = 0; i < FocusButtons; i++)
            CamAlignEye[i].Active = i == id;
        // Through the spyglass the chosen ship is brought into the middle of the view once; the glass is then the
        // player's to turn again.
        if (zoom && id >= 0 && CamShipLink[id] is { } ship && MyShip != null)
            Q_camera.TurnSpyglassTo(ship.Owner.Position);
    }

    public void HideCamPanel()
    {
        LinkToIt(NoFocus);
        foreach (var button in CamAlign)
            button.Active = false;
    }

    static readonly List<Ship> listedEnemies = [];

    /// <summary>Deals the enemies out to the buttons. A fight begins with the camera on the nearest.</summary>
    public void RefreshCamPanel()
    {
        bool isFresh = !Array.Exists(CamAlign, static button => button.Active);
        var enemies = ListEnemies(nearestFirst: isFresh && MyShip != null);

        for (int i = 0; i < FocusButtons; i++)
        {
            CamAlign[i].Active = i < enemies.Count;
            if (i >= enemies.Count)
                continue;
            CamShipLink[i] = enemies[i];
            CamAlignIcon[i].Sprite = IconOf(enemies[i]);
        }
        ShowEnemyHulls();
        if (isFresh && enemies.Count > 0)
            CamAlign[0].Get<Button>().Clicked.Raise();
    }

    /// <summary>
    /// The enemies up to the third that still fights under sail, fighters before those that flee and forts;
    /// nearest first on request. Runs every frame of a fight, so it sorts in place, keeping ties in order.
    /// </summary>
    static List<Ship> ListEnemies(bool nearestFirst)
    {
        listedEnemies.Clear();
        int fighting = 0;
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || !ship.Owner.Active || ship.DEFEATED || ship.CaseIndex > LastHull || !ship.IsEnemy)
                continue;
            listedEnemies.Add(ship);
            if (!ship.ESC_SURREND && !ship.IsTower && ++fighting == FocusButtons)
                break;
        }
        SortKeepingTies(listedEnemies, static ship => (ship.ESC_SURREND ? 1 : 0) + (ship.IsTower ? 1 : 0));
        if (nearestFirst)
            SortKeepingTies(
                listedEnemies,
                static ship => Vector3.DistanceSquared(ship.Owner.Position, MyShip.Owner.Position)
            );
        return listedEnemies;
    }

    static void SortKeepingTies(List<Ship> ships, Func<Ship, float> key)
    {
        for (int i = 1; i < ships.Count; i++)
        {
            var ship = ships[i];
            float value = key(ship);
            int j = i;
            for (; j > 0 && key(ships[j - 1]) > value; j--)
                ships[j] = ships[j - 1];
            ships[j] = ship;
        }
    }

    Sprite IconOf(Ship ship) =>
        MonsterTypes.Contains(ship.Sys_config) ? AutoFocusIcons.monsterIcon
        : ship.IsTower ? AutoFocusIcons.fortIcon
        : AutoFocusIcons.shipIcons[ship.CaseIndex];

    void ShowEnemyHulls()
    {
        for (int i = 0; i < FocusButtons; i++)
        {
            var ship = CamShipLink[i];
            if (ship != null && ship.Max_HP_case > 0)
                CamAlignHP[i].FillAmount = (float)ship.case_HP / ship.Max_HP_case;
        }
    }
}

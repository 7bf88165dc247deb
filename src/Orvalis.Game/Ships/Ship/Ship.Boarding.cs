namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A lesson forbids boarding.</summary>
    public static bool isDisabledAbordage;

    /// <summary>The ship that this one is grappled with.</summary>
    public Ship? UnderAbordage;
    public bool BoardedOnce;

    /// <summary>Winning this ship offers no repair, or no recruits.</summary>
    public bool isDisabledRepair,
        isDisabledRecruitment;

    /// <summary>The areas, one to a side, that an attacker must touch.</summary>
    public SceneObject? BoardingArea1,
        BoardingArea2;

    /// <summary>Stands half the beam to starboard.</summary>
    public SceneObject? BoardingSizer;

    /// <summary>Its children are where the crew stands.</summary>
    public SceneObject? CrewSpounPoints;
    public PolygonCollider? boardingCollider;
    public SceneObject[] LootChests = [];

    void HideBoardingAreas() => ShowAll([BoardingArea1, BoardingArea2], shown: false);

    /// <summary>A ship that can no longer sail lies open to boarding on the side that faces its opponent.</summary>
    void UpdateBoardingAreas()
    {
        bool isCrippled = debuf_P_freez || (!is_Me && !is_AI && parus_HP < FrozenSailsBelow * Max_HP_parus);
        if (!isCrippled || IsTower || UnderAbordage != null || isDisabledAbordage || DEFEATED || V_Core.MyShip.DEFEATED)
            return;

        var opponent = is_Me ? NearestEnemyShip : V_Core.MyShip;
        if (opponent != null && BoardingArea1 != null && BoardingArea2 != null)
        {
            var there = opponent.Owner.Position;
            bool facesSecond =
                Vector3.DistanceSquared(BoardingArea1.Position, there)
                > Vector3.DistanceSquared(BoardingArea2.Position, there);
            bool mayBeBoarded = MultiplayerName.Length <= 1 && team_HP >= 1;
            BoardingArea1.Active = mayBeBoarded && !facesSecond;
            BoardingArea2.Active = mayBeBoarded && facesSecond;
        }
        if (NewControlling.singletone.BoardingResult.Active || team_HP == 0)
            HideBoardingAreas();
    }

    /// <summary>Grappled ships haul themselves together.</summary>
    void PullTowardsBoardingPartner()
    {
        const float Pull = 0.5f;
        if (UnderAbordage == null || Q_Core.Pause)
            return;
        if (rigidBody != null)
            rigidBody.AddForce((UnderAbordage.Owner.Position - Owner.Position) * Pull);
        Ship_TargetSpeed = 0;
    }

    /// <summary>Whoever boards a ship runs its crew, so each peer drives only the ship that its player is grappled with.</summary>
    void HandOverBoardedShip()
    {
        if (!is_Me && UnderAbordage != null)
            is_AI = UnderAbordage == V_Core.MyShip;
    }
}

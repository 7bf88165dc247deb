namespace Orvalis.Game.Ships;

// Where an AI ship wants to go. Distances to ships are squared, and are those of the last search.
public sealed partial class Ship
{
    const float AnyDistance = 1111111;
    const float SafeToGiveUp = 150;
    const float SlowToBoard = 20;
    const float CirclingAngle = 1.2f * Q_math.PI05;

    static readonly FightingStyle[] FightingStyles =
    [
        new(CirclesWithin: 35, CirclingSail: 0.75f, Turn: -1, ApproachSide: -1, ApproachMargin: 0.3f),
        new(CirclesWithin: 40, CirclingSail: 0.42f, Turn: 1, ApproachSide: -1, ApproachMargin: 0),
        new(CirclesWithin: 36, CirclingSail: 0.52f, Turn: -1, ApproachSide: 1, ApproachMargin: -0.2f),
    ];

    /// <summary>The ship has given up, and flees for good.</summary>
    public bool ESC_SURREND;

    /// <summary>The hull and crew points below which the AI gives up.</summary>
    public float AI_surrender_value = 0.35f,
        AI_surrender_value_team = 0.35f;

    /// <summary>The ship's station round the player, and the side from which it comes at an enemy, in radians.</summary>
    public float mypositionAround,
        RadialTarget;

    float StationDistance => IsEnemy ? 1.4f : 3.4f;

    /// <summary>As much sail as the rigging will bear.</summary>
    float FullSail => Math.Min(1, 0.2f + 0.8f * SailShare);

    bool HasHadEnough => AI_surrender_value > 0 && (case_HP < AI_surrender_value || team_HP < AI_surrender_value_team);

    static Vector3 Bearing(float radians) => new(MathF.Sin(radians), 0, MathF.Cos(radians));

    /// <summary>A frame of a ship or tower that the game drives.</summary>
    void UpdateAI()
    {
        if (ArtefUseCount >= 1 && ArtefactsLimit >= 1)
            RunArtefactSchedule();
        if (DEFEATED || V_Core.MyShip == null)
            return;

        if (IsTower)
            ServeTowerGuns();
        else
            Steer(ChooseCourse(V_Core.MyShip));
    }

    float HeadingTo(Vector3 point) => Q_math.GetAngle2D(Owner.Position.X, Owner.Position.Z, point.X, point.Z);

    /// <summary>Sets the sails, and gives the heading to steer.</summary>
    float ChooseCourse(Ship player)
    {
        // She keeps the distance of the search that found her enemy: only another search changes it.
        if (NearestEnemyShip == null || NearestEnemyShip.DEFEATED)
            FindNearesShip(AlsoSearchTowersAndForts: true, AnyDistance, IgnoreOctopused: false, SearchEscaped: false);

        bool givesIn = !ESC_SURREND && HasHadEnough;
        // One with no hull left goes down in this very frame; she would be told of as fled while she sinks.
        if (givesIn && !IsBeaten && (NearestEnemyShip_dst > SafeToGiveUp || NewControlling.EnemyInAGR == null))
            GiveUp();
        if (givesIn || ESC_SURREND || NearestEnemyShip == null)
        {
            Ship_TargetSpeed = FullSail;
            return HeadingTo(player.Owner.Position) + Q_math.PI;
        }

        if (CanBoard(player))
            return CloseToBoard(player);
        int style = UniqueID % FightingStyles.Length;
        if (NearestEnemyShip_dst < Events.EnemyAgressiveArea_SQR && style >= 0)
            return Manoeuvre(FightingStyles[style], NearestEnemyShip.Owner.Position);
        return HeadingTo(player.Owner.Position + StationDistance * Bearing(mypositionAround));
    }

    bool CanBoard(Ship player) =>
        player.NearestEnemyShip == this && player.debuf_P_freez && player.UnderAbordage == null && CrewShare > 0.8f;

    float CloseToBoard(Ship player)
    {
        Ship_TargetSpeed = FullSail;
        if (player.NearestEnemyShip_dst < SlowToBoard)
        {
            // The look-out would take the prize for an obstacle.
            AutoScanTimer = 0;
            Ship_TargetSpeed *= 0.5f;
        }
        return HeadingTo(player.Owner.Position);
    }

    float Manoeuvre(in FightingStyle style, Vector3 enemy)
    {
        if (NearestEnemyShip_dst < style.CirclesWithin)
        {
            Ship_TargetSpeed = style.CirclingSail * FullSail;
            return HeadingTo(enemy) + style.Turn * CirclingAngle;
        }
        Ship_TargetSpeed = FullSail;
        return HeadingTo(enemy + style.ApproachSide * (StationDistance + style.ApproachMargin) * Bearing(RadialTarget));
    }

    void GiveUp()
    {
        ESC_SURREND = true;
        for (var bar = MarkerPart.SailBar; bar <= MarkerPart.HullBar && MyMarker != null; bar++)
        {
            var fill = FillOf(bar);
            fill.Colour = (fill.Colour + Colour.Grey * 2) * 0.25f;
        }
        if (IsEnemy)
            Q_Notify.AddNotify(Q_Notify.singletone.Escape, 5, ReplaceSame: true, "notf_escape");
    }

    readonly record struct FightingStyle(
        float CirclesWithin,
        float CirclingSail,
        int Turn,
        int ApproachSide,
        float ApproachMargin
    );
}

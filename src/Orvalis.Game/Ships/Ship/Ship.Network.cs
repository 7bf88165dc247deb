namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>What each message about a ship sets <see cref="SyncTime"/> to.</summary>
    public const float FreshSync = 0.5f;

    const float StaleSync = -10;

    /// <summary>The <see cref="SyncTime"/> at which a ship's owner counts as gone.</summary>
    const float AbandonedSync = -9.9f;

    /// <summary>Seconds in which a received pose is reached.</summary>
    const float moveDuration = 1;

    /// <summary>The squared distance within which another player's ship shows her zones.</summary>
    const float RemoteZoneReach = 180;

    /// <summary>Set to <see cref="FreshSync"/> by each message about the ship, and falling while none comes.</summary>
    public float SyncTime;

    /// <summary>The pose last received, and the one that the ship had when it arrived.</summary>
    public Vector3 MustBeHere,
        PrevMustBeHere;
    public float MustBeRotation,
        PrevMustBeRotation;

    float moveTimeElapsed,
        rotationTimeElapsed;

    /// <summary>The pose that the next physics step applies.</summary>
    Vector3? newPosition;
    Quaternion? newRotation;

    /// <summary>The id that every peer of a room gives a ship that starts at this place of the map with this heading.</summary>
    public static int IdentityAt(float x, float z, float yaw)
    {
        var digits = FormattableString.Invariant($"{x:0.00}{z:0.00}{yaw:0.0}").Where(char.IsAsciiDigit);
        int kept = x < 0 ? 1 : 0;
        return digits.Where((_, place) => place % 2 == kept).Aggregate(0, (id, digit) => id * 10 + digit - '0') / 2;
    }

    void UpdateMultiplayer()
    {
        if (!NewGlobalMap.MapShowed)
            FollowMessages();

        Q_math.Fade(ref SyncTime, StaleSync, 1);
        if (SyncTime <= AbandonedSync)
            GiveUpOnOwner();
        if (Q_Network.TournamentMode && IsRemote && MultiplayerName.Length <= 1)
            Owner.Destroy();
    }

    void FollowMessages()
    {
        if (SyncTime == FreshSync)
        {
            PrevMustBeRotation = Owner.Euler.Y;
            moveTimeElapsed = rotationTimeElapsed = 0;
        }
        if (SyncTime >= 0)
            MirrorZones();
        if (IsTower || rigidBody == null)
            return;
        TurnTowardsReceivedYaw(rigidBody);
        MoveTowardsReceivedPosition(rigidBody);
    }

    /// <summary>The owner does the aiming and reloading; here the zones only warn the player.</summary>
    void MirrorZones()
    {
        telegrCulldownL -= Clock.Delta;
        telegrCulldownR -= Clock.Delta;
        MirrorZone(Telegraph_LEFT, telegrCulldownL);
        if (IsTower)
            return;

        PrecissionTime_LEFT = PrecissionTime_RIGHT = -1;
        AUTO_reload_left = AUTO_reload_right = 0;
        MirrorZone(Telegraph_RIGHT, telegrCulldownR);
    }

    void MirrorZone(Telegraph? zone, float cooldown)
    {
        var player = V_Core.MyShip;
        if (zone == null || player == null)
            return;

        if (player.NearestEnemyShip != this)
        {
            if (zone.GetVisiblity)
                zone.SetVisible(false);
        }
        else if (!DEFEATED && cooldown <= 0 && !zone.GetVisiblity && player.NearestEnemyShip_dst < RemoteZoneReach)
            zone.SetVisible(true);
    }

    void TurnTowardsReceivedYaw(RigidBody body)
    {
        if (PrevMustBeRotation == MustBeRotation)
            return;
        float yaw = Maths.LerpAngle(PrevMustBeRotation, MustBeRotation, rotationTimeElapsed / moveDuration);
        newRotation = Quaternion.FromEuler(body.Rotation.Euler with { Y = yaw });
        rotationTimeElapsed += Clock.Delta;
    }

    void MoveTowardsReceivedPosition(RigidBody body)
    {
        if (MustBeHere.IsNear(PrevMustBeHere) || UnderAbordage != null || DEFEATED)
            return;
        // The height is left to the waves.
        MustBeHere.Y = PrevMustBeHere.Y = body.Position.Y;
        newPosition = Maths.Lerp(PrevMustBeHere, MustBeHere, moveTimeElapsed / moveDuration);
        moveTimeElapsed += Clock.Delta;
    }

    /// <summary>Lets go of the last received pose, which would hold the ship in place, and hands her to the AI.</summary>
    void GiveUpOnOwner()
    {
        (PrevMustBeHere, PrevMustBeRotation) = (MustBeHere, MustBeRotation);
        if (!IsRemote || NewGlobalMap.MapShowed)
            return;
        is_AI = true;
        if (Q_Network.TournamentMode)
            Owner.Destroy();
    }

    void ApplyPendingPose()
    {
        if (newPosition is { } position)
            Owner.Position = position;
        if (newRotation is { } rotation)
            Owner.Rotation = rotation;
        (newPosition, newRotation) = (null, null);
    }
}

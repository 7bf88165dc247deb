namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The most balls that a volley described by another player may have.</summary>
    public const int LargestVolley = 200;

    /// <summary>Lessons keep the enemies, or the player's automatic broadsides, from firing.</summary>
    public static bool isDisabledEnemyFiring,
        isDisabledAutoShoot;

    /// <summary>The guns that recoil and their muzzles; the first half are to starboard.</summary>
    public SceneObject[] Canons = [],
        ShootPoint = [];

    /// <summary>How far each gun has recoiled.</summary>
    public float[] Otbros = [];

    /// <summary>Its children are where shots leave from; the first half are to port.</summary>
    public required SceneObject MyShootPoints;

    /// <summary>Its children are what others aim at.</summary>
    public required SceneObject MyShootTargets;

    /// <summary>Shoot points to a side.</summary>
    public int MyShootPointCount;

    /// <summary>The muzzle flash, and the ball.</summary>
    public Template? Shoot,
        CanonBall_pref;

    /// <summary>The balls in flight.</summary>
    public readonly List<CanonBall> canonBallsLeft = [],
        canonBallsRight = [];
    public float AUTO_reload_left = 5,
        AUTO_reload_right = 5;

    /// <summary>The base precision.</summary>
    public float ShootPrecission_z = 60;

    /// <summary>How long each side has been aiming.</summary>
    public float PrecissionTime_LEFT,
        PrecissionTime_RIGHT;

    /// <summary>The firing zones. A gun tower has only the left one.</summary>
    public Telegraph? Telegraph_LEFT,
        Telegraph_RIGHT;
    public bool lockOnTarget;

    /// <summary>The spyglass has found this ship's weak spots.</summary>
    public bool Spoted_weak_areas;

    /// <summary>The size of a volley, as a ship's configuration stores it.</summary>
    public int ZalpCnt = 10;

    /// <summary>Seconds before each side's zone may be shown again.</summary>
    float telegrCulldownL,
        telegrCulldownR;

    void UpdateShipLogic()
    {
        NotBuilt.Yet();
        int opening = is_Me ? ConfigPanel.__ParusOpening : ParamsLink.Base_Parus_Open;
        Q_math.Fade(ref Ship_CurrentSpeed, Ship_TargetSpeed, 0.01f + 0.006f * opening);
        SailsRefresh();
        CheckForDestroing_And_SWIM();
    }
}

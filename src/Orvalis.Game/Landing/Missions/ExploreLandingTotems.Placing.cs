/*
 * Fills the level from tables of positions held in world units, so unlike the dressing's areas
 * they are not multiplied by Explore.Scaler. Each placing method walks its table and copies a
 * template from explore or additionalData, and a missing template just leaves its items out.
 * Crabs, bushes and traps hang under mainland, while skeletons are copied without a parent.
 * Skeleton places are tested by CheckInAztec, which reads new_azt, so buildings must stand before
 * PlaceSkeletons runs or they are not avoided.
 */
namespace Orvalis.Game.Landing;

// What the set-up puts on the level at fixed places: the crabs, the bushes, the round traps, and the skeletons in
// their zones.
public sealed partial class ExploreLandingTotems
{
    /// <summary>Tries at a skeleton's place before the zone is given up, should buildings cover it all.</summary>
    const int PlacementTries = 200;

    static readonly (Vector3 At, float Yaw)[] CrabPlaces =
    [
        (new(-0.53f, 0.1418f, 2.452f), 86.17f),
        (new(0.38f, 0.1418f, 2.393f), 86.82f),
        (new(0.063f, 0.284f, 4.057f), 110.72f),
    ];

    static readonly Vector3[] BushCircles = [new(-0.876f, 0.1483f, 2.491f), new(0.603f, 0.1506f, 2.492f)];
    /// <summary>
    /// Rolled for each circle on its own: both bushes appear in 0.16 of the landings and neither in
    /// 0.36.
    /// </summary>
    const float BushCircleChance = 0.4f;

    static readonly (Vector3 At, float Yaw)[] BushLines =
    [
        (new(-0.47f, 0.1521f, 2.9613f), 0),
        (new(-0.256f, 0.1521f, 2.9648f), 6.23f),
        (new(-0.075f, 0.1521f, 2.9718f), -8.987f),
        (new(-0.529f, 0.291f, 3.609f), 88.432f),
        (new(-1.14f, 0.291f, 3.5207f), 142.186f),
        (new(0.93f, 0.291f, 3.479f), 177.19f),
    ];

    /// <summary>The round traps of the three terraces: x, z and the turn in the ground's plane; NaN marks the odd one.</summary>
    static readonly (float Y, bool Mud, (float X, float Z, float R)[] Traps)[] CircleTraps =
    [
        (
            0.076f,
            true,
            [
                (-0.1629f, 1.404f, 90),
                (-0.2488f, 1.442f, float.NaN),
                (-0.346f, 1.772f, -1.957f),
                (0.154f, 1.774f, 88.01f),
                (-0.289f, 1.608f, 43.01f),
            ]
        ),
        (
            0.127f,
            false,
            [
                (-0.279f, 2.151f, 137.15f),
                (-0.044f, 2.178f, 48.72f),
                (0.834f, 2.76f, 3.754f),
                (0.625f, 2.699f, -172.64f),
                (-0.334f, 2.864f, -89.1f),
                (-0.143f, 2.72f, -269.03f),
                (-0.073f, 2.873f, -91.359f),
                (-0.521f, 2.123f, 0.897f),
                (0.284f, 2.14f, -180.23f),
                (0.705f, 2.158f, -180.23f),
                (-1.13f, 2.697f, -270.23f),
                (-0.78f, 2.364f, 0.8f),
            ]
        ),
        (
            0.2661f,
            true,
            [
                (-0.128f, 3.928f, 92.75f),
                (-0.044f, 3.989f, 80.7f),
                (-0.205f, 3.985f, 99.8f),
                (-0.469f, 3.773f, 68.47f),
                (-0.458f, 3.653f, -58.73f),
                (-0.374f, 3.719f, -180.93f),
                (0.22f, 3.749f, 120.01f),
                (0.196f, 3.661f, 236.817f),
                (0.107f, 3.71f, 364.73f),
                (0.875f, 3.638f, 92.06f),
                (1.054f, 3.519f, -177.92f),
                (-1.126f, 3.604f, 92.06f),
                (-1.249f, 3.498f, 2.07f),
            ]
        ),
    ];

    /// <summary>The zones in which the skeletons of the start stand: x range, height, z range.</summary>
    static readonly (float X0, float X1, float Y, float Z0, float Z1)[] SkeletonZones =
    [
        (-0.508f, 0.518f, 0.076f, 1.633f, 1.91f),
        (-1.092f, 0.893f, 0.1276f, 2.33f, 2.902f),
        (-0.547f, 0.312f, 0.2661f, 3.53f, 4.188f),
        (-1.475f, -1.11f, 0.2661f, 3.52f, 3.86f),
        (0.889f, 1.248f, 0.2661f, 3.518f, 3.883f),
    ];

    /// <summary>
    /// Turns about the vertical axis only, in degrees; buildings, plants and barrels are turned by
    /// it too.
    /// </summary>
    static Quaternion Turned(float yaw) => Quaternion.FromEuler(0, yaw, 0);

    void PlaceCrabs()
    {
        foreach (var (at, yaw) in CrabPlaces)
            explore.CradPrefab?.Copy(at, Turned(yaw), mainland);
    }

    void PlaceBushes(float lineChance)
    {
        foreach (var at in BushCircles)
            if (Rng.Value < BushCircleChance)
                explore.BushCircle?.Copy(at, Q_math.ZeroAngle, mainland);
        foreach (var (at, yaw) in BushLines)
            if (Rng.Value < lineChance)
                explore.BushLine?.Copy(at, Turned(yaw), mainland);
    }

    /// <summary>
    /// Every trap rolls for itself, so the chance sets the average share laid, not a fixed number:
    /// at 0.5 about 15 of the 30.
    /// </summary>
    void PlaceCircleTraps(float chance)
    {
        foreach (var (y, mud, traps) in CircleTraps)
        foreach (var (x, z, r) in traps)
        {
            if (Rng.Value >= chance)
                continue;
            var template = mud ? additionalData?.TrapCircMud : additionalData?.TrapCirc;
            // The template is tipped over by 90 degrees, so its turn on the ground goes into the
            // third angle, not the yaw. NaN equals nothing, itself included, hence IsNaN.
            var flat = float.IsNaN(r) ? Quaternion.FromEuler(-89.9f, 0, 97.65f) : Quaternion.FromEuler(-90, 0, r);
            template?.Copy(new Vector3(x, y, z), flat, mainland);
        }
    }

    /// <summary>
    /// Places exactly count skeletons when the prefab is set: should all the tries be refused, the
    /// last point drawn is used all the same.
    /// </summary>
    void PlaceSkeletons(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 at = default;
            for (int tries = 0; tries < PlacementTries; tries++)
            {
                // The zone is drawn anew on each try, so one covered by buildings cannot hold a
                // skeleton up. Zones are equally likely whatever their size, and the upper bound
                // is exclusive: it must follow the table's length.
                var (x0, x1, y, z0, z1) = SkeletonZones[Rng.Range(0, 5)];
                at = new Vector3(Rng.Range(x0, x1), y, Rng.Range(z0, z1));
                if (CheckInAztec(at))
                    break;
            }
            explore.CrewPrefabSkel?.Copy(at, Turned(Rng.Range(0f, 360f)));
        }
    }
}

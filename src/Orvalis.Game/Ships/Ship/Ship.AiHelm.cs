/*
 * Turns a wanted heading into a helm of -1, 0 or 1, towards which Ship_RotationChange fades. At
 * intervals the look-out counts ray hits on both sides and starts one of two alarm timers, which
 * overrule the course while they run. The boarding approach holds the look-out off by zeroing
 * AutoScanTimer before Steer runs.
 */
namespace Orvalis.Game.Ships;

// How an AI ship holds a course, and keeps off what lies in its way.
public sealed partial class Ship
{
    const float CourseTolerance = 0.7f;
    const float LookOutPeriod = 1.5f;
    const float SheerOffSeconds = 2;
    const float HelmOverRate = 0.7f;
    const float HelmEaseRate = 2;

    static readonly (float Angle, float Length)[] Feelers = [(0.07f, 7.4f), (0.27f, 6), (0.7f, 4.5f), (1.3f, 2.3f)];

    /// <summary>Seconds since the last look for obstacles.</summary>
    public float AutoScanTimer;

    /// <summary>Seconds left of a forced turn to a greater heading, or to a lesser one.</summary>
    float AlarmSygnal_L_2sec,
        AlarmSygnal_R_2sec;

    void Steer(float course)
    {
        SailsRefresh();
        AutoScanTimer += Clock.Delta;
        if (AutoScanTimer > LookOutPeriod)
        {
            AutoScanTimer -= LookOutPeriod;
            LookOut();
        }

        int helm = Math.Sign(Q_math.AngularInterpol_RAD_noTimeFactor(Ship_RotationCurr, course, CourseTolerance));
        if (AlarmSygnal_L_2sec > 0)
        {
            AlarmSygnal_L_2sec -= Clock.Delta;
            helm = 1;
        }
        else if (AlarmSygnal_R_2sec > 0)
        {
            AlarmSygnal_R_2sec -= Clock.Delta;
            helm = -1;
        }
        Q_math.Fade(ref Ship_RotationChange, helm, helm == 0 ? HelmEaseRate : HelmOverRate);
    }

    void LookOut()
    {
        var (greater, lesser) = (CountObstacles(side: 1), CountObstacles(side: -1));
        // With nothing in the way, an alarm already running is left to run out.
        if (greater + lesser == 0)
            return;
        // Two hits on the greater side and one on the lesser turn her to the lesser. On a tie she
        // keeps to the turn under way, which can still be read here because an alarm of 2 seconds
        // outlasts the 1.5 between looks; with neither running she takes the lesser.
        bool turnsToGreater = greater == lesser ? AlarmSygnal_L_2sec > AlarmSygnal_R_2sec : greater < lesser;
        AlarmSygnal_L_2sec = turnsToGreater ? SheerOffSeconds : 0;
        AlarmSygnal_R_2sec = turnsToGreater ? 0 : SheerOffSeconds;
    }

    int CountObstacles(int side)
    {
        int count = 0;
        foreach (var (angle, length) in Feelers)
            if (PhysicsWorld.RayCast(Owner.Position, -Bearing(Ship_RotationCurr + side * angle), length))
                count++;
        return count;
    }
}

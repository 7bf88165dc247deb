namespace Orvalis.Game.World;

/// <summary>Sits on a fort's location and sees it fall once most of its towers are beaten.</summary>
public sealed class FortDetector : Component
{
    const float CheckInterval = 1;
    const float ShareToFall = 0.7f;

    /// <summary>Starts high, so that the first check runs at once.</summary>
    public float timer = 100;
    public int Fraction = -1;
    public bool Destroyed;

    /// <summary>The towers to beat.</summary>
    public Ship[] ReqToKill = [];

    protected override void Start() =>
        ReqToKill = [.. Owner.Children.Select(child => child.Find<Ship>()).OfType<Ship>()];

    protected override void PhysicsStep()
    {
        if (Destroyed || NewGlobalMap.MapShowed || Q_blackScreen.singletone.Owner.Active)
            return;
        timer += Clock.PhysicsInterval;
        if (timer <= CheckInterval)
            return;
        timer = 0;
        if (!Falls(ReqToKill.Length, ReqToKill.Count(tower => tower.DEFEATED)))
            return;
        Destroyed = true;
        SavesManager.Profile.achievements.UpdateAchievement(Achievement.Forts, 1);
        CountFallenFort(Events.NewEventsList, Fraction);
    }

    /// <summary>A fort falls once more than seven in ten of its towers are beaten; one without towers never does.</summary>
    public static bool Falls(int towers, int defeated) => towers * ShareToFall < defeated;

    /// <summary>
    /// Counts the fort on each running event whose present conditions ask for forts of its faction: the first such
    /// condition from the current step on, up to the next action or wait.
    /// </summary>
    public static void CountFallenFort(IEnumerable<NewEvent> events, int faction)
    {
        foreach (var eve in events.Where(eve => eve.IsRunning))
            for (int index = Math.Max(0, eve.EXE); index < eve.SCR.Count; index++)
            {
                var step = eve.SCR[index];
                if (step.WAIT && index == eve.EXE)
                    continue;
                if (step.DO || step.WAIT)
                    break;
                if (
                    step.type == CommandTypes.IfDestroyedForts
                    && step.param_int is [var wanted, ..]
                    && wanted == faction
                )
                {
                    step.param_int_save++;
                    break;
                }
            }
    }
}

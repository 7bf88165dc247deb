namespace Orvalis.Game.Port;

/// <summary>
/// A highlight that flashes now and then while the object it belongs to is shown: a third of each cycle of 2π
/// seconds, brightest at the peak, starting at a random phase.
/// </summary>
public sealed class CategoryHlight : Component
{
    const float FirstPhase = 2,
        LastPhase = 3.3f;

    public required SceneObject aligntdTo;

    public Image? myself;
    public float timer;

    protected override void Start() => myself = Owner.Get<Image>();

    protected override void OnEnable() => timer = Rng.Range(FirstPhase, LastPhase);

    protected override void Step()
    {
        if (myself == null)
            return;
        if (!aligntdTo.ActiveInHierarchy)
        {
            myself.Colour = new Colour(0, 0, 0, 0);
            return;
        }
        timer += Clock.Delta;
        if (timer > Q_math.PI2)
            timer -= Q_math.PI2;
        myself.Colour = new Colour(0, 0.27f, 1.1f, Math.Max(0, 2 * (Q_math.RADcos(timer) - 0.5f)));
    }
}

/// <summary>On the action row: when it goes away, the ship is worked out again, as a purchase may have fitted gear.</summary>
public sealed class PredlogOnDisable : Component
{
    protected override void OnDisable()
    {
        if (V_Core.MyShip == null || ConfigPanel.Singleton == null)
            return;
        ConfigPanel.CalculateShipParametrs(false, true);
        ConfigPanel.Singleton.RefreshAvailableSkillPoint();
    }
}

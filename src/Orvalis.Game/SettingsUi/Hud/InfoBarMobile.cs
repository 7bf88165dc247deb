namespace Orvalis.Game.SettingsUi;

/// <summary>The bars of the player's ship. It also keeps her hit points between 0 and their maxima.</summary>
public sealed class InfoBarMobile : SingletonBehaviour<InfoBarMobile>
{
    const float AlertRadiansPerSecond = 20;
    const float AlertEnd = 35;

    // Keeps the division defined for a maximum of 0.
    const float Slack = 0.01f;

    static readonly Colour AlertColour = new(1, 0.27f, 0);

    /// <summary>Blinks when an automatic fight is refused.</summary>
    public required Image AlertAutoFight;

    /// <summary>Hull, sails and crew, from 0 to 1.</summary>
    public required Slider HP_case,
        HP_paru,
        HP_team;

    /// <summary>From 0 to 100.</summary>
    public required Slider crew_morale;

    /// <summary>The alert's phase in radians. Anything but 0 starts it.</summary>
    public float AlertAF { get; set; }

    protected override void PhysicsStep()
    {
        if (AlertAF != 0)
            Blink();
        var ship = V_Core.MyShip;
        if (ship == null)
            return;
        KeepWithinLimits(ship);
        HP_case.Value = ship.case_HP / (ship.Max_HP_case + Slack);
        HP_paru.Value = ship.parus_HP / (ship.Max_HP_parus + Slack);
        HP_team.Value = ship.team_HP / (ship.Max_HP_team + Slack);
        crew_morale.Value = NewControlling.singletone.CurrentMorale;
    }

    static void KeepWithinLimits(Ship ship)
    {
        var profile = SavesManager.Profile;
        if (ship.case_HP > ship.Max_HP_case)
            profile.shipCaseHP[ship.CaseIndex - 1] = ship.case_HP = ship.Max_HP_case;
        if (ship.parus_HP > ship.Max_HP_parus)
            profile.shipSailsHP[ship.CaseIndex - 1] = ship.parus_HP = ship.Max_HP_parus;
        ship.case_HP = Math.Max(0, ship.case_HP);
        ship.parus_HP = Math.Max(0, ship.parus_HP);
        ship.team_HP = Math.Max(0, Math.Min(ship.team_HP, ship.Max_HP_team));
    }

    void Blink()
    {
        AlertAF += AlertRadiansPerSecond * Clock.Delta;
        Events.FightBAR_shadowAlpha = 0;
        AlertAutoFight.Colour = AlertColour.WithAlpha(0.5f + 0.5f * Q_math.RADcos(AlertAF));
        if (AlertAF > AlertEnd)
            AlertAF = 0;
        AlertAutoFight.Owner.Active = AlertAF != 0;
    }
}

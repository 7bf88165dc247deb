namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float ThrustPerSpeedPoint = 0.07f;
    const float TorquePerManoeuvrePoint = 0.1f;
    const float FrozenThrust = 0.1f;
    const float SlowedThrust = 0.6f;
    const float FrozenTurning = 0.3f;
    const float OverloadedThrust = 0.2f;
    const float RotorTorque = 24;

    // What a captain who has mastered running away gains.
    const int RabbitSpeed = 3;
    const int RabbitManoeuvre = 2;

    /// <summary>A lesson holds the wind steady.</summary>
    public static bool isDisabledWindChanging;

    /// <summary>The sail setting that is ordered and the one in effect, from 0 to 1.</summary>
    public float Ship_TargetSpeed,
        Ship_CurrentSpeed;

    /// <summary>The rudder.</summary>
    public float Ship_RotationChange;

    /// <summary>The heading, in radians and in degrees.</summary>
    public float Ship_RotationCurr,
        Ship_RotationCurr360;
    public WindDirection? windDirection;

    /// <summary>Sails slowed, sails frozen, reload slowed.</summary>
    public bool debuf_P_slow,
        debuf_P_freez,
        debuf_C_reload;

    /// <summary>The octopus that holds the ship.</summary>
    public Octopus? OctoOnMe;

    /// <summary>The measured speed.</summary>
    public float Speed { get; set; }

    static bool IsRabbit => Journal.rabbit == MasteredStyle;

    /// <summary>The ship's place on the map, which does not change when the world is re-centred.</summary>
    Vector3 AbsolutePosition => Owner.Position + NewGlobalMap.OFFSET;

    /// <summary>The wind's angle in degrees. It depends on nothing but the place, so every peer has the same.</summary>
    public float GetWindDirection() => isDisabledWindChanging ? 180 : AbsolutePosition.X + AbsolutePosition.Z;

    /// <summary>Sets the rudder for a turn by so many degrees; above 180 it is the other way round.</summary>
    public void RotateAngles(float angleDifferense)
    {
        const float FullRudderDegrees = 15;
        float turn = angleDifferense > 180 ? angleDifferense - 360 : angleDifferense;
        Ship_RotationChange = Maths.Clamp(MathF.Abs(turn) / FullRudderDegrees, 0.3f, 1) * turn * Clock.Delta * 45;
    }

    // 0.6 with the heading on the wind angle, rising to 1.1 directly opposite.
    static float WindFactor(float offWind) => 1.1f - (1 - MathF.Abs(offWind) / 180) * 0.5f;

    void Sail(RigidBody body)
    {
        sinkin = 0;
        WatchTheShore(body);
        float offWind = Maths.AngleBetween(Ship_RotationCurr360, GetWindDirection());
        float wind = WindFactor(offWind);
        FlutterSails(offWind);
        if (is_Me)
            ShowWind(offWind, wind);

        body.AddLocalForce(new(0, 0, -wind * Thrust() * Drive() * Clock.Delta), Push.Acceleration);
        if (UnderAbordage == null)
            body.AddLocalTorque(new(0, Torque() * Clock.Delta, 0), Push.Acceleration);
        ReadHeading();
    }

    void ShowWind(float offWind, float wind)
    {
        NewControlling.Player_Wind_Affect_keeper = wind;
        if (windDirection != null)
            windDirection.Owner.LocalEuler = new(0, offWind - 180, 0);
    }

    float Thrust() =>
        Ship_CurrentSpeed
        * (is_Me ? PlayerSpeedPoints() : ParamsLink.Base_Speed)
        * ThrustPerSpeedPoint
        * (debuf_P_freez ? FrozenThrust : 1)
        * (debuf_P_slow ? SlowedThrust : 1);

    /// <summary>An overloaded ship does not move at all, except to crawl through a fight.</summary>
    static float PlayerSpeedPoints()
    {
        float load = ConfigPanel.GRUZOPODJOMmul == 0 && IsFightOn ? OverloadedThrust : ConfigPanel.GRUZOPODJOMmul;
        return load * (0.7f + ConfigPanel.Efective_Parus * 0.3f) * (ConfigPanel.__Speed + (IsRabbit ? RabbitSpeed : 0));
    }

    /// <summary>How hard the thrust acts: held by an octopus, driven by the speed artefact, or freely.</summary>
    float Drive() =>
        OctoOnMe != null ? 5
        : Artef_speedUP > 0 ? 89
        : 25;

    float Torque()
    {
        bool held = OctoOnMe != null;
        bool boosted = !held && Artef_speedUP > 0;
        float agility =
            held ? 0.8f
            : boosted ? 20
            : 7.25f;
        if (debuf_P_freez && !is_Me && !held)
            agility *= FrozenTurning;

        float rudder = Ship_RotationChange * (0.3f + Ship_CurrentSpeed * 0.7f);
        float points = is_Me ? PlayerManoeuvrePoints(withStyleBonus: !held && !boosted) : ParamsLink.Base_Maneur;
        return rudder * points * TorquePerManoeuvrePoint * agility + (Artef_Rotor > 0 ? RotorTorque : 0);
    }

    static float PlayerManoeuvrePoints(bool withStyleBonus) =>
        (0.5f + ConfigPanel.Efective_Parus * 0.5f)
        * (ConfigPanel.__Maneur + (withStyleBonus && IsRabbit ? RabbitManoeuvre : 0));

    void ReadHeading()
    {
        Ship_RotationCurr360 = Owner.Euler.Y;
        Ship_RotationCurr = Ship_RotationCurr360 > 0 ? Ship_RotationCurr360 * Maths.DegreesToRadians : Q_math.PI2;
    }
}

namespace Orvalis.Game.Ships;

/// <summary>Drives a small motor boat with a fixed throttle and helm.</summary>
public sealed class BoatController : Component
{
    const float ReverseThrustShare = 0.3f;
    const float ReversePitchShare = 0.7f;
    const float MotorYawAtFullHelm = -70;
    const float MotorTurnRate = 10;
    const float PitchChangeRate = 0.5f;

    /// <summary>The throttle, from -1 to 1.</summary>
    public float m_verticalInput = 1;

    /// <summary>The helm, from -1 to 1.</summary>
    public float m_horizontalInput;

    /// <summary>The greatest thrust, and the share of it that is gained or lost in a step.</summary>
    public float m_FinalSpeed = 1,
        m_InertiaFactor = 0.005f;

    /// <summary>The torques of yaw by helm, of pitch by throttle and of roll by helm.</summary>
    public float m_turningFactor = 2,
        m_accelerationTorqueFactor = 35,
        m_turningTorqueFactor = 35;

    /// <summary>Outboard motors, which turn with the helm.</summary>
    public List<SceneObject> m_motors = [];

    public bool m_enableAudio = true;
    public SoundSource? m_boatAudioSource;
    public float m_boatAudioMinPitch = 0.4f,
        m_boatAudioMaxPitch = 1.2f;

    float accel;

    protected override void PhysicsStep()
    {
        ChangeThrust();
        PushHull(Owner.Get<RigidBody>());
        TurnMotors();
        TuneEngineSound();
    }

    void ChangeThrust()
    {
        float change = m_FinalSpeed * m_InertiaFactor;
        if (m_verticalInput > 0 && accel < m_FinalSpeed)
            accel = m_verticalInput * (accel + change);
        else if (m_verticalInput < 0 && accel > -m_FinalSpeed * ReverseThrustShare)
            accel -= 2 * change;
        else if (m_verticalInput == 0)
            accel = Maths.MoveTowards(accel, 0, change);
    }

    void PushHull(RigidBody hull)
    {
        float pitch = -m_verticalInput * m_accelerationTorqueFactor;
        float yaw = m_horizontalInput * m_turningFactor;
        float roll = -m_horizontalInput * m_turningTorqueFactor;
        hull.AddLocalForce(Vector3.UnitZ * accel);
        hull.AddLocalTorque(new Vector3(pitch, yaw, roll));
    }

    void TurnMotors()
    {
        foreach (var motor in m_motors)
        {
            float yaw = Maths.AngleBetween(0, motor.LocalEuler.Y);
            yaw = Maths.Lerp(yaw, m_horizontalInput * MotorYawAtFullHelm, Clock.Delta * MotorTurnRate);
            motor.LocalEuler = motor.LocalEuler with { Y = yaw };
        }
    }

    void TuneEngineSound()
    {
        if (!m_enableAudio || m_boatAudioSource == null)
            return;
        float pitch = m_boatAudioMaxPitch * Math.Abs(m_verticalInput) * (m_verticalInput < 0 ? ReversePitchShare : 1);
        pitch = Math.Max(pitch, m_boatAudioMinPitch);
        m_boatAudioSource.Pitch = Maths.Lerp(m_boatAudioSource.Pitch, pitch, Clock.Delta * PitchChangeRate);
    }
}

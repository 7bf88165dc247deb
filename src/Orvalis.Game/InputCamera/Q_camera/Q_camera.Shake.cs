namespace Orvalis.Game.InputCamera;

// The slow wobble of a hand-held camera, and the shake of gunfire and blows. Both stop while the game is paused.
public sealed partial class Q_camera
{
    const int WobblePower = 99;
    const float ShortestWobble = 0.2f;
    const float LongestWobble = 0.7f;
    const int ShakeRestPower = 4;
    const float ShakeCountdownRate = 8;
    const float ShakeSpeedShare = 0.3f;
    const float ShakeUnitsPerDegree = 0.01f;

    /// <summary>Whether it wobbles, and how far.</summary>
    public bool InHand_Mode;
    public float InHand_Amplituda = 0.25f;

    /// <summary>The shake that is always there, the most that can pile up, and how much dies away in a second.</summary>
    public float RegularCameraShakingPower,
        MaximalShakingAccumulation = 80,
        ShakingFalloffSpeed = 50;

    /// <summary>The range of the shake's random speeds, and of the countdown between two of them.</summary>
    public float ShakingAmplitude = 5,
        ShakingFrequencyMin = 0.025f,
        ShakingFrequencyMax = 0.3f;

    /// <summary>The shake that has piled up.</summary>
    public float CamShk;

    Vector3 wobble,
        wobbleTarget;
    float wobbleCountdown;

    // Pitch, yaw and roll.
    Vector3 shake,
        shakeSpeed;
    float shakeCountdown;

    /// <summary>Jolts the view: 2 is a tap, 40 an explosion alongside.</summary>
    public static void ShakeOnce(float powerDefault30) => CurCamera.CamShk += powerDefault30;

    /// <summary>Keeps the view shaking at least this hard; call it every frame while the cause lasts.</summary>
    public static void ShakeRegular(float powerDefault20) =>
        CurCamera.CamShk = MathF.Max(CurCamera.CamShk, powerDefault20);

    /// <summary>Forgets the wobble and the shake that are under way.</summary>
    public void Steady()
    {
        wobble = wobbleTarget = shake = shakeSpeed = Vector3.Zero;
        Owner.LocalRotation = Quaternion.Identity;
    }

    static Vector3 RandomWithin(float reach) =>
        new(Rng.Range(-reach, reach), Rng.Range(-reach, reach), Rng.Range(-reach, reach));

    void Wobble()
    {
        if (!InHand_Mode || IsOnFoot)
            return;
        wobbleCountdown -= Clock.Delta;
        if (wobbleCountdown < 0)
        {
            wobbleCountdown = Rng.Range(ShortestWobble, LongestWobble);
            wobbleTarget = RandomWithin(InHand_Amplituda);
        }
        var before = wobble;
        Q_math.Flow(ref wobble, wobbleTarget, WobblePower, WobblePower + 1);
        Owner.LocalPosition += before - wobble;
    }

    void Shake()
    {
        var before = shake;
        float power = MathF.Max(CamShk, RegularCameraShakingPower);
        if (power > 0)
            Jolt(power);
        Q_math.Flow(ref shake, Vector3.Zero, ShakeRestPower, ShakeRestPower + 1);

        var change = before - shake;
        if (FreeCameraMode || IsOnFoot || change.IsNear(Vector3.Zero))
            return;
        Owner.LocalPosition += new Vector3(change.Y, change.X, change.Z) * ShakeUnitsPerDegree;
        Owner.LocalEuler += change;
    }

    void Jolt(float power)
    {
        CamShk = MathF.Max(0, MathF.Min(CamShk, MaximalShakingAccumulation) - ShakingFalloffSpeed * Clock.Delta);
        shakeCountdown -= ShakeCountdownRate * Clock.Delta;
        if (shakeCountdown < 0)
        {
            shakeCountdown = Rng.Range(ShakingFrequencyMin, ShakingFrequencyMax);
            shakeSpeed = RandomWithin(ShakingAmplitude) * power * ShakeSpeedShare;
        }
        shake += shakeSpeed * Clock.Delta;
    }
}

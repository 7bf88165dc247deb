/*
 * Keeps a yaw, a pitch and a distance, changes them from the mouse or the clock in each LateStep,
 * and then places its owner from them, facing the target.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Content.Scenes;

/// <summary>Drifts slowly round a target. A drag turns the view and the wheel draws it nearer.</summary>
public sealed class OrbitView : Component
{
    const float DriftDegreesPerSecond = 4;
    const float DegreesPerPixel = 0.25f;
    const float ZoomPerNotch = 0.9f;
    const float AimHeight = 0.62f;

    public required SceneObject Target { get; init; }
    public float Yaw { get; private set; } = 130;
    public float Pitch { get; private set; } = 9;
    public float Distance { get; private set; } = 3;

    protected override void LateStep()
    {
        var turn =
            Mouse.IsHeld(MouseButton.Left) && !Pointer.IsOverInterface
                ? Mouse.Delta * DegreesPerPixel
                : new Vector2(DriftDegreesPerSecond * Clock.Delta, 0);
        Yaw += turn.X;
        Pitch = Math.Clamp(Pitch - turn.Y, 2, 80);
        // One notch forward turns 3 into 2.7; over the interface the power is 0, so the factor is
        // 1 and the distance stays.
        Distance = Math.Clamp(Distance * MathF.Pow(ZoomPerNotch, Pointer.IsOverInterface ? 0 : Mouse.Wheel), 1.2f, 12);

        Owner.Euler = new Vector3(Pitch, Yaw, 0);
        // Forward must be read after the rotation is set. The target's own height is ignored.
        Owner.Position = Target.Position with { Y = AimHeight } - Owner.Forward * Distance;
    }
}

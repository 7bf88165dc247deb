/*
 * Turns and moves the free camera's holder while free camera mode is on and the main menu is not
 * up. The drag is applied first, so the flight in the same step goes along the new heading.
 * Velocity carries over between steps, which eases starts and stops.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

/// <summary>Flies the free camera: W, A, S, D and the wheel move it, Shift hurries it, and a drag turns it.</summary>
public sealed class FreeFlight : Component
{
    const float SteepestPitch = 85;
    const float HurryFactor = 4;
    const float SecondsPerNotch = 0.2f;
    const float Agility = 8;

    public required Q_camera Rig;

    /// <summary>Units a second.</summary>
    public float SpeedAtSea,
        SpeedOnFoot;

    Vector3 velocity;

    /// <summary>
    /// Normalised so that W with D flies no faster than W alone; opposite keys cancel out.
    /// </summary>
    static Vector3 WantedWay =>
        InputField.IsAnyEditing ? Vector3.Zero : new Vector3(Axis(Key.D, Key.A), 0, Axis(Key.W, Key.S)).Normalised;

    protected override void Step()
    {
        if (!Q_camera.FreeCameraMode || Q_Menu.UnderMainMenu)
        {
            // Otherwise the next flight would begin with this one's leftover drift.
            velocity = Vector3.Zero;
            return;
        }
        LookAbout(Rig.CamHolder);
        Fly(Rig.CamHolder);
    }

    static float Axis(Key positive, Key negative) =>
        (Keyboard.IsHeld(positive) ? 1 : 0) - (Keyboard.IsHeld(negative) ? 1 : 0);

    void LookAbout(SceneObject holder)
    {
        int slot = Q_input.Moving[1] ? 1 : 0;
        var turn = Q_input.Moving[slot] && !Q_input.OnGui ? Rig.TurnOf(Q_input.Frame_delta[slot]) : Vector2.Zero;
        var angles = holder.Euler;
        // The signed angle turns 350 degrees into -10 before the clamp, which would otherwise cut
        // it to 85.
        float pitch = Math.Clamp(Maths.AngleBetween(0, angles.X) + turn.X, -SteepestPitch, SteepestPitch);
        holder.Euler = new Vector3(pitch, angles.Y + turn.Y, 0);
    }

    void Fly(SceneObject holder)
    {
        float speed = (Q_camera.IsOnFoot ? SpeedOnFoot : SpeedAtSea) * (Keyboard.Shift ? HurryFactor : 1);
        float seconds = Q_math.UnscaledDeltaTime;
        velocity = Maths.Lerp(velocity, WantedWay * speed, Agility * seconds);
        // Skips the easing: a wheel value of 1 at speed 10 moves the holder 2 units at once,
        // whatever the frame's length.
        float wheeled = Q_input.OverGui ? 0 : Mouse.Wheel * SecondsPerNotch * speed;

        var place = holder.Position + holder.DirectionToWorld(velocity * seconds + Vector3.UnitZ * wheeled);
        holder.Position = place with { Y = MathF.Max(place.Y, Ocean.HighestCrest) };
    }
}

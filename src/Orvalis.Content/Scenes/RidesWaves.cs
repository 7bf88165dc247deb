using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

/// <summary>Lifts and tilts a ship that has no physics with the waves under her.</summary>
public sealed class RidesWaves : Component
{
    // A hull's weight flattens out some of each wave's slope.
    const float Steadiness = 1.8f;

    public required HullForm Hull { get; init; }
    public required Ocean Sea { get; init; }

    protected override void LateStep()
    {
        var heading = Quaternion.FromEuler(0, Owner.Euler.Y, 0);
        var ahead = heading * Vector3.UnitZ * Hull.Design.Length * 0.35f;
        var abeam = heading * Vector3.UnitX * Hull.Design.Beam;
        var (stern, bow, port, starboard) = (Water(ahead), Water(-ahead), Water(abeam), Water(-abeam));

        float pitch = float.RadiansToDegrees((bow - stern) / (ahead.Length() * 2 * Steadiness));
        float roll = float.RadiansToDegrees((port - starboard) / (abeam.Length() * 2 * Steadiness));
        Owner.Rotation = heading * Quaternion.FromEuler(pitch, 0, roll);
        Owner.Position = Owner.Position with { Y = (stern + bow + port + starboard) / 4 - Hull.Waterline };
    }

    float Water(Vector3 offset) => Sea.Height(Owner.Position.X + offset.X, Owner.Position.Z + offset.Z);
}

using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places;

/// <summary>
/// The harbour limits laid round a town on the sea: a line of cork floats on the water, with a red and white buoy
/// and its lamp every so often, as far out as a ship counts as come in.
/// </summary>
public static class TownRing
{
    public static readonly float Radius = MathF.Sqrt(TownDetector.ArrivalDistance);

    const int Buoys = 12,
        FloatsBetween = 6;

    static readonly Colour Cork = Colour.Hex(0xe8dcc0),
        BuoyRed = Colour.Hex(0xb8322a),
        BuoyWhite = Colour.Hex(0xf2ece0),
        Lamp = Colour.Hex(0xffc864);

    public static SceneObject Build() =>
        new SceneObject("Town ring").With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    int floats = Buoys * (FloatsBetween + 1);
                    for (int i = 0; i < floats; i++)
                    {
                        var at = Ring(i / (float)floats) * Radius;
                        if (i % (FloatsBetween + 1) == 0)
                            Buoy(mesh, at, red: i / (FloatsBetween + 1) % 2 == 0);
                        else
                            mesh.Ball(at + Up * 0.015f, new(0.07f, 0.045f, 0.07f), Cork);
                    }
                }),
            }
        );

    // A squat can that rides on the swell, banded, with a small caged lantern on a post from its cap.
    static void Buoy(MeshBuilder mesh, Vector3 at, bool red)
    {
        var iron = new Skin(Colour.Hex(0x2c2824), Finish.Metal);
        mesh.Tube(at - Up * 0.06f, at + Up * 0.13f, 0.12f, 0.09f, red ? BuoyRed : BuoyWhite, sides: 10);
        mesh.Tube(at + Up * 0.13f, at + Up * 0.21f, 0.09f, 0.07f, red ? BuoyWhite : BuoyRed, sides: 10);
        mesh.Tube(at + Up * 0.21f, at + Up * 0.3f, 0.016f, 0.016f, iron, sides: 6);
        mesh.Tube(at + Up * 0.3f, at + Up * 0.31f, 0.035f, 0.035f, iron, sides: 8);
        mesh.Lantern(at + Up * 0.31f, 0.075f, Lamp, iron);
        // The cage's bars stand round the glass.
        for (int bar = 0; bar < 4; bar++)
        {
            var offset = Ring((bar + 0.5f) / 4) * 0.024f;
            mesh.Tube(at + Up * 0.31f + offset, at + Up * 0.36f + offset, 0.004f, 0.004f, iron, sides: 3);
        }
    }
}

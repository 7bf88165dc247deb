using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>
/// A flag one unit long, waving. As the flag component expects, its mast is the z axis: it hangs down from the origin
/// and flies towards -x. The picture's top left corner is at the origin.
/// </summary>
public static class FlagCloth
{
    const int FrameCount = 38;
    const float Hoist = 0.64f;

    // Keeps the neighbours on the sheet of flags from showing at the edges.
    const float Hem = 0.03f;

    /// <summary>One loop of the waving.</summary>
    public static IReadOnlyList<Mesh> Frames { get; } =
    [
        .. Enumerable
            .Range(0, FrameCount)
            .Select(frame => MeshBuilder.Make(mesh => Wave(mesh, Tau * frame / FrameCount))),
    ];

    static void Wave(MeshBuilder mesh, float phase)
    {
        Vector3 Cloth(float u, float v)
        {
            float ripple = Sin(u * 8 + v * 1.6f - phase * 2) + 0.5f * Sin(u * 4 - v * 2 - phase);
            return new(-u * 0.95f, ripple * 0.08f * Sqrt(u), -v * Hoist - u * (0.1f * u + 0.025f * ripple));
        }
        mesh.Surface(
            10,
            3,
            Cloth,
            new Skin(Colour.White, Finish.Leaf),
            uv: (u, v) => new(Mix(Hem, 1 - Hem, u), Mix(Hem, 1 - Hem, v))
        );
    }
}

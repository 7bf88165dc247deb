using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

// A junk's battened sails. They are lowered rather than rolled, a pair of panels at a time, on to the boom.
sealed partial class Rig
{
    const int JunkPanels = 6;
    const int PanelsPerPiece = 2;
    const float JunkSwing = 0.72f;
    const float FoldHeight = 0.011f;

    /// <summary>The scale of a piece that lies in folds on the boom.</summary>
    static readonly Vector3 Folded = new(2.4f, 0.06f, 1);

    /// <summary>The frame of a sail: on the mast at the height of the boom, which runs along +z.</summary>
    PiecePose JunkSailPose(Mast mast) =>
        new(
            mounts.OnMast(mast, BoomHeight(mast) / mast.Height),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, Atan(mast.Rake))
                * Quaternion.CreateFromAxisAngle(Up, Leeward * JunkSwing)
        );

    // The after sails swing over the roof of the pavilion.
    float BoomHeight(Mast mast) => mast.Z > form.Along(0.6f) ? Headroom + 0.075f : Headroom + 0.02f;

    /// <summary>A point of the flat sail, from leech to luff and from boom to yard. The battens fan up towards the leech.</summary>
    Vector3 JunkSailPoint(Mast mast, float u, float height)
    {
        float hoist = mast.Height * 0.86f - BoomHeight(mast);
        float boom = mast.Boom * mast.Height;
        var luff = new Vector3(0, hoist * 0.8f * height, -boom * (0.2f - 0.06f * height));
        var leech = new Vector3(
            0,
            hoist * (0.03f + 1.16f * height),
            boom * (0.8f + 0.2f * Arch(height * 0.9f) - 0.42f * Pow(height, 3))
        );
        return Mix(leech, luff, u) + Vector3.UnitX * Leeward * MastRadius(mast) * 1.3f;
    }

    void SheetJunkSail(Mast mast)
    {
        var clew = JunkSailPoint(mast, 0, 0).Through(JunkSailPose(mast).Matrix);
        var masthead = mounts.OnMast(mast, 0.94f);
        ropes.Add(new(clew, form.OnRail(Min(clew.Z + 0.08f, Design.Stern), Leeward), StayRadius));
        ropes.Add(new(clew, masthead, RunningRadius));
        foreach (float t in Spread(3))
            ropes.Add(
                new(masthead, form.OnRail(Min(mast.Z + Mix(-0.04f, 0.08f, t), Design.Stern), -Leeward), StayRadius)
            );
    }

    IEnumerable<MovingSail> SlidingPanels(Mast mast)
    {
        var sail = JunkSailPose(mast);
        for (int piece = 0; piece < JunkPanels / PanelsPerPiece; piece++)
        {
            int first = piece * PanelsPerPiece;
            var pivot = JunkSailPoint(mast, 0.5f, (float)first / JunkPanels);
            yield return new(
                MeshBuilder.Make(mesh =>
                    mesh.At(Place(-pivot), () => AddJunkPanels(mesh, mast, first, PanelsPerPiece))
                ),
                sail with
                {
                    Position = pivot.Through(sail.Matrix),
                },
                new(
                    (JunkSailPoint(mast, 0.5f, 0) + Up * FoldHeight * piece).Through(sail.Matrix),
                    sail.Rotation,
                    Folded
                ),
                StaysSetInBattle: true
            );
        }
    }

    void AddJunkPanels(MeshBuilder mesh, Mast mast, int first, int count)
    {
        float boom = mast.Boom * mast.Height;
        var arms = JunkSailPoint(mast, 0.5f, 0.45f);
        for (int panel = first; panel < first + count; panel++)
        {
            Vector3 Shape(float u, float v) =>
                JunkSailPoint(mast, Mix(0.05f * Arch(v), 1, u), (panel + v) / JunkPanels)
                + Vector3.UnitX * Leeward * boom * 0.05f * Arch(u) * Arch(v);
            ClothVertex Cloth(float u, float v)
            {
                var fromArms = (arms - Shape(u, v)) / (boom * 0.66f);
                return new(
                    Shape(u, v),
                    new(0.5f + fromArms.Z, 0.5f + fromArms.Y),
                    Sway: boom * 0.012f * Arch(u) * Arch(v)
                );
            }
            mesh.Cloth(4, 3, Shape, Canvas.Repeated(9, 1), Cloth, (_, v) => Shade(Mix(0.74f, 1, Arch(v * 0.8f))));
        }
        for (int batten = first == 0 ? 0 : first + 1; batten <= first + count; batten++)
        {
            float height = (float)batten / JunkPanels;
            float radius = batten % JunkPanels == 0 ? 0.0055f : 0.0034f;
            mesh.Tube(
                JunkSailPoint(mast, -0.04f, height),
                JunkSailPoint(mast, 1.03f, height),
                radius,
                radius,
                YardColour,
                sides: 4
            );
        }
    }
}

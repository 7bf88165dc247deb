/*
 * Lays the deck from bow to stern as a chain of sections that meet at the design's deck points.
 * Lay asks the hull form whether a section is a stair, then gives it to LayStairs or LayPlanks.
 * Both take their edges from the form with the same small inset, so that the deck meets the sides
 * and neighbouring sections join.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The walkable planks. Stairs span the whole beam, since boarders climb them anywhere.</summary>
static class Decking
{
    const float PlankLength = 0.17f;
    const float PlankWidth = 0.014f;
    const float StepHeight = 0.011f;
    const float Inset = -0.004f;

    public static void Lay(MeshBuilder mesh, HullForm form)
    {
        var design = form.Design;
        var planks = new Skin(ShipPalette.Of(design.Style).Deck, Finish.Planks);
        // The strict comparisons drop deck points at or beyond the ends, which would otherwise
        // give empty or reversed sections there. The points in between must already run from bow
        // to stern.
        float[] breaks =
        [
            design.Bow,
            .. design.Decks.Select(point => point.Z).Where(z => z > design.Bow && z < design.Stern),
            design.Stern,
        ];
        foreach (var (from, to) in breaks.Zip(breaks.Skip(1)))
        {
            if (form.IsStair(from, to))
                LayStairs(mesh, form, from, to, planks);
            else
                LayPlanks(mesh, form, from, to, planks);
        }
    }

    static void LayPlanks(MeshBuilder mesh, HullForm form, float from, float to, Skin planks)
    {
        // Exact comparison works because the break is a copy of this same value.
        bool isBow = from == form.Design.Bow;
        Vector3 Point(float u, float v)
        {
            // Squaring u crowds the columns where the bow narrows fastest: of ten, the first
            // covers 1% of the section and the last 19%.
            float z = Mix(from, to, isBow ? u * u : u);
            // The last planks run on under the bulge of the stern.
            float overhang = to == form.Design.Stern ? u * Sterns.Bulge(form, v * 2 - 1) : 0;
            return form.Side(z, form.DeckAt(z), v * 2 - 1, Inset) + Vector3.UnitZ * overhang;
        }
        // Texture coordinates come from the real position, so planks keep their size and run on
        // unbroken from one section to the next.
        mesh.Surface(
            isBow ? 10 : 1 + (int)((to - from) * 8),
            4,
            Point,
            planks,
            (_, v) => Shade(Mix(0.68f, 1, Sqrt(Arch(v)))),
            (u, v) => new(Point(u, v).Z / PlankLength, Point(u, v).X / PlankWidth)
        );
    }

    // The slope that feet follow passes through the middle of each tread.
    static void LayStairs(MeshBuilder mesh, HullForm form, float from, float to, Skin planks)
    {
        // A rise of 0.04 gives 3.6, rounded to 4 risers of 0.01. The minimum of 1 avoids a
        // division by zero on a very small rise.
        int risers = Math.Max(1, (int)Round(Abs(form.DeckAt(to) - form.DeckAt(from)) / StepHeight));
        float Height(int step) => Mix(form.DeckAt(from), form.DeckAt(to), (float)step / risers);
        // Shifting by half a step and clamping halves the first and last treads. Four risers put
        // the edges at 0, 0.125, 0.375, 0.625, 0.875 and 1.
        float Edge(int step) => Mix(from, to, Maths.Clamp01((step - 0.5f) / risers));
        void Board(float z0, float y0, float z1, float y1, float shade) =>
            mesh.Quad(
                form.Side(z0, y0, -1, Inset),
                form.Side(z0, y0, 1, Inset),
                form.Side(z1, y1, -1, Inset),
                form.Side(z1, y1, 1, Inset),
                planks.Shaded(shade).Repeated(3, 1)
            );

        // There is one more tread than there are risers, so the last pass lays a tread only.
        for (int step = 0; step <= risers; step++)
        {
            Board(Edge(step), Height(step), Edge(step + 1), Height(step), shade: step % 2 == 0 ? 0.92f : 0.8f);
            if (step < risers)
                Board(Edge(step + 1), Height(step), Edge(step + 1), Height(step + 1), shade: 0.58f);
        }
    }
}

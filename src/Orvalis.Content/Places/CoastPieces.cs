using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places;

/// <summary>
/// The land of one coast cell of the chart, as the sea shows it: low wooded hills as wide as the cell, with a beach,
/// rocks and palms on each of its four sides, north, west, south and east in that order, so that the sides that face
/// inland can be taken away, and the land itself after them. Each of the six kinds has its own height and growth.
/// </summary>
public static class CoastPieces
{
    /// <summary>A cell of the chart is about ten world units square.</summary>
    const float Half = 5.1f;
    const float SideDepth = 1.6f;

    /// <summary>How high above the sea, and as far below it, looks down from above find the land.</summary>
    const float LidHeight = 2;

    public static readonly int[] Codes = [33, 44, 52, 63, 73, 95];

    /// <summary>Lands the map's streaming copies, by code.</summary>
    public static void Fit(NewGlobalMap map)
    {
        map.CONT_33 = Piece(33);
        map.CONT_44 = Piece(44);
        map.CONT_52 = Piece(52);
        map.CONT_63 = Piece(63);
        map.CONT_73 = Piece(73);
        map.CONT_95 = Piece(95);
    }

    static Template Piece(int code) => new(() => Build(code));

    public static SceneObject Build(int code)
    {
        var land = new Land(code);
        var core = MeshBuilder.Make(mesh =>
        {
            var random = new Random(code);
            var ground = new Terrain(land.Height);
            ground.AddTo(mesh, new Rect(-Inland, -Inland, Inland * 2, Inland * 2), CoreCells, CoreCells);
            // A bank under the land's edge, seen only where the land goes on into the next cell's.
            for (int side = 0; side < 4; side++)
                Bank(mesh, land, side);
            // The crowns are seen from close by as ships sail along the shore, so they are rounder than an island's.
            var nature = new Nature(mesh, random) { CrownDetail = NearCrowns };
            for (int i = 0; i < 5 + code % 4; i++)
            {
                var (x, z) = (random.Range(-2.8f, 2.8f), random.Range(-2.8f, 2.8f));
                var spot = ground.On(x, z);
                if (i % 3 == 0)
                    nature.Boulder(spot - Up * 0.1f, new Vector3(0.5f, 0.6f, 0.5f) * random.Range(0.8f, 1.4f));
                else
                    nature.Tree(spot - Up * 0.02f, random.Range(0.35f, 0.6f));
            }
        });
        var piece = new SceneObject($"Coast {code}").With(Shoreline.Block(default, new(Half * 2, LidHeight, Half * 2)));
        piece.Add(new InTheMiddleOfItsCell());
        // North, west, south, east: turned a quarter each from the northern side.
        for (int side = 0; side < 4; side++)
        {
            var shore = piece.AddChild($"Side {side}");
            shore.LocalEuler = new Vector3(0, -90 * side, 0);
            shore.Add(new MeshRenderer { Mesh = Side(code * 4 + side, land, side), IsScenery = true });
        }
        piece.AddChild("Land").Add(new MeshRenderer { Mesh = core, IsScenery = true });
        return piece;
    }

    /// <summary>How far from the middle the land keeps its height, before the shore runs down to the sea.</summary>
    const float Inland = Half - SideDepth;

    /// <summary>How far beyond the cell's edge the shore runs on under the water.</summary>
    const float Shelf = 0.5f;

    const float SeaFloor = -0.35f;
    const int NearCrowns = 5;
    const int CoreCells = 28;

    /// <summary>
    /// The land of one kind of piece: low hills, higher for some kinds than others, over the middle of the cell.
    /// </summary>
    readonly record struct Land(int Code)
    {
        float Top => 0.25f + Code % 7 * 0.06f;

        public float Height(float x, float z)
        {
            float hills = Noise.Fractal(x * 0.32f + Code * 3.1f, z * 0.32f + Code * 1.7f);
            float rise = Maths.SmoothStep(0, 1.6f, Inland - Math.Max(Math.Abs(x), Math.Abs(z)) + 0.6f);
            return Top * (0.45f + 0.35f * rise + 0.7f * hills * rise);
        }
    }

    // The bank under the land's northern edge, turned to each side in turn.
    static void Bank(MeshBuilder mesh, Land land, int side)
    {
        var turn = Quaternion.Around(Vector3.UnitY, -90 * side);
        var earth = new Skin(Terrain.Rock.Shaded(0.8f), Finish.Ground);
        mesh.Surface(
            CoreCells,
            1,
            (u, v) =>
            {
                var edge = Vector3.Transform(new Vector3(Mix(-Inland, Inland, u), 0, Inland), turn);
                return edge with { Y = Mix(land.Height(edge.X, edge.Z), SeaFloor * 2, v) };
            },
            earth
        );
    }

    // The shore along the northern edge: the land running down over a beach into the shallows, with rocks in the
    // water and palms above the sand.
    static Mesh Side(int seed, Land land, int side) =>
        MeshBuilder.Make(mesh =>
        {
            var random = new Random(seed);
            var turn = Quaternion.Around(Vector3.UnitY, -90 * side);
            // The edge of the land that this shore leaves from, in the piece's own turn.
            float LandAt(float along)
            {
                var edge = Vector3.Transform(new Vector3(Math.Clamp(along, -Inland, Inland), 0, Inland), turn);
                return land.Height(edge.X, edge.Z);
            }
            float Height(float along, float z)
            {
                float t = Math.Clamp((z - Inland) / (SideDepth + Shelf), 0, 1);
                float wobble = (Noise.Value(along * 0.8f + seed, 0.5f) - 0.5f) * 0.12f;
                float beach = Math.Clamp(0.06f + wobble * 0.3f - (t - 0.45f) * 0.2f, -0.05f, 0.1f);
                float cliff = Mix(LandAt(along), beach, Maths.SmoothStep(0, 0.45f + wobble, t));
                return Mix(cliff, SeaFloor, Maths.SmoothStep(0.55f, 1, t));
            }
            new Terrain(Height).AddTo(mesh, new Rect(-Half, Inland, Half * 2, SideDepth + Shelf), 24, 6);
            var nature = new Nature(mesh, random);
            for (int i = 0; i < 4; i++)
            {
                float along = random.Range(-Half + 0.5f, Half - 0.5f);
                if (random.NextSingle() < 0.5f)
                    nature.Boulder(
                        new Vector3(along, Height(along, Half - 0.2f) - 0.05f, Half - 0.2f),
                        new Vector3(0.35f, 0.3f, 0.35f) * random.Range(0.7f, 1.3f)
                    );
                else
                {
                    float z = Half - SideDepth * 0.7f;
                    nature.Palm(
                        new Vector3(along, Height(along, z), z),
                        random.Range(0.5f, 0.8f),
                        new Vector3(0, 0, 0.15f)
                    );
                }
            }
        });
}

/// <summary>
/// A coast piece stands on the south-western corner of its cell and turns about it; this moves its land, shores and
/// colliders to the middle of the cell, where the chart draws the land, whichever way it was turned and however large.
/// </summary>
public sealed class InTheMiddleOfItsCell : Component
{
    public static readonly Vector3 HalfACell =
        NewGlobalMap.GLOBAL_SCALE_DOWN with { Y = 0 } * NewGlobalMap.SCALE_COORD / 2;

    protected override void Start()
    {
        var local = Vector3.Transform(HalfACell, Quaternion.Inverse(Owner.Rotation)) / Owner.LocalScale.X;
        foreach (var child in Owner.Children)
            child.LocalPosition = local;
        foreach (var collider in Owner.Components.OfType<BoxCollider>())
            collider.Centre = local;
    }
}

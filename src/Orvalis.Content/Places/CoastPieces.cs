namespace Orvalis.Content.Places;

/// <summary>
/// The land of one coast cell of the chart, as the sea shows it: a wooded block as wide as the cell, with a beach,
/// rocks and palms on each of its four sides, north, west, south and east in that order, so that the sides that face
/// inland can be taken away, and the land itself after them. Each of the six kinds has its own height and growth.
/// </summary>
public static class CoastPieces
{
    /// <summary>A cell of the chart is about ten world units square.</summary>
    const float Half = 5.1f;
    const float SideDepth = 1.6f;

    /// <summary>
    /// What holds ships is a column of the land's width that reaches far above and below them, so that a hull that
    /// finds itself inside it, wherever that may be, is pushed out sideways onto the water and never up on to the
    /// land or down under it.
    /// </summary>
    const float ColumnReach = 30;

    /// <summary>What rays from above find: the land's top, which stops nothing.</summary>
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
        float height = 0.25f + code % 7 * 0.06f;
        var core = MeshBuilder.Make(mesh =>
        {
            var random = new Random(code);
            mesh.Box(
                new Vector3(-Half + SideDepth, -1, -Half + SideDepth),
                new Vector3((Half - SideDepth) * 2, 1 + height, (Half - SideDepth) * 2),
                Terrain.Jungle
            );
            var nature = new Nature(mesh, random);
            for (int i = 0; i < 5 + code % 4; i++)
            {
                var spot = new Vector3(random.Range(-2.8f, 2.8f), height, random.Range(-2.8f, 2.8f));
                if (i % 3 == 0)
                    nature.Boulder(spot, new Vector3(0.5f, 0.6f, 0.5f) * random.Range(0.8f, 1.4f));
                else
                    nature.Tree(spot, random.Range(0.35f, 0.6f));
            }
        });
        var piece = new SceneObject($"Coast {code}").With(
            new BoxCollider { Size = new(Half * 2, ColumnReach * 2, Half * 2) },
            new BoxCollider { Size = new(Half * 2, LidHeight, Half * 2), IsTrigger = true },
            new InTheMiddleOfItsCell()
        );
        // North, west, south, east: turned a quarter each from the northern side.
        for (int side = 0; side < 4; side++)
        {
            var shore = piece.AddChild($"Side {side}");
            shore.LocalEuler = new Vector3(0, -90 * side, 0);
            shore.Add(new MeshRenderer { Mesh = Side(code * 4 + side, height), IsScenery = true });
        }
        piece.AddChild("Land").Add(new MeshRenderer { Mesh = core, IsScenery = true });
        return piece;
    }

    // A strip of sand along the northern edge, with rocks in the shallows and palms above the beach.
    static Mesh Side(int seed, float height) =>
        MeshBuilder.Make(mesh =>
        {
            var random = new Random(seed);
            mesh.Box(
                new Vector3(-Half, -1, Half - SideDepth),
                new Vector3(Half * 2, 1 + height * 0.5f, SideDepth),
                Terrain.Sand
            );
            var nature = new Nature(mesh, random);
            for (int i = 0; i < 4; i++)
            {
                float along = random.Range(-Half + 0.5f, Half - 0.5f);
                if (random.NextSingle() < 0.5f)
                    nature.Boulder(
                        new Vector3(along, 0, Half - 0.2f),
                        new Vector3(0.35f, 0.3f, 0.35f) * random.Range(0.7f, 1.3f)
                    );
                else
                    nature.Palm(
                        new Vector3(along, height * 0.5f, Half - SideDepth * 0.7f),
                        random.Range(0.5f, 0.8f),
                        new Vector3(0, 0, 0.15f)
                    );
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

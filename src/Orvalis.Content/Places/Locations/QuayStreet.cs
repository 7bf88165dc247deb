using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// What the town's clerk has about him on the quay, made for a close look: the row of house fronts across the street
/// behind him, with the market, the tavern and the shipyard among them, the cobbles or boards underfoot and the cargo
/// lying about. It is drawn in his frame: he stands on the origin facing +z, the quay's edge runs along x a little in
/// front of him, and the camera that looks at him looks along -z.
/// </summary>
public sealed class QuayStreet
{
    readonly TownStyle style;
    readonly int seed,
        ownTownLevel;
    Random random;
    MeshBuilder mesh = null!,
        ground = null!;
    readonly Lazy<(Geometry Street, Geometry[] Cloth)> shaped;
    MeshBuilder[] cloth = [];

    /// <summary>Lays the street out; its shape is made later, by <see cref="Shape"/>, when it is first drawn.</summary>
    /// <param name="ownTownLevel">The own town's level, or -1 for another town.</param>
    public QuayStreet(TownStyle style, int seed, int ownTownLevel = -1)
    {
        (this.style, this.seed, this.ownTownLevel) = (style, seed, ownTownLevel);
        random = new Random(seed);
        LayOut();
        PlaceKeepersAndLamps();
        shaped = new(ShapeAll);
    }

    /// <summary>Where the fronts stand, how far the street runs to each side, and where the quay drops to the water.</summary>
    public const float FrontLine = -0.4f,
        StreetEast = 1.3f,
        StreetWest = -0.95f,
        QuayEdge = 0.05f;

    /// <summary>
    /// How high the street stands over the calm sea: low enough for a boat alongside to show at the foot of the
    /// picture, high enough that no wave of a harbour washes over it.
    /// </summary>
    public const float AboveTheWater = 0.024f;

    /// <summary>Where the kerbstones along the water's edge begin, and where the quay's face drops from it.</summary>
    const float Kerb = 0.02f,
        WallFace = QuayEdge + 0.008f;

    /// <summary>The boat alongside at the foot of the picture: where she lies on the water, her length and beam.</summary>
    public static readonly Vector3 BoatAt = new(0.08f, -AboveTheWater, QuayEdge + 0.052f);

    const float BoatLength = 0.3f,
        BoatBeam = 0.084f,
        Freeboard = 0.021f;

    /// <summary>The bollard her painter is made fast to, and the ring at her bow it runs to.</summary>
    static readonly Vector3 Bollard = new(0.26f, 0, QuayEdge - 0.014f);
    static readonly Vector3 BoatBow = BoatAt + new Vector3(BoatLength / 2 - 0.012f, Freeboard + 0.004f, 0);

    /// <summary>The lamp post on the quay beside the clerk, and the height of its lantern.</summary>
    static readonly Vector3 LampPost = new(-0.13f, 0, -0.2f);

    const float PostHeight = 0.085f;

    /// <summary>The share of the shipyard's front that its doors open.</summary>
    const float ShipyardOpening = 0.62f;

    /// <summary>The ground floor and the floors above, and the depth of every house.</summary>
    const float GroundFloor = 0.088f,
        UpperFloor = 0.07f,
        Depth = 0.22f;

    static readonly Colour Lamplight = Colour.Hex(0xffbe5c);
    static readonly Colour Pane = Colour.Hex(0x283040);
    static readonly Colour Oak = Colour.Hex(0x7d4f2c);
    static readonly Colour Tar = Colour.Hex(0x2c221e);
    static readonly Skin Iron = new(Colour.Hex(0x2c2c32), Finish.Metal);
    static readonly Skin Gilt = new(Colour.Hex(0xdca844), Finish.Metal);
    static readonly Skin Canvas = new(Colour.Hex(0xfaf0dc), Finish.Cloth);
    static readonly Skin Rope = new(Colour.Hex(0xc8b088), Finish.Tiles, new(1, 8));

    /// <summary>The trades that show a sign over their door.</summary>
    public enum Trade
    {
        None,
        Market,
        Tavern,
        Shipyard,
    }

    /// <summary>One front of the row: where it stands along the street and what it is.</summary>
    public sealed record Front(float Left, float Right, int Floors, float Setback, Trade Trade);

    /// <summary>What the street holds, once laid out; the figures and lamps are placed from it.</summary>
    public List<Front> Fronts { get; } = [];

    /// <summary>Where each trade's keeper stands, on the street before its door.</summary>
    public Dictionary<Trade, Vector3> Keepers { get; } = [];

    /// <summary>Where the wall lamps hang, at the height of their flame.</summary>
    public List<Vector3> Lamps { get; } = [];

    /// <summary>
    /// Where each piece of loose cloth hangs from, an awning's valance or the bunting's line: each is shaped apart, in
    /// its own frame about that point, so that it can swing in the breeze.
    /// </summary>
    public List<Vector3> Cloth { get; } = [];

    /// <summary>Things on the ground, for the shade they cast about their feet: centre and radius.</summary>
    readonly List<(Vector2 At, float Radius)> standing = [];

    bool IsOwnTown => ownTownLevel >= 0;

    /// <summary>Whether it is the academy's quay, where a pair of guns stands for drill by a stack of shot.</summary>
    public bool Academy { get; init; }

    bool Timbered => style.Timbered || ownTownLevel is 0 or 1;

    Skin Stone => new(Colour.Hex(style.Stone), Finish.Masonry, new(90, 160));

    /// <summary>The street's stone, warmed by the sand that the carts and the sea wind bring over it.</summary>
    Colour Paving => Colour.Lerp(Colour.Hex(style.Stone), Colour.Hex(0xdcbc8c), 0.35f).Shaded(0.92f);

    Colour Clay => Colour.Lerp(Colour.Hex(style.RoofFrom), Colour.Hex(style.RoofTo), random.NextSingle());

    Colour ClothColour(int stripe) => Colour.Hex(stripe % 2 == 0 ? style.Cloth : style.ClothTrim);

    /// <summary>The fronts with all that stands about, and the ground under them.</summary>
    public Geometry Shape() => shaped.Value.Street;

    /// <summary>A piece of the loose cloth, in its frame about its point in <see cref="Cloth"/>.</summary>
    public Geometry ClothShape(int piece) => shaped.Value.Cloth[piece];

    (Geometry, Geometry[]) ShapeAll()
    {
        (mesh, ground, random) = (new MeshBuilder(), new MeshBuilder(), new Random(seed + 1));
        cloth = [.. Cloth.Select(_ => new MeshBuilder())];
        standing.Clear();
        Hillside();
        foreach (var front in Fronts)
            House(front);
        Dressing();
        if (ownTownLevel is -1 or 3)
            Bunting();
        Ground();
        // Drawn in one: the fronts with their details before the walls they stand on, and then the ground, which
        // all of it stands on.
        var street = new MeshBuilder();
        street.Append(mesh.ToGeometry().LastFirst());
        street.Append(ground.ToGeometry());
        return (street.ToGeometry(), [.. cloth.Select(piece => piece.ToGeometry())]);
    }

    // The builder of the loose cloth that hangs from a point, in a frame about that point.
    void Hang(Vector3 from, Action<MeshBuilder> build)
    {
        var piece = cloth[Cloth.IndexOf(from)];
        piece.At(Matrix4x4.CreateTranslation(-from), () => build(piece));
    }

    // Where an awning over a trade's front is hung, and how it is cut: the middle of its top edge, its width, the
    // height of that edge, how far it reaches out and its stripes.
    static (Vector3 Face, float Width, float Top, float Reach, int Stripes)? AwningOf(Front front)
    {
        var face = new Vector3(Mid(front), 0, FrontLine - front.Setback);
        float width = Width(front);
        return front.Trade switch
        {
            Trade.Market => (face, width * 0.94f, 0.092f, 0.075f, 8),
            Trade.Tavern => (face with { X = face.X + width * 0.3f }, 0.05f, 0.08f, 0.03f, 3),
            _ => null,
        };
    }

    // The front edge of an awning, which its valance hangs from.
    static Vector3 ValanceOf((Vector3 Face, float Width, float Top, float Reach, int Stripes) awning) =>
        new(awning.Face.X, awning.Top - awning.Reach * 0.45f, awning.Face.Z + awning.Reach + 0.002f);

    // The line the bunting hangs from.
    static readonly Vector3 BuntingLine = new(0.2f, GroundFloor + UpperFloor * 0.55f - 0.009f, FrontLine + 0.04f);

    // Each keeper stands before his own door, and the lamps hang by the doors of the trades.
    void PlaceKeepersAndLamps()
    {
        foreach (var front in Fronts)
            if (AwningOf(front) is { } awning)
                Cloth.Add(ValanceOf(awning));
        if (ownTownLevel is -1 or 3)
            Cloth.Add(BuntingLine);
        Lamps.Add(LampPost + Up * (PostHeight + 0.012f));
        foreach (var front in Fronts)
        {
            float z = FrontLine - front.Setback,
                x = Mid(front),
                width = Width(front);
            switch (front.Trade)
            {
                case Trade.Market:
                    Lamps.Add(new(x - width * 0.49f, 0.098f, z + 0.02f));
                    Keepers[Trade.Market] = new(x + width * 0.2f, 0, z + 0.055f);
                    break;
                case Trade.Tavern:
                    Lamps.Add(new(x, 0.086f, z + 0.02f));
                    Keepers[Trade.Tavern] = new(x + 0.03f, 0, z + 0.035f);
                    break;
                case Trade.Shipyard:
                    Lamps.Add(new(x - width * ShipyardOpening / 2 - 0.014f, 0.083f, z + 0.02f));
                    Keepers[Trade.Shipyard] = new(x + width * 0.12f, 0, z + 0.05f);
                    break;
            }
        }
    }

    // The services take their places in an order of the town's own, side by side in the stretch behind the clerk
    // where the camera looks, a narrow house between two of them where there is room; plain houses fill in to the
    // ends of the street.
    void LayOut()
    {
        const float ViewEast = 0.8f,
            ViewWest = -0.4f;
        Trade[] trades =
            ownTownLevel == 0 ? [Trade.Tavern, Trade.Market] : [Trade.Market, Trade.Tavern, Trade.Shipyard];
        trades = [.. trades.OrderBy(_ => random.Next())];
        var widths = trades
            .Select(trade =>
                trade switch
                {
                    Trade.Market => random.Range(0.34f, 0.4f),
                    Trade.Shipyard => random.Range(0.3f, 0.36f),
                    _ => random.Range(0.25f, 0.29f),
                }
            )
            .ToArray();
        float x = StreetEast;
        while (x > ViewEast)
            x = Add(x, random.Range(0.16f, 0.26f), Trade.None);
        for (int i = 0; i < trades.Length; i++)
        {
            float room = x - widths[i..].Sum() - ViewWest;
            if (i > 0 && room > 0.14f && random.Next(2) == 0)
                x = Add(x, random.Range(0.1f, 0.14f), Trade.None);
            x = Add(x, widths[i], trades[i]);
        }
        while (x > StreetWest)
            x = Add(x, random.Range(0.16f, 0.26f), Trade.None);
    }

    // Adds a front from x westwards; returns where the next begins.
    float Add(float x, float width, Trade trade)
    {
        int floors = ownTownLevel switch
        {
            0 => 0,
            1 => random.Next(0, 2),
            _ => trade == Trade.Shipyard ? 1 : random.Next(1, 3),
        };
        Fronts.Add(new(x, x - width, floors, random.Range(-0.02f, 0.025f), trade));
        return x - width;
    }

    static float Mid(Front front) => (front.Left + front.Right) / 2;

    static float Width(Front front) => front.Left - front.Right;

    // Plaster takes a little of the warm light of the harbour's own plaster, so that a pale stone town never reads grey.
    Skin WallOf(int rgb) =>
        Timbered
            ? new(Colour.Hex(rgb), Finish.Planks, new(160, 3))
            : new(Colour.Lerp(Colour.Hex(rgb), Colour.Hex(0xf4e8d0), 0.3f), Finish.Plain);

    // A house with its front to +z: foot, walls, the floors' windows, the roof, and the trade's door and sign.
    void House(Front front)
    {
        float z = FrontLine - front.Setback;
        float width = Width(front);
        float height = GroundFloor + front.Floors * UpperFloor;
        var wall = WallOf(style.Walls[random.Next(style.Walls.Length)]);
        var face = new Vector3(Mid(front), 0, z);
        var body = face - new Vector3(0, 0, Depth / 2);
        mesh.Box(body, new(width, height, Depth), wall);
        // A plinth of stone, and on plaster houses stone quoins and a band between the floors.
        if (!IsOwnTown || ownTownLevel >= 2)
            mesh.Box(body, new(width + 0.004f, 0.014f, Depth + 0.004f), Stone);
        if (!Timbered)
        {
            var quoin = Colour.Hex(style.Stone).Shaded(1.12f);
            foreach (int side in Sides)
                for (float y = 0.014f; y < height - 0.016f; y += 0.017f)
                {
                    float wide = (int)(y / 0.017f) % 2 == 0 ? 0.016f : 0.01f;
                    mesh.Box(
                        new(face.X + side * (width / 2 - wide / 2), y, z + 0.001f),
                        new(wide, 0.015f, 0.003f),
                        quoin
                    );
                }
            if (front.Floors > 0)
                mesh.Box(new(face.X, GroundFloor - 0.004f, z + 0.002f), new(width, 0.008f, 0.008f), Stone);
            // A moulded cornice under the eaves, stepping out in two courses.
            mesh.Box(new(face.X, height - 0.012f, z + 0.002f), new(width, 0.005f, 0.007f), Stone);
            mesh.Box(
                new(face.X, height - 0.007f, z + 0.004f),
                new(width + 0.004f, 0.005f, 0.012f),
                Stone.Shaded(1.08f)
            );
        }
        else
            Framing(face, width, height);

        for (int floor = 1; floor <= front.Floors; floor++)
            UpperWindows(face, width, GroundFloor + (floor - 1) * UpperFloor, floor);
        Roof(face, width, height);

        switch (front.Trade)
        {
            case Trade.Market:
                MarketFront(front, face, width);
                break;
            case Trade.Tavern:
                TavernFront(front, face, width);
                break;
            case Trade.Shipyard:
                ShipyardFront(face, width);
                break;
            default:
                DwellingFront(face, width);
                break;
        }
    }

    // Corner posts, a sill beam and a beam at each floor, standing proud of the boards.
    void Framing(Vector3 face, float width, float height)
    {
        var timber = new Skin(Oak.Shaded(0.75f), Finish.Planks, new(2, 40));
        foreach (int side in Sides)
            mesh.Box(
                new(face.X + side * (width / 2 - 0.006f), 0, face.Z + 0.003f),
                new(0.012f, height, 0.008f),
                timber
            );
        for (float y = 0; y < height; y += y == 0 ? GroundFloor : UpperFloor)
            mesh.Box(new(face.X, y, face.Z + 0.003f), new(width, 0.008f, 0.008f), timber);
    }

    void UpperWindows(Vector3 face, float width, float floor, int storey)
    {
        int bays = Math.Max(1, (int)(width / 0.075f));
        bool balcony = storey == 1 && width > 0.2f && random.Next(3) == 0;
        for (int bay = 0; bay < bays; bay++)
        {
            float x = face.X + ((bay + 0.5f) / bays - 0.5f) * width;
            Window(new(x, floor + 0.018f, face.Z), 0.026f, 0.038f, lit: random.Next(10) < 4);
        }
        if (balcony)
        {
            var boards = new Skin(Oak, Finish.Planks, new(60, 2));
            float across = width * 0.7f;
            mesh.Box(new(face.X, floor + 0.004f, face.Z + 0.016f), new(across, 0.005f, 0.032f), boards);
            mesh.Balustrade(
                t => new(face.X + (t - 0.5f) * across, floor + 0.009f, face.Z + 0.031f),
                (int)(across / 0.01f),
                0.022f,
                new Skin(Oak.Shaded(0.8f))
            );
            foreach (int side in Sides)
                mesh.Tube(
                    new(face.X + side * across / 2, floor - 0.012f, face.Z + 0.001f),
                    new(face.X + side * across / 2, floor + 0.003f, face.Z + 0.03f),
                    0.0025f,
                    0.0025f,
                    Oak.Shaded(0.7f)
                );
            // Washing on a line, or flowers in boxes.
            if (random.Next(2) == 0)
                for (int i = 0; i < 4; i++)
                    mesh.Quad(
                        new(face.X - across * 0.4f + i * 0.02f, floor + 0.05f, face.Z + 0.03f),
                        new(face.X - across * 0.4f + i * 0.02f + 0.014f, floor + 0.05f, face.Z + 0.03f),
                        new(face.X - across * 0.4f + i * 0.02f, floor + 0.034f, face.Z + 0.031f),
                        new(face.X - across * 0.4f + i * 0.02f + 0.014f, floor + 0.034f, face.Z + 0.031f),
                        new Skin(ClothColour(i + 1).Shaded(1.05f), Finish.Cloth)
                    );
            else
                for (float t = -0.4f; t <= 0.4f; t += 0.2f)
                    mesh.Ball(
                        new(face.X + t * across, floor + 0.036f, face.Z + 0.03f),
                        new(0.007f, 0.005f, 0.006f),
                        new Skin(Colour.Hex(random.Next(2) == 0 ? 0xc84838 : 0xe8b040), Finish.Leaf)
                    );
        }
    }

    // A window set into the wall, with a sill, a frame and shutters opened out on their hinges.
    void Window(Vector3 sill, float width, float height, bool lit)
    {
        var shutters = Colour.Hex(style.Shutters);
        var frame = Colour.Hex(0xf0e8d8).Shaded(Timbered ? 0.6f : 1);
        mesh.Box(sill with { Z = sill.Z + 0.001f }, new(width + 0.006f, height + 0.004f, 0.004f), frame);
        mesh.Box(
            sill with
            {
                Y = sill.Y + 0.002f,
                Z = sill.Z + 0.0025f,
            },
            new(width, height, 0.003f),
            // A lit window shows its glazing bars against a warm light within, deeper than a lamp's flame.
            lit
                ? new Skin(Colour.Lerp(Lamplight, Pane, 0.3f), Finish.Glow, new(2 / width, 3 / height))
                : new Skin(Pane, Finish.Tiles, new(2 / width, 3 / height))
        );
        mesh.Box(sill with { Y = sill.Y - 0.004f, Z = sill.Z + 0.004f }, new(width + 0.012f, 0.004f, 0.01f), Stone);
        // A lintel over it, or on a timber house a little pent roof of boards to keep the rain off.
        if (Timbered)
            mesh.At(
                Matrix4x4.CreateRotationX(0.5f)
                    * Place(sill with { Y = sill.Y + height + 0.006f, Z = sill.Z + 0.002f }),
                () => mesh.Box(default, new(width + 0.014f, 0.0025f, 0.014f), new Skin(Oak, Finish.Planks, new(20, 0)))
            );
        else
            mesh.Box(
                sill with
                {
                    Y = sill.Y + height + 0.003f,
                    Z = sill.Z + 0.002f,
                },
                new(width + 0.012f, 0.007f, 0.008f),
                Stone
            );
        float open = random.Range(100, 150);
        foreach (int side in Sides)
        {
            var hinge = new Vector3(sill.X + side * (width / 2 + 0.003f), sill.Y, sill.Z + 0.003f);
            mesh.At(
                Place(hinge, side * open),
                () =>
                    mesh.Box(
                        new(side * width / 4, 0.001f, 0),
                        new(width / 2, height, 0.003f),
                        new Skin(shutters, Finish.Planks, new(90, 0))
                    )
            );
        }
    }

    // A roof over the front: its eaves jut out over the street, its slope climbs away from it, and a chimney or dormer
    // breaks the line.
    void Roof(Vector3 face, float width, float height)
    {
        var tiles = new Skin(Clay, Finish.Tiles, new(width * 220, 16));
        float pitch = Math.Clamp(style.RoofPitch * 1.2f, 0.35f, 1.1f);
        float back = Depth + 0.03f;
        var eave = new Vector3(0, height, face.Z + 0.028f);
        var ridge = new Vector3(0, height + pitch * back * 0.6f, face.Z - back * 0.6f);
        float left = face.X + width / 2 + 0.004f,
            right = face.X - width / 2 - 0.004f;
        mesh.Quad(
            eave with
            {
                X = right,
            },
            eave with
            {
                X = left,
            },
            ridge with
            {
                X = right,
            },
            ridge with
            {
                X = left,
            },
            tiles,
            0.8f
        );
        // The thickness of the eaves, and the shadowed boards under them.
        mesh.Box(
            new(face.X, height - 0.006f, face.Z + 0.014f),
            new(width + 0.008f, 0.006f, 0.028f),
            new Skin(Oak.Shaded(0.55f), Finish.Planks, new(200, 0))
        );
        if (random.Next(3) > 0)
        {
            var at = new Vector3(face.X + random.Range(-width / 3, width / 3), height, face.Z - back * 0.35f);
            mesh.Box(at, new(0.024f, pitch * back * 0.6f + 0.03f, 0.024f), Stone);
            mesh.Box(at + Up * (pitch * back * 0.6f + 0.03f), new(0.03f, 0.006f, 0.03f), Stone.Shaded(0.8f));
        }
    }

    void DwellingFront(Vector3 face, float width)
    {
        var door = new Vector3(face.X + random.Range(-width / 4, width / 4), 0, face.Z);
        Door(door, 0.034f, 0.066f, Colour.Hex(style.Shutters).Shaded(0.8f));
        // A hood over the door on a pair of brackets, tiled like the roof.
        var hood = door + new Vector3(0, 0.08f, 0);
        mesh.Quad(
            hood + new Vector3(-0.028f, 0, 0.002f),
            hood + new Vector3(0.028f, 0, 0.002f),
            hood + new Vector3(-0.028f, -0.01f, 0.024f),
            hood + new Vector3(0.028f, -0.01f, 0.024f),
            new Skin(Clay, Finish.Tiles, new(12, 3))
        );
        foreach (int side in Sides)
            mesh.Tube(
                hood + new Vector3(side * 0.024f, -0.016f, 0.001f),
                hood + new Vector3(side * 0.024f, -0.008f, 0.02f),
                0.0016f,
                0.0012f,
                Oak.Shaded(0.8f)
            );
        float other = door.X > face.X ? face.X - width / 4 : face.X + width / 4;
        if (width > 0.18f)
            Window(new(other, 0.03f, face.Z), 0.028f, 0.04f, lit: random.Next(3) == 0);
        if (random.Next(2) == 0)
            Stand(() => mesh.Barrel(new(other, 0, face.Z + 0.02f), 0.03f), new(other, face.Z + 0.02f), 0.014f);
    }

    // A panelled door in a stone surround, with a step before it.
    void Door(Vector3 foot, float width, float height, Colour colour)
    {
        mesh.Box(foot with { Z = foot.Z + 0.001f }, new(width + 0.012f, height + 0.008f, 0.005f), Stone);
        mesh.Box(
            foot with
            {
                Z = foot.Z + 0.002f,
            },
            new(width, height, 0.005f),
            new Skin(colour, Finish.Planks, new(5 / width, 0))
        );
        mesh.Ball(new(foot.X + width * 0.3f, height * 0.45f, foot.Z + 0.006f), new(0.002f), Gilt);
        mesh.Box(foot with { Z = foot.Z + 0.008f }, new(width + 0.018f, 0.006f, 0.014f), Stone);
    }

    // The market: an open front with a counter of goods under a striped awning, and its sign of the scales.
    void MarketFront(Front front, Vector3 face, float width)
    {
        float z = face.Z;
        var counter = new Skin(Oak, Finish.Planks, new(40, 3));
        mesh.Box(new(face.X, 0, z - 0.004f), new(width * 0.86f, 0.074f, 0.004f), Colour.Hex(0x3a2a20));
        mesh.Box(new(face.X, 0, z + 0.02f), new(width * 0.8f, 0.03f, 0.04f), counter);
        // Baskets and sacks of the town's goods along the counter, and more on the cobbles.
        for (float t = -0.36f; t <= 0.36f; t += 0.12f)
        {
            var at = new Vector3(face.X + t * width, 0.03f, z + 0.02f);
            mesh.Tube(at, at + Up * 0.01f, 0.01f, 0.013f, new Skin(Colour.Hex(0xb08a50), Finish.Tiles, new(10, 2)));
            Colour goods = Colour.Hex(
                random.Next(4) switch
                {
                    0 => 0xd04a28,
                    1 => 0xe8b040,
                    2 => 0x6c9a40,
                    _ => 0xdcbc8c,
                }
            );
            mesh.Ball(at + Up * 0.011f, new(0.011f, 0.005f, 0.011f), goods, detail: 2);
        }
        foreach (int side in Sides)
        {
            var sack = new Vector3(face.X + side * width * 0.46f, 0, z + 0.05f);
            Stand(
                () =>
                {
                    mesh.Ball(sack + Up * 0.01f, new(0.011f, 0.012f, 0.01f), Colour.Hex(0xc8b088), underside: 0.6f);
                    mesh.Crate(sack + new Vector3(side * 0.025f, 0, 0.01f), 0.024f);
                },
                new(sack.X, sack.Z),
                0.025f
            );
        }
        Awning(AwningOf(front)!.Value);
        WallLamp(new(face.X - width * 0.49f, 0.1f, z));
        Sign(new(face.X + width * 0.32f, 0.13f, z), Trade.Market);
    }

    // The tavern: a broad door with a lamp over it, lit windows, a bench, kegs and the sign of the tankard.
    void TavernFront(Front front, Vector3 face, float width)
    {
        float z = face.Z;
        Door(new(face.X, 0, z), 0.04f, 0.07f, Oak.Shaded(0.7f));
        foreach (int side in Sides)
            Window(new(face.X + side * width * 0.3f, 0.028f, z), 0.034f, 0.036f, lit: true);
        WallLamp(new(face.X, 0.078f, z));
        var bench = new Vector3(face.X - width * 0.3f, 0, z + 0.016f);
        mesh.Box(bench + Up * 0.014f, new(0.07f, 0.004f, 0.016f), new Skin(Oak, Finish.Planks, new(0, 3)));
        foreach (int side in Sides)
            mesh.Box(bench + new Vector3(side * 0.03f, 0, 0), new(0.004f, 0.014f, 0.014f), Oak.Shaded(0.7f));
        var kegs = new Vector3(face.X + width * 0.34f, 0, z + 0.028f);
        Stand(
            () =>
            {
                mesh.Barrel(kegs, 0.034f);
                mesh.Barrel(kegs + new Vector3(0.028f, 0, 0.01f), 0.03f);
                mesh.Barrel(kegs + new Vector3(0.012f, 0.034f, 0.004f), 0.026f);
            },
            new(kegs.X + 0.012f, kegs.Z),
            0.03f
        );
        Awning(AwningOf(front)!.Value);
        Sign(new(face.X - width * 0.16f, 0.11f, z), Trade.Tavern);
    }

    // The shipyard's store: great doors standing open on a hull in frame, oars and spars, coils of rope and its anchor.
    void ShipyardFront(Vector3 face, float width)
    {
        float z = face.Z;
        float opening = width * ShipyardOpening;
        mesh.Box(new(face.X, 0, z - 0.004f), new(opening, 0.08f, 0.005f), Colour.Hex(0x2a201a));
        mesh.Box(
            new(face.X, 0.08f, z + 0.002f),
            new(opening + 0.01f, 0.008f, 0.008f),
            new Skin(Oak.Shaded(0.7f), Finish.Planks, new(2, 0))
        );
        foreach (int side in Sides)
        {
            var hinge = new Vector3(face.X + side * opening / 2, 0, z + 0.004f);
            mesh.At(
                Place(hinge, side * random.Range(115, 140)),
                () =>
                    mesh.Box(
                        new(side * opening / 4, 0.001f, 0),
                        new(opening / 2, 0.078f, 0.004f),
                        new Skin(Oak.Shaded(0.85f), Finish.Planks, new(120, 0))
                    )
            );
        }
        // Inside, the ribs of a boat on the stocks.
        var keel = new Vector3(face.X, 0.012f, z - 0.1f);
        mesh.Box(keel, new(opening * 0.8f, 0.006f, 0.008f), Oak.Shaded(0.5f));
        for (float t = -0.35f; t <= 0.35f; t += 0.1f)
            mesh.Sweep(
                4,
                4,
                v => keel + new Vector3(t * opening, 0.004f + Sin(v * PI) * 0.034f, (v - 0.5f) * 0.07f * (1 - Abs(t))),
                _ => 0.0018f,
                Oak.Shaded(0.6f)
            );
        // Oars and a spar leaning on the wall, rope coiled on the cobbles.
        var lean = new Vector3(face.X + width * 0.4f, 0, z + 0.012f);
        for (int i = 0; i < 3; i++)
            mesh.Tube(
                lean + new Vector3(i * 0.008f, 0, 0),
                lean + new Vector3(i * 0.008f - 0.01f, 0.1f, -0.01f),
                0.0018f,
                0.0018f,
                Colour.Hex(0xc09060)
            );
        var coil = new Vector3(face.X - width * 0.42f, 0, z + 0.03f);
        Stand(() => Coil(coil, 0.016f), new(coil.X, coil.Z), 0.018f);
        Sign(new(face.X, 0.115f, z), Trade.Shipyard);
        WallLamp(new(face.X - opening / 2 - 0.014f, 0.085f, z));
    }

    /// <summary>A coil of rope flaked down flat on the ground, turn within turn, its end trailing off.</summary>
    void Coil(Vector3 at, float radius)
    {
        const float Turns = 3.5f;
        float thickness = radius * 0.13f;
        mesh.Sweep(
            48,
            5,
            t => at + Ring(t * Turns) * Mix(radius, radius * 0.3f, t) + Up * (thickness + 0.3f * thickness * Arch(t)),
            _ => thickness,
            Rope with
            {
                Repeats = new(1, 90),
            }
        );
        mesh.Sweep(
            6,
            5,
            t => at + new Vector3(radius + t * radius * 0.9f, thickness, t * radius * 0.4f),
            _ => thickness,
            Rope
        );
    }

    // Cloth on a frame of poles, sloping out from the wall, with a scalloped valance along its edge.
    void Awning((Vector3 Face, float Width, float Top, float Reach, int Stripes) awning)
    {
        var (face, width, top, reach, stripes) = awning;
        float low = top - reach * 0.45f;
        var valance = ValanceOf(awning);
        for (int i = 0; i < stripes; i++)
        {
            float from = face.X - width / 2 + i * width / stripes,
                to = from + width / stripes;
            var cloth = new Skin(ClothColour(i), Finish.Cloth);
            mesh.Surface(
                2,
                3,
                (u, v) => new(Mix(from, to, u), Mix(top, low, v) - Arch(v) * 0.004f, face.Z + 0.002f + v * reach),
                cloth
            );
            // A valance of tongues hangs from the front edge, and swings in the breeze.
            float mid = (from + to) / 2;
            Hang(
                valance,
                piece =>
                    piece.Quad(
                        new(from, low, face.Z + reach + 0.002f),
                        new(to, low, face.Z + reach + 0.002f),
                        new(mid - 0.001f, low - 0.012f, face.Z + reach + 0.003f),
                        new(mid + 0.001f, low - 0.012f, face.Z + reach + 0.003f),
                        cloth
                    )
            );
        }
        foreach (int side in Sides)
            mesh.Tube(
                new(face.X + side * width / 2, top, face.Z),
                new(face.X + side * width / 2, low, face.Z + reach),
                0.0015f,
                0.0015f,
                Iron
            );
    }

    // A painted board hung from an iron bracket, with the trade's emblem on both faces.
    void Sign(Vector3 wall, Trade trade)
    {
        const float Out = 0.045f;
        mesh.Tube(wall + new Vector3(0, 0.02f, 0), wall + new Vector3(0, 0.02f, Out + 0.004f), 0.0018f, 0.0015f, Iron);
        mesh.Tube(wall - Up * 0.004f, wall + new Vector3(0, 0.02f, Out * 0.6f), 0.0014f, 0.0014f, Iron);
        var board = wall + new Vector3(0, -0.03f, Out * 0.55f);
        foreach (int side in Sides)
            mesh.Tube(
                board + new Vector3(0, 0.048f, side * 0.014f),
                board + new Vector3(0, 0.04f, side * 0.014f),
                0.0006f,
                0.0006f,
                Iron
            );
        mesh.At(
            Place(board, 55),
            () =>
            {
                mesh.Box(
                    default,
                    new(0.046f, 0.04f, 0.004f),
                    new Skin(Colour.Hex(style.Cloth).Shaded(0.75f), Finish.Planks, new(0, 80))
                );
                mesh.Box(Up * 0.003f, new(0.04f, 0.034f, 0.005f), Colour.Hex(0x1a120c));
                mesh.Box(
                    Up * 0.0045f,
                    new(0.037f, 0.031f, 0.006f),
                    new Skin(Colour.Hex(style.Cloth).Shaded(0.9f), Finish.Planks, new(0, 80))
                );
                foreach (int face in Sides)
                    mesh.At(Place(new(0, 0.02f, face * 0.0032f), face > 0 ? 180 : 0), () => Emblem(trade));
            }
        );
    }

    // The emblem, drawn in gilt on a board's face in the plane z = 0, about 0.03 across.
    void Emblem(Trade trade)
    {
        switch (trade)
        {
            case Trade.Market:
                // A pair of scales.
                mesh.Box(new(0, -0.012f, 0), new(0.002f, 0.022f, 0.002f), Gilt);
                mesh.Box(new(0, 0.009f, 0), new(0.024f, 0.002f, 0.002f), Gilt);
                foreach (int side in Sides)
                {
                    mesh.Box(new(side * 0.012f, 0.0f, 0), new(0.001f, 0.009f, 0.001f), Gilt);
                    mesh.Box(new(side * 0.012f, -0.002f, 0), new(0.011f, 0.002f, 0.002f), Gilt);
                }
                mesh.Box(new(0, -0.013f, 0), new(0.012f, 0.002f, 0.002f), Gilt);
                break;
            case Trade.Tavern:
                // A tankard with its handle and a head of foam.
                mesh.Box(new(-0.002f, -0.011f, 0), new(0.014f, 0.018f, 0.002f), Gilt);
                mesh.Box(new(-0.002f, 0.007f, 0), new(0.016f, 0.004f, 0.002f), new Skin(Colour.Hex(0xf6ead0)));
                mesh.Box(new(0.008f, -0.006f, 0), new(0.006f, 0.002f, 0.002f), Gilt);
                mesh.Box(new(0.008f, 0.002f, 0), new(0.006f, 0.002f, 0.002f), Gilt);
                mesh.Box(new(0.011f, -0.006f, 0), new(0.002f, 0.01f, 0.002f), Gilt);
                break;
            default:
                // An anchor.
                mesh.Box(new(0, -0.012f, 0), new(0.0025f, 0.022f, 0.002f), Gilt);
                mesh.Box(new(0, 0.004f, 0), new(0.014f, 0.002f, 0.002f), Gilt);
                mesh.Tube(new(0, 0.012f, 0), new(0, 0.0125f, 0), 0.003f, 0.003f, Gilt);
                mesh.Sweep(8, 4, t => new(Cos(t * PI) * 0.011f, -0.006f - Sin(t * PI) * 0.007f, 0), _ => 0.0013f, Gilt);
                break;
        }
    }

    // An iron lantern on a bracket over a door.
    void WallLamp(Vector3 wall)
    {
        mesh.Tube(wall, wall + new Vector3(0, 0.006f, 0.018f), 0.0012f, 0.0012f, Iron);
        mesh.Lantern(wall + new Vector3(0, -0.006f, 0.018f), 0.014f, Lamplight, Iron);
    }

    // What stands about the street between the fronts and the water: cargo, a net drying on a rack, a bollard and a
    // cart; the quay's edge with its kerb.
    void Dressing()
    {
        var deal = new Skin(Colour.Hex(0xa07444), Finish.Planks, new(0, 60));
        // Cargo on the screen's left, where the window leaves the foot of the picture in view.
        var pile = new Vector3(random.Range(0.45f, 0.62f), 0, random.Range(-0.2f, -0.1f));
        Stand(
            () =>
            {
                mesh.Crate(pile, 0.034f);
                mesh.Crate(pile + new Vector3(0.036f, 0, 0.006f), 0.03f);
                mesh.Crate(pile + new Vector3(0.016f, 0.034f, 0.002f), 0.028f);
                mesh.Barrel(pile + new Vector3(-0.036f, 0, 0.012f), 0.036f);
                mesh.Barrel(pile + new Vector3(-0.03f, 0, 0.05f), 0.034f);
                mesh.Ball(
                    pile + new Vector3(0.05f, 0.008f, 0.04f),
                    new(0.014f, 0.009f, 0.012f),
                    Colour.Hex(0xc8b088),
                    underside: 0.6f
                );
            },
            new(pile.X, pile.Z + 0.01f),
            0.055f
        );
        // Barrels and a crate to the right of the clerk, where the window never reaches; on the academy's quay, its
        // drill guns run out towards the water.
        var kegs = new Vector3(random.Range(-0.2f, -0.14f), 0, random.Range(-0.22f, -0.12f));
        if (Academy)
        {
            DrillGuns(kegs + new Vector3(0, 0, 0.06f));
            kegs += new Vector3(-0.16f, 0, -0.04f);
        }
        // A young own town's wharf has the timber for its next house stacked on it.
        else if (ownTownLevel is 0 or 1)
        {
            TimberStack(kegs + new Vector3(0.05f, 0, 0.04f));
            kegs += new Vector3(-0.17f, 0, -0.04f);
        }
        Stand(
            () =>
            {
                mesh.Barrel(kegs, 0.034f);
                mesh.Barrel(kegs + new Vector3(-0.03f, 0, -0.012f), 0.034f);
                mesh.Crate(kegs + new Vector3(-0.012f, 0.034f, -0.006f), 0.026f);
            },
            new(kegs.X - 0.015f, kegs.Z),
            0.04f
        );
        // A net hung to dry over a rack of poles, with floats along its edge.
        var rack = new Vector3(random.Range(0.22f, 0.32f), 0, random.Range(-0.28f, -0.2f));
        foreach (int side in Sides)
            mesh.Tube(
                rack + new Vector3(side * 0.04f, 0, 0),
                rack + new Vector3(side * 0.04f, 0.055f, 0),
                0.0016f,
                0.0014f,
                Oak
            );
        mesh.Tube(rack + new Vector3(-0.045f, 0.055f, 0), rack + new Vector3(0.045f, 0.055f, 0), 0.0014f, 0.0014f, Oak);
        var net = new Skin(Colour.Hex(0x6a5a44), Finish.Tiles, new(30, 22));
        foreach (int side in Sides)
            mesh.Surface(
                6,
                4,
                (u, v) =>
                    rack + new Vector3((u - 0.5f) * 0.08f, 0.055f - v * 0.045f, side * (v * 0.012f + Arch(u) * 0.002f)),
                net
            );
        for (float t = -0.035f; t <= 0.035f; t += 0.014f)
            mesh.Ball(rack + new Vector3(t, 0.012f, 0.013f), new(0.003f), Colour.Hex(0xd8a848), detail: 2);
        standing.Add((new(rack.X, rack.Z), 0.03f));
        // A bollard on the edge, with the boat's painter made fast to it and running down over the edge to her bow.
        var bollard = new Vector3(Bollard.X, 0, Bollard.Z);
        mesh.Bollard(bollard, 0.026f, Iron);
        var painter = BoatBow - bollard;
        mesh.Sweep(
            8,
            4,
            t =>
                bollard
                + new Vector3(painter.X * t, 0.016f + (painter.Y - 0.016f) * t - 0.012f * Arch(t), painter.Z * t),
            _ => 0.0018f,
            Rope
        );
        standing.Add((new(bollard.X, bollard.Z), 0.012f));
        // A lamp post of cast iron beside him, its lantern over his shoulder.
        Stand(
            () =>
            {
                mesh.Lathe(
                    LampPost,
                    LampPost + Up * PostHeight,
                    8,
                    Iron,
                    (0, 0.0055f),
                    (0.05f, 0.0045f),
                    (0.08f, 0.0026f),
                    (0.5f, 0.0019f),
                    (0.97f, 0.0016f),
                    (1, 0.003f)
                );
                mesh.Lantern(LampPost + Up * (PostHeight + 0.002f), 0.018f, Lamplight, Iron);
            },
            new(LampPost.X, LampPost.Z),
            0.01f
        );
        // Before the clerk's feet, at the foot of the picture: a coil of line, a lobster pot and a lantern set down.
        var coil = new Vector3(random.Range(-0.045f, -0.03f), 0, random.Range(0.0f, 0.015f));
        Stand(() => Coil(coil, 0.011f), new(coil.X, coil.Z), 0.013f);
        var pot = new Vector3(random.Range(0.05f, 0.07f), 0, random.Range(-0.035f, -0.02f));
        Stand(
            () =>
            {
                mesh.Box(pot, new(0.022f, 0.002f, 0.016f), Oak.Shaded(0.7f));
                mesh.Sweep(
                    6,
                    8,
                    t => pot + new Vector3((t - 0.5f) * 0.022f, 0.008f, 0),
                    t => 0.008f + 0.001f * Sin(t * PI),
                    new Skin(Colour.Hex(0x8a6a44), Finish.Tiles, new(10, 12))
                );
                mesh.Crate(pot + new Vector3(0.026f, 0, -0.006f), 0.02f);
            },
            new(pot.X - 0.01f, pot.Z),
            0.03f
        );
        // Along the kerb, under the window: a heap of net with its floats, an anchor laid down and a basket of the
        // catch landed from the boat.
        var heap = new Vector3(random.Range(0.08f, 0.11f), 0, random.Range(0.02f, 0.028f));
        Stand(
            () =>
            {
                // Folds of mesh thrown down in a heap: a low mound rucked into ridges, its hem trailing on the stones.
                var net = new Skin(Colour.Hex(0x9a8058), Finish.Tiles, new(70, 50));
                mesh.Surface(
                    14,
                    10,
                    (u, v) =>
                    {
                        var across = new Vector2(u - 0.5f, v - 0.5f) * 2;
                        float mound = MathF.Max(0, 1 - across.LengthSquared());
                        float folds = 0.5f + 0.5f * Sin(u * 19 + Sin(v * 7) * 2);
                        return heap
                            + new Vector3(
                                across.X * 0.032f,
                                0.001f + mound * (0.008f + 0.005f * folds),
                                across.Y * 0.02f
                            );
                    },
                    net,
                    (u, v) => Modelling.Shaping.Shade(0.8f + 0.25f * Sin(u * 19 + Sin(v * 7) * 2))
                );
                for (int i = 0; i < 7; i++)
                    mesh.Ball(
                        heap + Ring(i / 7f) * new Vector3(0.028f, 0, 0.017f) + Up * 0.003f,
                        new(0.0032f, 0.0024f, 0.0032f),
                        Colour.Hex(i % 3 == 0 ? 0xb8402c : 0xd8a848),
                        detail: 2
                    );
            },
            new(heap.X, heap.Z),
            0.03f
        );
        var anchor = new Vector3(random.Range(0.15f, 0.17f), 0.002f, random.Range(0.025f, 0.032f));
        Stand(
            () =>
            {
                // Rust-brown where the paint has gone from it, so that it reads as iron on the stone, not a hole.
                var rusted = new Skin(Colour.Hex(0x5a4a40), Finish.Metal);
                var tip = anchor + new Vector3(-0.045f, 0.002f, -0.012f);
                mesh.Tube(anchor, tip, 0.0028f, 0.0024f, rusted);
                mesh.Sweep(
                    8,
                    5,
                    t => anchor + new Vector3(Sin(t * PI) * 0.01f, 0.002f, (t - 0.5f) * 0.034f),
                    _ => 0.0024f,
                    rusted
                );
                mesh.Tube(tip + new Vector3(0, 0, -0.016f), tip + new Vector3(0, 0, 0.016f), 0.0022f, 0.0022f, Oak);
                mesh.Sweep(10, 4, t => tip + Ring(t) * 0.005f + new Vector3(-0.005f, 0, 0), _ => 0.0012f, rusted);
            },
            new(anchor.X - 0.02f, anchor.Z),
            0.025f
        );
        var basket = new Vector3(random.Range(0.025f, 0.04f), 0, random.Range(0.03f, 0.036f));
        Stand(
            () =>
            {
                mesh.Tube(
                    basket,
                    basket + Up * 0.009f,
                    0.007f,
                    0.0085f,
                    new Skin(Colour.Hex(0xb08a50), Finish.Tiles, new(12, 3))
                );
                for (int i = 0; i < 4; i++)
                    mesh.Ball(
                        basket + Up * 0.009f + Ring(i / 4f + 0.1f) * 0.003f,
                        new(0.006f, 0.0018f, 0.0022f),
                        Colour.Hex(0xa8b8c0),
                        detail: 2
                    );
            },
            new(basket.X, basket.Z),
            0.013f
        );
        // A handcart standing by the market, or a few loose boards where there is no market to serve.
        var cart = new Vector3(random.Range(0.62f, 0.78f), 0, random.Range(-0.32f, -0.26f));
        mesh.Box(cart + Up * 0.02f, new(0.06f, 0.01f, 0.04f), deal);
        mesh.Box(cart + new Vector3(0, 0.03f, -0.02f), new(0.06f, 0.012f, 0.002f), deal);
        foreach (int side in Sides)
            mesh.Lathe(
                cart + new Vector3(side * 0.032f, 0.015f, 0.005f) - Vector3.UnitX * side * 0.002f,
                cart + new Vector3(side * 0.032f, 0.015f, 0.005f) + Vector3.UnitX * side * 0.002f,
                10,
                Oak.Shaded(0.7f),
                (0, 0.015f),
                (1, 0.015f)
            );
        mesh.Tube(
            cart + new Vector3(-0.02f, 0.022f, 0.02f),
            cart + new Vector3(-0.03f, 0.002f, 0.07f),
            0.0015f,
            0.0015f,
            Oak
        );
        mesh.Tube(
            cart + new Vector3(0.02f, 0.022f, 0.02f),
            cart + new Vector3(0.01f, 0.002f, 0.07f),
            0.0015f,
            0.0015f,
            Oak
        );
        standing.Add((new(cart.X, cart.Z), 0.04f));
    }

    // Two guns on their carriages, run out side by side towards the water, and the shot for them stacked between.
    void DrillGuns(Vector3 at)
    {
        var bronze = new Skin(Colour.Hex(0x8a6a3a), Finish.Metal);
        var carriage = new Skin(Colour.Hex(0x6e3c20), Finish.Planks, new(40, 200));
        foreach (int side in Sides)
        {
            var foot = at + new Vector3(side * 0.034f, 0, 0);
            foreach (int cheek in Sides)
                mesh.Box(foot + new Vector3(cheek * 0.007f, 0.004f, 0), new(0.003f, 0.012f, 0.032f), carriage);
            mesh.Box(foot + new Vector3(0, 0.004f, -0.004f), new(0.014f, 0.004f, 0.03f), carriage.Shaded(0.8f));
            foreach (float z in (float[])[-0.011f, 0.011f])
            foreach (int wheel in Sides)
                mesh.Lathe(
                    foot + new Vector3(wheel * 0.0095f, 0.0065f, z),
                    foot + new Vector3(wheel * 0.0125f, 0.0065f, z),
                    10,
                    carriage.Shaded(0.75f),
                    (0, 0.0062f),
                    (0.5f, 0.0066f),
                    (1, 0.0062f)
                );
            mesh.Lathe(
                foot + new Vector3(0, 0.018f, -0.016f),
                foot + new Vector3(0, 0.019f, 0.036f),
                10,
                bronze,
                (0, 0),
                (0.02f, 0.0035f),
                (0.06f, 0.006f),
                (0.32f, 0.0058f),
                (0.35f, 0.0064f),
                (0.38f, 0.0052f),
                (0.93f, 0.0041f),
                (0.96f, 0.005f),
                (1, 0.0046f)
            );
            standing.Add((new(foot.X, foot.Z), 0.022f));
        }
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 3 - row; i++)
        for (int j = 0; j < 3 - row; j++)
            mesh.Ball(
                at
                    + new Vector3(
                        (i - (2 - row) / 2f) * 0.0072f,
                        0.0036f + row * 0.0059f,
                        (j - (2 - row) / 2f) * 0.0072f - 0.01f
                    ),
                new(0.0036f),
                Iron,
                detail: 3,
                underside: 0.5f
            );
        standing.Add((new(at.X, at.Z - 0.01f), 0.014f));
    }

    // Logs laid along the wharf in courses, each course across chocks on the one below, their sawn ends pale.
    void TimberStack(Vector3 at)
    {
        var bark = new Skin(Colour.Hex(0x6a4a30), Finish.Planks, new(1, 3));
        var sawn = Colour.Hex(0xe0b87c);
        const float Radius = 0.0065f,
            Length = 0.12f;
        for (int course = 0; course < 3; course++)
        for (int i = 0; i < 4 - course; i++)
        {
            var middle =
                at + new Vector3(0, Radius + course * Radius * 1.75f, (i - (3 - course) / 2f) * Radius * 2.05f);
            float reach = Length / 2 - course * 0.006f + (i % 2) * 0.004f;
            var (east, west) = (middle + Vector3.UnitX * reach, middle - Vector3.UnitX * reach);
            mesh.Tube(west, east, Radius, Radius * 0.95f, bark, 7);
            foreach (var end in (Vector3[])[east, west])
                mesh.Tube(end, end, Radius, 0, new Skin(sawn, Finish.Tiles, new(1, 3)), 7);
        }
        standing.Add((new(at.X, at.Z), 0.06f));
    }

    // A line of pennants in the town's colours strung along the fronts above the doors, sagging between its hooks.
    void Bunting()
    {
        float from = 0.85f,
            to = -0.45f,
            height = GroundFloor + UpperFloor * 0.55f,
            z = FrontLine + 0.04f;
        Vector3 Along(float t) => new(Mix(from, to, t), height - 0.018f * Arch((t * 3) % 1), z);
        mesh.Sweep(36, 3, Along, _ => 0.0006f, Colour.Hex(0x3a2e24));
        const int Pennants = 40;
        for (int i = 0; i < Pennants; i++)
        {
            float t = (i + 0.5f) / Pennants;
            var top = Along(t);
            var step = new Vector3((to - from) / Pennants * 0.4f, 0, 0);
            Hang(
                BuntingLine,
                piece =>
                    piece.Quad(
                        top - step,
                        top + step,
                        top - Up * 0.012f,
                        top - Up * 0.012f,
                        new Skin(ClothColour(i), Finish.Cloth)
                    )
            );
        }
    }

    // The green rise of the island behind the town, which shows over low roofs; it stands where the camera never
    // looks past it, so the sea beyond is never seen through the town.
    void Hillside()
    {
        var jungle = Colour.Hex(0x28603c);
        var grass = Colour.Hex(0x6c9a40);
        float back = FrontLine - Depth - 0.03f;
        mesh.Surface(
            48,
            10,
            (u, v) =>
                new(
                    Mix(StreetEast + 0.3f, StreetWest - 0.3f, u),
                    Mix(0.04f, 0.9f, v) + 0.05f * Sin(u * 17 + v * 5) * v,
                    Mix(back, back - 1.4f, v)
                ),
            new Skin(Colour.White, Finish.Leaf),
            (u, v) =>
                Colour.Lerp(jungle, grass, 0.5f + 0.5f * Sin(u * 61 + Sin(v * 23) * 3)).Shaded(Mix(0.8f, 1.05f, v))
        );
        // Clumps of trees over the rise, lit on their crowns and dark beneath, so that its line against the roofs and
        // the sky is broken rather than one green slab.
        var trees = new Random(seed + 7);
        // A young town has cleared little of the rise, and shows more of it over its low roofs.
        for (int i = 0; i < (ownTownLevel is 0 or 1 ? 64 : 40); i++)
        {
            float u = trees.NextSingle(),
                v = trees.Range(0.02f, 0.35f);
            var foot = new Vector3(
                Mix(StreetEast + 0.3f, StreetWest - 0.3f, u),
                Mix(0.04f, 0.9f, v) + 0.05f * Sin(u * 17 + v * 5) * v,
                Mix(back, back - 1.4f, v)
            );
            float size = trees.Range(0.05f, 0.1f) * (1 + v);
            var leaves = Colour.Lerp(jungle, grass, trees.Range(0.1f, 0.8f));
            for (int crown = 0; crown < 2; crown++)
                mesh.Ball(
                    foot + new Vector3(trees.Range(-0.6f, 0.6f) * size, size * (0.5f + crown * 0.35f), 0),
                    new Vector3(size * trees.Range(0.6f, 0.85f), size * 0.55f, size * 0.6f),
                    new Skin(leaves.Shaded(trees.Range(0.9f, 1.15f)), Finish.Leaf),
                    detail: 3,
                    underside: 0.45f
                );
        }
        Palms(trees);
    }

    // Palms standing up between the houses and the rise, their crowns over the roofs.
    void Palms(Random trees)
    {
        float back = FrontLine - Depth - 0.06f;
        for (int i = 0; i < 5; i++)
        {
            var foot = new Vector3(trees.Range(-0.5f, 1.1f), 0, back - trees.Range(0, 0.12f));
            float height = trees.Range(0.26f, 0.36f),
                lean = trees.Range(-0.06f, 0.06f);
            Vector3 Trunk(float t) => foot + new Vector3(lean * t * t, height * t, 0);
            mesh.Sweep(
                8,
                6,
                Trunk,
                t => Mix(0.007f, 0.0045f, t),
                new Skin(Colour.Hex(0x8a6a4a), Finish.Planks, new(1, 14))
            );
            var crown = Trunk(1);
            var leaf = Colour.Lerp(Colour.Hex(0x28603c), Colour.Hex(0x6c9a40), trees.Range(0.3f, 0.7f));
            for (int frond = 0; frond < 8; frond++)
            {
                var reach = Ring(frond / 8f + trees.Range(0, 0.05f)) * trees.Range(0.07f, 0.09f);
                var side = Vector3.Cross(Unit(reach), Up) * 0.012f;
                mesh.Surface(
                    5,
                    1,
                    (u, v) =>
                        crown
                        + reach * u
                        - Up * (0.05f * u * u - 0.012f * u)
                        + side * (v * 2 - 1) * Arch(u * 0.9f + 0.1f),
                    new Skin(leaf.Shaded(trees.Range(0.85f, 1.1f)), Finish.Leaf)
                );
            }
        }
    }

    // The face of the quay from its edge down into the water, dark and green with weed where the tide washes it; a
    // young own town's wharf is boarded over a row of piles.
    void QuayWall(bool boards)
    {
        const float Foot = -AboveTheWater - 0.05f;
        const float face = WallFace;
        // Sun-dried at the top, darker only where the tide wets it.
        Colour Wet(float v) => Modelling.Shaping.Shade(Mix(1.05f, 0.62f, v * v));
        if (boards)
        {
            var planks = new Skin(Colour.Hex(0xa07c54), Finish.Planks, new(0, 70));
            ground.Surface(
                40,
                3,
                (u, v) => new(Mix(StreetEast, StreetWest, u), Mix(0.002f, Foot, v), face),
                planks,
                (_, v) => Wet(v)
            );
            for (float x = StreetWest + 0.05f; x < StreetEast; x += 0.09f)
                ground.Tube(
                    new(x, Foot, face - 0.003f),
                    new(x, -0.003f, face - 0.003f),
                    0.006f,
                    0.006f,
                    new Skin(Oak.Shaded(0.95f), Finish.Planks, new(2, 30))
                );
            return;
        }
        var blocks = new Skin(Paving.Shaded(0.92f), Finish.Masonry, new(1, 1));
        ground.Surface(
            60,
            3,
            (u, v) => new(Mix(StreetEast, StreetWest, u), Mix(0.0022f, Foot, v), face),
            blocks,
            (_, v) => Wet(v),
            (u, v) => new Vector2(Mix(StreetEast, StreetWest, u) * 36, Mix(0.0022f, Foot, v) * 60)
        );
        // A weed line where the calm sea stands against the stones.
        ground.Surface(
            60,
            1,
            (u, v) =>
                new(
                    Mix(StreetEast, StreetWest, u),
                    Mix(-AboveTheWater + 0.012f, -AboveTheWater - 0.01f, v),
                    face + 0.0005f
                ),
            Colour.Hex(0x3c4a2c)
        );
    }

    /// <summary>
    /// The rowing boat moored alongside, in her own frame: her waterline on y = 0, her bow towards +x. She rides on
    /// the sea, so she is shaped apart from the street.
    /// </summary>
    public Geometry Boat()
    {
        var boat = new MeshBuilder();
        // Bright oak below, a strake in the town's colour under the gunwale, as the fishermen paint them.
        var hull = new Skin(Colour.White, Finish.Planks, new(0, 9));
        var oak = Colour.Hex(0xb07c48);
        var strake = Colour.Lerp(Colour.Hex(style.Cloth), Colour.Hex(0xfaf0dc), 0.15f);
        var inside = new Skin(Colour.Hex(0xc8945c), Finish.Planks, new(0, 7));
        float Sheer(float u) => Freeboard + 0.008f * (u * 2 - 1) * (u * 2 - 1);
        // Full amidships, fine at the bow and cut square at the stern.
        float HalfBeam(float u) => BoatBeam / 2 * Sqrt(Arch(0.12f + u * 0.88f));
        Vector3 Planking(float u, float v, float inset)
        {
            float angle = (v - 0.5f) * PI;
            float depth = Sheer(u) + 0.016f;
            return new(
                (u - 0.5f) * BoatLength,
                Sheer(u) - depth * Cos(angle) * (1 - inset * 4),
                Sin(angle) * (HalfBeam(u) - inset)
            );
        }
        boat.Surface(
            14,
            8,
            (u, v) => Planking(u, v, 0),
            hull,
            (_, v) => (Abs(v - 0.5f) * 2 > 0.8f ? strake : oak).Shaded(Mix(0.8f, 1.05f, Abs(v - 0.5f) * 2))
        );
        boat.Surface(
            14,
            6,
            (u, v) => Planking(u, v, 0.003f),
            inside,
            (_, v) => Modelling.Shaping.Shade(Mix(0.8f, 1.05f, Abs(v - 0.5f) * 2))
        );
        // The gunwales, the thwarts, the bottom boards and a pair of oars laid along them.
        // Each gunwale is one long timber, its grain running the length of the boat.
        var rail = new Skin(Oak.Shaded(1.15f), Finish.Planks, new(1, 1));
        foreach (int side in Sides)
            boat.Sweep(
                12,
                4,
                t => new((t - 0.5f) * BoatLength, Sheer(t) + 0.001f, side * HalfBeam(t)),
                _ => 0.0022f,
                rail
            );
        foreach (float u in (float[])[0.3f, 0.55f, 0.8f])
            boat.Box(
                new((u - 0.5f) * BoatLength, Sheer(u) - 0.009f, 0),
                new(0.014f, 0.003f, HalfBeam(u) * 2 - 0.004f),
                inside.Shaded(0.9f)
            );
        boat.Box(new(0, -0.01f, 0), new(BoatLength * 0.6f, 0.002f, BoatBeam * 0.5f), inside.Shaded(0.8f));
        foreach (int side in Sides)
        {
            var grip = new Vector3(-BoatLength * 0.3f, Sheer(0.5f) - 0.004f, side * BoatBeam * 0.18f);
            var blade = grip + new Vector3(BoatLength * 0.6f, 0.003f, side * 0.004f);
            boat.Box(blade + new Vector3(0.02f, -0.001f, 0), new(0.04f, 0.002f, 0.01f), Colour.Hex(0xc8a070));
            boat.Tube(grip, blade, 0.0016f, 0.0016f, new Skin(Colour.Hex(0xc8a070), Finish.Planks, new(1, 1)));
        }
        // A crate of the catch in her stern sheets, and the ring at her bow that the painter runs to.
        boat.Crate(new(-BoatLength * 0.36f, -0.01f, 0.004f), 0.018f);
        boat.Sweep(10, 4, t => BoatBow - BoatAt + Ring(t) * 0.004f * new Vector3(1, 0, 1), _ => 0.0008f, Iron);
        return boat.ToGeometry();
    }

    /// <summary>Builds something that stands on the ground and remembers it for the shade about its foot.</summary>
    void Stand(Action build, Vector2 at, float radius)
    {
        build();
        standing.Add((at, radius));
    }

    // Cobbles, or boards in a young own town, from the fronts to the quay's edge, darkened along the walls and under
    // everything that stands on them.
    void Ground()
    {
        bool boards = ownTownLevel is 0 or 1;
        var cobbles = boards
            ? new Skin(Colour.Hex(0x9c7a50), Finish.Planks, new(60, 1))
            : new Skin(Paving.Shaded(0.95f), Finish.Masonry, new(1, 1));
        float Shade(Vector2 at)
        {
            float shade = 1;
            foreach (var front in Fronts)
                if (at.X <= front.Left && at.X >= front.Right)
                    shade *= 0.72f + 0.28f * Math.Clamp((FrontLine - front.Setback - at.Y) / -0.05f, 0, 1);
            foreach (var (centre, radius) in standing)
                shade *=
                    0.7f + 0.3f * Math.Clamp((Vector2.Distance(centre, at) - radius * 0.7f) / (radius * 0.9f), 0, 1);
            return shade;
        }
        QuayWall(boards);
        if (!boards)
        {
            // Dressed kerbstones along the edge of the water.
            var slabs = new Skin(Paving.Shaded(1.04f), Finish.Masonry, new(1, 1));
            ground.Surface(
                60,
                2,
                (u, v) => new(Mix(StreetEast, StreetWest, u), 0.0022f, Mix(WallFace, Kerb, v)),
                slabs,
                (u, v) => Modelling.Shaping.Shade(Shade(new(Mix(StreetEast, StreetWest, u), Mix(QuayEdge, Kerb, v)))),
                (u, v) => new Vector2(Mix(StreetEast, StreetWest, u) * 45, Mix(QuayEdge, Kerb, v) * 30 + 0.5f)
            );
            ground.Surface(
                60,
                1,
                (u, v) => new(Mix(StreetEast, StreetWest, u), 0.0019f, Mix(-0.25f, -0.262f, v)),
                Paving.Shaded(0.62f),
                uv: (u, v) => new Vector2(Mix(StreetEast, StreetWest, u) * 120, v)
            );
        }
        const int Columns = 120,
            Rows = 40;
        float back = FrontLine - 0.03f;
        ground.Surface(
            Columns,
            Rows,
            (u, v) => new(Mix(StreetEast, StreetWest, u), 0.0015f, Mix(WallFace, back, v)),
            cobbles,
            (u, v) => Modelling.Shaping.Shade(Shade(new(Mix(StreetEast, StreetWest, u), Mix(WallFace, back, v)))),
            // Boards run along the wharf, butted end to end, each some eight times as long as it is broad.
            boards
                ? (u, v) => new Vector2(Mix(StreetEast, StreetWest, u) * 7.5f, Mix(WallFace, back, v) * 60)
                : (u, v) => new Vector2(Mix(StreetEast, StreetWest, u) * 150, Mix(WallFace, back, v) * 190)
        );
    }
}

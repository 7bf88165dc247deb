using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The town's clerk of work, on the quay with a letter in his hand. He is seen only when the town has word for the
/// captain: a quest taken at the board, the mail or a message of the town. His camera looks at him from over the water
/// with the houses behind him, and keeps him to the right of the screen, clear of the window on the left.
/// </summary>
public static class TownClerk
{
    static readonly AnimationLayer[] Idling = [new AnimationLayer().State("Idle", Stances.AtTheHelm)];

    /// <summary>How many streets each people's towns are built with; a town takes one by its name.</summary>
    public const int Streets = 3;

    const float LampReach = 0.3f;

    // A town's clerk wears its colours, and is a man of his own: powdered or dark, hatted or bare-headed, in long
    // skirts or short. The own town's first settlers send out their foreman in his shirt and waistcoat, bareheaded,
    // until the town has grown enough to keep a clerk in a coat.
    static Dress ClerkOf(TownStyle style, int ownTownLevel, Random random) =>
        ownTownLevel is 0 or 1
            ? new Dress
            {
                Coat = Colour.Hex(0xe8dcc0),
                Facing = Colour.Hex(0xa83a2a),
                Braid = Colour.Hex(0x6a5238),
                Breeches = Colour.Hex(0x6a5238),
                Hair = Colour.Hex(0x8a5a30),
                Complexion = Colour.Hex(0xd8946a),
                HasBeard = true,
            }
            : Dress.Captain with
            {
                Coat = Colour.Hex(ownTownLevel >= 2 ? 0x6a5238 : style.Coat),
                Facing = Colour.Hex(style.Facing),
                Braid = Colour.Hex(random.Next(3) == 0 ? 0xd8d4cc : 0xf0bc4c),
                Breeches = Colour.Hex(OneOf(random, 0xe0d9c7, 0x2c2620, 0x6a5238)),
                Hair = Colour.Hex(OneOf(random, 0xe8e4dc, 0x4b342a, 0x2a1e18, 0x8a5a30, 0xb8b0a0)),
                Complexion = Colour.Hex(OneOf(random, 0xe4a87c, 0xc88a60, 0x9a6444, 0xf0c0a0)),
                Headgear = random.Next(3) == 0 ? Headgear.None : Headgear.Tricorn,
                HasCoatTails = random.Next(3) > 0,
                HasEpaulettes = false,
                HasBeard = random.Next(4) == 0,
            };

    static int OneOf(Random random, params int[] choices) => choices[random.Next(choices.Length)];

    /// <summary>The academy's master of the quay: the navy's blue and white, with his epaulettes, and grey with years.</summary>
    static readonly Dress AcademyMaster = Dress.Captain with
    {
        Coat = Colour.Hex(0x1f3a64),
        Facing = Colour.Hex(0xf2ece0),
        Hair = Colour.Hex(0xc8c0b4),
        HasBeard = false,
    };

    /// <summary>Where the camera looks from and at, with him standing on the origin and facing +z.</summary>
    static readonly Vector3 Lens = new(0.08f, 0.075f, 0.26f),
        LookedAt = new(0.08f, 0.036f, 0);

    /// <summary>
    /// What his set-up moves the camera by, on its own axes, on a wide screen; a narrower screen has it a little
    /// further to its left.
    /// </summary>
    static readonly Vector3 SetUpShift = new(-0.075f, -0.2f, 0);

    /// <summary>Towards the light that shades the street, on the camera's axes: from high up, to its left and behind.</summary>
    static readonly Vector3 KeyFrom = new(-0.55f, 0.75f, -0.45f);

    /// <summary>The clerk of a town of no people in particular, on a bare quay.</summary>
    public static SceneObject Build() => Build(TownStyle.Colonial, street: 0);

    /// <summary>
    /// The academy's master on its quay, where the academy's guns stand for drill; it flies no flag, for it belongs to
    /// no people.
    /// </summary>
    public static SceneObject Academy() => Build(TownStyle.Academy, 0, flies: false, academy: true);

    /// <summary>
    /// The clerk of a town built in a people's manner, with the street of that town behind him; the own town's street
    /// shows how far it has grown.
    /// </summary>
    /// <param name="flies">Whether a flag flies in the street behind him; a town of no faction has none to fly.</param>
    /// <param name="academy">Whether it is the academy's quay, with its master and its guns.</param>
    public static SceneObject Build(
        TownStyle style,
        int street,
        int ownTownLevel = -1,
        bool flies = true,
        bool academy = false
    )
    {
        var figure = new Figure(
            academy
                ? AcademyMaster
                : ClerkOf(style, ownTownLevel, new Random(LocationKinds.IndexOf(style) * 13 + street))
        );
        figure.RightHand.Add(Letter());
        figure.Root.AddChild(FeastDay());
        figure.Root.With(new Animator { Layers = Idling, Hand = figure.RightHand });

        var camera = Rigs.Fixed(Q_camera.Town, fieldOfView: 35).WithWeather(reach: 0.22f);
        camera.CameraComponent.FocusDistance = Lens.Length();
        // The hour's light falls over the camera's left shoulder onto the fronts, whichever way the town faces the sun.
        camera.CameraComponent.KeyFrom = KeyFrom;
        camera.Owner.LocalPosition = Lens;
        camera.Owner.LookAt(LookedAt);
        camera.Owner.LocalPosition = Lens - camera.Owner.DirectionToWorld(SetUpShift);

        var giver = new SceneObject("TownClerk");
        // His camera looks at the set built round him, which hides all of the harbour it stands in.
        camera.CameraComponent.Stage = giver;
        giver.AddChild(figure.Root);
        giver.AddChild(camera.Owner);
        giver.AddChild(Street(style, street, ownTownLevel, flies, academy));
        return giver.With(
            new PirateAnimation
            {
                Case = Figure.Swivel(figure.Chest),
                Head = Figure.Swivel(figure.Head),
                Camera = camera,
            },
            new Offstage()
        );
    }

    /// <summary>The street behind him, its lamps, the town's flag and a keeper at each trade's door.</summary>
    static SceneObject Street(TownStyle style, int street, int ownTownLevel, bool flies, bool academy)
    {
        int seed = LocationKinds.IndexOf(style) * 31 + street * 7 + ownTownLevel * 101 + (academy ? 53 : 0);
        var random = new Random(seed);
        var quay = new QuayStreet(style, seed, ownTownLevel) { Academy = academy };
        // Shaped when first seen, so that a town comes in from the sea without waiting for it.
        var root = new SceneObject("Street").With(
            new MeshRenderer { Mesh = new Mesh(quay.Shape), IsReflected = false }
        );
        foreach (var (from, piece) in quay.Cloth.Select((from, piece) => (from, piece)))
            root.AddChild($"Cloth {piece}", from)
                .With(
                    new MeshRenderer { Mesh = new Mesh(() => quay.ClothShape(piece)), IsReflected = false },
                    new Flutter { Phase = piece * 1.7f, Degrees = piece == quay.Cloth.Count - 1 ? 10 : 7 }
                );
        root.AddChild("Boat", QuayStreet.BoatAt)
            .With(new MeshRenderer { Mesh = new Mesh(() => quay.Boat().LastFirst()) }, new Boyant { buoyancy = 0 });

        foreach (var (lamp, i) in quay.Lamps.Select((lamp, i) => (lamp, i)))
        {
            var lit = root.AddChild($"Lamp {i}", lamp);
            lit.AddChild(HarbourPieces.Glare("Glow", size: 0.08f, strength: 0.9f));
            lit.With(
                new Light
                {
                    Colour = Colour.Hex(0xffb050),
                    Intensity = 1.8f,
                    Range = LampReach,
                    Enabled = false,
                },
                new LitFromDusk()
            );
        }
        // The town's flag, on a staff leaning out from the wall behind him, where the window leaves it in sight.
        if (ownTownLevel != 0 && flies)
        {
            var flag = HarbourPieces.TownFlag();
            flag.LocalPosition = new(-0.12f, 0.09f, QuayStreet.FrontLine + 0.02f);
            flag.LocalEuler = new(55, 0, 0);
            flag.LocalScale = new(0.11f);
            // Its first frame is set, not drawn by chance, so that showing it leaves the game's chances as they were.
            flag.AllInTree<Q_Flag>(includeInactive: true).Single().FirstFrame = 7;
            root.AddChild(flag);
        }
        foreach (var (trade, at) in quay.Keepers)
        {
            var keeper = new Figure(KeeperOf(trade, style, random));
            keeper.Root.LocalPosition = at;
            keeper.Root.LocalEuler = new(0, random.Range(-25, 25), 0);
            keeper.Root.With(
                new Animator
                {
                    Layers =
                    [
                        new AnimationLayer().State(
                            "Idle",
                            trade == QuayStreet.Trade.Tavern ? Stances.HandsOnHips : Stances.Waiting
                        ),
                    ],
                }
            );
            root.AddChild(keeper.Root);
        }
        return root;
    }

    // The market's trader in the town's colours, the tavern's keeper in his shirt-sleeves, the shipwright in a scarf.
    static Dress KeeperOf(QuayStreet.Trade trade, TownStyle style, Random random)
    {
        Colour[] hair = [Colour.Hex(0x4b342a), Colour.Hex(0x2a1e18), Colour.Hex(0x8a5a30), Colour.Hex(0xb8b0a0)];
        Colour[] skin = [Colour.Hex(0xe4a87c), Colour.Hex(0xc88a60), Colour.Hex(0x9a6444), Colour.Hex(0xf0c0a0)];
        var person = new Dress
        {
            Coat = Colour.Hex(style.Cloth),
            Facing = Colour.Hex(style.ClothTrim),
            Hair = hair[random.Next(hair.Length)],
            Complexion = skin[random.Next(skin.Length)],
            HasBeard = random.Next(2) == 0,
        };
        return trade switch
        {
            QuayStreet.Trade.Market => person with { Breeches = Colour.Hex(0x5a4a3a), Headgear = Headgear.Tricorn },
            QuayStreet.Trade.Tavern => person with
            {
                Coat = Colour.Hex(0xf0e6d0),
                Facing = Colour.Hex(0x8a5a3a),
                Breeches = Colour.Hex(0x4a3a2c),
                HasBeard = true,
            },
            _ => Dress.Sailor with
            {
                Facing = Colour.Hex(style.Cloth),
                Complexion = person.Complexion,
                Hair = person.Hair,
                Breeches = Colour.Hex(0x3a3430),
            },
        };
    }

    /// <summary>A folded letter with a red seal, held out in the hand; drawn in metres of his body.</summary>
    static MeshRenderer Letter() =>
        new()
        {
            Mesh = MeshBuilder.Make(mesh =>
                mesh.At(
                    Matrix4x4.CreateScale(Figure.Metre),
                    () =>
                    {
                        mesh.Box(new(0, -0.12f, 0.04f), new(0.02f, 0.2f, 0.14f), Colour.Hex(0xf4ecd8));
                        mesh.Ball(new(0.012f, -0.08f, 0.04f), new(0.02f), Colour.Hex(0xa02820));
                    }
                )
            ),
            IsReflected = false,
        };

    /// <summary>A pole hung with pennants, put up beside him on feast days.</summary>
    static SceneObject FeastDay()
    {
        Colour[] pennants = [Colour.Hex(0xb8322a), Colour.Hex(0xf0c868), Colour.Hex(0x1f4c7a), Colour.Hex(0xf2ece0)];
        return new SceneObject("Feast day") { LocalPosition = new(-0.04f, 0, -0.015f) }.With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    const float height = 0.1f;
                    mesh.Tube(default, Up * height, 0.0022f, 0.0016f, Colour.Hex(0x7a5636));
                    mesh.Ball(Up * (height + 0.002f), new(0.0035f), Colour.Hex(0xdca844));
                    for (int i = 0; i < 8; i++)
                    {
                        float turns = i / 8f;
                        var top = Up * (height - 0.004f);
                        var low = top + Ring(turns) * 0.03f - Up * 0.05f;
                        var along = Mix(top, low, 0.5f);
                        var side = Vector3.Cross(Unit(low - top), Up) * 0.006f;
                        mesh.Quad(
                            along - side,
                            along + side,
                            Mix(top, low, 0.75f) + side * 0.2f,
                            Mix(top, low, 0.75f) - side * 0.2f,
                            pennants[i % pennants.Length]
                        );
                        mesh.Rope(top, low, 0.0004f, Colour.Hex(0xe8dcc0), sag: 0.004f);
                    }
                }),
                IsReflected = false,
            }
        );
    }

    /// <summary>Keeps him out of sight from the moment he is set up, which is when the town he stands in is built.</summary>
    public sealed class Offstage : Component
    {
        public Offstage() => Order = Scenes.StartOrder.HidingPanels;

        protected override void SetUp() => Owner.Active = false;
    }
}

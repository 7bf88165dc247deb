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

    static readonly Dress Clerk = Dress.Captain with
    {
        Coat = Colour.Hex(0x5a3a2a),
        Facing = Colour.Hex(0xe8d8b0),
        HasEpaulettes = false,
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

    public static SceneObject Build()
    {
        var figure = new Figure(Clerk);
        figure.RightHand.Add(Letter());
        figure.Root.AddChild(FeastDay());
        figure.Root.With(new Animator { Layers = Idling, Hand = figure.RightHand });

        var camera = Rigs.Fixed(Q_camera.Town, fieldOfView: 35).WithWeather();
        camera.Owner.LocalPosition = Lens;
        camera.Owner.LookAt(LookedAt);
        camera.Owner.LocalPosition = Lens - camera.Owner.DirectionToWorld(SetUpShift);

        var giver = new SceneObject("TownClerk");
        giver.AddChild(figure.Root);
        giver.AddChild(camera.Owner);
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

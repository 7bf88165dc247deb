using Orvalis.Content.Figures;

namespace Orvalis.Content.Ships;

/// <summary>The captain with his hand on the wheel, and the camera that looks at him there.</summary>
static class DeckCaptain
{
    static readonly AnimationLayer[] Idling = [new AnimationLayer().State("Idle", Stances.AtTheHelm)];

    public static SceneObject Build(ShipMounts mounts)
    {
        var post = new SceneObject("Captain") { LocalPosition = mounts.Captain };
        var figure = new Figure(Dress.Captain);
        post.AddChild(figure.Root).LocalEuler = new(0, 180, 0);
        figure.Root.With(
            new HandHold { Grip = post.AddChild("Spoke", mounts.Spoke - mounts.Captain) },
            new Animator { Layers = Idling, Hand = figure.RightHand },
            new PirateOnShip { Case = Figure.Swivel(figure.Chest), Head = Figure.Swivel(figure.Head) }
        );

        // From the quarter of the deck ahead of him, which no mast stands in.
        var camera = Rigs.Fixed(Q_camera.TownShip, fieldOfView: 42).WithWeather().Owner;
        camera.LocalPosition = new(0.03f, 0.055f, -0.1f);
        camera.LookAt(new(-0.008f, 0.035f, 0));
        post.AddChild(camera);
        return post;
    }
}

/*
 * Checks how a camera maps between world and screen, and what it and its renderers report as
 * visible. Each test puts cameras and squares on the stage through Place and Square, then asks for
 * conversions, IsVisible, Films or Hides. No frame is run here, so the answers have to follow from
 * the objects as they stand when asked. The engine state is static and is reset by the base
 * constructor before each test body.
 */
namespace Orvalis.Tests.Engine.Graphics;

public class CameraTests : EngineTest
{
    /// <summary>
    /// The viewport is the right half of a 1280 by 720 screen, so its centre is at x = 960 and y =
    /// 360. The third number is the depth in front of the camera, which turns negative behind it.
    /// </summary>
    [Fact]
    public void ScreenPixelsCountFromTheBottomLeftOfTheViewport()
    {
        var camera = Place(new Camera { FieldOfView = 90, Viewport = new(0.5f, 0, 0.5f, 1) }, yaw: 90);

        // Facing +x in a left-handed world, the camera has -z on its right.
        AssertNear(new(960, 360, 4), camera.WorldToScreen(new(4, 0, 0)));
        // With a field of view of 90 degrees the picture reaches 4 units up at depth 4, so one
        // unit is 90 pixels. Four up gives 720 and two to the right adds 180.
        AssertNear(new(960 + 180, 720, 4), camera.WorldToScreen(new(4, 4, -2)));
        Assert.True(camera.WorldToScreen(new(-4, 0, 0)).Z < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRaysAndTheDrawnProjectionAgree(bool orthographic)
    {
        var camera = Place(
            new Camera
            {
                IsOrthographic = orthographic,
                Near = 0.005f,
                Far = 200,
            },
            yaw: 30
        );
        // The scale of 7 must not leak into the view, or the conversions would disagree about
        // depth.
        camera.Owner.Position = new(3, 2, -1);
        camera.Owner.LocalScale = new(7);
        camera.Owner.LocalRotation *= Quaternion.FromEuler(new(20, 0, 5));
        var pixel = new Vector3(200, 600, 9);

        var point = camera.ScreenToWorld(pixel);
        var ray = camera.ScreenToRay(pixel.XY);
        var clip = Vector4.Transform(point, camera.WorldToView * camera.Projection(camera.Near));

        AssertNear(pixel, camera.WorldToScreen(point));
        // This holds only while the ray's direction has length one, since At is given a plain
        // distance.
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        // Clip coordinates run from -1 to 1 after the division by W, so they are shifted to 0 to 1
        // before being scaled to pixels.
        AssertNear(pixel, new((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, pixel.Z));
    }

    [Fact]
    public void ACameraWithAStageSeesOnlyWhatStandsOnIt()
    {
        var camera = Place(new Camera(), yaw: 0);
        var (behind, onStage) = (Square(new(0, 0, 9)), Square(new(0, 0, 5)));
        camera.Stage = onStage.Owner;
        // The prop is a child of the stage object, which shows that the whole branch counts and
        // not just its root.
        var prop = onStage.Owner.AddChild("Prop").With(new MeshRenderer { Mesh = onStage.Mesh });

        Assert.Equal((false, true, true), (behind.IsVisible, onStage.IsVisible, prop.Get<MeshRenderer>().IsVisible));
        Assert.True(camera.Films(prop) && !camera.Films(behind.Owner));
    }

    /// <summary>
    /// The squares have side 2, so at x = 5.8 one spans 4.8 to 6.8 and at x = 7 it starts at 6. The
    /// one at z = 25 lies beyond Far.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(0, -5, false)]
    [InlineData(0, 25, false)]
    [InlineData(5.8f, 5, true)] // only a corner reaches into the picture
    [InlineData(7, 5, false)]
    public void ARendererIsVisibleWhileItsBoxTouchesTheFrustum(float x, float z, bool visible)
    {
        Place(new Camera { Far = 20 }, yaw: 0);
        var renderer = Square(new(x, 0, z));

        Assert.Equal(visible, renderer.IsVisible);
    }

    [Fact]
    public void NothingIsVisibleOnAMaskedLayerOrWhileEitherSideIsOff()
    {
        var camera = Place(new Camera(), yaw: 0);
        var (hidden, kept) = (Square(new(0, 0, 5)), Square(new(0, 0, 6)));

        hidden.Enabled = false;
        Assert.False(hidden.IsVisible);
        Assert.Equal([kept], Renderer.All.ToArray());

        (kept.Owner.Layer, camera.LayerMask) = (14, ~(1 << 14));
        // The mask holds every bit but 14, the layer the square was just moved to.
        Assert.False(kept.IsVisible);

        (camera.LayerMask, camera.Enabled) = (Camera.AllLayers, false);
        Assert.False(kept.IsVisible);
    }

    [Theory]
    [InlineData(Backdrop.Sky, 0, 1, true)]
    [InlineData(Backdrop.Colour, 0, 1, true)]
    [InlineData(Backdrop.None, 0, 1, false)] // drawn over what is there
    [InlineData(Backdrop.Sky, 0.5f, 0.5f, false)] // covers only the right half
    [InlineData(Backdrop.Sky, 0, 0.99f, false)]
    public void ALaterCameraHidesAnEarlierOnlyWhenItPaintsAllOfItsArea(
        Backdrop backdrop,
        float left,
        float width,
        bool hides
    )
    {
        var earlier = Place(new Camera(), yaw: 0);
        var later = Place(
            new Camera
            {
                Depth = 1,
                Backdrop = backdrop,
                Viewport = new(left, 0, width, 1),
            },
            yaw: 0
        );

        Assert.Equal(hides, later.Hides(earlier));
        // An interface camera hides nothing beneath it, whatever its area.
        Assert.False(new Camera { IsInterface = true }.Hides(earlier));
    }

    static Camera Place(Camera camera, float yaw)
    {
        Stage.Add(new SceneObject("Camera") { LocalEuler = new(0, yaw, 0) }.With(camera));
        return camera;
    }

    static MeshRenderer Square(Vector3 position) =>
        Stage
            .Add(new SceneObject("Square") { LocalPosition = position, LocalScale = new(2) })
            .Add(new MeshRenderer { Mesh = Mesh.Quad });

    /// <summary>
    /// One tolerance covers pixels and depth together, as it is the distance between the whole
    /// vectors.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}

/*
 * Checks how much of a straight look is clear before a drawn surface stops it, given as a share
 * from 0 to 1 of the way. Panels are put on the stage, a frame is run, and then LineOfSight is
 * asked for one line or for several from a common start. The tests vary the side looked from, the
 * layers and the caller's own filter.
 */
namespace Orvalis.Tests.Engine.Graphics;

public class LineOfSightTests : EngineTest
{
    /// <summary>A drawn square of side 2 about a point, facing -z unless turned, on the given layer.</summary>
    static MeshRenderer Panel(Vector3 at, float yaw = 0, int layer = 0) =>
        Stage
            .Add(
                new SceneObject("Panel")
                {
                    LocalPosition = at,
                    LocalEuler = new Vector3(0, yaw, 0),
                    LocalScale = new Vector3(2),
                    Layer = layer,
                }
            )
            .Add(new MeshRenderer { Mesh = Mesh.Quad });

    /// <summary>
    /// The panel stands at z = 5, so a look from z = 0 to 10 is stopped at 0.5, and so is the
    /// slanted one from 3 to 7. A look that ends at z = 4 or passes at x = 1.5 misses and gives 1.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3, float> Looks =>
        new()
        {
            { "onto its face", 0, Vector3.Zero, new(0, 0, 10), 0.5f },
            { "onto its back", 0, new(0, 0, 10), Vector3.Zero, 0.5f },
            { "short of it", 0, Vector3.Zero, new(0, 0, 4), 1 },
            { "past its edge", 0, new(1.5f, 0, 0), new(1.5f, 0, 10), 1 },
            { "in from a slant", 0, new(0, 0, 3), new(0.5f, 0, 7), 0.5f },
            { "across it turned side on", 90, new(-5, 0, 5), new(5, 0, 5), 0.5f },
        };

    [Theory]
    [MemberData(nameof(Looks))]
    public void ADrawnSurfaceStopsTheLookFromEitherSide(string look, float yaw, Vector3 from, Vector3 to, float share)
    {
        Panel(new Vector3(0, 0, 5), yaw);
        RunFrames();

        float clear = LineOfSight.Clearance(from, to, Camera.AllLayers);
        Assert.True(MathF.Abs(clear - share) < 1e-3f, $"the look {look} is clear for {clear} of its way, not {share}");
    }

    [Fact]
    public void EachLineStopsAtTheNearestSurfaceInItsOwnWay()
    {
        Panel(new Vector3(-2, 0, 3));
        Panel(new Vector3(0, 0, 8));
        RunFrames();

        // The first line meets the near panel at z = 3. The second is at x = -0.95 there, just
        // past that panel's edge at -1, and meets the far one at z = 8 with x = 0.8. The third is
        // at x = -3.2, outside the other edge, and stays clear.
        Span<float> shares = stackalloc float[3];
        LineOfSight.Clearances(new(-2, 0, 0), [new(-2, 0, 10), new(1.5f, 0, 10), new(-6, 0, 10)], shares, ~0);

        Assert.Equal([0.3f, 0.8f, 1], shares.ToArray().Select(share => MathF.Round(share, 3)));
    }

    [Fact]
    public void LayersLeftOutHiddenObjectsAndWhatTheAskerPassesOverDoNotBlock()
    {
        Panel(new Vector3(0, 0, 3), layer: 5);
        var passedOver = Panel(new Vector3(0, 0, 5));
        Panel(new Vector3(0, 0, 7)).Owner.Active = false;
        RunFrames();

        // Each look lets one more panel count: first none, then the one at z = 5, then the one on
        // layer 5 at z = 3. The inactive one at z = 7 must not show up in the first.
        Assert.Equal(1, LineOfSight.Clearance(Vector3.Zero, new(0, 0, 10), ~(1 << 5), drawn => drawn == passedOver));
        Assert.Equal(0.5f, LineOfSight.Clearance(Vector3.Zero, new(0, 0, 10), ~(1 << 5)), 3);
        Assert.Equal(0.3f, LineOfSight.Clearance(Vector3.Zero, new(0, 0, 10), ~0), 3);
    }
}

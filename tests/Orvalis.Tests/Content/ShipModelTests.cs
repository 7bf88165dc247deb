/*
 * Checks ship models against their own decks: boarders, crew, chests and guns must stand on the
 * planks, and the meshes must hold usable numbers. Hulls feeds the numbers in ShipDesigns to two
 * theories, while the boarding theory has fixed rows. Both deck theories rest on PlankHeight,
 * which finds the deck's height under a point and throws where there is none, so a hole in the
 * deck fails a test just as a wrong height does.
 */
using Orvalis.Content.Ships;

namespace Orvalis.Tests.Content;

public class ShipModelTests
{
    public static TheoryData<int> Hulls => [.. ShipDesigns.All.Select(design => design.Number)];

    // A boarding fight puts the ship's origin at `lifted`, and feet at `walked` when they are at z.
    [Theory]
    [InlineData(1, 0.1905f, 0.3f, 0.2293f)]
    [InlineData(2, 0.19f, 0.45f, 0.295f)]
    [InlineData(3, 0.1855f, 0.32f, 0.2629f)]
    [InlineData(4, 0.1491f, 0.5f, 0.294f)]
    [InlineData(5, 0.1514f, -0.45f, 0.275f)]
    [InlineData(6, 0.0908f, 0.7f, 0.354f)]
    [InlineData(7, 0.088f, 0.65f, 0.313f)]
    [InlineData(7, 0.088f, -0.8f, 0.2889f)]
    [InlineData(8, 0.0196f, 0.9f, 0.3707f)]
    [InlineData(10, 0.1168f, 0.7f, 0.436f)]
    [InlineData(11, 0.1939f, 0.1f, 0.2417f)]
    [InlineData(12, 0.1918f, -0.6f, 0.3024f)]
    [InlineData(13, 0.1867f, -0.1f, 0.222f)]
    [InlineData(13, 0.1867f, 0.5f, 0.3262f)]
    public void BoardersWalkOnThePlanks(int hull, float lifted, float z, float walked)
    {
        // Row 1 asks for planks at 0.2293 - 0.1905 = 0.0388 above the ship's origin, give or take
        // this much.
        const float HalfAStair = 0.006f;
        Assert.Equal(walked, lifted + PlankHeight(ShipModels.Of(hull), new(0.01f, 0, z)), HalfAStair);
    }

    [Theory]
    [MemberData(nameof(Hulls))]
    public void EverythingOnDeckStandsOnIt(int hull)
    {
        var model = ShipModels.Of(hull);
        var mounts = model.Mounts;
        Vector3[] spots =
        [
            .. mounts.Crew,
            .. mounts.Artefacts,
            .. mounts.Chests,
            mounts.Captain,
            .. mounts.WorkingGuns.Select(gun => gun.Position),
        ];
        Assert.All(spots, spot => Assert.Equal(spot.Y, PlankHeight(model, spot), 0.002f));
        // The height is dropped: a corner that lies off the deck fails through the exception in
        // PlankHeight.
        Assert.All(mounts.DeckOutline, corner => PlankHeight(model, corner.AtHeight(0)));
    }

    [Theory]
    [MemberData(nameof(Hulls))]
    public void EveryMeshIsDrawable(int hull) =>
        Assert.All(
            ShipModels.Of(hull).Meshes,
            mesh =>
            {
                Assert.NotEmpty(mesh.Indices);
                // Adding the two vectors lets one test catch a NaN or infinity in either.
                Assert.DoesNotContain(
                    mesh.Vertices,
                    vertex => !float.IsFinite((vertex.Position + vertex.Normal).Length())
                );
                Assert.DoesNotContain(
                    mesh.Geometry.Cloth ?? [],
                    cloth => !float.IsFinite(cloth.FurledPosition.Length())
                );
            }
        );

    static float PlankHeight(ShipModel model, Vector3 spot)
    {
        foreach (int[] corners in model.Deck.Indices.Chunk(3))
        {
            // The remainder wraps the index, so Facing(2) can ask for corners 3 and 4 and get 0
            // and 1.
            Vector3 Corner(int i) => model.Deck.Vertices[corners[i % 3]].Position;
            float Facing(int i) => Vector3.Cross((Corner(i + 1) - spot).Flat, (Corner(i + 2) - spot).Flat).Y;
            var weights = new Vector3(Facing(0), Facing(1), Facing(2));
            // Dividing by the sum cancels the winding's sign and turns areas into shares that add
            // up to 1. A triangle with no area seen from above gives NaN or infinity, fails the
            // range test below and is passed over.
            weights /= Vector3.Sum(weights);
            if (weights is { X: >= 0 and <= 1, Y: >= 0, Z: >= 0 })
                return Vector3.Dot(weights, new(Corner(0).Y, Corner(1).Y, Corner(2).Y));
        }
        throw new InvalidOperationException($"The {model.Design.Name} has no deck at {spot}.");
    }
}

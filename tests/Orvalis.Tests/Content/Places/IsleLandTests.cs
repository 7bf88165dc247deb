/*
 * Samples each island's collider at three points and compares it with the height of the drawn
 * ground. The shares run opposite ways along the two axes, such as 0.1 with 0.9, so swapped axes
 * would show.
 */
using Orvalis.Content.Places.Isles;

namespace Orvalis.Tests.Content.Places;

public class IsleLandTests
{
    [Fact]
    public void TheWalkableTerrainLiesWhereTheIslandsGroundIsDrawnToItsFarCorner()
    {
        foreach (var land in IsleLand.All)
        {
            var terrain = new SceneObject("Terrain") { Position = land.Corner }.With(
                new HeightfieldCollider { Field = new(land.Size, land.TerrainHeights()) }
            );
            var sampled = terrain.Get<HeightfieldCollider>();
            foreach (var share in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.93f])
            {
                var at = land.Corner + new Vector3(land.Size.X * share, 0, land.Size.Y * (1 - share));
                // The collider's heights stand TerrainDrop above the ground, so that is taken off
                // first.
                float ground = sampled.SampleHeight(at) - IsleLand.TerrainDrop;
                Assert.Equal(land.HeightAt(at), ground, 0.03f);
            }
        }
    }
}

using Orvalis.Content.Places;

namespace Orvalis.Tests.Content.Places;

public class TerrainTests
{
    [Theory]
    [InlineData(32, 32, 16)]
    [InlineData(37, 23, 16)]
    [InlineData(5, 3, 16)]
    public void TilesCoverTheGroundAndNeighboursShareTheirEdgeVertices(int columns, int rows, int tileCells)
    {
        var terrain = new Terrain((x, z) => MathF.Sin(x * 1.7f) * MathF.Cos(z * 0.9f));
        // An area off the origin, whose edges do not fall on round numbers.
        var area = new Rect(-8.95f, -3.3f, 17.9f, 11.1f);
        // The tiles are all made before any is shaped, as a scene made ahead of its first frame has them.
        var tiles = terrain.Tiles(area, columns, rows, tileCells).ToList().Select(tile => tile.Geometry).ToList();

        Assert.Equal(columns * rows * 2, tiles.Sum(tile => tile.Indices.Length / 3));
        var corners = tiles
            .SelectMany(tile => tile.Vertices)
            .Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Z));
        Assert.Equal(area.Min, corners.Aggregate(Vector2.Min));
        Assert.Equal(area.Max.X, corners.Max(corner => corner.X), 4);
        Assert.Equal(area.Max.Y, corners.Max(corner => corner.Y), 4);

        // Every vertex of the whole grid lies in one tile, or in exactly the same place in each tile that has it.
        var places = tiles.SelectMany(tile => tile.Vertices.Select(v => v.Position)).ToHashSet();
        Assert.Equal((columns + 1) * (rows + 1), places.Count);
    }
}

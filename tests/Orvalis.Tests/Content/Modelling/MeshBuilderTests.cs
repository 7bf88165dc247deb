/*
 * Checks the triangles that MeshBuilder emits, by reading the index list three at a time. Solid
 * shapes must drop triangles that collapse to a line, while ropes and cloth must keep theirs,
 * because those open up only later. Reordering a geometry must leave its vertices and the facing
 * of its triangles alone.
 */
using Orvalis.Content.Modelling;

namespace Orvalis.Tests.Content.Modelling;

public class MeshBuilderTests
{
    static readonly Skin Leaves = new(Colour.White, Finish.Leaf);

    /// <summary>
    /// Counts triangles with two corners at exactly equal positions, even where their indices
    /// differ. A thin triangle with three distinct corners is not counted.
    /// </summary>
    static int CollapsedTriangles(Geometry geometry) =>
        geometry
            .Indices.Chunk(3)
            .Count(corners =>
            {
                var (a, b, c) = (
                    geometry.Vertices[corners[0]].Position,
                    geometry.Vertices[corners[1]].Position,
                    geometry.Vertices[corners[2]].Position
                );
                return a == b || b == c || c == a;
            });

    [Fact]
    public void LastFirstTurnsTheOrderOfTrianglesButNotTheirCornersOrTheirFaces()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One, Colour.White);
        builder.Box(Vector3.UnitX * 3, Vector3.One, Colour.White);
        var built = builder.ToGeometry();

        var reversed = built.LastFirst();

        // Each triangle becomes one string, so reversing the list swaps whole triangles but keeps
        // the corner order inside each, on which its facing depends.
        var triangles = built.Indices.Chunk(3).Select(corners => string.Join(",", corners)).ToList();
        triangles.Reverse();
        Assert.Equal(triangles, reversed.Indices.Chunk(3).Select(corners => string.Join(",", corners)));
        Assert.Same(built.Vertices, reversed.Vertices);
    }

    [Fact]
    public void ABallKeepsNoTriangleAtItsPolesYetStaysClosed()
    {
        var builder = new MeshBuilder();
        builder.Ball(Vector3.Zero, Vector3.One, Leaves, detail: 3);
        var ball = builder.ToGeometry();

        Assert.Equal(0, CollapsedTriangles(ball));
        // Six cells round and three from pole to pole; each cell of the two pole rows keeps one triangle of its two.
        Assert.Equal(6 * 3 * 2 - 2 * 6, ball.Indices.Length / 3);
        // Dropping triangles must not cut the ball short: its vertices still reach both poles, at
        // -1 and 1.
        Assert.Contains(ball.Vertices, vertex => vertex.Position.Y == -1);
        Assert.Contains(ball.Vertices, vertex => vertex.Position.Y == 1);
    }

    [Fact]
    public void RopesAndClothKeepTheirTrianglesWhoseCornersMeet()
    {
        // A rope's two sides lie on its line until the shader widens it; a cell of cloth may open when it is furled.
        var ropes = new MeshBuilder();
        ropes.Rope(Vector3.Zero, Vector3.UnitY, 0.01f, Colour.White);
        Assert.Equal(2, ropes.ToGeometry().Indices.Length / 3);

        var cloth = new MeshBuilder();
        // Two cells by one give four triangles. The first function ignores v, so both edges lie on
        // one line and each triangle has two corners that meet; the second function holds the
        // spread shape.
        cloth.Cloth(
            2,
            1,
            (u, v) => new Vector3(u, 0, 0),
            new Skin(Colour.White, Finish.Cloth),
            (u, v) => new ClothVertex(new Vector3(u, v, 0), Vector2.Zero, Sway: 0)
        );
        Assert.Equal(4, cloth.ToGeometry().Indices.Length / 3);
    }
}

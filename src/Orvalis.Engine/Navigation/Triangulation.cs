/*
 * Builds the linked triangles that NavigationMesh searches. Obstacle outlines are widened by the
 * clearance, united and cut out of the domain, and the remaining ground is triangulated. The
 * pieces are then copied into Triangles, which a second pass joins to their neighbours.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Overlay;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Orvalis.Engine.Navigation;

static class Triangulation
{
    // Square corners add no vertices, and keep clear the middle of every cell beside a coast drawn on a grid.
    static readonly BufferParameters Mitred = new() { JoinStyle = JoinStyle.Mitre, MitreLimit = 2 };

    /// <summary>Cuts the widened obstacles out of the domain. They may overlap, and cross themselves.</summary>
    public static Triangle[] OfOpenGround(
        IReadOnlyList<Vector2> domain,
        IEnumerable<IReadOnlyList<Vector2>> obstacles,
        float clearance
    )
    {
        // Area reads the first point and would throw on an empty outline; fewer than three points
        // enclose nothing anyway.
        var widened = obstacles
            .Where(outline => outline.Count >= 3)
            .Select(outline => Area(outline).Buffer(clearance, Mitred))
            .ToList();
        var open =
            widened.Count == 0
                ? Area(domain)
                : OverlayNGRobust.Overlay(Area(domain), OverlayNGRobust.Union(widened), SpatialFunction.Difference);

        // Corners keep the piece's order, so side i here is also side i of the piece, which the
        // linking below relies on.
        var triangles = new ConstrainedDelaunayTriangulator(open)
            .GetTriangles()
            .ToDictionary(
                piece => piece,
                piece => new Triangle([.. Enumerable.Range(0, 3).Select(i => Point(piece.GetCoordinate(i)))])
            );
        // Runs after all triangles exist, since a neighbour may come later in the dictionary.
        foreach (var (piece, triangle) in triangles)
            for (int side = 0; side < 3; side++)
                triangle.Neighbours[side] = piece.GetAdjacent(side) is { } across ? triangles[across] : null;
        return [.. triangles.Values];
    }

    /// <summary>
    /// The first point is repeated because a LinearRing must be closed; fixing an outline that
    /// crosses itself can yield several polygons.
    /// </summary>
    static Geometry Area(IReadOnlyList<Vector2> outline) =>
        GeometryFixer.Fix(
            new Polygon(
                new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))])
            )
        );

    static Vector2 Point(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}

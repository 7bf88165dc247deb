/*
 * Paints a map's chart from its grid of passable and blocked cells. Of hands a canvas to Draw,
 * which turns the blocked cells into one land path with Coasts, finds room for two compass roses,
 * and then paints sea, land and roses in that order, each over the last. PixelOf is the one way
 * from grid to picture, for coasts, hills and roses alike. Roses repeats the search for the roses'
 * places and gives them in map units, so it must keep using the same cells and radii as Draw.
 */
using SkiaSharp;

namespace Orvalis.Content.Geography;

/// <summary>
/// A map's picture, engraved as an old sea chart: paper, ripples along every coast, shaded land with hills and woods,
/// rhumb lines from two roses. The coasts are traced round the very cells that the grid blocks, then softened.
/// </summary>
static class ChartPicture
{
    /// <summary>
    /// Size and scale come from MapLoader, so that the picture and the map laid over it agree;
    /// Scale is in pixels to a map unit.
    /// </summary>
    const int Width = MapLoader.PictureWidth,
        Height = MapLoader.PictureHeight;
    const float Scale = MapLoader.PicturePixelsPerUnit;

    // Beyond the grid the land goes on for a few cells, so that no coast is drawn along its edge.
    const int Margin = 3;

    static readonly Colour Paper = Colour.Hex(0xe2cc9c),
        Verdigris = Colour.Hex(0x4f8c84),
        LandPaper = Colour.Hex(0xecd8a4),
        Ochre = Colour.Hex(0xb88838),
        Wood = Colour.Hex(0x8a9a58),
        Hill = Colour.Hex(0xc8a060);

    public static Texture Of(MapSource source) =>
        Painter.Paint(Width, Height, 1, painter => Draw(painter.Canvas, source));

    /// <summary>The pixel of a point in grid units; the picture's top is the north.</summary>
    public static SKPoint PixelOf(float column, float row) =>
        new(Width / 2f + NewGlobalMap.GridToWrldX(column) * Scale, Height / 2f - NewGlobalMap.GridToWrldY(row) * Scale);

    static void Draw(SKCanvas canvas, MapSource source)
    {
        using var land = Coasts(source);
        var sheet = new SKRect(0, 0, Width, Height);
        canvas.DrawRect(sheet, Paint(Paper));
        var roses = RoseCells(source).Select(cell => PixelOf(cell.Column + 0.5f, cell.Row + 0.5f)).ToArray();
        // The sea goes first because its strokes follow the coast on both sides of the line; the
        // land then covers the half that fell ashore.
        DrawSea(canvas, land, roses);
        DrawLand(canvas, land, source);
        DrawRose(canvas, roses[0], RoseRadii[0]);
        DrawRose(canvas, roses[1], RoseRadii[1]);
        // The stroke is centred on the sheet's rim, so only its inner 30 pixels and their blur
        // show, as a darkened border.
        canvas.DrawRect(sheet, Paint(Colour.Hex(0x7a4418, 0.55f), stroke: 60, blur: 40));
    }

    /// <summary>
    /// In pixels, in the order in which RoseCells returns its cells: the first goes with the
    /// roomiest spot.
    /// </summary>
    static readonly float[] RoseRadii = [110, 80];

    /// <summary>The two compass roses of a map's picture, in map units, so that nothing else is lettered over them.</summary>
    public static IEnumerable<(Vector2 Centre, float Radius)> Roses(MapSource source) =>
        RoseCells(source)
            .Select(
                (cell, index) =>
                    (
                        new Vector2(
                            NewGlobalMap.GridToWrldX(cell.Column + 0.5f),
                            NewGlobalMap.GridToWrldY(cell.Row + 0.5f)
                        ),
                        RoseRadii[index] / Scale
                    )
            );

    // The roses stand where the sea is widest: the cell farthest from land, and the farthest of those well apart from it.
    static (int Column, int Row)[] RoseCells(MapSource source)
    {
        // For each cell, the number of steps up, down or sideways to the nearest land or rim cell,
        // found by a search that spreads from all of those at once.
        var reach = new int[MapSource.Columns, MapSource.Rows];
        var frontier = new Queue<(int, int)>();
        for (int column = 0; column < MapSource.Columns; column++)
        for (int row = 0; row < MapSource.Rows; row++)
        {
            bool edge = column == 0 || row == 0 || column == MapSource.Columns - 1 || row == MapSource.Rows - 1;
            // Rim cells count as land, which keeps the roses off the picture's border and also
            // means that the queue is never empty, even for a map of open sea.
            reach[column, row] = source.IsPassable(column, row) && !edge ? int.MaxValue : 0;
            if (reach[column, row] == 0)
                frontier.Enqueue((column, row));
        }
        while (frontier.TryDequeue(out var cell))
            foreach (
                var (x, y) in (ReadOnlySpan<(int, int)>)
                    [
                        (cell.Item1 + 1, cell.Item2),
                        (cell.Item1 - 1, cell.Item2),
                        (cell.Item1, cell.Item2 + 1),
                        (cell.Item1, cell.Item2 - 1),
                    ]
            )
                if (
                    x >= 0
                    && y >= 0
                    && x < MapSource.Columns
                    && y < MapSource.Rows
                    && reach[x, y] > reach[cell.Item1, cell.Item2] + 1
                )
                {
                    // Only cells with a finite count are ever queued, so adding 1 to int.MaxValue
                    // cannot happen. Cells leave the queue in order of distance, so the first
                    // count a cell gets is its lowest.
                    reach[x, y] = reach[cell.Item1, cell.Item2] + 1;
                    frontier.Enqueue((x, y));
                }
        // The sort is stable: among equal cells the lowest row wins, then the lowest column. Draw
        // and Roses therefore arrive at the same two cells, though each does its own search.
        var cells = Enumerable
            .Range(0, MapSource.Columns * MapSource.Rows)
            .Select(index => (Column: index % MapSource.Columns, Row: index / MapSource.Columns))
            .OrderByDescending(cell => reach[cell.Column, cell.Row])
            .ToList();
        var first = cells[0];
        // Only columns are compared, so the roses stand apart from west to east. First throws if
        // no column is more than 45 away; a grid of 92 columns or more always has one.
        var second = cells.First(cell => Math.Abs(cell.Column - first.Column) > 45);
        return [first, second];
    }

    static void DrawSea(SKCanvas canvas, SKPath land, SKPoint[] roses)
    {
        canvas.DrawRect(0, 0, Width, Height, Paint(Verdigris.WithAlpha(0.13f)));
        canvas.DrawPath(land, Paint(Verdigris.WithAlpha(0.5f), stroke: 46, blur: 14));
        const int rays = 32;
        foreach (var rose in roses)
            for (int ray = 0; ray < rays; ray++)
            {
                float turn = ray * MathF.Tau / rays;
                var far = new SKPoint(rose.X + MathF.Cos(turn) * 2600, rose.Y + MathF.Sin(turn) * 2600);
                // Even rays are ink and odd ones rubric; every fourth is stronger, which makes 8
                // bold lines among the 32.
                var colour = (ray % 2 == 0 ? Palette.Ink : Palette.Rubric).WithAlpha(ray % 4 == 0 ? 0.38f : 0.2f);
                canvas.DrawLine(rose, far, Paint(colour, stroke: 0.8f));
            }

        // Each ripple is a wide stroke of the coast, with a slightly narrower one rubbed out of it.
        canvas.SaveLayer();
        // Widest first, because each eraser clears everything inside its own width and would wipe
        // out narrower ripples already drawn. The ink grows stronger towards the shore: alpha is
        // 0.14 at width 70 and 0.54 at width 20.
        foreach (float width in (float[])[70, 48, 32, 20])
        {
            canvas.DrawPath(land, Paint(Palette.Ink.WithAlpha(0.7f - width / 125), stroke: width));
            // DstOut looks only at the eraser's alpha, so its colour does not matter. Being 1.8
            // narrower, it leaves a line of 0.9 pixels on each side of the coast. The layer saved
            // above keeps it from rubbing out the paper and the rays.
            var eraser = Paint(Colour.Black, stroke: width - 1.8f);
            eraser.BlendMode = SKBlendMode.DstOut;
            canvas.DrawPath(land, eraser);
        }
        // The outline of a stroke 14 wide, used as a clip: the level lines below show only within
        // 7 pixels of the coast.
        using var shore = Paint(Colour.Black, stroke: 14).GetFillPath(land);
        canvas.ClipPath(shore, antialias: true);
        for (float y = 0; y < Height; y += 3)
            canvas.DrawLine(0, y + 0.5f, Width, y + 0.5f, Paint(Palette.Ink.WithAlpha(0.6f), stroke: 0.9f));
        // Lays the finished ripples on the sheet and also ends the clip to the shore, which would
        // otherwise cut off all later drawing.
        canvas.Restore();
    }

    static void DrawLand(SKCanvas canvas, SKPath land, MapSource source)
    {
        canvas.Save();
        // Holds the blurred ochre stroke to the land side of the coast. The clip ends before the
        // ink line is drawn, or that line would lose its outer half.
        canvas.ClipPath(land, antialias: true);
        canvas.DrawRect(0, 0, Width, Height, Paint(LandPaper));
        canvas.DrawPath(land, Paint(Ochre.WithAlpha(0.6f), stroke: 18, blur: 5));
        canvas.Restore();
        canvas.DrawPath(land, Paint(Palette.Ink, stroke: 1.8f));

        using var peak = SKPath.ParseSvgPathData("M-14 6Q-6-2-1-13Q5-2 15 6");
        using var hachures = SKPath.ParseSvgPathData("M-1-13Q-2-3 2 5M0-8l2 1M0-4l5 2M1 0l7 3M2 3l6 3");
        for (int row = 0; row < MapSource.Rows; row++)
        for (int column = 0; column < MapSource.Columns; column++)
        {
            // Cells next to water stay empty, so that no hill or tree hangs over the softened
            // coast.
            if (source.IsPassable(column, row) || !IsInland(source, column, row))
                continue;
            // Dividing the cell's position makes neighbours alike, so hills and woods come in
            // groups. Above 0.55 stands a hill, below 0.45 a tree, and between them the land is
            // left bare.
            float relief = Noise.Value(column / 4f, row / 3f);
            // Moves the mark off the grid's regular pattern. The 7 keeps the two shifts from being
            // the same number wherever column and row are equal.
            var at = PixelOf(column + Noise.Hash(column, row), row + Noise.Hash(row, column + 7));
            canvas.Save();
            canvas.Translate(at);
            if (relief > 0.55f)
            {
                // Higher relief gives a larger hill, from 1.05 times upwards; the ink lines
                // thicken with it.
                canvas.Scale(0.5f + relief);
                canvas.DrawPath(peak, Paint(Hill));
                canvas.DrawPath(peak, Paint(Palette.Ink, stroke: 1.2f));
                canvas.DrawPath(hachures, Paint(Palette.Ink, stroke: 0.8f));
            }
            else if (relief < 0.45f)
            {
                // The trunk comes before the crown, which hides its upper part and leaves about 3
                // pixels showing.
                canvas.DrawLine(0, 0, 0, 7, Paint(Palette.Ink, stroke: 1));
                canvas.DrawOval(0, -1, 4, 4.6f, Paint(Wood));
                canvas.DrawOval(0, -1, 4, 4.6f, Paint(Palette.Ink, stroke: 0.8f));
            }
            canvas.Restore();
        }
    }

    static void DrawRose(SKCanvas canvas, SKPoint centre, float radius)
    {
        canvas.Save();
        canvas.Translate(centre);
        canvas.DrawCircle(0, 0, radius * 0.8f, Paint(Colour.Hex(0xf0e0b4, 0.75f)));
        foreach (float ring in (float[])[0.8f, 0.77f, 0.69f, 0.4f])
            canvas.DrawCircle(0, 0, radius * ring, Paint(Palette.Ink, stroke: ring == 0.8f ? 1.6f : 0.8f));
        // 64 turns of 5.625 degrees make 360, so the canvas faces north again for the points
        // below.
        for (int tick = 0; tick < 64; tick++, canvas.RotateDegrees(5.625f))
            canvas.DrawLine(
                0,
                radius * 0.69f,
                0,
                radius * 0.77f,
                Paint(Palette.Ink, stroke: tick % 2 == 0 ? 1.6f : 0.6f)
            );
        // Shortest points first, so that the four long ones lie on top. Each set turns the canvas
        // through a full circle and leaves it as it was.
        foreach (
            var (points, length, colour) in ((int, float, Colour)[])
                [(16, 0.6f, Verdigris), (8, 0.76f, Palette.Rubric), (4, 1.02f, Palette.Ink)]
        )
            for (int point = 0; point < points; point++, canvas.RotateDegrees(360f / points))
                foreach (int side in (int[])[-1, 1])
                {
                    float tip = radius * length;
                    using var half = SKPath.ParseSvgPathData($"M0 0L{side * tip * 0.13f} {-tip * 0.16f}L0 {-tip}Z");
                    // Each point is two mirrored halves, one pale and one coloured, which makes it
                    // look raised.
                    canvas.DrawPath(half, Paint(side < 0 ? Colour.Hex(0xf6ead0) : colour));
                    canvas.DrawPath(half, Paint(Palette.Ink, stroke: 0.8f));
                }
        canvas.DrawCircle(0, 0, 6, Paint(Colour.Hex(0xf0c868)));
        canvas.DrawCircle(0, 0, 6, Paint(Palette.Ink, stroke: 1));
        canvas.Restore();
    }

    // Land, with the straits left as water, traced cell edge by cell edge with the land on the left, then softened.
    static SKPath Coasts(MapSource source)
    {
        // A margin cell copies the nearest cell of the grid, so land at the rim runs on outwards.
        // Past the margin nothing is land, and so every coast closes.
        bool IsLand(int column, int row) =>
            column >= -Margin
            && column < MapSource.Columns + Margin
            && row >= -Margin
            && row < MapSource.Rows + Margin
            && !source.IsPassable(Math.Clamp(column, 0, MapSource.Columns - 1), Math.Clamp(row, 0, MapSource.Rows - 1));

        // From each corner of the grid, the corners to which a coast leads on. A corner holds two
        // where land cells touch only diagonally.
        var edges = new Dictionary<(int, int), List<(int, int)>>();
        void Edge((int, int) from, (int, int) to)
        {
            if (!edges.TryGetValue(from, out var leaving))
                edges[from] = leaving = [];
            leaving.Add(to);
        }
        for (int row = -Margin; row < MapSource.Rows + Margin; row++)
        for (int column = -Margin; column < MapSource.Columns + Margin; column++)
        {
            // Only sides between land and water become edges. A lone cell at (5, 5) gives (5, 5)
            // to (6, 5) to (6, 6) to (5, 6) and back. A lake's shore runs the opposite way round,
            // so filling the path leaves it as a hole.
            if (!IsLand(column, row))
                continue;
            if (!IsLand(column, row - 1))
                Edge((column, row), (column + 1, row));
            if (!IsLand(column + 1, row))
                Edge((column + 1, row), (column + 1, row + 1));
            if (!IsLand(column, row + 1))
                Edge((column + 1, row + 1), (column, row + 1));
            if (!IsLand(column - 1, row))
                Edge((column, row + 1), (column, row));
        }

        using var path = new SKPathBuilder();
        while (edges.Count > 0)
        {
            var start = edges.Keys.First();
            var loop = new List<Vector2>();
            var (at, heading) = (start, (0, 0));
            // As many edges arrive at each corner as leave it, so the walk can run out only where
            // it began. Every edge is used up once, which also ends the outer loop.
            while (edges.TryGetValue(at, out var leaving))
            {
                // Where two coasts touch at a corner, keep to the left so that each stays whole.
                var next = leaving.Count == 1 ? leaving[0] : leaving.MaxBy(to => Turn(heading, Step(at, to)));
                leaving.Remove(next);
                // An emptied corner must go, for both loops take a key that is still present to
                // mean that edges remain.
                if (leaving.Count == 0)
                    edges.Remove(at);
                loop.Add(new(at.Item1, at.Item2));
                (heading, at) = (Step(at, next), next);
            }
            // The shortest loop has four corners, which three passes turn into 32 points, so
            // smooth is never empty.
            var smooth = Soften(loop, 3);
            path.MoveTo(PixelOf(smooth[0].X, smooth[0].Y));
            foreach (var point in smooth.Skip(1))
                path.LineTo(PixelOf(point.X, point.Y));
            path.Close();
        }
        // Hands the path to the caller, who has to dispose of it.
        return path.Detach();
    }

    static (int, int) Step((int X, int Y) from, (int X, int Y) to) => (to.X - from.X, to.Y - from.Y);

    /// <summary>
    /// The cross product of two unit steps in grid axes: after (1, 0), a step of (0, 1) gives 1, a
    /// left turn; (0, -1) gives -1, and straight on gives 0.
    /// </summary>
    static int Turn((int X, int Y) heading, (int X, int Y) next) => heading.X * next.Y - heading.Y * next.X;

    // Cuts every corner, again and again: the squares of the grid become a rounded coast.
    static List<Vector2> Soften(List<Vector2> loop, int times)
    {
        // Each pass swaps every side for its points at a quarter and three quarters, doubling the
        // count; the remainder joins the last point to the first. The new list is complete before
        // loop is replaced, so the lambda reads only the old points.
        for (int time = 0; time < times; time++)
            loop =
            [
                .. loop.SelectMany(
                    (point, index) =>
                        new[]
                        {
                            Vector2.Lerp(point, loop[(index + 1) % loop.Count], 0.25f),
                            Vector2.Lerp(point, loop[(index + 1) % loop.Count], 0.75f),
                        }
                ),
            ];
        return loop;
    }

    static bool IsInland(MapSource source, int column, int row)
    {
        // Looks at the cell and its eight neighbours. Those outside the grid are passed over, so
        // land at the rim can still count as inland.
        for (int x = column - 1; x <= column + 1; x++)
        for (int y = row - 1; y <= row + 1; y++)
            if (x >= 0 && y >= 0 && x < MapSource.Columns && y < MapSource.Rows && source.IsPassable(x, y))
                return false;
        return true;
    }

    /// <summary>
    /// A stroke of 0 fills the shape, and a larger one draws its outline at that width, centred on
    /// the path. Sizes are in canvas units, so they follow any scaling in force.
    /// </summary>
    static SKPaint Paint(Colour colour, float stroke = 0, float blur = 0) =>
        new()
        {
            IsAntialias = true,
            Color = Painter.ToSkia(colour),
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
}

namespace Orvalis.Engine.Graphics;

/// <summary>Draws a ribbon through a row of points that follow the object, turned to the camera. The material's texture runs along it.</summary>
public sealed class LineRenderer : QuadRenderer
{
    const float LeastPixelsWide = 1.4f;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 0.01f;

    public float EndWidth { get; set; } = 0.01f;
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Setting it cuts the row of points short, or fills it up with zeros.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            if (value < Points.Count)
                Points.RemoveRange(value, Points.Count - value);
            while (Points.Count < value)
                Points.Add(default);
        }
    }

    public override bool IsEmpty => Points.Count < 2;

    public override Bounds Bounds
    {
        get
        {
            var pose = Pose;
            var extent = new Extent();
            foreach (var point in Points)
                extent.Include(Vector3.Transform(point, pose), Math.Max(StartWidth, EndWidth));
            return extent.ToBounds();
        }
    }

    Matrix4x4 Pose => Owner.LocalToWorld;

    public override void AddQuads(QuadBatch batch)
    {
        var pose = Pose;
        var previous = CrossSection(0, pose, batch);
        for (int i = 1; i < Points.Count; i++)
        {
            var next = CrossSection(i, pose, batch);
            batch.Add(Material.Texture ?? Texture.White, previous.Left, previous.Right, next.Left, next.Right);
            previous = next;
        }
    }

    (Vertex Left, Vertex Right) CrossSection(int index, in Matrix4x4 pose, QuadBatch batch)
    {
        int last = Points.Count - 1;
        float t = (float)index / last;
        var at = Vector3.Transform(Points[index], pose);
        var along = Vector3.TransformNormal(Points[Math.Min(index + 1, last)] - Points[Math.Max(index - 1, 0)], pose);

        // A line thinner than a pixel would break up, so it fades instead.
        float width = float.Lerp(StartWidth, EndWidth, t);
        float drawnWidth = Math.Max(width, Vector3.Distance(at, batch.Eye) * batch.PixelSize * LeastPixelsWide);
        var colour = Colour.Lerp(StartColour, EndColour, t);
        colour.A *= width / drawnWidth;

        var side = Vector3.Cross(along.Normalised, (batch.Eye - at).Normalised).Normalised * drawnWidth / 2;
        return (new(at - side, default, new(t, 0), colour), new(at + side, default, new(t, 1), colour));
    }
}

namespace Orvalis.Engine.Graphics;

/// <summary>The white water round a hull that lies along its object's z, and the trail that it leaves as it moves.</summary>
public sealed class Wake : Foam
{
    const int TrailLength = 32;
    const float SecondsBetweenMarks = 0.25f;
    const float Lifetime = (TrailLength - 1) * SecondsBetweenMarks;

    /// <summary>The speed at which the wake is at its whitest.</summary>
    const float FullSpeed = 0.6f;

    /// <summary>A longer step than this is a jump to another place, which leaves no trail.</summary>
    const float LongestStride = 2;

    /// <summary>How far the arms of the wake part for each unit sailed.</summary>
    const float Spread = 0.2f;

    /// <summary>A hull further than this above or below the surface stirs nothing.</summary>
    const float Reach = 0.5f;

    static readonly Texture Collar = Texture.Paint(64, 128, (u, v) => Churn(CollarAt(u * 2 - 1, v * 2 - 1)));
    static readonly Texture Trail = Texture.Paint(64, 64, (u, v) => Churn(TrailAt(MathF.Abs(u * 2 - 1), v)));

    // The newest mark comes first.
    [NotCopied]
    readonly List<Mark> marks = [];

    [NotCopied]
    float sinceMark;

    [NotCopied]
    float speed;

    [NotCopied]
    Vector3 lastPosition;

    [NotCopied]
    Vector3 course;

    /// <summary>At the waterline.</summary>
    public float Length { get; set; } = 1;

    public float Beam { get; set; } = 0.3f;

    float Immersion => Math.Clamp(2 - 2 * MathF.Abs(Owner.Position.Y) / Reach, 0, 1);
    float Vigour => Math.Min(1, speed / FullSpeed) * Immersion;
    Vector3 Keel => Owner.Forward.Flat.Normalised;

    // The trail begins at whichever end is leading.
    Mark Bow => new(lastPosition + Keel * Vector3.Dot(Keel, course) * Length / 2, Across(course), speed, Vigour);

    public override void AddQuads(QuadBatch batch)
    {
        var collar = Churn(float.Lerp(0.5f * Immersion, 0.76f, Vigour));
        batch.Add(Collar, QuadBatch.WholeTexture, lastPosition, Across(Keel) * Beam, Keel * Length * 0.62f, collar);

        var newer = CrossSection(Bow, age: 0);
        for (int i = 0; i < marks.Count; i++)
        {
            var older = CrossSection(marks[i], sinceMark + i * SecondsBetweenMarks);
            batch.Add(Trail, newer.Left, newer.Right, older.Left, older.Right);
            newer = older;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartAfresh();
    }

    protected override void LateStep()
    {
        var stride = Owner.Position.Flat - lastPosition;
        if (stride.Length() > LongestStride)
            StartAfresh();
        else if (Clock.Delta > 0)
            Advance(stride, Clock.Delta);
    }

    static Vector3 Across(Vector3 direction) => Vector3.Cross(Vector3.UnitY, direction);

    static float CollarAt(float side, float along) =>
        2.3f - 2.4f * new Vector2(MathF.Pow(MathF.Abs(along), 2.5f) * 0.97f, side).Length();

    // Two arms at the rim, and between them the water that the hull has churned.
    static float TrailAt(float side, float age)
    {
        float arms = Math.Min(1, 1.2f - MathF.Abs(side - 0.74f) * 4.8f) * Math.Max(0, 0.74f - age * 0.7f);
        float middle = Math.Min(1, 1.4f - side * (1.6f + age * 2)) * (0.78f - age * 0.42f);
        return Math.Max(arms, middle) * Math.Min(1, (1 - age) * 4);
    }

    void StartAfresh()
    {
        marks.Clear();
        (lastPosition, course, speed, sinceMark) = (Owner.Position.Flat, Keel, 0, 0);
    }

    void Advance(Vector3 stride, float seconds)
    {
        // Hulls move in physics steps, which do not keep time with frames, so speed and course are smoothed.
        float blend = Math.Min(1, seconds * 4);
        speed = float.Lerp(speed, stride.Length() / seconds, blend);
        course = Vector3.Lerp(course, stride.Normalised, blend).Normalised;
        lastPosition += stride;
        sinceMark += seconds;
        if (sinceMark < SecondsBetweenMarks)
            return;
        sinceMark %= SecondsBetweenMarks;
        if (marks.Count == TrailLength)
            marks.RemoveAt(TrailLength - 1);
        marks.Insert(0, Bow);
    }

    (Vertex Left, Vertex Right) CrossSection(Mark mark, float age)
    {
        var half = mark.Across * (Beam * 0.45f + age * Math.Min(mark.Speed, 1) * Spread);
        var churn = Churn(MathF.Sqrt(mark.Vigour));
        float v = Math.Min(1, age / Lifetime);
        return (
            new(mark.Position - half, default, new(0, v), churn),
            new(mark.Position + half, default, new(1, v), churn)
        );
    }

    readonly record struct Mark(Vector3 Position, Vector3 Across, float Speed, float Vigour);
}

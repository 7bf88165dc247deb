namespace Orvalis.Engine.Audio;

/// <summary>The player's ears, usually on a camera. Of several enabled listeners the latest one hears.</summary>
public sealed class SoundListener : Component
{
    // Short of 1, as a sound in one ear only is unpleasant on headphones.
    const float WidestPan = 0.75f;

    static readonly List<SoundListener> Listening = [];

    /// <summary>The master volume, 0..1, of every source that does not ignore it.</summary>
    public static float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);

    /// <summary>The share of a source that reaches the left and the right ear.</summary>
    internal static Vector2 Hear(SoundSource source)
    {
        if (source.SpatialBlend <= 0)
            return Vector2.One;
        if (Listening.Count == 0)
            return new Vector2(1 - source.SpatialBlend);

        var ears = Listening[^1].Owner;
        var offset = source.Owner.Position - ears.Position;
        var distance = offset.Length();
        var reach = MathF.Max(MathF.Max(distance, source.MinDistance), float.Epsilon);
        var pan = WidestPan * Vector3.Dot(offset, ears.Right) / reach;
        var placed = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * Falloff(distance, source);
        return Vector2.Lerp(Vector2.One, placed, source.SpatialBlend);
    }

    // Halves with each doubling of distance, then fades to nothing at twice the source's range.
    static float Falloff(float distance, SoundSource source) =>
        distance <= source.MinDistance
            ? 1
            : source.MinDistance / distance * Math.Clamp(2 - distance / source.MaxDistance, 0, 1);

    internal static void Reset()
    {
        Listening.Clear();
        Volume = 1;
        Paused = false;
    }
}

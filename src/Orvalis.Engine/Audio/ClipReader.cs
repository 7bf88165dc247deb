namespace Orvalis.Engine.Audio;

/// <summary>One pass of the mixer through a clip.</summary>
internal abstract class ClipReader
{
    /// <summary>
    /// Fills stereo frames and says how many: fewer than asked at the clip's end, or while its samples are being made.
    /// </summary>
    public abstract int Read(Span<Vector2> frames, float pitch, bool loop);

    public virtual void Close() { }
}

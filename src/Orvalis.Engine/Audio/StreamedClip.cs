using System.Threading.Channels;

namespace Orvalis.Engine.Audio;

/// <summary>A long stereo sound, made a few seconds ahead of the ear and never kept. It ignores a source's pitch.</summary>
public sealed class StreamedClip(string name, float length, Func<IEnumerable<Vector2[]>> make) : SoundClip(name, length)
{
    /// <summary>The size of block that a maker should yield: small enough to stay off the large object heap.</summary>
    public const int BlockFrames = 8192;

    const int BlocksAhead = 24;

    /// <summary>The whole clip as blocks of (left, right) frames, made as they are enumerated.</summary>
    public IEnumerable<Vector2[]> GetBlocks() => make();

    internal override ClipReader Open(float position) => new Reader(this, (int)(position * SampleRate));

    sealed class Reader : ClipReader
    {
        static readonly Vector2[] EndOfClip = [];

        readonly Channel<Vector2[]> ahead = Channel.CreateBounded<Vector2[]>(BlocksAhead);
        readonly CancellationTokenSource closing = new();
        readonly Task making;
        ReadOnlyMemory<Vector2> unread;
        bool ended;

        public Reader(StreamedClip clip, int firstFrame) => making = Task.Run(() => KeepAhead(clip, firstFrame));

        public override int Read(Span<Vector2> frames, float pitch, bool loop)
        {
            if (making.IsFaulted)
                throw making.Exception;

            var filled = 0;
            while (filled < frames.Length && (!unread.IsEmpty || TakeBlock(loop)))
            {
                var count = Math.Min(unread.Length, frames.Length - filled);
                unread.Span[..count].CopyTo(frames[filled..]);
                unread = unread[count..];
                filled += count;
            }
            return filled;
        }

        public override void Close() => closing.Cancel();

        bool TakeBlock(bool loop)
        {
            if (ended || !ahead.Reader.TryRead(out var block))
                return false;
            ended = block == EndOfClip && !loop;
            unread = block;
            return true;
        }

        // Always goes round again, as a source may be told to loop at the last moment.
        async Task KeepAhead(StreamedClip clip, int framesToSkip)
        {
            while (true)
            {
                foreach (var block in clip.GetBlocks())
                {
                    if (framesToSkip > 0)
                        framesToSkip -= block.Length;
                    else
                        await ahead.Writer.WriteAsync(block, closing.Token);
                }
                await ahead.Writer.WriteAsync(EndOfClip, closing.Token);
            }
        }
    }
}

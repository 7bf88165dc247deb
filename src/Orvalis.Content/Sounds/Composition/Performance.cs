/*
 * Turns a piece into stereo blocks of samples. Play arranges the piece, rehearses it on a
 * throwaway Performance to find the gain, then runs a second one from the start. Fill mixes each
 * newly due stroke whole into a ring buffer, then reads out one block, adds reverberation and
 * clears what it read. Blocks must be filled in order, since the ring, filters, reverbs and stroke
 * index all carry over.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>Sounds an arrangement block by block, holding only the notes that are still ringing.</summary>
public sealed class Performance
{
    const int BlockFrames = StreamedClip.BlockFrames;

    // About six seconds, which bounds the length of a note.
    const int RingFrames = 32 * BlockFrames;
    const int RehearsalBlocks = 40;

    // The root mean square that the whole band is brought to in every piece: low enough to leave room for the guns.
    const float FullLevel = 0.085f;
    const float Wetness = 0.5f;
    const int RightEarOffset = 37;
    const float LowestHertz = 35;

    readonly IReadOnlyList<Stroke> strokes;
    readonly Vector2[] ringing = new Vector2[RingFrames];
    /// <summary>
    /// One block shorter than the ring: a note that starts on the last frame of the current block
    /// still ends before the ring comes round to that block.
    /// </summary>
    readonly float[] noteBuffer = new float[RingFrames - BlockFrames];
    readonly Random random;
    readonly Reverb leftRoom;
    readonly Reverb rightRoom;
    Filter leftFloor = new(LowestHertz);
    Filter rightFloor = new(LowestHertz);
    int nextStroke;
    int frame;

    Performance(Arrangement arrangement, float room, float from, int round)
    {
        random = new Random(round);
        strokes = arrangement.Strokes;
        leftRoom = new Reverb(room);
        rightRoom = new Reverb(room, RightEarOffset);
        // Rounded down to a whole block, so that a block's slice never runs past the end of the
        // ring.
        frame = Samples(from) / BlockFrames * BlockFrames;
        // The strokes are in order of starting, so the count of earlier ones is the index of the
        // first to play.
        nextStroke = strokes.Count(stroke => Samples(stroke.Start) < frame);
    }

    /// <summary>
    /// Being an iterator, it does no work, not even the rehearsal, until the first block is asked
    /// for.
    /// </summary>
    public static IEnumerable<Vector2[]> Play(Piece piece, int round = 0)
    {
        var arrangement = new Arrangement(piece, round);
        var gain = FullLevel / new Performance(arrangement, piece.Band.Room, arrangement.Climax, round).Rehearse();
        var performance = new Performance(arrangement, piece.Band.Room, 0, round);
        for (var left = Samples(piece.Length); left > 0; left -= BlockFrames)
        {
            var block = new Vector2[Math.Min(left, BlockFrames)];
            performance.Fill(block, gain);
            yield return block;
        }
    }

    // Plays a few bars unheard, to learn how loud this band is.
    float Rehearse()
    {
        var block = new Vector2[BlockFrames];
        var energy = 0f;
        for (var n = 0; n < RehearsalBlocks; n++)
        {
            Fill(block, 1);
            energy += block.Sum(sample => sample.LengthSquared() / 2);
        }
        // Each sample's energy was halved over its two channels, so this is the level of an
        // average channel.
        return MathF.Sqrt(energy / (RehearsalBlocks * BlockFrames));
    }

    void Fill(Span<Vector2> block, float gain)
    {
        while (nextStroke < strokes.Count && Samples(strokes[nextStroke].Start) < frame + BlockFrames)
            Sound(strokes[nextStroke++]);

        var dry = ringing.AsSpan(frame % RingFrames, BlockFrames);
        for (var i = 0; i < block.Length; i++)
        {
            // Both reverbs hear the same mono mix; RightEarOffset is what sets the right one
            // apart.
            var middle = (dry[i].X + dry[i].Y) / 2;
            var heard = dry[i] + Wetness * new Vector2(leftRoom.Next(middle), rightRoom.Next(middle));
            block[i] = gain * new Vector2(leftFloor.HighPass(heard.X), rightFloor.HighPass(heard.Y));
        }
        // The slot must be empty when the ring returns to it 32 blocks later, or old notes would
        // sound again.
        dry.Clear();
        frame += BlockFrames;
    }

    void Sound(Stroke stroke)
    {
        var (instrument, volume, pan) = stroke.Seat;
        var note = instrument.Play(stroke.Pitch, stroke.Length, noteBuffer, random);
        // The squares of the two gains sum to the same at every pan: 0 gives 1 and 1, -0.4 gives
        // about 1.18 and 0.77.
        var gain = volume * stroke.Force * Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));
        var start = Samples(stroke.Start);
        for (var i = 0; i < note.Length; i++)
            ringing[(start + i) % RingFrames] += gain * note[i];
    }
}

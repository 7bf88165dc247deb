/*
 * Makes a flock of gulls as one particle system whose sprites are frames of a wing beat. Paint
 * draws the frames side by side on one sheet when the class is initialised, WingBeat cuts the
 * sheet into sprites, and Flock plays them over each bird's life.
 */
using static System.MathF;

namespace Orvalis.Content.Places;

/// <summary>Gulls that wheel over a place.</summary>
public static class Gulls
{
    const int Frames = 8;
    const int FramePixels = 64;

    /// <summary>Long enough that nobody sees a bird go; a new flock follows.</summary>
    const float FlockSeconds = 120;
    const float WingBeatsASecond = 1.4f;

    /// <summary>
    /// Must stay above WingBeat: static fields are initialised in the order written, and the
    /// sprites take this texture.
    /// </summary>
    static readonly Texture Sheet = Texture.Paint(FramePixels * Frames, FramePixels, Paint);
    static readonly Sprite[] WingBeat =
    [
        .. Enumerable
            .Range(0, Frames)
            .Select(i => new Sprite(Sheet) { Region = new(i * FramePixels, 0, FramePixels, FramePixels) }),
    ];

    /// <param name="count">At most ten.</param>
    public static SceneObject Flock(Vector3 centre, int count = 7) =>
        new SceneObject("Gulls") { LocalPosition = centre, LocalEuler = new(-90, 0, 0) }.With(
            new ParticleSystem
            {
                Sprites = WingBeat,
                SpriteCycles = FlockSeconds * WingBeatsASecond,
                Shape = EmitterShape.Sphere,
                Radius = 0.5f,
                Size = (0.1f, 0.14f),
                Lifetime = (FlockSeconds * 0.8f, FlockSeconds),
                MaxParticles = count,
                Rate = 1,
                Bursts = [new(count)],
                IsInWorldSpace = false,
                ColourOverLife = ColourRamp.Fade(0.01f, 0.99f),
            },
            new Q_Seagulls()
        );

    static Colour Paint(float u, float v)
    {
        // Span is 0 at the body and 1 at either wing tip, so one formula draws both wings; y runs
        // from 1 at v = 0 to -1 at v = 1.
        var (span, y) = (Abs(u * Frames % 1 * 2 - 1), 1 - v * 2);
        // Floor holds the beat still within a frame. A ninth frame would equal the first, so the
        // cycle loops.
        float beat = Sin(Floor(u * Frames) / Frames * Tau);
        float wing = 0.22f * Sin(span * 2.9f) + 0.4f * beat * span * span + 0.1f * beat * span;
        // Positive inside the wing or the body, whichever is deeper.
        float inside = Max(0.12f * (0.97f - span) - Abs(y - wing), 0.13f - float.Hypot(span * 1.2f, y + 0.02f));
        var plumage = span > 0.72f ? Colour.Hex(0x30343c) : Colour.Lerp(Colour.White, Colour.Hex(0xb8c0cc), span);
        return plumage.WithAlpha(Maths.Clamp01(inside / 0.03f + 0.4f));
    }
}

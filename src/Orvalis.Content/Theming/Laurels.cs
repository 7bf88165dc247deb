using System.Globalization;
using SkiaSharp;

namespace Orvalis.Content.Theming;

/// <summary>
/// Sprigs of laurel that, set at the four corners of a round button, wreathe it: two branches rise from below the
/// button, one up each side. White, to be tinted.
/// </summary>
public static class Laurels
{
    /// <summary>The side of a sprig's square; the button's centre lies on its inner corner.</summary>
    public const float Size = 40;

    /// <summary>How far from the button's centre the branch runs.</summary>
    const float Reach = 32;
    const int LeavesPerSprig = 4;
    const float LeafLength = 8,
        LeafWidth = 2.6f,
        LeafSplay = 0.6f;

    public static Sprite UpLeft { get; } = Sprig("Laurel up left", Alignment.TopLeft);
    public static Sprite UpRight { get; } = Sprig("Laurel up right", Alignment.TopRight);
    public static Sprite DownLeft { get; } = Sprig("Laurel down left", Alignment.BottomLeft);
    public static Sprite DownRight { get; } = Sprig("Laurel down right", Alignment.BottomRight);

    static Sprite Sprig(string name, Alignment corner)
    {
        bool left = corner is Alignment.TopLeft or Alignment.BottomLeft;
        bool up = corner is Alignment.TopLeft or Alignment.TopRight;
        // Angles run clockwise on the picture, from the right; a left branch grows clockwise, a right one against.
        float from = left ? (up ? 180 : 95) : (up ? 360 : 85);
        float to = left ? (up ? 262 : 180) : (up ? 278 : 0);
        var texture = Painter.Paint(
            Size,
            Size,
            density: 2,
            painter =>
            {
                var centre = new Vector2(left ? Size : 0, up ? Size : 0);
                Vector2 On(float degrees) =>
                    centre
                    + Reach * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
                var stem = On(from);
                var end = On(to);
                var bend = On((from + to) / 2);
                // A quadratic through the middle of the arc: its control point lies twice as far out as the chord.
                var control = 2 * bend - (stem + end) / 2;
                painter.Stroke(painter.Path($"M{P(stem)}Q{P(control)} {P(end)}"), Colour.White, 1.6f);
                float growth = MathF.Sign(to - from);
                for (int leaf = 0; leaf < LeavesPerSprig; leaf++)
                {
                    float at = from + (to - from) * (leaf + 0.6f) / LeavesPerSprig;
                    var foot = On(at);
                    var outward = Vector2.Normalize(foot - centre);
                    var along = new Vector2(-outward.Y, outward.X) * growth;
                    foreach (float side in (ReadOnlySpan<float>)[1, -1])
                        painter.Fill(
                            painter.Path(Leaf(foot, Vector2.Normalize(along + side * LeafSplay * outward))),
                            Colour.White
                        );
                }
                if (up)
                    painter.Fill(painter.Path(Leaf(end, Vector2.Normalize(end - control))), Colour.White);
            }
        );
        texture.Name = name;
        return new Sprite(texture);
    }

    /// <summary>A pointed leaf from its foot along a direction.</summary>
    static string Leaf(Vector2 foot, Vector2 direction)
    {
        var across = new Vector2(-direction.Y, direction.X) * LeafWidth;
        var middle = foot + direction * LeafLength / 2;
        var tip = foot + direction * LeafLength;
        return $"M{P(foot)}Q{P(middle + across)} {P(tip)}Q{P(middle - across)} {P(foot)}Z";
    }

    static string P(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:0.##} {point.Y:0.##}");
}

namespace Orvalis.Engine.Ui;

public readonly record struct UiVertex(Vector3 Position, Vector2 Uv)
{
    public static UiVertex Lerp(in UiVertex from, in UiVertex to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t));
}

/// <summary>
/// Four world-space corners, clockwise as seen from the front, to be drawn as the triangles ABC and ACD. Clipping may
/// leave D on top of C. Without a texture the quad is plain colour.
/// </summary>
public readonly record struct UiQuad(
    UiVertex A,
    UiVertex B,
    UiVertex C,
    UiVertex D,
    Colour Colour,
    Texture? Texture,
    float Greyness
);

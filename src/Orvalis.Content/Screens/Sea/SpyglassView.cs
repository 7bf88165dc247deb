/*
 * Builds the spyglass overlay: a round lens the full height of the screen area, dark slabs on both
 * sides of it, a card of information and a key hint. The lens picture is computed point by point
 * by PaintLens and kept in a static field, so later builds reuse it. Build passes the card and the
 * same picture arrays it laid out to Zoom_Info, which fills them in.
 */
namespace Orvalis.Content.Screens;

/// <summary>The round view through the spyglass, and the card of what it shows.</summary>
static class SpyglassView
{
    const int CargoPictures = 5;
    const float PictureSize = 34;

    /// <summary>Wider than any window leaves beside the lens.</summary>
    const float Surround = 2000;
    /// <summary>
    /// Measured with half the texture's side as 1. The rim ends at 0.93 + 0.035 = 0.965, just
    /// inside the texture's edge.
    /// </summary>
    const float LensRadius = 0.93f,
        RimWidth = 0.035f;

    static readonly Colour Tube = Palette.Outline.Shaded(0.5f);
    /// <summary>
    /// PaintLens reads Tube, and static fields are set in the order they are written, so Tube must
    /// stay above this line.
    /// </summary>
    static readonly Sprite Lens = new(Texture.Paint(768, 768, PaintLens));

    public static SceneObject Build()
    {
        var lens = Theme.Picture(Lens, 0, 0).Stretched();
        // Both anchors share the middle in x and span 0 to 1 in y, so the parent sets the height
        // but not the width.
        lens.Rect.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        lens.Holding(Side(Alignment.Left), Side(Alignment.Right)).Owner.Add(new ZoomScale());

        var text = Theme.Body();
        Image[] artefacts = Pictures(Ship.ArtefactSlots),
            cargo = Pictures(CargoPictures);
        SceneObject artefactRow = Titled("hud_artefacts", artefacts),
            cargoRow = Titled("hud_cargo", cargo);
        var card = Theme
            .Sheet(text, artefactRow, cargoRow)
            .Wide(236)
            .At(Alignment.BottomLeft, HudFrame.Margin, HudFrame.Margin);
        var hint = Layout
            .Row(Theme.KeyHint().Showing(KeyAction.Spyglass), Theme.Overlay("hud_lower_spyglass"))
            .At(Alignment.BottomRight, -2 * HudFrame.Margin, 2 * HudFrame.Margin);

        return Layout
            .Area("Spyglass", lens, card, hint)
            .Untouchable()
            .With(
                new Zoom_Info
                {
                    Card = card,
                    InfoText = text,
                    InfoText_artef = artefactRow,
                    InfoText_goods = cargoRow,
                    ArtefOutput = artefacts,
                    GoodsOutput = cargo,
                }
            );
    }

    /// <summary>
    /// Shifting by 2 less than the slab's own width leaves it overlapping the lens by 2 units,
    /// which hides any seam.
    /// </summary>
    static Image Side(Alignment edge) =>
        Theme
            .Picture(null, Surround, Surround)
            .Coloured(Tube)
            .At(edge, (edge == Alignment.Left ? -1 : 1) * (Surround - 2));

    static Image[] Pictures(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Theme.Picture(ThemeArt.Blank, PictureSize, PictureSize))];

    static SceneObject Titled(string key, Image[] pictures) =>
        Layout.Column(Theme.Divider(key), Layout.CentredRow([.. pictures]).Spaced(4)).Spaced(2);

    /// <summary>Glass that darkens towards a brass rim, with a hair line above and below the middle.</summary>
    static Colour PaintLens(float u, float v)
    {
        // Moves 0..1 to -1..1, so (0.5, 0.5) becomes the centre and a corner lies at radius 1.41.
        var point = new Vector2(u, v) * 2 - Vector2.One;
        float radius = point.Length();
        bool isHair = MathF.Abs(point.X) < 0.002f && MathF.Abs(point.Y) > 0.6f;
        // The ninth power keeps the glass clear until near the rim: about 0.0015 at half the
        // radius, 0.75 at the rim. Further out it passes 1, hence the limit applied below.
        var glass = Tube.WithAlpha(isHair ? 0.7f : 0.75f * MathF.Pow(radius / LensRadius, 9));

        // Runs from 0 to 1 across the rim, so the sine makes the brass brightest midway and leaves
        // 0.35 of the shine at both edges.
        float acrossRim = Maths.Clamp01((radius - LensRadius) / RimWidth);
        // Shine goes from about 0.5 to 1 around the ring, depending on direction. The lower limit
        // on the radius avoids dividing by zero at the centre.
        float shine = 0.75f - 0.25f * (point.X + point.Y) / MathF.Max(radius, 0.01f) * 0.7f;
        var brass = Palette.Gold.Shaded(shine * (0.35f + 0.65f * MathF.Sin(acrossRim * MathF.PI)));

        // Each edge blends over 1/300 of the half side, little more than one of its 384 pixels,
        // which smooths the circle.
        const float Sharpness = 300;
        var inner = Colour.Lerp(glass.WithAlpha(MathF.Min(glass.A, 1)), brass, (radius - LensRadius) * Sharpness);
        return Colour.Lerp(inner, Tube, (radius - LensRadius - RimWidth) * Sharpness);
    }
}

/*
 * Turns one sprite into textured quads for a batch. Bounds and AddQuads both start from Place, so
 * the box and the drawn picture agree on size and pivot. AddQuads carries that placement into the
 * world, and AddCells splits it into a grid, which is a single cell unless the material is shaded
 * as on water.
 */
namespace Orvalis.Engine.Graphics;

/// <summary>Draws a sprite in its object's xy plane, to be looked at along +z.</summary>
public sealed class SpriteRenderer : QuadRenderer, IFadeable
{
    // A picture on the water is cut up so that it can follow the waves.
    const float WaterCellSize = 0.25f;
    const int MostWaterCells = 40;

    public Sprite? Sprite { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Turns the picture to the camera, whatever the object's rotation: halos and markers.</summary>
    public bool FacesCamera { get; set; }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    public override bool IsEmpty => Sprite is null || Colour.A <= 0;

    public override Bounds Bounds
    {
        get
        {
            var (centre, size) = Sprite is null ? default : Place(Sprite);
            // The picture may turn any way about its pivot, so a cube reaches as far as a corner
            // can: the centre's distance plus half the diagonal.
            if (FacesCamera)
                (centre, size) = (default, new(size.Length() + 2 * centre.Length()));
            return Bounds.Around(centre, size).Transformed(Owner.LocalToWorld);
        }
    }

    public override void AddQuads(QuadBatch batch)
    {
        if (Sprite is null)
            return;
        var pose = Owner.LocalToWorld;
        var (x, y) = (pose.X.AsVector3(), pose.Y.AsVector3());
        // The lengths carry the object's scale, so only its rotation is dropped.
        if (FacesCamera)
            (x, y) = (batch.Right * x.Length(), batch.Up * y.Length());
        var (offset, size) = Place(Sprite);
        var centre = pose.Translation + x * offset.X + y * offset.Y;
        AddCells(batch, Sprite, centre, x * size.X, y * size.Y);
    }

    /// <summary>
    /// At 100 pixels per unit, 200 by 100 pixels with pivot (0, 0) give size (2, 1) and centre (1,
    /// 0.5).
    /// </summary>
    static (Vector3 Centre, Vector3 Size) Place(Sprite sprite)
    {
        var size = sprite.Size / sprite.PixelsPerUnit;
        return (new((new Vector2(0.5f) - sprite.Pivot) * size, 0), new(size, 0));
    }

    void AddCells(QuadBatch batch, Sprite sprite, Vector3 centre, Vector3 width, Vector3 height)
    {
        var (columns, rows) = (CellsAlong(width), CellsAlong(height));
        var (across, down) = (width / columns, -height / rows);
        // The top left cell, since v grows downwards from the region's top edge.
        var firstCentre = centre + (height - width + across + down) / 2;
        var uv = sprite.Uv;
        var (du, dv) = (uv.Width / columns, uv.Height / rows);
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            var cell = new Rect(uv.X + column * du, uv.Y + row * dv, du, dv);
            batch.Add(sprite.Texture, cell, firstCentre + across * column + down * row, across / 2, -down / 2, Colour);
        }
    }

    /// <summary>
    /// Rounds down and stretches the cells to fit: 1.1 units make 4 cells of 0.275. Past 10 units
    /// the count stays at 40.
    /// </summary>
    int CellsAlong(Vector3 edge) =>
        Material.Shading == Shading.OnWater ? Math.Clamp((int)(edge.Length() / WaterCellSize), 1, MostWaterCells) : 1;
}

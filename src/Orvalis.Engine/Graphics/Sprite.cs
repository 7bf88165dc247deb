namespace Orvalis.Engine.Graphics;

/// <summary>A part of a texture that is shown as one picture.</summary>
public sealed class Sprite(Texture texture)
{
    public string Name { get; init; } = texture.Name;
    public Texture Texture { get; } = texture;

    /// <summary>In pixels from the texture's top left corner.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>The point that sits on the object's position: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The left, bottom, right and top edges, in pixels, that keep their size when the sprite is sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The pixels on every side, such as a shadow, that an interface image draws outside its rectangle.</summary>
    public float Overhang { get; init; }

    /// <summary>How many of its pixels make one unit of the world.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>In pixels.</summary>
    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>The region as fractions of the texture; its y is the top edge.</summary>
    public Rect Uv =>
        new(
            Region.X / Texture.Width,
            Region.Y / Texture.Height,
            Region.Width / Texture.Width,
            Region.Height / Texture.Height
        );
}

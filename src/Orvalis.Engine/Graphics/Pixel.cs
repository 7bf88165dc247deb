namespace Orvalis.Engine.Graphics;

/// <summary>A colour in four bytes, as textures and vertices store it. Alpha is not premultiplied.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static implicit operator Pixel(Colour colour)
    {
        var bytes = Vector4.Clamp(colour.Rgba, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public Colour ToColour() => Colour.Bytes(R, G, B, A);
}

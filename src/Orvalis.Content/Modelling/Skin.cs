namespace Orvalis.Content.Modelling;

/// <summary>What a surface is covered with. A plain colour will do wherever one is asked for.</summary>
/// <param name="Repeats">How many planks, stones, tiles or panes lie along and across the surface.</param>
public readonly record struct Skin(Colour Colour, Finish Finish = Finish.Plain, Vector2 Repeats = default)
{
    public static implicit operator Skin(Colour colour) => new(colour);

    public Skin Shaded(float brightness) => this with { Colour = Colour.Shaded(brightness) };

    public Skin Repeated(float along, float across) => this with { Repeats = new(along, across) };
}

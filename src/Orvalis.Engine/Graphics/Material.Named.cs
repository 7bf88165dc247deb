namespace Orvalis.Engine.Graphics;

// Components that are told in the scene which value to drive reach the properties by name.
public sealed partial class Material
{
    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case "_AllowWind":
                AllowsWind = value != 0;
                break;
            case "_WindForce":
                WindForce = value;
                break;
            case "_Wind":
                Belly = value;
                break;
            case "_ICutoff":
                Cutoff = value;
                break;
            case "_GrayscaleAmount":
                Greyness = value;
                break;
            default:
                throw NoSuchValue(name);
        }
    }

    public Colour GetColour(string name) => Colour * (1 / GainOf(name));

    public void SetColour(string name, Colour value) => Colour = value * GainOf(name);

    // The tint of an effect leaves it as it is at half strength, so that it can brighten as well as darken.
    static float GainOf(string name) =>
        name switch
        {
            "_Color" or "_Tint" => 1,
            "_TintColor" => 2,
            _ => throw NoSuchValue(name),
        };

    static ArgumentException NoSuchValue(string name) => new($"Materials have no value of that kind named {name}.");
}

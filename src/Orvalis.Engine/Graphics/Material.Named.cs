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

    public void SetVector(string name, Vector4 value) =>
        SailOffset = name == "_offset" ? value : throw NoSuchValue(name);

    public Colour GetColour(string name) => Colour * (1 / GainOf(name));

    public void SetColour(string name, Colour value) => Colour = value * GainOf(name);

    public void SetTexture(string name, Texture? value)
    {
        if (name == "_DetailAlbedoMap")
            Emblem = value;
        else if (name == "_Mask")
            Mask = value;
        else
            Texture = IsMainTexture(name) ? value : throw NoSuchValue(name);
    }

    public void SetTextureOffset(string name, Vector2 offset) =>
        TextureOffset = IsMainTexture(name) ? offset : throw NoSuchValue(name);

    // The tint of an effect leaves it as it is at half strength, so that it can brighten as well as darken.
    static float GainOf(string name) =>
        name switch
        {
            "_Color" or "_Tint" => 1,
            "_TintColor" => 2,
            _ => throw NoSuchValue(name),
        };

    static bool IsMainTexture(string name) => name is "_MainTex" or "_BaseMap";

    static ArgumentException NoSuchValue(string name) => new($"Materials have no value of that kind named {name}.");
}

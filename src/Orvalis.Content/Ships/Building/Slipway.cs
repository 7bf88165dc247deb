using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

enum Detail
{
    Far,
    Sea,
    Close,
}

/// <summary>A body under construction, with the tools that follow the lines of its hull.</summary>
sealed record Slipway(MeshBuilder Mesh, HullForm Form, ShipMounts Mounts, Detail Detail)
{
    const float PlankLength = 0.2f;
    const float PlankWidth = 0.0125f;

    readonly float[] stations = Form.Stations(
        Detail switch
        {
            Detail.Far => 9,
            Detail.Sea => 14,
            _ => 26,
        }
    );

    public ShipDesign Design => Form.Design;
    public ShipPalette Palette { get; } = ShipPalette.Of(Form.Design.Style);

    /// <summary>How many sides a spar or a gun barrel has.</summary>
    public int Roundness =>
        Detail switch
        {
            Detail.Far => 4,
            Detail.Sea => 5,
            _ => 10,
        };

    /// <summary>The number of planks that cover a height.</summary>
    public static float Planks(float height) => height / PlankWidth;

    /// <summary>Planks both sides from bow to stern between two heights, which are functions of z.</summary>
    public void Strake(Func<float, float> bottom, Func<float, float> top, Skin skin, float outset = 0, int rows = 1)
    {
        float Height(float z, float v) => Mix(bottom(z), top(z), v);
        foreach (int side in Sides)
            Mesh.Surface(
                stations.Length - 1,
                rows,
                (u, v) => Form.Side(Station(u), Height(Station(u), v), side, outset),
                skin,
                (_, v) => Shade(Mix(0.84f, 1, v)),
                (u, v) => new(Station(u) / PlankLength, Planks(Height(Station(u), v) - Form.Sheered(Station(u), 0)))
            );
    }

    /// <summary>Runs a moulding along both sides at a height that is a function of z.</summary>
    public void Wale(Func<float, float> height, float radius, Skin skin, float outset = 0)
    {
        foreach (int side in Sides)
            Mesh.Sweep(
                stations.Length - 1,
                Detail == Detail.Close ? 6 : 4,
                t => Form.Side(Station(t), height(Station(t)), side, outset),
                _ => radius,
                skin
            );
    }

    /// <summary>The sheered line that lies at a height amidships.</summary>
    public Func<float, float> Line(float height) => z => Form.Sheered(z, height);

    float Station(float share)
    {
        float index = share * (stations.Length - 1);
        int before = Math.Min((int)index, stations.Length - 2);
        return Mix(stations[before], stations[before + 1], index - before);
    }
}

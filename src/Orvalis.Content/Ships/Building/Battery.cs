/*
 * Adds the gun ports and guns of both sides to the slipway's mesh. Lower ports get a dark opening,
 * a raised lid and a plain barrel; deck ports get an opening and a copy of a whole gun. AddGun
 * models that gun at a scale of its own, and the matrix from the mounts brings it to its port.
 * Detail decides how much is drawn, and at Far only the openings remain.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The guns and their ports.</summary>
static class Battery
{
    static readonly Colour Carriage = Colour.Hex(0x8e3226);

    public static void Build(Slipway slip)
    {
        var gun = MeshBuilder.Make(mesh => AddGun(mesh, slip.Detail));
        // At close detail the working ports keep their openings but get no gun in this mesh.
        var leftOut = slip.Detail == Detail.Close ? slip.Mounts.WorkingPorts : [];
        foreach (int side in Sides)
        {
            foreach (var port in slip.Mounts.LowerPorts)
                AddCoveredGun(slip, port, side);
            foreach (var port in slip.Mounts.DeckPorts)
            {
                AddOpening(slip, port, side, halfSize: 0.0095f, outset: 0.002f);
                // The inner planking lies 0.008 inside the hull surface, so a patch at 0.0095
                // shows in front of it when seen from the deck.
                if (slip.Detail == Detail.Close)
                    AddOpening(slip, port, side, halfSize: 0.0095f, outset: -0.0095f);
                if (slip.Detail > Detail.Far && !leftOut.Contains(port))
                    slip.Mesh.At(slip.Mounts.GunAt(port, side).Matrix, () => slip.Mesh.Append(gun.Geometry));
            }
        }
    }

    /// <summary>A gun about one and a half units long that stands on the origin and points along +x.</summary>
    public static void AddGun(MeshBuilder mesh, Detail detail)
    {
        var muzzle = ShipMounts.GunMuzzle;
        var breech = new Vector3(-0.55f, 0.38f, 0);
        if (detail < Detail.Close)
        {
            mesh.Box(new(-0.05f, 0, 0), new(0.9f, 0.3f, 0.55f), Carriage);
            mesh.Lathe(breech, muzzle, 5, ShipPalette.Iron, (0, 0), (0.08f, 0.2f), (1, 0.12f));
            return;
        }

        // Each pair is a share of the way from breech to muzzle, then a radius. The last steps
        // back from 1 to 0.97 as the radius falls to 0, which hollows the mouth.
        mesh.Lathe(
            breech,
            muzzle,
            10,
            ShipPalette.Iron,
            (-0.06f, 0),
            (-0.03f, 0.06f),
            (0.01f, 0.04f),
            (0.07f, 0.19f),
            (0.12f, 0.17f),
            (0.45f, 0.15f),
            (0.47f, 0.165f),
            (0.49f, 0.14f),
            (0.9f, 0.105f),
            (0.96f, 0.14f),
            (1, 0.12f),
            (0.97f, 0)
        );
        foreach (int side in Sides)
        {
            mesh.Box(new(0.1f, 0.08f, side * 0.2f), new(0.55f, 0.34f, 0.09f), Carriage);
            mesh.Box(new(-0.32f, 0.08f, side * 0.2f), new(0.35f, 0.2f, 0.09f), Carriage);
            // The wheels' radius equals the height of their axles, 0.12, so they touch the ground
            // at y = 0.
            foreach (float x in (float[])[-0.33f, 0.25f])
                mesh.Lathe(
                    new(x, 0.12f, side * 0.24f),
                    new(x, 0.12f, side * 0.33f),
                    8,
                    ShipPalette.Tar,
                    (0, 0.12f),
                    (1, 0.12f),
                    (1.1f, 0)
                );
        }
    }

    static void AddCoveredGun(Slipway slip, GunPort port, int side)
    {
        const float HalfSize = 0.0135f;
        AddOpening(slip, port, side, HalfSize, outset: 0.003f);
        if (slip.Detail == Detail.Far)
            return;

        Vector3 At(float aft, float up, float outset) =>
            slip.Form.Side(port.Z + aft * HalfSize, port.Y + up * HalfSize, side, outset);
        // The lid hangs from the port's upper edge. It rises 0.9 * 0.0135 = 0.012 while it goes
        // out 0.021, so it is about 0.024 long against a port 0.027 high.
        slip.Mesh.Quad(
            At(-1, 1, 0.003f),
            At(1, 1, 0.003f),
            At(-1, 1.9f, 0.024f),
            At(1, 1.9f, 0.024f),
            slip.Palette.Inboard.Colour
        );
        slip.Mesh.Tube(At(0, -0.1f, 0), At(0, 0, 0.032f), 0.0075f, 0.0052f, ShipPalette.Iron, slip.Roundness);
    }

    /// <summary>
    /// The corners come from the hull form, so the patch lies along the ship's side. The outset
    /// keeps it from coinciding with the planking, where the two would flicker.
    /// </summary>
    static void AddOpening(Slipway slip, GunPort port, int side, float halfSize, float outset) =>
        slip.Mesh.Surface(
            1,
            1,
            (u, v) => slip.Form.Side(port.Z + (u * 2 - 1) * halfSize, port.Y + (v * 2 - 1) * halfSize, side, outset),
            ShipPalette.Shadow
        );
}

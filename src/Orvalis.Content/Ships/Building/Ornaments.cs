/*
 * Adds the fittings peculiar to three styles: fire and grapnels for the fireship, a pavilion, eyes
 * and shields for the junk, and ribs, a skull and a scythe for the reaper. Build picks the group
 * by style, and a design of another style gets nothing. The methods share no state but the
 * slipway, so their order within a group does not matter. They place things by the hull form, with
 * forward towards smaller z and side as -1 or 1.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The fittings by which the unusual hulls are known at a glance.</summary>
static class Ornaments
{
    static readonly Colour Whitewash = Colour.Hex(0xf0e8d8);
    static readonly Skin JadeTiles = new(Colour.Hex(0x2f7460), Finish.Tiles, new(12, 3));
    static readonly Skin Steel = new(Colour.Hex(0xb4c4c4), Finish.Metal);

    public static void Build(Slipway slip)
    {
        switch (slip.Design.Style)
        {
            case ShipStyle.Fireship:
                AddBraziers(slip);
                AddPowderKegs(slip);
                AddGrapnels(slip);
                break;
            case ShipStyle.Junk:
                AddPavilion(slip);
                AddEyes(slip);
                AddShields(slip);
                break;
            case ShipStyle.Reaper:
                AddRibs(slip);
                AddSkull(slip);
                AddScythe(slip);
                break;
        }
    }

    static void AddBraziers(Slipway slip)
    {
        var fire = new Skin(slip.Palette.Lamp, Finish.Glow);
        foreach (int side in Sides)
        foreach (float t in Spread(3))
        {
            var foot = slip.Form.OnRail(slip.Form.Along(Mix(0.1f, 0.78f, t)), side);
            var bowl = foot + Up * 0.05f;
            slip.Mesh.Lathe(foot, bowl, 6, ShipPalette.Iron, (0, 0.006f), (0.55f, 0.005f), (1, 0.022f));
            // The flame starts 0.004 below the bowl's rim so that no gap shows. Its tip leans the
            // same way on both sides of the ship, as in one wind.
            slip.Mesh.Lathe(
                bowl - Up * 0.004f,
                bowl + new Vector3(0.008f, 0.05f, -0.008f),
                5,
                fire,
                (0, 0.017f),
                (0.3f, 0.016f),
                (0.6f, 0.006f),
                (1, 0)
            );
        }
    }

    static void AddPowderKegs(Slipway slip)
    {
        const float Height = 0.04f;
        foreach (float t in Spread(7))
        {
            var foot = slip.Form.OnDeck(Mix(-0.24f, -0.02f, t));
            // The pair stands 0.42 of a height to either side of the centreline, 0.0168 each way,
            // which leaves a hollow for the upper keg.
            foreach (int side in Sides)
                slip.Mesh.Barrel(foot + Vector3.UnitX * side * Height * 0.42f, Height, sides: 6);
            // The end places get no upper keg, so the stack steps down at both ends.
            if (t is > 0 and < 1)
                slip.Mesh.Barrel(foot + Up * Height, Height, sides: 6);
        }
    }

    /// <summary>Iron claws at the stem, which hold her fast to her victim.</summary>
    static void AddGrapnels(Slipway slip)
    {
        var stem = slip.Form.OnDeck(slip.Design.Bow);
        foreach (float t in Spread(5))
        {
            // The turns run from 0.62 to 0.88 and centre on 0.75, which fans the claws about
            // straight ahead.
            var outward = Ring(Mix(0.62f, 0.88f, t));
            // The reach follows Sin(s * 2), which peaks near s = 0.79 and then falls back, so the
            // tip hooks inward while the cube lifts it from -0.02 to 0.04. The radius falls to 0
            // for a sharp point.
            slip.Mesh.Sweep(
                5,
                4,
                s => stem + outward * 0.12f * Sin(s * 2) + Up * (0.06f * s * s * s - 0.02f),
                s => 0.007f * Sqrt(1 - s),
                ShipPalette.Iron
            );
        }
    }

    /// <summary>An open roof over the helm, high enough to steer and to fight under.</summary>
    static void AddPavilion(Slipway slip)
    {
        const float Eaves = 0.115f;
        var floor = slip.Form.OnDeck(slip.Design.Stern - 0.11f);
        var half = new Vector3(slip.Form.OnDeck(slip.Design.Stern, 0.82f).X, 0, 0.085f);
        // The corners go round in order, and the remainder makes corner 4 the same as corner 0, so
        // the fourth side of the roof closes the ring.
        Vector3 Corner(int i) => half * new Vector3(i % 4 is 0 or 3 ? -1 : 1, 0, i % 4 < 2 ? -1 : 1);

        for (int i = 0; i < 4; i++)
        {
            // Here u runs along one side and v from the eaves to the ridge. Depth shrinks to 0 and
            // width to 0.4, so the four sides meet in a ridge across the ship. The flick lifts the
            // corners by 0.022 and fades out towards the ridge. Roof reads the loop's i, so it has
            // to be evaluated before i moves on.
            Vector3 Roof(float u, float v)
            {
                var edge = Mix(Corner(i), Corner(i + 1), u) * 1.3f;
                float flick = 0.022f * Pow(Abs(u * 2 - 1), 3) * (1 - v);
                return floor + edge * new Vector3(Mix(1, 0.4f, v), 0, 1 - v) + Up * (Eaves + flick + 0.06f * v * v);
            }
            slip.Mesh.Surface(6, 3, Roof, JadeTiles);
            slip.Mesh.Sweep(3, 4, v => Roof(0, v), _ => 0.004f, slip.Palette.Gilt);
            // The posts stand at the bare corners, while the eaves reach 1.3 times as far and so
            // overhang them.
            slip.Mesh.Tube(
                floor + Corner(i),
                floor + Corner(i) + Up * (Eaves + 0.014f),
                0.005f,
                0.005f,
                slip.Palette.Inboard.Colour,
                slip.Roundness
            );
            slip.Mesh.Ball(
                Roof(0, 0) - Up * 0.02f,
                new(0.01f, 0.013f, 0.01f),
                new Skin(slip.Palette.Lamp, Finish.Glow, new(8, 0)),
                detail: 4
            );
        }
    }

    static void AddEyes(Slipway slip)
    {
        float z = slip.Form.Along(0.055f);
        foreach (int side in Sides)
        {
            var eye = slip.Form.Side(z, slip.Form.WaistAt(z) - 0.03f, side, 0.006f);
            slip.Mesh.Ball(eye, new(0.011f, 0.018f, 0.024f), Whitewash, detail: 4);
            // The pupil has to break through the white: it reaches 0.006 + 0.009 = 0.015 outward,
            // against 0.011 for the eye. It also sits a little forward, so the ship looks ahead.
            slip.Mesh.Ball(
                eye + new Vector3(side * 0.006f, 0, -0.005f),
                new(0.009f, 0.011f, 0.011f),
                ShipPalette.Shadow,
                detail: 4
            );
        }
    }

    static void AddShields(Slipway slip)
    {
        foreach (int side in Sides)
        foreach (var (i, t) in Spread(6).Index())
        {
            var boss = slip.Form.OnRail(slip.Form.Along(Mix(0.78f, 0.97f, t)), side, 0.004f) - Up * 0.024f;
            var face = i % 2 == 0 ? slip.Palette.Gilt : slip.Palette.Inboard.Colour;
            // A tube whose far radius is 0 is a cone, so the shield rises to a point 0.008 out
            // from the ship's side.
            slip.Mesh.Tube(boss, boss + Vector3.UnitX * side * 0.008f, 0.019f, 0, face, sides: 8);
        }
    }

    static void AddRibs(Slipway slip)
    {
        var form = slip.Form;
        var ports = slip.Mounts.LowerPorts;
        foreach (int side in Sides)
        foreach (float z in ports.Zip(ports.Skip(1), (a, b) => (a.Z + b.Z) / 2).Append(slip.Design.Stern))
        {
            float tip = form.RailAt(z) + (z == slip.Design.Stern ? 0.17f : 0.075f);
            // The outset swells over the ship's side, then the sixth power curls the tip inboard.
            // That term takes off 0.015 at the tip but only about 0.0002 at half height, so it
            // leaves the lower rib alone.
            slip.Mesh.Sweep(
                6,
                4,
                t =>
                    form.Side(
                        z,
                        Mix(form.Waterline - 0.02f, tip, t),
                        side,
                        0.024f * Arch(t * 1.1f) - 0.015f * Pow(t, 6)
                    )
                    + Vector3.UnitZ * 0.04f * t * t * t,
                t => 0.0095f * Sqrt(1 - t),
                slip.Palette.Gilt
            );
        }
    }

    static void AddSkull(Slipway slip)
    {
        var (mesh, bone) = (slip.Mesh, slip.Palette.Gilt);
        var skull = slip.Form.OnDeck(slip.Design.Bow) - new Vector3(0, 0.012f, 0.022f);
        mesh.Ball(skull, new(0.036f, 0.036f, 0.042f), bone, detail: 5);
        mesh.Ball(skull - new Vector3(0, 0.032f, 0.018f), new(0.023f, 0.022f, 0.024f), bone, detail: 4);
        foreach (int side in Sides)
        {
            // Sockets and lights are set towards -z, on the face that looks ahead. Each light's
            // front reaches 0.0145 from the socket's centre, just past the socket's radius of
            // 0.013, so it shows.
            var socket = skull + new Vector3(side * 0.017f, -0.004f, -0.03f);
            mesh.Ball(socket, new(0.013f), ShipPalette.Shadow);
            mesh.Ball(
                socket + new Vector3(side * 0.004f, 0, -0.008f),
                new(0.0065f),
                new Skin(slip.Palette.Lamp, Finish.Glow)
            );
        }
    }

    static void AddScythe(Slipway slip)
    {
        var root = slip.Form.Side(slip.Design.Bow, slip.Form.Waterline + 0.03f, 0);
        // The curve runs forward from 0.02 behind the root to about 0.37 ahead of it, dipping
        // first and then rising to 0.15.
        Vector3 Back(float t) =>
            root + new Vector3(0, 0.15f * t * t * t - 0.035f * Arch(t), 0.02f - 0.4f * Sin(t * 1.35f));
        foreach (int side in Sides)
            slip.Mesh.Surface(
                8,
                1,
                (u, v) => Back(u) + new Vector3(side * 0.012f * (1 - v), 0.075f * v, 0) * Sqrt(1 - u),
                Steel
            );
    }
}

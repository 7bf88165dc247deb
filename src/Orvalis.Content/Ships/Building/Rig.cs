/*
 * Plans the whole rig once, in the constructor, and draws it on demand. The constructor fills the
 * lists mast by mast, then adds the bowsprit and flagstaffs; the Add methods and MovingSails only
 * read them, so one plan can serve several meshes and levels of detail. HullForm and ShipMounts
 * turn stations along the hull and shares of a mast into points in the ship's space. Sails stay
 * functions until they are meshed, which is also when they get their canvas.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The plan of a ship's spars, ropes and sails, from which each of their meshes is drawn.</summary>
sealed partial class Rig
{
    // Every ship is trimmed for a wind on the starboard quarter.
    const float Brace = -25;
    /// <summary>
    /// The sign of x on the side the wind blows towards. It is also compared with the entries of
    /// Sides, so it has to equal one of them exactly. AddPennant spells out its own direction and
    /// does not follow a change here.
    /// </summary>
    const float Leeward = 1;

    readonly HullForm form;
    readonly ShipMounts mounts;
    readonly ShipPalette palette;
    readonly List<Spar> spars = [];
    readonly List<Rope> ropes = [];
    readonly List<Sailcloth> sails = [];
    readonly List<(Vector3 Foot, Vector3 Size)> platforms = [];
    readonly List<Vector3> deadeyes = [];

    public Rig(HullForm form)
    {
        // Has to come first, because Design reads through this field and the palette and the mast
        // loop need Design.
        this.form = form;
        mounts = new(form);
        palette = ShipPalette.Of(Design.Style);
        foreach (var mast in Design.Masts)
        {
            StepMast(mast);
            CrossYards(mast);
            BendForeAndAft(mast);
        }
        // RigBowsprit leads its stay and jibs to Design.Masts[0], so a design with a bowsprit
        // needs at least one mast.
        if (Design.Bowsprit > 0)
            RigBowsprit();
        // Flags[1] flies from this staff at the stern and Flags[0] from the one above the
        // mainmast, so their order in ShipMounts matters.
        spars.Add(new(form.OnRail(Design.Stern, 0), mounts.Flags[1].Hoist, 0.003f, 0.002f, palette.Spar));
        spars.Add(new(mounts.OnMast(Design.Mainmast, 1), mounts.Flags[0].Hoist, 0.0028f, 0.002f, palette.Spar));
    }

    ShipDesign Design => form.Design;
    Skin Canvas => new(palette.Canvas, Design.Style == ShipStyle.Reaper ? Finish.TornCloth : Finish.Cloth);

    public void AddSpars(Slipway slip)
    {
        foreach (var spar in spars)
            slip.Mesh.Tube(spar.From, spar.To, spar.FromRadius, spar.ToRadius, spar.Colour, slip.Roundness);
        foreach (var (foot, size) in platforms)
            slip.Mesh.Box(foot, size, ShipPalette.Tar.Shaded(1.4f));
        // The mainmast gets no pennant, as its head already carries the staff for Flags[0].
        foreach (var mast in Design.Masts.Where(mast => mast != Design.Mainmast))
            AddPennant(slip, mounts.OnMast(mast, 1), mast.Height * 0.2f);
    }

    public void AddRopes(MeshBuilder mesh)
    {
        foreach (var rope in ropes)
            mesh.Rope(rope.From, rope.To, rope.Radius, ShipPalette.Cordage, rope.Sag);
    }

    public void AddFittings(MeshBuilder mesh)
    {
        foreach (var deadeye in deadeyes)
            mesh.Ball(deadeye, new(0.0022f, 0.0038f, 0.0038f), palette.Spar.Shaded(0.6f));
        foreach (var mast in Design.Masts)
        {
            float radius = MastRadius(mast);
            // The bands stay on the lower mast: they end near 0.33 of the height, while the lowest
            // hounds, on a mast with four yards, are at 0.37.
            foreach (float share in Spread(6).Select(t => Mix(0.03f, 0.33f, t)))
                mesh.Tube(
                    mounts.OnMast(mast, share),
                    mounts.OnMast(mast, share + 0.006f),
                    radius * 1.06f,
                    radius * 1.06f,
                    ShipPalette.Tar,
                    sides: 10
                );
            var foot = mounts.OnMast(mast, 0);
            mesh.Tube(foot, foot + Up * 0.01f, radius * 1.7f, radius, ShipPalette.Tar, sides: 10);
            mesh.Balustrade(t => foot + new Vector3(Mix(-2, 2, t), 0, 1.9f) * radius, 3, 0.02f, palette.Inboard.Colour);
        }
    }

    public void AddFixedSails(MeshBuilder mesh) => sails.ForEach(sail => sail.AddTo(mesh, Canvas));

    /// <summary>
    /// Select and SelectMany put off the work, so meshes are made as the result is enumerated, and
    /// made again on a second pass. For a Reaper these are the same sails that AddFixedSails draws,
    /// so using both would show each one twice.
    /// </summary>
    public IEnumerable<MovingSail> MovingSails() =>
        Design.Style switch
        {
            ShipStyle.Junk => Design.Masts.SelectMany(SlidingPanels),
            ShipStyle.Reaper => sails.Select(Shrinking),
            _ => [],
        };

    /// <summary>A sail in a frame of its own: x along its spar, y out of its face and z down the canvas.</summary>
    MovingSail Shrinking(Sailcloth sail)
    {
        var along = Unit(sail.Shape(1, 0) - sail.Shape(0, 0));
        var face = Unit(Vector3.Cross(sail.Shape(0.5f, 1) - sail.Shape(0.5f, 0), along));
        // CreateWorld points z away from the forward vector it is given, so the cross product is
        // negated to make z run down the canvas.
        var frame = Matrix4x4.CreateWorld(default, -Vector3.Cross(along, face), face);
        // The origin is the middle of the bent edge. Scaling z to 0.1 therefore gathers the canvas
        // up to its spar and not towards the sail's centre.
        var set = new PiecePose(sail.Shape(0.5f, 0), Quaternion.CreateFromRotationMatrix(frame));
        Matrix4x4.Invert(set.Matrix, out var toOwnFrame);
        // Shape gives points in the ship's space, so the mesh is drawn through the inverse of the
        // pose that will later place it.
        return new(
            MeshBuilder.Make(mesh => mesh.At(toOwnFrame, () => sail.AddTo(mesh, Canvas))),
            set,
            set with
            {
                Scale = new(1, 0.3f, 0.1f),
            },
            StaysSetInBattle: !sail.IsLight
        )
        {
            Clews = [sail.Shape(0, 1).Through(toOwnFrame), sail.Shape(1, 1).Through(toOwnFrame)],
        };
    }

    /// <summary>
    /// The height shrinks from 0.13 of the length at the mast to 0.013 at the tip. The ripple is
    /// multiplied by u, which keeps the edge at the truck still.
    /// </summary>
    static void AddPennant(Slipway slip, Vector3 truck, float length) =>
        slip.Mesh.Surface(
            8,
            1,
            (u, v) =>
                truck
                + new Vector3(0.95f * u, -0.08f * u - 0.13f * v * (1 - 0.9f * u), -0.25f * u) * length
                + new Vector3(0.25f, 0.4f, 0.9f) * 0.012f * MathF.Sin(u * 10) * u,
            slip.Palette.Trim
        );

    readonly record struct Spar(Vector3 From, Vector3 To, float FromRadius, float ToRadius, Colour Colour);

    readonly record struct Rope(Vector3 From, Vector3 To, float Radius, float Sag = 0);
}

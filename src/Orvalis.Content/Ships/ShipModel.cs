using Orvalis.Content.Ships.Building;

namespace Orvalis.Content.Ships;

/// <summary>A sail, or a panel of one, that moves as a whole between two poses.</summary>
/// <param name="StaysSetInBattle">False for the sails that are taken in first.</param>
public sealed record MovingSail(Mesh Mesh, PiecePose Set, PiecePose Furled, bool StaysSetInBattle)
{
    /// <summary>The lower corners, in the sail's own space.</summary>
    public Vector3[] Clews { get; init; } = [];
}

/// <summary>
/// The meshes and measurements of one class of hull, shared by every ship of it. All are in the space of the ship's
/// root. A mesh is shaped when it is first drawn or measured, or ahead of that by <see cref="Prepare"/>.
/// </summary>
public sealed class ShipModel
{
    internal ShipModel(ShipDesign design)
    {
        Form = new(design);
        Mounts = new(Form);
        var rig = new Rig(Form);
        Body = BodyMesh(rig, Detail.Sea);
        CloseBody = BodyMesh(rig, Detail.Close);
        FarBody = BodyMesh(rig, Detail.Far);
        Deck = MeshBuilder.Make(mesh => Decking.Lay(mesh, Form));
        MastFittings = MeshBuilder.Make(rig.AddFittings);
        Rigging = MeshBuilder.Make(rig.AddRopes);
        MovingSails = [.. rig.MovingSails()];
        Sails = MovingSails.Count == 0 ? MeshBuilder.Make(rig.AddFixedSails) : null;
        SideDecorations = Ships.SideDecorations.For(Mounts);
        HullDamage = Wreckage.Stages(Form, Wreckage.HoleHull);
        DeckDamage = Wreckage.Stages(Form, Wreckage.LitterDeck);
    }

    public ShipDesign Design => Form.Design;
    public HullForm Form { get; }
    public ShipMounts Mounts { get; }

    /// <summary>Hull, masts, guns and crew as seen at sea. All three bodies wear <see cref="ShipMaterials.Hulls"/>.</summary>
    public Mesh Body { get; }

    /// <summary>The body as seen from on board: finer, with no crew, and without the wheel and the working guns.</summary>
    public Mesh CloseBody { get; }

    /// <summary>The body without its small parts, as its <see cref="MeshRenderer.FarMesh"/> and for the chart.</summary>
    public Mesh FarBody { get; }

    /// <summary>The planks and stairs, which go with any of the bodies. Wears <see cref="ShipMaterials.Decks"/>.</summary>
    public Mesh Deck { get; }

    /// <summary>Mast hoops, deadeyes and pin rails, which only show from close by.</summary>
    public Mesh MastFittings { get; }

    /// <summary>Wears <see cref="Material.Rope"/>.</summary>
    public Mesh Rigging { get; }

    /// <summary>The sails that furl through their material, <see cref="ShipMaterials.Sails"/>, unless they move.</summary>
    public Mesh? Sails { get; }

    /// <summary>A junk's panels, which are lowered and fold up, or the reaper's sails, which shrink up to their yards.</summary>
    public IReadOnlyList<MovingSail> MovingSails { get; }

    /// <summary>Six sets of shot holes, from the first scratch to the worst. They add up.</summary>
    public IReadOnlyList<Mesh> HullDamage { get; }

    /// <summary>Six patches of scorched planks and splinters.</summary>
    public IReadOnlyList<Mesh> DeckDamage { get; }

    /// <summary>A row of shields, lanterns and so on along both sides, by the number of the item.</summary>
    public IReadOnlyList<Mesh> SideDecorations { get; }

    public IEnumerable<Mesh> Meshes =>
        [
            Body,
            CloseBody,
            FarBody,
            Deck,
            MastFittings,
            Rigging,
            .. Sails is null ? MovingSails.Select(sail => sail.Mesh) : [Sails],
            .. SideDecorations,
            .. HullDamage,
            .. DeckDamage,
        ];

    /// <summary>The white water for a ship's root.</summary>
    public Wake NewWake() => new() { Length = Design.Length * 0.94f, Beam = Design.Beam };

    /// <summary>Shapes every mesh now. It is safe on any thread.</summary>
    public void Prepare()
    {
        foreach (var mesh in Meshes)
            _ = mesh.Geometry;
    }

    Mesh BodyMesh(Rig rig, Detail detail) =>
        MeshBuilder.Make(mesh =>
        {
            var slip = new Slipway(mesh, Form, Mounts, detail);
            Planking.Build(slip);
            Bows.Build(slip);
            Sterns.Build(slip);
            Battery.Build(slip);
            DeckFurniture.Build(slip);
            Ornaments.Build(slip);
            rig.AddSpars(slip);
        });
}

using static Orvalis.Content.Ships.ShipDisplay;

namespace Orvalis.Content.Ships;

/// <summary>A hull that can sail and fight: a model's meshes and mounts, wired to a <see cref="Ship"/>.</summary>
public sealed partial class HullTemplate
{
    /// <summary>The rules expect the model node to lie on its back, with y astern and z down.</summary>
    static readonly Quaternion ModelPose = Quaternion.FromEuler(90, 0, 0);

    /// <summary>By hull number, from 1.</summary>
    static readonly int[] ArtefactSlots = [1, 1, 2, 2, 2, 3, 3, 4, 1, 3, 2, 3, 4];

    readonly ShipModel model;
    readonly SceneObject root,
        modelNode,
        fittings;
    readonly Ship ship;

    HullTemplate(ShipModel model)
    {
        this.model = model;
        root = new SceneObject($"Rank{Design.Number}") { Tag = "Ship" };
        modelNode = root.AddChild("Visual").AddChild("Model");
        modelNode.LocalRotation = ModelPose;
        fittings = Upright(new SceneObject("Fittings"));
        ship = new Ship
        {
            CaseIndex = Design.Number,
            ArtefactsLimit = ArtefactSlots[Design.Number - 1],
            isZombieCrew = Design.Style == ShipStyle.Reaper,
            maximumMorale = Design.Style == ShipStyle.Reaper,
            Shoot = BattleEffects.MuzzleSmoke,
            MyShootPoints = Points("Muzzles", [.. Mounts.Muzzles(side: 1), .. Mounts.Muzzles(side: -1)]),
            MyShootTargets = Points("Targets", Mounts.Targets),
            ArtefactPlacingGO = Points("Artefact places", Mounts.Artefacts),
        };
    }

    ShipDesign Design => model.Design;
    ShipMounts Mounts => model.Mounts;

    public static SceneObject Build(ShipModel model)
    {
        var hull = new HullTemplate(model);
        hull.AddBodies();
        hull.AddSails();
        hull.AddFlags();
        hull.AddGuns();
        hull.AddHelm();
        hull.AddDamage();
        hull.AddDecorations();
        hull.AddLights();
        hull.AddBoardingPlaces();
        return hull.root.With([.. HullPhysics.For(model.Form), model.NewWake(), HullEffects.FireSound(), hull.ship]);
    }

    /// <summary>Hangs something that was made in the space of the ship's root under the model node.</summary>
    SceneObject Upright(SceneObject part)
    {
        part.LocalRotation = Quaternion.Conjugate(ModelPose);
        return modelNode.AddChild(part);
    }

    SceneObject Points(string name, IEnumerable<Vector3> places)
    {
        var holder = fittings.AddChild(name);
        foreach (var place in places)
            holder.AddChild("Point", place);
        return holder;
    }

    MeshRenderer Fit(string name, Mesh mesh, Material material) =>
        fittings.AddChild(Piece(name, mesh, material)).Get<MeshRenderer>();

    void AddBodies()
    {
        var paint = ShipMaterials.Hulls[0];
        var body = Fit("Body", model.Body, paint);
        body.FarMesh = model.FarBody;
        var closeBody = Upright(Piece("Close body", model.CloseBody, paint).Inactive());
        var masts = Fit("Mast fittings", model.MastFittings, paint);
        Fit("Rigging", model.Rigging, Material.Rope);

        (ship.CaseLOD, ship.CaseDET, ship.CaseDET_Macht) = (body.Owner, closeBody, masts.Owner.Inactive());
        ship.PaintParts = [body, closeBody.Get<MeshRenderer>(), masts];
        ship.Deck = Fit("Deck", model.Deck, ShipMaterials.Decks[0]);
        ship.mainRenderer = Design.Style == ShipStyle.Western ? body : MarkerHeight();
    }

    // The marker of a junk or the reaper is lifted by a fixed amount over what is measured, so what is measured lies
    // that much under the highest flag: the ring then floats over the mastheads, as on every other hull.
    MeshRenderer MarkerHeight()
    {
        float flagTop = Mounts.Flags.Max(flag => flag.Hoist.Y);
        var height = fittings.AddChild("Height of the marker");
        height.LocalPosition = new(0, flagTop - Ship.MarkerLiftOf(root.Name) - model.Rigging.Bounds.Max.Y, 0);
        return height.Add(new MeshRenderer { Mesh = model.Rigging, Enabled = false });
    }

    SceneObject Posed(string name, PiecePose pose, SceneObject? parent = null)
    {
        var place = (parent ?? fittings).AddChild(name);
        pose.ApplyTo(place);
        return place;
    }

    void AddFlags() =>
        ship.FlagsArray = [
            .. Mounts.Flags.Select(flag =>
                fittings
                    .AddChild(
                        Piece("Flag", FlagCloth.Frames[0], Heraldry.Flag(0), new(flag.Hoist, Flying, new(flag.Size)))
                    )
                    .Add(new Q_Flag { AutoSet = false })
            ),
        ];

    void AddDamage()
    {
        ship.Damages = [.. model.HullDamage.Select(holes => Fit("Holes", holes, Material.Lit).Owner.Inactive())];
        ship.DamagesDeck = [.. model.DeckDamage.Select(litter => Fit("Litter", litter, Material.Lit).Owner.Inactive())];
        ship.Officers1 = fittings.AddChild("Crew ring").Add(new PFX_Officers());
        Afflictions.Fit(ship, new(0, Design.MainDeck, model.Form.Along(0.5f)), Design.Length, fittings);
    }
}

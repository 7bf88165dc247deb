/*
 * Rigs the hull in one of three ways and gives the ship the matching sails controller. Furling
 * sails are one mesh, a junk has separate panels that move between two poses, and the reaper has
 * sails that change scale and are held by ropes. Each way also sets ship.ParusesModel, for the
 * latter two from the first moving sail, so those models need at least one.
 */
using static Orvalis.Content.Ships.ShipDisplay;

namespace Orvalis.Content.Ships;

// The three kinds of rig.
public sealed partial class HullTemplate
{
    static readonly Template RunningRope = new(() =>
        new SceneObject("Rope").With(
            new LineRenderer
            {
                Material = Material.Daylit,
                StartWidth = 0.0012f,
                EndWidth = 0.0012f,
                StartColour = Building.ShipPalette.Cordage,
                EndColour = Building.ShipPalette.Cordage,
            }
        )
    );

    void AddSails()
    {
        ship.ParusesDamage = [.. ShipMaterials.Sails];
        // The mesh is tested before the style, so any model with a single sail mesh gets the
        // furling rig, even a junk. The last branch takes every other style.
        ship.sailsController = root.Add<SailsController>(
            model.Sails is { } sails ? FurlingRig(sails)
            : Design.Style == ShipStyle.Junk ? JunkRig()
            : ReaperRig()
        );
    }

    static SceneObject CanvasOf(MovingSail sail) => Piece("Canvas", sail.Mesh, ShipMaterials.Sails[0]);

    BasicSails FurlingRig(Mesh mesh)
    {
        var sails = ship.ParusesModel = Fit("Sails", mesh, ShipMaterials.Sails[0]);
        ship.ParusesModelCloth = sails.Owner.Add(new SailCloth());
        return new() { ParusesModel = sails, ParusesModelCloth = ship.ParusesModelCloth };
    }

    JunkSails JunkRig()
    {
        // Parent steps back from the canvas to its posed holder, so the array keeps the holders,
        // which are what moves. The canvas must stay child 0, since the lines below find it by
        // that index.
        ship.ParusJunk =
        [
            .. model.MovingSails.Select(sail => Posed("Sail", sail.Set).AddChild(CanvasOf(sail)).Parent!),
        ];
        ship.ParusesModel = ship.ParusJunk[0].Child(0).Get<MeshRenderer>();
        foreach (var panel in ship.ParusJunk)
            panel.Child(0).Add(new SailCloth { Facing = Vector3.UnitX });
        // Works only after the loop has added the cloths.
        ship.ParusesModelCloth = ship.ParusesModel.Owner.Get<SailCloth>();
        // The start and end poses are empty nodes made from the same list, so index i means the
        // same sail in all three arrays.
        return new()
        {
            ParusJunk = ship.ParusJunk,
            ParusJunkStartPos = [.. model.MovingSails.Select(sail => Posed("Set", sail.Set))],
            ParusJunkFinPos = [.. model.MovingSails.Select(sail => Posed("Furled", sail.Furled))],
        };
    }

    Sails_GrimReaper ReaperRig()
    {
        var rig = fittings.AddChild("Rig");
        Rank13Sail[] sails = [.. model.MovingSails.Select((sail, number) => BendSail(rig, sail, number))];
        ship.ParusesModel = sails[0].SailFullMobile.Get<MeshRenderer>();
        // BattleSails is a subset of allSails and shares its objects. The filter looks up the
        // model by index, so sails must keep the order of MovingSails.
        var workings = new Rank13Ship
        {
            allSails = sails,
            BattleSails = [.. sails.Where((_, number) => model.MovingSails[number].StaysSetInBattle)],
            lineRendererPrefab = RunningRope,
            lineDetail = 8,
        };
        return new() { ship = ship, shipSails = rig.Add(workings) };
    }

    Rank13Sail BendSail(SceneObject rig, MovingSail sail, int number)
    {
        var holder = Posed("Sail", sail.Set, rig);
        var canvas = holder.AddChild(CanvasOf(sail));
        // Only sails that stay set in battle get ropes. The name joins sail and corner, so the
        // second corner of the first sail is 0-1, and no two ropes share a name.
        if (sail.StaysSetInBattle)
            foreach (var (corner, clew) in sail.Clews.Index())
                AddSheet(rig, canvas, clew, $"{number}-{corner}");
        return holder.Add(
            new Rank13Sail
            {
                SailFullMobile = canvas,
                cloth = canvas.Add(new SailCloth { Facing = Vector3.UnitY }),
                FullMobileScale = sail.Set.Scale,
                FurledMobileScale = sail.Furled.Scale,
                TransitionTime = 5,
                BattleSail = sail.StaysSetInBattle,
            }
        );
    }

    /// <summary>Names the two ends of a rope from the corner of a sail to the rail further aft.</summary>
    void AddSheet(SceneObject rig, SceneObject canvas, Vector3 clew, string name)
    {
        // The clew's name carries both end names. Its place is taken into the rig's space, which
        // matches the ship's because the rig is added without a pose, so it can be compared with
        // the form's measures.
        var corner = rig.PointToLocal(canvas.AddChild($"Line_clew{name}_cleat{name}", clew).Position);
        // The rope leads 0.25 aft but stays on the hull: with the stern at 1, a corner at 0.5
        // gives 0.75 and one at 0.9 gives 1.
        float z = Math.Clamp(corner.Z + 0.25f, model.Form.Along(0.1f), Design.Stern);
        // Negative x is starboard; a corner exactly on the keel line goes to port.
        rig.AddChild($"Line_cleat{name}", model.Form.OnRail(z, corner.X < 0 ? -1 : 1));
    }
}

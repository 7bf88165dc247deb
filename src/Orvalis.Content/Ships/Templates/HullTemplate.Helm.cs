/*
 * Fits the working guns, firing zones, wheel, cameras and captain. Guns, wheel and binnacle hang
 * under ship.CaseDET, so AddBodies must run first: without it, Posed would quietly put the mounts
 * under the fittings instead.
 */
using static Orvalis.Content.Ships.ShipDisplay;

namespace Orvalis.Content.Ships;

// What only the player's ship keeps, or shows from on board.
public sealed partial class HullTemplate
{
    void AddGuns()
    {
        // A gun swings about its own z axis, so that must stand upright.
        var lying = Quaternion.FromEuler(90, 0, 0);
        ship.Canons =
        [
            .. Mounts.WorkingGuns.Select(mount =>
                Posed("Gun mount", mount with { Rotation = mount.Rotation * lying }, ship.CaseDET).AddChild("Gun")
            ),
        ];
        // Undoes the turn given to the mount, so the barrel lies as the mount's pose says while
        // the node between them keeps its upright z axis for swinging.
        var barrel = new PiecePose(Vector3.Zero, Quaternion.Conjugate(lying));
        // These are the muzzle nodes, not the barrels, in the same order as ship.Canons.
        ship.ShootPoint =
        [
            .. ship.Canons.Select(gun =>
                gun.AddChild(Piece("Barrel", ShipModels.Gun, Material.Lit, barrel))
                    .AddChild("Muzzle", ShipMounts.GunMuzzle)
            ),
        ];
        ship.Telegraph_LEFT = root.AddChild(Zones.Strip("Port zone", yaw: 90).Owner).Get<Telegraph>();
        ship.Telegraph_RIGHT = root.AddChild(Zones.Strip("Starboard zone", yaw: -90).Owner).Get<Telegraph>();
        ChaseGuns.Fit(root, ship, Mounts);
    }

    void AddHelm()
    {
        ship.Wheel = Posed("Wheel mount", Mounts.Wheel, ship.CaseDET)
            .AddChild(Piece("Wheel", ShipModels.Wheel, Material.Lit));
        ship.LeftRightDamageCamera = HullCameras.AddTo(root, model);
        ship.CameraOffsetGO = root.AddChild("Camera anchor", new(0, 0, model.Form.Along(0.5f)));

        // The model node is itself turned by ModelPose, so the conjugate brings a point from the
        // ship's space into the node's. The same factor in the rotation leaves a plain half turn
        // about the upright axis.
        var helm = ship.FirstPersonCampos = modelNode.AddChild("Helm", Quaternion.Conjugate(ModelPose) * Mounts.Helm);
        helm.LocalRotation = Quaternion.Conjugate(ModelPose) * Quaternion.FromEuler(0, 180, 0);
        DeckChart.Fit(ship, helm);
        Binnacle.Fit(ship, ship.CaseDET!, Mounts.Binnacle);
        ship.PirateOnShip = fittings.AddChild(DeckCaptain.Build(Mounts).Inactive());
    }
}

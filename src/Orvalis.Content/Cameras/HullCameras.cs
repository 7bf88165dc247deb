using Orvalis.Content.Ships;

namespace Orvalis.Content.Cameras;

/// <summary>The cameras that a hull carries: cinematic angles on its broadsides, and close-ups for the shipyard.</summary>
public static class HullCameras
{
    const float Port = 1;
    const float Starboard = -1;

    /// <summary>Four to port, four to starboard, then bow, sails, flag and hull, as the ship lists them.</summary>
    public static Camera[] AddTo(SceneObject shipRoot, ShipModel model)
    {
        var group = shipRoot.AddChild("Cameras");
        return
        [
            .. Broadside(model, Port)
                .Concat(Broadside(model, Starboard))
                .Concat(CloseUps(model))
                .Select(rig => group.AddChild(rig.Owner).Get<Camera>()),
        ];
    }

    static IEnumerable<Q_camera> Broadside(ShipModel model, float side)
    {
        var (form, length) = (model.Form, model.Design.Length);
        Vector3 Off(float along, float outwards, float up) =>
            form.OnRail(form.Along(along), side) + new Vector3(side * outwards, up, 0) * length;

        Q_camera[] angles =
        [
            Aimed("Along the side", 48, from: Off(1.25f, 0.3f, 0.1f), at: Off(0.3f, 0.16f, 0.1f)),
            Aimed("Off the bow", 44, from: Off(-0.5f, 0.5f, 0.06f), at: Off(0.5f, 0.1f, 0.18f)),
            Aimed("From aloft", 52, from: Off(1.45f, 0.2f, 0.5f), at: Off(0.3f, 0.3f, 0.22f)),
            Aimed("Facing the guns", 42, from: Off(0.95f, 1.15f, 0.08f), at: Off(0.5f, 0, 0.2f)),
        ];
        foreach (var rig in angles)
        {
            (rig.InHand_Mode, rig.InHand_Amplituda, rig.ShakingAmplitude) = (true, 0.05f, 2);
            rig.Owner.AddChild(WeatherParticles.Rain());
        }
        return angles;
    }

    static IEnumerable<Q_camera> CloseUps(ShipModel model)
    {
        var (mounts, length) = (model.Mounts, model.Design.Length);
        Q_camera CloseUp(string name, Vector3 subject, Vector3 offset) => Aimed(name, 35, subject + offset, subject);

        // The flag that the shipyard dresses flies at the main truck; the ensign astern only shows her faction.
        var flag = mounts.Flags[0];
        yield return CloseUp("Bow", mounts.Figurehead, new Vector3(0.3f, 0.05f, -0.32f) * length);
        yield return CloseUp("Sails", mounts.OnMast(model.Design.Mainmast, 0.5f), new Vector3(0.8f, 0, -1.3f) * length);
        // The flag is shown right of the middle, clear of the shipyard's frame on the left.
        var toFlag = new Vector3(2.4f, 0.2f, 2.6f) * flag.Size;
        var aside = Vector3.Normalize(Vector3.Cross(-toFlag, Vector3.UnitY)) * flag.Size * 1.1f;
        yield return Aimed("Flag", 35, flag.Hoist + toFlag + aside, flag.Hoist + aside);
        yield return CloseUp(
            "Hull",
            mounts.OnMast(model.Design.Mainmast, 0.15f),
            new Vector3(1.5f, 0.2f, 0.6f) * length
        );
    }

    static Q_camera Aimed(string name, float fieldOfView, Vector3 from, Vector3 at)
    {
        var rig = Rigs.Fixed(name, fieldOfView);
        rig.Owner.Position = from;
        rig.Owner.LookAt(at);
        return rig;
    }
}

using Orvalis.Content.Ships;
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Monsters;

/// <summary>What towers and monsters have in common: a hull to shoot at, a voice and an attack zone.</summary>
static class Fittings
{
    /// <summary>Makes an object a target that can be beaten. Its first child must be the model.</summary>
    /// <param name="frame">What the places and the fire hang under.</param>
    /// <param name="targets">Where balls strike; a fire burns at the first.</param>
    /// <param name="muzzles">Two or more make a gun tower.</param>
    public static Ship Hull(SceneObject root, string type, SceneObject frame, Vector3[] targets, Vector3[] muzzles)
    {
        root.Tag = "Ship";
        root.Add(HullEffects.FireSound());
        var hull = root.Add(
            new Ship
            {
                IsTower = true,
                is_AI = true,
                Sys_config = type,
                MyShootTargets = Points(frame, "Targets", targets),
                MyShootPoints = Points(frame, "Muzzles", muzzles),
            }
        );
        Afflictions.Fit(hull, targets[0], length: 1.5f, frame);
        return hull;
    }

    /// <summary>The hull of a living thing, which has no guns and does not smoulder.</summary>
    public static Ship Vitals(SceneObject root, string type, SceneObject frame, Vector3[] targets)
    {
        var hull = Hull(root, type, frame, targets, muzzles: []);
        hull.MySmokePFX = null;
        return hull;
    }

    /// <summary>A circle that strikes once each time it is shown, and spares its owner.</summary>
    public static Telegraph Blow(
        SceneObject parent,
        Ship owner,
        float radius,
        (int Hull, int Sails, int Crew) damage,
        float after
    )
    {
        const float Lingers = 0.4f;
        var zone = Zones.Circle(radius);
        (zone.myShip, zone.WithDamage, zone.DmdDestroyAfter) = (owner, true, false);
        (zone.DmgCase, zone.DmgPars, zone.DmgTeam) = damage;
        (zone.DmgStartAfterSec, zone.DmgEndAfterSec, zone.DmgFrecSec) = (after, after + Lingers, 5);
        parent.AddChild(zone.Owner);
        return zone;
    }

    /// <summary>A circle that goes with a hull, and strikes every so many seconds until the hull is beaten.</summary>
    public static void Aura(
        SceneObject parent,
        Ship owner,
        float radius,
        (int Hull, int Sails, int Crew) damage,
        float every
    )
    {
        var zone = Blow(parent, owner, radius, damage, after: 0);
        (zone.DmgEndAfterSec, zone.DmgFrecSec) = (float.PositiveInfinity, every);
        parent.Add(new StandingZone { Zone = zone });
    }

    public static SoundSource Voice(SceneObject parent, SoundClip clip, float pitch = 1, bool loops = false) =>
        parent
            .AddChild("Voice")
            .Add(
                new SoundSource
                {
                    Clip = clip,
                    Pitch = pitch,
                    Loop = loops,
                    PlayOnEnable = loops,
                    SpatialBlend = 1,
                    MinDistance = 5,
                    MaxDistance = 30,
                }
            );

    public static SoundSource DeathCry(SceneObject parent, float pitch) => Voice(parent, Sfx.MonsterDeath, pitch);

    public static FoamPatch Wash(float radius) =>
        new()
        {
            Radius = radius,
            Strength = 0.6f,
            Lifetime = 0,
        };

    static SceneObject Points(SceneObject frame, string name, Vector3[] places)
    {
        var holder = frame.AddChild(name);
        foreach (var place in places)
            holder.AddChild("Point", place);
        return holder;
    }
}

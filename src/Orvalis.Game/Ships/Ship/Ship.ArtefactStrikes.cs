/*
 * Carries out the artefacts that need a target, once TryArtefact has found one. WorkArtefactOn
 * picks the way by kind: some harm or hamper the target at once, the deck guns send a shell that
 * strikes after a delay, and the storms put a zone on the water that does its damage later. The
 * flamethrower only sets up state here, and UpdateArtefacts does the burning frame by frame. Where
 * a kind has a glow timer, it is set here too and counted down there.
 */
namespace Orvalis.Game.Ships;

// The artefacts that work on another ship.
public sealed partial class Ship
{
    const float SummonsSeconds = 1;

    void WorkArtefactOn(Ship target, ArtefactUse use)
    {
        switch (use.Kind)
        {
            case ArtefactKind.Octopus:
                Artef_Octo = SummonsSeconds;
                // The damage is fixed and dealt once; power only sets how long the octopus stays,
                // 4 seconds at full strength.
                Seize(target, use.Power, damage: (40, 40, 30));
                break;
            case ArtefactKind.Kraken:
                Artef_OctoKraken = SummonsSeconds;
                Seize(target, use.Power, damage: (45, 45, 35));
                break;
            case ArtefactKind.Meteors:
                Artef_Meteor = SummonsSeconds;
                CallMeteors(target, use);
                break;
            case ArtefactKind.Lightning:
                Artef_Flash = SummonsSeconds;
                V_Core.MySelf.PutFlash(target.Owner.Position);
                V_Core.MySelf.PutEpicWaterSplash(target.Owner.Position, volume: 1.2f);
                Harm(target, use.Damage);
                break;
            case ArtefactKind.Mortar:
                FireMortar(target, use);
                break;
            case ArtefactKind.MultiBarrel:
                FireBarrels(target, use);
                break;
            case ArtefactKind.Flamethrower:
                ThrowFlames(target, use);
                break;
            case ArtefactKind.IceStorm:
                Artef_Freez = use.Power * 3.5f;
                CallIceStorm(target, use);
                break;
            case ArtefactKind.Poison:
                Artef_Poison = use.Power * 3.5f;
                // Poison and blindness add to what the target still has, so a second use prolongs
                // them, while the glow on this ship starts over.
                target.PoisonTimer += use.Power * 3;
                target.BlindTimer += use.Power * 3.5f;
                break;
        }
    }

    /// <summary>
    /// For harm dealt on the spot; shells and storm zones carry their damage on their own objects
    /// instead.
    /// </summary>
    void Harm(Ship target, (int Hull, int Sails, int Crew) damage)
    {
        target.DamageShip(damage.Hull, damage.Sails, damage.Crew, DamageTypes.Plain, RefreshView: true, FromUs: is_Me);
        target.lastHitedBy = this;
    }

    void Seize(Ship target, float power, (int, int, int) damage)
    {
        var octopus = V_Core.MySelf.Octopus.Copy(target.Owner.Position, Quaternion.Identity).Get<Octopus>();
        (octopus.AttachTo, octopus.GoAway) = (target.Owner, power * 4);
        target.OctoOnMe = octopus;
        V_Core.MySelf.PutSinkinFast(target.Owner.Position);
        Harm(target, damage);
    }

    void CallMeteors(Ship target, ArtefactUse use)
    {
        const float Scatter = 0.4f;
        // The lead of 3.9 falls just inside the damage window of 3.7 to 5.3, so a ship that holds
        // its course is near the centre when the harm begins.
        var zone = PutStormZone(target, use, leadSeconds: 3.9f, radius: 1);
        (zone.DmgStartAfterSec, zone.DmgEndAfterSec, zone.DmgFrecSec) = (3.7f, 5.3f, 0.75f);
        // Each height serves as the offset on all three axes, so the meteors start along a
        // slanting line. Near moves each coordinate by up to 0.4, so the first begins between 10.6
        // and 11.4 on each axis.
        foreach (float height in (ReadOnlySpan<float>)[11, 13, 15])
            V_Core.MySelf.Meteor.Copy(
                zone.Owner.Position + new Vector3(Near(height), Near(height), Near(height)),
                Quaternion.Identity
            );

        static float Near(float value) => value + Rng.Range(-Scatter, Scatter);
    }

    void CallIceStorm(Ship target, ArtefactUse use)
    {
        var zone = PutStormZone(target, use, leadSeconds: 3.5f, radius: 1.5f);
        (zone.DmgStartAfterSec, zone.DmgEndAfterSec, zone.DmgFrecSec) = (1.5f, 6.5f, 0.3f);
        // The rain and its sound are handed to the zone to start later, unlike the meteors, which
        // are put out at once.
        zone.DmgStartAditionalFunc = () =>
        {
            V_Core.MySelf.IceRain.Copy(zone.Owner.Position, Quaternion.FromEuler(90, 0, 0));
            Q_Sound_Music.PlayClipAt(V_Core.MySelf.IceRainSound, zone.Owner.Position, minDst: 3, maxDst: 20);
        };
    }

    /// <summary>A circle on the water where the target will be if it holds its course. It harms friend and foe.</summary>
    Telegraph PutStormZone(Ship target, ArtefactUse use, float leadSeconds, float radius)
    {
        // A target without a body counts as still. Otherwise a ship at X 10 that moves 2 a second,
        // with a lead of 3.5, puts the centre at X 17.
        var velocity = target.rigidBody != null ? target.rigidBody.Velocity : default;
        var centre = (target.Owner.Position + velocity * leadSeconds).Flat;
        var zone = V_Core.MySelf._Telegraph.Copy(centre, Quaternion.Identity).Get<Telegraph>();
        zone.SetParams_Circle(radius);
        (zone.StartVisiblity, zone.WithDamage, zone.DmgFromMe) = (true, true, is_Me);
        (zone.DmgCase, zone.DmgPars, zone.DmgTeam) = use.Damage;
        // The caller still has to set the damage timing, which differs between the storms.
        return zone;
    }

    void FireMortar(Ship target, ArtefactUse use)
    {
        const int MortarSounds = 4;
        SendShell(target, use, seconds: Rng.Range(2.1f, 2.2f)).MiddleHit = true;
        var muzzle = FireDeckGun(ArtefactGO[use.Slot], target, particles: 5);
        // Draws from the start of CustomShooting, while FireBarrels takes entry 5, so the order of
        // that list matters to both.
        var report = V_Core.MySelf.CustomShooting[Rng.Range(0, MortarSounds)];
        Q_Sound_Music.PlayClipAt(report, muzzle, Rng.Range(0.55f, 0.95f), minDst: 3, maxDst: 15);
        Q_light.PutLight(muzzle, 0.5f, Rng.Range(9, 14), Q_light.colorMeteorFire);
        if (is_Me)
            Q_camera.ShakeOnce(7);
    }

    void FireBarrels(Ship target, ArtefactUse use)
    {
        const int BarrelSound = 5;
        SendShell(target, use, seconds: Rng.Range(0.1f, 0.2f)).MiddleHit = false;
        var muzzle = FireDeckGun(ArtefactGO[use.Slot], target, particles: 2);
        var report = V_Core.MySelf.CustomShooting[BarrelSound];
        Q_Sound_Music.PlayClipAt(report, muzzle, Rng.Range(0.3f, 0.72f), minDst: 3, maxDst: 15);
        Q_light.PutLight(muzzle, 0.35f, Rng.Range(8, 12), Q_light.colorMeteorFire);
        if (is_Me)
            Q_camera.ShakeRegular(8);
    }

    /// <summary>
    /// The damage is worked out at firing and tied to the target ship, not to a place as in a storm
    /// zone. The caller sets MiddleHit.
    /// </summary>
    DelayDamageProc SendShell(Ship target, ArtefactUse use, float seconds)
    {
        var shell = V_Core.MySelf.DelayAttak.Copy().Get<DelayDamageProc>();
        (shell.OwnerShip, shell.TargetShip, shell.Timer) = (this, target, seconds);
        (shell.DAMAGE_case, shell.DAMAGE_parus, shell.DAMAGE_team) = use.Damage;
        return shell;
    }

    /// <summary>Turns a gun on deck to the target and lets it flash. Returns where it stands.</summary>
    Vector3 FireDeckGun(SceneObject? gun, Ship target, int particles)
    {
        // With no gun, as on a tower, nothing turns or flashes, and the place returned is the
        // ship's own.
        TrainOn(target, gun);
        foreach (var emitter in EmittersOf(gun))
            emitter.Emit(particles);
        return PlaceOf(gun);
    }

    /// <summary>
    /// Deals no damage itself but sets what KeepBurning reads each frame. A second use replaces
    /// model, target and time, which is 1.5 seconds at full strength.
    /// </summary>
    void ThrowFlames(Ship target, ArtefactUse use)
    {
        (FlameCache, FlameThisShip, Artef_Flamethrow) = (ArtefactGO[use.Slot], target, use.Power * 1.5f);
        V_Core.MySelf.PutFlamethrower(Owner.Position);
        TrainOn(target, FlameCache);
        foreach (var emitter in EmittersOf(FlameCache))
            emitter.Play();
    }

    static void TrainOn(Ship target, SceneObject? model)
    {
        if (model == null)
            return;
        var (from, to) = (model.Position, target.Owner.Position);
        // Replaces the model's whole rotation: it turns about the vertical alone, with the other
        // two angles at 0.
        model.Euler = new(0, Q_math.GetAngle2D(from.X, from.Z, to.X, to.Z) * Maths.RadiansToDegrees, 0);
    }
}

/*
 * Connects the ships' content to the rest of the game. Register files a builder for each hull and
 * coat of arms under its resource path, PrepareHulls loads the hulls ahead of use, and Build makes
 * the object whose V_Core holds the shared materials, templates and sounds. Hull numbers run from
 * 1 in the designs and models but from 0 in V_Core's paths and loading, so each crossing between
 * them subtracts one.
 */
using Orvalis.Content.Monsters;
using Orvalis.Content.Scenes;
using Orvalis.Content.Sounds;
using Orvalis.Engine.Storage;

namespace Orvalis.Content.Ships;

/// <summary>The hulls and coats of arms as resources, and the object that holds all that ships share.</summary>
public static class ShipHub
{
    public static void Register()
    {
        // Hull 1 is filed under HullPath(0) but built by ShipModels.Of(1). What is registered is a
        // function, so no hull is built in this loop, and each function keeps the number of its
        // own pass.
        foreach (int number in ShipDesigns.All.Select(design => design.Number))
            Resources.Register(
                V_Core.HullPath(number - 1),
                () => new Template(() => HullTemplate.Build(ShipModels.Of(number)))
            );
        // Arms count from 0 on both sides, so the last is ArmsCount - 1 and nothing is subtracted.
        foreach (int arms in Enumerable.Range(0, Heraldry.ArmsCount))
            Resources.Register(Ship.ArmsPath(arms), () => Heraldry.Arms(arms));
    }

    /// <summary>Builds every hull's template while the game loads, so that a ship's first appearance costs only a copy.</summary>
    public static void PrepareHulls()
    {
        // LoadShip takes the number from 0, like the paths in Register. Its result is dropped,
        // since the call is made only to have the loading done early.
        foreach (var design in ShipDesigns.All)
            V_Core.LoadShip(design.Number - 1);
    }

    /// <summary>The number that rises, red and fading, from a fighter on foot who is hurt; its text is set on each copy.</summary>
    static readonly Template DamageNumber = new(() =>
    {
        var number = new SceneObject("Damage number");
        // The text is made first because the fading component below needs a reference to it.
        var text = number.Add(
            new WorldText
            {
                FontSize = 0.011f,
                Colour = Palette.Worse,
                Halo = Palette.Outline,
                Alignment = Alignment.Centre,
                FacesCamera = true,
            }
        );
        // The component sits on the same object as its text, so raising that object carries the
        // text along.
        return number.With(
            new DamageFadeText
            {
                MyText = text,
                SpeedMoveUp = 0.03f,
                FadeSpeed = 1.1f,
            }
        );
    });

    /// <summary>
    /// The lists of materials, flag sheets and cloth frames are spread into new collections, so
    /// replacing an entry in the hub leaves the source list alone, though the entries themselves
    /// are shared. Order matters: HullTemplate builds hulls with the first hull paint, first deck
    /// and first cloth frame, so those entries match a new ship's look. CustomShooting has the
    /// mortar sounds before the swivel ones, so one more mortar sound shifts each swivel index. The
    /// repair and reload effects use one Aura, and the three small maps one blank, so a change to
    /// either shows in all its places.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Ships").With(
            new V_Core
            {
                Order = StartOrder.Hubs,
                Marker = new(ShipMarker.Build),
                Ship_Cases_Mtrl = [.. ShipMaterials.Hulls],
                Ship_Deck_Mtrl = [.. ShipMaterials.Decks],
                Ship_Flags_Mtrl = [.. Heraldry.FlagSheets],
                Anim = [.. FlagCloth.Frames],
                MapSmall0 = DeckChart.Blank,
                MapSmall1 = DeckChart.Blank,
                MapSmall2 = DeckChart.Blank,
                TownArea = new(Places.TownRing.Build),

                // Gunnery.
                _Telegraph = new(() => Zones.Cone().Owner),
                AllSnarTypeList = Ordnance.Balls,

                // Loot.
                Pref_PickUp = PickUps.Templates,

                // Artefacts.
                Pref_Artefacts = [.. ArtefactModels.All],
                DelayAttak = Ordnance.DelayedStrike,
                MinePrefab = ArtefactEffects.Mine,
                Meteor = ArtefactEffects.Meteor,
                IceRain = ArtefactEffects.IceRain,
                Flash = ArtefactEffects.Lightning,
                FastRepair_Pref = ArtefactEffects.Aura,
                FastRELOADER_Pref = ArtefactEffects.Aura,
                HitFX_Shield = ArtefactEffects.ShieldHit,
                CatchCanonball = ArtefactEffects.CaughtBall,
                Octopus = Tentacles.Octopus,

                // Effects.
                SmallWaterSplash = BattleEffects.SmallSplash,
                EpicWaterSplash = BattleEffects.BigSplash,
                SinkinPFX_prefab = BattleEffects.Sinking,
                SinkinFast = BattleEffects.Whirl,
                EpicBoomPFX_prefab = BattleEffects.BigBoom,
                EpicBoomPFX_prefab_small = BattleEffects.GroundBoom,
                MiddleBoomPFX_prefab = BattleEffects.Boom,
                SmallBoomPFX_prefab = BattleEffects.SmallHit,
                CollidePFX_prefab = BattleEffects.Collision,
                HPDamage = DamageNumber,

                // Sounds.
                Shooting = Sfx.Cannon,
                CustomShooting = [.. Sfx.Mortar, .. Sfx.Swivel],
                Hit = Sfx.HullHit,
                DeployingSails = Sfx.Sails,
                BigExplose = Sfx.BigExplosion,
                MiddleExplose = Sfx.Explosion,
                SmallHit = Sfx.SmallHit,
                TeamScreem = Sfx.CrewCries,
                HitShip = Sfx.Collision,
                WaterSplashes = Sfx.Splash,
                FlashSnd = Sfx.Thunder,
                WaterSplashSound = Sfx.BigSplash,
                SinkinSound = Sfx.Sinking,
                magicShieldFX = Sfx.Shield,
                IceRainSound = Sfx.IceRain,
                treashuresound = Sfx.Treasure,
                FlameThrower = Sfx.Flamethrower,
                Healer = Sfx.Healing,
                AlarmBell = Sfx.AlarmBell,
            }
        );
}

/*
 * Hangs the decorations and night lights on a hull while it is built. Each kind of decoration
 * reaches the ship as an array of inactive objects in the order of its source, so an index picks
 * one. The lights start dark: the halos have no alpha and the helm lamp is disabled.
 */
using Orvalis.Content.Effects;
using static Orvalis.Content.Ships.ShipDisplay;

namespace Orvalis.Content.Ships;

// Every decoration of the catalogue, hidden until it is chosen, and the lights at night.
public sealed partial class HullTemplate
{
    static readonly Colour LampLight = Colour.Hex(0xffc078);

    void AddDecorations()
    {
        // One pose serves all the figureheads, and its scale follows the hull: a length of 2 gives
        // 0.068.
        var stemHead = new PiecePose(Mounts.Figurehead, Quaternion.Identity, new(Design.Length * 0.034f));
        var glamours = new Glamours(model.Form);
        ship.Decor_NOSE = Choices(
            Figureheads.All.Select(carving => Piece("Figurehead", carving, Material.Lit, stemHead))
        );
        ship.Decor_BORT = Choices(model.SideDecorations.Select(row => Piece("Side decoration", row, Material.Lit)));
        ship.Decor_AURA = Choices(glamours.Auras());
        ship.Decor_WATR = Choices(glamours.Waters());
        ship.Decor_PTCH = Choices(glamours.Trails());
    }

    /// <summary>
    /// Also used for the loot chests. Changing the order of the input changes what each index
    /// stands for.
    /// </summary>
    SceneObject[] Choices(IEnumerable<SceneObject> decorations) =>
        [.. decorations.Select(decoration => fittings.AddChild(decoration.Inactive()))];

    void AddLights()
    {
        var moths = Emitters.Gleams(EffectArt.Glow, LampLight, size: (0.012f, 0.025f), seconds: (1f, 2f));
        // The node sits at the mean of the lantern feet, so the moths scatter around the middle of
        // the group. The division relies on a hull having at least one lantern; the mounts give
        // two or three.
        var lights = fittings.AddChild("Night lights", Mounts.Lanterns.Aggregate(Vector3.Add) / Mounts.Lanterns.Length);
        ship.MyNightLightsPFX = lights.Add(
            moths.Scattered(speed: 0.03f, radius: Design.Beam * 0.3f).Steadily(4).Carried()
        );
        lights.Add(
            new LanternHalos { NightLights = moths, Halos = [.. Mounts.Lanterns.Select(foot => Halo(lights, foot))] }
        );

        var lamp = fittings.AddChild("Lamp", Mounts.HelmLamp);
        ship.MyNightLight = lamp.Add(new Light { Range = Design.Length * 0.8f, Enabled = false });
        lamp.Add(
            new lampada
            {
                Lamp = ship.MyNightLight,
                BaseColor = LampLight,
                LocalRot = false,
            }
        );
    }

    static SpriteRenderer Halo(SceneObject lights, Vector3 lanternFoot)
    {
        // The foot is in the ship's space, but the parent has been moved to the lanterns' mean, so
        // that offset is taken off again.
        var halo = lights.AddChild("Halo", lanternFoot + Vector3.UnitY * 0.015f - lights.LocalPosition);
        halo.LocalScale = new(0.14f);
        return halo.Add(
            new SpriteRenderer
            {
                Sprite = EffectArt.Glow[0],
                Material = Material.Additive,
                Colour = LampLight.WithAlpha(0),
                FacesCamera = true,
            }
        );
    }
}

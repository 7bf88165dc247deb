/*
 * Builds the bars, signs, rings and name over a ship as one scene object. Build assembles the
 * parts through the small helpers and hands the name, the aim rings and the relation ring to a
 * MarkerPlacing component as direct references. The other parts are known by their position among
 * the children, so the order they are added in must match Ship.MarkerPart. Of these parts the hull
 * bar alone starts out visible.
 */
namespace Orvalis.Content.Ships;

/// <summary>The bars and signs over a ship, in the order of <see cref="Ship.MarkerPart"/>.</summary>
public static class ShipMarker
{
    /// <summary>
    /// World units to one layout unit: a bar 96 wide comes out 0.384 wide.
    /// </summary>
    const float WorldScale = 0.004f;
    const float BarWidth = 96;
    const float SignOffset = 70;
    const float RingSize = 22;

    public static SceneObject Build()
    {
        SceneObject[] aimRings = [AimRing("Aim ring"), AimRing("Second aim ring")];
        var name = Theme.Overlay().OneLine().Aligned(Alignment.Centre).Sized(260, 28).Named("Name").Hidden();
        // Markup in a name is then shown as typed and not interpreted.
        name.RichText = false;
        var relation = RelationRing();
        var marker = Layout
            .Area("Marker")
            .Sized(BarWidth)
            .At(Alignment.Centre)
            .With(new Canvas { ReceivesPointer = false });
        // Positions count from 0: the hull bar is 3, the aim rings are 4 and 9. The frame spans
        // heights 9 to 51 and so encloses the hull (14 to 24), sails (28 to 34) and crew (38 to
        // 44).
        marker.Holding(
            Flat("Frame", ThemeArt.Badge).Sized(BarWidth + 14, 42).At(Alignment.Centre, 0, 30).Hidden(),
            Bar("Sails", Palette.Sails, height: 6, y: 31).Hidden(),
            CrewBar().Hidden(),
            Bar("Hull", Palette.Health, height: 10, y: 19),
            aimRings[0],
            Sign("Weak spots", "target", SignOffset),
            Sign("Hidden sign", "eye", SignOffset),
            Sign("Quest", "skull", -SignOffset),
            name.At(Alignment.Centre),
            aimRings[1]
        );
        // Added after the listed parts, so that it shifts none of their positions.
        marker.AddChild(relation);
        marker.LocalScale = new(WorldScale);
        return marker.With(
            new MarkerPlacing
            {
                RelationRing = relation,
                Name = name.Owner,
                AimRings = aimRings,
            }
        );
    }

    /// <summary>The level is the first child's first child.</summary>
    static SceneObject Bar(string name, Colour colour, float height, float y)
    {
        var level = Flat("Level", ThemeArt.Level).Coloured(colour).Stretched();
        level.Mode = ImageMode.Filled;
        var trough = Flat("Trough", ThemeArt.Trough);
        return Layout.Area(name, trough.Stretched().Holding(level)).Sized(BarWidth, height).At(Alignment.Centre, 0, y);
    }

    /// <summary>A tower stretches this bar for her hull, and hides the two notches.</summary>
    static SceneObject CrewBar() =>
        Bar("Crew", Palette.Crew, height: 6, y: 41).Holding(Notch(-BarWidth / 6), Notch(BarWidth / 6));

    /// <summary>
    /// At -16 and 16 the notches cut the 96 wide bar into three lengths of 32.
    /// </summary>
    static Image Notch(float x) =>
        Flat("Notch", sprite: null).Coloured(Palette.Outline.WithAlpha(0.5f)).Sized(1, 6).At(Alignment.Centre, x);

    static Image Flat(string name, Sprite? sprite) =>
        new SceneObject(name).Add(new Image { Sprite = sprite }).Untouchable();

    static Image Sign(string name, string icon, float x) =>
        Theme.Icon(icon, 26).Named(name).At(Alignment.Centre, x, 24).Hidden();

    /// <summary>Its second child tells the chance to hit.</summary>
    static SceneObject AimRing(string name)
    {
        const float Size = 62;
        var ring = Theme.Picture(ThemeArt.Ring, Size, Size).Coloured(Palette.Gold).Named(name).At(Alignment.Centre);
        (ring.Mode, ring.FillDirection) = (ImageMode.Filled, FillDirection.Clockwise);
        // The faint track is a whole ring, which still shows where the gold one is only partly
        // filled.
        var track = Theme.Picture(ThemeArt.Ring, Size, Size).Coloured(Palette.Cream.WithAlpha(0.25f));
        var chance = Theme.Count("").Haloed().Aligned(Alignment.Centre).Named("Chance").Stretched();
        return ring.Holding(track.Named("Track").Stretched(), chance).Hidden().Owner;
    }

    static SceneObject RelationRing()
    {
        var ring = new SceneObject("Relation").With(
            new SpriteRenderer { Sprite = ThemeArt.Knob, SortLayer = SortLayer.Horizon }
        );
        // Size over PixelsPerUnit is the sprite's own width, so this scale makes it RingSize wide
        // in the marker's units, whatever the art's resolution.
        ring.LocalScale = new(RingSize * ThemeArt.Knob.PixelsPerUnit / ThemeArt.Knob.Size.X);
        return ring.Inactive();
    }
}

using static Orvalis.Content.Ships.ShipDisplay;

namespace Orvalis.Content.Ships;

// Where a ship is grappled, and what a fight on her deck needs.
public sealed partial class HullTemplate
{
    /// <summary>An attacker whose middle comes this near to a boarding area's has grappled.</summary>
    const float GrapplingReach = 0.55f;
    const float GangwayLength = 0.16f;

    static readonly Mesh Chest = MeshBuilder.Make(mesh => mesh.Chest(default, width: 0.03f));
    static readonly Sprite GrapplingMark = new(Texture.Paint(256, 256, GrapplingInk)) { PixelsPerUnit = 256 };

    void AddBoardingPlaces()
    {
        ship.BoardingArea1 = BoardingArea("Port boarding area", side: 1);
        ship.BoardingArea2 = BoardingArea("Starboard boarding area", side: -1);
        ship.BoardingSizer = root.AddChild("Boarding sizer", -Vector3.UnitX * Mounts.DeckHalfWidth);
        ship.CrewSpounPoints = Points("Crew places", Mounts.Crew);
        ship.LootChests = Choices(
            Mounts.Chests.Select(foot => Piece("Chest", Chest, Material.Lit, new(foot, Quaternion.Identity)))
        );
        ship.boardingCollider = root.AddChild("Deck outline").Add(DeckOutline());
    }

    SceneObject BoardingArea(string name, int side)
    {
        var area = root.AddChild(name, Vector3.UnitX * side * (Design.Beam / 2 + GrapplingReach * 0.8f));
        (area.LocalEuler, area.LocalScale) = (new(90, -90 * side, 0), new(GrapplingReach * 1.6f));
        return area.With(new SpriteRenderer { Sprite = GrapplingMark, Material = Material.OnWater }).Inactive();
    }

    PolygonCollider DeckOutline() =>
        new()
        {
            points = [.. Mounts.DeckOutline.Select(point => new Vector3(point.X, Design.MainDeck, point.Y))],
            wallHeight = 0.3f,
            // The position counts twice, so this is a gangway amidships from the keel out over the rail on the side
            // where a grappled ship lies, by the boarding sizer.
            boardingArea = new(-Design.Beam / 2, -GangwayLength / 4, Design.Beam, GangwayLength),
        };

    /// <summary>A grapnel in a dashed ring.</summary>
    static Colour GrapplingInk(float u, float v)
    {
        static float Stroke(float distance, float width) => Maths.Clamp01((width - MathF.Abs(distance)) / 0.012f);

        var (x, y) = (u * 2 - 1, 1 - v * 2);
        float radius = float.Hypot(x, y);
        float ring = MathF.Sin(MathF.Atan2(y, x) * 16) > -0.5f ? Stroke(radius - 0.93f, 0.035f) : 0;
        float shank = MathF.Abs(y - 0.06f) < 0.44f ? Stroke(x, 0.05f) : 0;
        float flukes = y > 0.24f ? Stroke(float.Hypot(MathF.Abs(x) - 0.2f, y - 0.3f) - 0.22f, 0.05f) : 0;
        float eye = Stroke(float.Hypot(x, y + 0.48f) - 0.11f, 0.04f);
        float veil = radius < 0.93f ? 0.16f : 0;
        return Colour.Hex(0xffd870, MathF.Min(0.9f, veil + ring + shank + flukes + eye));
    }
}

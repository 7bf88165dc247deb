using Orvalis.Content.Ships.Building;

namespace Orvalis.Content.Ships;

/// <summary>The one model of each hull, and the pieces that all hulls share.</summary>
public static class ShipModels
{
    static readonly Lazy<ShipModel>[] Models =
    [
        .. ShipDesigns.All.Select(design => new Lazy<ShipModel>(() => new(design))),
    ];

    /// <summary>A gun on its carriage that points along +x, sized for <see cref="ShipMounts.WorkingGuns"/>.</summary>
    public static Mesh Gun { get; } = MeshBuilder.Make(mesh => Battery.AddGun(mesh, Detail.Close));

    /// <summary>A steering wheel that turns about its own y axis, for <see cref="ShipMounts.Wheel"/>.</summary>
    public static Mesh Wheel { get; } = MeshBuilder.Make(mesh => DeckFurniture.AddWheel(mesh, Detail.Close));

    /// <param name="number">The hull's class, from 1.</param>
    public static ShipModel Of(int number) => Models[number - 1].Value;

    /// <summary>Makes all hulls and flags in the background, so that a ship's first appearance costs the frame nothing.</summary>
    public static Task PrepareAll() =>
        Task.Run(() =>
        {
            foreach (var model in Models)
                model.Value.Prepare();
            foreach (var carving in Figureheads.All)
                _ = carving.Geometry;
            foreach (var sheet in Heraldry.FlagSheets)
                _ = sheet.Texture?.Pixels;
        });
}

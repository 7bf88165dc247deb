namespace Orvalis.Content.Ships;

/// <summary>A ship that is only there to be looked at: the meshes of a hull without any of a real ship's workings.</summary>
public static class ShipDisplay
{
    static readonly Colour Ochre = Colour.Hex(0xd4a04a);
    static readonly Colour Navy = Colour.Hex(0x1f4c7a);
    static readonly Material Hull = ShipMaterials.Hull(Ochre, Navy);
    static readonly Material Bunting = new() { Colour = Colour.Hex(0xb03a28) };

    // A flag's own z axis is its mast; this one flies off to leeward, as the sails are trimmed.
    static readonly Quaternion Flying = Quaternion.FromEuler(-90, -130, 0);

    /// <summary>The ship as she is seen at sea, with her origin where a real ship's is.</summary>
    public static SceneObject Build(ShipModel model, bool furled = false)
    {
        var canvas = ShipMaterials.Sails();
        canvas.SailOffset = new(0, furled ? Material.FurledOffset : 0, 0, 0);
        var ship = new SceneObject(
            model.Design.Name,
            Piece("Body", model.Body, Hull),
            Piece("Deck", model.Deck, Material.Lit),
            Piece("Rigging", model.Rigging, Material.Rope),
            Piece("Sails", model.Sails, canvas)
        );
        foreach (var sail in model.MovingSails)
            ship.AddChild(Piece("Sail", sail.Mesh, Material.Lit, furled ? sail.Furled : sail.Set));
        foreach (var flag in model.Mounts.Flags)
            ship.AddChild(Piece("Flag", FlagCloth.Frames[0], Bunting, new(flag.Hoist, Flying, new(flag.Size))));
        return ship;
    }

    /// <summary>An object that draws one of a model's meshes.</summary>
    public static SceneObject Piece(string name, Mesh mesh, Material material, PiecePose? pose = null)
    {
        var piece = new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material });
        pose?.ApplyTo(piece);
        return piece;
    }
}

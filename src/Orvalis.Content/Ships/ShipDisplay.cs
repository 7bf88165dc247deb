namespace Orvalis.Content.Ships;

/// <summary>How a ship is dressed, by the numbers of the items.</summary>
public sealed record Livery(int Paint = ShipMaterials.OiledOak, int Flag = 10, int Arms = 0);

/// <summary>A ship that is only there to be looked at: the meshes of a hull without any of a real ship's workings.</summary>
public static class ShipDisplay
{
    // A flag's own z axis is its mast; this one flies off to leeward, as the sails are trimmed.
    internal static readonly Quaternion Flying = Quaternion.FromEuler(-90, -165, 0);

    /// <summary>The ship as she is seen at sea, with her origin where a real ship's is.</summary>
    public static SceneObject Build(ShipModel model, Livery? livery = null, bool furled = false)
    {
        livery ??= new();
        var movingCanvas = new Material { Emblem = Heraldry.Arms(livery.Arms) };
        var canvas = movingCanvas.Copy();
        canvas.SailOffset = new(0, furled ? Material.FurledOffset : 0, 0, 0);
        var bunting = Heraldry.Flag(livery.Flag);

        var ship = new SceneObject(
            model.Design.Name,
            Piece("Body", model.Body, ShipMaterials.Hulls[livery.Paint]),
            Piece("Deck", model.Deck, ShipMaterials.Decks[livery.Paint]),
            Piece("Rigging", model.Rigging, Material.Rope)
        );
        if (model.Sails is { } sails)
            ship.AddChild(Piece("Sails", sails, canvas));
        ship.Child(0).Get<MeshRenderer>().FarMesh = model.FarBody;
        ship.Add(model.NewWake());
        foreach (var sail in model.MovingSails)
            ship.AddChild(Piece("Sail", sail.Mesh, movingCanvas, furled ? sail.Furled : sail.Set));
        foreach (var flag in model.Mounts.Flags)
            ship.AddChild(Piece("Flag", FlagCloth.Frames[0], bunting, new(flag.Hoist, Flying, new(flag.Size))));
        return ship;
    }

    /// <summary>A ship that floats with her sails furled, as scenery that can be run into.</summary>
    public static SceneObject AtAnchor(ShipModel model, Livery? livery = null)
    {
        var looks = Build(model, livery, furled: true);
        var sails = looks.FindChild(model.Sails is null ? "Sail" : "Sails")!.Get<MeshRenderer>();
        return new SceneObject("Ship at anchor", looks).With([
            .. HullPhysics.For(model.Form),
            new ShipDecorative { Parus = sails },
        ]);
    }

    /// <summary>An object that draws one of a model's meshes.</summary>
    public static SceneObject Piece(string name, Mesh mesh, Material material, PiecePose? pose = null)
    {
        var piece = new SceneObject(name).With(new MeshRenderer { Mesh = mesh, Material = material });
        pose?.ApplyTo(piece);
        return piece;
    }
}

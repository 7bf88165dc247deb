namespace Orvalis.Content.Theming;

/// <summary>The handles of a themed window. It sits on the root, which covers the screen.</summary>
public sealed class WindowParts : Component
{
    public required SceneObject Backdrop { get; init; }
    public required SceneObject Body { get; init; }
    public required Label Title { get; init; }
    public required Button Close { get; init; }
}

/// <summary>The handles of a themed item tile.</summary>
public sealed class ItemTile : Component
{
    public required Button Button { get; init; }
    public required Image Frame { get; init; }
    public required Image Icon { get; init; }
    public required Label Count { get; init; }

    /// <summary>Off until the tile is chosen.</summary>
    public required SceneObject Highlight { get; init; }
}

/// <summary>The handles of a themed row with a name and a value.</summary>
public sealed class StatRow : Component
{
    /// <summary>Its object is off when the row was made without an icon.</summary>
    public required Image Icon { get; init; }
    public required Label Name { get; init; }
    public required Label Value { get; init; }
}

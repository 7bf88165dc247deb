namespace Orvalis.Engine.Ui;

/// <summary>How a control's face is shown in one state: tinted, drained of colour, or with another picture.</summary>
public readonly record struct Look(Colour Tint, float Greyness = 0, Sprite? Sprite = null)
{
    public static Look Plain => new(Colour.White);
}

/// <summary>The looks of a control's face in each of its states; one set serves any number of controls.</summary>
public sealed record ControlLooks
{
    public static ControlLooks Default { get; } = new();

    public Look Normal { get; init; } = new(Colour.White.Shaded(0.88f));

    /// <summary>Under the pointer, or selected with the keys or the pad.</summary>
    public Look Hovered { get; init; } = Look.Plain;

    public Look Pressed { get; init; } = new(Colour.White.Shaded(0.68f));
    public Look Disabled { get; init; } = new(Colour.White.Shaded(0.65f), Greyness: 0.8f);

    /// <summary>For the caption and the other graphics below a disabled control.</summary>
    public Look DisabledContent { get; init; } = Look.Plain;
}

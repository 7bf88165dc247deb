namespace Orvalis.Game.Journals;

/// <summary>
/// The little list of quests under a tap on the chart: it stays for a moment after it is shown, then fades and hides
/// itself. Showing it again brings it back whole.
/// </summary>
public sealed class AutoHideQwestList : Component
{
    const float ShownFor = 4.5f,
        FadeRate = 2,
        ShadowAlpha = 0.42f;

    /// <summary>The frame's pictures, the text, and the shadow on the chart below.</summary>
    public SpriteRenderer[] hide = [];
    public required WorldText Texter;
    public required SpriteRenderer Shadowr;

    Colour[] StartColor = [];
    Colour TexterStartColor;
    bool NoStartColor = true;

    /// <summary>Falls from its start to nothing; the list fades below 1.</summary>
    public float AlphaSetter { get; private set; } = 3.7f;

    protected override void OnEnable()
    {
        if (NoStartColor)
        {
            StartColor = [.. hide.Select(image => image.Colour)];
            TexterStartColor = Texter.Colour;
            NoStartColor = false;
        }
        foreach (var (image, colour) in hide.Zip(StartColor))
            image.Colour = colour;
        Texter.Colour = TexterStartColor;
        AlphaSetter = ShownFor;
        Shadowr.Owner.Active = true;
        Shadowr.Colour = Colour.Black.WithAlpha(ShadowAlpha);
    }

    protected override void Step()
    {
        AlphaSetter = Math.Max(0, AlphaSetter - FadeRate * Clock.Delta);
        if (AlphaSetter < 1)
        {
            foreach (var (image, colour) in hide.Zip(StartColor))
                image.Colour = colour.WithAlpha(colour.A * AlphaSetter);
            Texter.Colour = TexterStartColor.WithAlpha(TexterStartColor.A * AlphaSetter);
            Shadowr.Colour = Colour.Black.WithAlpha(ShadowAlpha * AlphaSetter);
        }
        if (AlphaSetter == 0)
        {
            Shadowr.Owner.Active = false;
            Owner.Active = false;
        }
    }
}

namespace Orvalis.Content.Screens;

/// <summary>The name of the town or of the open screen, and the town's faction. The hub moves their places.</summary>
static class TopTitle
{
    const float Drop = 18;

    public static (SceneObject Place, Label Text) Title()
    {
        var text = Theme.Title().InSize(Theme.HeadingSize + 2).Named("Top title");
        return (Hang("Title place", Theme.Plate(text).Padded(sides: 26, ends: 2)), text);
    }

    public static (SceneObject Place, Label Text) Faction()
    {
        var text = Theme.Overlay().OneLine().Named("Town faction");
        return (Hang("Faction place", text.Owner), text);
    }

    /// <summary>The name of a sea just reached, on a dark plate under the title, that fades by itself.</summary>
    public static (SceneObject Place, Image Plate, Label Text) MapName()
    {
        var text = Theme.Title().InSize(Theme.HeadingSize + 6).Named("Sea name");
        var plate = Theme.Plate(text).Padded(sides: 40, ends: 8);
        var place = Hang("Sea name place", plate, drop: 4 * Drop).With(new Map_title_hider());
        return (place, plate.Get<Image>(), text);
    }

    static SceneObject Hang(string name, SceneObject part, float drop = Drop) =>
        new SceneObject(name).Sized(0).At(Alignment.Top).Holding(part.At(Alignment.Top, 0, -drop).Untouchable());
}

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

    static SceneObject Hang(string name, SceneObject part) =>
        new SceneObject(name).Sized(0).At(Alignment.Top).Holding(part.At(Alignment.Top, 0, -Drop).Untouchable());
}

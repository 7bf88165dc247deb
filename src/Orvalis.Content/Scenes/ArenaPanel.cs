using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>The arena's plates at the top of the land HUD: the wave being fought and the points won so far.</summary>
static class ArenaPanel
{
    public sealed record Parts(SceneObject Root, Label Points, Label Wave);

    public static Parts Build()
    {
        var wave = Theme.IconCount("skull", "1").Named("Wave");
        var points = Theme.IconCount("star", "0").Coloured(Palette.Gold).Named("Points");
        var root = Layout
            .Row(
                Theme.Plate(Layout.Row(Theme.Line("arena_wave"), wave).Spaced(8)).Named("Wave plate"),
                Theme.Plate(Layout.Row(Theme.Line("arena_points"), points).Spaced(8)).Named("Points plate")
            )
            .Spaced(8)
            .Named("arenaUI")
            .At(Alignment.Top, 0, -HudFrame.Margin - 4)
            .Hidden();
        return new(root, points, wave);
    }
}

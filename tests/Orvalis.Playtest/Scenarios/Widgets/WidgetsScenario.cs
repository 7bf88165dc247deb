/*
 * Plays through the widget gallery with simulated pointer, keyboard and pad input, and measures
 * what an idle window costs. For each language the steps run in a fixed order on one page, and
 * each leaves state that later ones rely on: the keys-and-pad step expects the volume at 7 and the
 * water at 2, as the last language left them. The helpers find widgets by their text or through
 * PointOf.
 */
using Orvalis.Content.Theming;

namespace Orvalis.Playtest.Scenarios.Widgets;

static class WidgetsScenario
{
    [Scenario("widgets")]
    static async Task OperatingEveryWidgetInEveryScript(Player player)
    {
        var gallery = new Gallery();
        foreach (var words in GalleryWords.All)
        {
            // The page is read from the gallery again after this click, since the form's checks
            // need an untouched page with 100 in money.
            await player.Click(words.Language);
            await FillInTheForm(player, gallery.Page, words);
            await SearchTheCargo(player, gallery.Page, words);
            await MountTheCannon(player, gallery.Page);
            await ChooseWaterAndLook(player, gallery.Page, words);
        }
        await ShopWithKeysAndPad(player, gallery.Page);
        await ReopenFromTheSea(player, gallery);

        await player.Resize(2560, 1440);
        // The last language played was another one, so this click brings a fresh English page for
        // the form to be filled in again at the larger size.
        await player.Click("English");
        await FillInTheForm(player, gallery.Page, GalleryWords.All[0]);
        player.Shot("large");
    }

    [Bench("widgets")]
    static async Task RestingOnAFullWindow(Player player)
    {
        var page = new GalleryPage(GalleryWords.All[0]);
        Stage.Add(Canvas.ForScreen().Owner.Holding(Theme.Window("Bench", 980, 520, page.Root)));
        await player.MoveTo(player.At(0.5f, 0.4f));
        // These frames let the window settle before measuring starts, so the cost of building it
        // stays out of the figures. The garbage limit of zero fails on any allocation that the
        // figure reports.
        await player.Frames(600);

        var costs = await player.Measure(600);
        player.Figure("widgets-idle-frame", costs.Median, "ms", atMost: 0.1);
        player.Figure("widgets-idle-garbage", costs.BytesPerFrame, "bytes", atMost: 0);
    }

    static async Task FillInTheForm(Player player, GalleryPage page, GalleryWords words)
    {
        await player.Click(words.Music);
        await player.Click(words.Shots[1]);
        Assert.Equal([true, false, true], [page.Music.IsOn, page.Shots[0].IsOn, page.Shots[1].IsOn]);

        // On a scale of ten, 0.67 of the way is about 6.7, which the whole-number slider rounds to
        // 7.
        await player.Drag(PointOf(page.Volume, 0.1f), PointOf(page.Volume, 0.67f));
        Assert.Equal(7, page.Volume.Value);

        // The disabled button must take nothing: 75 means that only Buy paid.
        await player.Click(PointOf(page.Repair));
        await player.Click(words.Buy);
        Assert.Equal("75", page.Money.Text);

        await player.Click(PointOf(page.ShipName));
        // The extra question mark gives Backspace something to delete. Shift with Left then only
        // selects the last character, so the text must still equal the name.
        await player.Type(words.ShipName + "?");
        await player.Press(Key.Backspace);
        await player.Press(Key.LeftShift, Key.Left);
        Assert.Equal(words.ShipName, page.ShipName.Text);
    }

    static async Task SearchTheCargo(Player player, GalleryPage page, GalleryWords words)
    {
        await player.Scroll(PointOf(page.Cargo), notches: -20);
        await player.Click($"{words.Cargo} 20");
        Assert.Equal($"{words.Cargo} 20", page.ChosenCargo);

        var bar = page.Cargo.VerticalBar!;
        // Dragging the handle to the middle of its bar must bring the list to its halfway point,
        // within 0.02.
        await player.Drag(PointOf(bar.Handle), PointOf(bar));
        Assert.Equal(0.5f, page.Cargo.VerticalPosition, 0.02f);

        await player.Drag(PointOf(page.Shelf, 0.6f), PointOf(page.Shelf, 0.45f));
        Assert.True(page.Shelf.HorizontalPosition > 0.1f);
    }

    static async Task MountTheCannon(Player player, GalleryPage page)
    {
        await player.Drag(PointOf(page.Cannon), PointOf(page.Slot.Rect));
        Assert.Same(page.Slot, page.Cannon.Owner.Parent);
    }

    static async Task ChooseWaterAndLook(Player player, GalleryPage page, GalleryWords words)
    {
        // The dropdown starts on its first quality, so clicking that text opens the list. It stays
        // open for the label check and the picture, until the third quality is picked.
        await player.Click(words.Qualities[0]);
        await player.MoveTo(PointOf(page.Water) - player.At(0, 0.12f));
        player.CheckLabels();
        player.Shot(words.Language);
        await player.Click(words.Qualities[2]);
        Assert.Equal((2, false), (page.Water.Value, page.Water.IsOpen));
    }

    static async Task ShopWithKeysAndPad(Player player, GalleryPage page)
    {
        // Right raises the volume from 7 to 8. Down moves on to the water dropdown, South opens
        // it, Up goes from entry 2 to 1, and Enter picks that.
        Selection.Select(page.Volume);
        await player.Press(Key.Right);
        await player.Press(PadButton.CrossDown);
        await player.Press(PadButton.South);
        await player.Press(PadButton.CrossUp);
        player.Shot("pad");
        await player.Press(Key.Enter);
        Assert.Equal((8, 1), (page.Volume.Value, page.Water.Value));
    }

    static async Task ReopenFromTheSea(Player player, Gallery gallery)
    {
        await player.Click("Close");
        Assert.False(gallery.Window.Owner.Active);
        player.Shot("marker");
        // The marker stands in the world and not on the page, so its position is projected through
        // the main camera to find where to click.
        await player.Click(Camera.Main!.WorldToScreen(gallery.Marker.Position).XY);
        Assert.True(gallery.Window.Owner.Active);
    }

    /// <summary>
    /// Takes a share of the widget's width, at half its height. Throws if the widget has no screen
    /// point, which ends the scenario at that step.
    /// </summary>
    static Vector2 PointOf(Component widget, float across = 0.5f) =>
        Pointer.ScreenPointOf(widget.Owner, new Vector2(across, 0.5f))!.Value;
}

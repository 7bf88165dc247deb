/*
 * Assembles sample screens from the theme's widgets so that they can be judged by eye, and
 * measures what a full window costs to draw. The builder methods only put together and return
 * scene objects; the scenario hands each screen to `Show`, which mounts it on a canvas, takes the
 * shot and destroys it before the next. The lettering in the world goes straight onto the stage
 * instead, so it stays behind the screens that follow. `Market` serves both the window shot and
 * the bench, so a change to its contents also moves the measured figures.
 */
using Orvalis.Content.Iconography;
using Orvalis.Content.Theming;
using Orvalis.Engine.Input;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Sample screens made of the theme's parts, to be looked at after a change to the theme.</summary>
static class ThemeScenario
{
    [Scenario("theme")]
    static async Task LookingAtTheTheme(Player player)
    {
        // The game has to be running first: the lettering is placed by its main camera, and the
        // key below acts on its HUD.
        await player.StartGame();
        // The samples stand alone, over the sea, with the game's own HUD put away.
        await player.Press(Key.BackQuote);
        Assert.False(NEW_UI_aditional.singletne.Owner.Active);
        await player.Frames(1);
        Stage.Add(LettersInTheWorld(Camera.Main!));
        await Show(
            player,
            "hud",
            Layout.Area("HUD", Status(), Actions(), Wreck().At(Alignment.Left, 330, 10), Broadside())
        );
        await Show(player, "window", Market().Owner);
        await Show(player, "icons", IconSheet(Icons.Names.Where(name => !name.Contains('/'))));

        // The same key that put the HUD away brings it back, so the two presses must stay paired;
        // the check covers the foreground as well as the root.
        await player.Press(Key.BackQuote);
        Assert.True(NEW_UI_aditional.singletne.Owner.Active && NEW_UI_aditional.singletne.Foreground.Active);
    }

    /// <summary>
    /// The first frame is measured alone, as it carries the cost of a window just added. Thirty
    /// frames then pass before 200 are sampled, and the median keeps a few slow ones from deciding
    /// the result. Only the steady frame has a limit: 16 ms, just under the 16.7 ms of a frame at
    /// 60 per second.
    /// </summary>
    [Bench("interface", Window = true)]
    static async Task AFullWindowStandingOpen(Player player)
    {
        Stage.Add(Canvas.ForScreen().Owner.Holding(Market()));
        player.Figure("interface-first-frame", (await player.Measure(1)).Median, "ms");
        await player.Frames(30);
        var costs = await player.Measure(200);
        player.Figure("interface-frame", costs.Median, "ms", atMost: 16);
        player.Figure("interface-garbage", costs.BytesPerFrame, "B");
    }

    static async Task Show(Player player, string name, SceneObject screen)
    {
        var canvas = Stage.Add(Canvas.ForScreen().Owner.Holding(screen));
        // A few frames pass between adding the screen and the shot, and the canvas goes at once
        // afterwards, so that two samples never share a picture.
        await player.Frames(3);
        player.Shot(name);
        canvas.DestroyNow();
    }

    static SceneObject LettersInTheWorld(Camera camera)
    {
        var damage = new SceneObject("Damage") { Position = camera.ViewportToWorld(new Vector3(0.15f, 0.65f, 1)) };
        damage.Add(
            new WorldText
            {
                Text = "-117\nMare Incognitum",
                FontSize = 0.04f,
                Halo = Palette.Outline,
                FacesCamera = true,
            }
        );

        var sign = Theme.Plate(Theme.Heading("Kingsferry")).With(new Canvas { Camera = camera });
        // The order matters: the sign first takes the camera's rotation, then is turned by 20
        // about Y, which the assignment would otherwise overwrite. It is thus seen at a slant,
        // while the damage text keeps facing the camera. At a scale of 0.002, a plate 100 units
        // wide measures 0.2 in the world.
        sign.Position = camera.ViewportToWorld(new Vector3(0.15f, 0.4f, 1));
        (sign.LocalScale, sign.Rotation) = (new Vector3(0.002f), camera.Owner.Rotation);
        sign.LocalRotation *= Quaternion.FromEuler(new Vector3(0, 20, 0));
        return new SceneObject("Letters", damage, sign);
    }

    static SceneObject Status()
    {
        var bars = Layout.Column(
            Gauge("hull", Palette.Health, 0.8f),
            Gauge("sail", Palette.Sails, 0.9f),
            Gauge("crew", Palette.Crew, 0.6f)
        );
        var plate = Theme.Plate(
            Layout.Row(Layout.Gap(26), Layout.Column(Theme.Heading("Halcyon"), bars.Spaced(0)).Spaced(0))
        );
        // The medallion is 74 across and shifted by -38, so about half of it hangs past the
        // plate's left edge; the gap of 26 in the row keeps the heading and bars clear of it. The
        // plate's own 52 from the screen's edge leaves 14 beyond the overhang.
        return plate.Holding(Theme.Medallion("anchor", 74).At(Alignment.Left, -38)).At(Alignment.TopLeft, 52, -16);

        static SceneObject Gauge(string icon, Colour colour, float level)
        {
            var bar = Theme.Bar(colour);
            bar.Value = level;
            return Layout.Row(Theme.Icon(icon, 17), bar);
        }
    }

    static SceneObject Actions()
    {
        var fire = Theme.RoundButton("fire", "3");
        // A cooldown stopped partway, so that the shot shows the button's loading state beside
        // ready ones.
        fire.AddCooldown().FillAmount = 0.35f;
        return Layout
            .Row(
                Theme.RoundButton("shot", "1"),
                fire,
                Theme.RoundButton("hammer", "R"),
                Theme.PrimaryRoundButton("cannon", "Space")
            )
            .Aligned(Alignment.BottomLeft)
            .At(Alignment.BottomRight, -24, 28);
    }

    static SceneObject Broadside() =>
        Layout
            .Column(
                Theme.Overlay("The Red Widow"),
                Theme.FillBar(Palette.Health).Sized(100, 7),
                Theme.Overlay("14 May 1753, dusk").Styled(TextStyle.Italic)
            )
            .Spaced(3)
            .At(Alignment.TopRight, -120, -90);

    static SceneObject Wreck()
    {
        // Latin with inline markup, Cyrillic, Chinese and Japanese stand on one page, so a missing
        // glyph or a bad line break in any of them shows in the shot.
        var page = Theme.Sheet(
            Theme.Body(
                "At first light the lookout spies a <b>trader</b>, dismasted and hard aground. No boat hangs at her stern, yet a <color=#96281c>lantern</color> still burns in the great cabin."
            ),
            Theme.Aside("В каюте капитана всё ещё горит фонарь."),
            Theme.Caption("船长室里的灯依然亮着。\n船長室には、まだ灯りがともっている。").InSize(Theme.BodySize),
            Theme.Divider("Salvage"),
            Layout.EqualRow(
                Reward("coins", "Doubloons", "450", Rarity.Common),
                Reward("barrel", "Rum", "12", Rarity.Uncommon),
                Reward("sabre+2", "Fine sabre", "1", Rarity.Rare),
                Reward("map", "Torn chart", "", Rarity.Epic)
            )
        );
        var answers = Layout
            .EqualRow(Theme.PrimaryButton("Board her"), Theme.Button("Sail on"))
            .Padded(16, 0)
            .Spaced(16);
        return Theme.Frame(Theme.Title("A Wreck on the Shoals"), page, answers).Wide(400);

        static SceneObject Reward(string icon, string name, string count, Rarity rarity) =>
            Layout.Column(Theme.Tile(icon, count, rarity), Theme.Caption(name));
    }

    static WindowParts Market()
    {
        // Counts run from 0 to 29 * 37 = 1073, trying the tile with one to four digits, and the
        // rarity repeats every five tiles: tile 7 reads 259 with rarity 2. The highlight below
        // needs at least two tiles, hence no fewer than 12 icon names.
        ItemTile[] goods =
        [
            .. Icons.Names.Skip(10).Take(30).Select((icon, i) => Theme.Tile(icon, $"{i * 37}", (Rarity)(i % 5))),
        ];
        goods[1].Highlight.Active = true;
        var stock = Theme
            .Well(Theme.Scroll(Layout.Grid(Theme.TileSize, Theme.TileSize, null, goods).Padded(4)))
            .Wide(304);
        // The vertical spring takes up the spare height, which keeps the quantity row at the foot
        // of the sheet.
        var details = Theme.Sheet(
            Theme.Heading("Long twelve-pounder"),
            Theme.StatRow("Damage", "118", "cannon"),
            Theme.StatRow("Перезарядка орудий", "11.5", "hourglass"),
            Theme.Divider(),
            Theme.Card(Layout.Row(Theme.Line("Price"), Layout.Spring(), Theme.Money("1 410"))).AsButton(),
            Theme.Toggle("Keep for the voyage", isOn: true),
            Layout.VerticalSpring(),
            Layout.CentredRow(Theme.IconButton("minus"), Theme.Count("10"), Theme.IconButton("plus"))
        );
        var sell = Theme.Button("Sell", "coins");
        sell.Interactable = false;
        // The stock is 304 wide and the options 320; the details fill what is left, at most 1000 -
        // 304 - 320 - 2 * 14 = 348. Widening either side column narrows them.
        return Theme.Window(
            "Puerto Esperanza",
            width: 1000,
            height: 540,
            Theme.TabStrip(
                Theme.Tab("Market", "scales"),
                Theme.Tab("Warehouse", "hold"),
                Theme.Tab("Shipyard", "hammer")
            ),
            Layout.Row(stock, details.Fill(), Options().Wide(320).FillHeight()).Spaced(14),
            Layout.CentredRow(Theme.PrimaryButton("Buy"), sell, Theme.Button("Schiffszimmermann rufen"))
        );
    }

    static SceneObject Options()
    {
        var volume = Theme.Slider();
        volume.Value = 0.7f;
        return Layout.Column(
            Theme.Divider("Settings"),
            Theme.Field("Language", Theme.Dropdown("English", "Русский", "中文", "日本語")),
            Theme.Field("Music", volume),
            Theme.Field("Name", Theme.Input("Your ship")),
            Layout.Row(Theme.Radio("Easy"), Theme.Radio("Normal", isOn: true), Theme.Radio("Hard")).Grouped(),
            Theme.Toggle("Automatic fire"),
            Theme.StatRow("Hold", "140 / 200", "hold"),
            Layout.Row(Theme.Slot("sail"), Theme.Slot("cannon"), Theme.Tile(), Theme.BackButton()),
            Theme.Aside("Nothing is stored here yet."),
            Theme.Money("12 700")
        );
    }

    static SceneObject IconSheet(IEnumerable<string> names)
    {
        // A cell is 76 by 80 and its icon 54, which leaves 26 below for the name; a larger icon
        // would eat into the caption's room.
        Entity[] cells = [.. names.Select(name => Layout.Column(Theme.Icon(name, 54), Theme.Caption(name)).Spaced(0))];
        return Theme.Panel(Layout.Grid(76, 80, null, cells)).Stretched(8);
    }
}

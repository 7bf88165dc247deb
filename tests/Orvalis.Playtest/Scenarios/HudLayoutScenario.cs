namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// In a fight at sea and on the chart, at the smallest window and at full HD, in English and in Japanese, every text of
/// the interface is drawn whole on the screen and clear of every other.
/// </summary>
static class HudLayoutScenario
{
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    static readonly GameLanguage[] Languages = [GameLanguage.English, GameLanguage.Japanese];

    // Letters may touch at their edges: a pixel of slack on each side.
    const float Slack = 1;

    [Scenario("hud-layout")]
    static async Task EveryTextStandsClear(Player player)
    {
        await player.StartGame();
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");

        await InEveryWindow(player, "chart", () => Task.FromResult(HiddenNames().ToArray()));
        await InEveryWindow(player, "name-by-the-hint", () => NameJustOverTheHint(player));
        await ReachTheCorners(player);

        await player.PutToSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        var foe = player.SpawnShip("pirates_5", new(-12, 19), heading: -30, sail: 0.7f);
        foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight to begin", 60);
        // A purchase tells of itself at the top of the screen, as buying in a town does.
        Q_Notify.AddChange(Q_Notify.singletone.XP_Icon, seconds: 60, change: -1250);
        Q_Notify.AddNotify(Q_Notify.singletone.Overload, 60, ReplaceSame: false, "notf_overload", ColorRed: true);
        await InEveryWindow(player, "fight");

        // The wheel, shown when the settings ask for it, and the helm's hover texts leave her speed in view.
        Q_Settings.singletone.SetWheel(true);
        var wheel = NewControlling.singletone.shturwal;
        // The speed and the word "knots" stand in one row.
        var speed = NewControlling.singletone.Speed_Percent_text.Owner.Parent!;
        foreach (var control in (string[])["ROT_LEFT", "Sails", "ROT_RIGHT"])
            await InEveryWindow(
                player,
                control,
                async () =>
                {
                    await player.MoveTo(await player.Locate(control));
                    await player.Seconds(1);
                    return Academy.Academy.Overlap(wheel, speed) ? ["the wheel covers the knots"] : [];
                }
            );
        Q_Settings.singletone.SetWheel(false);
    }

    // The ship and a course can come as far as the chart's corners; the chart scrolls until a corner is clear of its
    // buttons, the plate and the date, at the largest zoom and at the smallest.
    static async Task ReachTheCorners(Player player)
    {
        var rig = Q_camera.CurCamera;
        var reach = NewGlobalMap.CursorReach;
        float before = rig.Zoom;
        foreach (var zoom in (float[])[rig.Zoom_min, rig.Zoom_max])
        {
            rig.Zoom = rig.Zoom_targ = zoom;
            foreach (var corner in (Vector2[])[new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)])
            {
                var point = new Vector3(corner.X * reach.X, 0, corner.Y * reach.Y);
                Assert.True(
                    await player.BringIntoView(point, Player.IsClearOfTheChartHud),
                    $"At zoom {zoom} the chart's corner {corner} stays at {Player.OnScreen(point)}."
                );
            }
            player.Shot($"chart-corner-{zoom}");
        }
        rig.Zoom = rig.Zoom_targ = before;
    }

    static async Task InEveryWindow(Player player, string where, Func<Task<string[]>>? look = null)
    {
        List<string> faults = [];
        foreach (var (width, height) in Sizes)
        foreach (var language in Languages)
        {
            await player.Resize(width, height);
            Q_Localization.SetLang(language);
            await player.Seconds(0.5);
            string[] seen = look is null ? [] : await look();
            player.Shot($"{where}-{width}-{language}");
            faults.AddRange(
                Faults().Concat(seen).Select(fault => $"{where} at {width}x{height} in {language}: {fault}")
            );
        }
        Q_Localization.SetLang(GameLanguage.English);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static IEnumerable<string> Faults()
    {
        var screen = new Rect(-Slack, -Slack, Screen.Width + 2 * Slack, Screen.Height + 2 * Slack);
        var texts = Sight
            .Labels()
            .Select(label => (Label: label, Ink: Ink(label)))
            .Where(text => text.Ink is { IsEmpty: false })
            .ToList();
        foreach (var (label, ink) in texts)
            if (!screen.Contains(ink))
                yield return $"\"{Sight.TextOf(label)}\" runs off the screen at {ink}";
        for (int i = 0; i < texts.Count; i++)
        for (int j = i + 1; j < texts.Count; j++)
        {
            var (one, other) = (texts[i], texts[j]);
            var shared = Inset(one.Ink).Intersection(Inset(other.Ink));
            if (!shared.IsEmpty)
                yield return $"\"{Sight.TextOf(one.Label)}\" and \"{Sight.TextOf(other.Label)}\" overlap at {shared}";
        }
    }

    // A town's name or a mark's picture that is drawn at all is drawn clear of the interface, and a name whose picture
    // is in sight is in sight too unless it has no clear place.
    static IEnumerable<string> HiddenNames()
    {
        foreach (var name in Stage.All<MarkName>().Where(name => name.Owner.ActiveInHierarchy && name.Text.Text != ""))
        {
            var picture = name.Owner.Parent!.Get<SpriteRenderer>();
            bool pictureInSight = !ChartSight.IsHidden(ChartSight.OnScreen(picture.Bounds));
            if (picture.Opacity > 0 && ChartSight.IsCovered(Drawn(ChartSight.OnScreen(picture.Bounds))))
                yield return $"the picture of \"{name.Text.Text}\" is drawn under the interface";
            if (name.Text.Opacity > 0 ? ChartSight.IsHidden(Seen(name.Text)) : pictureInSight && name.HasPlace)
                yield return $"the name \"{name.Text.Text}\" is hidden at {Seen(name.Text)}";
        }

        // A sea's name that is written at all is read whole, clear of the edge and of every button.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var caption in Stage.All<MapText>().Where(caption => caption.Owner.ActiveInHierarchy))
        {
            var letters = caption
                .Letters.Where(letter => letter.Active)
                .Select(letter => letter.Child(0).Get<WorldText>())
                .Where(face => face.Enabled)
                .Select(face => face.Bounds)
                .ToList();
            if (letters.Count == 0)
                continue;
            var seen = ChartSight.OnScreen(ChartSight.Union(letters));
            if (!screen.Intersection(seen).IsEmpty && ChartSight.IsHidden(seen))
                yield return $"the sea's name \"{Q_Localization.GetTextLang(caption.LocaCode)}\" is cut at {seen}";
        }

        // Nor do two names of the chart, or a mark's tip, stand over one another.
        var words = Stage
            .All<WorldText>()
            .Where(text => text.Owner.ActiveInHierarchy && text.Enabled && !text.IsEmpty && text.Text.Length > 1)
            .Where(text => text.Opacity > 0)
            .Where(text => text.Owner.Find<MarkName>() != null || text.Backing != null)
            .Select(text => (Text: text.Text, Seen: Seen(text)))
            .Where(word => !screen.Intersection(word.Seen).IsEmpty)
            .ToList();
        for (int i = 0; i < words.Count; i++)
        for (int j = i + 1; j < words.Count; j++)
            if (!Inset(words[i].Seen).Intersection(Inset(words[j].Seen)).IsEmpty)
                yield return $"\"{words[i].Text}\" and \"{words[j].Text}\" stand over one another on the chart";

        static Rect Seen(WorldText text) => ChartSight.OnScreen(text.Bounds);

        // What of a picture's box is drawn: its margin may lie under the interface unseen.
        static Rect Drawn(Rect box) => new(box.Min + box.Size * 0.15f, box.Size * 0.7f);
    }

    // The chart is brought to where the picture of the town nearest the ship stands just over the hint at the foot of
    // the screen, so that its name, under the picture, would fall on the hint.
    static async Task<string[]> NameJustOverTheHint(Player player)
    {
        var hint = Sight.Labels().First(label => label.Owner.Name == "Chart hint").Owner.Parent!.Parent!;
        float top = Pointer.ScreenPointOf(hint, new(0.5f, 1))!.Value.Y;
        var ship = NewGlobalMap.singletone.ShipPointVirtual;
        var town = Stage
            .All<MarkName>()
            .Where(name => name.Owner.ActiveInHierarchy && name.Text.Text != "")
            .Select(name => name.Owner.Parent!)
            .MinBy(point => Vector3.Distance(point.Position, ship))!;
        var rig = Q_camera.CurCamera;
        NewGlobalMap.FallowShip = false;
        void Centre(Vector3 point) =>
            (rig.PaningX, rig.PaningZ, rig.PaningX_targ, rig.PaningZ_targ) = (point.X, point.Z, point.X, point.Z);
        Centre(town.Position);
        await player.Frames(2);
        float perUnit =
            (Player.OnScreen(town.Position + Vector3.UnitZ * 0.1f) - Player.OnScreen(town.Position)).Y / 0.1f;
        float lift = top + 6 - ChartSight.OnScreen(town.Get<SpriteRenderer>().Bounds).Min.Y;
        Centre(town.Position - Vector3.UnitZ * (lift / perUnit));
        await player.Seconds(0.5);
        return [.. HiddenNames()];
    }

    static Rect Inset(Rect area) =>
        new(area.X + Slack, area.Y + Slack, area.Width - 2 * Slack, area.Height - 2 * Slack);

    /// <summary>Where the label's letters are drawn, in screen pixels.</summary>
    static Rect Ink(Label label)
    {
        var ink = label.InkArea;
        var area = label.Rect.Area;
        if (ink.IsEmpty || area.IsEmpty)
            return default;
        Vector2 Fraction(Vector2 point) => (point - area.Min) / area.Size;
        return
            Pointer.ScreenPointOf(label.Owner, Fraction(ink.Min)) is { } low
            && Pointer.ScreenPointOf(label.Owner, Fraction(ink.Max)) is { } high
            ? Rect.FromCorners(low, high)
            : default;
    }
}

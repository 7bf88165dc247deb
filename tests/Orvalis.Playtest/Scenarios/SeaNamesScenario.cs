namespace Orvalis.Playtest.Scenarios;

/// <summary>The chart letters its map's name across open water, in the player's language, and each map its own.</summary>
static class SeaNamesScenario
{
    [Scenario("sea-names")]
    static async Task EachChartBearsItsName(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        await player.Press(Key.M);
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);

        var names = NewGlobalMap.singletone.MapSignatures;
        foreach (var language in (GameLanguage[])[GameLanguage.English, GameLanguage.Russian])
        {
            Q_Localization.SetLang(language);
            await player.Frames(2);
            var caption = names[SavesManager.Profile.map.currentMapNumber].FindInTree<MapText>()!;
            Assert.Equal(Q_Localization.GetTextLang(caption.LocaCode), Lettered(caption));
            await Look(player, caption, $"{language}");
        }
        Q_Localization.SetLang(GameLanguage.English);

        foreach (var map in Enum.GetValues<MapTypes>())
        {
            MapLoader.singletone.LOAD_MAP((int)map);
            await player.Frames(2);
            Assert.Single(names, holder => holder.ActiveInHierarchy);
            var caption = names[(int)map].FindInTree<MapText>()!;
            Assert.Equal(Q_Localization.GetTextLang($"mapname_{(int)map}"), Lettered(caption));
            await Look(player, caption, $"{map}");
        }
    }

    /// <summary>The letters shown, in order.</summary>
    static string Lettered(MapText caption) =>
        string.Concat(
            caption.Letters.Where(letter => letter.Active).Select(letter => letter.Child(0).Get<WorldText>().Text)
        );

    static async Task Look(Player player, MapText caption, string shot)
    {
        var middle = caption.Letters[caption.Letters.Count(letter => letter.Active) / 2].Child(0).Position;
        (NewGlobalMap.PointToShow, NewGlobalMap.ShowPoint, NewGlobalMap.FallowShip) = (
            new(middle.X, middle.Z),
            true,
            true
        );
        await player.Seconds(1.5);
        player.Shot(shot);
    }
}

/// <summary>
/// On a shared sea's chart the sea's plate stands where the name would be cut by the screen's left edge; the name
/// slides clear of both and is written whole, once the chat's line of the joining has gone, at either size of window.
/// </summary>
static class SharedSeaNameScenario
{
    [Scenario("sea-names-shared", RealTime = true)]
    static async Task NameReadsBesideThePlate(Player player)
    {
        using var relay = await RelayProcess.Start();
        await player.StartGame();
        player.UseRelay(relay.Address);
        await player.JoinSea("Name beside the plate");
        await player.UntilInSea();
        if (Q_Network.singletone.MAIN_List.Active)
            await player.Click("Close");
        var caption = NewGlobalMap
            .singletone.MapSignatures[SavesManager.Profile.map.currentMapNumber]
            .FindInTree<MapText>()!;
        var plate = Q_Network.singletone.StatusText!;
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1920, 1080)])
        {
            await player.Resize(width, height);
            await player.Seconds(1);
            Assert.True(plate.ActiveInHierarchy, "the sea's plate is up");
            var faces = caption
                .Letters.Where(letter => letter.Active)
                .Select(letter => letter.Child(0).Get<WorldText>())
                .ToList();
            // The chat's line that tells of the joining stands where the name would be; the name waits till it goes.
            Assert.True(
                await player.Within(20, () => faces.TrueForAll(face => face.Enabled)),
                $"the sea's name is written at {width}x{height}"
            );
            var seen = ChartSight.OnScreen(ChartSight.Union(faces.Select(face => face.Bounds)));
            Assert.False(ChartSight.IsHidden(seen), $"the sea's name reads whole at {width}x{height}: {seen}");
            player.Shot($"{width}");
        }
        relay.Stop();
    }
}

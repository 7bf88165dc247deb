namespace Orvalis.Game.Landing;

/// <summary>
/// A free landing on an island of the island map. No script leads it: it only readies the island, and the captain
/// walks it under the free landing's rules until he goes back aboard.
/// </summary>
public sealed class ExploreLandingChina : AbstractExploreLogic
{
    Explore explore = null!;

    public override SceneObject? GetMainLand() => null;

    public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
    {
        Log.Out(Log.Lvl.GamePlayEvent, "Prepare China Island");
        explore = Explore.Singletone;
        // A free landing has no mission of its own: the last mission's type would turn chest prizes into keys, or
        // aim the ship's guns at a fort that no longer stands.
        Explore.Level_Type = -1;
        var island = currentIsland_ ?? throw new InvalidOperationException("A free landing needs its island.");
        if (explore.arenaUI != null)
            explore.arenaUI.Active = false;
        if (explore.LandQwestWin != null)
            explore.LandQwestWin.Active = false;
        explore.FREE_EXPLORE = true;
        if (explore.MiniMapDLC != null)
            explore.MiniMapDLC.Active = true;
        MapController.singletone?.SetChunksControllerActive(false);

        var plane = island.PlaneToHide?.Position ?? island.Owner.Position;
        Explore.DeltaCoordWrld = new Vector3(plane.X, 0, plane.Z);
        ReleaseTheSea(island);
        explore.seaSceneryAside.SetAside(explore.sceneryOffAshore);
        explore.ShiftWorld(island, -Explore.DeltaCoordWrld);
        Location_Load.Instance?.UnloadResources();

        var load = Stage.Load(island.IslDetailsPrefab, additive: true);
        while (!load.IsDone)
            yield return Wait.Frame;
        yield return Wait.Frame;

        island.GoLandingAditionalSetup();
        island.NearestLanding?.Owner.Destroy();
        island.NearestLanding = null;
        if (explore.Totems != null)
            explore.Totems.Active = false;
        PlaceHero();
        explore.JungleSound?.Play();
        if (explore.SeaAmbient != null)
            explore.SeaAmbient.Volume = 0.05f;
        explore.BoardingSound?.Stop();
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
        var hud = NEW_UI_aditional.singletne;
        hud.UI_Compass.Active = false;
        hud.UI_top_title_parent.Owner.Active = false;
        hud.UI_fight_pickup.Active = false;
        hud.UI_ContaierDailyRewardAndHelpButton.Active = false;
        island.InitBillboardTrees();

        var detail = island.InitedDetail?.Find<TerrianIniterDet>();
        if (detail != null)
        {
            detail.OnPlayerPositionChanged(detail.chunksController.GetPlayerChunkedPosition());
            while (detail.scenesFactory is { LoadingDone: false })
                yield return Wait.Frame;
        }
        WeatherController.SetWeather(false);
        if (Ocean.Instance is { } ocean)
            ocean.Follows = explore.Personague;
        Log.Out(Log.Lvl.GamePlayEvent, "China Island Loaded");
    }

    /// <summary>Only the island ashore stays loaded: the other islands, the leviathan and the chart's picture go.</summary>
    static void ReleaseTheSea(TerrianIniter island)
    {
        ColossusAttack.Instance?.Unload();
        MapLoader.singletone.UnloadMapTexture();
        if (MapController.singletone is not { } map)
            return;
        var islands = RecourcesFactoriesManager.GetDLCIslandsFactory();
        foreach (var other in map.islands)
            if (other.terrainIniter != null && other.terrainIniter != island)
            {
                other.DestroyIsland();
                islands.DestroyAsset(other.GetResourceID());
            }
    }

    /// <summary>On the first child of an exit place made of four, or just beside any other.</summary>
    void PlaceHero()
    {
        if (TerrianIniter.NearestExitLanding is not { } exit || explore.Personague is not { } hero)
            return;
        hero.Position =
            exit.Children.Count == 4
                ? exit.Child(1).Position
                : exit.Position - 0.14f * exit.Right + 0.05f * exit.Forward;
        Explore.WasPersCoord = hero.Position;
    }

    public override void UpdateBackgroundMechanics() { }

    protected override void Step() { }
}

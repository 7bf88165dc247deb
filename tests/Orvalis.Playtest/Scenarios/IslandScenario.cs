using Orvalis.Content.Places.Isles;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The Lost Isle of the New World, roamed on foot: the ship sails in to its landing buoy, the captain goes ashore,
/// clears a camp, opens its chest, trades in the village, and goes back aboard; landing again, the isle remembers
/// what was done there. A death ashore leaves the isle at sea as it was, and the next landing works.
/// </summary>
static class IslandScenario
{
    static Ship Me => V_Core.MyShip;
    static Explore Landing => Explore.Singletone;
    static SceneObject Hero => Landing.Personague!;
    static IsleLand Lost => IsleLand.All[0];

    static TerrianIniter Isle => MapController.singletone!.GetIsland(Lost.Index)!;

    /// <summary>Whether the island that the sea keeps off the origin is drawn.</summary>
    static bool SeaIslandShown =>
        Stage
            .Scenes.SelectMany(scene => scene.Roots)
            .Single(root => root.Name == Orvalis.Content.Scenes.OpenSea.IslandRoot)
            .Active;

    internal static IslLocation Place(int index) =>
        Isle.InitedDetail!.Find<TerrianIniterDet>()!.AllIslLocationComplex[index];

    [Scenario("island")]
    static async Task RoamingTheLostIsle(Player player)
    {
        await player.StartAtSea();
        await ToTheNewWorld(player);
        await SailIn(player);
        var hands = new Hands(player);
        await Ashore(player, hands);
        player.Shot("ashore");
        Assert.True(player.Log.Mentions("ZERO DLC MAP = 1"), "a first landing starts the isle afresh");
        Assert.True(Landing.MiniMapDLC is { Active: true }, "the isle's map in the corner");
        // Away from the boat the chart's key brings the isle's map to the middle and sends it back to its corner.
        var corner = Landing.MiniMapDLC!.LocalPosition;
        await player.Press(KeyAction.Map.BoundKey);
        Assert.True(Landing.dlcMapZoomed);
        Assert.True(Explore.ExploreMode, "the chart's key keeps the captain ashore away from the boat");
        player.Shot("the-isle-map");
        await player.Press(KeyAction.Map.BoundKey);
        Assert.Equal(corner, Landing.MiniMapDLC.LocalPosition);

        // The captain is kept standing through the fights: these are the on-foot playtest's.
        Explore.isLockedMyCaptainHP = true;
        var camp = await ClearTheCamp(player, hands);
        await OpenAChest(player, hands, camp);
        await TradeInTheVillage(player, hands);
        Assert.False(camp.IsLoaded(), "the camp is let go once the captain is far from it");
        int cages = camp.OpenedCagesHere;
        await GoBackAboard(player, hands, byTheLantern: true);
        var saved = File.ReadAllLines(SaveLoadUtils.GetPersistentFilePath(IslandStateFile.FileName(Lost.Index)));
        Assert.Equal(["True", "True", "1", $"{cages}", "0"], saved[..5]);

        await SailIn(player);
        await Ashore(player, hands);
        Assert.True(player.Log.Mentions("LOAD DLC MAP = 1"), "the isle's memory read back");
        var remembered = Place(0);
        Assert.True(remembered.RevealedOnMap && remembered.VisitedMark);
        Assert.Equal(1, remembered.OpenedChestsHere);
        player.Shot("remembered");

        await FallAshore(player, hands);
        await BackToTheIsle(player);
        await SailIn(player);
        await Ashore(player, hands);
        Assert.True(Landing.FREE_EXPLORE && Landing.currentIsland == Isle, "the next landing after a death");
        await GoBackAboard(player, hands);
    }

    /// <summary>
    /// The other landings: the Lost Isle's eastern one, the Shard's western one and the Forgotten Isle's southern one,
    /// each reached by sailing in from the chart, gone ashore at and left again by the boat on its beach.
    /// </summary>
    [Scenario("island-landings")]
    static async Task EveryIsleFromTheSea(Player player)
    {
        await player.StartAtSea();
        await EncountersScenario.ToTheChart(player);
        ClearMapTrack();
        ClearOpenWorld();
        MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
        Events.NEW_DisablingEnablingEventsPoint();
        await player.Frames(2);
        var hands = new Hands(player);
        foreach (
            var (land, landing) in ((IsleLand, int)[])[(IsleLand.All[0], 1), (IsleLand.All[1], 2), (IsleLand.All[2], 0)]
        )
        {
            if (!MapShowed)
                await EncountersScenario.ToTheChart(player);
            await BackToTheIsle(player, land, landing);
            await SailIn(player, land);
            await Ashore(player, hands);
            var isle = MapController.singletone!.GetIsland(land.Index)!;
            Assert.True(Landing.FREE_EXPLORE && Landing.currentIsland == isle, $"ashore on {land.Id}");
            var exit = TerrianIniter.NearestExitLanding!;
            Assert.True(
                isle.ExitLandingComplex!.GetClosestPoint(exit.Position) == landing,
                "the boat waits on the beach of the landing sailed to"
            );
            player.Shot($"ashore-{land.Id}-{landing}");
            // The corner map shows this island alone, in a frame and a shadow of its own size.
            Assert.Equal([$"View {land.Id}"], Landing.MiniMapView.Where(view => view.Active).Select(view => view.Name));
            Assert.Equal(
                [$"Shadow of {land.Id}"],
                Landing.dlcMapShadow!.Children.Where(shade => shade.Active).Select(shade => shade.Name)
            );
            // Whatever its width, the island's frame keeps to the top right corner, by the purse and the menu.
            var frame = Landing.MiniMapView.First(view => view.Active).Child(0);
            var corner = Pointer.ScreenPointOf(frame, Vector2.One);
            Assert.True(corner.HasValue, "the corner map is off screen");
            Assert.InRange(Screen.Size.X - corner!.Value.X, 0, 20);
            await GoBackAboard(player, hands, land: land, landing: landing);
        }
    }

    /// <summary>Walks into the beach camp, which streams in round him, and cuts down its fighters.</summary>
    static async Task<IslLocation> ClearTheCamp(Player player, Hands hands)
    {
        var camp = Place(0);
        Assert.False(camp.IsLoaded(), "the camp waits until the captain comes near");
        await hands.GoTo(camp.Owner.Position, 0.3f, stopWhen: () => camp.loadedLocation is { Owner.Active: true });
        await player.Until(() => camp.loadedLocation is { Owner.Active: true }, "the camp streamed in", 10);
        var fighters = camp.enemies!;
        Assert.Equal(3, fighters.Count);
        Assert.All(fighters, fighter => Assert.Contains(fighter, Explore.AllEnemOrAllay));
        player.Shot("camp");
        await hands.CutDownEveryFoe(crabsOnly: false);
        Assert.All(fighters, fighter => Assert.True(fighter == null || fighter.HP <= 0));
        player.Shot("camp-cleared");
        return camp;
    }

    static async Task OpenAChest(Player player, Hands hands, IslLocation camp)
    {
        var chest = camp.loadedLocation!.AllChests[0];
        await player.Until(() => !Landing.Weapon, "the sword put away", 15);
        int money = SavesManager.Profile.piastresAmount;
        await hands.GoTo(chest.OpenArea!.Position, 0.01f, stopWhen: () => Explore.LockForChest);
        await player.Until(() => Explore.LockForChest, "the chest opening", 20);
        player.Shot("chest");
        await player.Until(() => !Explore.LockForChest, "the chest open", 15);
        Assert.Equal(1, camp.OpenedChestsHere);
        Assert.True(SavesManager.Profile.piastresAmount > money, "the chest paid");
    }

    /// <summary>Walks into the village, steps into its market circle and buys ten of what it sells.</summary>
    static async Task TradeInTheVillage(Player player, Hands hands)
    {
        var village = Place(1);
        await hands.GoTo(village.Owner.Position, 0.25f, stopWhen: () => Events.InTown);
        await player.Until(() => Events.InTown, "the village entered", 10);
        Assert.Equal(Orvalis.Content.Geography.Islands.CastawayVillage.Id, Events.Town_Event?.ID);
        var circle = village.loadedLocation!.Owner.AllInTree<MarketCircle>().First(circle => circle.OpenStore);
        await player.Until(() => !Landing.Weapon, "the sword put away", 15);
        await hands.GoTo(circle.OpenArea.Position, 0.008f, stopWhen: () => circle.OpenedOnce);
        await player.Until(() => circle.OpenedOnce, "the trading window", 10);
        await player.Seconds(1);
        player.Shot("trading");
        await player.Click("town_market");
        await player.Until(() => UI_Hold.WindowType == UI_Hold.MarketWindow, "the market", 10);
        player.Shot("market");
        var tea = TowarListLoad.singletone.Tovars.First(item => item._ID == "Tea");
        SavesManager.Profile.piastresAmount = 5000;
        int held = SavesManager.Profile.GetTowarCountUNIVERSAL(tea._SysIndex);
        await player.Click("trade_goods");
        await MarketScenario.Choose(player, tea);
        await player.Click("AmountCenterBTN");
        await player.Click("SellOneBTN");
        await player.Frames(2);
        Assert.Equal(held + 10, SavesManager.Profile.GetTowarCountUNIVERSAL(tea._SysIndex));
        player.Shot("bought");
        while (ConfigPanel.Singleton.AnyBackButtonsActive)
        {
            await player.Click("Close");
            await player.Frames(2);
        }
        await WatchTheDance(player, hands, village);
        await WalkTheBoardwalk(player, hands, village);
        // On along the shore, so that the camp falls behind.
        await hands.GoTo(village.Owner.Position + new Vector3(3, 0, 0), 0.3f, mustArrive: false, seconds: 30);
        await player.Frames(5);
    }

    /// <summary>Out along the village's boardwalk, where his feet are on its planks and not on the mud beneath.</summary>
    static async Task WalkTheBoardwalk(Player player, Hands hands, IslLocation village)
    {
        var planks = village
            .loadedLocation!.Owner.AllInTree<BoxCollider>()
            .Where(box => box.Owner.Layer == IsleDetail.PierLayer)
            .ToArray();
        var middle = planks[planks.Length / 2];
        await hands.GoTo(middle.Owner.Position, 0.015f, seconds: 20);
        await player.Frames(3);
        float deck = middle.Owner.Position.Y + middle.Size.Y / 2;
        Assert.True(
            MathF.Abs(Hero.Position.Y - deck) < 0.002f,
            $"the captain stands at {Hero.Position.Y}, not on the planks at {deck}"
        );
        player.Shot("boardwalk");
    }

    /// <summary>The village's dancers turn round together, she on her spot before him whichever way he faces.</summary>
    static async Task WatchTheDance(Player player, Hands hands, IslLocation village)
    {
        var dance = village.loadedLocation!.Owner.FindInTree<Dance>()!;
        var her = dance.Owner;
        float Apart() => Vector3.Distance(her.Position.Flat, dance.LinkedListToDanceCenter.Position.Flat);
        var facing = dance.LinkedListToDanceCenter.Parent!.Forward;
        await player.Seconds(1.5f);
        Assert.True(Vector3.Dot(facing, dance.LinkedListToDanceCenter.Parent!.Forward) < 0.5f, "he turns as he dances");
        Assert.True(Apart() < 0.002f, $"she keeps to her place before him, {Apart()} off it");
        await hands.Sight(her, raise: 0);
        player.Shot("dancers");
    }

    /// <summary>
    /// Back to the boat on the beach: into the ring at its bow, or to its lantern, where the way back is offered with
    /// its own key.
    /// </summary>
    static async Task GoBackAboard(
        Player player,
        Hands hands,
        bool byTheLantern = false,
        IsleLand? land = null,
        int landing = 0
    )
    {
        var isle = MapController.singletone!.GetIsland((land ?? Lost).Index)!;
        var boat = TerrianIniter.NearestExitLanding!;
        if (byTheLantern)
        {
            var offer = Landing.ExitToShipFromFreeLanding;
            await hands.GoTo(boat.Child(3).Position, 0.02f, stopWhen: () => offer.Active, seconds: 120);
            await player.Until(() => offer.Active, "the way back offered", 20);
            await player.Frames(10);
            player.Shot("the-way-back");
            await player.Press(KeyAction.Map.BoundKey);
        }
        else
            await hands.GoTo(
                boat.Child(2).Position,
                0.02f,
                stopWhen: () => Landing.isExitInitiated || !Explore.ExploreMode,
                seconds: 120
            );
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back aboard", 30);
        Assert.False(Landing.FREE_EXPLORE);
        Assert.Null(isle.InitedDetail);
        Assert.True(SeaIslandShown, "the sea's own island back aboard");
        // At her berth, well off the buoy, she stays: she does not put the captain ashore again by herself.
        await player.Seconds(3);
        var points = isle.LandingComplex!;
        var berth =
            points.GetPointPosition(landing) + Vector3.Transform(IsleSea.Berth, points.GetPointRotation(landing));
        Assert.True(
            Vector3.Distance(Me.Owner.Position, berth) < 0.3f,
            $"the ship at her berth, not {Me.Owner.Position}"
        );
        Assert.False(Explore.ExploreMode);
        Assert.Equal(0, Me.Ship_TargetSpeed);
        player.Shot($"back-aboard-{(land ?? Lost).Id}-{landing}");
    }

    /// <summary>Stands among the camp's risen fighters without a blow until he falls.</summary>
    static async Task FallAshore(Player player, Hands hands)
    {
        Explore.isLockedMyCaptainHP = false;
        var camp = Place(0);
        await hands.GoTo(
            camp.Owner.Position,
            0.05f,
            mustArrive: false,
            seconds: 60,
            stopWhen: () => Landing.PlayerDied
        );
        await player.Until(() => Landing.PlayerDied, "the captain's fall", 120);
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart after the fall", 60);
        Assert.False(Landing.FREE_EXPLORE);
        Assert.Null(Landing.currentIsland);
        Assert.Null(Isle == null ? null : Isle.InitedDetail);
        Assert.True(SeaIslandShown, "the sea's own island back after the fall");
        // The ship waits on the chart at the respawn point, off the isle where the landing began.
        var profile = SavesManager.Profile;
        Assert.Equal((int)MapTypes.NewWorld, profile.respawnMap);
        Assert.Equal(profile.respawnPosX, singletone.ShipPoint.Position.X, 0.05f);
        Assert.Equal(profile.respawnPosY, singletone.ShipPoint.Position.Z, 0.05f);
        player.Shot("fallen");
    }

    /// <summary>From the chart, out to sea off one of an isle's landings: the southern one of the Lost Isle unless told.</summary>
    static async Task BackToTheIsle(Player player, IsleLand? isle = null, int landing = 0)
    {
        float bearing = IsleSea.LandingBearings[landing] * Maths.DegreesToRadians;
        var (_, water) = (isle ?? Lost).Shore(IsleSea.LandingBearings[landing]);
        singletone.ShipPoint.Position = singletone.ShipPointVirtual = WorldToMap(
            water + new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * 7 - OFFSET
        );
        await player.Click("hud_to_sea");
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea off the isle", 30);
    }

    /// <summary>Crosses to the New World as its gate does, and puts to sea off the Lost Isle's southern buoy.</summary>
    internal static async Task ToTheNewWorld(Player player)
    {
        await EncountersScenario.ToTheChart(player);
        ClearMapTrack();
        ClearOpenWorld();
        MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
        Events.NEW_DisablingEnablingEventsPoint();
        await player.Frames(2);
        await BackToTheIsle(player);
    }

    /// <summary>Sails for the landing buoy, steering by it, until the captain is put ashore.</summary>
    internal static async Task SailIn(Player player, IsleLand? land = null)
    {
        var target = land ?? Lost;
        await player.Until(
            () => MapController.singletone?.GetIsland(target.Index) is { NearestLanding: not null },
            "the landing buoy",
            30
        );
        var isle = MapController.singletone!.GetIsland(target.Index)!;
        player.Shot("the-isle-from-the-sea");
        if (Me.Ship_TargetSpeed < 0.5f)
            await player.Press(Key.W);
        for (double end = Clock.ExactTime + 120; !Explore.ExploreMode; )
        {
            Assert.True(Clock.ExactTime < end, $"The ship never reached the buoy (at {Me.Owner.Position}).");
            var buoy = isle.NearestLanding!.Owner.Position;
            float off = (-Me.Owner.Forward).Flat.SignedAngleTo((buoy - Me.Owner.Position).Flat, Vector3.UnitY);
            if (MathF.Abs(off) > 6)
                await player.Hold(off > 0 ? Key.D : Key.A, 0.3);
            else
                await player.Seconds(0.3);
        }
    }

    /// <summary>Waits for the shore, takes the captain and the pistol offered, and holds the view again.</summary>
    internal static async Task Ashore(Player player, Hands hands)
    {
        await player.Until(
            () => Landing.FREE_EXPLORE && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
        // The sea's own island would stand inside the isle's ground, drawn for nothing.
        Assert.False(SeaIslandShown, "the sea's own island put away ashore");
        await hands.TakeTheFirstCaptainAndPistol();
    }
}

using Orvalis.Content.Geography;
using Orvalis.Content.Scenes;
using Orvalis.Content.Story;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Work ashore, taken in a town: the smugglers' cove, left once before its end and then played through, its shore run
/// round to its edges, and the arena of Gallows Cay, where a captain once takes his winnings and once falls.
/// </summary>
static class LandQuestScenario
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static Explore Ashore => Explore.Singletone;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    /// <summary>The landing step of an event, whose counter is the step of the landing's program under way.</summary>
    static CMD Landing(NewEvent eve) => eve.SCR.First(step => step.landTasks != null);

    static int StepAshore(NewEvent eve) => Landing(eve).param_int_save;

    [Scenario("land-quest")]
    static async Task TheSmugglersCove(Player player)
    {
        var quest = await TakeTheCoveQuest(player, armed: true);
        int landingAt = quest.SCR.IndexOf(Landing(quest));
        await GoAshore(player, quest);
        await CampaignScenario.TakeThePistol(player);
        Assert.Equal(0.11f, Ashore.SeaAmbient!.Volume);
        player.Shot("ashore");
        await Close(player, "lq_cove_ashore", "message");
        Assert.Equal(1, StepAshore(quest));

        // Rowed back before the camp is found: the quest waits at the anchorage again, and its end has not come.
        await OnFootScenario.WalkTo(player, LandingScenes.Boat);
        await AtSea(player);
        Assert.True(quest.EXE <= landingAt, "leaving early does not move the quest past its landing");
        await player.Seconds(3);
        Assert.False(Explore.ExploreMode, "the boat does not put the captain ashore again by itself");

        await GoAshore(player, quest);
        await CampaignScenario.TakeThePistol(player);
        Assert.Equal(0, StepAshore(quest));
        await Close(player, "lq_cove_ashore", "message");

        await OnFootScenario.WalkTo(player, LandingScenes.CoveFire + new Vector3(0.1f, 0, -0.05f));
        await player.UntilSees(Text("lq_cove_caught")[..20], 10);
        var smugglers = Stage.All<Skeleton>();
        Assert.Equal(3, smugglers.Count);
        player.Shot("caught");
        await Close(player, "lq_cove_caught", "caught");
        Assert.True(Explore.AgrRadius > 0, "the smugglers are roused");

        // The captain fights them with the mouse and the keys, as armed men are fought: he guards against their
        // blows, backs off from two at hand so that they come on one after another, shoots the one taking aim or
        // coming on, and crosses swords with one at a time.
        var hands = new Hands(player);
        await player.Seconds(1);
        player.Shot("fight");
        await hands.OutfightMen(CoveBeach);
        Assert.False(Ashore.PlayerDied, "the captain came through the fight");
        Assert.All(smugglers, smuggler => Assert.True(smuggler == null || smuggler.HP <= 0));
        string silver = Text("lq_cove_take_silver");
        await player.UntilSees(silver, 10);
        player.CheckLabels();
        player.Shot("choice");
        int money = Profile.piastresAmount;
        await player.Click(silver);
        await player.UntilSees(Text("lq_cove_back")[..20], 10);
        Assert.Equal(money + 700, Profile.piastresAmount);
        Assert.Equal(100, Ashore.UI_HP.Value);
        await Close(player, "lq_cove_back", "done ashore");

        await OnFootScenario.WalkTo(player, LandingScenes.Boat);
        await AtSea(player);
        Assert.Equal(landingAt + 1, quest.EXE);
        await EncountersScenario.Read(player, "lq_cove_done", "reward");
        Assert.NotEqual(1, quest.ENABLE);
    }

    /// <summary>
    /// Ashore at the smugglers' cove, the captain runs for the sea off the beach and up the hills to either side, and
    /// the shore holds him on its sand each time.
    /// </summary>
    [Scenario("quest-shore")]
    static async Task TheShoreHoldsTheCaptain(Player player)
    {
        var quest = await TakeTheCoveQuest(player);
        await GoAshore(player, quest);
        await Close(player, "lq_cove_ashore", "message");

        // Clear of the smugglers' fire and the boat on every way.
        var walked = LandingGround.Walked;
        foreach (
            var (edge, toward) in ((string, Vector3)[])
                [("sea", new(0.1f, 0, -0.8f)), ("west hill", new(-1.5f, 0, 0.7f)), ("east hill", new(1.3f, 0, 1.5f))]
        )
        {
            await OnFootScenario.WalkTo(player, toward);
            player.Shot(edge);
            var at = Ashore.Personague!.Position;
            Assert.True(walked.Contains(new Vector2(at.X, at.Z)), $"the captain ran out to {at}, towards the {edge}");
            Assert.True(Explore.ExploreMode, "running round the shore does not take him off it");
        }
        Assert.Equal(1, StepAshore(quest));
    }

    /// <summary>
    /// In a new game, calls at the town where the smugglers are told of and takes the work; armed, the captain first
    /// buys a pistol at the home port's gunsmith, for a sword alone is no match for the three men who keep the cove.
    /// </summary>
    static async Task<NewEvent> TakeTheCoveQuest(Player player, bool armed = false)
    {
        await player.StartGame();
        KeepTheSeaQuiet();
        if (armed)
        {
            await EncountersScenario.CallAt(player, Towns.MothersHaven);
            await CampaignScenario.Buy(player, Pistol, 1, tab: "trade_equipment");
            await CampaignScenario.Fit(player, Pistol);
        }
        await EncountersScenario.CallAt(player, LandQuests.CoveTown);
        await player.Click("hud_message");
        await EncountersScenario.Read(player, "lq_cove_offer", "offer");
        return Event(LandQuests.Cove);
    }

    const string Pistol = "Guns01";

    /// <summary>The sand between the smugglers' camp and the water's edge, clear of the hills to either side.</summary>
    static readonly Hands.Ground CoveBeach = new(West: -0.6f, East: 0.4f, South: 0.62f, North: 1.2f);

    [Scenario("arena")]
    static async Task CashingOutAndFalling(Player player)
    {
        await player.StartGame();
        KeepTheSeaQuiet();
        var invitation = Event(LandQuests.ArenaInvitation);
        var fight = Event(LandQuests.ArenaFight);
        await EncountersScenario.CallAt(player, LandQuests.Herald);
        await player.Click("hud_message");
        await EncountersScenario.Read(player, "arena_invite", "invitation");

        int questsDone = SavesManager.Statictics.questsDone;
        await EnterTheArena(player, fight);
        Assert.Equal(0, invitation.ENABLE);
        Assert.Equal(questsDone + 1, SavesManager.Statictics.questsDone);
        player.Shot("arena");

        var hands = new Hands(player);
        await BeatTheWave(player, hands);
        string fightOn = Text("arena_fight_on");
        await player.UntilSees(fightOn, 10);
        player.CheckLabels();
        player.Shot("checkpoint");
        await player.Click(fightOn);
        await player.Until(() => ExploreLandingArena.waveNumber == 2, "the second wave", 5);
        Assert.True(Ashore.arenaTimeLeftText!.Text.Contains('2'), "the panel shows the second wave");
        await BeatTheWave(player, hands);
        string cashOut = Text("arena_cash_out");
        await player.UntilSees(cashOut, 10);
        int money = Profile.piastresAmount;
        await player.Click(cashOut);
        await AtSea(player);
        Assert.Equal(money + 200 + 400, Profile.piastresAmount);
        await player.UntilSees("600", 10);
        player.Shot("leaderboard");
        await player.Click("Close");

        // A second run, in which the captain falls in his seventh wave: the arena pays the first five.
        await EnterTheArena(player, fight);
        Assert.Equal(questsDone + 1, SavesManager.Statictics.questsDone);
        // He stands in the seventh wave's way with his sword down, and falls to it.
        ExploreLandingArena.waveNumber = 7;
        money = Profile.piastresAmount;
        await player.Until(() => Ashore.PlayerDied, "the captain cut down by the wave", 60);
        await player.UntilSees(Text("DLC_Town_Arena_Lost")[..20], 10);
        player.CheckLabels();
        player.Shot("fallen");
        Assert.Equal(money + ExploreLandingArena.GetPointsForWave(5), Profile.piastresAmount);
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => MapShowed && !Explore.ExploreMode, "the chart after the fall", 30);
        Assert.Equal(money + 3000, Profile.piastresAmount);
    }

    // Only the events in play come up while time passes on the chart.
    static void KeepTheSeaQuiet()
    {
        foreach (var eve in Events.NewEventsList)
            if (eve.SCR.Exists(step => step.type == CommandTypes.WaitHours))
                eve.ENABLE = 0;
    }

    /// <summary>Sails to the event's anchorage and into its circle, where the boat puts off for the shore.</summary>
    static async Task GoAshore(Player player, NewEvent eve)
    {
        if (!Explore.ExploreMode)
        {
            await EncountersScenario.SailToTask(player, eve);
            SceneObject? circle = null;
            await player.Until(
                () =>
                    Explore.ExploreMode
                    || (circle = Stage.All<MicroEvent>().FirstOrDefault(task => task.MyCircle != null)?.MyCircle)
                        != null,
                "the anchorage's circle",
                20
            );
            if (circle != null)
                await EncountersScenario.SteerTo(player, circle, () => Explore.ExploreMode, "the anchorage");
        }
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
    }

    static async Task EnterTheArena(Player player, NewEvent fight)
    {
        await GoAshore(player, fight);
        await Close(player, "arena_gate", "gate");
        await Close(player, "arena_welcome", "welcome");
    }

    /// <summary>Lets the wave come on, and then cuts it down with the sword.</summary>
    static async Task BeatTheWave(Player player, Hands hands)
    {
        await player.Until(() => Stage.All<Skeleton>().Count > 0, "the wave", 10);
        hands.Reset();
        await hands.CutDownEveryFoe(crabsOnly: false, guard: true);
        Assert.False(Ashore.PlayerDied, "the captain outfought the wave");
    }

    static string Text(string key) => Q_Localization.GetTextLang(key);

    /// <summary>Waits for a message ashore and closes it with a click, as it shows no button of its own.</summary>
    static async Task Close(Player player, string key, string shot)
    {
        string text = Text(key)[..20];
        await player.UntilSees(text, 10);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !player.Sees(text), "the message to close", 5);
    }

    static async Task AtSea(Player player) =>
        await player.Until(
            () => !Explore.ExploreMode && !MapShowed && !Q_blackScreen.singletone.Owner.Active,
            "the sea",
            30
        );
}

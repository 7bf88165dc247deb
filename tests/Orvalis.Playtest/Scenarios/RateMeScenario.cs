using Newtonsoft.Json.Linq;
using Orvalis.Desktop.Services;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The rating dialog after won fights: silent early in play and early in a session, shown once it is due; closed
/// without a rating, it waits an hour of play; a low rating is paid once however often it is clicked, then silence
/// for days; a high one sends the player to the store, is paid, and is never asked again.
/// </summary>
static class RateMeScenario
{
    const string PirateBrig = "pirates_5";
    const int StoryFight = 1;
    const string StorePage = "https://127.0.0.1/store/orvalis";

    static SaveDataProfile Profile => SavesManager.Profile;
    static SaveDataPurchases Record => Profile.purchases;
    static RateMeDialog Dialog => RateMeDialog.Instance!;

    static float PlayTime
    {
        get => Profile.analitics.mainGameplayTime;
        set => Profile.analitics.mainGameplayTime = value;
    }

    [Scenario("rate-me")]
    static async Task AskedWhenDuePaidOnceThenSilent(Player player)
    {
        var store = new Browser();
        Outside.Provide<ILinks>(store);
        Outside.Settings.StoreAddress = StorePage;
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;

        // Due by play time, but the game has only just started.
        PlayTime = RemoteGameSettings.rateMe_FirstTime + 1;
        await WinAFight(player);
        Assert.False(Dialog.IsOpen, "No rating is asked for in the first minutes of a session.");
        await SpendTheFirstMinutes(player);

        PlayTime = RemoteGameSettings.rateMe_FirstTime - 100;
        Record.rateMeTimeToShow = 0;
        await WinAFight(player);
        Assert.False(Dialog.IsOpen, "No rating is asked for so early in play.");

        PlayTime = RemoteGameSettings.rateMe_FirstTime + 10;
        await WinAFight(player);
        await Shown(player, "asked");
        int money = Profile.piastresAmount;
        await player.Click("Close");
        await player.Until(() => !Dialog.IsOpen, "the dialog to close");
        await player.Seconds(1);
        Assert.Equal(money, Profile.piastresAmount);
        Assert.False(RateMeDialog.isReadyToShow(), "Closed, it waits an hour of play.");
        PlayTime += RemoteGameSettings.rateMe_RepeatTime - 60;
        Assert.False(RateMeDialog.isReadyToShow());

        PlayTime += 120;
        await WinAFight(player);
        await Shown(player, "asked again");
        await player.Click("Star 5");
        await player.Click("Star 3");
        Assert.Equal([true, true, true, false, false], Dialog.starToggles.Select(star => star.IsOn));
        player.Shot("three stars");
        await player.Click("Rate");
        await Thanked(player, money);
        Assert.Equal(3, Record.rateMeResult);
        Assert.Null(store.Address);
        PlayTime += 2 * RemoteGameSettings.rateMe_RepeatTime;
        Assert.False(RateMeDialog.isReadyToShow(), "A low rating keeps it silent for days.");

        Record.rateMeDate = DateTime.Now.AddDays(-RemoteGameSettings.rateMe_ForcedCooldown - 1);
        Assert.True(RateMeDialog.isReadyToShow());
        await WinAFight(player);
        await Shown(player, "asked after days");
        await player.Click("Star 5");
        await player.Click("Rate");
        await Thanked(player, Profile.piastresAmount);
        Assert.Equal(StorePage, store.Address);
        Assert.Equal(5, Record.rateMeResult);

        PlayTime += 10 * RemoteGameSettings.rateMe_RepeatTime;
        Record.rateMeDate = DateTime.Now.AddYears(-1);
        await WinAFight(player);
        Assert.False(Dialog.IsOpen, "A high rating is never asked for again.");
        Assert.Equal(3, Record.rateMeShowCount);
        Assert.Equal(["Closed", "Rated", "Rated"], Reports(player));
    }

    /// <summary>The player leaves the game in its menu for the first minutes of the session; they count all the same.</summary>
    static async Task SpendTheFirstMinutes(Player player)
    {
        await player.Press(Key.Escape);
        await player.Until(() => Q_Core.Pause, "the menu");
        while (Q_Core.SessionTime < RateMeDialog.QuietStart)
            await player.Seconds(5);
        await player.Click("Resume");
        await player.Until(() => !Q_Core.Pause, "the game to go on");
    }

    static async Task Shown(Player player, string shot)
    {
        await player.Until(() => Dialog.IsOpen, "the rating dialog", 10);
        await player.UntilSees(Q_Localization.GetTextLang("rateme_question")[..20], 5);
        Assert.True(Q_Core.Pause, "The game stands still while the dialog is open.");
        Assert.False(player.CanClick("Rate"), "The rate button waits for a star.");
        await player.Seconds(0.5);
        player.CheckLabels();
        player.Shot(shot);
    }

    /// <summary>The thanks come once; accepted, they pay once.</summary>
    static async Task Thanked(Player player, int money)
    {
        string thanks = Q_Localization.GetTextLang("rateme_tnx")[..20];
        await player.UntilSees(thanks, 10);
        Assert.False(Dialog.IsOpen);
        // After the store the overlay waits a few seconds for the player to come back.
        await player.Until(() => !WaitLocker.Instance.background.Owner.Active, "the wait to end", 10);
        await player.Seconds(0.5);
        player.CheckLabels();
        player.Shot("thanks");
        await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
        await player.Until(() => !player.Sees(thanks), "the thanks to close", 5);
        await player.Seconds(1.5);
        Assert.False(player.Sees(thanks), "The thanks came twice.");
        Assert.False(M_Event_ResultWin.singletone.MySelf.Active);
        Assert.Equal(money + RemoteGameSettings.rateMe_Reward, Profile.piastresAmount);
        Assert.False(Q_Core.Pause);
    }

    /// <summary>A fight that a story sends: a brig without sails and all but holed, alongside to port.</summary>
    static async Task WinAFight(Player player)
    {
        await player.Until(() => !Q_Core.Pause, "the game to go on", 20);
        var me = V_Core.MyShip;
        var hulk = player.SpawnShip(PirateBrig, me.Owner.DirectionToWorld(new(4, 0, 0)).XZ, heading: me.Owner.Euler.Y);
        await player.Frames(2);
        (hulk.parus_HP, hulk.case_HP, hulk.AI_surrender_value) = (0, 1, 0);
        hulk.RefreshDebuffs();
        // As a story's fight does, this one asks the script to look for its end.
        Events.RequestEscape = StoryFight;
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight");
        for (int tries = 0; !hulk.DEFEATED; tries++)
        {
            Assert.True(tries < 60, "The broadsides went on missing.");
            await player.Press(Key.Space);
            await player.Seconds(0.5);
        }
        await player.Until(() => !NEW_UI_aditional.singletne.UI_fight.Active || Dialog.IsOpen, "the fight's end", 20);
        await player.Seconds(1);
    }

    static string[] Reports(Player player) =>
        [
            .. File.ReadLines(Path.Combine(App.DataFolder, AnalyticsFile.FileName))
                .Select(JObject.Parse)
                .Where(line => (string?)line["name"] == "RateMe_Dialog" && (string?)line["service"] == "Engine")
                .Select(line => (string)line["parameters"]!["state"]!),
        ];

    sealed class Browser : ILinks
    {
        public string? Address { get; private set; }

        public void Open(string address) => Address = address;
    }
}

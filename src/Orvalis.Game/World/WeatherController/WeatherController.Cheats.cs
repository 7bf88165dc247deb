/*
 * Changes the running game and the player's profile straight from a developer's panel. RunCheat
 * takes one Cheat value and carries it out in a switch, mostly through the game's shared objects
 * and the profile's statistics, with ToggledKills, StarterPackStamp and GiveItem working out the
 * less direct results. The overlay toggles go through HandleGenericComponent, which finds a
 * present overlay by its component. The clock cheat keeps its running routine in
 * cheatTimeCoroutine, so that the next entry can stop it before starting another.
 */
using System.Globalization;
using Orvalis.Game.Landing;

namespace Orvalis.Game.World;

/// <summary>The developer's shortcuts of the cheat panel, in the order of its buttons.</summary>
public enum Cheat
{
    /// <summary>
    /// Values are counted from 0 by position, so a name inserted in the middle renumbers those
    /// after it; Repair, for one, is 2.
    /// </summary>
    DamageEveryone,
    IncreaceFrac,
    Repair,
    AddMoney,
    DamageSelf,
    HideUI,
    SlowMo,
    RunTutorial,
    ClearRateMe,
    ShopAllItems,
    GetItem,
    GetAchievement,
    LandTest,
    PushNotification,
    TurnOnOffAspid,
    TurnOnOffGoat,
    TurnOnOffKills,
    TurnOnOffMiss,
    DecreaseFrac,
    DisableTownUpgradeParams,
    FastShopPayment,
    EnableEndlessLanding,
    UnlockAcademyQuests,
    ResetDailyRewards,
    NextDailyRewardIn10Sec,
    StarterPackTimer15Min,
    EnableDisableAltMonetization,
    EnableDisableEventMonitor,
    ShowAdvertising,
    CreateAllyClone,
    CreateEnemyClone,
    PlayerAttack,
    GhostPlayerAttack,
    BugsnagTest,
}

// The developer's cheat panel. Its buttons are bound to these operations; the game removes the panel before play,
// so only a developer who puts it back reaches them.
public sealed partial class WeatherController
{
    /// <summary>Every faction but the undead, whose standing the reputation cheats change.</summary>
    static readonly int[] CheatFactions = [0, 2, 3, 4, 5, 6, 7, 8];

    const int ReputationStep = 200;
    const int CheatMoney = 10000;
    /// <summary>
    /// Both are seconds. A stamp 900 ahead of now is cut to 60 ahead, while one 200 ahead is under
    /// the limit of 300 and stays as it is.
    /// </summary>
    const int StarterPackLeft = 300,
        StarterPackSoon = 60;
    const int FastShopPaymentHours = 5;

    /// <summary>The item id and the amount of the item cheat.</summary>
    public InputField? chTovarId,
        chTovarAmount;

    /// <summary>The arena's cheat panel.</summary>
    public SceneObject? cheatsPanelArena;

    /// <summary>The routine that holds the clock at one hour, while it runs.</summary>
    Routine? cheatTimeCoroutine;

    /// <summary>How the overlays of the two toggles are made: the frame rate, and the ship's coordinates.</summary>
    public Func<SceneObject>? MakeFpsDisplay,
        MakeShipCoordinatesDisplay;

    public bool ShowCheatsArena
    {
        // Without a panel this reads false, and setting it has no effect.
        get => cheatsPanelArena != null && cheatsPanelArena.Active;
        set
        {
            if (cheatsPanelArena != null)
                cheatsPanelArena.Active = value;
        }
    }

    /// <summary>A panel button given a bare number does nothing.</summary>
    public void RunCheat(int cheatID) { }

    public void RunCheat(Cheat cheat)
    {
        // The profile and its statistics are read before the switch, so a profile must be loaded
        // whichever cheat is run.
        var profile = SavesManager.Profile;
        var statistics = profile.statistics;
        switch (cheat)
        {
            case Cheat.DamageEveryone:
                // A tagged object without a Ship component is passed over, and so is the captain's
                // own ship.
                foreach (var tagged in Stage.AllTagged("Ship"))
                    if (tagged.Find<Ship>() is { } ship && ship != V_Core.MyShip)
                        ship.DamageShip(100, 250, 140, 0, RefreshView: true, FromUs: true);
                // The list can hold empty entries, hence the null test; allies are spared.
                foreach (var fighter in Explore.AllEnemOrAllay)
                    if (fighter != null && !fighter.Allay)
                        fighter.DamageIt(300, IsShoot: false, SwordSound: true, null, Ouch: true);
                break;
            case Cheat.IncreaceFrac:
                foreach (int faction in CheatFactions)
                    SavesManager.Fractions.ChangeFrac2Player(faction, ReputationStep);
                break;
            case Cheat.DecreaseFrac:
                foreach (int faction in CheatFactions)
                    SavesManager.Fractions.ChangeFrac2Player(faction, -ReputationStep);
                break;
            case Cheat.Repair:
                for (int i = 0; i < 4; i++)
                    V_Core.HEAL_SHIP(false);
                break;
            case Cheat.AddMoney:
                profile.ChangePiastres(CheatMoney);
                // The payment is also reported to the analytics with "Cheat" as its source. Both
                // calls use CheatMoney, so the reported sum matches the one paid.
                Analytics.singletone.EventPiastrIn("Cheat", CheatMoney);
                break;
            case Cheat.DamageSelf:
                V_Core.MyShip.DamageShip(150, 350, 450, 0, RefreshView: true, FromUs: false);
                break;
            case Cheat.HideUI:
                NEW_UI_aditional.ToggleUiDisplay();
                break;
            case Cheat.SlowMo:
                Q_Core.ToggleSlowMo();
                break;
            case Cheat.RunTutorial:
                Q_Menu.singletone.MM_PlayTutorial();
                Q_Menu.singletone.SettingsMobile.Close();
                Q_Settings.singletone.CloseSettings();
                break;
            case Cheat.ClearRateMe:
                RateMeDialog.WasRate = false;
                break;
            case Cheat.ShopAllItems:
                // Outside a town nothing happens. In one, the sale list is replaced by a new list
                // of all items, with the null entries of Tovars left out.
                if (Events.InTown)
                    Events.InTown_sale_list = [.. TowarListLoad.singletone.Tovars.Where(item => item != null)];
                break;
            case Cheat.GetItem:
                GiveItem(profile);
                break;
            case Cheat.GetAchievement:
                // The pick is made among achievements still locked, and is skipped when none is
                // left, as there would be nothing to choose from.
                var locked = Enum.GetValues<Achievement>().Where(a => !Q_Achieves.IsAchUnlocked(a)).ToArray();
                if (locked.Length > 0)
                    Q_Achieves.UnlockAchieve(Rng.Pick(locked), unlockInClient: true, syncAch: false);
                break;
            case Cheat.LandTest:
                Explore.ExploreSignal = true;
                break;
            case Cheat.PushNotification:
                Log.OutDebug("AAAAA_Cheat.PushNotification");
                Outside.Get<ILocalNotifications>().Schedule(1, 1000, "Test", "I like turtles");
                break;
            case Cheat.TurnOnOffAspid:
                // Shots are raised to at least 1 first, because the next line copies them. With
                // 250 shots, a SNAKE_pois_canonb of 0 becomes 250, and the next press, finding it
                // above 99, puts it back to 0.
                statistics.canonballsShoot = Math.Max(1, statistics.canonballsShoot);
                statistics.SNAKE_pois_canonb = statistics.SNAKE_pois_canonb > 99 ? 0 : statistics.canonballsShoot;
                // The recalculation comes last so that it works from the changed statistics.
                Journal.Recalc_Reputation();
                break;
            case Cheat.TurnOnOffGoat:
                // The same switch as for the shots above, here copying kills into RAM_hits: with
                // 120 kills it goes from 0 to 120 and back to 0.
                statistics.kills = Math.Max(1, statistics.kills);
                statistics.RAM_hits = statistics.RAM_hits > 99 ? 0 : statistics.kills;
                Journal.Recalc_Reputation();
                break;
            case Cheat.TurnOnOffKills:
                statistics.kills = ToggledKills(statistics.kills);
                break;
            case Cheat.TurnOnOffMiss:
                // Misses are made equal to the shots fired, so 40 shots give 40 misses. Once
                // CalculateStatMiss gives 100 or more, they return to 0.
                statistics.canonballsMiss = statistics.CalculateStatMiss() >= 100 ? 0 : statistics.canonballsShoot;
                break;
            case Cheat.DisableTownUpgradeParams:
                OurTownScript.Singleton.DisableRequirementsForUpgrade();
                break;
            case Cheat.FastShopPayment:
                PartInShopManager.Singleton.payOffHours = FastShopPaymentHours;
                break;
            case Cheat.EnableEndlessLanding:
                foreach (var eve in Events.NewEventsList)
                    if (eve.ID == "CheatLandingIsland")
                        eve.ENABLE = 1;
                break;
            case Cheat.UnlockAcademyQuests:
                QWEST_window.cheatUnlockAcademyQuests = true;
                break;
            case Cheat.StarterPackTimer15Min:
                // Ticks are divided down to seconds of local time, the unit StarterPackStamp
                // reckons in; the cast to double keeps the fraction of a second.
                double now = DateTime.Now.Ticks / (double)TimeSpan.TicksPerSecond;
                profile.purchases.starterPackTimeStamp = StarterPackStamp(profile.purchases.starterPackTimeStamp, now);
                break;
            case Cheat.EnableDisableAltMonetization:
                Log.OutDebug("[RunCheat] Alternative Monetization is not available...");
                break;
            case Cheat.EnableDisableEventMonitor:
                NEW_UI_aditional.singletne.ShowEventsMonitor = !NEW_UI_aditional.singletne.ShowEventsMonitor;
                break;
        }
    }

    /// <summary>Kills go from any count to 101, and from 100 or more back to 1.</summary>
    public static int ToggledKills(int kills) => kills >= 100 ? 1 : 101;

    /// <summary>A starter pack with more than five minutes left is brought to a minute from now.</summary>
    public static double StarterPackStamp(double stamp, double now) =>
        stamp > now + StarterPackLeft ? now + StarterPackSoon : stamp;

    void GiveItem(SaveDataProfile profile)
    {
        // The typed id must equal an item's _ID exactly, upper and lower case included. The first
        // match is taken, and an unknown id ends the method with nothing given.
        string id = chTovarId?.Text ?? "";
        var item = TowarListLoad.singletone.Tovars.FirstOrDefault(tovar => tovar != null && tovar._ID == id);
        if (item == null)
            return;
        // A missing field, text that is no whole number or a number too big for an int adds
        // nothing. A leading sign is accepted, so "-3" is passed on as -3.
        if (int.TryParse(chTovarAmount?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
            profile.AddTovarUNIVERSAL(item._SysIndex, amount, SaveDataProfile.Hold, false, true);
    }

    public void CheatShowFPSValueChanged(bool isOn) => HandleGenericComponent<FPSDisplay>(isOn, MakeFpsDisplay);

    public void CheatShowShipCoordsValueChanged(bool isOn) =>
        HandleGenericComponent<ShipCoordinatesDisplay>(isOn, MakeShipCoordinatesDisplay);

    /// <summary>Makes the overlay with a component of this kind, or takes it away. It lies on the interface, which stays for the whole run.</summary>
    public static void HandleGenericComponent<T>(bool isOn, Func<SceneObject>? make)
        where T : Component
    {
        // The overlay is searched for on the stage at each call, so no reference to it has to be
        // kept. What make builds must therefore carry a T, or switching off would not find it.
        var found = Stage.All<T>().FirstOrDefault();
        if (!isOn)
        {
            // The whole object that holds the component goes, not just the component.
            found?.Owner.Destroy();
            return;
        }
        // An overlay already present is left alone, so switching on twice does not make a second
        // one.
        if (found != null || make == null)
            return;
        make().Name = typeof(T).Name;
    }

    /// <summary>Pins the clock's hour to the number typed, or lets it run again when the text is no number.</summary>
    public void CheatTimeOnEndEdit(string value)
    {
        // The old routine is stopped before the text is even read. Two routines thus never write
        // different hours, and text that is no number simply releases the clock.
        cheatTimeCoroutine?.Stop();
        cheatTimeCoroutine = null;
        EngineLog.Info("!!!!!!!!!!!!!!!!!!!!!!! currTime: " + SavesManager.Profile.map.time);
        EngineLog.Info("!!!!!!!!!!!!!!!!!!!!!!! value: " + value);
        // The invariant culture makes "6.5" mean six and a half whatever the device's language.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float time))
            return;
        EngineLog.Info("!!!!!!!!!!!!!!!!!!!!!!! newTime: " + time);
        cheatTimeCoroutine = StartRoutine(CheatTimeCoroutine(time));
    }

    /// <summary>
    /// Writes the hour again every frame, over whatever else has moved it meanwhile. The loop has
    /// no end of its own and runs until the routine is stopped.
    /// </summary>
    IEnumerator<Wait> CheatTimeCoroutine(float time)
    {
        while (true)
        {
            SavesManager.Profile.map.time = time;
            // Gives control back until the next frame; without it the loop would never return and
            // the game would hang.
            yield return Wait.Frame;
        }
    }

    public void ChangeSettingsUnit() { }

    public void ShowArenaUnits() { }
}

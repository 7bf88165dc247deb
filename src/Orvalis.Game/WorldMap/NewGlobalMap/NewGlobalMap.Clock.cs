using System.Globalization;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.WorldMap;

public sealed partial class NewGlobalMap
{
    const int HoursPerDay = 24;

    /// <summary>Game hours between the clock's own saves.</summary>
    const int saveFrequency = 24;

    /// <summary>Game hours, despite its name, until the next of them.</summary>
    static int daysLeftToSave = saveFrequency;

    /// <summary>The one step of the game clock. At sea the weather moves on with it.</summary>
    public void DayProcAdd(float hours, bool CheckEvents)
    {
        var calendar = SavesManager.Profile.map;
        float time = calendar.time + hours;
        int hour = time < HoursPerDay ? (int)time : 0;
        bool isNewHour = hour != (int)calendar.time;
        if (!MapShowed)
            WeatherController.SetWeather(isNewHour);
        if (isNewHour)
        {
            OnNextHour(hour, CheckEvents);
            CountDownToSave();
        }
        for (; time > HoursPerDay; time -= HoursPerDay)
            if (!Q_Network.TournamentMode)
                NextDay();
        calendar.time = time;
    }

    static void CountDownToSave()
    {
        if (--daysLeftToSave > 0)
            return;
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        daysLeftToSave = saveFrequency;
    }

    /// <summary>The daily auto-heal has been tried since the small hours.</summary>
    public static bool healToday;

    const int LastSmallHour = 5;
    const int ArtefactPowerOnMap = 5,
        ArtefactPowerAtSea = 10;
    const float BarSlidOut = -145;

    /// <summary>Seconds for which the chart tells of a fleet that sailed off.</summary>
    const float SailedOffNotice = 5;
    const int HealChancePerSkill = 20;
    const int BoardingReliefCrew = 70;
    const float LowMorale = 66,
        VeryLowMorale = 33;
    static readonly int[] InterestDays = [1, 8, 16, 23];

    /// <summary>The hourly work, in its order.</summary>
    public static void OnNextHour(int hour, bool CheckEvents)
    {
        PartInShopManager.Singleton.HourPass();
        CountDownHours();
        if (!MapShowed)
            RefreshCompass();
        if (V_Core.MyShip == null || !V_Core.MyShip.DEFEATED)
            V_Core.HEAL_SHIP(anywayDO: false);
        TryDailyHeal(hour);
        if (CheckEvents)
            AddArtefactPower();
        if (!Q_Network.TournamentMode)
        {
            ProcessFights();
            ProcessQuests(CheckEvents);
        }
        if (singletone != null)
            singletone.Timer.Text = $"{hour}:00";
    }

    // The compass at sea shows the places nearest the ship. One that has not been on screen yet in this game, because
    // a window or the spyglass covered it from the moment she put out, chooses them itself when it is first shown;
    // only a sea HUD without any compass is an error.
    static void RefreshCompass()
    {
        if (Compass.Instance != null)
            Compass.Instance.CheckNearestPoints();
        else if (NEW_UI_aditional.singletne?.UI_Compass.FindInTree<Compass>(includeInactive: true) == null)
            Log.OutError("Compas instance is null! wtf??");
    }

    // The violin's rest and the totems' blessings are counted in hours.
    static void CountDownHours()
    {
        NewControlling.singletone.UpdateViolinUseFiller();
        var buffs = SavesManager.Profile.totemBuffs;
        bool anyBuff = false;
        for (int i = 0; i < buffs.Length; i++)
            if (buffs[i] > 0)
            {
                buffs[i]--;
                anyBuff = true;
            }
        if (anyBuff)
            ConfigPanel.Singleton.RefreshBufs();
    }

    // Once a day, on the first hour after the small ones that finds the ship out of a fight and no leviathan about.
    static void TryDailyHeal(int hour)
    {
        if (hour <= LastSmallHour)
            healToday = false;
        else if (!healToday && !NEW_UI_aditional.singletne.UI_fight.Active && ColossusAttack.AttackCount == 0)
        {
            healToday = true;
            PerformAutoHeal();
        }
    }

    static void AddArtefactPower()
    {
        var profile = SavesManager.Profile;
        int gain = MapShowed ? ArtefactPowerOnMap : ArtefactPowerAtSea;
        profile.currentArtefactPower = (int)Math.Min(profile.currentArtefactPower + gain, ConfigPanel.__ArtefMagicMax);
        NewControlling.singletone.CheckArtefactEnabing();
    }

    /// <summary>The daily work: the crew's pay, the events' day counters, the calendar and the deposit.</summary>
    public void NextDay()
    {
        var profile = SavesManager.Profile;
        if (Team_managment_new.cnt_summ == 0)
            Team_managment_new.singletone.Refresh();
        profile.teamPay += DailyPay(Team_managment_new.cnt_summ, NewControlling.singletone.CurrentMorale);
        NewControlling.singletone.TeamPayment.Text = profile.teamPay.ToString(CultureInfo.InvariantCulture);
        foreach (var eve in Events.NewEventsList)
            CountEventDays(eve);
        int day = profile.map.IncreaseDate();
        if (InterestDays.Contains(day))
            profile.CalculateDeposit();
        RefreshDate();
    }

    /// <summary>Half a wage per sailor, and again for each step that the crew's spirits have sunk.</summary>
    public static int DailyPay(int crew, float morale)
    {
        int pay = crew / 2;
        int times = 1 + (morale < LowMorale ? 1 : 0) + (morale < VeryLowMorale ? 1 : 0);
        return pay * times;
    }

    static void CountEventDays(NewEvent eve)
    {
        if (eve.DaysTo_Block > 0 && --eve.DaysTo_Block == 0)
        {
            eve.ENABLE = 0;
            if (!eve.IS_LEGEND)
                foreach (var step in eve.SCR)
                    if (step.visualComponent != null)
                        step.visualComponent.Active = false;
        }
        if (eve.DaysTo_Unblock >= 1 && --eve.DaysTo_Unblock == 0)
            eve.ENABLE = 1;
    }

    /// <summary>Now and then a wounded sailor comes back to duty, in the role that needs him most.</summary>
    public static void PerformAutoHeal()
    {
        var profile = SavesManager.Profile;
        int skill = profile.skills.healAuto;
        if (skill == 0 || Rng.Range(0, 100) > HealChancePerSkill * skill)
            return;
        for (int rank = 1; rank <= 5; rank++)
        {
            var wounded = TowarListLoad.FindCrew(SlotType.Team_wunded, rank);
            if (wounded == null || wounded._SysIndex == -1 || profile.GetTowarCountUNIVERSAL(wounded._SysIndex) == 0)
                continue;
            var role = TowarListLoad.FindCrew(
                HealedRole(profile.GetTowarCountTypeUNIVERSAL(SlotType.Team_Abordage)),
                rank
            );
            if (role == null || role._SysIndex == -1)
                continue;
            profile.AddTovarUNIVERSAL(role._SysIndex, 1);
            profile.DecTowarUNIVERSAL(wounded._SysIndex, 1);
            if (ConfigPanel.GetIconTovar(role) is { } icon)
                Q_Notify.AddNotify(icon, 3, ReplaceSame: false, "+1", ColorGreen: true);
            return;
        }
    }

    /// <summary>The role that a healed sailor takes: sails, boarding while that crew is thin, else the guns.</summary>
    public static SlotType HealedRole(int boardingCrew)
    {
        float least = ConfigPanel.Efective_Parus is >= 0.01f and < 1000 ? ConfigPanel.Efective_Parus : 1000;
        if (ConfigPanel.Efective_Case >= 0.01f && ConfigPanel.Efective_Case < least)
            least = ConfigPanel.Efective_Case;
        float need = boardingCrew is >= 1 and <= 4 ? BoardingReliefCrew : least;
        if (ConfigPanel.Efective_Parus == need)
            return SlotType.Team_Parus;
        if (need == BoardingReliefCrew && ConfigPanel.Efective_Case != BoardingReliefCrew)
            return SlotType.Team_Abordage;
        return SlotType.Team_Canon;
    }

    /// <summary>The map's fight bars run out hour by hour; a hostile fleet let go costs the crew's spirits.</summary>
    public static void ProcessFights()
    {
        if (Events.FightBAR_cnt <= 0 || !MapShowed)
            return;
        var script = Events.Singletone;
        for (int bar = 0; bar < Events.FightBarCount; bar++)
        {
            if (!script.FightBAR[bar].Active || script.FightBAR_skipSpeed[bar] <= 0)
                continue;
            script.FightBAR_skipValue[bar] -= script.FightBAR_skipSpeed[bar];
            if (script.FightBAR_skipValue[bar] > 0)
                continue;
            if (script.FightBAR_icon[bar] is { } button)
                button.Interactable = false;
            if (script.FightBAR_appearTARG[bar] == BarSlidOut)
                continue;
            script.FightBAR_appearTARG[bar] = BarSlidOut;
            bool hostile = script.FightBAR_skip1[bar].Colour != script.skipAllay1;
            if (hostile)
                NewControlling.singletone.ChangeMorale(-1, -2, -2);
            TellSailedOff(script, bar, hostile);
            if (script.FightBar_event[bar] is { } eve)
                eve.Answer_BACK = true;
        }
    }

    // The offer is gone while the player may be reaching for it, and the bars close ranks under the pointer: a notice
    // with the bar's picture says that the fleet sailed off, and that letting a hostile one go cost the crew.
    static void TellSailedOff(Events script, int bar, bool hostile)
    {
        if (script.FightBAR_iconPicture[bar].Sprite is not { } picture)
            return;
        string text = Q_Localization.GetTextLang(hostile ? "fight_bar_gone_morale" : "fight_bar_gone");
        Q_Notify.AddNotify(picture, SailedOffNotice, ReplaceSame: false, text, ColorRed: hostile);
    }

    /// <summary>Counts the hours of waiting steps; the first past its limit fires, else the script makes one pass.</summary>
    public static void ProcessQuests(bool CheckEvents)
    {
        bool fire = CheckEvents;
        bool rewardShown = NEW_UI_aditional.singletne.UI_evnt_revard.Active;
        foreach (var eve in Events.NewEventsList)
        {
            if (eve.ENABLE != 1 || eve.CurrentStep is not { type: CommandTypes.WaitHours } step)
                continue;
            step.param_int_save += MapShowed ? 1 : 2;
            if (!step.WAIT || !fire || step.param_int.Count == 0 || step.param_int_save <= step.param_int[0])
                continue;
            eve.Answer_FORVARD = true;
            if (ColossusAttack.AttackCount == 0 && NewControlling.EnemyInAGR == null)
                Events.NEW_DisablingEnablingEventsPoint(
                    eve,
                    CanExecuteFight: !rewardShown && !MicroEvent.ANY_MICRO_EVENT
                );
            fire = false;
            Events.Singletone.Refresh_small_icons();
        }
        if (fire && ColossusAttack.AttackCount == 0)
            Events.NEW_DisablingEnablingEventsPoint(
                CanExecuteFight: NewControlling.EnemyInAGR == null
                    && !rewardShown
                    && (!MicroEvent.ANY_MICRO_EVENT || MapShowed)
            );
    }
}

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

    static void OnNextHour(int hour, bool CheckEvents) => NotBuilt.Yet();

    static void NextDay() => NotBuilt.Yet();
}

namespace Orvalis.Game.Data;

/// <summary>The game's calendar, and which of the four seas the ship is on.</summary>
public sealed class SaveDataMap : SaveDataBase
{
    [MinValue(1700)]
    public int year = 1753;

    [Bounded(0, 12)]
    public int month = 10;

    [Bounded(0, 31)]
    public int day = 26;

    /// <summary>The hour of the day.</summary>
    [Bounded(0, 24)]
    public float time = 7;

    [Bounded(0, 3)]
    public int currentMapNumber;

    /// <summary>Turns the calendar by a day and returns the new day of the month.</summary>
    public int IncreaseDate()
    {
        if (++day <= DateTime.DaysInMonth(Math.Min(year, DateTime.MaxValue.Year), Math.Max(1, month)))
            return day;
        if (++month > 12)
            (month, year) = (1, year + 1);
        return day = 1;
    }

    public string GetDate() => $"{day} {Q_Localization.GetTextLang($"month{month}")} {year}";

    public bool IsNightTime() => time is < 8 or > 20;

    public bool IsTimeInRange(float min, float max) => min <= time && time <= max;
}

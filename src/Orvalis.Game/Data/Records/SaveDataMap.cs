using System.Globalization;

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

    public string GetDate() => DateText(day, month, year);

    /// <summary>The texts' key of the order in which a language writes a date.</summary>
    const string DateForm = "date_format";

    /// <summary>
    /// A date as the calendar says it: day, month's name and year, "26 October 1753", in the order and with the signs
    /// that the language writes them in ("1753年10月26日"). The form's places are the day, the month's name and the year.
    /// </summary>
    public static string DateText(int day, int month, int year)
    {
        string name = Q_Localization.GetTextLang($"month{month}");
        string form = Q_Localization.GetTextLang(DateForm);
        return form == DateForm
            ? $"{day} {name} {year}"
            : string.Format(CultureInfo.InvariantCulture, form, day, name, year);
    }

    public bool IsNightTime() => time is < 8 or > 20;

    public bool IsTimeInRange(float min, float max) => min <= time && time <= max;
}

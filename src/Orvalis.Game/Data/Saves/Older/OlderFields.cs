using System.Globalization;

namespace Orvalis.Game.Data;

/// <summary>
/// A cursor over the lines of an older save file, or the fields of an older cloud list. A value that does not parse
/// throws, and past the end there are only empty texts.
/// </summary>
sealed class OlderFields(string[] fields, int groupSize)
{
    /// <summary>The files spread most integers over this many lines, which add up to the value.</summary>
    const int LinesInGroup = 8;

    int index;

    public int Left => fields.Length - index;
    public bool Any => Left > 0;

    /// <summary>The next field, without moving on.</summary>
    public string Next => Any ? fields[index] : "";

    public static OlderFields OfLines(string text)
    {
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        return new(lines[^1] == "" ? lines[..^1] : lines, LinesInGroup);
    }

    public static OlderFields OfList(string list, char separator) => new(list.Split(separator), groupSize: 1);

    public string Text() => Any ? fields[index++] : "";

    public int Integer() => int.Parse(Text(), CultureInfo.InvariantCulture);

    public float Number() => CommonUtils.ParseFloat(Text());

    public bool Flag() => bool.Parse(Text());

    public int Group()
    {
        int sum = 0;
        for (int line = 0; line < groupSize; line++)
            sum += Integer();
        return sum;
    }

    /// <summary>A group in a file's tail: 0, without moving on, when too few lines are left.</summary>
    public int GroupOrZero() => Left >= groupSize ? Group() : 0;

    public void Groups(Span<int> values)
    {
        foreach (ref int value in values)
            value = Group();
    }

    /// <summary>Fills values for as long as fields remain.</summary>
    public void WhileAny(Span<int> values, Func<int> read)
    {
        for (int i = 0; i < values.Length && Any; i++)
            values[i] = read();
    }

    /// <summary>Reads one more optional value, or gives back the present one at the end.</summary>
    public T IfAny<T>(Func<T> read, T present) => Any ? read() : present;
}

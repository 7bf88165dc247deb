using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Orvalis.Game.Data;

/// <summary>The frame round a record's JSON: a first line with the magic and, where there is one, the hash.</summary>
readonly record struct SaveText(string Hash, string Json)
{
    public const string SAVE_ID = "OSF";

    public static SaveText Hashed(string json) => new(GetHash(json), json);

    /// <exception cref="InvalidDataException">The magic is missing.</exception>
    public static SaveText Parse(string text) =>
        text.StartsWith(SAVE_ID, StringComparison.Ordinal) && text.IndexOf('\n') is var end and > 0
            ? new(text[SAVE_ID.Length..end].Trim('\r'), text[(end + 1)..])
            : throw new InvalidDataException("It does not begin like a save file.");

    /// <exception cref="InvalidDataException">The JSON is not what was hashed.</exception>
    public void CheckHash()
    {
        if (Hash != GetHash(Json))
            throw new InvalidDataException("Its hash does not match.");
    }

    public override string ToString() => $"{SAVE_ID}{Hash}\n{Json}";

    static string GetHash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <summary>One kind of text file: its name and how its record is stored.</summary>
sealed class SaveTextFile<T>(string name, JsonSerializerSettings form, bool hashed)
    where T : SaveDataBase
{
    public string Name => name;

    /// <summary>None when the file is missing, or broken, which is logged. A folder in its place is a broken file.</summary>
    public T? Read(string folder)
    {
        string path = Path.Combine(folder, name);
        if (!SaveFiles.StandsAt(path))
            return null;
        try
        {
            return ReadWhole(path);
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            return null;
        }
    }

    /// <summary>Whether the file is there and would be read, as a question that leaves no line in the log.</summary>
    public bool Passes(string folder)
    {
        string path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) && ReadWhole(path) is not null;
        }
        // Whatever would make the load pass the file over is the answer no; the load itself tells of it.
        catch (Exception)
        {
            return false;
        }
    }

    /// <exception cref="InvalidDataException">A folder stands in its place, or the text is not of a save file.</exception>
    T? ReadWhole(string path)
    {
        if (Directory.Exists(path))
            throw new InvalidDataException("A folder stands in its place.");
        var text = SaveText.Parse(File.ReadAllText(path));
        if (hashed)
            text.CheckHash();
        return SaveJson.Read<T>(text.Json, form);
    }

    public void Write(string folder, T record)
    {
        string json = SaveJson.Write(record, form);
        var text = hashed ? SaveText.Hashed(json) : new SaveText("", json);
        SaveSet.Write(Path.Combine(folder, name), Encoding.UTF8.GetBytes(text.ToString()));
    }
}

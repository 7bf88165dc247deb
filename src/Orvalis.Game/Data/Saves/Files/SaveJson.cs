using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvalis.Game.Data;

/// <summary>The JSON form of the save records.</summary>
static class SaveJson
{
    /// <summary>Every member is written.</summary>
    public static readonly JsonSerializerSettings Whole = Writing(DefaultValueHandling.Include);

    /// <summary>Members at their declared default are left out, and take it again on reading.</summary>
    public static readonly JsonSerializerSettings WithoutDefaults = Writing(DefaultValueHandling.IgnoreAndPopulate);

    /// <summary>The same as <see cref="Whole"/>, with everything outside ASCII escaped.</summary>
    public static readonly JsonSerializerSettings Ascii = new(Whole)
    {
        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
    };

    public static string Write(SaveDataBase record, JsonSerializerSettings form) =>
        JsonConvert.SerializeObject(record, form);

    /// <summary>Reads and repairs a record. A member given as null keeps what a new record has.</summary>
    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T Read<T>(string json, JsonSerializerSettings form)
        where T : SaveDataBase
    {
        var reading = new JsonSerializerSettings(form) { NullValueHandling = NullValueHandling.Ignore };
        var record = JsonConvert.DeserializeObject<T>(json, reading) ?? throw new JsonException("It holds no record.");
        record.CheckValues();
        return record;
    }

    static JsonSerializerSettings Writing(DefaultValueHandling defaults) =>
        new()
        {
            DefaultValueHandling = defaults,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = new OwnRecordsOnly(),
            Converters = [new EventWriter()],
        };

    // A file may come from anywhere, so a type name in it must not be able to create anything but a save record.
    sealed class OwnRecordsOnly : DefaultSerializationBinder
    {
        public override Type BindToType(string? assemblyName, string typeName) =>
            Array.Find(
                typeof(SaveDataBase).Assembly.GetExportedTypes(),
                type => type.FullName == typeName && type.IsSubclassOf(typeof(SaveDataBase))
            ) ?? throw new JsonSerializationException($"{typeName} is not a save record.");
    }
}

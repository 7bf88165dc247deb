/*
 * Writes one event record by hand, naming its members in code, so a member added to the record is
 * not saved until it is added here too. WriteJson turns the serializer's default handling into one
 * flag, held with the writer in Members, and WriteCommands and WriteFlags write the nested arrays
 * through that same writer. Reading is left to the serializer, which fills in whatever was left
 * out here.
 */
using Newtonsoft.Json;

namespace Orvalis.Game.Data;

/// <summary>
/// Writes an event's progress as the serializer would, members at their default left out or not as it is told, only
/// much faster: a script has thousands of steps, and finding each member's default by reflection made every save slow.
/// </summary>
sealed class EventWriter : JsonConverter<SaveDataEvent>
{
    /// <summary>
    /// With false here the serializer reads events in its ordinary way and does not call ReadJson.
    /// </summary>
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, SaveDataEvent? saved, JsonSerializer serializer)
    {
        if (saved is null)
        {
            writer.WriteNull();
            return;
        }
        // Include is 0, so All is true and each member is written; IgnoreAndPopulate contains the
        // Ignore bit, so All is false and defaults are dropped.
        var json = new Members(writer, All: (serializer.DefaultValueHandling & DefaultValueHandling.Ignore) == 0);
        writer.WriteStartObject();
        json.Text(nameof(saved.id), saved.id);
        json.Flag(nameof(saved.enabled), saved.enabled, false);
        json.Integer(nameof(saved.EXE), saved.EXE, 0);
        json.Integer(nameof(saved.toBlock), saved.toBlock, 0);
        json.Integer(nameof(saved.toUnblock), saved.toUnblock, 0);
        json.Flag(nameof(saved.newQwest), saved.newQwest, false);
        // The default here is true, so the short form holds this member only when it is false.
        // Each default given here must equal the one that reading fills in, or a value left out
        // would come back changed.
        json.Flag(nameof(saved.showOnMap), saved.showOnMap, true);
        if (json.Wants(nameof(saved.commands), saved.commands is null))
            if (saved.commands is null)
                writer.WriteNull();
            else
                WriteCommands(json, saved.commands);
        writer.WriteEndObject();
    }

    public override SaveDataEvent ReadJson(
        JsonReader reader,
        Type objectType,
        SaveDataEvent? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();

    static void WriteCommands(Members json, SaveDataCommand?[] commands)
    {
        var writer = json.Writer;
        writer.WriteStartArray();
        foreach (var command in commands)
        {
            if (command is null)
            {
                // A null keeps its place in the array, so the commands after it keep their
                // indexes.
                writer.WriteNull();
                continue;
            }
            writer.WriteStartObject();
            json.Integer(nameof(command.intP), command.intP, SaveDataCommand.Unused);
            json.Integer(nameof(command.journP), command.journP, SaveDataCommand.Unused);
            if (json.Wants(nameof(command.boolP), command.boolP is null))
                WriteFlags(writer, command.boolP);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    static void WriteFlags(JsonWriter writer, List<bool>? flags)
    {
        // Reached only when All is true, since Wants otherwise drops a null list; an empty list is
        // written as [] in both forms.
        if (flags is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartArray();
        foreach (bool flag in flags)
            writer.WriteValue(flag);
        writer.WriteEndArray();
    }

    /// <summary>Writes a member's name when its value is to be written: always, or only when it is not the default.</summary>
    readonly record struct Members(JsonWriter Writer, bool All)
    {
        /// <summary>
        /// True means the name is already written, so the caller must write exactly one value next.
        /// </summary>
        public bool Wants(string name, bool isDefault)
        {
            if (isDefault && !All)
                return false;
            Writer.WritePropertyName(name);
            return true;
        }

        public void Text(string name, string? value)
        {
            if (Wants(name, value is null))
                Writer.WriteValue(value);
        }

        public void Flag(string name, bool value, bool byDefault)
        {
            if (Wants(name, value == byDefault))
                Writer.WriteValue(value);
        }

        public void Integer(string name, int value, int byDefault)
        {
            if (Wants(name, value == byDefault))
                Writer.WriteValue(value);
        }
    }
}

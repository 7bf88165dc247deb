/*
 * Turns the arguments of a call into bytes and back. Write encodes them one after another; Read
 * walks the same layout with ReadArgument, which moves a reading place that both share. Write
 * throws on what it cannot encode, while Read answers malformed bytes with null. The tags, sizes
 * and limits bind both directions, so a change to one side needs the same change on the other.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orvalis.Desktop.Services;

/// <summary>
/// The positional arguments of a shared-sea call as bytes: a count, then each value behind a type tag, little-endian.
/// The relay passes them on untouched, so the receiver gets back exactly the types and values that were sent.
/// </summary>
public static class CallArguments
{
    public const int MostArguments = 64;
    public const int LongestText = 1024;

    /// <summary>
    /// These numbers travel between machines, so giving a tag another number breaks calls between
    /// programs that disagree on it.
    /// </summary>
    const byte Bool = 1,
        Short = 2,
        Int = 3,
        Float = 4,
        Double = 5,
        Text = 6,
        Vector = 7;

    /// <exception cref="ArgumentException">Too many arguments, a text too long, or a value of another type.</exception>
    public static byte[] Write(object[] arguments)
    {
        // The count is sent as a single byte, so this limit could not go above 255.
        if (arguments.Length > MostArguments)
            throw new ArgumentException($"A call takes at most {MostArguments} arguments.", nameof(arguments));
        // Only a first guess at the capacity: five bytes fit a tag with an int or a float, and the
        // list grows for longer values.
        var bytes = new List<byte>(16 + arguments.Length * 5) { (byte)arguments.Length };
        // Twelve bytes hold the largest fixed value, a vector of three floats. Each case copies
        // only the slice it has just written, so leftovers from an earlier argument never get out.
        Span<byte> scratch = stackalloc byte[12];
        foreach (object argument in arguments)
            switch (argument)
            {
                // The patterns match the exact boxed type without converting: a long or a byte
                // ends in the default case, as does null.
                case bool flag:
                    bytes.AddRange([Bool, (byte)(flag ? 1 : 0)]);
                    break;
                case short number:
                    BinaryPrimitives.WriteInt16LittleEndian(scratch, number);
                    Add(bytes, Short, scratch[..2]);
                    break;
                case int number:
                    BinaryPrimitives.WriteInt32LittleEndian(scratch, number);
                    Add(bytes, Int, scratch[..4]);
                    break;
                case float number:
                    BinaryPrimitives.WriteSingleLittleEndian(scratch, number);
                    Add(bytes, Float, scratch[..4]);
                    break;
                case double number:
                    BinaryPrimitives.WriteDoubleLittleEndian(scratch, number);
                    Add(bytes, Double, scratch[..8]);
                    break;
                case string text:
                    byte[] utf8 = Encoding.UTF8.GetBytes(text);
                    // The limit counts UTF-8 bytes and not characters: 600 letters of two bytes
                    // each make 1200 and are refused. It also keeps the cast to ushort below from
                    // losing anything.
                    if (utf8.Length > LongestText)
                        throw new ArgumentException(
                            $"A text argument has at most {LongestText} bytes.",
                            nameof(arguments)
                        );
                    BinaryPrimitives.WriteUInt16LittleEndian(scratch, (ushort)utf8.Length);
                    Add(bytes, Text, scratch[..2]);
                    bytes.AddRange(utf8);
                    break;
                case Vector3 point:
                    BinaryPrimitives.WriteSingleLittleEndian(scratch, point.X);
                    BinaryPrimitives.WriteSingleLittleEndian(scratch[4..], point.Y);
                    BinaryPrimitives.WriteSingleLittleEndian(scratch[8..], point.Z);
                    Add(bytes, Vector, scratch);
                    break;
                default:
                    throw new ArgumentException(
                        $"A call cannot carry {argument?.GetType().Name ?? "null"}.",
                        nameof(arguments)
                    );
            }
        return [.. bytes];
    }

    /// <summary>The arguments, or none when the bytes are not a whole, well-formed list of them.</summary>
    public static object[]? Read(ReadOnlySpan<byte> bytes)
    {
        // Checked before the array is made, so a false count cannot ask for more than 64 places.
        if (bytes.IsEmpty || bytes[0] > MostArguments)
            return null;
        var arguments = new object[bytes[0]];
        int at = 1;
        for (int i = 0; i < arguments.Length; i++)
        {
            if (ReadArgument(bytes, ref at) is not { } argument)
                return null;
            arguments[i] = argument;
        }
        // Bytes left over make the whole list invalid: 1, 1, 1 reads as a single true, but 1, 1,
        // 1, 0 gives null because reading ends at 3 of 4.
        return at == bytes.Length ? arguments : null;
    }

    // The tagged value that starts at the reading place, which then moves past it; none when it is not well formed.
    static object? ReadArgument(ReadOnlySpan<byte> bytes, ref int at)
    {
        if (at >= bytes.Length)
            return null;
        byte tag = bytes[at++];
        int size = tag switch
        {
            Bool => 1,
            Short => 2,
            Int or Float => 4,
            Double => 8,
            Text => 2,
            Vector => 12,
            _ => -1,
        };
        // An unknown tag or a value cut short stops here, before Slice could throw.
        if (size < 0 || at + size > bytes.Length)
            return null;
        var value = bytes.Slice(at, size);
        at += size;
        switch (tag)
        {
            // Write only ever sends 0 or 1 for a flag, so another value marks the bytes as
            // malformed.
            case Bool when value[0] > 1:
                return null;
            case Bool:
                return value[0] == 1;
            case Short:
                return BinaryPrimitives.ReadInt16LittleEndian(value);
            case Int:
                return BinaryPrimitives.ReadInt32LittleEndian(value);
            case Float:
                return BinaryPrimitives.ReadSingleLittleEndian(value);
            case Double:
                return BinaryPrimitives.ReadDoubleLittleEndian(value);
            case Vector:
                return new Vector3(
                    BinaryPrimitives.ReadSingleLittleEndian(value),
                    BinaryPrimitives.ReadSingleLittleEndian(value[4..]),
                    BinaryPrimitives.ReadSingleLittleEndian(value[8..])
                );
            // Only a text gets this far, since unknown tags have already left. The two bytes just
            // read are its length, and the reading place now stands at its first byte.
            default:
                int length = BinaryPrimitives.ReadUInt16LittleEndian(value);
                if (length > LongestText || at + length > bytes.Length)
                    return null;
                string text;
                try
                {
                    // The second argument makes invalid UTF-8 throw; otherwise it would quietly
                    // turn into replacement characters.
                    text = new UTF8Encoding(false, true).GetString(bytes.Slice(at, length));
                }
                catch (DecoderFallbackException)
                {
                    return null;
                }
                at += length;
                return text;
        }
    }

    static void Add(List<byte> bytes, byte tag, ReadOnlySpan<byte> value)
    {
        bytes.Add(tag);
        foreach (byte b in value)
            bytes.Add(b);
    }
}

namespace Orvalis.Game.Multiplayer;

/// <summary>
/// The calls that the players of a room send one another, and the shape of each: its arguments' types, in order.
/// A received call is only acted on when it has exactly its shape and every number in it is finite.
/// </summary>
public static class RemoteCalls
{
    public const string ShipState = "Shp",
        ShipPose = "ShpHPcrd",
        ShootLeft = "ShootL",
        ShootRight = "ShootR",
        ArtefactUse = "Artef_USE",
        BoardingResult = "ShpHPfromClient",
        Experience = "giveXP",
        Leviathan = "Collosus",
        Rain = "Rain",
        Gate = "OpenDoor",
        FirstTornado = "Torn1",
        SecondTornado = "Torn2",
        HolderMet = "DevMeterMeet",
        ChatLine = "NewChat",
        OldChatLine = "Chat";

    static readonly Type I = typeof(int),
        F = typeof(float),
        B = typeof(bool),
        S = typeof(string),
        P = typeof(Vector3);

    static readonly Dictionary<string, Type[]> Shapes = new()
    {
        [ShipState] = [I, I, P, F, B, I, F, B, F, B, I, I, I, I, I, I, I, I, I, I, I, I, I, I, I, S, B],
        [ShipPose] = [I, B, I, P, F, B, I, I, I, I, F, I, I, I, I, B],
        [ShootLeft] = [I, I, I, I, F, I],
        [ShootRight] = [I, I, I, I, F, I],
        [ArtefactUse] = [I, I, F, I, I, I],
        [BoardingResult] = [I, I, I, B],
        [Experience] = [I, I],
        [Leviathan] = [P, I],
        [Rain] = [B],
        [Gate] = [I, I],
        [FirstTornado] = [F],
        [SecondTornado] = [F],
        [HolderMet] = [S],
        [ChatLine] = [S],
        [OldChatLine] = [S, I],
    };

    /// <summary>The longest text that a call may carry; a longer one is a flood, not a name or a line.</summary>
    public const int LongestText = 1000;

    /// <summary>The names of every call that the game sends or takes.</summary>
    public static IEnumerable<string> Names => Shapes.Keys;

    /// <summary>The types of a call's arguments, in order; none for a name that is no call.</summary>
    public static IReadOnlyList<Type> ShapeOf(string name) => Shapes.GetValueOrDefault(name, []);

    /// <summary>Whether a call of this name with these arguments may be acted on.</summary>
    public static bool IsWellFormed(string? name, object?[]? arguments)
    {
        if (name is null || arguments is null || !Shapes.TryGetValue(name, out var shape))
            return false;
        if (arguments.Length != shape.Length)
            return false;
        for (int i = 0; i < shape.Length; i++)
            if (arguments[i]?.GetType() != shape[i] || !IsSound(arguments[i]!))
                return false;
        return true;
    }

    static bool IsSound(object value) =>
        value switch
        {
            float number => float.IsFinite(number),
            Vector3 point => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z),
            string text => text.Length <= LongestText,
            _ => true,
        };
}

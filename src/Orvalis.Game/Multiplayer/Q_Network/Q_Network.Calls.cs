namespace Orvalis.Game.Multiplayer;

// The calls between the players of a room. Nothing leaves outside a room, and nothing that arrives is trusted: a
// call of the wrong shape is dropped, and one that still fails is dropped with a warning, never taking the game down.
public sealed partial class Q_Network
{
    /// <summary>Calls of other players that reached the game since the start, for the log and for tests.</summary>
    public static int TakenCalls { get; private set; }

    /// <summary>Calls dropped since the start, for the log and for tests.</summary>
    public static int DroppedCalls { get; private set; }

    /// <summary>Calls of the right shape that still failed on the way; each is a fault of this game.</summary>
    public static int FailedCalls { get; private set; }

    /// <summary>The call that failed last, and how.</summary>
    public static string LastFailure { get; private set; } = "";

    /// <summary>Sends a named call to every other player of the room; nothing outside one.</summary>
    static void Send(string name, params object[] arguments)
    {
        if (InRoom)
            Outside.Get<IMultiplayer>().Call(name, arguments);
    }

    /// <summary>Acts on a call of another player of the room, whose number the relay vouches for.</summary>
    public void TakeCall(int sender, string name, object?[] arguments)
    {
        TakenCalls++;
        if (!RemoteCalls.IsWellFormed(name, arguments))
        {
            Drop($"A call \"{Shorten(name)}\" of player {sender} had the wrong shape.");
            return;
        }
        try
        {
            Dispatch(sender, name, arguments!);
        }
        catch (Exception failure)
        {
            FailedCalls++;
            LastFailure = $"{name}: {failure}";
            Drop($"A call \"{name}\" of player {sender} failed: {failure.Message}");
        }
    }

    static void Drop(string why)
    {
        // One line for the first few, and then one in a thousand, so that a flood does not fill the log.
        int count = ++DroppedCalls;
        if (count <= 10 || count % 1000 == 0)
            EngineLog.Warning($"{why} ({DroppedCalls} dropped so far)");
    }

    static string Shorten(string? name) => name is null ? "" : ChatText.OneLine(name, 32);

    void Dispatch(int sender, string name, object[] a)
    {
        switch (name)
        {
            case RemoteCalls.ShipState:
                Shp(
                    sender,
                    (int)a[0],
                    (int)a[1],
                    (Vector3)a[2],
                    (float)a[3],
                    (bool)a[4],
                    (int)a[5],
                    (float)a[6],
                    (bool)a[7],
                    (float)a[8],
                    (bool)a[9],
                    (int)a[10],
                    (int)a[11],
                    (int)a[12],
                    (int)a[13],
                    (int)a[14],
                    (int)a[15],
                    (int)a[16],
                    (int)a[17],
                    (int)a[18],
                    (int)a[19],
                    (int)a[20],
                    (int)a[21],
                    (int)a[22],
                    (int)a[23],
                    (int)a[24],
                    (string)a[25],
                    (bool)a[26]
                );
                break;
            case RemoteCalls.ShipPose:
                ShpHPcrd(
                    sender,
                    (int)a[0],
                    (bool)a[1],
                    (int)a[2],
                    (Vector3)a[3],
                    (float)a[4],
                    (bool)a[5],
                    (int)a[6],
                    (int)a[7],
                    (int)a[8],
                    (int)a[9],
                    (float)a[10],
                    (int)a[11],
                    (int)a[12],
                    (int)a[13],
                    (int)a[14],
                    (bool)a[15]
                );
                break;
            case RemoteCalls.ShootLeft:
                ShootL(sender, (int)a[0], (int)a[1], (int)a[2], (int)a[3], (float)a[4], (int)a[5]);
                break;
            case RemoteCalls.ShootRight:
                ShootR(sender, (int)a[0], (int)a[1], (int)a[2], (int)a[3], (float)a[4], (int)a[5]);
                break;
            case RemoteCalls.ArtefactUse:
                Artef_USE(sender, (int)a[0], (int)a[1], (float)a[2], (int)a[3], (int)a[4], (int)a[5]);
                break;
            case RemoteCalls.BoardingResult:
                ShpHPfromClient(sender, (int)a[0], (int)a[1], (int)a[2], (bool)a[3]);
                break;
            case RemoteCalls.Experience:
                giveXP(sender, (int)a[0], (int)a[1]);
                break;
            case RemoteCalls.Leviathan:
                Collosus((Vector3)a[0], (int)a[1]);
                break;
            case RemoteCalls.Rain:
                Rain((bool)a[0]);
                break;
            case RemoteCalls.Gate:
                OpenDoor((int)a[0], (int)a[1]);
                break;
            case RemoteCalls.FirstTornado:
                Torn1((float)a[0]);
                break;
            case RemoteCalls.SecondTornado:
                Torn2((float)a[0]);
                break;
            case RemoteCalls.HolderMet:
                DevMeterMeet((string)a[0]);
                break;
            case RemoteCalls.ChatLine:
                HearLine(sender, (string)a[0]);
                break;
            case RemoteCalls.OldChatLine:
                Chat(sender, (string)a[0], (int)a[1]);
                break;
        }
    }
}

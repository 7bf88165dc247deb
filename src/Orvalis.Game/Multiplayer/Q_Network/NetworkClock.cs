namespace Orvalis.Game.Multiplayer;

/// <summary>
/// When the network tick runs: every 0.02 s of scaled time outside a room, and every 0.02 s of the relay's clock
/// inside one; at most once a frame.
/// </summary>
public sealed class NetworkClock
{
    public const float Tick = 0.02f;

    float fixedTimer;
    double lastServerTime;

    /// <summary>Starts counting from the room's clock, which may stand below that of the last room.</summary>
    public void Joined(double serverTime) => lastServerTime = serverTime;

    /// <summary>Whether this frame runs a tick.</summary>
    public bool Step(bool inRoom, double serverTime, float frameTime)
    {
        if (!inRoom)
        {
            fixedTimer += frameTime;
            if (fixedTimer < Tick)
                return false;
            fixedTimer -= Tick;
            return true;
        }
        if (serverTime < lastServerTime)
            lastServerTime = serverTime;
        if (serverTime <= lastServerTime + Tick)
            return false;
        lastServerTime = serverTime;
        return true;
    }
}

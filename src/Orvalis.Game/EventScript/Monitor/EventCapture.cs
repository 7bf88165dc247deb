namespace Orvalis.Game.EventScript;

/// <summary>A developer's button that only notes that it was pressed.</summary>
public sealed class EventCapture : Component
{
    public void SendEvent() => EngineLog.Info("AttackEvent");
}

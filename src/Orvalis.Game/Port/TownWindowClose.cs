namespace Orvalis.Game.Port;

/// <summary>A town window's close button, which steps back as the back button does and is locked while closing is.</summary>
public sealed class TownWindowClose : Component
{
    public required Button Button;

    protected override void LateStep()
    {
        bool live = ConfigPanel.Singleton is not { IsClosingLocked: true };
        if (Button.Interactable != live)
            Button.Interactable = live;
    }
}

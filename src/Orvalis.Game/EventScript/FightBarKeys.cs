using Orvalis.Engine.Input;

namespace Orvalis.Game.EventScript;

/// <summary>
/// The keys of the chart's fight bars: the artefacts' keys, idle on the chart, press the fight button of the bar of their
/// number, and with Shift its auto button.
/// </summary>
public sealed class FightBarKeys : Component
{
    static readonly KeyAction[] BarKeys = [KeyAction.Artefact1, KeyAction.Artefact2, KeyAction.Artefact3];

    protected override void Step()
    {
        var script = Events.Singletone;
        if (!NewGlobalMap.MapShowed || script == null)
            return;
        bool auto = Keyboard.Shift;
        for (int bar = 0; bar < Events.FightBarCount; bar++)
        {
            if (!script.FightBAR[bar].ActiveInHierarchy || !BarKeys[bar].WasPressed())
                continue;
            var button = auto ? script.FightBAR_auto[bar].Find<Button>() : script.FightBAR_icon[bar];
            if (button != null && button.Owner.ActiveInHierarchy)
                button.Submit();
            return;
        }
    }
}

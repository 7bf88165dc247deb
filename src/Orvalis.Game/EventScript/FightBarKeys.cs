using Orvalis.Engine.Input;

namespace Orvalis.Game.EventScript;

/// <summary>
/// The keys of the chart's fight bars: the artefacts' keys, idle on the chart, press the fight button of the bar in
/// that place from the left, and with Shift its auto button. Each bar shows the key of its place, so a lone bar is
/// always the first key's. A bar that a window covers takes no key, as it takes no click.
/// </summary>
public sealed class FightBarKeys : Component
{
    static readonly KeyAction[] BarKeys = [KeyAction.Artefact1, KeyAction.Artefact2, KeyAction.Artefact3];

    protected override void Step()
    {
        var script = Events.Singletone;
        if (!NewGlobalMap.MapShowed || script == null)
            return;
        var order = InOrder(script);
        ShowKeys(script, order);
        // A window over the chart, the chat's line or its phrases have the keys: a digit typed there sails nowhere.
        if (InputField.IsAnyEditing || NewGlobalMap.KeysOwnedByWindow)
            return;
        bool auto = Keyboard.Shift;
        for (int place = 0; place < order.Count; place++)
        {
            if (!BarKeys[place].WasPressed())
                continue;
            int bar = order[place];
            var button = auto ? script.FightBAR_auto[bar].Find<Button>() : script.FightBAR_icon[bar];
            if (button != null && button.Owner.ActiveInHierarchy && Pointer.Reaches(button.Owner))
                button.Submit();
            return;
        }
    }

    /// <summary>The shown bars from left to right, by where each is sliding to.</summary>
    public static List<int> InOrder(Events script) =>
        [
            .. Enumerable
                .Range(0, Events.FightBarCount)
                .Where(bar => script.FightBAR[bar].ActiveInHierarchy)
                .OrderBy(bar => script.FightBAR_slide_TARG[bar]),
        ];

    static void ShowKeys(Events script, List<int> order)
    {
        for (int place = 0; place < order.Count; place++)
        {
            int bar = order[place];
            foreach (var owner in (SceneObject?[])[script.FightBAR_icon[bar]?.Owner, script.FightBAR_auto[bar]])
                if (owner != null && owner.FindInTree<KeyCaption>() is { } caption && caption.Action != BarKeys[place])
                    caption.Action = BarKeys[place];
        }
    }
}

namespace Orvalis.Game.Core;

/// <summary>
/// Among sibling panels that open over one another, lets only the front one react. Its object has a canvas group.
/// </summary>
public sealed class Q_disable_Back_windows : Component
{
    /// <summary>The control for keys and pad to start on, and the one to take when that is not shown.</summary>
    public Control? Focused_Primary,
        Focused_Secondary;

    CanvasGroup Group => Owner.Get<CanvasGroup>();

    Control? FirstControl =>
        IsShown(Focused_Primary) ? Focused_Primary
        : IsShown(Focused_Secondary) ? Focused_Secondary
        : null;

    IEnumerable<SceneObject> PanelsBehind =>
        Owner.Parent == null
            ? []
            : Owner.Parent.Children.Take(Owner.SiblingIndex).Where(panel => panel.Find<CanvasGroup>() != null);

    protected override void OnEnable()
    {
        if (Group.Interactable)
        {
            SelectFirstControl();
            foreach (var panel in PanelsBehind)
                panel.Get<CanvasGroup>().Interactable = false;
        }
        Group.Interactable = true;
    }

    protected override void OnDisable()
    {
        if (Owner.Find<CanvasGroup>() is not { Interactable: true })
            return;
        foreach (var panel in PanelsBehind.Reverse())
        {
            panel.Get<CanvasGroup>().Interactable = true;
            if (!panel.Active)
                continue;
            if (panel.Find<Q_disable_Back_windows>() is { FirstControl: { } control })
                Selection.Select(control);
            return;
        }
    }

    static bool IsShown(Control? control) => control != null && control.Owner.ActiveInHierarchy;

    // The controls are switched on after their panel, and cannot be selected before.
    void SelectFirstControl() => this.ActionAfterFrame(() => Selection.Select(FirstControl));
}

namespace Orvalis.Engine.Ui;

/// <summary>
/// Something the player operates. Switched off, it takes no events, looks disabled, and a click on it is only told
/// through <see cref="Refused"/>; when it is not interactable it still swallows them, and looks disabled too.
/// </summary>
public abstract class Control : Widget, IPointerDown
{
    static readonly List<Control> shown = [];

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic, on or below the control, that shows its state; by default the one on its own object.</summary>
    public Graphic? Face { get; set; }

    /// <summary>Null shows no difference between the states.</summary>
    public ControlLooks? Looks { get; set; } = ControlLooks.Default;

    /// <summary>Whether the arrow keys and the pad may move the selection here.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Leaves out the click sound.</summary>
    public bool IsSilent { get; set; }

    /// <summary>Shown, switched on and interactable, also by the canvas groups above it.</summary>
    public bool IsOperable => IsRunning && Interactable && CanvasGroup.EffectOn(Owner).Interactable;

    /// <summary>
    /// The control of an object: the first one switched on, else the first switched off, which still gives the object's
    /// graphics their look and hears a click on them; none when the object has no control.
    /// </summary>
    internal static Control? On(SceneObject item)
    {
        Control? off = null;
        foreach (var component in item.ComponentSpan)
            if (component is Control control)
            {
                if (control.Enabled)
                    return control;
                off ??= control;
            }
        return off;
    }

    /// <summary>Every control that is switched on and active.</summary>
    public static IReadOnlyList<Control> Shown => shown;

    /// <summary>A click on a control that is shown but locked, for whoever locked it to say why.</summary>
    public static event Action<Control>? Refused;

    public virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>A click of the pointer: the control's own action, or, while it is locked, a word to the lock's owner.</summary>
    protected void Click() => Press();

    /// <summary>
    /// The player asked for the control, by a click or by a key of its own: its action, or, while it is locked or
    /// switched off on a shown object, a word to whoever locked it.
    /// </summary>
    public void Press()
    {
        if (IsOperable)
            Submit();
        else if (Owner.ActiveInHierarchy)
            Refused?.Invoke(this);
    }

    /// <summary>Enter or the pad's confirm button, while the control is selected.</summary>
    public virtual void Submit() { }

    /// <summary>Offers the selected control an arrow; true when it used it, so that the selection stays.</summary>
    public virtual bool Nudge(Vector2 direction) => false;

    /// <summary>True while the control reads the keys itself, so that they do not move the selection.</summary>
    internal virtual bool HasKeyboard => false;

    internal virtual void ReadKeyboard() { }

    /// <summary>Escape or the pad's back button; true when the control had something to close.</summary>
    internal virtual bool Cancel() => false;

    internal virtual void OnDeselected() { }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable()
    {
        shown.Remove(this);
        if (ReferenceEquals(Selection.Current, this))
            Selection.Select(null);
    }

    /// <summary>Announces that the player operated the control.</summary>
    protected void SoundClick()
    {
        if (!IsSilent)
            UiSystem.ClickSound?.Invoke(this);
    }

    internal static void Reset()
    {
        shown.Clear();
        Refused = null;
    }

    internal Look LookOf(Graphic graphic, bool groupsAllow)
    {
        if (Looks is null)
            return Look.Plain;
        var isFace = Face == null ? graphic.Owner == Owner : graphic == Face;
        // Switched off, it takes nothing, and so looks like a control that cannot be used.
        if (!Interactable || !groupsAllow || !Enabled)
            return isFace ? Looks.Disabled : Looks.DisabledContent;
        if (!isFace)
            return Look.Plain;
        if (Pointer.Pressed == Owner)
            return Looks.Pressed;
        var isPointedAt = Selection.IsShown ? Selection.Current == this : Pointer.IsOver(Owner);
        return isPointedAt || HasKeyboard ? Looks.Hovered : Looks.Normal;
    }
}

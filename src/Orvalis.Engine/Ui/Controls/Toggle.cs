namespace Orvalis.Engine.Ui;

/// <summary>A check box, or with a <see cref="ToggleGroup"/> one of several choices.</summary>
public sealed class Toggle : Control, IPointerClick
{
    bool isOn;

    /// <summary>Raised on every real change, by the player or by code, shown or hidden.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>Raised when the player operates the toggle, by click, key or pad, also when that leaves it on.</summary>
    public Signal Submitted { get; } = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            ClaimGroup();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetSilently(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Changes the state without raising this toggle's own signal.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        ShowState();
        ClaimGroup();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    public override void Submit()
    {
        if (!IsOperable)
            return;
        SoundClick();
        if (!isOn || Group == null)
            IsOn = !isOn;
        Submitted.Raise();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ClaimGroup();
    }

    void ShowState()
    {
        if (Mark != null)
            Mark.Enabled = isOn;
    }

    void ClaimGroup()
    {
        if (isOn && Group != null)
            Group.Choose(this);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    Toggle? lastChosen;

    public Toggle? Chosen => lastChosen != null && lastChosen.IsOn && lastChosen.Group == this ? lastChosen : null;

    internal void Choose(Toggle toggle)
    {
        var previous = Chosen;
        lastChosen = toggle;
        if (previous != null && previous != toggle)
            previous.IsOn = false;
    }
}

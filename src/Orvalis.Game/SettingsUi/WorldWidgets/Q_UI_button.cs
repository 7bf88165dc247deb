using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>
/// A sprite button in the world, such as a point on the map. Its object has a <see cref="Q_UI_image"/> and a collider,
/// and its first child may be a <see cref="Q_UI_label"/>.
/// </summary>
public sealed class Q_UI_button : Component, IColliderPointer
{
    /// <summary>The shortcut works once the sprite has this share of its target alpha.</summary>
    const float ShortcutAlphaShare = 0.25f;

    /// <summary>Run on a click, in every frame of a hold, and on a click while disabled.</summary>
    public Q_Core.Q_delegate? DelegateAction,
        DownedDelegateAction,
        DisabledDelegateAction;

    public bool StartEnabled = true;
    public bool IsEnable;
    public Key ShortCut;
    public SoundClip? ClickSound;

    /// <summary>The unchecked picture; a button that has one is a check box.</summary>
    public Sprite? StateOFF;

    /// <summary>A click leaves the check state to the action.</summary>
    public bool ManualCheckBoxControlling;

    /// <summary>Checked.</summary>
    public bool State = true;

    Sprite? AUTO_StateNormal;

    public SpriteRenderer AUTO_MyRender => Owner.Get<SpriteRenderer>();
    public Q_UI_image AUTO_MyCase => Owner.Get<Q_UI_image>();
    public Q_UI_label? AUTO_Label => Owner.ChildCount > 0 ? Owner.Child(0).Find<Q_UI_label>() : null;

    public bool GetEnabled() => IsEnable;

    public void SetEnabled(bool Ena) => IsEnable = Ena;

    public bool GetCheckedState() => State;

    public void SetChecedState(bool Check)
    {
        State = Check;
        AUTO_MyRender.Sprite = Check ? AUTO_StateNormal : StateOFF;
    }

    public void SetVisible(bool vis)
    {
        Enabled = vis && ShortCut != Key.None;
        AUTO_MyCase.SetVisible(vis);
        if (AUTO_Label is { } label)
            label.SetVisible(vis);
    }

    public void ActClick()
    {
        if (!Owner.Active)
            return;
        if (IsEnable && StateOFF is not null && !ManualCheckBoxControlling)
            SetChecedState(!State);
        (IsEnable ? DelegateAction : DisabledDelegateAction)?.Invoke();
        if (ClickSound is not null)
            Q_Sound_Music.PlayClipAt(ClickSound, Vector3.Zero);
    }

    /// <summary>One frame of holding the button down.</summary>
    public void ActDowned()
    {
        if (Owner.Active && IsEnable)
            DownedDelegateAction?.Invoke();
    }

    public void OnPress()
    {
        ActDowned();
        Q_input.OnGui = true;
    }

    public void OnHover()
    {
        Q_input.OverGui = true;
        if (Q_input.Downed[0] || Q_input.Down[0])
            OnPress();
    }

    public void OnLeave() => Q_input.OverGui = Q_input.OnGui = false;

    public void OnClick()
    {
        Q_input.Downed[0] = false;
        ActClick();
    }

    protected override void SetUp()
    {
        // A button whose picture lies on a child, as a ghost ship's marker does, has no picture of its own.
        AUTO_StateNormal = Owner.Find<SpriteRenderer>() is { } look ? look.Sprite : null;
        if (Owner.Find<Q_UI_image>() is { } image)
            HandCollidersTo(image);
        if (StateOFF is not null)
            SetChecedState(State);
        IsEnable = StartEnabled;
        if (ShortCut == Key.None)
            Enabled = false;
    }

    protected override void Step()
    {
        if (AUTO_MyRender.Alpha <= AUTO_MyCase.CurrentColor.A * ShortcutAlphaShare)
            return;
        if (Keyboard.WasReleased(ShortCut))
            ActClick();
        if (Keyboard.IsHeld(ShortCut))
            ActDowned();
    }

    void HandCollidersTo(Q_UI_image image)
    {
        if (Owner.Find<FlatBox>() is { } box)
            image.SetBoxCollision(box);
        if (Owner.Find<FlatCircle>() is { } circle)
            image.SetCircleCollision(circle);
        if (Owner.Find<SphereCollider>() is { } sphere)
            image.SetSphereCollision(sphere);
    }
}

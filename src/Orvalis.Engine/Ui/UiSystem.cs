using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

/// <summary>The interface's share of a frame.</summary>
public static class UiSystem
{
    /// <summary>Called whenever the player operates a control that is not silent.</summary>
    public static Action<Control>? ClickSound { get; set; }

    /// <summary>Whether this frame's back key closed a list or left a text field, so that no window should close too.</summary>
    public static bool UsedBackKey { get; private set; }

    internal static void DeliverInput()
    {
        Canvas.FitAllToScreen();
        LayoutPass.Flush();
        Pointer.Step();
        Selection.Step();
        UsedBackKey =
            (
                Keyboard.Field.WasPressed(Key.Escape)
                || Gamepad.WasPressed(PadButton.East)
                || Gamepad.WasPressed(PadButton.Start)
            ) && Control.Shown.Any(control => control.Cancel());
    }

    internal static void LayOut()
    {
        LayoutPass.Flush();
        ScrollView.SettleAll();
        Text.GlyphAtlas.Trim();
    }

    internal static void Reset()
    {
        (Fonts.HanForms, Fonts.Upright) = (default, false);
        (ClickSound, UsedBackKey) = (null, false);
        Canvas.Reset();
        Control.Reset();
        ScrollView.Reset();
        LayoutPass.Reset();
        Pointer.Reset();
        Selection.Reset();
        ColliderPointer.Reset();
        FlatCollider.Reset();
    }
}

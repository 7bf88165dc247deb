namespace Orvalis.Engine.Ui;

/// <summary>The interface's share of a frame.</summary>
public static class UiSystem
{
    /// <summary>Called whenever the player operates a control that is not silent.</summary>
    public static Action<Control>? ClickSound { get; set; }

    internal static void DeliverInput()
    {
        Canvas.FitAllToScreen();
        LayoutPass.Flush();
        Pointer.Step();
        Selection.Step();
    }

    internal static void LayOut()
    {
        LayoutPass.Flush();
        ScrollView.SettleAll();
        Text.GlyphAtlas.Trim();
    }

    internal static void Reset()
    {
        ClickSound = null;
        Fonts.HanForms = default;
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

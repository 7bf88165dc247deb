namespace Orvalis.Engine.Ui;

public sealed class Button : Control, IPointerClick
{
    public Signal Clicked { get; } = new();

    /// <summary>Escape or the pad's back button presses this button while it is shown, as for the close button of a card.</summary>
    public bool AnswersBack { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Click();

    public override void Submit()
    {
        if (!IsOperable)
            return;
        SoundClick();
        Clicked.Raise();
    }

    internal override bool Cancel()
    {
        if (!AnswersBack || !IsOperable)
            return false;
        Submit();
        return true;
    }
}

namespace Orvalis.Engine.Ui;

public sealed class Button : Control, IPointerClick
{
    public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent pointer) => Submit();

    public override void Submit()
    {
        if (!IsOperable)
            return;
        SoundClick();
        Clicked.Raise();
    }
}

namespace Orvalis.Game.Core;

/// <summary>A text, such as a damage number, that rises, fades and then removes its object.</summary>
public sealed class Q_UI_popup_text : Component
{
    const float DefaultDuration = 2;

    /// <summary>Interface units per second.</summary>
    const float DefaultSpeed = 100;

    public void Show(string text, Colour textColor, SceneObject parent, Vector3 localPosition)
    {
        Owner.SetParent(parent, keepWorldPose: false);
        Owner.LocalPosition = localPosition;
        var textControl = Owner.Get<Label>();
        (textControl.Text, textControl.Colour) = (text, textColor);
        if (Owner.ActiveInHierarchy)
            StartRoutine(Rise(textControl, textColor.A));
        else
            Owner.Destroy();
    }

    // Hiding its parent ends the rise, and the text would hang there when the parent came back.
    protected override void OnDisable() => Owner.Destroy();

    IEnumerator<Wait> Rise(Label label, float fullAlpha)
    {
        // Counts the time of the frame that moved it, so that its rise always keeps step with the time counted.
        for (float elapsed = 0; elapsed < DefaultDuration; )
        {
            label.Rect.AnchoredPosition += new Vector2(0, DefaultSpeed * Clock.Delta);
            label.Alpha = Maths.Lerp(fullAlpha, 0, elapsed / DefaultDuration);
            elapsed += Clock.Delta;
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}

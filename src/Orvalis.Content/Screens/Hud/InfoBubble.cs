/*
 * Explains controls in two halves: WithTip puts the texts and the side on the control, and
 * Template builds the bubble that displays them, which HudFrame gives to the hub.
 */
namespace Orvalis.Content.Screens;

/// <summary>The slip of parchment that explains a control.</summary>
public static class InfoBubble
{
    const float WidestText = 260;

    public static Template Template { get; } = new(Build);

    /// <summary>Shows texts beside a part while the pointer rests on it.</summary>
    public static T WithTip<T>(this T part, PopupInfoMobile.PopupPositions side, params string[] keys)
        where T : Entity
    {
        // The component stays on the part's object, where HudButtons.ToSea and SharedSeaPanel
        // fetch it afterwards to change what it says.
        part.Object.Add(
            new PopupInfoMobile
            {
                position = side,
                TextLocalizationKeys = keys,
                OnlyOnHover = true,
            }
        );
        return part;
    }

    static SceneObject Build()
    {
        var text = Theme.Body().Aligned(Alignment.Centre);
        var card = Theme.Card(text).Named("Info bubble").Untouchable();
        // The bubble must not catch the pointer, or it could take the hover from the control that
        // it explains.
        var fading = card.Add(new CanvasGroup { HitTestable = false });
        return card.With(
            new PopupInfoViewMobile
            {
                text = text,
                canvasGroup = fading,
                WidestText = WidestText,
                VisibleArea = card.Rect,
            }
        );
    }
}

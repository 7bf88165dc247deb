/*
 * Builds small signs for the corners of other controls. Both come back hidden and without a
 * parent, so the caller has to attach them and decide when they show.
 */
namespace Orvalis.Content.Screens;

public static class Badges
{
    /// <summary>
    /// The alert's inner parts follow this size: 22 gives a sign of 13.64 and a count set 15.4 to
    /// the right. The corner offsets of 5 and 4 do not scale.
    /// </summary>
    const float Size = 22;

    /// <summary>A hidden sign that something new is to be read.</summary>
    public static SceneObject Unread() =>
        Theme.Icon("chart/quest", Size).Named("Unread").At(Alignment.TopRight, 5, 4).Hidden().Owner;

    /// <summary>A hidden marker for the top right corner of a button.</summary>
    public static Alert Alert()
    {
        var sign = Theme.Icon("exclamation", Size * 0.62f).At(Alignment.Centre);
        var count = Theme.Badge().At(Alignment.Right, Size * 0.7f);
        // Sign and count are children of the badge, so hiding it hides both.
        var badge = Theme.Picture(null, Size, Size).Named("Alert").At(Alignment.TopRight, 5, 4).Holding(sign, count);
        return badge
            .Hidden()
            .Owner.Add(
                new Alert
                {
                    alertImage = badge,
                    imageInAlert = sign,
                    alertText = count,
                    green = Icons.Get("marker~green"),
                    red = Icons.Get("marker~red"),
                    exclamatory = Icons.Get("exclamation"),
                    greenImageColor = Palette.Better,
                    greenTextColor = Palette.Cream,
                    redImageColor = Palette.Worse,
                    redTextColor = Palette.Cream,
                }
            );
    }
}

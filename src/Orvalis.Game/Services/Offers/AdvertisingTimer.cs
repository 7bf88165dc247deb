/*
 * Writes the countdown text and shows its background only while that text is not empty.
 */
namespace Orvalis.Game.Services;

/// <summary>The countdown badge of an advert button.</summary>
public sealed class AdvertisingTimer : Component
{
    public required Label timeText;
    public required Image timeBgImage,
        watchAdImage;

    public string TimeText
    {
        get => timeText.Text;
        set
        {
            timeText.Text = value;
            // Switches the image's whole owner, so an empty text, as SetUp assigns, hides
            // everything on that object.
            timeBgImage.Owner.Active = value.Length > 0;
        }
    }

    public bool WatchAdVisibility
    {
        get => watchAdImage.Owner.Active;
        set => watchAdImage.Owner.Active = value;
    }

    protected override void SetUp() => TimeText = "";
}

namespace Orvalis.Game.Journals;

/// <summary>The little green or red badge on a button. Its owner shows and hides its object.</summary>
public sealed class Alert : Component
{
    /// <summary>The badge, and the sign on it.</summary>
    public required Image alertImage,
        imageInAlert;
    public required Sprite green,
        red,
        exclamatory;

    /// <summary>Hidden unless a caller shows it.</summary>
    public required Label alertText;

    public bool GreenState { get; set; }
    public bool RedState { get; set; }

    public string Text
    {
        get => alertText.Text;
        set => alertText.Text = value;
    }

    public void GreenMarkerMobile() => Mark(green);

    public void RedMarkerMobile() => Mark(red);

    protected override void SetUp() => alertText.Owner.Active = false;

    void Mark(Sprite badge)
    {
        (alertImage.Sprite, alertImage.Colour) = (badge, Colour.White);
        imageInAlert.Sprite = exclamatory;
        imageInAlert.Owner.Active = true;
    }
}

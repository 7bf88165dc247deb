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

    /// <summary>The badge's and its text's colours for good news and for trouble.</summary>
    public required Colour greenImageColor,
        greenTextColor,
        redImageColor,
        redTextColor;

    bool greenState,
        redState;

    // Trouble is told with a larger number.
    static readonly Vector3 PlainText = Vector3.One,
        LoudText = new(1.4f, 1.4f, 0);

    /// <summary>Setting it true takes the red look away.</summary>
    public bool GreenState
    {
        get => greenState;
        set
        {
            greenState = value;
            if (value)
                Look(green: true);
        }
    }

    /// <summary>Setting it true takes the green look away.</summary>
    public bool RedState
    {
        get => redState;
        set
        {
            redState = value;
            if (value)
                Look(green: false);
        }
    }

    public string Text
    {
        get => alertText.Text;
        set => alertText.Text = value;
    }

    public void GreenMarkerMobile() => Mark(green);

    public void RedMarkerMobile() => Mark(red);

    protected override void SetUp() => alertText.Owner.Active = false;

    void Look(bool green)
    {
        if (green)
            redState = false;
        else
            greenState = false;
        alertImage.Colour = green ? greenImageColor : redImageColor;
        alertText.Colour = green ? greenTextColor : redTextColor;
        alertText.Owner.LocalScale = green ? PlainText : LoudText;
    }

    void Mark(Sprite badge)
    {
        (alertImage.Sprite, alertImage.Colour) = (badge, Colour.White);
        imageInAlert.Sprite = exclamatory;
        imageInAlert.Owner.Active = true;
    }
}

using System.Globalization;

namespace Orvalis.Game.Crew;

/// <summary>One card of the crew screens: a role or place and a rank, with its count and one action.</summary>
public sealed class CrewmanShipMobile : Component
{
    /// <summary>What a card shows: a deck, the sick bay, the tavern, or a copy in the upgrade window.</summary>
    public enum States
    {
        Paru = 0,
        Aboard = 1,
        Canon = 2,
        Wounded = 3,
        InTavern = 4,
        Hirable = 5,
        Upgrading = 6,
    }

    const float DoubleStar = 2;

    /// <summary>A press of a card's action button, and of its figure. Raising either with nobody listening is harmless.</summary>
    public static event Action<CrewmanShipMobile> ActionButtonClicked = static _ => { };
    public static event Action<CrewmanShipMobile> BodyButtonClicked = static _ => { };

    public int rank = 1;
    public States state;

    /// <summary>The crewman's figure, and the button on it that takes presses and drags.</summary>
    public required Image bodyImage;
    public required Button bodyButton;

    /// <summary>Upgrade, heal or hire.</summary>
    public required Button actionButton;
    public required Label actionButtonText;

    /// <summary>The row of rank stars, and what one star is made from.</summary>
    public required SceneObject rankPanel;
    public required Template starPrefab;

    /// <summary>The count label and what holds it.</summary>
    public required SceneObject textParent;
    public required Label text;

    int count;
    bool showRank,
        canUpgrade;

    public int Rank => rank;
    public States State
    {
        get => state;
        set => state = value;
    }
    public Image BodyImage => bodyImage;
    public UiRect ActionButton => actionButton.Owner.Rect;
    public bool IsDeckCard => state is States.Paru or States.Aboard or States.Canon;

    public int Count
    {
        get => count;
        set
        {
            count = value;
            Text = "X " + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string Text
    {
        get => text.Text;
        set
        {
            text.Text = value;
            textParent.Active = true;
        }
    }

    public string ActionButtonText
    {
        get => actionButtonText.Text;
        set => actionButtonText.Text = value;
    }

    public bool ShowRank
    {
        get => showRank;
        set
        {
            showRank = value;
            rankPanel.Active = value;
            if (value)
                MakeStars();
        }
    }

    public bool CanUpgrade
    {
        get => canUpgrade;
        set
        {
            canUpgrade = value;
            actionButton.Owner.Active = value;
        }
    }

    public bool CanHeal
    {
        get => state == States.Wounded && actionButton.Owner.Active;
        set => actionButton.Owner.Active = value && state == States.Wounded;
    }

    /// <summary>What one upgrade of this rank costs in experience.</summary>
    public int XpPointsForUpgrade => rank + 1;

    public void ActionButtonClick() => ActionButtonClicked(this);

    public void BodyButtonClick() => BodyButtonClicked(this);

    public void HideControls()
    {
        actionButton.Owner.Active = false;
        rankPanel.Active = false;
        textParent.Active = false;
    }

    protected override void SetUp()
    {
        actionButton.Clicked.Add(ActionButtonClick);
        bodyButton.Clicked.Add(BodyButtonClick);
    }

    // The top rank wears one large star in place of five.
    void MakeStars()
    {
        foreach (var star in rankPanel.Children.ToArray())
            star.DestroyNow();
        if (rank == CrewRules.TopRank)
        {
            if (starPrefab.Copy(rankPanel).Find<LayoutElement>() is { } element)
            {
                element.MinWidth *= DoubleStar;
                element.MinHeight *= DoubleStar;
                element.PreferredWidth *= DoubleStar;
                element.PreferredHeight *= DoubleStar;
            }
            return;
        }
        for (int star = 0; star < rank; star++)
            starPrefab.Copy(rankPanel);
    }
}

using System.Globalization;

namespace Orvalis.Game.Crew;

/// <summary>A row of a crew window: a name and a value.</summary>
public sealed class StatPanelMobile : Component
{
    public required Label titleText,
        valueText;

    public void Set(string title, string value) => (titleText.Text, valueText.Text) = (title, value);
}

/// <summary>A row of the upgrade window: a name, the value before, and what the upgrade changes.</summary>
public sealed class CrewmanUpgradeStatsPanelMobile : Component
{
    public required Label titleText,
        valueText,
        deltaText;

    public void Set(string title, int value, int delta, bool addPercent)
    {
        string percent = addPercent ? "%" : "";
        titleText.Text = title;
        valueText.Text = value.ToString(CultureInfo.InvariantCulture) + percent;
        deltaText.Text =
            delta switch
            {
                > 0 => "+" + delta.ToString(CultureInfo.InvariantCulture),
                0 => "0",
                _ => "-" + (-delta).ToString(CultureInfo.InvariantCulture),
            } + percent;
    }
}

/// <summary>Raises a man one rank for experience: his card beside the next rank's, and what each figure gains.</summary>
public sealed class UpgradeCrewmanWindowMobile : Component
{
    public required UiRect avatarPos1,
        avatarPos2;
    public required Label avatarText1,
        avatarText2,
        xpPointsCountText;
    public required UiRect statsPanel;
    public required Template statPanelPrefab;

    CrewmanShipMobile? crewman1,
        crewman2;
    CrewmanShipMobile.States origState;
    Action<bool>? onCloseAction;
    bool wasUpgrade;

    public void Show(CrewmanShipMobile crewmanOrig1, CrewmanShipMobile crewmanOrig2, Action<bool> onCloseAction)
    {
        origState = crewmanOrig1.State;
        crewman1 = Pose(crewmanOrig1, avatarPos1);
        crewman2 = Pose(crewmanOrig2, avatarPos2);
        xpPointsCountText.Text = crewman1.XpPointsForUpgrade.ToString(CultureInfo.InvariantCulture);
        this.onCloseAction = onCloseAction;

        int before = crewman1.Rank,
            after = crewman2.Rank;
        avatarText1.Text = Q_Localization.GetTextLang(CrewRules.Item(CrewRole.Sail, before)._ID);
        avatarText2.Text = Q_Localization.GetTextLang(CrewRules.Item(CrewRole.Sail, after)._ID);
        foreach (var row in statsPanel.Owner.Children.ToArray())
            row.DestroyNow();
        Row("efficiency_sail", Sail(before), Sail(after), percent: true);
        Row("efficiency_case", Guns(before), Guns(after), percent: true);
        Row("_ParuHP", Item(CrewRole.Sail, before)._ParuHP, Item(CrewRole.Sail, after)._ParuHP);
        Row("_TeamHP", Item(CrewRole.Boarding, before)._TeamHP, Item(CrewRole.Boarding, after)._TeamHP);
        Row("_CaseHP", Item(CrewRole.Cannon, before)._CaseHP, Item(CrewRole.Cannon, after)._CaseHP);
        Owner.Active = true;
    }

    /// <summary>
    /// Confirms. The screen behind may be out of date, so the points and a man of the rank must both still be aboard;
    /// else the window just closes.
    /// </summary>
    public void UpgradeButtonClick()
    {
        if (crewman1 != null && ConfigTeamMobile.RoleOf(origState) is { } role)
            wasUpgrade = CrewRules.Upgrade(role, crewman1.Rank, crewman1.XpPointsForUpgrade);
        ConfigPanel.Singleton.PopBackActionMobile();
        Owner.Active = false;
    }

    protected override void OnEnable() => ConfigPanel.Singleton.PushBackActionMobile(() => Owner.Active = false);

    protected override void OnDisable()
    {
        crewman1?.Owner.DestroyNow();
        crewman2?.Owner.DestroyNow();
        (crewman1, crewman2) = (null, null);
        foreach (var row in statsPanel.Owner.Children.ToArray())
            row.DestroyNow();
        onCloseAction?.Invoke(wasUpgrade);
        (onCloseAction, wasUpgrade) = (null, false);
    }

    static Tovar Item(CrewRole role, int rank) => CrewRules.Item(role, rank);

    static int Sail(int rank) =>
        OfficersWindowMobile.GetEfficiency(Item(CrewRole.Sail, rank)._TeamXP, ConfigPanel.__ReqEffect_pars);

    static int Guns(int rank) =>
        OfficersWindowMobile.GetEfficiency(Item(CrewRole.Cannon, rank)._TeamXP, ConfigPanel.__ReqEffect_case);

    // A still copy of a card: no buttons, no count, no dragging.
    static CrewmanShipMobile Pose(CrewmanShipMobile original, UiRect place)
    {
        var copy = original.Owner.Copy(place.Owner).Get<CrewmanShipMobile>();
        copy.Owner.Active = true;
        copy.State = CrewmanShipMobile.States.Upgrading;
        copy.HideControls();
        foreach (var control in copy.Owner.AllInTree<Control>(includeInactive: true))
            (control.Interactable, control.Navigable, control.Looks) = (false, false, null);
        foreach (var drag in copy.Owner.AllInTree<Drag>(includeInactive: true))
            drag.Enabled = false;
        copy.ShowRank = true;
        copy.Owner.Rect.AnchoredPosition = Vector2.Zero;
        return copy;
    }

    void Row(string key, int before, int after, bool percent = false) =>
        statPanelPrefab
            .Copy(statsPanel.Owner)
            .Get<CrewmanUpgradeStatsPanelMobile>()
            .Set(Q_Localization.GetTextLang(key), before, after - before, percent);
}

/// <summary>What a card's men are: name, count, description and figures.</summary>
public sealed class CrewmanInfoWindowMobile : Component
{
    const string Orange = "<color=#ff6400ff>";

    public required Label titleText,
        countText,
        descriptionText;
    public required UiRect statsPanel;
    public required Template statPanelPrefab;

    /// <summary>
    /// The row of places that a deck's man can be sent to from here, one button to each of the other decks and one to
    /// the tavern: what a drag of his figure does, for the keys and the pad.
    /// </summary>
    public SceneObject? movePanel;
    public (Button Button, CrewmanShipMobile.States Deck)[] moveButtons = [];
    public Button? tavernButton;
    public Label? tavernButtonText;
    public TeamManageShipMobile? ship;

    CrewmanShipMobile? shown;

    /// <summary>Turns a description's line marks and braces into line breaks and orange words.</summary>
    public static string Coloured(string description) =>
        description.Replace("#", "\n").Replace("{", Orange).Replace("}", "</color>");

    public void Show(CrewmanShipMobile crewman)
    {
        // The sick bay's cards stand for the wounded of their rank, who have no figures to show.
        var item =
            ConfigTeamMobile.GetCrewmanTovar(crewman)
            ?? (
                crewman.State == CrewmanShipMobile.States.Wounded
                    ? CrewRules.Item(CrewRole.Wounded, crewman.Rank)
                    : null
            );
        if (item == null)
            return;
        titleText.Text = Q_Localization.GetTextLang(item._ID);
        countText.Text = crewman.Count.ToString(CultureInfo.InvariantCulture);
        countText.Owner.Active = crewman.Count > 1;
        descriptionText.Text = Coloured(Q_Localization.GetTextLang(item._Desc));
        foreach (var row in statsPanel.Owner.Children.ToArray())
            row.DestroyNow();
        foreach (var (key, value) in Stats(crewman, item))
            statPanelPrefab.Copy(statsPanel.Owner).Get<StatPanelMobile>().Set(Q_Localization.GetTextLang(key), value);
        shown = crewman;
        ShowMoves(crewman);
        Owner.Active = true;
    }

    /// <summary>Sends one man of the card shown to a deck, and closes the window once he has gone.</summary>
    public void MoveTo(CrewmanShipMobile.States deck)
    {
        if (shown != null && ship != null && ship.MoveCrewman(shown, deck))
            Close();
    }

    /// <summary>Leaves one man of the card shown at the tavern, and closes the window once he has gone.</summary>
    public void LeaveAtTavern()
    {
        if (shown != null && ship != null && ship.LeaveAtTavern(shown))
            Close();
    }

    // Only a deck's man can be sent anywhere; a landsman left at the tavern goes home, which the button says.
    void ShowMoves(CrewmanShipMobile crewman)
    {
        bool onDeck = crewman.IsDeckCard && ship != null;
        if (movePanel != null)
            movePanel.Active = onDeck;
        foreach (var (button, deck) in moveButtons)
            button.Owner.Active = onDeck && deck != crewman.State;
        if (tavernButton != null)
            tavernButton.Owner.Active = onDeck && CrewRules.AtTavern;
        if (tavernButtonText != null)
            tavernButtonText.Text = Q_Localization.GetTextLang(crewman.Rank >= 2 ? "crew_tavern" : "crew_dismiss");
    }

    void Close()
    {
        ConfigPanel.Singleton.PopBackActionMobile();
        Owner.Active = false;
    }

    /// <summary>The rows of a card, by its deck; a wounded man has none.</summary>
    public static IEnumerable<(string Key, string Value)> Stats(CrewmanShipMobile crewman, Tovar item)
    {
        switch (crewman.State)
        {
            case CrewmanShipMobile.States.Canon:
                yield return ("efficiency_case", $"+{Efficiency(item, ConfigPanel.__ReqEffect_case)}%");
                yield return ("_CaseHP", "+" + Whole(item._CaseHP));
                break;
            case CrewmanShipMobile.States.Paru:
                yield return ("efficiency_sail", $"+{Efficiency(item, ConfigPanel.__ReqEffect_pars)}%");
                yield return ("_ParuHP", "+" + Whole(item._ParuHP));
                break;
            case CrewmanShipMobile.States.Aboard:
                yield return ("_TeamHP", "+" + Whole(item._TeamHP));
                break;
            default:
                yield break;
        }
        if (crewman.Rank != CrewRules.TopRank)
            yield return ("_PriceBuy", Whole(ConfigTeamMobile.HirePrices[crewman.Rank - 1]));
    }

    protected override void OnEnable() => ConfigPanel.Singleton.PushBackActionMobile(() => Owner.Active = false);

    protected override void OnDisable() => shown = null;

    static int Efficiency(Tovar item, int required) => OfficersWindowMobile.GetEfficiency(item._TeamXP, required);

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}

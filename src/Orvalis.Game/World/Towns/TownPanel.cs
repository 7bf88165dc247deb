namespace Orvalis.Game.World;

/// <summary>
/// The town's part of the HUD. While it shows, the title names the town, the faction's name stands under it, and a
/// badge tells how the town's prices stand against the usual.
/// </summary>
public sealed class TownPanel : Component
{
    const int InTownLayer = 11,
        AtSeaLayer = 12;

    static readonly Colour DearText = Colour.Bytes(255, 37, 0),
        DearBadge = Colour.Bytes(255, 0, 0, 227),
        CheapText = Colour.Bytes(186, 255, 107),
        CheapBadge = Colour.Bytes(19, 255, 0, 227);

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SceneObject OfferBadge => Port.OffersOutput.Owner.Parent!;

    /// <summary>The badge's text, colours and whether it shows, for a town's price factor.</summary>
    public static (bool Shown, string Text, Colour Text_, Colour Badge) Offer(float priceFactor)
    {
        int percent = (int)MathF.Round(priceFactor * 100, MidpointRounding.ToEven);
        return percent switch
        {
            100 => (false, "", default, default),
            > 100 => (true, $"+{percent - 100}%", DearText, DearBadge),
            _ => (true, $"{percent - 100}%", CheapText, CheapBadge),
        };
    }

    protected override void OnEnable()
    {
        Q_Localization.LanguageChanged += OnLanguageChanged;
        if (V_Core.MyShip != null)
            V_Core.MyShip.Owner.Layer = InTownLayer;
        if (Events.Singletone == null)
            return;
        OfferBadge.Active = false;
        if (Events.Town_Event is { } town)
        {
            Hud.UI_top_title.Text = Q_Localization.GetTextLang(town.NAME);
            NameTheFaction();
            Port.CountAvailableQwests();
        }
        // A place with no town event, or a town without a warehouse of its own, is no trading town and gets no panel.
        // The panel is the whole town HUD, which the HUD puts up every frame, so it is not hidden: it takes back all it
        // showed, as it does when it goes away.
        if (Events.Town_Event == null || Events.InTown_SAVEINDEX == -1)
            Withdraw();
        else
            ShowOffer();
        ConfigPanel.CalculateShipParametrs(true, true);
    }

    protected override void OnDisable() => Withdraw();

    void Withdraw()
    {
        Q_Localization.LanguageChanged -= OnLanguageChanged;
        if (V_Core.MyShip != null)
            V_Core.MyShip.Owner.Layer = AtSeaLayer;
        if (Port == null || Hud == null)
            return;
        Port.AvailableQwestsCounter.Owner.Active = false;
        OfferBadge.Active = false;
        if (OfferBadge.Parent?.Find<PopupInfoMobile>() is { } tip)
            tip.TextLocalizationKeys = [];
        Hud.UI_fraction.Text = "";
        Hud.UI_top_title.Text = "";
    }

    static void OnLanguageChanged()
    {
        if (!Events.InTown || Events.Town_Event is not { } town)
            return;
        Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang(town.NAME));
        NameTheFaction();
    }

    static void NameTheFaction()
    {
        if (Events.InTownFortFraction is not (-1 or -2))
            Hud.UI_fraction.Text = Q_Localization.GetTextLang("fracName" + Events.InTownFortFraction);
    }

    static void ShowOffer()
    {
        var (shown, text, textColour, badgeColour) = Offer(Events.InTown_serv_OFFER);
        OfferBadge.Active = shown;
        if (OfferBadge.Parent?.Find<PopupInfoMobile>() is { } tip)
            tip.TextLocalizationKeys =
                !shown ? []
                : Events.InTown_serv_OFFER > 1 ? ["town_prices_dear"]
                : ["town_prices_cheap"];
        if (!shown)
            return;
        Port.OffersOutput.Text = text;
        Port.OffersOutput.Colour = textColour;
        OfferBadge.Get<Image>().Colour = badgeColour;
    }
}

/*
 * Works the interface at sea and then in a town set up by hand, checking what shows, what pauses
 * play and what a purchase costs. UsingTheHud runs the steps on one running game, and they share
 * its profile, panels and town state, so their order matters. BuyingAShare sets the town flags and
 * leaves them set, and InEveryLanguage then checks the labels in that state. Each step has to
 * close what it opened, or the next one's clicks meet a covered or paused screen.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Playtest.Scenarios;

static class HudScenario
{
    const int Traders = 4;
    const int TwoStarTown = 10;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("hud")]
    static async Task UsingTheHud(Player player)
    {
        await player.StartAtSea();
        await ReadingTheTips(player);
        await OpeningAndClosingScreens(player);
        await HoldingForInfo(player);
        await BuyingAShare(player);
        await InEveryLanguage(player);
    }

    static async Task ReadingTheTips(Player player)
    {
        // Two thirds of full strength, so 200 of 300, gives the display a damaged hull to show.
        V_Core.MyShip.case_HP = V_Core.MyShip.Max_HP_case * 2 / 3;
        (Profile.totemBuffs[0], Profile.totemBuffs[4]) = (140, 50);
        Port.RefreshBufs();
        await player.MoveTo(await player.Locate("hud_journal"));
        await player.UntilSees("Journal", seconds: 1);
        await player.Seconds(0.5);
        player.Shot("at-sea");
        // Moving the pointer off the button to the middle of the screen is what should make the
        // tip go.
        await player.MoveTo(player.At(0.5f, 0.5f));
        await player.Until(() => !player.Sees("Journal"), "the tip to go", seconds: 1);
    }

    static async Task OpeningAndClosingScreens(Player player)
    {
        await player.Click("Captain");
        await player.UntilSees("Hull strength");
        await player.Seconds(0.3);
        player.Shot("parameters");
        // The tab is a toggle: the first click must take the hull's line away, and the second
        // undoes that before Escape is tried.
        await player.Click("Parameters tab");
        Assert.False(player.Sees("Hull strength"));
        await player.Click("Parameters tab");
        await player.Press(Key.Escape);
        // The conditions are joined by "or", so a single back button, panel or pause left behind
        // fails the check.
        Assert.False(Port.AnyBackButtonsActive || Hud.UI_conf_skill.Active || Q_Core.Pause);

        await player.Click("hud_journal");
        Assert.True(Hud.UI_Journal.Active && Q_Core.Pause);
        await player.Click("BACK_BUTTON_MOBILE");
        Assert.False(Port.AnyBackButtonsActive || Hud.UI_Journal.Active || Q_Core.Pause);

        await player.Click("hud_help");
        await player.UntilSees("Set more sail");
        await player.Seconds(0.5);
        player.Shot("help");
        await player.Press(Key.Enter);

        await player.Click("hud_menu");
        Assert.True(Settings_mobile.singletone.IsOpened());
        await player.Click(Q_Localization.GetTextLang("resume_game"));
        await player.Until(() => !Q_Core.Pause, "play to go on");
        await player.Seconds(0.5);

        // With the HUD hidden, Escape still brings up the menu, and the same key brings the HUD back.
        await player.Press(KeyAction.HideHud.BoundKey);
        // The title is tested by whether it can be clicked, so a hidden HUD must not take clicks
        // either.
        Assert.False(player.Sees("Journal") || Hud.Owner.Active || player.CanClick("network_title"));
        await player.Press(Key.Escape);
        await player.Click(Q_Localization.GetTextLang("resume_game"));
        await player.Until(() => !Q_Core.Pause, "play to go on");
        await player.Press(KeyAction.HideHud.BoundKey);
        Assert.True(Hud.Owner.Active);
    }

    static async Task HoldingForInfo(Player player)
    {
        // The equipment button is given an info popup here, so that one button has both a hold and
        // a click to tell apart.
        Port.ButtonOf(TownButton.Equipment).Add(new PopupInfoMobile { TextLocalizationKeys = ["hud_experience"] });
        var button = await player.Locate("hud_equipment");
        // A hold of 0.9 seconds must show the info without opening the panel, while 0.3 seconds
        // must still count as a click. The limit between them therefore has to lie within that
        // range.
        await player.Hold(button, seconds: 0.9);
        Assert.True(player.Sees("to spend on skills"));
        Assert.False(Hud.UI_conf_equip.Active);
        await player.Frames(2);
        await player.Hold(button, seconds: 0.3);
        Assert.True(Hud.UI_conf_equip.Active);
        await player.Press(Key.Escape);
    }

    static async Task BuyingAShare(Player player)
    {
        // No town is sailed into: the event, the flag and the faction are written directly, and
        // they must stand before ShouldShowBuyButton is asked below.
        Events.Town_Event = new NewEvent { ID = "Port", SCR = [new CMD { param_int = [0, 0, TwoStarTown] }] };
        (Events.InTown, Events.InTownFortFraction) = (true, Traders);
        Hud.SetTopTitleOnMobile("Kingsferry");
        Hud.UI_fraction.Text = Q_Localization.GetTextLang($"fracName{Traders}");
        Port.buyShopPartButton.Active = PartInShopManager.ShouldShowBuyButton();
        Profile.ChangePiastres(10_000);
        await player.Seconds(0.2);
        player.Shot("in-town");

        // The first try comes before any standing with the faction is granted, and must be met
        // with the refusal about a good name.
        await player.Click("Buy a shop share");
        await player.UntilSees("a good name");
        await player.Seconds(0.5);
        player.Shot("share-refused");
        await player.Press(Key.Enter);

        Profile.fractions.fractionToPlayer[Traders] = 500;
        // Read after the refusal, so the check covers the successful purchase alone: from 10000
        // piastres, 2000 must remain.
        int before = Profile.piastresAmount;
        await player.Click("Buy a shop share");
        await player.Click("Buy");
        Assert.Equal(before - 8000, Profile.piastresAmount);
        Assert.False(Port.buyShopPartButton.Active || PartInShopManager.ShouldShowBuyButton());
    }

    static async Task InEveryLanguage(Player player)
    {
        var list = Settings_mobile.singletone.Language;
        // English comes last, so that the game is left as it began.
        foreach (var language in Enum.GetValues<GameLanguage>().Reverse())
        {
            await player.Click("hud_menu");
            await player.Click(list.Owner);
            // The options are picked by the language's enum value, so the list must keep the
            // enum's order.
            await player.Click(list.Options[(int)language]);
            await player.Click(Q_Localization.GetTextLang("resume_game"));
            Assert.Equal(language, Q_Localization.Language);
            // Buying the share has hidden this button, so it is forced on again to have its label
            // checked in each language.
            Port.buyShopPartButton.Active = true;
            await player.Seconds(0.2);
            player.CheckLabels();
            await player.Click("hud_captain");
            await player.Frames(2);
            // A second check, because the captain's panel brings labels that were not on screen
            // for the first.
            player.CheckLabels();
            await player.Press(Key.Escape);
        }
    }
}

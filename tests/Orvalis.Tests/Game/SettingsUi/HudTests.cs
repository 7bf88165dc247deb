using Orvalis.Content.Theming;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class HudTests
{
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;

    [Fact]
    public Task AThreatClosesTheTownScreensAndStartsTheFight() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.CallEquipment();
            game.RunFrames();
            Assert.False(Hud.UI_fight_controll.Active || Hud.UI_conf.Active || Hud.PauseBt.Active);

            ColossusAttack.AttackCount = 1;
            game.RunFrames(2);

            Assert.False(Hud.UI_conf_equip.Active || Port.AnyBackButtonsActive);
            Assert.True(Hud.UI_fight.Active && Hud.UI_fight_controll.Active && Port.BackBtnSelf.Interactable);
            Assert.False(Hud.UI_SwitchToMap.Active || Hud.UI_journBtn.Active || Hud.UI_base_down.Active);
        });

    [Fact]
    public Task TheInfoBarCutsHitPointsDownToTheirMaximum() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = V_Core.MyShip;
            (ship.CaseIndex, ship.Max_HP_case, ship.case_HP, ship.team_HP) = (3, 100, 120, -5);

            game.RunFrames(3);

            Assert.Equal((100, 100, 0), (ship.case_HP, SavesManager.Profile.shipCaseHP[2], ship.team_HP));
        });

    [Fact]
    public Task AParameterShowsItsUnitOnce() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var panel = Port.Info_ship_mobile;
            var row = panel.parametersPanel.Child((int)ShipParameters.Speed).Get<InfoShipParameter>();
            (string Unit, int Delta, string Value, string Change)[] cases =
            [
                (" s", -2, "12", "-2 s"),
                (" s", 0, "12 s", ""),
                ("%", 5, "12%", "+5%"),
            ];
            foreach (var (unit, delta, value, change) in cases)
            {
                panel.SetParameterValue(ShipParameters.Speed, "", 12, unit, 1);
                panel.SetParameterDelta(ShipParameters.Speed, delta, positiveDeltaBetter: false, unit, 1);
                Assert.Equal((value, change), (row.ValueText.Text, row.DeltaText.Text));
            }
            Assert.Equal(Port.Reddy_text, row.DeltaText.Colour);
        });

    [Fact]
    public Task AShopSharePaysEachPeriodAndFollowsReputation() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (profile, shares) = (SavesManager.Profile, PartInShopManager.Singleton);
            var share = new SaveDataPartInShopManager.Shop
            {
                fraction = 4,
                levelOfCity = 1,
                hoursTillPayment = 2,
            };
            profile.partInShopManager.ShopsList.Add(share);
            profile.fractions.fractionToPlayer[4] = shares.minFractionLevel[1];
            int before = profile.piastresAmount;

            shares.CheckForPaymentDecrease();
            shares.HourPass();
            Assert.Equal(before, profile.piastresAmount);
            shares.HourPass();

            Assert.Equal(before + shares.shopStarPayment[0], profile.piastresAmount);
            Assert.Equal(shares.payOffHours, share.hoursTillPayment);
        });

    [Fact]
    public Task ADescriptionListsOnlyTheStatsThatAnItemHas() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (name, titles, values) = (Theme.Line(), Theme.Body(), Theme.Body());
            ConfigPanel.desc_CURRENT = new Tovar
            {
                _Type = ZUR_global.SlotType.Artefact,
                _ArtefEnergyCost = 30,
                _ArtefCulldown = 20,
                _Mass = 250,
            };

            ConfigPanel.GenerateDescription_NEW(name, titles, values);

            Assert.Equal(("Energy cost\nRecovery\nWeight\n", "30 \n+2.0 s\n2.5 \n"), (titles.Text, values.Text));
            Assert.Contains("\n2.0 s   Recovery\n", ConfigPanel.GenerateDescription(ConfigPanel.desc_CURRENT));
        });
}

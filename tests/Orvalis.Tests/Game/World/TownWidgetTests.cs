/*
 * Checks what the interface tells the player of a town: the price badge, the card on the chart,
 * the title while the ship lies there and the trade panel that opens on foot. TownAt registers an
 * event with a point on the chart, which is enough for the card; being in the town also takes a
 * TownDetector in the scene at the ship's position. The panels follow the game's state as frames
 * run, so a move is followed by frames before its effect is read.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.World;

public class TownWidgetTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    [Theory]
    [InlineData(0.8f, true, "-20%", true)]
    [InlineData(1.25f, true, "+25%", false)]
    [InlineData(1.0f, false, "", false)]
    [InlineData(0.999f, false, "", false)]
    public void ThePriceBadgeIsGreenForCheapRedForDearAndAbsentForUsual(
        float factor,
        bool shown,
        string text,
        bool cheap
    )
    {
        // The badge shows the distance from 1 in percent, so 0.8 gives -20%. A factor of 0.999 is
        // too close to 1 and counts as usual.
        var offer = TownPanel.Offer(factor);
        Assert.Equal((shown, text), (offer.Shown, offer.Text));
        if (shown)
            Assert.Equal(cheap, offer.Text_.G > offer.Text_.R);
    }

    [Fact]
    public Task TheCardShowsTheLastTownInReachWithOnlyItsMarketGoods() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var catalogue = TowarListLoad.singletone.Tovars;
            Tovar First(SlotType kind) => catalogue.First(item => item._Type == kind);
            var sails = First(SlotType.Parus);
            var token = catalogue.First(item => item._Type == SlotType.Fraction && !TownInfoItems.FractionBuyed(item));
            var flag = First(SlotType.Flag);
            var crew = First(SlotType.Team_Parus);
            var officer = First(SlotType.Officer_Parus);

            var near = new Vector3(0.3f, 0, -0.4f);
            TownAt("Town_Card_A", near, sails);
            // The towns stand at x 0.30 and 0.32 and the click falls at 0.31, equally far from
            // both, so the later one in the list must win.
            TownAt("Town_Card_B", near + new Vector3(0.02f, 0, 0), sails, token, flag, crew, officer);
            // 601 is the SaveIndex of both towns; a token lying there does not count as bought, so
            // the card still lists it beside the sails.
            Profile.AddTovarUNIVERSAL(token._SysIndex, 1, where: 601);
            var map = NewGlobalMap.singletone;
            var card = TownInfoItems.singletone;

            map.ShowTownInfo(new(0.31f, -0.4f));
            game.RunFrames(2);
            Assert.True(NEW_UI_aditional.singletne.townInfo.Active);
            Assert.Equal("Town_Card_B", card.caption.Text);
            Assert.Equal(2, card.itemsParent.Children.Count);

            // Added without a place, the token counts as bought, and the card drops it.
            Profile.AddTovarUNIVERSAL(token._SysIndex, 1);
            card.UpdateItems(Events.FindEvent("Town_Card_B"));
            game.RunFrames(2);
            Assert.Single(card.itemsParent.Children);

            card.BgOnPointerClick();
            Assert.False(NEW_UI_aditional.singletne.townInfo.Active);
            map.ShowTownInfo(new(-1.5f, 0.9f));
            Assert.False(NEW_UI_aditional.singletne.townInfo.Active);
        });

    [Fact]
    public Task InATownTheTitleNamesItAndItsFactionUntilTheShipLeaves() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Profile.teamPay = 0;
            var town = TownAt("Town_Panel", Vector3.Zero);
            // 125 is read as percent, a factor of 1.25, hence the +25% below.
            town.SCR[0].param_int_save = 125;
            var root = Stage.Add(new SceneObject("Town_Panel") { Position = V_Core.MyShip.Owner.Position });
            root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
            game.RunFrames(3);

            var hud = NEW_UI_aditional.singletne;
            var badge = ConfigPanel.Singleton.OffersOutput;
            Assert.True(hud.UI_town.Active);
            Assert.Equal(Q_Localization.GetTextLang("Town_Panel"), hud.UI_top_title.Text);
            Assert.Equal(Q_Localization.GetTextLang("fracName5"), hud.UI_fraction.Text);
            Assert.True(badge.Owner.Parent!.Active);
            Assert.Equal("+25%", badge.Text);
            Assert.Equal(11, V_Core.MyShip.Owner.Layer);

            // Away from towns and in a town without a warehouse the same things are blank; only
            // the town HUD differs, so it is the parameter.
            void NamesNoTown(bool townHud)
            {
                Assert.Equal(townHud, hud.UI_town.Active);
                Assert.Equal("", hud.UI_top_title.Text);
                Assert.Equal("", hud.UI_fraction.Text);
                Assert.False(badge.Owner.Parent!.Active);
                Assert.Equal(12, V_Core.MyShip.Owner.Layer);
            }

            // The town is moved away rather than the ship. After the detector has let go, two more
            // frames let the HUD follow.
            root.Position += new Vector3(0, 0, 80);
            game.RunUntil(() => !Events.InTown);
            game.RunFrames(2);
            NamesNoTown(townHud: false);

            // A town without a warehouse of its own keeps the town HUD but names nothing and shows no badge.
            town.SaveIndex = -1;
            root.Position = V_Core.MyShip.Owner.Position;
            game.RunUntil(() => Events.InTown);
            game.RunFrames(2);
            NamesNoTown(townHud: true);
        });

    [Fact]
    public Task AMarketCircleOpensOnStepsInAndClosesOnStepsOutUnlessTheSwordIsDrawn() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var captain = Explore.Singletone;
            captain.Personague = Stage.Add(new SceneObject("Captain"));
            var marker = Stage.Add(new SceneObject("Market marker") { Position = new(0, 0, 0.05f) });
            var circle = Stage
                .Add(new SceneObject("Market circle"))
                .Add(new MarketCircle { OpenArea = marker, OpenStore = true });
            var trade = NEW_UI_aditional.singletne.UI_trum_storage_market;
            game.RunFrames(2);
            Assert.False(trade.Active);

            // Distance is taken from the marker, not from the circle's own place: the captain
            // opens the market 0.01 from the marker, while at the origin, where the circle stands,
            // it stays shut.
            captain.Personague.Position = new(0, 0, 0.04f);
            game.RunFrames(2);
            Assert.True(trade.Active && circle.OpenedOnce && !marker.Active);

            // With the weapon drawn the step out is ignored. The panel closes once the weapon is
            // put away, with no further step.
            captain.Weapon = true;
            captain.Personague.Position = Vector3.Zero;
            game.RunFrames(2);
            Assert.True(trade.Active && !marker.Active);

            captain.Weapon = false;
            game.RunFrames(2);
            Assert.False(trade.Active || circle.OpenedOnce);
            Assert.True(marker.Active);
        });

    /// <summary>
    /// Every town built here shares SaveIndex 601. The 5 in param_int is the faction, read back
    /// through fracName5, and a param_int_save of 100 means unchanged prices.
    /// </summary>
    static NewEvent TownAt(string id, Vector3 mapPoint, params Tovar[] goods)
    {
        var point = NewGlobalMap.singletone.Owner.AddChild(id);
        point.Position = mapPoint;
        var town = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = 1,
            SaveIndex = 601,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, 5, (int)EventIcons.Town],
                    param_str = ["1", "5"],
                    param_int_save = 100,
                    param_tovar = [.. goods],
                    visualComponent = point,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        return town;
    }
}

/*
 * Tests the bars that offer fights on the chart: how they line up, run out, are taken down, are
 * settled without a battle and lead to the fight at sea. A fight event is put in the live event
 * list and passed to NEW_DisablingEnablingEventsPoint by hand, which gives it a slot. That slot
 * number then indexes the parallel FightBAR_ and FightBar_ arrays of Events.Singletone, while
 * FightBAR_cnt holds the number of bars in use. Most changes show only after frames have run, so
 * the tests wait for slides and for the black screen between chart and sea.
 */
namespace Orvalis.Tests.Game.EventScript;

public sealed class FightBarTests
{
    static Ship Me => V_Core.MyShip;
    static Events Script => Events.Singletone;

    /// <summary>
    /// Call this only once a game is running, because the step is tied to the chart that is current
    /// at that moment and the event goes into the live list.
    /// </summary>
    static NewEvent Offered(string id, int faction, int hours = 4, bool quest = false)
    {
        var eve = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = 1,
            HAVE_QWEST = quest,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Fight,
                    WAIT = true,
                    param_int = [(int)NewGlobalMap.CurrentMap, hours, 100, faction, -1],
                },
            ],
        };
        Events.NewEventsList.Insert(0, eve);
        return eve;
    }

    /// <summary>
    /// Any faction but the player's own will do: 1 if he sails for 0, otherwise 0.
    /// </summary>
    static int Foe => Me.FracIndex == 0 ? 1 : 0;

    /// <summary>
    /// Gives the slot of the event's bar, or -1 when it has none; -1 used as an index into the bar
    /// arrays would throw.
    /// </summary>
    static int BarOf(NewEvent eve) => Array.FindIndex(Script.FightBar_event, offered => offered == eve);

    /// <summary>
    /// The targets are sorted because a bar's slot says nothing about its place on the screen.
    /// </summary>
    static int[] ShownTargets() =>
        [
            .. Enumerable
                .Range(0, Events.FightBarCount)
                .Where(bar => Script.FightBAR[bar].Active)
                .Select(bar => (int)Script.FightBAR_slide_TARG[bar])
                .Order(),
        ];

    [Fact]
    public Task BarsStandSideBySideCloseRanksWhenOneRunsOutAndSailToTheirFight() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            NewEvent[] offers = [Offered("bar_a", Foe), Offered("bar_b", Foe), Offered("bar_c", Foe)];

            // A second and a third bar come only on some passes; each pass offers one fight at most.
            for (int pass = 0; pass < 5000 && Events.FightBAR_cnt < 3; pass++)
                foreach (var eve in offers)
                    Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            // The loop above also stops after 5000 passes, so this tells a full row from a search
            // that ran out.
            Assert.Equal(3, Events.FightBAR_cnt);
            // Bars stand 206 apart and centred on 0: three give -206, 0 and 206, two give -103 and
            // 103, and one stands at 0.
            Assert.Equal([-206, 0, 206], ShownTargets());
            game.RunSeconds(3);
            Assert.All(Script.FightBAR_appearCURR, height => Assert.Equal(Events.BarShown, height, 0.5f));

            // The middle one runs out: it slides away, its event steps back and the others close ranks.
            int middle = Array.IndexOf(Script.FightBAR_slide_TARG, 0f);
            // The middle bar is the one whose target is 0, whichever slot it took.
            var expired = Script.FightBar_event[middle]!;
            // So little is left that a single ProcessFights call brings the bar to its end.
            Script.FightBAR_skipValue[middle] = 0.2f;
            ShownNotices.ClearOf();
            NewGlobalMap.ProcessFights();
            Assert.True(expired.Answer_BACK);
            Assert.Contains(Q_Localization.GetTextLang("fight_bar_gone_morale"), ShownNotices.Texts());
            // The event is answered at once, but the bar stays active until it has slid away, so
            // this has to be waited for.
            game.RunUntil(() => !Script.FightBAR[middle].Active);
            Assert.Equal(2, Events.FightBAR_cnt);
            Assert.Equal([-103, 103], ShownTargets());

            // While they close ranks under the pointer the bars take no press; once they stand, they do.
            int[] others = [.. Enumerable.Range(0, Events.FightBarCount).Where(bar => Script.FightBAR[bar].Active)];
            game.RunFrames(1);
            Assert.All(others, bar => Assert.False(Script.FightBAR_auto[bar].Find<Button>()!.IsOperable));
            // The floats are compared exactly, which works only because a slide ends on its target
            // and not merely near it.
            game.RunUntil(() => others.All(bar => Script.FightBAR_slide_CURR[bar] == Script.FightBAR_slide_TARG[bar]));
            game.RunFrames(1);
            Assert.All(others, bar => Assert.True(Script.FightBAR_icon[bar]!.IsOperable));

            // A bar whose event leaves the chart is taken down, and no longer slows the ship.
            var hidden = offers.First(eve => eve != expired);
            // The slot is noted before the bar is taken down, since BarOf finds it only while the
            // event is still in the array.
            int hiddenBar = BarOf(hidden);
            hidden.ShowOnMap = false;
            // Changing ShowOnMap does nothing by itself; the bar goes when the event is next
            // processed.
            Events.NEW_DisablingEnablingEventsPoint(hidden, CanExecuteFight: true);
            Assert.False(Script.FightBAR[hiddenBar].Active);
            Assert.Equal(1, Events.FightBAR_cnt);

            // The bar left moves to the middle and takes the first key, whatever its slot.
            var fought = offers.Single(eve => eve != expired && eve != hidden);
            game.RunFrames(2);
            Assert.Equal([0], ShownTargets());
            var caption = Script.FightBAR_icon[BarOf(fought)]!.Owner.FindInTree<KeyCaption>()!;
            Assert.Equal(KeyAction.Artefact1, caption.Action);
            NewControlling.isDisabledEnemyShipSpawning = true;

            // From within a town's waters the marker first stands off onto the sea beyond them, for the sea there is the
            // town's peaceful harbour, where the fleet would never come on.
            var map = NewGlobalMap.singletone;
            var town = Stage.All<PointOnMap>().First(mark => mark.IsTown && mark.Owner.ActiveInHierarchy);
            map.ShipPoint.Position = map.ShipPointVirtual = new(town.mypos.X, 0, town.mypos.Y);
            game.RunFrames(2);
            Assert.True(Me.InMapTown);
            Script.FightBarAct(BarOf(fought));
            // No frame has run since the bar was pressed, so the marker must leave the town's
            // waters within FightBarAct itself.
            Assert.False(Me.InMapTown);
            Assert.DoesNotContain(
                Stage.All<PointOnMap>(),
                mark => mark.IsTown && PointOnMap.IsNear(map.ShipPoint.Position.XZ, mark.mypos)
            );
            Assert.Equal(0, Events.FightBAR_cnt);
            Assert.DoesNotContain(Script.FightBAR, bar => bar.Active);
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.Same(fought, Events.FightBarEventCurrent);
            Assert.Contains(Ship.ShipsArray, ship => ship.InitedFromHere == fought && ship.IsEnemy);
            var enemy = Ship.ShipsArray.First(ship => ship.InitedFromHere == fought);
            // A fight taken from a bar starts with the enemy about 23 units away, nearer than the
            // 32 or so of a fleet that comes up at sea.
            Assert.InRange(Vector2.Distance(enemy.Owner.Position.XZ, Me.Owner.Position.XZ), 22, 24);
            game.RunSeconds(2);
            Assert.False(Events.InTown);

            // While her fight is on, the step that waits for it sends no second fleet.
            Events.LockFightInOpenWorld = 0;
            // The lock was set to 0 first, so it cannot be what holds a second fleet back; only
            // the running fight can.
            Events.NEW_DisablingEnablingEventsPoint(fought, CanExecuteFight: true);
            Assert.Equal(-1, Events.init_count);

            // Nor does a fight that would meet her anywhere: the fight on hand stays hers.
            var meanwhile = Offered("bar_meanwhile", Foe);
            Events.NEW_DisablingEnablingEventsPoint(meanwhile, CanExecuteFight: true);
            Assert.Same(fought, Events.FightBarEventCurrent);
            Assert.DoesNotContain(Ship.ShipsArray, ship => ship.InitedFromHere == meanwhile);
            game.Errors.Clear();
        });

    [Fact]
    public Task AFortEnteredWhileAHostileFleetWaitsSailsToThatFleetsFight() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            var waiting = Offered("bar_by_fort", Foe);
            Events.NEW_DisablingEnablingEventsPoint(waiting, CanExecuteFight: true);
            Assert.Equal(1, Events.FightBAR_cnt);
            // Not every fort step has a marker on the chart, so those without a visualComponent
            // are passed over. First throws if there is no fort to enter.
            var fort = Events
                .NewEventsList.SelectMany(eve => eve.SCR)
                .First(step => step.type == CommandTypes.Fort && step.visualComponent != null)
                .visualComponent!.Find<PointOnMap>()!;

            NewControlling.isDisabledEnemyShipSpawning = true;
            fort.ClickHighlight.Active = true;
            fort.Enter();
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            // Entering the fort starts the waiting fleet's fight, so the event that becomes
            // current is the bar's and not the fort's.
            Assert.Same(waiting, Events.FightBarEventCurrent);
            Assert.Contains(Ship.ShipsArray, ship => ship.InitedFromHere == waiting && ship.IsEnemy);
            game.Errors.Clear();
        });

    [Fact]
    public Task TheAutoButtonSettlesTheFightUnlessTheHullIsBelowHalf() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            var eve = Offered("bar_auto", Foe);
            var questEve = Offered("bar_quest", Foe, quest: true);
            Events.NEW_DisablingEnablingEventsPoint(questEve, CanExecuteFight: true);
            Assert.False(Script.FightBAR_auto[BarOf(questEve)].Active, "A quest's fight is fought, not settled.");
            // A second bar comes only on some passes. With the quest's bar gone, the next event is
            // offered on its first pass.
            Script.DisableAllFightBars();

            Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
            int bar = BarOf(eve);
            Assert.True(Script.FightBAR_auto[bar].Active);
            int settled = SavesManager.Profile.analitics.battlesAutoCount;

            // This flag stands for the damaged hull here. While it is on, the button only raises
            // an alert: the bar stays and the event gets no answer, so the same bar can be pressed
            // again below.
            Me.debuf_C_reload = true;
            Script.FightBarActAuto(bar);
            Assert.NotEqual(0, InfoBarMobile.Instance.AlertAF);
            Assert.True(Script.FightBAR[bar].Active);
            Assert.False(eve.Answer_FORVARD);

            Me.debuf_C_reload = false;
            Script.FightBarActAuto(bar);
            Assert.False(Script.FightBAR[bar].Active);
            Assert.True(eve.Answer_FORVARD);
            Assert.Equal(settled + 1, SavesManager.Profile.analitics.battlesAutoCount);
        });

    [Fact]
    public Task AFleetOfThePlayersOwnFlagIsFriendlyOnlyWhileHeIsTrustedAndNotOnAQuest() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            int own = Me.FracIndex;
            var eve = Offered("bar_colours", own);
            // The event is put into slot 0 by hand because SetFightBarColor, called with bar 0
            // below, also depends on the event in that slot.
            Script.FightBar_event[0] = eve;
            (int Reputation, bool Quest, int Second, bool Friendly)[] cases =
            [
                (-250, false, -1, true),
                (-251, false, -1, false),
                (0, true, -1, false),
                (0, false, Foe + Ship.HostileFort, false),
            ];
            // Each case changes one condition. A reputation of -250 is still friendly and -251 is
            // not; a quest or a hostile second side makes the bar unfriendly even at 0.
            foreach (var (reputation, quest, second, friendly) in cases)
            {
                SavesManager.Fractions.fractionToPlayer[own] = reputation;
                eve.HAVE_QWEST = quest;
                // The side is passed with the hostile offset in each case, so the method has to
                // take it off to recognise the player's own flag.
                Script.SetFightBarColor(own + Ship.Hostile, second, 0);
                Assert.Equal(friendly, Script.FightBAR_skip1[0].Colour == Script.skipAllay1);
            }
        });
}

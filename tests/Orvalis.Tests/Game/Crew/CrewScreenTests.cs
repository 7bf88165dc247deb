/*
 * Plays the crew screens of the running game and checks both what they show and what the profile
 * holds afterwards: hiring, promotion, healing, moving men by drop or drag, officers in their
 * slots, and the choice of flag. Many tests begin with OpenCrew, change the stock in the profile
 * directly and then call RefreshTeam, since the cards do not follow the stock by themselves.
 * Pointer tests aim with PointAt, feed the mouse button and run frames so that the input is
 * handled. A few theories check small calculations without starting the game.
 */
using Orvalis.Engine.Input;
using Orvalis.Tests.Game.Port;
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Crew.CrewmanShipMobile.States;

namespace Orvalis.Tests.Game.Crew;

public class CrewScreenTests
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static ConfigTeamMobile Model => ConfigTeamMobile.Instance;
    static TeamManageShipMobile Ship => Model.teamManageShip;
    static int Experience => Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);

    /// <summary>
    /// The frames after the call let the window open before a test touches its cards.
    /// </summary>
    static void OpenCrew(WholeGame game)
    {
        game.StartPlaying();
        ConfigPanel.Singleton.Call_TeamWindow();
        game.RunFrames(2);
    }

    /// <summary>
    /// Turns a wanted total into the difference that ChangeXpPoints takes: with 2 points held,
    /// asking for 5 adds 3, and asking for 0 takes 2 away.
    /// </summary>
    static void SetExperience(int points) => Profile.ChangeXpPoints(points - Experience);

    /// <summary>
    /// The Drag sits on the object of the card's body button, not on the card itself.
    /// </summary>
    static Drag DragOf(CrewmanShipMobile card) => card.bodyButton.Owner.Get<Drag>();

    [Fact]
    public Task TheExperienceIsShownWhileTheCrewWindowIsOpen() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var experience = ConfigPanel.Singleton.XpPointsParent;
            Assert.False(experience.Active);
            ConfigPanel.Singleton.Call_TeamWindow();
            game.RunFrames(2);
            Assert.True(experience.Active);
            ConfigPanel.Singleton.Call_BACK_All();
            game.RunFrames(2);
            Assert.False(experience.Active);
        });

    [Fact]
    public Task OnlyTheSecondRankComesFreeInTheOwnTownAtItsTopLevel() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            var tavern = Model.teamManageTavern;
            var own = Events.NewEventsList.First(eve => eve.ID == OurTownScript.EventId);
            // The town script and Events are given the same event, which is what makes the current
            // town the player's own.
            OurTownScript.Singleton.eventTown = own;
            (Events.InTown, Events.Town_Event, Events.InTown_serv_tabern) = (true, own, true);

            // The card's state is read before its text, so that a label left on a hidden card is
            // not taken for an offer.
            string[] Labels() =>
                [.. tavern.teamHirable.Select(card => card.Owner.Active ? card.ActionButtonText : "hidden")];

            // The labels are the prices by rank. At level 3 the second rank costs 0; at level 1 it
            // costs 40, and the third and fourth are not offered.
            Profile.town.TownLevel = 3;
            tavern.RefreshHirable();
            Assert.Equal(["0", "0", "100", "220"], Labels());

            Profile.town.TownLevel = 1;
            tavern.RefreshHirable();
            Assert.Equal(["0", "40", "hidden", "hidden"], Labels());

            // Another town hires out the ranks whose topmen it sells, and none of them free.
            Events.Town_Event = Events.NewEventsList.First(eve => eve.ID != OurTownScript.EventId);
            // Only topmen of rank 3 are on sale, so that rank is offered at 100. Rank 1 is there
            // at 0 without being on the list.
            Events.InTown_sale_list = [CrewRules.Item(CrewRole.Sail, 3)];
            tavern.RefreshHirable();
            Assert.Equal(["0", "hidden", "100", "hidden"], Labels());

            // The sale list is still set, so it is the missing tavern alone that hides the cards.
            Events.InTown_serv_tabern = false;
            tavern.RefreshHirable();
            Assert.All(tavern.teamHirable, card => Assert.False(card.Owner.Active));
        });

    [Fact]
    public Task APromotionIsPaidOnceAndAStaleConfirmChangesNothing() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            // Five points cover the 3 that this promotion costs and leave 2, too few for a second
            // one.
            SetExperience(5);
            Ship.RefreshTeam();
            // The card arrays run by rank from zero, so index 1 is the second rank and index 2 the
            // third, to which he is promoted.
            var second = Ship.teamAboard[1];
            Assert.True(second.CanUpgrade);
            int seconds = CrewRules.Count(CrewRole.Boarding, 2),
                thirds = CrewRules.Count(CrewRole.Boarding, 3);
            // Gathers one report for each time the window is shown: true when the man was
            // promoted, false when the promotion was refused or the window closed.
            var reports = new List<bool>();

            Ship.upgradeWindow.Show(second, Ship.teamAboard[2], reports.Add);
            Assert.Equal("3", Ship.upgradeWindow.xpPointsCountText.Text);
            Ship.upgradeWindow.UpgradeButtonClick();
            Assert.Equal([true], reports);
            Assert.Equal(
                (2, seconds - 1, thirds + 1),
                (Experience, CrewRules.Count(CrewRole.Boarding, 2), CrewRules.Count(CrewRole.Boarding, 3))
            );

            // The screen has not caught up: the window opens from the old card, but neither points nor man are left.
            Ship.upgradeWindow.Show(second, Ship.teamAboard[2], reports.Add);
            Ship.upgradeWindow.UpgradeButtonClick();
            Assert.Equal([true, false], reports);
            Assert.Equal(
                (2, seconds - 1, thirds + 1),
                (Experience, CrewRules.Count(CrewRole.Boarding, 2), CrewRules.Count(CrewRole.Boarding, 3))
            );

            // Closing by the back step promotes nobody.
            SetExperience(50);
            Ship.upgradeWindow.Show(Ship.teamAboard[0], second, reports.Add);
            ConfigPanel.Singleton.Call_BACK();
            Assert.Equal([true, false, false], reports);
            Assert.Equal(50, Experience);
        });

    [Fact]
    public Task APromotionFinishedAfterTheWindowClosedLeavesTheNextScreenAlone() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            SetExperience(5);
            Ship.RefreshTeam();
            var hud = NEW_UI_aditional.singletne;
            // Here the card's own action opens the window, so the screen's handler, and not one of
            // the test's, gets the report and sends the man across.
            Ship.CrewmanOnActionButtonClicked(Ship.teamAboard[1]);
            Ship.upgradeWindow.UpgradeButtonClick();

            // The promoted man is still on his way across when the player leaves the crew.
            ConfigPanel.Singleton.Call_BACK_All();
            // This title stands for the next screen. The second that follows lets the crossing run
            // out, and it must neither overwrite the title nor leave an alert showing.
            hud.SetTopTitleOnMobile("elsewhere");
            game.RunSeconds(1);
            Assert.Equal("elsewhere", hud.UI_top_title.Text);
            Assert.False(hud.UI_top_alert.Owner.Active);
        });

    [Fact]
    public Task TheCrewScreenSaysInWordsThatTheGunsAreShortHanded() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            var note = Ship.needsNote!;
            // The gunners of each rank are dismissed, so the note must speak of the guns whatever
            // crew the game starts with.
            foreach (int rank in CrewRules.Ranks)
            {
                var gunner = CrewRules.Item(CrewRole.Cannon, rank);
                Profile.DecTowarUNIVERSAL(gunner._SysIndex, CrewRules.Count(CrewRole.Cannon, rank));
            }
            Ship.RefreshTeam();
            Assert.True(note.Owner.ActiveInHierarchy);
            // With nobody at the guns, the note still gives 1% and not 0%.
            Assert.Contains("The guns are short-handed (1% skill)", note.Text);
            // The number of empty berths is worked out from the live totals, so the test does not
            // depend on the size of the starting crew.
            Assert.Contains($"{ConfigPanel.__TeamMAX - Model.TotalCount} berths empty", note.Text);

            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Cannon, CrewRules.TopRank)._SysIndex, 40);
            Ship.RefreshTeam();
            // Other shortages may still be listed, so only the mention of the guns is ruled out.
            Assert.DoesNotContain("guns", note.Text);
        });

    [Fact]
    public Task AClickOnATavernCardItselfHiresOrTakesBackAsItsButtonDoes() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            (Events.InTown, Events.InTown_serv_tabern, Events.InTown_SAVEINDEX) = (true, true, 640);
            var sailor = CrewRules.Item(CrewRole.Sail, 1);
            Profile.DecTowarUNIVERSAL(sailor._SysIndex, CrewRules.Count(CrewRole.Sail, 1));
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 3)._SysIndex, 1, 640);
            Ship.RefreshTeam();
            Ship.TavernButtonClick();
            game.RunFrames(2);
            var tavern = Model.teamManageTavern;
            int aboard = Model.TotalCount;

            // Plays a real click on the body of the card: the pointer is put on it, and the button
            // goes down and up with frames between, so that both are seen. The card's action
            // button is not called.
            void ClickOn(CrewmanShipMobile card)
            {
                PointAt(game, card.bodyButton.Owner);
                InputFeed.SetButton(MouseButton.Left, true);
                game.RunFrames();
                InputFeed.SetButton(MouseButton.Left, false);
                game.RunFrames(2);
            }

            ClickOn(tavern.teamHirable[0]);
            Assert.Equal(aboard + 1, Model.TotalCount);
            // Index 1 is the third-rank man stored above, although in the row of men for hire the
            // index starts from the first rank.
            ClickOn(tavern.teamInTavern[1]);
            Assert.Equal(aboard + 2, Model.TotalCount);
            Assert.Equal(0, CrewRules.Count(CrewRole.Boarding, 3, 640));
            // The click must do the card's action only, and not open the man's details as well.
            Assert.False(Ship.cremanInfoWindow.Owner.ActiveInHierarchy);
        });

    [Fact]
    public Task HealingTheLastWoundedAfterAVisitToTheTavernKeepsTheCrewOpen() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            (Events.InTown, Events.InTown_serv_tabern, Events.InTown_SAVEINDEX) = (true, true, 640);
            // One wounded man and one medicine, so that a single healing is possible and empties
            // the sick bay.
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Wounded, 1)._SysIndex, 1);
            Profile.AddTovarUNIVERSAL(CrewRules.Medicine._SysIndex, 1);
            Ship.RefreshTeam();

            // Down to the sick bay, across to the tavern, and back to the ship, which shows the decks again.
            Ship.MedbayButtonClick();
            game.RunSeconds(1);
            Ship.TavernButtonClick();
            game.RunFrames();
            ConfigPanel.Singleton.Call_BACK();
            game.RunFrames();
            Assert.True(Ship.Owner.ActiveInHierarchy);

            // The sick bay was left before this, so its becoming empty must not close the screen
            // that now stands in front.
            Ship.CrewmanOnActionButtonClicked(Ship.teamWounded[0]);
            game.RunFrames();
            Assert.Equal(0, CrewRules.Count(CrewRole.Wounded));
            Assert.True(Ship.Owner.ActiveInHierarchy);
        });

    [Fact]
    public Task AWoundedCardShowsItsWoundedMenWithoutFigures() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            var wounded = CrewRules.Item(CrewRole.Wounded, 2);
            Profile.AddTovarUNIVERSAL(wounded._SysIndex, 3);
            Ship.RefreshTeam();
            var info = Ship.cremanInfoWindow;

            info.Show(Ship.teamWounded[1]);
            Assert.True(info.Owner.Active);
            Assert.Equal(Q_Localization.GetTextLang(wounded._ID), info.titleText.Text);
            Assert.Equal("3", info.countText.Text);
            // Each figure is a child object of the stats panel, so no children means that no row
            // was made.
            Assert.Empty(info.statsPanel.Owner.Children);

            // A topman of the first rank, alone, has no count, but his skill, sails and a price of nothing.
            info.Show(Ship.teamParu[0]);
            Assert.False(info.countText.Owner.Active);
            Assert.Equal(3, info.statsPanel.Owner.ChildCount);
            Assert.Equal("0", info.statsPanel.Owner.Child(2).Get<StatPanelMobile>().valueText.Text);
        });

    [Fact]
    public Task AManDroppedOnTheTavernAtSeaStaysAboard() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            // The same card is dropped twice, first at sea and then in port, so that only the
            // place can explain the two outcomes.
            var third = Ship.teamParu[2];
            int aboard = CrewRules.Count(CrewRole.Sail, 3);
            Events.InTown = false;
            Events.InTown_SAVEINDEX = -1;
            Ship.OnTavernDropped(DragOf(third));
            Assert.Equal(aboard, CrewRules.Count(CrewRole.Sail, 3));

            (Events.InTown, Events.InTown_serv_tabern, Events.InTown_SAVEINDEX) = (true, true, 640);
            Ship.OnTavernDropped(DragOf(third));
            Assert.Equal(aboard - 1, CrewRules.Count(CrewRole.Sail, 3));
            Assert.Equal(1, CrewRules.Count(CrewRole.Sail, 3, where: 640));

            // A landsman is sent home rather than kept.
            int landsmen = CrewRules.Count(CrewRole.Sail, 1);
            Ship.OnTavernDropped(DragOf(Ship.teamParu[0]));
            Assert.Equal(
                (landsmen - 1, 0),
                (CrewRules.Count(CrewRole.Sail, 1), CrewRules.Count(CrewRole.Sail, 1, where: 640))
            );
        });

    [Fact]
    public Task AManDroppedOnAnotherDeckChangesHisWork() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            var guns = ConfigTeamMobile
                .Instance.Owner.AllInTree<DeckPanelMobile>()
                .First(deck => deck.teamState == States.Canon);
            var sails = ConfigTeamMobile
                .Instance.Owner.AllInTree<DeckPanelMobile>()
                .First(deck => deck.teamState == States.Paru);
            int gunners = CrewRules.Count(CrewRole.Cannon, 2),
                topmen = CrewRules.Count(CrewRole.Sail, 2);
            // A gunner dropped on his own deck changes nothing. Dropped on the sails, he changes
            // his work but keeps his rank, so one count of rank 2 falls and the other rises.
            guns.OnDropped(DragOf(Ship.teamCanon[1]));
            Assert.Equal(gunners, CrewRules.Count(CrewRole.Cannon, 2));
            sails.OnDropped(DragOf(Ship.teamCanon[1]));
            Assert.Equal(
                (gunners - 1, topmen + 1),
                (CrewRules.Count(CrewRole.Cannon, 2), CrewRules.Count(CrewRole.Sail, 2))
            );
        });

    [Fact]
    public Task AManHeldAndDraggedGoesToAnotherDeck() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            var topman = Ship.teamParu[1];
            // The third entry of decksStats is the gun deck. Its panel is looked up from the
            // figures, as the panel is what takes the drop.
            var guns = Ship.decksStats[2].Owner.FindInParents<DeckPanelMobile>()!.Owner;
            var gunner = CrewRules.Item(CrewRole.Cannon, 2);
            // With the second-rank gunners gone, their card starts hidden, so its appearance
            // during the drag can be seen.
            Profile.DecTowarUNIVERSAL(gunner._SysIndex, CrewRules.Count(CrewRole.Cannon, 2));
            Ship.RefreshTeam();
            // The gun deck has to be scrolled into view, or the pointer could not be brought over
            // it later.
            Ship.scrollingPanel.Reveal(guns.Rect);
            game.RunFrames();
            int topmen = CrewRules.Count(CrewRole.Sail, 2);
            Assert.False(Ship.teamCanon[1].Owner.Active);

            // The press may move at once; the man is picked up once it has been held a moment.
            PointAt(game, topman.bodyButton.Owner);
            InputFeed.SetButton(MouseButton.Left, true);
            game.RunFrames();
            InputFeed.MovePointer(Mouse.Position + new Vector2(0, 40));
            game.RunFrames();
            Assert.False(DragOf(topman).IsDragging);
            // Waits for the card's own delay, so the test stays right if that setting is changed.
            game.RunSeconds(DragOf(topman).dragDelay);
            Assert.True(DragOf(topman).IsDragging);
            // The guns have no one of his rank, so their empty place shows where he may go.
            Assert.True(Ship.teamCanon[1].Owner.Active);
            // The pointer is brought over the guns before the button is let go, because the drop
            // goes to what lies under it at that moment.
            PointAt(game, guns);
            InputFeed.SetButton(MouseButton.Left, false);
            game.RunFrames();

            Assert.False(DragOf(topman).IsDragging);
            // The gunners of this rank were brought to none above, so the count is exactly 1,
            // while the topmen are compared with their number before the drag.
            Assert.Equal((1, topmen - 1), (CrewRules.Count(CrewRole.Cannon, 2), CrewRules.Count(CrewRole.Sail, 2)));
            Assert.True(Ship.teamCanon[1].Owner.Active);
        });

    [Fact]
    public Task ARankThatEmptiesMovesNoDeckNorItsFigures() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            // Frames are run before each reading, so that settled places are compared and not ones
            // caught while the layout is still changing.
            game.RunFrames(3);
            // Each deck's panel and the column of its figures, where they stand and how large the panel is.
            (Vector2, Vector2, Vector2)[] Places() =>
                [
                    .. Ship.decksStats.Select(stats =>
                    {
                        var deck = stats.Owner.FindInParents<DeckPanelMobile>()!.Owner;
                        return (deck.Rect.WorldCentre.XY, deck.Rect.Size, stats.Owner.Rect.WorldCentre.XY);
                    }),
                ];
            var before = Places();
            var topman = CrewRules.Item(CrewRole.Sail, 2);
            Profile.DecTowarUNIVERSAL(topman._SysIndex, CrewRules.Count(CrewRole.Sail, 2));
            Ship.RefreshTeam();
            game.RunFrames(3);
            Assert.Equal(before, Places());
        });

    static void PointAt(WholeGame game, SceneObject item)
    {
        // The pointer is fed in screen coordinates, so the centre of the item is converted by the
        // camera of its own canvas. The frame after it lets the game notice what is under the
        // pointer before a button goes down.
        InputFeed.MovePointer(Canvas.CameraOf(item)!.WorldToScreen(item.Rect.WorldCentre).XY);
        game.RunFrames();
    }

    [Fact]
    public Task ADeckThatNeedsNoSkillShowsNoneRatherThanInfinity()
    {
        // The second figure is what the deck needs and the first what is there: 30 of 200 is 15
        // percent. A need of 0 gives 0, where a plain division would give infinity.
        Assert.Equal(0, OfficersWindowMobile.GetEfficiency(30, 0));
        Assert.Equal(15, OfficersWindowMobile.GetEfficiency(30, 200));
        Assert.Equal(0, TeamManageShipMobile.ShownEfficiency(0, 0.9f));
        return WholeGame.Test(game =>
        {
            game.StartPlaying();
            var officer = TowarListLoad.singletone.Tovars.First(item => item._ID == "Off_P_2");
            // Set directly, without recalculating the ship, so that the officer's share is
            // measured against a known need.
            ConfigPanel.__ReqEffect_pars = 0;
            Assert.Equal(("_TeamXP", "0%"), OfficersWindowMobile.GetOfficerStats(officer).First());
            // A need of four times the officer's own skill makes his share one quarter, whatever
            // his skill is.
            ConfigPanel.__ReqEffect_pars = officer._TeamXP * 4;
            Assert.Equal(("_TeamXP", "+25%"), OfficersWindowMobile.GetOfficerStats(officer).First());
        });
    }

    /// <summary>
    /// The value is multiplied by the factor before it is shown, so 15 at 0.1 gives 1.5. A plus is
    /// put before gains only: a loss brings its own minus, and zero has no sign.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "+5")]
    [InlineData(15, 0.1f, "+1.5")]
    [InlineData(0, 1, "0")]
    [InlineData(-2, 1, "-2")]
    public void AnOfficersFigureHasASignOnlyForAGain(int value, float factor, string shown) =>
        Assert.Equal(shown, OfficersWindowMobile.GetStatValueWithPrefix(value, factor));

    /// <summary>
    /// The percent sign follows both figures or neither. A gain of 5 reads "+5%", while -3 keeps
    /// the minus it already has and gets no plus before it.
    /// </summary>
    [Theory]
    [InlineData(40, 0, false, "40", "0")]
    [InlineData(40, 5, true, "40%", "+5%")]
    [InlineData(40, -3, false, "40", "-3")]
    public void APromotionRowShowsTheChangeWithOneSign(int value, int delta, bool percent, string shown, string change)
    {
        // Set writes into these three labels, so they must exist; no scene is needed for it.
        var row = new CrewmanUpgradeStatsPanelMobile
        {
            titleText = new Label(),
            valueText = new Label(),
            deltaText = new Label(),
        };
        row.Set("", value, delta, percent);
        Assert.Equal((shown, change), (row.valueText.Text, row.deltaText.Text));
    }

    [Fact]
    public Task AnOfficerGoesToThePressedSlotOrTheFirstFreeOneAndComesOff() =>
        WholeGame.Test(game =>
        {
            OpenCrew(game);
            // The order of the catalogue matters: the window lists the officers in it, so its
            // first cell holds the first of these two and its second cell the other.
            var officers = TowarListLoad
                .singletone.Tovars.Where(item => item._Type == SlotType.Officer_Canon)
                .Take(2)
                .ToArray();
            foreach (var officer in officers)
                Profile.AddTovarUNIVERSAL(officer._SysIndex, 1);
            Ship.RefreshTeam();
            var deck = Ship.decksStats[2];
            var window = deck.officersWindow;
            // The first two slots of the gun deck are open and empty and show the add picture. The
            // third is closed and cannot be pressed.
            Assert.Same(Model.AddSprite, deck.officerSlots[0].icon.Sprite);
            Assert.Same(Model.AddSprite, deck.officerSlots[1].icon.Sprite);
            Assert.Same(Model.NoOfficerSprite, deck.officerSlots[2].icon.Sprite);
            Assert.False(deck.officerSlots[2].button.Interactable);

            // The second slot is pressed while the first is free too, which shows that the officer
            // goes to the pressed one and not simply to the first.
            deck.OfficerSlotOnClick(1);
            Assert.True(window.IsAssignMode);
            // The window's padlocked cells, like the deck's, say under the pointer why they hold no officer.
            Assert.Equal(
                window.officerSlots.Select(cell => cell.OfficerData == null),
                window.officerSlots.Select(cell => cell.popupInfo!.Enabled)
            );
            Assert.Contains(window.officerSlots, cell => cell.popupInfo!.Enabled);
            // No cell was chosen, so the action takes the officer whom the window selected by
            // itself.
            window.ActionButtonOnClick();
            // This number is the slot's index in the profile, used both by ItemInSlot and in
            // allSlotsEqIndx.
            int slot = deck.officerSlots[1].equipSlot.Auto_InedxNumber;
            Assert.Same(officers[0], Profile.ItemInSlot(slot));
            Assert.Same(officers[0].spriteIcon, deck.officerSlots[1].icon.Sprite);

            // The pressed slot is taken, so the second goes to the first free one.
            window.OfficerSlotToggleOnChanged(1);
            window.ActionButtonOnClick();
            Assert.Same(officers[1], Profile.ItemInSlot(deck.officerSlots[0].equipSlot.Auto_InedxNumber));

            // With every slot of the deck full, a spare officer finds no place.
            int third = deck.officerSlots[2].equipSlot.Auto_InedxNumber;
            // The third slot is closed, so it is filled by hand. An entry is the number of the
            // cell where the item lies, so copying it makes both slots name the same officer.
            Profile.allSlotsEqIndx[third] = Profile.allSlotsEqIndx[slot];
            var spare = TowarListLoad
                .singletone.Tovars.Where(item => item._Type == SlotType.Officer_Canon)
                .ElementAt(2);
            Profile.AddTovarUNIVERSAL(spare._SysIndex, 1);
            deck.OfficerSlotOnClick(1);
            // A copy is needed, since the array would otherwise be compared with itself and always
            // match.
            var before = Profile.allSlotsEqIndx.ToArray();
            // The spare man's cell is found by his item and not by a fixed number. Padlocked cells
            // have no OfficerData, hence the null check.
            window.OfficerSlotToggleOnChanged(
                window.officerSlots.Index().First(cell => cell.Item.OfficerData?.Tovar == spare).Index
            );
            window.ActionButtonOnClick();
            Assert.Equal(before, Profile.allSlotsEqIndx);
            // -1 marks an empty slot. The entry made by hand is taken back before the last step.
            Profile.allSlotsEqIndx[third] = -1;

            // Taking one off frees his slot.
            deck.OfficerSlotOnClick(1);
            // The pressed slot has an officer, so the window opens to take him off, and the same
            // action button now removes instead of assigning.
            Assert.False(window.IsAssignMode);
            window.ActionButtonOnClick();
            Assert.Equal(-1, Profile.allSlotsEqIndx[slot]);
        });

    [Fact]
    public Task EveryOfficerHasAPortraitOfHisOwn() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // By outline, so that one face in three coats does not pass for three officers.
            var outlines = TowarListLoad
                .singletone.Tovars.Where(item => item.IsOfficer)
                .Select(item => item.spriteIcon!.Texture.Pixels.Select(pixel => pixel.A).ToArray())
                .ToArray();
            // Without a fixed number, an empty list would pass the loops below unnoticed.
            Assert.Equal(15, outlines.Length);
            // The inner loop starts after the outer one, so each pair is compared once: 15
            // officers make 105 pairs.
            for (int one = 0; one < outlines.Length; one++)
            for (int other = one + 1; other < outlines.Length; other++)
                Assert.False(outlines[one].SequenceEqual(outlines[other]), $"Officers {one} and {other} look alike.");
        });

    /// <summary>
    /// A threshold belongs to the level it opens: -760 is still level 1 and -750 is level 2, just
    /// as 749 is level 7 and 750 is level 8. The first and last rows lie well inside the lowest and
    /// the highest level.
    /// </summary>
    [Theory]
    [InlineData(-1000, 1)]
    [InlineData(-760, 1)]
    [InlineData(-750, 2)]
    [InlineData(0, 5)]
    [InlineData(749, 7)]
    [InlineData(750, 8)]
    [InlineData(1000, 8)]
    public void AReputationBelongsToTheHighestLevelItReaches(int reputation, int level) =>
        Assert.Equal(level, Fractions.LevelOf(reputation));
}

/// <summary>
/// Covers the window where the player picks the flag to sail under: how its cells are filled, what
/// changes when another flag is chosen, and the hint on an empty place.
/// </summary>
public class FactionWindowTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public Task TheFlagsAboardFillEightCellsAndTheChosenOneIsHoisted() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var flags = TowarListLoad.singletone.Tovars.Where(item => item._Type == SlotType.Fraction).ToArray();
            // The flags of the starting game go one at a time until none is left aboard, so the
            // tiles can show only those added below.
            foreach (var flag in flags)
                while (Profile.GetTowarCountUNIVERSAL(flag._SysIndex) > 0)
                    Profile.DecTowarUNIVERSAL(flag._SysIndex, 1);
            Profile.AddTovarUNIVERSAL(flags[0]._SysIndex, 1);
            Profile.AddTovarUNIVERSAL(flags[1]._SysIndex, 1);
            Profile.AddTovarUNIVERSAL(flags[2]._SysIndex, 1);
            // This flag lies in the store of a port and not aboard, so no tile may show it.
            Profile.AddTovarUNIVERSAL(flags[3]._SysIndex, 1, where: 640);
            // A slot holds the number of the cell where the item lies, not the number of the item,
            // hence FindCell.
            Profile.allSlotsEqIndx[SlotNumbers.Faction] = Profile.FindCell(flags[1]._SysIndex);

            ConfigPanel.Singleton.CallFactionChange();
            game.RunFrames(2);
            var window = NEW_UI_aditional.singletne.UI_faction_change_mobile.Get<FactionChangeMobile>();
            var tiles = window.Tiles.ToArray();
            // Three flags are fewer than the least number of cells, so five empty tiles make up
            // the rest.
            Assert.Equal(FactionChangeMobile.LeastCells, tiles.Length);
            Assert.Equal(
                [flags[0], flags[1], flags[2], null, null, null, null, null],
                tiles.Select(tile => tile.TovarData.Tovar)
            );
            Assert.Equal(CustomizeItemMobile.States.Equipped, tiles[1].State);
            Assert.True(tiles[1].Toggle.IsOn);
            Assert.Equal(Q_Localization.GetTextLang(flags[1]._ID), window.factionTitleText.Text);

            // Choosing another flag must change four things together: the states of both tiles,
            // the old tile's toggle, the slot in the profile and the faction index.
            tiles[2].Toggle.Submit();
            Assert.Equal(
                (CustomizeItemMobile.States.CanEquip, CustomizeItemMobile.States.Equipped),
                (tiles[1].State, tiles[2].State)
            );
            Assert.False(tiles[1].Toggle.IsOn);
            Assert.Same(flags[2], Profile.ItemInSlot(SlotNumbers.Faction));
            Assert.Equal(flags[2]._UnvrsalSysIndex, ConfigPanel.FracIndex);

            // This tile is empty, and choosing it must leave the hoisted flag where it is.
            tiles[5].Toggle.Submit();
            Assert.Same(flags[2], Profile.ItemInSlot(SlotNumbers.Faction));

            // An empty place held down tells how it is filled.
            var bubbles = NEW_UI_aditional.singletne.Foreground;
            // Nothing may be showing yet, so that the bubble found afterwards is known to come
            // from this press.
            Assert.Null(bubbles.FindInTree<PopupInfoViewMobile>());
            // The press is kept down for a second, as the hint belongs to a held press, and is let
            // go only after the text has been read.
            TownScreenHands.Press(game, tiles[5].Owner);
            game.RunSeconds(1);
            Assert.Equal(
                Q_Localization.GetTextLang("popup_slot_faction"),
                bubbles.FindInTree<PopupInfoViewMobile>()?.Text
            );
            TownScreenHands.Release(game);
        });
}

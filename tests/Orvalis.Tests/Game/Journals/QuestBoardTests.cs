/*
 * Checks the quest board of a town: which slots it opens, how a quest is taken or given back, and
 * what the perks do to the profile. A test first sets the town, the InTown flag and the faction in
 * the static Events, mostly through InKingsferry, then opens the board with
 * QWEST_window.CallWindow and leaves it by the port's back action. The board is one object reused
 * for nations, orders, the academy and the player's own town, so several tests open it twice to
 * see that one town's look does not stay for the next.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Journals;

public sealed class QuestBoardTests
{
    /// <summary>
    /// The faction's number serves as index into the standings and the perk buttons, and as the
    /// first number in quest ids such as Frac_5_1.
    /// </summary>
    const int Kingdom = 5;

    static QWEST_window Board => QWEST_window.singletone!;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// Throws when no event has this id, so a renamed event stops the test here instead of giving a
    /// null later.
    /// </summary>
    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    /// <summary>As the town's detector leaves things when the ship has come into the Kingdom's harbour.</summary>
    static NewEvent InKingsferry()
    {
        var town = Event("Town_Kingsferry");
        (Events.Town_Event, Events.InTown, Events.InTownFortFraction) = (town, true, Kingdom);
        // The town screen must be up, since the board refuses to open without it.
        Hud.UI_town.Active = true;
        return town;
    }

    [Fact]
    public Task SlotsOpenByStandingAndATakenOrRestingQuestIsNotOffered() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InKingsferry();
            Profile.fractions.fractionToPlayer[Kingdom] = 249;
            // Standing 250 is a threshold: at 249 four quests can be taken, one point more opens
            // two further slots.
            Assert.Equal(4, Port.CountAvailableQwests());
            Profile.fractions.fractionToPlayer[Kingdom] = 250;
            Assert.Equal(6, Port.CountAvailableQwests());
            Assert.True(Port.AvailableQwestsCounter.Owner.Active);

            // The cooldown event of the second quest is set running with three days left, which
            // takes that quest off the six.
            var rest = Event("Frac_5_2_culldown");
            (rest.ENABLE, rest.DaysTo_Block) = (1, 3);
            QWEST_window.CallWindow();
            Assert.True(Board.MyWindow.Active);
            Assert.Equal(5, Port.CountAvailableQwests());
            // Slots count from 0 and quest ids from 1, so Frac_5_2 is found at index 1.
            Assert.Equal("Open again in 3 days", Board.qwests_available[1].Text);
            Assert.False(Board.qwests_buttons[1].Interactable);
            Assert.Equal("Needs: trusted standing", Board.qwests_available[6].Text);

            // Taken, the quest opens its offer, which can be given back: the board is there again, and nothing is lost.
            Board.Run_QWEST(0);
            var quest = Event("Frac_5_1");
            Assert.True(
                M_Event_ResultWin.singletone.MySelf.Active && M_Event_ResultWin.singletone.Decline.Owner.Active
            );
            Assert.False(Board.MyWindow.Active);
            // The five left after the resting quest become four as soon as the offer is open,
            // before it is accepted.
            Assert.Equal(4, Port.CountAvailableQwests());
            M_Event_ResultWin.singletone.DeclineBtnAct();
            // Declining puts the quest back to its unstarted state, which is why the slot can be
            // pressed again and the count returns to five.
            Assert.Equal((0, 0), (quest.ENABLE, quest.EXE));
            Assert.True(Board.MyWindow.Active && Board.qwests_buttons[0].Interactable);
            Assert.Equal(5, Port.CountAvailableQwests());

            // Accepted, the quest runs and the board is there again; one step back leaves it for the town.
            Board.Run_QWEST(0);
            M_Event_ResultWin.singletone.AcceptBtnAct();
            Assert.True(quest.IsRunning);
            Assert.True(Board.MyWindow.Active && !M_Event_ResultWin.singletone.MySelf.Active);
            // A running quest keeps its slot on the board, but it cannot be taken twice.
            Assert.False(Board.qwests_buttons[0].Interactable);
            Port.Call_BACK();
            // A single step back must do. If opening the board again after the offer had stacked a
            // second back action, the back button would still be there.
            Assert.False(Board.MyWindow.Active || Port.BackBtn.Active);

            // Out of town the board does not open, and says why.
            Hud.UI_town.Active = false;
            QWEST_window.CallWindow();
            Assert.False(Board.MyWindow.Active);
            Assert.True(Q_Message.singletone.IsOpened());
        });

    // As the academy's first lesson holds the board open until its quest is taken: the close button then does what
    // Escape does, and brings up the menu.
    [Fact]
    public Task WhileTheWayBackIsLockedTheBoardsCloseButtonBringsUpTheMenu() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InKingsferry();
            QWEST_window.CallWindow();
            var close = Board.MyWindow.AllInTree<Button>().First(button => button.Owner.Name == "Close");
            // Both controls are locked, the panel's own and the mobile one, as either would leave
            // a way back.
            Port.BackBtnSelf.Interactable = Port.BackBtnMobile.Interactable = false;
            close.Submit();
            // The board stays, its back action is kept, and the menu lies over it.
            Assert.True(Board.MyWindow.Active && Port.HasBackActions && Settings_mobile.singletone.IsOpened());

            // The menu goes first, so that the next press of the same button meets the board alone
            // with its way back open.
            GUIWindowsController.Instance.CloseAndPop();
            Port.BackBtnSelf.Interactable = Port.BackBtnMobile.Interactable = true;
            close.Submit();
            Assert.False(Board.MyWindow.Active || Port.HasBackActions);
        });

    [Fact]
    public Task OnTheNewWorldTheBoardShowsTheOrdersPerkInPlaceOfTheTownsOwn() =>
        WholeGame.Test(game =>
        {
            const int Order = 7;
            game.StartPlaying();
            InKingsferry();
            // InKingsferry has set the Kingdom, so the faction is replaced after it and before the
            // board is opened.
            Events.InTownFortFraction = Order;
            Profile.map.currentMapNumber = 3;
            QWEST_window.CallWindow();
            Assert.True(Board.OrdenDLC!.ActiveInHierarchy);
            // The button's name carries the faction's number, which shows that the perk of this
            // order was built and not just any.
            Assert.Equal($"Perk {Order}", Board.OrdenDLC.FindInTree<Button>()!.Owner.Name);
            Assert.DoesNotContain(Board.Fraction_spec_button, perks => perks.Active);
            Port.Call_BACK();

            Profile.map.currentMapNumber = 0;
            Events.InTownFortFraction = Kingdom;
            QWEST_window.CallWindow();
            // Back on map 0 the same board must undo the swap: the order's perk is hidden and the
            // Kingdom's own is shown again.
            Assert.False(Board.OrdenDLC.Active);
            Assert.True(Board.Fraction_spec_button[Kingdom].ActiveInHierarchy);
        });

    [Fact]
    public Task TheOwnTownsBoardOpensItsQuestsByTheTownsLevelAndSpreadsItsWordsAcrossTheBoard() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            InKingsferry();
            QWEST_window.CallWindow();
            var specialty = Board.Frac_specialization;
            // Place and size are noted on a nation's board first, to be compared once the own
            // town's board has moved and widened the text.
            var besidePerks = (specialty.Owner.LocalPosition, specialty.Owner.Rect.Size);
            Assert.Equal(QWEST_window.fracTextSmallSize, besidePerks.Size);
            // The first two slots ask for no standing, so the marks begin at the third.
            Assert.All(Board.qwests_buttons.Skip(2), button => Assert.True(StandingMark(button).Active));
            // The array fixes the looks as they are now. A lazy query would be read at the
            // comparison below and find the board equal to itself.
            var ownLooks = Board.qwests_buttons.Select(button => button.Looks).ToArray();
            Port.Call_BACK();

            var home = Event("OurTown");
            (Events.Town_Event, Events.InTown, Events.InTownFortFraction) = (home, true, -1);
            // Town level 1 opens six slots, indexes 0 to 5; index 6 is the first that asks for
            // level 2.
            Profile.town.TownLevel = 1;
            Assert.Equal(6, Port.CountAvailableQwests());

            QWEST_window.CallWindow();
            Assert.True(Board.MyWindow.Active && !Board.FRAC_reputation_FLAG.Active);
            Assert.Equal("Available", Board.qwests_available[5].Text);
            Assert.Equal("Needs town level 2", Board.qwests_available[6].Text);
            Assert.False(Board.qwests_buttons[8].Interactable);
            Assert.NotEqual(Q_Localization.GetTextLang("conf_title_10"), Hud.UI_top_title.Text);
            Assert.Equal("", Board.Frac_describe.Text);
            Assert.Equal(QWEST_window.fracTextBigSize, specialty.Owner.Rect.Size);
            Assert.Equal(Alignment.Centre, specialty.Alignment);
            Assert.Equal(0, specialty.Owner.Position.X, 3);
            // The first button's tint is the measure for the others: on this board they must look
            // alike and bear no standing mark.
            var plain = Board.qwests_buttons[0].Looks!.Normal.Tint;
            Assert.All(
                Board.qwests_buttons.Skip(1),
                button => Assert.True(!StandingMark(button).Active && button.Looks!.Normal.Tint == plain)
            );

            // Closed, the words go back beside the perks; a nation's board shows its buttons' own looks again.
            Port.Call_BACK();
            game.RunFrames(1);
            Assert.Equal(besidePerks, (specialty.Owner.LocalPosition, specialty.Owner.Rect.Size));
            Assert.Equal(Alignment.Right, specialty.Alignment);
            InKingsferry();
            QWEST_window.CallWindow();
            Assert.Equal(ownLooks, Board.qwests_buttons.Select(button => button.Looks));
            Assert.All(Board.qwests_buttons.Skip(2), button => Assert.True(StandingMark(button).Active));
        });

    [Fact]
    public Task EveryBoardListsAllTenSlotsWhetherOrNotItHasTheirQuests() =>
        WholeGame.Test(game =>
        {
            const int Returned = 1;
            game.StartPlaying();
            var academy = Event("Town_Academy");
            (Events.Town_Event, Events.InTown, Events.InTownFortFraction) = (academy, true, QWEST_window.Academy);
            Hud.UI_town.Active = true;
            QWEST_window.CallWindow();
            // The academy's perk lies at index 0 of the perk buttons.
            Assert.True(Board.Fraction_spec_button[0].Active);
            Assert.NotEqual(Q_Localization.GetTextLang("conf_title_10"), Hud.UI_top_title.Text);
            Assert.All(Board.qwests_titles, title => Assert.True(title.Owner.ActiveInHierarchy));
            // At the academy the quests follow one another, so the second slot names the missing
            // previous quest instead of a standing.
            Assert.Equal(Q_Localization.GetTextLang("t_required_prev_quest"), Board.qwests_available[1].Text);
            Port.Call_BACK();

            // The Returned post nothing that a captain could take, yet their board shows its ten slots.
            InKingsferry();
            Events.InTownFortFraction = Returned;
            QWEST_window.CallWindow();
            // The buttons are hidden while the titles stay, so a slot can read "Available" and
            // still offer nothing to press.
            Assert.All(Board.qwests_buttons, button => Assert.False(button.Owner.Active));
            Assert.All(Board.qwests_titles, title => Assert.True(title.Owner.ActiveInHierarchy));
            Assert.Equal(Q_Localization.GetTextLang("Frac_1_1"), Board.qwests_titles[0].Text);
            Assert.Equal("Available", Board.qwests_available[0].Text);
        });

    /// <summary>
    /// The mark is the second child of a slot's button; another order of children in the scene
    /// would break the checks that use it.
    /// </summary>
    static SceneObject StandingMark(Button button) => button.Owner.Child(1);

    static Tovar Crew(SlotType role, int rank) => TowarListLoad.Crew(role, rank);

    /// <summary>
    /// Brings the held count to exactly the given number by taking away whatever is there and
    /// adding anew. A count of 0 just empties it, and neither call is made with a zero amount.
    /// </summary>
    static void Hold(Tovar item, int count)
    {
        int held = Profile.GetTowarCountUNIVERSAL(item._SysIndex);
        if (held > 0)
            Profile.DecTowarUNIVERSAL(item._SysIndex, held);
        if (count > 0)
            Profile.AddTovarUNIVERSAL(item._SysIndex, count);
    }

    /// <summary>
    /// Clears ranks 1 to 5 of the boarders, gunners, topmen and wounded, so that the numbers
    /// checked later come from the test's own men and not from the starting crew.
    /// </summary>
    static void NoCrew()
    {
        foreach (
            var role in (SlotType[])
                [SlotType.Team_Abordage, SlotType.Team_Canon, SlotType.Team_Parus, SlotType.Team_wunded]
        )
            for (int rank = 1; rank <= 5; rank++)
                Hold(Crew(role, rank), 0);
    }

    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    [Fact]
    public Task PerksActOnTheProfileOrSayWhyNot() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = InKingsferry();

            // The bank holds 15000 at most, and gives back what interest has put above that.
            (Profile.depositAmount, Profile.piastresAmount) = (14500, 3000);
            Board.CALL_SPEC(5);
            // There is room for 500 of the 3000, which leaves 2500 in hand.
            Assert.Equal((15000, 2500), (Profile.depositAmount, Profile.piastresAmount));
            Profile.depositAmount = 15200;
            Board.CALL_SPEC(5);
            // The 200 above the limit come back: 2500 + 200 = 2700.
            Assert.Equal((15000, 2700), (Profile.depositAmount, Profile.piastresAmount));
            Profile.depositAmount = 700;
            Board.CALL_SPEC(55);
            // Perk 55 pays out the whole deposit: 2700 + 700 = 3400.
            Assert.Equal((0, 3400), (Profile.depositAmount, Profile.piastresAmount));

            // Twelve men of rank 2: nine go, the boarders first, then the gunners, then the topmen.
            NoCrew();
            foreach (var role in (SlotType[])[SlotType.Team_Abordage, SlotType.Team_Canon, SlotType.Team_Parus])
                Hold(Crew(role, 2), 4);
            Board.CALL_SPEC(1);
            // Nine are taken as 4 boarders, 4 gunners and 1 topman, so 3 topmen of rank 2 remain.
            Assert.Equal(
                (0, 0, 3),
                (
                    Held(Crew(SlotType.Team_Abordage, 2)),
                    Held(Crew(SlotType.Team_Canon, 2)),
                    Held(Crew(SlotType.Team_Parus, 2))
                )
            );
            // Three are too few, however many green hands there are besides.
            Hold(Crew(SlotType.Team_Canon, 1), 20);
            Board.CALL_SPEC(1);
            // Rank 1 does not count towards the nine. Nothing is taken in part either, so the
            // three topmen are still there.
            Assert.Equal(3, Held(Crew(SlotType.Team_Parus, 2)));

            // Training makes every man of ranks 1 and 2 one of rank 3 in his own role.
            Board.CALL_SPEC(3);
            // The 20 gunners of rank 1 and the 3 topmen of rank 2 all arrive at rank 3, with none
            // lost or moved to another role.
            Assert.Equal(
                (0, 20, 3),
                (
                    Held(Crew(SlotType.Team_Canon, 1)),
                    Held(Crew(SlotType.Team_Canon, 3)),
                    Held(Crew(SlotType.Team_Parus, 3))
                )
            );

            // With only two boarders left, the healed go to them.
            Hold(Crew(SlotType.Team_Abordage, 1), 2);
            // Boarders are now the fewest, 2 against 20 gunners and 3 topmen, so the three healed
            // make them 5 and no wounded are left.
            Hold(Crew(SlotType.Team_wunded, 1), 3);
            Board.CALL_SPEC(8);
            Assert.Equal((5, 0), (Held(Crew(SlotType.Team_Abordage, 1)), Held(Crew(SlotType.Team_wunded, 1))));

            // Repairs raise only what is below seven tenths; free shot stored in the town counts as had.
            var ship = V_Core.MyShip;
            (ship.case_HP, ship.parus_HP) = (ship.Max_HP_case * 8 / 10, ship.Max_HP_parus / 2);
            // The hull stands at eight tenths, above the mark, so this value must come out
            // unchanged, while the sails at one half are raised to seven tenths.
            int hull = ship.case_HP;
            var shot = TowarListLoad.Free_ammo_pirates;
            // Emptied first, so that shot from the start cannot be taken for a gift of the perk.
            Hold(shot, 0);
            Profile.AddTovarUNIVERSAL(shot._SysIndex, 250, town.SaveIndex);
            Board.CALL_SPEC(0);
            Assert.Equal(hull, ship.case_HP);
            Assert.Equal(Maths.RoundToInt(ship.Max_HP_parus * 0.7f), ship.parus_HP);
            // The repair must reach the saved profile as well as the ship; CaseIndex counts from 1
            // and the saved list from 0.
            Assert.Equal(ship.parus_HP, Profile.shipSailsHP[ship.CaseIndex - 1]);
            // The 250 stored under the town's index are not part of this count, so zero means that
            // the perk gave no new shot.
            Assert.Equal(0, Held(shot));
            game.Errors.Clear();
        });
}

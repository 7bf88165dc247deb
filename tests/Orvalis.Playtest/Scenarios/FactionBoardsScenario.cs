namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The boards of the Brethren, the Seekers, the Black Flame and the guild, each in one of its own harbours and with
/// every slot open: all ten quests are posted under their own titles, and every offer fits the event window in the
/// language where it runs longest. One quest taken shows its note in the journal. Each question that ends a quest
/// fits its box in its longest language too, and the page its first answer leads to fits the event window.
/// </summary>
static class FactionBoardsScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static QWEST_window Board => QWEST_window.singletone!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    /// <summary>The nations whose boards are checked, and a harbour of each.</summary>
    static readonly (int Nation, string Town)[] Harbours =
    [
        (0, "Town_GallowsCay"),
        (2, "Town_Lanternwick"),
        (3, "Town_Emberhold"),
        (4, "Mothers_CAP"),
    ];

    static readonly GameLanguage[] Shown =
    [
        GameLanguage.English,
        GameLanguage.German,
        GameLanguage.Russian,
        GameLanguage.Japanese,
    ];

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("faction-boards")]
    static async Task EveryOfferOfTheNationsBoards(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        foreach (var (nation, town) in Harbours)
        {
            Profile.fractions.fractionToPlayer[nation] = SaveDataFractions.BestRating;
            var harbour = EnterTown(Event(town));
            await player.Until(
                () => Events.InTown && Events.InTownFortFraction == nation,
                $"the ship to enter {town}",
                10
            );
            await Back(player);
            await OpenBoard(player);
            foreach (var language in Shown)
            {
                Q_Localization.SetLang(language);
                await CloseBoard(player);
                await OpenBoard(player);
                await player.Frames(2);
                player.CheckLabels();
                player.Shot($"board-{nation}-{language}");
            }
            for (int slot = 1; slot <= QWEST_window.Slots; slot++)
                await ReadOffer(player, nation, slot);
            Q_Localization.SetLang(GameLanguage.English);
            if (nation == 0)
                await TakeAndReadInTheJournal(player);
            await Back(player);
            harbour.Position += new Vector3(0, 0, 80);
            await player.Until(() => !Events.InTown, $"the ship to leave {town}", 10);
        }
        foreach (string id in (string[])["Frac_0_9_won", "Frac_2_9", "Frac_3_8_won", "Frac_4_9"])
            await AnswerTheQuestion(player, id);
        Q_Localization.SetLang(GameLanguage.English);
    }

    /// <summary>The event stood at its question, as the script leaves it once the captain has done the work.</summary>
    static async Task AnswerTheQuestion(Player player, string id)
    {
        var eve = Event(id);
        int ask = eve.SCR.FindIndex(step => step.type == CommandTypes.ShowChoiceWindow);
        var question = eve.SCR[ask];
        Q_Localization.SetLang(LongestIn(question.param_str[0]));
        (eve.ENABLE, eve.EXE) = (1, ask);
        Events.NEW_DisablingEnablingEventsPoint(eve);
        await player.Until(() => Q_Message.singletone.IsOpened(), $"the question of {id}");
        await player.Frames(2);
        player.CheckLabels();
        player.Shot($"question-{id}");
        await player.Click(Q_Localization.GetTextLang(question.param_str[2]));
        var answer = Event(question.param_str[1]);
        await player.Until(() => Window.MySelf.Active, $"the page after the answer to {id}");
        await player.Frames(2);
        player.CheckLabels();
        Assert.Equal(Q_Localization.GetTextLang(eve.NAME), Window.EventTitle.Text);
        player.Shot($"answered-{id}");
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !answer.IsRunning && !Window.MySelf.Active, $"the answer to {id} to be told");
    }

    /// <summary>The slot's offer, opened from the board in the language where it is longest, and given back.</summary>
    static async Task ReadOffer(Player player, int nation, int slot)
    {
        string id = $"Frac_{nation}_{slot}";
        var quest = Event(id);
        string offer = quest.SCR[0].param_str[0];
        Q_Localization.SetLang(GameLanguage.English);
        Assert.NotEqual(id, Q_Localization.GetTextLang(id));
        Assert.True(Board.qwests_buttons[slot - 1].Interactable, $"{id} is open to a captain the nation trusts.");
        Q_Localization.SetLang(LongestIn(offer));
        await CloseBoard(player);
        await OpenBoard(player);
        await Take(player, slot);
        await player.Until(() => Window.MySelf.Active, $"the offer of {id}");
        await player.Frames(2);
        player.CheckLabels();
        player.Shot($"offer-{nation}-{slot}");
        await player.Click("Decline");
        await player.Until(() => Board.MyWindow.Active && !Window.MySelf.Active, $"the board after {id}");
        Assert.Equal(0, quest.ENABLE);
    }

    /// <summary>The first quest of the Brethren, taken: the journal tells where to go.</summary>
    static async Task TakeAndReadInTheJournal(Player player)
    {
        var share = Event("Frac_0_1");
        await Take(player, 1);
        await player.Until(() => Window.MySelf.Active, "the widow's share");
        await player.Click("Accept");
        await player.Until(() => share.IsRunning && !Window.MySelf.Active, "the widow's share to be taken");
        await Back(player);
        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active, "the journal");
        // The board shows the player's standing in the journal as it opens, so the journal opens on that tab.
        await player.Click("journal_tasks");
        int row = Array.IndexOf(Journal.OnThisPage, share);
        Assert.True(row >= 0, "The widow's share is among the tasks.");
        await player.Click($"Task {row + 1}");
        await player.Until(() => Journal.singletone.Task_describe.Active, "the share's notes");
        Assert.Contains("Mother's Haven", Journal.singletone.Task_ev_desc.Text);
        player.CheckLabels();
        player.Shot("journal-share");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.Active, "the journal to close");
    }

    static GameLanguage LongestIn(string key) =>
        Enum.GetValues<GameLanguage>()
            .MaxBy(language =>
            {
                Q_Localization.SetLang(language);
                int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
                return Q_Localization.GetTextLang(key).Length * perCharacter;
            });

    static SceneObject EnterTown(NewEvent town)
    {
        var root = Stage.Add(
            new SceneObject("Harbour") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return root;
    }

    static async Task OpenBoard(Player player)
    {
        if (!Board.MyWindow.Active)
            await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Board.MyWindow.Active, "the quest board");
    }

    /// <summary>Takes up a slot's offer. The later quests lie below the board's fold, and the board may stand scrolled.</summary>
    static async Task Take(Player player, int slot)
    {
        for (int notch = 0; notch < 20 && !player.CanClick($"Take {slot}"); notch++)
        {
            await player.Scroll(player.At(0.5f, 0.55f), slot > 5 ? -1 : 1);
            await player.Seconds(0.2);
        }
        await player.Click($"Take {slot}");
    }

    /// <summary>Reopening the board writes it afresh, in the language now chosen.</summary>
    static async Task CloseBoard(Player player)
    {
        await player.Press(Key.Escape);
        await player.Until(() => !Board.MyWindow.Active, "the board to close");
    }

    static async Task Back(Player player)
    {
        for (int step = 0; step < 4 && (Port.AnyBackButtonsActive || Q_Message.singletone.IsOpened()); step++)
        {
            await player.Press(Key.Escape);
            await player.Frames(3);
        }
        await player.Until(() => !Port.AnyBackButtonsActive, "the town's screens to close");
    }
}

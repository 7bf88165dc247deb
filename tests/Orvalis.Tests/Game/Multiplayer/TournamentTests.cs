namespace Orvalis.Tests.Game.Multiplayer;

public class TournamentTests
{
    static Q_Network Network => Q_Network.singletone;

    static bool IsClear => Q_Core.Main_Gameplay && !Q_blackScreen.singletone.Owner.Active;

    [Fact]
    public Task WhatHappensInTheTournamentStaysThere() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var room = RoomStandIn.Join();
            Q_Network.InRoom = false;
            var profile = SavesManager.Profile;
            profile.ChangePiastres(1234);
            int onEntry = profile.piastresAmount;
            // A save has just been made, so an ordinary request would wait out the cool-down.
            Q_Core.save_culldown_1sec = 1;

            Network.ToggleTournament();
            game.RunUntil(() => Q_Network.TournamentMode);
            Assert.True(room.Disconnects >= 1);
            Assert.False(SavesManager.Instance.Settings.networkAllAlly);

            SavesManager.Profile.ChangePiastres(5000);
            Assert.False(Q_Core.SaveNow());
            Network.Toggle_Spectat();
            Assert.True(Q_Network.TournamentSpectator && V_Core.MyShip.DEFEATED && !V_Core.MyShip.Owner.Active);

            Network.ToggleTournament();
            Assert.True(V_Core.MyShip.Owner.Active && !V_Core.MyShip.DEFEATED && !Q_Network.TournamentSpectator);
            // Until the screen is black, the tournament holds, and no save can store its state.
            Assert.True(Q_Network.TournamentMode);
            Assert.False(Q_Core.SaveNow());
            game.RunUntil(() => !Q_Network.TournamentMode);
            game.RunUntil(() => IsClear);

            Assert.Equal(onEntry, SavesManager.Profile.piastresAmount);
            Assert.False(SavesManager.Instance.Settings.networkAllAlly);
        });

    [Fact]
    public Task NoTournamentWhileSavingIsOff() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            RoomStandIn.Join();
            Q_Network.InRoom = false;
            SaveLoadUtils.isDisabledSave = true;

            Network.ToggleTournament();
            game.RunSeconds(2);

            Assert.False(Q_Network.TournamentMode);
            Assert.True(Q_Message.singletone.MsgWin.Active);
        });

    [Fact]
    public Task StartingOverEndsTheTournament() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            RoomStandIn.Join();
            Q_Network.InRoom = false;
            Q_Core.save_culldown_1sec = 1;
            Network.ToggleTournament();
            game.RunUntil(() => Q_Network.TournamentMode);
            Network.Toggle_Spectat();
            SavesManager.Profile.ChangePiastres(5000);

            Q_Settings.singletone.ConfirmReset(0);
            game.RunUntil(() => IsClear && !Q_blackScreen.singletone.Owner.Active);

            // The new game is the player's own, with its ship in play: no way out of a tournament is left that would
            // reload the old game over it, and over the first lesson it begins with.
            Assert.False(Q_Network.TournamentMode || Q_Network.TournamentSpectator);
            Assert.False(Network.ON_SpactatorBTN!.Active, "Only a tournament offers to watch.");
            Assert.True(V_Core.MyShip.Owner.Active && !V_Core.MyShip.DEFEATED);
            Assert.Equal(new SaveDataProfile().piastresAmount, SavesManager.Profile.piastresAmount);
            Assert.NotNull(TutorialQuest0.Running);
        });
}

/*
 * Runs the whole game and plays the part of other players by handing messages straight to
 * Network.TakeCall with a sender's number, a call name and its arguments. Described and Posed
 * build the two longest messages, and MadeByPeer uses the first to bring another player's ship
 * into this sea. A test then runs frames, where the effect needs them, and checks the static ship
 * and marker arrays, the profile or the network's own state. Tests of joining and leaving also use
 * RoomStandIn, whose requests raise no events, so they call the callbacks in order themselves.
 */
using Orvalis.Engine.Input;
using Orvalis.Tests.Game.Ships;

namespace Orvalis.Tests.Game.Multiplayer;

public class SharedSeaTests
{
    /// <summary>
    /// Sender numbers given to TakeCall. Peer usually owns the ships made in a test, and Stranger
    /// is a second player who owns none of them.
    /// </summary>
    const int Peer = 7,
        Stranger = 8;

    static Q_Network Network => Q_Network.singletone;

    /// <summary>
    /// Messages carry positions with the sea's offset added, while scene objects are placed without
    /// it.
    /// </summary>
    static Vector3 Global(Vector3 world) => world + NewGlobalMap.OFFSET;

    /// <summary>A faction other than the player's, as another sea sends it: hostile there.</summary>
    static int OtherFaction => (V_Core.MyShip.FracIndex % Ship.Hostile + 1) % 9;

    /// <summary>A description of a ship of the first enemy type, as another sea sends it; named, it is a player's.</summary>
    internal static object[] Described(int id, Vector3 world, int hull = 500, int aura = -2, string name = "") =>
        [
            -1,
            id,
            Global(world),
            90f,
            false,
            SavesManager.Profile.map.currentMapNumber,
            0f,
            false,
            0f,
            false,
            0,
            OtherFaction + Ship.Hostile,
            0,
            0,
            hull,
            400,
            300,
            1,
            2,
            3,
            aura,
            -2,
            -2,
            -2,
            -2,
            name,
            false,
        ];

    /// <summary>
    /// Arguments of "ShpHPcrd": the id comes first, hull, sails and crew stand at indexes 7 to 9,
    /// and isMe is last. The defaults for sails and crew match the 400 and 300 that Described
    /// sends.
    /// </summary>
    static object[] Posed(int id, Vector3 world, int hull, int sails = 400, int crew = 300, bool isMe = false) =>
        [
            id,
            false,
            0,
            Global(world),
            90f,
            false,
            SavesManager.Profile.map.currentMapNumber,
            hull,
            sails,
            crew,
            0.5f,
            0,
            0,
            0,
            0,
            isMe,
        ];

    /// <summary>
    /// Skips empty slots of the array, and gives null when no ship bears the id, which the tests
    /// use to show that a ship was refused or removed.
    /// </summary>
    static Ship? Find(int id) => Array.Find(Ship.ShipsArray, ship => ship != null && ship.UniqueID == id);

    /// <summary>A ship of the peer's sea, made here from its description, a little way off the player's.</summary>
    static Ship MadeByPeer(WholeGame game, int id, Vector3 offset, string name = "")
    {
        // The offset is added to the player's position because a ship described too far away is
        // not made. One description makes the ship, but its maxima need a second one.
        Network.TakeCall(Peer, "Shp", Described(id, V_Core.MyShip.Owner.Position + offset, name: name));
        game.RunFrames();
        // Failing here keeps a refused description from showing up later as a puzzling null in the
        // test that needed the ship.
        return Find(id) ?? throw new InvalidOperationException($"No ship {id} was made.");
    }

    [Fact]
    public Task AnotherPlayerCannotStandInForThisPlayersShip() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            var enemy = game.Launch(faction: 0);
            enemy.UniqueID = 4242;
            // The artefacts are joined into a string because a tuple compares arrays by reference,
            // so a change made in place would go unnoticed.
            var before = (me.Points(), me.DEFEATED, me.CaseIndex, string.Join(",", me.ArtefactOnBoard));

            // Five kinds of message follow, and each names this player's own ship although Peer
            // sends it: a description with hull 1, a pose 500 units off with no points left, a
            // broadside, an artefact and a report of defeat.
            Network.TakeCall(Peer, "Shp", Described(me.UniqueID, me.Owner.Position + Vector3.UnitX, hull: 1));
            Network.TakeCall(Peer, "ShpHPcrd", Posed(me.UniqueID, me.Owner.Position + new Vector3(500, 0, 0), 0, 0, 0));
            Network.TakeCall(Peer, "ShootL", [me.UniqueID, enemy.UniqueID, 0, 0, 100f, 200]);
            Network.TakeCall(Peer, "Artef_USE", [me.UniqueID, 0, 100f, enemy.UniqueID, 50777, 50777]);
            Network.TakeCall(Peer, "ShpHPfromClient", [me.UniqueID, 0, 0, true]);
            game.RunFrames(3);

            Assert.True(me != null && me.Owner.Active);
            Assert.Equal(before, (me.Points(), me.DEFEATED, me.CaseIndex, string.Join(",", me.ArtefactOnBoard)));
            // The enemy was the target of the broadside and of the artefact, so its full hull
            // shows that neither was carried out in this ship's name.
            Assert.Equal(1000, enemy.case_HP);
        });

    [Fact]
    public Task AStrongArtefactOfAnotherPlayerIsAsStrongHere() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var theirs = MadeByPeer(game, 4343, new Vector3(10, 0, 10));
            // The peer's ship needs the artefact in slot 0, since the message names a slot and not
            // a kind.
            theirs.ArtefactOnBoard[0] = (int)ArtefactKind.Shield;
            theirs.ResetMyArtefacts();

            // A strong shield with an upgrade, as that player's ship worked it out.
            Network.TakeCall(Peer, "Artef_USE", [theirs.UniqueID, 0, 175f, 50777, 50777, 50777]);

            // The 175 sent counts as a percentage: 1.75 times 5 gives 8.75. A limit at 100 would
            // leave 5 and fail here.
            Assert.Equal(1.75f * 5, theirs.Artef_Shld, precision: 3);
        });

    [Fact]
    public Task ShipsOfAnotherSeaAreMadeNearByAndNoMoreThanTheCap() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var near = V_Core.MyShip.Owner.Position + new Vector3(10, 0, 10);
            int before = Ship.ShipsArray.Length;

            // Three descriptions that must be refused: one with no hull, one with an aura of 99,
            // and one 40 units beyond near, which is about 51 units from the player's ship.
            Network.TakeCall(Peer, "Shp", Described(1, near, hull: 0));
            Network.TakeCall(Peer, "Shp", Described(2, near, aura: 99));
            Network.TakeCall(Peer, "Shp", Described(3, near + new Vector3(40, 0, 0)));
            for (int id = 100; id < 100 + Q_Network.MostShipsPerPlayer + 5; id++)
                Network.TakeCall(Peer, "Shp", Described(id, near));
            // The cap counts for each sender, so a ship of the next player is still made after
            // Peer has used up the allowance.
            Network.TakeCall(Peer + 1, "Shp", Described(999, near));
            game.RunFrames(3);

            Assert.Null(Find(1));
            Assert.Null(Find(2));
            Assert.Null(Find(3));
            // Peer sent five more than the cap, and the other player one, so the growth is the cap
            // plus one.
            Assert.Equal(before + Q_Network.MostShipsPerPlayer + 1, Ship.ShipsArray.Length);
            var made = Find(100)!;
            Assert.True(made.IsRemote);
            // The maxima come with the description that follows the first.
            Network.TakeCall(Peer, "Shp", Described(100, near));
            Assert.Equal((500, 400, 300), (made.Max_HP_case, made.Max_HP_parus, made.Max_HP_team));
            Assert.Equal(OtherFaction + Ship.Hostile, made.FracIndex);

            // Points are held between zero and the ship's maxima: int.MaxValue becomes 500, -50
            // becomes 0, and 10 stays as sent.
            Network.TakeCall(Peer, "ShpHPcrd", Posed(100, near, hull: int.MaxValue, sails: -50, crew: 10));
            Assert.Equal((500, 0, 10), made.Points());
            // This pose puts the ship about 56 units from the player's, too far for it to be kept,
            // so it is gone after the frames.
            Network.TakeCall(Peer, "ShpHPcrd", Posed(100, near + new Vector3(45, 0, 0), hull: 10));
            game.RunFrames(2);
            Assert.Null(Find(100));
            // A refused message is not a failed one: FailedCalls must stay at zero though several
            // calls above were turned down.
            Assert.Equal(0, Q_Network.FailedCalls);
        });

    [Fact]
    public Task AHundredThousandHostileCallsBreakNothing() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Q_Core.SaveNow();
            var me = V_Core.MyShip;
            var profile = SavesManager.Profile;
            int experience = profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);
            // The fixed seed repeats the same sequence of calls in each run, so a failure can be
            // reproduced.
            var random = new Random(5);
            // Names outside the table are mixed in, so ShapeOf must give a shape for them too: its
            // Count is read below without a null check.
            string[] names = [.. RemoteCalls.Names, "Quit", ""];
            // Values of wrong types stand beside values of right types at their extremes. The
            // ship's own id and position are among them, so that some calls aim at this player's
            // ship.
            object?[] oddValues =
            [
                null,
                int.MinValue,
                int.MaxValue,
                -1,
                0,
                1,
                50777,
                me.UniqueID,
                float.NaN,
                float.MaxValue,
                -0f,
                1e-30f,
                true,
                (short)1,
                1L,
                1.0,
                "",
                new string('<', 900),
                "<localization>",
                new object[] { 1 },
                new Vector3(float.NaN, 0, 0),
                new Vector3(1e30f, 0, 0),
                Global(me.Owner.Position),
                new int[3],
            ];

            // Frames run after one call in 2000, fifty times in all, so that the game also has to
            // live with what the calls left behind.
            for (int call = 0; call < 100_000; call++)
            {
                string name = names[random.Next(names.Length)];
                var shape = RemoteCalls.ShapeOf(name);
                // Most calls have the right shape, so that the values, not the types, are what is tried.
                int count = random.Next(10) == 0 ? random.Next(30) : shape.Count;
                // One call in ten has a random count of 0 to 29, which may exceed the shape; the
                // test of i against shape.Count below keeps the lookup in range. Otherwise three
                // values in four are of the fitting type.
                var arguments = new object?[count];
                for (int i = 0; i < count; i++)
                    arguments[i] =
                        i < shape.Count && random.Next(4) > 0
                            ? Fitting(shape[i], random)
                            : oddValues[random.Next(oddValues.Length)];
                // The upper bound is exclusive, so the senders are 1 to 4. The limits on ships and
                // markers below are four times the allowance of one player for that reason.
                Network.TakeCall(random.Next(1, 5), name, arguments);
                if (call % 2000 == 0)
                    game.RunFrames();
            }
            game.RunFrames(10);

            // The second argument is the message shown on failure, so a failing run tells what
            // LastFailure recorded.
            Assert.True(Q_Network.FailedCalls == 0, Q_Network.LastFailure);
            Assert.True(me != null && me.Owner.Active && !me.DEFEATED);
            // A peer may share a kill of a present ship in a fight, but never take experience away.
            Assert.True(profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex) >= experience);
            Assert.True(Ship.ShipsArray.Count(ship => ship.IsRemote) <= 4 * Q_Network.MostShipsPerPlayer);
            Assert.True(Ship.MapShipsArray.Length <= 4 * Q_Network.MostMarkersPerPlayer);
            // A profile that still saves shows that the calls left nothing in it that saving
            // rejects.
            Assert.True(Q_Core.SaveNow());
        });

    [Fact]
    public Task AnotherCaptainsNameShowsInTheRoomsListAsTyped() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Far outside the range in which ships are made, yet the name must reach the list of
            // the room.
            var far = V_Core.MyShip.Owner.Position + new Vector3(900, 0, 900);
            Network.TakeCall(Peer, "Shp", Described(77, far, name: "<b>Bones\nof\r\nSea</b>"));

            var list = Network.players_name!;
            // With rich text off the tags are shown as letters, so the name may keep them.
            Assert.False(list.RichText);
            // Each line break character becomes one space: "\n" gives one, and "\r\n" gives the
            // two before "Sea". The newline at the end belongs to the list and not to the name.
            Assert.Contains("<b>Bones of  Sea</b>\n", list.Text);
            Assert.DoesNotContain('\r', list.Text);
        });

    [Fact]
    public Task NamesOfHoldersAreKeptOnlyTillTheAchievementIsEarned() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The collection is static and may already hold names, so only its growth is measured.
            int before = Q_Network.reciverNames.Count;
            for (int name = 0; name < 1000; name++)
                Network.TakeCall(Peer, "DevMeterMeet", [$"Holder {name}"]);

            Assert.True(Q_Achieves.IsAchUnlocked(Achievement.MeetDev));
            // A thousand different names arrive, but the collection may grow by no more than the
            // number that the achievement requires.
            Assert.InRange(Q_Network.reciverNames.Count - before, 0, Q_Achieves.requirements[Achievement.MeetDev]);
        });

    [Fact]
    public Task APlayerSpeaksOnlyForTheShipsOfTheirOwnSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            var near = me.Owner.Position + new Vector3(10, 0, 10);
            // One ship of this sea and one of Peer's, so that the loop can try a sender who owns
            // neither and an owner who reaches for the wrong one.
            var ours = game.Launch(faction: 0);
            ours.UniqueID = 4242;
            var theirs = MadeByPeer(game, 100, near - me.Owner.Position);
            // The second description brings the maxima of 500, 400 and 300, against which the
            // checks below are made.
            Network.TakeCall(Peer, "Shp", Described(100, near));
            var before = (ours.Points(), theirs.Points());

            // Another player, and the one whose ship it is not, try every message about either ship.
            foreach (var (sender, id) in ((int, int)[])[(Stranger, 100), (Peer, 4242), (Stranger, 4242)])
            {
                // The values are chosen to show if they are taken: zero points, a defeat, both
                // broadsides, and a description with hull 1 that would lower the maximum.
                Network.TakeCall(sender, "ShpHPcrd", Posed(id, near + Vector3.UnitX, hull: 0, sails: 0, crew: 0));
                Network.TakeCall(sender, "ShpHPfromClient", [id, 0, 0, true]);
                Network.TakeCall(sender, "ShootL", [id, me.UniqueID, 0, 0, 100f, 50]);
                Network.TakeCall(sender, "ShootR", [id, me.UniqueID, 0, 0, 100f, 50]);
                Network.TakeCall(sender, "Shp", Described(id, near, hull: 1));
            }
            // The same description with its fifth value turned from false to true; Stranger's word
            // must not count in this form either.
            Network.TakeCall(Stranger, "Shp", [.. Described(100, near).Take(4), true, .. Described(100, near).Skip(5)]);
            game.RunFrames(3);

            Assert.True(theirs != null && ours != null);
            Assert.Equal(before, (ours.Points(), theirs.Points()));
            Assert.False(ours.DEFEATED || theirs.DEFEATED);
            // Neither was posed or fired by a message.
            Assert.True(ours.SyncTime <= 0 && theirs.SyncTime <= 0);
            Assert.True(ours.telegrCulldownL < 1 && theirs.telegrCulldownL < 1 && theirs.telegrCulldownR < 1);
            // Unchanged maxima show that Stranger's description with hull 1 was not applied to the
            // ship.
            Assert.Equal((500, 400, 300), (theirs.Max_HP_case, theirs.Max_HP_parus, theirs.Max_HP_team));

            // The player whose ship it is is heard, within the ship's own bounds.
            Network.TakeCall(Peer, "ShpHPfromClient", [100, int.MaxValue, -5, true]);
            // The same kind of message works from the owner: the hull is held at 500, a crew of -5
            // becomes 0, and the defeat is accepted.
            Assert.Equal((500, 0, true), (theirs.case_HP, theirs.team_HP, theirs.DEFEATED));
        });

    [Fact]
    public Task NoOtherPlayerFiresOrWorksTheArtefactsOfThisPlayersShip() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            // The ship must really carry the artefact, or the message could be refused just
            // because slot 0 is empty.
            me.ArtefactOnBoard[0] = (int)ArtefactKind.Shield;
            me.ResetMyArtefacts();
            var theirs = MadeByPeer(game, 100, new Vector3(10, 0, 10));
            var profile = SavesManager.Profile;
            profile.currentArtefactPower = 1000;
            // A real kind of cannonball, so that the broadsides cannot be turned down for their
            // ammunition.
            int shot = TowarListLoad.singletone.Tovars.FindIndex(item => item._Type == ZUR_global.SlotType.Canonballs);

            Network.TakeCall(Peer, "ShootL", [me.UniqueID, theirs.UniqueID, shot, 0, 100f, 50]);
            Network.TakeCall(Peer, "ShootR", [me.UniqueID, theirs.UniqueID, shot, 0, 100f, 50]);
            Network.TakeCall(Peer, "Artef_USE", [me.UniqueID, 0, 175f, 50777, 50777, 50777]);

            Assert.True(me.telegrCulldownL < 1 && me.telegrCulldownR < 1);
            // The shield stays at 0 and the power at 1000, so the artefact neither worked nor used
            // up anything.
            Assert.Equal((0f, 1000f), (me.Artef_Shld, (float)profile.currentArtefactPower));
        });

    [Fact]
    public Task ABroadsideOfAnotherPlayerIsReplayedWithinTheGunsOwnBounds() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var me = V_Core.MyShip;
            var theirs = MadeByPeer(game, 100, new Vector3(6, 0, 0));
            game.RunFrames(2);
            int shot = TowarListLoad.singletone.Tovars.FindIndex(item => item._Type == ZUR_global.SlotType.Canonballs);

            // The two sides get opposite extremes, so that the upper and the lower bounds are both
            // tried in one run.
            Network.TakeCall(Peer, "ShootL", [theirs.UniqueID, me.UniqueID, shot, 99, 1e9f, 100_000]);
            Network.TakeCall(Peer, "ShootR", [theirs.UniqueID, me.UniqueID, shot, -99, -1e9f, -5]);

            // The left side's outsized aim ends at Telegraph.Far and the right side's negative one
            // at Telegraph.Near.
            Assert.Equal(Telegraph.Far, theirs.Telegraph_LEFT!.MyTargZone[0]);
            Assert.Equal(Telegraph.Near, theirs.Telegraph_RIGHT!.MyTargZone[0]);
            Assert.Equal(7f, theirs.telegrCulldownL);
            // The left volley must fire at least one shot and no more than the largest volley; the
            // right one was sent -5, so zero is allowed there.
            Assert.InRange(theirs.ZalpLeftMAX, 1, Ship.LargestVolley);
            Assert.InRange(theirs.ZalpRightMAX, 0, Ship.LargestVolley);
            Assert.Equal(0, Q_Network.FailedCalls);
        });

    [Fact]
    public Task AChartMarkerMadeWhileTheChartIsHiddenFollowsItsPlayerAndNobodyElse() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The case under test needs a hidden chart, so this precondition is asserted before a
            // marker is made.
            Assert.False(NewGlobalMap.MapShowed);
            var far = V_Core.MyShip.Owner.Position + new Vector3(900, 0, 900);
            Network.TakeCall(Peer, "Shp", Described(-55, far, name: "Anne"));
            // A repeated description must find the marker made by the first, which Assert.Single
            // below confirms.
            Network.TakeCall(Peer, "Shp", Described(-55, far, name: "Anne"));

            var marker = Assert.Single(Ship.MapShipsArray).Get<MapShip>();
            Assert.Equal(-55, marker.UniquieID);
            var there = marker.OSM_MustBeHere;

            // The same pose is sent twice, first by Stranger and then by Peer. Only the sender
            // differs, so that alone decides whether the marker moves.
            Network.TakeCall(Stranger, "ShpHPcrd", Posed(-55, far + new Vector3(300, 0, 0), 500, isMe: true));
            Assert.Equal(there, marker.OSM_MustBeHere);
            Network.TakeCall(Peer, "ShpHPcrd", Posed(-55, far + new Vector3(300, 0, 0), 500, isMe: true));
            Assert.NotEqual(there, marker.OSM_MustBeHere);

            // Opening the chart must keep the marker that exists and not add a second one for the
            // same player.
            game.OpenChart();
            Assert.Contains(marker.Owner, Ship.MapShipsArray);
            Assert.Single(Ship.MapShipsArray);
        });

    // No report comes for them once the sea is left, and their fading waits while the chart is put away.
    [Fact]
    public Task LeavingTheSeaTakesItsCaptainsOffTheChart() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            RoomStandIn.Join();
            var far = V_Core.MyShip.Owner.Position + new Vector3(900, 0, 900);
            Network.TakeCall(Peer, "Shp", Described(-55, far, name: "Anne"));
            Assert.Single(Ship.MapShipsArray);

            // The room's LeaveRoom raises no event, so OnLeftRoom is called by hand, as the
            // network would do.
            Network.LeaveRoom();
            Network.OnLeftRoom();
            game.RunFrames(1);
            // The array may keep empty slots, so it is searched for live markers instead of being
            // checked for length.
            Assert.DoesNotContain(Ship.MapShipsArray, marker => marker != null);
            // The same captain can be charted again, so leaving must not keep the id blocked.
            Network.TakeCall(Peer, "Shp", Described(-55, far, name: "Anne"));
            Assert.Single(Ship.MapShipsArray, marker => marker != null);
        });

    // The join button is greyed for a short name and for the prompt alike, and the line beside it says why; the back
    // key closes the window from its field at once, and opens no menu beneath it.
    [Fact]
    public Task TheSeasNameSaysWhatItLacksAndTheBackKeyClosesTheWindow() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Network.Toggle_LIST_ref();
            game.RunFrames(1);
            Network.ShowJoinMenu();
            game.RunFrames(1);
            var input = Network.RoomName!;
            // Typed as a name, the prompt itself is refused although it is long enough; "abc" is
            // one letter short, and "gull" with four letters is accepted.
            foreach (var (name, usable) in new[] { (input.Prompt!, false), ("abc", false), ("gull", true) })
            {
                input.Text = name;
                game.RunFrames(1);
                Assert.Equal(!usable, Network.RoomNameNeeded!.ActiveInHierarchy);
                Assert.Equal(usable, Network.joinOrCreate!.Interactable);
            }
            // The back key must be pressed while the field still has the input, or the test would
            // not cover closing from the field.
            Assert.True(input.IsEditing);

            // Pressed for one frame and released for the next, so that the game sees a whole key
            // stroke.
            foreach (bool isDown in (bool[])[true, false])
            {
                InputFeed.SetKey(Key.Escape, isDown);
                game.RunFrames(1);
            }
            Assert.False(Network.MAIN_List.Active);
            Assert.Equal(0, GUIWindowsController.Instance.Count);
        });

    [Fact]
    public Task AnotherCaptainsNameWithMarkupShowsAsTypedOnTheChartAndAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            const string Name = "<size=300><b>Bones";
            var me = V_Core.MyShip;
            // Eight units off on both axes is near enough for a ship, so the one name appears on a
            // chart marker and on a label at sea.
            Network.TakeCall(Peer, "Shp", Described(-56, me.Owner.Position + new Vector3(8, 0, 8), name: Name));
            Network.TakeCall(Peer, "Shp", Described(-56, me.Owner.Position + new Vector3(8, 0, 8), name: Name));
            game.RunFrames(3);

            var marker = Assert.Single(Ship.MapShipsArray).Get<MapShip>();
            // The chart text passes the name through ChatText.Plain and puts three line breaks
            // before it, whereas the label below shows the raw name with rich text off.
            Assert.Equal("\n\n\n" + ChatText.Plain(Name), marker.PlayerName!.Text);
            var label = Find(-56)!.MyMarkerLabel!;
            Assert.False(label.RichText);
            Assert.Equal(Name, label.Text);
        });

    [Fact]
    public Task LeavingOneSeaAndJoiningAnotherKeepsTheConnection() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var room = RoomStandIn.Join();
            // The callbacks are called in the order a connection goes through: first the master
            // server, then the room.
            Network.OnConnectedToMaster();
            Network.OnJoinedRoom();

            Network.LeaveRoom();
            Network.OnLeftRoom();
            Network.OnConnectedToMaster();
            Network.BTN_JoinRandomGme();
            Q_Network.InRoom = true;
            Network.OnJoinedRoom();
            // A sea joined at random has no name to tell, and the line reads without one.
            Assert.EndsWith("</color> joined the sea", (string)room.SentAs("NewChat").Last()[0]);
            // Forty seconds of network ticks in the new room, more than the idle time of a connection nobody wants.
            for (int tick = 0; tick < 2000; tick++)
                Network.MyFixedUpdate();

            // Leaving the first room starts the wait for an idle connection; joining the second
            // must end it, or a disconnect would be counted here.
            Assert.Equal(0, room.Disconnects);
            Assert.Equal(Q_Network.UserCommands.JoinRandomGame, Network.PendingCommand);

            // Once left for good, the connection is let go after the idle time.
            Network.LeaveRoom();
            Network.OnLeftRoom();
            Network.OnConnectedToMaster();
            // The same 2000 ticks as before, now with no room wanted, so the difference in the
            // outcome comes from the leaving alone.
            for (int tick = 0; tick < 2000; tick++)
                Network.MyFixedUpdate();
            Assert.True(room.Disconnects >= 1);
        });

    /// <summary>
    /// Gives a random value of the type asked for, often an extreme one. A type that is none of the
    /// four tested gets a vector.
    /// </summary>
    static object Fitting(Type type, Random random)
    {
        // This list is built on each call, so random.Next() advances the sequence even when no int
        // is wanted; moving it would change the calls that the seed yields.
        int[] ints = [int.MinValue, int.MaxValue, -1, 0, 1, 2, 3, 100, 104, 500, 50777, -3, random.Next()];
        if (type == typeof(int))
            return ints[random.Next(ints.Length)];
        // Between minus and plus one million, and in one case of three times 1e30. That reaches
        // about 1e36, still finite for a float, so the type and finiteness are right and only the
        // size is odd.
        if (type == typeof(float))
            return (float)(random.NextDouble() * 2e6 - 1e6) * (random.Next(3) == 0 ? 1e30f : 1);
        if (type == typeof(bool))
            return random.Next(2) == 0;
        // Long tagged text, forty line breaks with an unclosed tag, or up to 49 copies of one
        // character from below the surrogate range.
        if (type == typeof(string))
            return random.Next(3) switch
            {
                0 => "<localization>" + new string('x', random.Next(200)) + "</localization>",
                1 => "<color=#00BFFFFF>[" + new string('\n', 40) + "]</color> <size=900>",
                _ => new string((char)random.Next(1, 0xD7FF), random.Next(50)),
            };
        // Within 50 units of the player's ship on each axis and with the offset added, so that
        // many positions are close enough to be acted on.
        return new Vector3(random.Next(-50, 50), 0, random.Next(-50, 50))
            + NewGlobalMap.OFFSET
            + V_Core.MyShip.Owner.Position;
    }

    [Fact]
    public Task OnlyAKillThatCouldBeSharesItsExperience() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The other captain's own ship, a friend here, so that it starts no fight of its own.
            var peer = MadeByPeer(game, 4343, new Vector3(10, 0, 10), name: "Anne");
            var ours = game.Launch(faction: 0);
            ours.UniqueID = 4444;
            // Keeps a fight going, since experience is shared only during one or shortly after it.
            ColossusAttack.AttackCount = 1;
            game.RunFrames(2);
            var profile = SavesManager.Profile;
            int Experience() => profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);
            // The highest reward among the enemy types is the most that one kill can bring, so one
            // more than that must be refused.
            int largest = ShipListLoader.SingletoneEnemy.ShipParams.Max(type => type.XP_and_POP);
            int before = Experience();

            foreach (int amount in (int[])[-500, 0, largest + 1, int.MaxValue])
                Network.TakeCall(Peer, "giveXP", [amount, peer.UniqueID]);
            // The amount is fine here, but no ship made in this test has the id 1.
            Network.TakeCall(Peer, "giveXP", [9, 1]);
            // A kill is shared only by the player whose ship made it: not in the name of a ship of this sea or another's.
            Network.TakeCall(Peer, "giveXP", [9, ours.UniqueID]);
            Network.TakeCall(Stranger, "giveXP", [9, peer.UniqueID]);
            Assert.Equal(before, Experience());

            Network.TakeCall(Peer, "giveXP", [9, peer.UniqueID]);
            // Nine is halved and rounded down, so 4 is added.
            Assert.Equal(before + 4, Experience());

            // The fight ends here as the last foe's hull reaches this sea, a moment before her killer's share.
            ColossusAttack.AttackCount = 0;
            game.RunFrames(2);
            // The fight must be over before the next share is sent, or it would not test the short
            // time that is allowed afterwards.
            Assert.False(NEW_UI_aditional.singletne.UI_fight.Active);
            Network.TakeCall(Peer, "giveXP", [9, peer.UniqueID]);
            Assert.Equal(before + 8, Experience());
            // After two more seconds that time has run out, so the same message adds nothing and
            // the total stays at 8 above the start.
            game.RunSeconds(2);
            Network.TakeCall(Peer, "giveXP", [9, peer.UniqueID]);
            Assert.Equal(before + 8, Experience());
        });

    [Fact]
    public Task AGateOpensWhereverTheOriginLies() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var room = RoomStandIn.Join();
            // Shifting the offset makes local and global positions differ, so a gate found by the
            // wrong one of the two would show.
            NewGlobalMap.OFFSET += new Vector3(100, 0, 200);
            var gate = Stage.Add(new SceneObject("Gate").With(new Gates()));
            // Its global position is (12.4, -7.6), which rounds to the 12 and -8 of the message.
            // The second gate has these numbers as its local position and must stay shut.
            gate.Position = new Vector3(12.4f, 0, -7.6f) - NewGlobalMap.OFFSET;
            var elsewhere = Stage.Add(new SceneObject("Gate elsewhere").With(new Gates()));
            elsewhere.Position = new Vector3(12.4f, 0, -7.6f);
            game.RunFrames();

            Network.TakeCall(Peer, "OpenDoor", [12, -8]);
            Assert.True(gate.Get<Gates>().Opened);
            Assert.False(elsewhere.Get<Gates>().Opened);

            // The other direction: a gate opened here must be reported to the room by its rounded
            // global position.
            elsewhere.Get<Gates>().Opened = true;
            game.RunFrames(2);
            var global = elsewhere.Position + NewGlobalMap.OFFSET;
            Assert.Contains(
                room.SentAs("OpenDoor"),
                sent => sent is [int x, int z] && (x, z) == ((int)MathF.Round(global.X), (int)MathF.Round(global.Z))
            );
            // The flag is static and Join set it by hand, so it is cleared by hand as well.
            Q_Network.InRoom = false;
        });
}

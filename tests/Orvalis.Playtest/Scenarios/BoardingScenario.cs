using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A boarding as a player fights one: the enemy's sails shot away, her side touched, a pistol taken, the decks won
/// beside the crew and her fate answered; then each other answer, and a boarding lost.
/// </summary>
static class BoardingScenario
{
    const string Pirate = "pirates_5";

    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewControlling Controls => NewControlling.singletone;
    static Explore Landing => Explore.Singletone;

    static int Boarders() =>
        Enumerable
            .Range(1, 5)
            .Sum(rank =>
                Profile.GetTowarCountUNIVERSAL(TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, rank)._SysIndex)
            );

    static int Hands() =>
        (
            (ZUR_global.SlotType[])
                [ZUR_global.SlotType.Team_Abordage, ZUR_global.SlotType.Team_Canon, ZUR_global.SlotType.Team_Parus]
        ).Sum(kind => Profile.GetTowarCountTypeUNIVERSAL(kind, SaveDataProfile.Hold));

    [Scenario("boarding")]
    static async Task ShootTheSailsAwayBoardAndWinEveryAnswerAndLoseOnce(Player player)
    {
        await player.StartAtSea();
        SeaFightScenario.Equip(SlotNumbers.Pistols, ZUR_global.SlotType.Guns);
        var pistols = TowarListLoad.singletone.Tovars.Where(item => item._Type == ZUR_global.SlotType.Guns).ToArray();
        Profile.AddTovarUNIVERSAL(pistols[2]._SysIndex, 1);
        Profile.AddTovarUNIVERSAL(TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, 3)._SysIndex, 6);

        var foe = await Cripple(player);
        await Touch(player, foe);
        await TakePistol(player, number: 2, expected: pistols[2]._ID);
        int aboard = Boarders();
        await FightItOut(player);
        Assert.Equal(0.22f, Explore.Singletone.SeaAmbient!.Volume);
        player.Shot("won");
        Assert.True(Q_input.HideCursor == false && !FootInput.IsCursorHeld, "the result window frees the cursor");
        await player.UntilSees("Sink her");
        player.CheckLabels();
        // The sight in the middle of the land HUD is drawn before the outcome, which lies across the middle too.
        var drawn = Stage.Objects().ToList();
        Assert.True(
            drawn.IndexOf(Explore.Singletone.targetImageUI!.Owner) < drawn.IndexOf(Controls.BoardingResult),
            "the sight is drawn over the outcome of the boarding"
        );
        await player.Seconds(1.5);
        AssertNoticesWhole();
        int fallen = Explore.AllEnemOrAllay.Count(man => man != null && man.Allay && man.HP <= 0);
        Assert.Equal(aboard - fallen, Boarders());

        int money = Profile.piastresAmount;
        await player.Press(Key.Digit1);
        Assert.False(Controls.BoardingResult.Active);
        Assert.InRange(Profile.piastresAmount - money, 100, 299);
        Assert.True(FootInput.IsCursorHeld, "back to looking round on deck");
        await LeaveByTheExit(player);
        Assert.Equal(0, foe.case_HP);

        // The mend: our hull is hurt, and the beaten ship's timber makes it good. With the looks aboard the captain
        // is chosen first, and the game waits until the pistol too is taken.
        Me.case_HP = Me.Max_HP_case / 2;
        Profile.AddTovarUNIVERSAL(Explore.AppearanceItem, 1);
        await QuickBoarding(player, number: 1, woman: true);
        Profile.DecTowarUNIVERSAL(Explore.AppearanceItem, 1, SaveDataProfile.Hold);
        int hull = Me.case_HP;
        await player.Press(Key.Digit2);
        Assert.True(Me.case_HP > hull, "the hull is mended from the beaten ship");
        await LeaveByTheExit(player);

        // Her crew: every free place aboard is filled.
        var third = TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, 3)._SysIndex;
        Profile.DecTowarUNIVERSAL(third, Math.Min(3, Profile.GetTowarCountUNIVERSAL(third)), SaveDataProfile.Hold);
        int crew = Hands();
        await QuickBoarding(player, number: 1);
        await player.Press(Key.Digit3);
        Assert.False(Controls.BoardingResult.Active);
        await LeaveByTheExit(player);
        Assert.True(Hands() > crew, "her men fill the free places aboard");

        // The prize: she is kept as a ship item, and sails on with no crew of her own.
        var prize = await QuickBoarding(player, number: 2);
        var trophy = NewControlling.TrophyOf(prize);
        int trophies = trophy == null ? 0 : Profile.GetTowarCountUNIVERSAL(trophy._SysIndex);
        await player.Click("Take her as a prize");
        if (trophy != null)
            Assert.Equal(trophies + 1, Profile.GetTowarCountUNIVERSAL(trophy._SysIndex));
        Assert.Equal(0, prize.team_HP);
        await LeaveByTheExit(player);

        await LoseOnce(player);
    }

    /// <summary>Meets a pirate abeam and shoots her sails away with chain shot until her side lies open.</summary>
    static async Task<Ship> Cripple(Player player)
    {
        Me.Owner.Position += SeaFightScenario.OpenWater;
        var me = Me.Owner;
        var foe = player.SpawnShip(Pirate, me.DirectionToWorld(new Vector3(2.6f, 0, 0)).XZ, heading: me.Euler.Y);
        foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
        await player.Frames(2);
        (foe.parus_HP, foe.team_HP) = (foe.Max_HP_parus * 3 / 10, foe.Max_HP_team / 4);
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight to begin", 60);

        for (int presses = 0; presses < 8 && NewControlling.SelectedAmunition?._ID != "AmmoK02"; presses++)
            await player.Press(Key.Tab);
        Assert.Equal("AmmoK02", NewControlling.SelectedAmunition?._ID);
        player.Shot("chain shot");

        for (double end = Clock.ExactTime + 150; Clock.ExactTime < end && !IsOpen(foe); )
        {
            await (Helm(foe.Owner.Position, abeam: true) is { } key ? player.Hold(key, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(Key.Space);
        }
        Assert.True(IsOpen(foe), "her sails are shot away and her side lies open");
        await player.UntilSees("to board her", seconds: 1);
        player.Shot("boarding offered");
        return foe;
    }

    internal static bool IsOpen(Ship ship) =>
        ship.BoardingArea1 is { Active: true } || ship.BoardingArea2 is { Active: true };

    /// <summary>Sails into the open side until the grapples bite.</summary>
    internal static async Task Touch(Player player, Ship foe)
    {
        await player.Press(Key.W);
        for (double end = Clock.ExactTime + 120; Clock.ExactTime < end && Me.UnderAbordage == null; )
        {
            var side = foe.BoardingArea1 is { Active: true } first ? first : foe.BoardingArea2;
            if (side == null)
                break;
            await (Helm(side.Position, abeam: false) is { } key ? player.Hold(key, 0.2) : player.Seconds(0.2));
        }
        Assert.Same(foe, Me.UnderAbordage);
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
    }

    /// <summary>The helm key that heads for a point, or keeps it abeam at gun range.</summary>
    internal static Key? Helm(Vector3 point, bool abeam)
    {
        var way = point - Me.Owner.Position;
        float offBow = Maths.AngleBetween(
            Me.Ship_RotationCurr360,
            MathF.Atan2(-way.X, -way.Z) * Maths.RadiansToDegrees
        );
        float error = abeam && way.Length() < Me.Telegraph_LEFT!.Radius ? offBow - Maths.Sign(offBow) * 90 : offBow;
        return error switch
        {
            > 6 => Key.D,
            < -6 => Key.A,
            _ => null,
        };
    }

    /// <summary>The looks in the hold offer both captains first; the second key walks the decks as the woman.</summary>
    static async Task ChooseCaptain(Player player)
    {
        await player.Until(() => Landing.Hero.CaptainSwitch!.ActiveInHierarchy, "the choice of captain", 10);
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the black screen to lift", 10);
        Assert.True(Q_Core.Pause && !FootInput.IsCursorHeld);
        player.Shot("captains");
        player.CheckLabels();
        await player.Press(Key.Digit2);
        Assert.True(Landing.WOMAN_PERS && Landing.Hero.PersWoman!.Model.ActiveInHierarchy);
        Assert.True(Q_Core.Pause, "the game still waits for the pistol");
    }

    static List<string> PistolsInTheHold() =>
        [
            .. Explore
                .Singletone.PistolsData.Where(pistol =>
                    Profile.GetTowarCountUNIVERSAL(pistol.id, SaveDataProfile.Hold) > 0
                )
                .Select(pistol => pistol.id),
        ];

    /// <summary>The game waits on the captain's choice; the card's number key takes a pistol.</summary>
    internal static async Task TakePistol(Player player, int number, string? expected)
    {
        await player.Until(() => Landing.Hero.PistolsPanel!.ActiveInHierarchy, "the pistol cards", 30);
        Assert.True(Q_Core.Pause);
        Assert.False(FootInput.IsCursorHeld);
        await player.UntilSees("Take a pistol");
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the black screen to lift", 30);
        player.Shot(number == 2 ? "pistols" : "pistols again");
        player.CheckLabels();
        await player.Press(Key.Digit1 + (number - 1));
        if (expected != null)
            Assert.Equal(expected, Explore.PistolSelected?.id);
        Assert.False(Q_Core.Pause);
        Assert.True(FootInput.IsCursorHeld, "the mouse looks round again");
    }

    /// <summary>
    /// Fights on the decks beside the crew as a player does who has boarded before: he guards while a blow is about to
    /// fall on him, begins no stroke that such a blow would cut short, and closes with the weakest foe about him, so that
    /// the enemy's crew thins as fast as it can; he fires the pistol once.
    /// </summary>
    internal static async Task FightItOut(Player player, bool firePistol = true)
    {
        pointer = player.At(0.6f, 0.6f);
        bool fired = false;
        player.Shot("boarding");
        // A mesh is made when it is first drawn, and only then does the camera know to keep clear of it. In play
        // every frame is drawn, under the black screen too; here the shot may be the first to draw the other deck.
        await player.NextFrame();
        AssertClearView();
        for (double end = Clock.ExactTime + 180; Clock.ExactTime < end && !Controls.BoardingResult.Active; )
        {
            Assert.True(Explore.ExploreMode, "the fight goes on until it is decided");
            if (Landing.Weapon && !Landing.PlayerDied && BlowFalling(within: 0.25f))
            {
                await player.Hold(
                    Scenarios.Hands.GuardKey,
                    () => player.Within(1.5, () => !BlowFalling(within: 0.35f))
                );
                continue;
            }
            if (Mark() is not { } foe)
            {
                await player.Frames(5);
                continue;
            }
            var way = foe.Owner.Position - Landing.Personague!.Position;
            if (await TurnedToward(player, way))
                continue;
            if (firePistol && !fired && Landing.Weapon && Landing.showRapire == 0 && way.Length() < 0.3f)
            {
                await player.Hold(player.At(0.6f, 0.6f), 0.8, MouseButton.Right);
                fired = Landing.Reload < 1;
                continue;
            }
            if (Flat(way) > CloseIn)
                await player.Hold(
                    Key.W,
                    () =>
                        player.Within(
                            0.15,
                            () =>
                                Flat(foe.Owner.Position - Landing.Personague!.Position) <= CloseIn
                                || BlowFalling(within: 0.25f)
                        )
                );
            // A stroke takes a moment to come round: none is begun that a blow about to fall would cut short.
            else if (!Scenarios.Hands.Busy && Landing.showRapire == 0 && !BlowFalling(within: 0.4f))
                await player.Click(pointer);
            else
                await player.Frames(2);
        }
        Assert.True(Controls.BoardingResult.Active, "the decks are won");
        Assert.True(fired || !firePistol, "the pistol was fired in the fight");
    }

    /// <summary>How near the captain comes to a foe before he strikes: inside the reach of his sword.</summary>
    const float CloseIn = 0.06f;

    /// <summary>A foe's blow at the captain falls within so many seconds, and would reach him where he stands.</summary>
    static bool BlowFalling(float within) => Scenarios.Hands.BlowsFallingElsewhere(within).Count > 0;

    static float Flat(Vector3 way) => new Vector2(way.X, way.Z).Length();

    /// <summary>
    /// Whom to close with: of the foes near him the one with the least life left, for each man who falls is a sword
    /// the fewer against the crew; with none near, the nearest.
    /// </summary>
    static Skeleton? Mark()
    {
        var hero = Landing.Personague!.Position;
        var near = Foes().Where(man => Flat(man.Owner.Position - hero) < 0.25f).ToList();
        return near.Count > 0 ? near.MinBy(man => man.HP) : NearestFoe();
    }

    static IEnumerable<Skeleton> Foes() => Explore.AllEnemOrAllay.Where(man => man != null && !man.Allay && man.HP > 0);

    /// <summary>
    /// The captain comes aboard by the stern, where the lanterns hang: the camera behind him has pulled in before
    /// them, and looks at him past nothing drawn but the people on deck.
    /// </summary>
    static void AssertClearView()
    {
        var rig = Landing.Hero.CameraRig;
        float clear = LineOfSight.Clearance(
            rig.CamHolder.Position,
            rig.Owner.Position,
            rig.CameraComponent.LayerMask,
            drawn => drawn.Owner.FindInParents<Animator>() != null
        );
        if (clear < 1)
            throw new PlaytestFailure(
                $"{InTheWay(rig.CamHolder.Position, rig.Owner.Position, rig.CameraComponent.LayerMask)} stands "
                    + $"{clear:P0} of the way from the captain to the camera"
            );
    }

    /// <summary>The paths of what is drawn across the line, for a failure to name.</summary>
    static string InTheWay(Vector3 from, Vector3 to, int layers) =>
        string.Join(
            ", ",
            Renderer
                .All.ToArray()
                .Where(drawn => drawn.Owner.FindInParents<Animator>() == null)
                .Where(drawn => LineOfSight.Clearance(from, to, layers, other => other != drawn) < 1)
                .Select(drawn => drawn.Owner.Path)
        );

    /// <summary>
    /// The notices of the victory have slid in from the top edge, with no compass above them on deck, and each lies
    /// whole on the screen, inside the row that clips them.
    /// </summary>
    static void AssertNoticesWhole()
    {
        var notices = Q_Notify.singletone;
        var row = Area(notices.Owner);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        int shown = 0;
        for (int slot = 0; slot < notices.Notify.Length; slot++)
        {
            if (notices.NotifyIcon[slot].Sprite is null || Q_Notify.HideNotify[slot] <= 0)
                continue;
            shown++;
            var plate = Area(notices.Notify[slot].Owner);
            foreach (var corner in (ReadOnlySpan<Vector2>)[plate.Min, plate.Max])
                Assert.True(
                    row.Contains(corner) && screen.Contains(corner),
                    $"notice {slot + 1} at {plate} lies outside {row} or the screen"
                );
        }
        Assert.True(shown > 0, "the victory is told in notices");

        static Rect Area(SceneObject item) =>
            Rect.FromCorners(
                Pointer.ScreenPointOf(item, Vector2.Zero)!.Value,
                Pointer.ScreenPointOf(item, Vector2.One)!.Value
            );
    }

    /// <summary>
    /// Walks to the way back aboard, unless the captain already stands on it, and waits for the sea. From the other
    /// deck he comes back over the crossing the boarders took, for the rails between the hulls stand elsewhere.
    /// </summary>
    internal static async Task LeaveByTheExit(Player player)
    {
        if (Landing.ExitAreaInited is { } exit)
        {
            if (OnTheirDeck() && Crossing() is { } crossing)
                await StepTo(player, crossing);
            // Amidships first, clear of the rails, then to the way back.
            await StepTo(player, Me.Owner.Position);
            await StepTo(player, exit.Position, reach: 0);
        }
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea", 20);
        Assert.Null(Me.UnderAbordage);
        Assert.Empty(Stage.All<Skeleton>());
        Assert.True(Cursor.Visible && !FootInput.IsCursorHeld, "the cursor is free at sea");
    }

    /// <summary>Whether the captain stands on the boarded ship, past the line where the two decks meet.</summary>
    static bool OnTheirDeck() =>
        Me.BoardingSizer is { } line && Landing.Personague!.Position.X - Me.Owner.Position.X < line.LocalPosition.X;

    /// <summary>The middle of the crossing between the two decks, as the boarding laid it, if the ships are still joined.</summary>
    static Vector3? Crossing()
    {
        if (Me.boardingCollider is not { } ours || Me.UnderAbordage?.boardingCollider is not { } theirs)
            return null;
        var corners =
            Me.CaseIndex == Me.UnderAbordage.CaseIndex
                ? ours.GetBoardingAreaAsPolygon()
                : ours.GetSmallestBoardingAreaAsPolygon(theirs);
        return ours.Owner.PointToWorld(corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / corners.Length);
    }

    /// <summary>Walks across the deck straight to a point, turning with the mouse, until he stands within reach of it.</summary>
    static async Task StepTo(Player player, Vector3 point, float reach = 0.03f)
    {
        for (int step = 0; step < 120 && Explore.ExploreMode; step++)
        {
            var way = point - Landing.Personague!.Position;
            if (Flat(way) <= reach)
                return;
            if (!await TurnedToward(player, way))
                await player.Hold(Key.W, Math.Clamp(Flat(way) / 0.3, 0.05, 0.15));
        }
    }

    /// <summary>A ship lies crippled alongside, her open side against ours; the grapples bite and the crew wins.</summary>
    /// <param name="alongside">Runs once she lies there, before her sails are gone.</param>
    internal static async Task<Ship> QuickBoarding(
        Player player,
        int number,
        bool woman = false,
        Func<Ship, Task>? alongside = null
    )
    {
        var beside = player.SpawnShip(
            Pirate,
            Me.Owner.DirectionToWorld(new Vector3(1.2f, 0, 0)).XZ,
            heading: Me.Owner.Euler.Y
        );
        beside.AI_surrender_value = beside.AI_surrender_value_team = 0;
        await player.Frames(2);
        if (alongside != null)
            await alongside(beside);
        beside.parus_HP = 0;
        beside.RefreshDebuffs();
        await player.Until(() => IsOpen(beside), "her side to lie open", 10);
        var side = beside.BoardingArea1 is { Active: true } first ? first : beside.BoardingArea2!;
        beside.Owner.Position += Me.Owner.Position - side.Position;
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
        if (woman)
            await ChooseCaptain(player);
        // An earlier fight may have brought another pistol aboard: the cards follow the hold, in the pistols' order.
        await TakePistol(player, number, PistolsInTheHold()[number - 1]);
        foreach (var foe in Explore.AllEnemOrAllay.Where(man => man != null && !man.Allay).ToArray())
            foe.DamageIt(1000, IsShoot: true, SwordSound: false, null, Ouch: false);
        await player.Until(() => Controls.BoardingResult.Active, "the result of the boarding", 5);
        return beside;
    }

    /// <summary>
    /// Walks up to the nearest of the enemy's men and stands among them, sword drawn but still, until the condition
    /// holds or the time is up.
    /// </summary>
    static async Task GoAmongThem(Player player, Func<bool> until, double seconds)
    {
        pointer = player.At(0.5f, 0.5f);
        for (double end = Clock.ExactTime + seconds; Clock.ExactTime < end && !until(); )
        {
            var way = NearestFoe() is { } foe ? foe.Owner.Position - Landing.Personague!.Position : Vector3.Zero;
            if (new Vector2(way.X, way.Z).Length() < Skeleton.Reach)
                await player.Frames(10);
            else if (!await TurnedToward(player, way))
                await player.Hold(Key.W, 0.15);
        }
    }

    /// <summary>Where the mouse is on the decks, as the captain turns the view with it.</summary>
    static Vector2 pointer;

    static Skeleton? NearestFoe()
    {
        var hero = Landing.Personague!.Position;
        return Foes().MinBy(man => Vector3.DistanceSquared(man.Owner.Position, hero));
    }

    /// <summary>Turns the view a step with the mouse toward a way along the deck, if it looks far off it; says whether it did.</summary>
    static async Task<bool> TurnedToward(Player player, Vector3 way)
    {
        float turn = Maths.AngleBetween(Landing.Rot, MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees);
        if (MathF.Abs(turn) <= 8)
            return false;
        pointer.X += Math.Clamp(turn, -40, 40) * 1.4f;
        await player.MoveTo(pointer);
        await player.Frames(6);
        return true;
    }

    /// <summary>With no boarders aboard the captain fights alone and falls; the fight is lost and the sea comes back.</summary>
    static async Task LoseOnce(Player player)
    {
        for (int rank = 1; rank <= 5; rank++)
        {
            var crew = TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, rank);
            Profile.DecTowarUNIVERSAL(
                crew._SysIndex,
                Profile.GetTowarCountUNIVERSAL(crew._SysIndex),
                SaveDataProfile.Hold
            );
        }
        int lost = Profile.statistics.abordagesFailed;
        var beside = player.SpawnShip(
            Pirate,
            Me.Owner.DirectionToWorld(new Vector3(1.2f, 0, 0)).XZ,
            heading: Me.Owner.Euler.Y
        );
        beside.AI_surrender_value = beside.AI_surrender_value_team = 0;
        await player.Frames(2);
        beside.parus_HP = 0;
        beside.RefreshDebuffs();
        await player.Until(() => IsOpen(beside), "her side to lie open", 10);
        var side = beside.BoardingArea1 is { Active: true } first ? first : beside.BoardingArea2!;
        beside.Owner.Position += Me.Owner.Position - side.Position;
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
        await TakePistol(player, 1, "Guns01");
        Assert.DoesNotContain(Explore.AllEnemOrAllay, man => man.Allay);
        // Alone, he goes to meet them: they may not find their way up to the deck where he comes aboard.
        await GoAmongThem(player, until: () => Landing.UI_HP.Value < 50 || !Explore.ExploreMode, seconds: 90);
        await player.Until(() => Landing.UI_HP.Value < 50 || !Explore.ExploreMode, "the captain hard pressed", 5);
        player.Shot("alone");
        // His fall is the last of our side: the fight is lost there and then, and the sea comes back.
        await player.Until(() => !Explore.ExploreMode, "the captain to fall", 90);
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "back at sea", 20);
        Assert.Equal(0, Me.team_HP);
        Assert.Equal(lost + 1, Profile.statistics.abordagesFailed);
        Assert.Null(Me.UnderAbordage);
    }
}

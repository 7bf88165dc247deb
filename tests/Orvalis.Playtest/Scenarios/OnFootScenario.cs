using Orvalis.Content.Figures;
using Orvalis.Content.Scenes;

namespace Orvalis.Playtest.Scenarios;

/// <summary>The captain ashore: walking, looking round, holding the view on a skeleton and cutting it down.</summary>
static class OnFootScenario
{
    /// <summary>Where a landing puts the hero on the shore, and the way he faces.</summary>
    internal static readonly Vector3 HeroStart = new(0.209f, 0.023f, 0.9085f);

    /// <summary>A landing of the scenario's own: the bare shore, with skeletons where it wants them.</summary>
    public sealed class Shore : AbstractExploreLogic
    {
        public required Vector3[] Foes { get; init; }
        public Vector3? Exit { get; init; }
        SceneObject? ground;

        public override SceneObject? GetMainLand() => ground;

        /// <summary>The bare shore, loaded on top of the game as a mission's level is, and unloaded with it.</summary>
        const string Level = "Bare shore";

        public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
        {
            if (!Stage.IsRegistered(Level))
                Stage.Register(Level, () => [LandingGround.Build()]);
            var load = Stage.Load(Level, additive: true);
            while (!load.IsDone)
                yield return Wait.Frame;
            Explore.Singletone.mainlandScene = Level;
            ground = load.Scene.Roots[0];
            Explore.Singletone.Personague!.Position = HeroStart;
            foreach (var place in Foes)
                OnFoot.Skeletons[0].Copy(place, Quaternion.FromEuler(0, 135, 0));
            Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
            if (Exit is { } exit)
                Explore.Singletone.ExitAreaInited = Stage.Add(new SceneObject("Exit area") { Position = exit });
            yield return Wait.Frame;
        }

        public override void UpdateBackgroundMechanics() { }
    }

    /// <summary>Puts the captain ashore as a landing does, behind the black screen.</summary>
    public static async Task GoAshore(Player player, Vector3? exit = null, params Vector3[] foes)
    {
        var explore = Explore.Singletone;
        // The pistol's choice holds the cursor as the captain comes ashore, so the mouse waits where play goes on.
        await player.MoveTo(player.At(0.6f, 0.6f));
        Q_blackScreen.ShowBlackScreen(() =>
            explore.Land(
                Stage
                    .Add(
                        new SceneObject("Shore").With(
                            new Shore
                            {
                                Foes = foes,
                                Exit = exit,
                                Enabled = false,
                            }
                        )
                    )
                    .Get<Shore>()
            )
        );
        await player.Until(() => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "the captain ashore");
    }

    static Vector3 Ahead(float distance) => HeroStart + Quaternion.FromEuler(0, -45, 0) * Vector3.UnitZ * distance;

    [Scenario("on-foot")]
    static async Task WalkingLockingAndCuttingDown(Player player)
    {
        await player.StartAtSea();
        await GoAshore(player, exit: Ahead(-0.35f), Ahead(0.25f));
        var explore = Explore.Singletone;
        var hero = explore.Personague!;
        Assert.True(explore.UI_Land.Active);
        Assert.Equal(0, Maths.AngleBetween(-45, explore.SmoothRot), 1);
        player.Shot("ashore");

        // A click on the shore holds the cursor; then the mouse looks round.
        await player.Click(player.At(0.6f, 0.6f));
        Assert.True(FootInput.IsCursorHeld);
        float yaw = explore.Rot;
        await player.MoveTo(player.At(0.7f, 0.6f));
        await player.Frames(2);
        Assert.True(explore.Rot > yaw, "moving the mouse to the right turns the view to the right");
        await player.MoveTo(player.At(0.6f, 0.6f));
        await player.Seconds(1);

        // Walking away from the skeleton and back: the keys move him along the way the camera looks.
        var before = hero.Position;
        await player.Hold(Key.S, 0.6);
        Assert.True(Vector3.Distance(before, hero.Position) > 0.05f, "the hero walked");

        var skeleton = Stage.All<Skeleton>().Single();
        await player.Until(
            () => explore.Weapon && explore.showRapire == 0,
            "the sword drawn as the skeleton comes",
            10
        );
        await player.Press(Key.Tab);
        Assert.Equal(skeleton.Owner, explore.lockedTarget);
        player.Shot("locked");
        await AnswerWindows(player);

        await player.Until(
            () => Vector3.Distance(hero.Position, skeleton.Owner.Position) < 0.08f,
            "the skeleton at sword's reach",
            20
        );
        for (int blow = 0; blow < 40 && skeleton != null && skeleton.HP > 0; blow++)
        {
            // His cuts are what is watched here: he goes into each one whole, whatever the skeleton's last took.
            explore.UI_HP.Value = explore.UI_HP.Max;
            await player.Click(player.At(0.5f, 0.5f));
            await player.Seconds(1.1);
        }
        Assert.True(skeleton == null || skeleton.HP <= 0, "the skeleton falls under the sword");
        player.Shot("fallen");

        // With nothing in front, the lock lets go; then the captain walks back to the way out and leaves.
        await player.Until(() => !explore.Weapon, "the sword put away", 10);
        await player.Press(Key.Tab);
        Assert.True(explore.lockedTarget == null);
        await WalkTo(player, Ahead(-0.35f));
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea");
        Assert.False(hero.ActiveInHierarchy);
        Assert.True(
            V_Core.MyShip.Owner.Position.Length() < 0.05f,
            "the ship lies off the shore, where a landing parks her"
        );
        Assert.Empty(Stage.All<Skeleton>());
    }

    /// <summary>
    /// Windows that come up while the mouse looks round and the sword is out: each takes the cursor, is answered by a
    /// click, a key or the pad without a stroke, and gives the cursor back to the view when it closes.
    /// </summary>
    static async Task AnswerWindows(Player player)
    {
        Func<bool> message = () => Q_Message.singletone.IsOpened(),
            lesson = () => M_Event_ResultWin.singletone.MySelf.Active;
        (string Window, Action Open, Func<bool> Shown, Func<Task> Answer)[] cases =
        [
            ("message box", Message, message, () => player.Click(player.At(0.6f, 0.6f))),
            ("event window", LessonPage, lesson, () => player.Click(player.At(0.6f, 0.6f))),
            (
                "pause menu",
                () => ConfigPanel.Singleton.CallSettings(),
                () => Settings_mobile.singletone.IsOpened(),
                () => player.Click("Resume")
            ),
            ("message box, by Enter", Message, message, () => player.Press(Key.Enter)),
            ("event window, by the pad", LessonPage, lesson, () => player.Press(PadButton.East)),
        ];
        foreach (var (window, open, shown, answer) in cases)
        {
            Assert.True(
                FootInput.IsCursorHeld && Explore.Singletone.Weapon,
                $"the mouse looks round before the {window}"
            );
            open();
            await player.Seconds(2);
            Assert.True(shown() && !FootInput.IsCursorHeld, $"the {window} frees the cursor");
            await answer();
            await player.Frames(2);
            Assert.False(shown(), $"the {window} is answered");
            Assert.True(Explore.Attack == 0, $"answering the {window} is no stroke");
            Assert.True(FootInput.IsCursorHeld, $"the mouse looks round again after the {window}");
        }
    }

    static void Message() => Q_Message.ShowMessage("lq_cove_ashore", "ok", () => { });

    static void LessonPage() =>
        M_Event_ResultWin.ShowTutorialTextWindowMobile("lq_cove_ashore", [], [], "", "t_title", () => { }, [], []);

    /// <summary>Turns the view with the mouse towards a point and walks there, as a player would.</summary>
    internal static async Task WalkTo(Player player, Vector3 point)
    {
        var explore = Explore.Singletone;
        var pointer = player.At(0.5f, 0.5f);
        for (int step = 0; step < 80 && Explore.ExploreMode; step++)
        {
            var way = point - explore.Personague!.Position;
            float wanted = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
            float turn = Maths.AngleBetween(explore.Rot, wanted);
            if (MathF.Abs(turn) > 4)
            {
                pointer.X += Math.Clamp(turn, -40, 40) * 1.4f;
                await player.MoveTo(pointer);
                await player.Frames(10);
                continue;
            }
            await player.Hold(Key.W, 0.15);
        }
    }
}

using Orvalis.Content.Cameras;
using Orvalis.Content.Catalogues;
using Orvalis.Content.Figures;
using Orvalis.Content.Screens;
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Scenes;

/// <summary>The captain on foot: his figure, the camera that follows him, the land HUD and the fighters he meets.</summary>
static class Ashore
{
    const float ButtonSize = 70;
    const float HealthWidth = 220;

    public static SceneObject Build(InterfaceLayers layers, GameCameras cameras)
    {
        var captain = OnFoot.Captain(Crews.Captain);
        captain.Root.Active = false;
        var rig = cameras.OnFoot;
        rig.LockCameraControl = true;
        rig.Pivot = rig.SmoothedPivot = new Vector3(0.01f, 0.051f, 0);
        captain.Root.AddChild(rig.Owner);

        var hud = LandHud(layers);
        var explore = new Explore
        {
            Order = StartOrder.Hubs,
            ExitToShipFromFreeLanding = layers.Hud.AddChild(Layout.Area("Back to the ship").Hidden()),
            TotPowIcons = [.. Enumerable.Repeat(Icons.Get("items/idol"), SaveDataProfile.totemBuffsCount)],
            HitFromShip = Effects.BattleEffects.GroundBoom,
            ExplosionPrefabHuge = Effects.BattleEffects.Boom,
            Hero = new HeroRig
            {
                Root = captain.Root,
                Body = captain.Body,
                Capsule = captain.Capsule,
                SubRot = captain.SubRot,
                Model = captain.Figure.Root,
                Animator = captain.Animator,
                Sword = captain.Sword,
                Pistol = captain.Pistol,
                SwordDamageGroups = [captain.Blade],
                CameraRig = rig,
                Hud = hud.Root,
                Health = hud.Health,
                Target = hud.Target,
                StrikeButton = hud.Strike,
                GuardButton = hud.Guard,
                ShootButton = hud.Shoot,
            },
            Sounds = new LandSounds
            {
                Footstep = Sfx.StepsOnSand,
                FootstepStone = Sfx.StepsOnStone,
                FootstepSand = Sfx.StepsOnSand,
                FootstepBridge = Sfx.StepsOnBridge,
                FootstepBoarding = Sfx.StepsOnDeck,
                SwordHit = Sfx.SwordHit,
                SwordWhoos = Sfx.SwordSwing,
                BlockHit = Sfx.SwordClash,
                Hurt = Sfx.ManHurt,
                HurtWoman = Sfx.WomanHurt,
                Might = Sfx.ManShout,
                MightWoman = Sfx.WomanShout,
                SkelIdle = Sfx.SkeletonIdle,
                SkelHrrr = Sfx.SkeletonGrowl,
                SkelDestroy = Sfx.SkeletonCollapse,
                SkelStep = Sfx.SkeletonSteps,
                Shots = Sfx.Pistol,
                BulletHits = Sfx.BulletHit,
                CrabStrike = Sfx.CrabStrike,
                Spawn = Sfx.Spawn,
                Equip = Sfx.DrawSword,
                UnEquip = Sfx.SheatheSword,
                AIMing = Sfx.CockPistol,
                Explosions = Sfx.BigExplosion,
            },
            CrewPrefabSkel = OnFoot.Skeletons[0],
            EnemiesTypes =
            [
                new() { Rank = EnemiesRanks.Skelet, Prefabs = [.. OnFoot.Skeletons] },
                .. OnFoot.Foes.Select(
                    (foe, i) => new EnemiesRankPrefabs { Rank = (EnemiesRanks)(i + 1), Prefabs = [foe] }
                ),
            ],
        };
        return new SceneObject("Landings", captain.Root).With(explore);
    }

    sealed record LandHudParts(
        SceneObject Root,
        Slider Health,
        Image Target,
        SceneObject Strike,
        SceneObject Guard,
        SceneObject Shoot
    );

    static LandHudParts LandHud(InterfaceLayers layers)
    {
        var health = Theme.Bar(Palette.Health, max: 100);
        var healthRow = Layout
            .Area(
                "UI_HP",
                Theme.Icon("heart", 30).At(Alignment.Left),
                health.Owner.Sized(HealthWidth, 14).At(Alignment.Left, 38)
            )
            .Sized(HealthWidth + 40, 32)
            .At(Alignment.BottomLeft, HudFrame.Margin + 8, HudFrame.Margin + 8);
        var target = Theme.Icon("target", 34).Named("UI_Target").At(Alignment.Centre);
        target.Colour = new Colour(0.4f, 0.4f, 0.5f, 0.5f);

        var strike = SignalButton("UI_hit", "sabre", "E", row: 0, OnPress: 0);
        var guard = SignalButton("UI_block", "shield", "Ctrl", row: 1, OnPress: 1, OnRelease: -1);
        var shoot = SignalButton("UI_Shoot", "pistol", "RMB", row: 2, OnPress: 3, OnRelease: 4);
        foreach (var button in (ReadOnlySpan<SceneObject>)[strike, guard, shoot])
            button.Active = false;
        var root = layers.Hud.AddChild(Layout.Area("UI_Land", healthRow, target.Owner, strike, guard, shoot).Hidden());
        return new(root, health, target, strike, guard, shoot);
    }

    static SceneObject SignalButton(
        string name,
        string icon,
        string key,
        int row,
        int OnPress,
        int OnRelease = Orvalis.Game.Landing.SignalButton.None
    )
    {
        var button = Theme
            .RoundButton(icon, key, ButtonSize)
            .Named(name)
            .At(Alignment.BottomRight, -HudFrame.Margin - row * (ButtonSize + 14), HudFrame.Margin + 10);
        button.Owner.Add(new Orvalis.Game.Landing.SignalButton { OnPress = OnPress, OnRelease = OnRelease });
        return button.Owner;
    }
}

/*
 * Builds the controls shown at sea and hands their pieces to one NewControlling. Build makes each
 * group of widgets first, hangs them in the places the HUD's hub and dialog layer keep for them,
 * then returns a new root object that carries the controller. The controller gets references to
 * the very widgets that were hung, so a piece left out of either step is drawn but not driven, or
 * driven but not drawn. Held and Showing are small extensions for giving a button
 * press-and-release behaviour and a key cap its caption.
 */
using Orvalis.Content.Scenes;
using Orvalis.Content.Ships;
using Orvalis.Content.Sounds;

namespace Orvalis.Content.Screens;

/// <summary>Fills the HUD's places for the sea, and wires them to the sea controls.</summary>
public static class SeaHud
{
    const float HoursBetweenTunes = 24;

    /// <summary>
    /// Reads the static at each use and keeps no copy, so callers get whatever singletone holds at
    /// that moment.
    /// </summary>
    internal static NewControlling Controls => NewControlling.singletone;

    public static SceneObject Build(InterfaceLayers layers, HudFrame hud)
    {
        var hub = hud.Hub;
        var helm = new HelmControls();
        var guns = new GunControls();
        var artefacts = new ArtefactBar();
        var focus = new FocusButtons();
        // Rum and violin are kept in variables because they are used twice: hung on the hub below,
        // and passed to the controller as its morale buttons.
        var rum = SeaButtons.Rum();
        var violin = SeaButtons.Violin();

        hub.UI_fight_controll.Holding(helm.Root, guns.Root);
        hub.UI_fight_CanonsRotation.Holding(guns.Swing);
        hub.UI_artefact_btns.Holding(artefacts.Root);
        hub.UI_fight.Holding(focus.Root).Add(new AccumDmgRefresh());
        hub.UI_fight_pickup.Holding(SeaButtons.PickUp());
        var speedUp = SeaButtons.SpeedUp();
        hub.UI_fight_victory_speedUP.Holding(speedUp);
        // The search includes inactive objects, so the highlight is found even while it is hidden.
        // If there is none, the hub gets null instead of an exception.
        hub.speedUpHighLight = speedUp.Owner.FindInTree<SpeedUp_HL_autohide>(includeInactive: true)?.Owner;
        hub.UI_Compass.Holding(CompassStrip.Build());
        hub.UI_Zoom.Holding(SpyglassView.Build());
        hub.Owner.Holding(rum, violin);

        // The dialog's root goes into the layer, while its root, two notices and trophy picture
        // also go to the controller, so one instance has to serve both.
        var boarding = BoardingResultDialog.Build();
        layers.HudDialogs.Holding(boarding.Root, SeaButtons.TimeHeld(), SeaButtons.BoardingOffered());

        // The root must exist before the controller, because the TrackHlight entry adds the
        // sailing mark to it as a child while the controller is being filled in.
        var root = new SceneObject("Sea controls");
        // Lists made from one source stay in step by position: AmunList[2], AmunList_icon[2] and
        // AmunList_text[2] belong to the same tile, and the artefact and CamAlign lists follow the
        // same rule, so filter or reorder them together. The left and right helm arrows each serve
        // both as touch area and as background. MoraleFill needs the morale bar to have a Fill,
        // and looks for the image beneath it even when inactive.
        return root.With(
            new NewControlling
            {
                WindDirectionPrefab = Ships.WindArrows.Template,
                Order = StartOrder.Hubs,
                BoardingResult = boarding.Root,
                BRcannotRepair = boarding.NoRepair,
                BRcannotDobor = boarding.NoRecruits,
                TrophyShipIcon = boarding.Trophy,

                Arrow1_area = helm.Left.Owner,
                Arrow2_area = helm.Right.Owner,
                LeftBg = helm.Left.Owner,
                RightBg = helm.Right.Owner,
                shturwal = helm.Wheel.Owner,
                shturwal_img = helm.Wheel,
                whell_normal = Icons.Get("helm"),
                whell_blured = Icons.Get("helm-spinning"),
                SpeedToggle_Icon = helm.Sails.Icon,
                ParusIcon_0 = Icons.Get("sail-furled"),
                ParusIcon_50 = Icons.Get("sail-half"),
                ParusIcon_100 = Icons.Get("sail"),
                Speed_Percent_text = helm.Speed,
                ManeurLeft = Sfx.TurnLeft,
                ManeurRight = Sfx.TurnRight,
                TrackHlight = root.AddChild(SailingMark()).Get<ParticleSystem>(),

                CANON_SHOOT_BUTTON_ICON = guns.Fire.Icon,
                DefaultCanon = Icons.Get("cannon"),
                ReloadTimeL = guns.PortText,
                ReloadTimeR = guns.StarboardText,
                ReloadTimeL_img = guns.PortRing,
                ReloadTimeR_img = guns.StarboardRing,
                CanonRotation_text = guns.SwingText,
                SelectedAmunIcon = guns.Ammunition.Icon,
                SelectedAmunText = guns.AmmunitionCount,
                AmunList_group = guns.AmmunitionList,
                AmunList = [.. guns.OtherAmmunition.Select(tile => tile.Owner)],
                AmunList_icon = [.. guns.OtherAmmunition.Select(tile => tile.Icon)],
                AmunList_text = [.. guns.OtherAmmunition.Select(tile => tile.Count)],
                BTTN_ZOOM = guns.Spyglass.Owner,
                ICON_ZOOM = guns.Spyglass.Icon,

                ArefactBlock = artefacts.Root,
                ArtefactPower = artefacts.Energy,
                Artefact_ICON = [.. artefacts.Places.Select(place => place.Button)],
                Atefact_BG = [.. artefacts.Places.Select(place => place.Frame)],
                Artefact_reload_culldown = [.. artefacts.Places.Select(place => place.Wait)],
                Artefact_txt_power = [.. artefacts.Places.Select(place => place.Power)],
                Artefact_txt_energycost = [.. artefacts.Places.Select(place => place.Cost)],

                CamAlign = [.. focus.Enemies.Select(enemy => enemy.Button.Owner)],
                CamAlignIcon = [.. focus.Enemies.Select(enemy => enemy.Button.Icon)],
                CamAlignHP = [.. focus.Enemies.Select(enemy => enemy.Hull)],
                CamAlignEye = [.. focus.Enemies.Select(enemy => enemy.Eye.Owner)],
                AutoFocusIcons = FocusButtons.Pictures,

                Morale = hud.Plate.Morale,
                MoraleFill = hud.Plate.Morale.Fill!.Owner.FindInTree<Image>(includeInactive: true)!,
                MoraleMax = Palette.Progress,
                MoraleMid = Palette.Gold,
                MoraleMin = Palette.Worse,
                moraleTitleMobile = hud.Plate.MoraleTitle,
                TeamPayment = hud.Plate.PayOwed,
                TeamPaymentDaily = hud.Plate.DailyPay,
                moraleDrinkMobile = rum.Owner,
                moraleViolinMobile = violin.Owner,
                PartySound = Sfx.Rum,
                ViolinSound = Sfx.Violin,
                violinCooldownPerUse = HoursBetweenTunes,
            }
        );
    }

    /// <summary>Tells of the press and of the release, for a button that acts while it is held.</summary>
    internal static Button Held(this Button button, Action<bool> hold)
    {
        // A press reports IsOperable as it stands at that moment, so pressing a disabled button
        // passes false.
        var signals = button.Owner.Add(new PointerSignals());
        signals.Down.Bind(() => hold(button.IsOperable));
        // Release passes false without looking at IsOperable, so a button disabled while held
        // still ends its action. The receiver can therefore get false with no true before it.
        signals.Up.Bind(() => hold(false));
        button.IsSilent = true;
        return button;
    }

    internal static Label Showing(this Label keyCap, KeyAction action)
    {
        // The caption component sits on the label's own object, and the same label is returned so
        // that the call can stand inside a layout list.
        keyCap.Owner.Add(new KeyCaption { Action = action });
        return keyCap;
    }

    /// <summary>
    /// The mark does not play by itself when enabled; whoever holds the particle system has to
    /// start it. Each ring grows from a tenth of its size to the whole over its life, from 0.12 to
    /// 1.2.
    /// </summary>
    static SceneObject SailingMark() =>
        new SceneObject("Sailing target").With(
            new Boyant { buoyancy = 0.06f },
            new ParticleSystem
            {
                PlaysOnEnable = false,
                Sprites = [ThemeArt.Ring],
                Facing = ParticleFacing.Flat,
                Colour = Palette.Gold,
                Rate = 1.6f,
                Bursts = [new(1)],
                Duration = 60,
                Lifetime = 1.4f,
                Size = 1.2f,
                SizeOverLife = new((0, 0.1f), (1, 1)),
                ColourOverLife = PickUps.FadeInAndOut,
            }
        );
}

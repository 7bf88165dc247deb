namespace Orvalis.Game.Tutorials;

// The controls that lessons lock, unlock and point at. Each is looked up afresh, so a screen built again is found
// again; where the object carries no button the answer is none.
public abstract partial class AbstractQuest
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static NewControlling Controls => NewControlling.singletone;

    /// <summary>The town screen buttons: ship, skills, quest board, artefacts, crew, equipment, hold.</summary>
    public Button? btnShip_As_Slot => ScreenButton(0);
    public Button? btnXP_captain => ScreenButton(1);
    public Button? btnQuest => ScreenButton(2);
    public Button? btnArtef => ScreenButton(3);
    public Button? btnTeam => ScreenButton(4);
    public Button? btnEquip => ScreenButton(5);
    public Button? btnTrum => ScreenButton(6);

    public Button? btnBack => On(Port.BackBtn.Children.FirstOrDefault());
    public Button? btnBackMobile => Port.BackBtnMobile;
    public Button? btnHelpMobile => Port.helpButtonMobile;
    public Button? btnFractionChange => On(Hud.UI_fracBtnChange.Owner);
    public Button? btnSwitchToMap => Inside(Hud.UI_SwitchToMap);
    public Button? btnSwitchToWorld => Inside(Hud.UI_SwitchToWorld);
    public Button? btnJournal => Inside(Hud.UI_journBtn);
    public Button? btnSpeedUP => Inside(Hud.UI_fight_victory_speedUP);
    public Button? btnPause => On(Hud.PauseBt.Children.FirstOrDefault());

    public Button? btnSails => On(Controls.SpeedToggle_Icon.Owner.Parent);
    public Button? btnShoot => On(Controls.CANON_SHOOT_BUTTON_ICON.Owner.Parent);
    public Button? btnChooseAmmunition => On(Controls.SelectedAmunIcon.Owner.Parent);
    public Button? btnCamAlign => On(Controls.CamAlign.FirstOrDefault());
    public Button? btnZoom => On(Controls.BTTN_ZOOM);
    public Button? btnArtefact0 => Controls.Artefact_ICON.FirstOrDefault();

    public Button? btnNetwork => Q_Network.singletone == null ? null : Inside(Q_Network.singletone.MAIN_button);
    public Button? btnNetworkRegion =>
        Q_Network.singletone == null ? null : On(Q_Network.singletone.MAIN_button_region);

    /// <summary>Locks, or gives back, the town screen buttons, the flag, chart, journal, sails and shore buttons, the
    /// ammunition, the speed-up and the way back.</summary>
    public virtual void SetInteractableAllUIButtons(bool status)
    {
        foreach (var holder in Port.buttonsCONFIG)
            SetInteractibleButton(holder, status);
        foreach (var button in (Button?[])[btnFractionChange, btnSwitchToMap, btnJournal, btnSails, btnSwitchToWorld])
            SetInteractibleButton(button?.Owner, status);
        SetInteractibleButton(btnChooseAmmunition?.Owner, status);
        SetInteractibleButtonSpeedUP(status);
        SetInteractibleButton(btnBack?.Owner, status);
        SetInteractibleButton(btnBackMobile?.Owner, status);
    }

    /// <summary>Locks, or gives back, every quest button of the town quest board.</summary>
    public void SetActiveAllQuestButtons(bool active)
    {
        if (QWEST_window.singletone is not { } board)
            return;
        foreach (var button in board.qwests_buttons)
            SetInteractibleButton(button?.Owner, active);
    }

    /// <summary>
    /// Lays a drag hint over the way from what is to be carried to where it goes: midway between them, turned along
    /// the way, so that its pointer slides from the one toward the other.
    /// </summary>
    public static void LayDragHint(SceneObject hint, SceneObject? from, SceneObject? to)
    {
        if (from?.Find<UiRect>() is not { } start || to?.Find<UiRect>() is not { } end)
            return;
        var way = end.WorldCentre - start.WorldCentre;
        hint.Position = (start.WorldCentre + end.WorldCentre) / 2;
        hint.LocalEuler = new Vector3(0, 0, MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees);
    }

    static Button? ScreenButton(int index) => On(Port.buttonsCONFIG.ElementAtOrDefault(index));

    static Button? On(SceneObject? holder) => holder == null ? null : holder.Find<Button>();

    static Button? Inside(SceneObject? holder) =>
        holder == null ? null : holder.FindInTree<Button>(includeInactive: true);
}

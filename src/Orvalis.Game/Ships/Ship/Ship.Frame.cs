/*
 * Drives a ship's work in each frame. MyUpdate does the main part, called from Step or PhysicsStep
 * as isEnableFixedUpdate decides. It ends with UpdateMultiplayer, which may leave a received pose
 * for PhysicsStep to apply. LateStep counts down the ram cooldown and places the zones and the
 * player's cannons. Preview ships skip both MyUpdate and LateStep.
 */
namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The first lesson runs every ship in the physics step, so that it plays out alike at any frame rate.</summary>
    public static bool isEnableFixedUpdate;

    /// <summary>Seconds before the ship can ram again.</summary>
    public float BlockRam;

    protected override void Step()
    {
        if (!isEnableFixedUpdate)
            MyUpdate();
    }

    protected override void PhysicsStep()
    {
        if (isEnableFixedUpdate)
            MyUpdate();
        // Stands outside the test because MyUpdate can leave a pose whichever step runs it.
        ApplyPendingPose();
    }

    protected override void LateStep()
    {
        if (is_Preview)
            return;

        if (BlockRam > 0)
            BlockRam -= Clock.Delta;
        ShowMarkerToSpectators();
        PlaceZones();
        if (is_Me)
            PoseCannons();
    }

    void MyUpdate()
    {
        if (is_Preview)
            return;

        if (!NewGlobalMap.MapShowed)
            UpdateSails();
        if (is_Me)
            CoolArtefactsDown();
        UpdateArtefacts();
        FireFreqUpdate();
        TurnHostileOutOfTown();
        if (is_AI)
            UpdateAI();
        UpdateFire();
        parus_HP = Math.Max(parus_HP, 0);
        PullTowardsBoardingPartner();
        if (IsTower || NewGlobalMap.MapShowed)
            UpdateTowerLogic();
        else
            UpdateShipLogic();
        UpdateMarkerBars();
        HandOverBoardedShip();
        UpdateMultiplayer();
    }

    void CoolArtefactsDown()
    {
        var controls = NewControlling.singletone;
        for (int slot = 0; slot < ArtefactsLimit; slot++)
        {
            ref float secondsLeft = ref ConfigPanel.ArtefactACTIVATION[slot];
            // Passing over finished slots makes the closing work below run once: 0.01 left less a
            // step of 0.02 gives -0.01, and the next frame skips the slot.
            if (secondsLeft <= 0)
                continue;

            secondsLeft -= Clock.Delta;
            ShowCooldown(controls.Artefact_reload_culldown[slot], secondsLeft);
            if (secondsLeft > 0)
                continue;
            controls.Artefact_reload_culldown[slot].Enabled = false;
            controls.CheckArtefactEnabing();
        }
    }

    /// <summary>Makes a new text only when the figure changes.</summary>
    static void ShowCooldown(Label label, float seconds)
    {
        Span<char> figure = stackalloc char[48];
        // Above one second the figure is whole, so 2.4 reads 2; otherwise it has tenths, and a
        // last value below zero reads 0.0.
        MathF.Max(seconds, 0).TryFormat(figure, out int length, seconds > 1 ? "0" : "0.0", Q_Localization.Numbers);
        if (!figure[..length].SequenceEqual(label.Text))
            label.Text = new(figure[..length]);
    }

    void TurnHostileOutOfTown()
    {
        if (!DetectEnemyExitFromTown || Events.InTown)
            return;
        // Cleared at once, or Hostile would be added to FracIndex again in every frame.
        DetectEnemyExitFromTown = false;
        FracIndex += Hostile;
        SetAllayOrEnemyView();
    }
}

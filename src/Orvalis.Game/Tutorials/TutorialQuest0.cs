namespace Orvalis.Game.Tutorials;

/// <summary>The first lesson: a new player's opening battle.</summary>
public sealed class TutorialQuest0 : AbstractQuest
{
    /// <summary>Hides, or gives back, every part of the HUD that a lesson may take away.</summary>
    public static void HideAllUI(bool status)
    {
        var hud = NEW_UI_aditional.singletne;
        hud.hideFight = hud.hideFight_Controll = hud.hideInfoBar = status;
        hud.hideConf = hud.hideFracChange = hud.hideMoral = status;
        hud.hideJournal = hud.hideSwitchToMap = hud.hidePickUp = status;
    }

    public override void Launch() => NotBuilt.Yet();

    public override void OnResetProgress(object? notice) => EndQuest();
}

namespace Orvalis.Game.Core;

/// <summary>The main menu, which starts play by itself as soon as it can, and the pause switch of the whole game.</summary>
public sealed partial class Q_Menu : Component
{
    /// <summary>The name of the object that holds all that lies behind the menu.</summary>
    public const string BackdropName = "_MainMenuBG";

    const float StartHeading = 122;

    public static Q_Menu singletone { get; private set; } = null!;

    /// <summary>The main menu or the pause menu is up.</summary>
    public static bool UnderMainMenu = true;

    /// <summary>The panel with the buttons.</summary>
    public required SceneObject Menu;
    public required SceneObject Play_btn,
        Resume_btn;
    public required Label versionText;

    /// <summary>Parts of the backdrop: the islands, the far seas, and the home waters that those two have replaced.</summary>
    public required SceneObject DLC_LANDING_BG,
        DLC_CHINA_BG,
        DEFAULT_TOWN_BG;

    /// <summary>Starts play: on the map, or in the first lesson for a player who has not been through it.</summary>
    public void MM_Play()
    {
        UnderMainMenu = false;
        if (SavesManager.Profile.tutorialFinished)
        {
            NewGlobalMap.ShowMap(Show: true, ResumeVoyage);
            return;
        }
        SavesManager.Profile.tutorialAsked = true;
        MM_PlayTutorial();
    }

    public void MM_PlayTutorial()
    {
        UnderMainMenu = false;
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: false, save_map: false, save_quests: false);
        if (!Q_Core.Main_Gameplay)
            NewGlobalMap.ShowMap(Show: true, BeginFirstLesson);
    }

    public void MM_Exit() => Q_logos.ExitGame();

    /// <summary>Shows or hides all of the menu but its hints.</summary>
    public void SetEnableChilds(bool isEnable) => MainMenuMessageMobile.SwitchAllButTicker(Owner, isEnable);

    protected override void SetUp() => singletone = this;

    protected override void Start()
    {
        DLC_LANDING_BG.Active = DLC_CHINA_BG.Active = true;
        DEFAULT_TOWN_BG.Active = false;
        versionText.Text = App.Version;
        StartRoutine(InitSocial());
    }

    void ResumeVoyage()
    {
        LoadMap(SavesManager.Profile.map.currentMapNumber);
        V_Core.MyShip.Owner.Euler = new Vector3(0, StartHeading, 0);
        V_Core.MyShip.Ship_RotationCurr360 = StartHeading;
        EnterPlay();
    }

    void BeginFirstLesson()
    {
        SavesManager.Profile.tutorialAsked = true;
        Q_Core.GLOBAL_SAVE(save_settings: false, save_base: true, save_map: false, save_quests: false);
        LoadMap(0);
        Q_Core.RunTutorial();
        Resume_btn.Active = true;
        EnterPlay();
    }

    static void LoadMap(int number)
    {
        MapLoader.singletone.LOAD_MAP(number);
        V_Core.MyShip.Owner.Position = Vector3.Zero;
    }

    void EnterPlay()
    {
        Play_btn.Active = false;
        Q_Core.Main_Gameplay = true;
        Q_InterfacePresetup.singletone.StarterUserUI.Active = true;
        if (Stage.Find(BackdropName) is { } backdrop)
            backdrop.Destroy();
    }

    void Hide()
    {
        SetEnableChilds(isEnable: true);
        Owner.Active = false;
    }
}

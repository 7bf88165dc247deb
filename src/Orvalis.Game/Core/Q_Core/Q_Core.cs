using System.Globalization;

namespace Orvalis.Game.Core;

/// <summary>The core hub: the run state of the whole process.</summary>
public sealed partial class Q_Core : Component
{
    public delegate void Q_delegate();

    public static Q_Core Singletoon { get; private set; } = null!;

    /// <summary>The game scene has started; until then nothing can be loaded.</summary>
    public static bool IsLogoSceneFinished { get; private set; }

    /// <summary>Play has started from the main menu.</summary>
    public static bool Main_Gameplay;

    /// <summary>The player skipped the first lesson.</summary>
    public static bool tutorSkiped;

    /// <summary>The developer switch; nothing in the game sets it.</summary>
    public static bool DEV_MODE;

    /// <summary>
    /// A reader of numbers from data text replaces the first by the second, so that the device's culture reads them:
    /// ',' by '.' where the decimal mark is a point, '.' by ',' where it is a comma (<see cref="GetReplaceChar"/>).
    /// </summary>
    public static char rep_it = ',',
        rep_on = '.';

    /// <summary>Settles <see cref="rep_it"/> and <see cref="rep_on"/> by the decimal mark of the device's culture.</summary>
    public static void GetReplaceChar()
    {
        const NumberStyles Real = NumberStyles.Float | NumberStyles.AllowThousands;
        var culture = CultureInfo.CurrentCulture;
        if (float.TryParse("12.2455", Real, culture, out float point) && point < 13)
            (rep_it, rep_on) = (',', '.');
        if (float.TryParse("12,2456", Real, culture, out float comma) && comma < 13)
            (rep_it, rep_on) = ('.', ',');
        Log.OutDebug($"replace {rep_it} on {rep_on}");
    }

    /// <summary>What a firing zone is covered with while it is to be seen, and while it is not.</summary>
    public required Texture TelegraphNormal,
        TelegraphHide;

    public static float ScreenAspectRatio => (float)Screen.Width / Screen.Height;

    /// <summary>Whether a notch or rounded corners take part of the screen. A window is all safe area.</summary>
    public static bool IsIphoneX => false;

    protected override void SetUp()
    {
        Singletoon = this;
        foreach (var slot in ConfigPanel.Singleton.AllSlots_New)
            slot.BuyedPerkSlot = !slot.IsForSale;
    }

    /// <summary>The developer's cheat panels, which are taken away before play.</summary>
    public SceneObject? mainCheats,
        mainNewCheats,
        mainCheatsToggleButton;

    protected override void Start()
    {
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[mainCheats, mainNewCheats, mainCheatsToggleButton])
            panel?.Destroy();
        StartClocks();
        Outside.Get<IDevice>().KeepAwake();
        IsLogoSceneFinished = true;
        GLOBAL_LOAD(load_settings: true, load_base: true, load_map: false, load_quests: true);
        Q_Settings.singletone.OnChangedWaterQuality(SavesManager.Instance.Settings.waterQuality);
        CountThisStart(SavesManager.Profile.analitics);
    }

    protected override void LateStep()
    {
        CountDownSaveCooldowns();
        AdvanceClocks();
        ApplyTimeScale();
    }

    static void CountThisStart(SaveDataAnalitics record)
    {
        Log.Out($"session_num: {++record.sessionNumber}");
        record.SetFirstGameStartTime();
    }
}

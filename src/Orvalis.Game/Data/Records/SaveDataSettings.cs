using Orvalis.Engine.Input;

namespace Orvalis.Game.Data;

/// <summary>The player's settings. They have a file of their own, and so survive a progress reset.</summary>
public sealed class SaveDataSettings : SaveDataBase
{
    const int BestWaterQuality = 3;

    // csharpier-ignore-start
    public static readonly int[] defaultKeys =
    [
        119, 115, 97, 100, 32, 9, 101, 113, 106, 109, 264, 261, 260, 262, 13, 8, 280, 281, 105, 108, 306, 305,
        273, 273, 274, 274, 276, 276, 275, 275, 49, 49, 50, 50, 51, 51, 52, 52, 96, 96, 98, 98, 99, 99, 102, 102,
        49, 49, 50, 50, 51, 51, 52, 52, 53, 53, 54, 54, 114, 279, 116, 270, 118, 118, 107, 107, 103, 103, 112, 112,
        282, 282,
    ];

    static readonly int[] defaultPSpreset = [8, 9, 0, 2, 3, 1, 26, 40, 39, 25, 10, 11, 4, 6, 5, 7, 35, 21, 34, 20, 22, 36, 24, 38];
    static readonly int[] defaultPS4preset = [8, 9, 3, 1, 0, 2, 27, 41, 40, 26, 10, 11, 4, 6, 5, 7, 35, 21, 34, 20, 22, 36, 25, 39];
    static readonly int[] defaultXboxPreset = [6, 7, 3, 0, 2, 1, 26, 40, 39, 25, 8, 9, 4, 22, 5, 29, 35, 21, 34, 20, 23, 37, 24, 38];
    // csharpier-ignore-end

    public int version = 1;
    public GameLanguage language;

    [Bounded(0.6f, 1.4f)]
    public float difficulty = 1;

    [Bounded(0, 1)]
    public float mainCameraSensitivity = 0.6f;

    /// <summary>The chance, in percent, of a cinematic cut when an enemy attacks.</summary>
    [Bounded(0, 100)]
    public float cinematicCameraDuration = 50;

    [Bounded(0, 1)]
    public float mapTimeSpeed = 0.5f,
        musicVolume = 1,
        soundVolume = 1;
    public bool lockCursorInWindow,
        autoshoot;
    public bool cameraFollow = true;

    /// <summary>A click on the sea sails the ship there.</summary>
    public bool clickToSwim;
    public bool invertedX,
        invertedY,
        invertedZoom;
    public bool touchControls = true;

    /// <summary>The steering wheel is shown on the HUD.</summary>
    public bool wheelEnabled;
    public bool lightnings = true,
        shadowsOnLand = true;

    /// <summary>Stereo pictures, shaped by the next two.</summary>
    public bool TV3DRender;

    [Bounded(0.005f, 0.03f)]
    public float eyeDistance = 0.01f;

    [Bounded(0, 0.9f)]
    public float addDepth = 0.35f;

    [Bounded(0, 4)]
    public int waterQuality = 1;

    /// <summary>The interface is 1000 minus this many units wide.</summary>
    [Bounded(-1300, -150)]
    public int UISize = -150;
    public int antiAliasing;

    /// <summary>The key code, and the gamepad button, bound to each action.</summary>
    public int[] keys = [.. defaultKeys],
        gamepadMap = [.. defaultPSpreset];

    /// <summary>Join a room when play starts; let others see ours.</summary>
    public bool networkAutofind,
        networkOpenGame;
    public bool networkAllAlly = true;
    public int networkRegion;
    public TimeSpan timeInGame;

    public int GraphicsQuality
    {
        get => waterQuality;
        set => waterQuality = Math.Min(value, Q_Settings.WaterQualityVariantsCount() - 1);
    }

    public int lang => (int)language;

    /// <summary>The game's language that is nearest to the system's.</summary>
    public static GameLanguage SelectLanguage() =>
        App.SystemLanguage switch
        {
            "ru" or "uk" => GameLanguage.Russian,
            "de" => GameLanguage.German,
            "fr" => GameLanguage.French,
            "zh" => GameLanguage.Chinese,
            "es" => GameLanguage.Spanish,
            "ja" => GameLanguage.Japanese,
            _ => GameLanguage.English,
        };

    /// <summary>The one of three values that goes with the difficulty.</summary>
    public T ByDifficulty<T>(T easy, T normal, T hard) =>
        difficulty > 1.35f ? hard
        : difficulty > 0.65f ? normal
        : easy;

    /// <summary>The button of the pad that the presets give to an entry of the map.</summary>
    public static PadButton PadButtonOf(int entry) => (PadButton)defaultPSpreset[entry];

    /// <summary>The preset that the map was made from: the one that it differs from least.</summary>
    public ReadOnlySpan<int> NearestGamepadPreset()
    {
        var nearest = Agreement(defaultPS4preset) > Agreement(defaultPSpreset) ? defaultPS4preset : defaultPSpreset;
        return Agreement(defaultXboxPreset) > Agreement(nearest) ? defaultXboxPreset : nearest;
    }

    /// <summary>The kind of pad whose preset the map was made from.</summary>
    public PadKind PadKind =>
        NearestGamepadPreset() is var nearest && nearest == defaultXboxPreset ? PadKind.Xbox
        : nearest == defaultPS4preset ? PadKind.PlayStation4
        : PadKind.PlayStation;

    public void SetXboxGamepadPreset() => SetGamepadPreset(defaultXboxPreset);

    public void SetPSGamepadPreset() => SetGamepadPreset(defaultPSpreset);

    public void SetPS4GamepadPreset() => SetGamepadPreset(defaultPS4preset);

    // The file has no hash, so anything may stand in it.
    public override void CheckValues()
    {
        base.CheckValues();
        keys = FilledUp(keys, defaultKeys);
        gamepadMap = FilledUp(gamepadMap, defaultPSpreset);
        // The pad is read by these numbers every frame, so one that no button has would end the game.
        for (int entry = 0; entry < gamepadMap.Length; entry++)
            if ((uint)gamepadMap[entry] >= Gamepad.ButtonCount)
                gamepadMap[entry] = defaultPSpreset.ElementAtOrDefault(entry);
        if (waterQuality > BestWaterQuality)
            GraphicsQuality = BestWaterQuality;
        if (!Enum.IsDefined(language))
            language = GameLanguage.English;
    }

    static int[] FilledUp(int[]? bindings, int[] defaults) =>
        [.. bindings ?? [], .. defaults.Skip(bindings?.Length ?? 0)];

    int Agreement(int[] preset)
    {
        int same = 0;
        for (int entry = 0; entry < preset.Length; entry++)
            same += preset[entry] == gamepadMap[entry] ? 1 : 0;
        return same;
    }

    void SetGamepadPreset(int[] preset)
    {
        preset.CopyTo(gamepadMap, 0);
        Q_input.UpdateGamepadTitles(gamepadMap);
    }
}

/// <summary>The pads that the gamepad presets are made for.</summary>
public enum PadKind
{
    PlayStation,
    PlayStation4,
    Xbox,
}

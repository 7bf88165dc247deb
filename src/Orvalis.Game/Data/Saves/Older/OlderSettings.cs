/*
 * Turns an older settings file, given as lines read strictly in order, into a settings record, and
 * puts the name, tutorial flags and counters it also held into the profile. ConvertOldSettings
 * reads three fixed blocks first, then lets the number of lines still left choose the layout of
 * the tail. Since a value is known only by its position, the reads can't be reordered or dropped
 * without shifting all that follow. Settings and profile fill up as reading goes on, so SoFar can
 * hand out what was reached before a failure.
 */
using System.Globalization;

namespace Orvalis.Game.Data;

/// <summary>The older settings file, which also held the captain's name and a few counters.</summary>
sealed class OlderSettings(OlderFields lines, SaveDataProfile profile)
{
    const int FirstKeys = 40;
    const int UnusedGroups = 6;

    // Each version wrote its own tail, and only the number of lines tells them apart.
    const int PlayTimeTail = 10;
    const int ControlsWithPlayTimeTail = 31;
    const int CountersTail = 73;

    readonly SaveDataSettings settings = new();

    /// <summary>What has been read so far, checked, for a file that breaks off part way.</summary>
    public SaveDataSettings SoFar
    {
        // Gives the same object that the reading fills, not a copy; fields not reached yet keep
        // their starting values.
        get
        {
            settings.CheckValues();
            return settings;
        }
    }

    public SaveDataSettings ConvertOldSettings()
    {
        ReadGameAndSound();
        ReadControls();
        ReadDisplayAndNetwork();
        EngineLog.Info($"questinableData.Count={lines.Left}");
        // The count is taken before the tail is touched, because reading it uses up the lines that
        // identify the version.
        ReadTail(lines.Left);
        settings.CheckValues();
        return settings;
    }

    void ReadGameAndSound()
    {
        profile.playerName = lines.Text();
        settings.language = (GameLanguage)lines.Integer();
        settings.mainCameraSensitivity = lines.Number();
        settings.cinematicCameraDuration = lines.Integer();
        settings.lockCursorInWindow = lines.Flag();
        settings.mapTimeSpeed = lines.Number();
        settings.musicVolume = lines.Number();
        settings.soundVolume = lines.Number();
    }

    void ReadControls()
    {
        // The file holds the opposite of this setting, so a stored true turns it off; clickToSwim
        // below is turned round likewise.
        settings.autoshoot = !lines.Flag();
        settings.cameraFollow = lines.Flag();
        settings.clickToSwim = !lines.Flag();
        settings.difficulty = lines.Number();
        (settings.invertedX, settings.invertedY, settings.invertedZoom) = (lines.Flag(), lines.Flag(), lines.Flag());
        // Two lines nothing uses any more, read only to keep the next ones in step.
        _ = (lines.Flag(), lines.Flag());
        settings.GraphicsQuality = lines.Integer();
        settings.UISize = lines.Integer();
        settings.wheelEnabled = lines.Flag();
        profile.tutorialAsked = lines.Flag();
        _ = lines.Flag();
        for (int key = 0; key < FirstKeys; key++)
            settings.keys[key] = lines.Integer();
    }

    void ReadDisplayAndNetwork()
    {
        settings.TV3DRender = lines.Flag();
        settings.eyeDistance = lines.Number();
        settings.addDepth = lines.Number();
        settings.antiAliasing = lines.Integer();
        settings.networkAutofind = lines.Flag();
        settings.networkOpenGame = lines.Flag();
        settings.networkAllAlly = lines.Flag();
        settings.networkRegion = lines.Integer();
    }

    void ReadTail(int length)
    {
        // With 10 lines left only the play time is read; 31 means later controls with play time
        // among them, 12 the same without it; 73 means play time, then counters.
        if (length <= ControlsWithPlayTimeTail && length != PlayTimeTail)
        {
            ReadLaterControls(withPlayTime: length == ControlsWithPlayTimeTail);
            return;
        }
        profile.tutorialFinished = true;
        ReadPlayTime();
        if (length == CountersTail)
            ReadCounters(profile.analitics, profile.advertisements);
    }

    void ReadLaterControls(bool withPlayTime)
    {
        settings.lightnings = lines.IfAny(lines.Flag, settings.lightnings);
        lines.WhileAny(settings.gamepadMap, lines.Integer);
        settings.shadowsOnLand = lines.IfAny(lines.Flag, settings.shadowsOnLand);
        if (withPlayTime)
            ReadPlayTime();
        // Carries on at key 40, where ReadControls stopped, writing through the span into the same
        // array.
        lines.WhileAny(settings.keys.AsSpan(FirstKeys), lines.Integer);
    }

    /// <summary>
    /// Text that is no time span gives zero instead of ending the conversion.
    /// </summary>
    void ReadPlayTime() =>
        settings.timeInGame = TimeSpan.TryParse(lines.Text(), CultureInfo.InvariantCulture, out var time)
            ? time
            : TimeSpan.Zero;

    void ReadCounters(SaveDataAnalitics counters, SaveDataAdvertisements adverts)
    {
        lines.Groups(stackalloc int[UnusedGroups]);
        counters.battlesLost = lines.Integer();
        counters.battlesStarted = lines.Integer();
        counters.artefactsCount = lines.Integer();
        _ = (lines.Number(), lines.Number());
        // A decimal comma becomes a point first: "4,99" gives 4.99, where the invariant culture
        // would take the comma for a thousands separator and give 499. Unreadable text leaves the
        // sum as it was.
        if (float.TryParse(lines.Text().Replace(',', '.'), CultureInfo.InvariantCulture, out float sum))
            counters.purchaseSum = sum;
        counters.resetsMade = lines.Integer();
        counters.sessionNumber = lines.Integer();
        counters.timesPurchased = lines.Integer();
        adverts.wasInShop = lines.Flag();
        adverts.messagesHealLeft = lines.Integer();
        adverts.messagesPercLeft = lines.Integer();
        adverts.messagesSpeedUpLeft = lines.Integer();
    }
}

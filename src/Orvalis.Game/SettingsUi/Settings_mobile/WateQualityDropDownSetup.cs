namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Offers the very high water where the remote settings allow it, and takes it away where they do not, the first
/// time the list comes into sight. The pause menu translates the entry that it adds.
/// </summary>
public sealed class WateQualityDropDownSetup : Component
{
    const string VeryHighKey = "veryhigh";
    const int UsualLevels = 3;
    const float ThreeLevelsHeight = 270,
        FourLevelsHeight = 360;

    public required Dropdown qualityDropdown;

    /// <summary>The list as it opens.</summary>
    public required UiRect template;

    bool adapted;

    protected override void SetUp() => Adapt();

    protected override void OnEnable() => Adapt();

    void Adapt()
    {
        if (adapted)
            return;
        adapted = true;
        var levels = qualityDropdown.Options;
        if (RemoteGameSettings.enableOceanVeryHigh && levels.Count == UsualLevels)
        {
            levels.Add(VeryHighKey);
            template.SizeDelta = new Vector2(0, FourLevelsHeight);
        }
        else if (!RemoteGameSettings.enableOceanVeryHigh && levels.Count == UsualLevels + 1)
        {
            levels.RemoveAt(UsualLevels);
            template.SizeDelta = new Vector2(0, ThreeLevelsHeight);
        }
        qualityDropdown.SetSilently(qualityDropdown.Value);
        Destroy();
    }
}

namespace Orvalis.Game.Core;

/// <summary>The field for the captain's name.</summary>
public sealed class Q_profile : Component
{
    public const int ShortestName = 3;

    public static Q_profile singletone { get; private set; } = null!;

    /// <summary>The name as other players see it, with coarse words taken out.</summary>
    public static string SENDPlayerName = "-";

    public required InputField PlayerName;

    /// <summary>The button that confirms.</summary>
    public required Button Close;

    public static void Open() => NotBuilt.Yet();

    public static void NameCaptain(string name)
    {
        SavesManager.Profile.playerName = name;
        SENDPlayerName = Q_Localization.AntiBlackword(name);
    }

    public void OnPlayerNameChanged() => Close.Interactable = PlayerName.Text.Length >= ShortestName;

    public void OnConfirmClick() => NameCaptain(PlayerName.Text);

    protected override void SetUp() => singletone = this;

    protected override void OnEnable()
    {
        PlayerName.Text = SavesManager.Profile.playerName;
        PlayerName.BeginEditing();
    }
}

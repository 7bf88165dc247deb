namespace Orvalis.Game.Core;

/// <summary>The field in which the player names the captain.</summary>
public sealed class Q_profile : Component
{
    const int ShortestName = 3;

    public static Q_profile singletone { get; private set; } = null!;

    /// <summary>The filtered name that other players see.</summary>
    public static string SENDPlayerName = "-";

    public required InputField PlayerName;

    /// <summary>Confirms the name.</summary>
    public required Button Close;

    public void OnPlayerNameChanged() => Close.Interactable = PlayerName.Text.Length >= ShortestName;

    public void OnConfirmClick()
    {
        SavesManager.Profile.playerName = PlayerName.Text;
        SENDPlayerName = Q_Localization.AntiBlackword(PlayerName.Text);
    }

    protected override void SetUp() => singletone = this;

    protected override void OnEnable()
    {
        PlayerName.Text = SavesManager.Profile.playerName;
        PlayerName.BeginEditing();
    }
}

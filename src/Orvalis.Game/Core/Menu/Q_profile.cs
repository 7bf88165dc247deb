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

    /// <summary>Opens the window that holds the field, over whatever else is open.</summary>
    public static void Open()
    {
        var window = Q_Menu.singletone.NameWindow;
        window.Open();
        GUIWindowsController.Instance.Push(window);
    }

    public static void NameCaptain(string name)
    {
        SavesManager.Profile.playerName = name;
        SENDPlayerName = Q_Localization.AntiBlackword(name);
    }

    public void OnPlayerNameChanged() => Close.Interactable = PlayerName.Text.Length >= ShortestName;

    public void OnConfirmClick()
    {
        NameCaptain(PlayerName.Text);
        SavesManager.Instance.KeepCaptainName();
    }

    protected override void SetUp() => singletone = this;

    protected override void OnEnable()
    {
        PlayerName.Text = SavesManager.Profile.playerName;
        OnPlayerNameChanged();
        // The field comes on after its window, and cannot take the keyboard before.
        this.ActionAfterFrame(PlayerName.BeginEditing);
    }
}

namespace Orvalis.Game.SettingsUi;

/// <summary>Lets the desktop panel of <see cref="Q_Settings"/> stand on the window stack.</summary>
public sealed class SettingsPanel : BaseWindow
{
    static Q_Settings Settings => Q_Settings.singletone;

    public override void Open()
    {
        base.Open();
        Settings.OnSettingsOpenned();
        Settings.ShowControlls();
    }

    /// <summary>While a binding waits for its key, the back key is an answer to that.</summary>
    public override void Close()
    {
        if (Settings.IsListening || Q_input.singletone.IsListening)
            return;
        base.Close();
        Settings.CloseSettings();
    }
}

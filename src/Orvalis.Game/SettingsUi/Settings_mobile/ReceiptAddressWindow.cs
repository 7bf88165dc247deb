/*
 * Lets the player edit the stored receipt address, writing it back only on confirmation, after
 * which the pause menu refreshes its row.
 */
namespace Orvalis.Game.SettingsUi;

/// <summary>Asks for the e-mail address to which receipts are sent.</summary>
public sealed class ReceiptAddressWindow : BaseWindow
{
    const string AddressKey = "email_for_receipts";
    const string WasAskedKey = "email_for_receipts_first_time";

    public required InputField UI_email_field;

    public static string Address => Preferences.GetText(AddressKey);

    public override void Open()
    {
        // Set on opening, so it is recorded even if the player never confirms.
        Preferences.SetBool(WasAskedKey, true);
        base.Open();
        UI_email_field.Text = Address;
    }

    public void Confirm()
    {
        Preferences.SetText(AddressKey, UI_email_field.Text);
        Close();
        Settings_mobile.singletone.ShowReceiptAddress();
    }
}

using System.Globalization;

namespace Orvalis.Game.Landing;

/// <summary>A card of the pistol step of the captain's choice: the pistol's picture, damage, reload and shots.</summary>
public sealed class PistolSelect : Component
{
    public required Label damageText,
        reloadText,
        shootsText;
    public required Image iconImage;
    public PistolData? pistol;

    /// <summary>The number key that takes this card.</summary>
    public Label? numberText;

    public void Init(PistolData pistol)
    {
        this.pistol = pistol;
        damageText.Text =
            pistol.damage.ToString(CultureInfo.InvariantCulture)
            + " + "
            + ConfigPanel.__AbordReload.ToString(CultureInfo.InvariantCulture);
        reloadText.Text = pistol.reload.ToString(CultureInfo.InvariantCulture);
        shootsText.Text = pistol.shoots.ToString(CultureInfo.InvariantCulture);
        iconImage.Sprite = pistol.Icon;
    }

    public void IconOnClick()
    {
        if (pistol != null)
            Explore.Singletone.SelectPistol(pistol);
    }
}

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the key of the label on its object, so that the label can follow a language switch.</summary>
public sealed class Q_locaHolder : Component
{
    const char CapitalsMark = '^';
    const int ShortestAuthoredKey = 3;

    string shown = "";

    /// <summary>The key; a final "^" asks for capitals.</summary>
    public string LocaLink { get; private set; } = "";

    /// <summary>Translates a label that still holds the key it was authored with.</summary>
    internal static void AdoptAuthoredKey(Label label)
    {
        if (
            label.Text.Length >= ShortestAuthoredKey
            && label.RichText
            && label.Owner.Find<Q_locaHolder>() == null
            && Q_Localization.HasText(label.Text.TrimEnd(CapitalsMark))
        )
            Q_Localization.ChangeLocaHolder(label, label.Text);
    }

    internal void Show(string key)
    {
        LocaLink = key;
        shown = key.EndsWith(CapitalsMark)
            ? Q_Localization.GetTextLang(key[..^1]).ToUpperInvariant()
            : Q_Localization.GetTextLang(key);
        Owner.Get<Label>().Text = shown;
    }

    /// <summary>A label that code has written to since is left to that code, or the switch would bring an old text back.</summary>
    internal void Refresh()
    {
        if (Owner.Get<Label>().Text == shown)
            Show(LocaLink);
    }
}

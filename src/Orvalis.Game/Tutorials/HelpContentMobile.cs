namespace Orvalis.Game.Tutorials;

/// <summary>A help page, as the message box shows it.</summary>
public sealed class HelpContentMobile : Component
{
    /// <summary>A picture (child 0) and a text (child 1), side by side and one above the other.</summary>
    public required Template RowBeside,
        RowStacked;
    public required Template Separator;

    public void SetData(HelpContentData data)
    {
        foreach (var row in data.DataRows)
        {
            if (row.ShowTopSeparator)
                Separator.Copy(Owner);
            var panel = (row.IsHorizontal ? RowBeside : RowStacked).Copy(Owner);
            ShowPicture(panel.Child(0), row);
            ShowText(panel.Child(1), row.TextLocId);
            if (row.ShowBottomSeparator)
                Separator.Copy(Owner);
        }
    }

    static void ShowPicture(SceneObject picture, HelpContentData.HelpContentDataRow row)
    {
        var russian = Q_Localization.Language == GameLanguage.Russian ? row.RuImageSprite : null;
        var sprite = picture.Get<Image>().Sprite = russian ?? row.DefaultImageSprite;
        picture.Active = sprite != null;
        var room = picture.Get<LayoutElement>();
        room.MinWidth = room.PreferredWidth = row.ImageSize.X;
        room.MinHeight = room.PreferredHeight = row.ImageSize.Y;
    }

    static void ShowText(SceneObject text, string key)
    {
        text.Active = key.Length > 0;
        text.Get<Label>().Text = TextFormatting.FormatGameText(Q_Localization.GetTextLang(key));
    }
}

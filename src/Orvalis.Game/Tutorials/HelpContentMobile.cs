namespace Orvalis.Game.Tutorials;

/// <summary>One row of a help page: its picture, the room that the picture takes, and its text.</summary>
public sealed class HelpPanel : Component
{
    public required Image image;
    public required LayoutElement imageLE;
    public required Label text;

    public Image Image => image;
    public LayoutElement ImageLE => imageLE;
    public Label Text => text;
}

/// <summary>A help page, as the message box shows it. Its rows are built afresh each time it is shown.</summary>
public sealed class HelpContentMobile : Component
{
    public const float HelpPanelSpacing = 10;

    /// <summary>A row, with a <see cref="HelpPanel"/>; it is laid out side by side or stacked as its data says.</summary>
    public required Template helpPanelPrefab;
    public required Template helpPanelSeparatorPrefab;

    /// <summary>The column that takes the rows.</summary>
    public required SceneObject verticalPanel;

    public void SetData(HelpContentData data)
    {
        foreach (var row in data.DataRows)
        {
            if (row.ShowTopSeparator)
                AddSeparator();
            var panel = helpPanelPrefab.Copy(verticalPanel).Get<HelpPanel>();
            panel.Owner.Active = true;
            panel.Owner.LocalScale = Vector3.One;
            ShowPicture(panel, row);
            ShowText(panel, row.TextLocId);
            LayOut(panel, row.IsHorizontal);
            if (row.ShowBottomSeparator)
                AddSeparator();
        }
    }

    public void AddSeparator() => helpPanelSeparatorPrefab.Copy(verticalPanel).Active = true;

    protected override void OnDisable()
    {
        foreach (var row in verticalPanel.Children.ToList())
            row.Destroy();
    }

    static void ShowPicture(HelpPanel panel, HelpContentData.HelpContentDataRow row)
    {
        var sprite = row.ImageSprite;
        panel.Image.Owner.Active = sprite != null;
        if (sprite == null)
            return;
        panel.Image.Sprite = sprite;
        var room = panel.ImageLE;
        room.MinWidth = room.PreferredWidth = row.ImageSize.X;
        room.MinHeight = room.PreferredHeight = row.ImageSize.Y;
    }

    static void ShowText(HelpPanel panel, string key)
    {
        panel.Text.Owner.Active = key.Length > 0;
        if (key.Length > 0)
            panel.Text.Text = TextFormatting.FormatGameText(Q_Localization.GetTextLang(key, ""));
    }

    // Side by side the row keeps to the left, stacked it keeps to the middle; neither stretches what it holds.
    static void LayOut(HelpPanel panel, bool horizontal)
    {
        var alignment = horizontal ? Alignment.Left : Alignment.Centre;
        LineLayout group = horizontal ? new RowLayout() : new ColumnLayout();
        (group.ExpandsWidths, group.ExpandsHeights) = (false, false);
        (group.Spacing, group.Alignment) = (HelpPanelSpacing, alignment);
        panel.Owner.Add(group);
        panel.Text.Alignment = alignment;
    }
}

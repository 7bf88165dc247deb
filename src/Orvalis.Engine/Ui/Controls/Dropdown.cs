namespace Orvalis.Engine.Ui;

/// <summary>A choice of one entry from a list that opens over the rest of the interface.</summary>
public sealed class Dropdown : Control, IPointerClick
{
    const int ListSortOrder = 30_000;
    const float BlockerReach = 100_000;

    int chosen;

    [NotCopied]
    SceneObject? list,
        blocker;

    /// <summary>Raised on every real change, by the player or by code, shown or hidden.</summary>
    public Signal<int> Changed { get; } = new();

    public required Label Caption { get; init; }

    /// <summary>
    /// The inactive list below the control, at its greatest height. It holds a scroll view whose content is a column
    /// with a single toggle and its label, which is copied for each option.
    /// </summary>
    public required UiRect ListTemplate { get; init; }

    /// <summary>The texts of the entries. After changing them call <see cref="RefreshCaption"/>.</summary>
    public List<string> Options { get; init; } = [];

    /// <summary>The index of the chosen entry.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetSilently(value);
            if (chosen != before)
                Changed.Raise(chosen);
        }
    }

    public bool IsOpen => list != null;

    public void SetSilently(int index)
    {
        chosen = Maths.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        RefreshCaption();
    }

    public void RefreshCaption() =>
        Caption.Text = Options.Count == 0 ? "" : Options[Math.Min(chosen, Options.Count - 1)];

    public void OnPointerClick(PointerEvent pointer) => Submit();

    public override void Submit()
    {
        if (!IsOperable || IsOpen || Options.Count == 0)
            return;
        SoundClick();
        Open();
    }

    public void Close()
    {
        if (list == null)
            return;
        var hadSelection = Selection.Current != null && Selection.Current.Owner.IsWithin(list);
        Discard(ref list);
        Discard(ref blocker);
        if (hadSelection)
            Selection.Select(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Options.Count > 0)
            RefreshCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    internal override bool Cancel()
    {
        var wasOpen = IsOpen;
        Close();
        return wasOpen;
    }

    static void Discard(ref SceneObject? part)
    {
        if (part != null)
            part.Inactive().Destroy();
        part = null;
    }

    void Open()
    {
        blocker = Owner.AddChild("Blocker").With(new Graphic(), LayerAt(ListSortOrder - 1));
        blocker.Rect.Size = new Vector2(BlockerReach);
        blocker.Add(new Button { Navigable = false, IsSilent = true }).Clicked.Bind(Close);

        list = ListTemplate.Owner.Copy(Owner).With(LayerAt(ListSortOrder));
        var view = list.AllInTree<ScrollView>(includeInactive: true)[0];
        var current = FillEntries(view.Content.Owner);
        list.Active = true;
        FitOnScreen(list.Rect, view);
        view.Reveal(current.Rect);
        if (Selection.Current == this)
            Selection.Select(current);
    }

    static Canvas LayerAt(int order) => new() { OverridesSorting = true, SortOrder = order };

    Toggle FillEntries(SceneObject column)
    {
        var pattern = column.Child(0).Inactive();
        var entries = new List<Toggle>();
        foreach (var (index, text) in Options.Index())
        {
            var entry = pattern.Copy(column);
            entry.Name = text;
            entry.Active = true;
            entry.AllInTree<Label>()[0].Text = text;
            entries.Add(entry.Get<Toggle>());
            entries[index].SetSilently(index == chosen);
            entries[index].Changed.Add(_ => Choose(index));
        }
        return entries[Math.Min(chosen, entries.Count - 1)];
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }

    // As short as its entries allow, and above the control when there is no room below.
    void FitOnScreen(UiRect opened, ScrollView view)
    {
        opened.RebuildLayout();
        if (view.Viewport.Height - view.Content.Height is >= 0 and var spare)
        {
            opened.Height -= spare;
            // There will be no scrollbar to leave room for.
            view.Viewport.OffsetMax = view.Viewport.OffsetMax with
            {
                X = -view.Viewport.OffsetMin.X,
            };
        }
        if (Pointer.ScreenPointOf(opened.Owner, Vector2.Zero) is not { Y: < 0 })
            return;
        opened.SpanAlong(Axis.Vertical, 1, 1);
        opened.Pivot = opened.Pivot with { Y = 0 };
        opened.AnchoredPosition *= new Vector2(1, -1);
    }
}

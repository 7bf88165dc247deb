using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// Sets two items of one kind side by side and colours, stat by stat, the better of them. It serves the equipment
/// window, where item 2 is a tapped slot, and the hold window, where it picks its own candidates.
/// </summary>
public sealed partial class ComparePanel : Component
{
    public enum SignType
    {
        LeftSign,
        RightSign,
    }

    const float SignSize = 36;
    const float SelectDelay = 0.01f;

    public bool isEquipComparePanel;
    public Tovar? item1Tovar,
        item2Tovar;

    /// <summary>Where item 2 lies; a new item 1 compares against it from the same place.</summary>
    public CompareItem.ItemHolder item2Holder = CompareItem.ItemHolder.Equipped;
    public Dictionary<string, TovarParameter> item1parameters = [];

    /// <summary>At a market: item 2 was taken from the market's list.</summary>
    public bool secondSelectedInShop;
    public SceneObject? selectorObject;
    public required Template compareSignPrefab;
    public SceneObject? leftSign,
        rightSign;
    public Colour leftSignColor = new(69 / 255f, 188 / 255f, 1f),
        rightSignColor = new(1f, 69 / 255f, 214 / 255f);
    public Image? leftSignPanel,
        rightSignPanel;

    /// <summary>The candidates for item 2; child 0 is the hidden row template.</summary>
    public SceneObject? compareList;

    /// <summary>Said while there is no candidate.</summary>
    public SceneObject? emptyListNote;

    /// <summary>In the equipment window: says how to compare while there is nothing to compare.</summary>
    public SceneObject? nothingToCompareNote;

    /// <summary>The hold window's list, whose chosen row decides item 1.</summary>
    public SceneObject? shopItemsList;

    /// <summary>In the equipment window: what the shown panel takes the place of.</summary>
    public SceneObject? hideSceneObject;
    public bool isHided;

    /// <summary>In the hold window: the details panel, whose width the panel takes, and the title over the candidates.</summary>
    public UiRect? sellWindowRT;
    public Label? aboardTitle;
    public required Label item1Name,
        item2Name,
        item1Description,
        item2Description,
        item1Hold,
        item2Hold,
        item1ParamsTitle,
        item1Params,
        item2Params;
    public Label? item2ParamsTitle;
    public float moveSpeed = 1500,
        posMax = 640,
        posMin;
    public bool clickProgress;

    public Template CompareSignPrefab => compareSignPrefab;

    /// <summary>What the hold window's panel calls item 1's place, by the window that it serves.</summary>
    public static string HoldWindowLabelKey(int windowType) =>
        windowType switch
        {
            0 => "conf_title_5",
            1 => "conf_title_6",
            2 => "conf_title_4",
            _ => "",
        };

    public static string HolderLabelKey(CompareItem.ItemHolder holder) =>
        holder switch
        {
            CompareItem.ItemHolder.Store => "conf_title_6",
            CompareItem.ItemHolder.Equipped => "equipment",
            _ => "conf_title_5",
        };

    public void UpdateComparedItem1(Tovar? item)
    {
        item1Tovar = item;
        ClearItem2();
        ShowHead(leftSignPanel, item != null);
        // Nothing to look at leaves nothing of the last item behind: no figures, no place, no candidates.
        ShowWhetherAnythingToCompare();
        if (item == null)
        {
            ClearItem1();
            ClearItemList();
            if (emptyListNote != null)
                emptyListNote.Active = true;
            return;
        }
        item1Name.Text = Q_Localization.GetTextLang(item._ID);
        item1Description.Text = item._Desc.Length > 0 ? Q_Localization.GetTextLang(item._Desc) : "";
        var key = isEquipComparePanel ? "conf_title_5" : HoldWindowLabelKey(UI_Hold.WindowType);
        item1Hold.Text = key.Length > 0 ? "(" + Q_Localization.GetTextLang(key) + ")" : "";
        item1parameters = GenerateDescription(item);
        item1ParamsTitle.Text = item1Params.Text = "";

        if (item2Tovar is { } second)
        {
            if (Comparable(item, second))
            {
                ShowItem2Info(second, item2Holder);
                return;
            }
            item2Tovar = null;
            DestroySign(ref rightSign);
        }
        string titles = "",
            values = "";
        foreach (var parameter in item1parameters.Values.Where(parameter => parameter.Value != 0))
        {
            values += parameter.GetResultString("");
            titles += parameter.GetTitleString();
        }
        (item1ParamsTitle.Text, item1Params.Text) = (titles, values);
    }

    public void ShowItem2Info(Tovar item, CompareItem.ItemHolder holder)
    {
        item2Tovar = item;
        item2Holder = holder;
        if (item1parameters.Count == 0 || item1Tovar is not { } first || !Comparable(first, item))
            return;
        item2Name.Text = Q_Localization.GetTextLang(item._ID);
        item2Description.Text = item._Desc.Length > 0 ? Q_Localization.GetTextLang(item._Desc) : "";
        if (item2ParamsTitle != null)
            item2ParamsTitle.Text = "";
        (item1ParamsTitle.Text, item1Params.Text, item2Params.Text) = Columns(
            item1parameters,
            GenerateDescription(item)
        );
        item2Hold.Text = "(" + Q_Localization.GetTextLang(HolderLabelKey(holder)) + ")";
        ShowHead(rightSignPanel, true);
    }

    // Without a first item the panel says how to get one, in place of an empty head over empty columns.
    void ShowWhetherAnythingToCompare()
    {
        if (nothingToCompareNote == null)
            return;
        nothingToCompareNote.Active = item1Tovar == null;
        ShowHead(leftSignPanel, item1Tovar != null);
    }

    // An item's header is put away while there is no such item, rather than shown empty.
    static void ShowHead(Image? head, bool shown)
    {
        if (head != null)
            head.Owner.Active = shown;
    }

    /// <summary>Marks a row, tile or slot as item 1 (left) or item 2 (right). There is one mark of each.</summary>
    public void AddCompareSign(SceneObject parent, SignType type)
    {
        var sign = compareSignPrefab.Copy(parent);
        var rect = sign.Rect;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(SignSize);
        bool right = type == SignType.RightSign;
        if (sign.Find<Image>() is { } image)
            image.Colour = right ? rightSignColor : leftSignColor;
        if (right)
        {
            DestroySign(ref rightSign);
            rightSign = sign;
        }
        else
        {
            DestroySign(ref leftSign);
            leftSign = sign;
        }
    }

    public void ClearItem1()
    {
        item1Hold.Text = item1Params.Text = item1ParamsTitle.Text = item1Description.Text = item1Name.Text = "";
    }

    public void ClearItem2()
    {
        item2Hold.Text = item2Params.Text = item2Description.Text = item2Name.Text = "";
        if (item2ParamsTitle != null)
            item2ParamsTitle.Text = "";
        ShowHead(rightSignPanel, false);
    }

    /// <summary>The hold window's button: slides the panel in, or out again.</summary>
    public void ButtonClick()
    {
        if (clickProgress)
            return;
        clickProgress = true;
        bool shown = Owner.Active;
        if (!shown)
            Owner.Active = true;
        var rect = Owner.Rect;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = shown ? posMin : posMax };
        StartRoutine(MovePanel(show: !shown));
    }

    public IEnumerator<Wait> MovePanel(bool show)
    {
        var rect = Owner.Rect;
        float Step() => moveSpeed * Clock.Delta;
        if (show)
        {
            while (rect.AnchoredPosition.X > posMin)
            {
                rect.AnchoredPosition -= new Vector2(Step(), 0);
                yield return Wait.Frame;
            }
            if (rect.AnchoredPosition.X < posMin)
                rect.AnchoredPosition = rect.AnchoredPosition with { X = posMin };
        }
        else
        {
            while (rect.AnchoredPosition.X < posMax)
            {
                rect.AnchoredPosition += new Vector2(Step(), 0);
                yield return Wait.Frame;
            }
            Owner.Active = false;
        }
        clickProgress = false;
    }

    protected override void Start()
    {
        if (leftSignPanel != null)
            leftSignPanel.Colour = leftSignColor;
        if (rightSignPanel != null)
            rightSignPanel.Colour = rightSignColor;
        ClearItem1();
        ClearItem2();
        var rect = Owner.Rect;
        if (!isEquipComparePanel)
        {
            if (aboardTitle != null)
                aboardTitle.Text = Q_Localization.GetTextLang("aboard");
            if (sellWindowRT != null && sellWindowRT.Width > 0)
                rect.SizeDelta = rect.SizeDelta with { X = sellWindowRT.Width };
            posMin = 3;
            posMax = rect.Width;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = posMax };
        }
        Owner.Active = false;
    }

    protected override void OnEnable()
    {
        if (!isEquipComparePanel)
        {
            // In the language of the moment, which may have changed since the panel was made.
            if (aboardTitle != null)
                aboardTitle.Text = Q_Localization.GetTextLang("aboard");
            RefreshItems();
            return;
        }
        ShowWhetherAnythingToCompare();
        if (hideSceneObject is { Active: true })
        {
            hideSceneObject.Active = false;
            isHided = true;
        }
    }

    protected override void OnDisable()
    {
        if (!isEquipComparePanel)
        {
            var rect = Owner.Rect;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = posMax };
            StopAllRoutines();
            clickProgress = false;
        }
        else if (isHided && hideSceneObject != null)
        {
            hideSceneObject.Active = true;
            isHided = false;
        }
        DestroySign(ref leftSign);
        DestroySign(ref rightSign);
    }

    static void DestroySign(ref SceneObject? sign)
    {
        if (sign != null && !sign.IsDestroyed)
            sign.Destroy();
        sign = null;
    }
}

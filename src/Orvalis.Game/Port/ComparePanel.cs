/*
 * Compares two items of one kind in parallel columns of text. Item 1 enters through
 * FillListByTovar or UpdateComparedItem1, which turn it into a table of stats; item 2 arrives
 * through ShowItem2Info, from a market row or a CompareItem candidate, and Columns merges both
 * tables into coloured text. In the hold window RefreshItems reads the chosen row, StartOver
 * rebuilds the candidates, and the first of them is selected after a short delay. Item 1 has to be
 * set first, because ShowItem2Info compares against its stored table. The flag isEquipComparePanel
 * decides whether the panel slides or takes another object's place.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// Sets two items of one kind side by side and colours, stat by stat, the better of them. It serves the equipment
/// window, where item 2 is a tapped slot, and the hold window, where it picks its own candidates.
/// </summary>
public sealed class ComparePanel : Component
{
    public const string colorGreen = "#44FF00FF",
        colorRed = "#FF4400FF",
        colorBase = "white";

    public enum SignType
    {
        LeftSign,
        RightSign,
    }

    const float SignSize = 36;
    /// <summary>
    /// In seconds; SelectLater waits this long before it selects the first candidate.
    /// </summary>
    const float SelectDelay = 0.01f;

    /// <summary>The stats for which less is better. Prices never count for either side.</summary>
    static readonly HashSet<string> LowerIsBetter =
    [
        "_ReloadSpeed",
        "_ShootZone_PrecisTime",
        "_ArtefEnergyCost",
        "_ArtefCulldown",
        "_ScanSpeed",
        "_Mass",
        "_PriceBuy",
    ];

    /// <summary>
    /// Picks the mode. When set, the panel hides hideSceneObject while shown; otherwise it follows
    /// the hold window's list, takes its width and slides in from the side.
    /// </summary>
    public bool isEquipComparePanel;
    public Tovar? item1Tovar,
        item2Tovar;

    /// <summary>Where item 2 lies; a new item 1 compares against it from the same place.</summary>
    public CompareItem.ItemHolder item2Holder = CompareItem.ItemHolder.Equipped;
    /// <summary>
    /// Item 1's table, kept so that choosing another item 2 need not rebuild it. It is not emptied
    /// when item 1 becomes null, so readers must test item1Tovar as well.
    /// </summary>
    public Dictionary<string, TovarParameter> item1parameters = [];

    /// <summary>At a market: item 2 was taken from the market's list.</summary>
    public bool secondSelectedInShop;
    /// <summary>
    /// The selection frame of the candidate last picked by SelectItem. It is remembered so that
    /// DisableSelector can put it out before another one lights up.
    /// </summary>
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

    /// <summary>The hold window's list, whose chosen row decides item 1.</summary>
    public SceneObject? shopItemsList;

    /// <summary>In the equipment window: what the shown panel takes the place of.</summary>
    public SceneObject? hideSceneObject;
    /// <summary>
    /// True only while this panel itself has hidden hideSceneObject, so that OnDisable does not
    /// bring back an object that was already hidden when the panel opened.
    /// </summary>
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
    /// <summary>
    /// The slide's speed in units per second, and the X positions of the closed (posMax) and open
    /// (posMin) panel. In the hold window Start replaces both positions.
    /// </summary>
    public float moveSpeed = 1500,
        posMax = 640,
        posMin;
    /// <summary>
    /// A slide is under way. ButtonClick ignores presses until MovePanel ends or OnDisable resets
    /// this.
    /// </summary>
    public bool clickProgress;

    public Template CompareSignPrefab => compareSignPrefab;

    /// <summary>The 36 stats of an item, in order, whatever their values.</summary>
    public static Dictionary<string, TovarParameter> GenerateDescription(Tovar item)
    {
        // The default for the havePlus flag of each stat: false only for the four listed types,
        // and only when their _PerkSlotCategory is 0. A Zoom item of category 0 gets false, one of
        // category 2 gets true.
        bool plus =
            item._PerkSlotCategory != 0
            || item._Type is not (SlotType.Zoom or SlotType.Artefact or SlotType.Canonballs or SlotType.SHIP);
        string sec = Q_Localization.GetTextLang("sec");
        var table = new Dictionary<string, TovarParameter>();
        // Stores a stat under its key. The key also serves as the parameter's name and is what
        // LowerIsBetter and Columns look at, so renaming one here changes how it is coloured.
        void Add(string key, int value, string ending = "", bool? havePlus = null, bool small = false) =>
            table[key] = new TovarParameter(value, key, ending, havePlus ?? plus, small, verySmallNumber: false);
        Add("_Speed", item._Speed);
        Add("_Maneur", item._Maneur);
        Add("_ParusOpening", item._ParusOpening);
        Add("_TrumExtension", item._TrumExtension);
        Add("_LootSearching", item._LootSearching, "%", havePlus: true);
        Add("_damage_case", item._damage_case);
        Add("_damage_parus", item._damage_parus);
        Add("_damage_team", item._damage_team);
        Add("_ReloadSpeed", item._ReloadSpeed, sec);
        Add("_distance", item._distance);
        Add("_CanonsShootCount", item._CanonsShootCount);
        Add("_ShootZone_Wide", item._ShootZone_Wide, small: true);
        // The key differs from the property here, as it does for _AbordReload and _ArtefMagicRes
        // below.
        Add("_Shoot_Precis", item._Precision, "%");
        Add("_ShootZone_PrecisTime", item._ShootZone_PrecisTime, sec, small: true);
        Add("_AbordReload", item._AbordDmg_shoot);
        Add("_AbordDamage_min", item._AbordDamage_min);
        Add("_AbordDamage_max", item._AbordDamage_max);
        Add("_TeamXP", item._TeamXP);
        Add("_ParuHP", item._ParuHP);
        Add("_TeamHP", item._TeamHP);
        Add("_CaseHP", item._CaseHP);
        Add("_Def_pars", item._Def_pars);
        Add("_Def_team", item._Def_team);
        Add("_Def_case", item._Def_case);
        Add("_RepairCase", item._RepairCase);
        Add("_RepairPars", item._RepairPars);
        Add("_TeamMAX", item._TeamMAX);
        Add("_ArtefEnergyCost", item._ArtefEnergyCost);
        Add("_ArtefMagicMax", item._ArtefMagicMax);
        Add("_ArtefMagicRes", item._ArtefMagicPow, "%");
        Add("_ArtefCulldown", item._ArtefCulldown, sec, small: true);
        Add("_Zoom", item._Zoom, "x");
        Add("_ScanSpeed", item._ScanSpeed, sec, small: true);
        // Built without Add, which fixes verySmallNumber to false; mass is the one stat that sets
        // it.
        table["_Mass"] = new TovarParameter(item._Mass, "_Mass", "", false, true, true);
        // The two price keys are easily confused: _PriceBuy holds _Price, while the key _Price
        // holds _Price_SELL.
        Add("_PriceBuy", item._Price, havePlus: false);
        Add("_Price", item._Price_SELL, havePlus: false);
        return table;
    }

    public static bool IsLowerBetter(string key) => LowerIsBetter.Contains(key);

    /// <summary>Two items are compared only when of one kind, and both upgrades or neither.</summary>
    public static bool Comparable(Tovar a, Tovar b) => a._Type == b._Type && a.IsSmallSlotPerk == b.IsSmallSlotPerk;

    /// <summary>The three columns of a comparison: titles, item 1's values and item 2's.</summary>
    public static (string Titles, string Left, string Right) Columns(
        Dictionary<string, TovarParameter> first,
        Dictionary<string, TovarParameter> second
    )
    {
        string titles = "",
            left = "",
            right = "";
        // Both tables need the same keys, or the look-up below throws. Tables from
        // GenerateDescription meet this, since it adds each key even when the value is 0.
        foreach (var (key, one) in first)
        {
            var two = second[key];
            int a = one.Value,
                b = two.Value;
            // A stat that neither item has gets no line in any of the three columns, which keeps
            // them level.
            if (a == 0 && b == 0)
                continue;
            titles += one.GetTitleString();
            if (a != 0 && b != 0)
            {
                // With _ReloadSpeed 5 against 8, less is better, so the left value turns green and
                // the right one white. With _Speed 5 against 8 it is the other way round.
                bool firstBetter = IsLowerBetter(key) ? a < b : a > b;
                // Equal values get an empty colour on both sides, so it does not matter that
                // firstBetter is false for them.
                string plain = a == b ? "" : colorBase;
                string better =
                    a == b ? ""
                    : key.Contains("Price") ? colorBase
                    : colorGreen;
                left += one.GetResultString(firstBetter ? better : plain);
                right += two.GetResultString(firstBetter ? plain : better);
                continue;
            }
            // Only one side has the stat, so there is nothing to measure it against. Its value is
            // red if it is negative or of a lower-is-better kind, otherwise green: a lone _Mass of
            // 4 is red, a lone _Speed of 4 green.
            var (withValue, value) = a != 0 ? (one, a) : (two, b);
            string colour = IsLowerBetter(key) || value < 0 ? colorRed : colorGreen;
            // The side without the stat gets a dash and its own line break, so that later lines
            // stay beside their titles.
            if (a != 0)
                (left, right) = (left + withValue.GetResultString(colour), right + " - \n");
            else
                (left, right) = (left + " - \n", right + withValue.GetResultString(colour));
        }
        return (titles, left, right);
    }

    /// <summary>What the hold window's panel calls item 1's place, by the window that it serves.</summary>
    public static string HoldWindowLabelKey(int windowType) =>
        windowType switch
        {
            0 => "conf_title_5",
            1 => "conf_title_6",
            2 => "conf_title_4",
            _ => "",
        };

    /// <summary>
    /// Trum takes the last arm. The keys for Store and Trum are the same ones that
    /// HoldWindowLabelKey gives for window types 1 and 0.
    /// </summary>
    public static string HolderLabelKey(CompareItem.ItemHolder holder) =>
        holder switch
        {
            CompareItem.ItemHolder.Store => "conf_title_6",
            CompareItem.ItemHolder.Equipped => "equipment",
            _ => "conf_title_5",
        };

    /// <summary>
    /// Makes the item the left side and redraws the panel. An item 2 chosen earlier is kept if it
    /// is still comparable; otherwise it is forgotten, its mark is removed, and item 1's stats are
    /// listed alone. Null empties the panel but leaves item2Tovar as it was, ready for the next
    /// item 1.
    /// </summary>
    public void UpdateComparedItem1(Tovar? item)
    {
        item1Tovar = item;
        // Done before anything else because each path below either leaves item 2 blank or has
        // ShowItem2Info fill it again.
        ClearItem2();
        ShowHead(leftSignPanel, item != null);
        // Nothing to look at leaves nothing of the last item behind: no figures, no place, no candidates.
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
        // The equipment window uses one fixed label; the hold window's depends on its type, and an
        // unknown type leaves the place blank rather than showing empty brackets.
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
        // Without an item 2 there is nothing to judge by, so the values get no colour. Stats of 0
        // are left out, as in Columns.
        foreach (var parameter in item1parameters.Values.Where(parameter => parameter.Value != 0))
        {
            values += parameter.GetResultString("");
            titles += parameter.GetTitleString();
        }
        (item1ParamsTitle.Text, item1Params.Text) = (titles, values);
    }

    /// <summary>
    /// Records the item and its place even when it cannot be shown yet, so that a later item 1 can
    /// still be compared with it. The texts change only if there is an item 1 of the same kind.
    /// </summary>
    public void ShowItem2Info(Tovar item, CompareItem.ItemHolder holder)
    {
        item2Tovar = item;
        item2Holder = holder;
        if (item1parameters.Count == 0 || item1Tovar is not { } first || !Comparable(first, item))
            return;
        item2Name.Text = Q_Localization.GetTextLang(item._ID);
        item2Description.Text = item._Desc.Length > 0 ? Q_Localization.GetTextLang(item._Desc) : "";
        // Columns puts one set of titles beside both items' values, so item 2's own title column
        // stays blank.
        if (item2ParamsTitle != null)
            item2ParamsTitle.Text = "";
        (item1ParamsTitle.Text, item1Params.Text, item2Params.Text) = Columns(
            item1parameters,
            GenerateDescription(item)
        );
        item2Hold.Text = "(" + Q_Localization.GetTextLang(HolderLabelKey(holder)) + ")";
        ShowHead(rightSignPanel, true);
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
        // The new mark is made before the old one is destroyed, and the field is set last, because
        // DestroySign leaves it null.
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

    /// <summary>Item 1 becomes the item, and what the player has of its kind becomes the list of candidates.</summary>
    public void FillListByTovar(Tovar item)
    {
        // Has to come before the rows are added: it may drop item2Tovar, which AddItem reads to
        // decide which row to mark. Old rows are not removed here when the item is not null;
        // StartOver clears them beforehand.
        UpdateComparedItem1(item);
        var profile = ConfigPanel.Profile;
        SceneObject? first = null;
        // Fitted items come first, one row for each slot, so that a fitted item is preferred as
        // the automatic choice.
        foreach (int cell in profile.allSlotsEqIndx)
            if (profile.ItemInCell(cell) is { } fitted && fitted.IsCompareItem && Comparable(fitted, item))
            {
                var row = AddItem(fitted, CompareItem.ItemHolder.Equipped);
                first ??= row;
            }
        for (int cell = 0; cell < profile.itemCount.Length; cell++)
        {
            if (profile.itemWhere[cell] != SaveDataProfile.Hold || profile.ItemInCell(cell) is not { } held)
                continue;
            if (!held.IsCompareItem || !Comparable(held, item))
                continue;
            // Pieces already fitted have their own rows above, so only the rest count: 3 in the
            // cell with 2 in slots leaves 1 and gives a row, while 2 with 2 in slots gives none.
            // In window type 0 item 1 comes from the hold itself, so it is not offered against
            // itself.
            int spare = profile.itemCount[cell] - ConfigPanel.Singleton.SlotsHolding(cell);
            if (spare > 0 && !(UI_Hold.WindowType == 0 && held == item))
            {
                var row = AddItem(held, CompareItem.ItemHolder.Trum);
                first ??= row;
            }
        }
        if (emptyListNote != null)
            emptyListNote.Active = first == null;
        // With no candidate nothing is selected, and an item 2 that UpdateComparedItem1 kept
        // remains on show.
        if (first?.Find<CompareItem>() is { } chosen)
            StartRoutine(SelectLater(chosen));
    }

    /// <summary>
    /// Copies the template at child 0, fills the copy and only then shows it. The template must
    /// have its frame as child 0 and its icon as child 1. A row that equals the current item 2
    /// starts out framed and marked. Throws if the panel has no candidate list.
    /// </summary>
    public SceneObject AddItem(Tovar item, CompareItem.ItemHolder holder)
    {
        var list = compareList ?? throw new InvalidOperationException("The compare panel has no candidate list.");
        var template = list.Child(0);
        var row = template.Copy(list);
        var candidate = row.GetOrAdd<CompareItem>();
        candidate.comparePanel = this;
        candidate.itemHolder = holder;
        if (candidate.imgSetup != null)
            candidate.imgSetup.compareTovar = item;
        candidate.item = item;
        ConfigPanel.SetIconTovar(item, row.Child(1).Find<Image>(), true);
        row.Active = true;
        bool isItem2 = item == item2Tovar;
        row.Child(0).Active = isItem2;
        if (isItem2)
            AddCompareSign(row, SignType.RightSign);
        return row;
    }

    /// <summary>
    /// Removes the rows but spares child 0, without which AddItem would have nothing to copy.
    /// </summary>
    public void ClearItemList()
    {
        if (compareList == null || compareList.Children.Count < 2)
            return;
        // Works on an array, so that destroying rows cannot disturb the list being walked.
        foreach (var row in compareList.Children.Skip(1).ToArray())
            row.Destroy();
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

    public void DisableSelector()
    {
        Log.OutDebug(Log.Lvl.std, "Disable Selector");
        if (selectorObject != null)
            selectorObject.Active = false;
    }

    /// <summary>Follows the hold window's choice: the first chosen row that leads to an item.</summary>
    public void RefreshItems()
    {
        if (!Owner.ActiveInHierarchy || shopItemsList == null)
            return;
        item2Name.Text = "";
        foreach (var row in shopItemsList.Children)
        {
            // A row counts as chosen when its child 0 is active, the same convention as for the
            // candidates. Rows without children or without a PredlogItem are passed over.
            if (row.Children.Count == 0 || !row.Child(0).Active || row.Find<PredlogItem>() is not { } offer)
                continue;
            bool market = UI_Hold.WindowType == 1;
            // A market row outside a town matches neither this branch nor the one for held items,
            // so it changes nothing.
            if (market && Events.InTown)
            {
                var sale = Events.InTown_sale_list ?? [];
                bool inList = offer.MyIndex_Slot >= 0 && offer.MyIndex_Slot < sale.Length;
                // Guards the array access: an index outside the sale list, or a missing list,
                // sends the search on to the next row.
                if (!inList)
                    continue;
                var item = sale[offer.MyIndex_Slot];
                // Market choices go in turns. The first sets item 1, a different but comparable
                // one then becomes item 2, and the choice after that starts over as item 1. An
                // item of another kind also starts over.
                if (secondSelectedInShop)
                {
                    secondSelectedInShop = false;
                    DestroySign(ref rightSign);
                    StartOver(row, item);
                }
                else if (item1Tovar is { } first && Comparable(first, item) && item != first)
                {
                    secondSelectedInShop = true;
                    AddCompareSign(row, SignType.RightSign);
                    ShowItem2Info(item, CompareItem.ItemHolder.Store);
                    // Item 2 now comes from the market, so no candidate row may stay framed as the
                    // chosen one.
                    DisableSelector();
                }
                else
                    StartOver(row, item);
                return;
            }
            if (!market && ConfigPanel.Profile.ItemInCell(offer.MyIndex_Slot) is { } held)
            {
                StartOver(row, held);
                return;
            }
        }
    }

    /// <summary>The hold window's button: slides the panel in, or out again.</summary>
    public void ButtonClick()
    {
        if (clickProgress)
            return;
        clickProgress = true;
        bool shown = Owner.Active;
        // Switched on before the slide starts, which also lets OnEnable read the current choice.
        // When closing, MovePanel switches the panel off at the end instead.
        if (!shown)
            Owner.Active = true;
        var rect = Owner.Rect;
        // Sets the slide's starting point: the open position if the panel was shown, the closed
        // one if not.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = shown ? posMin : posMax };
        StartRoutine(MovePanel(show: !shown));
    }

    /// <summary>
    /// Moves by speed times frame time, so the duration does not depend on the frame rate: at 1500
    /// units per second, 600 units take about 0.4 seconds.
    /// </summary>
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
            // The last step may overshoot, so the open position is set exactly. On the way out
            // OnDisable does the same for posMax in the hold window.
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
            // A details panel with no width yet leaves this panel at its own width.
            if (sellWindowRT != null && sellWindowRT.Width > 0)
                rect.SizeDelta = rect.SizeDelta with { X = sellWindowRT.Width };
            posMin = 3;
            // Read after the width was taken over, so that closing moves the panel by its full new
            // width.
            posMax = rect.Width;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = posMax };
        }
        // The panel starts hidden; this comes last, once its texts and position are set.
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
            // Being switched off in mid-slide must not leave clickProgress set, or the button
            // would stay dead. The rows' delayed selection, started on this panel, is stopped as
            // well.
            StopAllRoutines();
            clickProgress = false;
        }
        else if (isHided && hideSceneObject != null)
        {
            hideSceneObject.Active = true;
            isHided = false;
        }
        // The marks sit on rows and slots outside this panel, which would go on showing them after
        // it closes.
        DestroySign(ref leftSign);
        DestroySign(ref rightSign);
    }

    /// <summary>
    /// Makes the row's item the new item 1. The old candidates go first, because FillListByTovar
    /// only appends.
    /// </summary>
    void StartOver(SceneObject row, Tovar item)
    {
        AddCompareSign(row, SignType.LeftSign);
        ClearItemList();
        FillListByTovar(item);
    }

    static IEnumerator<Wait> SelectLater(CompareItem row)
    {
        yield return Wait.Seconds(SelectDelay);
        // The list may have been rebuilt during the wait, and a destroyed row must not become item
        // 2.
        if (!row.Owner.IsDestroyed)
            row.SelectItem();
    }

    /// <summary>
    /// Takes the field by reference to null it, so a mark that went away with its row is neither
    /// destroyed twice nor kept.
    /// </summary>
    static void DestroySign(ref SceneObject? sign)
    {
        if (sign != null && !sign.IsDestroyed)
            sign.Destroy();
        sign = null;
    }
}

/// <summary>A candidate for the second compared item: its selection frame is child 0, its icon child 1.</summary>
public sealed class CompareItem : Component
{
    public enum ItemHolder
    {
        /// <summary>
        /// In the hold; FillListByTovar gives this to spare pieces that are not fitted.
        /// </summary>
        Trum,
        Equipped,
        Store,
    }

    public ComparePanel? comparePanel;
    public SmallItemImageSetup? imgSetup;
    public ItemHolder itemHolder;
    public Tovar? item;

    /// <summary>
    /// Makes this candidate item 2, moving both the frame and the right mark to its row. It does
    /// nothing until AddItem has set the panel and the item.
    /// </summary>
    public void SelectItem()
    {
        if (comparePanel == null || item == null)
            return;
        // The old frame goes out before the new one is lit; in the other order, choosing the same
        // row again would leave it without a frame.
        comparePanel.DisableSelector();
        var frame = Owner.Child(0);
        frame.Active = true;
        comparePanel.selectorObject = frame;
        comparePanel.AddCompareSign(Owner, ComparePanel.SignType.RightSign);
        comparePanel.ShowItem2Info(item, itemHolder);
    }
}

/*
 * Lays out the skills page in a window's body and hands its pieces to one Skills component on the
 * window's backdrop. The helpers build the controls and sort them into arrays, and the indexes of
 * those arrays are the agreement with Skills: skills 2p and 2p + 1 form pair p, and marks go by
 * pair and then by position. No skill is read or learnt here.
 */
namespace Orvalis.Content.Screens;

/// <summary>
/// The captain's skills: six pairs of skills, with the marks of the pair's levels between the two, and below them the
/// chosen skill's description, its four levels, and the buttons to learn a level and to forget them all.
/// </summary>
static class SkillsScreen
{
    public const float Width = 580,
        Height = 548;
    const float SkillSize = 54;
    const float MarkSize = 9;
    /// <summary>
    /// SkillPairs writes skill indexes 0 to 2 * 6 - 1 = 11, so Skills.SkillCount must be at least
    /// 12 and IconsBySkill needs twelve names, or the build throws. If SkillCount were greater, the
    /// extra buttons and locks would stay null.
    /// </summary>
    const int Pairs = 6;
    /// <summary>
    /// Sets both the number of marks in a pair and the number of rows in the details, so the arrays
    /// handed to Skills follow its own constant.
    /// </summary>
    const int Levels = Skills.LevelsPerPair;

    /// <summary>
    /// The position is the skill's number, so the order matters. "gunner" at 4 and "adjusted-fire"
    /// at 5 stand left and right in the third pair. The same number picks the skill's name key, so
    /// moving an icon alone would put it beside another skill's name.
    /// </summary>
    static readonly string[] IconsBySkill =
    [
        "carpenter",
        "engineer",
        "first-aid",
        "healing",
        "gunner",
        "adjusted-fire",
        "mystic",
        "geomancer",
        "navigator",
        "sailor",
        "dodger",
        "shooter",
    ];

    public static void Build(WindowParts window)
    {
        // SkillPairs fills these three arrays in place while it builds the tiles, so it has to run
        // before they are handed to Skills.
        var buttons = new Button[Skills.SkillCount];
        var locks = new SceneObject[Skills.SkillCount];
        var marks = new SceneObject[Pairs][];
        var grid = SkillPairs(buttons, locks, marks);

        var experience = Theme.IconCount("star", "0").Named("Skill points").Coloured(Palette.Gold);
        var name = Theme.Heading().Named("Skill name");
        var description = Theme.Body().Named("Skill description");
        var nothing = Theme.Aside("skill_pick").Aligned(Alignment.Centre).Named("No skill chosen");
        var (rows, levelImages, levelTexts, levelPrices) = LevelRows();
        var learn = Theme.PrimaryButton("skill_learn", "plus").Named("Learn");
        var reset = Theme.Button("skill_reset", "refresh").Named("Reset skills");
        var selector = Theme.Highlight().Named("Chosen skill").Hidden();
        var details = Theme.Sheet([name, description, nothing, .. rows]).Named("Skill details").FillHeight();
        window.Body.Holding(
            Layout.Row(Theme.Line("XP_point"), experience).Spaced(8).Aligned(Alignment.Centre),
            grid,
            details,
            Layout.CentredRow(reset, learn).Spaced(16)
        );
        window.Backdrop.Holding(selector);

        // The initialiser is evaluated before Add runs, so the child that carries the help pages
        // already exists when Skills joins the backdrop.
        window.Backdrop.Add(
            new Skills
            {
                ButtonsPos = buttons,
                ButtonsLOCK = locks,
                Selector = selector.Owner,
                Desription = description,
                SkillName = name,
                NothingChosen = nothing.Owner,
                SkillLevelTexts = levelTexts,
                SkillLevelPrices = levelPrices,
                SkillLevelImages = levelImages,
                LearnBtn = learn,
                ResetBtn = reset,
                XpPointsCount = experience,
                LearnedMarks = marks,
                HelpData = Help(window.Backdrop),
            }
        );
    }

    // The skills in pairs that share their marks of the levels learnt, three pairs to a row.
    static SceneObject SkillPairs(Button[] buttons, SceneObject[] locks, SceneObject[][] marks)
    {
        var pairs = new SceneObject[Pairs];
        for (int pair = 0; pair < Pairs; pair++)
        {
            marks[pair] = [.. Enumerable.Range(0, Levels).Select(mark => Mark(pair, mark))];
            // Mark returns the lit star, which already lies inside its faint one. The column must
            // hold the faint parents, while the array keeps the lit children for Skills; putting
            // the lit stars in the column would take them out of their holders.
            var holders = marks[pair].Select(mark => mark.Parent!).ToArray();
            var left = Skill(2 * pair, buttons, locks);
            var right = Skill(2 * pair + 1, buttons, locks);
            var pips = Layout.Column([.. holders]).Spaced(3).Named("Levels");
            pairs[pair] = Theme.Well(Layout.Row(left, pips, right).Spaced(6)).Named($"Pair {pair + 1}");
        }
        // Each cell is 160 wide and 54 + 16 = 70 tall; three columns put the six pairs in two
        // rows.
        return Layout.Grid(160, SkillSize + 16, columns: 3, [.. pairs]).Spaced(10).Named("Skill pairs");
    }

    // A row for each level of the chosen skill: its mark, what it gives and its price.
    static (SceneObject[] Rows, Image[] Marks, Label[] Texts, Label[] Prices) LevelRows()
    {
        var texts = new Label[Levels];
        var prices = new Label[Levels];
        var images = new Image[Levels];
        var rows = new SceneObject[Levels];
        // One index ties a level's mark, text and price to the same row, so the arrays must be
        // filled together and in the same order.
        for (int level = 0; level < Levels; level++)
        {
            images[level] = Theme.Icon("star", 16).Coloured(Palette.Gold).Named("Level mark");
            texts[level] = Theme.Line().InSize(Theme.SmallSize).FillWidth().Named("Level text");
            prices[level] = Theme.Count("").Named("Level price");
            rows[level] = Layout.Row(images[level], texts[level], prices[level]).Spaced(6).Tall(22);
        }
        return (rows, images, texts, prices);
    }

    /// <summary>
    /// Files the button and padlock under the skill's number in the caller's arrays and returns
    /// only the tile for the layout. The number counts from 0 in the icon list and the name key but
    /// from 1 in the object's name: skill 4 is "Skill 5" with the key skill_name_4.
    /// </summary>
    static SceneObject Skill(int skill, Button[] buttons, SceneObject[] locks)
    {
        var tile = Theme.Tile("skills/" + IconsBySkill[skill], size: SkillSize).Named($"Skill {skill + 1}");
        var padlock = Theme.Icon("lock", 24).At(Alignment.Centre).Named("Lock").Hidden();
        tile.Button.Holding(padlock);
        tile.Owner.Add(new PopupInfoMobile { OnlyOnHover = true, TextLocalizationKeys = [$"skill_name_{skill}"] });
        buttons[skill] = tile.Button;
        locks[skill] = padlock.Owner;
        return tile.Owner;
    }

    // A faint star for every level, which lights once the pair has it.
    static SceneObject Mark(int pair, int mark)
    {
        // Both stars are 9 + 3 = 12 in size, and the lit one is stretched over the faint one.
        // Marks are named from the highest level down: with four levels, mark 0 is level 4 and
        // mark 3 is level 1.
        var lit = Theme.Icon("star", MarkSize + 3).Coloured(Palette.Gold).Named("Learned").Stretched();
        Theme
            .Icon("star", MarkSize + 3)
            .Coloured(Palette.Muted.WithAlpha(0.35f))
            .Named($"Level {Levels - mark} of pair {pair + 1}")
            .Holding(lit);
        return lit.Owner;
    }

    static HelpContentData Help(SceneObject holder) =>
        holder
            .AddChild("SkillsHelp")
            .Add(
                new HelpContentData
                {
                    dataRows =
                    [
                        new("help_skills_pairs", Icons.Get("skills/carpenter")),
                        new("help_skills_reset", Icons.Get("refresh")),
                    ],
                }
            );
}

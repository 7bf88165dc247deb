namespace Orvalis.Game.EventScript;

// The fights that the chart offers: up to three bars side by side at the foot of the map, each with the title of its
// event, the flags of the two sides, a strip that empties as the offer's time runs out, a button that sails to the fight
// and one that settles it without a battle.
public sealed partial class Events
{
    public const int FightBarCount = 3;

    /// <summary>The squared distance within which ships manoeuvre against their enemy.</summary>
    public const float EnemyAgressiveArea_SQR = 120;

    /// <summary>Where a bar stands when shown, and where it waits hidden below the screen.</summary>
    public const float BarShown = 50,
        BarHidden = -145;

    /// <summary>Below this on its way down a bar is closed.</summary>
    const float BarClosed = -143;

    /// <summary>Half the distance between two bars.</summary>
    const float BarPitch = 103;

    /// <summary>Bars nearer the middle than this count as neither left nor right when the others close ranks.</summary>
    const float BarSide = 50;
    const float BarMoveSpeed = 4;
    const float StripFloor = 0.14f,
        StripSpan = 0.7f,
        StripEasing = 2.5f;
    const float ShadowOpacity = 0.7f,
        ShadowRise = 0.5f,
        ShadowFall = 0.6f;

    /// <summary>Below this height a bar no longer keeps the backdrop up.</summary>
    const float ShadowHeight = 40;

    /// <summary>The reputation with the player's own faction below which its fleets no longer count as friends.</summary>
    const int FriendlyReputation = -250;
    const float Dawn = 6;
    const int TradersFaction = 4;
    const float HarbourNoticeSeconds = 4;

    // The odds of a second and a third bar, out of 100.
    const int SecondBarDraw = 91,
        ThirdBarDraw = 96;

    /// <summary>Seconds for which the auto-fight alert blinks.</summary>
    const float RefusedAutoAlert = 0.1f;

    /// <summary>The pictures of the fight buttons, by the kind of the meeting.</summary>
    public enum FightIcon
    {
        TwoSides = 0,
        Night = 3,
        Day = 4,
        Traders = 5,
        Ally = 6,
    }

    /// <summary>Seconds for which the script may start no fight at sea.</summary>
    public static float LockFightInOpenWorld;

    /// <summary>How many fights the map offers.</summary>
    public static int FightBAR_cnt;

    /// <summary>How dark the backdrop behind the bars is.</summary>
    public static float FightBAR_shadowAlpha;

    /// <summary>What each fight bar, and its auto button, does.</summary>
    public static readonly Q_Core.Q_delegate?[] FightBAR_Delegate = new Q_Core.Q_delegate?[FightBarCount],
        FightBAR_DelegateAuto = new Q_Core.Q_delegate?[FightBarCount];

    public required SceneObject[] FightBAR;

    /// <summary>Where each bar is anchored: across by its slide, upward by its appearance.</summary>
    public required UiRect[] FightBAR_rect;

    /// <summary>Each bar's three time strips. The first has the colour <see cref="skipAllay1"/> when the fleet is allied.</summary>
    public required Image[] FightBAR_skip1,
        FightBAR_skip2,
        FightBAR_skip3;

    /// <summary>The flags of the first side and of the second; the second is hidden when there is none.</summary>
    public required Image[] FightBAR_f1,
        FightBAR_f2;
    public required Label[] FightBAR_title;

    /// <summary>The picture on each fight button.</summary>
    public required Image[] FightBAR_iconPicture;

    /// <summary>The auto button of each bar.</summary>
    public required SceneObject[] FightBAR_auto;

    /// <summary>The dark backdrop behind the bars.</summary>
    public required Image FightBAR_shadow;

    /// <summary>The colours of the three strips, for a hostile fleet and for a friendly one.</summary>
    public required Colour skipEnem1,
        skipEnem2,
        skipEnem3,
        skipAllay1,
        skipAllay2,
        skipAllay3;

    /// <summary>The pictures of the fight buttons, by <see cref="FightIcon"/>.</summary>
    public required Sprite[] EventsIcons;

    /// <summary>Each bar's height now, and where it goes.</summary>
    public readonly float[] FightBAR_appearCURR = [BarHidden, BarHidden, BarHidden];

    /// <summary>Each bar's place across now, and where it goes.</summary>
    public readonly float[] FightBAR_slide_CURR = new float[FightBarCount],
        FightBAR_slide_TARG = new float[FightBarCount];

    /// <summary>The event whose fight is being set up.</summary>
    public NewEvent? initEventThis;

    /// <summary>The step whose fight each bar offers.</summary>
    public readonly int[] FightBarEXE = new int[FightBarCount];

    /// <summary>Whether a bar is up and offers a fleet of friends.</summary>
    public bool IsPeaceful(int bar) => FightBAR[bar].Active && FightBAR_skip1[bar].Colour == skipAllay1;

    public void DisableAllFightBars()
    {
        FightBAR_cnt = 0;
        for (int bar = 0; bar < FightBarCount; bar++)
        {
            if (FightBAR_icon[bar] is { } icon)
                icon.Interactable = false;
            FightBAR_auto[bar].Active = false;
            FightBAR_appearTARG[bar] = BarHidden;
            FightBAR[bar].Active = false;
        }
    }

    /// <summary>An event whose bar is up keeps it while it is shown on the map and loses it when not; true if it had one.</summary>
    bool KeepOrHideOwnFightBar(NewEvent eve)
    {
        for (int bar = 0; bar < FightBarCount; bar++)
            if (FightBAR[bar].Active && FightBar_event[bar] == eve)
            {
                // The bars left close up round the gap, as they do when one slides out.
                if (!eve.ShowOnMap)
                    CloseFightBar(bar);
                return true;
            }
        return false;
    }

    /// <summary>Offers a fight on a bar of the map, if one is free and the odds allow.</summary>
    void OfferFightBar(NewEvent eve, int ex, Q_Core.Q_delegate? launch)
    {
        int shown = Array.FindAll(FightBAR, static bar => bar.Active).Length;
        bool drawn = shown switch
        {
            0 => true,
            1 => Rng.Range(0, 100) >= SecondBarDraw,
            2 => Rng.Range(0, 100) >= ThirdBarDraw,
            _ => false,
        };
        if (!drawn)
            return;
        int k = Array.FindIndex(FightBAR, static bar => !bar.Active);
        var step = eve.SCR[ex];

        FightBAR_Delegate[k] = () => NEW_UI_aditional.Ship_Map_TimeGoStop(launch);
        FightBAR_DelegateAuto[k] = () => EventShipSpawner.AutoFight(eve, ex);

        var (side1, side2) = BarSides(step);
        foreach (var strip in (Image[])[FightBAR_skip1[k], FightBAR_skip2[k], FightBAR_skip3[k]])
            strip.FillAmount = 1;
        if (FlagOf(side1) is { } left)
            FightBAR_f1[k].Sprite = left;
        FightBAR_skipValue[k] = 1;
        FightBar_event[k] = eve;
        FightBarEXE[k] = ex;
        SetFightBarColor(side1, side2, k);

        int hours = step.param_int[1];
        FightBAR_skipSpeed[k] = hours >= 1 ? 1f / hours : 0;
        FightBAR_auto[k].Active = FightBAR_skipSpeed[k] > 0 && !eve.IS_LEGEND && !eve.HAVE_QWEST;
        FightBAR_f2[k].Owner.Active = side2 != None;
        if (side2 != None && FlagOf(side2) is { } right)
            FightBAR_f2[k].Sprite = right;
        FightBAR_title[k].Text = Q_Localization.GetTextLang(eve.NAME, eve.NAME);
        FightBAR_iconPicture[k].Sprite = EventsIcons[(int)IconOf(side1, side2, k)];

        FightBAR_cnt = shown + 1;
        (FightBAR_appearCURR[k], FightBAR_appearTARG[k]) = (BarHidden, BarShown);
        if (FightBAR_cnt == 1)
            FightBAR_slide_CURR[k] = FightBAR_slide_TARG[k] = 0;
        else
        {
            for (int other = 0; other < FightBarCount; other++)
                if (other != k && FightBAR[other].Active)
                    FightBAR_slide_TARG[other] -= BarPitch;
            FightBAR_slide_CURR[k] = FightBAR_slide_TARG[k] = BarPitch * (FightBAR_cnt - 1);
        }
        FightBAR_rect[k].AnchoredPosition = new(FightBAR_slide_CURR[k], FightBAR_appearCURR[k]);
        FightBAR[k].Active = true;
        if (FightBAR_icon[k] is { } button)
            button.Interactable = true;
    }

    FightIcon IconOf(int side1, int side2, int bar)
    {
        bool traders(int code) => code is TradersFaction or TradersFaction + 100 or TradersFaction + 200;
        if (traders(side1) || traders(side2))
            return FightIcon.Traders;
        if (side2 == None)
            return Profile.map.time < Dawn ? FightIcon.Night : FightIcon.Day;
        return FightBAR_skip1[bar].Colour == skipAllay1 ? FightIcon.Ally : FightIcon.TwoSides;
    }

    /// <summary>The flag of a side's faction, for codes up to 299; none for any other.</summary>
    static Sprite? FlagOf(int code)
    {
        var flags = NewGlobalMap.singletone.FractionFlags;
        return code is >= 0 and < 300 && code % 100 < flags.Length ? flags[code % 100] : null;
    }

    /// <summary>The codes of the two sides as the bar shows them; the second is -1 when there is none.</summary>
    static (int Side1, int Side2) BarSides(CMD step)
    {
        int own = V_Core.MyShip.FracIndex,
            first = step.param_int[3],
            second = step.param_int[4];
        if (second is -1 or -1 - Ship.HostileFort)
            return (first + Ship.Hostile, None);
        int side1 = first == own || first == own + Ship.Hostile ? own : first + Ship.Hostile;
        int side2 = second == own || second == own - Ship.Hostile ? own : second + Ship.HostileFort;
        return (side1, side2);
    }

    /// <summary>Paints a bar's strips: friends when the one side sails under the player's own flag, which still trusts him.</summary>
    public void SetFightBarColor(int _frac1, int _frac2, int index)
    {
        bool friends = false;
        if (_frac2 == None)
        {
            int faction = _frac1 % 100;
            var eve = FightBar_event[index];
            friends =
                faction == V_Core.MyShip.FracIndex
                && SavesManager.Fractions.fractionToPlayer[faction] >= FriendlyReputation
                && !(eve is { HAVE_QWEST: true } or { IS_LEGEND: true });
        }
        (FightBAR_skip1[index].Colour, FightBAR_skip2[index].Colour, FightBAR_skip3[index].Colour) = friends
            ? (skipAllay1, skipAllay3, skipAllay2)
            : (skipEnem1, skipEnem3, skipEnem2);
    }

    /// <summary>Paints every bar on show again, as after a change of flag.</summary>
    public void UpdateAllFightBarsColor()
    {
        ConfigPanel.CalculateShipParametrs(false, true);
        for (int bar = 0; bar < FightBarCount; bar++)
            if (FightBAR[bar].Active && FightBar_event[bar] is { } eve)
            {
                var (side1, side2) = BarSides(eve.SCR[FightBarEXE[bar]]);
                SetFightBarColor(side1, side2, bar);
            }
    }

    /// <summary>
    /// Sails out to the bar's fight. From within a town's waters the marker first stands off onto the sea beyond them:
    /// the sea put up there would be the town's harbour, where every ship keeps the peace, so the fleet would never
    /// come on and the fight would be lost without a word. Only where no open sea lies beyond is the captain told to
    /// sail clear himself, and the bars stay on offer.
    /// </summary>
    public void FightBarAct(int index)
    {
        if (V_Core.MyShip is { InMapTown: true } && !NewGlobalMap.singletone.StandOffTheTowns())
        {
            Q_Notify.AddNotify(
                Q_Notify.singletone.No_targ,
                HarbourNoticeSeconds,
                ReplaceSame: true,
                "notf_no_fight_in_harbour",
                ColorRed: true
            );
            return;
        }
        var panel = ConfigPanel.Singleton;
        if (panel.BackBtn.Active)
            panel.Call_BACK();
        DisableAllFightBars();
        FightBAR_Delegate[index]?.Invoke();
    }

    /// <summary>Settles the bar's fight at once, unless the hull is too battered to risk it.</summary>
    public void FightBarActAuto(int index)
    {
        if (V_Core.MyShip.debuf_C_reload)
        {
            InfoBarMobile.Instance.AlertAF = RefusedAutoAlert;
            return;
        }
        DisableAllFightBars();
        FightBAR_DelegateAuto[index]?.Invoke();
        Profile.analitics.battlesAutoCount++;
    }

    /// <summary>The bars' frame on the map: a fight in phases is broken off, and the bars come, go and close ranks.</summary>
    void AnimateFightBars()
    {
        if (mtsfStarted)
            mtsfCheckForComlite();
        if (FightBAR_cnt != 0)
        {
            Q_math.Fade(ref FightBAR_shadowAlpha, ShadowOpacity, ShadowRise);
            FightBAR_shadow.Colour = Colour.Black.WithAlpha(FightBAR_shadowAlpha);
            FightBAR_shadow.Owner.Active = true;
        }
        for (int bar = 0; bar < FightBarCount; bar++)
            if (FightBAR[bar].Active)
                AnimateFightBar(bar);
    }

    void AnimateFightBar(int bar)
    {
        float fill = FightBAR_skip2[bar].FillAmount;
        fill += Clock.Delta * StripEasing * (StripFloor + StripSpan * FightBAR_skipValue[bar] - fill);
        FightBAR_skip1[bar].FillAmount = FightBAR_skip2[bar].FillAmount = FightBAR_skip3[bar].FillAmount = fill;

        bool appeared = false;
        if (FightBAR_appearCURR[bar] != FightBAR_appearTARG[bar])
        {
            appeared = true;
            Ease(ref FightBAR_appearCURR[bar], FightBAR_appearTARG[bar]);
            if (FightBAR_appearTARG[bar] < 0 && FightBAR_appearCURR[bar] < BarClosed)
            {
                CloseFightBar(bar);
                return;
            }
        }
        bool slid = FightBAR_slide_CURR[bar] != FightBAR_slide_TARG[bar];
        if (slid)
            Ease(ref FightBAR_slide_CURR[bar], FightBAR_slide_TARG[bar]);
        LetPressesWhileStill(bar);
        if (slid || appeared)
            FightBAR_rect[bar].AnchoredPosition = new(FightBAR_slide_CURR[bar], FightBAR_appearCURR[bar]);
    }

    // A bar takes presses only while it stands still: when the bars close ranks round one that sailed off, a press
    // aimed at a button that was there must not land on the other bar's button that slides under the pointer.
    void LetPressesWhileStill(int bar)
    {
        bool still =
            FightBAR_slide_CURR[bar] == FightBAR_slide_TARG[bar]
            && FightBAR_appearCURR[bar] == FightBAR_appearTARG[bar];
        if (FightBAR_icon[bar] is { } fight)
            fight.Interactable = still && FightBAR_skipValue[bar] > 0;
        if (FightBAR_auto[bar].Find<Button>() is { } auto)
            auto.Interactable = still;
    }

    static void Ease(ref float value, float target)
    {
        Q_math.Fade(ref value, target, BarMoveSpeed);
        Q_math.Flow(ref value, target, 1, 2);
    }

    /// <summary>A bar that has slid out closes, and the others move together.</summary>
    void CloseFightBar(int bar)
    {
        FightBAR[bar].Active = false;
        FightBAR_cnt = Math.Max(0, FightBAR_cnt - 1);
        bool left = false,
            right = false;
        for (int other = 0; other < FightBarCount; other++)
            if (FightBAR[other].Active)
            {
                left |= FightBAR_slide_TARG[other] <= -BarSide;
                right |= FightBAR_slide_TARG[other] >= BarSide;
            }
        for (int other = 0; other < FightBarCount; other++)
        {
            float target = FightBAR_slide_TARG[other];
            if (FightBAR[other].Active && target <= -BarSide)
                FightBAR_slide_TARG[other] += BarPitch;
            else if (FightBAR[other].Active && target >= BarSide)
                FightBAR_slide_TARG[other] -= BarPitch;
            else if (left)
                FightBAR_slide_TARG[other] += BarPitch;
            else if (right)
                FightBAR_slide_TARG[other] -= BarPitch;
        }
    }

    /// <summary>The backdrop fades once no bar keeps it up, on the map or off it.</summary>
    void FadeFightBarShadow()
    {
        bool low = Array.TrueForAll(FightBAR_appearCURR, static height => height < ShadowHeight);
        if (!(FightBAR_cnt == 0 || !NewGlobalMap.MapShowed || low) || !FightBAR_shadow.Owner.Active)
            return;
        Q_math.Fade(ref FightBAR_shadowAlpha, 0, ShadowFall);
        FightBAR_shadow.Colour = Colour.Black.WithAlpha(FightBAR_shadowAlpha);
        if (FightBAR_shadowAlpha == 0)
            FightBAR_shadow.Owner.Active = false;
    }
}

namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    /// <summary>Below each of these the crew asks its pay once more.</summary>
    public const float GoodMorale = 66,
        FairMorale = 33;
    const float FullMorale = 100,
        LowestMorale = 5;
    const int MenToARum = 6;
    const string Violin = "Artefact_violin";

    /// <summary>The violin can be played now; there is cause and rum enough for a party.</summary>
    public static bool AllowPlayViolin,
        AllowDrinkRum;

    /// <summary>The morale bar, what stands in it, and its title.</summary>
    public required Slider Morale;
    public required Image MoraleFill;
    public required Label moraleTitleMobile;

    /// <summary>The bar's colours for good, fair and poor morale.</summary>
    public required Colour MoraleMax,
        MoraleMid,
        MoraleMin;

    /// <summary>What the crew is owed, and what each day adds.</summary>
    public required Label TeamPayment,
        TeamPaymentDaily;

    /// <summary>The rum and violin buttons.</summary>
    public required SceneObject moraleDrinkMobile,
        moraleViolinMobile;
    public SceneObject MoraleDrink => moraleDrinkMobile;
    public SceneObject MoraleViolin => moraleViolinMobile;

    /// <summary>What is heard of a party, and of the violin.</summary>
    public required SoundClip PartySound,
        ViolinSound;

    /// <summary>Game hours from one tune to the next, and those that are left.</summary>
    public required float violinCooldownPerUse;
    public float violinCooldown;

    public float CurrentMorale
    {
        get => IsMoraleUnlimited ? FullMorale : Profile.morale;
        set
        {
            if (!IsMoraleUnlimited)
                Profile.morale = value;
            UpdateMoraleBar();
        }
    }

    static bool IsMoraleUnlimited => MyShip != null && MyShip.maximumMorale;
    static int RumForParty => CrewSize / MenToARum + 1;
    static bool HasRumForParty => Profile.GetTowarCountUNIVERSAL(TowarListLoad.Rum._SysIndex) >= RumForParty;

    static int CrewSize
    {
        get
        {
            if (Team_managment_new.cnt_summ == 0)
                RecountCrew();
            return Team_managment_new.cnt_summ;
        }
    }

    // An empty crew may only not have been counted yet; the crew panel is brought up to date with the count.
    static void RecountCrew()
    {
        if (Team_managment_new.singletone != null)
            Team_managment_new.singletone.Refresh();
        else
            Team_managment_new.Recount();
    }

    /// <summary>Changes morale by the amount for the difficulty, and shows all that follows from it.</summary>
    public void ChangeMorale(int valEasy, int valNorm, int valHard)
    {
        CurrentMorale = MathF.Max(LowestMorale, CurrentMorale + Settings.ByDifficulty(valEasy, valNorm, valHard));
        (MoraleFill.Colour, int payFactor) = CurrentMorale switch
        {
            >= GoodMorale => (MoraleMax, 1),
            >= FairMorale => (MoraleMid, 2),
            _ => (MoraleMin, 3),
        };
        AllowPlayViolin =
            CurrentMorale < GoodMorale && Profile.GetTowarCountUNIVERSAL(Violin) > 0 && violinCooldown == 0;
        CheckRumAvailable();
        TeamPaymentDaily.Text = $"(+{CrewSize / 2 * payFactor})";
    }

    /// <summary>The bar and its title, after a profile is loaded or the ship is set up.</summary>
    public void UpdateMoraleUI()
    {
        UpdateMoraleBar();
        UpdateMoraleTitle();
    }

    public void UpdateMoraleTitle()
    {
        Q_Localization.ChangeLocaHolder(moraleTitleMobile, IsMoraleUnlimited ? "unlimitedMorale" : "crew_morale");
        ChangeMorale(0, 0, 0);
    }

    /// <summary>One hour off the violin's rest.</summary>
    public void UpdateViolinUseFiller()
    {
        if (violinCooldown > 0)
            violinCooldown--;
    }

    public void CheckRumAvailable() => AllowDrinkRum = CurrentMorale < GoodMorale && HasRumForParty;

    /// <summary>Offers to throw the crew a party.</summary>
    public void DringRum()
    {
        int rum = RumForParty;
        if (HasRumForParty)
            Q_Message.ShowMessage(WithRum("rum_party"), "yes", "no", () => ThrowParty(rum));
        else
        {
            Log.OutDebug("Not enough rum!");
            Q_Message.ShowMessage(WithRum("rum_party_short"), "ok");
        }

        string WithRum(string key) => Q_Localization.GetTextLang(key).Replace("$", $"{rum}");
    }

    public void PlayViolin()
    {
        if (violinCooldown > 0)
            return;
        CurrentMorale = CurrentMorale >= FairMorale ? FullMorale : GoodMorale;
        ChangeMorale(0, 0, 0);
        // The hour in which the violin was played counts as the first of its rest.
        violinCooldown = violinCooldownPerUse;
        if (violinCooldown > 0)
            violinCooldown--;
        PlayAboard(ViolinSound);
    }

    public void HintMorale()
    {
        if (!isDisabledHintMorale)
            Q_Message.ShowMessage("HintMorale2", "ok");
    }

    public void HintHP()
    {
        if (isDisabledHintHP)
            return;
        Q_Message.ShowMessage("HP_desc", "ok");
        // A colour written in the text must not have been taken for a line break.
        var shown = Q_Message.singletone.MessageText;
        shown.Text = shown.Text.Replace("olor=\n", "olor=#", StringComparison.Ordinal);
    }

    static void PlayAboard(SoundClip sound) => Q_Sound_Music.PlayClipAt(sound, Q_camera.CurCamera.Owner.Position);

    public void UpdateMoraleBar() => Morale.Value = CurrentMorale;

    void ThrowParty(int rum)
    {
        if (!Profile.DecTowarUNIVERSAL(TowarListLoad.Rum._SysIndex, rum))
            return;
        Q_Notify.AddChange(ConfigPanel.GetIconTovar(TowarListLoad.Rum)!, seconds: 5, -rum);
        ChangeMorale(50, 45, 40);
        PlayAboard(PartySound);
    }

    void OnRumCountChanged(object? Type)
    {
        if (Type is int item && item == TowarListLoad.Rum._SysIndex)
            CheckRumAvailable();
    }
}

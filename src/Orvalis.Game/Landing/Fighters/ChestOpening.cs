namespace Orvalis.Game.Landing;

/// <summary>
/// A treasure chest. The captain steps onto its spot with the sword put up; the chest's own camera then watches the
/// lid open, and it pays twice: piastres, then a prize.
/// </summary>
public sealed class ChestOpening : Component
{
    /// <summary>Squared distance from the spot at which the chest opens.</summary>
    public const float OpenReachSq = 0.0002f;

    /// <summary>The length of the opening, counted down to its end at half a second.</summary>
    public const float Length = 7.1f;

    const float EndsAt = 0.5f;
    const float LidShutUntil = 1.47f;
    const float LidOpenUntil = 5.6f;
    const float FirstPayoutAt = 4.3f;
    const float SecondPayoutAt = 2.7f;
    const float LidOpen = 65;
    const float NoticeSeconds = 5;
    const float EyesNear = 0.2f;

    /// <summary>The items of the rarest prize, by catalogue number.</summary>
    const int RarePrizeFirst = 285,
        RarePrizeLast = 290;

    public SceneObject? Cover;

    /// <summary>The lid's angle, degrees.</summary>
    public float Opened;

    public Q_camera? ChestCam;

    /// <summary>The opening spot, shown while the chest can be opened.</summary>
    public SceneObject? OpenArea;

    /// <summary>Where the captain stands while the chest opens.</summary>
    public SceneObject? PersAlign;

    public bool Take1,
        Take2;

    /// <summary>The opening's clock; 0 while idle.</summary>
    public float ProcIt;

    Action? _callback;

    /// <summary>Shows or hides the spot; a hidden chest counts as emptied.</summary>
    public void SetActive(bool active)
    {
        if (OpenArea != null)
            OpenArea.Active = active;
        Take1 = Take2 = !active;
    }

    public void SetOnChestOpen(Action callback) => _callback = callback;

    protected override void Step()
    {
        var explore = Explore.Singletone;
        if (!Explore.LockForChest && !Take1 && OpenArea != null)
        {
            bool shown = !explore.Weapon && !Q_blackScreen.singletone.Owner.Active;
            if (OpenArea.Active != shown)
                OpenArea.Active = shown;
        }
        if (
            !explore.Weapon
            && OpenArea != null
            && OpenArea.Active
            && explore.Personague != null
            && Vector3.DistanceSquared(explore.Personague.Position, OpenArea.Position) < OpenReachSq
        )
            Begin(explore);
        if (ProcIt > 0)
            Open(explore);
    }

    void Begin(Explore explore)
    {
        if (explore.AIM)
        {
            explore.BreakAim();
            Explore.showRapireWeight = 0;
        }
        OpenArea!.Active = false;
        if (ChestCam != null)
            Q_camera.ChangeCamera(ChestCam.CameraComponent);
        // The chest is a small thing seen close: the eyes of a stereo picture draw in to a fifth of their spacing.
        Q_camera.CurCamera.ScaleEyes(EyesNear);
        Explore.LockForChest = true;
        ProcIt = Length;
        explore.PlayLandingFx(LandingFx.Chest, Owner.Position, 0.9f, 0.05f, 0.2f);
    }

    void Open(Explore explore)
    {
        if (ProcIt < LidShutUntil)
            Q_math.Fade(ref Opened, 0, 155);
        else if (ProcIt < LidOpenUntil)
            Q_math.Fade(ref Opened, LidOpen, 100);
        if (Cover != null)
            Cover.LocalRotation = Quaternion.FromEuler(-Opened, 0, 0);

        if (ProcIt < SecondPayoutAt && !Take2)
        {
            Take2 = true;
            _callback?.Invoke();
            Prize(explore);
        }
        else if (ProcIt < FirstPayoutAt && !Take1)
        {
            Take1 = true;
            PayPiastres(RichGround ? Rng.Range(220, 450) : Rng.Range(Explore.ExploreMode ? 40 : 20, 120));
        }
        if (PersAlign != null && explore.Personague != null)
        {
            explore.Personague.Position = PersAlign.Position;
            explore.Hero.SubRot.Rotation = PersAlign.Rotation;
        }
        ProcIt -= Clock.Delta;
        if (ProcIt <= EndsAt)
        {
            Explore.LockForChest = false;
            ProcIt = 0;
            Q_camera.ChangeCamera(Q_camera.OnFoot);
        }
    }

    static bool RichGround =>
        Explore.Level_Type == (int)ExploreLevelName.TheValleyOfDeath || Explore.Singletone.FREE_EXPLORE;

    static void PayPiastres(int amount)
    {
        SavesManager.Profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: true);
        Analytics.singletone.EventPiastrIn("ChestOpening", amount);
    }

    /// <summary>The second payout: a key on the key levels, else the first of the odds that comes up.</summary>
    static void Prize(Explore explore)
    {
        var profile = SavesManager.Profile;
        if (!Explore.ExploreMode)
        {
            if (Rng.Value >= 0.95f)
                RarePrize();
            else
                PayPiastres(Rng.Range(30, 120));
            return;
        }
        bool keyLevel =
            Explore.Level_Type is (int)ExploreLevelName.ThePirateCamp or (int)ExploreLevelName.TheForsakenTown;
        if (keyLevel && Explore.LandQwestKeys <= 2 && Explore.QuestExploreAnsver == null)
        {
            Explore.LandQwestKeys++;
            if (explore.KeyIcon != null)
                Notice(explore.KeyIcon, "+1 ");
        }
        else if (Rng.Value >= 0.93f)
            RarePrize();
        else if (Rng.Value >= 0.86f)
        {
            int experience = Rng.Range(7, 15);
            if (profile.AddTovarUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex, experience))
                Notice(Icon(TowarListLoad.XP_pointTowar), "+" + experience + " ");
        }
        else if (Rng.Value >= 0.79f)
        {
            if (TowarListLoad.TEAM_rank_Wund1._Price_TOW.FirstOrDefault() is { } medicine)
                if (profile.AddTovarUNIVERSAL(medicine._SysIndex, 7))
                    Notice(Icon(medicine), "+7 ");
        }
        else if (Rng.Value >= 0.72f)
        {
            if (profile.AddTovarUNIVERSAL(TowarListLoad.LeviatansClaw._SysIndex, 1))
                Notice(Icon(TowarListLoad.LeviatansClaw), "+1 ");
        }
        else
        {
            int amount = RichGround ? Rng.Range(220, 450) : Rng.Range(30, 120);
            profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: false);
            Analytics.singletone.EventPiastrIn("ChestOpening", amount);
        }
    }

    static void RarePrize()
    {
        var item = TowarListLoad.singletone.Tovars[Rng.Range(RarePrizeFirst, RarePrizeLast + 1)];
        // The notice tells of what the hold took, never of what it refused.
        if (SavesManager.Profile.AddTovarUNIVERSAL(item._SysIndex, 1))
            Notice(Icon(item), "+1 ");
    }

    static Sprite Icon(Tovar item) => ConfigPanel.GetIconTovar(item) ?? ConfigPanel.Singleton.NullSprite;

    static void Notice(Sprite icon, string text) =>
        Q_Notify.AddNotify(
            icon,
            NoticeSeconds,
            ReplaceSame: false,
            text,
            RotIcon: false,
            ColorRed: false,
            ColorGreen: true
        );
}

namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float TickSeconds = 0.1f;

    /// <summary>What a fire does to hull, sails and crew in each tick.</summary>
    const int FireDamage = 2;
    const float FireVolume = 0.97f;
    const float FireFadePerSecond = 0.15f;
    const float LastFlickerSeconds = 0.01f;

    public bool FireOnShip;

    /// <summary>Seconds since the last tick of fire and poison.</summary>
    public float FireFreq = 1;

    /// <summary>Seconds until the fire goes out by itself.</summary>
    public float UnfireAuto;
    public float PoisonTimer,
        BlindTimer;

    /// <summary>A ship without one of these effects cannot suffer what it shows.</summary>
    public ParticleSystem? MyFirePFX,
        MySmokePFX,
        MyPoison,
        MyBlindness;

    SoundSource? MyFireSound;

    /// <summary>Silences the crackle of the ship's fires, as in a boarding fight.</summary>
    public void PauseFireSound() => MyFireSound?.Pause();

    /// <summary>The fire effect is running.</summary>
    bool IsFireOnShip;

    /// <summary>The seconds that the player's fire notice last showed.</summary>
    int UnfireInt;

    void SetUpAfflictions()
    {
        if (MyFirePFX == null)
            MySmokePFX = null;
        else
            MyFireSound = Owner.Find<SoundSource>();
        foreach (var effect in (ReadOnlySpan<ParticleSystem?>)[MyFirePFX, MySmokePFX, MyPoison, MyBlindness])
            SetEmitting(effect, emitting: false);
    }

    /// <summary>The tick of poison, blindness and fire. <see cref="FireFreq"/> is 0 in the frame of a tick.</summary>
    public void FireFreqUpdate()
    {
        FireFreq += Clock.Delta;
        if (FireFreq <= TickSeconds)
            return;

        FireFreq = 0;
        FeedEndlessLightning();
        ShowCrewRingWhenNear();
        TickBlindness();
        TickPoison();
    }

    /// <summary>The Black Flame's storm ships never run out of lightning, and cast it several times as often.</summary>
    void FeedEndlessLightning()
    {
        const int BlackFlame = 3;
        const int Lightning = (int)ArtefactKind.Lightning;
        if (!is_AI || FracIndex != BlackFlame || ArtefactOnBoard is not [Lightning, Lightning, ..])
            return;
        ArtefUseCount = 3;
        ArtefUseTimer -= 0.37f;
    }

    void TickBlindness()
    {
        if (BlindTimer > 0)
        {
            BlindTimer -= TickSeconds;
            if (is_Me)
                ShowCountdown(Q_Notify.singletone.Blinded, BlindTimer);
        }
        ShowAffliction(MyBlindness, ref BlindTimer);
    }

    void TickPoison()
    {
        if (PoisonTimer > 0)
        {
            PoisonTimer -= TickSeconds;
            if (is_Me)
                ShowCountdown(Q_Notify.singletone.Poisoned, PoisonTimer);
            team_HP = Math.Max(team_HP - 1, CrewFloor);
        }
        ShowAffliction(MyPoison, ref PoisonTimer);
    }

    static void ShowAffliction(ParticleSystem? effect, ref float secondsLeft)
    {
        if (effect == null)
            secondsLeft = 0;
        else
            effect.IsEmitting = secondsLeft > 0;
    }

    static void ShowCountdown(Sprite icon, float seconds) =>
        Q_Notify.AddNotify(
            icon,
            seconds,
            ReplaceSame: true,
            $"{Maths.RoundToInt(seconds)}{Q_Localization.GetTextLang("sec")}",
            ColorRed: true
        );

    void UpdateFire()
    {
        if (UnfireAuto > 0)
            BurnOut();

        if (FireOnShip)
            Burn();
        else if (IsFireOnShip)
        {
            IsFireOnShip = false;
            SetEmitting(MyFirePFX, emitting: false);
        }
        else
            FadeFireSound();
    }

    void BurnOut()
    {
        UnfireAuto -= Clock.Delta;
        if (is_Me && UnfireInt != Maths.RoundToInt(UnfireAuto))
        {
            UnfireInt = Maths.RoundToInt(UnfireAuto);
            ShowCountdown(Q_Notify.singletone.Fire, UnfireAuto);
        }
        if (UnfireAuto <= 0)
            FireOnShip = false;
    }

    void Burn()
    {
        if (MyFirePFX == null)
            return;
        if (!IsFireOnShip)
            CatchFire();
        if (FireFreq != 0)
            return;

        if (NewGlobalMap.MapShowed)
            UnfireAuto = LastFlickerSeconds;
        else
            DamageShip(FireDamage, FireDamage, FireDamage, DamageTypes.Plain, RefreshView: true, FromUs: false);
    }

    void CatchFire()
    {
        IsFireOnShip = true;
        SetEmitting(MyFirePFX, emitting: true);
        if (MyFireSound != null)
        {
            MyFireSound.Volume = FireVolume;
            MyFireSound.Play();
        }
        if (UnfireAuto <= 0)
            UnfireAuto = WeatherController.WEA_FireTime;
    }

    void FadeFireSound()
    {
        if (MyFireSound == null || !MyFireSound.IsPlaying)
            return;
        MyFireSound.Volume = Maths.MoveTowards(MyFireSound.Volume, 0, FireFadePerSecond * Clock.Delta);
        if (MyFireSound.Volume <= 0)
            MyFireSound.Pause();
    }
}

using System.Globalization;
using Orvalis.Engine.Input;
using Orvalis.Game.Data.Catalogues;

namespace Orvalis.Game.Landing;

// At the start of every landing and boarding the game waits while the player picks the captain to walk as, when he
// may, and then one of the pistols aboard.
public sealed partial class Explore
{
    /// <summary>The item in the hold that lets the player walk as either captain.</summary>
    public const int AppearanceItem = 356;

    /// <summary>The pistols that may be taken ashore, in the order their cards are laid.</summary>
    public PistolData[] PistolsData = [];

    /// <summary>The number of cards laid in the pistol step.</summary>
    int pistolCards;

    /// <summary>Pauses the game and asks for the captain, then the pistol.</summary>
    public void ShowCaptainSelectScreen()
    {
        Q_Core.Pause = true;
        foreach (var part in Hero.HideShow)
            part.Active = false;
        UI_Land.Active = true;
        bool mayChoose = SavesManager.Profile.GetTowarCountUNIVERSAL(AppearanceItem, SaveDataProfile.Hold) > 0;
        if (mayChoose && Hero.CaptainSwitch != null)
        {
            Hero.CaptainSwitch.Active = true;
            return;
        }
        if (Hero.CaptainSwitch != null)
            Hero.CaptainSwitch.Active = false;
        ShowPistols();
    }

    public void SwithPlayerToWoman() => ChooseCaptain(woman: true);

    public void SwithPlayerToMan() => ChooseCaptain(woman: false);

    /// <summary>The animators of the two captains; each one's object is his or her figure.</summary>
    public Animator? PersMen => Hero.PersMen?.Animator;
    public Animator? PersWoman => Hero.PersWoman?.Animator;

    void ChooseCaptain(bool woman)
    {
        Wear(woman);
        showAimWeight = showRapireWeight = 0;
        Pers.SetLayerWeight(1, 0);
        if (Hero.CaptainSwitch != null)
            Hero.CaptainSwitch.Active = false;
        ShowPistols();
    }

    /// <summary>Walks as the chosen captain: the other figure is hidden, and the hero's rig takes this one's parts.</summary>
    void Wear(bool woman)
    {
        WOMAN_PERS = woman;
        if ((woman ? Hero.PersWoman : Hero.PersMen) is not { } model)
            return;
        var other = woman ? Hero.PersMen : Hero.PersWoman;
        if (other != null)
            other.Model.Active = false;
        model.Model.Active = true;
        bool swordOut = Hero.Sword.Active;
        (Hero.Model, Hero.Animator, Hero.Sword, Hero.Pistol, Hero.SwordDamageGroups, Hero.Lantern) = (
            model.Model,
            model.Animator,
            model.Sword,
            model.Pistol,
            model.SwordDamageGroups,
            model.Lantern
        );
        Hero.Sword.Active = swordOut;
        ImStandWalkRun = -1;
    }

    /// <summary>Lays a card for each pistol in the hold, while one is fitted and the mission allows it; else goes on without.</summary>
    public void ShowPistols()
    {
        pistolCards = 0;
        if (canUsePistol && Hero.PistolsPanel != null && Hero.UI_PistolSelectPrefab != null)
        {
            var cards = Hero.PistolCards ?? Hero.PistolsPanel;
            foreach (var old in cards.Children.ToArray())
                old.Destroy();
            Hero.PistolsPanel.Active = true;
            Button? first = null;
            if (IsPistolEquiped)
                foreach (var pistol in PistolsData)
                {
                    if (SavesManager.Profile.GetTowarCountUNIVERSAL(pistol.id, SaveDataProfile.Hold) < 1)
                        continue;
                    var card = Q_Localization.Translate(Hero.UI_PistolSelectPrefab.Copy(cards));
                    var select = card.Get<PistolSelect>();
                    select.Init(pistol);
                    if (select.numberText != null)
                        select.numberText.Text = (pistolCards + 1).ToString(CultureInfo.InvariantCulture);
                    first ??= card.Find<Button>() ?? card.FindInTree<Button>();
                    pistolCards++;
                }
            // Cards from an earlier choice are still there until the end of the frame, so the new ones are counted.
            if (pistolCards > 0)
            {
                if (first != null)
                    this.ActionAfterFrame(() => Selection.Select(first));
                return;
            }
        }
        SelectPistol(null);
    }

    /// <summary>Ends the choice: the pistol, if any, is taken, the land HUD comes back and the game goes on.</summary>
    public void SelectPistol(PistolData? choose)
    {
        PistolSelected = choose;
        if (Hero.PistolsPanel != null)
        {
            foreach (var card in (Hero.PistolCards ?? Hero.PistolsPanel).Children.ToArray())
                card.Destroy();
            Hero.PistolsPanel.Active = false;
        }
        pistolCards = 0;
        if (Hero.CaptainSwitch != null)
            Hero.CaptainSwitch.Active = false;
        foreach (var part in Hero.HideShow)
            part.Active = true;
        ShowCannonButton();
        targetImageUI?.Owner.Active = true;
        if (AIM)
            AIM_breaked = true;
        // The load is left as the last landing left it; only the fill starts full, and shows the load from the next frame.
        if (Hero.UI_ShootReload != null)
            Hero.UI_ShootReload.FillAmount = 1;
        if (Hero.ShootButton != null)
            Hero.ShootButton.Active = Weapon && PistolAllowed;
        if (!Weapon)
            foreach (var button in (ReadOnlySpan<SceneObject?>)[Hero.GuardButton, Hero.StrikeButton])
                if (button != null)
                    button.Active = false;
        if (PistolAllowed && Hero.UI_ShootIcon != null)
            Hero.UI_ShootIcon.Sprite = choose!.Icon;
        FootInput.HoldCursor();
        for (int i = 2; i < FoliageReactOnIt.Length; i++)
            FoliageReactOnIt[i].Active = true;
        // A message that came up over the cards keeps the game waiting; it lets the game go on when it closes.
        if (GUIWindowsController.Instance.Count == 0)
            Q_Core.Pause = false;
    }

    /// <summary>The number keys answer the captain's choice and the pistol cards, in the order they are shown.</summary>
    void ChooseByKeys()
    {
        if (Hero.CaptainSwitch is { Active: true })
        {
            if (Keyboard.WasPressed(Key.Digit1))
                SwithPlayerToMan();
            else if (Keyboard.WasPressed(Key.Digit2))
                SwithPlayerToWoman();
            return;
        }
        if (Hero.PistolsPanel is not { Active: true })
            return;
        var cards = (Hero.PistolCards ?? Hero.PistolsPanel).Children;
        for (int i = 0, shown = 0; i < cards.Count && shown < 9; i++)
        {
            if (cards[i].Find<PistolSelect>() is not { pistol: { } pistol } || !cards[i].Active || cards[i].IsDestroyed)
                continue;
            if (Keyboard.WasPressed(Key.Digit1 + shown))
            {
                SelectPistol(pistol);
                return;
            }
            shown++;
        }
    }

    /// <summary>A pistol is fitted in one of the ship's slots.</summary>
    public bool IsPistolEquiped
    {
        get
        {
            var profile = SavesManager.Profile;
            var catalogue = TowarListLoad.singletone.Tovars;
            foreach (int cell in profile.allSlotsEqIndx)
            {
                if (cell < 0 || cell >= profile.itemProduct.Length)
                    continue;
                int item = profile.itemProduct[cell];
                if (item >= 0 && item < catalogue.Count && catalogue[item]._Type == ZUR_global.SlotType.Guns)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Both captains wear the dress of the dead when the ship's crew is undead, and their own otherwise.</summary>
    public void SwitchCaptainAppereance()
    {
        bool undead = V_Core.MyShip is { isZombieCrew: true };
        Dress(Hero.womanCaptainMesh, undead ? Hero.zombieWomanCaptainMat : Hero.womanCaptainMat);
        Dress(Hero.manCaptainMesh, undead ? Hero.zombieManCaptainMat : Hero.manCaptainMat);
    }

    static void Dress(CaptainMesh? body, CaptainMaterials? set)
    {
        if (body != null && set != null)
            body.Wear(set);
    }

    /// <summary>Back to the man, as at a new game.</summary>
    public void ResetCharacter() => Wear(woman: false);
}

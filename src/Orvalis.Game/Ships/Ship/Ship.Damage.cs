namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>Lessons keep the player's ship, or the enemies' sails or hulls, from being worn down.</summary>
    public static bool isLockedMyShipHP,
        isLockedEnemyShipParusHP,
        isLockedEnemyShipCaseHP;

    /// <summary>The hit points of hull, sails and crew.</summary>
    public int case_HP,
        parus_HP,
        team_HP;
    public int Max_HP_case,
        Max_HP_parus,
        Max_HP_team;

    /// <summary>Taken off every hit on hull, sails and crew.</summary>
    public int DefenceCase = 2,
        DefenceParus = 2,
        DefenceTeam = 2;
    public Ship? lastHitedBy;

    /// <summary>The marks of damage on the hull and on the deck, in order of gravity.</summary>
    public SceneObject[] Damages = [],
        DamagesDeck = [];

    /// <summary>Sails whole, torn and ruined.</summary>
    public Material[] ParusesDamage = [];

    /// <summary>The ring that shows the crew's health.</summary>
    public PFX_Officers? Officers1;
    public bool AllowOffixerSprite = true;

    public void RefreshShipDamageView() => NotBuilt.Yet();
}

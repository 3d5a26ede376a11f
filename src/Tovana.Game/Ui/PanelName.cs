/*
 * Holds the string keys that callers raise on the panel channels or hand to UiManager.GetPanel, so
 * that a caller needs no reference to the panel. Both sides must use the same text.
 */
namespace Tovana.Game.Ui;

/// <summary>The names under which the panels are asked for.</summary>
public static class PanelName
{
    public const string Home = "Home";
    public const string InGame = "InGame";
    public const string Setting = "Setting";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string ShopSkins = "ShopSkins";
    public const string ShopWeapons = "ShopWeapons";
    public const string EquipmentAlert = "EquipmentAlert";
    public const string RateUs = "RateUs";
    public const string UpgradeStat = "UpgradeStat";
    public const string Damage = "Damage";
    /// <summary>
    /// The value has an underscore that the constant's name lacks, so a literal "ShopBolto" would
    /// not match.
    /// </summary>
    public const string ShopBolto = "Shop_Bolto";
    public const string DialogueBolto = "Dialogue_Bolto";
    public const string BossFight = "BossFight";
    public const string BossFightWin = "BossFight_Win";
    public const string BossFightLose = "BossFight_Lose";
    public const string BossFightInGame = "BossFight_InGame";
}

/*
 * Maps panel names to the panels assigned in the fields, and shows, hides or switches them on
 * request. The four request methods go through Announce, which logs the request and then looks the
 * name up with GetPanel. A known name whose field is empty makes the request do nothing, while an
 * unknown name throws.
 */
using Tovana.Game.Ui.Upgrades;

namespace Tovana.Game.Ui;

/// <summary>Knows the panels by name, and answers the channels that show and hide them.</summary>
public sealed class UiManager : SingletonBehaviour<UiManager>
{
    public Panel? homePanel;
    public Panel? inGamePanel;
    public Panel? settingPanel;
    public Panel? winPanel;
    public Panel? losePanel;
    public Panel? shopSkinPanel;
    public Panel? shopWeaponPanel;
    public Panel? equipmentAlertPanel;
    public Panel? rateUsPanel;
    /// <summary>
    /// ShowPanel calls the parameterless Show on this panel. Its Show(position), which refreshes
    /// the rows and picks the closing button, has to be called on the panel itself.
    /// </summary>
    public UpgradeStatPanel? upgradeStatPanel;
    public Panel? damagePanel;
    public Panel? shopBoltoPanel;
    public Panel? dialogueBoltoPanel;
    public Panel? bossFightPanel;
    public Panel? bossFightWinPanel;
    public Panel? bossFightLosePanel;
    public Panel? bossFightInGamePanel;

    /// <summary>
    /// A new panel needs both a field and an arm here. A null name falls to the last arm and throws
    /// as well, so a null result means a known panel that is not assigned.
    /// </summary>
    public Panel? GetPanel(string? panelName) =>
        panelName switch
        {
            PanelName.Home => homePanel,
            PanelName.InGame => inGamePanel,
            PanelName.Setting => settingPanel,
            PanelName.Win => winPanel,
            PanelName.Lose => losePanel,
            PanelName.ShopSkins => shopSkinPanel,
            PanelName.ShopWeapons => shopWeaponPanel,
            PanelName.EquipmentAlert => equipmentAlertPanel,
            PanelName.RateUs => rateUsPanel,
            PanelName.UpgradeStat => upgradeStatPanel,
            PanelName.Damage => damagePanel,
            PanelName.ShopBolto => shopBoltoPanel,
            PanelName.DialogueBolto => dialogueBoltoPanel,
            PanelName.BossFight => bossFightPanel,
            PanelName.BossFightWin => bossFightWinPanel,
            PanelName.BossFightLose => bossFightLosePanel,
            PanelName.BossFightInGame => bossFightInGamePanel,
            _ => throw new ArgumentOutOfRangeException(nameof(panelName), panelName, null),
        };

    public void ShowPanel(string panelName) => Announce("Show", panelName)?.Show();

    public void HidePanel(string panelName) => Announce("Hide", panelName)?.Hide();

    /// <summary>Switches the panel's object on, without what its <see cref="Panel.Show"/> would add.</summary>
    public void ActivePanel(string panelName) => Announce("Active", panelName)?.Node.Active = true;

    public void InactivePanel(string panelName) => Announce("Inactive", panelName)?.Node.Active = false;

    private Panel? Announce(string request, string panelName)
    {
        // Logged before the lookup, so a name that makes GetPanel throw is already in the log.
        Log.Info($"{request} panel: {panelName}");
        return GetPanel(panelName);
    }
}

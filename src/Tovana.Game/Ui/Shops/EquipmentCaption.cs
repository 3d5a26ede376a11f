using Tovana.Engine.Widgets;
using Tovana.Game.Player.Gear;

namespace Tovana.Game.Ui.Shops;

/// <summary>The name, rarity and bonuses of the item on the preview.</summary>
public sealed class EquipmentCaption : TovanaBehavior
{
    public required Label nameText;
    public required Label rarityText;
    public required SceneObject buffInfo;
    public required Label buffText;

    /// <summary>What takes on the colour of the rarity.</summary>
    public required Widget[] tinted;

    public required Func<EquipmentType, Color> colorOf;

    public void Show(Equipment item)
    {
        nameText.Text = item.configId.Replace('_', ' ').ToUpperInvariant();
        rarityText.Text = item.type.ToString().ToUpperInvariant();
        buffInfo.Active = item.buff is not null;
        buffText.Text = $"{item.buff}";
        foreach (var widget in tinted)
            widget.Color = colorOf(item.type).WithAlpha(widget.Alpha);
    }
}

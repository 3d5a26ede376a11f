using Tovana.Engine.Widgets;

namespace Tovana.Game.Player.Slashes;

/// <summary>A button that shows one more of its blades with each press, and then none again.</summary>
public sealed class BladesSwitch : TovanaBehavior
{
    public required Button button;
    public required SceneObject[] blades;

    private int _shown;

    protected override void OnCreate()
    {
        Show(0);
        button.Clicked += () => Show((_shown + 1) % (blades.Length + 1));
    }

    private void Show(int count)
    {
        _shown = count;
        for (var i = 0; i < blades.Length; i++)
            blades[i].Active = i < count;
    }
}

using Raylib_cs;

namespace Tovana.Desktop.Windowing;

/// <summary>Hands the mouse and the keyboard to a world. The left button is its pointer.</summary>
/// <remarks>
/// The library only keeps a button's last state, so a tap that begins and ends within one frame would be
/// lost. But it counts a touch as the left button, and a release ends both: if a touch that we put down
/// before the system's events has gone after them, there was a release.
/// </remarks>
internal sealed class Controls(World world)
{
    private const uint TouchUp = 14;
    private const uint TouchDown = 15;

    // The click that brings the window back is meant for the window. As an aim it would throw the hero.
    private const int DeafFramesAfterPause = 6;

    private int _deafFrames;
    private bool _wasDown;

    private static bool IsDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    /// <summary>Before the window takes in the system's events.</summary>
    public void Arm() => Touch(TouchDown);

    /// <summary>After it has.</summary>
    public void Read()
    {
        var wasReleased = !IsDown;
        Touch(TouchUp);
        var isDown = IsDown;

        var pointer = world.Pointer;
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        pointer.MoveTo(Letterbox.In(window).ToScreen(Raylib.GetMousePosition()));
        _deafFrames = world.IsPaused ? DeafFramesAfterPause : Math.Max(0, _deafFrames - 1);
        if (_deafFrames == 0)
        {
            if (!_wasDown && (isDown || wasReleased))
                pointer.Press();
            if (wasReleased)
                pointer.Release();
            pointer.Scroll(Raylib.GetMouseWheelMove());
            for (int key; (key = Raylib.GetCharPressed()) != 0; )
                world.Keyboard.Press((char)key);
            if (Raylib.IsKeyPressed(KeyboardKey.Delete))
                world.Keyboard.Press(Engine.Input.Keyboard.Delete);
        }
        _wasDown = isDown;
    }

    private static void Touch(uint type) => Raylib.PlayAutomationEvent(new AutomationEvent { Type = type });
}

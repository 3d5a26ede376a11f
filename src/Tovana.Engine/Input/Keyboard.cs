namespace Tovana.Engine.Input;

/// <summary>Key presses, named by their upper-case character. Only development aids listen.</summary>
public sealed class Keyboard
{
    public const char Delete = '\u007F';

    private List<char> _pending = [];
    private List<char> _pressed = [];

    public void Press(char key) => _pending.Add(char.ToUpperInvariant(key));

    public bool WentDown(char key) => _pressed.Contains(key);

    internal void Poll()
    {
        (_pressed, _pending) = (_pending, _pressed);
        _pending.Clear();
    }
}

namespace Tovana.Engine.Widgets;

/// <summary>Writes a text into the <see cref="Label"/> on its object, letter by letter, in real time.</summary>
public sealed class Typewriter : Component
{
    private float _written;
    private int _length;

    public float LettersPerSecond { get; set; } = 55;
    public bool IsWriting => _written < _length;

    public void Write(string text)
    {
        Node.Get<Label>().Text = text;
        _length = Markup.Parse(text).Count;
        Reveal(0);
    }

    public void Complete() => Reveal(_length);

    protected internal override void OnUpdate()
    {
        if (IsWriting)
            Reveal(_written + LettersPerSecond * Clock.RealDelta);
    }

    private void Reveal(float letters)
    {
        _written = letters;
        Node.Get<Label>().VisibleCharacters = IsWriting ? (int)letters : int.MaxValue;
    }
}

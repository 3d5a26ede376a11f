using Tovana.Yardstick;

// The floor under the benchmark's figures: how soon a bare window shows its first frame, and how long a scene of
// the game's kind takes to draw when nothing but the graphics library is behind it.
var frames = args is [var count] && int.TryParse(count, out var parsed) ? parsed : 300;
using var scene = new BareScene();
Console.WriteLine(BareScene.FirstFrameMessage);
Console.WriteLine(FormattableString.Invariant($"{BareScene.MedianMessage}{scene.Median(frames):0.000}"));

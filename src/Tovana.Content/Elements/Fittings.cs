/*
 * Extends SceneObject with short steps for building traps and gadgets: a mesh, a spin, a direction
 * and a looping sound. Each adds its components to the object it is called on, and Showing and
 * Spinning hand that object back, so that calls can be chained.
 */
using Tovana.Content.Audio;
using Tovana.Engine.Graphics;
using Tovana.Game.Core.Characters;
using Tovana.Game.Elements;

namespace Tovana.Content.Elements;

/// <summary>The small parts that traps and gadgets are put together from.</summary>
internal static class Fittings
{
    extension(SceneObject node)
    {
        /// <summary>Gives the object a mesh.</summary>
        public SceneObject Showing(Mesh mesh, Shading shading = Shading.Toon) =>
            node.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = new Material { Shading = shading },
                }
            ).Node;

        public SceneObject Spinning(float speed) => node.Add(new Rotate { speed = speed }).Node;

        /// <summary>A direction along the object's x.</summary>
        public Direction Pointing(float from, float to) =>
            node.Add(
                new Direction
                {
                    tail = node.AddChild("Tail", Vector3.UnitX * from),
                    tip = node.AddChild("Tip", Vector3.UnitX * to),
                }
            );

        // The source sits on a child and the AudioLoop on the object itself. The loop hears both
        // events, so a change of the in-game sound switch or of the settings reaches a hum that
        // already exists.
        public void Hum(string sound, float volume)
        {
            var source = node.AddChild("Hum")
                .AddHeardNearby(Sounds.Source(sound, loop: true, playOnEnable: true));
            source.Volume = volume;
            var hum = node.Add(new AudioLoop { audioSource = source });
            node.On(Channels.event_InGameSoundEnable, hum.UpdateInGameSoundEnable)
                .On(Channels.event_SettingChange, hum.PlaySfx);
        }
    }
}

using Tovana.Content.Animation;
using Tovana.Content.Audio;
using Tovana.Content.Effects;
using Tovana.Content.Heroes;
using Tovana.Content.Scenery;
using Tovana.Content.Ui;
using Tovana.Game.Core.Saving;

namespace Tovana.Content.Launching;

/// <summary>Makes, side by side on spare cores, the shared things that the scene would otherwise make one by one.</summary>
public static class Preload
{
    /// <summary>A mistake in the content is thrown again when the scene asks for the same thing.</summary>
    public static void Start()
    {
        Func<object>[] jobs =
        [
            () => Clips.Named("hero"),
            () => Wardrobe.FirstSkinMeshes,
            () => Sounds.Effects,
            () => Fx.Names,
            () => SaveRecords.Parse(new SaveRecords(new(), new(), new()).ToJson()),
            .. Theme.All.Reverse().Select(theme => (Func<object>)(() => theme.Backdrop)),
            () => Sounds.Music,
            () => Icons.Names,
        ];
        foreach (var job in jobs)
            _ = Task.Run(job);
    }
}

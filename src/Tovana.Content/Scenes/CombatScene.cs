using Tovana.Content.Combat;
using Tovana.Game.Core.Damage;
using Tovana.Game.Core.Pooling;
using Tovana.Game.Elements.Cutting;
using Tovana.Game.Player.Grappling;
using Tovana.Game.Player.Slashes;
using static Tovana.Game.Core.Channels;

namespace Tovana.Content.Scenes;

/// <summary>The blade's hit volume, its cutter, its slash markers and the pooled rope.</summary>
internal static class CombatScene
{
    // As wide as the aim's search, so that whatever the aim finds at the hero's own spot is also hit.
    private const float BladeWidth = 3;

    public static void Build(SceneObject scene, LazyPooling pool)
    {
        scene.AddManager(new HeroDamageZone { width = BladeWidth });
        scene.AddManager(new CutMeshManager());
        var slashes = scene.AddManager(new SlashEffectManager());
        SlashMarkers.AddTo(slashes.Node);
        pool.AddPrefabs(Prefab.Of<GrapplingHook>(Ropes.Build));

        scene.On(event_Flip, slashes.Flip);
    }
}

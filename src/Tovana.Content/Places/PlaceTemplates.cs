using Tovana.Content.Audio;
using Tovana.Content.Scenery;
using Tovana.Content.Stages;
using Tovana.Engine.Graphics;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Core.Places;

namespace Tovana.Content.Places;

/// <summary>The three kinds of place. Each fills an area of the play plane.</summary>
public static class PlaceTemplates
{
    // Deeper than it looks, so that no limb of a ragdoll slips past.
    private const float SolidDepth = 8;
    private const float ShatteringDepth = 1.6f;
    private const float BreakableDepth = 1.2f;

    /// <summary>How far above a platform something may be and still stand on it.</summary>
    private const float StandingRoom = 0.25f;

    public static SceneObject Platform(Bounds area, StagePlan plan)
    {
        var platform = Solid("Platform", area);
        if (area.Min.X < plan.Arena.Min.X || area.Max.X > plan.Arena.Max.X)
            platform.Tag = Tags.PlaceBorder;
        platform.Add(PlatformModel.Of(area, plan));
        return platform;
    }

    public static SceneObject Shattering(Bounds area, StagePlan plan)
    {
        var platform = Solid("Shattering platform", area);
        platform.Tag = Tags.ShatteringPlace;

        var size = area.Size with { Z = ShatteringDepth };
        var look = platform.AddChild("Look");
        FragileModel.AddShards(look, size);
        var place = platform.Add(
            new ShatteringPlace
            {
                center = look,
                blinkSpriteRenderer = look.Add(FragileModel.Warning(size)),
                borderSpriteRenderer = look.Add(FragileModel.Border(size)),
                shakeAmount = 0.08f,
            }
        );
        // Scenery: its line would cross whoever stands in front of it.
        platform.Add(
            new MeshOutline { OutlineColor = Outline.InkColor, OutlineMode = Outline.Mode.OutlineVisible }
        );
        plan.WhenBuilt(() => place.attachments = StandingOn(area, plan));
        return platform
            .On(Channels.event_Landing, place.CheckAndShake)
            .On(Channels.event_Jump, place.CheckAndBreak);
    }

    public static SceneObject Breakable(Bounds area)
    {
        // The blade reaches the enemies' layer; being a trigger, it draws no aim and stops nobody.
        var block = new SceneObject("Breakable")
        {
            LocalPosition = area.Center,
            Layer = LayerMasks.Enemy,
            Tag = Tags.Breakable,
        };
        var size = area.Size with { Z = BreakableDepth };
        block.Add(new BoxCollider { Size = size, IsTrigger = true });
        FragileModel.AddCrate(block, size);
        var place = block.Add(new BreakablePlace { sfx = Sounds.Named("GlassBreak") });
        return block.On(Channels.event_DealDamage, place.OnDealDamage);
    }

    private static SceneObject Solid(string name, Bounds area)
    {
        var platform = new SceneObject(name) { LocalPosition = area.Center, Layer = LayerMasks.Place };
        platform.Add(new BoxCollider { Size = area.Size with { Z = SolidDepth } });
        platform.Add(new PlatformPlace());
        return platform;
    }

    private static List<IShatteringAttachment> StandingOn(Bounds area, StagePlan plan) =>
        plan
            .Root.FindAllInChildren<IShatteringAttachment>()
            .FindAll(attachment =>
                attachment is Component component
                && component.Node.Find<Collider>()?.Bounds is { } body
                && MathF.Abs(body.Min.Y - area.Max.Y) <= StandingRoom
                && body.Center.X >= area.Min.X
                && body.Center.X <= area.Max.X
            );
}

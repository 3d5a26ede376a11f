namespace Tovana.Engine.Tweens;

/// <summary>Tweens of a scene object's placement, owned by that object.</summary>
public static class PlacementTweens
{
    extension(SceneObject node)
    {
        public Tween MoveTo(Vector3 position, float duration) =>
            Tween.To(
                node,
                () => node.Position,
                value => node.Position = value,
                position,
                duration,
                Vector3.Lerp
            );

        public Tween MoveLocalTo(Vector3 position, float duration) =>
            Tween.To(
                node,
                () => node.LocalPosition,
                value => node.LocalPosition = value,
                position,
                duration,
                Vector3.Lerp
            );

        public Tween ScaleTo(Vector3 scale, float duration) =>
            Tween.To(
                node,
                () => node.LocalScale,
                value => node.LocalScale = value,
                scale,
                duration,
                Vector3.Lerp
            );
    }

    public static void KillTweens(this IDestructible owner) => World.Current.Tweener.KillAll(owner);
}

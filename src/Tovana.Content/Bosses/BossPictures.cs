/*
 * Makes the pictures of bosses and their arenas by rendering real models and scenery. Face and
 * Backdrop give still sprites whose scenes are built inside a delegate. Avatar gives a live image:
 * its Sitting component spawns a figure and a camera at the Studio position when first enabled,
 * then only switches the figure on and off.
 */
using Tovana.Content.Bosses.Models;
using Tovana.Content.Scenery;
using Tovana.Engine.Animation;
using Tovana.Engine.Cameras;
using Tovana.Engine.Graphics;
using Tovana.Engine.Widgets;

namespace Tovana.Content.Bosses;

/// <summary>The bosses as the screens show them. No model is built before its picture is wanted.</summary>
internal static class BossPictures
{
    public static readonly Vector2 BackdropSize = new(960, 400);

    private const int FaceSize = 150;
    private const int AvatarWidth = 500;
    private const int AvatarHeight = 400;

    // Far from any arena and its lights.
    private static readonly Vector3 Studio = new(0, -600, 0);

    public static Sprite Face(BossModel model) =>
        Sprite.Of(() =>
        {
            var figure = model.Figure();
            // The idle state must be chosen before ShowPose, which puts the figure into that pose
            // for a still picture.
            figure.Get<Animator>().CrossFade(BossModel.IdleState);
            figure.Get<Animator>().ShowPose();
            return Picture.Of(figure, FaceSize, FaceSize, model.Face.Center, model.Face.HalfHeight);
        });

    public static Sprite Backdrop(int stageId) =>
        Sprite.Of(() =>
        {
            // The white tint is raised to 1.8 times its value for the picture.
            var scenery = Theme.Of(stageId).Backdrop.Build(Color.White * 1.8f, isMirrored: false).Node;
            scenery.Active = true;
            return Picture.Of(
                scenery,
                (int)BackdropSize.X,
                (int)BackdropSize.Y,
                new(0, 12),
                halfHeight: 4.6f
            );
        });

    /// <summary>An image of the whole boss, moving.</summary>
    public static SceneObject Avatar(BossModel model)
    {
        var avatar = new SceneObject("Avatar");
        // The inner Add runs first, so the image is already on the avatar when Sitting receives
        // it.
        avatar.Add(new Sitting(model, avatar.Add(new Image { Size = new(AvatarWidth, AvatarHeight) })));
        return avatar;
    }

    /// <summary>Keeps a figure in front of a camera for as long as its image is switched on.</summary>
    private sealed class Sitting(BossModel model, Image image) : Component
    {
        private SceneObject? _figure;

        /// <summary>
        /// The figure is built at the first enabling and reused at later ones.
        /// </summary>
        protected override void OnEnable() => (_figure ??= Seat()).Active = true;

        protected override void OnDisable()
        {
            // The figure may never have been seated, or may already be gone, when this runs.
            if (_figure.Exists())
                _figure.Active = false;
        }

        private SceneObject Seat()
        {
            var figure = model.Figure();
            figure.LocalPosition = Studio;
            figure.Add(new Offstage());
            // The camera sits 3.55 above the figure's feet and sees 4.15 either way, so it covers
            // heights from -0.6 to 7.7. A taller model would be cut off.
            var tripod = new SceneObject("Tripod") { LocalPosition = Studio + new Vector3(0.1f, 3.55f, 0) };
            var camera = tripod.Add(new Camera { HalfHeight = 4.15f });
            image.Sprite = Sprite.Of(new Picture(camera, AvatarWidth, AvatarHeight) { Subject = figure });
            World.Scene.Spawn(figure);
            return figure;
        }
    }
}

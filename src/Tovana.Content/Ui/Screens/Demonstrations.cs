/*
 * Draws two looping lessons, a strike and a deflected bolt, each on a card of its own. AddSet
 * builds what they share, the ledges, hero, enemy, aiming line and mouse, and the lesson's method
 * then adds the moves of its hero and bolt. Several loops therefore run on one card, and they keep
 * step because each derives its pose from the same wrapped time and the constants below. No pose
 * depends on the frame before.
 */
using Tovana.Engine.Widgets;
using static Tovana.Content.Ui.Motions;
using static Tovana.Content.Ui.Palette;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui.Screens;

/// <summary>The looping pictures of the lessons: a mouse holds, drags and releases, and a little hero obeys.</summary>
internal static class Demonstrations
{
    // Seconds into the loop
    private const float Press = 0.6f;
    private const float DragStart = 1.2f;
    private const float DragEnd = 2;
    private const float Release = 2.6f;
    private const float Hit = 2.8f;
    /// <summary>
    /// Time jumps back to zero here, so whatever moves must be finished, faded or back at its start
    /// by then.
    /// </summary>
    private const float Period = 4;

    private static readonly Vector3 HeroPlace = new(-270, -85, 0);
    private static readonly Vector3 EnemyPlace = new(240, 165, 0);
    /// <summary>
    /// The step from hero to enemy is (510, 250), about 568 long, so this is roughly (0.90, 0.44).
    /// The line, slash, bolt and pointer all follow it.
    /// </summary>
    private static readonly Vector3 Aim = (EnemyPlace - HeroPlace).Normalized();

    // csharpier-ignore-start
    private static readonly Sprite Hero = Sprite.Icon(new Vector2(130), s => s
        .Solid(Through(0, 26, -44, 4, -34, -4, -48, -22, -4, 0), Blue)
        .Inked(Through(-26, -62, -16, -38, -2, -16, 20, -34, 18, -62), 13, Silver)
        .Inked(Through(-2, -18, 6, 24), 22, Silver)
        .Solid(Circle(16).Moved(11, 44), Silver).Line(Through(12, 45, 28, 43), 8, Blue)
        .Inked(Through(34, 2, 78, 50), 8, Cyan).Inked(Through(6, 18, 20, 2, 36, 4), 9, Silver));

    private static readonly Sprite Legs = Sprite.Icon(new Vector2(130), s => s
        .Inked(Through(-18, -62, -14, -16, 14, -16, 18, -62), 15, Ember).Solid(Through(-20, -20, 20, -20, 22, 8, -20, -10), Ember));

    /// <summary>
    /// Kept apart from the legs, on a square of the same size, so that it can slide off and turn
    /// while they stay standing.
    /// </summary>
    private static readonly Sprite Torso = Sprite.Icon(new Vector2(130), s => s
        .Solid(Through(-20, -10, 22, 8, 26, 28, -26, 28), Ember).Solid(Chamfered(new(36, 32), 8, 8).Moved(0, 46), Ember)
        .Line(Through(-18, 46, 2, 47), 8, Gold).Inked(Through(-12, 16, -52, 0), 11, Steel));

    /// <summary>
    /// White, so that each use can give it a colour: gold around the bolt, mist at the pointer.
    /// </summary>
    private static readonly Sprite Ring = Sprite.Icon(new Vector2(100), s => s.Stroke(Circle(46), 7, Color.White));
    /// <summary>
    /// The angle serves only as a counter: each of the twelve steps moves a dot on by a twelfth of
    /// the width, starting at -0.45.
    /// </summary>
    private static readonly Sprite Dots = Sprite.Frame((s, size) => s.Around(12, angle => s.Fill(Circle(6).Moved(size.X * (angle / 360 - 0.45f), 0), Cyan)));
    private static readonly Sprite Slash = Sprite.Icon(new Vector2(100), s => s.Glow(Spokes(2, 5, 60), 10, Cyan.WithAlpha(0.6f)).Fill(Spokes(2, 5, 60), Color.White));
    private static readonly Sprite Bolt = Sprite.Icon(new Vector2(100), s => s.Glow(Rounded(new(80, 16), 8), 18, Color.White.WithAlpha(0.6f)).Fill(Rounded(new(80, 16), 8), Color.White));
    // csharpier-ignore-end

    public static Image AddStrike(SceneObject parent)
    {
        var (card, hero) = AddSet(parent, reach: 1, enemyFalls: Hit);
        // The hero runs 1.2 of the way across but only the full way up, ending at x = -270 + 1.2 *
        // 510 = 342. That is behind the enemy and still on its ledge, which spans 130 to 390.
        return Looping(
            card,
            time =>
                hero.LocalPosition = Along(1.2f * Phase(time, Release, Hit)) with
                {
                    Y = Along(Phase(time, Release, Hit)).Y,
                }
        );
    }

    public static Image AddDeflection(SceneObject parent)
    {
        const float Meeting = 0.45f;
        const float Returned = Hit + 0.25f;

        // The aiming line reaches half way, just past the meeting point, and the enemy falls only
        // when the bolt has come back.
        var (card, hero) = AddSet(parent, reach: Meeting + 0.05f, enemyFalls: Returned);
        var bolt = card.Node.AddImage(Bolt, 90, 90);
        bolt.Node.Right = Aim;
        var ring = card.Node.AddImage(Ring, 110, 110);
        return Looping(
            card,
            time =>
            {
                // The bolt crawls once the press has slowed time.
                var flown = 0.3f * Phase(time, 0, Press) + 0.15f * Phase(time, Press, Hit);
                // By the hit the bolt has flown 0.3 + 0.15, so its share is 0.9 - 0.45, exactly
                // the meeting point. Change one of these figures and the others must follow. After
                // the hit it runs from there to 1, the enemy.
                var share = float.Lerp(0.9f - flown, 1, Phase(time, Hit, Returned));
                bolt.Node.LocalPosition = ring.Node.LocalPosition = Along(share);
                bolt.Color = (time < Hit ? Magenta : Cyan).WithAlpha(time < Returned ? 1 : 0);
                ring.Color = Gold.WithAlpha(time is > DragEnd and < Hit ? 1 : 0);

                // Stops at 0.33, short of the bolt at 0.45, so the hero does not cover it.
                var leap = Along((Meeting - 0.12f) * Phase(time, Release, Hit));
                // Until the hit the blend is 0 and the leap's height stands. Afterwards the hero
                // drops to the ground ever faster, keeping the x he reached.
                hero.LocalPosition = leap with
                {
                    Y = float.Lerp(leap.Y, HeroPlace.Y, Ease.InQuad(Phase(time, Hit, Hit + 0.45f))),
                };
            }
        );
    }

    private static Vector3 Along(float share) => Vector3.Lerp(HeroPlace, EnemyPlace, share);

    private static Image Looping(Image card, Action<float> pose) =>
        card.Animated(time => pose(time % Period));

    private static (Image Card, SceneObject Hero) AddSet(SceneObject parent, float reach, float enemyFalls)
    {
        var card = parent.AddImage(Frames.Card, 860, 680);
        var set = card.Node;
        AddLedge(set, 0, HeroPlace.Y, 780);
        AddLedge(set, EnemyPlace.X + 20, EnemyPlace.Y, 260);

        var dots = set.AddImage(Dots, HeroPlace.DistanceTo(EnemyPlace) * reach, 12)
            .At(HeroPlace.X, HeroPlace.Y);
        // Pinned at its left end, the line grows and turns about the hero rather than about its
        // own middle.
        dots.Pivot = new Vector2(0, 0.5f);
        var legs = set.AddImage(Legs, 130, 130).At(EnemyPlace.X, EnemyPlace.Y);
        var torso = legs.Node.AddImage(Torso, 130, 130);
        var slash = set.AddImage(Slash, 220, 220).At(EnemyPlace.X, EnemyPlace.Y);
        slash.Node.Right = Aim;
        var hero = set.AddImage(Hero, 130, 130).Node;
        AddMouse(card);

        Looping(
            card,
            time =>
            {
                dots.Alpha = time is > Press and < Release ? 1 : 0;
                dots.Fill = float.Lerp(0.35f, 1, Phase(time, DragStart, DragEnd));
                dots.Node.Right = Vector3.Lerp(
                    Vector3.UnitY,
                    Aim,
                    Ease.OutCubic(Phase(time, DragStart, DragEnd))
                );

                // One phase of 0.7 s drives the whole fall: the slash fades between 0.2 and 0.6 of
                // it, the legs over its second half. The later fall, in the deflection, ends at
                // 3.05 + 0.7 = 3.75 s, still inside the loop.
                var fall = Phase(time, enemyFalls, enemyFalls + 0.7f);
                slash.Alpha = time < enemyFalls ? 0 : 1 - Phase(fall, 0.2f, 0.6f);
                legs.Alpha = 1 - Phase(fall, 0.5f, 1);
                torso.Node.LocalPosition = new Vector3(-30, 70, 0) * Ease.OutCubic(fall);
                torso.Node.LocalRotation = Turn.AboutZ(50 * fall);
            }
        );
        return (card, hero);
    }

    private static void AddLedge(SceneObject set, float x, float standing, float width)
    {
        // The standing height is the middle of a figure, not its feet. The ledge's top lies 86 -
        // 22 = 64 below it, just under the feet drawn at -62.
        var ledge = set.AddImage(Frames.Scrim, width, 44).Tinted(Steel).At(x, standing - 86);
        ledge.Node.AddImage(null, width, 5).Tinted(Cyan).At(0, 20);
    }

    private static void AddMouse(Image card)
    {
        var start = new Vector3(90, -80, 0);
        var ring = card.Node.AddImage(Ring, 90, 90).Tinted(Mist).At(start.X, start.Y);
        var cursor = card.Node.AddIcon("cursor", 84);
        cursor.Pivot = new Vector2(0.24f, 0.96f);
        var mouse = card.Node.AddIcon("mouse", 110).At(-230, -255);
        var caption = card.Node.AddText("", TextStyles.Title.Left, 440).At(70, -255);
        Looping(
            card,
            time =>
            {
                var held = time is > Press and < Release;
                mouse.Sprite = Icons.Named(held ? "mouse_pressed" : "mouse");
                ring.Alpha = held ? 1 : 0;
                ring.Node.LocalScale = new Vector3(Ease.OutBack(Phase(time, Press, Press + 0.2f)));
                // The second phase takes the drag back in the last half second, so the pointer is
                // home when the loop restarts. At 3.75 s it is 1 - 0.5, half way back.
                var drag = Phase(time, DragStart, DragEnd) - Phase(time, Period - 0.5f, Period);
                cursor.Node.LocalPosition = start + Aim * 170 * Ease.InOutSine(drag);
                // The arms are tried in order, so the first also covers the time before the press.
                caption.Text = time switch
                {
                    < DragStart => "1  HOLD",
                    < Release => "2  DRAG",
                    _ => "3  RELEASE",
                };
            }
        );
    }
}

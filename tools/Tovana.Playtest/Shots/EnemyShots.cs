/*
 * Photographs the enemy kinds in three ways. LineUp opens a fresh arena for each cell, States
 * poses one enemy per kind in its clips with its own behaviour switched off, and Fights lets a
 * real fight run and films the attack and then the hero's answer. The Kinds table drives all
 * three, Arena builds the stage and EnemyOf finds the single enemy in it. Blacken is shared with
 * the boss sheets.
 */
using Tovana.Content.Enemies;
using Tovana.Engine.Behaviours;
using Tovana.Engine.Graphics;
using Tovana.Engine.Modeling;
using Tovana.Game.AI.Enemies;
using Tovana.Game.Enemies;
using Tovana.Game.Enemies.Rollers;

namespace Tovana.Playtest.Shots;

/// <summary>Every kind of enemy: standing in a row, and strips of it attacking and dying.</summary>
internal static class EnemyShots
{
    /// <summary>
    /// Equal to the number of entries in Kinds, so that each row of the line-up holds every kind
    /// once. A ninth kind needs a ninth column.
    /// </summary>
    private const int Columns = 8;

    private static readonly Vector2 StripFrame = new(12, 9);

    // How far from the hero each kind starts, and the seconds between its frames.
    private static readonly (string Kind, float Distance, float Height, float Interval)[] Kinds =
    [
        ("walker", 5, 0, 0.13f),
        ("flyer", 5, 1, 0.13f),
        ("lancer", 6, 0, 0.13f),
        ("shield", 5, 0, 0.15f),
        ("gunner", 7, 0, 0.18f),
        ("jetpack", 7, 3, 0.18f),
        ("grenadier", 7, 0, 0.4f),
        ("roller", 7, 0, 0.3f),
    ];

    /// <summary>All kinds in their colours, filled in black, and at each higher rank.</summary>
    public static void LineUp(Photographer photographer)
    {
        using var sheet = photographer.Sheet("enemies", Columns);
        AddRow(rank: 1, inBlack: false);
        AddRow(rank: 1, inBlack: true);
        // The first rank is skipped because the rows above already show rank 1.
        foreach (var rank in EnemyRank.All.Skip(1))
            AddRow(rank.Number, inBlack: false);

        void AddRow(int rank, bool inBlack)
        {
            foreach (var (kind, _, _, _) in Kinds)
            {
                // The hero waits far to the left and patrol is off, so the enemy is still near x =
                // 4 when the fixed frame is taken.
                using var game = Arena($"{kind}: [4, 0], patrol: false, rank: {rank}", heroX: -9);
                game.Run(0.5f);
                var enemy = EnemyOf(game);
                if (inBlack)
                    Blacken(enemy.Node);
                sheet.Add(game.World, new Vector3(4.3f, 2.2f, 0), new Vector2(5.5f, 5.5f), kind);
            }
        }
    }

    /// <summary>One frame of every clip of every kind; of an attack, the one in which the blow falls.</summary>
    public static void States(Photographer photographer)
    {
        foreach (var (kind, _, height, _) in Kinds)
        {
            using var sheet = photographer.Sheet("enemy-states-" + kind, Columns);
            using var game = Arena($"{kind}: [2, {height}], patrol: false", heroX: -9);
            var enemy = EnemyOf(game);
            // With the behaviour tree running, the enemy could choose an animation of its own over
            // the clip set below. The health node is hidden to keep it out of the picture.
            enemy.Node.Get<BehaviourTree>().Enabled = false;
            enemy.health.Node.Active = false;
            foreach (var clip in enemy.animationController.GetAnimationClipsContains(""))
            {
                enemy.animationController.ChangeAnimationStateAtTime(
                    clip.Name,
                    clip.Name.StartsWith("attack", StringComparison.Ordinal) ? 0.58f : 0.3f,
                    0
                );
                // One step lets the chosen pose take effect before the picture. The frame is
                // centred on the enemy's current position, since the same enemy is used for all
                // clips.
                game.Step();
                sheet.Add(
                    game.World,
                    enemy.GetPosition() + new Vector3(1, 1, 0),
                    new Vector2(7.5f, 7.5f),
                    clip.Name
                );
            }
        }
    }

    public static void Fights(Photographer photographer)
    {
        foreach (var (kind, distance, height, interval) in Kinds)
        {
            // Four columns: the 12 frames of the attack fill three rows and the 4 after the blows
            // fill one.
            using var sheet = photographer.Sheet("enemy-" + kind, Columns / 2);
            // The hero stands at -4, so a distance of 5 puts the enemy at x = 1. The invariant
            // format keeps fractions readable to the arena's parser in any culture.
            using var game = Arena(
                FormattableString.Invariant($"{kind}: [{distance - 4}, {height}], face: left, patrol: false"),
                heroX: -4
            );
            var enemy = EnemyOf(game);
            game.Expect(
                () =>
                    enemy.animationController.currentAnimationState
                        is EnemyStates.Attack
                            or EnemyStates.PrepareIdle,
                "an attack"
            );
            Strip(12, interval);

            // A blow is tried only once the hero can aim, and for a roller only once it has
            // stopped rolling.
            game.Expect(() => game.CanAim && enemy is not RollingEnemy { isRolling: true }, "an opening");
            // Gives up after eight blows, each followed by at most 1.5 seconds of waiting. The
            // last strip is filmed even if the enemy still lives.
            for (var blows = 0; blows < 8 && enemy.IsAlive(); blows++)
            {
                game.AimAt(enemy.GetPosition());
                game.RunUntil(() => !enemy.IsAlive(), 1.5f);
            }
            Strip(4, 0.25f);

            void Strip(int frames, float seconds)
            {
                for (var i = 0; i < frames; i++)
                {
                    // A living enemy is filmed with the view at the centre; a dead one is
                    // followed, but no further than 4 to either side. A body at 6.2 is filmed from
                    // 4, so the frame of 12 ends at x = 10.
                    var focus = enemy.IsAlive() ? 0 : enemy.GetPosition().X;
                    sheet.Add(
                        game.World,
                        new Vector3(Math.Clamp(focus, -4, 4), 3.5f, 0),
                        StripFrame,
                        enemy.animationController.currentAnimationState
                    );
                    game.Run(seconds);
                }
            }
        }
    }

    private static Driver Arena(string enemy, int heroX) =>
        Driver.InArena($"{{ height: 28, hero: [{heroX}, 0], elements: [{{ {enemy} }}] }}");

    /// <summary>
    /// Relies on the arena holding one enemy, as those built by Arena do.
    /// </summary>
    private static Enemy EnemyOf(Driver game) => game.Stage.Node.GetInChildren<Enemy>();

    /// <summary>Fills a figure in black, before a grey card that stands that far behind it.</summary>
    public static void Blacken(SceneObject figure, float depth = 3)
    {
        // This must come before the card is added: the card is a MeshRenderer below the figure
        // too, and would be blackened with it. Unlit shading leaves a flat outline.
        foreach (var renderer in figure.FindAllInChildren<MeshRenderer>())
            renderer.Material = new Material { Shading = Shading.Unlit, Tint = Color.Black };
        // As a child, the card moves and turns with the figure. It is 14 high around y = 3, so it
        // reaches from -4 to 10 in the figure's own units.
        figure
            .AddChild("Card", new Vector3(0, 3, depth))
            .Add(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(card => card.Paint(Color.Hex(0x9098A8)).Box(14, 14, 0.1f)),
                    Material = new Material { Shading = Shading.Unlit },
                }
            );
    }
}

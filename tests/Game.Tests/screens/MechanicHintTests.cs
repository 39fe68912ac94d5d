/*
 * Checks how the mechanics of a level are found and how their explaining lines appear, go away and
 * stay away. The first test calls the finder on a hand-built level; the others run the game with
 * its main scene, start play and read which line is showing. Lines already seen are remembered in
 * the saved preferences, so one test runs two games in turn on the same data directory. The last
 * test follows the tutorial finger, which on level 1 stays until the maze turns.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>The lines that explain a mechanic the first time it is met, and the first level's finger.</summary>
public sealed class MechanicHintTests
{
    [Fact]
    public void Every_mechanic_of_a_built_level_is_found_with_its_piece()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Chute(kit => kit
            .Multiplier(new Vector3(0, 1f, 0), 2)
            .Multiplier(new Vector3(0, 0.5f, 0), 3, moveX: true)
            .Divide(new Vector3(0, 0f, 0))
            .Subtract(new Vector3(0, -0.5f, 0), 4)
            .Chain(new Vector3(0, -1f, 0), 1.5f, 5)), boss: true);
        // Added by hand to the controller's targets; with Dir = 1 it is found as the piece that
        // turns against the maze.
        var against = play.World.CreateObject("Against").Node;
        level.Controller.Targets.Add(new RotateTarget { Target = against, Dir = 1 });

        // Both arrays are indexed by the mechanic's number and filled by Find: one says whether it
        // is in the level, the other holds a piece to point at.
        var pieces = new Node?[LevelMechanics.All.Length];
        var present = new bool[LevelMechanics.All.Length];
        LevelMechanics.Find(level, boss: true, pieces, present);

        var missing = LevelMechanics.All.Where(m => !present[(int)m]).ToList();
        // TurnsWith is the one mechanic left out, because the only extra target turns the other
        // way.
        Assert.Equal([Mechanic.TurnsWith], missing);
        // The level has two multipliers, and each must go to its own mechanic: the still one to
        // Multiplier, the one that moves along x to Sliding.
        Assert.True(pieces[(int)Mechanic.Multiplier]!.Owner.GetComponent<Multiplicator>() is { isMoveX: false });
        Assert.True(pieces[(int)Mechanic.Sliding]!.Owner.GetComponent<Multiplicator>() is { isMoveX: true });
        Assert.Same(against, pieces[(int)Mechanic.TurnsAgainst]);
        // A null piece does not mean that the mechanic is absent: Turning is not among the missing
        // ones, yet has no piece of its own.
        Assert.Null(pieces[(int)Mechanic.Turning]);
    }

    [Fact]
    public void A_fresh_player_sees_each_line_of_the_level_once_in_turn_and_never_again()
    {
        // Outlives both games, so the second one reads what the first one saved.
        using var data = new TempDirectory();
        var shown = new List<Mechanic>();
        // The block disposes the first game before the second opens the same directory.
        using (var game = new TestGame(dataDirectory: data.Path).WithMainScene())
        {
            var hints = game.World.FindComponent<MechanicHints>()!;
            game.Manager.StartPlay();
            game.Seconds(1);
            Assert.Equal(Mechanic.Turning, hints.Showing);
            Assert.Equal("拖动来转动迷宫", hints.Line.Text);
            Assert.True(hints.Plate.Owner.ActiveInHierarchy);

            // A touch puts each line away; the next one follows after a short gap.
            for (var i = 0; i < 20 && hints.Showing is Mechanic m; i++)
            {
                // The mechanic is noted before the press, since the press clears Showing. The loop
                // ends when a second after a press brings no further line; 20 is only a guard.
                shown.Add(m);
                Press(game);
                Assert.Null(hints.Showing);
                game.Seconds(1);
            }
            Assert.False(hints.Plate.Owner.ActiveInHierarchy);
            Assert.Equal(shown.Distinct(), shown);
            Assert.True(shown.Count >= 2, "level 1 teaches turning and at least its gate: " + string.Join(", ", shown));
            Assert.All(shown, m => Assert.True(MechanicHints.Seen(game.World, m)));
            // Writes the seen marks to the data directory, where the second game looks for them.
            game.World.Prefs.Save();
        }

        using var again = new TestGame(dataDirectory: data.Path).WithMainScene();
        var later = again.World.FindComponent<MechanicHints>()!;
        again.Manager.StartPlay();
        // Looks every quarter of a second for 10 seconds, so a line that came up briefly and went
        // away would still be noticed.
        for (var i = 0; i < 40; i++)
        {
            again.Seconds(0.25);
            Assert.Null(later.Showing);
        }
    }

    [Fact]
    public void A_line_goes_away_by_itself_after_a_few_seconds_and_never_shows_outside_play()
    {
        using var game = new TestGame().WithMainScene();
        var hints = game.World.FindComponent<MechanicHints>()!;
        game.Seconds(2);
        Assert.Null(hints.Showing); // the menu is up: nothing is in play yet

        game.Manager.StartPlay();
        game.Seconds(1);
        Assert.Equal(Mechanic.Turning, hints.Showing);
        // The line has already been up for part of the first second, so it is past its time after
        // this wait. The check is not for null, because the next line may have taken its place.
        game.Seconds(MechanicHints.ShowSeconds);
        Assert.NotEqual(Mechanic.Turning, hints.Showing);
    }

    [Fact]
    public void In_english_the_line_is_english()
    {
        using var game = new TestGame();
        // The language is set before the main scene is built, so that the scene's texts start out
        // in English.
        Texts.Of(game.World).SystemLanguage = Language.English;
        game.WithMainScene();
        game.Manager.StartPlay();
        game.Seconds(1);
        Assert.Equal("Drag to turn the maze", game.World.FindComponent<MechanicHints>()!.Line.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_levels_finger_stays_in_play_until_the_maze_is_turned(int levelNumber, bool stays)
    {
        using var game = new TestGame();
        // Stored before the scene is built, so the game starts on this level.
        game.World.Prefs.SetInt(ProgressKeys.CurrentLevel, levelNumber);
        game.WithMainScene();
        game.Manager.StartPlay();
        game.Seconds(2);
        Assert.Equal(stays, game.Manager.Tutorial.ActiveSelf);
        // On level 2 the finger is already gone, so there is nothing left to dismiss.
        if (!stays) return;

        var maze = LevelManager.instance.CurrentLevel!.Controller.Target.Node;
        // Turns the maze itself by 10 degrees about z, with no touch involved; one frame later the
        // finger must have noticed.
        maze.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * EulerMath.Deg2Rad) * maze.Rotation;
        game.Frame();
        Assert.False(game.Manager.Tutorial.ActiveSelf);
    }

    /// <summary>
    /// Presses and lets go in the middle of the display. Each change gets its own frame, because
    /// both made within one frame would leave only the release to be seen.
    /// </summary>
    private static void Press(TestGame game)
    {
        var middle = new Vector2(game.World.Display.Width / 2f, game.World.Display.Height / 2f);
        game.World.Input.SetPointer(middle, true);
        game.Frame();
        game.World.Input.SetPointer(middle, false);
        game.Frame();
    }
}

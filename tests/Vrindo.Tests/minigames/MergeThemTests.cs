/*
 * Plays the Merge Them mini-game on a GameFixture and checks the hanging shape, the drop, merging,
 * the game over, the results, the physics and the pools. Opened builds the record, opens the game
 * from the hub and returns the fixture with its MergeThemPlayer; the caller disposes the fixture.
 * Tests then drop shapes with a finger or keys, or set them on the board with Put, step the game
 * and read board, score and record. To end a game, Shelf lays a surface above the line and a shape
 * is dropped onto it; EndGameWithScore can put a merge before that to give a known score. Which
 * shapes hang depends on the seed, so changing a seed can change what a test meets.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;
using Vrindo.MiniGame.MergeThem;
using Vrindo.Services;
using Xunit;

namespace Vrindo.Tests.MiniGame;

public sealed class MergeThemTests
{
    /// <summary>
    /// Hits are the balance the score is taken from, large enough by default to stay well above
    /// one. The best is the stored score that the results compare with.
    /// </summary>
    private static GameFixture Returning(int hits = 1_000_000, long best = 0, int seed = 5) => new(d =>
    {
        d.hits = hits;
        d.miniGameMergeThemBestScore = best;
    }, seed: seed);

    /// <summary>
    /// The fixture is returned undisposed, so each caller wraps it in a using block. By then a
    /// shape already hangs and the game waits for its first touch.
    /// </summary>
    private static (GameFixture game, MergeThemPlayer player) Opened(int hits = 1_000_000, long best = 0, int seed = 5)
    {
        var game = Returning(hits, best, seed);
        var player = new MergeThemPlayer(game);
        player.Open();
        return (game, player);
    }

    // A shelf across the container: a shape dropped onto it stands where the test wants the pile's top.
    private static Node Shelf(GameFixture game, float top, float restitution = 0)
    {
        var world = game.Node("MiniGameMergeThemWorld");
        // The box is 0.5 high and placed by its centre, so a quarter below the wanted height puts
        // its upper face exactly there. It belongs to the world, not to the pools, so it stays
        // through a restart until it is destroyed.
        var shelf = world.CreateChild("TestShelf", new Vector2(0, top - 0.25f));
        shelf.AddComponent(new BoxCollider { Size = new Vector2(9.2f, 0.5f), Restitution = restitution });
        return shelf;
    }

    // ---- The table ----

    [Fact]
    public void EachAnimalIsBiggerHeavierAndWorthMoreThanTheLastAndItsBodyHasTheTablesMass()
    {
        var (game, player) = Opened();
        using (game)
        {
            ShapeKind? last = null;
            foreach (var kind in MergeThemShapes.All)
            {
                // Levels count from 1 and the table from 0, so level 4 is at index 3. Both tables
                // must keep the same order.
                Assert.Equal(Shape.Types[kind.Level - 1], kind.Name);
                // The first kind has nothing before it to be compared with.
                if (last != null)
                {
                    Assert.True(kind.Radius > last.Radius && kind.Mass > last.Mass && kind.Points > last.Points, kind.Name);
                }
                var shape = player.Put(kind.Level, new Vector2(0, -2));
                game.Step(2);
                Assert.Equal(kind.Mass, shape.Body.Mass, 3);
                Assert.Equal(kind.Points, shape.score);
                // Taken off the board before the next is put at the same point, so that no two
                // overlap.
                shape.Node.SetActive(false);
                last = kind;
            }
        }
    }

    // ---- Opening and waiting ----

    [Fact]
    public void OpeningFromTheHubHangsAShapeAtTheSpawnPointWithTheLeaderboardShowingAndThePreviewHidden()
    {
        var (game, player) = Opened();
        using (game)
        {
            Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
            Assert.Equal("MergeThem", DialogMiniGamesMain.MiniGameName);
            Assert.Equal(MergeThem.GameState.WaitingToStart, MergeThem.currentState);
            // The shape hangs exactly at the spawn point and is kinematic, so gravity does not
            // pull it down.
            Assert.Equal(player.Game.spawnPoint.Position, player.Current.Position);
            Assert.Equal(BodyType.Kinematic, player.CurrentShape.Body.Type);
            Assert.Equal(Vector2.One, player.Game.leaderboardButton.Node.LocalScale);
            // A zero scale hides the preview, while full scale shows the leaderboard button. The
            // first touch swaps the two.
            Assert.Equal(Vector2.Zero, player.Game.nextContainer.LocalScale);
            Assert.Equal("0", player.Game.scoreText.Text);
            Assert.False(game.Main.eggContainer.ActiveInHierarchy);
            // The next shape is already chosen but inactive, so the hanging one is all that counts
            // as on the board.
            Assert.Single(player.OnBoard);
        }
    }

    [Fact]
    public void TheFirstTouchStartsTheGameAndSwapsTheLeaderboardButtonForThePreview()
    {
        var (game, player) = Opened();
        using (game)
        {
            // A press with no release: the finger going down is what starts the game.
            game.Host.Press(new Vector2(540, MergeThemPlayer.FingerY));
            Assert.Equal(MergeThem.GameState.Running, MergeThem.currentState);
            game.Wait(0.5f);
            Assert.Equal(Vector2.Zero, player.Game.leaderboardButton.Node.LocalScale);
            Assert.Equal(Vector2.One, player.Game.nextContainer.LocalScale);
            var next = player.Game.nextItem!.GetComponent<Shape>()!;
            // The preview must show the very shape that will hang next, so the picture is looked
            // up from that node's own type.
            Assert.Equal(MergeThemShapes.Of(next.shapeType)!.PicturePath, player.Game.nextImage.Path);
            Assert.False(player.Game.nextItem.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("leaderboardButton")]
    [InlineData("backButton")]
    public void ATouchOnTheBackOrLeaderboardButtonNeverMovesOrDropsTheShape(string button)
    {
        var (game, player) = Opened();
        using (game)
        {
            var before = player.Current.Position;
            var at = game.CentreOf(game.Node(button));
            // The press goes straight to the input and gets a step of its own, so the gesture has
            // begun on the button before the finger slides.
            game.Scene.Input.PointerDown(0, at);
            game.Step();
            // Sliding off the button and letting go elsewhere is still the button's gesture.
            game.Host.MoveTo(new Vector2(200, MergeThemPlayer.FingerY));
            game.Host.Release(new Vector2(200, MergeThemPlayer.FingerY));
            game.Wait(0.3f);
            Assert.Equal(MergeThem.GameState.WaitingToStart, MergeThem.currentState);
            // The finger ended at x 200 in the height where shapes are slid. A gesture of the
            // board's own would have moved the shape there and dropped it.
            Assert.Equal(before, player.Current.Position);
            Assert.Equal(BodyType.Kinematic, player.CurrentShape.Body.Type);
        }
    }

    [Fact]
    public void ARecordNamingACategoryThePoolsDoNotHoldStillPlaysTheAnimals()
    {
        // The pools hold no such category, and asking them for it gives null. Both the hanging and
        // the next shape must then come from the animals.
        using var game = new GameFixture(d => d.mergeThemCurrentCategory = "Fruits", seed: 5);
        var player = new MergeThemPlayer(game);
        player.Open();
        Assert.Equal(MergeThemShapes.Animals, player.CurrentShape.category);
        Assert.Equal(MergeThemShapes.Animals, player.Game.nextItem!.GetComponent<Shape>()!.category);
    }

    // ---- Moving the hanging shape ----

    [Theory]
    [InlineData(0f, -1)]
    [InlineData(-500f, -1)]
    [InlineData(1080f, 1)]
    [InlineData(1600f, 1)]
    public void AFingerBeyondAWallLeavesTheShapeTouchingThatWallsInnerFace(float canvasX, int side)
    {
        var (game, player) = Opened();
        using (game)
        {
            game.Host.Press(new Vector2(540, MergeThemPlayer.FingerY));
            game.Host.MoveTo(new Vector2(canvasX, MergeThemPlayer.FingerY));
            game.Wait(0.1f);
            var shape = player.Current;
            // The limit depends on the shape: the larger its radius, the farther from the wall its
            // centre has to stop.
            var radius = ((CircleCollider)player.CurrentShape.Collider).Radius;
            var wall = side < 0 ? game.Node("leftWall") : game.Node("rightWall");
            // The wall's position is its centre, so half its width towards the middle gives the
            // inner face. For the left wall side is -1 and the half width is added.
            var face = wall.Position.X - side * MergeThemLayout.WallWidth / 2;
            // Adding the radius towards the wall gives the shape's edge. It must touch the face,
            // however far outside the finger is.
            Assert.Equal(face, shape.Position.X + side * radius, 4);
            Assert.Equal(MergeThemLayout.SpawnY, shape.Position.Y, 4);
        }
    }

    [Fact]
    public void APressMovesTheShapeAtOnceAndAMoveEasesItThereWithinAHundredthOfASecond()
    {
        var (game, player) = Opened();
        using (game)
        {
            game.Host.Press(new Vector2(300, MergeThemPlayer.FingerY));
            var pressed = player.Camera.CanvasToWorld(new Vector2(300, 0)).X;
            // Right after the press, with no easing to wait for.
            Assert.Equal(pressed, player.Current.Position.X, 4);
            game.Host.MoveTo(new Vector2(700, MergeThemPlayer.FingerY));
            // MoveTo runs a frame, and a sixtieth of a second is longer than the hundredth the
            // easing takes, so the shape has arrived.
            Assert.Equal(player.Camera.CanvasToWorld(new Vector2(700, 0)).X, player.Current.Position.X, 4);
        }
    }

    [Fact]
    public void TheArrowKeysSlideTheShapeAndSpaceOrEnterDropIt()
    {
        var (game, player) = Opened();
        using (game)
        {
            // An arrow key starts the waiting game just as a touch does.
            game.Host.KeyDown(Key.Right);
            Assert.Equal(MergeThem.GameState.Running, MergeThem.currentState);
            game.Wait(0.25f);
            game.Host.KeyUp(Key.Right);
            var x = player.Current.Position.X;
            // A quarter of a second at KeySpeed from the middle. The range up to 0.3 s leaves room
            // for the frames that handle the key going down and up.
            Assert.InRange(x, MergeThem.KeySpeed * 0.24f, MergeThem.KeySpeed * 0.3f);
            game.Wait(0.2f);
            // No drift once the key is up, so the position must be exactly the same.
            Assert.Equal(x, player.Current.Position.X);
            game.Host.KeyDown(Key.Left);
            // Three seconds take the shape all the way to the left wall. It must stop at the same
            // limit as for a finger; -100 is simply far outside.
            game.Wait(3f);
            game.Host.KeyUp(Key.Left);
            Assert.Equal(player.Game.Clamped(-100).X, player.Current.Position.X, 4);

            var dropped = player.Current;
            game.Host.Key(Key.Space);
            Assert.Equal(BodyType.Dynamic, dropped.GetComponent<RigidBody>()!.Type);
            // Longer than the 0.6 s delay after a drop, so the next shape hangs before Enter is
            // tried on it.
            game.Wait(0.7f);
            var second = player.Current;
            Assert.NotSame(dropped, second);
            game.Host.Key(Key.Enter);
            Assert.Equal(BodyType.Dynamic, second.GetComponent<RigidBody>()!.Type);
        }
    }

    // ---- The drop ----

    [Fact]
    public void ADroppedShapeFallsSolidWithItsOneTimePushAndTheFallingSoundAfterAFifthOfASecond()
    {
        var (game, player) = Opened();
        using (game)
        {
            var shape = player.CurrentShape;
            var mass = MergeThemShapes.Of(shape.shapeType)!.Mass;
            player.Drop(540);
            Assert.Equal(BodyType.Dynamic, shape.Body.Type);
            Assert.False(shape.Collider.IsTrigger);
            // Continuous collision is on for the fast fall and goes off again 0.9 s after the
            // drop.
            Assert.True(shape.Body.Continuous);
            // The push: a force of 100 for one step of 0.02 s, on top of the steps of gravity so far.
            var steps = 0;
            var time = game.Scene.Time.Time;
            // Frames and physics steps differ in length, so a frame need not bring a step. The
            // loop runs until the time passed rounds to at least one.
            while (steps == 0)
            {
                game.Step();
                steps = (int)Math.Round((game.Scene.Time.Time - time) / game.Scene.Time.FixedDeltaTime);
            }
            var dt = game.Scene.Time.FixedDeltaTime;
            // A force over one step changes the speed by force × time / mass: with 100 and 0.02 s
            // that is 2 divided by the mass, so lighter shapes are pushed harder.
            var push = MergeThem.DropForce * dt / mass;
            // Gravity of about 18 adds 0.36 per step. The step count is rounded from frame time
            // and may be one off, so the range spans one step fewer to one more.
            Assert.InRange(-shape.Body.Velocity.Y, push + 17.5f * dt * (steps - 1), push + 18.5f * dt * (steps + 1));
            Assert.DoesNotContain("falling", game.Played);
            game.Wait(0.2f);
            Assert.Contains("falling", game.Played);
        }
    }

    [Fact]
    public void ForSixTenthsOfASecondTouchesDoNothingThenTheNextShapeHangsAtTheSpawnPointsX()
    {
        var (game, player) = Opened();
        using (game)
        {
            var first = player.Current;
            // Kept from before the drop, to show later that the previewed node itself comes to
            // hang and not another of its kind.
            var next = player.Game.nextItem;
            player.Drop(950);
            Assert.True(first.Position.X > 3);
            game.Wait(0.1f);
            // A whole press, move and release inside the wait.
            player.Drop(150, fromX: 600);
            // With the gesture's own frames this is still short of 0.6 s, so the whole gesture
            // fell inside the delay. The wait after it passes 0.6 s.
            game.Wait(0.3f);
            Assert.Same(first, player.Current);
            Assert.Single(player.OnBoard);
            Assert.Equal(BodyType.Dynamic, first.GetComponent<RigidBody>()!.Type);
            game.Wait(0.25f);
            Assert.Same(next, player.Current);
            // The new shape hangs at the spawn point, not above x 950 where the last finger let
            // go.
            Assert.Equal(player.Game.spawnPoint.Position, player.Current.Position);
            Assert.Equal(BodyType.Kinematic, player.CurrentShape.Body.Type);
            // A trigger while it hangs, so it can't push the pile; the drop makes it solid.
            Assert.True(player.CurrentShape.Collider.IsTrigger);
        }
    }

    [Fact]
    public void OnlyTheFirstFiveLevelsAreEverDroppedAndEachOfThemComes()
    {
        var (game, player) = Opened(seed: 21);
        using (game)
        {
            var seen = new HashSet<int>();
            for (var i = 0; i < 60 && !player.Results.isOpen; i++)
            {
                seen.Add(player.CurrentShape.Level);
                Assert.InRange(player.Game.nextItem!.GetComponent<Shape>()!.Level, 1, Shape.shapeLevel);
                // The product is taken before the remainder, so x runs from 150 to 929: i = 9
                // gives 873 % 780 = 93, so 243. Spreading the drops keeps the pile low for longer.
                player.DropAndWait(150 + i * 97 % 780);
            }
            // Both sides at once: no level above 5 came, and none of the five was missing.
            Assert.Equal([1, 2, 3, 4, 5], seen.Order());
        }
    }

    [Fact]
    public void TheSpeedIsKeptToTwentyFiveWhileTheGameRuns()
    {
        var (game, player) = Opened();
        using (game)
        {
            // The press starts the game, since the limit is checked for a running game.
            game.Host.Press(new Vector2(540, MergeThemPlayer.FingerY));
            var shape = player.Put(2, new Vector2(0, 0));
            shape.Body.Velocity = new Vector2(0, 300);
            game.Step(2);
            // Half a unit above the limit as tolerance; one step of gravity alone is about 0.36.
            Assert.InRange(shape.Body.Velocity.Length(), 0, 25.5f);
        }
    }

    [Fact]
    public void ADroppedShapeSwitchesToDiscreteCollisionNineTenthsOfASecondAfterTheDrop()
    {
        var (game, player) = Opened();
        using (game)
        {
            var shape = player.CurrentShape;
            player.Drop(540);
            // The two checks bracket 0.9 s: continuous at 0.85, discrete at 0.95.
            game.Wait(0.85f);
            Assert.True(shape.Body.Continuous);
            game.Wait(0.1f);
            Assert.False(shape.Body.Continuous);
        }
    }

    // ---- Merging ----

    [Fact]
    public void TwoOfAKindMergeIntoTheNextLevelAtTheirMidpointAndScoreTheirPoints()
    {
        var (game, player) = Opened();
        using (game)
        {
            var a = player.Put(3, new Vector2(-1.0f, -6.9f));
            // The centres are 1.3 apart, close enough for two of level 3 to touch. Their midpoint
            // is x -0.35, inside the range checked below.
            var b = player.Put(3, new Vector2(0.3f, -6.9f));
            game.Step(3);
            Assert.False(a.Node.ActiveSelf);
            Assert.False(b.Node.ActiveSelf);
            // The hanging shape is on the board too, so with this seed it must not be of level 4
            // itself.
            var made = Assert.Single(player.OnBoard, s => s.Level == 4);
            Assert.InRange(made.Node.Position.X, -0.5f, 0.0f);
            // Index 2 is level 3: the points are those of the kind that merged, not of the one
            // that was made. The sound goes by the level made.
            Assert.Equal(MergeThemShapes.All[2].Points, player.Game.score);
            Assert.Equal(MergeThemShapes.All[2].Points.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Game.scoreText.Text);
            Assert.Contains(MergeThemSounds.MergeName(4), game.Played);
            Assert.Contains(game.Scene.FindAllWithTag(MergeThem.FxTag), n => n.ActiveInHierarchy);
            // The merge effect lasts less than this. Its node must be out of play by then.
            game.Wait(0.45f);
            Assert.DoesNotContain(game.Scene.FindAllWithTag(MergeThem.FxTag), n => n.ActiveInHierarchy);
        }
    }

    [Fact]
    public void TwoElevensMakeAnElevenAndStillScore()
    {
        var (game, player) = Opened();
        using (game)
        {
            player.Put(11, new Vector2(-2.3f, -5.3f));
            player.Put(11, new Vector2(2.3f, -5.3f));
            game.Step(3);
            // There is no level 12, so the top level makes itself again: two become one, and the
            // points of level 11 are still paid.
            var eleven = Assert.Single(player.OnBoard, s => s.Level == 11);
            Assert.Equal(Shape.Types[10], eleven.shapeType);
            Assert.Equal(MergeThemShapes.All[10].Points, player.Game.score);
        }
    }

    [Fact]
    public void TwoShapesTouchingAThirdInTheSameStepMakeOneMerge()
    {
        var (game, player) = Opened();
        using (game)
        {
            // The middle one touches both neighbours at once; the neighbours do not touch each other.
            player.Put(3, new Vector2(0, -6.9f));
            // Each neighbour is 1.3 from the middle and 2.6 from the other, so the middle one is
            // in both contacts.
            player.Put(3, new Vector2(-1.3f, -6.9f));
            player.Put(3, new Vector2(1.3f, -6.9f));
            game.Step();
            Assert.Single(player.OnBoard, s => s.Level == 4);
            // The neighbour that was left over. Asking for a dynamic body leaves out the hanging
            // shape, which is kinematic and could be of level 3.
            Assert.Single(player.OnBoard, s => s.Level == 3 && s.Body.Type == BodyType.Dynamic);
            // The points of one merge; taking the middle shape twice would have paid double.
            Assert.Equal(MergeThemShapes.All[2].Points, player.Game.score);
        }
    }

    [Fact]
    public void ShapesOfDifferentLevelsOrCategoriesNeverMerge()
    {
        var (game, player) = Opened();
        using (game)
        {
            player.Put(2, new Vector2(-0.5f, -7f));
            player.Put(3, new Vector2(0.6f, -7f));
            var other = player.Put(2, new Vector2(-1.5f, -7f));
            // The same level as the first shape but another category, so this pair differs in
            // nothing else that matters for a merge.
            other.category = "Elsewhere";
            game.Wait(1f);
            Assert.Equal(0, player.Game.score);
            // The three put here and the hanging one.
            Assert.Equal(4, player.OnBoard.Count);
        }
    }

    // ---- The game over ----

    [Fact]
    public void ADroppedShapeThatRestsAboveTheLineForASecondEndsTheGameOnce()
    {
        var (game, player) = Opened();
        using (game)
        {
            // The upper face lies 0.3 above the line, so the shape comes to rest without ever
            // reaching it.
            Shelf(game, MergeThemLayout.LineY + 0.3f);
            var shape = player.CurrentShape;
            player.Drop(540);
            // Brackets the second: nothing yet at 0.9 s, the results by 1.05 s.
            game.Wait(0.9f);
            Assert.False(player.Results.isOpen);
            game.Wait(0.15f);
            Assert.True(shape.hasGameOverUICalled);
            Assert.Equal(MergeThem.GameState.Finished, MergeThem.currentState);
            Assert.True(player.Results.isOpen);
            Assert.Contains(MergeThemSounds.GameOver, game.Played);
            // The next shape hangs again and drops onto the same shelf: no second results screen.
            game.Wait(3f);
            // More than one shape ends up above the line, but the game must be counted and logged
            // once.
            Assert.Equal(1, game.Record.miniGameMergeThemPlayedTimes);
            Assert.Single(game.AnalyticsLines(), l => l.Contains("mg_MergeThem", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AShapeThatTouchesTheLineAndBouncesBackAboveItDoesNotEndTheGame()
    {
        var (game, player) = Opened();
        using (game)
        {
            // The upper face is 0.02 below the line, so landing on it means touching the line. The
            // high restitution then throws the shape back above.
            Shelf(game, MergeThemLayout.LineY - 0.02f, restitution: 0.9f);
            var shape = player.CurrentShape;
            player.Drop(540);
            var touched = false;
            var aboveAfterTouch = false;
            // A second and a half of frames, longer than the second after which a shape resting
            // above the line ends the game.
            for (var t = 0f; t < 1.5f; t += 1f / 60)
            {
                game.Step();
                var bottom = shape.Node.Position.Y - ((CircleCollider)shape.Collider).Radius;
                if (shape.hasHitLine) touched = true;
                // Counted only after the touch, because the fall itself also begins above the
                // line.
                if (touched && bottom > MergeThemLayout.LineY + 0.1f) aboveAfterTouch = true;
            }
            // Makes sure the bounce really happened; otherwise the checks below would prove
            // nothing.
            Assert.True(touched && aboveAfterTouch);
            Assert.False(player.Results.isOpen);
            Assert.Equal(MergeThem.GameState.Running, MergeThem.currentState);
        }
    }

    [Fact]
    public void OpeningTheGameSeveralTimesStillGivesOneResultsScreenPerGameOverAndOneNextShapePerDrop()
    {
        var (game, player) = Opened();
        using (game)
        {
            // Each round drops, leaves and opens again. Anything that stayed subscribed or in play
            // from an earlier round would show as a second shape or a second results screen.
            for (var i = 0; i < 3; i++)
            {
                player.DropAndWait(540);
                game.Click("backButton");
                game.Wait(0.6f);
                Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
                game.Click("mergeThemButton");
                game.Wait(0.3f);
                Assert.Single(player.OnBoard);
                // Exactly one shape is reserved, the one to hang next; reservations from earlier
                // rounds must have been given back.
                Assert.Single(player.Game.pools.Shapes(MergeThemShapes.Animals), n => n.GetComponent<Shape>()!.isReserved);
            }
            Shelf(game, MergeThemLayout.LineY + 0.3f);
            player.DropAndWait(540);
            // The dropped shape and the one new hanging shape. A next-shape step run twice would
            // make it more.
            Assert.Equal(2, player.OnBoard.Count);
            game.Wait(3f);
            Assert.True(player.Results.isOpen);
            Assert.Equal(1, game.Record.miniGameMergeThemPlayedTimes);
            Assert.Single(game.AnalyticsLines(), l => l.Contains("mg_MergeThem", StringComparison.Ordinal));
        }
    }

    // ---- The restart and the closing ----

    [Fact]
    public void TheRestartGivesAnEmptyBoardAZeroScoreTheLeaderboardButtonAndAHiddenPreview()
    {
        var (game, player) = Opened();
        using (game)
        {
            for (var i = 0; i < 6; i++) player.DropAndWait(200 + i * 130);
            // Laid after the six drops, which have to fall past this height to fill the board. The
            // seventh lands on it and ends the game.
            Shelf(game, MergeThemLayout.LineY + 0.3f);
            player.DropAndWait(540);
            game.Wait(3f);
            Assert.True(player.Results.isOpen);
            game.Click("restartButton");
            game.Wait(0.5f);
            Assert.False(player.Results.isOpen);
            Assert.Equal(MergeThem.GameState.WaitingToStart, MergeThem.currentState);
            // The one shape left in play must be the hanging one, so the whole pile has gone back
            // to the pools.
            Assert.Same(player.Current, Assert.Single(player.OnBoard).Node);
            Assert.Equal("0", player.Game.scoreText.Text);
            Assert.Equal(Vector2.One, player.Game.leaderboardButton.Node.LocalScale);
            Assert.Equal(Vector2.Zero, player.Game.nextContainer.LocalScale);
        }
    }

    [Fact]
    public void TheBackButtonReturnsToTheHubWritingTheLastRunAndClearingTheBoard()
    {
        var (game, player) = Opened();
        using (game)
        {
            player.DropAndWait(300);
            player.DropAndWait(800);
            game.Click("backButton");
            game.Wait(0.6f);
            Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
            Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
            Assert.Equal("MergeThem", game.Record.miniGameLastPlayedName);
            Assert.Equal(Vrindo.Record.DateText.Format(game.Clock.Now), game.Record.miniGameMergeThemLastRunDateTime);
            // Closing clears the hanging shape as well as the two dropped ones.
            Assert.Empty(player.OnBoard);
        }
    }

    // ---- The results ----

    // Two shapes of a level pushed together, then a drop onto a shelf above the line: the results open
    // with that level's points; returns on the frame they open.
    private static void EndGameWithScore(GameFixture game, MergeThemPlayer player, int level)
    {
        // Level 0 skips the merge and so ends the game with no points.
        if (level > 0)
        {
            player.Put(level, new Vector2(-2.5f, -5f));
            // The shapes are 5 apart and this one moves at 25, so they meet within about 0.2 s;
            // the wait of 0.6 s covers it. Level 4 gives 16 points.
            player.Put(level, new Vector2(2.5f, -5f)).Body.Velocity = new Vector2(-25, 0);
            game.Wait(0.6f);
        }
        Shelf(game, MergeThemLayout.LineY + 0.3f);
        player.Drop(540);
        // At most 120 frames, about two seconds. Stopping on the frame the results open lets
        // callers count their waits from there.
        for (var i = 0; i < 120 && !player.Results.isOpen; i++) game.Step();
        Assert.True(player.Results.isOpen);
    }

    [Fact]
    public void AScoreOfZeroCountsAPlayedGameLogsItAndLeavesTheBestAloneAndHiddenNextTimeToo()
    {
        var (game, player) = Opened(hits: 500);
        using (game)
        {
            EndGameWithScore(game, player, 0);
            Assert.False(player.Results.bestScoreContainer.ActiveSelf);
            // Past the payout at 1.5 s, so an unchanged balance means that nothing was taken for a
            // score of 0.
            game.Wait(1.6f);
            Assert.Equal(500, game.Record.hits);
            Assert.Equal(1, game.Record.miniGameMergeThemPlayedTimes);
            Assert.Equal(0, game.Record.miniGameMergeThemBestScore);
            Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_MergeThem", StringComparison.Ordinal));
            Assert.Null(GameServices.instance!.Profile.Best(GamesServiceIds.leaderboard_merge_them));
            game.Wait(1f);
            game.Click("restartButton");
            game.Wait(0.5f);
            // The shelf outlives the restart, and EndGameWithScore lays one of its own with the
            // same name.
            game.Node("TestShelf").Destroy();
            EndGameWithScore(game, player, 0);
            // The best is still 0 after the first game, so there is again nothing to show.
            Assert.False(player.Results.bestScoreContainer.ActiveSelf);
        }
    }

    [Fact]
    public void ANewBestIsSavedAndReportedWhileTheLabelStillShowsThePreviousBest()
    {
        var (game, player) = Opened(best: 3);
        using (game)
        {
            EndGameWithScore(game, player, 4);
            var best = player.Results.bestScoreContainer;
            Assert.True(best.ActiveSelf);
            // Read on the frame the results open, before 16 replaces 3 in the record. The check
            // after the payout shows that the label isn't refreshed.
            Assert.Equal("3", player.Results.bestScoreText.Text);
            Assert.Equal("16", player.Results.scoreText.Text);
            game.Wait(1.6f);
            Assert.Equal(16, game.Record.miniGameMergeThemBestScore);
            Assert.Equal(16, GameServices.instance!.Profile.Best(GamesServiceIds.leaderboard_merge_them)!.Score);
            Assert.Equal("3", player.Results.bestScoreText.Text);
            Assert.Equal(1_000_000 - 16, game.Record.hits);
            game.Wait(1f);
            // The button has grown to full size by now; the upper bound allows for a scale
            // somewhat above 1.
            Assert.InRange(player.Results.restartButton.Node.LocalScale.X, 0.99f, 1.21f);
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(17)]
    public void AScoreReachingTheHitsLeavesOneHitAndGoesBackToTheMainScreenAfterOneAndAHalfSeconds(int hits)
    {
        var (game, player) = Opened(hits: hits);
        using (game)
        {
            // The score is 16. 10 hits would fall to -6 and stop at 1, while 17 leave exactly 1;
            // both must lead to the main screen.
            EndGameWithScore(game, player, 4);
            game.Wait(1.4f);
            Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
            // 1.4 s were too early; this makes 1.55 s, just after the payout at 1.5 s.
            game.Wait(0.15f);
            Assert.Equal(1, game.Record.hits);
            Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
            game.Wait(0.5f);
            Assert.False(game.Get<DialogMiniGamesMain>().isOpen);
            Assert.True(game.Main.eggContainer.ActiveInHierarchy);
        }
    }

    [Fact]
    public void TheResultsBackButtonLeavesAtOnceAndEscDoesTheSame()
    {
        var (game, player) = Opened();
        using (game)
        {
            EndGameWithScore(game, player, 0);
            game.Wait(2.5f);
            game.Click("backButton");
            game.Wait(0.3f);
            Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
            Assert.False(player.Results.isOpen);
            // The button belongs to the hub, so this click also shows that leaving the results led
            // back there.
            game.Click("mergeThemButton");
            game.Wait(0.3f);
            // The first shelf survived closing the game; a second of the same name would otherwise
            // join it.
            game.Node("TestShelf").Destroy();
            EndGameWithScore(game, player, 0);
            // Pressed on the frame the results open, before the payout is due. The game must still
            // be counted, which makes two.
            game.Host.Key(Key.Escape);
            game.Wait(0.3f);
            Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
            Assert.Equal(2, game.Record.miniGameMergeThemPlayedTimes);
        }
    }

    // ---- Physics a player trusts ----

    [Fact]
    public void APileOfSixtyShapesComesToRestInsideTheContainer()
    {
        var (game, player) = Opened(seed: 3);
        using (game)
        {
            game.Host.Press(new Vector2(540, MergeThemPlayer.FingerY));
            var random = new Random(8);
            var shapes = new List<Shape>();
            for (var i = 0; i < 60; i++)
            {
                // Seven columns 1.2 apart from -3.6 to 3.6, and a row 1.4 higher for every seven
                // shapes, as i / 7 is a whole number. Shape 10 is in column 3 of row 1, at (0,
                // -5.1).
                var shape = player.Put(1 + random.Next(4), new Vector2(-3.6f + i % 7 * 1.2f, -6.5f + i / 7 * 1.4f));
                // Each in a category of its own: this pile never merges, it has to settle.
                shape.category = "pile" + i;
                shapes.Add(shape);
                // A full row gets six steps to start falling before the next is put above it.
                if (i % 7 == 6) game.Step(6);
            }
            game.Wait(12f);
            var before = shapes.Select(s => s.Node.Position).ToArray();
            // After 12 s to settle, two more seconds show whether anything still creeps. Both
            // hardly any movement and a sleeping body are asked for.
            game.Wait(2f);
            for (var i = 0; i < shapes.Count; i++)
            {
                var s = shapes[i];
                Assert.True(Vector2.Distance(before[i], s.Node.Position) < 0.01f, $"shape {i} moved {Vector2.Distance(before[i], s.Node.Position)}");
                Assert.True(s.Body.IsSleeping, $"shape {i} is still awake at {s.Body.Velocity.Length()}");
                var r = ((CircleCollider)s.Collider).Radius;
                // The edges may sink 0.05 into a wall, and likewise into the floor, since resting
                // contacts overlap a little.
                Assert.InRange(s.Node.Position.X, -MergeThemLayout.InnerHalfWidth + r - 0.05f, MergeThemLayout.InnerHalfWidth - r + 0.05f);
                Assert.True(s.Node.Position.Y - r > MergeThemLayout.FloorTop - 0.05f);
            }
        }
    }

    [Fact]
    public void ShapesAtTheSpeedLimitNeverPassThroughAWallOrTheFloor()
    {
        var (game, player) = Opened();
        using (game)
        {
            game.Host.Press(new Vector2(540, MergeThemPlayer.FingerY));
            var shapes = new List<Shape>();
            for (var i = 0; i < 12; i++)
            {
                // Directions from 189 to 351 degrees, from nearly level left through straight down
                // to nearly level right, so walls and floor are both hit.
                var angle = MathF.PI * (1.05f + 0.9f * i / 11f);
                var shape = player.Put(1, new Vector2(-3f + i * 0.55f, -2f + i % 3));
                // A category for each shape, so that none can merge and leave the board.
                shape.category = "fast" + i;
                // Set explicitly: the shapes must be stopped even without continuous collision. At
                // 25 a step of 0.02 s moves one by half a unit.
                shape.Body.Continuous = false;
                shape.Body.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 25;
                shapes.Add(shape);
            }
            for (var t = 0; t < 120; t++)
            {
                game.Step();
                foreach (var s in shapes)
                {
                    // Checked on each frame, because a shape could pass out and come back. The
                    // centre is tested, so a brief overlap of the edge is allowed.
                    Assert.InRange(s.Node.Position.X, -MergeThemLayout.InnerHalfWidth, MergeThemLayout.InnerHalfWidth);
                    Assert.True(s.Node.Position.Y > MergeThemLayout.FloorTop, $"below the floor at {s.Node.Position}");
                }
            }
        }
    }

    [Fact]
    public void TheSameSeedAndTheSameTouchesGiveTheSameGame()
    {
        // Builds a new fixture for each run, and reads the result before the using block disposes
        // it.
        static (int score, Vector2[] board) Play()
        {
            var (game, player) = Opened(seed: 99);
            using (game)
            {
                // The drops run over x 180 to 899 and are the same in both runs; the loop stops
                // early if the game ends.
                for (var i = 0; i < 30 && !player.Results.isOpen; i++) player.DropAndWait(180 + i * 173 % 720);
                game.Wait(2f);
                return (player.Game.score, player.OnBoard.Select(s => s.Node.Position).ToArray());
            }
        }
        var first = Play();
        var second = Play();
        // Without a merge the scores would match as two zeros and say little.
        Assert.True(first.score > 0);
        Assert.Equal(first.score, second.score);
        // Exact equality with no tolerance: the smallest difference in order or rounding would
        // show here.
        Assert.Equal(first.board, second.board);
    }

    // ---- The pools ----

    [Fact]
    public void AnExhaustedPoolGrowsByTwoButAShapeStillFreeIsTakenFirst()
    {
        var (game, player) = Opened();
        using (game)
        {
            var pools = player.Game.pools;
            // Index 7 is level 8. Drops bring levels 1 to 5, so all of this pool is still free.
            var tag = Shape.Types[7];
            var size = pools.Count(MergeThemShapes.Animals, tag);
            var taken = new List<Node>();
            for (var i = 0; i < size; i++)
            {
                var node = pools.GetPooledObject(MergeThemShapes.Animals, tag)!;
                Assert.DoesNotContain(node, taken);
                // Handing out a node doesn't mark it as used; being active does. Without this the
                // next request could give the same node again.
                node.SetActive(true);
                taken.Add(node);
            }
            // The oldest stays in play; another is freed: it is handed out, and the pool stays as it was.
            taken[^1].SetActive(false);
            Assert.Same(taken[^1], pools.GetPooledObject(MergeThemShapes.Animals, tag));
            Assert.Equal(size, pools.Count(MergeThemShapes.Animals, tag));
            // Back in play, so the pool is exhausted once more and the next request has to make it
            // grow.
            taken[^1].SetActive(true);
            var extra = pools.GetPooledObject(MergeThemShapes.Animals, tag)!;
            Assert.DoesNotContain(extra, taken);
            // A new node comes inactive; placing it and switching it on is up to the caller.
            Assert.False(extra.ActiveSelf);
            Assert.Equal(size + 2, pools.Count(MergeThemShapes.Animals, tag));
            // An unknown category or type gives null and makes no new pool. There are eleven
            // types, so a twelfth doesn't exist.
            Assert.Null(pools.GetPooledObject("Fruits", tag));
            Assert.Null(pools.GetPooledObject(MergeThemShapes.Animals, "MergeThemShape12"));
        }
    }
}

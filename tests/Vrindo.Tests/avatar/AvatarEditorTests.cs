/*
 * Plays the avatar editor inside a running game: clicks, presses and stepped frames go in, then
 * the editor's part list, the nodes on the egg, the history entry and the slot file are checked.
 * Tests usually call Open, then Place, then Drag or raw presses whose points come from Canvas. A
 * placed part lives twice, as an item in currentAvatarPartList and as a node in partsContainer,
 * tied by the id in the node's name, so many tests check both sides. Input takes effect only when
 * frames are stepped, which is why presses and moves are followed by Step or Wait.
 */
using System.Numerics;
using Vrindo.AvatarEditor;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Record;

namespace Vrindo.Tests.AvatarEditor;

public class AvatarEditorTests
{
    private static AvatarEditorUI Editor(GameFixture game) => game.Get<AvatarEditorUI>();

    /// <summary>
    /// Has to come before Place in a test. The wait lets the opening finish, and the flag is
    /// asserted here so that an editor that did not open fails at once and not in some later check.
    /// </summary>
    private static AvatarEditorUI Open(GameFixture game)
    {
        game.Click("avatarEditorButton");
        game.Wait(0.6f);
        var editor = Editor(game);
        Assert.True(editor.isAvatarEditorUIOpen);
        return editor;
    }

    /// <summary>Places a part as a player does: its category, then its button in the list.</summary>
    private static Node Place(GameFixture game, string tag, int n)
    {
        game.Click(tag);
        game.Click($"{tag}_{n}");
        game.Step();
        // A new part is added as the last child, so the last child is the one just placed. When
        // the egg is full nothing is added, and this returns the part that was last before.
        return Editor(game).parts.partsContainer.Children[^1];
    }

    /// <summary>
    /// Host input takes canvas points while nodes give world positions. The camera must be the one
    /// drawing the World node, not a screen-space one; First throws if no such camera is active.
    /// </summary>
    private static Vector2 Canvas(GameFixture game, Vector2 world) => game.Scene.ActiveCameras.First(c => !c.ScreenSpace && c.Root == game.Node("World")).WorldToCanvas(world);

    /// <summary>A finger pressed on the node, moved by a world offset over a few frames, lifted.</summary>
    private static void Drag(GameFixture game, Node part, Vector2 byWorld, int frames = 8)
    {
        game.Step(2); // the physics step puts the part's box where the part is now
        // The start is kept once, because the part follows the finger: adding offsets to its
        // current position would count the movement twice.
        var from = part.Position;
        game.Host.Press(Canvas(game, from));
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The product comes first and is already a vector, so the division is not an integer
            // one. For an offset of (0.5, -0.4) over 8 frames, i = 2 gives (0.125, -0.1), and the
            // last move lands on the full offset. With 0 frames the loop is skipped and only a
            // press and a release remain.
            game.Host.MoveTo(Canvas(game, from + byWorld * i / frames));
            game.Step();
        }
        game.Host.Release(Canvas(game, from + byWorld));
        game.Step();
    }

    /// <summary>
    /// The number may have a space before it. 9000000000 is above the int maximum of 2147483647, so
    /// ids must stay long all the way. A name with too few pieces, or with a third piece that is no
    /// number, gives -1, the same value the tests use for "nothing selected".
    /// </summary>
    [Theory]
    [InlineData("hat_0_ 12", 12)]
    [InlineData("eyes_3_ -40", -40)]
    [InlineData("mouth_0_ 9000000000", 9000000000)]
    [InlineData("broken", -1)]
    [InlineData("nose_1_ x", -1)]
    public void ThePartIdIsTheThirdPieceOfItsName(string name, long id) => Assert.Equal(id, AvatarEditorUI.GetPartItemIdFromName(name));

    /// <summary>
    /// The floor of 101 applies to an empty list and to one whose highest order is lower: { 90, 100
    /// } gives 101. Otherwise the largest order wins wherever it stands, so { 150, 103 } gives 150
    /// and not the last one.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 101)]
    [InlineData(new[] { 100, 102 }, 102)]
    [InlineData(new[] { 90, 100 }, 101)]
    [InlineData(new[] { 150, 103 }, 150)]
    public void TheHighestOrderIsNeverBelow101(int[] orders, int highest)
    {
        using var game = new GameFixture();
        // The list is filled directly with the editor shut, so these items have no nodes; the
        // method is judged on the list alone.
        Editor(game).currentAvatarPartList.AddRange(orders.Select((o, i) => new AvatarPartItem { id = i + 1, sortingOrder = o }));
        Assert.Equal(highest, Editor(game).GetHighestSortingOrderNumber());
    }

    [Fact]
    public void PartsArePlacedInFrontFrom102AndLayersStopAt100()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var mouth = Place(game, "mouth", 0);
        var eyes = Place(game, "eyes", 1);
        // Each new part takes the highest order plus one. The empty egg counts as 101, so the
        // first gets 102 and the second 103.
        Assert.Equal([102, 103], editor.currentAvatarPartList.Select(p => p.sortingOrder));
        Assert.Equal(103, eyes.SortingOrder);
        // Placing a part also selects it, which the arrow step below relies on.
        Assert.Equal(AvatarEditorUI.GetPartItemIdFromName(eyes.Name), editor.currentSelectedPartItemId);
        Assert.Equal($"eyes_1_{editor.currentAvatarPartList[1].id}", eyes.Name);

        editor.OnSelectUp(); // from the eyes (the second) up to the mouth
        Assert.Equal(AvatarEditorUI.GetPartItemIdFromName(mouth.Name), editor.currentSelectedPartItemId);
        // Five clicks are more than the range allows: 102 goes to 101, then 100, and the other
        // three must change nothing.
        for (var i = 0; i < 5; i++) game.Click("layerDownButton");
        Assert.Equal(100, mouth.SortingOrder);
        Assert.Equal(100, editor.currentAvatarPartList[0].sortingOrder);
        game.Click("layerUpButton");
        // One click up gives 101 at once, so the clicks that were stopped at 100 were not counted
        // up somewhere to be worked off first.
        Assert.Equal(101, editor.currentAvatarPartList[0].sortingOrder);
    }

    [Fact]
    public void WithOnePartAndNothingSelectedBothArrowsSelectIt()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "nose", 0);
        var id = AvatarEditorUI.GetPartItemIdFromName(part.Name);
        foreach (var arrow in new[] { "selectUpButton", "selectDownButton" })
        {
            // Cleared before each arrow, since the first arrow leaves the part selected and the
            // second would then prove nothing.
            editor.currentSelectedPartItemId = -1;
            game.Click(arrow);
            Assert.Equal(id, editor.currentSelectedPartItemId);
            Assert.True(part.GetComponent<PartOutline>()!.Shown);
        }
    }

    [Fact]
    public void ADecorationSurvivesASaveAndARestartExactly()
    {
        // The hat category opens from level 5, so at a lower level its button could not be
        // clicked.
        using var game = new GameFixture(prepare: d => d.level = 6);
        var editor = Open(game);
        Place(game, "mouth", 3);
        var hat = Place(game, "hat", 2);
        Place(game, "eyes", 0);
        Drag(game, hat, new Vector2(0.5f, -0.4f));
        // The eyes were placed after the hat, and the layer button works on the selected part, so
        // the hat is selected by id before it is changed.
        editor.currentSelectedPartItemId = AvatarEditorUI.GetPartItemIdFromName(hat.Name);
        game.Step();
        hat.LocalRotation = 30;
        // Setting LocalRotation turns only the node. The stored item, which is what gets saved, is
        // told separately; without this call the angle would be missing after the restart.
        editor.SetAvatarPartItemRotation(hat, new Vector3(0, 0, 30));
        hat.GetComponent<PinchZoomSR>()!.Wheel(1.21f);
        game.Click("layerUpButton");
        game.Click("saveButton");
        game.Click("dialogClose");
        game.Wait(0.6f);
        // Plain values are copied out, because the restarted game builds new items that could not
        // be compared by reference. The order of the list is part of what is compared.
        var before = editor.currentAvatarPartList.Select(p => (p.id, p.contentItemid, p.position, p.scale, p.sortingOrder, p.rotation.ZDegrees)).ToList();

        game.Restart();
        var again = Editor(game);
        // The parts must be back with the editor still shut: they are loaded when the game starts,
        // not when the editor opens.
        Assert.False(again.isAvatarEditorUIOpen);
        var after = again.currentAvatarPartList.Select(p => (p.id, p.contentItemid, p.position, p.scale, p.sortingOrder, p.rotation.ZDegrees)).ToList();
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i].Item1, after[i].Item1);
            Assert.Equal(before[i].Item2, after[i].Item2);
            Assert.Equal(before[i].Item3, after[i].Item3);
            Assert.Equal(before[i].Item4, after[i].Item4);
            Assert.Equal(before[i].Item5, after[i].Item5);
            // The angle is worked out from a stored quaternion, so it is compared to three
            // decimals, while the stored fields before it must match exactly.
            Assert.Equal(before[i].Item6, after[i].Item6, 3);
        }
        // Index 1 because the hat was placed second, and the nodes are rebuilt in the order of the
        // list.
        var shownHat = again.parts.partsContainer.Children[1];
        Assert.Equal(30, shownHat.LocalRotation, 2);
        Assert.Equal(1.21f, shownHat.LocalScale.X, 3);
        Assert.Equal(before[1].Item5, shownHat.SortingOrder);
        Assert.Equal("hat", shownHat.Tag);
        // Looks at what is really drawn: a node with the right values but no picture would pass
        // the checks above.
        Assert.Contains(game.Host.DrawList.Commands, c => c.Texture.Name == AvatarCatalogue.ImagePath("hat", 2));
    }

    /// <summary>
    /// The empty save has to replace what is on the egg when loaded, so the nose placed after it
    /// must vanish from the list and from the container alike.
    /// </summary>
    [Fact]
    public void SavingNoPartsWritesAnEmptySlotThatClearsTheEgg()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        game.Click("saveButton");
        var file = Path.Combine(game.DataDirectory, "GameData", "avatar_0");
        Assert.True(File.Exists(file));
        Place(game, "nose", 1);
        game.Click("loadButton");
        Assert.Empty(editor.currentAvatarPartList);
        Assert.Empty(editor.parts.partsContainer.Children);
    }

    /// <summary>
    /// Closing goes back to the saved slot if there is one, so unsaved parts are lost only then. In
    /// the first game nothing was saved and the mouth stays; in the second the eyes and the nose
    /// came after the save and are dropped.
    /// </summary>
    [Fact]
    public void ClosingWithASavedFileRestoresItAndWithoutOneKeepsTheParts()
    {
        using (var game = new GameFixture())
        {
            var editor = Open(game);
            Place(game, "mouth", 1);
            game.Click("dialogClose");
            game.Wait(0.6f);
            Assert.Single(editor.currentAvatarPartList);
            Assert.Single(editor.parts.partsContainer.Children);
        }
        using (var game = new GameFixture())
        {
            var editor = Open(game);
            Place(game, "mouth", 1);
            game.Click("saveButton");
            Place(game, "eyes", 2);
            Place(game, "nose", 3);
            game.Click("dialogClose");
            game.Wait(0.6f);
            Assert.Equal([101], editor.currentAvatarPartList.Select(p => p.contentItemid));
            Assert.Single(editor.parts.partsContainer.Children);
        }
    }

    [Fact]
    public void UndoPutsADraggedPartBackAndASaveAfterwardsKeepsThat()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "nose", 0);
        var start = part.LocalPosition;
        Drag(game, part, new Vector2(-1.2f, 0.8f));
        // Makes sure that the drag did move the part; otherwise the undo checks below would pass
        // without any undo.
        Assert.NotEqual(start, part.LocalPosition);
        Assert.Equal(AvatarVector3.From(part.LocalPosition), editor.currentAvatarPartList[0].position);
        Assert.Equal(HistoryItem.Move, editor.historyItem.type);

        game.Click("undoButton");
        Assert.Equal(start, part.LocalPosition);
        game.Click("undoButton"); // the history stays: again gives the same
        Assert.Equal(start, part.LocalPosition);
        game.Click("saveButton");
        // Read by a separate serializer from the disk, so it proves that the undo changed the
        // stored item too and not just the node on screen.
        var saved = new BinarySerializer(game.DataDirectory).Load("avatar_0")!;
        Assert.Equal(start, saved.partList[0].position.XY);
    }

    [Fact]
    public void ATapOnAPartWithoutMovingRecordsAMoveInPlace()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "mouth", 2);
        var at = part.LocalPosition;
        // No frames means a press and a release on one point. That still replaces the history
        // entry, and the entry holds the part's own place, so undoing it would move nothing.
        Drag(game, part, Vector2.Zero, frames: 0);
        Assert.Equal(HistoryItem.Move, editor.historyItem.type);
        Assert.Equal(at, editor.historyItem.avatarPart.position.XY);
        Assert.Equal(at, part.LocalPosition);
    }

    /// <summary>
    /// The two distances lie on either side of the bin's reach, measured in world units from the
    /// bin's centre to where the part is dropped. Change the rows along with that reach.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void APartDroppedNearTheBinIsRemoved(float distance, bool removed)
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "nose", 0);
        var bin = editor.parts.deleteArea.Position;
        // Drag takes an offset, not a target, so the part's own position is taken off: the part
        // ends the given distance to the left of the bin.
        Drag(game, part, bin + new Vector2(-distance, 0) - part.Position);
        Assert.Equal(removed, part.IsDestroyed);
        Assert.Equal(removed ? 0 : 1, editor.currentAvatarPartList.Count);
        // A deletion is not undone.
        game.Click("undoButton");
        Assert.Equal(removed ? 0 : 1, editor.parts.partsContainer.Children.Count);
    }

    [Fact]
    public void TheHandleIsHiddenWithNothingSelectedAndTurnsTheSelectedPart()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "eyes", 0);
        // Place has left the new part selected, so the selection is cleared to see the handle
        // hide, which happens in the next frame.
        editor.currentSelectedPartItemId = -1;
        game.Step();
        Assert.False(game.Node("RotateHandle").ActiveInHierarchy);

        game.Click("selectDownButton");
        game.Step(2);
        var handle = game.Node("RotateHandle");
        Assert.True(handle.ActiveInHierarchy);
        Assert.Equal(part.Position + RotationHandler.Offset, handle.Position);
        var at = Canvas(game, handle.Position);
        game.Host.Press(at);
        game.Step();
        for (var i = 1; i <= 3; i++)
        {
            game.Host.MoveTo(at - new Vector2(0, 10 * i)); // up by 10 pixels a frame
            game.Step();
        }
        game.Host.Release(at - new Vector2(0, 30));
        game.Step();
        // Three moves of 10 pixels make 30 pixels and turn the part by 30 degrees, one degree a
        // pixel. Canvas y grows downwards, so taking away from y moves the finger up and turns the
        // part in the positive direction.
        Assert.Equal(30, part.LocalRotation, 1);
        Assert.Equal(30, editor.currentAvatarPartList[0].rotation.ZDegrees, 1);
        Assert.Equal(HistoryItem.Rotate, editor.historyItem.type);
        // The history holds the state from before the gesture, here 0 degrees, and the undo below
        // goes back to it.
        Assert.Equal(0, editor.historyItem.avatarPart.rotation.ZDegrees, 2);
        // The handle stands 1 unit to the right of the part, so the part's X less the handle's
        // plus 1 is 0 as long as the handle's drag has not shifted the part.
        Assert.Equal(0.0f, part.Position.X - handle.Position.X + 1, 3); // the part did not move
        game.Click("undoButton");
        Assert.Equal(0, part.LocalRotation, 2);
    }

    [Fact]
    public void APinchDuringATurnStoresTheScaleWithoutAHistoryEntry()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "nose", 1);
        editor.currentSelectedPartItemId = AvatarEditorUI.GetPartItemIdFromName(part.Name);
        // The flag is set by hand to stand in the middle of a turn. A scale change must then leave
        // the Rotate entry alone, or the undo would take back the wrong thing; outside a turn a
        // pinch makes its own PinchZoom entry.
        editor.gestures.isRotating = true;
        editor.SetHistory(HistoryItem.Rotate);
        part.GetComponent<PinchZoomSR>()!.Wheel(1.5f);
        Assert.Equal(HistoryItem.Rotate, editor.historyItem.type);
        // The stored scale gets z = 0, as only x and y are scaled.
        Assert.Equal(new AvatarVector3(1.5f, 1.5f, 0), editor.currentAvatarPartList[0].scale);
    }

    [Fact]
    public void TwoFingersScaleAPartByHowFarTheySpreadAndTheUndoTakesItBack()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var part = Place(game, "nose", 0);
        game.Step(2);
        var at = Canvas(game, part.Position);
        // The fingers start 60 pixels either side of the centre, 120 apart. Twelve steps of 5
        // pixels each bring them to 120 either side, 240 apart, so the scale is 240 / 120 = 2.
        game.Host.Press(at - new Vector2(60, 0));
        game.Step();
        game.Host.Press(at + new Vector2(60, 0), finger: 1);
        game.Step();
        Assert.Equal(1, part.LocalScale.X, 3);
        // The fingers twice as far apart: the part twice as big, however many frames it took.
        for (var i = 1; i <= 12; i++)
        {
            game.Host.MoveTo(at + new Vector2(60 + 5 * i, 0), finger: 1);
            game.Host.MoveTo(at - new Vector2(60 + 5 * i, 0));
            game.Step();
        }
        Assert.Equal(2, part.LocalScale.X, 2);
        // The fingers lift one at a time. The one left down must neither change the size nor carry
        // the part off to the bin.
        game.Host.Release(at + new Vector2(120, 0), finger: 1);
        game.Step();
        game.Host.Release(at - new Vector2(120, 0));
        game.Step();
        Assert.Equal(2, part.LocalScale.X, 2);
        Assert.False(part.IsDestroyed);
        Assert.Equal(HistoryItem.PinchZoom, editor.historyItem.type);
        // The entry still holds the scale from before the first of the twelve frames, so one undo
        // takes back the whole pinch and not just its last step.
        Assert.Equal(1, editor.historyItem.avatarPart.scale.x);
        Assert.Equal(part.LocalScale.X, editor.currentAvatarPartList[0].scale.x);
        game.Click("undoButton");
        Assert.Equal(1, part.LocalScale.X);
    }

    /// <summary>
    /// The same path is walked in 4 and in 40 steps per leg, so a size that depended on the number
    /// of frames would fail one of the rows.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    public void OneMousesRightButtonPinchIsSteadyAndComesBackToWhereItStarted(int stepsEachWay)
    {
        using var game = new GameFixture();
        Open(game);
        var part = Place(game, "nose", 0);
        game.Step(2);
        var centre = Canvas(game, part.Position);
        var mouse = new Vrindo.Engine.Input.MouseTouchMapper();
        var input = game.Scene.Input;
        // The grip, the far and the near point lie on one line through the centre: far is 8 times
        // the grip's offset and near is -4 times, on the other side.
        var grip = centre + new Vector2(25, 10);
        mouse.Press(Vrindo.Engine.Input.MouseButton.Left, input, grip);
        game.Step();
        // The left button puts down the first finger and the right one adds a second at the same
        // point. Their distance is then 0, which must not lead to a leap in size.
        mouse.Press(Vrindo.Engine.Input.MouseButton.Right, input, grip);
        game.Step();
        // Both fingers start on one point: nothing jumps.
        Assert.Equal(1, part.LocalScale.X, 3);
        var scales = new List<float>();
        void To(Vector2 p)
        {
            mouse.Move(input, p);
            game.Step();
            // One size per frame: with n steps a leg, entries 0 to n - 1 are the way out, n to 2n
            // - 1 the way in, and the rest the way back.
            scales.Add(part.LocalScale.X);
        }
        var far = centre + new Vector2(200, 80);
        for (var i = 1; i <= stepsEachWay; i++) To(Vector2.Lerp(grip, far, i / (float)stepsEachWay));
        var grown = part.LocalScale.X;
        // In past the centre, on the far side.
        var near = centre - new Vector2(100, 40);
        for (var i = 1; i <= stepsEachWay; i++) To(Vector2.Lerp(far, near, i / (float)stepsEachWay));
        var shrunk = part.LocalScale.X;
        for (var i = 1; i <= stepsEachWay; i++) To(Vector2.Lerp(near, grip, i / (float)stepsEachWay));

        // Out from the part it grows, pushed in it shrinks, each way without a step back.
        Assert.True(grown > 1.8f, $"grown to {grown}");
        Assert.True(shrunk < 0.8f, $"shrunk to {shrunk}");
        for (var i = 1; i < stepsEachWay; i++) Assert.True(scales[i] >= scales[i - 1] - 1e-4f, string.Join(" ", scales));
        // Begins at n + 1 so that both compared sizes belong to the way in; for 4 steps these are
        // entries 5 to 7. The 1e-4 allows for float rounding.
        for (var i = stepsEachWay + 1; i < 2 * stepsEachWay; i++) Assert.True(scales[i] <= scales[i - 1] + 1e-4f, string.Join(" ", scales));
        // The same path gives the same size, at any pace, and back at the start it is the size it was.
        Assert.Equal(1, part.LocalScale.X, 2);
        // Both rows must fall in this one narrow range, which ties the size to the path and not to
        // the pace.
        Assert.InRange(grown, 2.3f, 2.6f);
        mouse.Release(Vrindo.Engine.Input.MouseButton.Right, input, grip);
        game.Step();
        mouse.Release(Vrindo.Engine.Input.MouseButton.Left, input, grip);
        game.Step();
        Assert.Equal(1, part.LocalScale.X, 2);
    }

    [Fact]
    public void ATapOnAPartWhileTheEditorIsClosedHitsTheEgg()
    {
        using var game = new GameFixture();
        Open(game);
        var part = Place(game, "mouth", 0);
        game.Click("saveButton");
        game.Click("dialogClose");
        game.Wait(0.8f);
        var hits = game.Record.hits;
        game.Step(2);
        game.Host.Tap(Canvas(game, part.Position));
        game.Step();
        // The tap lands on the part, yet with the editor shut it must go through to the egg and
        // cost the usual damage.
        Assert.Equal(hits - game.Record.currentEquipmentDamage, game.Record.hits);
    }

    [Fact]
    public void AnEggWithAllASlotKeepsTakesNoMorePartsSaysSoAndLoadsThemAllBack()
    {
        using var game = new GameFixture();
        var full = new Avatar();
        // Fills all places but one straight in the file, which is read at the restart below. That
        // leaves room for the first part placed and none for the second.
        for (var i = 0; i < AvatarSlotFormat.MaxParts - 1; i++)
            full.partList.Add(new AvatarPartItem { id = i + 1, contentItemid = 101, sortingOrder = 102 });
        Assert.True(new BinarySerializer(game.DataDirectory).Save(full, "avatar_0"));
        game.Restart();
        var editor = Open(game);
        Assert.Equal(AvatarSlotFormat.MaxParts - 1, editor.currentAvatarPartList.Count);

        Place(game, "mouth", 1);
        Place(game, "mouth", 2);

        Assert.Equal(AvatarSlotFormat.MaxParts, editor.currentAvatarPartList.Count);
        Assert.Equal(AvatarSlotFormat.MaxParts, editor.parts.partsContainer.Children.Count);
        Assert.Equal("The egg is full! Remove a part to add a new one.", game.Main.toast!.Showing);
        game.Click("saveButton");
        game.Restart();
        // A completely full slot must load again, so the limit used in reading may not be lower
        // than the one used in placing.
        Assert.Equal(AvatarSlotFormat.MaxParts, Editor(game).currentAvatarPartList.Count);
    }

    [Fact]
    public void AScriptNamesAPlacedPartAsTheReadmeDoesAndDragsIt()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        var hat = Place(game, "mouth", 1);
        var start = hat.LocalPosition;
        // The middle piece is not the button's number: button 1 of the mouths gives mouth_0 here.
        var name = $"mouth_0_{editor.currentAvatarPartList[0].id}";
        var output = new List<string>();

        var runner = new Vrindo.Engine.Hosting.ScriptRunner(game.Host, new RecordScript(), $"frames 2\ninspect {name}\nfollow {name} 0.3", output.Add);
        // The runner gives control back between its steps, and the game moves on by one frame each
        // time.
        foreach (var _ in runner.Run()) game.Step();

        Assert.Contains(output, l => l.Contains("/" + name + " active=true", StringComparison.Ordinal));
        Assert.Equal(name, hat.Name);
        Assert.Equal(start, hat.LocalPosition); // a finger kept on the part moves it nowhere
        Assert.Equal(AvatarEditorUI.GetPartItemIdFromName(name), editor.currentSelectedPartItemId);
    }

    [Fact]
    public void ADamagedSlotFileIsMovedAsideAndTheEggShowsBare()
    {
        using var game = new GameFixture();
        var folder = Path.Combine(game.DataDirectory, "GameData");
        Directory.CreateDirectory(folder);
        // Written before the restart, because the slot is read at the start. The unreadable file
        // is kept under a new name, so its bytes are not lost, and the start goes on with a bare
        // egg.
        File.WriteAllBytes(Path.Combine(folder, "avatar_0"), [0x85, 0xA4, 0x73, 0x6C, 0x6F, 0x74, 0xFF, 0x00]);
        game.Restart();
        Assert.Empty(Editor(game).parts.partsContainer.Children);
        Assert.False(File.Exists(Path.Combine(folder, "avatar_0")));
        Assert.Single(Directory.GetFiles(folder, "avatar_0.damaged-*"));
        Assert.Contains(game.LogLines, l => l.Contains("avatar slot file", StringComparison.Ordinal));
    }

    [Fact]
    public void CategoriesOpenAtTheirLevelFromTheNextStartPartListsAtOnce()
    {
        using var game = new GameFixture(prepare: d => d.level = 4);
        Open(game);
        Assert.False(game.Node("hat").ActiveInHierarchy);   // from level 5
        Assert.True(game.Node("mustache").ActiveInHierarchy);
        game.Click("mustache");
        // Looked up anew on each call, as a node kept from before the list was shown again may no
        // longer be the one in it.
        Node Listed(string name) => Editor(game).parts.partContent.Children.Single(c => c.Name == name);
        Assert.False(Listed("mustache_5").ActiveSelf); // its last two from level 5
        game.Record.level = 5;
        // Saved so that the restart below reads level 5.
        GameData.Save();
        // Going to another category and back shows the mustache list again, and that is when its
        // parts are checked against the new level.
        game.Click("eyes");
        game.Click("mustache");
        Assert.True(Listed("mustache_5").ActiveSelf);
        Assert.False(game.Node("hat").ActiveInHierarchy);
        game.Restart();
        // Only the button's own state is asked: after a restart the editor is shut, so the nodes
        // above the button may be inactive.
        Assert.True(game.Node("hat").ActiveSelf);
    }

    [Fact]
    public void TheHelpStopsTheEditorsGesturesAndGivesThemBack()
    {
        using var game = new GameFixture();
        var editor = Open(game);
        game.Click("helpButton");
        game.Wait(0.5f);
        Assert.True(game.Get<DialogHelp>().isOpen);
        // The help clears the editor's open flag while it shows, and its close sets the flag again
        // only if the editor was open before.
        Assert.False(editor.isAvatarEditorUIOpen);
        game.Click("dialogClose");
        game.Wait(0.5f);
        Assert.True(editor.isAvatarEditorUIOpen);

        // Opened with the editor shut, the help's close leaves the editor shut.
        game.Click("dialogClose");
        game.Wait(0.6f);
        // Called directly, since the editor is shut at this point.
        game.Get<DialogHelp>().ShowPanel();
        game.Wait(0.5f);
        game.Get<DialogHelp>().ClosePanel();
        game.Wait(0.5f);
        Assert.False(editor.isAvatarEditorUIOpen);
    }

    [Fact]
    public void TheEditorMovesTheMainScreenAsideAndBringsItBack()
    {
        using var game = new GameFixture();
        var main = game.Main;
        var topBar = main.topBarContainer.LocalPosition;
        var egg = main.eggContainer.LocalPosition;
        var editor = Open(game);
        Assert.NotEqual(topBar, main.topBarContainer.LocalPosition);
        Assert.Equal(AvatarEditorLayout.EggLift, main.eggContainer.LocalPosition.Y, 3);
        Assert.False(main.sideMenu.ActiveSelf);
        Assert.True(editor.parts.deleteArea.ActiveInHierarchy);
        game.Step();
        var hits = game.Record.hits;
        game.Host.Key(Vrindo.Engine.Input.Key.Space);
        game.Step();
        // With the editor open the space key must not strike the egg behind it.
        Assert.Equal(hits, game.Record.hits);

        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.6f);
        Assert.False(editor.isAvatarEditorUIOpen);
        // Compared exactly: places a little off would add up each time the editor is opened and
        // closed.
        Assert.Equal(topBar, main.topBarContainer.LocalPosition);
        Assert.Equal(egg, main.eggContainer.LocalPosition);
        Assert.True(main.sideMenu.ActiveSelf);
        Assert.False(editor.parts.dialogContainer.ActiveSelf);
    }

    [Fact]
    public void ABombGoesOffOnTheDecorationAboveTheEgg()
    {
        // How low a bomb's centre falls before it goes off, with or without hair on the egg.
        static float LowestFall(bool withHair)
        {
            using var game = new GameFixture(prepare: d => d.bombs = 1);
            if (withHair)
            {
                Open(game);
                Place(game, "hair", 4);
                game.Click("saveButton");
                game.Click("dialogClose");
                game.Wait(0.8f);
            }
            var hits = game.Record.hits;
            game.Main.OnChooseBomb();
            var lowest = float.MaxValue;
            // The fall ends in the frame in which the hits drop. The 300 frames only keep a bomb
            // that does not go off from hanging the test, and the assert after the loop tells the
            // two cases apart.
            for (var i = 0; i < 300 && game.Record.hits == hits; i++)
            {
                game.Step();
                foreach (var bomb in game.Main.bombContainer.Children) lowest = Math.Min(lowest, bomb.Position.Y);
            }
            Assert.True(game.Record.hits < hits, "the bomb went off");
            return lowest;
        }
        // The hair stands above the shell: the bomb goes off on it, higher up.
        var with = LowestFall(withHair: true);
        var without = LowestFall(withHair: false);
        Assert.True(with > without + 0.15f, $"with hair {with}, without {without}");
    }
}

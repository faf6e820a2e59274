/*
 * Posts keys, pointers and sticks to a stage and checks which widget reacts and what the input
 * state still reports. Buttons made by the Button helper add their names to the shared clicks
 * list, so its content and order tell what was pressed. Other tests look at focus, scroll position
 * or the mapped buttons and axes instead.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Tests.Widgets;

public sealed class InputTests
{
    private readonly List<string> clicks = [];

    [Fact]
    public void ArrowsMoveFromTheMainActionAndADialogKeepsAndReturnsTheFocus()
    {
        var test = new TestStage(new Column { Button("top"), new Row { Button("left").AsMainAction(), Button("right") } });
        // Enter presses "left", the main action, without any move before it; Right then moves on
        // and Enter presses "right".
        test.Press(Key.Enter, Key.Right, Key.Enter);

        var dialog = test.Stage.Scenes.Show(new Stack { IsModal = true });
        dialog.Add(Button("close").GoBackOnKeycodeEsc().With(close => close.Clicked += dialog.Remove));
        // Up and Tab must not lead out of the modal dialog. PadEast acts as going back, which
        // presses "close" and removes the dialog, and Enter then lands on "right", which had the
        // focus before.
        test.Press(Key.Up, Key.Tab, Key.PadEast, Key.Enter);

        Assert.Equal(["left", "right", "close", "right"], clicks);
    }

    [Fact]
    public void TheSecondOfTwoClicksInOneFrameLandsOnWhatTheFirstOpened()
    {
        var open = Button("open");
        var test = new TestStage(open);
        open.Clicked += () => test.Stage.Scenes.Show(new Pressable(() => clicks.Add("cover")));
        var pointer = new Pointer(open.StageBounds.Center);
        InputEvent[] click = [new InputEvent.PointerDown(pointer), new InputEvent.PointerUp(pointer)];

        test.Post([.. click, .. click]);
        // An empty frame more, since the second click can land on the cover only once that has
        // been shown.
        test.Post();

        Assert.Equal(["open", "cover"], clicks);
    }

    /// <param name="hostMarksRepeats">Whether the host tells the repeats of a held key from new presses.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeyThatIsStillHeldPressesNothingAndOneThatAWidgetTookIsNotReadAgain(bool hostMarksRepeats)
    {
        // While the button is hidden nothing takes Space, so the game may read it.
        var button = Button("next").GoBackOnKeycodeEsc().Hidden();
        var test = new TestStage(button);
        test.Post(new InputEvent.KeyDown(Key.Space));
        Assert.True(test.Stage.Input.WasPressed(Key.Space));

        button.Visible = true;
        // No KeyUp came in between, so this is the same press even where the host does not mark it
        // as a repeat. Otherwise a key held while a button appears would press it.
        test.Post(new InputEvent.KeyDown(Key.Space, IsRepeat: hostMarksRepeats));
        Assert.Empty(clicks);
        Assert.False(test.Stage.Input.WasPressed(Key.Space));

        // The button takes Escape as its way back, so the game must not see that press as well.
        test.Press(Key.Escape);
        Assert.Equal(["next"], clicks);
        Assert.False(test.Stage.Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void ATapWithinOneFrameStillCountsAndTheBackgroundLetsGoOfEverything()
    {
        var test = new TestStage(new Stack());
        test.Stage.Input.Map.Buttons["Jump"] = [Key.Space];
        test.Stage.Input.Map.Axes["Move"] = new([Key.A], [Key.D], Sticks: [1]);

        // The key is down and up before the frame is run, yet must count for that frame. The stick
        // at -0.9 reads as a full -1.
        test.Post(
            new InputEvent.KeyDown(Key.Space), new InputEvent.KeyUp(Key.Space), new InputEvent.StickMoved(1, new(-0.9f, 0)));
        Assert.Equal((true, -1f), (test.Stage.Input.GetButton("Jump"), test.Stage.Input.GetAxis("Move")));

        // No event lets go of the stick, so it is the move to the background that has to bring the
        // axis back to 0.
        test.Stage.SetBackground(true);
        test.Post();
        Assert.Equal((false, 0f), (test.Stage.Input.GetButton("Jump"), test.Stage.Input.GetAxis("Move")));
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndTheFocusScrollsItToo()
    {
        var rows = Enumerable.Range(0, 30).Select(row => Button($"{row}")).ToList();
        var list = new ScrollView { new Column { rows } };
        var test = new TestStage(list);

        // The first move turns the press into a drag, and scrolling counts from there: 450 - 250 =
        // 200, not 250 from where the pointer went down.
        test.Post(new InputEvent.PointerDown(new(new(640, 500))), new InputEvent.PointerMoved(new(new(640, 450))));
        test.Post(new InputEvent.PointerMoved(new(new(640, 250))));
        Assert.Equal(200, list.Position);
        test.Post(new InputEvent.PointerUp(new(new(640, 250))));
        Assert.Empty(clicks);

        // One press for each row is enough to reach the last, and the second that follows lets the
        // scrolling settle.
        test.Press([.. Enumerable.Repeat(Key.Down, rows.Count)]);
        test.Run(1);
        Assert.True(rows[^1] is { HasFocus: true, IsInSight: true });
    }

    [Fact]
    public void ArrowsScrollThroughWhatLiesBetweenAListsControlsBeforeTheyLeaveIt()
    {
        Pressable above = Button("above"), only = Button("only"), below = Button("below");
        var list = new ScrollView { new Column { new Stack().Tall(1000), only, new Stack().Tall(1000) } };
        var test = new TestStage(new Column { above, list.Grows(), below });

        test.Press(Key.Down);
        Assert.True(only.HasFocus);
        // Down scrolls through the 1000 below the control before the focus leaves it. The limit of
        // 20 keeps a list that never lets go from hanging the test.
        for (int presses = 0; presses < 20 && only.HasFocus; presses++)
        {
            test.Press(Key.Down);
        }

        Assert.Equal((true, 1), (below.HasFocus, list.Progress));

        // With no enabled control inside, the list itself has to take the focus, or its content
        // could not be scrolled by keys.
        only.Enabled = false;
        test.Run(1);
        test.Press(Key.Up, Key.Up);
        Assert.True(list is { HasFocus: true, Progress: < 1 });
    }

    [Fact]
    public void AClickFindsItsWayIntoAHalfThatIsTurnedOver()
    {
        var half = new Stack { Button("corner").Aligned(Align.Start, Align.Start) }.With(it => it.Rotation = 180);
        var test = new TestStage(half);
        test.Stage.Resize(new(2560, 1440));

        // Ten pixels from the bottom right corner of the enlarged window. The half turn puts the
        // button's top left corner there, so the click must be scaled and turned back to hit it.
        var bottomRight = new Pointer(new(2550, 1430));
        test.Post(new InputEvent.PointerDown(bottomRight), new InputEvent.PointerUp(bottomRight));

        Assert.Equal(["corner"], clicks);
    }

    private Pressable Button(string name) => new Pressable(() => clicks.Add(name)).Sized(200, 50);
}

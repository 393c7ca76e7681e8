/*
 * Exercises buttons along the whole path from pointer to click action. The script supplies touches
 * and mouse input, a frame of the host turns them into pointer events, and counters on the buttons
 * tell what arrived. Further tests look at the state and tint a renderer would show, at groups
 * that switch buttons off, at a failing action and at pressing a button by name with no pointer
 * involved. Scripted input takes effect only when a frame runs, so the counters are read
 * afterwards.
 */
using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class ButtonTests
{
    /// <summary>
    /// The two points are the button centres on the screen: with the canvas centre at (400, 300),
    /// offsets of -150 and 150 give x 250 and x 550.
    /// </summary>
    private static readonly Vector2 OnA = new(250, 300);
    private static readonly Vector2 OnB = new(550, 300);

    private static (UiFixture Ui, Button A, Func<int> ClicksA, Func<int> ClicksB) TwoButtons()
    {
        var ui = new UiFixture();
        // A width of 200 makes A reach from x 150 to 350 and B from 450 to 650, so no point lies
        // on both.
        var (a, clicksA) = UiFixture.Button(ui.CanvasObject, "A", new Vector2(-150, 0), new Vector2(200, 100));
        var (_, clicksB) = UiFixture.Button(ui.CanvasObject, "B", new Vector2(150, 0), new Vector2(200, 100));
        return (ui, a, clicksA, clicksB);
    }

    [Fact]
    public void A_click_needs_the_finger_down_and_up_on_the_same_button()
    {
        var (ui, _, clicksA, clicksB) = TwoButtons();
        ui.TouchAndLift(0, OnA);
        Assert.Equal((1, 0), (clicksA(), clicksB()));

        // This press starts on A and is lifted over B, so neither may count it and the totals stay
        // as they were.
        ui.Script.Next.TouchDown(0, OnA);
        ui.Host.Frame(TestHost.Frame60);
        ui.Script.Next.TouchMove(0, OnB);
        ui.Host.Frame(TestHost.Frame60);
        ui.Script.Next.TouchUp(0);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal((1, 0), (clicksA(), clicksB()));
    }

    [Fact]
    public void Sliding_off_and_back_onto_the_button_still_clicks_but_a_cancelled_touch_never_does()
    {
        var (ui, _, clicksA, _) = TwoButtons();
        ui.Script.AtFrame(1).TouchDown(0, OnA);
        ui.Script.AtFrame(2).TouchMove(0, OnB);
        // x 255 is back inside A. What counts is where the finger went down and where it lifts,
        // not the way between.
        ui.Script.AtFrame(3).TouchMove(0, OnA + new Vector2(5, 0));
        ui.Script.AtFrame(4).TouchUp(0);
        ui.Script.AtFrame(5).TouchDown(1, OnA);
        // Finger 1 lands on A but is cancelled there, so the count has to remain 1.
        ui.Script.AtFrame(6).TouchCancel(1);
        ui.Host.RunFrames(7);
        Assert.Equal(1, clicksA());
    }

    [Fact]
    public void The_mouse_clicks_too_but_not_a_second_time_when_it_is_also_reported_as_a_touch()
    {
        var (ui, _, clicksA, _) = TwoButtons();
        ui.Script.AtFrame(1).MouseMove(OnA).MouseDown(MouseButton.Left);
        ui.Script.AtFrame(2).MouseUp(MouseButton.Left);
        // The same press again, with the backend also reporting the mouse as finger 0.
        ui.Script.AtFrame(3).MouseDown(MouseButton.Left).TouchDown(0, OnA);
        ui.Script.AtFrame(4).MouseUp(MouseButton.Left).TouchUp(0);
        ui.Host.RunFrames(5);
        // Two presses give two clicks; counting the mouse and its touch separately would make it
        // 3.
        Assert.Equal(2, clicksA());
    }

    [Fact]
    public void The_state_follows_the_pointer_for_the_renderer_to_show()
    {
        var (ui, a, _, _) = TwoButtons();
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(ButtonState.Normal, a.State);
        ui.Script.Next.MouseMove(OnA);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(ButtonState.Highlighted, a.State);
        ui.Script.Next.MouseDown(MouseButton.Left);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(ButtonState.Pressed, a.State);

        var visitor = new RecordingVisitor();
        ui.Host.Interface.VisitDrawList(visitor);
        // No frame runs between the state check and this visit, so the draw list must already
        // carry the pressed colour.
        Assert.Equal(a.Colors.Pressed, visitor.Of("A").Tint);

        // The mouse button is still held, so leaving the button is enough to end its pressed look.
        ui.Script.Next.MouseMove(OnB);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(ButtonState.Normal, a.State);

        a.Interactable = false;
        // The state is read without running a frame, so it has to follow the property at once.
        Assert.Equal(ButtonState.Disabled, a.State);
    }

    [Fact]
    public void A_button_added_before_its_graphic_still_tints_it()
    {
        var ui = new UiFixture();
        var element = UiFixture.Centred(ui.CanvasObject, "late", Vector2.Zero, new Vector2(100, 100));
        // At this moment the object has no graphic, so the button must find its target after the
        // image is added.
        var button = element.GameObject.AddComponent(new Button { Interactable = false });
        var image = element.GameObject.AddComponent<Image>();
        Assert.Same(image, button.TargetGraphic);
        var visitor = new RecordingVisitor();
        ui.Host.Interface.VisitDrawList(visitor);
        Assert.Equal(button.Colors.Disabled, visitor.Of("late").Tint);
    }

    [Fact]
    public void A_button_under_a_non_interactable_group_ignores_presses_and_still_blocks_what_lies_below()
    {
        var ui = new UiFixture();
        var (_, clicksBelow) = UiFixture.Button(ui.CanvasObject, "below", Vector2.Zero, new Vector2(300, 300));
        // Added later, this button lies on top, and the point (400, 300) is inside both.
        var (music, clicksMusic) = UiFixture.Button(ui.CanvasObject, "music", Vector2.Zero, new Vector2(200, 100));
        music.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f, Interactable = false });
        ui.TouchAndLift(0, new Vector2(400, 300));
        // The switched-off button still takes the touch. If it let the touch through, the one
        // below would count a click.
        Assert.Equal((0, 0), (clicksMusic(), clicksBelow()));
        Assert.Equal(ButtonState.Disabled, music.State);
    }

    [Fact]
    public void A_failing_click_action_is_logged_and_the_other_actions_still_run()
    {
        var (ui, a, clicksA, _) = TwoButtons();
        // The throwing action is registered ahead of the counting one, so the second counter
        // reaches 1 only if the remaining actions run after the exception.
        a.OnClick.AddListener(() => throw new InvalidOperationException("broken"));
        var after = 0;
        a.OnClick.AddListener(() => after++);
        ui.TouchAndLift(0, OnA);
        Assert.Equal((1, 1), (clicksA(), after));
        Assert.Equal(1, ui.Host.ErrorCount);
    }

    /// <summary>
    /// The situations in which a button is looked up by name; only the first may lead to a click.
    /// </summary>
    public enum Target
    {
        Usable,
        Missing,
        Inactive,
        NotInteractable,
        InNonInteractableGroup,
        NoButton,
    }

    [Theory]
    [InlineData(Target.Usable, true)]
    [InlineData(Target.Missing, false)]
    [InlineData(Target.Inactive, false)]
    [InlineData(Target.NotInteractable, false)]
    [InlineData(Target.InNonInteractableGroup, false)]
    [InlineData(Target.NoButton, false)]
    public void A_button_is_invoked_by_the_name_of_its_active_object(Target target, bool expected)
    {
        var ui = new UiFixture();
        var (button, clicks) = UiFixture.Button(ui.CanvasObject, "BackButton", Vector2.Zero, new Vector2(100, 50));
        switch (target)
        {
            // After the rename no object carries the name being looked for.
            case Target.Missing: button.GameObject.Name = "Other"; break;
            case Target.Inactive: button.GameObject.SetActive(false); break;
            case Target.NotInteractable: button.Interactable = false; break;
            case Target.InNonInteractableGroup: ui.CanvasObject.AddComponent(new CanvasGroup { Interactable = false }); break;
            // The object keeps its name and stays active but loses its button. The extra frame
            // lets the removal take effect before the lookup.
            case Target.NoButton: ui.Host.Destroy(button); ui.Host.Frame(TestHost.Frame60); break;
        }
        // The result and the counter must agree: a refused call returns false and runs no action.
        // No frame is needed between the call and the count.
        Assert.Equal(expected, ui.Host.Interface.InvokeButton("BackButton"));
        Assert.Equal(expected ? 1 : 0, clicks());
    }
}

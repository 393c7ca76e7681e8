/*
 * Checks that a running interface settles into frames that allocate no managed memory. All input
 * is scripted before the first frame, so building the script stays out of the measurement. Run
 * then steps the host, visits the draw list and reads an axis, first for a warm-up and then for
 * the measured stretch.
 */
using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class SteadyStateTests
{
    /// <summary>
    /// Only counts, because a visitor that stored items would allocate as its list grew and spoil
    /// the measurement.
    /// </summary>
    private sealed class CountingVisitor : IUiDrawVisitor
    {
        public int Drawn { get; private set; }

        public void Draw(in UiDrawItem item) => Drawn++;
    }

    [Fact]
    public void Frames_with_moving_fingers_a_hovering_mouse_and_a_drawn_interface_allocate_nothing()
    {
        var ui = new UiFixture(1280, 720);
        var panel = UiFixture.Cover(ui.CanvasObject, "panel").GameObject;
        panel.AddComponent(new CanvasGroup { Alpha = 0.9f });
        for (var i = 0; i < 6; i++)
            UiFixture.Button(panel, $"button {i}", new Vector2(-300 + i * 120, 0), new Vector2(100, 60));
        var label = UiFixture.Centred(panel, "label", new Vector2(0, 200), new Vector2(300, 60)).GameObject.AddComponent<Text>();
        label.Content = "<size=35>3</size>/20";
        var visitor = new CountingVisitor();

        const int frames = 240;
        for (var frame = 1; frame <= frames; frame++)
        {
            // Two fingers steering in the lower corners, wiggling every frame, and a mouse sweeping the buttons.
            var wiggle = frame % 7;
            ui.Script.AtFrame(frame).TouchMove(0, new Vector2(100 + wiggle, 200)).TouchMove(1, new Vector2(1180 - wiggle, 200))
                .MouseMove(new Vector2(300 + frame * 3, 360));
            // Presses fall on multiples of 30 and releases ten frames later, such as 30 and 40, so
            // both keep recurring after the warm-up.
            if (frame % 30 == 0)
                ui.Script.AtFrame(frame).TouchDown(2, new Vector2(640, 360)).KeyDown(Key.Right);
            if (frame % 30 == 10)
                ui.Script.AtFrame(frame).TouchUp(2).KeyUp(Key.Right);
        }
        // Neither steering finger is ever lifted, so finger 0 is still down for the phase check at
        // the end.
        ui.Script.AtFrame(1).TouchDown(0, new Vector2(100, 200)).TouchDown(1, new Vector2(1180, 200));

        void Run(int count)
        {
            for (var i = 0; i < count; i++)
            {
                ui.Host.Frame(TestHost.Frame60);
                ui.Host.Interface.VisitDrawList(visitor);
                _ = ui.Host.Input.GetAxis("Horizontal");
            }
        }

        // The first 60 frames take one-time costs such as compiling methods and growing buffers,
        // and include a full press and release.
        Run(60);
        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(frames - 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {frames - 60} frames");
        // Guards against passing merely because nothing was drawn.
        Assert.True(visitor.Drawn > 0, "the interface was drawn");
        // The wiggle differs between neighbouring frames: 239 % 7 = 1 and 240 % 7 = 2, so the
        // finger moved in the last one.
        Assert.Equal(TouchPhase.Moved, ui.Host.Input.GetTouch(0).Phase);
    }
}

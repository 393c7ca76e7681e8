/*
 * Checks how the steering lesson is completed and how the Tutorial component shows or hides its
 * markers from saved flags. The lesson tests stop time and show the lesson by hand; finishing it
 * must hide it and set time going again. Saved flags are written through the fixture's save
 * callback, before boot, and read back from the host's store.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Host.Input;

namespace Velota.Game.Tests.Hud;

public sealed class TutorialTests
{
    [Fact]
    public void The_steering_lesson_stays_frozen_until_both_halves_are_touched()
    {
        // Clearing the flag makes SteeringFirst answer true, and the same call must answer false
        // once the lesson is done.
        using var scene = new HudFixture(save => save.SetInt(SavedFlags.SteeringTutorialSeen.Key, 0));
        var tutorial = scene.Host.CreateObject("tutorial").AddComponent(new Tutorial());
        Assert.True(tutorial.SteeringFirst());
        var lesson = scene.Objects.SteeringLesson;
        // The loading cover takes every touch until it lifts.
        scene.RunSeconds(1.5f);
        scene.Host.Time.TimeScale = 0f;
        lesson.SetActive(true);

        Touch(scene, new Vector2(200f, 300f));
        // A second touch on the same side, at x = 300 after 200, must not stand in for the missing
        // right side.
        Touch(scene, new Vector2(300f, 400f));
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        Assert.True(lesson.ActiveSelf);
        Assert.False(SavedFlags.SteeringTutorialSeen.IsOn(scene.Host.Store));

        // This completes the pair although the left finger was lifted long before, so the sides
        // need to be touched but not held together.
        Touch(scene, new Vector2(1000f, 300f));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.False(lesson.ActiveSelf);
        Assert.False(tutorial.SteeringFirst());
        Assert.True(SavedFlags.SteeringTutorialSeen.IsOn(scene.Host.Store));
    }

    [Fact]
    public void The_steering_keys_count_as_their_sides_in_either_order()
    {
        using var scene = new HudFixture();
        var lesson = scene.Objects.SteeringLesson;
        scene.Host.Time.TimeScale = 0f;
        lesson.SetActive(true);
        // The lesson listens to the keys the player bound, not to fixed ones.
        Assert.True(scene.Host.Controls.TryBind(ControlAction.SteerRight, Key.D, out _));
        // Right no longer steers after the rebinding, so it must not count as the right side. D
        // then counts, and Left completes the lesson, giving the order right then left.
        scene.Press(Key.Right);
        Assert.True(lesson.ActiveSelf);
        scene.Press(Key.D);
        Assert.True(lesson.ActiveSelf);
        scene.Press(Key.Left);
        Assert.False(lesson.ActiveSelf);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void Reset_shows_the_markers_of_the_lessons_not_yet_seen()
    {
        // With flag 3 already set and flag 6 set below, the small gas and junkyard markers belong
        // to seen lessons, and only the big gas markers should remain.
        using var scene = new HudFixture(save => save.SetInt("seenTut3", 1));
        var host = scene.Host;
        var tutorial = new Tutorial
        {
            tutorialGasBig = [host.CreateObject("big L"), host.CreateObject("big R")],
            tutorialGasSmall = [host.CreateObject("small L"), host.CreateObject("small R")],
            tutorialJunkyard = [host.CreateObject("junk L"), host.CreateObject("junk R")],
        };
        host.CreateObject("tutorial").AddComponent(tutorial);
        // Marking a lesson as seen stores its flag but leaves the markers alone; ResetTutorial is
        // what applies the flags to them.
        tutorial.TutSeen(6);
        Assert.True(tutorial.tutorialJunkyard[0].ActiveSelf, "markers changed before the next reset");

        tutorial.ResetTutorial();
        Assert.All(tutorial.tutorialGasBig, marker => Assert.True(marker.ActiveSelf));
        Assert.All(tutorial.tutorialGasSmall, marker => Assert.False(marker.ActiveSelf));
        Assert.All(tutorial.tutorialJunkyard, marker => Assert.False(marker.ActiveSelf));
        Assert.Equal(1, host.Store.GetInt("seenTut6"));
    }

    /// <summary>
    /// Finger 1 goes down for one frame and up for the next, so it is free again for the following
    /// touch and no two touches overlap.
    /// </summary>
    private static void Touch(HudFixture scene, Vector2 position)
    {
        scene.Script.Next.TouchDown(1, position);
        scene.Host.Frame(HudFixture.Frame);
        scene.Script.Next.TouchUp(1);
        scene.Host.Frame(HudFixture.Frame);
    }
}

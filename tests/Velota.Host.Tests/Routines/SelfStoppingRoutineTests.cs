/*
 * Checks two ways a routine can stop itself from inside its own body, by deactivating its object
 * or by name, and that neither logs an error.
 */
using System.Collections;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Routines;

public class SelfStoppingRoutineTests
{
    private sealed class Hider : Behaviour
    {
        public int AfterHide;

        public IEnumerator HideNextFrame()
        {
            yield return null;
            GameObject.SetActive(false);
            AfterHide++;
        }

        public IEnumerator StopByName()
        {
            yield return null;
            // The name must match the one given to StartRoutine. Stopping does not cut the body
            // short: an iterator runs on to its next yield or its end, so AfterHide still reaches
            // 1.
            StopRoutine(nameof(StopByName));
            AfterHide++;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_stops_itself_ends_there_and_the_frame_goes_on(bool deactivate)
    {
        var host = TestHost.Create();
        var hider = host.CreateObject("banner").AddComponent<Hider>();
        if (deactivate)
            hider.StartRoutine(hider.HideNextFrame());
        else
            hider.StartRoutine(nameof(Hider.StopByName), hider.StopByName());

        host.RunFrames(3);

        // Stopping by name must leave the object active.
        Assert.Equal(deactivate, !hider.GameObject.ActiveSelf);
        Assert.Equal(1, hider.AfterHide);
        Assert.Empty(host.Errors());
    }
}
